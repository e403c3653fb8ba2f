namespace Tarvelle.Museum;

/// <summary>A stage's diorama: an alcove in a wall, with the stage's figure standing on modelled ground.</summary>
public sealed record Exhibit(string Stage, Wall Wall, float Offset, float Width, Ground Ground)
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
    Forest,
    Desert,
    Snow,
    Shore,
    Seabed,
    Reef,
    Tiles,
}
