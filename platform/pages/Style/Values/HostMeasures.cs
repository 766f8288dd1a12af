namespace Tava.Platform.Pages;

/// <summary>The measures that the host chooses for all pages.</summary>
/// <param name="FontSize">That of a page which names none, in pixels.</param>
internal readonly record struct HostMeasures(float FontSize, float PixelsPerPoint)
{
    /// <summary>Those of desktop browsers.</summary>
    public static HostMeasures Usual => new(ComputedStyle.Initial.FontSize, 4 / 3f);
}
