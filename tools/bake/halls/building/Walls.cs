/*
 * Builds a hall's walls from left to right around their openings, and the separate trim that goes
 * with them. Build alternates Solid stretches with a Surround for each opening, then runs one
 * Entablature along the whole length. Solid and Surround both add panelling through Dado, so it
 * continues under windows. Pilaster, Column and Archway are placed by the caller and share the
 * height constants with the walls, which keeps their joints level. Depth towards the hall is
 * negative Z, and profile points are pairs of projection and height.
 */
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>A hole in a wall. An arched one is a half circle above its <paramref name="Top"/>.</summary>
internal readonly record struct Opening(float X, float Width, float Bottom, float Top, bool Arched);

/// <summary>
/// Walls and their trim. A wall's frame has its origin at the foot of its middle, X to the right as seen from the hall
/// and +Z out of the hall.
/// </summary>
internal static class Walls
{
    public const float Thickness = 0.15f;
    public const float Height = 5.8f;
    public const float DadoHeight = 1.15f;

    /// <summary>Where the columns end and the entablature starts.</summary>
    public const float Lintel = 5;

    /// <summary>
    /// Sweeps a cursor, left, from one end to the other, so the openings are sorted first and must
    /// neither overlap nor pass the wall's ends. With length 10 and one opening at X = 1 of width
    /// 2, the solid parts run from -5 to 0 and from 2 to 5.
    /// </summary>
    public static void Build(Modeller wall, float length, Material paint, IEnumerable<Opening> openings)
    {
        var left = -length / 2;
        foreach (var opening in openings.OrderBy(opening => opening.X))
        {
            Solid(wall, left, opening.X - opening.Width / 2, paint);
            Surround(wall.At(opening.X, 0, 0), opening, paint);
            left = opening.X + opening.Width / 2;
        }
        Solid(wall, left, length / 2, paint);
        Entablature(wall.At(0, Lintel, 0), length, paint);
    }

    public static void Pilaster(Modeller at)
    {
        at.Ledge(Serpentine, 0.62f, 0, 0.3f, 0.26f);
        at.Ledge(Stone, 0.54f, 0.3f, DadoHeight, 0.2f);
        at.Ledge(Stone, 0.62f, DadoHeight, DadoHeight + 0.1f, 0.25f);
        at.Ledge(Plaster, 0.46f, DadoHeight, Lintel, 0.13f);
        // Five strips stand 0.155 out against the shaft's 0.13, which leaves grooves between them
        // 0.025 deep.
        foreach (var x in Shapes.Spread(0.5f, 5))
            at.At(x, 0, 0).Ledge(Plaster, 0.06f, DadoHeight, Lintel, 0.155f);
        at.Ledge(Brass, 0.52f, Lintel - 0.4f, Lintel - 0.35f, 0.18f);
        at.Ledge(Brass, 0.54f, Lintel - 0.22f, Lintel - 0.1f, 0.2f);
        at.Ledge(Plaster, 0.64f, Lintel - 0.1f, Lintel, 0.26f);
    }

    /// <summary>A round column that stands free of the wall and carries its own piece of the entablature.</summary>
    public static void Column(Modeller at)
    {
        var axis = at.At(0, 0, -0.38f);
        axis.Box(Serpentine, 0.7f, 0.3f, 0.7f);
        axis.Box(Stone, 0.6f, DadoHeight, 0.6f);
        axis.At(0, DadoHeight, 0).Box(Stone, 0.68f, 0.1f, 0.68f);
        axis.At(0, DadoHeight + 0.15f, 0).Ring(Brass, 0.25f, 0.05f);
        axis.Lathe(Serpentine, (0.24f, DadoHeight), (0.235f, 2.5f), (0.195f, Lintel - 0.45f));
        // The capital starts at Lintel - 0.48, a little below the shaft's end at Lintel - 0.45, so
        // no gap shows. Its profile is 0.38 tall and so ends at Lintel - 0.1, exactly where the
        // ledge above begins.
        var capital = axis.At(0, Lintel - 0.48f, 0);
        capital.Ring(Brass, 0.2f, 0.03f);
        capital.Lathe(Brass, (0.2f, 0), (0.21f, 0.15f), (0.25f, 0.28f), (0.31f, 0.38f));
        foreach (var leaf in capital.Around(8))
            leaf.At(0, 0.16f, 0.22f).Tipped(18).Scaled(1, 2.2f, 0.6f).Ball(Brass, 0.065f, 8);
        // These ledges start from the wall, not from the axis. At 0.72 deep the first one covers
        // the capital, whose rim reaches 0.38 + 0.31 = 0.69.
        at.Ledge(Plaster, 0.68f, Lintel - 0.1f, Lintel, 0.72f);
        at.Ledge(Plaster, 0.52f, Lintel, Height - 0.24f, 0.62f);
        at.Ledge(Brass, 0.58f, Height - 0.3f, Height - 0.24f, 0.66f);
        at.Ledge(Plaster, 0.74f, Height - 0.24f, Height + 0.01f, 0.76f);
    }

    /// <summary>The stone lining and trim of an arched opening, reaching that far into the wall.</summary>
    public static void Archway(Modeller at, Opening opening, float depth, Material lining)
    {
        // One centimetre less than the opening's half width, so the lining covers the cut edge of
        // the wall. For a width of 2 the lining runs from 0.99 to 1.09 while the wall ends at 1.
        var radius = opening.Width / 2 - 0.01f;
        foreach (
            var (trim, inner, outer, front, back) in new[]
            {
                (lining, 0f, 0.1f, -0.02f, depth),
                (Stone, -0.01f, 0.18f, -0.1f, 0),
                (Plaster, 0.18f, 0.24f, -0.14f, 0),
            }
        )
        {
            at.At(0, opening.Top, 0).Arch(trim, radius + inner, radius + outer, front, back);
            // Each leg is as wide as its ring and stops at Top, where the half circle springs, so
            // leg and arch meet flush.
            foreach (var side in at.BothSides())
                side.At(radius + (inner + outer) / 2, 0, back)
                    .Ledge(trim, outer - inner, opening.Bottom, opening.Top, back - front);
        }
    }

    private static void Solid(Modeller wall, float left, float right, Material paint)
    {
        var at = wall.At((left + right) / 2, 0, 0);
        // A ledge grows towards the hall from where it is placed. Starting at Thickness and coming
        // back by Thickness puts the wall's face at Z = 0.
        at.At(0, 0, Thickness).Ledge(paint, right - left, 0, Height, Thickness);
        Dado(at, right - left, DadoHeight);
    }

    /// <summary>
    /// Fills the wall below and above one opening, in a frame centred on it. A Bottom of zero means
    /// a door, which gets nothing below. A flat top gets a plain block up to Height, and an arched
    /// one a curved sheet.
    /// </summary>
    private static void Surround(Modeller at, Opening opening, Material paint)
    {
        if (opening.Bottom > 0)
        {
            at.At(0, 0, Thickness).Ledge(Walnut, opening.Width, 0, opening.Bottom, Thickness);
            Dado(at, opening.Width, opening.Bottom);
        }
        if (!opening.Arched)
        {
            at.At(0, 0, Thickness).Ledge(paint, opening.Width, opening.Top, Height, Thickness);
            return;
        }
        at.Sheet(
            paint,
            32,
            1,
            (u, v) =>
            {
                // Half a turn as u goes from 0 to 1 traces the arch, and v stretches each rim
                // point straight up to Height. With width 2 and Top 3 the crown lies at 4. Top
                // plus half the width must stay below Height, or the sheet would fold over.
                var rim = Shapes.OnCircle(u / 2) * opening.Width / 2;
                return new(rim.X, float.Lerp(opening.Top + rim.Y, Height, v), 0);
            }
        );
    }

    /// <summary>
    /// The height is DadoHeight on solid wall and the sill's height under a window. The inner panel
    /// spans 0.315 to height - 0.215, so it needs a height above 0.53.
    /// </summary>
    private static void Dado(Modeller at, float length, float height)
    {
        at.Ledge(Walnut, length, 0, height - 0.001f, 0.03f);
        at.Moulding(Walnut, length, (0.08f, 0), (0.08f, 0.15f), (0.03f, 0.19f));
        at.At(0, height, 0).Moulding(Oak, length, (0.03f, -0.09f), (0.09f, -0.04f), (0.09f, 0.001f), (0, 0.001f));
        // Rounds to panels near 0.85 wide: a length of 3.4 gives four, each 0.85 - 0.22 = 0.63
        // across. Below about 0.42 the count is zero. Otherwise a share is at least 0.425, which
        // leaves the panel some width.
        var count = (int)MathF.Round(length / 0.85f);
        foreach (var x in Shapes.Spread(length, count))
        {
            var (panel, width) = (at.At(x, 0.28f, 0), length / count - 0.22f);
            panel.Border(Walnut, width, height - 0.46f, 0.03f, 0.06f);
            panel.Ledge(Oak, width - 0.07f, 0.035f, height - 0.495f, 0.045f);
        }
    }

    /// <summary>
    /// The profile climbs from 0 to 0.8, which equals Height - Lintel. Changing either constant
    /// means changing these numbers too.
    /// </summary>
    private static void Entablature(Modeller at, float length, Material paint)
    {
        at.Moulding(Plaster, length, (0, 0), (0.16f, 0), (0.16f, 0.1f), (0.19f, 0.1f), (0.19f, 0.18f), (0.14f, 0.18f));
        at.Moulding(paint, length, (0.14f, 0.18f), (0.14f, 0.46f));
        at.Moulding(
            Plaster,
            length,
            (0.14f, 0.46f),
            (0.18f, 0.46f),
            (0.18f, 0.6f),
            (0.36f, 0.6f),
            (0.36f, 0.66f),
            (0.42f, 0.7f),
            (0.48f, 0.8f),
            (0, 0.8f)
        );
        // Truncating the count keeps the spacing at 0.26 or more, so the gaps are at least as wide
        // as the 0.13 blocks. A length of 5 gives 19 blocks.
        foreach (var x in Shapes.Spread(length, (int)(length / 0.26f)))
            at.At(x, 0, 0).Ledge(Plaster, 0.13f, 0.49f, 0.6f, 0.28f);
        foreach (var x in Shapes.Spread(length, (int)(length / 0.9f)))
            at.At(x, 0.32f, -0.14f).Scaled(1, 1, 0.4f).Ball(Brass, 0.075f, 10);
    }
}
