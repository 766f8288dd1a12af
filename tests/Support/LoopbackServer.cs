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

    /// <summary>
    /// A server that answers every request with its headers and the start of a body that it announces as longer, and then
    /// holds the connection open and says nothing more.
    /// </summary>
    public static LoopbackServer Stalling() => new(async http =>
    {
        http.Response.ContentLength = 1000;
        await http.Response.Body.WriteAsync("the start of a body"u8.ToArray());
        await http.Response.Body.FlushAsync();
        try
        {
            await Task.Delay(Timeout.Infinite, http.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            // The client has given up.
        }
    });

    /// <summary>As in "http://127.0.0.1:1234", without a closing slash.</summary>
    public string Url { get; }

    public void Dispose() => Task.Run(async () =>
    {
        await server.StopAsync(new CancellationToken(canceled: true));
        await server.DisposeAsync();
    }).Wait();
}
