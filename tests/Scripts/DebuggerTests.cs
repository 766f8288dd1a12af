/*
 * Tests the script debugger over a real loopback connection. The test's own thread plays the
 * engine's thread and keeps ticking, while a task in the background fetches the target list, opens
 * the socket and sends one expression. The answer exists only because the ticks serve the
 * debugger, so neither side may simply wait for the other. The remaining tests cover a port that
 * is taken and one that is chosen too late.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text.Json;
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class DebuggerTests : ScriptTest
{
    /// <summary>
    /// Set around each tick and read by the evaluated expression. It is volatile so that an
    /// evaluation on a wrong thread would see the current value, not a stale one.
    /// </summary>
    private static volatile bool ticking;

    /// <summary>Whether the engine's thread is in its tick, as the debugger's evaluation sees it.</summary>
    public static bool Ticking => ticking;

    [Fact]
    public async Task A_debugger_attaches_on_loopback_and_evaluates_an_expression_that_calls_the_host()
    {
        int port = FreePort();
        JsEnv env = NewEnv(port);
        Task<bool> connected = env.WaitDebuggerAsync();
        // One tick with nobody attached must leave the wait pending.
        env.Tick();
        Assert.False(connected.IsCompleted);
        Assert.All(IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Where(listener => listener.Port == port),
            listener => Assert.True(IPAddress.IsLoopback(listener.Address)));

        string? answer = null;
        using var socket = new ClientWebSocket();
        // Runs beside this thread, which has to go on ticking for the answer to come. A failure is
        // turned into text as well, so the stepping below ends and the assertion shows what went
        // wrong.
        _ = Task.Run(() => Evaluate(socket, port, "`${T.DebuggerTests.Ticking} ${T.Sample.Many('sum', 6 * 7)}`"))
            .ContinueWith(done => answer = done.IsFaulted ? $"{done.Exception}" : done.GetAwaiter().GetResult());
        // Steps until both have happened, since the answer and the completed wait may arrive in
        // different frames.
        Stage.StepUntil(() =>
        {
            ticking = true;
            env.Tick();
            ticking = false;
            return answer is not null && connected.IsCompleted;
        });

        // The engine is listed under its port, so that a developer can tell two programs' engines apart. The host is called
        // only while the engine's own thread runs script, never beside it.
        Assert.Equal($"ivesta:{port} true sum:42", answer);
        Assert.Equal(TaskStatus.RanToCompletion, connected.Status);

        // Completed already, so the test goes on on the engine's thread.
        Assert.True(await connected);

        // Once the debugger has gone, a game that waits for one waits again.
        socket.Abort();
        // The closed socket is noticed only as the engine ticks, so this steps until InspectorTick
        // no longer reports a debugger. A new wait begun earlier could still count the old one.
        Stage.StepUntil(() => !IvestaDLL.InspectorTick(env.isolate));
        Task<bool> again = env.WaitDebuggerAsync();
        env.Tick();
        Assert.False(again.IsCompleted);
    }

    [Fact]
    public void A_port_that_is_taken_is_warned_of_and_scripts_run_all_the_same()
    {
        // Port 0 lets the system choose, and the listener stays open through the test so that the
        // environment finds the port occupied.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();

        Assert.Equal(2, NewEnv(((IPEndPoint)taken.LocalEndpoint).Port).Eval<int>("1 + 1"));
        Assert.Contains(Stage.Messages, message => message.StartsWith("The script debugger cannot listen"));
    }

    [Fact]
    public void A_debugger_port_cannot_be_chosen_once_scripts_have_run()
    {
        Assert.Equal(2, Env.Eval<int>("1 + 1"));
        Assert.Equal("The debugger's port must be chosen before the first script runs.",
            Assert.Throws<InvalidOperationException>(() => IvestaDLL.CreateInspector(Env.isolate, FreePort())).Message);
        // The refused call must leave no inspector behind, so there is none to report.
        Assert.False(IvestaDLL.InspectorTick(Env.isolate));
    }

    /// <summary>
    /// The system picks the port, and disposing the probe on return frees it for the caller.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static async Task<string> Evaluate(ClientWebSocket socket, int port, string expression)
    {
        // A proxy set up on the machine must not be asked for a loopback address. The socket
        // connects through the same client, so this holds for it too.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var targets = JsonDocument.Parse(await http.GetStringAsync($"http://127.0.0.1:{port}/json"));
        await socket.ConnectAsync(new Uri(targets.RootElement[0].GetProperty("webSocketDebuggerUrl").GetString()!), http,
            default);

        byte[] request =
            JsonSerializer.SerializeToUtf8Bytes(new { id = 1, method = "Runtime.evaluate", @params = new { expression } });
        await socket.SendAsync(request, WebSocketMessageType.Text, endOfMessage: true, default);

        byte[] reply = new byte[65536];
        using var message = JsonDocument.Parse(reply.AsMemory(0, (await socket.ReceiveAsync(reply, default)).Count));
        // The outer result belongs to the reply and the inner one describes the value. The
        // expression must yield a string, as GetString throws for a number or a boolean.
        string value = message.RootElement.GetProperty("result").GetProperty("result").GetProperty("value").GetString()!;
        string listed = targets.RootElement[0].GetProperty("description").GetString()!;
        // Keeps the last word of the description, so one that ends in " ivesta:9000" gives
        // ivesta:9000. Without a space LastIndexOf gives -1, and the whole text is kept.
        return $"{listed[(listed.LastIndexOf(' ') + 1)..]} {value}";
    }
}
