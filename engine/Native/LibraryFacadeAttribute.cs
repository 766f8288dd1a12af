namespace Brix.Native;

/// <summary>
/// Marks a static partial class as the front of a native library. The build adds a static method for every entry point
/// whose name the class does not use itself, which calls whatever is plugged into the library's seam.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LibraryFacadeAttribute(Type library) : Attribute
{
    public Type Library { get; } = library;

    /// <summary>The prefix that every entry point's name carries and the front's names leave out.</summary>
    public string Prefix { get; init; } = "";
}
