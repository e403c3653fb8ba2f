namespace Tarvelle.Engine;

/// <summary>A marker that counts as tracked.</summary>
/// <param name="Id">Its data file.</param>
/// <param name="Pose">In the world, whose centre is the first tracked marker.</param>
public readonly record struct TrackedMarker(string Id, string Name, Matrix4x4 Pose);

/// <summary>The camera's picture and the markers in it. One object serves every frame.</summary>
public sealed class TrackingState
{
    /// <summary>Long enough to bridge a few blurred frames, short enough that nothing seems to linger.</summary>
    private const double HoldSeconds = 0.35;

    private readonly List<Held> held = [];
    private readonly List<TrackedMarker> markers = [];

    /// <summary>Null until the camera delivers, and after it has failed.</summary>
    public CameraFrame? Frame { get; internal set; }

    /// <summary>In the order in which they came into view.</summary>
    public IReadOnlyList<TrackedMarker> Markers => markers;

    /// <summary>Where the camera is in the world; null while no marker is tracked.</summary>
    public Matrix4x4? CameraPose { get; private set; }

    /// <summary>The latest frame that the tracker looked at showed a marker.</summary>
    internal bool IsFollowing { get; set; }

    internal void See(string id, string name, Matrix4x4 inCamera)
    {
        var sighting = new Held(id, name, inCamera, Clock.RealTime);
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].Name != name)
                continue;
            held[i] = sighting;
            return;
        }
        held.Add(sighting);
    }

    internal void DropUnseen()
    {
        held.RemoveAll(static each => Clock.RealTime - each.SeenAt > HoldSeconds);
        IsFollowing &= held.Count > 0;
    }

    internal void Clear()
    {
        held.Clear();
        IsFollowing = false;
        PlaceInWorld();
    }

    internal void PlaceInWorld()
    {
        markers.Clear();
        CameraPose = null;
        if (held is not [var centre, ..] || !Matrix4x4.Invert(centre.InCamera, out var camera))
            return;
        CameraPose = camera;
        foreach (var each in held)
            markers.Add(new(each.Id, each.Name, each == centre ? Matrix4x4.Identity : each.InCamera * camera));
    }

    private readonly record struct Held(string Id, string Name, Matrix4x4 InCamera, double SeenAt);
}
