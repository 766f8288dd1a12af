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

        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(60))));
        Assert.Equal("No whole answer came within 0.2 seconds.", Assert.IsType<TimeoutException>(load.Exception?.InnerException).Message);
    }
}
