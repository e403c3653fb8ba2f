namespace Tarvelle.Museum;

/// <summary>One of the quest's puzzles as it hangs in the workshop.</summary>
/// <param name="Name">Of its root object, and the stem of its labels' keys.</param>
/// <param name="Stage">Whose design it borrows.</param>
/// <param name="Bearing">Of its wall, in degrees.</param>
/// <param name="Clues">How many it has; only a focus puzzle can show any.</param>
internal sealed record Station(
    string Name,
    string Stage,
    InteractionMode Mode,
    float Bearing,
    float Along,
    int Clues = 0
)
{
    public bool TakesFocus => Mode == InteractionMode.Pointer;

    public string Key(string label) => $"#workshop_{Name.ToLowerInvariant()}_{label}";
}

/// <summary>The workshop's puzzles and what ties them together: each counts once, and the levers unlock the keypad.</summary>
internal static class WorkshopStations
{
    public static IReadOnlyList<Station> All { get; } =
    [
        new("Tiles", "Node2", InteractionMode.Pointer, 0, -2.5f, Clues: 2),
        new("Padlock", "Node16", InteractionMode.Pointer, 0, 0, Clues: 3),
        new("Keypad", "Node10", InteractionMode.Pointer, 0, 2.5f, Clues: 1),
        new("Levers", "Node8", InteractionMode.Reticule, 90, -0.3f),
        new("Gears", "Node12", InteractionMode.Reticule, 90, 2.6f),
        new("Cylinders", "Node4", InteractionMode.Hand, 270, -2.6f),
        new("Pipes", "Node5", InteractionMode.Ray, 270, 0.3f),
    ];

    public static void Build(SceneObject scene, Completion_Rk completion, DeviceChoice devices)
    {
        var puzzles = scene.Part("Puzzles");
        var built = All.ToDictionary(
            station => station.Name,
            station => StationBuilder.Build(puzzles, station, devices)
        );
        var (levers, keypad) = (built["Levers"].Solved, built["Keypad"].Conditions);

        var power = AddPowerLine(puzzles);
        keypad.methodsList.Bind(power.Bool_returnIfObjectIsActivated);
        keypad.methodsListFeedback.Bind(
            keypad.SceneObject.Add<Rv_PlayASound_Rk>().RV_playASoundOneShot,
            Media.Sound("wrong_code")
        );

        // A puzzle marks itself solved only after its sequence has begun, so the first step must not save.
        foreach (var parts in built.Values)
            parts.Solved.methodsList.Add(new());
        AddStep(levers, power.ActivateRenderer);
        foreach (var parts in built.Values)
            AddStep(parts.Solved, completion.RV_Completion, seconds: 1.4f);

        var onlooker = StationBuilder.AddCamera(keypad.SceneObject, "FeedbackCamera", new(0.3f, 0.2f, -2.9f));
        AddStep(levers, keypad.Bool_checkAccessAllowed, seconds: 1.6f, onlooker.SceneObject);
    }

    private static void AddStep(
        actionsWhenPuzzleIsSolved_Rk solved,
        Delegate method,
        float seconds = 0,
        SceneObject? camera = null
    )
    {
        solved.listOfEvent.Add(new() { duration = seconds, feedbackCamera = camera });
        solved.methodsList.Bind(method);
    }

    /// <summary>A wire round the corner from the levers to the keypad. Returns the glow that it has once it is live.</summary>
    private static isObjectActivated_Rk AddPowerLine(SceneObject parent)
    {
        var corner = WorkshopRoom.Reach - 0.32f;
        var wall = WorkshopRoom.Reach - 0.03f;
        Vector2[] path = [new(wall, 1.1f), new(wall, corner), new(corner, corner), new(corner, wall), new(3.3f, wall)];
        parent.Model("Wire", Stuff.Copper, Run(0.02f));

        var glow = parent.Model("Power", Stuff.Lamp(Palette.Mint), Run(0.03f));
        glow.Enabled = false;
        return StationBuilder.Saved(glow.SceneObject.Add<isObjectActivated_Rk>());

        IEnumerable<Mesh> Run(float thickness) =>
            path.Zip(path[1..], (from, to) => (Span: Vector2.Abs(to - from), Middle: (from + to) / 2))
                .Select(leg =>
                    Meshes
                        .Box(new Vector3(leg.Span.X, 0, leg.Span.Y) + new Vector3(thickness))
                        .Moved(leg.Middle.X, StationBuilder.Height, leg.Middle.Y)
                );
    }
}
