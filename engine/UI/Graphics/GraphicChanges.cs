namespace Brix.UI;

/// <summary>What about a graphic is out of date.</summary>
[Flags]
internal enum GraphicChanges
{
    None = 0,
    Vertices = 1,
    Material = 2,

    /// <summary>Its mesh is good, but the copy in the canvas's mesh is not: it has moved, faded or been rebuilt.</summary>
    Placement = 4,
}
