/*
 * Turns the halls of a floor into one scene. SceneOf makes a builder for each hall, and all of
 * them add to a single list of triangles, while each hall returns a Room with its own bounds,
 * lamps and sun. Build lays the floor and ceiling and then gives BuildWall a frame for each wall,
 * with X along the wall, Y up and Z pointing out of the hall. BuildWall places what the plan puts
 * on that wall and gathers the holes this needs before it raises the wall itself.
 */
using Tarvelle.Museum;
using static Tarvelle.Bake.Halls.Finishes;

namespace Tarvelle.Bake.Halls;

/// <summary>Builds one hall of the plan into a scene.</summary>
internal sealed class HallBuilder(Floor floor, Hall hall, Artwork artwork, string language)
{
    /// <summary>
    /// Both point up at the sun, about 69 degrees above the horizon here and about 47 for the low
    /// one.
    /// </summary>
    private static readonly Vector3 HighSun = Vector3.Normalize(new(-0.36f, 1, -0.12f));
    private static readonly Vector3 LowSun = Vector3.Normalize(new(-0.62f, 1, -0.7f));

    private readonly Signs signs = new(artwork, hall, language);
    private readonly Material paint = Mottled(Colours.Linear(hall.Colour), 1.2f, 0.06f);

    public static Scene SceneOf(Floor floor, Artwork artwork, string language)
    {
        List<Triangle> triangles = [];
        // The spread runs every Build at once, so the triangles are complete before the scene is
        // made from them.
        List<Room> rooms =
        [
            .. floor.Halls.Select(hall => new HallBuilder(floor, hall, artwork, language).Build(triangles)),
        ];
        return new(triangles, rooms);
    }

    private Room Build(List<Triangle> triangles)
    {
        var middle = new Modeller(triangles, [], Matrix4x4.Identity).At(hall.Centre);
        middle.Slab(Floorings.For(hall), hall.Width, hall.Depth);
        Ceilings.Build(middle, hall, paint);

        var bounds = new Bounds(hall.Centre - Vector3.UnitY, hall.Centre + Vector3.UnitY * 10);
        foreach (var wall in Enum.GetValues<Wall>())
        {
            // Relies on the values of Wall counting quarter turns in the direction of Turned.
            var reach = BuildWall(middle.Turned(90 * (int)wall).At(0, 0, hall.DistanceTo(wall)), wall);
            bounds = bounds.With(hall.At(wall, 0, 0) + Hall.Outward(wall) * reach);
        }

        var windows = hall.Fittings.Any(fitting => fitting is { Kind: FittingKind.Window, Wall: Wall.South });
        // The order of the cases matters: a south window brings the low sun in even under coffers,
        // which otherwise shut the sun out, but a lantern keeps the high sun.
        Vector3? sun =
            windows && hall.Ceiling != Ceiling.Lantern ? LowSun
            : hall.Ceiling == Ceiling.Coffers ? null
            : HighSun;
        // The lamps are read last, since the ceiling, the walls and the fittings may all add some.
        return new(bounds, [.. middle.Lamps], WarmLight * 0.22f, sun);
    }

    /// <returns>How far behind the wall's face this hall's lamps must reach.</returns>
    private float BuildWall(Modeller frame, Wall wall)
    {
        // The plan's offsets run east or north; a wall's frame runs to the right.
        var right = wall is Wall.North or Wall.West ? 1 : -1;
        // Unless a doorway changes it, the reach is the depth of a diorama and a little more.
        var (length, reach) = (hall.LengthOf(wall), Exhibit.Depth + 0.1f);
        List<Opening> openings = [];
        List<float> pilasters = [0.3f - length / 2, length / 2 - 0.3f];

        foreach (var exhibit in hall.Exhibits.Where(exhibit => exhibit.Wall == wall))
        {
            var x = exhibit.Offset * right;
            openings.Add(new(x, exhibit.Width, Exhibit.Sill, Exhibit.Top, Arched: false));
            float[] flanks = [x - exhibit.Width / 2 - 0.55f, x + exhibit.Width / 2 + 0.55f];
            // Drops a flank within 0.65 metres of a pilaster already there. Two exhibits 3 metres
            // wide with centres 4.2 apart ask for pilasters at 2.05 and 2.15 between them and get
            // only the first.
            pilasters.AddRange([.. flanks.Where(flank => pilasters.All(other => MathF.Abs(other - flank) > 0.65f))]);
            Diorama.Build(frame.At(x, 0, 0), hall, exhibit, artwork);
        }

        foreach (var exit in floor.Exits(hall).Where(exit => exit.Wall == wall))
        {
            // What remains between the two halls' faces. With centres 14 metres apart and walls 5
            // and 6 from them it is 3, and each hall builds 1.5 of the passage. This holds for
            // halls that face each other squarely.
            var gap =
                Vector3.Distance(hall.Centre, exit.Beyond.Centre)
                - hall.DistanceTo(wall)
                - exit.Beyond.DistanceTo(wall);
            openings.Add(Doorways.Opening);
            Doorways.Build(frame, exit, gap / 2, signs);
            reach = gap - Walls.Thickness - 0.01f;
        }

        foreach (var fitting in hall.Fittings.Where(fitting => fitting.Wall == wall))
        {
            var x = fitting.Offset * right;
            // Only these two need a hole in the wall. The copy moves the common opening to the
            // fitting's place.
            if (fitting.Kind is FittingKind.Window or FittingKind.Gate)
                openings.Add(
                    (fitting.Kind == FittingKind.Gate ? Doorways.Opening : Fixtures.WindowOpening) with
                    {
                        X = x,
                    }
                );
            Builder(fitting)(frame.At(x, 0, 0));
        }

        // Has to follow the three loops, because the wall is built round all openings at once.
        Walls.Build(frame, length, paint, openings);
        pilasters.ForEach(x => Walls.Pilaster(frame.At(x, 0, 0)));
        return reach;
    }

    /// <summary>
    /// Picks the method that builds the fitting; the lambdas add what a bare frame lacks, such as
    /// words, a height or a picture. A kind without a case stops the bake.
    /// </summary>
    private Action<Modeller> Builder(Fitting fitting) =>
        fitting.Kind switch
        {
            FittingKind.Banner => at => signs.Banner(at, fitting.Words),
            FittingKind.Bench => Furniture.Bench,
            FittingKind.Board => at => signs.Board(at.At(0, 2.7f, 0), fitting.Words ?? hall.Name, 4.6f, 1.4f),
            FittingKind.Butterflies => Fixtures.Butterflies,
            FittingKind.Cabinet => Furniture.Cabinet,
            FittingKind.Case => Furniture.Case,
            FittingKind.Desk => Furniture.Desk,
            FittingKind.Gate => Fixtures.Gate,
            FittingKind.Globe => Furniture.Globe,
            FittingKind.Palm => Furniture.Palm,
            FittingKind.Picture => at => Fixtures.Picture(at, artwork.Backdrop(AnyExhibit(at.Chance()))),
            FittingKind.Sconce => Fixtures.Sconce,
            FittingKind.Window => Fixtures.Window,
            FittingKind.Workbench => Furniture.Workbench,
            _ => throw new BakeException($"There is no model of a [{fitting.Kind}]."),
        };

    /// <summary>
    /// Draws from the exhibits of the whole floor, not just this hall. GetItems throws on an empty
    /// choice, so the floor needs at least one exhibit whose ground is not tiles.
    /// </summary>
    private Exhibit AnyExhibit(Random chance) =>
        chance.GetItems<Exhibit>(
            [.. floor.Halls.SelectMany(other => other.Exhibits).Where(exhibit => exhibit.Ground != Ground.Tiles)],
            1
        )[0];
}
