namespace Tarvelle.Engine;

public sealed partial class Camera
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>A narrower view sees more than <see cref="FieldOfView"/> upwards, rather than less sideways.</summary>
    public float NarrowestAspect;

    public bool Orthographic;

    /// <summary>Half the height of what an orthographic camera sees.</summary>
    public float OrthographicSize = 5;

    public float Near = 0.1f;
    public float Far = 1000;

    private Matrix4x4? customProjection;

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect => Rect.Between(Viewport.Min * TargetSize, Viewport.Max * TargetSize);

    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } pixels ? pixels.Width / pixels.Height : 1;

    /// <summary>How many times more the view takes in because of <see cref="NarrowestAspect"/>; at least 1.</summary>
    public float Widening => MathF.Max(1, NarrowestAspect / Aspect);

    /// <summary>From the world to the camera's own space, whatever the object's scale.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted());

    /// <summary>
    /// Left-handed, with depth from 0 to 1, like <see cref="Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded"/>;
    /// <c>M22</c> is the vertical scale. Once set, it overrides the lens fields.
    /// </summary>
    public Matrix4x4 Projection
    {
        get => customProjection ?? LensProjection();
        set => customProjection = value;
    }

    internal Vector2 TargetSize => Target.Exists() ? Target.Size : new(Screen.Width, Screen.Height);

    /// <summary>X and Y run from 0 to 1 across the viewport; Z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var clip = Vector4.Transform(seen, Projection);
        return new(clip.W == 0 ? Vector2.Zero : (clip.AsVector2() / clip.W + Vector2.One) / 2, seen.Z);
    }

    /// <summary>X and Y are pixels; Z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var inViewport = WorldToViewport(point);
        return new(PixelRect.Min + inViewport.AsVector2() * PixelRect.Size, inViewport.Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point) =>
        Transform.Position + Transform.DirectionToWorld(Unproject(point.AsVector2(), point.Z));

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 point) =>
        new(
            ScreenToWorld(new Vector3(point, Near)),
            Transform.DirectionToWorld(Unproject(point, 1) - Unproject(point, 0))
        );

    /// <summary>The point in the camera's space. Solved directly: inverting the matrix loses too many digits.</summary>
    private Vector3 Unproject(Vector2 pixel, float ahead)
    {
        var lens = Projection;
        var clip = ((pixel - PixelRect.Min) / PixelRect.Size * 2 - Vector2.One) * (ahead * lens.M34 + lens.M44);
        var shift = new Vector2(lens.M31, lens.M32) * ahead + new Vector2(lens.M41, lens.M42);
        return new((clip - shift) / new Vector2(lens.M11, lens.M22), ahead);
    }

    private Matrix4x4 LensProjection()
    {
        if (Orthographic)
            return Matrix4x4.CreateOrthographicLeftHanded(
                2 * OrthographicSize * Aspect,
                2 * OrthographicSize,
                Near,
                Far
            );
        var angle = Math.Clamp(FieldOfView, 0.01f, 179) * Maths.DegreesToRadians;
        angle = 2 * MathF.Atan(MathF.Tan(angle / 2) * Widening);
        var near = MathF.Max(Near, 1e-4f);
        return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, Aspect, near, MathF.Max(Far, near * 1.01f));
    }
}
