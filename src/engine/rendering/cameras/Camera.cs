namespace Tarvelle.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Like <see cref="Color"/>: the sky is a plain one, of the background colour.</summary>
    Sky,
    Color,

    /// <summary>Draws over the picture of the cameras before it.</summary>
    Depth,

    /// <summary>Draws among the things of the cameras before it.</summary>
    Nothing,
}

/// <summary>Draws what lies along its object's forward axis, every frame while it is enabled.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];
    private static readonly List<Camera> ByDepth = [];

    /// <summary>Cameras draw from the lowest depth up; equals, in the order in which they were enabled.</summary>
    public float Depth;

    public int CullingMask = Layers.Everything;
    public ClearMode Clear;
    public Color Background = Color.Black;

    /// <summary>The part of the target that is drawn into, in fractions of its size.</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>None is the screen.</summary>
    public TargetTexture? Target;

    private readonly ImageEffects effects = new();
    private bool rendering;

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>The enabled cameras in the order in which they draw. The list is reused by the next read.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            CollectInOrder(ByDepth);
            return ByDepth;
        }
    }

    /// <summary>Takes over the other camera's settings, but not its place in the world.</summary>
    public void CopyFrom(Camera other)
    {
        (Depth, CullingMask, Clear, Background) = (other.Depth, other.CullingMask, other.Clear, other.Background);
        (Viewport, Target, NarrowestAspect) = (other.Viewport, other.Target, other.NarrowestAspect);
        (FieldOfView, Orthographic, OrthographicSize) = (other.FieldOfView, other.Orthographic, other.OrthographicSize);
        (Near, Far, customProjection) = (other.Near, other.Far, other.customProjection);
    }

    /// <summary>Draws now, hooks and all, even if the camera is not enabled. Ignored inside its own hooks.</summary>
    public void Render()
    {
        if (rendering || IsDestroyed)
            return;
        rendering = true;
        try
        {
            SceneObject.Notify<ICameraHooks, Camera>(this, static (hooks, camera) => hooks.OnPreCull(camera));
            SceneObject.Notify<ICameraHooks, Camera>(this, static (hooks, camera) => hooks.OnPreRender(camera));
            var picture = effects.Begin(this);
            if (Drawing.ActiveDevice is { } device)
                CameraPass.Draw(device, this, picture ?? Target.IfExists());
            SceneObject.Notify<ICameraHooks, Camera>(this, static (hooks, camera) => hooks.OnPostRender(camera));
            if (picture is not null)
                effects.Apply(this, picture);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        rendering = false;
    }

    internal static void CollectInOrder(List<Camera> cameras)
    {
        cameras.Clear();
        foreach (var camera in Running)
            cameras.InsertInOrder(camera, static each => each.Depth);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    protected override void OnDestroyed() => effects.Release();
}
