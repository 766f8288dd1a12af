namespace Tava.Platform.Pages;

/// <summary>
/// Layout works on a grid of 1/64 pixel, as browsers do. Sums on that grid are exact in a float, so three thirds fit their line
/// and a long list does not drift.
/// </summary>
internal static class Subpixel
{
    /// <summary>No length goes beyond this, so that nothing a page says leads to an infinity.</summary>
    public const float Limit = 1 << 25;

    private const float Steps = 64;

    public static float Truncate(float pixels) => MathF.Truncate(Math.Clamp(pixels, -Limit, Limit) * Steps) / Steps;

    public static float Round(float pixels) => MathF.Round(Math.Clamp(pixels, -Limit, Limit) * Steps) / Steps;

    public static float Ceiling(float pixels) => MathF.Ceiling(Math.Clamp(pixels, -Limit, Limit) * Steps) / Steps;
}
