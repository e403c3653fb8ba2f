using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>Gears that go on axes, and turn for a moment once all are right.</summary>
public sealed class GearsPuzzle_Rk : BoardPuzzle_Rk
{
    public const float TurnSeconds = 2;
    public const float DegreesASecond = 100;

    public List<SceneObject> pivotGearList = [];

    /// <summary>The holders, each with a <see cref="Gear_Rk"/>.</summary>
    public List<SceneObject> GearList = [];

    /// <summary>By axis: the kind of gear that it needs.</summary>
    public List<int> GearsTypeList = [];

    /// <summary>By axis: true for a decoy.</summary>
    public List<bool> GearsUseOrFakeList = [];

    /// <summary>By gear: false for one that is fixed on the axis with its number.</summary>
    public List<bool> GearsInitPositionWhenStart = [];

    /// <summary>Whether the axis and the gear with that number turn clockwise.</summary>
    public List<bool> AxisRotationRight = [];

    /// <summary>
    /// By axis: the gear that stands on it as the puzzle first starts, or -1. Its length also bounds the gears that may
    /// turn once the puzzle is solved, and the axes that they are looked for on.
    /// </summary>
    public List<int> GearsPositionList = [];

    /// <summary>By holder: its gear.</summary>
    public IReadOnlyList<Gear_Rk> pGearList => field ??= [.. GearList.Select(holder => holder.Require<Gear_Rk>())];

    /// <summary>By position: the gear that stands on it, or none.</summary>
    public IReadOnlyList<int> inGameGearsPositionList => State;

    /// <summary>By gear, as the solved gears turn: whether it is one of them.</summary>
    public IReadOnlyList<bool> gearAssociatedToAxisWhenGameSolvedNeedToRotate => turning;

    public override BoardRule Rule =>
        field ??= new(
            [
                .. pGearList.Select(
                    (gear, i) => new BoardPiece(gear.i_GearType, gear.i_AxisType, !GearsInitPositionWhenStart[i])
                ),
            ],
            [.. GearsTypeList.Select((kind, i) => new BoardSlot(kind, AxisTypeList[i], GearsUseOrFakeList[i]))]
        );

    public override IReadOnlyList<SceneObject> Axes => pivotGearList;

    public override IReadOnlyList<SceneObject> Holders => GearList;

    private readonly List<bool> turning = [];

    private protected override string FixedTag => RV_CheckTag_Rk.FixedGear;

    private protected override IReadOnlyList<int> PositionList => GearsPositionList;

    public IEnumerator I_gearsRotations()
    {
        turning.Clear();
        var count = GearsPositionList.Count;
        turning.AddRange(
            Enumerable
                .Range(0, count)
                .Select(gear => State.Take(count).Index().Any(on => on.Item == gear && !GearsUseOrFakeList[on.Index]))
        );
        for (var timer = 0f; timer < TurnSeconds; timer += Clock.FrameTime)
        {
            for (var i = 0; i < Axes.Count; i++)
            {
                var turn = new Vector3(0, 0, (AxisRotationRight[i] ? -1 : 1) * DegreesASecond * Clock.FrameTime);
                if (!GearsUseOrFakeList[i])
                    Axes[i].Transform.Turn(turn);
                if (i < turning.Count && turning[i])
                    Pieces[i]?.Turn(turn);
            }
            yield return null;
        }
    }

    private protected override void puzzleSolved()
    {
        if (!b_PuzzleSolved)
            StartRoutine(I_gearsRotations());
        base.puzzleSolved();
    }

    private protected override IEnumerable<bool> SaveFlags() => inGameAxis;
}
