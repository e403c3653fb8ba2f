namespace Tarvelle.Engine;

public enum CanvasMode
{
    /// <summary>Over all cameras. World positions below it are screen pixels.</summary>
    Overlay,

    /// <summary>Fills its camera's view, behind whatever is nearer. Without a camera it is an overlay.</summary>
    InFrontOfCamera,

    /// <summary>Where its transform and rectangle put it.</summary>
    InWorld,
}

/// <summary>
/// Draws the visuals on and below its object, later siblings on top, and lets the pointer hit them. A canvas inside
/// another is merely a part of that one, which disabling it hides.
/// </summary>
public sealed class Canvas : Element, IBatchSource
{
    private static readonly List<Canvas> Ordered = [];

    public CanvasMode Mode;

    /// <summary>The camera to stand in front of; in the world, the one to point through in place of the main one.</summary>
    public Camera? Camera;

    /// <summary>How far in front of the camera.</summary>
    public float Distance = 100;

    private readonly CanvasSurvey survey = new();

    /// <summary>A higher canvas lies on top; among equals, the one enabled last.</summary>
    [Authored]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Enlist();
        }
    }

    public bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.InFrontOfCamera && !Camera.Exists());

    /// <summary>Pixels for each of the canvas's units.</summary>
    public float Scale { get; private set; } = 1;

    Matrix4x4 IBatchSource.ToWorld
    {
        get
        {
            if (IsOverlay)
                return Matrix4x4.Identity;
            // A camera's own hooks may have moved it since the layout step.
            FitToScreen();
            Matrix3x2.Invert(LocalToPixels, out var toLocal);
            return new Matrix4x4(toLocal) * Transform.LocalToWorld;
        }
    }

    /// <summary>The running canvases that lie in no other, from the bottom up.</summary>
    internal static IReadOnlyList<Canvas> Outermost => Ordered;

    /// <summary>The camera through which the canvas is pointed at; none for an overlay.</summary>
    public Camera? Viewer => IsOverlay ? null : Camera.IfExists() ?? Camera.Main;

    internal Matrix3x2 LocalToPixels =>
        Matrix3x2.CreateTranslation(-Rectangle.Bounds.Min) * Matrix3x2.CreateScale(Scale);

    bool IBatchSource.IsSeenBy(Camera camera) =>
        Mode == CanvasMode.InWorld ? Layers.Includes(camera.CullingMask, SceneObject.Layer) : camera == Camera;

    void IBatchSource.Fill(TriangleBatch batch)
    {
        foreach (var (visual, placement, _) in Survey())
            visual.Draw(batch, placement);
    }

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => Enlist();

    protected override void OnParentChanged() => Enlist();

    internal static Canvas? OutermostAt(SceneObject? place) =>
        place is null ? null : OutermostAt(place.Parent) ?? place.Get<Canvas>();

    internal List<PlacedVisual> Survey() =>
        survey.Take(SceneObject, new(LocalToPixels, Clip: null, Alpha: 1, OnScreenGrid: Mode != CanvasMode.InWorld));

    internal Vector2 WorldToScreen(Vector3 point) => (Viewer?.WorldToScreen(point) ?? point).AsVector2();

    /// <summary>The point of the canvas's plane that lies under a screen point, if any does.</summary>
    internal Vector3? ScreenToWorld(Vector2 screenPoint) =>
        IsOverlay ? new Vector3(screenPoint, 0)
        : Viewer is { } viewer ? ScreenToWorld(screenPoint, viewer)
        : null;

    /// <summary>The same, as seen through the camera given; none stands for the screen, as over an overlay.</summary>
    internal Vector3? ScreenToWorld(Vector2 screenPoint, Camera? viewer)
    {
        if (viewer is null)
            return new Vector3(screenPoint, 0);
        var ray = viewer.ScreenToRay(screenPoint);
        return ray.DistanceToPlane(Transform.Position, Transform.Forward) is { } distance ? ray.At(distance) : null;
    }

    /// <summary>Sets the scale and, unless the canvas is in the world, its size and pose.</summary>
    internal void FitToScreen()
    {
        if (Mode == CanvasMode.InWorld)
        {
            Scale = PixelDensity.At(Transform);
            return;
        }

        var camera = Viewer;
        var area = camera?.PixelRect ?? Rects.At(Vector2.Zero, Screen.Size);
        if (area.Width < 1 || area.Height < 1)
            return;
        Scale = SceneObject.Running<ReferenceSize>()?.ScaleFor(area.Size) ?? 1;
        Rectangle.Pivot = Anchor.Center;
        Rectangle.Size = area.Size / Scale;
        if (camera is null)
            Transform.SetWorldPose(new(area.Center, 0), Quaternion.Identity, new(Scale));
        else
            StandBefore(camera, area);
    }

    private void StandBefore(Camera camera, Rect area)
    {
        var distance = Math.Min(Distance, camera.Far * 0.99f);
        var (min, max) = (camera.ScreenToWorld(new(area.Min, distance)), camera.ScreenToWorld(new(area.Max, distance)));
        var extent = camera.Transform.DirectionToLocal(max - min).AsVector2() / Rectangle.Size;
        Transform.SetWorldPose((min + max) / 2, camera.Transform.Rotation, new(extent, extent.Y));
    }

    private void Enlist()
    {
        Ordered.Remove(this);
        Drawing.Remove(this);
        if (!IsRunning || OutermostAt(SceneObject) != this)
            return;
        Ordered.Insert(Ordered.FindLastIndex(other => other.SortingOrder <= SortingOrder) + 1, this);
        Drawing.Add(this);
        Layout.Invalidate();
        FitToScreen();
    }
}
