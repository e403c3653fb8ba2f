using System.Runtime.InteropServices;

namespace Tarvelle.Engine;

/// <summary>The quads of one visual, in its canvas's pixels. They are kept until the visual changes.</summary>
internal sealed class Patch
{
    private readonly List<Vertex> quads = [];
    private readonly List<HalfPlane> cuts = [];
    private Clipping? clip;

    public Placement Placement { get; private set; }

    /// <summary>Null for plain colour.</summary>
    public Texture? Texture { get; set; }

    public void Begin(Placement placement)
    {
        (Placement, Texture, clip) = (placement, null, placement.Clip);
        quads.Clear();
        cuts.Clear();
    }

    /// <summary>Hides all of the patch that lies outside a box of the object's own space.</summary>
    public void ClipTo(Rect box) => clip = Placement.ClippedTo(box).Clip;

    /// <summary>Of what is added from now on, keeps only the part to the left of a line in the object's own space.</summary>
    public void Cut(Vector2 point, Vector2 direction) => cuts.Add(new(point, new(-direction.Y, direction.X)));

    public void ForgetCuts() => cuts.Clear();

    /// <summary>Adds a box of the object's own space that shows a region of the texture.</summary>
    public void Add(Rect box, Rect region, Color color)
    {
        color.A *= Placement.Alpha;
        if (box.Width <= 0 || box.Height <= 0 || color.A <= 0)
            return;

        Span<Vector2> polygon = stackalloc Vector2[4 + cuts.Count];
        (polygon[0], polygon[1], polygon[2], polygon[3]) = (
            box.Min,
            new(box.X, box.Max.Y),
            box.Max,
            new(box.Max.X, box.Y)
        );
        var count = 4;
        foreach (var cut in cuts)
            count = cut.Trim(polygon, count);

        // A fan of quads; the last is a triangle when the number of corners is odd.
        for (var i = 1; i + 1 < count; i += 2)
            quads.AddRange(At(polygon[0]), At(polygon[i]), At(polygon[i + 1]), At(polygon[Math.Min(i + 2, count - 1)]));

        Vertex At(Vector2 point) =>
            new(
                new(Vector2.Transform(point, Placement.ToPixels), 0),
                region.Min + region.Size * (point - box.Min) / box.Size,
                color
            );
    }

    public void AddTo(TriangleBatch batch, Material? material)
    {
        batch.Clip = clip;
        batch.AddQuads(CollectionsMarshal.AsSpan(quads), Texture, material);
    }

    private readonly record struct HalfPlane(Vector2 Point, Vector2 Inwards)
    {
        /// <summary>Cuts a convex polygon in place and returns its new number of corners, which is at most one more.</summary>
        public int Trim(Span<Vector2> polygon, int count)
        {
            Span<Vector2> kept = stackalloc Vector2[2 * count];
            var keptCount = 0;
            for (var i = 0; i < count; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % count]);
                var (fromDepth, toDepth) = (Vector2.Dot(from - Point, Inwards), Vector2.Dot(to - Point, Inwards));
                if (fromDepth >= 0)
                    kept[keptCount++] = from;
                if (fromDepth * toDepth < 0)
                    kept[keptCount++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
            }
            keptCount = Math.Min(keptCount, count + 1);
            kept[..keptCount].CopyTo(polygon);
            return keptCount;
        }
    }
}
