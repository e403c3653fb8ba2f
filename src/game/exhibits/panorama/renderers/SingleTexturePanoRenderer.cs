namespace Sorvanta.Vistel.Renderers;

public interface ISingleTexturePanoRenderer
{
    Texture? texture { get; set; }

    void Download(string url);

    /// <summary>Shows the small picture while the full one is on its way.</summary>
    void Download(string lowresURL, string url);

    /// <summary>False when the panorama does not show that point of the texture.</summary>
    bool GetPanTiltByUV(Vector2 uv, out float pan, out float tilt);

    Vector2 GetUV(float pan, float tilt);
}

/// <summary>A panorama in one picture. A texture or material that was made at run time goes with the renderer.</summary>
public abstract class SingleTexturePanoRenderer : PanoRenderer, ISingleTexturePanoRenderer
{
    [Authored]
    private Material? _material;

    [Authored]
    public Texture? texture
    {
        get;
        set
        {
            field = value;
            if (hasMesh && material is { } shown)
                SetMainTexture(shown, value);
        }
    }

    public Material? material
    {
        get => _material.IfExists();
        set
        {
            if (value == _material)
                return;
            if (hasMesh)
                DropMaterials();
            _material = value;
            UpdateMesh();
        }
    }

    public void Download(string url) => Fetch(url, Replace);

    public void Download(string lowresURL, string url) => Fetch(lowresURL, Replace).OnComplete += _ => Download(url);

    public abstract bool GetPanTiltByUV(Vector2 uv, out float pan, out float tilt);

    public abstract Vector2 GetUV(float pan, float tilt);

    /// <summary>Shows a fetched picture, and releases the one before it unless that belongs to a bundle.</summary>
    internal void Replace(Texture downloaded)
    {
        DestroyIfMade(texture);
        texture = downloaded;
    }

    protected override Material[] CreateMaterial()
    {
        _material = material ?? NewMaterial();
        SetMainTexture(_material, texture);
        return [_material];
    }

    protected override void DropMaterials()
    {
        DestroyIfMade(_material);
        _material = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DestroyIfMade(texture);
    }
}
