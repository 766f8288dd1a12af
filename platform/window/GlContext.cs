using Brix;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tava.Platform.Window;

/// <summary>SDL's video system, one window and its OpenGL 3.3 context. A process opens one.</summary>
public sealed unsafe class GlContext : IDisposable
{
    private readonly SDL_GLContextState* context;

    /// <exception cref="StartUpException">There is no display, or no OpenGL 3.3.</exception>
    internal GlContext(string title, int width, int height, SDL_WindowFlags flags)
    {
        // The program handles signals itself, and in the same way with and without a window.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartUpException($"There is no display to open a window on ({SDL_GetError()}); --headless needs none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);

        // Frames are drawn into a texture and copied over, so the window needs neither depth nor stencil.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Window = SDL_CreateWindow(title, width, height, flags);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is null)
            throw new StartUpException($"OpenGL 3.3 is not available ({SDL_GetError()}).");

        Api = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Device = new GlGpu(Api);
    }

    internal SDL_Window* Window { get; }

    internal GL Api { get; }

    internal GlGpu Device { get; }

    /// <summary>A context that needs no display and shows nothing.</summary>
    /// <exception cref="StartUpException">There is no OpenGL 3.3.</exception>
    public static GlContext OffScreen()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        return new GlContext("", 1, 1, 0);
    }

    /// <summary>Makes this the engine's graphics device, to be used on the calling thread.</summary>
    public void Plug()
    {
        if (!SDL_GL_MakeCurrent(Window, context))
            throw new InvalidOperationException($"The OpenGL context cannot be used on this thread: {SDL_GetError()}");
        Gpu.Device = Device;
    }

    /// <summary>Takes the device from the engine and from this thread, so that another may plug it in.</summary>
    public void Unplug()
    {
        Gpu.Device = null;
        SDL_GL_MakeCurrent(Window, null);
    }

    public void Dispose()
    {
        Unplug();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
        SDL_Quit();
    }
}
