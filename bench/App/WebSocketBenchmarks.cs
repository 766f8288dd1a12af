/*
 * Times the same exchange twice, 5,000 binary messages sent and echoed, once through HostSocket
 * and once through ClientWebSocket, and reports the ratio. Both talk to EchoAll on one loopback
 * server, which stays up for all rounds. Each round opens its own connection, so connecting counts
 * in both times.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;
using SocketManager = TavaFramework.WebSocketManager;
using HostSocket = TavaFramework.WebSocket;

namespace Tava.Bench.App;

/// <summary>Echoed messages through the host's WebSocket client, against the platform's client on the same server.</summary>
internal static class WebSocketBenchmarks
{
    private const int Messages = 5000;
    private const int Rounds = 15;
    /// <summary>
    /// The cast wraps, so the bytes run from 0 to 255 four times.
    /// </summary>
    private static readonly byte[] Payload = [.. Enumerable.Range(0, 1024).Select(i => (byte)i)];

    [Benchmark("websocket-echo")]
    public static void Echo()
    {
        using var server = new LoopbackServer(EchoAll);
        using var stage = new AppStage();
        // The value is thrown away: only the effect of reading it counts, and that falls outside
        // the timing.
        _ = AppStage.Env;
        var address = new Uri(server.Url.Replace("http:", "ws:") + "/");

        double[] medians = Measure.Medians(Rounds, () => ThroughHost(address), () => ThroughPlatform(address));
        // Throughput is the inverse of time, so the platform's time goes on top: 40 ms against the
        // host's 50 ms gives 0.8.
        Measure.ReportRatio($"{Messages} echoes of 1 KB: throughput through the host", medians[1], medians[0], "at least 0.8");
    }

    // The main thread pumps as fast as it can, as a frame loop would if frames cost nothing.
    private static void ThroughHost(Uri address)
    {
        var socket = new HostSocket(address.ToString());
        int echoes = 0;
        bool open = false;
        socket.OnOpen += (_, _) => open = true;
        socket.OnMessage += (_, _) => echoes++;
        socket.ConnectAsync();
        while (!open)
            SocketManager.Update();

        for (int i = 0; i < Messages; i++)
            socket.SendAsync(Payload);
        while (echoes < Messages)
            SocketManager.Update();

        socket.CloseAsync();
    }

    private static void ThroughPlatform(Uri address) => Task.Run(async () =>
    {
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(address, CancellationToken.None);
        // Sending and receiving must overlap: the server reads nothing more until its echo is
        // sent, so with nobody receiving, full buffers could stall both sides.
        Task sends = Task.Run(async () =>
        {
            for (int i = 0; i < Messages; i++)
                await socket.SendAsync(Payload, WebSocketMessageType.Binary, true, CancellationToken.None);
        });

        byte[] buffer = new byte[8192];
        for (int echoes = 0; echoes < Messages;)
        {
            ValueWebSocketReceiveResult frame = await socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None);
            // A message may arrive in several pieces, and only its last one counts.
            echoes += frame.EndOfMessage ? 1 : 0;
        }

        await sends;
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
    }).Wait();

    private static async Task EchoAll(HttpContext http)
    {
        using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
        byte[] buffer = new byte[65536];
        while (true)
        {
            ValueWebSocketReceiveResult frame = await socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None);
            if (frame.MessageType == WebSocketMessageType.Close)
                return;
            // Type and end flag are passed on, so that a message split on arrival still comes back
            // as one.
            await socket.SendAsync(buffer.AsMemory(0, frame.Count), frame.MessageType, frame.EndOfMessage, CancellationToken.None);
        }
    }
}
