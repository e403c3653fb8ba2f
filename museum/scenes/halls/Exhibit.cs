namespace Tarvelle.Museum;

/// <summary>A stage's diorama: an alcove in a wall, with the stage's figure standing on modelled ground.</summary>
/// <param name="Lift">How far above the ground a figure flies, swims or hangs.</param>
/// <param name="Scale">The figure's size, as a share of the largest that fits.</param>
public sealed record Exhibit(
    string Stage,
    Wall Wall,
    float Offset,
    float Width,
    Ground Ground,
    float Lift = 0,
    float Scale = 1
)
{
    public const float Sill = 0.6f;
    public const float Top = 4.3f;
    public const float Depth = 2.3f;
    public const float FigureDepth = 0.9f;
}

public enum Ground
{
    Rock,
    Grass,
    Jungle,
    Canopy,
    Forest,
    Desert,
    Snow,
    Shore,
    Seabed,
    Reef,
    Tiles,
}
