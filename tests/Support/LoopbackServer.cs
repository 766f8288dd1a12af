using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tava.Tests.Support;

/// <summary>A real HTTP and WebSocket server on a free loopback port.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication server;

    public LoopbackServer(RequestDelegate answer)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        server = builder.Build();
        server.UseWebSockets().Run(answer);

        // On a pool thread, because continuations on the engine's thread would wait for a frame.
        Task.Run(() => server.StartAsync()).Wait();
        Url = server.Urls.Single();
    }

    /// <summary>As in "http://127.0.0.1:1234", without a closing slash.</summary>
    public string Url { get; }

    public void Dispose() => Task.Run(async () =>
    {
        await server.StopAsync(new CancellationToken(canceled: true));
        await server.DisposeAsync();
    }).Wait();
}
