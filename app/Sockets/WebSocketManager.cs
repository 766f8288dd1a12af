using Brix;

namespace TavaFramework;

/// <summary>Keeps every socket from its connect until its last event has been raised. Main thread only.</summary>
public static class WebSocketManager
{
    private static readonly List<WebSocket> sockets = [];

    internal static IReadOnlyList<WebSocket> Sockets => sockets;

    public static void Add(WebSocket socket)
    {
        ArgumentNullException.ThrowIfNull(socket);
        if (sockets.Contains(socket))
            return;

        sockets.Add(socket);
        Engine.Stopping -= AbortAll;
        Engine.Stopping += AbortAll;
    }

    public static void Remove(WebSocket socket) => sockets.Remove(socket);

    /// <summary>Raises the queued events of every socket. Scripts call it every frame; the host never does.</summary>
    public static void Update()
    {
        // A handler may take any number of sockets off the list.
        for (int i = sockets.Count - 1; i >= 0 && JsEnvManager.Instance.IsEnvValid(); i = Math.Min(i, sockets.Count) - 1)
            sockets[i].Pump();
    }

    private static void AbortAll()
    {
        sockets.ForEach(socket =>
        {
            socket.Abort();
            socket.Discard();
        });
        sockets.Clear();
    }
}
