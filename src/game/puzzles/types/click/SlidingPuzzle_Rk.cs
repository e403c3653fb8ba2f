namespace Tarvelle.Game.Puzzles;

/// <summary>Sliding tiles. A tile's first child takes its clicks; rows run down its parent's XY plane.</summary>
public sealed class SlidingPuzzle_Rk : RuledPuzzle_Rk<int>
{
    public const float CellSize = 0.25f;

    /// <summary>The number of rows.</summary>
    public int _Raw = 3;
    public int _Column = 3;

    /// <summary>The start layout, in the form of <see cref="SlidingRule"/>'s state.</summary>
    public List<int> positionList = [];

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

    public override IEnumerable<int> StartLayout => positionList;

    public override SceneObject ClickTargetOf(int piece) => tilesList[piece].Children[0];

    /// <summary>Only a tile that moves is judged.</summary>
    private protected override void ClickBesidePieces() { }

    private protected override IEnumerable<string> SaveFields() => State.Select(SaveValue.Field);

    private protected override List<int>? Parse(string[] fields) => SaveValue.Numbers(fields);

    private protected override void Show(int index, int entry)
    {
        if (entry != SlidingRule.Gap)
            tilesList[entry].Transform.LocalPosition = new Vector3(index % _Column, -(index / _Column), 0) * CellSize;
    }
}
