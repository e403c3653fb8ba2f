namespace Tarvelle.Game;

/// <summary>Keeps its object's forward axis pointed at the main camera.</summary>
public sealed class Billboard : Behaviour
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}

/// <summary>Caps the frame rate of its scene by sleeping in every frame.</summary>
public sealed class SleepBeh : Behaviour
{
    public int sleepMS = 33;

    protected override void OnFrame() => Thread.Sleep(Math.Max(0, sleepMS));
}

/// <summary>On a camera: gives one transform the pose of another just before the camera draws.</summary>
public sealed class CloneTransform : Behaviour, ICameraHooks
{
    public Transform? sourceTranform;
    public Transform destTransform = null!;

    public void OnPreRender(Camera camera)
    {
        if (sourceTranform.IfExists() is not { } source)
            return;
        destTransform.Position = source.Position;
        destTransform.Rotation = source.Rotation;
        destTransform.LocalScale = source.LocalScale;
    }
}

/// <summary>On a camera: passes its picture through a material.</summary>
public sealed class Composite : Behaviour, IImageEffect
{
    public Material? compositeMaterial;

    public void OnImageEffect(RenderTexture source, RenderTexture? destination) =>
        Drawing.Copy(source, destination, compositeMaterial);
}

/// <summary>Puts the puzzles' backdrop into the scene, under the name by which the found screen looks for it.</summary>
public sealed class CreateCancas : Behaviour
{
    public Template CanvasPuzzleBack = null!;

    protected override void OnFirstFrame() => CanvasPuzzleBack.Instantiate().Name = StageBackdrop.BehindPuzzles;
}

/// <summary>Sets how bright one colour of its renderer's material is, for every object that shares the material.</summary>
public sealed class Brightness : Behaviour
{
    /// <summary>From 0 to 1. The hue and the saturation stay as authored.</summary>
    public float brightness;
    public string colorPropName = "_V_WIRE_Color";

    private Material? material;

    /// <summary>The authored colour at full brightness.</summary>
    private Color targetColor;

    protected override void OnFirstFrame()
    {
        material = Require<Renderer>().SharedMaterial;
        var (r, g, b, _) = material?.GetColor(colorPropName) ?? Color.White;
        var value = Math.Max(r, Math.Max(g, b));
        targetColor = value > 0 ? new(r / value, g / value, b / value) : Color.White;
    }

    protected override void OnFrame() =>
        material?.SetColor(colorPropName, targetColor * new Color(brightness, brightness, brightness));
}
