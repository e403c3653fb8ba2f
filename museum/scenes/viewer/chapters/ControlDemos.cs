/*
 * Builds the chapter on turning the view by means other than plain dragging. Three entries only
 * add or adjust one component on a hall's viewer, so they are written inline. The other three also
 * build widgets on the canvas, and there a control component sits between the two: the widgets
 * call its methods, and its panoInstance names the viewer to move. A new widget control needs both
 * links, from widget to control and from control to viewer.
 */
using Sorvanta.Vistel.Controls;
using Sorvanta.Vistel.Plugins;

namespace Tarvelle.Museum;

/// <summary>Ways to turn the view.</summary>
internal static class ControlDemos
{
    /// <summary>
    /// Sets the size of the buttons and, through the widths given to the control, that of the bar
    /// around them.
    /// </summary>
    private const float KeySize = 56;

    public static DemoChapter Chapter =>
        new(
            "controls",
            new("buttons", Buttons),
            new("compass", Compass),
            new("joystick", Joystick),
            new("keyboard", set => set.Hall(DemoHall.Of("africa")).Add<KeyboardControl>()),
            new("inertia", set => set.Hall(DemoHall.Of("ocean")).Require<MouseControl>().inertia = true),
            new("gyroscope", set => set.Hall(DemoHall.Of("north")).Add<GyroControl>())
        );

    private static void Buttons(DemoSet set)
    {
        const float gap = 6;
        var viewer = set.Hall(DemoHall.Of("north"));
        viewer.Add<AutoRotate>(turning => turning.startDelay = 0);

        // The width starts at 0 because the control is given two widths further down. With a key
        // and its gap at 56 + 6 = 62, they are 6 * 62 = 372 without the auto-rotate button and 7 *
        // 62 = 434 with it.
        var bar = set.Canvas.Box("Buttons").At(Anchor.Bottom, 0, 124, 0, KeySize).AsRow(gap);
        var control = bar.Add<UIButtonsControl>();
        Hold("Left", "arrow-left", control.OnLeftPressed, control.OnLeftReleased);
        Hold("Right", "arrow-right", control.OnRightPressed, control.OnRightReleased);
        Hold("Up", "arrow-up", control.OnUpPressed, control.OnUpReleased);
        Hold("Down", "arrow-down", control.OnDownPressed, control.OnDownReleased);
        Hold("ZoomIn", "zoom-in", control.OnZoomInPressed, control.OnZoomInReleased);
        Hold("ZoomOut", "zoom-out", control.OnZoomOutPressed, control.OnZoomOutReleased);
        var turn = bar.IconButton("AutoRotate", "tour", ButtonStyle.Primary, KeySize).Does(control.OnAutoRotateClick);
        (control.panoInstance, control.autoRotateButton) = (viewer, turn.SceneObject);
        (control.widthWithoutAutoRotate, control.widthWithAutoRotate) = (6 * (KeySize + gap), 7 * (KeySize + gap));

        // Moving lasts as long as the button is held, so press and release are bound separately
        // through a relay. A single click handler, as on the auto-rotate button, could not tell
        // the control when to stop.
        void Hold(string name, string icon, Action pressed, Action released)
        {
            var relay = bar.IconButton(name, icon, ButtonStyle.Quiet, KeySize).SceneObject.Add<PointerRelay>();
            relay.Pressed.Bind(pressed);
            relay.Released.Bind(released);
        }
    }

    private static void Compass(DemoSet set)
    {
        var bar = set.Canvas.Box("Compass").At(Anchor.BottomRight, -Boxes.Margin, Boxes.Margin, 260, 120).AsRow(10);
        var control = bar.Add<UICompassControl>(compass => compass.duration = 0.6f);
        // The hall opens at pan 40, away from 0, so that a click on the dial has something to
        // show.
        control.panoInstance = set.Hall(DemoHall.Of("ocean"), pan: 40);

        bar.IconButton("TurnLeft", "arrow-left", ButtonStyle.Quiet).Does(control.RotateLeft);
        var dial = bar.Shape("North", Media.Circle, Palette.Glass).Sized(120, 120);
        // The dial is a plain shape made into a button by hand, so it has to be told to catch the
        // pointer.
        dial.CatchesPointer = true;
        dial.SceneObject.Add<Button>().Does(control.SetNorth);
        dial.SceneObject.Text("Letter", Demo.KeyOf("north"), TextStyle.Strong with { Size = 18 })
            .At(Anchor.Top, 0, -8, 24, 24);
        control.arrow = dial.SceneObject.Icon("arrow-up", 60, Palette.Amber);
        bar.IconButton("TurnRight", "arrow-right", ButtonStyle.Quiet).Does(control.RotateRight);
    }

    private static void Joystick(DemoSet set)
    {
        var pad = set.Canvas.Shape("Joystick", Media.Circle, Palette.Glass);
        // With the pivot in the centre, the offset places the middle of the pad. At 190 across,
        // its edge stays 140 - 95 = 45 from the right of the screen and 120 - 95 = 25 from the
        // bottom.
        pad.Rectangle.Pin(Anchor.BottomRight, new(-140, 120), new(190), pivot: Anchor.Center);
        pad.SceneObject.Shape("Rim", Media.Ring, Palette.Moss);
        var knob = pad.SceneObject.IconButton("Knob", "hand-open", ButtonStyle.Primary, size: 72);

        var control = pad.SceneObject.Add<JoystickControl>();
        (control.panoInstance, control.center) = (set.Hall(DemoHall.Of("rainforest")), knob.Require<Image>());
        // The relay sits on the knob and not on the pad, so only a press that begins on the knob
        // starts the steering.
        var relay = knob.SceneObject.Add<PointerRelay>();
        relay.Pressed.Bind(control.OnCenterPress);
        relay.Released.Bind(control.OnCenterRelease);
    }
}
