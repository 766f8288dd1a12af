using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Core;

/// <summary>Draws into canvas images through the callbacks that the library calls, with records made by hand.</summary>
public sealed unsafe class CanvasRendererTests : PageFixture
{
    private const int Size = 64, First = 7, Second = 8;

    // One, and one less the source's alpha: what a canvas blends with by default.
    private static readonly EngineNVGblend Over = new(1, 7, 1, 7);

    [Fact]
    public void A_fill_by_the_non_zero_rule_leaves_its_hole_clear_and_each_flush_draws_into_the_current_image()
    {
        Assert.True(Window > 0);
        Assert.Equal(-1, VGRender.TextureCreateCallback(null, 0, Size, Size, 0, null));
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));
        Assert.Equal(Second, VGRender.TextureCreateCallback(null, 0, Size, Size, Second, null));
        int width, height;
        VGRender.TextureGetSizeCallback(null, First, &width, &height);
        Assert.Equal((Size, Size), (width, height));

        // A square with a square hole, wound the other way, and the quad that covers both.
        NVGvertex[] vertices =
        [
            At(0, 0), At(64, 0), At(64, 64), At(0, 64),
            At(16, 16), At(16, 48), At(48, 48), At(48, 16),
            At(0, 0), At(64, 0), At(0, 64), At(64, 64),
        ];
        EngineNVGpath[] paths = [new(0, 4, 0, 0), new(4, 4, 0, 0)];
        EngineNVGcall[] fill = [new() { type = EngineNVGcall.Type.Fill, pathCount = 2, triangleOffset = 8, triangleCount = 4, blendFunc = Over }];
        VGRender.TextureUpdateCallback(null, First, 0, 0, Size, Size, null);
        Flush(fill, paths, vertices, Paint(new NVGcolor(1, 0, 0, 1)), Paint(new NVGcolor(1, 0, 0, 1)));

        // The same quad, in the second image, as two triangles of a list.
        EngineNVGcall[] triangles = [new() { type = EngineNVGcall.Type.Triangles, triangleOffset = 0, triangleCount = 6, blendFunc = Over }];
        NVGvertex[] quad = [At(0, 0), At(64, 0), At(0, 64), At(64, 0), At(64, 64), At(0, 64)];
        VGRender.TextureUpdateCallback(null, Second, 0, 0, Size, Size, null);
        Flush(triangles, [], quad, Paint(new NVGcolor(0, 0, 1, 1)));

        Snapshot first = Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture);
        first.AssertPixel(8, 8, Colour.Red);
        first.AssertPixel(56, 40, Colour.Red);
        first.AssertPixel(32, 32, new Colour(0, 0, 0, 0));
        Snapshot.Of(VGRender.GetVGTexture(Second)!.renderTexture).AssertPixel(32, 32, Colour.Blue);

        VGRender.TextureDeleteCallback(null, Second);
        Assert.Null(VGRender.GetVGTexture(Second));
        Assert.NotNull(VGRender.GetVGTexture(First));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void While_a_window_updates_the_callbacks_act_on_it_and_not_on_the_window_last_clicked()
    {
        int first = Window, second = Pages.Open();
        int font = Library.CreateFont(first, 16, out _);
        VxContext.SetCurrentWindowId(second);
        (int Image, int Vertices) made = default;
        var vertices = new NVGvertex[12];
        Library.OnUpdate = window =>
        {
            if (window == first && made == default)
                made = (VGRender.TextureCreateCallback(null, 0, Size, Size, First, null), Glyphs("Hi", Style(font), vertices));
        };
        Stage.Step();

        Assert.Equal((First, 12), made);
        Assert.IsType<VGRenderTexture>(VxContext.GetWindow(first)!.GetAsset(First));
        Assert.Null(VxContext.GetWindow(second)!.GetAsset(First));

        // Outside any update they act on the current window, which has no such font.
        Assert.Equal(Second, VGRender.TextureCreateCallback(null, 0, Size, Size, Second, null));
        Assert.IsType<VGRenderTexture>(VxContext.GetWindow(second)!.GetAsset(Second));
        Assert.Equal(0, Glyphs("Hi", Style(font), vertices));
        Assert.Contains(Stage.Messages, line => line.Contains($"canvas font not found:{font}", StringComparison.Ordinal));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_text_becomes_six_vertices_for_each_glyph_at_the_truncated_size_up_to_the_most_glyphs()
    {
        int font = Library.CreateFont(Window, 16, out _);
        Font engineFont = VxContext.GetWindow(Window)!.GetFont(font)!.font;
        var vertices = new NVGvertex[(VGRender.MAX_CHARS + 1) * 6];
        BackendFontStyle style = Style(font) with { fontSize = 16.9f, xOffset = 10, yOffset = 20 };

        Assert.Equal(12, Glyphs("H\ti", style, vertices));
        Assert.True(engineFont.TryGetGlyph('H', 16, Brix.FontStyle.Normal, out Glyph h));
        Assert.True(engineFont.TryGetGlyph('i', 16, Brix.FontStyle.Normal, out Glyph i));

        // Corners in the order top left, bottom right, top right, top left, bottom left, bottom right; y grows downward.
        Assert.Equal((10 + h.MinX, 20 - h.MaxY), (vertices[0].x, vertices[0].y));
        Assert.Equal((10 + h.MaxX, 20 - h.MinY), (vertices[1].x, vertices[1].y));
        Assert.Equal((10 + h.MaxX, 20 - h.MaxY), (vertices[2].x, vertices[2].y));
        Assert.Equal((vertices[0], vertices[1]), (vertices[3], vertices[5]));
        Assert.Equal((10 + h.MinX, 20 - h.MinY), (vertices[4].x, vertices[4].y));
        Assert.Equal((h.UvTopLeft, h.UvBottomRight), (new Vector2(vertices[0].u, vertices[0].v), new Vector2(vertices[1].u, vertices[1].v)));

        // The tab takes no room: the second glyph starts one advance of the first along.
        Assert.Equal(10 + h.Advance + i.MinX, vertices[6].x);
        Assert.Equal(new ByteColour(255, 254, 0, 255), vertices[0].innercol);

        Assert.Equal(VGRender.MAX_CHARS * 6, Glyphs(new string('a', 20000), style, vertices));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void Disposal_releases_the_images_and_the_materials_and_may_run_again()
    {
        Assert.True(Window > 0);
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));
        RenderTexture texture = VGRender.GetVGTexture(First)!.renderTexture;
        EngineNVGcall over = new() { blendFunc = Over }, copy = new() { blendFunc = new(0, 0, 0, 0) };
        Material material = VGRender.GetVGMat(&over);
        Assert.Same(material, VGRender.GetVGMat(&over));
        Material other = VGRender.GetVGMat(&copy);
        Assert.NotSame(material, other);

        VGRender.Dispose();
        Stage.Step();

        Assert.Null(VGRender.GetVGTexture(First));
        Assert.Null(VxContext.GetWindow(Window)!.GetAsset(First));
        Assert.All<EngineObject>([texture, material, other], engineObject => Assert.False(engineObject.IsAlive));
        com.vexil.Vexil.Shutdown();
        Stage.Step();
        Stage.AssertNoErrors();
    }

    // Full coverage: u in the middle of a strip, v at its inner end.
    private static NVGvertex At(float x, float y) => new() { x = x, y = y, u = 0.5f, v = 1 };

    private static EngineNVGfragUniforms Paint(NVGcolor colour) => new()
    {
        innerCol = colour,
        outerCol = colour,
        paintMat = Matrix4x4.Identity,
        scissorExt = new Vector2(1, 1),
        scissorScale = new Vector2(1, 1),
        feather = 1,
        strokeMult = 1,
    };

    /// <summary>Black to nearly yellow, at size 16, with no transform.</summary>
    private static BackendFontStyle Style(int font) => new()
    {
        fontSize = 16,
        fontId = font,
        invscale = 1,
        xform = new NativeMatrix(1, 0, 0, 1, 0, 0),
        innerColor = new NVGcolor(1, 0.999f, 0, 1),
        outerColor = new NVGcolor(1, 0.999f, 0, 1),
    };

    private static int Glyphs(string text, BackendFontStyle style, NVGvertex[] vertices)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        fixed (byte* textAt = bytes)
        fixed (NVGvertex* verticesAt = vertices)
            return VGRender.FontGetTextGlyCallback(textAt, bytes.Length, &style, verticesAt);
    }

    private static void Flush(EngineNVGcall[] calls, EngineNVGpath[] paths, NVGvertex[] vertices, params EngineNVGfragUniforms[] uniforms)
    {
        fixed (EngineNVGcall* callsAt = calls)
        fixed (EngineNVGpath* pathsAt = paths)
        fixed (NVGvertex* verticesAt = vertices)
        fixed (EngineNVGfragUniforms* uniformsAt = uniforms)
        {
            var context = new EngineNVGcontext
            {
                fragSize = sizeof(EngineNVGfragUniforms),
                calls = callsAt,
                ncalls = calls.Length,
                paths = pathsAt,
                npaths = paths.Length,
                verts = verticesAt,
                nverts = vertices.Length,
                uniforms = (byte*)uniformsAt,
            };
            VGRender.RenderFlush(&context);
        }
    }
}
