namespace Tarvelle.Museum;

/// <summary>The scene that the game runs in. The main interface and the quests come later, from their bundle.</summary>
public static class MainScene
{
    internal const int InterfaceOrder = 10;

    /// <summary>Objects wake in this order: the dictionaries, then the services, and the start-up screen last.</summary>
    public static SceneObject Build()
    {
        var scene = SceneObject.Draft("main");
        scene.AddChild("BuildData").Add<StoragePersistentData>(Dictionaries.EmbedIn);
        scene.AddChild("RootContext").Add<RootContext>();
        scene.AddChild("Pointer").Add<PointerSystem>();
        Narration.Sound(scene);
        PuzzleRig.Build(scene);

        var ar = ArRig.Build(scene);
        var tour = TourRig.Build(scene);
        TourRig.AddCameraManager(scene.AddChild("Cameras"), ar.Root, tour);
        Backdrop(scene, StageBackdrop.BehindPuzzles);
        Backdrop(scene, StageBackdrop.BehindRewards);
        var quests = Manager(scene.AddChild("QuestManager"), ar);

        var canvas = scene.Overlay(LayoutElementExt.CanvasName, InterfaceOrder);
        ErrorWindows.Build(canvas);
        StartUpScreen.Build(canvas, quests);
        QuitWindow.Build(canvas);
        return scene;
    }

    private static QuestManager Manager(SceneObject owner, ArRig ar)
    {
        var tracker = owner.Add<NodeImageTracker>();
        var quests = owner.Add<QuestManager>(manager =>
            (manager.arCamera, manager.arBackground) = (ar.Camera, ar.Backdrop)
        );
        quests.questFSM = owner.Add<QuestFSM>(flow =>
            (flow.questManager, flow.imageTracker, flow.arCamera) = (quests, tracker, ar.Camera)
        );
        return quests;
    }

    /// <summary>Takes the place of the real room once the camera has moved in on a stage.</summary>
    private static void Backdrop(SceneObject scene, string name)
    {
        var panel = scene.Overlay(name);
        var canvas = panel.Require<Canvas>();
        (canvas.Mode, canvas.Distance) = (CanvasMode.InFrontOfCamera, 150);
        var ground = panel.Shape("Ground", null, Palette.Pine).SceneObject.Inactive();
        ground.Shape("Light", Media.Glow, Palette.Moss).Fill(new(-200));
    }
}
