using SDL;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>The game's window on the desktop.</summary>
internal sealed unsafe class SdlWindow : IWindow, IDisposable
{
    private const float UsualDisplayRate = 60;

    private readonly SdlCursor cursor;
    private bool? verticalSync;
    private bool? neverSleep;

    /// <param name="size">Null for a size that suits the display.</param>
    public SdlWindow((int Width, int Height)? size, bool fullScreen)
    {
        GlSurface.StartVideo();
        var (width, height) = size ?? SuitableSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Surface = new GlSurface(width, height, fullScreen ? flags | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : flags);
        SDL_SetWindowMinimumSize(Handle, Math.Min(width, 480), Math.Min(height, 270));
        cursor = new SdlCursor(Handle);
        Measure();
    }

    public GlSurface Surface { get; }

    public SDL_Window* Handle => Surface.Handle;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Pixels to one unit of the points that the desktop reports.</summary>
    public float PixelsPerPoint { get; private set; }

    /// <summary>The display's pictures a second.</summary>
    public float DisplayRate { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Browse(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Warning($"Can't open [{page}]. {SDL_GetError()}");
    }

    public bool AskPermission(string permission) => PermissionBox.Ask(Handle, permission);

    /// <summary>Does nothing if there is no such picture.</summary>
    public void SetIcon(string pngFile)
    {
        var icon = SDL_LoadPNG(pngFile);
        if (icon is null)
            return;
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Brings the window to the front, out of the task bar too, as far as the desktop lets a program.</summary>
    public void Raise()
    {
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    /// <summary>Reads the window's size and display anew.</summary>
    public void Measure()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        PixelsPerPoint = Math.Max(1, SDL_GetWindowPixelDensity(Handle));
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        DisplayRate = mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualDisplayRate;
    }

    /// <summary>Shows the frame, and follows what the game asked of the screen and the cursor during it.</summary>
    public void Present()
    {
        if (verticalSync != Screen.VerticalSync)
            SDL_GL_SetSwapInterval(Screen.VerticalSync ? 1 : 0);
        if (neverSleep != Screen.NeverSleep)
            _ = Screen.NeverSleep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        (verticalSync, neverSleep) = (Screen.VerticalSync, Screen.NeverSleep);
        cursor.Follow();
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        cursor.Dispose();
        Surface.Dispose();
    }

    /// <summary>The default size, grown on a dense display and shrunk to fit a small one.</summary>
    private static (int, int) SuitableSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(
                scale,
                Math.Min((float)room.w / Screen.DefaultWidth, (float)room.h / Screen.DefaultHeight)
            );
        return ((int)(Screen.DefaultWidth * scale), (int)(Screen.DefaultHeight * scale));
    }
}
