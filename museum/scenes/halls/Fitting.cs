namespace Tarvelle.Museum;

/// <summary>Something that hangs on a wall or stands before it and plays no part in the quest.</summary>
/// <param name="Words">What a banner or a board in a lettered hall says, by language.</param>
public sealed record Fitting(
    FittingKind Kind,
    Wall Wall,
    float Offset,
    IReadOnlyDictionary<string, string>? Words = null
);

public enum FittingKind
{
    Banner,
    Bench,
    Board,
    Butterflies,
    Cabinet,
    Case,
    Desk,
    Gate,
    Globe,
    Palm,
    Picture,
    Sconce,
    Window,
    Workbench,
}
