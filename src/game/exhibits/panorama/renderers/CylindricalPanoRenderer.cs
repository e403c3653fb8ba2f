/*
 * Maps pan to an angle round a cylinder and tilt to a height on it, rather than to a slope. Rise
 * does the tilt part for both the view and the mesh points, so the two stay in step. The angle, UV
 * and position methods come in inverse pairs, and a change to one needs the same change in its
 * partner. Shape settings pass through Reshape, which rebuilds the mesh only if the value differs.
 */
namespace Sorvanta.Vistel.Renderers;

/// <summary>
/// A strip round the viewer. The view never tilts: a tilt from -90 to 90 moves it from the bottom edge to the top one.
/// It knows no north, and pan 90 lies along +Z.
/// </summary>
public sealed class CylindricalPanoRenderer : SingleTexturePanoRenderer
{
    private const float MinRadius = 0.0001f;
    private const int MinSides = 3;
    private const int MaxSides = 1024;

    [Authored]
    public float height
    {
        get;
        set => Reshape(ref field, value);
    } = 10;

    [Authored]
    public float radius
    {
        get;
        set => Reshape(ref field, MathF.Max(value, MinRadius));
    } = 10;

    [Authored]
    public int sides
    {
        get;
        // Clamped before it is compared: 2000 becomes 1024, and causes no rebuild if that is
        // already the value.
        set => Reshape(ref field, Math.Clamp(value, MinSides, MaxSides));
    } = 16;

    [Authored]
    public RectUV uv
    {
        get;
        set => Reshape(ref field, value);
    } = RectUV.full;

    public static CylindricalPanoRenderer Create(Texture? texture, float radius, float height, int sides)
    {
        // Throws where the setter would quietly clamp, and does so before any scene object is
        // made.
        if (radius < MinRadius)
            throw new ArgumentException($"The radius must be greater than or equal to {MinRadius}.");
        if (sides is < MinSides or > MaxSides)
            throw new ArgumentException($"The sides must be in range from {MinSides} to {MaxSides}.");
        return CreatePanoInstance<CylindricalPanoRenderer>(made =>
            (made.texture, made.radius, made.height, made.sides) = (texture, radius, height, sides)
        );
    }

    /// <summary>
    /// Pan 90 and tilt 45 give U = 270 / 360 = 0.75 and V = 135 / 180 = 0.75.
    /// </summary>
    public override Vector2 GetUV(float pan, float tilt) => new(Maths.Wrap(pan + 180, 360) / 360, (tilt + 90) / 180);

    public override bool GetPanTiltByUV(Vector2 uv, out float pan, out float tilt)
    {
        (pan, tilt) = (Maths.Wrap((uv.X - 0.5f) * 360, 360), uv.Y * 180 - 90);
        return true;
    }

    public override void UpdateRotation(Camera camera, float pan, float tilt)
    {
        if (pano?.rotationMode == Pano.RotationMode.rotatePanorama)
        {
            // Turning and lowering the panorama has the same effect as turning and raising the eye
            // in the branch below.
            Transform.LocalRotation = camera.Transform.Rotation * Rotations.Euler(0, 90 - pan, 0);
            Transform.Position = camera.Transform.Position - Rise(tilt);
        }
        else if (Eye(camera) is { } eye)
        {
            (eye.LocalRotation, eye.LocalPosition) = (Rotations.Euler(0, pan - 90, 0), Rise(tilt));
        }
    }

    protected override bool ValidateFields() => sides is >= MinSides and <= MaxSides && radius >= MinRadius;

    protected override Mesh BuildMesh() => PanoShapes.Cylinder(radius, height, sides, uv);

    protected override Vector3 GetLocalPosition(float pan, float tilt) =>
        Rotations.Euler(0, pan - 90, 0).Rotate(new(0, 0, radius)) + Rise(tilt);

    /// <summary>
    /// Undoes GetLocalPosition. With height 10, tilt 45 rises 45 / 180 * 10 = 2.5, and 2.5 / 10 *
    /// 180 gives 45 again.
    /// </summary>
    protected override (float Pan, float Tilt) GetPanTiltByLocalPosition(Vector3 point) =>
        (180 - MathHelper.Angle2D(Vector3.Zero, point), point.Y / height * 180);

    private Vector3 Rise(float tilt) => new(0, tilt / 180 * height, 0);
}
