namespace Sorvanta.Vistel.Renderers;

/// <summary>Draws a panorama on a closed mesh round the camera, on a child object of the viewer's.</summary>
public abstract partial class PanoRenderer : Behaviour
{
    private const string MeshObjectName = "Pano Mesh";

    /// <summary>The texture property to fill in a material that has no "_MainTex".</summary>
    public string mainTex = MaterialProperties.MainTexture;

    [Authored]
    private string? _shader;

    private SolidRenderer? meshRenderer;

    // Until the first frame, a new mesh is the first one and raises no update.
    private bool isFirstCreate = true;

    /// <summary>Raised before the first frame, if there is a mesh by then.</summary>
    public event Action? OnStart;

    /// <summary>Raised whenever the mesh is made anew after that.</summary>
    public event Action? OnUpdate;

    public Pano? pano => field = field.IfExists() ?? Get<Pano>();

    public SceneObject? meshGameObject => meshRenderer.IfExists()?.SceneObject;

    public Mesh? mesh => meshRenderer?.Mesh;

    /// <summary>Takes the pointer's hits on the mesh.</summary>
    public CollisionMesh? meshCollider => meshGameObject?.Get<CollisionMesh>();

    public bool hasMesh => meshRenderer.Exists();

    /// <summary>Draws the mesh, or leaves it out while something else hides it. It takes the pointer's hits either way.</summary>
    public void ShowMesh(bool shown)
    {
        if (meshRenderer.IfExists() is { } renderer)
            renderer.Enabled = shown;
    }

    /// <summary>Copied in place of making a material from <see cref="shader"/>.</summary>
    [Authored]
    public Material? defaultMaterial
    {
        get;
        set
        {
            field = value;
            if (hasMesh)
                DropMaterials();
            UpdateMesh();
        }
    }

    /// <summary>One of <see cref="Shaders"/>. Setting none brings back the default.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string shader
    {
        get => _shader ?? defaultShader;
        set
        {
            _shader = value;
            UpdateShader();
        }
    }

    public virtual string defaultShader => Shaders.Unlit;

    public void SetMainTexture(Material material, Texture? texture)
    {
        if (material.HasProperty(MaterialProperties.MainTexture))
            material.MainTexture = texture;
        else if (material.HasProperty(mainTex))
            material.SetTexture(mainTex, texture);
    }

    /// <summary>Makes the mesh anew, if there is one.</summary>
    public void UpdateMesh()
    {
        if (!hasMesh)
            return;
        DestroyMeshItems();
        CreateMesh();
        if (!isFirstCreate)
            OnUpdate?.Invoke();
    }

    /// <summary>Makes a viewer with such a renderer at the top of the scene.</summary>
    protected static T CreatePanoInstance<T>(Action<T> fill)
        where T : PanoRenderer, new()
    {
        var owner = new SceneObject("Panorama");
        var renderer = owner.Add(fill);
        owner.Add<Pano>();
        return renderer;
    }

    /// <summary>Destroys an asset that was made at run time; a loaded one belongs to its bundle.</summary>
    protected static void DestroyIfMade(Asset? asset)
    {
        if (asset is { IsFromBundle: false })
            asset.DestroyNow();
    }

    /// <summary>Gives the shader to the materials in use.</summary>
    public virtual void UpdateShader()
    {
        foreach (var material in meshRenderer?.SharedMaterials ?? [])
            material?.Shader = shader;
    }

    /// <summary>Whether the settings describe a shape that can be made. The setters keep them so.</summary>
    protected abstract bool ValidateFields();

    protected abstract Mesh BuildMesh();

    /// <summary>The materials, one a sub-mesh, with their textures. Those that are missing are made.</summary>
    protected abstract Material[] CreateMaterial();

    /// <summary>Destroys and forgets the materials that <see cref="CreateMaterial"/> gave.</summary>
    protected abstract void DropMaterials();

    protected Material NewMaterial() => defaultMaterial.IfExists()?.Copy() ?? new Material(shader);

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void Reshape<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        UpdateMesh();
    }

    // Waiting for the first frame would leave the screen black in the frame that switches the panorama on.
    protected override void OnEnabled()
    {
        if (!hasMesh)
            CreateMesh();
    }

    protected override void OnFirstFrame()
    {
        isFirstCreate = false;
        OnStart?.Invoke();
    }

    protected override void OnDestroyed()
    {
        DestroyMeshItems();
        DropMaterials();
    }

    private void CreateMesh()
    {
        if (!ValidateFields())
            return;
        var materials = CreateMaterial();
        var owner = SceneObject.FindChild(MeshObjectName) ?? SceneObject.AddChild(MeshObjectName);
        meshRenderer = owner.GetOrAdd<SolidRenderer>();
        meshRenderer.SharedMaterials = materials;
        owner.GetOrAdd<CollisionMesh>().Mesh = meshRenderer.Mesh = BuildMesh();
    }

    private void DestroyMeshItems()
    {
        mesh?.DestroyNow();
        meshGameObject?.DestroyNow();
        meshRenderer = null;
    }
}
