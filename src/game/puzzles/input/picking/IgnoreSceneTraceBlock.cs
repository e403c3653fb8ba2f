namespace Tarvelle.Game.Puzzles;

/// <summary>Lets input through this interface element, and all below it, to the puzzle behind.</summary>
public sealed class IgnoreSceneTraceBlock : Component;
