using Microsoft.AspNetCore.Http;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Tava.Tests.App;

public sealed class WebSocketFromScriptTests : IDisposable
{
    // The script's side of every test: a socket whose events are kept in order, as texts.
    private const string Client = """
        globalThis.events = [];
        globalThis.pump = () => { csharp.TavaFramework.WebSocketManager.Update(); return true; };
        globalThis.bytesOf = block => new Uint8Array(block);
        globalThis.open = url => {
          const socket = new csharp.TavaFramework.WebSocket(url);
          socket.add_OnOpen(() => events.push('open'));
          socket.add_OnMessage((_, message) => events.push(message.IsText ? `text ${message.Data}` : `binary ${bytesOf(message.RawData).length}`));
          socket.add_OnError((_, error) => events.push(`error ${error.Message}`));
          socket.add_OnClose((_, close) => events.push(`close ${close.Code} ${close.Reason}`));
          socket.ConnectAsync();
          return socket;
        };
        """;

    private readonly AppStage stage = new();

    public WebSocketFromScriptTests() => stage.Run(Client);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Ten_thousand_mixed_messages_each_way_arrive_whole_and_in_order()
    {
        var received = new List<string>();
        using var server = Echo(received);
        stage.Run($$"""
            globalThis.socket = open('{{WebSocketUrl(server)}}');
            globalThis.sendAll = () => {
              for (let i = 0; i < 10000; i++) {
                if (i % 3 === 0)
                  socket.SendAsync(new Uint8Array(i % 300).fill(i % 251).buffer);
                else
                  socket.SendAsync(`message ${i} ${'é'.repeat(i % 50)}`);
              }
            };
            """);
        stage.StepUntil("pump() && events.includes('open')");
        stage.Run("sendAll()");
        stage.StepUntil("pump() && events.length === 10001");

        string[] expected = [.. Enumerable.Range(0, 10000).Select(i => i % 3 == 0 ? $"binary {i % 300}" : $"text message {i} {new string('é', i % 50)}")];
        Assert.Equal(expected, received);
        Assert.Equal(["open", .. expected], stage.Eval<string>("events.join('\\n')").Split('\n'));
    }

    [Fact]
    public void A_sixteen_megabyte_message_goes_and_comes_back_whole()
    {
        using var server = Echo([]);
        stage.Run($$"""
            globalThis.socket = open('{{WebSocketUrl(server)}}');
            globalThis.sent = new Uint8Array(16 << 20).map((_, i) => (i * 31) ^ (i >> 12));
            socket.add_OnMessage((_, message) => globalThis.same = bytesOf(message.RawData).every((byte, i) => byte === sent[i]));
            """);
        stage.StepUntil("pump() && events.includes('open')");
        stage.Run("socket.SendAsync(sent.buffer)");
        stage.StepUntil("pump() && events.length === 2");

        Assert.Equal($"binary {16 << 20}", stage.Eval<string>("events[1]"));
        Assert.True(stage.Eval<bool>("same"));
    }

    [Fact]
    public void Messages_that_the_game_has_taken_no_longer_count_against_the_bound_of_what_waits()
    {
        SetSocketSettings($$"""{ "{{TavaFramework.WaitingBound.MessagesSetting.Split(':')[1]}}": 2 }""");
        using var server = Echo([]);
        stage.Run($"globalThis.socket = open('{WebSocketUrl(server)}');");
        stage.StepUntil("pump() && events.includes('open')");

        // One at a time, so that no more than one ever waits.
        for (int sent = 1; sent <= 5; sent++)
        {
            stage.Run($"socket.SendAsync('{sent}')");
            stage.StepUntil($"pump() && events.length === {sent + 1}");
        }

        Assert.Equal("open|text 1|text 2|text 3|text 4|text 5", stage.Eval<string>("events.join('|')"));
    }

    [Fact]
    public void A_closing_peer_ends_a_connection_that_outlived_a_busy_error()
    {
        using var server = new LoopbackServer(async http =>
        {
            using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
            byte[] ask = new byte[16];
            await socket.ReceiveAsync(ask, CancellationToken.None);
            await socket.SendAsync("still here"u8.ToArray(), WebSocketMessageType.Text, true, CancellationToken.None);
            await socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, "going away", CancellationToken.None);
        });
        stage.Run($"globalThis.socket = open('{WebSocketUrl(server)}');");
        stage.StepUntil("pump() && events.includes('open')");
        stage.Run("socket.ConnectAsync(); socket.SendAsync('ask');");
        stage.StepUntil("pump() && events.length === 4");

        Assert.Equal(
            "open|error Socket is busy.|text still here|close 1001 going away",
            stage.Eval<string>("events.join('|')"));
        Assert.Equal(TavaFramework.WebSocketState.Closed, (TavaFramework.WebSocketState)stage.Eval<int>("socket.ReadyState"));
    }

    [Fact]
    public void A_peer_that_vanishes_mid_frame_or_refuses_gives_an_error_and_an_abnormal_close()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task vanishing = Task.Run(async () =>
        {
            using TcpClient peer = await listener.AcceptTcpClientAsync();
            NetworkStream stream = peer.GetStream();
            byte[] request = new byte[4096];
            await stream.WriteAsync(Handshake(Encoding.ASCII.GetString(request, 0, await stream.ReadAsync(request))));

            // A binary frame that announces 4,096 bytes, of which three come.
            await stream.WriteAsync(new byte[] { 0x82, 0x7e, 0x10, 0x00, 1, 2, 3 });
            peer.Client.LingerState = new LingerOption(true, 0);
        });
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        stage.Run($"globalThis.socket = open('ws://127.0.0.1:{port}/');");
        stage.StepUntil("pump() && events.length === 3");

        // The reset can reach the client before the peer's task has finished letting go of its socket.
        stage.StepUntil(() => vanishing.IsCompleted);
        Assert.True(vanishing.IsCompletedSuccessfully);

        string[] events = stage.Eval<string>("events.join('\\n')").Split('\n');
        Assert.Equal("open", events[0]);
        Assert.StartsWith("error ", events[1]);
        Assert.Equal($"close 1006 {events[1]["error ".Length..]}", events[2]);

        listener.Stop();
        stage.Run($"events.length = 0; open('ws://127.0.0.1:{port}/');");
        stage.StepUntil("pump() && events.length === 2");
        Assert.Matches("^error .+\\|close 1006 .+$", stage.Eval<string>("events.join('|')"));

        // Closing a socket that is not open changes nothing: it connects again and still tells its handlers.
        stage.Run("events.length = 0; socket.CloseAsync(); socket.ConnectAsync();");
        stage.StepUntil("pump() && events.length === 2");
        Assert.Matches("^error .+\\|close 1006 .+$", stage.Eval<string>("events.join('|')"));
    }

    [Fact]
    public void Sends_that_race_the_end_of_the_send_task_all_go_out_in_order()
    {
        var received = new List<string>();
        using var server = Echo(received);
        stage.Run($$"""
            globalThis.socket = open('{{WebSocketUrl(server)}}');
            globalThis.sent = 0;
            globalThis.sendSome = burst => { for (let i = 0; i < burst; i++) socket.SendAsync(`${sent++}`); };
            """);
        stage.StepUntil("pump() && events.includes('open')");

        // Bursts of zero to three, one a frame, so that sends keep coming as a send task runs out of work.
        for (int frame = 0; frame < 400; frame++)
        {
            stage.Run($"sendSome({frame % 4}); pump();");
            stage.Step();
        }

        stage.StepUntil("pump() && events.length === sent + 1");
        string[] expected = [.. Enumerable.Range(0, stage.Eval<int>("sent")).Select(i => $"text {i}")];
        Assert.Equal(expected, received);
        Assert.Equal(["open", .. expected], stage.Eval<string>("events.join('\\n')").Split('\n'));
    }

    [Fact]
    public void Sends_left_over_when_a_connection_breaks_do_not_go_out_on_the_next_one()
    {
        var queued = new TaskCompletionSource();
        var received = new List<string>();
        int connections = 0;
        using var server = new LoopbackServer(async http =>
        {
            if (Interlocked.Increment(ref connections) > 1)
            {
                await EchoAll(http, received);
                return;
            }

            // Reads nothing, so that the sends pile up behind a large one, and then breaks the connection off.
            using System.Net.WebSockets.WebSocket first = await http.WebSockets.AcceptWebSocketAsync();
            await queued.Task;
            http.Abort();
        });
        stage.Run($"globalThis.socket = open('{WebSocketUrl(server)}');");
        stage.StepUntil("pump() && events.includes('open')");
        stage.Run("socket.SendAsync(new Uint8Array(64 << 20).buffer); for (let i = 0; i < 10; i++) socket.SendAsync(`left ${i}`);");
        queued.SetResult();
        stage.StepUntil("pump() && events.some(news => news.startsWith('close'))");

        stage.Run("events.length = 0; socket.ConnectAsync();");
        stage.StepUntil("pump() && events.includes('open')");
        stage.Run("socket.SendAsync('fresh');");
        stage.StepUntil("pump() && events.length === 2");

        Assert.Equal(["open", "text fresh"], stage.Eval<string>("events.join('\\n')").Split('\n'));
        lock (received)
            Assert.Equal(["text fresh"], received);
    }

    [Fact]
    public void A_socket_offers_only_its_named_sub_protocols_and_drops_what_is_sent_while_it_connects()
    {
        var accept = new TaskCompletionSource();
        string[] offered = [];
        string? heard = null;
        using var server = new LoopbackServer(async http =>
        {
            offered = [.. http.WebSockets.WebSocketRequestedProtocols];
            await accept.Task;
            using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync("chat");
            byte[] buffer = new byte[64];
            ValueWebSocketReceiveResult first = await socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None);
            Volatile.Write(ref heard, Encoding.UTF8.GetString(buffer, 0, first.Count));
            await socket.SendAsync(buffer.AsMemory(0, first.Count), WebSocketMessageType.Text, true, CancellationToken.None);
        });
        var raised = new List<string>();
        var client = new TavaFramework.WebSocket(WebSocketUrl(server), ["chat", ""]);
        client.OnOpen += (_, _) => raised.Add("open");
        client.OnMessage += (_, message) => raised.Add(message.Data);

        client.ConnectAsync();
        Assert.Equal(TavaFramework.WebSocketState.Connecting, client.ReadyState);
        client.SendAsync("early");
        client.SendAsync([1]);
        accept.SetResult();
        stage.StepUntil(() => Pump() && raised.Count == 1);
        client.SendAsync("late");
        stage.StepUntil(() => Pump() && raised.Count == 2);

        Assert.Equal(["open", "late"], raised);
        Assert.Equal("late", Volatile.Read(ref heard));
        Assert.Equal(["chat"], Volatile.Read(ref offered));
    }

    [Fact]
    public void A_refused_sub_protocol_raises_into_the_script_and_leaves_the_socket_closed()
    {
        stage.Run("globalThis.refused = new csharp.TavaFramework.WebSocket('ws://127.0.0.1:1/', 'bad name');");
        Assert.Throws<Ivesta.ScriptException>(() => stage.Run("refused.ConnectAsync()"));
        Assert.Equal(TavaFramework.WebSocketState.Closed, (TavaFramework.WebSocketState)stage.Eval<int>("refused.ReadyState"));
        Assert.Throws<Ivesta.ScriptException>(() => stage.Run("refused.ConnectAsync()"));
    }

    [Fact]
    public void A_local_close_sends_normal_closure_drops_the_pending_sends_and_silences_every_handler()
    {
        var clientClosed = new TaskCompletionSource();
        string? heard = null;
        using var server = new LoopbackServer(async http =>
        {
            using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();

            // Nothing is read until the client has closed, so its sends pile up behind the first.
            await clientClosed.Task;
            var frames = new List<string>();
            byte[] buffer = new byte[65536];
            while ((await socket.ReceiveAsync(buffer, CancellationToken.None)) is { MessageType: not WebSocketMessageType.Close } frame)
            {
                if (frame.EndOfMessage)
                    frames.Add(frame.MessageType.ToString());
            }

            frames.Add($"close {(int?)socket.CloseStatus} {socket.CloseStatusDescription}");
            await socket.SendAsync("too late"u8.ToArray(), WebSocketMessageType.Text, true, CancellationToken.None);
            await socket.CloseOutputAsync(WebSocketCloseStatus.InternalServerError, "too late", CancellationToken.None);
            Volatile.Write(ref heard, string.Join('|', frames));
        });
        stage.Run($"globalThis.socket = open('{WebSocketUrl(server)}');");
        stage.StepUntil("pump() && events.includes('open')");

        stage.Run("""
            socket.SendAsync(new Uint8Array(32 << 20).buffer);
            for (let i = 0; i < 10; i++)
              socket.SendAsync(`pending ${i}`);
            socket.CloseAsync();
            """);
        clientClosed.SetResult();
        stage.StepUntil(() => stage.Eval<bool>("pump()") && Volatile.Read(ref heard) is not null && TavaFramework.WebSocketManager.Sockets.Count == 0);

        // The large message may have been under way, and then it goes out whole; nothing queued behind it does.
        Assert.Matches("^(Binary\\|)?close 1000 Normal Closure$", heard);
        Assert.Equal("open", stage.Eval<string>("events.join('|')"));
        Assert.Equal(TavaFramework.WebSocketState.Closed, (TavaFramework.WebSocketState)stage.Eval<int>("socket.ReadyState"));
    }

    [Fact]
    public void Stopping_the_engine_cuts_every_open_socket_off_and_forgets_it()
    {
        var ended = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new LoopbackServer(async http =>
        {
            using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
            try
            {
                WebSocketReceiveResult frame = await socket.ReceiveAsync(new byte[16], CancellationToken.None);
                ended.Enqueue(frame.MessageType.ToString());
            }
            catch (WebSocketException failure)
            {
                ended.Enqueue(failure.WebSocketErrorCode.ToString());
            }
        });
        stage.Run($"globalThis.first = open('{WebSocketUrl(server)}'); globalThis.second = open('{WebSocketUrl(server)}');");
        stage.StepUntil("pump() && events.filter(event => event === 'open').length === 2");
        Assert.Equal(2, TavaFramework.WebSocketManager.Sockets.Count);

        stage.Restart();

        // Cut off, not closed: the server hears no close frame.
        Assert.Empty(TavaFramework.WebSocketManager.Sockets);
        Assert.True(SpinWait.SpinUntil(() => ended.Count == 2, TimeSpan.FromSeconds(30)), "The server never saw both connections end.");
        Assert.All(ended, end => Assert.Equal(nameof(WebSocketError.ConnectionClosedPrematurely), end));
    }

    [Fact]
    public void Events_wait_while_the_environment_manager_is_not_initialised_and_come_with_the_first_pump_after()
    {
        using var server = new LoopbackServer(async http =>
        {
            using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
            await socket.SendAsync("hello"u8.ToArray(), WebSocketMessageType.Text, true, CancellationToken.None);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "done", CancellationToken.None);
        });
        var raised = new List<string>();
        var socket = new TavaFramework.WebSocket(WebSocketUrl(server));
        socket.OnOpen += (_, _) => raised.Add("open");
        socket.OnMessage += (_, message) => raised.Add(message.Data);
        socket.OnClose += (_, close) => raised.Add($"close {close.Code} {close.Reason}");

        // No frame is stepped while the environment is gone, or the application would make a new one.
        TavaFramework.JsEnvManager.Instance.Dispose();
        socket.ConnectAsync();
        Assert.True(SpinWait.SpinUntil(() => socket.ReadyState == TavaFramework.WebSocketState.Closed, TimeSpan.FromSeconds(30)));
        TavaFramework.WebSocketManager.Update();
        TavaFramework.WebSocketManager.Update();
        Assert.Empty(raised);

        TavaFramework.JsEnvManager.Instance.Init();
        TavaFramework.WebSocketManager.Update();
        Assert.Equal(["open", "hello", "close 1000 done"], raised);
        Assert.Empty(TavaFramework.WebSocketManager.Sockets);
    }

    [Fact]
    public void An_event_that_a_handler_brings_about_waits_for_the_next_pump()
    {
        using var server = Echo([]);
        stage.Run($$"""
            globalThis.socket = open('{{WebSocketUrl(server)}}');
            // A script that connects again after every error, while the connection is still open, is told "busy" each time.
            socket.add_OnError(() => { if (events.length < 1000) socket.ConnectAsync(); });
            """);
        stage.StepUntil("pump() && events.includes('open')");

        stage.Run("socket.ConnectAsync(); pump(); pump();");

        Assert.Equal("open|error Socket is busy.|error Socket is busy.", stage.Eval<string>("events.join('|')"));
    }

    [Fact]
    public void A_message_past_its_limit_ends_the_connection_with_an_error_and_an_abnormal_close()
    {
        const int Limit = 64 << 10;
        LimitMessagesTo(Limit);
        using var server = new LoopbackServer(async http =>
        {
            using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
            byte[] piece = new byte[4096];
            for (int sent = piece.Length; sent <= Limit; sent += piece.Length)
                await socket.SendAsync(piece, WebSocketMessageType.Binary, endOfMessage: sent == Limit, CancellationToken.None);

            // One byte more, and the client goes.
            await socket.SendAsync(new byte[Limit + 1], WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);
            try
            {
                await socket.ReceiveAsync(piece, CancellationToken.None);
            }
            catch (Exception broken) when (broken is WebSocketException or IOException)
            {
                // The client has gone.
            }
        });
        stage.Run($"globalThis.socket = open('{WebSocketUrl(server)}');");
        stage.StepUntil("pump() && events.length === 4");

        string failure = $"A WebSocket message from {WebSocketUrl(server)} is larger than {Limit} bytes, "
            + "the limit that the setting WebSocket:LargestMessageBytes sets, so the connection was closed.";
        Assert.Equal(["open", $"binary {Limit}", $"error {failure}", $"close 1006 {failure}"], stage.Eval<string>("events.join('\\n')").Split('\n'));
        Assert.Single(stage.Messages, failure);
    }

    [Fact]
    public void A_message_cut_off_at_its_limit_leaves_none_of_its_memory_behind()
    {
        const int Limit = 96 << 20;
        LimitMessagesTo(Limit);
        using var server = new LoopbackServer(async http =>
        {
            using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
            byte[] piece = new byte[1 << 20];
            await SendWithoutEnd(socket, piece);
        });
        long before = AppStage.HeldBytes();

        stage.Run($"open('{WebSocketUrl(server)}');");
        stage.StepUntil("pump() && events.length === 3");

        long held = AppStage.HeldBytes() - before;
        Assert.True(held < Limit / 3, $"The program holds {held >> 20} MB.");
        Assert.StartsWith("close 1006 A WebSocket message from", stage.Eval<string>("events[2]"));
    }

    [Theory]
    [InlineData(7, 7, 7, 7)]
    [InlineData(0, 128 << 20, 10_000, 1_000)]
    [InlineData(-5, 128 << 20, 10_000, 1_000)]
    public void A_waiting_bound_set_to_nothing_or_less_keeps_its_default(int figure, int bytes, int messages, int atOnce)
    {
        SetSocketSettings($$"""{ "MostWaitingBytes": {{figure}}, "MostWaitingMessages": {{figure}}, "MostMessagesAPump": {{figure}} }""");

        Assert.Equal((bytes, messages, atOnce), (TavaFramework.WaitingBound.Bytes, TavaFramework.WaitingBound.Messages, TavaFramework.WaitingBound.AtOnce));
    }

    [Theory]
    [InlineData(TavaFramework.WaitingBound.MessagesSetting, 300, 2, "more than 300 messages")]
    [InlineData(TavaFramework.WaitingBound.BytesSetting, 1 << 20, 256 << 10, "more than 1048576 bytes")]
    public async Task A_peer_that_sends_faster_than_the_game_takes_is_closed_with_1009_at_the_bound_of_what_waits(
        string setting, int bound, int messageBytes, string passed)
    {
        const int AtOnce = 50;
        string[] names = setting.Split(':');
        SetSocketSettings($$"""{ "{{names[1]}}": {{bound}}, "{{TavaFramework.WaitingBound.PumpSetting.Split(':')[1]}}": {{AtOnce}} }""");
        var heardClose = new TaskCompletionSource<int?>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LoopbackServer(async http =>
        {
            if (await FloodUntilClosed(http, messageBytes) is { } code)
                heardClose.TrySetResult(code);
        });

        // Nothing is pumped until the connection has ended, so all that the client holds is what waits.
        stage.Run($"globalThis.socket = open('{WebSocketUrl(server)}');");
        Assert.True(SpinWait.SpinUntil(() => stage.Eval<int>("socket.ReadyState") == (int)TavaFramework.WebSocketState.Closed, TimeSpan.FromSeconds(60)));
        int waiting = stage.Eval<int>("pump() && events.length");
        stage.StepUntil("pump() && events.some(news => news.startsWith('close'))");

        string[] events = stage.Eval<string>("events.join('\\n')").Split('\n');
        string reason = $"The messages from {WebSocketUrl(server)} that wait for the game would hold {passed}, the bound that the settings "
            + $"{TavaFramework.WaitingBound.BytesSetting} and {TavaFramework.WaitingBound.MessagesSetting} set, so the connection was closed.";
        Assert.Equal(Math.Min(AtOnce, events.Length), waiting);
        Assert.Equal($"close 1009 {reason}", events[^1]);
        Assert.Equal(["open", .. Enumerable.Repeat($"binary {messageBytes}", events.Length - 2)], events[..^1]);
        Assert.InRange(events.Length - 2, 1, setting == TavaFramework.WaitingBound.MessagesSetting ? bound : bound / messageBytes);
        Assert.Single(stage.Messages, reason);
        Assert.Equal(1009, await heardClose.Task.WaitAsync(TimeSpan.FromSeconds(60)));
    }

    [Fact]
    public void Flooding_sockets_share_one_budget_with_all_that_is_received_and_give_it_back_when_delivered_or_dropped()
    {
        const int Whole = 4 << 20, MessageBytes = 256 << 10;
        var whole = new Brix.ReceiveBudget(Whole);
        Brix.ReceiveBudget before = TavaFramework.WebSocket.AllReceived;
        TavaFramework.WebSocket.AllReceived = whole;
        try
        {
            using var server = new LoopbackServer(async http => await FloodUntilClosed(http, MessageBytes));

            // Each socket alone is far inside its own bound of 128 MB; together they are not.
            string url = WebSocketUrl(server);
            stage.Run($"globalThis.sockets = [1, 2, 3, 4].map(() => open('{url}'));");
            bool AllClosed() => stage.Eval<bool>($"sockets.every(socket => socket.ReadyState === {(int)TavaFramework.WebSocketState.Closed})");
            Assert.True(SpinWait.SpinUntil(AllClosed, TimeSpan.FromSeconds(60)));
            Assert.InRange(whole.Held, Whole / 2, Whole);

            stage.StepUntil("pump() && events.filter(news => news.startsWith('close')).length === 4");
            string shared = $"close 1009 The messages from {url} that wait for the game would hold more than is left of the {Whole} bytes "
                + "that everything being received from servers shares, so the connection was closed.";
            Assert.Contains(shared, stage.Eval<string>("events.join('\\n')").Split('\n'));
            Assert.Equal(0, whole.Held);

            // A socket dropped with messages still waiting gives their bytes back too.
            stage.Run($"globalThis.sockets = [open('{url}')];");
            Assert.True(SpinWait.SpinUntil(AllClosed, TimeSpan.FromSeconds(60)));
            Assert.NotEqual(0, whole.Held);
            stage.Restart(scene: null);
            Assert.Equal(0, whole.Held);
        }
        finally
        {
            TavaFramework.WebSocket.AllReceived = before;
        }
    }

    [Fact]
    public void Event_records_read_either_form_of_a_message_and_name_only_the_known_close_codes()
    {
        var binary = new TavaFramework.MessageEventArgs(TavaFramework.Opcode.Binary, "é"u8.ToArray());
        Assert.Equal(("é", true, false), (binary.Data, binary.IsBinary, binary.IsText));

        var text = new TavaFramework.MessageEventArgs(TavaFramework.Opcode.Text, "é");
        Assert.Null(text.GetRawData());
        Assert.Equal("é"u8.ToArray(), text.RawData.Bytes);
        Assert.Same(text.RawData, text.GetRawData());

        Assert.Equal(
            [TavaFramework.CloseStatusCode.Away, TavaFramework.CloseStatusCode.TlsHandshakeFailure, TavaFramework.CloseStatusCode.Unknown, TavaFramework.CloseStatusCode.Unknown],
            new ushort[] { 1001, 1015, 4000, 0 }.Select(code => new TavaFramework.CloseEventArgs(code, "why").StatusCode));
        var empty = new TavaFramework.CloseEventArgs();
        Assert.Equal((0, null, false), (empty.Code, empty.Reason, empty.WasClean));
    }

    private static LoopbackServer Echo(List<string> received) => new(http => EchoAll(http, received));

    /// <summary>Sends every message back, and notes it.</summary>
    private static async Task EchoAll(Microsoft.AspNetCore.Http.HttpContext http, List<string> received)
    {
        using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
        var message = new MemoryStream();
        byte[] buffer = new byte[65536];
        while (true)
        {
            ValueWebSocketReceiveResult frame = await socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None);
            if (frame.MessageType == WebSocketMessageType.Close)
                return;
            message.Write(buffer, 0, frame.Count);
            if (!frame.EndOfMessage)
                continue;

            byte[] whole = message.ToArray();
            message.SetLength(0);
            lock (received)
                received.Add(frame.MessageType == WebSocketMessageType.Text ? $"text {Encoding.UTF8.GetString(whole)}" : $"binary {whole.Length}");
            await socket.SendAsync(whole, frame.MessageType, true, CancellationToken.None);
        }
    }

    private static bool Pump()
    {
        TavaFramework.WebSocketManager.Update();
        return true;
    }

    private static string WebSocketUrl(LoopbackServer server) => server.Url.Replace("http:", "ws:") + "/";

    private static byte[] Handshake(string request)
    {
        string key = request.Split("\r\n").First(line => line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[18..].Trim();
        string accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        return Encoding.ASCII.GetBytes($"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n");
    }

    private void LimitMessagesTo(int bytes) => SetSocketSettings($$"""{ "LargestMessageBytes": {{bytes}} }""");

    /// <summary>Starts again with socket settings of its own, and the client's functions in place.</summary>
    private void SetSocketSettings(string settings)
    {
        stage.Data.Write("appsettings.json", $$"""{ "WebSocket": {{settings}} }""");
        stage.Restart(scene: null);
        stage.Run(Client);
    }

    /// <summary>Sends messages of that size until the client closes, and answers its close code; null when it just went.</summary>
    private static async Task<int?> FloodUntilClosed(HttpContext http, int messageBytes)
    {
        using System.Net.WebSockets.WebSocket socket = await http.WebSockets.AcceptWebSocketAsync();
        Task<WebSocketReceiveResult> closing = socket.ReceiveAsync(new byte[64], CancellationToken.None);
        byte[] message = new byte[messageBytes];
        try
        {
            while (!closing.IsCompleted)
                await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);
            return (int?)(await closing).CloseStatus;
        }
        catch (Exception broken) when (broken is WebSocketException or IOException)
        {
            // The client has gone.
            return null;
        }
    }

    /// <summary>Sends the piece again and again as parts of one message, until the client goes.</summary>
    private static async Task SendWithoutEnd(System.Net.WebSockets.WebSocket socket, byte[] piece)
    {
        try
        {
            while (true)
                await socket.SendAsync(piece, WebSocketMessageType.Binary, endOfMessage: false, CancellationToken.None);
        }
        catch (Exception broken) when (broken is WebSocketException or IOException or OperationCanceledException)
        {
            // The client has gone.
        }
    }
}
