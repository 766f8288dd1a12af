/*
 * Checks how canvases rebuild, batch, scale, sort and draw their graphics, and how the mouse finds
 * them. A change marks a graphic dirty; the next stage step rebuilds it, packs its vertices into
 * the canvas's Batch and draws the result. Tests on a plain Stage read build counts, batch
 * contents and transforms, while those on a GpuStage read the pixels of a picture 200 on a side.
 * The private graphics at the end count their builds, outdate one another, change their triangles
 * or fail on purpose, and NewWorldCanvas sets up the scene for the world canvas tests.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public class CanvasTests
{
    [Fact]
    public void Changes_cost_one_rebuild_a_frame_and_moving_fading_or_reordering_costs_none()
    {
        using var stage = new Stage();
        var group = Screens.NewCanvas().Add<CanvasGroup>(0, 0, 100, 100);
        var (changed, other) = (group.Add<CountingGraphic>(0, 0, 10, 10), group.Add<CountingGraphic>(0, 0, 10, 10));
        // The second frame has nothing to do, so one build each also shows that an unchanged
        // graphic is left alone.
        stage.Step(2);
        Assert.Equal((1, 1), (changed.Builds, other.Builds));

        // Two changes to the same graphic before a frame must be gathered into a single build, and
        // its neighbour must not be built with it.
        changed.Colour = Colour.Red;
        changed.Transform.Size = new(20, 20);
        stage.Step(2);
        Assert.Equal((2, 1), (changed.Builds, other.Builds));

        // Position, group alpha and sibling order are applied without asking the graphics for new
        // geometry.
        group.Transform.LocalPosition += new Vector3(5, 5, 0);
        group.Alpha = 0.5f;
        changed.Transform.SetAsLastSibling();
        stage.Step(2);
        Assert.Equal((2, 1), (changed.Builds, other.Builds));
    }

    [Fact]
    public void A_rebuild_within_an_object_builds_its_own_changed_graphics_now_and_leaves_the_rest_to_the_frame()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        var (page, other) = (canvas.Add<RectangleTransform>(0, 0, 50, 50), canvas.Add<RectangleTransform>(0, 0, 50, 50));
        var (inside, outside) = (page.Add<CountingGraphic>(0, 0, 10, 10), other.Add<CountingGraphic>(0, 0, 10, 10));
        stage.Step();

        inside.Colour = outside.Colour = Colour.Red;
        // Only the graphic below the page is built at once; the other stays dirty. The step after
        // it builds that one and does not repeat the first.
        Canvas.RebuildWithin(page);
        Assert.Equal((2, 1), (inside.Builds, outside.Builds));

        stage.Step();
        Assert.Equal((2, 2), (inside.Builds, outside.Builds));
        Assert.False(Canvas.IsRebuilding);
        Assert.Equal(0, inside.BuildsOutsideRebuilding + outside.BuildsOutsideRebuilding);
    }

    [Fact]
    public void A_rebuild_that_outdates_another_is_followed_for_four_rounds_in_its_frame_and_the_fifth_waits_for_the_next()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        var chain = Enumerable.Range(0, 5).Select(_ => canvas.Add<CountingGraphic>(0, 0, 10, 10)).ToArray();
        // Each graphic outdates the next while it is being built, so a change to the first runs
        // down the chain one round at a time. The last has no follower, which ends it.
        for (int i = 0; i < 4; i++)
            chain[i].Next = chain[i + 1];
        // New graphics are dirty from the start and set one another off too, so a few frames let
        // them settle before the counts are taken.
        stage.Step(3);
        int[] before = [.. chain.Select(graphic => graphic.Builds)];

        chain[0].Colour = Colour.Red;
        stage.Step();
        // The first four graphics use up the frame's four rounds. The fifth is dirty by then, but
        // is built only in the next frame.
        Assert.Equal([1, 1, 1, 1, 0], chain.Select((graphic, i) => graphic.Builds - before[i]));
        stage.Step();
        Assert.Equal([1, 1, 1, 1, 1], chain.Select((graphic, i) => graphic.Builds - before[i]));
    }

    [Fact]
    public void Only_consecutive_graphics_with_one_texture_share_a_draw_call()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        var images = Enumerable.Range(0, 5).Select(_ => canvas.Add<RawImage>(0, 0, 10, 10)).ToArray();
        stage.Step();
        Assert.Equal(1, FrameRenderer.DrawCalls);

        // The odd texture sits in the middle and splits the row into runs of 2, 1 and 2, so three
        // draw calls. Switching that image off makes the other four neighbours again.
        images[2].Texture = new Texture2D(2, 2);
        stage.Step();
        Assert.Equal(3, FrameRenderer.DrawCalls);

        images[2].SceneObject.Active = false;
        stage.Step();
        Assert.Equal(1, FrameRenderer.DrawCalls);
    }

    [Fact]
    public void Moving_recolouring_and_fading_under_the_mouse_allocates_nothing()
    {
        using var stage = new Stage();
        var group = Screens.NewCanvas().AddBox(Colour.White, 0, 0, 300, 300).With<Mask>().With<CanvasGroup>();
        var (card, label) = (group.AddButton(0, 0, 100, 100), group.AddText("Score", 0, 0, 100, 20));
        // The mouse rests at (50, 50) while the card's centre runs from 0 to 196, so the button
        // both lies under the pointer and leaves it during the measured frames.
        stage.MoveMouse(50, 50);

        void Animate()
        {
            for (var frame = 0; frame < 50; frame++)
            {
                card.Transform.AnchoredPosition = new(frame * 4, 50);
                group.Alpha = frame / 50f;
                label.Colour = Colour.Red * (frame / 50f);
                stage.Step();
            }
        }

        // The first runs pay for what is allocated once, such as growing buffers, so that the
        // measured run shows only what each frame costs.
        Animate();
        Animate();
        // The count covers this thread alone and has to be exactly equal afterwards, so a single
        // boxed value or closure in a frame fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Animate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The screen is 400 by 100. Against a reference of 100 by 100 the ratios are 4 and 1: matching
    /// width gives 4, matching both by half gives √(4 · 1) = 2, Contain takes the smaller and Cover
    /// the larger. Against 50 by 200 they are 8 and 0.5, which by half gives 2 again.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.Constant, 0, 100, 100, 1)]
    [InlineData(ScaleMode.Match, 0, 100, 100, 4)]
    [InlineData(ScaleMode.Match, 0.5f, 100, 100, 2)]
    [InlineData(ScaleMode.Match, 0.5f, 50, 200, 2)]
    [InlineData(ScaleMode.Match, 1, 50, 200, 0.5f)]
    [InlineData(ScaleMode.Contain, 0, 100, 100, 1)]
    [InlineData(ScaleMode.Contain, 0, 50, 200, 0.5f)]
    [InlineData(ScaleMode.Cover, 0, 100, 100, 4)]
    [InlineData(ScaleMode.Cover, 0, 50, 200, 8)]
    public void A_root_canvas_follows_the_screen_at_its_scalers_factor(
        ScaleMode mode, float matchHeight, float referenceWidth, float referenceHeight, float factor)
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        var scaler = canvas.With<CanvasScaler>();
        (scaler.Mode, scaler.MatchHeight, scaler.ReferenceSize) = (mode, matchHeight, new(referenceWidth, referenceHeight));

        Screen.Resize(400, 100);
        stage.Step();

        // The canvas measures the screen divided by the factor, so a factor of 2 makes it 200 by
        // 50. Its far corner must still fall on the screen's corner.
        Assert.InRange(Vector2.Distance(new Vector2(400, 100) / factor, canvas.Transform.Size), 0, 1e-3f);
        Assert.InRange(Vector2.Distance(new(400, 100), ScreenPoints.FromLocal(canvas.Transform, canvas.Transform.Rectangle.Max, null)), 0, 1e-3f);

        // A change of the scaler refits the canvas at once, for the layout of the same frame.
        scaler.ReferenceSize *= 2;
        // Twice the reference size halves both ratios and with them the factor; only the constant
        // mode ignores the reference. No frame is stepped in between.
        Assert.Equal(mode == ScaleMode.Constant ? factor : factor / 2, canvas.ScaleFactor, 1e-5f);
        scaler.ReferenceSize /= 2;

        // Without the scaler the factor stays, and one that is no size at all, or no finite size, is refused.
        scaler.Enabled = false;
        canvas.ScaleFactor = 0;
        canvas.ScaleFactor = -1;
        canvas.ScaleFactor = float.PositiveInfinity;
        stage.Step();
        Assert.Equal(factor, canvas.ScaleFactor, 1e-5f);
        Assert.InRange(Vector2.Distance(new Vector2(400, 100) / factor, canvas.Transform.Size), 0, 1e-3f);
    }

    [Fact]
    public void A_graphic_that_fails_half_way_is_reported_and_spoils_no_other()
    {
        using var stage = new GpuStage();
        var canvas = Screens.NewCanvas();
        // The failing graphic comes first, so leftovers of its mesh would be packed ahead of the
        // green box and spoil it.
        canvas.Add<BrokenGraphic>(0, 0, 10, 10);
        canvas.AddBox(Colour.Green, 50, 50, 20, 20);
        stage.Step(2);

        // Two frames give a single report, so a graphic that failed is not built again in the next
        // frame.
        Assert.Contains("out of ink", Assert.Single(stage.Errors));
        // The box covers 20 · 20 = 400 pixels and the rest of the picture must stay black.
        Assert.Equal((400, 200 * 200 - 400), (stage.Picture.Count(Colour.Green), stage.Picture.Count(Colour.Black)));
    }

    [Fact]
    public void Canvases_are_drawn_by_sorting_order_and_graphics_by_hierarchy()
    {
        using var stage = new GpuStage();
        var (front, back) = (Screens.NewCanvas(sortingOrder: 5), Screens.NewCanvas());
        front.AddBox(Colour.Red, 0, 0, 40, 40);
        var nested = back.AddBox(Colour.Green, 0, 0, 80, 80).With<Canvas>();
        var last = back.AddBox(Colour.Blue, 0, 0, 120, 120);
        // This order has no effect until OverrideSorting is set; up to then the nested canvas is
        // drawn at its place in the parent.
        nested.SortingOrder = 9;

        // The probes lie at 20, 60 and 100 on the diagonal. The first is inside all three boxes,
        // the second inside green and blue, the third inside blue alone, so the colours tell the
        // drawing order.
        void AssertDiagonal(params Colour[] expected)
        {
            stage.Step();
            for (var i = 0; i < expected.Length; i++)
                stage.AssertPixel(20 + 40 * i, 20 + 40 * i, expected[i]);
        }

        AssertDiagonal(Colour.Red, Colour.Blue, Colour.Blue);
        last.Transform.SetAsFirstSibling();
        AssertDiagonal(Colour.Red, Colour.Green, Colour.Blue);
        // Blue shows at the second probe although it now lies behind green: switching the nested
        // canvas off hides its graphics and does not pass them to the parent.
        nested.Enabled = false;
        AssertDiagonal(Colour.Red, Colour.Blue, Colour.Blue);
        nested.Enabled = true;
        AssertDiagonal(Colour.Red, Colour.Green, Colour.Blue);
        // The order of 9 now counts and beats the front canvas's 5, so green covers red.
        nested.OverrideSorting = true;
        AssertDiagonal(Colour.Green, Colour.Green, Colour.Blue);
        nested.Enabled = false;
        AssertDiagonal(Colour.Red, Colour.Blue, Colour.Blue);
        // Blue becomes the last child of the front canvas and so covers the red box there too.
        last.Transform.SetParent(front.Transform);
        AssertDiagonal(Colour.Blue, Colour.Blue, Colour.Blue);
        // Blue goes with its new parent, and the nested canvas is still off, so nothing is left to
        // draw.
        front.SceneObject.Destroy();
        AssertDiagonal(Colour.Black, Colour.Black, Colour.Black);
    }

    [Fact]
    public void A_renderer_below_a_canvas_is_drawn_between_the_canvases_around_its_order()
    {
        using var stage = new GpuStage();
        var canvas = Screens.NewCanvas();
        // The orders are 0 for the large blue box, 1 for the mesh and 2 for the small red box.
        Screens.NewCanvas(sortingOrder: 2).AddBox(Colour.Red, 0, 0, 10, 10);
        var filter = canvas.AddBox(Colour.Blue, 0, 0, 200, 200).Add<MeshFilter>(0, 0, 0, 0);
        filter.Mesh = new Mesh();
        filter.Mesh.SetPositions([new(0, 0, 0), new(0, 100, 0), new(100, 0, 0)]);
        filter.Mesh.SetTriangles([0, 1, 2]);
        var renderer = filter.With<MeshRenderer>();
        (renderer.SharedMaterial, renderer.SortingOrder) = (Graphic.DefaultMaterial, 1);
        stage.Step();

        stage.AssertPixel(5, 5, Colour.Red);
        // The triangle has legs of 100 along the edges: (20, 20) is inside it, while (90, 90) lies
        // beyond its slanted side and shows the canvas below.
        stage.AssertPixel(20, 20, Colour.White);
        stage.AssertPixel(90, 90, Colour.Blue);
    }

    [Fact]
    public void Children_follow_a_moving_parent_and_fade_with_every_group_above()
    {
        using var stage = new GpuStage();
        var outer = Screens.NewCanvas().Add<CanvasGroup>(0, 0, 20, 20);
        var inner = outer.AddBox(Colour.White, 0, 0, 20, 20).With<CanvasGroup>();
        stage.Step();

        for (var x = 30; x <= 90; x += 30)
        {
            outer.Transform.AnchoredPosition = new(x, 10);
            stage.Step();
            // The anchored position holds the box's centre, so a box 20 wide placed at x begins at
            // x - 10.
            Assert.Equal(new Rectangle(x - 10, 0, 20, 20), stage.Picture.BoundsOf(pixel => pixel.R > 0));
        }

        (outer.Alpha, inner.Alpha) = (0.5f, 0.5f);
        stage.Step();
        // Nested groups multiply: 0.5 · 0.5 leaves a quarter of white over black.
        stage.AssertPixel(90, 10, new Colour(0.25f, 0.25f, 0.25f));

        // A group is at most opaque, so it cannot make up for the fading of another.
        (outer.Alpha, inner.Alpha) = (4, 0.5f);
        stage.Step();
        stage.AssertPixel(90, 10, new Colour(0.5f, 0.5f, 0.5f));
    }

    [Fact]
    public void A_camera_canvas_fills_its_cameras_view_and_is_hit_where_it_is_seen()
    {
        using var stage = new GpuStage();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The camera stands away from the origin, so the canvas is seen at the expected pixels
        // only if it follows the camera.
        camera.Transform.Position = new(7, -3, -10);
        // The overlay has the lower sorting order and is still expected on top of the camera
        // canvas, both when drawn and when hit.
        var (overlay, canvas) = (Screens.NewCanvas(sortingOrder: -1), Screens.NewCanvas());
        (canvas.Mode, canvas.WorldCamera) = (CanvasMode.Camera, camera);
        var (above, box) = (overlay.AddBox(Colour.Blue, 30, 40, 10, 10), canvas.AddBox(Colour.Red, 30, 40, 50, 20));
        stage.Step();

        Assert.Equal(new Rectangle(30, 40, 50, 20), stage.Picture.BoundsOf(pixel => pixel.R > 0));
        stage.AssertPixel(35, 45, Colour.Blue);
        Assert.Equal(new RaycastResult(above, null), EventSystem.Current!.Raycast(new(35, 45)));
        // The box reaches from (30, 40) to (80, 60), so (79, 59) is just inside and (81, 59) just
        // outside.
        Assert.Equal(new RaycastResult(box, camera), EventSystem.Current.Raycast(new(79, 59)));
        Assert.Null(EventSystem.Current.Raycast(new(81, 59)).Graphic);

        // Without its camera it is shown over the screen, and hit without a camera.
        camera.SceneObject.DestroyNow();
        stage.Step();
        Assert.Equal(new Rectangle(30, 40, 50, 20), stage.Picture.BoundsOf(pixel => pixel.R > 0));
        Assert.Equal(new RaycastResult(box, null), EventSystem.Current.Raycast(new(79, 59)));
    }

    [Fact]
    public void A_world_canvas_stays_where_it_is_placed_and_is_hit_through_the_main_camera()
    {
        using var stage = new Stage();
        var (camera, canvas) = NewWorldCanvas(new(0.013f, 0.021f, 0));
        var label = canvas.AddText("Deal", 0, 0, 100, 100);
        stage.Step();

        var drawn = canvas.Batch.Mesh.Vertices[0].Position;
        // The batch of a world canvas holds world positions, so the label's own vertex is taken to
        // the world before the two are compared.
        Assert.InRange(Vector3.Distance(label.Transform.LocalToWorldPoint(label.Geometry.Vertices[0].Position), drawn), 0, 1e-5f);
        // The label's middle is projected to the screen, and a ray from that pixel must lead back
        // to the label and name the camera used.
        var seen = (Vector2)camera.WorldToScreenPoint(label.Transform.Position);
        Assert.Equal(new RaycastResult(label, camera), EventSystem.Current!.Raycast(seen));
    }

    [Fact]
    public void A_world_canvas_is_drawn_only_by_a_camera_that_sees_its_layer()
    {
        using var stage = new GpuStage();
        var (camera, canvas) = NewWorldCanvas(default);
        canvas.AddBox(Colour.Red, 0, 0, 100, 100);
        stage.Step();
        var seen = stage.Picture.Count(Colour.Red);

        (canvas.SceneObject.Layer, camera.LayerMask) = (5, ~(1 << 5));
        stage.Step();
        // One world unit covers 20 pixels here, so the canvas shows as 20 by 20. With a mask of
        // every layer but its own, it vanishes.
        Assert.Equal((20 * 20, 0), (seen, stage.Picture.Count(Colour.Red)));

        camera.LayerMask = 1 << 5;
        stage.Step();
        Assert.Equal(seen, stage.Picture.Count(Colour.Red));

        // A world canvas that no camera sees is not drawn over the screen instead; with no camera at all, it is drawn in
        // pixels, here the quarter of its 100 units about the origin that lies on the screen.
        (camera.LayerMask, canvas.Transform.LocalScale) = (0, Vector3.One);
        stage.Step();
        Assert.Equal(0, stage.Picture.Count(Colour.Red));
        camera.SceneObject.DestroyNow();
        stage.Step();
        Assert.Equal(50 * 50, stage.Picture.Count(Colour.Red));
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_a_shadow_falls_behind_it()
    {
        using var stage = new GpuStage();
        var texture = new Texture2D(12, 12) { Filter = TextureFilter.Nearest };
        // The texture is made of nine blocks of 4 by 4, green in the middle and red around it,
        // which matches the sprite's border of 4 on each side.
        texture.SetPixels([.. Enumerable.Range(0, 144).Select(i => (i % 12 / 4, i / 48) == (1, 1) ? Colour.Green : Colour.Red)]);
        texture.Apply();
        var image = Screens.NewCanvas().Add<Image>(10, 20, 100, 50);
        (image.Sprite, image.Type) = (new Sprite(texture, new(0, 0, 12, 12), default, border: new(4, 4, 4, 4)), ImageType.Sliced);
        stage.Step();
        // The border keeps its 4 pixels while the middle stretches, so green covers 100 - 8 by 50
        // - 8.
        Assert.Equal((92 * 42, 100 * 50 - 92 * 42), (stage.Picture.Count(Colour.Green), stage.Picture.Count(Colour.Red)));

        image.Sprite = null;
        var shadow = image.With<ShadowEffect>();
        (shadow.Colour, shadow.Distance) = (Colour.Blue, new(3, -2));
        stage.Step();
        // Without a sprite the image is plain white. All of its pixels are counted, so none is
        // covered by the shadow.
        Assert.Equal(100 * 50, stage.Picture.Count(Colour.White));
        // The shadow is moved 3 right and 2 down. Only a strip along two sides is visible, but
        // that strip still spans the full bounds. White pixels have red in them and are left out.
        Assert.Equal(new Rectangle(13, 18, 100, 50), stage.Picture.BoundsOf(pixel => pixel is { R: 0, B: 255 }));
    }

    [Fact]
    public void The_mesh_holds_each_graphic_once_in_canvas_space_with_its_place_in_its_own_box()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        // The next two images have no width or no height. They still take four vertices each, and
        // their place in the box must come out as numbers and not as a division by zero.
        canvas.Add<Image>(10, 20, 40, 20);
        canvas.Add<Image>(60, 0, 0, 10);
        canvas.Add<Image>(80, 0, 10, 0);
        var fan = canvas.Add<Fan>(0, 0, 10, 10);
        stage.Step();

        string Vertices() => string.Join(" ", canvas.Batch.Mesh.Vertices.ToArray().Select(vertex =>
            FormattableString.Invariant($"{vertex.Position.X},{vertex.Position.Y}:{vertex.BoxPosition.X},{vertex.BoxPosition.Y}")));
        // Each entry is a position in the canvas, a colon and the place within the graphic's own
        // box from 0 to 1. Images go bottom left, top left, top right, bottom right; the fan keeps
        // the order in which it adds its corners.
        const string Expected = "10,20:0,0 10,40:0,1 50,40:1,1 50,20:1,0 60,0:0,0 60,10:0,1 60,10:0,1 60,0:0,0 "
            + "80,0:0,0 80,0:0,0 90,0:1,0 90,0:1,0 0,0:0,0 10,0:1,0 10,10:1,1 0,10:0,1";
        Assert.Equal(Expected, Vertices());
        // Three images with four vertices each come before the fan, so its triangle (0, 1, 2) is
        // shifted by 12.
        Assert.Equal([12, 13, 14], canvas.Batch.Mesh.GetTriangles()[^3..]);

        // Other triangles of the same count cannot be written over the old ones, and packing again keeps no leftovers.
        fan.Triangle = (1, 2, 3);
        stage.Step();
        Assert.Equal(Expected, Vertices());
        Assert.Equal([13, 14, 15], canvas.Batch.Mesh.GetTriangles()[^3..]);
        // Two triangles for each image, also the empty ones, and one for the fan.
        Assert.Equal(6 + 6 + 6 + 3, canvas.Batch.Mesh.GetTriangles().Length);
    }

    [Fact]
    public void Without_an_event_system_a_reorder_still_reaches_the_draw_list()
    {
        using var stage = new Stage();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var (first, second) = (canvas.Add<Image>(0, 0, 10, 10), canvas.Add<Image>(0, 0, 10, 10));
        stage.Step();

        first.Transform.SetAsLastSibling();
        stage.Step();
        // The entries must follow the new sibling order, with the moved image last.
        Assert.Equal<Graphic>([second, first], canvas.Batch.Entries.ToArray().Select(entry => entry.Slot.Graphic));
    }

    [Fact]
    public void A_camera_canvas_takes_the_size_and_turn_of_its_cameras_picture_and_puts_edges_on_its_pixels()
    {
        using var stage = new Stage();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Transform.Position, camera.TargetTexture) = (new(7, -3, -10), new RenderTexture(64, 32));
        var canvas = Screens.NewCanvas();
        (canvas.Mode, canvas.WorldCamera, canvas.PixelPerfect) = (CanvasMode.Camera, camera, true);
        canvas.Add<Image>(10.3f, 5.2f, 20, 10);
        stage.Step();

        // The size comes from the camera's target texture and not from the screen.
        Assert.Equal(new Vector2(64, 32), canvas.Transform.Size);
        var corners = canvas.Batch.Mesh.Vertices.ToArray().Select(vertex => (Vector2)camera.WorldToScreenPoint(vertex.Position));
        // The left and bottom edges move from 10.3 and 5.2 to whole pixels, and the size of 20 by
        // 10 is kept.
        Assert.Equal("10,5 10,15 30,15 30,5", string.Join(" ", corners.Select(corner =>
            FormattableString.Invariant($"{MathF.Round(corner.X, 3)},{MathF.Round(corner.Y, 3)}"))));

        camera.Transform.Rotation = Quaternion.FromEuler(0, 0, 30);
        stage.Step();
        var (seen, turned) = (camera.Transform.Rotation, canvas.Transform.Rotation);
        // A quaternion and its negative stand for the same turn, so equal rotations have a dot
        // product of 1 or -1, and the absolute value is compared.
        Assert.InRange(Math.Abs(seen.X * turned.X + seen.Y * turned.Y + seen.Z * turned.Z + seen.W * turned.W), 1 - 1e-5f, 1 + 1e-5f);
    }

    [Fact]
    public void A_graphic_knows_its_nearest_canvas_as_canvases_come_and_go_and_is_rebuilt_at_a_new_scale()
    {
        using var stage = new Stage();
        var root = Screens.NewCanvas();
        var holder = root.Add<RectangleTransform>(0, 0, 50, 50);
        var graphic = holder.Add<CountingGraphic>(0, 0, 10, 10);
        var nested = holder.With<Canvas>();
        stage.Step();
        Assert.Same(nested, graphic.Canvas);

        nested.Enabled = false;
        // No frame is stepped between the switch and the check, so the nearest enabled canvas must
        // be found at once.
        Assert.Same(root, graphic.Canvas);
        nested.Enabled = true;
        Assert.Same(nested, graphic.Canvas);
        Assert.Null(new SceneObject("Loose").AddComponent<Image>().Canvas);

        var builds = graphic.Builds;
        root.ScaleFactor = 2;
        // The graphic sits below a nested canvas, yet a new scale on the root still reaches it and
        // costs exactly one build.
        stage.Step();
        Assert.Equal(builds + 1, graphic.Builds);
    }

    [Fact]
    public void A_group_switched_on_or_off_fades_and_disables_what_is_below_it_at_once()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        var group = canvas.Add<CanvasGroup>(0, 0, 100, 100);
        (group.Alpha, group.Interactable) = (0.5f, false);
        var box = group.AddBox(Colour.White, 0, 0, 10, 10);
        var button = group.AddButton(50, 50, 50, 50);
        stage.Step();

        // The box is first in the mesh, and no control tints it.
        (Colour, byte) Look() => (button.GetComponent<Image>()!.CanvasRenderer.Tint, canvas.Batch.Mesh.Vertices[0].Colour.A);
        var disabled = button.DisabledTint;
        // Half of 255, rounded, is 128. The button takes its disabled tint because the group above
        // it is not interactable, though its own settings are unchanged.
        Assert.Equal((disabled, (byte)128), Look());
        group.Enabled = false;
        stage.Step();
        Assert.Equal((button.NormalTint, (byte)255), Look());
        group.Enabled = true;
        stage.Step();
        Assert.Equal((disabled, (byte)128), Look());
    }

    /// <summary>A canvas one world unit across, 100 canvas units to a side, and a camera ten units in front of it.</summary>
    private static (Camera Camera, Canvas Canvas) NewWorldCanvas(Vector3 position)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new(0, 0, -10);
        var canvas = Screens.NewCanvas();
        // A world canvas keeps the size, scale and place given here, where the other modes fit it
        // to the screen or to a camera.
        canvas.Mode = CanvasMode.World;
        (canvas.Transform.Size, canvas.Transform.LocalScale) = (new(100, 100), Vector3.One * 0.01f);
        canvas.Transform.Position = position;
        return (camera, canvas);
    }

    private sealed class CountingGraphic : MaskableGraphic
    {
        public int Builds { get; private set; }

        /// <summary>Outdated by each build of this one.</summary>
        public Graphic? Next { get; set; }

        /// <summary>Builds seen while the canvas did not say it was rebuilding.</summary>
        public int BuildsOutsideRebuilding { get; private set; }

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            Builds++;
            BuildsOutsideRebuilding += Canvas.IsRebuilding ? 0 : 1;
            // The next graphic is marked while the canvas is rebuilding, which is what makes it
            // wait for a following round.
            Next?.MarkVerticesDirty();
            base.OnPopulateMesh(mesh);
        }
    }

    /// <summary>Four corners of a box ten wide and one triangle of them.</summary>
    private sealed class Fan : Graphic
    {
        public (int A, int B, int C) Triangle
        {
            get;
            set
            {
                // Setting the triangle has to mark the graphic dirty, or the next frame would keep
                // the old indices. The initial value below goes straight into the field without
                // running this setter.
                field = value;
                MarkVerticesDirty();
            }
        } = (0, 1, 2);

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            mesh.Clear();
            // The corners lie around the centre of the graphic, which puts them at 0 to 10 in the
            // canvas for a box placed at (0, 0).
            foreach (var corner in (Vector2[])[new(-5, -5), new(5, -5), new(5, 5), new(-5, 5)])
                mesh.AddVertex(new Vector3(corner.X, corner.Y, 0), ByteColour.White, default);
            mesh.AddTriangle(Triangle.A, Triangle.B, Triangle.C);
        }
    }

    private sealed class BrokenGraphic : Graphic
    {
        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            mesh.AddVertex(default, ByteColour.White, default);
            // Only vertex 0 exists, so the triangle points past the end. Together with the throw,
            // this leaves a half-built mesh that must not reach the batch.
            mesh.AddTriangle(0, 2, 4);
            throw new InvalidOperationException("out of ink");
        }
    }
}
