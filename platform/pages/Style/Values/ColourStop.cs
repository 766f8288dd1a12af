namespace Tava.Platform.Pages;

/// <summary>A colour on a gradient's line. An auto position lies evenly between its neighbours.</summary>
internal readonly record struct ColourStop(Rgba Colour, Length Position);
