namespace Tarvelle.Game.Puzzles;

/// <summary>Levers, which take their own clicks and swing about their X axes. A lever's light shows that it is right.</summary>
public sealed class LeverPuzzle_Rk : LinkedPuzzle_Rk<Lever>
{
    /// <summary>At least 2.</summary>
    public int HowManyLeverPosition = 2;

    /// <summary>The degrees of the first position.</summary>
    public int startAngle = 50;

    /// <summary>The degrees from the first position to the last.</summary>
    public int totalMovement = 100;

    public List<int> LeverPositionList = [];
    public List<int> LeverSolutionList = [];

    /// <summary>See <see cref="Lever.Up"/>. A lever that starts at an end must point inwards.</summary>
    public List<bool> LeverDirectionUpList = [];

    public List<Renderer?> lightList = [];
    public List<LinkLever> linkLever = [];
    public Color Emission_Off = Color.Black;
    public Color Emission_On = Color.White;

    public override LeverRule Rule =>
        field ??= new(HowManyLeverPosition, LeverSolutionList, [.. linkLever.Select(link => link._leverList)]);

    public override IEnumerable<Lever> StartLayout =>
        LeverPositionList.Zip(LeverDirectionUpList, (position, up) => new Lever(position, up));

    /// <summary>Each lever's position now.</summary>
    public IReadOnlyList<int> inGameLeverPositionList =>
        field ??= new ListPart<Lever, int>(State, (lever, _) => lever.Position);

    /// <summary>Each lever's way now; see <see cref="Lever.Up"/>.</summary>
    public IReadOnlyList<bool> inGameLeverDirectionUpList =>
        field ??= new ListPart<Lever, bool>(State, (lever, _) => lever.Up);

    public override SceneObject ClickTargetOf(int piece) => tilesList[piece];

    private protected override IEnumerable<string> SaveFields() =>
        State.SelectMany(lever => (string[])[SaveValue.Field(lever.Position), SaveValue.Field(lever.Up)]);

    private protected override List<Lever>? Parse(string[] fields)
    {
        if (
            fields.Length != 2 * State.Count
            || SaveValue.Numbers(fields.Chunk(2).Select(pair => pair[0])) is not { } positions
        )
            return null;
        return
        [
            .. positions.Select((position, i) => new Lever(position, SaveValue.Flag(fields[2 * i + 1]) ?? State[i].Up)),
        ];
    }

    private protected override void Move(int number) => moveLever(number);

    /// <summary>Pulls one lever one step.</summary>
    private void moveLever(int number) => MoveAndShow(number);

    private protected override void Show(int index, Lever entry)
    {
        var step = totalMovement / (HowManyLeverPosition - 1);
        tilesList[index].Transform.LocalEulerAngles = new(startAngle - step * entry.Position, 0, 0);
        checkSwitchOnLight(index);
    }

    /// <summary>Lights the lever's light while it stands in its own position, whichever way it is going.</summary>
    private void checkSwitchOnLight(int number)
    {
        if (lightList.ElementAtOrDefault(number).IfExists() is { } light)
            light.Material.Emission =
                inGameLeverPositionList[number] == LeverSolutionList[number] ? Emission_On : Emission_Off;
    }

    /// <summary>The levers that move along with one.</summary>
    [AuthoredRecord]
    public sealed class LinkLever
    {
        public List<int> _leverList = [];
    }
}
