namespace Tarvelle.Game.Puzzles;

/// <summary>How the player reaches a puzzle's pieces.</summary>
public enum InteractionMode
{
    /// <summary>With the pointer, through the puzzle's own camera when it has the focus.</summary>
    Pointer,

    /// <summary>With a ray from the hand.</summary>
    Ray,

    /// <summary>With the hand itself, which must touch them.</summary>
    Hand,

    /// <summary>With the reticule, through the player's camera.</summary>
    Reticule,
}
