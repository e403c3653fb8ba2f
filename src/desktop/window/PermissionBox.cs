/*
 * Puts a yes-or-no question to the player in a modal SDL message box and returns the answer as a
 * bool. Ask pins its UTF-8 texts, describes two buttons on the stack and blocks until the box is
 * closed. A box that can't be shown is logged and counts as a refusal.
 */
using SDL;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>Stands in for the dialog in which a phone asks for a permission.</summary>
internal static unsafe class PermissionBox
{
    private const int Allow = 1;

    public static bool Ask(SDL_Window* window, string permission)
    {
        // Anything but the camera permission gets the storage question, so a further permission
        // needs its own case here.
        var question =
            permission == Permissions.Camera
                ? "Allow Tarvelle Quest to use the camera?"u8
                : "Allow Tarvelle Quest to store files on this device?"u8;
        fixed (
            byte* title = "Permission"u8,
                message = question,
                allow = "Allow"u8,
                deny = "Deny"u8
        )
        {
            var buttons = stackalloc SDL_MessageBoxButtonData[]
            {
                new()
                {
                    buttonID = Allow,
                    text = allow,
                    flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT,
                },
                new() { text = deny, flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT },
            };
            var box = new SDL_MessageBoxData
            {
                window = window,
                title = title,
                message = message,
                numbuttons = 2,
                buttons = buttons,
            };
            // SDL writes the pressed button's ID here. Deny keeps the default ID 0, which differs
            // from Allow's 1.
            int answer;
            if (SDL_ShowMessageBox(&box, &answer))
                return answer == Allow;
        }
        Log.Warning($"Can't ask for the permission [{permission}]. {SDL_GetError()}");
        return false;
    }
}
