/*
 * Answers two questions about a fixed set of triangles: what a ray meets first, and whether
 * anything blocks it within a distance. The constructor builds the tree once through Add, children
 * before parents, into flat arrays that are only read afterwards. Cast and IsShaded both run
 * Search, which takes nodes off a stack, tests their child boxes together and hands leaves to
 * Meet. Meet updates the Found record that Search passes by reference, and its shrinking distance
 * prunes the rest of the walk.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tarvelle.Bake.Halls;

/// <summary>A tree of boxes, eight to a node, that finds what a ray meets. Safe to use from many threads.</summary>
internal sealed class TriangleTree
{
    /// <summary>
    /// Visiting a node takes one entry off and puts back at most eight, so the stack grows by at
    /// most seven a level: 1 + 7 * 18 = 127 entries serve eighteen levels. Past the end, the span
    /// throws.
    /// </summary>
    private const int StackSize = 128;

    private readonly Triangle[] triangles;
    private readonly Node[] nodes;
    private readonly Leaf[] leaves;

    public TriangleTree(IEnumerable<Triangle> source)
    {
        // Must be set before Add runs, because AddLeaf reads this field.
        triangles = [.. source];
        var (newNodes, newLeaves) = (new List<Node>(), new List<Leaf>());
        Add(TriangleGroup.Of(triangles), newNodes, newLeaves);
        (nodes, leaves) = ([.. newNodes], [.. newLeaves]);
    }

    /// <summary>The nearest surface that stops rays of this kind.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, Rays kind, out Hit hit)
    {
        var found = Search(origin, direction, float.MaxValue, kind);
        hit = default;
        if (found.Triangle < 0)
            return false;

        ref readonly var triangle = ref triangles[found.Triangle];
        var normal = triangle.NormalAt(found.B, found.C);
        var face = triangle.Cross;
        // Turns the normal towards the side the ray came from, judged by the face because the
        // normal at the hit may tilt away from it. With face, normal and direction all (0, 0, 1)
        // the product is 1, so the normal becomes (0, 0, -1).
        if (Vector3.Dot(face, direction) * Vector3.Dot(face, normal) > 0)
            normal = -normal;
        var position = origin + direction * found.Distance;
        hit = new(position, normal, triangle.UvAt(found.B, found.C), found.Distance, triangle.Material);
        return true;
    }

    /// <summary>
    /// The limit is exclusive and measured in lengths of direction. Any blocker will do, so Search
    /// stops at the first and not the nearest.
    /// </summary>
    public bool IsShaded(Vector3 origin, Vector3 direction, float distance) =>
        Search(origin, direction, distance, Rays.Shadow).Triangle >= 0;

    [SkipLocalsInit]
    private Found Search(Vector3 origin, Vector3 direction, float limit, Rays kind)
    {
        var (from, along) = (new Lanes(origin), new Lanes(direction));
        // The nudge keeps a ray that runs along an axis from multiplying zero by infinity.
        var inverse = new Lanes(Vector3.One / (direction + new Vector3(1e-12f)));
        var found = new Found(-1, limit, 0, 0);
        Span<(int Child, float Near)> stack = stackalloc (int, float)[StackSize];
        stack[0] = (nodes.Length - 1, 0);
        for (var size = 1; size > 0; )
        {
            var (child, entered) = stack[--size];
            // A hit found since this entry was pushed may already be nearer than its box.
            if (entered > found.Distance)
                continue;
            if (child < 0)
            {
                Meet(leaves[~child], from, along, kind, ref found);
                if (kind == Rays.Shadow && found.Triangle >= 0)
                    break;
                continue;
            }

            ref readonly var node = ref nodes[child];
            var (low, high) = ((node.Min - from) * inverse, (node.Max - from) * inverse);
            // A ray is inside a box from its last entry to its first exit over the three axes. The
            // default operand raises the entry to zero, so a box around the origin counts from 0,
            // and one behind it fails because its exit is negative.
            var near = Max(Max(Min(low.X, high.X), Min(low.Y, high.Y)), Max(Min(low.Z, high.Z), default));
            var far = Min(Min(Max(low.X, high.X), Max(low.Y, high.Y)), Max(low.Z, high.Z));
            var met = Vector256.LessThanOrEqual(near, Min(far * 1.00001f, Vector256.Create(found.Distance)));
            var bottom = size;
            for (var lanes = met.ExtractMostSignificantBits() & node.Used; lanes != 0; lanes &= lanes - 1)
            {
                // Sorted in, so that the nearest child comes off the stack first.
                var lane = BitOperations.TrailingZeroCount(lanes);
                var (place, distance) = (size++, near[lane]);
                // Only this node's entries are sorted: distances 5, 2, 3 end up as 5, 3, 2, and 2
                // is popped next.
                for (; place > bottom && stack[place - 1].Near < distance; place--)
                    stack[place] = stack[place - 1];
                stack[place] = (node.Children[lane], distance);
            }
        }
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Meet(in Leaf leaf, in Lanes from, in Lanes along, Rays kind, ref Found found)
    {
        // Solves for the hit as A + b * ToB + c * ToC. For A (0, 0, 0), B (1, 0, 0), C (0, 1, 0)
        // and a ray from (0.25, 0.25, 1) along (0, 0, -1), scale is 1, b and c are 0.25 and
        // distance is 1.
        var offset = from - leaf.A;
        var (p, q) = (Lanes.Cross(along, leaf.ToC), Lanes.Cross(offset, leaf.ToB));
        var scale = Vector256<float>.One / Lanes.Dot(leaf.ToB, p);
        var (b, c) = (Lanes.Dot(offset, p) * scale, Lanes.Dot(along, q) * scale);
        var distance = Lanes.Dot(leaf.ToC, q) * scale;
        // Triangles overlap by a hair, so that no ray slips between two.
        var inside = Vector256.GreaterThan(Min(Min(b, c), Vector256<float>.One - b - c), Vector256.Create(-1e-5f));
        // Drops hits behind the origin, and those so near that a ray leaving a surface would meet
        // that surface again.
        var met = inside & Vector256.GreaterThan(distance, Vector256.Create(1e-4f));
        for (var lanes = met.ExtractMostSignificantBits() & leaf.Used; lanes != 0; lanes &= lanes - 1)
        {
            var lane = BitOperations.TrailingZeroCount(lanes);
            if (distance[lane] >= found.Distance)
                continue;
            ref readonly var triangle = ref triangles[leaf.Triangles[lane]];
            if ((triangle.Material.Stops & kind) == 0)
                continue;
            // Without an outline the left side is null, which is not false, so the triangle is
            // solid. With one, the ray passes wherever Covers returns false.
            if (triangle.Material.Outline?.Covers(triangle.UvAt(b[lane], c[lane])) != false)
                found = new(leaf.Triangles[lane], distance[lane], b[lane], c[lane]);
        }
    }

    private static Vector256<float> Min(Vector256<float> a, Vector256<float> b) => Vector256.MinNative(a, b);

    private static Vector256<float> Max(Vector256<float> a, Vector256<float> b) => Vector256.MaxNative(a, b);

    /// <returns>A node's index, or the complement of a leaf's. The root is added last.</returns>
    private int Add(TriangleGroup group, List<Node> newNodes, List<Leaf> newLeaves)
    {
        var parts = group.Divided(Lanes.Count);
        // Lazy: the recursion runs when Packed enumerates this below, before the parent is added,
        // which is what puts the root last. Enumerating it twice would add the children twice.
        var children = parts.Select(part => part.Count > Lanes.Count ? Add(part, newNodes, newLeaves) : AddLeaf(part));
        var (min, max) = (parts.Select(part => part.Bounds.Min), parts.Select(part => part.Bounds.Max));
        newNodes.Add(new(Lanes.Of(min), Lanes.Of(max), Packed(children), (1u << parts.Count) - 1));
        return newNodes.Count - 1;

        int AddLeaf(TriangleGroup part)
        {
            var own = part.Indices.Select(index => triangles[index]).ToList();
            var a = Lanes.Of(own.Select(triangle => triangle.A.Position));
            var b = Lanes.Of(own.Select(triangle => triangle.B.Position));
            var c = Lanes.Of(own.Select(triangle => triangle.C.Position));
            newLeaves.Add(new(a, b - a, c - a, Packed(part.Indices), (1u << part.Count) - 1));
            // The complement is negative even for index 0, so the sign tells leaf from node: leaf
            // 0 becomes -1 and leaf 4 becomes -5.
            return ~(newLeaves.Count - 1);
        }
    }

    /// <summary>
    /// The zeros fill short lists up to a whole vector. Zero is also a real index, so readers must
    /// mask lanes with Used; three values give the mask 0b111.
    /// </summary>
    private static Vector256<int> Packed(IEnumerable<int> values) =>
        Vector256.Create([.. values, .. new int[Lanes.Count]]);

    private readonly record struct Node(Lanes Min, Lanes Max, Vector256<int> Children, uint Used);

    private readonly record struct Leaf(Lanes A, Lanes ToB, Lanes ToC, Vector256<int> Triangles, uint Used);

    private readonly record struct Found(int Triangle, float Distance, float B, float C);
}
