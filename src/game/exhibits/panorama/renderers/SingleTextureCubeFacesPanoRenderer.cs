/*
 * Converts between view angles and points of a picture that holds all six faces, with cubeUV
 * saying where each face lies. Angles become a point on the box, then a face, then a place within
 * that face's area; GetPanTiltByUV goes the other way. The mesh is built from the same size and
 * layout, so the conversions match what is drawn.
 */
namespace Sorvanta.Vistel.Renderers;

/// <summary>A box whose six faces lie in one picture.</summary>
public sealed class SingleTextureCubeFacesPanoRenderer : SingleTexturePanoRenderer
{
    [Authored]
    public CubeUV cubeUV
    {
        get;
        set
        {
            // The same layout may come back with other faces.
            field = value;
            UpdateMesh();
        }
    } = new();

    [Authored]
    public Vector3 size
    {
        get;
        set => Reshape(ref field, value);
    } = new(10);

    public static SingleTextureCubeFacesPanoRenderer Create(Texture? texture, Vector3 size, CubeUV cubeUV) =>
        CreatePanoInstance<SingleTextureCubeFacesPanoRenderer>(made =>
            (made.texture, made.size, made.cubeUV) = (texture, size, cubeUV)
        );

    public override Vector2 GetUV(float pan, float tilt)
    {
        // Dividing by half the size puts the face that was hit at 1 or -1 on its axis, whatever
        // the box's proportions.
        var point = GetLocalPosition(pan, tilt) / (size / 2);
        var side = BoxFace.IndexAt(point);
        var fractions = BoxFace.All[side].FractionsOf(point);
        return cubeUV[side].GetUVBilinear(fractions.X, fractions.Y);
    }

    public override bool GetPanTiltByUV(Vector2 uv, out float pan, out float tilt)
    {
        // A negative index means that no face covers this point; the layout is then not indexed,
        // and both angles are zero.
        var side = cubeUV.GetSideIndex(uv);
        (pan, tilt) = side < 0 ? default : GetPanTiltByLocalPosition(cubeUV[side].GetWorldPosition(uv, side) * size);
        return side >= 0;
    }

    protected override bool ValidateFields() => true;

    protected override Mesh BuildMesh() => PanoShapes.Box(size, cubeUV);

    protected override Vector3 GetLocalPosition(float pan, float tilt) => GetPointOnBox(pan, tilt, size);
}
