namespace Tava.Platform.Pages;

/// <summary>A property that sets one field of the computed style.</summary>
internal abstract class Longhand
{
    public bool IsInherited { get; init; }

    /// <summary>Other values depend on this one, so it is computed before them.</summary>
    public bool GoesFirst { get; init; }

    public abstract Declaration Inherit { get; }

    public abstract Declaration Initial { get; }

    /// <summary>Null, with nothing taken, if no value of this property comes next.</summary>
    public abstract Declaration? Read(ValueReader reader);
}
