/*
 * Lays an image over the view and changes its blur or colour as the transition advances. Init
 * creates the image under the canvas, Process hands it to Show with the curved progress, and
 * Dispose removes it. Dispose runs when the root transition finishes or when this one is
 * destroyed. The parent must be set before Init, which looks up the root.
 */
namespace Sorvanta.Vistel.Transitions.UI;

/// <summary>An image over the whole screen. It stays until the whole of a combined transition has finished.</summary>
public abstract class UITransition : TimeBasedTransition
{
    /// <summary>How far before the camera the image stands on a canvas in the world.</summary>
    private const float WorldDistance = 10;

    /// <summary>Covers the panorama, but not the rest of the canvas.</summary>
    public bool underUI = true;
    public float sizeMultiplier = 1;

    private Canvas? canvas;

    /// <summary>The object that holds the image, under the canvas.</summary>
    private SceneObject? displayGameObject;
    private Image? graphic;

    protected abstract string containerName { get; }

    protected internal override void Init()
    {
        canvas = CanvasUtils.GetCanvas();
        displayGameObject = canvas.SceneObject.AddChild(containerName);
        if (underUI)
            displayGameObject.SiblingIndex = 0;
        graphic = displayGameObject.Add<Image>();
        if (canvas.Mode != CanvasMode.InWorld)
        {
            graphic.Rectangle.Stretch();
            graphic.Transform.LocalScale = new(sizeMultiplier);
        }
        // The root is looked up now because Finish clears the parent. In a sequence, the image of
        // a finished child thus stays up while later ones run.
        rootTransition.OnFinish += _ => Dispose();
    }

    protected internal override void Process()
    {
        if (!graphic.Exists())
            return;
        // Repeated at each step, because the camera may have moved or zoomed since the last one.
        if (canvas is { Mode: CanvasMode.InWorld } && (canvas.Camera.IfExists() ?? Camera.Main) is { } camera)
            FitToView(graphic, camera);
        Show(graphic, curvedProgress);
    }

    protected abstract void Show(Image image, float fraction);

    protected virtual void Dispose() => displayGameObject?.Destroy();

    protected override void OnDestroyed() => Dispose();

    private void FitToView(Image image, Camera camera)
    {
        // A field of view of 60 degrees gives 2 * 10 * tan(30°), about 11.55 units. On a screen
        // 1080 pixels high, that makes a scale of about 0.0107 units a pixel.
        var viewHeight = camera.Orthographic
            ? 2 * camera.OrthographicSize
            : 2 * WorldDistance * MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians);
        var scale = sizeMultiplier * viewHeight / Screen.Height;
        image.Rectangle.Size = Screen.Size;
        image.Transform.Position = camera.Transform.Position + camera.Transform.Forward * WorldDistance;
        image.Transform.Rotation = camera.Transform.Rotation;
        // Dividing by the parent's scale cancels it, so that the canvas's own scale does not alter
        // the size in the world.
        image.Transform.LocalScale = new Vector3(scale) / image.Transform.Parent!.Scale;
    }
}

public sealed class BlurTransition : UITransition
{
    /// <summary>Copied in place of the usual blur.</summary>
    public Material? blurMaterial;
    public string radiusFieldName = MaterialProperties.Radius;
    public float fromRadius;
    public float toRadius = 30;

    private Material? material;

    protected override string containerName => "__Vistel Blur__";

    protected override void Show(Image image, float fraction)
    {
        // Made at the first Show and then reused. Working on a copy keeps the changing radius out
        // of the authored material.
        image.Material = material ??= blurMaterial.IfExists()?.Copy() ?? new Material(Shaders.Blur);
        material.SetFloat(radiusFieldName, Maths.Lerp(fromRadius, toRadius, fraction));
    }

    protected override void Dispose()
    {
        base.Dispose();
        // The material is not part of the image's object, so it has to be destroyed separately.
        material?.Destroy();
    }
}

public sealed class TintTransition : UITransition
{
    /// <summary>
    /// The default colours fade the view out to black; exchanging them brings it back.
    /// </summary>
    public Color fromColor = Color.Clear;
    public Color toColor = Color.Black;

    protected override string containerName => "__Vistel Tint__";

    protected override void Show(Image image, float fraction) => image.Color = Color.Lerp(fromColor, toColor, fraction);
}
