using System.Reflection;

namespace com.vexil;

internal static class VxType
{
    /// <summary>The loaded assembly with this simple name, or null. Several of one name are an error.</summary>
    public static Assembly? GetAssembly(string name) =>
        AppDomain.CurrentDomain.GetAssemblies().SingleOrDefault(assembly => assembly.GetName().Name == name);
}
