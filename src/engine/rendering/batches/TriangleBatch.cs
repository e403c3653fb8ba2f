using System.Runtime.InteropServices;

namespace Tarvelle.Engine;

/// <summary>
/// Collects the elements of a flat picture, back to front, into few draws: an element joins an earlier draw of its
/// own kind whenever nothing drawn in between overlaps it. Both sides of a triangle show.
/// </summary>
public sealed class TriangleBatch
{
    /// <summary>How many draws an element may move back past.</summary>
    private const int Reach = 24;

    private const int QuadCorners = 4;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>The first <see cref="DrawCount"/> are in use; the rest are kept for their lists.</summary>
    private readonly List<BatchGroup> groups = [];

    /// <summary>Applies to what is added from now on.</summary>
    public Clipping? Clip { get; set; }

    internal int DrawCount { get; private set; }

    internal ReadOnlySpan<BatchGroup> Groups => CollectionsMarshal.AsSpan(groups)[..DrawCount];

    private static ReadOnlySpan<int> QuadTriangles => [0, 1, 2, 0, 2, 3];

    public void AddQuad(Rect area, Rect uv, Color color, Texture? texture, Material? material = null) =>
        AddQuads(
            [
                new(new Vector3(area.Min, 0), uv.Min, color),
                new(new Vector3(area.X, area.Max.Y, 0), new Vector2(uv.X, uv.Max.Y), color),
                new(new Vector3(area.Max, 0), uv.Max, color),
                new(new Vector3(area.Max.X, area.Y, 0), new Vector2(uv.Max.X, uv.Y), color),
            ],
            texture,
            material
        );

    /// <summary>Adds one element of four corners a quad, in order round it. No texture is plain white.</summary>
    public void AddQuads(ReadOnlySpan<Vertex> corners, Texture? texture, Material? material = null)
    {
        if (corners.Length < QuadCorners || texture is { IsDestroyed: true } or Cubemap)
            return;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (faintest, strongest) = (1f, 0f);
        foreach (ref readonly var corner in corners)
        {
            min = Vector2.MinNative(min, corner.Position.AsVector2());
            max = Vector2.MaxNative(max, corner.Position.AsVector2());
            faintest = float.MinNative(faintest, corner.Color.A);
            strongest = float.MaxNative(strongest, corner.Color.A);
        }
        var box = new BatchGroup.Box(min, max);
        if (strongest <= 0 || (Clip is { } clip && !box.Overlaps(new(clip.Area.Min, clip.Area.Max))))
            return;

        var group = GroupFor(new(texture, material.IfExists(), Clip), box);
        group.Note(box, isFaint: faintest < 1);
        for (var first = 0; first + QuadCorners <= corners.Length; first += QuadCorners)
        {
            foreach (var corner in QuadTriangles)
                group.Indices.Add(vertices.Count + first + corner);
        }
        vertices.AddRange(corners);
    }

    internal void Reset()
    {
        foreach (var group in Groups)
            group.Reset();
        vertices.Clear();
        DrawCount = 0;
        Clip = null;
    }

    /// <summary>Sends the triangles to the device, those of each group after those of the group before.</summary>
    internal void Stream(IGraphicsDevice device)
    {
        indices.Clear();
        foreach (var group in Groups)
            indices.AddRange(CollectionsMarshal.AsSpan(group.Indices));
        device.Stream(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
    }

    private BatchGroup GroupFor(BatchGroup.Look look, BatchGroup.Box box)
    {
        // A blur reads the pixels round it too, so it keeps its place among the rest.
        for (var i = DrawCount - 1; i >= Math.Max(0, DrawCount - Reach) && !look.Blurs; i--)
        {
            if (groups[i].Kind == look)
                return groups[i];
            if (groups[i].Kind.Blurs || groups[i].Overlaps(box))
                break;
        }
        if (DrawCount == groups.Count)
            groups.Add(new BatchGroup());
        groups[DrawCount].Kind = look;
        return groups[DrawCount++];
    }
}
