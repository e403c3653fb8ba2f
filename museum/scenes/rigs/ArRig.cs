namespace Tarvelle.Museum;

/// <summary>The camera that shows the stages' content, over the real camera's picture or over a calm backdrop.</summary>
/// <param name="Root">What the camera-mode manager switches on and off.</param>
/// <param name="Backdrop">What the quest manager shows behind a puzzle or a reward that needs no real camera.</param>
public sealed record ArRig(SceneObject Root, Camera Camera, SceneObject Backdrop)
{
    /// <summary>Near a webcam's, so that stages look alike with and without one.</summary>
    private const float FieldOfView = 36;

    /// <summary>The narrowest window that the stages' own viewpoints frame them in.</summary>
    private const float NarrowestAspect = 4 / 3f;
    private const float BackdropDistance = 10;

    private static readonly Color Pine = Color.Hex(0x14302B);
    private static readonly Color Moss = Color.Hex(0x2F5D50);

    public static ArRig Build(SceneObject parent)
    {
        var root = parent.AddChild("CameraAR");
        var head = root.AddChild("ARCamera");
        head.Tag = Camera.MainTag;
        var camera = head.Add<Camera>(SetLens);
        head.Add<PointerRays>();
        head.Add<ArCameraDriver>();
        head.Add<PinchZoom>();
        head.Add<ARBackgroundSettings>(settings => settings.layer = Layers.IgnoredByRays);
        head.Add<ARCameraBackground>(background =>
        {
            background.backgroundPlane = AddPlane(head, ARBackgroundSettings.PlaneName, null, order: 0);
            background.backgroundPlane.Add<CameraBackground>();
            background.maskTexture = Glow("CameraMask", Color.White, new Color(0.7f, 0.7f, 0.7f), from: 0.6f, to: 1.4f);
        });

        var transition = head.AddChild(TransitionCameraInstance.ObjectName);
        var focused = transition.Add<Camera>(SetLens);
        (focused.Enabled, focused.NarrowestAspect) = (false, NarrowestAspect);
        transition.Add<PointerRays>();
        transition.Add<TransitionCameraInstance>();

        return new(root, camera, AddBackdrop(head));
    }

    private static void SetLens(Camera camera) =>
        (camera.FieldOfView, camera.Near, camera.Far, camera.Clear, camera.Background) = (
            FieldOfView,
            0.05f,
            200,
            ClearMode.Color,
            Pine
        );

    /// <summary>Far larger than any view, with its glow in the middle, so that it suits every lens and window.</summary>
    private static SceneObject AddBackdrop(SceneObject head)
    {
        var backdrop = AddPlane(head, "ARBackground", Glow("Backdrop", Moss, Pine, from: 0, to: 0.32f), order: 1);
        backdrop.Transform.LocalPosition = Vector3.UnitZ * BackdropDistance;
        backdrop.Transform.LocalScale = new Vector3(4, 3, 0.1f) * BackdropDistance;
        backdrop.SetActive(false);
        return backdrop;
    }

    private static SceneObject AddPlane(SceneObject head, string name, Picture? picture, int order)
    {
        var plane = head.AddChild(name);
        plane.Add<SolidRenderer>(renderer =>
        {
            renderer.Mesh = Meshes.Quad();
            renderer.SharedMaterial = new Material(Shaders.Background) { Name = name, MainTexture = picture };
            renderer.SortingOrder = order;
        });
        return plane;
    }

    /// <summary>One colour fading into another between two radii, where 1 is the middle of an edge.</summary>
    private static Picture Glow(string name, Color inner, Color outer, float from, float to)
    {
        const int Side = 128;
        var picture = Picture.Paint(Side, Side, PixelFormat.Opaque, ColorAt);
        picture.Name = name;
        return picture;

        Color ColorAt(int x, int y)
        {
            var radius = (new Vector2(x + 0.5f, y + 0.5f) * 2 / Side - Vector2.One).Length();
            return Color.Lerp(inner, outer, Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, radius)));
        }
    }
}
