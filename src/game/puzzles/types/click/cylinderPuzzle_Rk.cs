namespace Tarvelle.Game.Puzzles;

/// <summary>Combination rings. A ring's parent takes its clicks.</summary>
public sealed class cylinderPuzzle_Rk : LinkedPuzzle_Rk<int>
{
    /// <summary>The rings turn about their X axes.</summary>
    public const int Rolling = 1;

    /// <summary>The rings are tilted a quarter turn about X, and turn about their Z axes.</summary>
    public const int Upright = 2;

    /// <summary><see cref="Rolling"/> or <see cref="Upright"/>; with any other value nothing is seen to turn.</summary>
    public int puzzleType;

    public int HowManyCylinderPosition = 2;
    public List<int> CylinderPositionList = [];
    public List<int> CylinderSolutionList = [];

    /// <summary>-1 turns the other way.</summary>
    public int rotationDirection = 1;

    public List<LinkCylinder> linkCylinder = [];

    public override CylinderRule Rule =>
        field ??= new(
            HowManyCylinderPosition,
            CylinderSolutionList,
            [.. linkCylinder.Select(link => link._CylinderList)]
        );

    public override IEnumerable<int> StartLayout => CylinderPositionList;

    /// <summary>Each ring's position now.</summary>
    public IReadOnlyList<int> inGameCylinderPositionList => State;

    public override SceneObject ClickTargetOf(int piece) => tilesList[piece].Parent!;

    private protected override bool StartsWithReset => true;

    private protected override IEnumerable<string> SaveFields() => State.Select(SaveValue.Field);

    private protected override List<int>? Parse(string[] fields) => SaveValue.Numbers(fields);

    private protected override void Move(int number) => moveCylinder(number);

    /// <summary>Turns one ring one position onwards.</summary>
    private void moveCylinder(int number) => MoveAndShow(number);

    private protected override void Show(int index, int entry)
    {
        var angle = entry * (360 / HowManyCylinderPosition) * rotationDirection;
        if (puzzleType is Rolling or Upright)
            tilesList[index].Transform.LocalEulerAngles = puzzleType == Rolling ? new(-angle, 0, 0) : new(90, 0, angle);
    }

    /// <summary>The rings that turn along with one.</summary>
    [AuthoredRecord]
    public sealed class LinkCylinder
    {
        public List<int> _CylinderList = [];
    }
}
