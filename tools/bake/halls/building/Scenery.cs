/*
 * Lays the ground of a diorama and sets plants and stones on it. Build makes the surface as a
 * sheet, then picks a mix for the kind of ground and hands it to Flanks for the sides and Strew
 * for the rest. Both draw places and sizes and leave the rest to Put, which asks Place for the
 * height. X runs across the diorama from its middle and Z from the front to the back, in metres.
 */
using Tarvelle.Museum;
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>The modelled ground of a diorama. Its colour comes from the foot of the backdrop, which it runs into.</summary>
internal sealed class Scenery(Modeller at, float width, Texture backdrop)
{
    /// <summary>The height of the ground where the figure stands.</summary>
    public const float Level = Exhibit.Sill + 0.1f;

    private const float Front = Walls.Thickness;

    /// <summary>
    /// Shared by every placement and some of the colours, so one more draw or a changed count
    /// shifts whatever is placed after it.
    /// </summary>
    private readonly Random chance = at.Chance();
    /// <summary>
    /// The mean of 40 samples along one line low on the backdrop. Spread is centred on zero, so the
    /// half moves it into the range of the texture.
    /// </summary>
    private readonly Vector3 soil =
        Shapes.Spread(1, 40).Select(x => backdrop.ColourAt(new(x + 0.5f, 0.09f))).Aggregate(Vector3.Add) / 40;

    public void Build(Ground ground, float figureWidth)
    {
        // The changes after "with" belong to the mottled soil alone; tiles keep the stone as it
        // is.
        var surface =
            ground == Ground.Tiles
                ? Serpentine
                : Mottled(soil, 5, ground == Ground.Snow ? 0.06f : 0.25f) with
                {
                    Glow = 0.1f,
                    Lit = 0.75f,
                };
        // Z starts behind the wall's thickness and ends at the backdrop's depth.
        at.Sheet(
            surface,
            64,
            20,
            (u, v) => Place((u - 0.5f) * width, float.Lerp(Front, Exhibit.Depth, v), ground != Ground.Tiles)
        );

        // A third of soil in both colours ties stones and grass to the painted ground.
        var (stone, straw) = (
            Vector3.Lerp(Colours.Linear("#8C877E"), soil, 0.35f),
            Vector3.Lerp(Colours.Linear("#B9AE58"), soil, 0.35f)
        );
        switch (ground)
        {
            case Ground.Rock:
                Flanks(6, 0.3f, 0.7f, place => Plants.Rock(place, stone));
                Strew(26, 0.05f, 0.17f, place => Plants.Rock(place, stone));
                Strew(24, 0.15f, 0.3f, place => Plants.Grass(place, straw));
                break;
            case Ground.Grass:
                Flanks(3, 0.2f, 0.42f, place => Plants.Rock(place, stone));
                Flanks(30, 0.5f, 1.1f, place => Plants.Grass(place, straw));
                Strew(170, 0.12f, 0.32f, place => Plants.Grass(place, straw));
                break;
            // Adds two trunks at the ends of the figure's width and then takes the whole jungle as
            // well.
            case Ground.Canopy:
                // The branch that the figure hangs from ends behind these.
                foreach (var side in at.BothSides())
                    Plants.Trunk(side.At(figureWidth / 2 - 0.05f, Exhibit.Sill, Exhibit.FigureDepth - 0.1f));
                goto case Ground.Jungle;
            case Ground.Jungle:
                Flanks(2, 2.2f, 2.8f, Plants.Palm);
                Flanks(6, 0.8f, 1.4f, Plants.Broadleaf);
                Flanks(6, 0.7f, 1.1f, Plants.Fern);
                Strew(22, 0.25f, 0.45f, Plants.Fern);
                break;
            case Ground.Forest:
                Flanks(3, 1.8f, 3.2f, Plants.Spruce);
                Flanks(4, 0.2f, 0.4f, place => Plants.Rock(place, stone));
                Strew(16, 0.25f, 0.45f, Plants.Fern);
                Strew(40, 0.12f, 0.25f, place => Plants.Grass(place, straw));
                break;
            case Ground.Desert:
                Flanks(5, 0.25f, 0.65f, place => Plants.Rock(place, soil * 0.75f));
                Flanks(8, 0.4f, 0.8f, place => Plants.Grass(place, straw));
                Strew(30, 0.03f, 0.12f, place => Plants.Rock(place, soil * 0.7f));
                break;
            case Ground.Snow:
                Flanks(7, 0.25f, 0.65f, place => Plants.Rock(place, Colours.Linear("#D5E6F5")));
                Strew(16, 0.05f, 0.15f, place => Plants.Rock(place, Colours.Linear("#E6F0F8")));
                break;
            case Ground.Shore:
                Flanks(8, 0.25f, 0.6f, place => Plants.Rock(place, stone * 0.7f));
                // The factor is drawn anew for each stone, so the shingle varies from dark to
                // light.
                Strew(130, 0.03f, 0.11f, place => Plants.Rock(place, stone * chance.Between(0.6f, 1.5f)));
                break;
            case Ground.Seabed:
                Flanks(8, 1.2f, 2.8f, Plants.Kelp);
                Flanks(5, 0.25f, 0.5f, place => Plants.Rock(place, stone));
                Strew(24, 0.04f, 0.16f, place => Plants.Rock(place, stone));
                Strew(7, 0.25f, 0.45f, Coral);
                break;
            case Ground.Reef:
                Flanks(8, 0.8f, 1.5f, Coral);
                Strew(22, 0.3f, 0.6f, Coral);
                // The lambda runs once for each rock, so each gets a bright colour of its own.
                Strew(18, 0.1f, 0.25f, place => Plants.Rock(place, Specimens.Bright(chance)));
                break;
            case Ground.Tiles:
                Flanks(6, 1.6f, 3, Specimens.Jar);
                break;
        }
    }

    private void Coral(Modeller place) => Plants.Coral(place, new(Specimens.Bright(chance)) { Glow = 0.2f });

    /// <summary>
    /// Gives the point of the ground at x and z. The sheet and Put both use it, so a change to the
    /// relief moves the ground and the plants together.
    /// </summary>
    private Vector3 Place(float x, float z, bool uneven = true)
    {
        // The frame's origin shifts the noise, so dioramas in different places get different
        // relief. Half is taken off so that the ground can sink as well as rise.
        var swell = uneven ? Noise.Cloudy(at.Origin + new Vector3(x, 0, z) * 1.4f) - 0.5f : 0;
        var rise = Noise.Ramp(Front, 0.7f, z);
        // The ground climbs from the sill at the front to Level at 0.7. The swell counts for
        // nothing within 0.5 metres of the middle, so the figure's place stays at Level; at 2.5
        // metres a swell of 0.25 lifts it by 0.05.
        return new(x, float.Lerp(Exhibit.Sill, Level + swell * 0.2f * Noise.Ramp(0.5f, 2.5f, MathF.Abs(x)), rise), z);
    }

    /// <summary>Small things, anywhere.</summary>
    private void Strew(int count, float least, float most, Action<Modeller> build)
    {
        // Keeps 3 percent of the width free at either side: in a diorama of 4 metres x stays
        // within 1.88.
        for (var i = 0; i < count; i++)
            Put(
                chance.Between(-0.47f, 0.47f) * width,
                chance.Between(0.4f, Exhibit.Depth - 0.1f),
                chance.Between(least, most),
                build
            );
    }

    /// <summary>Large things, to the left and right in turn and behind the figure, where they hide none of it.</summary>
    private void Flanks(int count, float least, float most, Action<Modeller> build)
    {
        // The remainder turns into -1 and 1 by turns, left first. At a width of 4 metres things
        // stand 1.05 to 1.65 from the middle; below 1.9 they could cross to the other side.
        for (var i = 0; i < count; i++)
            Put(
                (i % 2 * 2 - 1) * (width / 2 - chance.Between(0.35f, 0.95f)),
                chance.Between(1.1f, 1.6f),
                chance.Between(least, most),
                build
            );
    }

    /// <summary>
    /// Turn and scale come after the move, so they act about the thing's own foot and leave its
    /// place alone. Place, size and turn are drawn before the build draws its own numbers.
    /// </summary>
    private void Put(float x, float z, float size, Action<Modeller> build) =>
        build(at.At(Place(x, z)).Turned(chance.Between(0, 360)).Scaled(size));
}
