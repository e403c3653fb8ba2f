namespace Tarvelle.Engine;

/// <summary>
/// Triangles, wound clockwise as seen from the front. To change a mesh, assign its arrays; changes made inside them go
/// unnoticed. Normals, coordinates and colours are one a position, or left empty.
/// </summary>
public sealed class Mesh : Asset
{
    private IDeviceMesh? resident;
    private Bounds? bounds;

    /// <summary>Where in <see cref="Triangles"/> each sub-mesh after the first begins.</summary>
    [Authored]
    private int[] splits = [];

    [Authored]
    private int[] triangles = [];

    [Authored]
    public Vector3[] Positions
    {
        get;
        set => Change(ref field, value);
    } = [];

    [Authored]
    public Vector3[] Normals
    {
        get;
        set => Change(ref field, value);
    } = [];

    [Authored]
    public Vector2[] Uvs
    {
        get;
        set => Change(ref field, value);
    } = [];

    [Authored]
    public Color[] Colors
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>Three indices a triangle, of all sub-meshes. Setting them makes one sub-mesh.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            splits = [];
            Change(ref triangles, value);
        }
    }

    public int SubMeshCount => splits.Length + 1;

    /// <summary>Grows with every change, for those who keep something derived from the mesh.</summary>
    public int Version { get; private set; }

    public Bounds Bounds =>
        bounds ??=
            Positions.Length == 0
                ? default
                : Bounds.Between(Positions.Aggregate(Vector3.Min), Positions.Aggregate(Vector3.Max));

    private bool IsSound =>
        triangles.Length % 3 == 0
        && Array.TrueForAll(triangles, index => (uint)index < Positions.Length)
        && splits.Prepend(0).Zip(splits.Append(triangles.Length)).All(range => range.First <= range.Second);

    /// <summary>Sets the triangles in groups, each drawn with the renderer's material of the same index.</summary>
    public void SetSubMeshes(params int[][] subMeshes)
    {
        Triangles = [.. subMeshes.SelectMany(indices => indices)];
        var end = 0;
        splits = [.. subMeshes.SkipLast(1).Select(indices => end += indices.Length)];
    }

    public Mesh Copy() =>
        new()
        {
            Name = Name,
            Positions = [.. Positions],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colors = [.. Colors],
            triangles = [.. triangles],
            splits = splits,
        };

    internal Vertex VertexAt(int index) =>
        new(
            Positions[index],
            index < Uvs.Length ? Uvs[index] : Vector2.Zero,
            index < Colors.Length ? Colors[index] : Color.White,
            index < Normals.Length ? Normals[index] : Vector3.UnitY
        );

    internal void Draw(IGraphicsDevice device, in DrawState state, int subMesh)
    {
        var first = subMesh == 0 ? 0 : splits[subMesh - 1];
        var end = subMesh < splits.Length ? splits[subMesh] : triangles.Length;
        device.Draw(state, resident ??= Upload(device), first, end - first);
    }

    /// <summary>Frees the device's copy; the next use makes a new one.</summary>
    internal void Evict()
    {
        if (resident is null)
            return;
        resident.Dispose();
        resident = null;
        Residency.Meshes.Remove(this);
    }

    protected internal override void Validate()
    {
        if (!IsSound)
            throw new InvalidDataException($"The triangles of the mesh [{Name}] don't fit its vertices");
    }

    protected override void Release() => (Positions, Normals, Uvs, Colors, Triangles) = ([], [], [], [], []);

    private IDeviceMesh Upload(IGraphicsDevice device)
    {
        Residency.Meshes.Add(this);
        if (IsSound)
            return device.CreateMesh([.. Enumerable.Range(0, Positions.Length).Select(VertexAt)], triangles);
        Log.Error($"The triangles of the mesh [{Name}] don't fit its vertices");
        return device.CreateMesh([], []);
    }

    private void Change<T>(ref T[] current, T[] value)
    {
        current = value ?? [];
        bounds = null;
        Version++;
        Evict();
    }
}
