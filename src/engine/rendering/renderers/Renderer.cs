namespace Tarvelle.Engine;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private Material? ownMaterial;

    /// <summary>One for each sub-mesh.</summary>
    [Authored]
    public Material?[] SharedMaterials { get; set; } = [];

    /// <summary>Among transparent things, a higher order is drawn on top, however far away it is.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>The first material. Changing it changes every object that uses it.</summary>
    public Material? SharedMaterial
    {
        get => SharedMaterials is [var first, ..] ? first.IfExists() : null;
        set => SharedMaterials = [value, .. SharedMaterials.Skip(1)];
    }

    /// <summary>The first material, made this renderer's own: the first read replaces it by a private copy.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null || ownMaterial != SharedMaterial)
                SharedMaterial = ownMaterial = SharedMaterial?.Copy() ?? new Material(Shaders.Unlit);
            return ownMaterial;
        }
    }

    /// <summary>The box in the world that holds all that is drawn.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected abstract Bounds LocalBounds { get; }
}
