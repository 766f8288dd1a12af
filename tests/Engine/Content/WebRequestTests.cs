using Brix;
using Microsoft.AspNetCore.Http;

namespace Tava.Tests.Engine;

public sealed class WebRequestTests
{
    [Fact]
    public void Every_outcome_arrives_on_the_main_thread_with_its_status_and_body()
    {
        using var stage = new Stage();
        using var stalling = LoopbackServer.Stalling();
        using var server = new LoopbackServer(async http =>
        {
            if (http.Request.Path == "/slow")
                await Task.Delay(Timeout.Infinite, http.RequestAborted);
            if (http.Request.Path.StartsWithSegments("/status", out PathString status))
            {
                http.Response.StatusCode = int.Parse(status.Value![1..]);
                await http.Response.WriteAsync("told");
                return;
            }

            IFormCollection? form = http.Request.HasFormContentType ? await http.Request.ReadFormAsync() : null;
            http.Response.StatusCode = form is null ? 404 : 200;
            await http.Response.WriteAsync(form is null ? "gone" : $"{form["note"]} {form.Files[0].FileName} {form.Files[0].Length}");
        });

        WebRequest[] requests =
        [
            WebRequest.PostForm(server.Url, new("note", "grüße"), new("file", new byte[5], "a.bin")),
            WebRequest.Get(server.Url),
            WebRequest.Get($"{server.Url}/slow"),
            WebRequest.Get("http://127.0.0.1:1"),
            WebRequest.Get(stalling.Url),
            WebRequest.Get($"{server.Url}/status/399"),
            WebRequest.Get($"{server.Url}/status/400"),
            WebRequest.Get($"{server.Url}/status/200"),
        ];
        requests[2].TimeoutSeconds = requests[4].TimeoutSeconds = 0.1f;
        requests[7].LargestBodyBytes = 3;
        int onMainThread = 0;
        foreach (WebRequest request in requests)
            request.Send().WhenDone(() => onMainThread += MainThread.IsCurrent ? 1 : 0);
        stage.StepUntil(() => onMainThread == requests.Length);

        Assert.Equal(
            [(WebResult.Success, 200, "grüße a.bin 5"), (WebResult.StatusError, 404, "gone"), (WebResult.ConnectionError, 0, ""), (WebResult.ConnectionError, 0, ""), (WebResult.ConnectionError, 0, ""),
             (WebResult.Success, 399, "told"), (WebResult.StatusError, 400, "told"), (WebResult.ConnectionError, 0, "")],
            requests.Select(request => (request.Result, request.Status, request.Text)));
        Assert.Equal(("The request timed out.", "The request timed out."), (requests[2].Error, requests[4].Error));
        Assert.Equal(("HTTP 400 Bad Request", "The answer is larger than 3 bytes.", true, false),
            (requests[6].Error, requests[7].Error, requests[7].IsBodyTooLarge, requests[6].IsBodyTooLarge));
        Assert.Throws<InvalidOperationException>(() => requests[0].Send());
    }

    [Fact]
    public void A_post_sends_its_text_its_content_types_and_its_headers_as_given()
    {
        using var stage = new Stage();
        using var server = new LoopbackServer(async http =>
        {
            string body = http.Request.HasFormContentType
                ? string.Join(",", (await http.Request.ReadFormAsync()).Files.Select(file => $"{file.Name}:{file.FileName}:{file.ContentType}"))
                : await new StreamReader(http.Request.Body).ReadToEndAsync();
            await http.Response.WriteAsync($"{http.Request.Method}|{http.Request.ContentType?.Split(';')[0]}|{http.Request.Headers["X-Table"]}|{body}");
        });
        WebRequest text = WebRequest.Post(server.Url, "{\"bid\": 3}", "application/json; charset=utf-8");
        text.SetHeader("X-Table", "7");
        WebRequest form = WebRequest.PostForm(server.Url, new MultipartFormSection("card", [1, 2], "ace.png", "image/png"));
        AsynchronousOperation[] sent = [text.Send(), form.Send()];
        stage.StepUntil(() => sent.All(operation => operation.IsDone));

        Assert.Equal(["POST|application/json|7|{\"bid\": 3}", "POST|multipart/form-data||card:ace.png:image/png"], [text.Text, form.Text]);
        bool heard = false;
        sent[0].WhenDone(() => heard = true);
        Assert.True(heard);
    }

    [Fact]
    public void A_quit_breaks_off_a_request_that_has_no_time_limit_and_the_next_run_waits_again()
    {
        using var stalling = LoopbackServer.Stalling();
        using (var stage = new Stage())
        {
            WebRequest request = WebRequest.Get(stalling.Url);
            request.Send();
            Application.Quit();
            stage.StepUntil(() => request.IsDone);
            Assert.Equal((WebResult.ConnectionError, "The request was broken off."), (request.Result, request.Error));
        }

        using (var stage = new Stage())
        {
            WebRequest request = WebRequest.Get(stalling.Url);
            request.TimeoutSeconds = 0.1f;
            request.Send();
            stage.StepUntil(() => request.IsDone);
            Assert.Equal("The request timed out.", request.Error);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    public void Only_web_addresses_are_fetched_or_opened(string url)
    {
        using var stage = new Stage();
        Assert.Throws<ArgumentException>(() => WebRequest.Get(url));
        Assert.False(Application.OpenUrl(url));
        Assert.Equal(["Only http and https links can be opened."], stage.Errors);
    }
}
