namespace Meridane;

/// <summary>Lays out all of an inventory's slots over a blurred screen, for as long as it is enabled.</summary>
public abstract class InventoryOverlay : Behaviour
{
    public InventoryPanelUI inventoryPanel = null!;
    public SceneObject itemsContainer = null!;

    /// <summary>Copied for each slot; its first image gets the picture.</summary>
    public SceneObject itemTemplate = null!;

    private readonly List<SceneObject> created = [];

    protected virtual Sprite? PictureOf(int slot) => inventoryPanel.GetItemSprite(slot);

    protected override void OnEnabled()
    {
        inventoryPanel.SetBlur(true);
        for (var index = 0; index < inventoryPanel.maxItem; index++)
        {
            var slot = itemTemplate.Instantiate(itemsContainer);
            created.Add(slot);
            slot.GetBelow<Image>(includeInactive: true)?.Sprite = PictureOf(index);
            slot.SetActive(true);
        }
    }

    protected override void OnDisabled()
    {
        inventoryPanel.SetBlur(false);
        created.ForEach(static slot => slot.DestroyNow());
        created.Clear();
    }
}

/// <summary>What is to be found.</summary>
public sealed class PresentInventoryUI : InventoryOverlay
{
    /// <summary>Shows the items themselves, not their silhouettes.</summary>
    public bool useNormalNonHiddenSprites;

    protected override Sprite? PictureOf(int slot) =>
        useNormalNonHiddenSprites ? base.PictureOf(slot) : inventoryPanel.GetHiddenSprite(slot);
}

/// <summary>What has been found.</summary>
public sealed class CompleteInventoryUI : InventoryOverlay;
