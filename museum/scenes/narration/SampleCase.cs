/*
 * Drafts the scene objects of one inventory's panel and returns them as a template. Build fills
 * the panel component with the items and default pictures first, then hangs the counter, the
 * pop-up and the two cases below it and stores each in the panel. The order matters, because the
 * pop-up takes its first picture from the panel. The pop-up and both cases start inactive, and the
 * cases share one layout, differing in texts, colours and overlay component.
 */
namespace Tarvelle.Museum;

/// <summary>The panel of one inventory: a counter in the corner, a pop-up for a new sample, and the case empty and full.</summary>
public static class SampleCase
{
    /// <summary>
    /// The side of a socket and of a slot. With the gap below, neighbours in either row start 122
    /// apart.
    /// </summary>
    private const float Socket = 104;
    private const float Gap = 18;
    private const float MiddleAboveNarrator = Boxes.NarratorStrip / 3;

    public static Template Build(InventoryScript inventory)
    {
        var root = SceneObject.Draft(inventory.Name).Fill();
        var panel = root.Add<InventoryPanelUI>();
        panel.maxItem = inventory.Items.Length;
        panel.defaultItemSprite = panel.defaultHiddenSprite = Media.Icon("flask");
        // An item's name is also its file name: "moss" would need both items/moss.png and
        // items/moss-silhouette.png among the media.
        panel.itemsInfo =
        [
            .. inventory.Items.Select(item => new InventoryPanelUI.ItemInfo
            {
                name = item,
                sprite = Media.Sprite($"items/{item}.png"),
                hiddenSprite = Media.Sprite($"items/{item}-silhouette.png"),
            }),
        ];
        panel.SliderImg = Counter(root);
        panel.addItem = NewSample(panel);
        panel.presentInventory = Overlay<PresentInventoryUI>(panel, inventory, isFull: false);
        panel.completeInventory = Overlay<CompleteInventoryUI>(panel, inventory, isFull: true);
        return new(root);
    }

    private static CircleSliderChange Counter(SceneObject root)
    {
        var pill = root.Shape("ItemPanelNew", Media.Pill, Palette.Glass).SceneObject;
        pill.At(Anchor.TopRight, -Boxes.Margin, -Boxes.Margin, Buttons.Height, Buttons.Height)
            .AsRow(0, new(7, 0, 7, 0));
        var gauge = pill.Gauge("Gauge", 42);
        gauge.SceneObject.Icon("flask", 22, Palette.Parchment);
        return pill.Add<CircleSliderChange>(counter => counter.Slider = gauge);
    }

    private static AddItemUI NewSample(InventoryPanelUI panel)
    {
        // The component sits on this holder, outside the pop-up, so only the pop-up itself is
        // inactive.
        var holder = panel.SceneObject.Box("AddItem");
        var popUp = holder
            .Box("NewSample")
            .At(Anchor.Center, 0, MiddleAboveNarrator + 30, 300, 300)
            .Inactive()
            .PopsIn();
        // Build has set the default picture by now, so it can't be null here.
        popUp.Picture("Sample", panel.defaultItemSprite!).At(Anchor.Center, 0, -5, 180, 180).SceneObject.Hovers(10);
        popUp.Shape("Ring", Media.Ring, Palette.Amber);
        popUp.Chip("Caption", "#sample_stored", "flask").At(Anchor.Bottom, 0, -76);
        return holder.Add<AddItemUI>(add => (add.inventoryPanel, add.item) = (panel, popUp));
    }

    /// <summary>The sockets are drawn here; the overlay lays its slots over them, in a row spaced alike.</summary>
    private static SceneObject Overlay<T>(InventoryPanelUI panel, InventoryScript inventory, bool isFull)
        where T : InventoryOverlay, new()
    {
        // Each item takes a socket and a gap, and 56 is added for the edges: three items come to
        // 422 and get the minimum of 520, four get 544.
        var width = MathF.Max(520, inventory.Items.Length * (Socket + Gap) + 56);
        var card = panel.SceneObject.Card(isFull ? "FullCase" : "EmptyCase", Palette.Pine).Inactive();
        card.At(Anchor.Center, 0, MiddleAboveNarrator, width, 320).PopsIn();
        card.Shape("Rim", Media.Outline, isFull ? Palette.Amber : Palette.Moss);
        var state = TextStyle.Strong.In(isFull ? Palette.Amber : Palette.Sage);
        card.Text("State", isFull ? "#case_is_full" : "#case_to_fill", state).At(Anchor.Top, 0, -26, width - 48, 28);
        card.Text("Title", inventory.Title, TextStyle.Heading).At(Anchor.Top, 0, -56, width - 48, 42);

        var sockets = Row("Sockets");
        foreach (var item in inventory.Items)
        {
            var socket = sockets.Shape(item, Media.Panel, Palette.Moss).Sized(Socket, Socket);
            var caption = TextStyle.Caption.Aligned(Anchor.Top) with { Size = 16 };
            // A caption is 118 wide, 4 less than the step from socket to socket, so long names
            // don't run into their neighbours.
            socket
                .SceneObject.Text("Name", InventoryScript.ItemTitle(item), caption)
                .At(Anchor.Bottom, 0, -70, Socket + Gap - 4, 62);
        }

        var slots = Row("Slots");
        // The overlay's template for a slot, inactive itself. Its sample has no picture yet, as
        // that depends on the item.
        var slot = slots.Box("Slot").Sized(Socket, Socket).Inactive();
        slot.Shape("Sample", null, isFull ? Color.White : Palette.Pine).Fill(new(12));
        card.Add<T>(overlay =>
            (overlay.inventoryPanel, overlay.itemsContainer, overlay.itemTemplate) = (panel, slots, slot)
        );
        return card;

        // Both rows get their place, width and gap here; if they differed, samples would miss
        // their sockets.
        SceneObject Row(string name) => card.Box(name).At(Anchor.Top, 0, -122, width, Socket).AsRow(Gap);
    }
}
