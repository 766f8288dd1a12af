namespace Tava.Platform.Pages;

/// <summary>Everything from outside that the layout of a box depends on. The parent always decides the width.</summary>
internal readonly record struct Constraints(
    float Width, HeightRule Rule, float Height, float ContainerWidth, float? ContainerHeight);
