namespace Tarvelle.Museum;

/// <summary>In a row of pieces, one that drags its neighbour along. An arrow between the two shows it.</summary>
public readonly record struct Link(int From, int To)
{
    internal static List<int> Followers(IEnumerable<Link> links, int piece) =>
        [.. links.Where(link => link.From == piece).Select(link => link.To)];

    /// <summary>A bar from one piece's place in the row to the other's, with its head in the middle.</summary>
    internal Mesh Arrow(int count, float spacing)
    {
        var middle = (Joinery.InRow(From, count, spacing) + Joinery.InRow(To, count, spacing)) / 2;
        return Meshes
            .Combine(Joinery.Bar(0.005f, spacing * 0.8f), Joinery.Arrow(0.032f, To - From))
            .Moved(middle, 0, -0.006f);
    }
}
