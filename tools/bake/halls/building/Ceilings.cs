/*
 * Models a hall's ceiling above the top of its walls, then hangs four chandeliers below it. Build
 * picks the barrel vault or the grid of coffers, and the grid leaves out its middle for a glazed
 * lantern when the hall has one. The helpers work in frames whose y axis points up and whose
 * origin lies on the ceiling's plane. The grid's seven by five cells also place the chandeliers
 * and the vault's ribs and rosettes, so a change to those counts must be carried through all of
 * them.
 */
using Tarvelle.Museum;
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>The three kinds of ceiling and the lamps that hang from them. The origin is the middle of the floor.</summary>
internal static class Ceilings
{
    private const float VaultRise = 3;
    private const float BeamDepth = 0.3f;

    public static void Build(Modeller middle, Hall hall, Material paint)
    {
        var top = middle.At(0, Walls.Height, 0);
        if (hall.Ceiling == Ceiling.Vault)
            Vault(top, hall, paint);
        else
            Coffers(top, hall, paint);

        // The lamps stand at 2/7 of the width and 1/5 of the depth from the middle. Those are
        // centres of coffers, and they lie outside a lantern's well, which ends at 1.5/7 of the
        // width.
        foreach (var x in Shapes.Spread(hall.Width * 8 / 7, 2))
        {
            // Power grows with the floor's area: 260 square units under plain coffers give 260 /
            // 130 * 3.9 = 7.8. Ceilings with glazing get less, since their skylight glows too.
            foreach (var z in Shapes.Spread(hall.Depth * 4 / 5, 2))
                Chandelier(
                    middle.At(x, 4.75f, z),
                    hall.Width * hall.Depth / 130 * (hall.Ceiling == Ceiling.Coffers ? 3.9f : 3.1f)
                );
        }
    }

    private static void Coffers(Modeller top, Hall hall, Material paint)
    {
        var (width, depth) = (hall.Width / 7, hall.Depth / 5);
        var (well, lantern) = (new Vector2(3 * width, 3 * depth), hall.Ceiling == Ceiling.Lantern);
        foreach (var x in Shapes.Spread(hall.Width, 7))
        {
            foreach (var z in Shapes.Spread(hall.Depth, 5))
            {
                // Centres lie at 0, 1, 2 or 3 cells from the middle and the well ends at 1.5, so
                // exactly the middle three by three cells stay open and no centre falls on the
                // limit.
                if (!lantern || MathF.Abs(x) > well.X / 2 || MathF.Abs(z) > well.Y / 2)
                    Coffer(top.At(x, 0, z), width, depth, paint, lantern ? Plaster : Oak);
            }
        }
        if (lantern)
            Lantern(top, well, paint);
    }

    /// <summary>Calls for each side of a rectangle with a wall's frame and that side's length and distance.</summary>
    private static void Sides(Modeller at, float width, float depth, Action<Modeller, float, float> build)
    {
        // Even turns face along the depth and odd ones along the width. A rectangle of 3 by 2
        // gives sides of length 3 at distance 1, and of length 2 at distance 1.5.
        foreach (var (index, side) in at.Around(4).Index())
        {
            var (length, distance) = index % 2 == 0 ? (width, depth / 2) : (depth, width / 2);
            build(side.At(0, 0, distance), length, distance);
        }
    }

    private static void Coffer(Modeller at, float width, float depth, Material paint, Material beams)
    {
        Sides(
            at,
            width,
            depth,
            (side, length, _) =>
            {
                // Each profile starts where the last one ended, which leaves no gap, and the last
                // ends at the panel's height. Neighbouring coffers each bring half a beam, 0.16
                // wide.
                side.Moulding(beams, length, (0, 0), (0.16f, 0), (0.16f, 0.14f), (0.24f, 0.14f), (0.24f, 0.2f));
                side.Moulding(Brass, length, (0.24f, 0.2f), (0.29f, 0.24f));
                side.Moulding(Plaster, length, (0.29f, 0.24f), (0.42f, 0.26f), (0.42f, BeamDepth));
            }
        );
        at.At(0, BeamDepth, 0).Slab(paint, width, depth);
        Rosette(at.At(0, BeamDepth, 0));
    }

    private static void Rosette(Modeller at)
    {
        // The flower lies flat across the frame's y axis, so on a slope the caller must tip the
        // frame first. Petals reach from 0.05 to 0.25, and the ball of 0.07 hides their inner
        // ends.
        at.Ball(Brass, 0.07f, 8);
        foreach (var petal in at.Around(8))
            petal.At(0, 0, 0.15f).Scaled(0.5f, 0.3f, 1).Ball(Brass, 0.1f, 8);
    }

    private static void Lantern(Modeller top, Vector2 size, Material paint) =>
        Sides(
            top,
            size.X,
            size.Y,
            (side, length, distance) =>
            {
                side.Moulding(Plaster, length, (0, 0), (0.16f, 0), (0.16f, 0.2f), (0.1f, 0.2f));
                side.Moulding(paint, length, (0.1f, 0.2f), (0.1f, 0.55f));
                side.Moulding(Plaster, length, (0.1f, 0.55f), (0.22f, 0.65f), (0.22f, 0.75f), (0, 0.75f));

                // Each side narrows to a point over the middle of the well, so the four meet along
                // the hips and at the top, 0.75 + 1.8 = 2.55 above the ceiling's plane.
                Vector3 OnRoof(float u, float v) =>
                    new((u - 0.5f) * length * (1 - v), 0.75f + 1.8f * float.SinPi(v / 2), -distance * v);
                side.At(0, 0.05f, 0).Sheet(Skylight, 1, 8, OnRoof);
                // There is no bar at u = 1, because the next side's wider bar at u = 0 covers that
                // hip.
                for (var bar = 0; bar < 6; bar++)
                {
                    var u = bar / 6f;
                    side.Sheet(
                        Iron,
                        1,
                        8,
                        (s, v) => OnRoof(u, v) + new Vector3((s - 0.5f) * (u == 0 ? 0.16f : 0.06f), 0, 0)
                    );
                }
                foreach (var v in (float[])[0.22f, 0.46f, 0.7f])
                    side.At(OnRoof(0.5f, v)).Box(Iron, length * (1 - v), 0.04f, 0.06f);
                // A cap just below the bars hides the place where they run together.
                side.At(0, -0.02f, 0).Sheet(Plaster, 1, 1, (u, v) => OnRoof(u, 0.88f + 0.119f * v));
            }
        );

    /// <summary>A barrel from west to east, glazed along its crown.</summary>
    private static void Vault(Modeller top, Hall hall, Material paint)
    {
        // Half an ellipse: turn 0 and 1 are its two feet and 0.5 is the crown, at the full rise.
        Vector3 On(float x, float turn, float below) =>
            new(x, (VaultRise - below) * float.SinPi(turn), (hall.Depth / 2 - 0.2f - below) * float.CosPi(turn));

        // A patch of the barrel, sunk that far below it and closed at its sides.
        void Band(Material material, float x, float width, float from, float to, float below)
        {
            // A band over the whole barrel gets 41 steps and a thin bar gets one. The count needs
            // from to be no greater than to.
            var steps = 1 + (int)((to - from) * 40);
            top.Sheet(material, 1, steps, (u, v) => On(x + (u - 0.5f) * width, float.Lerp(from, to, v), below));
            if (below == 0)
                return;
            foreach (var edge in (float[])[x - width / 2, x + width / 2])
                top.Sheet(material, 1, steps, (u, v) => On(edge, float.Lerp(from, to, v), below * u));
            foreach (var turn in (float[])[from, to])
                top.Sheet(material, 1, 1, (u, v) => On(x + (u - 0.5f) * width, turn, below * v));
        }

        // The glazing's limits, 0.41 and 0.59, must match Turn(3) below, where the painted sides
        // stop.
        Band(Skylight, 0, hall.Width, 0.41f, 0.59f, 0);
        foreach (var x in Shapes.Spread(hall.Width * 22 / 21, 22))
            Band(Iron, x, 0.04f, 0.41f, 0.59f, 0.03f);
        // These split the glazing into three equal strips, and lie deeper than the cross bars so
        // that their faces do not coincide.
        foreach (var turn in (float[])[0.47f, 0.53f])
            Band(Iron, 0, hall.Width, turn - 0.0015f, turn + 0.0015f, 0.04f);
        foreach (var x in Shapes.Spread(hall.Width * 8 / 7, 8))
        {
            Band(Plaster, x, 0.32f, 0, 1, 0.2f);
            // Wider but shallower than the plaster rib, the brass shows as a line of 0.05 along
            // either side of it.
            Band(Brass, x, 0.42f, 0, 1, 0.04f);
        }

        // Both halves climb from their own foot to the glazing, the second with its turns counted
        // down from 1.
        foreach (var (from, way) in new[] { (0f, 1), (1f, -1) })
        {
            float Turn(float course) => from + way * (0.05f + 0.12f * course);
            // On the second half Turn(3) is less than from, so the two are put in order for Band.
            Band(paint, 0, hall.Width, MathF.Min(from, Turn(3)), MathF.Max(from, Turn(3)), 0);
            for (var course = 0; course <= 3; course++)
                Band(Plaster, 0, hall.Width, Turn(course) - 0.012f, Turn(course) + 0.012f, 0.14f);
            for (var course = 0.5f; course < 3; course++)
            {
                // A short step along the curve gives its slope. At the crown the angle would be 0,
                // and at the first foot 90 degrees.
                var slope = On(0, Turn(course) + 0.01f, 0) - On(0, Turn(course), 0);
                foreach (var x in Shapes.Spread(hall.Width, 7))
                    Rosette(
                        top.At(On(x, Turn(course), 0.01f))
                            .Tipped(float.RadiansToDegrees(MathF.Atan2(slope.Y, -slope.Z)))
                    );
            }
        }

        foreach (var end in top.Turned(90).Around(2))
            Lunette(end.At(0, 0, hall.Width / 2), hall.Depth);
    }

    private static void Lunette(Modeller at, float width)
    {
        // The card's upper corners lie outside the barrel's curve, which hides them from the hall.
        at.Card(Plaster, width, VaultRise);
        var fan = at.At(0, 0.35f, 0);
        fan.Arch(Skylight, 0.01f, 1.9f, -0.02f, 0);
        fan.Arch(Stone, 1.9f, 2.15f, -0.14f, 0);
        fan.Arch(Iron, 1.25f, 1.3f, -0.06f, 0);
        fan.Arch(Brass, 0.01f, 0.6f, -0.08f, 0);
        fan.Ledge(Stone, 4.4f, -0.35f, 0, 0.16f);
        // Seven bars, 22.5 degrees apart from -67.5 to 67.5, cut the half circle into eight panes.
        foreach (var angle in Shapes.Spread(157.5f, 7))
            fan.Rolled(angle).Ledge(Iron, 0.05f, 0, 1.9f, 0.05f);
    }

    private static void Chandelier(Modeller at, float power)
    {
        // It casts no shadow: its one lamp stands for six globes, whose shadows would cancel out.
        var brass = Brass with
        {
            Stops = Rays.Eye | Rays.Mirror,
        };
        at.Lathe(brass, (0, -0.3f), (0.09f, -0.16f), (0.03f, -0.04f), (0.06f, 0.25f), (0.014f, 0.4f), (0.014f, 4));
        at.At(0, -0.02f, 0).Ring(brass, 0.46f, 0.018f);
        foreach (var arm in at.Around(6))
        {
            arm.Tube(brass, 8, t => new(0.46f * t, -0.05f - 0.14f * float.SinPi(t), 0), _ => 0.014f);
            // The globe's lowest point, 0.11 - 0.105, just clears the ring below it.
            arm.At(0.46f, 0.11f, 0).Ball(LampGlobe, 0.105f);
        }
        // Luminous globes light nothing, so these two lamps do it: one for the surroundings and a
        // stronger one aimed at the floor.
        at.At(0, -0.3f, 0).Lamp(WarmLight * power, 0.45f);
        at.At(0, -0.3f, 0).Lamp(WarmLight * power * 1.7f, 0.3f, -Vector3.UnitY);
    }
}
