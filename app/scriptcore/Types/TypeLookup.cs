using System.Reflection;

namespace Ivesta;

/// <summary>Finds a host type by its full name, in any assembly of the program, whether loaded yet or not.</summary>
internal sealed class TypeLookup
{
    // Type arguments are looked up by recursion, which a name of any length must not carry to the end of the stack.
    private const int MostBrackets = 64;

    private static readonly string[] FirstSearched = ["System.Private.CoreLib", "System"];

    // The binding core's own types win, then the runtime's, then the rest in load order.
    private readonly Assembly[] assemblies =
    [
        .. AppDomain.CurrentDomain.GetAssemblies().OrderBy(assembly => assembly != typeof(TypeLookup).Assembly)
            .ThenByDescending(assembly =>
                FirstSearched.Count(name => assembly.FullName!.StartsWith(name, StringComparison.Ordinal))),
    ];

    /// <summary>Null for every name that is unknown or malformed.</summary>
    /// <param name="isQualifiedName">The name's type arguments, if it has any, already name their assemblies.</param>
    public Type? Find(string className, bool isQualifiedName)
    {
        if (className.Count('[') > MostBrackets)
            return null;

        try
        {
            return Type.GetType(className, throwOnError: false)
                ?? assemblies.Select(assembly => assembly.GetType(className)).FirstOrDefault(type => type is not null)
                ?? AssemblyIndex.LoadAssemblyOf(className)?.GetType(className)
                ?? (isQualifiedName ? null : FindWithShortArguments(className));
        }
        catch (Exception failure)
            when (failure is ArgumentException or IOException or TypeLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private Type? FindWithShortArguments(string className)
    {
        int start = className.IndexOf('[') + 1;
        if (start < 2 || start == className.Length)
            return null;

        Type?[] arguments = [.. className[start..^1].Split(',').Select(argument => Find(argument.Trim(), false))];
        if (arguments.Contains(null))
            return null;

        string qualified = string.Join(", ", arguments.Select(type => $"[{type!.AssemblyQualifiedName}]"));
        return Find($"{className[..start]}{qualified}]", isQualifiedName: true);
    }
}
