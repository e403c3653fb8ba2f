using SDL;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>
/// A bare window with an OpenGL 3.3 context, current on the thread that made it. A process has one at a time.
/// </summary>
public sealed unsafe class GlSurface : IDisposable
{
    private const string Title = "Tarvelle Quest";
    private const string OffscreenDriver = "offscreen";

    private readonly SDL_GLContextState* context;

    /// <summary>Video must have been started; the surface stops it when it goes.</summary>
    internal GlSurface(int width, int height, SDL_WindowFlags flags)
    {
        NativeHeap.ReturnLargeBlocks();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        // With an alpha channel, some desktops would shine through the picture.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        Handle = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            var reason = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DisplayException($"Tarvelle Quest needs OpenGL 3.3, which this display does not offer: {reason}");
        }
        Device = new OpenGlDevice(FindFunction);
    }

    public OpenGlDevice Device { get; }

    internal SDL_Window* Handle { get; }

    /// <summary>A surface that needs no display, for pictures and figures.</summary>
    public static GlSurface Offscreen(int width, int height)
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        StartVideo();
        return new GlSurface(width, height, 0);
    }

    /// <summary>The address of an OpenGL function in the current context.</summary>
    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Dispose()
    {
        Device.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        // Merely trying Wayland outside a session makes its library complain on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_DEFAULT);
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        // Left to itself, SDL falls back on a driver that shows nothing, and the game would run unseen.
        var unseen = SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy" or "evdev";
        if (!started || (unseen && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
            throw new DisplayException("Tarvelle Quest needs a display to open its window on, and found none.");
    }
}
