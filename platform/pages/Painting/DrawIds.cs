using System.Runtime.InteropServices;
using AngleSharp.Dom;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// The ids of draw commands. An element's third text has the same id in every paint, so that the host keeps its widget,
/// and changes only what has changed.
/// </summary>
internal sealed class DrawIds
{
    private readonly Dictionary<(IElement?, CmdBufferType), int> _counts = [];
    private Dictionary<(IElement?, CmdBufferType, int), uint> _current = [];
    private Dictionary<(IElement?, CmdBufferType, int), uint> _previous = [];
    private uint _lastId;

    /// <summary>Counts a command that is out of sight, so that scrolling does not renumber the others.</summary>
    public int Skip(IElement? owner, CmdBufferType type) => CollectionsMarshal.GetValueRefOrAddDefault(_counts, (owner, type), out _)++;

    public uint Next(IElement? owner, CmdBufferType type)
    {
        var key = (owner, type, Skip(owner, type));
        return _current[key] = _previous.TryGetValue(key, out uint id) ? id : ++_lastId;
    }

    /// <summary>Forgets the paint begun, which is made again: its commands keep the ids of the paint before.</summary>
    public void Restart()
    {
        _current.Clear();
        _counts.Clear();
    }

    public void EndPaint()
    {
        (_current, _previous) = (_previous, _current);
        _current.Clear();
        _counts.Clear();
    }
}
