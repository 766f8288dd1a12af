using Brix.Native;

namespace Brix;

/// <summary>A font family of the system, whose characters are rasterised on request, in any size and style.</summary>
public sealed class Font : EngineObject
{
    public const string BuiltInName = "Arial.ttf";

    private const string BuiltInFamily = "Arial";

    // The metrics are whole pixels at the font's own size, so a large one keeps them exact when they are scaled.
    private const int BuiltInSize = 128;

    private static readonly Dictionary<(string Name, int Size), Font> Fonts = [];

    private readonly GlyphAtlas atlas;

    private Font(string name, string family, int size)
    {
        var source = Seam<IGlyphSource>.Current;
        family = source.HasFamily(family) ? family : BuiltInFamily;
        var (ascent, lineHeight) = source.Measure(family, size);
        (Name, Size, Ascent, LineHeight) = (name, size, (int)MathF.Round(ascent), (int)MathF.Round(lineHeight));
        atlas = GlyphAtlas.Of(family);
    }

    /// <summary>A font's glyphs have moved in its atlas, or left it: whatever shows them must ask for them again.</summary>
    public static event Action<Font>? AtlasRebuilt;

    public static Font Default => Get(BuiltInName, BuiltInFamily, BuiltInSize);

    /// <summary>The size, never 0, at which <see cref="Ascent"/> and <see cref="LineHeight"/> are measured.</summary>
    public int Size { get; }

    public int Ascent { get; }

    public int LineHeight { get; }

    /// <summary>The atlas: white, with the glyphs in its alpha channel. It stays the same object when it is rebuilt.</summary>
    public Texture2D Texture => atlas.Texture;

    /// <summary>The default shader with the atlas as its main texture.</summary>
    public Material Material =>
        field is { IsAlive: true } ? field : field = new Material(Shader.Find(Shader.DefaultName)) { MainTexture = Texture };

    /// <summary>The built-in font of that name, or null.</summary>
    public static Font? BuiltIn(string name) => name == BuiltInName ? Default : null;

    /// <summary>A family of the system; one that is not installed looks like the built-in font.</summary>
    public static Font FromSystem(string family, int size) => Get(family, family, size > 0 ? size : BuiltInSize);

    /// <summary>Reads a glyph that the atlas holds. Size 0 stands for the font's own.</summary>
    public bool TryGetGlyph(int codePoint, int size, FontStyle style, out Glyph glyph) =>
        atlas.TryGet(KeyOf(codePoint, size, style), out glyph);

    /// <summary>How far a character moves the pen, whether or not the atlas holds it or has room for it.</summary>
    public float Advance(int codePoint, int size, FontStyle style) => atlas.Advance(KeyOf(codePoint, size, style));

    /// <summary>
    /// Puts a character into the atlas, and answers whether it is there. This may raise <see cref="AtlasRebuilt"/>;
    /// the glyphs requested or read in this frame survive that, though they move. One that the atlas has no room for, or
    /// that this frame has drawn too many glyphs for, is not put in; for the latter, <see cref="AtlasRebuilt"/> is raised
    /// in the next frame, so that it is asked for again.
    /// </summary>
    public bool RequestGlyph(int codePoint, int size, FontStyle style)
    {
        (int rebuilds, bool deferred) = (atlas.Rebuilds, atlas.HasDeferred);
        bool added = atlas.Request(KeyOf(codePoint, size, style));
        if (atlas.Rebuilds != rebuilds)
            AnnounceRebuilt(atlas);

        // Glyphs left for a later frame are asked for again in the next one.
        if (atlas.HasDeferred && !deferred)
        {
            var waiting = atlas;
            MainThread.Post(() =>
            {
                waiting.HasDeferred = false;
                AnnounceRebuilt(waiting);
            });
        }

        return added;
    }

    public override string ToString() => Name;

    private static void AnnounceRebuilt(GlyphAtlas atlas)
    {
        foreach (var font in Fonts.Values.Where(font => font.atlas == atlas).ToArray())
            AtlasRebuilt?.Invoke(font);
    }

    private static Font Get(string name, string family, int size) =>
        Fonts.TryGetValue((name, size), out var font) && font.IsAlive ? font : Fonts[(name, size)] = new Font(name, family, size);

    private GlyphKey KeyOf(int codePoint, int size, FontStyle style) => new(codePoint, size == 0 ? Size : size, style);
}
