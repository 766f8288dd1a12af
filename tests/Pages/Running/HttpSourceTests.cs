/*
 * Runs HttpSource against servers on the local machine to check its time limit and its cache on
 * disk. The first test has a server that stalls and expects a timeout. The second records the path
 * and condition of each request, so the list shows when the source asked afresh and when it asked
 * for confirmation. Its requests are awaited one after another, which fixes the order of that
 * list.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class HttpSourceTests
{
    [Fact]
    public async Task A_server_that_goes_silent_in_the_body_fails_the_load_within_the_time_limit()
    {
        using var folder = new TemporaryFolder();
        using var server = LoopbackServer.Stalling();
        using var http = new HttpSource("tests", folder.Path, patience: TimeSpan.FromSeconds(0.2));

        Task<Resource> load = http.Get(server.Url + "/page.html", CancellationToken.None);

        // WhenAny does not throw when the load fails, and the 60 second delay turns a load that
        // hangs into a failed assertion.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(60))));
        Assert.Equal("No whole answer came within 0.2 seconds.", Assert.IsType<TimeoutException>(load.Exception?.InnerException).Message);
    }

    [Fact]
    public async Task The_cache_keeps_what_a_server_can_confirm_asks_it_again_and_keeps_nothing_it_may_not()
    {
        using var folder = new TemporaryFolder();
        var asked = new List<string>();
        using var server = new LoopbackServer(async http =>
        {
            // A condition is whichever of the two headers was sent, joined as text; it is empty
            // for a plain request.
            string path = http.Request.Path, condition = $"{http.Request.Headers.IfNoneMatch}{http.Request.Headers.IfModifiedSince}";
            // Requests are handled on the server's threads, so the list is locked while it grows.
            lock (asked)
                asked.Add($"{path} {condition}".TrimEnd());
            if (path == "/broken")
                http.Response.StatusCode = 500;
            else if (path == "/moved")
                http.Response.Redirect("/dated");
            else if (condition.Length > 0)
                http.Response.StatusCode = 304;
            else
            {
                if (path == "/tagged")
                    http.Response.Headers.ETag = "\"v1\"";
                if (path == "/private")
                    (http.Response.Headers.ETag, http.Response.Headers.CacheControl) = ("\"v2\"", "no-store");
                http.Response.Headers.LastModified = "Tue, 01 Dec 2026 10:00:00 GMT";
                await http.Response.WriteAsync($"body of {path}");
            }
        });
        using var http = new HttpSource("tests", folder.Path) { UsesCache = true };
        async Task<string> Get(string path) =>
            await http.Get(server.Url + path, CancellationToken.None) is { Bytes: { } bytes } ? Encoding.UTF8.GetString(bytes) : "failed";

        string[] read = [await Get("/tagged"), await Get("/tagged"), await Get("/dated"), await Get("/dated"), await Get("/private"), await Get("/private")];
        int kept = Directory.GetFiles(folder.Path).Length;
        // Cutting the last byte off both kept files makes them unusable, so the next request must
        // carry no condition.
        foreach (string file in Directory.GetFiles(folder.Path))
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
        string afterDamage = await Get("/tagged");
        Resource broken = await http.Get(server.Url + "/broken", CancellationToken.None);
        Resource moved = await http.Get(server.Url + "/moved", CancellationToken.None);

        Assert.Equal(["body of /tagged", "body of /tagged", "body of /dated", "body of /dated", "body of /private", "body of /private"], read);
        // The tagged and the dated page are kept; the one marked no-store is not, although it has
        // a tag.
        Assert.Equal(2, kept);
        Assert.Equal("body of /tagged", afterDamage);
        // The tagged page also has a date, yet its tag alone is sent back. After the damage
        // "/tagged" is asked without a condition, and so is "/dated" when the redirect leads
        // there.
        Assert.Equal(["/tagged", "/tagged \"v1\"", "/dated", "/dated Tue, 01 Dec 2026 10:00:00 GMT", "/private", "/private", "/tagged", "/broken", "/moved", "/dated"], asked);
        Assert.Equal((null, "the server answers 500"), (broken.Bytes, broken.Error));
        Assert.Equal((server.Url + "/dated", "body of /dated"), (moved.Url, moved.ReadText()));
    }
}
