namespace Brix;

/// <summary>The area that the application draws on, measured in the display's real pixels.</summary>
public static class Screen
{
    /// <summary>The dots per inch of a desktop display that is not scaled.</summary>
    public const float PlainDpi = 96;

    private const int FirstWidth = 1280;
    private const int FirstHeight = 720;

    private static RenderTexture? surface;

    public static int Width { get; private set; } = FirstWidth;

    public static int Height { get; private set; } = FirstHeight;

    public static float Dpi { get; private set; } = PlainDpi;

    /// <summary>False keeps the display from dimming or locking while the application runs.</summary>
    public static bool MaySleep
    {
        get;
        set
        {
            field = value;
            Window?.AllowSleep(value);
        }
    } = true;

    /// <summary>The window that shows the frames, if there is one.</summary>
    public static IWindow? Window { get; set; }

    /// <summary>Every frame is drawn here first, so it is the same without a window and can be read at any time.</summary>
    internal static RenderTexture Surface
    {
        get
        {
            if (surface is { IsAlive: true } && (surface.Width, surface.Height) == (Width, Height))
                return surface;

            surface?.DestroyNow();
            return surface = new RenderTexture(Width, Height) { Name = "Screen" };
        }
    }

    /// <summary>How the window, or a test, reports the area's size.</summary>
    public static void Resize(int width, int height, float dpi = PlainDpi) =>
        (Width, Height, Dpi) = (Math.Clamp(width, 1, Texture.MaxSize), Math.Clamp(height, 1, Texture.MaxSize), dpi);

    /// <summary>The latest frame as a new, opaque texture, which the caller destroys.</summary>
    /// <exception cref="InvalidOperationException">There is no graphics device.</exception>
    public static Texture2D Capture()
    {
        // After a resize, and until the next frame, the latest frame is the one in the size before.
        var frame = surface ?? Surface;
        var capture = new Texture2D(frame.Width, frame.Height, TextureFormat.Rgb24) { Name = "Screen capture" };
        capture.ReadPixels(frame);
        return capture;
    }

    internal static void Present()
    {
        if (Window is not null && Surface.OnGpu() is { } frame)
            Window.Present(frame);
        else
            Gpu.Device?.EndFrame();
    }

    internal static void Stop()
    {
        Resize(FirstWidth, FirstHeight);
        MaySleep = true;
    }
}
