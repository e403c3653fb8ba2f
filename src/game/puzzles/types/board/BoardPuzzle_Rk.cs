namespace Tarvelle.Game.Puzzles;

/// <summary>
/// A board onto whose axes pieces are dragged. It needs a <see cref="DragAndDrop_Rk"/> and an
/// <see cref="RV_PuzzleMoveTypeGearLogic_Rk"/> beside it. An axis is the first child of its drop spot, and a piece is
/// the first child of the holder that is its home. There are as many holders as axes; a holder may be empty.
/// </summary>
public abstract class BoardPuzzle_Rk : Puzzle_Rk
{
    /// <summary>By axis.</summary>
    public List<int> AxisTypeList = [];

    private readonly List<CutoutRenderer> listOfSelectedPuzzlePosition = [];
    private BoardRule rule = null!;

    // Changed in place, so that what is seen through it stays current.
    private readonly List<int> state = [];

    // Kept from the start, as a hand takes the piece that it carries out of its holder.
    private Transform?[] pieces = [];
    private int[] places = [];

    /// <summary>Made from the authored layout when first asked for; the layout is not to change after that.</summary>
    public abstract BoardRule Rule { get; }

    public abstract IReadOnlyList<SceneObject> Axes { get; }

    public abstract IReadOnlyList<SceneObject> Holders { get; }

    /// <summary>The piece on each axis, as of the last check.</summary>
    public IReadOnlyList<int> State => state;

    /// <summary>By axis: whether the piece on it is the one that it needs, as of the last check.</summary>
    public IReadOnlyList<bool> inGameAxis =>
        field ??= new ListPart<int, bool>(state, (piece, axis) => Rule.IsRight(axis, piece));

    /// <summary>The piece that drag and drop last reported as selected.</summary>
    public SceneObject? currentSelectedObject { get; private set; }

    /// <summary>By holder; null for an empty one.</summary>
    public IReadOnlyList<Transform?> Pieces => pieces;

    /// <summary>The pieces' overlap flags, in the order of their holders; empty holders have none.</summary>
    public IReadOnlyList<GearLogicCheckCollision_Rk> pGearOnTriggerList { get; private set; } = [];

    private protected abstract string FixedTag { get; }

    /// <summary>
    /// By axis: the piece that stands on it as the puzzle first starts, or none; a fixed piece need not be listed. The
    /// state starts as a copy of it.
    /// </summary>
    private protected abstract IReadOnlyList<int> PositionList { get; }

    public DragAndDrop_Rk dragAndDrop => field ??= Require<DragAndDrop_Rk>();

    public RV_PuzzleMoveTypeGearLogic_Rk rV_PuzzleMoveTypeGearLogic =>
        field ??= Require<RV_PuzzleMoveTypeGearLogic_Rk>();

    private protected sealed override PuzzleMoveType MoveType => rV_PuzzleMoveTypeGearLogic;

    public string r_TrueFalse(bool value) => SaveValue.Field(value);

    public void InitListOfHandsInDragAndDropScript()
    {
        dragAndDrop.InitListOfHands([.. Axes.Select(axis => axis.Parent!)]);
        dragAndDrop.InitListOfGearsLogics([.. Holders.SelectMany(holder => holder.Children.Take(1))]);
    }

    /// <param name="s_SaveState">Empty or "SaveDoesntExist" for the start layout; else the pieces go where the state says.</param>
    public void initCurrentPosition(string s_SaveState)
    {
        LayOutOnce();
        Show(s_SaveState is "" or "SaveDoesntExist" ? StartLayout() : state);
    }

    /// <summary>Lets the rule settle where the pieces stand, and judges the result.</summary>
    public void CheckIfPuzzleSolved()
    {
        LayOutOnce();
        for (var piece = 0; piece < pieces.Length; piece++)
            places[piece] = AxisUnder(piece);
        rule.Settle(state, places);

        for (var piece = 0; piece < pieces.Length; piece++)
        {
            if (places[piece] != BoardRule.None)
                pieces[piece]!.Rotation = Axes[places[piece]].Transform.Rotation;
            else if (AxisUnder(piece) != BoardRule.None)
                SendHome(pieces[piece]!);
        }
        Judge(rule.IsSolved(state));
    }

    private protected sealed override int ClickLayers(datasWindowReadyToUse_Rk settings) =>
        Layers.Mask(settings.currentLayerPuzzle) | Layers.Mask(settings.currentLayerPuzzleDragAndDrop);

    private protected sealed override void Prepare()
    {
        rule = Rule;
        pieces = [.. Holders.Select(holder => holder.Children is [var piece, ..] ? piece.Transform : null)];
        pGearOnTriggerList =
        [
            .. pieces
                .Select(piece => piece?.SceneObject.Get<GearLogicCheckCollision_Rk>())
                .OfType<GearLogicCheckCollision_Rk>(),
        ];
        places = new int[pieces.Length];
        for (var i = 0; i < Axes.Count; i++)
        {
            var spot = Axes[i].Parent!;
            listOfSelectedPuzzlePosition.Add(spot.Require<CutoutRenderer>());
            if (rule.IsFixed(i))
            {
                pieces[i]?.Get<RV_CheckTag_Rk>()?._Tag = FixedTag;
                spot.Get<RV_CheckTag_Rk>()?._Tag = "";
                Holders[i].Tag = "Untagged";
            }
        }
        InitListOfHandsInDragAndDropScript();
    }

    private protected sealed override void ShowStartLayout() => Show(StartLayout());

    private protected sealed override void PuzzleBehaviour()
    {
        if (listOfSelectedPuzzlePosition.Count > 0)
        {
            var camera = rV_PuzzleDetector.b_FocusActivated ? CamToUse : MainCamera;
            dragAndDrop.F_DragAndDrop(listOfSelectedPuzzlePosition, camera);
        }
        if (dragAndDrop.currentSelectedGameObject is { } selected)
            currentSelectedObject = selected;

        // The reset button is the move type's, along with the others.
        if (
            ClickedObject() is { } clicked
            && !(clicked.Name == StateButton.Reset && StateButton.BelongsTo(clicked, SceneObject))
        )
            Play(a_KeyPressed, a_KeyPressedVolume);
        if (dragAndDrop.b_DeselectProcessEnded)
            CheckIfPuzzleSolved();
    }

    private protected override void puzzleSolved()
    {
        dragAndDrop.initAllSpriteWhenPuzzleIsSolved();
        base.puzzleSolved();
    }

    private protected sealed override IEnumerable<string> SaveFields() =>
        state.Select(SaveValue.Field).Concat(SaveFlags().Select(SaveValue.Field));

    private protected sealed override bool TryRestore(SaveValue saved)
    {
        var flags = saved.Fields.Skip(Axes.Count).Select(field => SaveValue.Flag(field) == true).ToList();
        if (
            SaveValue.Numbers(saved.Fields.Take(Axes.Count)) is not { } layout
            || !rule.Fits(layout)
            || flags.Count != SaveFlags().Count()
        )
            return false;
        RestoreFlags(flags);
        Show(WithFixedPieces(layout));
        return true;
    }

    /// <summary>
    /// The authored layout, while the state is still empty; after that, as a reset does, the rule's own, which has the
    /// fixed pieces alone on the board.
    /// </summary>
    private List<int> StartLayout()
    {
        if (state.Count > 0)
            return rule.StartLayout();
        if (rule.Fits(PositionList))
            return WithFixedPieces(PositionList);
        Log.Warning($"[{SceneObject.Path}] starts with a layout that does not fit its board; it starts empty instead");
        return rule.StartLayout();
    }

    private List<int> WithFixedPieces(IReadOnlyList<int> layout) =>
        [.. layout.Select((piece, axis) => rule.IsFixed(axis) ? axis : piece)];

    /// <summary>What a save holds after the state.</summary>
    private protected abstract IEnumerable<bool> SaveFlags();

    private protected virtual void RestoreFlags(IReadOnlyList<bool> flags) { }

    private static void SendHome(Transform piece)
    {
        piece.LocalPosition = Vector3.Zero;
        piece.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A piece that is still held stands on nothing, however well it is aimed.</summary>
    private int AxisUnder(int number)
    {
        if (pieces[number] is not { } piece || dragAndDrop.Carries(piece.SceneObject))
            return BoardRule.None;
        for (var axis = 0; axis < Axes.Count; axis++)
        {
            if (piece.Position.IsNear(Axes[axis].Transform.Position))
                return axis;
        }
        return BoardRule.None;
    }

    private void Show(List<int> layout)
    {
        dragAndDrop.LetGo();
        List<int> shown = [.. layout];
        state.Clear();
        state.AddRange(shown);
        for (var number = 0; number < pieces.Length; number++)
        {
            if (pieces[number] is not { } piece)
                continue;
            SendHome(piece);
            if (state.IndexOf(number) is var axis and not BoardRule.None)
                (piece.Position, piece.Rotation) = (Axes[axis].Transform.Position, Axes[axis].Transform.Rotation);
        }
    }
}
