/*
 * Lets a test see which callbacks a behaviour gets and in what order, with Note putting the
 * object's name before each entry so that several probes can share one journal.
 */
namespace Tarvelle.Engine.Tests;

/// <summary>Writes each callback it gets into a journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public Action? Frame { get; set; }

    /// <summary>
    /// The journal is set in the callback of Add, which runs before OnWake; set afterwards, it
    /// would miss "wake" and "enabled".
    /// </summary>
    public static Probe On(SceneObject sceneObject, List<string> journal) =>
        sceneObject.Add<Probe>(probe => probe.Journal = journal);

    public void Note(string what) => Journal.Add($"{Name} {what}");

    protected override void OnWake() => Note("wake");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame()
    {
        // Noted first, so the entry is there even if the test's action throws.
        Note("frame");
        Frame?.Invoke();
    }

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");
}
