using System.ComponentModel;
using System.Diagnostics;

namespace Brix;

/// <summary>The running application: its folders, its state, and its dealings with the system around it.</summary>
public static class Application
{
    private static volatile bool isQuitRequested;
    private static CancellationTokenSource quitting = new();

    /// <summary>Raised as the engine begins to stop, while the scenes still stand.</summary>
    public static event Action? Quitting;

    /// <summary>Raised with a URL through which the system calls on the running application.</summary>
    public static event Action<string>? DeepLinkActivated;

    /// <summary>The folder whose files outlive the run, as a full path without a closing separator. Any thread may read.</summary>
    public static string PersistentDataPath { get; private set; } = "";

    /// <summary>The folder of the shipped content. Any thread may read.</summary>
    public static string ContentPath { get; private set; } = "";

    public static PlatformKind Platform { get; private set; }

    /// <summary>The URL through which the application was started, or the empty text.</summary>
    public static string LaunchUrl { get; private set; } = "";

    /// <summary>While paused, no frame runs.</summary>
    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; }

    public static bool IsQuitRequested => isQuitRequested;

    /// <summary>
    /// Cancelled when a quit is asked for. Every wait of the host that a frame or the shutdown may sit in ends on it, so
    /// that a quit is never held up by a server, a file or a thread that takes its time. Any thread may read.
    /// </summary>
    public static CancellationToken QuitToken => Volatile.Read(ref quitting).Token;

    /// <summary>Ends the program after the current frame, and every wait of the host at once. Any thread may call.</summary>
    public static void Quit()
    {
        isQuitRequested = true;
        Volatile.Read(ref quitting).Cancel();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        SceneManager.NotifyAll(paused ? Hook.Pause : Hook.Resume);
        KeyValueStore.Save();
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;

        HasFocus = focused;
        SceneManager.NotifyAll(focused ? Hook.FocusGained : Hook.FocusLost);
    }

    public static void ActivateDeepLink(string url) => DeepLinkActivated?.Invoke(url);

    /// <summary>Opens an http or https link in the system browser. Any thread may call.</summary>
    /// <returns>False, after an error line, for any other kind of link or when the system has no way to open one.</returns>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? link) || link.Scheme is not ("http" or "https"))
        {
            EngineConsole.Error("Only http and https links can be opened.");
            return false;
        }

        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(new ProcessStartInfo(opener, [link.AbsoluteUri]))?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            EngineConsole.Error($"A link to {link.Host} cannot be opened: '{opener}' is not installed.");
            return false;
        }
    }

    internal static void Start(EngineSetup setup)
    {
        (PersistentDataPath, ContentPath, Platform, LaunchUrl) = (setup.DataPath, setup.ContentPath, setup.Platform, setup.LaunchUrl);
        (IsPaused, HasFocus, isQuitRequested) = (false, true, false);

        // A run after a quit waits again; the old token stays cancelled for whatever still holds it.
        if (quitting.IsCancellationRequested)
            Volatile.Write(ref quitting, new CancellationTokenSource());
    }

    internal static void AnnounceQuitting()
    {
        Action? listeners = Quitting;
        Quitting = null;
        Guarded.Raise(listeners);
    }
}
