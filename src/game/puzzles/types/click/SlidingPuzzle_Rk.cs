namespace Tarvelle.Game.Puzzles;

/// <summary>Sliding tiles. A tile's first child takes its clicks; rows run down its parent's XY plane.</summary>
public sealed class SlidingPuzzle_Rk : RuledPuzzle_Rk<int>
{
    public const float CellSize = 0.25f;

    /// <summary>The number of rows.</summary>
    public int _Raw = 3;
    public int _Column = 3;

    /// <summary>
    /// The board: the tile in each cell, row by row from the top, with <see cref="SlidingRule.Gap"/> in one. Authored as
    /// the start layout, and changed in place by every move, reset and load.
    /// </summary>
    public List<int> positionList = [];

    /// <summary>The start layout, which a reset goes back to: a copy of <see cref="positionList"/> taken before any move.</summary>
    public List<int> refPositionList = [];

    /// <summary>Whether the next reset sounds. Only a load with nothing to restore clears it, for the reset that it does.</summary>
    public bool b_PlaySound = true;

    public SoundClip? a_TileMove
    {
        get => a_KeyPressed;
        set => a_KeyPressed = value;
    }

    public float a_TileMoveVolume
    {
        get => a_KeyPressedVolume;
        set => a_KeyPressedVolume = value;
    }

    public override SlidingRule Rule => field ??= new(_Raw, _Column);

    public override IEnumerable<int> StartLayout => refPositionList;

    private protected override List<int> state => positionList;

    public override SceneObject ClickTargetOf(int piece) => tilesList[piece].Children[0];

    private protected override void Prepare() => refPositionList = [.. positionList];

    private protected override void PlayResetSound()
    {
        if (b_PlaySound)
            base.PlayResetSound();
        b_PlaySound = true;
    }

    private protected override void ShowUnsavedLayout()
    {
        b_PlaySound = false;
        F_ResetPuzzle();
    }

    /// <summary>Only a tile that moves is judged.</summary>
    private protected override void ClickBesidePieces() { }

    private protected override void Click(int piece) => MoveTile(ClickTargetOf(piece).Transform, piece);

    private protected override void ShowStartLayout() => InitMixPosition();

    private protected override void ShowRestored() => InitPositionAfterLoading();

    private protected override IEnumerable<string> SaveFields() => State.Select(SaveValue.Field);

    private protected override List<int>? Parse(string[] fields) => SaveValue.Numbers(fields);

    private protected override void Show(int index, int entry)
    {
        if (entry != SlidingRule.Gap)
            tilesList[entry].Transform.LocalPosition = new Vector3(index % _Column, -(index / _Column), 0) * CellSize;
    }

    /// <summary>Slides the tile into the gap beside it, if there is one.</summary>
    private void MoveTile(Transform obj, int selectedObj)
    {
        var from = state.IndexOf(selectedObj);
        if (!Rule.Click(state, selectedObj))
            return;
        var by = state.IndexOf(selectedObj) - from;
        MoveTileInSceneView(
            obj,
            by == -_Column ? "Up"
                : by == _Column ? "Down"
                : by < 0 ? "Left"
                : "Right"
        );
    }

    /// <param name="direction">"Up", "Down", "Left" or "Right".</param>
    private void MoveTileInSceneView(Transform obj, string direction)
    {
        Play(a_TileMove, a_TileMoveVolume);
        var tile = obj.Parent!;
        var step = direction switch
        {
            "Up" => Vector3.UnitY,
            "Down" => -Vector3.UnitY,
            "Left" => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        tile.LocalPosition = (tile.LocalPosition + step * CellSize) with { Z = 0 };
        CheckIfactionsWhenPuzzleIsSolved();
    }

    private void CheckIfactionsWhenPuzzleIsSolved() => CheckIfPuzzleSolved();

    /// <summary>Puts the tiles back where they started.</summary>
    private void InitMixPosition() => base.ShowStartLayout();

    /// <summary>Places every tile where the state says.</summary>
    private void InitPositionAfterLoading() => ShowState();
}
