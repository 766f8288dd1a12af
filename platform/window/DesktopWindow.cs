using Brix;
using SDL;
using static SDL.SDL3;

namespace Tava.Platform.Window;

/// <summary>The native window: it shows the frames, and tells the engine what happens to it and in it.</summary>
public sealed unsafe class DesktopWindow : IWindow
{
    /// <exception cref="StartUpException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopWindow(string title, int width, int height)
    {
        // Without this folder there is no Wayland, and its library would complain on standard error when it is tried.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        Context = new GlContext(
            title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

        SDL_GL_SetSwapInterval(1);
        SDL_StartTextInput(Handle);
        SDL_ShowWindow(Handle);
        ReportSize();
    }

    public GlContext Context { get; }

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private SDL_Window* Handle => Context.Window;

    /// <summary>Passes on everything that has happened since the last call.</summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    Application.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    Application.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    Application.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Application.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    ReportSize();
                    break;
                default:
                    InputEvents.Report(next, SDL_GetWindowPixelDensity(Handle));
                    break;
            }
        }
    }

    public void AllowSleep(bool allowed) => _ = allowed ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();

    public void PlaceComposition(Vector2 position)
    {
        var inWindow = new Vector2(position.X, Screen.Height - position.Y) / SDL_GetWindowPixelDensity(Handle);
        var caret = new SDL_Rect { x = (int)inWindow.X, y = (int)inWindow.Y, w = 1, h = 1 };
        SDL_SetTextInputArea(Handle, &caret, 0);
    }

    public void CancelComposition() => SDL_ClearComposition(Handle);

    public void Present(IGpuTexture frame)
    {
        Context.Device.CopyToWindow(frame);
        SDL_GL_SwapWindow(Handle);
    }

    private void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Screen.Resize(width, height, Screen.PlainDpi * SDL_GetWindowDisplayScale(Handle));
    }
}
