/*
 * Draws one picture on a sphere or an icosahedron, and converts between angles, UVs and mesh
 * points. Angles passed in count from north, so North is added on the way to the picture or mesh
 * and taken off on the way back. Shape settings are clamped and then stored through Reshape. A
 * changed value rebuilds the mesh even when the current mesh type does not use it.
 */
namespace Sorvanta.Vistel.Renderers;

/// <summary>An equirectangular picture, whose middle lies at local pan 0.</summary>
public sealed class SphericalPanoRenderer : SingleTexturePanoRenderer
{
    private const float MinRadius = 0.001f;
    private const int MinSegments = 4;
    private const int MaxQuality = 4;

    public enum MeshType
    {
        sphere,
        icosahedron,
    }

    [Authored]
    public MeshType meshType
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>How often the icosahedron's faces are split.</summary>
    [Authored]
    public int quality
    {
        get;
        // Clamped before the comparison, so setting 9 when the value is already 4 rebuilds
        // nothing.
        set => Reshape(ref field, Math.Clamp(value, 0, MaxQuality));
    } = 2;

    [Authored]
    public float radius
    {
        get;
        set => Reshape(ref field, MathF.Max(value, MinRadius));
    } = 10;

    [Authored]
    public int segments
    {
        get;
        set => Reshape(ref field, Math.Max(value, MinSegments));
    } = 64;

    [Authored]
    public RectUV uv
    {
        get;
        set => Reshape(ref field, value);
    } = RectUV.full;

    public static SphericalPanoRenderer CreateSphere(Texture? texture, float radius, int segments)
    {
        // The checks come before CreatePanoInstance, so a bad argument throws without leaving an
        // object in the scene.
        CheckRadius(radius);
        if (segments < MinSegments)
            throw new ArgumentException($"The segments must be greater than or equal to {MinSegments}.");
        return CreatePanoInstance<SphericalPanoRenderer>(made =>
            (made.texture, made.radius, made.segments) = (texture, radius, segments)
        );
    }

    public static SphericalPanoRenderer CreateIcosahedron(Texture? texture, float radius, int quality)
    {
        CheckRadius(radius);
        if (quality is < 0 or > MaxQuality)
            throw new ArgumentException($"The quality must be in range from 0 to {MaxQuality}.");
        return CreatePanoInstance<SphericalPanoRenderer>(made =>
            (made.meshType, made.texture, made.radius, made.quality) = (MeshType.icosahedron, texture, radius, quality)
        );
    }

    /// <summary>
    /// With north at 90, pan 180 gives 450, wrapped to 90, so U is 0.25. Tilt is clamped to keep V
    /// between 0 and 1, while pan may be any number of turns.
    /// </summary>
    public override Vector2 GetUV(float pan, float tilt) =>
        new(Maths.Wrap(pan + North + 180, 360) / 360, (Math.Clamp(tilt, -90, 90) + 90) / 180);

    /// <summary>
    /// North comes off after wrapping, so pan can be negative: with north at 90, U 0.25 gives 270 -
    /// 90 = 180, but U 0.5 gives -90.
    /// </summary>
    public override bool GetPanTiltByUV(Vector2 uv, out float pan, out float tilt)
    {
        (pan, tilt) = (Maths.Wrap((uv.X - 0.5f) * 360, 360) - North, uv.Y * 180 - 90);
        return true;
    }

    /// <summary>
    /// Only the setting that the chosen mesh type uses is checked. When this is false, CreateMesh
    /// returns without making a mesh.
    /// </summary>
    protected override bool ValidateFields() =>
        radius >= MinRadius && (meshType == MeshType.icosahedron ? quality <= MaxQuality : segments >= MinSegments);

    protected override Mesh BuildMesh() =>
        meshType == MeshType.sphere ? PanoShapes.Sphere(radius, segments, uv) : Icosphere.Build(radius, quality, uv);

    /// <summary>
    /// The direction has length 1, so scaling it by the radius lands on the sphere; for an
    /// icosahedron the point is likewise taken at the full radius.
    /// </summary>
    protected override Vector3 GetLocalPosition(float pan, float tilt) => GetLocalDirection(pan, tilt) * radius;

    private static void CheckRadius(float radius)
    {
        if (radius < MinRadius)
            throw new ArgumentException($"The radius must be greater than or equal to {MinRadius}.");
    }
}
