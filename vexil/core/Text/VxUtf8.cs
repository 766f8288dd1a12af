namespace com.vexil;

/// <summary>The decoding step shared by everything that measures or draws a page's text.</summary>
public static class VxUtf8
{
    private const char s_whiteSquare = '\u25A1';

    /// <summary>Decodes the first character and answers its length in bytes: 0 for a bad lead byte or a cut sequence.</summary>
    /// <remarks>Continuation bytes are taken on trust.</remarks>
    public static int Utf8ToCodePoint(ReadOnlySpan<byte> bytes, out int codePoint)
    {
        codePoint = 0;
        if (bytes.IsEmpty)
            return 0;

        int lead = bytes[0];
        int length = lead switch { < 0x80 => 1, < 0xC0 => 0, < 0xE0 => 2, < 0xF0 => 3, < 0xF8 => 4, _ => 0 };
        if (length == 0 || length > bytes.Length)
            return 0;

        codePoint = length == 1 ? lead : lead & (0x7F >> length);
        foreach (byte continuation in bytes[1..length])
            codePoint = (codePoint << 6) | (continuation & 0x3F);
        return length;
    }

    public static unsafe int Utf8ToCodePoint(byte* bytes, int remainBytes, out int codePoint) =>
        Utf8ToCodePoint(new ReadOnlySpan<byte>(bytes, Math.Max(remainBytes, 0)), out codePoint);

    /// <summary>Glyphs are looked up by one UTF-16 unit, so a character beyond that range shows as a white square.</summary>
    public static char CodePointToDisplayChar(int codePoint) => codePoint > char.MaxValue ? s_whiteSquare : (char)codePoint;
}
