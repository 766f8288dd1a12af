/*
 * Checks how pages and what they refer to are loaded: from files, from data addresses and from a
 * server on the local machine. Tests write files into the stage's folder, open a page and look at
 * what its scripts sent, what was drawn, or which load results and log lines were recorded. Files
 * have to be written before the page that names them is opened.
 */
using Brix;
using com.vexil;
using Microsoft.AspNetCore.Http;
using SkiaSharp;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class LoadingTests : IDisposable
{
    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_page_brings_its_sheets_scripts_and_pictures_by_relative_addresses_and_skips_what_is_missing()
    {
        _stage.Files.Write("look/page.css", "#sheet { background: #0000ff; colour: oops; width: 50px; height: 50px } p { display: grid }");
        _stage.Files.Write("pages/code/app.js", "host.send('script ran');");
        // Writing an empty file first brings the folders into being, as WriteAllBytes makes none;
        // the picture's bytes then replace it.
        _stage.Files.Write("pages/pictures/green.png", "");
        File.WriteAllBytes(_stage.Files.PathOf("pages/pictures/green.png"), Png(SKColors.Lime));
        // The rel value is matched without regard to case or outer spaces, and an icon link is not
        // read as a sheet. The unknown property in the sheet costs just itself: the colour and
        // size beside it still apply.
        _stage.Open("""
            <link rel=" StyleSheet " href="../look/page.css"><link rel=stylesheet href="gone.css"><link rel=icon href="../look/page.css">
            <style>body { margin: 0 } img { display: block; width: 50px; height: 50px }</style>
            <div id=sheet></div><img src="pictures/green.png"><img src="pictures/gone.png">
            <script src="code/gone.js"></script><script src="code/app.js"></script>
            """, "pages/index.html");
        _stage.Step(3);

        Assert.Equal(["script ran"], _stage.Heard);
        _stage.AssertPage(25, 25, Colour.Blue);
        _stage.AssertPage(25, 75, Colour.Green);
        // The missing sheet, picture and script do not turn the page's own load into a failure.
        Assert.Equal(0, _stage.Loads.Single().Error);
    }

    [Fact]
    public void Scripts_run_once_each_in_document_order_with_their_events_and_none_that_markup_or_a_copy_brings()
    {
        _stage.Files.Write("one.js", "log.push('one')");
        // The template, the script set through innerHTML and the clone of the inline script do not
        // run, so "inline" appears once. The window listens in the capture phase and still hears
        // one load, so those of the script elements do not reach it. The timer sends the log after
        // the load events are over.
        _stage.Open("""
            <script>var log = []; addEventListener('load', () => log.push('window load'), true);</script>
            <script src="one.js" onload="log.push('one loaded')" onerror="log.push('one failed')"></script>
            <script>log.push('inline')</script>
            <script src="gone.js" onload="log.push('gone loaded')" onerror="log.push('gone failed')"></script>
            <script type="text/template">log.push('template')</script>
            <script type=" Text/JavaScript ">log.push('typed')</script>
            <script type="application/javascript">log.push('application')</script>
            <script type="">log.push('empty type')</script>
            <div id=box></div>
            <script>
            const added = document.createElement('script');
            added.textContent = "log.push('added')";
            document.body.append(added);
            document.getElementById('box').innerHTML = '<script>log.push("markup")<\/script>';
            document.body.append(document.querySelector('script:nth-of-type(3)').cloneNode(true));
            setTimeout(() => host.send(log.join()), 100);
            </script>
            """);
        _stage.Step(10);

        // The elements' own events come once the scripts that were there to listen have run.
        Assert.Equal(["one,inline,typed,application,empty type,one loaded,gone failed,added,window load"], _stage.Heard);
    }

    [Fact]
    public void Scripts_at_data_addresses_run_as_their_escaped_or_base64_text_says()
    {
        // The first address is percent-encoded, the second shows that the base64 marker may be in
        // capitals, and the third has no comma to begin its data, so it fails as a missing file
        // would.
        _stage.Open("""
            <script src="data:,host.send('plain%20one')"></script>
            <script src="data:text/javascript;BASE64,aG9zdC5zZW5kKCdjb2RlZCcp"></script>
            <script src="data:no comma" onerror="host.send('no comma')"></script>
            """);
        _stage.Step(3);

        Assert.Equal(["plain one", "coded", "no comma"], _stage.Heard);
    }

    [Fact]
    public void A_file_that_the_host_reads_through_the_library_comes_whole_and_is_let_go_once()
    {
        var library = PageStage.Library;
        NativeBuffer buffer = default;

        Assert.False(library.VxLoadFile(_stage.Files.PathOf("missing.json"), ref buffer));
        Assert.True(library.VxLoadFile(_stage.Files.Write("cards.json", "{\"ace\": 1}"), ref buffer));
        // The text is read by its size in bytes and before the buffer is let go, since the pointer
        // is of no use afterwards.
        Assert.Equal("{\"ace\": 1}", System.Runtime.InteropServices.Marshal.PtrToStringUTF8(buffer.ptr, buffer.size));
        // The calls run from left to right: the first releases the buffer, and the second finds
        // nothing to release and says so.
        Assert.Equal((true, false), (library.VxUnloadFile(buffer.ptr), library.VxUnloadFile(buffer.ptr)));
    }

    [Fact]
    public void A_missing_page_reports_its_error_and_the_window_can_load_another()
    {
        _stage.OpenUrl(_stage.Files.PathOf("nothing.html"));
        // Single also requires that the failed page was reported exactly once.
        Assert.Equal(EErrCode.em_ec_loadpageurl, (EErrCode)_stage.Loads.Single().Error);

        _stage.Open("<script>host.send('found')</script>");
        _stage.AwaitHeard("found");
    }

    [Fact]
    public void A_page_from_the_network_reaches_the_network_alone()
    {
        string local = _stage.Files.Write("local.js", "host.send('local file ran')");
        // The page tries a file address and a packed one, both as script and as window. The
        // scripts are skipped and open returns null, while the relative script is fetched from the
        // server. An assignment is no task, so the last arm wraps it in one to match the others.
        using var server = new LoopbackServer(context => context.Request.Path.Value switch
        {
            "/page.html" => context.Response.WriteAsync($"""
                <script src="file://{local}"></script><script src="jar:file://app!/local.js"></script><script src="code.js"></script>
                <script>host.send('opened ' + open('file://{local}') + ' ' + open('jar:file://app!/page.html'))</script>
                """),
            "/code.js" => context.Response.WriteAsync("host.send('network ran')"),
            _ => Task.Run(() => context.Response.StatusCode = 404),
        });

        _stage.OpenUrl(server.Url + "/page.html");
        _stage.Step(5);

        Assert.Equal(["network ran", "opened null null"], _stage.Heard);
    }

    private static byte[] Png(SKColor colour)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(colour);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Fact]
    public void A_page_past_its_lines_a_second_still_opens_windows_and_resizes_and_those_lines_count_toward_its_cap()
    {
        _stage.Files.Write("child.html", "");
        // The sizes alternate between 300 and 301, so each call asks for a change, yet none may be
        // logged. An address with 65536 added characters is refused with null, while one with
        // 32768 opens a window.
        _stage.Open("""
            <script>
            for (let i = 0; i < 150; i++) console.log(`line ${i}`);
            for (let i = 0; i < 1000; i++) resizeTo(300 + (i % 2), 200);
            const tooLong = open('child.html?' + 'x'.repeat(1 << 16));
            const child = open('child.html?' + 'x'.repeat(1 << 15));
            host.send(`opened ${child !== null} ${tooLong}`);
            </script>
            """);
        _stage.StepUntil(() => _stage.Heard.Count > 0);
        // One more step lets what the page caused last reach the log.
        _stage.Step();

        Assert.Equal("opened true null", Assert.Single(_stage.Heard));
        string[] lines = [.. _stage.Log.Select(entry => entry.Message).Where(line => line.Contains("[SCRIPT]") || line.Contains("window"))];
        // The count covers script lines and those about windows together, so opening windows
        // cannot be used to log beyond the cap; the margin leaves room for a few lines besides.
        Assert.InRange(lines.Length, LogLimit.LinesASecond, LogLimit.LinesASecond + 5);
        // The long address of the child must appear shortened; the extra 100 characters allow for
        // what the log puts around a line.
        Assert.All(lines, line => Assert.InRange(line.Length, 1, LogLimit.LongestLine + 100));
        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains("update size"));
    }
}
