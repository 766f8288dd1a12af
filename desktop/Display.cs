using Brix;
using Tava.Platform.Window;

namespace Tava.Desktop;

/// <summary>Where the frames are drawn: in a window, or off screen.</summary>
internal sealed class Display : IDisposable
{
    private readonly DesktopWindow? window;
    private readonly GlContext context;

    /// <exception cref="StartUpException">There is no display, or no OpenGL 3.3.</exception>
    public Display(Options options)
    {
        var (width, height) = options.Size;
        Screen.Resize(width, height);
        Screen.Window = window = options.Headless ? null : new DesktopWindow("Tava", width, height);
        context = window?.Context ?? GlContext.OffScreen();
        context.Plug();
    }

    public void PumpEvents() => window?.PumpEvents();

    public void Dispose()
    {
        Screen.Window = null;
        context.Dispose();
    }
}
