/*
 * Checks the script-facing HTTP requests, file uploads, image fetches and the screen capture, with
 * the network parts run against loopback servers inside the test process. A test starts a server
 * whose handler decides the answer by path, opens an AppStage, sometimes with Http settings, and
 * runs a script whose callbacks store their results on globalThis. StepUntil then drives frames
 * until the results are in, and the C# side compares them with the log, the widgets or the pixels
 * drawn. Answers to parallel requests have no fixed order, so they are sorted before comparison.
 */
using System.Net;
using System.Net.Sockets;
using Brix;
using Brix.UI;
using Microsoft.AspNetCore.Http;

namespace Tava.Tests.App;

public sealed class HttpFromScriptTests
{
    /// <summary>
    /// Sends 28 requests in one go, numbered 1 to 16, 23 to 26 and 31 to 38, and tells them apart
    /// by the number that each callback gets back. A code of 0 with no body stands for a request
    /// that failed.
    /// </summary>
    [Fact]
    public void Requests_answer_their_own_sequence_number_with_the_status_and_body()
    {
        // Requests can be handled in parallel, hence the interlocked count.
        int linesInjected = 0;
        using var server = new LoopbackServer(async http =>
        {
            HttpRequest request = http.Request;
            if (request.Headers.ContainsKey("X-Evil"))
                Interlocked.Increment(ref linesInjected);
            // Only the status is set here and the handler goes on, so the 404 still carries the
            // echoed body. That lets the test see that an upload passes the body on and a plain
            // request does not.
            if (request.Path == "/missing")
                http.Response.StatusCode = 404;
            // For /status/299 the rest of the path is "/299", and dropping its slash leaves the
            // number.
            if (request.Path.StartsWithSegments("/status", out PathString status))
            {
                http.Response.StatusCode = int.Parse(status.Value![1..]);
                await http.Response.WriteAsync($"body {http.Response.StatusCode}");
                return;
            }

            // A cookie that the script did not give must never come back.
            http.Response.Headers.SetCookie = "seen=1";
            // The body is a byte order mark followed by two bytes for each letter, with no charset
            // named in the header, so the outcome shows whether a reader heeds the mark.
            if (request.Path == "/utf16")
            {
                http.Response.ContentType = "text/plain";
                await http.Response.Body.WriteAsync(System.Text.Encoding.Unicode.GetPreamble().Concat(System.Text.Encoding.Unicode.GetBytes("hi")).ToArray());
                return;
            }

            // In this charset é is the single byte E9, which is not valid UTF-8 before an l, so
            // the outcome shows whether a reader heeds the charset in the header.
            if (request.Path == "/latin")
            {
                http.Response.ContentType = "text/plain; charset=\"iso-8859-1\"";
                await http.Response.Body.WriteAsync(System.Text.Encoding.Latin1.GetBytes("héllo"));
                return;
            }

            // /loop redirects to itself without end, so both kinds of request to it must give up
            // with 0, while /moved leads to the root, which answers 200.
            if (request.Path is { Value: "/loop" or "/moved" })
            {
                http.Response.Redirect(request.Path == "/loop" ? "/loop" : "/");
                return;
            }

            // An upload is echoed as its file name and length, "scores.bin 10", and any other
            // request as its raw body.
            IFormFile? file = request.HasFormContentType ? (await request.ReadFormAsync()).Files["file"] : null;
            string body = file is null ? await new StreamReader(request.Body).ReadToEndAsync() : $"{file.FileName} {file.Length}";

            // The echo shows what really reached the server. An absent cookie or referer leaves
            // nothing between its spaces, so a bare GET reads "GET []" and three spaces.
            await http.Response.WriteAsync($"{request.Method} [{request.ContentType}] {request.Headers.Cookie} {request.Headers.Referer} {body}");
        });
        // A limit or a time limit of 0 or less counts as unset, so the usual one holds.
        using var stage = new AppStage(settings: """{ "Http": { "LargestBodyBytes": 0, "TimeoutSeconds": 0 } }""");
        string upload = stage.Data.Write("scores.bin", "0123456789");
        // Each status in the loop is asked for twice, by a plain request and by an upload numbered
        // ten higher. Numbers 31 to 33 put a line break into a cookie or referer to try to add a
        // header, and 38 passes null for both.
        stage.Run($$"""
            globalThis.answers = [];
            const { HttpRequest } = csharp.TavaFramework;
            const note = (seq, code, body) => answers.push(`${seq} ${code} ${body}`);
            HttpRequest.SendGetHttpRequest(1, '{{server.Url}}/', 'a=1', 'unused', 'http://from/', 'text/plain', note);
            HttpRequest.SendPostHttpRequest(2, '{{server.Url}}/', '', 'héllo', '', 'text/plain; charset=utf-8', note);
            HttpRequest.SendPostHttpRequest(3, '{{server.Url}}/', '', '', '', '', note);
            HttpRequest.SendGetHttpRequest(4, '{{server.Url}}/missing', '', '', '', '', note);
            HttpRequest.UploadFile(5, '{{server.Url}}/', 'c=2', 'http://from/', '{{upload}}', note);
            HttpRequest.UploadFile(6, '{{server.Url}}/missing', '', '', '{{upload}}', note);
            HttpRequest.UploadFile(7, '{{server.Url}}/', '', '', '{{upload}}.gone', note);
            HttpRequest.SendGetHttpRequest(8, '{{RefusingUrl()}}', '', '', '', '', note);
            HttpRequest.SendGetHttpRequest(9, 'not a url', '', '', '', '', note);
            HttpRequest.SendGetHttpRequest(10, '{{server.Url}}/loop', '', '', '', '', note);
            HttpRequest.SendGetHttpRequest(11, '{{server.Url}}/moved', '', '', '', '', note);
            HttpRequest.UploadFile(12, '{{server.Url}}/loop', '', '', '{{upload}}', note);
            for (const [seq, status] of [[13, 299], [14, 300], [15, 399], [16, 400]]) {
              HttpRequest.SendGetHttpRequest(seq, `{{server.Url}}/status/${status}`, '', '', '', '', note);
              HttpRequest.UploadFile(seq + 10, `{{server.Url}}/status/${status}`, '', '', '{{upload}}', note);
            }
            HttpRequest.SendGetHttpRequest(31, '{{server.Url}}/', 'a=1\r\nX-Evil: 1', '', '', '', note);
            HttpRequest.SendPostHttpRequest(32, '{{server.Url}}/', '', 'more', 'http://from/\nX-Evil: 1', '', note);
            HttpRequest.UploadFile(33, '{{server.Url}}/', 'c=2\rX-Evil: 1', '', '{{upload}}', note);
            HttpRequest.SendGetHttpRequest(34, '{{server.Url}}/latin', '', '', '', '', note);
            HttpRequest.UploadFile(35, '{{server.Url}}/latin', '', '', '{{upload}}', note);
            HttpRequest.SendGetHttpRequest(36, '{{server.Url}}/utf16', '', '', '', '', note);
            HttpRequest.UploadFile(37, '{{server.Url}}/utf16', '', '', '{{upload}}', note);
            HttpRequest.UploadFile(38, '{{server.Url}}/', null, null, '{{upload}}', note);
            """);

        stage.StepUntil("answers.length === 28");

        // Sorting is by text, so 10 comes before 2. Plain requests pass on 299 but answer 0 for
        // 300, 399, 400 and 404, whereas uploads answer 0 for 300 and 399 and pass on 400 and 404
        // with their bodies. Plain requests decode as UTF-8 whatever the server says, while
        // uploads follow the charset or the byte order mark. The content type given to the first
        // GET does not reach the server.
        Assert.Equal(
            [
                "1 200 GET [] a=1 http://from/ ",
                "10 0 ",
                "11 200 GET []   ",
                "12 0 ",
                "13 299 body 299",
                "14 0 ",
                "15 0 ",
                "16 0 ",
                "2 200 POST [text/plain; charset=utf-8]   héllo",
                "23 299 body 299",
                "24 0 ",
                "25 0 ",
                "26 400 body 400",
                "3 200 POST []   ",
                "31 0 ",
                "32 0 ",
                "33 0 ",
                "34 200 h\uFFFDllo",
                "35 200 héllo",
                "36 200 \uFFFD\uFFFDh\0i\0",
                "37 200 hi",
                "38 200 POST [multipart/form-data; boundary=-----" + "]   scores.bin 10",
                "4 0 ",
                "5 200 POST [multipart/form-data; boundary=-----" + "] c=2 http://from/ scores.bin 10",
                "6 404 POST [multipart/form-data; boundary=-----" + "]   scores.bin 10",
                "7 0 ",
                "8 0 ",
                "9 0 ",
            ],
            stage.Eval<string>("answers.sort().join('\\n')").Split('\n').Select(WithoutBoundary));
        // The three requests with a line break failed with 0, and none may have brought its extra
        // header to the server.
        Assert.Equal(0, linesInjected);

        // By now the server has sent its cookie with earlier answers, so a client that kept
        // cookies would show seen=1 in this echo.
        stage.Run($"csharp.TavaFramework.HttpRequest.SendGetHttpRequest(40, '{server.Url}/', '', '', '', '', (seq, code, body) => globalThis.later = body);");
        stage.StepUntil("globalThis.later !== undefined");
        Assert.Equal("GET []   ", stage.Eval<string>("later"));
        stage.AssertNoErrors();
    }

    [Fact]
    public void A_body_past_its_limit_fails_the_request_with_one_line_whether_its_length_is_announced_or_not()
    {
        // 64 << 10 is 65536 bytes. A body of just that size must pass, and one byte more must
        // fail.
        const int Limit = 64 << 10;
        byte[] piece = [.. Enumerable.Repeat((byte)'a', 8192)];
        using var server = new LoopbackServer(async http =>
        {
            string path = http.Request.Path.Value!;
            // /announced and /unannounced both send 65537 bytes, and differ only in whether the
            // length header is set below.
            long length = path switch { "/fits" => Limit, "/endless" => long.MaxValue, _ => Limit + 1 };
            if (path is not ("/endless" or "/unannounced"))
                http.Response.ContentLength = length;
            try
            {
                // The last piece is cut to what remains: for 65537 bytes, eight full pieces and
                // then one byte. The minimum is taken before the cast, so even the endless length
                // fits an int.
                for (long sent = 0; sent < length; sent += piece.Length)
                    await http.Response.Body.WriteAsync(piece.AsMemory(0, (int)Math.Min(piece.Length, length - sent)), http.RequestAborted);
            }
            catch (Exception broken) when (broken is OperationCanceledException or IOException)
            {
                // The client has stopped listening.
            }
        });
        using var stage = new AppStage(settings: $$"""{ "Http": { "LargestBodyBytes": {{Limit}} } }""");
        string upload = stage.Data.Write("scores.bin", "0123456789");
        // The second address carries a user name, a password with a quote in it and a query, so
        // that the log line can be checked for leaving them out. The callbacks note only the
        // length of the body, which keeps the answers short.
        stage.Run($$"""
            globalThis.answers = [];
            const { HttpRequest } = csharp.TavaFramework;
            const note = (seq, code, body) => answers.push(`${seq} ${code} ${body.length}`);
            HttpRequest.SendGetHttpRequest(1, '{{server.Url}}/fits', '', '', '', '', note);
            HttpRequest.SendGetHttpRequest(2, '{{server.Url.Replace("//", "//bob:it\\'s@")}}/announced?token=abc', '', '', '', '', note);
            HttpRequest.SendPostHttpRequest(3, '{{server.Url}}/endless', '', 'more', '', '', note);
            HttpRequest.UploadFile(4, '{{server.Url}}/endless', '', '', '{{upload}}', note);
            HttpRequest.SendGetHttpRequest(5, '{{server.Url}}/unannounced', '', '', '', '', note);
            """);

        stage.StepUntil("answers.length === 5");

        Assert.Equal($"1 200 {Limit}|2 0 0|3 0 0|4 0 0|5 0 0", stage.Eval<string>("answers.sort().join('|')"));
        // Four of the five requests go past the limit, and each logs one line.
        string[] lines = [.. stage.Messages.Where(line => line.Contains("Http:LargestBodyBytes"))];
        Assert.Equal(4, lines.Length);
        // The address in the line has neither the user name and password nor the query that the
        // request was sent with.
        Assert.Contains(
            $"An HTTP answer from {server.Url}/announced is larger than {Limit} bytes, the limit that the setting Http:LargestBodyBytes sets, so the request failed.",
            lines);
    }

    [Fact]
    public void A_server_that_goes_silent_in_the_body_fails_every_kind_of_request_within_its_time_limit()
    {
        using var server = LoopbackServer.Stalling();
        using var stage = new AppStage(settings: """{ "Http": { "TimeoutSeconds": 1 } }""");
        string upload = stage.Data.Write("scores.bin", "0123456789");
        // The image fetch is started together with the three requests, so all four waits run side
        // by side.
        stage.Run($$"""
            globalThis.answers = [];
            const { HttpRequest, BrixExtend } = csharp.TavaFramework;
            const note = (seq, code, body) => answers.push(`${seq} ${code} ${body}`);
            HttpRequest.SendGetHttpRequest(1, '{{server.Url}}/', '', '', '', '', note);
            HttpRequest.SendPostHttpRequest(2, '{{server.Url}}/', '', 'more', '', '', note);
            HttpRequest.UploadFile(3, '{{server.Url}}/', '', '', '{{upload}}', note);
            const image = new csharp.Brix.SceneObject('Photo').AddComponent(ivesta.typeOf(csharp.Brix.UI.Image));
            BrixExtend.HttpGet(image, '{{server.Url}}/card.png', (ok, text) => answers.push(`${ok} ${text}`));
            """);

        // The image fetch has a time limit of its own, of ten seconds.
        stage.StepUntil("answers.length === 4");

        // The requests report a bare 0, and the fetch gives its reason in the text.
        Assert.Equal(
            ["1 0 ", "2 0 ", "3 0 ", $"false http request fail url error url={server.Url}/card.png, web.error =The request timed out."],
            stage.Eval<string>("answers.sort().join('|')").Split('|'));
    }

    [Fact]
    public void A_fetched_image_shows_in_its_widget_and_a_damaged_one_leaves_the_widget_as_it_was()
    {
        using var stage = new AppStage();
        var red = new Texture2D(4, 4);
        red.SetPixels([.. Enumerable.Repeat(Colour.Parse("#ff0000"), 16)]);
        byte[] picture = red.EncodePng();
        // Half of the bytes make a damaged file, and a header that claims 60000 by 60000 makes one
        // that is too large. The last two are exactly as long on one side as a texture may be, and
        // must still load.
        Dictionary<string, byte[]> files = new()
        {
            ["/red.png"] = picture,
            ["/half.png"] = picture[..(picture.Length / 2)],
            ["/huge.png"] = WithSize(picture, 60000, 60000),
            ["/widest.png"] = new Texture2D(Texture.MaxSize, 1).EncodePng(),
            ["/tallest.png"] = new Texture2D(1, Texture.MaxSize).EncodePng(),
        };
        using var server = new LoopbackServer(http => http.Response.Body.WriteAsync(files[http.Request.Path!]).AsTask());
        // Anchors from zero to one stretch the widget over the canvas, so the pixel read later, in
        // the middle of the 320 by 180 screen, lies inside it.
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var photo = new SceneObject("Photo").AddComponent<Image>();
        photo.Transform.SetParent(canvas.Transform, false);
        (photo.Transform.MinAnchor, photo.Transform.MaxAnchor, photo.Colour) = (Vector2.Zero, Vector2.One, Colour.Parse("#0000ff"));

        stage.Run($$"""
            globalThis.fetched = [];
            globalThis.photo = csharp.Brix.SceneObject.Find('Photo').GetComponent(ivesta.typeOf(csharp.Brix.UI.Image));
            globalThis.fetch = name => csharp.TavaFramework.BrixExtend.HttpGet(photo, `{{server.Url}}/${name}`, (ok, text) => fetched.push(`${ok} ${text}`));
            fetch('half.png');
            fetch('huge.png');
            """);
        stage.StepUntil("fetched.length === 2");
        stage.Step();
        // The callback and the log must give the same text, with the callback's "false" put in
        // front. The names are in alphabetical order already, to match the sorted answers.
        string[] damaged = [.. new[] { "half", "huge" }.Select(name => $"http request fail {server.Url}/{name}.png\nThe image is damaged or too large.")];
        Assert.Equal(damaged.Select(text => $"false {text}"), stage.Eval<string>("fetched.sort().join('|')").Split('|'));
        Assert.Equal(damaged, stage.Messages.Where(line => line.StartsWith("http request fail", StringComparison.Ordinal)).Order());
        Assert.Null(photo.Sprite);
        // The blue set at the start is still drawn, so the failed fetches changed nothing on the
        // screen.
        stage.AssertPixel(160, 90, Colour.Parse("#0000ff"));

        // The widget turns white first so that its blue does not tint the red picture.
        stage.Run("photo.Colour = csharp.Brix.Colour.White; fetch('red.png');");
        stage.StepUntil("fetched.length === 3");
        stage.Step();
        Assert.Equal("true BrixExtend HttpGet Succeed", stage.Eval<string>("fetched[2]"));
        stage.AssertPixel(160, 90, Colour.Parse("#ff0000"));

        // As long a side as a texture holds is no more than that.
        foreach (string name in new[] { "widest", "tallest" })
        {
            // The array is emptied in place, so the fetch function from the first script goes on
            // pushing into it and the wait can count from zero.
            stage.Run($"fetched.length = 0; fetch('{name}.png');");
            stage.StepUntil("fetched.length === 1");
            Assert.Equal("true BrixExtend HttpGet Succeed", stage.Eval<string>("fetched[0]"));
            Assert.Equal(Texture.MaxSize, Math.Max(photo.Sprite!.Texture.Width, photo.Sprite.Texture.Height));
        }
    }

    [Fact]
    public void An_image_fetch_tells_its_callback_why_it_failed_and_logs_only_a_broken_request()
    {
        using var server = new LoopbackServer(http =>
        {
            // Eight bytes that begin as a GIF does, which explains the type and the length of 8 in
            // the expected text.
            if (http.Request.Path == "/card.gif")
                return http.Response.Body.WriteAsync("GIF89a\0\0"u8.ToArray()).AsTask();
            http.Response.StatusCode = http.Request.Path == "/bad" ? 400 : 404;
            return Task.CompletedTask;
        });
        using var stage = new AppStage();
        stage.Run($$"""
            globalThis.told = [];
            const image = new csharp.Brix.SceneObject('Photo').AddComponent(ivesta.typeOf(csharp.Brix.UI.Image));
            for (const url of ['{{server.Url}}/card.gif', '{{server.Url}}/gone', '{{server.Url}}/bad', 'nonsense'])
              csharp.TavaFramework.BrixExtend.HttpGet(image, url, (ok, text) => told.push(`${ok} ${text}`));
            """);
        stage.StepUntil("told.length === 4");

        // The nonsense address sorts first, as "nonsense" comes before "url", so it is taken as
        // told[0] and the other three follow in order of their paths.
        string fail = $"false http request fail url error url={server.Url}";
        string[] told = stage.Eval<string>("told.sort().join('|')").Split('|');
        Assert.Equal(
            [$"{fail}/bad, web.error =HTTP 400 Bad Request", $"{fail}/card.gif,type = Gif, web.downloadHandler.data.Length =8",
             $"{fail}/gone, web.error =HTTP 404 Not Found"],
            told[1..]);
        Assert.StartsWith("false http request fail nonsense\n", told[0]);
        // Dropping the six characters of "false " leaves the logged text. The statuses and the GIF
        // are told to the callback alone.
        Assert.Equal([told[0][6..]], stage.Messages.Where(line => line.StartsWith("http request fail", StringComparison.Ordinal)));
        Assert.Null(SceneObject.Find("Photo")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void An_image_past_the_body_limit_fails_its_fetch_with_one_line_and_gives_its_memory_back()
    {
        // 96 << 20 is 96 MB, large enough for a body that is still held to stand out from the
        // ordinary use of memory.
        const int Limit = 96 << 20;
        byte[] piece = new byte[1 << 20];
        using var server = EndlessServer(piece);
        using var stage = new AppStage(settings: $$"""{ "Http": { "LargestBodyBytes": {{Limit}} } }""");
        stage.Run("globalThis.photo = new csharp.Brix.SceneObject('Photo').AddComponent(ivesta.typeOf(csharp.Brix.UI.Image));");
        // The baseline is taken once the stage and the widget exist, so the difference counts what
        // the fetch leaves behind.
        long before = AppStage.HeldBytes();

        stage.Run($$"""csharp.TavaFramework.BrixExtend.HttpGet(photo, '{{server.Url}}/endless.png?key=abc', (ok, text) => globalThis.fetched = `${ok} ${text}`);""");
        stage.StepUntil("globalThis.fetched !== undefined");

        // Less than a third of the limit, 32 MB, may remain. A body kept after the failure would
        // come to about 96 MB.
        long held = AppStage.HeldBytes() - before;
        Assert.True(held < Limit / 3, $"The program holds {held >> 20} MB.");
        // The text for the callback repeats the address with its query, while the log line checked
        // next leaves the query out.
        Assert.Equal(
            $"false http request fail url error url={server.Url}/endless.png?key=abc, web.error =The answer is larger than {Limit} bytes.",
            stage.Eval<string>("fetched"));
        Assert.Equal(
            [$"An HTTP answer from {server.Url}/endless.png is larger than {Limit} bytes, the limit that the setting Http:LargestBodyBytes sets, so the request failed."],
            stage.Messages.Where(line => line.Contains("larger than")));
        Assert.Null(stage.Eval<object?>("photo.Sprite"));
    }

    [Fact]
    public void The_routine_that_fetches_an_image_shows_it_whatever_the_status_and_is_held_to_the_body_limit()
    {
        using var stage = new AppStage(settings: """{ "Http": { "LargestBodyBytes": 65536 } }""");
        byte[] picture = new Texture2D(4, 4).EncodePng();
        // Four pieces of 16384 bytes fill the limit exactly, so the fifth goes past it.
        using var endless = EndlessServer(new byte[16 << 10]);
        using var missing = new LoopbackServer(http =>
        {
            http.Response.StatusCode = 404;
            return http.Response.Body.WriteAsync(picture).AsTask();
        });
        var photo = new SceneObject("Photo").AddComponent<TavaFramework.BaseImage>();
        var shown = new SceneObject("Shown").AddComponent<TavaFramework.BaseImage>();
        // The routine has no callback, so the test starts it on the widget itself and waits for
        // IsDone.
        Routine routine = photo.StartRoutine(TavaFramework.ResourceManager.EngineWebRequestGetData(photo, $"{endless.Url}/endless.png"));
        Routine other = shown.StartRoutine(TavaFramework.ResourceManager.EngineWebRequestGetData(shown, $"{missing.Url}/gone.png"));
        stage.StepUntil(() => routine.IsDone && other.IsDone);
        // The picture came with a 404 and is shown all the same.
        Assert.Equal((4, 4), (shown.sprite?.Texture.Width, shown.sprite?.Texture.Height));

        Assert.Equal(
            [$"An HTTP answer from {endless.Url}/endless.png is larger than 65536 bytes, the limit that the setting Http:LargestBodyBytes sets, so the request failed.",
             "ZEL1B429 request is network error"],
            stage.Messages.Where(line => line.Contains("larger than") || line.StartsWith("ZEL1B429 request")));
        Assert.Null(photo.sprite);
    }

    [Fact]
    public void A_script_error_in_the_callback_of_a_request_or_of_an_image_fetch_is_reported_alike()
    {
        using var server = new LoopbackServer(http => http.Response.WriteAsync("not an image"));
        using var stage = new AppStage();
        // The place is noted before the throw, so the wait ends even though each callback fails.
        // The text body makes the fetch fail as an image while the request succeeds, and both ways
        // must reach the callback.
        stage.Run($$"""
            globalThis.called = [];
            const image = new csharp.Brix.SceneObject('Photo').AddComponent(ivesta.typeOf(csharp.Brix.UI.Image));
            const fail = where => () => { called.push(where); throw new Error(`thrown in ${where}`); };
            csharp.TavaFramework.HttpRequest.SendGetHttpRequest(1, '{{server.Url}}/', '', '', '', '', fail('a request'));
            csharp.TavaFramework.BrixExtend.HttpGet(image, '{{server.Url}}/', fail('a fetch'));
            """);
        stage.StepUntil("called.length === 2");
        // One more frame lets the report of the last error reach the log.
        stage.Step();

        LogEntry[] failures = [.. stage.Log.Where(entry => entry.Kind == LogKind.Failure)];
        // Comparing the places taken from the messages proves one failure for each callback,
        // without fixing the rest of the text.
        Assert.Equal(
            ["a fetch", "a request"],
            failures.Select(entry => System.Text.RegularExpressions.Regex.Match(entry.Message, "thrown in ([a-z ]+)").Groups[1].Value).Order());
    }

    [Fact]
    public void A_screen_capture_decodes_to_the_screen()
    {
        using var stage = new AppStage();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var backdrop = new SceneObject("Backdrop").AddComponent<Image>();
        // The backdrop fills the canvas, so any pixel of the capture can stand for the colour.
        backdrop.Transform.SetParent(canvas.Transform, false);
        (backdrop.Transform.MinAnchor, backdrop.Transform.MaxAnchor, backdrop.Colour) = (Vector2.Zero, Vector2.One, Colour.Parse("#208040"));

        stage.Run("""
            const camera = new csharp.Brix.SceneObject('Camera').AddComponent(ivesta.typeOf(csharp.TavaFramework.ScreenShoot));
            camera.DoCaptureScreen(picture => globalThis.capture = picture);
            """);
        stage.StepUntil("globalThis.capture !== undefined");

        // The starting size does not matter, as loading takes on the size of the picture: 1 by 1
        // becomes 320 by 180.
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(Convert.FromBase64String(stage.Eval<string>("capture"))));
        Assert.Equal((320, 180), (decoded.Width, decoded.Height));
        Assert.Equal(Colour.Parse("#208040"), decoded.GetPixel(10, 10));
    }

    // The same file, announcing another size in its header, whose checksum is made to match.
    private static byte[] WithSize(byte[] png, int width, int height)
    {
        // The copy keeps the caller's bytes as they are, since the same picture is also served
        // undamaged.
        byte[] file = [.. png];
        // A PNG has 8 bytes of signature, then the length and the type of the header chunk, 4
        // bytes each, so the width starts at 16 and the height at 20, both big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        uint crc = 0xffffffff;
        // The checksum covers the chunk's type and its 13 bytes of data, 17 in all from offset 12.
        // It must match, or a decoder could refuse the file for its checksum before it looks at
        // the size.
        foreach (byte value in file.AsSpan(12, 17))
        {
            crc ^= value;
            // When the low bit is 1, 0 - 1 wraps to all ones and the polynomial is mixed in; when
            // it is 0, the mask is zero and only the shift remains.
            for (int bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xedb88320 & (0 - (crc & 1)));
        }

        // The checksum follows the data at 12 + 17 = 29, and CRC-32 ends by inverting all bits.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(29), ~crc);
        return file;
    }

    // A boundary is made from the time, so only its start is known.
    private static string WithoutBoundary(string answer) =>
        System.Text.RegularExpressions.Regex.Replace(answer, "boundary=\"?-----[0-9a-f]+\"?", "boundary=-----");

    /// <summary>
    /// Port 0 lets the system pick a free port. The address is built before the listener is
    /// disposed on return, after which nothing listens there and a connection is refused.
    /// </summary>
    private static string RefusingUrl()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
    }

    /// <summary>A server that answers every request with the piece again and again, until the client stops listening.</summary>
    private static LoopbackServer EndlessServer(byte[] piece) => new(async http =>
    {
        try
        {
            // Only an exception ends the loop, when the client drops the connection. No length is
            // announced, so a client must count the bytes as they come.
            while (true)
                await http.Response.Body.WriteAsync(piece, http.RequestAborted);
        }
        catch (Exception broken) when (broken is OperationCanceledException or IOException)
        {
            // The client has stopped listening.
        }
    });
}
