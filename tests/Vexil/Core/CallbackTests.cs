using System.Runtime.InteropServices;
using Brix;
using com.vexil;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed unsafe class CallbackTests : PageFixture
{
    [Fact]
    public void A_failing_hook_is_logged_and_never_reaches_the_library()
    {
        UiEngine.Init(new() { onWindowConfirm = (_, text) => text == "fail" ? throw new IOException("broken hook") : true });
        var confirm = (delegate* unmanaged<int, nint, int>)Table.OnWindowConfirm.Address;

        Assert.Equal(1, confirm(Window, Text("Sure?")));
        Assert.Equal(0, confirm(Window, Text("fail")));
        AssertError("broken hook");
    }

    [Fact]
    public void Alerts_and_confirms_are_logged_before_the_host_hears_them_and_without_a_host_nothing_is_agreed()
    {
        List<string> heard = [];
        UiEngine.Init(new() { onWindowAlert = (id, text) => heard.Add($"{id} {text}") });
        int window = Window;
        Stage.ClearLog();

        Table.OnWindowAlert.Bind()(window, Text("Hi http://bob:s3cret@host"));
        Assert.False(Table.OnWindowConfirm.Bind()(window, Text("Sure? " + new string('y', 3000))));
        Assert.Equal(0, Table.OnWindowPrompt.Bind()(window, Text("Name?"), Text("Ann")));
        Assert.False(Library.OfferImage(window, "a.png", 1));

        // The player reads the page's text; the log has it without passwords, and cut.
        Assert.Equal([$"{window} Hi http://bob:s3cret@host"], heard);
        Assert.Equal(
            [$"<b>[Vexil]</b> window={window} alert=Hi http://***@host",
             $"<b>[Vexil]</b> window={window} confirm=Sure? {new string('y', 1994)}… (cut from 3006 characters)"],
            Stage.Messages);
    }

    [Fact]
    public void The_library_logs_through_the_logger_and_a_filtered_line_is_never_read()
    {
        List<string> lines = [];
        UiEngine.Init(new() { logLevel = VxLogger.Level.Warning, writeLog = (level, text) => lines.Add($"{level} {text}") });
        var log = Table.LogInfo.Bind();

        log(ELogGroup.em_lg_html, ELogLevel.em_ll_debug, text: 1);
        log(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, Text("odd {0}"));
        log(ELogGroup.em_lg_lua, ELogLevel.em_ll_error, Text("wrong"));
        log(ELogGroup.em_lg_lua, ELogLevel.em_ll_count, Text("lost"));

        Assert.Equal(["Warning [HTML] odd {0}", "Error [SCRIPT] wrong"], lines);
        AssertError("no such log level");
    }

    [Fact]
    public void The_library_reads_the_settings_and_the_host_hears_its_calls_and_the_errors_of_an_open_window()
    {
        List<string> heard = [];
        UiEngine.Init(new()
        {
            onInternalError = (id, error, text) => heard.Add($"error {id} {error} {text}"),
            luaRPCPost = text => heard.Add($"call {text}"),
        });
        int window = Window;

        Assert.Equal(
            (VxConfig.writeablePath, VxConfig.defaultFontName),
            (Marshal.PtrToStringUTF8(Table.GetWriteablePath.Bind()()), Marshal.PtrToStringUTF8(Table.GetDefaultFontName.Bind()())));
        Table.OnInternalError.Bind()(window, 7, Text("bad script"));
        Table.LuaRPCPost.Bind()(Text("ping"));
        UiEngine.GetWindow(window)!.Close();
        Table.OnInternalError.Bind()(window, 8, Text("late"));

        Assert.Equal([$"error {window} 7 bad script", "call ping"], heard);
    }

    [Fact]
    public void A_page_that_closes_itself_is_removed_before_the_host_is_told()
    {
        List<(int, bool)> told = [];
        UiEngine.Init(new() { onWindowClose = id => told.Add((id, VxContext.GetWindow(id) is null)) });
        Table.OnWindowClose.Bind()(Window);
        Assert.NotNull(UiEngine.GetWindow(Window));

        Stage.Step(3);
        Assert.Equal([(Window, true)], told);
    }

    [Fact]
    public void Points_become_pixels() =>
        Assert.Equal([0, 1, 3, 4, 12, 13, 16, -4], new[] { 0, 1, 2, 3, 9, 10, 12, -3 }.Select(Table.Pt2Px.Bind().Invoke));

    [Fact]
    public void A_font_is_shared_counted_and_measured()
    {
        int font = Library.CreateFont(Window, 20, out FontMetrics metrics);
        Assert.Equal(font, Library.CreateFont(Window, 20, out _, weight: 699));
        Assert.NotEqual(font, Library.CreateFont(Window, 20, out _, weight: 700));
        Assert.InRange(metrics.height, 20, 26);
        Assert.InRange(metrics.ascent - metrics.descent - metrics.height, 0, 1);

        float Width(string text, int cut = 0) =>
            Table.GetTextWidth.Bind()(Window, Text(text), PaintScript.Pin(text).size - cut, 0, font);
        float Advance(char character) => Table.GetCharWidth.Bind()(Window, character, font);
        Assert.InRange(Advance('W'), 16, 22);
        Assert.Equal(Advance('W') + Advance('€'), Width("W\t\n€"));
        Assert.Equal(Advance('W'), Width("W€", cut: 1));
        Assert.Equal(Advance('□'), Width("😀"));

        Table.DeleteFont.Bind()(Window, font);
        Assert.NotEqual(0, Width("W"));
        Table.DeleteFont.Bind()(Window, font);
        Assert.Equal(0, Width("W"));
    }

    [Fact]
    public void A_new_scale_has_the_library_measure_again_and_widths_stay_in_page_pixels()
    {
        int font = Library.CreateFont(Window, 16, out _);
        float before = Table.GetCharWidth.Bind()(Window, 'W', font);
        Pages.Canvas.ScaleFactor = 1.5f;
        Stage.Step(3);

        Assert.Single(Library.TakeCalls("InvalidateFontCharCache"));
        Assert.Equal(before, Table.GetCharWidth.Bind()(Window, 'W', font), tolerance: 0.5f);
    }

    [Theory]
    [InlineData("90,[ff0000,00ff00],[0,100]", 90, "0 #FF0000FF, 1 #00FF00FF")]
    [InlineData("x,[f00,00f,0f0,fff],[a,b,c,d]", 180, "0 #FF0000FF, 0.25 #0000FFFF, 0.5 #00FF00FF, 0.75 #FFFFFFFF")]
    [InlineData("45,[0f0,zz],[50,100]", 45, "0 #00000000, 0.5 #00FF00FF")]
    [InlineData("-30.5,[ff000080,0000ff],[50,75,5]", -30.5f, "0.5 #FF000080, 0.75 #0000FFFF")]
    public void A_gradient_url_is_answered_without_the_host(string gradient, float angle, string stops)
    {
        UiEngine.Init(new() { shouldOverrideImageLoading = (_, _, _) => throw new InvalidOperationException() });
        Assert.True(Library.OfferImage(Window, "data:image/linear-gradient," + gradient, 7));

        var drawable = Assert.IsType<VxDrawableLinearGradient>(UiEngine.GetWindow(Window)!.GetAsset(7));
        Assert.Equal("data:image/linear-gradient," + gradient, drawable.url);
        IEnumerable<string> keys = drawable.gradient.ColourKeys.Select(key => $"{key.Time} {(ByteColour)drawable.gradient.Evaluate(key.Time)}");
        Assert.Equal((angle, stops), (drawable.angle, string.Join(", ", keys)));
        Assert.EndsWith(" 7 True", Assert.Single(Library.TakeCalls("ConfirmExternalImage")));
    }

    [Fact]
    public void The_host_answers_an_image_later_unless_the_window_has_closed()
    {
        List<Action<VxDrawableAsset?, string?>> answers = [];
        UiEngine.Init(new() { shouldOverrideImageLoading = (url, _, done) => url.EndsWith(".png") && Keep(done) });
        Assert.False(Library.OfferImage(Window, "data:image/linear-gradient,90,[f00,0f0],[0]", 9));
        AssertError("fewer stops than colours");
        Assert.All([1, 2, 3], id => Assert.True(Library.OfferImage(Window, $"é{id}.png", id)));

        var first = new VxDrawableTexture("", 1, Texture.White, 30, 20);
        int released = 0;
        first.onRelease += _ => released++;
        answers[0](first, null);
        Assert.Throws<ArgumentException>(() => UiEngine.ConfirmExternalImage(Window, "é1.png", 1, first, null));
        answers[1](null, "gone");
        NativeSize size = default;
        Table.GetTextureSize.Bind()(Window, 1, &size);
        UiEngine.RemoveWindow(Window);
        answers[2](null, "late");
        Assert.False(Library.OfferImage(Window, "é4.png", 4));

        Assert.Equal((new NativeSize(30, 20), 1), (size, released));
        first.Dispose();
        Assert.Equal(1, released);
        Assert.Equal([$"ConfirmExternalImage {Window} é1.png 1 True", $"ConfirmExternalImage {Window} é2.png 2 False"],
            Library.TakeCalls("Confirm"));
        AssertError("load external image error,url:é2.png,error:gone");

        bool Keep(Action<VxDrawableAsset?, string?> done)
        {
            answers.Add(done);
            return true;
        }
    }

    [Theory]
    [InlineData(EPixelFormat.em_pf_rgba32, TextureFormat.Rgba32, 8, 3, 96, 1, 32)]
    [InlineData(EPixelFormat.em_pf_rgb24, TextureFormat.Rgb24, 8, 3, 72, 1, 24)]
    [InlineData(EPixelFormat.em_pf_etc1_rgb, TextureFormat.Etc2Rgb, 8, 4, 16, 4, 64)]
    [InlineData(EPixelFormat.em_pf_etc2_rgba, TextureFormat.Etc2Rgba8, 8, 4, 32, 4, 128)]
    [InlineData(EPixelFormat.em_pf_bc1_rgb, TextureFormat.Dxt1, 8, 4, 16, 4, 64)]
    [InlineData(EPixelFormat.em_pf_bc3_rgba, TextureFormat.Dxt5, 8, 4, 32, 4, 128)]
    [InlineData(EPixelFormat.em_pf_bc7_rgba, TextureFormat.Bc7, 8, 4, 32, 4, 128)]
    [InlineData(EPixelFormat.em_pf_astc_4x4_rgba, TextureFormat.Astc4x4, 8, 4, 32, 4, 128)]
    [InlineData(EPixelFormat.em_pf_invalid, TextureFormat.Rgba32, 8, 3, 96, 1, 32)]
    public void A_picture_of_eight_by_three_is_stored_in_its_format_padded_to_whole_blocks(
        EPixelFormat format, TextureFormat stored, int gpuWidth, int gpuHeight, int bytes, int block, int bitsPerBlock)
    {
        TextureFormat engineFormat = VxAssetMgr.GetEnginePixelFormatFromPixelFormat(format);
        VxAssetMgr.CalcTextureGpuSize(engineFormat, 8, 3, out int width, out int height, out int size);
        Assert.Equal(
            (stored, gpuWidth, gpuHeight, bytes, block, bitsPerBlock),
            (engineFormat, width, height, size, VxAssetMgr.GetBlockSize(engineFormat), VxAssetMgr.GetBitsPerBlock(engineFormat)));

        // The library learns whether the device takes the format that the picture would be stored in.
        Assert.Equal(Gpu.Supports(stored), Table.QueryPixelFormatSupport.Bind()(format));
    }

    [Fact]
    public void Bad_textures_are_reported_and_all_textures_go_with_their_window()
    {
        Library.CreateTexture(Window, 42, 5, 3, new byte[15], EPixelFormat.em_pf_bc1_rgb);
        Assert.Contains("[Vexil]CreateTexture has not enough data, url:, size:5x3, gpuSize:8x4, dataSize:15, gpuDataSize:16",
            Stage.Messages);
        Stage.ClearLog();
        Library.CreateTexture(Window, 42, 1, 1, new byte[4]);
        AssertError("Texture 42 is already registered");
        Library.CreateTexture(Window, 43, 2, 1, [255, 0, 0, 0, 0, 255], EPixelFormat.em_pf_rgb24);
        Texture2D rgb = ((VxDrawableTexture2D)UiEngine.GetWindow(Window)!.GetAsset(43)!).texture2D;
        Assert.Equal((Colour.Red, Colour.Blue), (rgb.GetPixel(0, 0), rgb.GetPixel(1, 0)));

        // Pixels that a record claims but does not point at are never read: the picture stays blank, and that is reported.
        ((delegate* unmanaged<int, nint, int, int, int, int, int, nint, int, void>)Table.CreateTexture.Address)(
            Window, 0, 44, 1, 1, 0, 0, 0, 4);
        Assert.Equal(Colour.Clear, ((VxDrawableTexture2D)UiEngine.GetWindow(Window)!.GetAsset(44)!).texture2D.GetPixel(0, 0));
        AssertError("needs 4 bytes of pixel data but got 0");

        var first = (VxDrawableTexture2D)UiEngine.GetWindow(Window)!.GetAsset(42)!;
        Assert.Equal(("vexil-texture-42", 5, 3), (first.texture.Name, first.width, first.height));
        UiEngine.RemoveWindow(Window);
        Stage.Step();
        Assert.False(first.texture.IsAlive);
    }
}
