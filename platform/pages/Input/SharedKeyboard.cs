using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>The host has one keyboard for all windows, and sends keys only while it is active. This keeps it so while a page wants it.</summary>
internal sealed class SharedKeyboard(HostCallbacks callbacks)
{
    private (int WindowId, TextField? Field)? _holder;

    public void Follow(Dictionary<int, PageWindow>.ValueCollection windows)
    {
        (int WindowId, TextField? Field)? wanted = null;
        foreach (PageWindow window in windows)
        {
            if (window is not { IsClosing: false, Page: { IsLoaded: true } page })
                continue;
            if (page.Focus.Field is { } field)
                wanted = (window.Id, field);
            else if (page.Keys.HasListeners || page.Focus.Element is not null)
                wanted ??= (window.Id, null);
        }

        if (wanted == _holder)
            return;
        if (_holder is { } old)
            callbacks.DeativateInput(old.WindowId);
        _holder = wanted is { } next && Activate(next.WindowId, next.Field) ? wanted : null;
    }

    private bool Activate(int windowId, TextField? field)
    {
        using var text = new NativeText(field?.Value ?? "");
        using var hint = new NativeText(field?.Placeholder ?? "");
        EKeyboardType type = field?.Keyboard ?? EKeyboardType.em_Keyboard_Default;

        // The host refuses while its keyboard is active, as it may still be for an earlier run of the library.
        return callbacks.ActivateInput(windowId, type, text, hint)
            || (callbacks.DeativateInput(windowId) && callbacks.ActivateInput(windowId, type, text, hint));
    }
}
