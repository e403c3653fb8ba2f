namespace Tarvelle.Museum;

/// <summary>One floor, which is one tour. The tour starts in the first of its halls.</summary>
public sealed record Floor(string Name, MapFrame Map, IReadOnlyList<Hall> Halls, IReadOnlyList<Doorway> Doorways)
{
    public Hall this[string id] =>
        Halls.FirstOrDefault(hall => hall.Id == id)
        ?? throw new KeyNotFoundException($"Floor [{Name}] has no hall [{id}].");

    /// <summary>The hall from which an exhibit or a doorway's mark is found.</summary>
    public Hall HallOf(string mark) =>
        Halls.FirstOrDefault(hall => Marks(hall).Any(other => other.Name == mark))
        ?? throw new KeyNotFoundException($"Floor [{Name}] has no exhibit or mark [{mark}].");

    /// <summary>The doorways of a hall as they are met from inside it.</summary>
    public IEnumerable<Exit> Exits(Hall hall) =>
        from doorway in Doorways
        where doorway.From == hall.Id || doorway.To == hall.Id
        let beyond = this[doorway.From == hall.Id ? doorway.To : doorway.From]
        select new Exit(doorway, hall.WallTowards(beyond), beyond);

    /// <summary>What can be found from a hall's viewpoint, each named as its marker is.</summary>
    public IEnumerable<Sight> HotSpots(Hall hall) =>
        Marks(hall).Select(mark => Sight.Of(mark.Name, mark.Focus - hall.Eye, mark.Size));

    /// <summary>The ways on from a hall's viewpoint, each named by the id of the hall that it leads to.</summary>
    public IEnumerable<Sight> Ways(Hall hall) =>
        Exits(hall)
            .Select(exit =>
                Sight.Of(exit.Beyond.Id, hall.At(exit.Wall, 0, 0.55f) - hall.Eye, new(Doorway.Width, 1.1f))
            );

    /// <summary>Where an exhibit or a mark lies on the map picture, in fractions from its bottom left.</summary>
    public Vector2 MapPoint(string mark) => Map.Place(Marks(HallOf(mark)).First(other => other.Name == mark).Front);

    /// <summary>Where a hall's viewpoint lies on the map picture, in fractions from its bottom left.</summary>
    public Vector2 MapPoint(Hall hall) => Map.Place(hall.Centre);

    private IEnumerable<Mark> Marks(Hall hall)
    {
        foreach (var exhibit in hall.Exhibits)
        {
            var front = hall.At(exhibit.Wall, exhibit.Offset, 0);
            var size = new Vector2(exhibit.Width - 1, Exhibit.Top - Exhibit.Sill);
            yield return new(exhibit.Stage, hall.FocusOf(exhibit), size, front);
        }

        foreach (var (doorway, wall, _) in Exits(hall))
        {
            // In the arch's upper part, clear of the way that leads through it.
            if (doorway.Mark is { } name && doorway.From == hall.Id)
                yield return new(name, hall.At(wall, 0, 2.5f), new(Doorway.Width, 2.2f), hall.At(wall, 0, 0));
        }
    }

    private readonly record struct Mark(string Name, Vector3 Focus, Vector2 Size, Vector3 Front);
}

/// <summary>An arch between the middles of two facing walls. With a mark, it can be found as an exhibit can.</summary>
public sealed record Doorway(string From, string To, string? Mark = null)
{
    public const float Width = 2.8f;
}

public readonly record struct Exit(Doorway Doorway, Wall Wall, Hall Beyond);

/// <summary>The part of the ground that a floor's 16:9 map picture shows, by its middle and width. North is up.</summary>
public sealed record MapFrame(float X, float Z, float MetresAcross)
{
    public Vector2 Place(Vector3 point) =>
        new(0.5f + (point.X - X) / MetresAcross, 0.5f + (point.Z - Z) / (MetresAcross * 9 / 16));
}
