namespace Tarvelle.Museum;

/// <summary>Something that hangs on a wall or stands before it and plays no part in the quest.</summary>
public sealed record Fitting(FittingKind Kind, Wall Wall, float Offset);

public enum FittingKind
{
    Banner,
    Bench,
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
