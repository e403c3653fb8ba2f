using Tarvelle.Game;

namespace Meridane;

/// <summary>One inventory: its counter, its pop-up for a new item, and two overlays that are never shown together.</summary>
public sealed class InventoryPanelUI : Behaviour
{
    /// <summary>In the order of the slots.</summary>
    public List<ItemInfo> itemsInfo = [];

    /// <summary>The number of slots.</summary>
    public int maxItem;
    public Sprite? defaultItemSprite;
    public Sprite? defaultHiddenSprite;
    public AddItemUI addItem = null!;
    public SceneObject presentInventory = null!;
    public SceneObject completeInventory = null!;
    public CircleSliderChange? SliderImg;

    private readonly FSMSystem fsm = new((int)State.Idle);
    private int itemCount;
    private bool stateCreated;

    public enum State
    {
        Null,
        Idle,
        Present,
        Complete,
        LastState,
    }

    public enum Trigger
    {
        Null,
        ToComplete,
        ToPresent,
        Back,
    }

    public GameInventory? Inventory { get; private set; }

    public bool isComplete => itemCount >= maxItem;

    /// <summary>The holder's backdrop.</summary>
    public SceneObject? Blur =>
        field ??= (GetAbove<InventoryUI>() ?? Scene.Find(nameof(InventoryUI))?.Get<InventoryUI>())?.Blur;

    public void SetInventory(GameInventory inventory) => Inventory = inventory;

    public void SetColletedItemCount(int count)
    {
        itemCount = count;
        if (Enabled)
            RefreshCounter();
    }

    /// <summary>Takes effect in the next frame in which the panel is enabled.</summary>
    public void PresentInventory(bool show) => Fire(show ? Trigger.ToPresent : Trigger.Back);

    /// <inheritdoc cref="PresentInventory"/>
    public void CompleteInventory(bool show) => Fire(show ? Trigger.ToComplete : Trigger.Back);

    public void AddItem(string item) => addItem.AddItem(item, _ => RefreshCounter());

    public void HideAddItem() => addItem.HideItem();

    public Sprite? GetItemSprite(int index) => itemsInfo.ElementAtOrDefault(index)?.sprite ?? defaultItemSprite;

    public Sprite? GetItemSprite(string name) => GetItemSprite(IndexOf(name));

    public Sprite? GetHiddenSprite(int index) =>
        itemsInfo.ElementAtOrDefault(index)?.hiddenSprite ?? defaultHiddenSprite;

    public Sprite? GetHiddenSprite(string name) => GetHiddenSprite(IndexOf(name));

    /// <summary>Starts blurring what lies behind the panel, or clearing it.</summary>
    internal void SetBlur(bool blurred)
    {
        if (Blur.IfExists()?.Get<BlurFade>() is not { } fade)
            return;
        if (blurred)
        {
            fade.SceneObject.SetActive(true);
            fade.BlurOn(false);
        }
        else if (fade.IsRunning)
        {
            fade.BlurOff(false);
        }
    }

    protected override void OnEnabled()
    {
        CreateStates();
        RefreshCounter();
        presentInventory.SetActive(false);
        completeInventory.SetActive(false);
    }

    protected override void OnFrame() => fsm.Think();

    private static FSMState Showing(State state, SceneObject overlay) =>
        new FSMState((int)state)
            .AddOnEntry(() => overlay.SetActive(true))
            .AddOnExit(() => overlay.SetActive(false))
            .AddTrigger((int)Trigger.Back, (int)State.Idle);

    /// <summary>Builds the overlays' table, once, the first time the panel is enabled.</summary>
    private void CreateStates()
    {
        if (stateCreated)
            return;
        stateCreated = true;
        fsm.AddState(
                new FSMState((int)State.Idle)
                    .AddTrigger((int)Trigger.ToComplete, (int)State.Complete)
                    .AddTrigger((int)Trigger.ToPresent, (int)State.Present)
            )
            .AddState(Showing(State.Present, presentInventory))
            .AddState(Showing(State.Complete, completeInventory));
    }

    /// <summary>A machine without its table has no state to fire from, so a call before the first enable builds it.</summary>
    private void Fire(Trigger trigger)
    {
        CreateStates();
        fsm.Fire((int)trigger);
    }

    private int IndexOf(string name) => itemsInfo.FindIndex(item => item.name == name);

    private void RefreshCounter()
    {
        if (SliderImg is null)
            Log.Error("Slider Is Not Attached In Prefab");
        SliderImg?.ChangeSliderVal(itemCount, maxItem);
    }

    [AuthoredRecord]
    public sealed class ItemInfo
    {
        /// <summary>As a stage's <see cref="QuestStage.inventoryItem"/> has it.</summary>
        public string name = "";
        public Sprite? sprite;

        /// <summary>The silhouette.</summary>
        public Sprite? hiddenSprite;
    }
}
