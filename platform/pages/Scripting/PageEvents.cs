using System.Text.Json.Nodes;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Raises events in a page's scripts.</summary>
internal sealed class PageEvents(ScriptSandbox sandbox, NodeTable nodes)
{
    /// <param name="target">Null for the window.</param>
    /// <param name="details">Further properties of the event.</param>
    /// <returns>False when a listener prevented what would follow.</returns>
    public bool Raise(INode? target, string type, JsonObject? details = null) =>
        sandbox.Ask("raise", nodes.IdOf(target), type, details?.ToJsonString()) is not false;

    /// <summary>Delivers the messages that are waiting now. Answers that they cause wait for the next frame.</summary>
    public void Deliver(Queue<PageMessage> messages) => sandbox.Guarded(() =>
    {
        for (int left = messages.Count; left > 0 && sandbox.CanRun && messages.TryDequeue(out PageMessage message); left--)
            sandbox.Ask(message.IsBytes ? "bytes" : "message", message.Type, message.Data, message.Source);
    });
}
