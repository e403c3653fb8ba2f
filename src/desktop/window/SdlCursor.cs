/*
 * Brings SDL's pointer into line with the static Cursor settings. Follow compares them with what
 * it applied last and calls SDL just for the differences, so it is cheap to run each frame. A
 * custom picture becomes an SDL cursor that this class owns until Show replaces it or Dispose puts
 * the default back.
 */
using SDL;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>Keeps the desktop's pointer as <see cref="Cursor"/> asks.</summary>
internal sealed unsafe class SdlCursor(SDL_Window* window) : IDisposable
{
    private CursorLock held = CursorLock.Free;
    private bool visible = true;
    private CursorImage? image;
    private SDL_Cursor* custom;

    public void Follow()
    {
        if (held != Cursor.Lock)
        {
            // Locked turns on relative motion and Confined the grab. Both are set on a change, so
            // going from one to the other clears the former.
            SDL_SetWindowRelativeMouseMode(window, Cursor.Lock == CursorLock.Locked);
            SDL_SetWindowMouseGrab(window, Cursor.Lock == CursorLock.Confined);
        }
        if (visible != Cursor.Visible)
            _ = Cursor.Visible ? SDL_ShowCursor() : SDL_HideCursor();
        if (image != Cursor.Image)
            Show(Cursor.Image);
        (held, visible, image) = (Cursor.Lock, Cursor.Visible, Cursor.Image);
    }

    public void Dispose() => Show(null);

    private static SDL_Cursor* Create(CursorImage image)
    {
        var (width, height) = (image.Picture.Width, image.Picture.Height);
        var surface = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = image.Picture.GetPixel(x, y);
                // Rows are flipped: in a picture 32 high, row 0 lands on surface row 31.
                SDL_WriteSurfacePixelFloat(surface, x, height - 1 - y, color.R, color.G, color.B, color.A);
            }
        }
        var cursor = SDL_CreateColorCursor(surface, (int)image.HotSpot.X, (int)image.HotSpot.Y);
        SDL_DestroySurface(surface);
        return cursor;
    }

    private void Show(CursorImage? next)
    {
        // The old cursor is destroyed after its successor is set, so SDL is never left showing a
        // freed one.
        var old = custom;
        custom = next is not null && next.Picture.Exists() ? Create(next) : null;
        SDL_SetCursor(custom is null ? SDL_GetDefaultCursor() : custom);
        if (old is not null)
            SDL_DestroyCursor(old);
    }
}
