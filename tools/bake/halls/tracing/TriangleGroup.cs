/*
 * Divides triangles into compact boxes, weighing each possible cut by box area times triangle
 * count. Divided repeatedly cuts the part with the largest box, and Partition finds that cut by
 * sorting triangle centres into bins along the three axes. Groups from one call of Of are slices
 * of a single array that Partition reorders in place, so dividing a group can change the order of
 * its Indices but not its members or bounds.
 */
namespace Tarvelle.Bake.Halls;

/// <summary>Some of a scene's triangles, which can be divided where a ray gains most by it.</summary>
internal sealed class TriangleGroup
{
    private const int Bins = 16;

    private readonly ArraySegment<(int Index, Bounds Bounds)> members;

    private TriangleGroup(ArraySegment<(int Index, Bounds Bounds)> members)
    {
        this.members = members;
        foreach (var member in members)
            Bounds = Bounds.With(member.Bounds);
    }

    public Bounds Bounds { get; } = Bounds.Empty;

    public int Count => members.Count;

    public IEnumerable<int> Indices => members.Select(member => member.Index);

    public static TriangleGroup Of(Triangle[] triangles) =>
        new(triangles.Select((triangle, index) => (index, triangle.Bounds)).ToArray());

    /// <summary>Up to that many parts; a part with no more triangles than that is left whole.</summary>
    public List<TriangleGroup> Divided(int most)
    {
        List<TriangleGroup> parts = [this];
        // MaxBy gives null once no part is big enough to cut, which ends the loop early.
        while (parts.Count < most && parts.Where(p => p.Count > most).MaxBy(p => p.Bounds.HalfArea) is { } largest)
        {
            parts.Remove(largest);
            var first = largest.Partition();
            parts.AddRange(new TriangleGroup(largest.members[..first]), new TriangleGroup(largest.members[first..]));
        }
        return parts;
    }

    /// <summary>Moves one side of the cheapest cut to the front, and returns how many lie there.</summary>
    private int Partition()
    {
        var centres = members.Aggregate(Bounds.Empty, (all, member) => all.With(member.Bounds.Centre));
        // The 0.01 keeps the furthest centre in bin 15 rather than 16, and the floor avoids
        // dividing by zero on an axis where the centres coincide.
        var scale = new Vector3(Bins - 0.01f) / Vector3.Max(centres.Size, new(1e-6f));
        var (_, axis, cut) = Enumerable.Range(0, 3).Select(CheapestCut).Min();

        var span = members.AsSpan();
        var first = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (BinOf(span[i].Bounds, axis) >= cut)
                continue;
            (span[first], span[i]) = (span[i], span[first]);
            first++;
        }
        // When the centres coincide on all axes no cut is found and first stays 0; halving by
        // count still leaves both parts non-empty, so Divided makes progress.
        return first == 0 || first == Count ? Count / 2 : first;

        int BinOf(Bounds bounds, int axis) => (int)((bounds.Centre - centres.Min) * scale)[axis];

        (float Cost, int Axis, int Cut) CheapestCut(int axis)
        {
            Span<Bin> bins = stackalloc Bin[Bins];
            bins.Fill(new(Bounds.Empty, 0));
            foreach (var (_, bounds) in members)
                bins[BinOf(bounds, axis)] += new Bin(bounds, 1);

            // Each entry becomes the sum of its own bin and those after it. This needs a copy, as
            // below still adds up the single bins.
            Span<Bin> above = [.. bins];
            for (var i = Bins - 2; i >= 0; i--)
                above[i] += above[i + 1];

            // At cut i, below holds bins 0 to i - 1 and above[i] the rest; bin i joins below only
            // after the test.
            var (best, below) = ((Cost: float.MaxValue, axis, 0), bins[0]);
            for (var i = 1; i < Bins; below += bins[i++])
            {
                if (below.Count > 0 && above[i].Count > 0 && below.Cost + above[i].Cost < best.Cost)
                    best = (below.Cost + above[i].Cost, axis, i);
            }
            return best;
        }
    }

    private readonly record struct Bin(Bounds Bounds, int Count)
    {
        public float Cost => Bounds.HalfArea * Count;

        public static Bin operator +(Bin a, Bin b) => new(a.Bounds.With(b.Bounds), a.Count + b.Count);
    }
}
