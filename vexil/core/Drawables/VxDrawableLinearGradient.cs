/*
 * Turns a linear-gradient URL into a drawable that needs no bitmap. VxAssetMgr.InternalImageLoader
 * calls FromUrl, which matches the URL, builds the colour and alpha keys and returns the drawable,
 * or null so that the caller can decline the request. Apply later hands the image the gradient and
 * its angle instead of a texture.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brix;

namespace com.vexil;

/// <summary>A CSS linear gradient.</summary>
public sealed partial class VxDrawableLinearGradient(string? url, int id, float angle, Gradient gradient)
    : VxDrawableAsset(url, id)
{
    private const string m_LinearGradientSchema = "data:image/linear-gradient";
    private const float NominalSize = 100;
    private const float Downward = 180;

    /// <summary>In degrees, clockwise from upward.</summary>
    public readonly float angle = angle;

    public readonly Gradient gradient = gradient;

    public override float width => NominalSize;

    public override float height => NominalSize;

    [GeneratedRegex(m_LinearGradientSchema + @",(?<angle>[^,]+),\[(?<color>[^]]+)\],\[(?<percent>[^]]+)\].*")]
    private static partial Regex m_LinearGradientRegex { get; }

    /// <summary>Reads a URL such as "data:image/linear-gradient,90,[ff0000,00ff00],[0,100]"; null for any other.</summary>
    /// <exception cref="FormatException">There are fewer stops than colours.</exception>
    internal static VxDrawableLinearGradient? FromUrl(string? url, int id)
    {
        if (url is null || !url.StartsWith(m_LinearGradientSchema, StringComparison.Ordinal))
            return null;
        if (m_LinearGradientRegex.Match(url) is not { Success: true } match)
            return null;

        string[] colours = match.Groups["color"].Value.Split(',');
        string[] percents = match.Groups["percent"].Value.Split(',');
        // Surplus stops are ignored, but a missing one would make the loop below index past the
        // end.
        if (percents.Length < colours.Length)
            throw new FormatException($"The gradient {url} has fewer stops than colours.");

        // A colour that cannot be read is a transparent black at the start.
        var keys = new Gradient.ColourKey[colours.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // A stop of 25 becomes 0.25. An unreadable one gives null, and the index decides
            // instead: the third of four colours lands at 1 / 4 * 2 = 0.5.
            if (Colour.TryParse("#" + colours[i], out Colour colour))
                keys[i] = new(colour, Number(percents[i]) * 0.01f ?? 1f / keys.Length * i);
        }

        var gradient = new Gradient();
        // Opacity travels in the alpha keys alone, at the same times, so the colour keys are made
        // opaque.
        gradient.SetKeys(
            keys.Select(key => key with { Colour = key.Colour.WithAlpha(1) }),
            keys.Select(key => new Gradient.AlphaKey(key.Colour.A, key.Time)));
        // An angle such as "90deg" is no plain number, so it falls back to 180.
        return new(url, id, Number(match.Groups["angle"].Value) ?? Downward, gradient);
    }

    public override void Apply(VxImage image) => (image.linearGradient, image.linearGradientAngle) = (gradient, angle);

    /// <summary>
    /// Parsing accepts "NaN" and "Infinity", so the finite check turns them into null and the
    /// callers' fallbacks apply.
    /// </summary>
    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : null;
}
