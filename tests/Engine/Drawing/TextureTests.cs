/*
 * Checks textures and render textures: their pixels in memory, their upload to the graphics
 * device, image files, reading back, and the lending of temporary render textures. Most drawing
 * tests fill a texture, show it on a quad, call Step and read the 40 by 40 picture of the stage.
 * Pixel arrays start with the bottom row and run left to right, and the expected values rest on
 * that order. SetPixels and LoadRawData change the copy in memory, which reaches a texture already
 * on the device only with Apply, whereas ReadPixels updates both. The graphics context is static
 * and so shared between tests, while the stage belongs to one test.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class TextureTests : IDisposable
{
    /// <summary>
    /// As large as the stage, so a quad of this size covers all of its 1600 pixels.
    /// </summary>
    private static readonly Rectangle WholeScreen = new(0, 0, 40, 40);

    private readonly GpuStage stage = new(40, 40);

    public void Dispose() => stage.Dispose();

    /// <summary>Each block is red all over.</summary>
    [Theory]
    [InlineData(TextureFormat.Rgba32, "FF0000FF", null)]
    [InlineData(TextureFormat.Rgb24, "FF0000", null)]
    [InlineData(TextureFormat.Etc2Rgb, "FF00000000000000", "GL_ARB_ES3_compatibility")]
    [InlineData(TextureFormat.Etc2Rgba8, "FF00000000000000FF00000000000000", "GL_ARB_ES3_compatibility")]
    [InlineData(TextureFormat.Dxt1, "00F800F800000000", "GL_EXT_texture_compression_s3tc")]
    [InlineData(TextureFormat.Dxt5, "FFFF00000000000000F800F800000000", "GL_EXT_texture_compression_s3tc")]
    [InlineData(TextureFormat.Bc7, "C0FF1F000000FEFF0100000000000000", "GL_ARB_texture_compression_bptc")]
    [InlineData(TextureFormat.Astc4x4, "FCFDFFFFFFFFFFFFFFFF00000000FFFF", "GL_KHR_texture_compression_astc_ldr")]
    public void Every_format_is_uploaded_and_copied_on_the_device_or_reported_as_unsupported_when_the_driver_lacks_its_extension(
        TextureFormat format, string block, string? extension)
    {
        var api = GpuStage.Context.Api;
        var listed = Enumerable.Range(0, api.GetInteger(Silk.NET.OpenGL.GetPName.NumExtensions))
            .Select(index => api.GetStringS(Silk.NET.OpenGL.StringName.Extensions, (uint)index));
        // A format without an extension must be supported everywhere, any other exactly when the
        // driver lists its extension.
        Assert.Equal(extension is null || listed.Contains(extension), Gpu.Supports(format));

        // Three blocks each way make nine: 12 by 12 pixels for a compressed format and 3 by 3 for
        // the others, whose blocks are single pixels.
        int side = 3 * format.BlockSize();
        var source = new Texture2D(side, side, format);
        Assert.True(source.LoadRawData(Convert.FromHexString(string.Concat(Enumerable.Repeat(block, 9)))));
        // The pixels in memory are given up here, so the copy below has to be made on the device
        // and is not readable either.
        source.Apply(keepReadable: false);
        var copy = new Texture2D(side, side, format);
        copy.CopyFrom(source);
        Assert.False(copy.IsReadable);
        // The source goes before anything is drawn, so the picture can be red only if the copy
        // holds pixels of its own.
        source.DestroyNow();
        Quads.Show(WholeScreen, copy);
        stage.Step();

        // On a driver without the format nothing red appears and an error is reported, but none of
        // the calls above may throw.
        Assert.Equal(Gpu.Supports(format) ? 40 * 40 : 0, stage.Picture.Count(Colour.Red));
        Assert.Equal(Gpu.Supports(format), stage.Errors.Count == 0);
    }

    [Theory]
    [InlineData(TextureWrap.Clamp, false)]
    [InlineData(TextureWrap.Repeat, true)]
    public void The_first_row_is_at_the_bottom_and_the_wrap_mode_decides_what_lies_beyond(TextureWrap wrap, bool repeats)
    {
        var texture = new Texture2D(2, 2) { Wrap = wrap, Filter = TextureFilter.Nearest };
        texture.SetPixels([Colour.Red, Colour.Green, Colour.Blue, Colour.White]);
        texture.Apply();
        // Two repeats over 40 pixels give the texture 20 pixels each way and each of its own
        // pixels 10, so what lies beyond the texture starts at 20.
        Quads.Show(WholeScreen, texture, repeats: 2);
        stage.Step();

        stage.AssertPixel(5, 9, Colour.Red);
        stage.AssertPixel(5, 10, Colour.Blue);
        // Pixel 25 lies in the second repeat. Repeating starts again with the bottom row, clamping
        // goes on with the top one. The next line checks the same sideways.
        stage.AssertPixel(5, 25, repeats ? Colour.Red : Colour.Blue);
        stage.AssertPixel(25, 5, repeats ? Colour.Red : Colour.Green);
    }

    [Fact]
    public void Rows_of_an_odd_width_go_up_unpadded_and_a_bilinear_filter_blends_neighbouring_pixels()
    {
        // A row takes 3 * 3 = 9 bytes. OpenGL by default expects rows to start at multiples of
        // four, which would shift the second row and spoil its colours.
        var texture = new Texture2D(3, 2, TextureFormat.Rgb24) { Filter = TextureFilter.Nearest };
        Colour[] pixels = [Colour.Red, Colour.Green, Colour.Blue, Colour.White, Colour.Black, Colour.Red];
        texture.SetPixels(pixels);
        // Without a channel of its own, alpha reads as opaque.
        Assert.Equal(pixels, texture.GetPixels());
        texture.Apply(keepReadable: false);
        Quads.Show(new Rectangle(0, 0, 30, 20), texture);
        stage.Step();

        // Each pixel is drawn 10 by 10, so index 4 has its middle at (15, 15).
        for (int i = 0; i < pixels.Length; i++)
            stage.AssertPixel(i % 3 * 10 + 5, i / 3 * 10 + 5, pixels[i]);

        // The filter is changed after the upload and without Apply, and still has to count in the
        // next frame.
        texture.Filter = TextureFilter.Bilinear;
        stage.Step();
        // The centre of this pixel is at 10.5, between the middle of red at 5 and that of green at
        // 15. That makes about 55 percent green and 45 percent red, or 140 and 115 of 255.
        var between = stage.Picture[10, 5];
        Assert.True(between.R is > 64 and < 192 && between.G is > 64 and < 192, $"{between} is no blend of red and green");
    }

    [Fact]
    public void A_texture_made_without_a_device_goes_up_at_its_first_draw_and_later_changes_wait_for_apply()
    {
        GpuStage.Context.Unplug();
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, Colour.Red);
        // Without a device there is nowhere to upload to. The texture stops being readable at
        // once, but its pixels must be kept until the first draw that has a device.
        texture.Apply(keepReadable: false);
        Assert.Throws<InvalidOperationException>(texture.GetPixels);
        Assert.Equal(0, texture.NativeHandle);
        Assert.Throws<InvalidOperationException>(texture.ReadBack);
        Quads.Show(WholeScreen, texture);
        // A frame without a device must pass without an exception and without losing the waiting
        // pixels.
        stage.Step();
        GpuStage.Context.Plug();

        stage.Step();
        stage.AssertPixel(5, 5, Colour.Red);

        // New data is accepted although the texture is no longer readable, but the device keeps
        // showing red until Apply.
        texture.LoadRawData([0, 0, 255, 255]);
        stage.Step();
        stage.AssertPixel(5, 5, Colour.Red);

        texture.Apply();
        stage.Step();
        stage.AssertPixel(5, 5, Colour.Blue);
    }

    [Fact]
    public void An_image_file_keeps_its_top_up_and_its_alpha_straight_through_decoding_and_encoding()
    {
        // One pixel wide: opaque red above faint orange.
        byte[] file = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAACCAYAAACZgbYnAAAAEklEQVR4nGP4z8Dwn+FEihEXABO1A2cESJ86AAAAAElFTkSuQmCC");
        // The bottom row comes first, so the faint orange precedes the red. Its alpha of 10 would
        // betray premultiplying: 200 * 10 / 255 rounds to 8, and dividing again gives 204.
        Colour[] bottomUp = [new ByteColour(200, 100, 50, 10), Colour.Red];
        // Neither texture has the size of the image, and the first has no alpha channel, so
        // loading has to replace both size and format.
        var (texture, again) = (new Texture2D(9, 9, TextureFormat.Rgb24), new Texture2D(1, 1));

        Assert.True(texture.LoadImage(file));
        Assert.True(again.LoadImage(texture.EncodePng()));

        Assert.Equal(bottomUp, texture.GetPixels());
        Assert.Equal(bottomUp, again.GetPixels());
    }

    [Fact]
    public void A_pixel_beyond_an_edge_is_the_nearest_one_on_it_and_the_pixels_are_set_only_all_at_once()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixels([.. Enumerable.Range(0, 6).Select(i => new Colour(i / 10f, 0, 0))]);
        // Clamped to the last column and row, (5, 7) becomes (2, 1), which is checked below.
        texture.SetPixel(5, 7, Colour.Blue);
        (int X, int Y)[] places = [(0, 0), (2, 0), (3, 0), (-1, 1), (9, -4), (1, 1)];

        // Index x + 3 * y holds a red of a tenth of itself. So (9, -4) is clamped to (2, 0), index
        // 2, and 0.2 * 255 = 51 is 33 in hexadecimal.
        Assert.Equal(["#000000FF", "#330000FF", "#330000FF", "#4C0000FF", "#330000FF", "#660000FF"],
            places.Select(place => ((ByteColour)texture.GetPixel(place.X, place.Y)).ToString()));
        Assert.Equal(Colour.Blue, texture.GetPixel(2, 1));
        // Six pixels are needed exactly, and one too few or too many is refused.
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Colour[5]));
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Colour[7]));
        // A copy needs the same width, height and format. Two by three is refused although it has
        // just as many pixels.
        Assert.Throws<ArgumentException>(() => texture.CopyFrom(new Texture2D(2, 3)));
        Assert.Throws<ArgumentException>(() => texture.CopyFrom(new Texture2D(3, 2, TextureFormat.Rgb24)));
        Assert.Throws<InvalidOperationException>(() => new Texture2D(4, 4, TextureFormat.Dxt1).GetPixel(0, 0));

        // A copy of a readable texture is readable too, with the same pixels.
        var twin = new Texture2D(3, 2);
        twin.CopyFrom(texture);
        Assert.True(twin.IsReadable);
        Assert.Equal(texture.GetPixels(), twin.GetPixels());
        Assert.Throws<ArgumentException>(() => new Texture2D(3, 0));
        Assert.Throws<ArgumentException>(() => new Texture2D(0, 2));
    }

    [Fact]
    public void A_broken_image_or_too_little_data_is_an_error_that_names_the_texture_and_leaves_it_as_it_was()
    {
        var texture = new Texture2D(2, 2) { Name = "card" };
        texture.SetPixel(1, 1, Colour.Green);
        byte[] whole = Font.Default.Texture.EncodePng();

        Assert.False(texture.LoadImage([]));
        Assert.False(texture.LoadImage([1, 2, 3]));
        // The start of the file is intact, so its kind is recognised and the message speaks of
        // damage instead of an unknown kind.
        Assert.False(texture.LoadImage(whole[..(whole.Length / 2)]));
        // Two by two pixels of four bytes need 16 bytes, so this is one short.
        Assert.False(texture.LoadRawData(new byte[15]));

        Assert.Equal(4, stage.Errors.Count(error => error.StartsWith("Texture 'card'")));
        Assert.Equal(
        [
            "Texture 'card' cannot load its image: it is not a known kind of image.",
            "Texture 'card' cannot load its image: it is not a known kind of image.",
            "Texture 'card' cannot load its image: the file is damaged (IncompleteInput).",
        ], stage.Errors.Take(3));
        Assert.Equal((2, Colour.Green), (texture.Width, texture.GetPixel(1, 1)));
    }

    /// <summary>A file of a few bytes may announce any size; a picture that would not fit a texture is refused before its
    /// pixels are asked for, so a refused one is sent with none.</summary>
    [Theory]
    [InlineData(16384, 1, true)]
    [InlineData(16385, 1, false)]
    [InlineData(1, 16384, true)]
    [InlineData(1, 16385, false)]
    [InlineData(16384, 4097, false)]
    public void A_picture_is_taken_up_to_the_largest_texture_and_refused_beyond_it(int width, int height, bool fits)
    {
        // The last case keeps each side within the limit and is still refused, so the number of
        // pixels is limited as well: 16384 * 4097 is 67,125,248.
        var texture = new Texture2D(1, 1) { Name = "card" };

        Assert.Equal(fits, texture.LoadImage(Bitmap(width, height, withPixels: fits)));

        Assert.Equal(fits ? width : 1, texture.Width);
        // A refused file has a header only. Had its pixels been asked for first, the error would
        // speak of missing data and not of the size.
        Assert.Equal(fits ? [] : [true], stage.Errors.Select(error => error.Contains($"{width}x{height} pixels is more")));
    }

    /// <summary>
    /// Builds an uncompressed bitmap of 24 bits per pixel: a file header of 14 bytes, an
    /// information header of 40, then the pixels, left at zero and so black. Without pixels the
    /// header still announces the full size.
    /// </summary>
    private static byte[] Bitmap(int width, int height, bool withPixels)
    {
        // Bitmap rows are padded to a multiple of four bytes: a width of 1 needs 3 and takes 4,
        // while 16384 needs 49152 and takes no padding.
        int row = (width * 3 + 3) / 4 * 4;
        var file = new byte[54 + (withPixels ? row * height : 0)];
        "BM"u8.CopyTo(file);
        BitConverter.TryWriteBytes(file.AsSpan(2), file.Length);
        // The pixels start right after the two headers, at byte 54.
        BitConverter.TryWriteBytes(file.AsSpan(10), 54);
        BitConverter.TryWriteBytes(file.AsSpan(14), 40);
        BitConverter.TryWriteBytes(file.AsSpan(18), width);
        BitConverter.TryWriteBytes(file.AsSpan(22), height);
        BitConverter.TryWriteBytes(file.AsSpan(26), (short)1);
        BitConverter.TryWriteBytes(file.AsSpan(28), (short)24);
        return file;
    }

    [Fact]
    public void A_destroyed_texture_leaves_the_device_and_is_drawn_as_white()
    {
        var texture = new Texture2D(4, 4);
        Quads.Show(WholeScreen, texture);
        Texture.White.Apply();
        stage.Step();
        // The texture goes up during the step, so its handle can be read only afterwards.
        uint handle = (uint)texture.NativeHandle;
        Assert.True(GpuStage.Context.Api.IsTexture(handle));

        // The quad keeps pointing at the destroyed texture, and the next frame has to draw it in
        // white instead of failing.
        texture.Destroy();
        stage.Step();

        Assert.False(GpuStage.Context.Api.IsTexture(handle));
        stage.AssertPixel(5, 5, Colour.White);
        // One made anew after the last was destroyed is white too.
        Texture.White.DestroyNow();
        Assert.Equal([Colour.White], Texture.White.GetPixels());
        Assert.Equal("White", Texture.White.Name);
    }

    [Fact]
    public void Reading_back_a_smaller_texture_fills_the_bottom_left_corner_and_leaves_the_rest()
    {
        var (source, buffer) = (new RenderTexture(2, 1), new CommandBuffer());
        buffer.SetTarget(source);
        buffer.ClearTarget(Colour.Red);
        buffer.Execute();
        var target = new Texture2D(3, 2) { Filter = TextureFilter.Nearest };
        target.SetPixels([.. Enumerable.Repeat(Colour.Blue, 6)]);
        Quads.Show(new Rectangle(0, 0, 30, 20), target);
        // Puts the blue pixels on the device first, so the red found later proves that reading
        // back replaced them there.
        stage.Step();

        target.ReadPixels(source);
        // The source of 2 by 1 covers the first two pixels of the bottom row, indices 0 and 1. The
        // other four stay blue.
        Assert.Equal([Colour.Red, Colour.Red, Colour.Blue, Colour.Blue, Colour.Blue, Colour.Blue], target.GetPixels());
        // What was read is on the device at once.
        stage.Step();
        Assert.Equal(new Rectangle(0, 0, 20, 10), stage.Picture.BoundsOf(pixel => pixel == (ByteColour)Colour.Red));
    }

    [Fact]
    public void Reading_back_a_larger_texture_takes_its_bottom_left_corner_row_by_row()
    {
        var wide = new Texture2D(3, 2);
        Colour[] six = [Colour.Red, Colour.Green, Colour.Blue, Colour.White, Colour.Black, new Colour(1, 1, 0)];
        wide.SetPixels(six);
        wide.Apply();
        var narrow = new Texture2D(2, 2);

        narrow.ReadPixels(wide);
        // Each row starts at a multiple of the source's width, 3, so the second row is taken from
        // indices 3 and 4. Copying the first four in sequence would bring in index 2.
        Assert.Equal([six[0], six[1], six[3], six[4]], narrow.GetPixels());
    }

    [Fact]
    public void A_released_temporary_render_texture_is_lent_again_for_its_size_and_the_oldest_beyond_eight_is_destroyed()
    {
        RenderTexture first = RenderTexture.GetTemporary(8, 8), second = RenderTexture.GetTemporary(8, 8);
        Assert.NotSame(first, second);
        RenderTexture.ReleaseTemporary(first);
        // Releasing the same texture twice is refused, and so is releasing one that was not
        // borrowed.
        Assert.Throws<ArgumentException>(() => RenderTexture.ReleaseTemporary(first));
        Assert.Throws<ArgumentException>(() => RenderTexture.ReleaseTemporary(new RenderTexture(8, 8)));
        // Both sides have to match: neither 4 by 8 nor 8 by 4 may be served with the 8 by 8 one
        // that is waiting.
        Assert.NotSame(first, RenderTexture.GetTemporary(4, 8));
        Assert.NotSame(first, RenderTexture.GetTemporary(8, 4));
        Assert.Same(first, RenderTexture.GetTemporary(8, 8));

        var buffer = new CommandBuffer();
        buffer.SetTarget(first);
        buffer.ClearTarget(Colour.Red);
        buffer.Execute();
        Quads.Show(WholeScreen, first);
        stage.Step();
        Assert.Equal(40 * 40, stage.Picture.Count(Colour.Red));

        RenderTexture[] many = [.. Enumerable.Range(1, 9).Select(side => RenderTexture.GetTemporary(side, 1))];
        // Nine releases into a store of eight push out the first of them, together with anything
        // kept from earlier.
        foreach (RenderTexture texture in many)
            RenderTexture.ReleaseTemporary(texture);
        Assert.Equal([false, true, true], [many[0].IsAlive, many[1].IsAlive, many[8].IsAlive]);
        Assert.True(RenderTexture.GetTemporary(1, 1).IsAlive);
    }

    [Fact]
    public void A_temporary_render_texture_is_lent_to_one_borrower_at_a_time_and_a_destroyed_one_is_never_lent()
    {
        var lent = RenderTexture.GetTemporary(3, 5);
        RenderTexture.ReleaseTemporary(lent);
        var again = RenderTexture.GetTemporary(3, 5);
        Assert.Same(lent, again);
        // The only one of this size seen so far is lent out, so a second borrower must get
        // another.
        Assert.NotSame(again, RenderTexture.GetTemporary(3, 5));
        RenderTexture.ReleaseTemporary(again);

        // Destroyed while kept: the next release forgets it.
        again.DestroyNow();
        RenderTexture.ReleaseTemporary(RenderTexture.GetTemporary(3, 6));
        Assert.True(RenderTexture.GetTemporary(3, 5).IsAlive);

        var gone = RenderTexture.GetTemporary(3, 7);
        // Destroyed while still borrowed. Releasing it does not throw, but it must not be kept for
        // the next borrower.
        gone.DestroyNow();
        RenderTexture.ReleaseTemporary(gone);
        Assert.True(RenderTexture.GetTemporary(3, 7).IsAlive);
    }
}
