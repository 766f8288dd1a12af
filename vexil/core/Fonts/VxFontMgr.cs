namespace com.vexil;

/// <summary>One window's fonts. The library lays text out but knows no glyphs, so it asks here for metrics and widths.</summary>
internal sealed partial class VxFontMgr : VxBehaviour
{
    private readonly Dictionary<int, Font> m_FontsDict = new(16);
    private VxWindow? m_Window;
    private float m_LastPixelsPerUnit = 1;

    /// <summary>Screen pixels for each page pixel.</summary>
    public float pixelsPerUnit => canvas?.ScaleFactor ?? 1;

    public static Brix.FontStyle GetStyle(FontStyle style, int weight) => Helper.GetStyle(style, weight);

    public void Attach(VxWindow window) => m_Window = window;

    public Font? GetFont(int fontId) => m_FontsDict.Get(fontId);

    public Dictionary<int, Font> GetFontDict() => m_FontsDict;

    /// <summary>Answers the font's id. Equal requests share one record, which is counted.</summary>
    public int CreateFont(string fontName, int fontSize, Brix.FontStyle style, ref FontMetrics fm)
    {
        int fontId = VxHash.Get(fontName, fontSize, (int)style);
        if (m_FontsDict.TryGetValue(fontId, out Font? record))
        {
            record.refCount++;
        }
        else
        {
            record = new Font(fontId, fontName, fontSize, style, Helper.GetFont(fontName, fontSize));
            VxLogger.Info($"create font {record}");
            m_FontsDict.Add(fontId, record);
        }

        fm.ascent = (short)MathF.Floor(record.ascent);
        fm.descent = (short)MathF.Floor(record.descent);
        fm.height = (short)MathF.Floor(record.lineHeight);
        return fontId;
    }

    public void DeleteFont(int fontId)
    {
        if (GetFont(fontId) is not { } record || --record.refCount > 0)
            return;

        VxLogger.Info($"delete font {fontId}");
        m_FontsDict.Remove(fontId);
    }

    /// <summary>The width in page pixels of <paramref name="textLen"/> bytes of UTF-8.</summary>
    public float GetTextWidth(nint textPtr, int textLen, int textId, int fontId) =>
        FindOrWarn(fontId)?.GetWidth(textPtr, textLen, pixelsPerUnit) ?? 0;

    public float GetCharWidth(int windowId, uint cp, int fontId) => FindOrWarn(fontId)?.GetCharWidth(cp, pixelsPerUnit) ?? 0;

    /// <summary>Glyphs have other widths at another resolution, so the library must measure again.</summary>
    public void OnScaleFactorChanged()
    {
        if (m_Window is { IsExists: true })
            VxDlls.InvalidateFontCharCache(m_Window.GetPtr());
    }

    protected override void OnFrame()
    {
        if (pixelsPerUnit == m_LastPixelsPerUnit)
            return;

        m_LastPixelsPerUnit = pixelsPerUnit;
        OnScaleFactorChanged();
    }

    private Font? FindOrWarn(int fontId)
    {
        Font? record = GetFont(fontId);
        if (record is null)
            VxLogger.Warn($"font not found {fontId}");
        return record;
    }
}
