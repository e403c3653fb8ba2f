/*
 * Keeps one texture and one material for each of six box faces. The index of a side ties
 * everything together: the same number picks its texture, its material, its sub-mesh and its
 * download. Textures may be set before there is a mesh; they are stored, and CreateMaterial
 * applies them when the mesh is built. Downloads end in SetSide, which changes a single material
 * without rebuilding the box.
 */
namespace Sorvanta.Vistel.Renderers;

/// <summary>A box of six pictures, in the order of <see cref="CubeUV.sides"/>.</summary>
public sealed class CubeFacesPanoRenderer : CubePanoRenderer
{
    public const int Sides = 6;

    private const int IndicesPerSide = 6;

    /// <summary>The pictures that the renderer fetched, and therefore owns.</summary>
    private readonly Texture?[] downloaded = new Texture?[Sides];

    [Authored]
    private Texture?[] _textures = [];

    public Texture?[] textures
    {
        // An array of the wrong length is swapped for six empty slots, so callers can index any
        // side. The array handed out is the stored one.
        get => _textures is { Length: Sides } ? _textures : _textures = new Texture?[Sides];
        set
        {
            // The array is copied, so later changes to the caller's array do not reach the
            // renderer.
            _textures = value switch
            {
                null => throw new ArgumentException("Array of textures can not be null"),
                { Length: not Sides } => throw new ArgumentException("Array of textures must have a size of 6"),
                _ => [.. value],
            };
            UpdateMesh();
        }
    }

    /// <summary>One a face, once there is a mesh.</summary>
    public Material[] materials { get; private set; } = [];

    public static CubeFacesPanoRenderer Create(Texture?[]? textures, Vector3 size) =>
        textures switch
        {
            null => throw new ArgumentException("Textures can not be null."),
            { Length: not Sides } => throw new ArgumentException("Textures.Length must be 6."),
            _ => CreatePanoInstance<CubeFacesPanoRenderer>(made => (made.textures, made.size) = (textures, size)),
        };

    public void SetSide(int index, Texture? texture)
    {
        if (index is < 0 or >= Sides)
            throw new ArgumentException("The index should be in the range of 0 to 5");
        // Stored first, so a mesh built later picks it up. The materials are touched only with a
        // mesh, since the list is empty before the first build.
        textures[index] = texture;
        if (hasMesh)
            SetMainTexture(materials[index], texture);
    }

    public void Download(string[]? urls)
    {
        foreach (var (side, url) in Checked(urls).Index())
            FetchSide(side, url);
    }

    /// <summary>A face's full picture is asked for once its small one has arrived.</summary>
    public void Download(string[]? lowresURLs, string[]? urls)
    {
        // Both lists are checked before the first request starts, so a bad one leaves nothing half
        // loaded.
        var full = Checked(urls);
        foreach (var (side, url) in Checked(lowresURLs).Index())
            FetchSide(side, url).OnSuccess += _ => FetchSide(side, full[side]);
    }

    protected override Mesh BuildMesh()
    {
        var box = base.BuildMesh();
        // Side n takes indices 6n to 6n + 5, two triangles, and sub-mesh n is drawn with
        // materials[n].
        box.SetSubMeshes([.. box.Triangles.Chunk(IndicesPerSide)]);
        return box;
    }

    protected override Material[] CreateMaterial()
    {
        // UpdateMesh keeps the materials, so a rebuild reuses them; new ones are made only at
        // first or after DropMaterials has emptied the list.
        if (materials.Length == 0)
            materials = [.. CubeUV.sides.Select(_ => NewMaterial())];
        foreach (var (side, material) in materials.Index())
        {
            material.Name = CubeUV.sides[side];
            SetMainTexture(material, textures[side]);
        }
        return materials;
    }

    protected override void DropMaterials()
    {
        Array.ForEach(materials, DestroyIfMade);
        materials = [];
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Only fetched pictures are destroyed here; textures that callers set are left alone.
        Array.ForEach(downloaded, DestroyIfMade);
    }

    private static string[] Checked(string[]? urls) =>
        urls switch
        {
            null => throw new ArgumentException("URLs can not be null"),
            { Length: not Sides } => throw new ArgumentException("URLs of panorama sides must have a size of 6"),
            _ => urls,
        };

    private Requests.WWWRequest FetchSide(int side, string url) =>
        Fetch(
            url,
            picture =>
            {
                // The side's previous download is released before its slot is overwritten, as no
                // other reference is kept for freeing it.
                DestroyIfMade(downloaded[side]);
                SetSide(side, downloaded[side] = picture);
            }
        );
}
