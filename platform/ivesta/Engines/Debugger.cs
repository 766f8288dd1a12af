using System.Net;
using System.Net.Sockets;
using Ivesta;
using Microsoft.ClearScript.V8;

namespace Tava.Platform.Ivesta;

/// <summary>An engine's debugger port, and the turns that the debugger and the host take.</summary>
/// <remarks>
/// V8 evaluates what a debugger types on a thread of its own, and that code may call the host, which expects one thread.
/// So such a call waits until the engine's own thread is about to run script, where V8 holds it until the debugger is done.
/// </remarks>
internal sealed class Debugger : IDisposable
{
    private readonly int ownThread = Environment.CurrentManagedThreadId;
    private readonly SemaphoreSlim turn = new(0);
    private int openings;
    private int visits;
    private int visitor;
    private volatile bool isConnected;

    public Debugger(int port, LogCallback warn)
    {
        Port = port;
        WarnIfTaken(port, warn);
        V8Runtime.DebuggerConnected += OnConnected;
        V8Runtime.DebuggerDisconnected += OnDisconnected;
    }

    public int Port { get; }

    /// <summary>The engine's name in the debugger's list of targets.</summary>
    public string Name => $"ivesta:{Port}";

    public bool IsConnected => isConnected;

    /// <summary>Whether the calling thread is the debugger's, and has its turn.</summary>
    public bool IsVisiting => visits > 0 && visitor == Environment.CurrentManagedThreadId;

    private bool IsOwnThread => Environment.CurrentManagedThreadId == ownThread;

    public void EnterScript()
    {
        if (IsOwnThread && openings++ == 0)
            turn.Release();
    }

    public void LeaveScript()
    {
        if (IsOwnThread && --openings == 0)
            turn.Wait();
    }

    // Only one thread at a time runs script, so the visitor's count needs no lock.
    public void EnterHost()
    {
        if (!IsOwnThread && visits++ == 0)
        {
            turn.Wait();
            visitor = Environment.CurrentManagedThreadId;
        }
    }

    public void LeaveHost()
    {
        if (!IsOwnThread && --visits == 0)
            turn.Release();
    }

    /// <summary>Lets a waiting visitor in for good, to be told that the engine is gone.</summary>
    public void Dispose()
    {
        V8Runtime.DebuggerConnected -= OnConnected;
        V8Runtime.DebuggerDisconnected -= OnDisconnected;
        turn.Release();
    }

    // V8 says nothing when it cannot listen.
    private static void WarnIfTaken(int port, LogCallback warn)
    {
        try
        {
            using var probe = new TcpListener(IPAddress.Loopback, port);
            probe.Start();
        }
        catch (SocketException failure)
        {
            warn($"The script debugger cannot listen on port {port}: {failure.Message}");
        }
    }

    private void OnConnected(object? sender, V8RuntimeDebuggerEventArgs news) => isConnected |= news.Port == Port;

    private void OnDisconnected(object? sender, V8RuntimeDebuggerEventArgs news) => isConnected &= news.Port != Port;
}
