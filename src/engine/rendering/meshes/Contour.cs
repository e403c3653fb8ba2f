namespace Tarvelle.Engine;

/// <summary>A flat path with normals on its right-hand side. A sharp corner appears twice, once with each edge's normal.</summary>
internal sealed class Contour
{
    public const float UsualSmoothing = 35;

    /// <param name="path">Closed when it ends where it began.</param>
    /// <param name="smoothUpTo">The largest bend, in degrees, that still counts as a curve.</param>
    public Contour(IEnumerable<Vector2> path, float smoothUpTo)
    {
        var places = WithoutRepeats(path);
        if (places.Count < 2)
            throw new ArgumentException("A path needs two different points", nameof(path));
        var edges = places.Zip(places.Skip(1), (from, to) => to - from).ToList();
        var (length, travelled) = (edges.Sum(edge => edge.Length()), 0f);
        var closed = places[0].IsNear(places[^1]);

        for (var i = 0; i < places.Count; i++)
        {
            var before = NormalOf(i > 0 ? edges[i - 1] : edges[closed ? ^1 : 0]);
            var after = NormalOf(i < edges.Count ? edges[i] : edges[closed ? 0 : ^1]);
            var along = travelled / length;
            if (Vector2.Dot(before, after) > MathF.Cos(smoothUpTo * Maths.DegreesToRadians))
            {
                Points.Add((places[i], Vector2.Normalize(before + after), along));
            }
            else
            {
                if (i > 0)
                    Points.Add((places[i], before, along));
                if (i < edges.Count)
                    Points.Add((places[i], after, along));
            }
            travelled += i < edges.Count ? edges[i].Length() : 0;
        }
    }

    /// <summary><c>Along</c> runs from 0 to 1, by length.</summary>
    public List<(Vector2 Place, Vector2 Normal, float Along)> Points { get; } = [];

    public static Vector2 NormalOf(Vector2 edge) => Vector2.Normalize(new(edge.Y, -edge.X));

    public static List<Vector2> WithoutRepeats(IEnumerable<Vector2> path)
    {
        List<Vector2> places = [];
        foreach (var place in path)
        {
            if (places.Count == 0 || !places[^1].IsNear(place))
                places.Add(place);
        }
        return places;
    }
}
