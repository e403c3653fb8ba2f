/*
 * Translates SDL's key, mouse and gamepad codes into the engine's Key, with one overload of Of for
 * each kind. They keep no state, and a code without a counterpart becomes Key.Other. Runs of codes
 * are mapped by their offset from the first, so the matching Key members must stay consecutive and
 * in SDL's order.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Tarvelle.Desktop;

/// <summary>The engine's names for SDL's keys and buttons.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Key C lies two past A and gives Key.A + 2. Zero has its own case because SDL places it after
    /// 9, not before 1. Left and right modifiers merge into one key. The GUI keys count as Control
    /// only on macOS and are Key.Other elsewhere.
    /// </summary>
    public static Key Of(SDL_Scancode code) =>
        code switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_INSERT => Key.Insert,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_EQUALS => Key.Plus,
            SDL_SCANCODE_MINUS => Key.Minus,
            SDL_SCANCODE_KP_PLUS => Key.KeypadPlus,
            SDL_SCANCODE_KP_MINUS => Key.KeypadMinus,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
            SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
            _ => Key.Other,
        };

    public static Key Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => Key.Other,
        };

    /// <summary>
    /// SDL numbers the four face buttons 0 to 3, and they land on Gamepad16 and the three after it.
    /// The sixteen from BACK, which is 4, to LEFT_PADDLE2, which is 19, take offsets 0 to 15 from
    /// Gamepad0, so the two runs don't overlap.
    /// </summary>
    public static Key Of(SDL_GamepadButton button) =>
        button switch
        {
            >= SDL_GAMEPAD_BUTTON_SOUTH and <= SDL_GAMEPAD_BUTTON_NORTH => Key.Gamepad16 + (int)button,
            >= SDL_GAMEPAD_BUTTON_BACK and <= SDL_GAMEPAD_BUTTON_LEFT_PADDLE2 => Key.Gamepad0
                + (button - SDL_GAMEPAD_BUTTON_BACK),
            _ => Key.Other,
        };
}
