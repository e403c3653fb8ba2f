/*
 * Turns a flat outline with holes into a solid of a given depth. Each loop is first cleaned and
 * turned to a fixed direction, on which the outward normals, the inset and the filling all rely. A
 * sheet of quads then forms the walls and bevels of each loop, and the filled insets close front
 * and back. Walls and faces have separate vertices, so their normals can differ where they meet.
 */
namespace Tarvelle.Engine;

/// <summary>Builds the slab of <see cref="Meshes.Extrude"/>.</summary>
internal static class Extrusion
{
    /// <summary>Keeps the bevel of a very pointed corner from shooting far into the slab.</summary>
    private const float LongestMitre = 3;

    public static Mesh Build(IEnumerable<Vector2> outline, IEnumerable<Vector2>[] holes, float depth, float bevel)
    {
        // With the outline anticlockwise and the holes clockwise, the solid is always on the left.
        List<Vector2>[] loops =
        [
            Loop(outline, anticlockwise: true),
            .. holes.Select(hole => Loop(hole, anticlockwise: false)),
        ];
        // Bevels and faces both end on these points, so no gap opens between them. A bevel of 0
        // leaves the loops where they are.
        var insets = Array.ConvertAll(loops, loop => Inset(loop, bevel));
        var box = Rect.Between(loops[0].Aggregate(Vector2.Min), loops[0].Aggregate(Vector2.Max));
        var builder = new MeshBuilder();

        foreach (var (loop, inset) in loops.Zip(insets))
        {
            // Loop took the closing point off; without it here, the wall would lack its last side.
            var points = new Contour([.. loop, loop[0]], Contour.UsualSmoothing).Points;
            // From the front face over both bevels to the back one; the normals lean, so that a bevel looks round.
            (bool Inner, float Z, float Lean)[] rings =
                bevel > 0
                    ?
                    [
                        (true, -depth / 2, -2),
                        (false, bevel - depth / 2, 0),
                        (false, depth / 2 - bevel, 0),
                        (true, depth / 2, 2),
                    ]
                    : [(false, -depth / 2, 0), (false, depth / 2, 0)];
            builder.AddSheet(
                points.Count,
                rings.Length,
                (column, row) =>
                {
                    var (place, normal, _) = points[column];
                    // Contour passes points on unaltered, so an exact search finds the index, also
                    // for a sharp corner's second copy and for the closing point, which gives 0.
                    place = rings[row].Inner ? inset[loop.IndexOf(place)] : place;
                    return (new(place, rings[row].Z), Vector3.Normalize(new(normal, rings[row].Lean)), UvAt(place));
                }
            );
        }

        var face = Triangulation.Fill(insets[0], insets[1..]);
        foreach (var side in (int[])[-1, 1])
        {
            // Triangles share corners, so each place becomes one vertex a side. One list serves
            // both sides, since AddTriangle winds by the normals.
            var indices = face.Distinct()
                .ToDictionary(
                    place => place,
                    place => builder.AddVertex(new(place, side * depth / 2), side * Vector3.UnitZ, UvAt(place))
                );
            for (var i = 0; i < face.Count; i += 3)
                builder.AddTriangle(indices[face[i]], indices[face[i + 1]], indices[face[i + 2]]);
        }
        return builder.Build("Extrusion");

        Vector2 UvAt(Vector2 place) => (place - box.Min) / box.Size;
    }

    private static List<Vector2> Loop(IEnumerable<Vector2> outline, bool anticlockwise)
    {
        var loop = Contour.WithoutRepeats(outline);
        if (loop.Count > 1 && loop[0].IsNear(loop[^1]))
            loop.RemoveAt(loop.Count - 1);
        if (loop.Count < 3)
            throw new ArgumentException("An outline needs three different points", nameof(outline));
        // Twice the signed area, positive when anticlockwise: the unit square (0, 0), (1, 0), (1,
        // 1), (0, 1) gives 0 + 1 + 1 + 0 = 2.
        var area = loop.Select((place, i) => Vector2.Cross(place, loop[(i + 1) % loop.Count])).Sum();
        if (area > 0 != anticlockwise)
            loop.Reverse();
        return loop;
    }

    private static List<Vector2> Inset(List<Vector2> loop, float distance) =>
        [
            .. loop.Select(
                (place, i) =>
                {
                    var before = Contour.NormalOf(place - loop[(i + loop.Count - 1) % loop.Count]);
                    var after = Contour.NormalOf(loop[(i + 1) % loop.Count] - place);
                    // Moves both edges by the full distance: normals (1, 0) and (0, 1) give (1, 1)
                    // / 1. The floor of 2/9 holds the mitre's length to 3 at sharper corners.
                    var mitre =
                        (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 2 / (LongestMitre * LongestMitre));
                    return place - mitre * distance;
                }
            ),
        ];
}
