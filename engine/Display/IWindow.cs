namespace Brix;

/// <summary>What the engine asks of the window that shows it. The window reports back to Screen and InputQueue.</summary>
public interface IWindow
{
    string ClipboardText { get; set; }

    void AllowSleep(bool allowed);

    /// <summary>Tells the input method where the caret is, in screen pixels from the bottom left.</summary>
    void PlaceComposition(Vector2 position);

    void CancelComposition();

    /// <summary>Shows a finished frame.</summary>
    void Present(IGpuTexture frame);
}
