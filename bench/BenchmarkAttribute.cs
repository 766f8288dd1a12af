namespace Tava.Bench;

/// <summary>Marks a public static method without parameters as a benchmark, run by its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Leaves it out of a run of everything: it is long, or needs something installed.</summary>
    public bool OnRequest { get; init; }
}
