/*
 * Opens gamepads as they are plugged in and feeds their buttons and sticks into one shared
 * InputFeed. SdlEvents sends its leftover events to Handle. No pad has state of its own here, so
 * the pad that moved a stick last decides both sticks.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>All gamepads act as one, and may come and go at any time.</summary>
internal sealed unsafe class SdlGamepads : IDisposable
{
    /// <summary>A stick at rest is never quite in the middle.</summary>
    private const float DeadZone = 0.15f;

    private readonly InputFeed input;

    public SdlGamepads(InputFeed input)
    {
        this.input = input;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Gamepads won't work. {SDL_GetError()}");
    }

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends button and axis events just for opened gamepads.
                SDL_OpenGamepad(next.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                // A pad pulled out with its stick tilted sends no closing motion, so the sticks
                // are centred here.
                input.LeftStick = input.RightStick = default;
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                input.Set(KeyMap.Of(next.gbutton.Button), next.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                var pad = SDL_GetGamepadFromID(next.gaxis.which);
                // SDL's stick y grows downwards; negating it makes up positive.
                input.LeftStick = new(Read(pad, SDL_GAMEPAD_AXIS_LEFTX), -Read(pad, SDL_GAMEPAD_AXIS_LEFTY));
                input.RightStick = new(Read(pad, SDL_GAMEPAD_AXIS_RIGHTX), -Read(pad, SDL_GAMEPAD_AXIS_RIGHTY));
                break;
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static float Read(SDL_Gamepad* pad, SDL_GamepadAxis axis)
    {
        var tilt = (float)SDL_GetGamepadAxis(pad, axis) / short.MaxValue;
        // Rescales what lies beyond the dead zone to 0 to 1, so there is no jump at its edge: 0.15
        // gives 0, 0.575 gives 0.5. The clamp also catches -32768, which is slightly beyond -1,
        // and the sign is put back last.
        return MathF.CopySign(Math.Clamp((Math.Abs(tilt) - DeadZone) / (1 - DeadZone), 0, 1), tilt);
    }
}
