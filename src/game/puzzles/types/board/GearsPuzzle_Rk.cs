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

    public override BoardRule Rule =>
        field ??= new(
            [
                .. GearList
                    .Select(holder => holder.Require<Gear_Rk>())
                    .Select(
                        (gear, i) => new BoardPiece(gear.i_GearType, gear.i_AxisType, !GearsInitPositionWhenStart[i])
                    ),
            ],
            [.. GearsTypeList.Select((kind, i) => new BoardSlot(kind, AxisTypeList[i], GearsUseOrFakeList[i]))]
        );

    public override IReadOnlyList<SceneObject> Axes => pivotGearList;

    public override IReadOnlyList<SceneObject> Holders => GearList;

    private protected override string FixedTag => RV_CheckTag_Rk.FixedGear;

    public IEnumerator I_gearsRotations()
    {
        var driven = State.Where((gear, axis) => gear != BoardRule.None && !GearsUseOrFakeList[axis]).ToList();
        for (var timer = 0f; timer < TurnSeconds; timer += Clock.FrameTime)
        {
            for (var i = 0; i < Axes.Count; i++)
            {
                var turn = new Vector3(0, 0, (AxisRotationRight[i] ? -1 : 1) * DegreesASecond * Clock.FrameTime);
                if (!GearsUseOrFakeList[i])
                    Axes[i].Transform.Turn(turn);
                if (driven.Contains(i))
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

    private protected override IEnumerable<bool> SaveFlags(BoardRule board) =>
        State.Select((gear, axis) => board.IsRight(axis, gear));
}
