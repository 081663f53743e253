/*
 * Plays one path through the complete items test scene, from pick-up and fusion to a restart. Both
 * hosts share one preference store, which alone carries progress from the first run to the second.
 * The steps depend on each other: the pick-up order decides which slot holds which item.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests.items;

public class ItemsTestSceneTests
{
    [Fact]
    public void Pick_up_inspect_fuse_and_find_everything_back_after_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var host = new HeadlessHost(GameScenes.Create(), prefs);
        host.Load(ItemsTestScene.Name);
        foreach (var kind in new[] { Item.Type.Bottle, Item.Type.Hammer, Item.Type.Driver }) host.Tap($"Room/Pickups/{kind}");
        // The first tap selects the bottle in slot 0 and the second opens it in the zoom panel.
        host.Tap("ItemBoxCanvas/ItemBox/Slot0");
        host.Tap("ItemBoxCanvas/ItemBox/Slot0");
        host.Drag(60, -20);
        // Selecting the hammer while the bottle is on show lets the tap on the model fuse the two
        // into JewelyLeft.
        host.Tap("ItemBoxCanvas/ItemBox/Slot1");
        host.Tap(ZoomPanel.instance!.zoomItem!);
        Assert.Equal("ZoomCanvas/Panel/ZoomObjParent/JewelyLeft", ZoomPanel.instance.zoomItem!.Path);
        host.Tap("ZoomCanvas/Panel/Card/CloseButton");
        Assert.False(host.Find("ZoomCanvas/Panel").ActiveSelf);

        // A new run of the program over the same store.
        host = new HeadlessHost(GameScenes.Create(), prefs);
        host.Load(ItemsTestScene.Name);
        Assert.Empty(((MemoryLog)host.Log).Errors);
        // Empty slots are dropped, so the check covers the order of the items but not their slot
        // numbers.
        var contents = ItemBox.instance!.slots.Select(s => s.GetItem()?.type).Where(t => t != null);
        // The room's pick-ups start before the box, which restores the products.
        Assert.Equal(new Item.Type?[] { Item.Type.Driver, Item.Type.JewelyLeft }, contents);
        Assert.False(host.Find("Room/Pickups/Bottle").ActiveSelf);
        Assert.False(host.Find("Room/Pickups/Driver").ActiveSelf);
        Assert.True(host.Find("Room/Pickups/Shell").ActiveSelf);
    }
}
