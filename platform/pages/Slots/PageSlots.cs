using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// The slot elements of a page: places where the host shows content of its own, named by their <c>src</c>. The host knows a
/// slot by its handle from when the element joins the document until it leaves it, or its source changes.
/// </summary>
internal sealed class PageSlots(Page page, WindowHost host) : IDisposable
{
    // The host keeps the slots of all windows in one table.
    private static int s_lastHandle;

    private readonly Dictionary<IElement, (int Handle, string Source)> _slots = [];
    private bool _isStale = true;

    public int? HandleOf(IElement element) => _slots.TryGetValue(element, out var slot) ? slot.Handle : null;

    public void DocumentChanged() => _isStale = true;

    /// <summary>Tells the host of the slots that have come and gone since the last call.</summary>
    public void Follow()
    {
        if (_isStale)
            Compare();
    }

    /// <summary>The host's content for a slot has arrived, or will not. False for a handle that is not this page's.</summary>
    public bool Mounted(int handle, bool success)
    {
        if (_slots.FirstOrDefault(slot => slot.Value.Handle == handle).Key is not { } element)
            return false;
        page.Events.Raise(element, success ? "load" : "error");
        return true;
    }

    public void Dispose()
    {
        foreach (IElement element in _slots.Keys.ToList())
            Delete(element);
    }

    private void Compare()
    {
        _isStale = false;
        var present = new HashSet<IElement>();
        bool isRefused = false;
        foreach (IElement element in page.Document.GetElementsByTagName("slot"))
        {
            if (element.GetAttribute("src") is not { Length: > 0 } source || !present.Add(element))
                continue;
            if (_slots.TryGetValue(element, out var known) && known.Source == source)
                continue;
            if (_slots.ContainsKey(element))
                Delete(element);
            int handle = Interlocked.Increment(ref s_lastHandle);
            if (isRefused || !host.TakeSlotLines(handle, source))
            {
                isRefused = true;
                continue;
            }

            _slots[element] = (handle, source);
            host.CreateSlot(handle, source);
        }

        // Slots that the page may not have yet are tried again in a later frame.
        _isStale = isRefused;

        foreach (IElement gone in _slots.Keys.Where(element => !present.Contains(element)).ToList())
            Delete(gone);
    }

    private void Delete(IElement element)
    {
        host.DeleteSlot(_slots[element].Handle);
        _slots.Remove(element);
    }
}
