/*
 * Builds small display models out of a Modeller's primitives. Numbered and Showpiece both choose a
 * builder from the Kinds table and run it on the frame they are given, while Jar can also be
 * called directly. A builder that varies takes its random source from that frame through Chance,
 * and tints come from Bright, which turns a listed screen colour into linear light.
 */
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>The small things in cases and on shelves. Each stands on the origin and is about 30 cm tall.</summary>
internal static class Specimens
{
    private static readonly string[] Tints = ["#E9A23B", "#D9664A", "#9A6CC4", "#48B0A4", "#E58C9A", "#5A93D0"];
    /// <summary>
    /// Order matters here: Showpiece draws only from the first two entries, and Numbered maps 0 to
    /// 5 onto the table and starts again at 6. A negative number would index outside it.
    /// </summary>
    private static readonly Action<Modeller>[] Kinds = [Crystals, Shell, Egg, Jar, Books, Sprig];

    public static Vector3 Bright(Random chance) => Colours.Linear(Tints[chance.Next(Tints.Length)]);

    /// <summary>The kinds come round in turn, so neighbouring numbers never look alike.</summary>
    public static void Numbered(Modeller at, int number) => Kinds[number % Kinds.Length](at);

    /// <summary>One that is worth a case to itself.</summary>
    public static void Showpiece(Modeller at) => Kinds[at.Chance().Next(2)](at);

    public static void Jar(Modeller at)
    {
        var chance = at.Chance();
        var (height, liquid) = (
            chance.Between(0.16f, 0.24f),
            Polished("#FFFFFF") with
            {
                Paint = Tinted(chance),
                Glow = 0.45f,
            }
        );
        var neck = chance.Next(2) == 0 ? 0.02f : 0.055f;
        // Profiles are pairs of radius and height. Liquid, glass and stopper share neck and
        // height, so each part starts where the one below ends.
        at.Lathe(liquid, (0.06f, 0), (0.068f, 0.02f), (0.068f, height * 0.5f), (neck, height));
        at.Lathe(Polished("#CFE0DC"), (neck, height), (neck, height + 0.06f));
        at.Lathe(Brass, (neck + 0.006f, height + 0.06f), (neck + 0.006f, height + 0.08f), (0, height + 0.085f));
    }

    private static Paint Tinted(Random chance) => new Material(Bright(chance)).Paint;

    private static void Crystals(Modeller at)
    {
        var chance = at.Chance();
        var gem = Polished("#FFFFFF") with { Paint = Tinted(chance), Glow = 0.12f };
        Plants.Rock(at.At(0, 0.02f, 0).Scaled(0.085f, 0.05f, 0.085f), Colours.Linear("#77706A"));
        foreach (var (index, way) in at.Around(9).Index())
        {
            var length = index == 0 ? 0.25f : chance.Between(0.1f, 0.19f);
            foreach (var face in way.Tipped(index == 0 ? 5 : chance.Between(18, 48)).Around(6))
            {
                // Six cards 0.03 wide, set 0.026 from the axis, close into a hexagon. The quad
                // above repeats its last corner, making a triangle that meets the other five in a
                // point.
                face.Card(gem, 0.03f, length, 0.026f);
                face.Quad(
                    gem,
                    new(-0.015f, length, 0.026f),
                    new(0.015f, length, 0.026f),
                    new(0, length + 0.04f, 0),
                    new(0, length + 0.04f, 0)
                );
            }
        }
    }

    private static void Shell(Modeller at)
    {
        var (pale, dark) = (Colours.Linear("#EBD5AC"), Colours.Linear("#A8683A"));
        var ribbed = new Material((_, uv) => Vector3.Lerp(pale, dark, Noise.Ramp(-0.2f, 0.9f, MathF.Sin(uv.Y * 260))));
        at.Lathe(Brass, (0.05f, 0), (0.008f, 0.02f), (0.008f, 0.07f));
        at.At(0, 0.17f, 0)
            .Tube(ribbed, 72, t => new(Shapes.OnCircle(3 * t + 0.9f) * Growth(t), 0), t => 0.38f * Growth(t));

        // Grows about tenfold from t = 0 (0.0105) to t = 1 (0.105), over three turns. Scaling both
        // path and tube by it keeps neighbouring whorls just touching.
        static float Growth(float t) => 0.105f * MathF.Exp(2.3f * (t - 1));
    }

    private static void Egg(Modeller at)
    {
        at.Lathe(Walnut, (0.06f, 0), (0.03f, 0.03f), (0.045f, 0.06f));
        // The stretched ball reaches down to 0.14 - 0.07 * 1.35 = 0.0455, below the cup's rim at
        // 0.06, so it sits in the cup.
        at.At(0, 0.14f, 0).Scaled(1, 1.35f, 1).Ball(Mottled(Colours.Linear("#DCE4D2"), 60, 0.3f), 0.07f);
    }

    private static void Books(Modeller at)
    {
        var chance = at.Chance();
        foreach (var x in Shapes.Spread(0.24f, 5))
            at.At(x, 0, 0).Box(new(Bright(chance) * 0.3f), 0.043f, chance.Between(0.2f, 0.29f), 0.17f);
    }

    private static void Sprig(Modeller at) => Plants.Coral(at.Scaled(0.3f), new(Bright(at.Chance())));
}
