/*
 * Colours a hall's floor point by point. For wraps a function in a material; it takes a place in
 * the world, makes it relative to the hall's centre and tests it against the rose, the border and
 * last the hall's own pattern. The patterns work in units of a board's width or a tile's side,
 * find the piece a place lies in with Whole and Wrapped, and shade each piece by noise.
 */
using Tarvelle.Museum;

namespace Tarvelle.Bake.Halls;

/// <summary>The patterns of the floors, each with a border and a compass rose under the viewpoint.</summary>
internal static class Floorings
{
    private const float BoardWidth = 0.15f;
    private const int BoardLength = 5;
    private const float RoseRadius = 1.35f;

    private static readonly Vector3 Honey = Colours.Linear("#B5814C");
    private static readonly Vector3 Cream = Colours.Linear("#DDCFB2");
    private static readonly Vector3 Sandstone = Colours.Linear("#BBA685");
    private static readonly Vector3 Gold = Colours.Linear("#D3A04A");

    public static Material For(Hall hall)
    {
        var wooden = hall.Flooring is Flooring.Herringbone or Flooring.Basket;
        var accent = wooden
            ? Colours.Linear("#5B3A24")
            : Vector3.Lerp(Colours.Linear(hall.Colour) * 0.4f, Colours.Linear("#33443F"), 0.4f);
        var (centre, half) = (new Vector2(hall.X, hall.Z), new Vector2(hall.Width, hall.Depth) / 2);
        return new((at, _) => ColourAt(new Vector2(at.X, at.Z) - centre))
        {
            Gloss = wooden ? 0.075f : 0.12f,
            Roughness = hall.Flooring == Flooring.Marble ? 0.06f : 0.13f,
        };

        Vector3 ColourAt(Vector2 at)
        {
            var plain = wooden ? Honey * 1.15f : Cream;
            if (at.Length() < RoseRadius)
                return Rose(at, plain, accent);
            // Goes by the distance to the nearest wall, so the bands must stay in rising order:
            // 0.7 metres from a wall is accent.
            return MathF.Min(half.X - MathF.Abs(at.X), half.Y - MathF.Abs(at.Y)) switch
            {
                < 0.62f => plain * 0.8f,
                < 0.82f => accent,
                < 0.87f => Gold,
                _ => hall.Flooring switch
                {
                    Flooring.Herringbone => Herringbone(Diagonal(at) / BoardWidth),
                    Flooring.Basket => Basket(Diagonal(at) / BoardWidth),
                    Flooring.Marble => Tiles(Diagonal(at) / 0.95f, accent),
                    _ => Flagstones(at / 0.8f),
                },
            };
        }
    }

    /// <summary>
    /// Turns by 45 degrees; the root of a half keeps lengths, so boards keep their size.
    /// </summary>
    private static Vector2 Diagonal(Vector2 at) => new Vector2(at.X + at.Y, at.Y - at.X) * MathF.Sqrt(0.5f);

    /// <summary>
    /// Stays from zero up to the period on both sides of the centre: -1 with a period of 10 gives
    /// 9.
    /// </summary>
    private static float Wrapped(float value, float period) => value - MathF.Floor(value / period) * period;

    /// <summary>
    /// A bare cast would turn -0.5 into 0 and make the cell at zero twice as wide.
    /// </summary>
    private static int Whole(float value) => (int)MathF.Floor(value);

    private static Vector3 Herringbone(Vector2 at)
    {
        // Each row starts one unit further along than the last. At (3.4, 2.6) along is 1.4, on a
        // level board; at (7.3, 2.6) it is 5.3, past its end, and the upright case gives 4.6.
        var along = Wrapped(at.X - Whole(at.Y), 2 * BoardLength);
        // Without along the board's start is left, whole but for rounding; the half keeps Whole
        // from slipping one down.
        if (along < BoardLength)
            return Board(along, at.Y, Whole(at.X - along + 0.5f));
        along = Wrapped(at.Y - Whole(at.X) - 1, 2 * BoardLength);
        return Board(along, at.X, Whole(at.Y - along + 0.5f) + 500) * 0.88f;
    }

    private static Vector3 Basket(Vector2 at)
    {
        var (column, row) = (Whole(at.X / BoardLength), Whole(at.Y / BoardLength));
        // A negative odd sum leaves -1, so only a test against 0 tells the squares apart.
        return (column + row) % 2 == 0
            ? Board(Wrapped(at.X, BoardLength), at.Y, column)
            : Board(Wrapped(at.Y, BoardLength), at.X, row + 500) * 0.8f;
    }

    private static Vector3 Board(float along, float across, int number)
    {
        var own = Noise.Cell(number, Whole(across));
        var grain = Noise.Smooth(new(along * 0.4f, across * 5, own * 90));
        var joint = MathF.Min(Margin(across, 1), Margin(along, BoardLength));
        return Honey * (0.78f + 0.3f * own + 0.13f * grain) * float.Lerp(0.72f, 1, Noise.Ramp(0, 0.06f, joint));
    }

    private static Vector3 Tiles(Vector2 at, Vector3 accent)
    {
        var (x, y) = (Margin(at.X, 1), Margin(at.Y, 1));
        // Cuts a diamond across each corner where four tiles meet.
        if (x + y < 0.16f)
            return accent;
        var own = Noise.Cell(Whole(at.X), Whole(at.Y));
        var tone = (Whole(at.X) + Whole(at.Y)) % 2 == 0 ? 1 : 0.8f;
        var vein = Finishes.Vein(new(at.X, own * 50, at.Y));
        return Cream * tone * (1 - 0.11f * vein) * float.Lerp(0.7f, 1, Noise.Ramp(0, 0.01f, MathF.Min(x, y)));
    }

    private static Vector3 Flagstones(Vector2 at)
    {
        var along = at.X / 1.5f + Whole(at.Y) * 0.5f;
        var own = Noise.Cell(Whole(along), Whole(at.Y));
        // A stone is 1.5 units long; the factor brings both margins to one scale, so joints are
        // equally wide.
        var joint = MathF.Min(Margin(along, 1) * 1.5f, Margin(at.Y, 1));
        var cloud = Noise.Cloudy(new(at.X * 3, own * 50, at.Y * 3));
        return Sandstone * (0.72f + 0.25f * own + 0.3f * cloud) * float.Lerp(0.55f, 1, Noise.Ramp(0, 0.02f, joint));
    }

    /// <summary>The distance to the nearest multiple of the period.</summary>
    private static float Margin(float value, float period) =>
        period / 2 - MathF.Abs(Wrapped(value, period) - period / 2);

    private static Vector3 Rose(Vector2 at, Vector3 plain, Vector3 accent)
    {
        var radius = at.Length() / RoseRadius;
        if (radius > 0.86f)
            return radius is > 0.89f and < 0.97f ? accent : Gold;
        // The long points come first and so lie over the short ones between them.
        return Point(at, 0.84f * RoseRadius) ?? Point(Diagonal(at), 0.6f * RoseRadius) ?? plain;

        Vector3? Point(Vector2 place, float length)
        {
            var (x, y) = (MathF.Abs(place.X), MathF.Abs(place.Y));
            // A point is a fifth of its length in half width at the centre and narrows to nothing
            // at its tip.
            if (MathF.Min(x, y) > (length - MathF.Max(x, y)) * 0.2f)
                return null;
            return place.X * place.Y > 0 == x > y ? accent : Gold;
        }
    }
}
