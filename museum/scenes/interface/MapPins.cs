/*
 * Puts the pins on the plan that MapScreen builds, at points worked out from the same floor plan
 * that describes the halls. Pin creates each one inactive at its point, and Stage, Stairs or
 * Portal then gives it its look and the component that controls it. Pins for both floors share one
 * plan area, so their visibility has to be managed while the game runs.
 */
namespace Tarvelle.Museum;

/// <summary>What stands on the floor plans: a button for each stage, and the marks that the story points out.</summary>
internal static class MapPins
{
    /// <summary>
    /// Compared with the pin's name, which is the stage's name; if the stage is renamed, its pin
    /// quietly falls back to the lock.
    /// </summary>
    private const string Laboratory = "Node27";

    public static void Build(SceneObject plan)
    {
        var upstairs = Sources.FloorPlan["second_floor"];
        Stairs(Pin(plan, "Path2", upstairs.MapPoint(upstairs.Halls[0])));
        // The floor must have an exhibit or a doorway mark of this name, or MapPoint throws and
        // the interface is not built. The same holds for each stage's name below.
        Portal(Pin(plan, "PortalMark", upstairs.MapPoint("TimePortal")));
        foreach (var quest in Sources.Story.Quests)
        {
            foreach (var stage in quest.Stages)
                Stage(Pin(plan, stage.Name, Sources.FloorPlan[quest.Floor].MapPoint(stage.Name)));
        }
    }

    private static SceneObject Pin(SceneObject plan, string name, Vector2 point)
    {
        var pin = plan.AddChild(name).Inactive();
        // The point is a fraction of the plan and serves as the anchor: 0.75 across lies 912 along
        // a plan 1216 wide. The pin is centred on it.
        pin.Add<Rectangle>().Pin(point, default, new(68), Anchor.Center);
        return pin;
    }

    /// <summary>A small lock until its turn comes; then the glow covers that with a big marker.</summary>
    private static void Stage(SceneObject pin)
    {
        // The narrator points the laboratory out before its turn.
        if (pin.Name == Laboratory)
            Badge(pin, "Waiting", 60, Palette.Mint, "flask", Palette.Ink);
        else
            Badge(pin, "Waiting", 36, Palette.Moss, "lock", Palette.Parchment);

        // Added after the waiting badge so that it is drawn over it; its marker of 68 hides even
        // the laboratory's badge of 60.
        var glow = pin.Box("Glow").Inactive();
        glow.Shape("Halo", Media.Glow, Palette.Amber).Fill(new(-44)).SceneObject.Pulses(1.3f);
        var face = Badge(glow, "Marker", 68, Palette.Amber, "pin", Palette.Ink);
        face.CatchesPointer = true;
        var button = pin.Add<Button>(control => control.Face = face);
        pin.Add<QuestStageButton>(stage => (stage.button, stage.glow) = (button, glow));
    }

    private static void Stairs(SceneObject pin)
    {
        pin.Add<QuestStageCustomElement>();
        var sign = pin.Shape("Sign", Media.Pill, Palette.Pine).At(Anchor.Center, 0, 0, 0, 60).SceneObject;
        sign.AsRow(6, new(20, 0, 12, 0)).Hugging(height: false).PopsIn();
        sign.Text("Text", "#stairs", TextStyle.Strong with { Size = 20 }).Wraps = false;
        // The negative gap makes the arrows overlap: each starts 12 after the last, so four take
        // 26 + 3 × 12 = 62.
        var steps = sign.Box("Steps").AsRow(-14);
        for (var step = 0; step < 4; step++)
            steps.Icon("arrow-right", 26, Palette.Amber);
        steps.Add<RunLight>(light => (light.startFadeTime, light.deltaTimer, light.max) = (0.3f, 0.2f, 3));
    }

    private static void Portal(SceneObject pin)
    {
        pin.Add<QuestStageCustomElement>();
        // Built before the badge so that the light lies behind it.
        var glow = pin.Shape("Glow", Media.Glow, Palette.Mint).Fill(new(-48)).SceneObject.Pulses(1.3f).Inactive();
        Badge(pin, "Mark", 52, Palette.Mint, "clock", Palette.Ink);
        pin.Add<GlowActivator>(activator => activator.glow = glow);
    }

    /// <summary>An icon on a disc with a light rim. Returns the disc.</summary>
    private static Image Badge(SceneObject parent, string name, float size, Color color, string icon, Color iconColor)
    {
        var rim = parent.Shape(name, Media.Circle, Palette.Parchment).At(Anchor.Center, 0, 0, size, size);
        // The inset is the rim's thickness and grows with the badge: 2 at size 36, nearly 4 at 68.
        var disc = rim.SceneObject.Shape("Disc", Media.Circle, color).Fill(new(size / 18));
        disc.SceneObject.Icon(icon, size * 0.56f, iconColor);
        return disc;
    }
}
