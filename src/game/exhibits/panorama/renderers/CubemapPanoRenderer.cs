/*
 * Shows a cubemap on a box through a single material, which is kept across mesh rebuilds until it
 * is dropped. A new cubemap rebuilds the mesh, and CreateMaterial then passes it to the material.
 */
namespace Sorvanta.Vistel.Renderers;

public sealed class CubemapPanoRenderer : CubePanoRenderer
{
    [Authored]
    public Cubemap? cubemap
    {
        get;
        set => Reshape(ref field, value);
    }

    public Material? material { get; private set; }

    public override string defaultShader => Shaders.Cubemap;

    public static CubemapPanoRenderer Create(Cubemap? cubemap, Vector3 size) =>
        cubemap.Exists()
            ? CreatePanoInstance<CubemapPanoRenderer>(made => (made.cubemap, made.size) = (cubemap, size))
            : throw new ArgumentException("Cubemap can not be null.");

    protected override Material[] CreateMaterial()
    {
        material ??= NewMaterial();
        // A copy of defaultMaterial may carry another shader, so the property is checked before it
        // is set.
        if (!material.HasProperty(MaterialProperties.Cubemap))
            throw new InvalidOperationException("Material does not have a cubemap property.");
        material.SetTexture(MaterialProperties.Cubemap, cubemap);
        return [material];
    }

    protected override void DropMaterials()
    {
        // NewMaterial gives a copy or a fresh material, so this one is the renderer's own to
        // destroy.
        material?.DestroyNow();
        material = null;
    }
}
