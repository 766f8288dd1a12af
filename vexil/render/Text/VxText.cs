using System.Text;
using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>
/// One run of text on one line; the page library has already broken the lines. The text stays UTF-8 all the way to the mesh,
/// so that comparing and copying it every frame makes no strings.
/// </summary>
public sealed unsafe partial class VxText : MaskableGraphic
{
    private readonly Utf8Buffer m_DisplayUtf8 = new();
    private Font? m_Font;
    private int m_FontSize = 14;
    private Brix.FontStyle m_FontStyle;
    private TextAnchor m_Alignment;
    private bool m_DisableFontTextureRebuiltCallback;

    public Font? font
    {
        get => m_Font;
        set
        {
            if (m_Font == value)
                return;

            FontUpdateTracker.Untrack(this);
            m_Font = value;
            if (IsActiveAndEnabled)
                FontUpdateTracker.Track(this);
            MarkAllDirty();
        }
    }

    /// <summary>In page pixels.</summary>
    public int fontSize { get => m_FontSize; set => Set(ref m_FontSize, value); }

    public Brix.FontStyle fontStyle { get => m_FontStyle; set => Set(ref m_FontStyle, value); }

    /// <summary>Takes effect at the next rebuild.</summary>
    public TextAnchor alignment { get => m_Alignment; set => m_Alignment = value; }

    public Texture mainTexture =>
        VxMisc.Living(VxMisc.Living(font)?.Material.MainTexture) ?? VxMisc.Living(ExplicitMaterial)?.MainTexture ?? Texture.White;

    public override Texture MainTexture => mainTexture;

    public float pixelsPerUnit => Canvas?.ScaleFactor ?? 1;

    /// <summary>Copies the bytes, unless they are the ones it has.</summary>
    public void SetText(NativeString text)
    {
        if (m_DisplayUtf8.Equals(text))
            return;

        if (text.size > 0 && text.ptr != 0)
        {
            m_DisplayUtf8.Realloc(text.size);
            m_DisplayUtf8.Write(text);
        }
        else
        {
            m_DisplayUtf8.Free();
        }

        MarkAllDirty();
    }

    public void SetText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            m_DisplayUtf8.Free();
        }
        else
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            m_DisplayUtf8.Realloc(bytes.Length);
            fixed (byte* start = bytes)
                m_DisplayUtf8.Write(start, bytes.Length);
        }

        MarkAllDirty();
    }

    /// <summary>Empties the text and frees its memory.</summary>
    public void Clear()
    {
        m_DisplayUtf8.Free();
        MarkAllDirty();
    }

    /// <summary>The characters that are drawn.</summary>
    public string GetText()
    {
        var text = new StringBuilder();
        for (ReadOnlySpan<byte> rest = m_DisplayUtf8.Bytes; TryReadCharacter(ref rest, out char ch);)
            text.Append(ch);
        return text.ToString();
    }

    /// <param name="bake">Whether a glyph that the atlas lacks is put into it.</param>
    public bool GetCharacterInfo(char ch, int size, bool bake, out Glyph info)
    {
        info = default;
        return font is { } source && (source.TryGetGlyph(ch, size, fontStyle, out info)
            || (bake && source.RequestGlyph(ch, size, fontStyle) && source.TryGetGlyph(ch, size, fontStyle, out info)));
    }

    /// <summary>The font's glyphs have moved in its atlas.</summary>
    public void FontTextureChanged()
    {
        if (!IsActiveAndEnabled || m_DisableFontTextureRebuiltCallback)
            return;

        // In the middle of a rebuild, a mark could come too late for this frame.
        if (Canvas.IsRebuilding)
            UpdateGeometry();
        else
            MarkAllDirty();
    }

    protected override void UpdateGeometry()
    {
        if (font is not null)
            base.UpdateGeometry();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FontUpdateTracker.Track(this);
    }

    protected override void OnDisable()
    {
        FontUpdateTracker.Untrack(this);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_DisplayUtf8.Free();
    }

    /// <summary>Takes the next character that can be drawn. The text ends at the first byte that cannot be decoded.</summary>
    private static bool TryReadCharacter(ref ReadOnlySpan<byte> rest, out char ch)
    {
        while (VxUtf8.Utf8ToCodePoint(rest, out int codePoint) is > 0 and var length)
        {
            rest = rest[length..];
            ch = VxUtf8.CodePointToDisplayChar(codePoint);
            if (!char.IsSurrogate(ch) && !char.IsControl(ch))
                return true;
        }

        ch = default;
        return false;
    }

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkAllDirty();
    }
}
