using System.Text;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>A font of the host's, which is asked for the width of each character once.</summary>
internal sealed unsafe class HostFont : IPageFont
{
    // Larger glyphs would fill the host's glyph texture. They are drawn enlarged.
    private const int LargestSize = 256;

    private readonly WindowHost _host;
    private readonly HostFonts _fonts;
    private readonly FontDescription _description;
    private readonly float[] _latinWidths = new float[256];
    private readonly Dictionary<Rune, float> _otherWidths = [];

    /// <param name="pixelSize">The size to draw its glyphs in, when it is not the page's own size.</param>
    public HostFont(WindowHost host, HostFonts fonts, FontDescription description, int pixelSize = 0)
    {
        (_host, _fonts, _description) = (host, fonts, description);
        int size = Math.Clamp(pixelSize > 0 ? pixelSize : (int)description.Size, 1, LargestSize);
        FontStyle style = description.Italic ? FontStyle.fontStyleItalic : FontStyle.fontStyleNormal;
        FontMetrics metrics = default;
        using var family = new NativeText(description.Family);
        Id = host.Callbacks.CreateFont(host.Id, family, size, description.Weight, decoration: 0, style, &metrics);
        (PixelSize, Scale) = (size, description.Size / size);
        (Ascent, Descent, Height) = (metrics.ascent * Scale, Math.Abs(metrics.descent) * Scale, metrics.height * Scale);
        ForgetWidths();
    }

    public int Id { get; }

    /// <summary>The size that the host draws its glyphs in.</summary>
    public int PixelSize { get; }

    /// <summary>Page pixels for each pixel of the host's font.</summary>
    public float Scale { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float Height { get; }

    /// <summary>
    /// The same font, with its glyphs drawn in the size that they have on the screen when they are shown this many times
    /// smaller or larger: a text that a page shrinks is rasterised small, not at its own size and then shrunk. Enlarged
    /// text keeps its own size.
    /// </summary>
    public HostFont ShownAt(float scale)
    {
        int shown = (int)MathF.Ceiling(_description.Size * scale);
        return scale is > 0 and < 1 && shown < PixelSize ? _fonts.Sized(_description, Math.Max(shown, 1)) : this;
    }

    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (Rune character in text.EnumerateRunes())
            width += WidthOf(character);
        return width * Scale;
    }

    /// <summary>For a text that is measured once, as a whole, such as what has been typed.</summary>
    public float MeasureOnce(string text)
    {
        using var bytes = new NativeText(text);
        return _host.Callbacks.GetTextWidth(_host.Id, bytes, Encoding.UTF8.GetByteCount(text), textId: 0, Id) * Scale;
    }

    public void ForgetWidths()
    {
        Array.Fill(_latinWidths, float.NaN);
        _otherWidths.Clear();
    }

    private float WidthOf(Rune character)
    {
        if (character.Value >= _latinWidths.Length)
            return _otherWidths.TryGetValue(character, out float known) ? known : _otherWidths[character] = Ask(character);
        ref float width = ref _latinWidths[character.Value];
        return float.IsNaN(width) ? width = Ask(character) : width;
    }

    private float Ask(Rune character) => _host.Callbacks.GetCharWidth(_host.Id, (uint)character.Value, Id);
}
