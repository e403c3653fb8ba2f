/*
 * Furnishes the cabinet with a wooden bed, a spindle and one ring for each character of Start. The
 * fittings come first, then AddRings puts the rings on the same axle with the same radius and
 * spacing, so both must agree.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>Large rings on a brass spindle.</summary>
public sealed record Cylinders(PuzzleTheme Theme, string Start, params Link[] Links) : RingLock(Theme, Start, Links)
{
    private const float Radius = 0.19f;
    private const float Spacing = 0.2f;

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        var field = cabinet.AddPortraitAndField();
        var length = Spacing * Start.Length;
        // Three rings give 0.86 by 0.44, which fits the field of 0.96 by 0.73; a fourth would make
        // the bed too wide.
        var bed = new Vector2(length + 0.26f, 2 * Radius + 0.06f);
        field.CastBoxShadow(Vector3.Zero, bed);
        field.Model("Bed", Stuff.Wood, Slab(bed, 0.02f, 0.04f));
        field.Model("Links", Stuff.Ivory, Links.Select(link => link.Arrow(Start.Length, Spacing).Moved(0, 0.29f)));
        field.Model(
            "Studs",
            Stuff.Brass,
            from ring in Enumerable.Range(0, Start.Length)
            from y in new[] { -0.29f, 0.29f }
            select Dome(0.024f).Moved(InRow(ring, Start.Length, Spacing), y)
        );

        var axle = field.Part("Axle", new(0, 0, 0.04f));
        // Half the cap's outline as radius and height, turned about Y below and then laid outwards
        // along X at either end.
        Vector2[] cap =
        [
            new(0, 0),
            new(Radius, 0),
            new(Radius, 0.025f),
            new(0.16f, 0.04f),
            new(0.13f, 0.09f),
            new(0, 0.11f),
        ];
        // The bar is 0.016 thinner than the rings' radius, so it stays inside them.
        axle.Model(
            "Spindle",
            Stuff.Brass,
            new[] { -1, 1 }
                .Select(side =>
                    Meshes.Lathe(cap).Transformed(new(side * length / 2, 0, 0), Rotations.Euler(0, 0, -90 * side))
                )
                .Append(Bar(Radius - 0.016f, length, 32))
        );
        return AddRings(cabinet, axle, Radius, Spacing);
    }
}
