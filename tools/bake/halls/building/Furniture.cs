/*
 * Builds the furniture of a hall out of boxes, lathed profiles and sheets, all added through the
 * Modeller that is passed in. In that frame Y rises from the floor and Z runs into the wall, so a
 * negative Z moves a piece out into the room. Most methods first step out from the wall and then
 * stack parts by height, each part starting where the one below it ends. A change to one height
 * therefore has to be carried on to the parts above it.
 */
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>What stands on the floor. Each piece is built in a wall's frame and keeps its own distance from it.</summary>
internal static class Furniture
{
    private static readonly Material Linen = Matt("#E8DCC0") with { Glow = 0.3f };

    public static void Bench(Modeller wall)
    {
        var at = wall.At(0, 0, -0.7f);
        Legs(at, 1.7f, 0.36f, 0.5f);
        // Three cushions of twice 0.28 fill the 1.68 metres. Padded divides by the sixth root of
        // the summed sixth powers, which leaves (1, 0, 0) alone but moves (0.71, 0.71, 0) out to
        // (0.89, 0.89, 0), so the ball gets full, soft corners.
        foreach (var x in Shapes.Spread(1.68f, 3))
            at.At(x, 0.46f, 0)
                .Sheet(Leather, 32, 12, (u, v) => Padded(Shapes.OnBall(u, v)) * new Vector3(0.28f, 0.07f, 0.26f));

        // Pushes a ball out towards the cube round it.
        static Vector3 Padded(Vector3 way) => way / MathF.Pow((way * way * way).LengthSquared(), 1 / 6f);
    }

    public static void Palm(Modeller wall)
    {
        var at = wall.At(0, 0, -0.85f);
        at.Lathe(
            Polished("#B5593C"),
            (0.23f, 0),
            (0.23f, 0.05f),
            (0.2f, 0.08f),
            (0.3f, 0.3f),
            (0.33f, 0.52f),
            (0.37f, 0.54f),
            (0.37f, 0.6f),
            (0.31f, 0.6f)
        );
        // The earth is a little wider than the pot's inner lip at 0.31, so no gap shows, and the
        // palm starts below it to hide the foot of its stems.
        at.Lathe(Matt("#33261C"), (0.32f, 0.55f), (0, 0.57f));
        Plants.Palm(at.At(0, 0.5f, 0).Scaled(1.25f, 1.9f, 1.25f));
    }

    /// <summary>A tall glazed cupboard of specimens.</summary>
    public static void Cabinet(Modeller at)
    {
        const float Width = 1.5f,
            Foot = 0.75f,
            Top = 2.95f,
            Depth = 0.5f;
        at.Ledge(Walnut, Width + 0.2f, 0, Foot, Depth + 0.06f);
        at.Ledge(Walnut, Width + 0.3f, Top + 0.06f, Top + 0.18f, Depth + 0.08f);
        at.At(0, Foot, 0).Border(Walnut, Width, Top - Foot, 0.07f, Depth);
        at.Ledge(Linen, Width, Foot, Top, 0.11f);
        at.At(0, 0, -Depth + 0.03f).Ledge(Walnut, 0.04f, Foot, Top, 0.03f);
        at.At(0, Foot, 0).Card(Glass, Width, Top - Foot, -Depth + 0.01f);
        foreach (var x in Shapes.Spread(Width + 0.1f, 2))
        {
            foreach (var y in (float[])[0.16f, 0.44f])
            {
                // The drawer fronts end 0.58 metres from the wall, two centimetres proud of the
                // base behind them at 0.56.
                at.At(x, y, -Depth).Ledge(Oak, 0.7f, 0, 0.23f, 0.08f);
                at.At(x, y + 0.115f, -Depth - 0.09f).Ball(Brass, 0.025f, 8);
            }
        }

        // One count runs through the whole cabinet. Each shelf uses four numbers and skips a
        // fifth, so from 10 the shelves start at 10, 15, 20 and 25.
        var number = at.Chance().Next(60);
        // Gives shelves at 0.75, 1.3, 1.85 and 2.4; the limit keeps headroom for the specimens on
        // the last one.
        for (var y = Foot; y < Top - 0.3f; y += 0.55f)
        {
            at.Ledge(Oak, Width, y, y + 0.025f, Depth - 0.05f);
            // The specimens stand between the linen, which ends at 0.11, and the glass at 0.49.
            foreach (var x in Shapes.Spread(Width - 0.04f, 4))
                Specimens.Numbered(at.At(x, y + 0.025f, -0.29f).Scaled(1.2f), number++);
            number++;
        }
        at.At(0, 2.2f, -1.3f).Lamp(WarmLight * 0.7f, 0.3f, new(0, -0.2f, 1));
    }

    /// <summary>One large specimen under glass.</summary>
    public static void Case(Modeller wall)
    {
        var at = wall.At(0, 0, -0.95f);
        at.Box(Serpentine, 0.92f, 0.12f, 0.92f);
        at.Box(Walnut, 0.82f, 0.9f, 0.82f);
        // From here on heights count from the top of the plinth, so the oak panels on its sides
        // need a negative Y.
        var top = at.At(0, 0.9f, 0);
        top.Box(Oak, 0.94f, 0.05f, 0.94f);
        top.Box(Pine, 0.8f, 0.07f, 0.8f);
        foreach (var side in top.Around(4))
        {
            side.At(0, -0.66f, -0.41f).Ledge(Oak, 0.6f, 0, 0.54f, 0.02f);
            side.At(0, 0.06f, -0.42f).Border(Brass, 0.83f, 0.85f, 0.016f, 0.016f);
            side.Card(Glass, 0.84f, 0.91f, -0.425f);
        }
        Specimens.Showpiece(top.At(0, 0.07f, 0).Scaled(2.5f));
        top.At(0, 1.3f, -0.5f).Lamp(WarmLight * 0.9f, 0.1f, new(0, -1, 0.45f));
    }

    public static void Workbench(Modeller wall)
    {
        var at = wall.At(0, 0, -0.7f);
        Legs(at, 2.3f, 0.8f, 0.75f);
        // The legs' board ends at 0.8 + 0.08 = 0.88; the stone adds 0.05, which puts the jars at
        // 0.93.
        at.At(0, 0.88f, 0).Box(Stone, 2.4f, 0.05f, 0.85f);
        var chance = at.Chance();
        foreach (var x in Shapes.Spread(2.2f, 8))
            Specimens.Jar(at.At(x, 0.93f, chance.Between(-0.25f, 0.25f)).Scaled(chance.Between(0.9f, 1.7f)));
    }

    public static void Desk(Modeller wall)
    {
        // Leaves a metre between the wall and the desk's top, which is the widest part at one
        // metre deep.
        var at = wall.At(0, 0, -1.5f);
        at.Box(Walnut, 3.6f, 1.05f, 0.8f);
        at.Box(Serpentine, 3.7f, 0.14f, 0.9f);
        at.At(0, 1.05f, 0).Box(Serpentine, 3.8f, 0.06f, 1);
        foreach (var x in Shapes.Spread(3.5f, 5))
            at.At(x, 0.28f, -0.4f).Ledge(Oak, 0.56f, 0, 0.62f, 0.025f);
        foreach (var side in at.At(0, 1.11f, 0).BothSides())
        {
            side.At(1.45f, 0, 0).Lathe(Brass, (0.1f, 0), (0.015f, 0.04f), (0.015f, 0.42f));
            // The shade starts at 0.36, below the end of the stem at 0.42, so the stem runs up
            // into it.
            side.At(1.45f, 0.36f, 0).Lathe(Luminous(Colours.Linear("#F2B657"), 1.6f), (0.19f, 0), (0.1f, 0.2f));
            Specimens.Numbered(side.At(0.7f, 0, 0).Scaled(1.2f), side.Chance().Next(6));
        }
    }

    /// <summary>A globe of the night sky in brass rings.</summary>
    public static void Globe(Modeller wall)
    {
        var at = wall.At(0, 0, -2);
        at.Lathe(Serpentine, (1.1f, 0), (1.1f, 0.16f), (0.9f, 0.16f), (0.9f, 0.3f), (0, 0.3f));
        at.Lathe(Stone, (0.6f, 0.3f), (0.55f, 0.42f), (0.3f, 0.55f), (0.22f, 0.85f), (0.36f, 1), (0, 1.02f));
        // Everything hung on this frame leans together by 23 degrees, while the foot stays
        // upright.
        var axis = at.At(0, 2.4f, 0).Rolled(-23);
        var (night, chance) = (Colours.Linear("#1F4C72"), at.Chance());
        axis.Ball(Mottled(night, 2, 0.5f) with { Gloss = 0.06f, Roughness = 0.1f, Glow = 0.3f }, 1.15f, 48);
        // A star's direction comes from its index and its size from chance. Its centre lies on the
        // sphere, so half of it stands out.
        for (var i = 0; i < 260; i++)
            axis.At(new Dice(i, 0, 0).Direction(0) * 1.15f)
                .Ball(Luminous(WarmLight, 1.2f), chance.Between(0.008f, 0.022f), 6);
        // Three whole rings through the poles make six meridians, 60 degrees apart.
        foreach (var meridian in axis.Around(3))
            meridian.Tipped(90).Ring(Brass, 1.155f, 0.008f);
        axis.Lathe(Brass, (0, -1.55f), (0.04f, -1.4f), (0.04f, 1.4f), (0, 1.65f));
        // This ring passes over both poles at 1.36, where the rod is still at full width, and
        // clears the ball of 1.15.
        axis.Tipped(90).Ring(Brass, 1.36f, 0.045f);
        // The last point repeats the first to close the band's square section.
        axis.Tipped(-18).Lathe(Brass, (1.3f, -0.06f), (1.42f, -0.06f), (1.42f, 0.06f), (1.3f, 0.06f), (1.3f, -0.06f));
        at.At(-1, 4.4f, -2).Lamp(WarmLight * 5, 0.2f, new(0.5f, -1, 1));
    }

    private static void Legs(Modeller at, float width, float height, float depth)
    {
        at.At(0, height, 0).Box(Walnut, width, 0.08f, depth);
        foreach (var side in at.BothSides())
        {
            // Sets the legs 0.06 in from the front and back edges; a depth of 0.5 gives -0.19 and
            // 0.19.
            foreach (var z in (float[])[0.06f - depth / 2, depth / 2 - 0.06f])
                side.At(width / 2 - 0.08f, 0, z)
                    .Lathe(Walnut, (0.022f, 0), (0.045f, height * 0.75f), (0.028f, height * 0.85f), (0.045f, height));
        }
    }
}
