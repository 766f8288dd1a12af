using Brix;

namespace com.vexil;

// Turns a canvas text into quads over the glyphs of an engine font.
public static unsafe partial class VGRender
{
    /// <summary>The most glyphs of one request.</summary>
    public const int MAX_CHARS = 16249;

    private const int VerticesPerGlyph = 6;

    private static readonly List<char> s_chars = [];

    /// <summary>The pen of the text being written.</summary>
    private static Vector2 s_charOffset;

    /// <summary>Writes six vertices for each glyph of <paramref name="len"/> bytes of UTF-8, and answers their number.</summary>
    internal static int FontGetTextGlyCallback(byte* text, int len, BackendFontStyle* style, NVGvertex* vertices) =>
        VxGuard.Ask((text: (nint)text, len, style: (nint)style, vertices: (nint)vertices), static a =>
            WriteText(new ReadOnlySpan<byte>((byte*)a.text, a.len), *(BackendFontStyle*)a.style, (NVGvertex*)a.vertices));

    private static int WriteText(ReadOnlySpan<byte> text, in BackendFontStyle style, NVGvertex* vertices)
    {
        if (Window.GetFont(style.fontId) is not { font: { } font } record)
        {
            VxLogger.Info($"canvas font not found:{style.fontId}", isConsole: true);
            return 0;
        }

        // A new glyph can move the others in the font's texture, so all are requested before any is placed.
        // The record's style is the weight and slant that the font was made with, as the page's own text draws it.
        int size = (int)style.fontSize;
        RequestGlyphs(text, font, size, record.style);

        int count = 0;
        s_charOffset = new Vector2(style.xOffset, -style.yOffset);
        foreach (char character in s_chars)
        {
            if (!font.TryGetGlyph(character, size, record.style, out Glyph glyph))
                continue;

            WriteGlyph(new Span<NVGvertex>(vertices + count, VerticesPerGlyph), glyph, s_charOffset, style);
            count += VerticesPerGlyph;
            s_charOffset.X += glyph.Advance;
        }

        return count;
    }

    private static void RequestGlyphs(ReadOnlySpan<byte> text, Font font, int size, Brix.FontStyle fontStyle)
    {
        s_chars.Clear();
        while (s_chars.Count < MAX_CHARS && VxUtf8.Utf8ToCodePoint(text, out int codePoint) is > 0 and var length)
        {
            text = text[length..];
            char character = VxUtf8.CodePointToDisplayChar(codePoint);
            if (!char.IsSurrogate(character) && !char.IsControl(character)
                && font.RequestGlyph(character, size, fontStyle))
                s_chars.Add(character);
        }
    }

    private static void WriteGlyph(Span<NVGvertex> quad, in Glyph glyph, Vector2 pen, in BackendFontStyle style)
    {
        WriteCorner(ref quad[0], pen + new Vector2(glyph.MinX, glyph.MaxY), glyph.UvTopLeft, style);
        WriteCorner(ref quad[1], pen + new Vector2(glyph.MaxX, glyph.MinY), glyph.UvBottomRight, style);
        WriteCorner(ref quad[2], pen + new Vector2(glyph.MaxX, glyph.MaxY), glyph.UvTopRight, style);
        WriteCorner(ref quad[4], pen + new Vector2(glyph.MinX, glyph.MinY), glyph.UvBottomLeft, style);
        (quad[3], quad[5]) = (quad[0], quad[1]);
    }

    private static void WriteCorner(ref NVGvertex vertex, Vector2 point, Vector2 uv, in BackendFontStyle style)
    {
        VGHelper.TransformPoint(out float x, out float y, style.xform, point.X * style.invscale, point.Y * style.invscale);
        VGHelper.UpdateVertex(ref vertex, x, y, uv, style.innerColor, style.outerColor);
    }
}
