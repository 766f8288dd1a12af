namespace Brix;

/// <summary>The system's clipboard or, without a window, one of the application's own.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Screen.Window?.ClipboardText ?? field;
        set
        {
            field = value;
            Screen.Window?.ClipboardText = value;
        }
    } = "";
}
