/*
 * Holds the tree of life as nested forks and draws it growing. A node stores no position: Place
 * works it out from where its twigs come in Order and how many generations it spans. Draw uncovers
 * the boughs with a widening disc, then swells a picture on each twig.
 */
using Tarvelle.Bake.Art;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Videos;

/// <summary>A twig with one exhibit, or a fork, of the tree of life. It branches as the animals really are related.</summary>
internal sealed record FamilyTree(string? Exhibit, FamilyTree[] Branches)
{
    private const string You = "you";

    private static readonly Vector2 Crotch = new(768, 720);
    private static readonly FamilyTree Molluscs = Fork("node18", "node5");
    private static readonly FamilyTree Dinosaurs = Fork("node17", Fork("node22", "node1"));
    private static readonly FamilyTree Mammals = Fork(
        Fork(Fork(Fork("node3", You), "node9"), Fork("node23", "node14")),
        "node16"
    );
    /// <summary>
    /// Static fields are set from top to bottom, so the named branches must stand above Life, and
    /// Life above Order.
    /// </summary>
    private static readonly FamilyTree Life = Fork(Fork("node19", Molluscs), Fork("node20", Fork(Dinosaurs, Mammals)));
    private static readonly string[] Order = [.. Life.Twigs];

    public static Vector2 YourTwig => ((FamilyTree)You).Place;

    private IEnumerable<string> Twigs => Exhibit is null ? Branches.SelectMany(branch => branch.Twigs) : [Exhibit];

    private int Generations => Exhibit is null ? 1 + Branches.Max(branch => branch.Generations) : 0;

    /// <summary>Twigs stand along an arch; a fork lies under its twigs, the nearer the trunk the more it bears.</summary>
    private Vector2 Place
    {
        get
        {
            // Order holds 13 twigs, so "you", at index 8, gets 8 / 12 of the 172 degrees: 184 +
            // 115 = 299. A fork takes the mean of its twigs' indexes.
            var across = (float)Twigs.Average(twig => Array.IndexOf(Order, twig)) / (Order.Length - 1);
            // A twig has 0 generations and reaches 1, the full arch; Life has all 7 and reaches 0,
            // the crotch itself. Mammals, with 4, reaches (3 / 7)^1.5, about 0.28.
            var reach = MathF.Pow(1 - Generations / (float)Life.Generations, 1.5f);
            return Crotch + Polar(184 + across * 172, reach) * new Vector2(640, 490);
        }
    }

    public static implicit operator FamilyTree(string exhibit) => new(exhibit, []);

    /// <summary>Draws the tree as it grows outwards from the trunk, from 0 to 1.</summary>
    public static void Draw(Brush b, float grown)
    {
        b.Fill(Limb("768,960,52 764,830,30 768,720,24"), Bark);
        b.Inside(Disc(Crotch.X, Crotch.Y, 760 * grown), () => b.Scenery("boughs", Life.DrawBoughs));
        foreach (var (i, twig) in Order.Index())
        {
            // Twigs open in Order, each 0.015 after the last. The 13th runs from 0.78 to 0.98, so
            // all are open before grown is 1.
            var (at, radius) = (((FamilyTree)twig).Place, 60 * Sets.Ease(grown, 0.6f + i * 0.015f, 0.8f + i * 0.015f));
            if (twig != You)
            {
                b.Medallion(twig, at, radius);
                continue;
            }
            b.Fill(Disc(at.X, at.Y, radius), Tone.Mint);
            b.Noto("child", at.X, at.Y, radius * 1.55f);
            b.Line(Disc(at.X, at.Y, radius), Tone.Amber, radius * 0.07f);
        }
    }

    private static Tone Bark => 0xB4824C;

    private static FamilyTree Fork(params FamilyTree[] branches) => new(null, branches);

    private void DrawBoughs(Brush b)
    {
        foreach (var branch in Branches)
        {
            var (from, to) = (
                new Vector3(Place, 3 + 1.6f * branch.Twigs.Count()),
                new Vector3(branch.Place, 2 + 1.3f * branch.Twigs.Count())
            );
            Vector3[] bough = [from, (from + to) / 2 + new Vector3((to.X - from.X) * 0.06f, 10, 0), to];
            // Leaves go down before the bough, which then covers their bases. A longer bough gets
            // more joints, one for about every 50 units.
            foreach (var joint in Smooth(bough, 1 + (int)(Vector3.Distance(from, to) / 50)))
                b.Fill(Leaf(joint.AsVector2(), b.Any(-170, -10), b.Any(34, 52), 20), b.Vary(0x68A858, 0.2f));
            b.Fill(Limb(bough), Bark);
            branch.DrawBoughs(b);
        }
    }
}
