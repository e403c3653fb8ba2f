namespace Tarvelle.Game;

/// <summary>How a mark was found. It becomes the reason why its stage completes.</summary>
public enum CustomImageTrackableEventType
{
    Unknown,
    FoundByArCamera,
    SkippedByUser,
    FoundBy360Pano,
    PuzzleSolved,
}
