using System.Drawing;
using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>A linear gradient in a box of known size. The host draws the simple ones; the others become pictures.</summary>
internal sealed class GradientLine
{
    private const int LongestSide = 1024;
    private const int LongestSideWhenSlanted = 384;

    private readonly SizeF _box;
    private readonly float _degrees;
    private readonly Vector2 _direction;
    private readonly float _length;
    private readonly (float Place, Rgba Colour)[] _stops;

    public GradientLine(LinearGradient gradient, SizeF box)
    {
        _box = box;
        _degrees = (gradient.AngleIn(box.Width, box.Height) % 360 + 360) % 360;
        (float sine, float cosine) = float.SinCosPi(_degrees / 180);
        _direction = new Vector2(sine, -cosine);
        _length = Math.Abs(box.Width * sine) + Math.Abs(box.Height * cosine);
        _stops = PlaceStops(gradient.Stops, _length);
    }

    /// <summary>Gradients of one name have the same picture.</summary>
    public string Name => FormattableString.Invariant($"gradient {_degrees} {PictureSize} {string.Join(' ', _stops)}");

    public Size PictureSize
    {
        get
        {
            float limit = IsUpright ? LongestSide : LongestSideWhenSlanted;
            SizeF size = _box * Math.Min(1, limit / Math.Max(_box.Width, _box.Height));
            return new Size(_direction.X == 0 ? 1 : (int)MathF.Ceiling(size.Width), _direction.Y == 0 ? 1 : (int)MathF.Ceiling(size.Height));
        }
    }

    private bool IsUpright => _degrees % 90 == 0;

    /// <summary>
    /// Null for a gradient that the host would draw wrongly. It knows four directions and no stops outside the box, and it lets
    /// a transparent stop tint its neighbours.
    /// </summary>
    public string? HostAddress()
    {
        if (!IsUpright || _stops.Any(stop => stop.Place is < 0 or > 1 || stop.Colour.A != _stops[0].Colour.A))
            return null;
        (float Place, Rgba Colour)[] stops = [.. _stops.Prepend((0, _stops[0].Colour)).Append((1, _stops[^1].Colour)).Distinct()];
        string colours = string.Join(',', stops.Select(stop => $"{stop.Colour.R:x2}{stop.Colour.G:x2}{stop.Colour.B:x2}{stop.Colour.A:x2}"));
        string places = string.Join(',', stops.Select(stop => FormattableString.Invariant($"{stop.Place * 100:0.###}")));
        return $"data:image/linear-gradient,{(int)_degrees},[{colours}],[{places}]";
    }

    /// <summary>RGBA bytes, top row first.</summary>
    public byte[] Draw()
    {
        Size size = PictureSize;
        var pixels = new byte[size.Width * size.Height * 4];
        Vector2 span = _box.ToVector2() * _direction / _length;
        for (int y = 0, index = 0; y < size.Height; y++)
        {
            for (int x = 0; x < size.Width; x++)
            {
                var fromCentre = new Vector2((x + 0.5f) / size.Width - 0.5f, (y + 0.5f) / size.Height - 0.5f);
                Vector4 colour = Vector4.Round(ColourAt(0.5f + Vector2.Dot(fromCentre, span)));
                for (int channel = 0; channel < 4; channel++)
                    pixels[index++] = (byte)colour[channel];
            }
        }

        return pixels;
    }

    /// <summary>Each stop counts by its alpha, as in CSS.</summary>
    private Vector4 ColourAt(float place)
    {
        // The first stop beyond the place; the stops lie in order.
        int next = 0;
        for (int end = _stops.Length; next < end;)
        {
            int middle = (next + end) / 2;
            if (_stops[middle].Place <= place)
                next = middle + 1;
            else
                end = middle;
        }

        var (from, to) = (_stops[Math.Max(next - 1, 0)], _stops[Math.Min(next, _stops.Length - 1)]);
        float share = to.Place > from.Place ? (place - from.Place) / (to.Place - from.Place) : 0;
        float alpha = float.Lerp(from.Colour.A, to.Colour.A, share);
        return new Vector4(Vector3.Lerp(Hue(from.Colour), Hue(to.Colour), alpha > 0 ? share * to.Colour.A / alpha : share), alpha);

        static Vector3 Hue(Rgba colour) => new(colour.R, colour.G, colour.B);
    }

    /// <summary>As shares of the line. No stop lies before an earlier one, and those without a place are spread evenly.</summary>
    private static (float, Rgba)[] PlaceStops(IReadOnlyList<ColourStop> stops, float length)
    {
        var placed = new (float Place, Rgba Colour)[stops.Count];
        placed[0] = (PlaceOf(stops[0]) ?? 0, stops[0].Colour);
        for (int index = 1, known = 0; index < stops.Count; index++)
        {
            if ((PlaceOf(stops[index]) ?? (index == stops.Count - 1 ? 1 : null)) is not { } place)
                continue;
            (float start, float end) = (placed[known].Place, Math.Max(place, placed[known].Place));
            for (int between = known + 1; between <= index; between++)
                placed[between] = (float.Lerp(start, end, (between - known) / (float)(index - known)), stops[between].Colour);
            known = index;
        }

        return placed;

        float? PlaceOf(ColourStop stop) => stop.Position.IsPercent ? stop.Position.Value / 100 : stop.Position.TryOf(length) / length;
    }
}
