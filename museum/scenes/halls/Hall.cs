namespace Tarvelle.Museum;

/// <summary>A rectangular hall with a viewpoint in its middle.</summary>
/// <param name="Name">Its name by language ("en", "ru").</param>
/// <param name="Width">From west to east.</param>
/// <param name="Colour">Its walls' colour, as #RRGGBB.</param>
/// <param name="StartPan">Where a visitor looks who starts here.</param>
/// <param name="Lettered">Whether its signs carry words, so that its panorama has a variant for each language.</param>
public sealed record Hall(
    string Id,
    IReadOnlyDictionary<string, string> Name,
    float X,
    float Z,
    float Width,
    float Depth,
    string Colour,
    Flooring Flooring,
    Ceiling Ceiling,
    float StartPan,
    IReadOnlyList<Exhibit> Exhibits,
    IReadOnlyList<Fitting> Fittings,
    bool Lettered = false
)
{
    /// <summary>The file name of its panorama.</summary>
    public string Picture => Id + ".jpg";

    /// <summary>The key of its name in the game's dictionaries.</summary>
    public string NameKey => "#hall_" + Id;

    /// <summary>The key of the list of its exhibits, or of a word on it if it has none.</summary>
    public string ContentsKey => NameKey + "_contents";

    public Vector3 Centre => new(X, 0, Z);

    public Vector3 Eye => new(X, 1.75f, Z);

    public static Vector3 Outward(Wall wall) =>
        wall switch
        {
            Wall.North => Vector3.UnitZ,
            Wall.East => Vector3.UnitX,
            Wall.South => -Vector3.UnitZ,
            _ => -Vector3.UnitX,
        };

    public float LengthOf(Wall wall) => wall is Wall.North or Wall.South ? Width : Depth;

    public float DistanceTo(Wall wall) => (wall is Wall.North or Wall.South ? Depth : Width) / 2;

    /// <summary>A point on a wall's face; the offset runs east or north from the wall's middle.</summary>
    public Vector3 At(Wall wall, float offset, float height) =>
        Centre
        + Outward(wall) * DistanceTo(wall)
        + (wall is Wall.North or Wall.South ? new Vector3(offset, height, 0) : new Vector3(0, height, offset));

    /// <summary>The middle of an exhibit's figure.</summary>
    public Vector3 FocusOf(Exhibit exhibit) =>
        At(exhibit.Wall, exhibit.Offset, 2.1f) + Outward(exhibit.Wall) * Exhibit.FigureDepth;

    public Wall WallTowards(Hall other) =>
        other.Z == Z ? (other.X > X ? Wall.East : Wall.West)
        : other.X == X ? (other.Z > Z ? Wall.North : Wall.South)
        : throw new InvalidDataException($"Halls [{Id}] and [{other.Id}] share a doorway but are not in line.");
}

/// <summary>In the order of their pans: 0, 90, 180 and 270 degrees.</summary>
public enum Wall
{
    North,
    East,
    South,
    West,
}

public enum Flooring
{
    Herringbone,
    Basket,
    Marble,
    Flagstone,
}

public enum Ceiling
{
    Coffers,
    Lantern,
    Vault,
}
