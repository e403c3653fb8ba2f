using System.Collections;

namespace Meridane;

/// <summary>The pop-up that presents a new item.</summary>
public sealed class AddItemUI : Behaviour
{
    public InventoryPanelUI inventoryPanel = null!;

    /// <summary>The pop-up; its first image gets the item's picture.</summary>
    public SceneObject item = null!;
    public string SoundItemFound = "magic";

    private string itemName = "";
    private Action<string>? itemCallback;

    /// <param name="callback">Gets the item's name when the pop-up is hidden.</param>
    public void AddItem(string itemName, Action<string>? callback)
    {
        (this.itemName, itemCallback) = (itemName, callback);
        ShowItem();
    }

    /// <summary>Presents the item for one second.</summary>
    public IEnumerator AddItemProcess(string itemName, Action<string>? callback)
    {
        AddItem(itemName, callback);
        yield return Wait.Seconds(1);
        HideItem();
    }

    public void ShowItem()
    {
        if (SoundItemFound != "")
            AudioManager.Instance?.PlaySound(SoundItemFound);
        inventoryPanel.SetBlur(true);
        if (item.GetBelow<Image>(includeInactive: true) is { } picture)
            (picture.Sprite, picture.Fit) = (inventoryPanel.GetItemSprite(itemName), PictureFit.Contain);
        item.SetActive(true);
    }

    public void HideItem()
    {
        inventoryPanel.SetBlur(false);
        item.SetActive(false);
        itemCallback?.Invoke(itemName);
    }

    protected override void OnEnabled() => item.SetActive(false);

    protected override void OnDisabled()
    {
        StopAllRoutines();
        if (item.ActiveSelf)
            inventoryPanel.SetBlur(false);
        item.SetActive(false);
    }
}
