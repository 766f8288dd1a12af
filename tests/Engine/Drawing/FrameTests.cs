/*
 * Checks what a frame looks like once it is drawn: sorting, cameras, blending, render textures,
 * command buffers, resizing and what is handed to the window. Most tests set up quads, let the
 * stage step, and look at pixels of the finished picture, whose origin is the lower left corner.
 * Two go through PaintOnce, which uses a painter directly on a small texture without the scene.
 * The stage is 200 by 100 pixels, and the expected places are worked out from that.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class FrameTests : IDisposable
{
    /// <summary>
    /// A new stage is made for each test, since the test framework creates the class anew each
    /// time, and Dispose ends it.
    /// </summary>
    private readonly GpuStage stage = new(200, 100);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Without_a_camera_renderers_are_drawn_in_screen_pixels_and_blend_straight_alpha()
    {
        Quads.Show(new Rectangle(0, 0, 30, 20), Colour.Red).Transform.LocalPosition = new Vector3(10, 5, 0);
        Quads.Show(new Rectangle(100, 0, 10, 10), Colour.White.WithAlpha(0.5f));
        stage.Step();

        Assert.Equal(new Rectangle(10, 5, 30, 20), stage.Picture.BoundsOf(pixel => pixel == (ByteColour)Colour.Red));
        // White at half alpha over black gives grey.
        stage.AssertPixel(105, 5, Colour.Grey);
        stage.AssertPixel(150, 50, Colour.Black);
        Assert.Equal(2, FrameRenderer.DrawCalls);
    }

    [Theory]
    [InlineData(1, -5, 0, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(0, 0, 3001, true)]
    [InlineData(0, 0, 3000, false)]
    [InlineData(-1, 9, 9000, false)]
    public void Renderers_sort_by_layer_then_order_then_queue_then_age(int layer, int order, int queue, bool olderIsOnTop)
    {
        // The newer quad keeps its defaults, so each row changes the older one against them. A
        // higher layer wins over a lower order, and a higher order over a lower queue; with equal
        // values, as in the row with 3000, the newer quad is on top.
        var older = Quads.Show(new Rectangle(0, 0, 10, 10), Colour.Red);
        (older.SortingLayer, older.SortingOrder, older.SharedMaterial!.RenderQueue) = (layer, order, queue);
        Quads.Show(new Rectangle(0, 0, 10, 10), Colour.Blue);
        stage.Step();

        stage.AssertPixel(5, 5, olderIsOnTop ? Colour.Red : Colour.Blue);
    }

    [Fact]
    public void A_camera_shows_its_layers_where_its_conversions_say()
    {
        // A half height of 5 shows 10 units on 100 pixels, so a unit is 10 pixels. The mask 1 has
        // just the bit of layer 0, which hides the green quad on layer 3.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.HalfHeight, camera.BackgroundColour, camera.LayerMask) = (5, Colour.Blue, 1);
        camera.Transform.LocalPosition = new Vector3(2, 0, -10);
        Quads.Show(new Rectangle(0, 0, 1, 2), Colour.Red);
        Quads.Show(new Rectangle(-50, -50, 100, 100), Colour.Green).SceneObject.Layer = 3;
        stage.Step();

        // The camera stands at x = 2, which falls on the middle of the screen at 100, so world 0
        // lies at 100 - 20 = 80. World y = 0 is at 50.
        Assert.Equal(new Rectangle(80, 50, 10, 20), stage.Picture.BoundsOf(pixel => pixel != (ByteColour)Colour.Blue));
        Assert.Equal(80, camera.WorldToScreenPoint(default).X, 0.001f);
        Assert.Equal(70, camera.WorldToScreenPoint(new Vector3(0, 2, 0)).Y, 0.001f);
        Assert.Equal(2, camera.ScreenToWorldPoint(new Vector3(90, 70, 10)).Y, 0.001f);
        // An unknown layer name gives 0, the same as "Default".
        Assert.Equal([0, 1, 0], new[] { "Default", "UI", "Unknown" }.Select(Layers.FromName));

        // A camera that draws into a texture measures its view in that texture's pixels.
        camera.TargetTexture = new RenderTexture(50, 20);
        Assert.Equal((50, 20), (camera.PixelWidth, camera.PixelHeight));
        // The texture is 20 pixels high for 10 units, so a unit is 2 pixels and the middle is (25,
        // 10). World 0 is 2 units to the left, at 21; the third value is the distance from the
        // camera at -10.
        Assert.Equal(new Vector3(21, 10, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 0)));
        Assert.Equal(new Vector3(29, 18, 10), camera.WorldToScreenPoint(new Vector3(4, 4, 0)));
    }

    [Fact]
    public void A_renderer_below_an_overlay_canvas_is_drawn_with_the_canvas_over_what_the_cameras_show()
    {
        new SceneObject("Camera").AddComponent<Camera>().BackgroundColour = Colour.Blue;
        var canvas = Screens.NewCanvas();
        var quad = Quads.Show(new Rectangle(0, 0, 10, 10), Colour.Red);
        quad.Transform.SetParent(canvas.Transform, keepWorldPosition: false);
        // Positions on the canvas count from its middle, so half the stage's size to the left and
        // down is the lower left corner of the screen.
        quad.Transform.LocalPosition = new Vector3(-100, -50, 0);
        stage.Step();

        Assert.Equal(new Rectangle(0, 0, 10, 10), stage.Picture.BoundsOf(pixel => pixel == (ByteColour)Colour.Red));
        // The rest is the camera's blue, so the canvas lies over the picture and does not clear
        // it.
        Assert.Equal(200 * 100 - 10 * 10, stage.Picture.Count(Colour.Blue));
    }

    [Fact]
    public void Each_frame_is_shown_in_the_window_once()
    {
        var window = new PresentCounter();
        Screen.Window = window;
        try
        {
            stage.Step(3);
        }
        finally
        {
            // The window is static, so it is taken away even if a step throws; otherwise later
            // tests would present to it.
            Screen.Window = null;
        }

        Assert.Equal(3, window.Presented);
    }

    [Fact]
    public void Cameras_draw_by_rising_depth_and_the_first_on_the_screen_is_the_main_one()
    {
        // Created first but drawn last, so the order of creation cannot explain the result: depth
        // decides both the drawing and which camera is the main one.
        var later = new SceneObject("Later").AddComponent<Camera>();
        var first = new SceneObject("First").AddComponent<Camera>();
        (later.Depth, later.BackgroundColour) = (1, Colour.Blue);
        (first.Depth, first.BackgroundColour) = (0, Colour.Red);
        later.LayerMask = 1 << 3;
        Quads.Show(new Rectangle(-1, -1, 2, 2), Colour.Green).SceneObject.Layer = 3;
        stage.Step();

        Assert.Same(first, Camera.Main);
        // The camera with depth 1 clears the whole screen to its own blue, which covers the red
        // drawn before it. The green quad around the world's origin then appears in the middle.
        stage.AssertPixel(5, 5, Colour.Blue);
        stage.AssertPixel(100, 50, Colour.Green);
    }

    [Fact]
    public void A_texture_marked_premultiplied_is_drawn_as_the_same_colour_as_its_straight_twin()
    {
        var straight = new Texture2D(1, 1);
        straight.SetPixel(0, 0, Colour.Red.WithAlpha(0.5f));
        var premultiplied = new Texture2D(1, 1) { IsPremultiplied = true };
        // The same half transparent red with its colour already multiplied by the alpha, 1 * 0.5.
        // Both textures must come out as 0.5 over black.
        premultiplied.SetPixel(0, 0, new Colour(0.5f, 0, 0, 0.5f));
        Quads.Show(new Rectangle(0, 0, 10, 10), straight);
        Quads.Show(new Rectangle(20, 0, 10, 10), premultiplied);
        stage.Step();

        stage.AssertPixel(5, 5, new Colour(0.5f, 0, 0));
        stage.AssertPixel(25, 5, new Colour(0.5f, 0, 0));
    }

    /// <summary>Straight red and premultiplied blue, both half transparent: each shows as its colour at half strength over
    /// black, and a premultiplied texture taken for a straight one would show at a quarter.</summary>
    [Theory]
    [InlineData("premultiplied", null, null, false, "blue")]
    [InlineData("straight", "premultiplied", null, false, "blue")]
    [InlineData("premultiplied", "straight", null, false, "red")]
    [InlineData("straight", "straight", "premultiplied", false, "blue")]
    [InlineData("premultiplied", null, "straight", false, "red")]
    [InlineData("premultiplied", null, null, true, "blue")]
    public void A_draw_takes_its_main_texture_and_whether_it_is_premultiplied_from_the_call_then_the_overrides_then_the_material(
        string ofMaterial, string? ofOverrides, string? ofCall, bool keywordOn, string shown)
    {
        var textures = new Dictionary<string, Texture2D>
        {
            ["straight"] = Solid(new Colour(1, 0, 0, 0.5f), premultiplied: false),
            ["premultiplied"] = Solid(new Colour(0, 0, 0.5f, 0.5f), premultiplied: true),
        };
        var material = Quads.Plain();
        material.MainTexture = textures[ofMaterial];
        // The keyword set by hand has no say: the first row has it off and the last on, and the
        // same premultiplied texture shows the same blue. What counts is the flag of the texture
        // that is finally drawn.
        material.SetKeyword("ENGINE_PREMULTIPLIED_TEXTURE", keywordOn);
        var overrides = new PropertyBlock();
        if (ofOverrides is not null)
            overrides.SetTexture("_MainTex", textures[ofOverrides]);

        var picture = PaintOnce(painter => painter.Draw(Quads.Mesh(new Rectangle(0, 0, 4, 4), Colour.White), 0, Matrix4x4.Identity,
            material, ofCall is null ? null : textures[ofCall], overrides));

        picture.AssertPixel(2, 2, shown == "red" ? new Colour(0.5f, 0, 0) : new Colour(0, 0, 0.5f));

        static Texture2D Solid(Colour colour, bool premultiplied)
        {
            var texture = new Texture2D(1, 1) { IsPremultiplied = premultiplied };
            texture.SetPixel(0, 0, colour);
            return texture;
        }
    }

    [Fact]
    public void A_draw_counts_one_call_a_pass_and_leaves_out_an_empty_or_destroyed_mesh()
    {
        // Both passes write a red of 0.25, and the second adds to what is there because of its
        // blend line.
        var twice = new Material(new Shader("Twice", "pass\npass\nblend One One\n[fragment]\nvoid main() { result = vec4(0.25, 0, 0, 1); }"));
        var (quad, empty, destroyed) = (Quads.Mesh(new Rectangle(0, 0, 4, 4), Colour.White), new Mesh(),
            Quads.Mesh(new Rectangle(4, 0, 4, 4), Colour.White));
        destroyed.DestroyNow();
        int[] calls = new int[4];

        var picture = PaintOnce(painter =>
        {
            // Without a pass number both passes run, which counts as two calls and leaves 0.5. The
            // draw of pass 1 alone adds one call and another 0.25, giving the 0.75 checked below.
            painter.Draw(quad, 0, Matrix4x4.Identity, twice);
            calls[0] = painter.DrawCalls;
            painter.Draw(quad, 0, Matrix4x4.Identity, twice, pass: 1);
            calls[1] = painter.DrawCalls;
            painter.Draw(empty, 0, Matrix4x4.Identity, twice);
            calls[2] = painter.DrawCalls;
            painter.Draw(destroyed, 0, Matrix4x4.Identity, twice);
            calls[3] = painter.DrawCalls;
        });

        Assert.Equal([2, 3, 3, 3], calls);
        picture.AssertPixel(2, 2, new Colour(0.75f, 0, 0));
        // The destroyed mesh would have covered this pixel.
        picture.AssertPixel(6, 2, Colour.Black);
    }

    [Fact]
    public void A_command_buffer_draws_on_the_screen_until_it_is_given_a_target_and_keeps_that_target_after_a_clear()
    {
        // An empty frame comes first, so the red counted on the screen is the command buffer's
        // alone.
        stage.Step();
        var (commands, target, mesh) = (new CommandBuffer(), new RenderTexture(20, 20), Quads.Mesh(new Rectangle(0, 0, 10, 10), Colour.Red));
        commands.DrawMesh(mesh, Matrix4x4.Identity, Quads.Plain());
        commands.Execute();
        Assert.Equal(10 * 10, Snapshot.OfScreen().Count(Colour.Red));

        commands.Clear();
        Assert.Equal(0, commands.Count);
        commands.SetTarget(target);
        commands.ClearTarget(Colour.Blue);
        commands.Execute();
        // Clearing removes the commands but not the target, so the next mesh goes into the texture
        // without SetTarget being called again.
        commands.Clear();
        commands.DrawMesh(mesh, Matrix4x4.Compose(new Vector3(10, 10, 0), Quaternion.Identity, Vector3.One), Quads.Plain());
        commands.Execute();

        var picture = Snapshot.Of(target);
        // The mesh covers the upper right quarter of the 20 by 20 texture and leaves 300 pixels of
        // the earlier blue.
        Assert.Equal((10 * 10, 20 * 20 - 10 * 10), (picture.Count(Colour.Red), picture.Count(Colour.Blue)));
        picture.AssertPixel(15, 15, Colour.Red);
        // Still the 100 pixels of the first draw: nothing after SetTarget reached the screen.
        Assert.Equal(10 * 10, Snapshot.OfScreen().Count(Colour.Red));
    }

    [Fact]
    public void A_render_request_fills_a_texture_that_is_then_drawn_upright()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Enabled, camera.BackgroundColour) = (false, Colour.Blue);
        var subject = Quads.Show(new Rectangle(-5, 0, 5, 5), Colour.Red);
        var picture = new RenderTexture(32, 32);

        camera.Render(new Camera.RenderRequest(picture));
        // The red quad is switched off before the step, so red on the screen can come from the
        // texture alone.
        subject.Enabled = false;
        Quads.Show(new Rectangle(0, 0, 100, 100), picture);
        stage.Step();

        // The quad lay to the left of and above the middle of the view, so it must show in the
        // upper left quarter; a flipped texture would put it at the bottom.
        stage.AssertPixel(25, 75, Colour.Red);
        stage.AssertPixel(25, 25, Colour.Blue);
        stage.AssertPixel(75, 75, Colour.Blue);
    }

    [Fact]
    public void A_render_texture_first_sampled_in_a_frame_is_transparent_and_does_not_take_the_frame_away()
    {
        Quads.Show(new Rectangle(0, 0, 50, 50), Colour.Red);
        Quads.Show(new Rectangle(0, 0, 50, 50), new RenderTexture(8, 8));
        Quads.Show(new Rectangle(60, 0, 50, 50), Colour.Green);
        stage.Step();

        // The texture was never drawn into, so the red below it shows through, and the green quad
        // after it proves that the rest of the frame is still drawn.
        stage.AssertPixel(25, 25, Colour.Red);
        stage.AssertPixel(80, 25, Colour.Green);
    }

    [Fact]
    public void Changes_to_a_mesh_show_in_the_next_frame_and_a_stray_index_is_reported_once()
    {
        var mesh = Quads.Mesh(new Rectangle(0, 0, 10, 10), Colour.Red);
        Quads.Show(mesh);
        Quads.Show(new Rectangle(20, 0, 10, 10), Colour.Green);
        stage.Step();

        // Vertices 2 and 3 are the top corners. They are changed by reference in the mesh's own
        // storage, which stretches the quad from a height of 10 to 40.
        foreach (ref var corner in mesh.EditVertices(2, 2))
            corner.Position.Y = 40;
        stage.Step();
        stage.AssertPixel(5, 35, Colour.Red);
        // Only the top corners went up again, into their own place and their own mesh: the rest stays where it was.
        Assert.Equal((10 * 40, 10 * 10), (stage.Picture.Count(Colour.Red), stage.Picture.Count(Colour.Green)));

        // Three positions are left for a quad whose indices still name a fourth. The mesh is then
        // not drawn at all, and two frames give one error between them.
        mesh.SetPositions([default, new(10, 0, 0), new(10, 10, 0)]);
        stage.Step(2);
        Assert.Equal(0, stage.Picture.Count(Colour.Red));
        Assert.Contains("Mesh 'Quad'", Assert.Single(stage.Errors));
    }

    [Fact]
    public void A_capture_is_the_latest_frame_and_the_next_frame_follows_a_resize()
    {
        Quads.Show(new Rectangle(0, 0, 300, 10), Colour.Red);
        stage.Step();
        // The resize leaves the frame already drawn alone: the capture still has the old width of
        // 200, which cuts off the 300 wide quad.
        Screen.Resize(300, 50);
        Assert.Equal(200 * 10, Snapshot.OfScreen().Count(Colour.Red));

        stage.Step();
        Assert.Equal((300, 50, 300 * 10), (stage.Picture.Width, stage.Picture.Height, stage.Picture.Count(Colour.Red)));
    }

    [Theory]
    [InlineData(0, -4, 1, 1)]
    [InlineData(Texture.MaxSize + 1, 3, Texture.MaxSize, 3)]
    public void A_window_reported_empty_or_too_large_draws_frames_of_the_nearest_size_a_texture_can_have(
        int width, int height, int drawnWidth, int drawnHeight)
    {
        // Each side is brought into the range from 1 to the largest texture size on its own, so a
        // width that is too large leaves a height of 3 as it is.
        Screen.Resize(width, height);
        stage.Step();
        Assert.Equal((drawnWidth, drawnHeight, drawnWidth, drawnHeight),
            (Screen.Width, Screen.Height, stage.Picture.Width, stage.Picture.Height));
        stage.AssertNoErrors();
    }

    [Fact]
    public void A_steady_frame_and_a_refilled_command_buffer_allocate_nothing()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var mesh = Quads.Mesh(new Rectangle(0, 0, 1, 1), Colour.Red);
        var material = Quads.Plain();
        // The quads share a mesh and a material but differ in sorting order, so each frame also
        // has to sort them.
        for (int i = 0; i < 30; i++)
            Quads.Show(mesh, material).SortingOrder = i % 7;
        var (commands, properties, target) = (new CommandBuffer(), new PropertyBlock(), new RenderTexture(8, 8));

        // The first rounds upload, compile and grow their lists.
        Assert.Equal(0, Enumerable.Range(0, 10).Min(_ => BytesOfOneRound()));

        // Counts what this thread allocates in one refill of the command buffer and one frame. The
        // buffer is cleared after use, so the next round fills it again and does not extend it.
        long BytesOfOneRound()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            properties.SetColour("_Color", Colour.Blue);
            commands.SetTarget(target);
            commands.DrawMesh(mesh, Matrix4x4.Identity, material, properties: properties);
            commands.Execute();
            commands.Clear();
            stage.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// Paints once into a texture of 8 by 4 pixels and reads it back. It is cleared to black first,
    /// so that blended colours have a known ground.
    /// </summary>
    private static Snapshot PaintOnce(Action<Painter> paint)
    {
        var (painter, target) = (new Painter(), new RenderTexture(8, 4));
        painter.Begin(target);
        painter.Clear(Colour.Black);
        paint(painter);
        return Snapshot.Of(target);
    }

    /// <summary>
    /// A window that does nothing but count the frames handed to it.
    /// </summary>
    private sealed class PresentCounter : IWindow
    {
        public int Presented { get; private set; }

        public string ClipboardText { get; set; } = "";

        public void AllowSleep(bool allowed)
        {
        }

        public void PlaceComposition(Vector2 position)
        {
        }

        public void CancelComposition()
        {
        }

        public void Present(IGpuTexture frame) => Presented++;
    }
}
