namespace Tarvelle.Game;

/// <summary>Prefixes of a block's name that restrict it to a situation.</summary>
public static class MessageBlockModifierNames
{
    public const string Dummy = "";

    public static class WorkMode
    {
        public const string InMuseum = "?[museum]";
        public const string Remote = "?[online]";
    }

    public static class QuestStage
    {
        /// <summary>The stage's pre-puzzle mark is still to be found.</summary>
        public const string PrePuzzle = "?[prePuzzle]";

        /// <summary>The search screen is open.</summary>
        public const string PuzzleSearch = "?[puzzleSearch]";

        /// <summary>The stage's puzzle is shown.</summary>
        public const string Puzzle = "?[puzzle]";
    }
}

public static class QuestMessageBlockNames
{
    public const string BeforeInventory = "beforeInventory";
    public const string Briefing = "briefing";
}

public static class QuestStageMessageBlockNames
{
    public const string Start = "start";
    public const string Hint = "hint";
    public const string SearchPuzzleEnter = "searchPuzzleEnter";
    public const string PuzzleFound = "puzzleFound";
    public const string Complete = "complete";
    public const string CompleteOnMap = "completeOnMap";
    public const string PrePuzzleMarkFound = "prePuzzleMarkFound";
}

/// <summary>Arguments after a block's name, which tell the narrator how to play it.</summary>
public static class MessageBlockNameModifiers
{
    /// <summary>Play the block without keeping it in the store that the caller named.</summary>
    public const string NoStore = "NoStore";

    /// <summary>Also keep it as the hint.</summary>
    public const string StoreHint = "StoreHint";

    /// <summary>Also keep it as the start block.</summary>
    public const string StoreStart = "StoreStart";

    /// <summary>First clear the hint, last and start stores.</summary>
    public const string ClearAll = "ClearAll";

    /// <summary>First stop the dialogue that is playing.</summary>
    public const string StopDialoguePlaying = "StopDialoguePlaying";

    /// <summary>Ignore taps on the narrator while this is the block to play.</summary>
    public const string NoAcceptIskinClick = "NoAcceptIskinClick";
}
