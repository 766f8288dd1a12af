using System.IO.Compression;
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

    /// <summary>A server that answers every request with a body that has no announced length and no end.</summary>
    public static LoopbackServer Endless() => new(async http =>
    {
        byte[] piece = new byte[16 << 10];
        Array.Fill(piece, (byte)'a');
        try
        {
            while (true)
                await http.Response.Body.WriteAsync(piece, http.RequestAborted);
        }
        catch (Exception gone) when (gone is OperationCanceledException or IOException or InvalidOperationException)
        {
            // The client has stopped listening.
        }
    });

    /// <summary>A server that answers every request with a small gzip body that unpacks to that many zero bytes.</summary>
    public static LoopbackServer GzipBomb(int unpackedBytes)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            byte[] zeros = new byte[1 << 20];
            for (int written = 0; written < unpackedBytes; written += zeros.Length)
                gzip.Write(zeros, 0, Math.Min(zeros.Length, unpackedBytes - written));
        }

        byte[] body = packed.ToArray();
        return new(async http =>
        {
            http.Response.Headers.ContentEncoding = "gzip";
            http.Response.ContentLength = body.Length;
            try
            {
                await http.Response.Body.WriteAsync(body, http.RequestAborted);
            }
            catch (Exception gone) when (gone is OperationCanceledException or IOException)
            {
                // The client has stopped listening.
            }
        });
    }

    /// <summary>As in "http://127.0.0.1:1234", without a closing slash.</summary>
    public string Url { get; }

    public void Dispose() => Task.Run(async () =>
    {
        await server.StopAsync(new CancellationToken(canceled: true));
        await server.DisposeAsync();
    }).Wait();
}
