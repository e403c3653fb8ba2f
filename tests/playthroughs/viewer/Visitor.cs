using Sorvanta.Vistel;
using Sorvanta.Vistel.InteractiveElements;

namespace Tarvelle.Playthroughs;

/// <summary>Someone in the viewer's scene, with pointer and keys. Set VIEWER_SHOTS to a folder to see what they see.</summary>
internal sealed class Visitor : IDisposable
{
    private static readonly string? ShotFolder = Environment.GetEnvironmentVariable("VIEWER_SHOTS");

    private readonly Album album;

    public Visitor(bool draws = false)
    {
        Run = new TestRun(PackedMuseum.Options with { Draws = draws || ShotFolder is not null });
        Drawing.Paused = true;
        (Hands, album) = (new Hands(Run), new Album(Run, ShotFolder));
        SceneLoader.LoadNow(Museum.ViewerScene.Name);
        Run.Step(2);
    }

    public static Pano Viewer => Assert.Single(Scene.FindAll<Pano>());

    public static IEnumerable<string> Words => Scene.FindAll<Label>().Select(label => label.Text);

    public TestRun Run { get; }

    public Hands Hands { get; }

    /// <summary>The middle of an element of the panorama on show, which must be on the screen and uncovered.</summary>
    public static Vector2 PlaceOf(string title)
    {
        var instance = Viewer
            .SceneObject.GetAll<IInteractiveElementList>()
            .SelectMany(list => Enumerable.Range(0, list.Count).Select(list.GetItemAt))
            .Single(element => element.title == title)
            .InstanceObject!;
        var point = Viewer.activeCamera!.WorldToScreen(instance.Transform.Position).AsVector2();
        Assert.Equal(instance, PointerSystem.Current!.FirstHit(point)?.SceneObject);
        return point;
    }

    public void Open(string chapter, string demo)
    {
        Hands.Click(chapter);
        Hands.Click(demo);
    }

    public void PointAt(string title)
    {
        Run.MoveMouse(PlaceOf(title));
        Run.RunFor(0.3);
    }

    public void Click(string title) => Run.Click(PlaceOf(title));

    /// <summary>Presses at one point and holds at another.</summary>
    public void Hold(Vector2 from, Vector2 to, double seconds)
    {
        Run.MoveMouse(from);
        Run.Input.Press(Key.MouseLeft);
        Run.Step();
        Run.MoveMouse(to);
        Run.RunFor(seconds);
        Run.Input.Release(Key.MouseLeft);
        Run.Step();
    }

    public void Picture(string subject) => album.Take(subject, settleSeconds: 0);

    public void Dispose()
    {
        var errors = Run.Errors;
        Run.Dispose();
        Assert.Empty(errors);
    }
}
