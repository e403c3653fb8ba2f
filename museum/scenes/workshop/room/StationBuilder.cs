/*
 * Builds one station from its record: a mount at the foot of the wall carries the counter and the
 * light, and a root in front of the wall carries the puzzle, its title and a notice with state
 * buttons. The mode then splits the work. A pointer puzzle gets its own camera, a box to aim at,
 * two more buttons and clues, while the others get a zone and a carpet. Both ways end in
 * AddTrigger, which makes the detector's object the trigger. The returned parts let the caller
 * link the puzzles to each other.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>Hangs a puzzle on its wall with all that a room needs: a way in, signs, state buttons, clues and a counter.</summary>
internal static class StationBuilder
{
    /// <summary>Of a cabinet's middle above the floor.</summary>
    public const float Height = 1.6f;

    /// <summary>Just out of the focus camera's view, where the help would cover it.</summary>
    private const float TitleY = 0.8f;
    private const float NoticeY = -0.62f;

    /// <summary>Stops the player just where the hand touches the pieces.</summary>
    private const float CounterDepth = 0.75f;

    private static Picture Lit { get; } = Swatch(Palette.Mint);

    private static Picture Unlit { get; } = Swatch(Color.Black);

    public static PuzzleParts Build(SceneObject parent, Station station, DeviceChoice devices)
    {
        var mount = WorkshopRoom.OnWall(parent, $"{station.Name} station", station.Bearing, station.Along, 0);
        AddCounter(mount);
        mount
            .Decal("Spotlight", Media.Glow, new(0, 1.8f, -0.004f), new(3.4f, 2.8f), Color.Hex(0xFFE2A8, 0.3f))
            .SortingOrder = -3;
        mount.CastBoxShadow(new(0, Height - 0.02f, -0.006f), Cabinet.Size * 0.8f);

        var root = mount.Part(station.Name, new(0, Height, -Cabinet.Depth));
        var puzzle = StagePuzzles.Designs[station.Stage].Build(root, station.Mode);
        var parts = PuzzleParts.Add(puzzle);
        // Runs before AddClues, which adds a state of its own and saves it itself; in the other
        // order that state would get two entries.
        foreach (var own in root.GetAllBelow<isObjectActivated_Rk>())
            Saved(own);
        AddTitle(root, station);
        var buttons = AddNotice(root, station);
        AddButton(buttons, StateButton.Reset, "reset", 0, station);

        if (station.TakesFocus)
        {
            // Set before AddAimBox, whose AddTrigger marks the camera only if the detector has
            // one. If the 40 degrees are the view's height, it spans 2 × tan 20° = 0.73 each way
            // at the root's plane, so from -0.83 to 0.63: the notice, down to -0.75, is in view
            // with its buttons, while the title starts at 0.67.
            puzzle.cameraUseForFocus = parts.Detector.puzzleCamera = AddCamera(root, "PuzzleCamera", new(0, -0.1f, -2));
            AddAimBox(parts.Detector);
            AddButton(buttons, StateButton.Exit, "close", 1, station);
            devices.shownByDevice.Add(
                new() { device = PuzzleDevice.Touch, shown = AddButton(buttons, StateButton.Clue, "hint", 2, station) }
            );
            AddClues(root, station);
        }
        else
            AddZone(mount, parts.Detector);
        return parts;
    }

    /// <summary>Makes the object an entry of the scene's save.</summary>
    public static isObjectActivated_Rk Saved(isObjectActivated_Rk state)
    {
        // The bound method supplies the entry's data. Workshop.Room gathers the entries from the
        // whole scene afterwards, so nothing else has to be registered, but each call adds one
        // more entry: pass a state only once.
        state.SceneObject.Add<SaveData_Rk>().methodsList.Bind(state.ReturnSaveData);
        return state;
    }

    /// <summary>Switched off; when on, it draws over the player's.</summary>
    public static Camera AddCamera(SceneObject root, string name, Vector3 position)
    {
        var place = root.Part(name, position).Inactive();
        return place.Add<Camera>(camera =>
            (camera.FieldOfView, camera.Near, camera.Far, camera.Depth) = (40, 0.1f, 30, 1)
        );
    }

    private static void AddCounter(SceneObject mount)
    {
        // The visible box is 0.06 shallower than the counter, and its centre is half its size up
        // and out, so it stands on the floor against the wall. The obstacle takes the full 0.75,
        // flush with the overhanging top.
        var size = new Vector3(1.8f, 0.66f, CounterDepth - 0.06f);
        var center = new Vector3(0, size.Y / 2, -size.Z / 2);
        WorkshopRoom.AddObstacle(mount, center with { Z = -CounterDepth / 2 }, size with { Z = CounterDepth });
        var drawers = (
            from column in new[] { -0.58f, 0, 0.58f }
            from y in new[] { 0.2f, 0.48f }
            select new Vector3(column, y, -size.Z)
        ).ToList();
        mount.Model("Counter", WorkshopRoom.Oak, Meshes.Box(size).Transformed(center));
        mount.Model(
            "Drawers",
            Stuff.Enamel(Palette.Pine),
            drawers.Select(at => Slab(new(0.52f, 0.23f), 0.015f).Transformed(at))
        );
        mount.Model(
            "Top",
            Stuff.Ivory,
            Meshes
                .RoundedBox(new(size.X + 0.08f, 0.05f, CounterDepth), 0.015f)
                .Moved(0, size.Y + 0.02f, -CounterDepth / 2)
        );
        // Lifted 0.012 off the floor so that the shadow doesn't flicker against the boards, and
        // turned to lie flat.
        var ground = mount.Part("Ground", center with { Y = 0.012f });
        ground.Transform.LocalEulerAngles = new(90, 0, 0);
        ground.CastBoxShadow(Vector3.Zero, new(size.X * 0.9f, size.Z));
        mount.Model("Knobs", Stuff.Brass, drawers.Select(at => Dome(0.024f).Transformed(at).Moved(0, 0, -0.018f)));
    }

    private static void AddTitle(SceneObject root, Station station)
    {
        var board = Plaque(root, "Title", TitleY, 0.26f);
        var face = Lettering(board, 0, new(1.15f, 0.24f));
        face.Text("Name", station.Key("title"), TextStyle.Title with { Size = 50 }).Fill(new(0, 4, 0, 46));
        face.Text(
                "Mode",
                $"#workshop_mode_{station.Mode.ToString().ToLowerInvariant()}",
                TextStyle.Strong.In(Palette.Amber) with
                {
                    Size = 30,
                }
            )
            .Fill(new(0, 66, 0, 8));

        var sign = board.Decal(
            KitNames.StateSprite,
            Media.Icon("lock"),
            new(-0.67f, 0, -0.03f),
            new(0.14f),
            Palette.Amber
        );
        sign.SceneObject.Add<RV_PuzzleSpriteState_Rk>(state =>
            state.listOfSprites = [Media.Icon("lock"), Media.Icon("play"), Media.Icon("check")]
        );

        board.Model("Socket", Stuff.Brass, Hoop(0.056f, 0.009f).Moved(0.67f, 0, -0.028f));
        var bulb = board.Model(KitNames.SolvedLight, Stuff.Lamp(Color.White), Dome(0.054f).Moved(0.67f, 0, -0.022f));
        // The lamp is white, so that the map decides its colour. It starts on the black one, to be
        // dark before the component swaps any map in.
        bulb.SharedMaterial!.SetTexture(MaterialProperties.EmissionMap, Unlit);
        bulb.SceneObject.Add<RV_PuzzleLight_Rk>(lamp => (lamp.texOn, lamp.texOff) = (Lit, Unlit));
    }

    /// <summary>Returns the board, whose children are the root's grandchildren, as state buttons must be.</summary>
    private static SceneObject AddNotice(SceneObject root, Station station)
    {
        var board = Plaque(root, "Notice", NoticeY, 0.26f);
        // Three buttons need more room than one, so the text is narrower on a focus puzzle. The
        // offset keeps the left edge at -0.76 in both cases: 1.04 ends at 0.28, short of the clue
        // button at 0.39, and 1.32 ends at 0.56, short of the reset button at 0.69.
        var width = station.TakesFocus ? 1.04f : 1.32f;
        Lettering(board, width / 2 - 0.76f, new(width, 0.23f))
            .Text("About", station.Key("about"), TextStyle.Body.Aligned(Anchor.Left) with { Size = 23 });
        return board;
    }

    private static SceneObject AddButton(SceneObject board, string name, string icon, int fromRight, Station station)
    {
        var button = board.Part(name, new(0.69f - fromRight * 0.15f, 0, -0.02f));
        button.Model("Cap", Stuff.Enamel(Palette.Amber), Disc(0.062f, 0.025f));
        button.Decal("Icon", Media.Icon(icon), new(0, 0, -0.027f), new(0.08f), Palette.Ink);
        button.Layer = PuzzleParts.Settings.currentLayerPuzzle;
        button.Add<RV_CheckTag_Rk>(tag => tag._Tag = RV_CheckTag_Rk.StateObject);
        // A hand that points down at the button falls short of the wall.
        var reach = station.Mode == InteractionMode.Hand ? new Vector3(0.2f, 0.4f, 0.9f) : new(0.14f, 0.14f, 0.06f);
        // The box is centred on the button. At 0.14 wide it leaves 0.01 between neighbours, which
        // are 0.15 apart; the hand's 0.2 would overlap, but a hand station has only the reset
        // button.
        button.Add<CollisionBox>(box => (box.Size, box.IsTrigger) = (reach, true));
        return button;
    }

    private static SceneObject Plaque(SceneObject root, string name, float y, float height)
    {
        var size = new Vector2(Cabinet.Size.X - 0.02f, height);
        // Takes back the root's offset from the wall, so the board's origin is 0.08 before the
        // wall whatever the cabinet's depth, and the face, moved back by 0.08, lies on the wall.
        var board = root.Part(name, new(0, y, Cabinet.Depth - 0.08f));
        board.Model("Face", Stuff.Enamel(Palette.Pine), Slab(size, 0.1f).Moved(0, 0, 0.08f));
        board.Model("Rim", Stuff.Brass, Bezel(size - new Vector2(0.01f), 0.012f, 0.028f));
        return board;
    }

    private static SceneObject Lettering(SceneObject board, float x, Vector2 size)
    {
        // World units to a pixel: the canvas is laid out at size / pixel and then scaled down by
        // pixel, so a width of 1.15 becomes 575 pixels and text sizes can be given in pixels.
        const float pixel = 0.002f;
        var face = board.AddChild("Lettering");
        face.Add<Rectangle>().Pin(Anchor.Center, default, size / pixel);
        face.Add<Canvas>(canvas => canvas.Mode = CanvasMode.InWorld);
        (face.Transform.LocalPosition, face.Transform.LocalScale) = (new(x, 0, -0.024f), new(pixel));
        return face;
    }

    /// <summary>What the player aims at to enter: a box that encloses the pieces, so that the aim meets it first.</summary>
    private static void AddAimBox(RV_PuzzleDetector_Rk detector)
    {
        detector.b_FocusActivated = true;
        AddTrigger(detector, PuzzleParts.Settings.currentLayerPuzzleRay, Vector3.Zero, new(1.7f, 1.6f, 0.6f));
    }

    /// <summary>The puzzle is in play while the player stands on its carpet.</summary>
    private static void AddZone(SceneObject mount, RV_PuzzleDetector_Rk detector)
    {
        (detector.b_ChooseASpecificLayer, detector.specificLayer) = (true, WorkshopPlayer.Layer);
        // Rays pass through this layer, so the zone doesn't come between the player's aim and the
        // pieces.
        AddTrigger(detector, Layers.IgnoredByRays, new(0, -0.3f, -0.85f), new(1.5f, 2.4f, 2));
        WorkshopRoom.Carpet(mount, new(0, 0, -1.55f), new(2, 1.5f), 0.1f, Color.Hex(0x9E4232));
    }

    private static void AddTrigger(RV_PuzzleDetector_Rk detector, int layer, Vector3 center, Vector3 size)
    {
        var owner = detector.SceneObject;
        owner.Layer = layer;
        owner.Add<CollisionBox>(box => (box.Center, box.Size, box.IsTrigger) = (center, size, true));
        owner.Add<gizmosCube_Rk>(gizmo =>
            (gizmo.customPosition, gizmo.customScale, gizmo.GizmoColor) = (center, size, gizmo.GizmoColor.Faded(0.2f))
        );
        // The mark is the camera's sibling because the camera's object is off, and a child would
        // be off with it. Without a camera the chain stops at null and no mark is added.
        detector
            .puzzleCamera?.SceneObject.Parent?.Part("CameraMark", detector.puzzleCamera.Transform.LocalPosition)
            .Add<gizmosName_Rk>(mark => mark._Size = 0.06f);
    }

    /// <summary>The first clue is free, and the last shows the exhibit.</summary>
    private static void AddClues(SceneObject root, Station station)
    {
        var picture = Media.Sprite($"exhibits/{StagePuzzles.Designs[station.Stage].Theme.Stage.FileName}.jpg");
        var box = root.Part(KitNames.ClueBox);
        var clues = box.Add<RV_Clue_Rk>();
        // Of the padlock's three clues, the first is open, the other two are locked, and the third
        // alone has the picture. With a single clue, as for the keypad, that one is both open and
        // illustrated. Texts and pictures hold one item for each language, in the order of
        // Story.Languages, which Workshop.Room also gives to ClueLanguage.
        clues.clueList =
        [
            .. Enumerable
                .Range(1, station.Clues)
                .Select(number => new RV_Clue_Rk.clueParams
                {
                    b_Lock = number > 1,
                    txt_Clue =
                    [
                        .. Story.Languages.Select(language =>
                            Sources.Story.Dictionary(language)[station.Key($"clue{number}")]
                        ),
                    ],
                    spriteClue = [.. Story.Languages.Select(_ => number == station.Clues ? picture : null)],
                }),
        ];

        // The clues get no entry of their own: they are saved and loaded through the box's state.
        var state = Saved(box.Add<isObjectActivated_Rk>(it => it.firstTimeEnabledObject = true));
        state.methodsListSaveExtend.Bind(clues.RV_SaveData);
        state.methodsListSaveExtendLoadProcess.Bind(clues.RV_InitClue);
    }

    private static Picture Swatch(Color color) =>
        Picture.FromEncoded(new EditorManipulate2DTexture_Rk().MakeTex(2, 2, color).EncodePng(), "Swatch");
}
