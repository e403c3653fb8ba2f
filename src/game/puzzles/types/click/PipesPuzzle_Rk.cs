namespace Tarvelle.Game.Puzzles;

/// <summary>Pipes on tiles, row by row. A pipe's parent takes its clicks, and it turns about its own Z axis.</summary>
public sealed class PipesPuzzle_Rk : LinkedPuzzle_Rk<int>
{
    public int _Column = 3;

    /// <summary>The number of tiles. Those of an incomplete last row lead nowhere.</summary>
    public int _NumberOfKey = 10;

    public List<PipeKind> PipesTypeList = [];

    /// <summary>Each tile's quarter turns at the start.</summary>
    public List<int> PipesPositionList = [];

    /// <summary>Read only for the start and end tiles, which always stand so.</summary>
    public List<int> PipesSolutionList = [];

    public int startTile;
    public int endTile;

    // Cells of the maze; see PipeMaze.CenterOf.
    public int mazeStartTileX;
    public int mazeStartTileY;
    public int mazeEndTileX;
    public int mazeEndTileY;

    public List<LinkPipes> linkPipes = [];

    public override PipesRule Rule =>
        field ??= new(
            new PipeMaze(_NumberOfKey / _Column, _Column, PipesTypeList),
            new PipeEnd(startTile, (mazeStartTileX, mazeStartTileY)),
            new PipeEnd(endTile, (mazeEndTileX, mazeEndTileY)),
            [.. linkPipes.Select(link => link._PipesList)]
        );

    public override IEnumerable<int> StartLayout =>
        PipesPositionList.Select(
            (turns, tile) => tile == startTile || tile == endTile ? PipesSolutionList[tile] : turns
        );

    /// <summary>Each tile's quarter turns now.</summary>
    public IReadOnlyList<int> inGamePipesPositionList => State;

    public override SceneObject ClickTargetOf(int piece) => tilesList[piece].Parent!;

    /// <summary>Which sides of the tile are open, as it is turned now: top, right, bottom and left.</summary>
    public bool[] b_returnValidExitPosition(int selectedPosition) =>
        [
            .. Enumerable
                .Range(0, PipeMaze.Sides)
                .Select(side => PipeMaze.Opens(PipesTypeList[selectedPosition], State[selectedPosition], side)),
        ];

    private protected override void Prepare()
    {
        foreach (var end in (int[])[startTile, endTile])
            ClickTargetOf(end).Get<RV_CheckTag_Rk>()?._Tag = "NoMove";
    }

    private protected override IEnumerable<string> SaveFields() => State.Select(SaveValue.Field);

    /// <summary>An end that faced another way could never be put right.</summary>
    private protected override List<int>? Parse(string[] fields) =>
        SaveValue.Numbers(fields) is { } turns
        && turns.ElementAtOrDefault(startTile) == PipesSolutionList[startTile]
        && turns.ElementAtOrDefault(endTile) == PipesSolutionList[endTile]
            ? turns
            : null;

    private protected override void Move(int number) => movePipes(number);

    private protected override bool IsSolution() => createPuzzleArray();

    /// <summary>Turns one tile a quarter turn, unless it is an end.</summary>
    private void movePipes(int number) => MoveAndShow(number);

    /// <summary>Sees the tiles as a maze, and looks for a way through it from the start cell to the end cell.</summary>
    private bool createPuzzleArray() =>
        b_checkIfPuzzleCouldbeSolved(Rule.Maze, Rule.Start.Cell.X, Rule.Start.Cell.Y, Rule.End.Cell);

    private bool b_checkIfPuzzleCouldbeSolved(
        PipeMaze arrPuzzle,
        int X_pipeStart,
        int Y_PipeStart,
        (int X, int Y) _pipeEndPosition
    ) => arrPuzzle.Connects(State, (X_pipeStart, Y_PipeStart), _pipeEndPosition);

    private protected override void Show(int index, int entry) =>
        tilesList[index].Transform.LocalEulerAngles = new(0, 0, entry * -90);

    /// <summary>The tiles that turn along with one.</summary>
    [AuthoredRecord]
    public sealed class LinkPipes
    {
        public List<int> _PipesList = [];
    }
}
