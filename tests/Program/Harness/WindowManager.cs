using System.Runtime.InteropServices;

namespace Tava.Tests.Program;

/// <summary>The one message of a window manager that xdotool cannot send.</summary>
internal static class WindowManager
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    /// <summary>Does what a click on the window's close button does.</summary>
    public static void AskToClose(string displayName, nint window)
    {
        nint display = XOpenDisplay(displayName);

        // An event is 24 words: kind, serial, sent, display, window, message type, bits per value, then the values.
        nint[] message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        XCloseDisplay(display);
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
