/*
 * Tests the item box, its zoom panel and the replay of stored records, mostly through the
 * ItemsWorld fixture, which builds the scene over an in-memory store. Items enter through Give,
 * which places the item and then records it as obtained; taps go through the headless host, and
 * the results are read from the box, the panel and the list of saves. Box and Zoom reach the
 * current scene's instances through statics, so a test calls Start before using them. One test
 * builds its own host over a real file to count disk writes.
 */
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Storage;
using Quessa.Engine.Services;
using Quessa.Game.Scenes.Main;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.items;

public class ItemBoxTests
{
    /// <summary>
    /// Evaluated afresh on each read, so a test can compare the highlights before and after a tap
    /// without keeping a copy.
    /// </summary>
    private static bool[] Highlights => Box.slots.Select(s => s.backPanel!.ActiveSelf).ToArray();

    /// <summary>
    /// The expected highlight pattern with one slot lit: Only(1) is false, true, then false for the
    /// remaining slots.
    /// </summary>
    private static bool[] Only(int i) => Enumerable.Range(0, MainItems.SlotCount).Select(j => j == i).ToArray();

    [Fact]
    public void A_first_tap_selects_a_second_opens_the_zoom_panel_and_a_third_builds_the_model_again()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer);
        Assert.False(w.Panel.ActiveSelf);
        Assert.All(Highlights, Assert.False);

        w.TapSlot(0);
        Assert.Equal(0, Box.SelectSlotnumber);
        Assert.Same(Box.slots[0], Box.selectSlot);
        Assert.Equal(Only(0), Highlights);
        Assert.Equal(1, w.Clicks);
        Assert.False(w.Panel.ActiveSelf);
        // Selecting and showing are separate states: the first tap sets selectSlot, and showSlot
        // stays null until the panel opens.
        Assert.Null(Box.showSlot);

        w.TapSlot(0);
        Assert.True(w.Panel.ActiveSelf);
        // Kept so that the third tap can be shown to destroy this very object and put a different
        // one in its place.
        var first = Zoom.zoomItem!;
        Assert.Equal("Bottle", first.Name);
        Assert.Same(Zoom.zoomObjParent, first.Transform.Parent);
        Assert.Same(Box.slots[0], Box.showSlot);
        Assert.Equal(0, Box.SelectSlotnumber);

        w.TapSlot(0);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Zoom.zoomItem);
        // A frame runs before the children are counted, giving the destroyed model time to leave
        // its parent; one child then means the models do not pile up.
        w.Host.Frames(1);
        Assert.Single(Zoom.zoomObjParent!.Children);
        Assert.Equal(3, w.Clicks);
    }

    [Fact]
    public void Tapping_another_slot_moves_the_selection_without_zooming_and_an_empty_slot_takes_no_tap()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer);
        // Show taps twice, so slot 0 is now both selected and shown; the next tap pulls those two
        // apart.
        w.Show(0);
        var model = Zoom.zoomItem;

        // The open panel leaves the item box tappable.
        w.TapSlot(1);
        Assert.Equal(1, Box.SelectSlotnumber);
        Assert.Equal(Only(1), Highlights);
        Assert.Same(model, Zoom.zoomItem);
        Assert.Same(Box.slots[0], Box.showSlot);

        var clicks = w.Clicks;
        // Slot 5 is empty since two items were given. Neither the selection nor the click count
        // may move, so the tap is ignored rather than treated as a deselection.
        w.TapSlot(5);
        Assert.Equal(1, Box.SelectSlotnumber);
        Assert.Same(Box.slots[1], Box.selectSlot);
        Assert.Equal(Only(1), Highlights);
        Assert.Equal(clicks, w.Clicks);
    }

    [Fact]
    public void Using_the_selected_item_empties_its_slot_and_the_next_tap_is_a_first_tap()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer);
        w.TapSlot(1);
        Assert.True(Box.CheckSelectItem(Item.Type.Hammer));
        Assert.False(Box.CheckSelectItem(Item.Type.Bottle));
        Box.UseSelectItem();

        Assert.True(Box.slots[1].IsEmpty());
        Assert.Null(Box.slots[1].image!.Sprite);
        Assert.All(Highlights, Assert.False);
        Assert.Null(Box.selectSlot);
        Assert.Equal(ItemBox.NoSelection, Box.SelectSlotnumber);
        Assert.False(Box.CheckSelectItem(Item.Type.Hammer));

        // With the selection cleared, this tap counts as a first one and selects without opening
        // the panel. A selection number left behind could make it act as a second tap.
        w.TapSlot(0);
        Assert.False(w.Panel.ActiveSelf);
        Assert.Equal(0, Box.SelectSlotnumber);
    }

    [Fact]
    public void New_items_fill_the_first_empty_slot_including_a_gap_left_in_the_middle()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer, Item.Type.Saw, Item.Type.Spana);
        Assert.Equal(ItemLooks(Item.Type.Hammer), Box.slots[1].image!.Sprite);
        w.TapSlot(1);
        Box.UseSelectItem();
        Give(Item.Type.Pickaxe);
        // The pickaxe takes position 1, freed by the hammer, rather than position 4 after the last
        // item; the other items do not shift.
        Assert.Equal(new Item.Type?[] { Item.Type.Bottle, Item.Type.Pickaxe, Item.Type.Saw, Item.Type.Spana, null, null, null }, Contents);
    }

    private static Picture ItemLooks(Item.Type kind) => Game.Assets.ItemLooks.Of(kind).Sprite;

    [Fact]
    public void A_full_box_places_nothing_but_a_first_acquisition_still_clears_its_checkpoint()
    {
        var w = Start();
        var kinds = new[] { Item.Type.Hammer, Item.Type.Saw, Item.Type.Spana, Item.Type.Pickaxe, Item.Type.Shell, Item.Type.Driver, Item.Type.Cube };
        Assert.Equal(MainItems.SlotCount, kinds.Length);
        Give(kinds);
        // Filling the box saved as well, so the mark leaves just the bottle's saves to be checked.
        w.Mark();
        Give(Item.Type.Bottle);
        Assert.Equal(kinds.Select(k => (Item.Type?)k), Contents);
        // The two entries have different sources: SetItem clears checkpoint 41 although no slot is
        // free, then Give sets the obtained flag. The order follows from Give calling SetItem
        // first.
        Assert.Equal(new[] { "hint 41", "got Bottle" }, w.Saves);
        Assert.True(Hint.instance!.Clearhint[41]);
    }

    // Every kind, with the checkpoint its first acquisition clears (-1: none).
    [Theory]
    [InlineData(Item.Type.BitQuessa, 0)]
    [InlineData(Item.Type.Bottle, 41)]
    [InlineData(Item.Type.Cube, 37)]
    [InlineData(Item.Type.CubeLeft, 36)]
    [InlineData(Item.Type.CubeRight, 31)]
    [InlineData(Item.Type.Driver, 1)]
    [InlineData(Item.Type.DriverBitLunmere, 2)]
    [InlineData(Item.Type.EraserQuessa, 34)]
    [InlineData(Item.Type.FishingNet, 43)]
    [InlineData(Item.Type.Hammer, 40)]
    [InlineData(Item.Type.iPadQuessa, 19)]
    [InlineData(Item.Type.Jewely, 47)]
    [InlineData(Item.Type.JewelyLeft, 42)]
    [InlineData(Item.Type.JewelyRight, 46)]
    [InlineData(Item.Type.KeyQuessa, -1)]
    [InlineData(Item.Type.Nipper, -1)]
    [InlineData(Item.Type.OarQuessa, 50)]
    [InlineData(Item.Type.OysterKnife, 45)]
    [InlineData(Item.Type.Pickaxe, 32)]
    [InlineData(Item.Type.RecordQuessa, 33)]
    [InlineData(Item.Type.Saw, 30)]
    [InlineData(Item.Type.Scissors, 18)]
    [InlineData(Item.Type.ScissorsLeft, 10)]
    [InlineData(Item.Type.ScissorsRight, 17)]
    [InlineData(Item.Type.SmartPhoneChargerQuessa, 12)]
    [InlineData(Item.Type.Spana, 26)]
    [InlineData(Item.Type.TVRemoteVarnet, 4)]
    [InlineData(Item.Type.KitchenKnife, 14)]
    [InlineData(Item.Type.Shell, 44)]
    public void A_first_acquisition_clears_the_checkpoint_of_its_kind_and_a_later_one_clears_nothing(Item.Type kind, int checkpoint)
    {
        var w = Start();
        Give(kind);
        // A bottle gives "hint 41" and then "got Bottle" as two saves; a kind listed with -1, such
        // as KeyQuessa, gives the "got" save alone.
        var expected = checkpoint < 0 ? new[] { $"got {kind}" } : new[] { $"hint {checkpoint}", $"got {kind}" };
        Assert.Equal(expected, w.Saves);
        w.Mark();
        // Calls SetItem directly instead of Give, so no flag is set by the test and any save seen
        // here would come from the box itself.
        Box.SetItem(ItemDatabase.instance!.Spawn(kind)!);
        Assert.Empty(w.Saves);
    }

    [Fact]
    public void The_restore_puts_back_only_the_fusion_products_obtained_and_not_used_in_a_fixed_order()
    {
        var d = new SaveData();
        // Bottle and Saw are obtained and unused but are not fusion products, so they must stay
        // out of the box. The flags are set in a different order from the expected contents, which
        // shows that the restore follows its own order.
        foreach (var k in new[] { Item.Type.Cube, Item.Type.Jewely, Item.Type.JewelyRight, Item.Type.JewelyLeft, Item.Type.Scissors, Item.Type.DriverBitLunmere, Item.Type.Bottle, Item.Type.Saw })
        {
            d.getItemFlag[(int)k] = true;
        }
        // Jewely is obtained but also used, which leaves five of the eight kinds to restore.
        d.useItemFlag[(int)Item.Type.Jewely] = true;
        var w = Start(stored: d);
        Assert.Equal(new Item.Type?[] { Item.Type.DriverBitLunmere, Item.Type.Scissors, Item.Type.JewelyLeft, Item.Type.JewelyRight, Item.Type.Cube, null, null }, Contents);
        // The one write is the test's own: a restore clears no checkpoint, so it saves nothing.
        Assert.Equal(1, w.Prefs.Writes);
    }

    [Theory]
    [InlineData(new[] { 3, 40 })]
    [InlineData(new[] { 51 })]
    [InlineData(new[] { 0, 50, 51 })]
    public void The_scene_start_replays_each_stored_checkpoint_into_the_hint_table_saving_once_each(int[] stored)
    {
        var d = new SaveData();
        foreach (var n in stored) d.hintflags[n] = true;
        var w = Start(stored: d);
        // Taken after Start on purpose: Start sets flags[1] on this same record before storing it,
        // so text made earlier would not match the store.
        var text = d.ToJson();
        // One write was the test's own, to store the record.
        Assert.Equal(1 + stored.Length, w.Prefs.Writes);
        Assert.Equal(text, w.Prefs.GetString(SaveManager.SAVE_KEY));
        // Compares all 54 entries of the hint table, so a checkpoint set without being stored
        // fails as well as a missing one.
        Assert.Equal(Enumerable.Range(0, 54).Select(stored.Contains), Hint.instance!.Clearhint);
    }

    [Fact]
    public void Replaying_every_checkpoint_writes_the_preference_file_once_in_that_frame()
    {
        var dir = Directory.CreateTempSubdirectory("quessa-items-");
        try
        {
            var path = Path.Combine(dir.FullName, "prefs.json");
            var d = new SaveData();
            for (var i = 0; i <= 50; i++) d.hintflags[i] = true;
            // Start sets this flag for a stored record; this test bypasses Start and has to set it
            // by hand.
            d.flags[1] = true;
            // A separate store prepares the file, so its own flush is not counted in the
            // FileWrites of the store under test.
            var seed = new FilePreferenceStore(path, new MemoryLog());
            seed.SetString(SaveManager.SAVE_KEY, d.ToJson());
            seed.Flush();

            var prefs = new FilePreferenceStore(path, new MemoryLog());
            var scenes = new SceneRegistry();
            scenes.Register("T", s =>
            {
                var ctx = new MainContext(s);
                MainProgress.Build(ctx);
                MainItems.Build(ctx);
            });
            var host = new Engine.Hosting.HeadlessHost(scenes, prefs);
            host.Load("T");
            // The 51 checkpoints each save during the load, yet the file is written once: the
            // store gathers the changes and writes them out together.
            Assert.Equal(1, prefs.FileWrites);
            Assert.Equal(51, Hint.instance!.Clearhint.Count(c => c));
            // Read through a new store on the same path, so the text comes from disk and not from
            // the memory of the store under test.
            Assert.Equal(d.ToJson(), new FilePreferenceStore(path, new MemoryLog()).GetString(SaveManager.SAVE_KEY));
        }
        finally
        {
            // Runs in finally so the temporary directory is removed even when an assertion fails.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_shown_slot_emptied_elsewhere_matches_no_kind_until_a_new_item_fills_that_slot()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer);
        w.Show(0);
        Assert.True(Box.CheckShowtItem(Item.Type.Bottle));
        // An item-use spot takes the shown item.
        Box.UseSelectItem();
        Assert.False(Box.CheckShowtItem(Item.Type.Bottle));
        // Selects the hammer while the panel still holds the bottle's model, although the bottle's
        // slot is empty. Tapping that model must neither save nor change the box.
        w.TapSlot(1);
        w.Mark();
        w.Host.Tap(Zoom.zoomItem!);
        Assert.Empty(w.Saves);
        Assert.Equal(new Item.Type?[] { null, Item.Type.Hammer }, Contents.Take(2));

        Give(Item.Type.Saw);
        // The saw fills position 0, the first gap, and showSlot still points there. The shown kind
        // is therefore read from the slot's present content, not remembered from when the panel
        // opened.
        Assert.True(Box.CheckShowtItem(Item.Type.Saw));
    }

    [Fact]
    public void Closing_the_panel_keeps_the_model_and_opening_it_from_another_slot_replaces_it()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer);
        w.Show(0);
        var bottle = Zoom.zoomItem!;
        w.Host.Tap("ZoomCanvas/Panel/Card/CloseButton");
        Assert.False(w.Panel.ActiveSelf);
        Assert.False(bottle.IsDestroyed);
        // Closing hides the panel but leaves the selected and the shown slot as they were.
        Assert.Same(Box.slots[0], Box.selectSlot);
        Assert.Same(Box.slots[0], Box.showSlot);

        // Slot 1 was not selected, so it takes both taps to open the panel; the bottle's model
        // lives until then and is replaced by the hammer's.
        w.Show(1);
        Assert.True(w.Panel.ActiveSelf);
        Assert.True(bottle.IsDestroyed);
        Assert.Equal("Hammer", Zoom.zoomItem!.Name);
        w.Host.Frames(1);
        Assert.Single(Zoom.zoomObjParent!.Children);
    }

    [Fact]
    public void The_panel_canvas_takes_the_camera_it_is_given()
    {
        var w = Start();
        var canvas = w.Host.Find("ZoomCanvas").GetComponent<Engine.Ui.Canvas>()!;
        // Without any call from the test, the canvas already uses the scene's main camera; the
        // call below must replace it.
        Assert.Same(Camera.Main(w.Host.World), canvas.RenderCamera);
        var other = new GameObject("Other").Add(new Camera());
        Zoom.SetRenderCamera(other);
        Assert.Same(other, canvas.RenderCamera);
    }
}
