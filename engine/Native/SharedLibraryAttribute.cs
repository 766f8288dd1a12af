namespace Brix.Native;

/// <summary>
/// Marks an interface as the entry points of a native library: one method per entry point, under its exported name.
/// For <c>IFooLibrary</c> the build writes <c>SharedFooLibrary</c>, which calls the library's file, and whose
/// <c>BesideProgram()</c> answers an instance when that file lies beside the program.
/// </summary>
/// <remarks>
/// Texts cross as UTF-8 and booleans as 32-bit integers; a returned text is freed once it has been read.
/// <c>MarshalAs</c>, <c>In</c> and <c>Out</c> on a parameter or result are passed on to the marshaller.
/// </remarks>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class SharedLibraryAttribute(string name) : Attribute
{
    /// <summary>The library's name, without the system's prefix and extension.</summary>
    public string Name { get; } = name;
}
