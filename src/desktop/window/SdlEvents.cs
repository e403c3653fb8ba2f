/*
 * Drains SDL's event queue and passes each event on as keys, text, pointer, touch, gamepad or
 * gyroscope input, or as a window notice. Pump hands events one by one to Handle, which picks the
 * first matching case and leaves the rest to the gamepads. Positions are turned from SDL's
 * top-left origin to one at the bottom left, in pixels. The window must exist before this is
 * constructed, since its handle is used at once.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>Turns the desktop's events into the run's input and notices.</summary>
internal sealed unsafe class SdlEvents : IDisposable
{
    private readonly SdlWindow window;
    private readonly InputFeed input;
    private readonly SdlGamepads gamepads;
    private readonly SdlGyroscope gyroscope;

    /// <summary>The desktop's fingers by the small numbers that the game knows them by; null marks a free number.</summary>
    private readonly List<SDL_FingerID?> fingers = [];

    /// <summary>
    /// The minimised state last reported, kept so that PauseChanged is raised on a change and not
    /// on each window event.
    /// </summary>
    private bool paused;

    public SdlEvents(SdlWindow window, InputFeed input)
    {
        this.window = window;
        this.input = input;
        // The engine makes mouse and finger stand in for each other itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // The click that brings the window into focus also reaches the game as a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Without this SDL sends no text input events, and input.Type would get nothing.
        SDL_StartTextInput(window.Handle);
        gamepads = new SdlGamepads(input);
        gyroscope = new SdlGyroscope(input);
    }

    /// <summary>The window was minimised, or came back.</summary>
    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    public void Dispose()
    {
        gyroscope.Dispose();
        gamepads.Dispose();
    }

    private void Handle(in SDL_Event next)
    {
        // Order matters: the guarded cases for full screen and for the locked mouse must stand
        // before the general ones for the same events.
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                App.AskToQuit();
                break;
            case >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST:
                HandleWindow(next.Type);
                break;
            case SDL_EVENT_KEY_DOWN when AsksForFullScreen(next.key):
                // Holding the keys repeats the event. Repeats are swallowed, or the window would
                // flip back and forth.
                if (!next.key.repeat)
                    window.ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                input.Set(KeyMap.Of(next.key.scancode), next.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION when Cursor.Lock == CursorLock.Locked:
                // A locked pointer has no useful position, so its relative motion is passed on,
                // with y negated to point up.
                input.NudgeMouse(new(next.motion.xrel, -next.motion.yrel));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.MoveMouse(ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // A window that opens under a resting pointer has seen no motion yet.
                if (next.button.down && Cursor.Lock != CursorLock.Locked)
                    input.MoveMouse(ToScreen(next.button.x, next.button.y));
                input.Set(KeyMap.Of(next.button.Button), next.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(new(next.wheel.x, next.wheel.y));
                break;
            case >= SDL_EVENT_FINGER_DOWN and <= SDL_EVENT_FINGER_CANCELED:
                HandleFinger(next.tfinger);
                break;
            case SDL_EVENT_SENSOR_UPDATE:
                gyroscope.Handle(next.sensor);
                break;
            default:
                gamepads.Handle(next);
                break;
        }
    }

    private void HandleWindow(SDL_EventType type)
    {
        // Measured before the events are raised, so handlers already see the new size and density.
        window.Measure();
        if (type is SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST)
            FocusChanged?.Invoke(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
        var minimised = (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        if (minimised == paused)
            return;
        paused = minimised;
        PauseChanged?.Invoke(paused);
    }

    private void HandleFinger(in SDL_TouchFingerEvent touch)
    {
        // A touch pad's fingers are nowhere on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        input.HasTouchScreen = true;
        // Keeps at least one free number in the list, so that the search for null below can't
        // fail.
        if (!fingers.Contains(null))
            fingers.Add(null);
        // A known finger keeps its number, and a new one takes the lowest free. With fingers [A,
        // null], B gets 1; if A then lifts, the next new finger gets 0.
        var number = fingers.IndexOf(touch.fingerID) is >= 0 and var known ? known : fingers.IndexOf(null);
        var isDown = touch.type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION;
        // Up and cancelled both free the number for reuse. Entries are never removed, as that
        // would shift the numbers of fingers still down.
        fingers[number] = isDown ? touch.fingerID : null;
        if (isDown)
            input.Touch(number, new(touch.x * window.Width, (1 - touch.y) * window.Height));
        else
            input.Lift(number);
    }

    /// <summary>
    /// F11, or Enter with either Alt key held.
    /// </summary>
    private static bool AsksForFullScreen(in SDL_KeyboardEvent key) =>
        KeyMap.Of(key.scancode) is var which
        && (which == Key.F11 || (which == Key.Enter && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0));

    /// <summary>
    /// Scales points to pixels and flips y. At a density of 2 and a height of 1000, y = 100 becomes
    /// 1000 - 1 - 200 = 799.
    /// </summary>
    private Vector2 ToScreen(float x, float y) =>
        new(x * window.PixelsPerPoint, window.Height - 1 - y * window.PixelsPerPoint);
}
