/*
 * Builds the passage's lining, floor, columns and sign from one wall to the middle of the passage,
 * and adds a glowing portal if the doorway has a mark. In the wall's frame, positive z leads into
 * the passage and negative z into the hall. Portal works from the centre of the arch, so its
 * heights below that are negative.
 */
using Tarvelle.Museum;
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>One hall's half of a doorway, in its wall's frame.</summary>
internal static class Doorways
{
    /// <summary>
    /// The top is where the arch springs, so the crown is half the width higher.
    /// </summary>
    public static Opening Opening => new(0, Doorway.Width, 0, 2.6f, Arched: true);

    /// <param name="depth">How far it is to the middle of the passage.</param>
    public static void Build(Modeller wall, Exit exit, float depth, Signs signs)
    {
        var isPortal = exit.Doorway.Mark is not null;
        Walls.Archway(wall, Opening, depth, isPortal ? Polished("#10262E") : Stone);
        wall.At(0, 0, depth / 2).Slab(Serpentine, Doorway.Width, depth);
        foreach (var side in wall.BothSides())
            Walls.Column(side.At(isPortal ? 2.7f : 2.02f, 0, 0));
        if (isPortal)
            Portal(wall.At(0, Opening.Top, 0), depth);
        signs.OverDoor(wall.At(0, 4.62f, -0.24f), exit.Beyond);
    }

    /// <summary>A tunnel of rings of light behind a clock face, with a whirl of haze across its mouth.</summary>
    private static void Portal(Modeller centre, float depth)
    {
        var (radius, teal, amber) = (Doorway.Width / 2, Colours.Linear("#4FE0D0"), Colours.Linear("#F2A53A"));
        // The colour is fully amber at depth / 1.3. With a depth of 1.3, the hoop at 0.45 is 45%
        // of the way there.
        for (var z = 0f; z < depth; z += 0.45f)
            Hoop(
                Luminous(Vector3.Lerp(teal, amber, MathF.Min(1, 1.3f * z / depth)), 1.35f),
                radius - 0.06f,
                radius - 0.01f,
                z - 0.03f,
                z + 0.03f
            );
        centre.At(0, -0.6f, 0.3f).Lamp(teal * 3, 0.5f);

        Hoop(Pine, radius + 0.1f, radius + 0.66f, -0.2f, 0);
        Hoop(Brass, radius, radius + 0.1f, -0.26f, 0);
        Hoop(Brass, radius + 0.66f, radius + 0.74f, -0.23f, 0);
        var tick = Luminous(amber, 1.5f);
        // Ticks stand 7.5 degrees apart from -90 to 90, and every fourth, at 30 degrees, is longer
        // and wider.
        foreach (var (index, angle) in Shapes.Spread(187.5f, 25).Index())
        {
            var hand = centre.Rolled(angle).At(0, radius, 0);
            hand.Ledge(tick, index % 4 == 0 ? 0.07f : 0.03f, index % 4 == 0 ? 0.2f : 0.42f, 0.58f, 0.21f);
            if (index % 2 == 0)
                hand.Ledge(Brass, 0.26f, 0.73f, 0.88f, 0.15f);
        }
        foreach (var side in centre.BothSides())
        {
            // Six studs run down the middle of each dark post, from 0.35 to 2.1 below the spring.
            for (var y = -0.35f; y > -Opening.Top + 0.2f; y -= 0.35f)
                side.At(radius + 0.38f, y, -0.2f).Ball(tick, 0.045f, 8);
        }

        centre.At(0, -Opening.Top, 0.1f).Card(Haze((_, uv) => Whirl(uv)), Doorway.Width, Opening.Top + radius);

        Vector3 Whirl(Vector2 uv)
        {
            var at = (uv - new Vector2(0.5f, 0.6f)) * new Vector2(1, 1.4f);
            // The factor of atan2 sets three arms and must stay whole, or a seam would show where
            // the angle jumps by a full turn.
            var arms =
                0.5f
                + 0.5f * MathF.Sin(3 * MathF.Atan2(at.Y, at.X) + 17 * at.Length() + 3 * Noise.Cloudy(new(at * 7, 0)));
            // Cubing thins the arms: a value of 0.5 falls to 0.125.
            return Vector3.Lerp(amber, teal, Noise.Ramp(0, 0.3f, at.Length())) * (0.02f + 0.3f * arms * arms * arms);
        }

        void Hoop(Material material, float inner, float outer, float front, float back)
        {
            // The arch covers only the half circle, so straight posts carry it down to the floor.
            centre.Arch(material, inner, outer, front, back);
            foreach (var side in centre.BothSides())
                side.At((inner + outer) / 2, 0, back).Ledge(material, outer - inner, -Opening.Top, 0, back - front);
        }
    }
}
