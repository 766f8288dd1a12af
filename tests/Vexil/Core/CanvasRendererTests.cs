using Brix;
using com.vexil;
using static Tava.Tests.Support.CanvasRecords;

namespace Tava.Tests.Vexil.Core;

/// <summary>Draws into canvas images through the callbacks that the library is handed, with records made by hand.</summary>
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
        Flush(fill, paths, vertices, Plain(new NVGcolor(1, 0, 0, 1)), Plain(new NVGcolor(1, 0, 0, 1)));

        // The same quad, in the second image, as two triangles of a list.
        EngineNVGcall[] triangles = [new() { type = EngineNVGcall.Type.Triangles, triangleOffset = 0, triangleCount = 6, blendFunc = Over }];
        NVGvertex[] quad = [At(0, 0), At(64, 0), At(0, 64), At(64, 0), At(64, 64), At(0, 64)];
        Library.Canvas.Update(Second);
        Flush(triangles, [], quad, Plain(new NVGcolor(0, 0, 1, 1)));

        Snapshot first = Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture);
        first.AssertPixel(8, 8, Colour.Red);
        first.AssertPixel(56, 40, Colour.Red);
        first.AssertPixel(32, 32, new Colour(0, 0, 0, 0));
        Snapshot.Of(VGRender.GetVGTexture(Second)!.renderTexture).AssertPixel(32, 32, Colour.Blue);

        RenderTexture blue = VGRender.GetVGTexture(Second)!.renderTexture;
        Library.Canvas.Delete(Second);
        Assert.Null(VGRender.GetVGTexture(Second));
        Assert.Null(VxContext.GetWindow(Window)!.GetAsset(Second));
        Assert.NotNull(VGRender.GetVGTexture(First));

        // The image that flushes drew into has gone, and none has taken its place.
        Flush(triangles, [], quad, Plain(new NVGcolor(0, 1, 0, 1)));
        AssertError("There is no canvas image to draw into.");

        // A new image may be given the texture back, and starts clear all the same.
        Assert.Equal(Second + 1, Library.Canvas.Create(Second + 1, Size, Size));
        Assert.Same(blue, VGRender.GetVGTexture(Second + 1)!.renderTexture);
        Snapshot.Of(blue).AssertPixel(32, 32, Colour.Clear);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_call_outside_its_records_or_an_image_that_cannot_be_made_costs_only_itself()
    {
        Assert.True(Window > 0);

        // A canvas that draws nothing needs no image to draw into.
        Flush([], [], []);
        Stage.AssertNoErrors();

        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));
        VGRender.TextureUpdateCallback(null, First, 0, 0, Size, Size, null);
        NVGvertex[] quad = [At(0, 0), At(64, 0), At(0, 64), At(64, 0), At(64, 64), At(0, 64)];
        EngineNVGcall[] calls =
        [
            new() { type = EngineNVGcall.Type.ConvexFill, pathOffset = 1, pathCount = 1, blendFunc = Over },
            new() { type = EngineNVGcall.Type.ConvexFill, pathOffset = 0, pathCount = 1, blendFunc = Over },
            new() { type = EngineNVGcall.Type.Triangles, triangleOffset = 3, triangleCount = 6, blendFunc = Over },
            new() { type = EngineNVGcall.Type.Stroke, pathOffset = 0, pathCount = -1, blendFunc = Over },
            new() { type = EngineNVGcall.Type.Triangles, triangleOffset = 0, triangleCount = 6, blendFunc = Over },
        ];

        // The only path's strip runs far beyond the six vertices.
        Flush(calls, [new(0, 4, 2, 1000)], quad, Plain(new NVGcolor(0, 0, 1, 1)));

        Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture).AssertPixel(32, 32, Colour.Blue);
        AssertError("4 of the canvas's 5 calls reach outside its records");

        // Images that cannot be made are refused one by one, and the one drawn into stays current.
        foreach ((int width, int height) in new[] { (0, 10), (10, -1), (100_000, 10) })
        {
            Assert.Equal(0, Library.Canvas.Create(Second, width, height));
            AssertError($"{width}x{height}");
        }

        Library.CreateTexture(Window, 30, 1, 1, [255, 255, 255, 255]);
        foreach (int taken in new[] { First, 30 })
        {
            Assert.Equal(0, Library.Canvas.Create(taken, Size, Size));
            AssertError($"Canvas image {taken} is already registered.");
        }

        Assert.Null(VGRender.GetVGTexture(Second));
        Library.Canvas.Update(Second);
        Flush(calls[^1..], [], quad, Plain(new NVGcolor(1, 0, 0, 1)));
        Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture).AssertPixel(32, 32, Colour.Red);
        Stage.AssertNoErrors();

        // A single call that is refused is told of too.
        Flush(calls[3..], [], quad, Plain(new NVGcolor(0, 1, 0, 1)));
        AssertError("1 of the canvas's 2 calls reach outside its records");
    }

    [Fact]
    public void The_shader_paints_gradients_images_and_scissors_in_canvas_pixels()
    {
        Assert.True(Window > 0);

        // Two by two pixels, top row red and green, bottom row blue and white, as the library hands a picture over.
        const int Picture = 40;
        Library.CreateTexture(Window, Picture, 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
        Colour red = Colour.Red, blue = Colour.Blue;
        Matrix4x4 scissorAt16 = Matrix4x4.Compose(new Vector3(-16, -16, 0), Quaternion.Identity, Vector3.One);
        (string Paint, EngineNVGfragUniforms Uniforms, (int X, int Y, Colour Colour)[] Probes)[] cases =
        [
            ("linear, red at x 0 to blue at x 64", Plain(new(1, 0, 0, 1)) with { outerCol = new(0, 0, 1, 1), feather = 64 },
                [(0, 32, red), (32, 5, Colour.Interpolate(red, blue, 0.5f)), (63, 60, blue)]),
            ("radial about the middle, out to 32", Gradient(new(32, 32), radius: 0, extent: new(0, 32)),
                [(32, 32, red), (48, 32, Colour.Interpolate(red, blue, 0.5f)), (32, 16, Colour.Interpolate(red, blue, 0.5f)), (2, 2, blue)]),
            ("radial between circles that do not nest, clear where none passes", Gradient(new(16, 32), radius: 4, extent: new(32, 0)),
                [(12, 32, red), (60, 32, blue), (32, 2, Colour.Clear)]),
            ("image over the whole canvas, upright", Plain(new NVGcolor(1, 1, 1, 1)) with { imageID = Picture, extent = new(Size, Size) },
                [(8, 8, red), (56, 8, Colour.Green), (8, 56, blue), (56, 56, Colour.White)]),
            ("cut to 8 pixels around (16, 16)", Plain(new(1, 0, 0, 1)) with { scissorMat = scissorAt16, scissorExt = new(8, 8) },
                [(16, 16, red), (9, 23, red), (6, 16, Colour.Clear), (40, 40, Colour.Clear)]),
            ("cut to 8 by 12 pixels around (16, 16), fading over 5 pixels across and 10 down", Plain(new(1, 0, 0, 1)) with
                {
                    scissorMat = scissorAt16, scissorExt = new(8, 12), scissorScale = new(0.1f, 0.05f),
                },
                [(16, 16, red), (26, 16, new Colour(0.25f, 0, 0, 0.25f)), (16, 30, new Colour(0.375f, 0, 0, 0.375f)),
                    (16, 40, Colour.Clear), (30, 16, Colour.Clear)]),
        ];

        NVGvertex[] quad = [At(0, 0), At(Size, 0), At(Size, Size), At(0, Size)];
        EngineNVGcall[] convex = [new() { type = EngineNVGcall.Type.ConvexFill, pathCount = 1, blendFunc = Over }];
        for (int i = 0; i < cases.Length; i++)
        {
            int image = First + i;
            Assert.Equal(image, VGRender.TextureCreateCallback(null, 0, Size, Size, image, null));
            VGRender.TextureUpdateCallback(null, image, 0, 0, Size, Size, null);
            Flush(convex, [new(0, 4, 0, 0)], quad, cases[i].Uniforms);
            Snapshot drawn = Snapshot.Of(VGRender.GetVGTexture(image)!.renderTexture);
            foreach ((int x, int y, Colour colour) in cases[i].Probes)
                Assert.True(Snapshot.AreClose(drawn[x, y], colour, 16), $"{cases[i].Paint}: {drawn[x, y]} at ({x}, {y}), not {colour}");
        }

        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_canvas_wider_than_it_is_high_is_painted_in_its_own_pixels()
    {
        Assert.True(Window > 0);
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size / 2, First, null));
        VGRender.TextureUpdateCallback(null, First, 0, 0, Size, Size / 2, null);
        int width, height;
        VGRender.TextureGetSizeCallback(null, First, &width, &height);
        Assert.Equal((Size, Size / 2), (width, height));

        Flush([new() { type = EngineNVGcall.Type.ConvexFill, pathCount = 1, blendFunc = Over }], [new(0, 4, 0, 0)],
            [At(0, 0), At(16, 0), At(16, 16), At(0, 16)], Plain(new(1, 0, 0, 0.5f)));

        Snapshot drawn = Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture);
        foreach ((int x, int y, Colour colour) in new[] { (8, 8, new Colour(0.5f, 0, 0, 0.5f)), (24, 8, Colour.Clear), (8, 24, Colour.Clear) })
            Assert.True(Snapshot.AreClose(drawn[x, y], colour, 16), $"{drawn[x, y]} at ({x}, {y}), not {colour}");

        // On the page the canvas stands upright, at twice its size, and its pixels are taken as premultiplied.
        Paint(new PaintScript().Image(1, First, PaintScript.At(10, 10), new(128, 64), new(0, 0, Size, Size / 2)));
        Colour pink = new(1, 0.5f, 0.5f);
        AssertPage((12, 12, pink), (40, 40, pink), (44, 20, Colour.White), (20, 44, Colour.White));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_fill_draws_its_fringe_only_outside_the_shape_and_once()
    {
        Assert.True(Window > 0);
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));

        // A square from 16 to 48, its fringe a band across the whole canvas that overlaps it, and the quad that covers it.
        NVGvertex[] vertices =
        [
            At(16, 16), At(48, 16), At(48, 48), At(16, 48),
            At(0, 24), At(0, 40), At(64, 24), At(64, 40),
            At(16, 16), At(48, 16), At(16, 48), At(48, 48),
        ];
        EngineNVGcall[] fill = [new() { type = EngineNVGcall.Type.Fill, pathCount = 1, triangleOffset = 8, triangleCount = 4, blendFunc = Over }];
        VGRender.TextureUpdateCallback(null, First, 0, 0, Size, Size, null);
        // The first uniforms serve only the count, which draws nothing: the paint is the second's.
        Flush(fill, [new(0, 4, 4, 4)], vertices, Plain(new NVGcolor(0, 1, 0, 1)), Plain(new NVGcolor(1, 0, 0, 0.5f)));

        Snapshot drawn = Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture);
        ByteColour fringe = drawn[4, 32], overlap = drawn[32, 32], cover = drawn[32, 20];
        Assert.True(fringe.A > 100 && fringe.G == 0, $"no red fringe: {fringe}");
        Assert.Equal((fringe, fringe), (overlap, cover));
        Assert.Equal(0, drawn[4, 4].A);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_stroke_draws_the_strip_of_each_of_its_paths_faded_at_the_sides_and_a_convex_fill_adds_its_fringe()
    {
        Assert.True(Window > 0);
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));
        VGRender.TextureUpdateCallback(null, First, 0, 0, Size, Size, null);

        // Two strips of a stroke 16 pixels wide, u running across them; then a square and a fringe strip below it.
        NVGvertex[] vertices =
        [
            Across(0, 8, 0), Across(0, 24, 1), Across(64, 8, 0), Across(64, 24, 1),
            Across(0, 40, 0), Across(0, 56, 1), Across(32, 40, 0), Across(32, 56, 1),
            At(40, 40), At(56, 40), At(56, 48), At(40, 48),
            At(40, 48), At(40, 56), At(56, 48), At(56, 56),
        ];
        EngineNVGpath[] paths = [new(0, 0, 0, 4), new(0, 0, 4, 4), new(8, 4, 12, 4)];
        EngineNVGcall[] calls =
        [
            new() { type = EngineNVGcall.Type.Stroke, pathCount = 2, blendFunc = Over },
            new() { type = EngineNVGcall.Type.ConvexFill, pathOffset = 2, pathCount = 1, uniformOffset = sizeof(EngineNVGfragUniforms), blendFunc = Over },
        ];
        Flush(calls, paths, vertices, Plain(new(1, 0, 0, 1)) with { strokeMult = 8 }, Plain(new(0, 0, 1, 1)));

        Snapshot drawn = Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture);
        Colour red = Colour.Red, halfRed = new(0.5f, 0, 0, 0.5f), blue = Colour.Blue;
        (int X, int Y, Colour Colour)[] probes =
        [
            (32, 7, Colour.Clear), (32, 8, halfRed), (32, 9, red), (60, 16, red), (32, 23, halfRed), (32, 24, Colour.Clear),
            (16, 48, red), (36, 48, Colour.Clear), (48, 44, blue), (48, 52, blue), (48, 58, Colour.Clear),
        ];
        foreach ((int x, int y, Colour colour) in probes)
            Assert.True(Snapshot.AreClose(drawn[x, y], colour, 16), $"{drawn[x, y]} at ({x}, {y}), not {colour}");
        Stage.AssertNoErrors();

        static NVGvertex Across(float x, float y, float u) => At(x, y) with { u = u };
    }

    [Fact]
    public void While_a_window_updates_the_callbacks_act_on_it_and_not_on_the_window_last_clicked()
    {
        int first = Window, second = Pages.Open();
        int font = Library.CreateFont(first, 16, out _);
        VxContext.SetCurrentWindowId(second);
        Dictionary<int, (int Image, int Vertices)> made = [];
        var vertices = new NVGvertex[12];
        EngineNVGcall[] triangles = [new() { type = EngineNVGcall.Type.Triangles, triangleOffset = 0, triangleCount = 6, blendFunc = Over }];
        NVGvertex[] quad = [At(0, 0), At(64, 0), At(0, 64), At(64, 0), At(64, 64), At(0, 64)];

        // Each window draws a canvas of its own in its update, as its page's script would.
        Library.OnUpdate = window =>
        {
            if (made.ContainsKey(window))
                return;

            int image = window == first ? First : Second;
            made[window] = (Library.Canvas.Create(image, Size, Size), Glyphs("Hi", Style(font), vertices));
            Library.Canvas.Update(image);
            Flush(triangles, [], quad, Plain(window == first ? new NVGcolor(1, 0, 0, 1) : new NVGcolor(0, 0, 1, 1)));
        };
        Stage.Step();
        Library.OnUpdate = null;

        // Only the first window has the font.
        Assert.Equal((First, 12), made[first]);
        Assert.Equal((Second, 0), made[second]);
        Assert.Contains(Stage.Messages, line => line.Contains($"canvas font not found:{font}", StringComparison.Ordinal));
        foreach ((int window, int image, int other, Colour colour) in new[] { (first, First, Second, Colour.Red), (second, Second, First, Colour.Blue) })
        {
            var drawn = Assert.IsType<VGRenderTexture>(VxContext.GetWindow(window)!.GetAsset(image));
            Snapshot.Of(drawn.renderTexture).AssertPixel(32, 32, colour);
            Assert.Null(VxContext.GetWindow(window)!.GetAsset(other));
        }

        // Outside any update they act on the current window.
        Assert.Equal(First + 2, Library.Canvas.Create(First + 2, Size, Size));
        Assert.IsType<VGRenderTexture>(VxContext.GetWindow(second)!.GetAsset(First + 2));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_text_becomes_six_vertices_for_each_glyph_at_the_truncated_size_up_to_the_most_glyphs()
    {
        int font = Library.CreateFont(Window, 16, out _);
        Font engineFont = VxContext.GetWindow(Window)!.GetFont(font)!.font;
        var vertices = new NVGvertex[(VGRender.MAX_CHARS + 1) * 6];
        BackendFontStyle style = Style(font) with { fontSize = 16.9f, xOffset = 10, yOffset = 20, xform = new NativeMatrix(1, 0, 0, 1, 3, 4) };

        Assert.Equal(12, Glyphs("H\ti", style, vertices));
        Assert.True(engineFont.TryGetGlyph('H', 16, Brix.FontStyle.Normal, out Glyph h));
        Assert.True(engineFont.TryGetGlyph('i', 16, Brix.FontStyle.Normal, out Glyph i));

        // Corners in the order top left, bottom right, top right, top left, bottom left, bottom right; y grows downward, and
        // the transform moves them all by (3, 4).
        Assert.Equal((13 + h.MinX, 24 - h.MaxY), (vertices[0].x, vertices[0].y));
        Assert.Equal((13 + h.MaxX, 24 - h.MinY), (vertices[1].x, vertices[1].y));
        Assert.Equal((13 + h.MaxX, 24 - h.MaxY), (vertices[2].x, vertices[2].y));
        Assert.Equal((vertices[0], vertices[1]), (vertices[3], vertices[5]));
        Assert.Equal((13 + h.MinX, 24 - h.MinY), (vertices[4].x, vertices[4].y));
        Assert.Equal(
            (h.UvTopLeft, h.UvBottomRight, h.UvTopRight, h.UvBottomLeft),
            (Uv(vertices[0]), Uv(vertices[1]), Uv(vertices[2]), Uv(vertices[4])));

        // The tab takes no room: the second glyph starts one advance of the first along.
        Assert.Equal(13 + h.Advance + i.MinX, vertices[6].x);
        Assert.Equal(new ByteColour(255, 254, 0, 255), vertices[0].innercol);

        // A quarter turn at twice the size, of a text at half its scale, turns its corners about the origin.
        Assert.Equal(12, Glyphs("H\ti", style with { invscale = 0.5f, xform = new NativeMatrix(0, 2, -2, 0, 3, 4) }, vertices));
        Assert.Equal((23 - h.MaxY, -6 - h.MinX), (vertices[0].x, vertices[0].y));
        Assert.Equal((23 - h.MinY, -6 - h.MaxX), (vertices[1].x, vertices[1].y));

        Assert.Equal(VGRender.MAX_CHARS * 6, Glyphs(new string('a', 20000), style, vertices));
        Stage.AssertNoErrors();

        static Vector2 Uv(NVGvertex vertex) => new(vertex.u, vertex.v);
    }

    [Fact]
    public void A_canvas_text_in_a_bold_font_is_placed_with_the_bold_glyphs()
    {
        int font = Library.CreateFont(Window, 16, out _, weight: 700);
        VxFontMgr.Font record = VxContext.GetWindow(Window)!.GetFont(font)!;
        var vertices = new NVGvertex[12];

        Assert.Equal(12, Glyphs("Hi", Style(font), vertices));
        Assert.True(record.font.TryGetGlyph('H', 16, record.style, out Glyph h));
        Assert.True(record.font.TryGetGlyph('i', 16, record.style, out Glyph i));
        Assert.Equal((h.MinX, h.Advance + i.MinX, h.UvTopLeft), (vertices[0].x, vertices[6].x, new Vector2(vertices[0].u, vertices[0].v)));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_canvas_text_is_inked_through_the_glyphs_of_its_font()
    {
        int font = Library.CreateFont(Window, 40, out _);
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));
        VGRender.TextureUpdateCallback(null, First, 0, 0, Size, Size, null);
        var vertices = new NVGvertex[6];
        Assert.Equal(6, Glyphs("H", Style(font) with { fontSize = 40, xOffset = 10, yOffset = 50 }, vertices));

        EngineNVGcall[] text = [new() { type = EngineNVGcall.Type.Triangles, triangleCount = 6, isFontImage = 1, blendFunc = Over }];
        Flush(text, [], vertices, Plain(new(1, 0, 0, 1)) with { imageID = font, texType = 1 });

        // Between the stems, above the bar, is no ink; the stems and the bar are.
        Snapshot drawn = Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture);
        var (left, top, right, bottom) = ((int)vertices[0].x, (int)vertices[0].y, (int)vertices[1].x, (int)vertices[1].y);
        int inked = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
                inked += drawn[x, y] is { A: > 128, R: > 128, G: 0 } ? 1 : 0;
        }

        Assert.InRange(inked, (right - left) * (bottom - top) / 10, (right - left) * (bottom - top) * 7 / 10);
        Assert.Equal(0, drawn[(left + right) / 2, top + ((bottom - top) / 4)].A);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void Disposal_gives_the_images_back_destroys_the_materials_and_may_run_again()
    {
        Assert.True(Window > 0);
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));
        RenderTexture texture = VGRender.GetVGTexture(First)!.renderTexture;
        EngineNVGcall over = new() { blendFunc = Over }, copy = new() { blendFunc = new(0, 0, 0, 0) };
        Material material = VGRender.GetVGMat(&over);
        Assert.Same(material, VGRender.GetVGMat(&over));
        Material other = VGRender.GetVGMat(&copy);
        Assert.NotSame(material, other);

        // Each factor reaches the shader under its own name.
        EngineNVGcall apart = new() { blendFunc = new(2, 3, 4, 5) };
        Material split = VGRender.GetVGMat(&apart);
        Assert.Equal((2, 3, 4, 5), (split.GetInt("_srcRGB"), split.GetInt("_dstRGB"), split.GetInt("_srcAlpha"), split.GetInt("_dstAlpha")));

        VGRender.Dispose();
        Stage.Step();

        Assert.Null(VGRender.GetVGTexture(First));
        Assert.Null(VxContext.GetWindow(Window)!.GetAsset(First));
        Assert.All<EngineObject>([material, other, split], engineObject => Assert.False(engineObject.IsAlive));

        // The render texture is back in the engine's pool, for the next canvas of that size.
        Assert.Same(texture, RenderTexture.GetTemporary(Size, Size));
        RenderTexture.ReleaseTemporary(texture);
        com.vexil.Vexil.Shutdown();
        Stage.Step();
        Stage.AssertNoErrors();
    }

    /// <summary>Red at the centre to blue, through circles that start with the radius and move and grow by the extent.</summary>
    private static EngineNVGfragUniforms Gradient(Vector2 centre, float radius, Vector2 extent) =>
        Plain(new NVGcolor(1, 0, 0, 1)) with
        {
            outerCol = new NVGcolor(0, 0, 1, 1),
            paintMat = Matrix4x4.Compose(new Vector3(-centre.X, -centre.Y, 0), Quaternion.Identity, Vector3.One),
            radius = radius,
            extent = extent,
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

    private void Flush(EngineNVGcall[] calls, EngineNVGpath[] paths, NVGvertex[] vertices, params EngineNVGfragUniforms[] uniforms)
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
            Library.Canvas.Flush(&context);
        }
    }
}
