/*
 * Sets up a test run with a scripted camera, an AR rig, the image tracker and one stage whose
 * marker reports to a CamTransition handler. The parts are put together under a draft and join the
 * world in one go when it gets its parent; the stage is activated and the events are subscribed
 * after that. Tests call Find, then move the camera or let time run, and compare Events.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

/// <summary>The AR rig, the tracker driver and one active stage's content, before a scripted camera. No flow runs.</summary>
internal sealed class ArScene : IDisposable
{
    public const string StageName = "Node1";
    public const float MarkerWidth = 2;

    public ArScene(TestOptions? options = null, Action<CamTransition>? author = null)
    {
        // The caller's options are kept except for Adjust, which is replaced to plug in the
        // scripted camera.
        Run = new TestRun((options ?? new()) with { Adjust = Camera.Plug });
        // The marker's DataFile is a path within the package folder, so the picture has to lie
        // there before a search starts.
        SafeFile.Write($"{Run.PackageFolder}/Markers/node1.jpg", File.ReadAllBytes(Studio.MarkerFile(StageName)));

        var draft = SceneObject.Draft("Scene");
        Rig = ArRig.Build(draft);
        Tracker = draft.Add<NodeImageTracker>();
        Stage = draft.AddChild(StageName).Add<QuestStage>();
        Handler = draft.AddChild("Content").Add<CamTransition>(handler => handler.arCamera = Rig.Camera);
        Marker = Handler.SceneObject.AddChild("Marker").Add<CustomImageTrackable>();
        (Marker.MarkerName, Marker.DataFile, Marker.Width) = (StageName, "Markers/node1.jpg", MarkerWidth);
        // Stays disabled, as it only lends the pose and lens that the view glides to.
        Handler.focusCamera = Handler.SceneObject.AddChild("Viewpoint").Add<Camera>(camera => camera.Enabled = false);
        Handler.focusCamera.Transform.Position = new(0, 0, -4);
        // Runs before the draft gets its parent, so a test's settings are in place when the
        // content goes live.
        author?.Invoke(Handler);

        draft.SetParent(new SceneObject("World"));
        Handler.QuestStage = Stage;
        Stage.Activate(true);
        Handler.OnTargetFoundExtended += (_, type) => Events.Add(type.ToString());
        Handler.OnTargetLost.AddListener(() => Events.Add("Lost"));
        Handler.OnCameraTransitionComplete.AddListener(() => Events.Add("Focused"));
    }

    /// <summary>
    /// Initializers run before the constructor's body, so Camera.Plug is ready when the run is
    /// made.
    /// </summary>
    public ScriptedCamera Camera { get; } = new();

    public TestRun Run { get; }

    public ArRig Rig { get; }

    public NodeImageTracker Tracker { get; }

    public QuestStage Stage { get; }

    public CamTransition Handler { get; }

    public CustomImageTrackable Marker { get; }

    /// <summary>What the handler announced: the type of each find, "Lost" and "Focused".</summary>
    public List<string> Events { get; } = [];

    public void Search() => Tracker.EnableTracker(Handler.SceneObject);

    /// <summary>Holds the marker up until it is found.</summary>
    public void Find(Holding? holding = null)
    {
        Search();
        Camera.ShowPicture(Studio.MarkerFile(StageName), holding ?? new() { Tilt = 30 });
        // Two seconds leave room for the grace time of about one second that passes before a find
        // is reported.
        Run.RunUntil(() => Handler.IsTargetFound, seconds: 2);
    }

    public void Dispose()
    {
        Run.Dispose();
        Camera.Dispose();
    }
}
