namespace Tava.Platform.Pages;

/// <summary>A linear gradient of at least two stops.</summary>
/// <param name="Degrees">Clockwise from "to top".</param>
/// <param name="ToCorner">The angle names a corner (45 is the top right one), so the true angle depends on the box.</param>
internal sealed record LinearGradient(float Degrees, bool ToCorner, IReadOnlyList<ColourStop> Stops)
{
    /// <summary>A gradient of more stops is left out, as a value that is not understood: each costs every pixel drawn.</summary>
    public const int MostStops = 64;

    /// <summary>The angle in a box of this size, in degrees clockwise from "to top".</summary>
    public float AngleIn(float width, float height)
    {
        if (!ToCorner)
            return Degrees;

        (float sine, float cosine) = MathF.SinCos(float.DegreesToRadians(Degrees));
        return (float.RadiansToDegrees(MathF.Atan2(sine * height, cosine * width)) + 360) % 360;
    }
}
