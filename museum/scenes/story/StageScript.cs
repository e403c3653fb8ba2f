namespace Tarvelle.Museum;

/// <summary>One stage of a quest. Its options are named like the fields of the stage component that they fill.</summary>
/// <param name="Name">Also the name of its marker, its hot spot and its button on the map.</param>
/// <param name="RewardTitles">The keys of the exhibit's title and of the caption under it.</param>
/// <param name="Blocks">Narrator lines and commands, by full block name with modifiers and arguments.</param>
/// <param name="SecondStep">With these lines the narrator sends the player to find the exhibit a second time.</param>
/// <param name="IsScanned">An animation plays in place of a puzzle.</param>
public sealed record StageScript(
    string Name,
    string[] RewardTitles,
    string InventoryItem,
    int SamplesCount,
    IReadOnlyDictionary<string, string[]> Blocks,
    PuzzleScript? Puzzle = null,
    string? NewInventory = null,
    string? CustomStageMarkName = null,
    string[]? SecondStep = null,
    bool IsScanned = false,
    bool AutoStartNextStage = false,
    bool WithoutAR = false,
    bool PuzzleOnlyInAR = false,
    bool PuzzleWithoutARinSkip = false,
    bool DisallowSkipActivationInPuzzleSearchByTimer = false,
    bool BlurOnStart = false
)
{
    /// <summary>The name of the stage's pictures, without folder or extension.</summary>
    public string FileName => Name.ToLowerInvariant();
}

/// <summary>The puzzle that guards a stage's sample.</summary>
/// <param name="Answer">The digits that the narrator gives, one a key or ring; none for a puzzle without a code.</param>
public sealed record PuzzleScript(PuzzleKind Kind, string? Answer = null);

public enum PuzzleKind
{
    SlidingTiles,
    Pipes,
    Levers,
    Cylinders,
    Keypad,
    Gears,
    LogicPieces,
    Padlock,
}
