using Tarvelle.Game;

namespace Meridane;

/// <summary>Holds the panel of the present inventory. While there is none, its operations do nothing.</summary>
public sealed class InventoryUI : Behaviour, IMessagesHostBase
{
    /// <summary>The object of the <see cref="BlurFade"/> behind the panel's overlays.</summary>
    public SceneObject? Blur;

    public InventoryPanelUI? inventoryPanel { get; private set; }

    public GameInventory? Inventory => inventoryPanel?.Inventory;

    public bool isComplete => inventoryPanel is { isComplete: true };

    public string MessagesPath => Helpers.GetPathInScene(SceneObject);

    public void SetInventory(GameInventory? inventory)
    {
        if (inventoryPanel is not null && inventoryPanel.Inventory == inventory)
            return;
        DropPanel();
        if (inventory?.inventoryUIPrefab.IfExists()?.Instantiate(SceneObject) is not { } instance)
            return;

        inventoryPanel = instance.GetBelow<InventoryPanelUI>(includeInactive: true);
        if (inventoryPanel is null)
            instance.DestroyNow();
        inventoryPanel?.SetInventory(inventory);
        SetColletedItemCount();
    }

    /// <summary>Counts the panel's items that the current quest has collected.</summary>
    public void SetColletedItemCount()
    {
        var quest = QuestManager.instance.IfExists()?.CurrentQuest;
        inventoryPanel?.SetColletedItemCount(
            inventoryPanel.itemsInfo.Count(item => quest?.IsItemCollected(item.name) == true)
        );
    }

    public void ShowInventory(bool show) => inventoryPanel?.SceneObject.SetActive(show);

    /// <summary>Presents a new item until <see cref="HideAddItem"/>.</summary>
    public void AddItem(string? item)
    {
        if (string.IsNullOrEmpty(item))
            return;
        inventoryPanel?.AddItem(item);
        SetColletedItemCount();
    }

    public void HideAddItem() => inventoryPanel?.HideAddItem();

    public void PresentInventory(bool show) => inventoryPanel?.PresentInventory(show);

    public void CompleteInventory(bool show) => inventoryPanel?.CompleteInventory(show);

    protected override void OnEnabled() => SetColletedItemCount();

    /// <summary>The panel may lie deeper in its template, all of which has to go.</summary>
    private void DropPanel()
    {
        var instance = SceneObject.Children.FirstOrDefault(child =>
            inventoryPanel?.SceneObject.IsWithin(child) == true
        );
        instance?.SetActive(false);
        instance?.Destroy();
        inventoryPanel = null;
    }
}
