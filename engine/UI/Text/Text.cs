namespace Brix.UI;

/// <summary>
/// Draws a text within its rectangle. Glyphs are rasterised at the size they have on the screen and put on whole pixels, so
/// the text is crisp at every canvas scale.
/// </summary>
public class Text : MaskableGraphic, ILayoutElement
{
    private static readonly TextLayout Layout = new();
    private static readonly HashSet<Text> Showing = [];

    static Text() => Font.AtlasRebuilt += OnAtlasRebuilt;

    public string Content { get; set => SetContent(ref field, value ?? ""); } = "";

    /// <summary>None stands for the built-in font.</summary>
    public Font? Font { get; set => SetContent(ref field, value); }

    /// <summary>In canvas units.</summary>
    public int FontSize { get; set => SetContent(ref field, Math.Max(1, value)); } = 14;

    public FontStyle FontStyle { get; set => SetContent(ref field, value); }

    /// <summary>The distance between baselines, as a multiple of the font's own.</summary>
    public float LineSpacing { get; set => SetContent(ref field, value); } = 1;

    public TextAnchor Alignment { get; set => SetShape(ref field, value); }

    /// <summary>Whether lines are broken to the rectangle's width. Otherwise they run over its sides.</summary>
    public bool Wraps { get; set => SetContent(ref field, value); } = true;

    /// <summary>Whether lines beyond the rectangle's height are left out. The first line never is.</summary>
    public bool Truncates { get; set => SetShape(ref field, value); } = true;

    public override Texture MainTexture => Style.Font.Texture;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => MathF.Ceiling(LayOut(Content, float.PositiveInfinity).Width) / PixelsPerUnit;

    /// <summary>The height of all lines at the present width.</summary>
    public float PreferredHeight => MathF.Ceiling(LayOut(Content, Transform.Size.X).Height) / PixelsPerUnit;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float PixelsPerUnit => Canvas?.ScaleFactor ?? 1;

    internal TextStyle Style => new(Font is { IsAlive: true } ? Font : Font.Default, PixelSize, FontStyle, LineSpacing);

    private int PixelSize => Math.Max(1, (int)MathF.Round(FontSize * PixelsPerUnit));

    /// <summary>
    /// How many characters of a text, from its start, would show in a rectangle of that size with these settings.
    /// </summary>
    public int CountVisibleCharacters(string text, Vector2 size)
    {
        var layout = LayOut(text, size.X);
        return layout.Lines[VisibleLines(layout, size.Y) - 1].End;
    }

    /// <summary>The top left corner of a block of that size once it is aligned in the rectangle.</summary>
    internal Vector2 Align(Vector2 blockSize)
    {
        var (area, share) = (Transform.Rectangle, Alignment.Shares());
        var spare = (area.Size - blockSize) * share;
        return new(area.X + spare.X, area.MaxY - spare.Y);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        // Laying out puts every glyph into the atlas first, so none moves between the quads below.
        var layout = LayOut(Content, Transform.Size.X);
        var (style, scale) = (Style, PixelsPerUnit);
        var lineCount = VisibleLines(layout, Transform.Size.Y);
        ByteColour colour = Colour;

        for (var row = 0; row < lineCount; row++)
        {
            var (start, end, width) = layout.Lines[row];
            var corner = Align(new Vector2(width, layout.HeightOf(lineCount)) / scale);
            var origin = SnapToPixel(corner - new Vector2(0, style.Ascent + row * style.LineStep) / scale);
            var index = start;
            foreach (var rune in Content.AsSpan(start..end).EnumerateRunes())
            {
                var pen = MathF.Round(layout.OffsetOf(index) - layout.OffsetOf(start));
                index += rune.Utf16SequenceLength;
                if (!style.TryGetGlyph(rune.Value, out var glyph) || glyph.MinX == glyph.MaxX)
                    continue;

                mesh.AddQuad(origin + new Vector2(pen + glyph.MinX, glyph.MinY) / scale,
                    origin + new Vector2(pen + glyph.MaxX, glyph.MaxY) / scale, colour, glyph.UvBottomLeft, glyph.UvTopRight);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Showing.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Showing.Remove(this);
    }

    private static void OnAtlasRebuilt(Font font)
    {
        foreach (var text in Showing)
        {
            if (text.RenderedTexture == font.Texture)
                text.MarkVerticesDirty();
        }
    }

    private TextLayout LayOut(string text, float width)
    {
        Layout.Build(text, Style, Wraps ? width * PixelsPerUnit : float.PositiveInfinity);
        return Layout;
    }

    private int VisibleLines(TextLayout layout, float height) =>
        Truncates ? layout.LinesWithin(height * PixelsPerUnit) : layout.Lines.Count;
}
