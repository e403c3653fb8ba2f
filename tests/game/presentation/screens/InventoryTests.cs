/*
 * Opens and closes the overlays of an InventoryUI and reads the result from the sprites of its
 * slots, the images named Sample. The constructor gives every test a case with a feather and a
 * nut, and the tests step the booth's run so that requests and the blur can take effect.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly Booth booth = new();
    private readonly InventoryUI holder;

    public InventoryTests()
    {
        holder = booth.Show(Narration.Inventory);
        holder.SetInventory(Case("feather", "nut"));
    }

    private InventoryPanelUI Panel => holder.inventoryPanel!;

    public void Dispose() => booth.Dispose();

    [Fact]
    public void The_overlays_exclude_each_other_and_leave_no_slots_or_blur_behind()
    {
        Panel.maxItem = 3;
        holder.PresentInventory(true);
        booth.Run.Step();
        // Asked for while the first overlay is still open, so it must not take over: the slots
        // keep the silhouettes. Only after PresentInventory(false) does the same call show the
        // real items. The third slot, with no item for it, gets the default sprite.
        holder.CompleteInventory(true);
        booth.Run.Step();
        Assert.Equal([Item("feather-silhouette"), Item("nut-silhouette"), Panel.defaultHiddenSprite], Samples());

        holder.PresentInventory(false);
        booth.Run.Step();
        holder.CompleteInventory(true);
        booth.Run.RunFor(1);
        Assert.Equal([Item("feather"), Item("nut"), Panel.defaultItemSprite], Samples());
        Assert.True(holder.Blur!.ActiveSelf);

        holder.CompleteInventory(false);
        booth.Run.RunFor(1);
        Assert.Empty(Samples());
        Assert.False(holder.Blur.ActiveSelf);
    }

    [Fact]
    public void A_new_item_is_shown_until_it_is_hidden_or_its_case_is_replaced()
    {
        holder.AddItem("");
        Assert.Empty(Samples());
        holder.AddItem("nut");
        Assert.Equal([Item("nut")], Samples());
        holder.HideAddItem();
        Assert.Empty(Samples());

        holder.AddItem("feather");
        // Replaces the case while its new item is still on show; that item and the blur must go
        // with it, leaving one child.
        holder.SetInventory(Case("bone"));
        booth.Run.RunFor(1);

        Assert.Single(holder.SceneObject.Children);
        Assert.False(holder.Blur!.ActiveSelf);
        Assert.Empty(booth.Run.Errors);
    }

    private static GameInventory Case(params string[] items) =>
        new() { inventoryUIPrefab = SampleCase.Build(new("Case", "#case", items, [], [])) };

    private static Sprite Item(string name) => Media.Sprite($"items/{name}.png");

    /// <summary>
    /// The query runs anew at each assertion, so slots left over from a closed overlay would appear
    /// as extra entries.
    /// </summary>
    private IEnumerable<Sprite?> Samples() =>
        holder.GetAllBelow<Image>().Where(image => image.Name == "Sample").Select(image => image.Sprite);
}
