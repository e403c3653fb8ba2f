/*
 * Builds the narrator and hands its parts to one AIPanelUI. The icon and the figure's seat share a
 * centre at the bottom left, and both start hidden. The speech card goes inside the figure's
 * window, so the figure has to be built first, and hiding that window hides the card too.
 */
namespace Tarvelle.Museum;

public static partial class Narration
{
    private const float IconSize = 100;

    /// <summary>Kept free to the right of the speech card, for the screens' own buttons.</summary>
    private const float ButtonCorner = 228;
    /// <summary>
    /// The files run from talk-00 to talk-11; at 0.1 seconds each, a loop takes 1.2 seconds.
    /// </summary>
    private const int LoopFrames = 12;

    /// <summary>
    /// Half the icon's size is added so that its left edge, not its middle, stands at the margin.
    /// </summary>
    private static Vector2 IconCentre => new(Boxes.Margin + IconSize / 2, 70);

    /// <summary>Tavi's icon, figure and speech card, all within <see cref="Boxes.NarratorStrip"/>. Set its map yourself.</summary>
    public static AIPanelUI Panel(SceneObject parent)
    {
        var root = parent.Box("AIPanel");
        var narrator = root.Add<AIPanelUI>();
        narrator.audioSource = root.Add<SoundSource>();
        narrator.AIIcon = Icon(root).Does(narrator.AIIconClick).Inactive().SceneObject;
        narrator.AIPanelRobot = Robot(root);
        narrator.robotAnimationScript = narrator.AIPanelRobot.inner;

        // Inside the figure's window, so that no empty card is left while the narrator waits for the player.
        narrator.AIPanel = SpeechCard(narrator.AIPanelRobot.window).Inactive();
        narrator.AIPanelButton = narrator.AIPanel.Require<Button>();
        // Takes a label found below the card, which holds just "Line"; another label added there
        // could be taken instead.
        narrator.AIText = narrator.AIPanel.GetBelow<Label>()!;
        return narrator;
    }

    private static Button Icon(SceneObject root)
    {
        var icon = Medallion(root, "NarratorIcon").PopsIn();
        var face = icon.FindChild("Disc")!.Require<Image>();
        // Shapes let the pointer through by default, so without this the icon's button would have
        // nothing to be clicked on.
        face.CatchesPointer = true;
        icon.Picture("Tavi", Media.Sprite("narrator/face.png")).Fill(new(10));
        var badge = icon.Shape("Badge", Media.Circle, Palette.Amber).At(Anchor.BottomRight, -7, 7, 30, 30);
        badge.SceneObject.Icon("hint", 20, Palette.Ink);
        return icon.Add<Button>(button => button.Face = face);
    }

    private static RobotController Robot(SceneObject root)
    {
        var holder = root.Box("Robot");
        var window = holder.Box("Window").Inactive();
        // The opening clip animates this group's alpha and pointer catching, so it must be on the
        // window.
        window.Add<FadeGroup>();
        var seat = Medallion(window, "Seat", IconSize + 12);
        var figure = seat.Picture("Tavi", Media.Sprite("narrator/talk-00.png")).At(Anchor.Center, 0, -8, 128, 128);
        // "Window" is a path from the holder, where the player sits, so it must match the box's
        // name. The figure takes the pointer from 0.01 seconds on, well before it is fully visible
        // at 0.25.
        var opening = new Clip { Name = RobotController.ClipName }
            .Animate("Window", (FadeGroup group) => group.Alpha, (0, 0), (0.25f, 1))
            .Animate("Window", (FadeGroup group) => group.CatchesPointer, (0, false), (0.01f, true));

        return holder.Add<RobotController>(robot =>
        {
            robot.window = window;
            robot.anim = holder.Add<ClipPlayer>(player => player.Clips = [opening]);
            robot.lerpElement = holder.Add<LerpElement>(rise =>
            {
                (rise.goRect, rise.timeLerp) = (figure.Rectangle, 0.25f);
                (rise.src, rise.dest) = (Place("Low", -8), Place("High", 6));
            });
            robot.inner = figure.SceneObject.Add<SpriteAnimationScript>(talk =>
            {
                talk.sprites =
                [
                    .. Enumerable.Range(0, LoopFrames).Select(i => Media.Sprite($"narrator/talk-{i:00}.png")),
                ];
                (talk.frameSeconds, talk.loop) = (0.1f, true);
            });
        });

        // Makes a marker without size for the figure to move between. Low, at 70 - 8 = 62, is
        // where the figure already sits in its seat; High is at 76, a rise of 14.
        Rectangle Place(string name, float height) =>
            holder.Box(name).Require<Rectangle>().Pin(Anchor.BottomLeft, IconCentre + new Vector2(0, height), default);
    }

    private static SceneObject Medallion(SceneObject parent, string name, float size = IconSize)
    {
        var medallion = parent.Box(name);
        // Placed by its middle, so that the icon of 100 and the seat of 112 lie around the same
        // point.
        medallion.Require<Rectangle>().Pin(Anchor.BottomLeft, IconCentre, new(size), Anchor.Center);
        medallion.Shape("Rim", Media.Circle, Palette.Amber);
        medallion.Shape("Disc", Media.Circle, Palette.Moss).Fill(new(4));
        return medallion;
    }

    private static SceneObject SpeechCard(SceneObject window)
    {
        var strip = window.Box("Speech");
        // Both anchors are at the bottom edge, so the strip has no height of its own; the negative
        // top inset raises its top by NarratorStrip.
        strip.Require<Rectangle>().Stretch(Anchor.BottomLeft, Anchor.BottomRight, new(0, -Boxes.NarratorStrip, 0, 0));
        var card = strip.Card("NarratorCard", Palette.Parchment).Fill(new(148, 18, ButtonCorner, 14));
        var tail = card.Shape("Tail", null, Palette.Parchment).At(Anchor.Left, -10, 0, 20, 20);
        // Pinned by its middle to the card's left edge, the square turns in place, and half of it
        // sticks out as a point towards the narrator.
        tail.Rectangle.Pin(Anchor.Left, default, new(20), Anchor.Center).Transform.LocalEulerAngles = new(0, 0, 45);
        var words = TextStyle.Body.In(Palette.Ink).Aligned(Anchor.Left) with { Size = 25 };
        // The right inset of 60 keeps the words clear of the "next" icon, which takes up 14 + 40 =
        // 54.
        card.Value("Line", words).Fill(new(28, 8, 60, 8));
        card.Icon("next", 40, Palette.Moss).At(Anchor.Right, -14).SceneObject.Pulses(1.2f);
        card.Add<Button>(button => button.ShowsState = false);
        return card;
    }
}
