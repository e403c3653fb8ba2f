/*
 * Builds a box mesh and finds where a view direction meets it, both from the same size, while
 * subclasses supply the materials.
 */
namespace Sorvanta.Vistel.Renderers;

/// <summary>A box whose every face shows a whole picture.</summary>
public abstract class CubePanoRenderer : PanoRenderer
{
    [Authored]
    public Vector3 size
    {
        get;
        set => Reshape(ref field, value);
    } = new(10);

    protected override bool ValidateFields() => true;

    protected override Mesh BuildMesh() => PanoShapes.Box(size, new CubeUV());

    protected override Vector3 GetLocalPosition(float pan, float tilt) => GetPointOnBox(pan, tilt, size);
}
