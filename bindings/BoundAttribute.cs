namespace Tava.Bindings;

/// <summary>
/// A row of the table of bound types. Its binding is generated at build time, and the rows are handed to an
/// environment in the order in which they stand.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
internal sealed class BoundAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;

    /// <summary>Values cross as their bytes, and the fast copy is installed right after the row.</summary>
    public bool FastCopy { get; set; }

    /// <summary>Public members that scripts must not reach.</summary>
    public string[] Hidden { get; set; } = [];

    /// <summary>The type's extension methods are also instance members of the bound types that they extend.</summary>
    public bool Extends { get; set; }
}
