/*
 * Models plants, corals and rocks from tubes and sheets at the origin of the frame they are given;
 * the caller's frame sets place, turn and size. Most draw their variety from the frame's Chance,
 * and since its numbers come in sequence, an added or moved draw changes all that follow. Fern and
 * Palm share Crown, and nearly every leaf is a Blade, which rises along Y until its frame tips it
 * over.
 */
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>Plants, rocks and corals. Each stands on the origin and, unless it says so, is about a metre tall.</summary>
internal static class Plants
{
    private static readonly Material Bark = Matt("#6A4C34");
    private static readonly Vector3 DarkLeaf = Colours.Linear("#34703C");
    private static readonly Vector3 LightLeaf = Colours.Linear("#82B552");

    public static void Fern(Modeller at) => Crown(at, 11, 0, 15, 60);

    /// <summary>
    /// The bare 0.35 keeps leaflets off the lower stems, and the small lean holds the crown
    /// upright.
    /// </summary>
    public static void Palm(Modeller at) => Crown(at, 15, 0.35f, 3, 26);

    /// <summary>The lowest five metres of a forest tree, with a liana round it.</summary>
    public static void Trunk(Modeller at)
    {
        var bark = Mottled(Colours.Linear("#6F5138"), 11, 0.6f);
        // The radius falls from 0.39 at the foot to about 0.25 half a metre up, which gives the
        // trunk its flare.
        at.Tube(bark, 24, t => new(0.06f * MathF.Sin(t * 7), 5 * t, 0), t => 0.19f + 0.2f * MathF.Exp(-12 * t));
        at.Tube(Leaf(at.Chance()), 90, Liana, _ => 0.018f);
        // Leaves start where the flare has mostly gone. Their turn of 1800 degrees over the whole
        // height keeps pace with the liana's five turns. The remainder scatters the tilt between
        // 40 and 110 without chance: 100, 68 and 106 for the first three.
        for (var t = 0.1f; t < 1; t += 0.012f)
            Blade(
                at.At(Liana(t)).Turned(90 - 1800 * t).Tipped(40 + 9000 * t % 70),
                Leaf(at.At(0, t, 0).Chance()),
                0.26f,
                0.07f,
                0.5f
            );

        static Vector3 Liana(float t) => Shapes.Spun(5 * t, 0.24f, 5 * t);
    }

    public static void Broadleaf(Modeller at)
    {
        var chance = at.Chance();
        foreach (var stalk in at.Around(9))
        {
            var (reach, height) = (chance.Between(0.1f, 0.3f), chance.Between(0.3f, 0.85f));
            var green = Leaf(chance);
            // The square makes the stalk leave the ground upright and bend outwards. It ends at
            // (reach, height), where the leaf is joined on.
            stalk.Tube(green, 4, t => new(reach * t * t, height * t, 0), _ => 0.008f);
            Blade(stalk.At(reach, height, 0).Turned(90).Tipped(chance.Between(20, 70)), green, 0.45f, 0.13f, 0.5f);
        }
    }

    public static void Grass(Modeller at, Vector3 colour)
    {
        var chance = at.Chance();
        // At a half width of 0.02 Blade uses three rows of triangles in place of eight, which
        // keeps thick grass cheap.
        foreach (var blade in at.Around(13))
            Blade(
                blade.At(0, 0, 0.05f).Tipped(chance.Between(0, 24)),
                new(colour * chance.Between(0.7f, 1.3f)),
                chance.Between(0.6f, 1),
                0.02f,
                0.35f
            );
    }

    public static void Kelp(Modeller at)
    {
        var chance = at.Chance();
        foreach (var strand in at.Around(5))
        {
            var (height, phase) = (chance.Between(0.55f, 1), chance.Between(0, 6));
            // The strand drifts outwards as it rises and sways by two sines; the phase sets the
            // strands out of step. The last sine is its width: about a third at the foot, full
            // near v = 0.44 and nothing at the tip.
            strand.Sheet(
                Leaf(chance),
                1,
                18,
                (u, v) =>
                    new(
                        0.03f
                            + 0.1f * v
                            + 0.03f * MathF.Sin(v * 13 + phase)
                            + (u - 0.5f) * 0.05f * float.SinPi(0.1f + 0.9f * v),
                        v * height,
                        0.02f * MathF.Sin(v * 9)
                    )
            );
        }
    }

    public static void Spruce(Modeller at)
    {
        var chance = at.Chance();
        at.Lathe(Bark, (0.02f, 0), (0.002f, 0.98f));
        // Makes 25 tiers, each turned by chance so that the boughs don't line up. They shorten
        // from about 0.22 to 0.03 towards the top.
        for (var y = 0.14f; y < 1; y += 0.035f)
        {
            foreach (var bough in at.At(0, y, 0).Turned(chance.Between(0, 90)).Around(11))
                Blade(
                    bough.Tipped(chance.Between(85, 120)),
                    new(DarkLeaf * chance.Between(0.5f, 1.1f)),
                    0.03f + 0.22f * (1 - y),
                    0.016f,
                    0.3f
                );
        }
    }

    public static void Coral(Modeller at, Material material)
    {
        var chance = at.Chance();
        Branch(at, 0.34f, 0);

        void Branch(Modeller root, float length, int depth)
        {
            var radius = length * 0.15f;
            root.Tube(material, 1, t => new(0, length * t, 0), t => radius * (1 - 0.2f * t));
            // The tube ends at 0.8 of its radius and a fork starts at no more than 0.85 of it, so
            // this ball hides the joint.
            root.At(0, length, 0).Ball(material, radius * 0.85f, 8);
            // Depths 0 to 3 give 1 + 3 + 9 + 27 = 40 branches; one more level would add 81.
            if (depth == 3)
                return;
            foreach (var fork in root.At(0, length, 0).Turned(chance.Between(0, 120)).Around(3))
                Branch(fork.Tipped(chance.Between(22, 44)), length * chance.Between(0.65f, 0.85f), depth + 1);
        }
    }

    public static void Rock(Modeller at, Vector3 colour)
    {
        // The place picks the part of the noise that shapes the rock, so rocks in different places
        // differ. The ball is centred on the origin, which sinks its lower half into the ground.
        var own = at.Origin * 7;
        at.Sheet(
            Mottled(colour, 9, 0.35f),
            24,
            12,
            (u, v) =>
            {
                var way = Shapes.OnBall(u, v);
                return way * new Vector3(1.2f, 0.85f, 0.9f) * (0.55f + 0.8f * Noise.Cloudy(own + way * 1.3f));
            }
        );
    }

    private static Material Leaf(Random chance) =>
        new(Vector3.Lerp(DarkLeaf, LightLeaf, chance.NextSingle())) { Glow = 0.18f };

    private static void Crown(Modeller at, int fronds, float bare, float leastLean, float mostLean)
    {
        var chance = at.Chance();
        foreach (var way in at.Around(fronds))
        {
            var frond = way.Rolled(-chance.Between(leastLean, mostLean)).Scaled(chance.Between(0.65f, 1.1f));
            var green = Leaf(chance);
            frond.Tube(green, 8, Spine, t => 0.006f - 0.004f * t);
            // Leaflets start a little above the bare part, at 0.47 for a palm. The sine makes them
            // longest, 0.18, just past the middle of the leafy part.
            for (var t = 0.12f + bare; t < 1; t += 0.035f)
            {
                var length = 0.05f + 0.13f * float.SinPi((t - bare) / (1 - bare) * 0.9f);
                // The roll of 70 degrees times t squared follows the bend of Spine, which leans
                // about 69 degrees at its tip. Change the two together, or the leaflets will no
                // longer sit square to the stem.
                foreach (var side in frond.At(Spine(t)).Rolled(-70 * t * t).Turned(90).BothSides())
                    Blade(side.Rolled(-70 + 35 * t), green, length, 0.013f, 0.35f);
            }
        }

        static Vector3 Spine(float t) => new(0.34f * t * t * t, t - 0.15f * t * t * t * t, 0);
    }

    /// <summary>A pointed leaf that rises along Y and droops towards +Z.</summary>
    private static void Blade(Modeller at, Material material, float length, float halfWidth, float droop) =>
        at.Sheet(
            material,
            1,
            halfWidth > 0.05f ? 8 : 3,
            (u, v) => new((2 * u - 1) * halfWidth * float.SinPi(0.1f + 0.9f * v), length * v, droop * length * v * v)
        );
}
