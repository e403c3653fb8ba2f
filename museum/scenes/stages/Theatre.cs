namespace Tarvelle.Museum;

/// <summary>
/// A toy theatre with an exhibit on its stage. It leans far back on a plinth that lies on the marker, so that it reads
/// both from straight above the marker and from in front of it.
/// </summary>
/// <param name="Box">Its own upright space: the front edge of the floor is the X axis, and it faces -Z.</param>
/// <param name="Actor">Carries the figure and its shadows, and is free to be moved by a clip on <paramref name="Root"/>.</param>
internal sealed record Theatre(SceneObject Root, SceneObject Box, SceneObject Actor)
{
    public const float Width = 1.5f;
    public const float Height = 0.86f;
    public const float Depth = 0.34f;

    /// <summary>Degrees from upright.</summary>
    private const float Lean = 58;

    private static Vector3 BoxPosition => new(0, 0.47f, -0.62f);

    public static Theatre Build(SceneObject parent, string name, StageScript stage)
    {
        var root = parent.Part(name);
        TheatreHouse.Plinth(root);
        var leaning = root.Part("Leaning", BoxPosition);
        leaning.Transform.LocalEulerAngles = new(Lean, 0, 0);

        // The slow turn lets the flat layers slide past one another, which shows their depth.
        var box = leaning.Part("Box").Plays(Sway(5, new(0, -4, 0), new(0, 4, 0)));
        TheatreHouse.Build(box, stage);
        return new(root, box, TheatreSet.Build(box, stage));
    }

    /// <summary>A camera that frames a theatre between the reward screen's titles and the narrator.</summary>
    public static Camera Viewpoint(SceneObject parent, string name)
    {
        var eye = parent.Part(name).Transform;
        eye.LocalEulerAngles = new(Lean + 7, 0, 0);
        var middle = BoxPosition + Rotations.Euler(Lean, 0, 0).Rotate(new(0, 0.45f, 0));
        eye.LocalPosition = middle - 3.05f * eye.Forward;
        return eye.SceneObject.Add<Camera>(camera => (camera.Enabled, camera.FieldOfView) = (false, 36));
    }

    /// <summary>A clip that turns its own object to and fro for ever.</summary>
    public static Clip Sway(float seconds, Vector3 from, Vector3 to) =>
        new Clip { Name = "Sway", Wrap = ClipWrap.BackAndForth }.Turn("", (0, from), (seconds, to));

    /// <summary>The path from the root to a part, for the root's clips.</summary>
    public string PathOf(SceneObject part) => part.Path[(Root.Path.Length + 1)..];

    /// <summary>Has the theatre start with its curtains shut whenever it is shown, and draw them.</summary>
    public void OpenCurtains()
    {
        foreach (var curtain in Box.Children.Where(part => part.Name == TheatreHouse.Curtain))
        {
            var open = curtain.Transform.LocalScale.X;
            var drawing = new Clip { Name = "Open" };
            curtain.Plays(
                drawing.Animate("", (Transform cloth) => cloth.LocalScale.X, (0, 1), (0.2f, 1), (1.5f, open))
            );
        }
    }
}
