/*
 * Builds the map screen, hidden at first, and fills in the MapUI component that runs it. The order
 * of building is the order of drawing: floor pictures, feathered edges and pins, then blur, titles
 * and counter, then the cover, and above that the inventory, the front, the narrator's aids and
 * the menu button. The clips find what they animate by object names, so those names are part of
 * the contract between the builders and Clips. The search button comes from outside, in a
 * MapToggle that the stage screens share.
 */
namespace Tarvelle.Museum;

/// <summary>The map: a plan of each floor, the museum's front for the way in, and the counters above them.</summary>
internal static class MapScreen
{
    /// <summary>
    /// This is 16:9, as MapFrame.Place assumes for the map pictures. With another ratio the
    /// pictures and the pins on them would no longer agree.
    /// </summary>
    private static Vector2 PlanSize => new(1216, 684);

    public static void Build(Shell shell, MapToggle toggle)
    {
        var screen = shell.PlayGroup.Cover("MapUI", Palette.Pine).SceneObject.Inactive();
        // MapUI and the narrator's panel refer to each other, so the panel must already be in
        // MainUI when this runs.
        var map = screen.Add<MapUI>();
        (shell.UI.mapUI, shell.UI.AIPanel.mapUI) = (screen, map);
        (map.mainUI, map.AIPanel, map.CurNode) = (shell.UI, shell.UI.AIPanel, shell.Node);
        (map.ARButton, map.ARImage) = (toggle.Button, toggle.SearchIcon);
        (map.ARSprite, map.PuzzleWithoutARSprite) = (Media.Icon("camera"), Media.Icon("key"));

        // Smaller than the screen, so that the halls clear the buttons along its top.
        var plan = screen.Box("Plan").At(Anchor.Center, 0, -18, PlanSize.X, PlanSize.Y);
        // Quests on the same map give one picture: indices 0, 0 and 1 make two. The sorting puts
        // the pictures in the order of MapIdx, and only the first quest of each index decides the
        // floor.
        var floors = Sources.Story.Quests.DistinctBy(quest => quest.MapIdx).OrderBy(quest => quest.MapIdx);
        map.mapsObjects = [.. floors.Select(quest => FloorPicture(plan, quest.Floor))];
        // After the pictures and before the pins, so that the strips fade the pictures' edges but
        // never cover a pin.
        FeatherEdges(plan);
        MapPins.Build(plan);
        map.blurFade = Blur(screen);

        foreach (var quest in Sources.Story.Quests)
            QuestTitle(screen, quest, shell.UI.AIPanel);
        SampleCounter(screen, map);
        // Transparent, but it lies over everything built so far. What must stay above it has to be
        // built after this line.
        map.blockPanel = screen.Cover("BlockPanel", Color.Clear).SceneObject;
        shell.UI.inventoryUI = Narration.Inventory(screen);
        map.InventoryPanel = shell.UI.inventoryUI.SceneObject;
        // Appended last, so that the floors keep their places in the list; with two floors the
        // front is at index 2.
        map.mapsObjects.Add(screen.Picture("Front", Media.Sprite("ui/museum-front.jpg"), PictureFit.Cover));
        NarratorAids(screen, shell.UI.AIPanel);
        shell.AddMenuButton(screen);

        map.mapAnimation = screen.Add<ClipPlayer>(player => player.Clips = Clips());
        screen.Add<AnimEventHandler>();
    }

    /// <summary>
    /// Keys are pairs of time and value, and paths start at the map screen. On entering, the front
    /// grows from 0.3 to 2 seconds and fades from 1.2, showing the lower floor behind it. On
    /// changing floors, the lower one fades out from 0.4 to 1.4 and the upper one in from 0.8 to
    /// 1.8, so for 0.6 seconds both are partly visible.
    /// </summary>
    private static List<Clip> Clips()
    {
        const string Plan = "Plan";
        // These repeat the floors' names in the plan, under which FloorPicture creates the
        // pictures; a renamed floor must be changed here too.
        var (lower, upper) = ($"{Plan}/first_floor", $"{Plan}/second_floor");
        return
        [
            // It outlasts the switch from the search, at whose end the map is built a second time.
            new Clip { Name = MapUI.OpenClip, Length = 0.9f }
                .Scale(Plan, (0, 0.96f), (0.7f, 1))
                .Eased(Ease.SoftEnd),
            new Clip { Name = MapUI.EnterClip }
                .Animate(lower, (Image floor) => floor.Alpha, (0, 1))
                .Scale("Front", (0.3f, 1), (2, 3))
                .Eased(Ease.SoftStart)
                .Animate("Front", (Image front) => front.Alpha, (1.2f, 1), (2, 0)),
            new Clip { Name = MapUI.NextMapClip }
                .Scale(lower, (0.4f, 1), (1.6f, 0.85f))
                .Animate(lower, (Image floor) => floor.Alpha, (0.4f, 1), (1.4f, 0))
                .Animate(upper, (Image floor) => floor.Alpha, (0.8f, 0), (1.8f, 1)),
        ];
    }

    private static Image FloorPicture(SceneObject plan, string floor)
    {
        // The floor's name serves as object name, file name and, with a #, as the key of its
        // label.
        var picture = plan.Picture(floor, Media.Sprite($"maps/{floor}.jpg"));
        // Outside the plan, so that it stays in the row of buttons in a taller window.
        var name = plan.Parent!.Text($"Name_{floor}", $"#{floor}", TextStyle.Strong.In(Palette.Sage));
        name.At(Anchor.Top, 0, -Boxes.Margin, 220, Buttons.Height);
        // The label takes its alpha from the picture, so a clip that fades a floor fades its name
        // along with it.
        name.SceneObject.Add<SyncChildAlphaUI>(sync => sync.sourceColor = picture);
        return picture;
    }

    /// <summary>Lets the trees at the plan's edges sink into the ground, whatever the shape of the window.</summary>
    private static void FeatherEdges(SceneObject plan)
    {
        Feather(Anchor.Bottom, 0, 90);
        Feather(Anchor.Right, 90, 26);
        Feather(Anchor.Top, 180, 44);
        Feather(Anchor.Left, 270, 26);

        void Feather(Vector2 edge, float turn, float depth)
        {
            // Each strip is as long as the plan is wide, so on the left and right it reaches (1216
            // − 684) / 2 = 266 beyond either end.
            var strip = plan.Shape("Edge", Media.Gradient, Palette.Pine).Rectangle;
            // The pivot lies close to the strip's base, so turning it about the plan's edge makes
            // it extend inwards on each side. The 4% behind the pivot overlaps the edge, by 3.6 at
            // the bottom, and leaves no seam.
            strip.Pin(edge, default, new(PlanSize.X, depth), pivot: new(0.5f, 0.04f));
            strip.Transform.LocalEulerAngles = new(0, 0, turn);
        }
    }

    private static BlurFade Blur(SceneObject screen)
    {
        var blur = screen.Shape("Dizziness", null, Color.White).Inactive();
        blur.Material = new Material(Shaders.Blur);
        return blur.SceneObject.Add<BlurFade>(fade =>
        {
            // The tint starts fully transparent; BlurFade holds it as imageDark.
            fade.imageDark = blur.SceneObject.Shape("Tint", null, Palette.Mint.Faded(0));
            (fade.blurTime, fade.deBlurTime, fade.blurOnBkgTransparencyValue) = (0.8f, 1.2f, 0.2f);
        });
    }

    /// <summary>The quest's name, as a button that has the narrator say what to do.</summary>
    private static void QuestTitle(SceneObject screen, QuestScript quest, AIPanelUI narrator)
    {
        var title = screen.Button($"{quest.Name}Help", quest.Title, ButtonStyle.Secondary, "hint").Inactive();
        // Every quest's title has this same place, beside the menu button, so no two may be
        // visible at once; visibleOnlyInStage ties each to its own quest.
        title.At(Anchor.TopLeft, Boxes.Margin + Buttons.Height + 12, -Boxes.Margin);
        title.SceneObject.Add<QuestStageButton>(button =>
        {
            (button.button, button.buttonType) = (title, QuestStageButton.ButtonType.Hint);
            (button.visibleOnlyInStage, button.hideHintIn360Mode) = (quest.Name, false);
        });
        title.SceneObject.Add<StageButtonClickPlayAIPanelMessage>(help =>
            (help.aIPanelUI, help.playOnClick) = (narrator, [new GameMessage { text = "##map_help" }])
        );
    }

    private static void SampleCounter(SceneObject screen, MapUI map)
    {
        // The width of 0 is only a start: Hugging fits the pill to its contents, whose text
        // differs in length by language, and leaves the height at 56.
        var pill = screen.Shape("Samples", Media.Pill, Palette.Moss).At(Anchor.TopRight, -160, -Boxes.Margin, 0, 56);
        map.DNAPanel = pill.SceneObject.AsRow(10, new(4, 0, 24, 0)).Hugging(height: false).Inactive();
        var ring = map.DNAPanel.Gauge("Gauge", 48);
        // The icon goes into the ring's parent, not the ring, so it is a sibling of the ring and
        // drawn over it.
        map.samplesAnimator = SampleIcon.Build(ring.SceneObject.Parent!.Box("Sample").Fill(new(9)));
        map.DNAPanel.Text("Title", "#samples", TextStyle.Body).Wraps = false;
        map.Slider = map.DNAPanel.Add<CircleSliderChange>(gauge => gauge.Slider = ring);
    }

    /// <summary>What the narrator's commands show above the cover.</summary>
    private static void NarratorAids(SceneObject screen, AIPanelUI narrator)
    {
        var ready = screen.Button("Ready", "#ready", ButtonStyle.Primary, "check");
        ready.At(Anchor.Bottom, 0, Boxes.NarratorStrip + 12).SceneObject.Pulses(1.06f).Inactive();
        ready.SceneObject.Add<QuestStageCustomElement>();
        ready.SceneObject.Add<AIPanelThrowCustomEvent>(click => click.aIPanelUI = narrator);

        var pointer = screen.Shape("TaviPointer", Media.Circle, Palette.Amber).SceneObject;
        pointer.At(Anchor.BottomLeft, 40, Boxes.NarratorStrip + 8, 60, 60).Hovers(16, 0.5f).Inactive();
        pointer.Icon("arrow-down", 40, Palette.Ink);
        pointer.Add<QuestStageCustomElement>();
    }
}
