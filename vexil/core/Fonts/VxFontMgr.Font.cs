namespace com.vexil;

internal sealed partial class VxFontMgr
{
    /// <summary>An engine font in one size and style. Its measures are in page pixels.</summary>
    public sealed class Font(int id, string fontName, int fontSize, Brix.FontStyle style, Brix.Font font)
    {
        public readonly int id = id;
        public readonly string fontName = fontName;
        public readonly int fontSize = fontSize;
        public readonly Brix.FontStyle style = style;
        public readonly Brix.Font font = font;
        public int refCount = 1;

        private readonly float m_FontScaleFactor = (float)fontSize / font.Size;

        /// <summary>The descent at the engine font's own size.</summary>
        public int deltaY => font.Ascent - font.LineHeight;

        public float lineHeight => m_FontScaleFactor * font.LineHeight;

        public float ascent => m_FontScaleFactor * font.Ascent;

        /// <summary>Zero or negative.</summary>
        public float descent => ascent - lineHeight;

        /// <summary>Measures UTF-8 up to its end, or to the first byte that starts no character.</summary>
        public float GetWidth(nint textPtr, int textLen, float pixelPerUnits)
        {
            ReadOnlySpan<byte> rest = new NativeString(textPtr, textLen, 0).AsSpan();
            float width = 0;
            while (VxUtf8.Utf8ToCodePoint(rest, out int codePoint) is > 0 and var length)
            {
                width += GetCharWidth((uint)codePoint, pixelPerUnits);
                rest = rest[length..];
            }

            return width;
        }

        public float GetCharWidth(uint cp, float pixelsPerUnit) =>
            GetCharWidth(VxUtf8.CodePointToDisplayChar(int.CreateSaturating(cp)), pixelsPerUnit);

        /// <summary>
        /// Measures at the size that the glyph is rasterised in, so that layout and drawing agree. Measuring draws no
        /// glyph: what is laid out but never shown costs no rasterising, and a full atlas measures as well as an empty one.
        /// </summary>
        public float GetCharWidth(char ch, float pixelsPerUnit)
        {
            if (char.IsSurrogate(ch) || char.IsControl(ch))
                return 0;

            int size = (int)MathF.Floor(fontSize * pixelsPerUnit);
            return font.Advance(ch, size, style) * (size == 0 ? 1 : (float)fontSize / size);
        }

        public override string ToString() =>
            $"Id: {id}, FontName: {fontName}, FontSize: {fontSize}, DeltaY: {deltaY}, Style: {style}, Font: {font}, " +
            $"Height: {lineHeight}, RefCount: {refCount}";
    }
}
