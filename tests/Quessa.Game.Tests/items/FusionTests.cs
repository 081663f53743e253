/*
 * Tests how two items become one: the first is shown in the zoom panel, the second is selected in
 * the item box, and a tap on the zoomed model joins them. ItemsWorld supplies the scene and the
 * helpers used here. Give fills slots from the left, Show opens the zoom panel for a slot, TapSlot
 * selects a partner, and Mark starts a fresh list of saves. The results are read from the slots,
 * the saves and the zoomed model.
 */
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.items;

public class FusionTests
{
    public static TheoryData<Item.Type, Item.Type, Item.Type, int> EveryRecipeInBothRoles()
    {
        var data = new TheoryData<Item.Type, Item.Type, Item.Type, int>();
        foreach (var (first, second, product, checkpoint) in new[]
        {
            (Item.Type.BitQuessa, Item.Type.Driver, Item.Type.DriverBitLunmere, 2),
            (Item.Type.ScissorsLeft, Item.Type.ScissorsRight, Item.Type.Scissors, 18),
            (Item.Type.Bottle, Item.Type.Hammer, Item.Type.JewelyLeft, 42),
            (Item.Type.Shell, Item.Type.OysterKnife, Item.Type.JewelyRight, 46),
            (Item.Type.JewelyLeft, Item.Type.JewelyRight, Item.Type.Jewely, 47),
            (Item.Type.CubeLeft, Item.Type.CubeRight, Item.Type.Cube, 37),
        })
        {
            // Either item may be the one shown, so each recipe is added twice with the roles
            // swapped: six recipes make twelve cases.
            data.Add(first, second, product, checkpoint);
            data.Add(second, first, product, checkpoint);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryRecipeInBothRoles))]
    public void A_tap_on_the_shown_model_with_the_partner_selected_fuses_them_with_four_saves(Item.Type shown, Item.Type selected, Item.Type product, int checkpoint)
    {
        var w = Start();
        // The Saw takes slot 0 and plays no part. It moves the pair to slots 1 and 2, so the test
        // can see that other slots are left alone.
        Give(Item.Type.Saw, shown, selected);
        w.Show(1);
        w.TapSlot(2);
        // Giving the items saved their own entries; marking here leaves only the saves made by the
        // fusion.
        w.Mark();
        var clicks = w.Clicks;
        var model = Zoom.zoomItem!;

        w.Host.Tap(model);

        Assert.Contains("拡大中のものをクリック:" + shown, w.Log.Lines);
        Assert.Equal(clicks + 1, w.Clicks);
        // Both ingredients are gone before the product is placed, so it lands in slot 1, the first
        // empty one.
        Assert.Equal(new Item.Type?[] { Item.Type.Saw, product, null }, Contents.Take(3));
        // The ingredients are marked used in the recipe's own order, whichever was shown. With
        // Hammer shown and Bottle selected, the saves still read "used Bottle", then "used
        // Hammer".
        var (first, second) = Game.ZoomObj.Recipes.Where(r => r.Product == product).Select(r => (r.First, r.Second)).Single();
        Assert.Equal(new[] { $"hint {checkpoint}", $"used {first}", $"used {second}", $"got {product}" }, w.Saves);
        Assert.True(model.IsDestroyed);
        Assert.Equal(product.ToString(), Zoom.zoomItem!.Name);
        Assert.True(w.Panel.ActiveSelf);
        // The panel now displays the product, but no slot counts as shown, which is why the
        // product cannot be fused again straight away.
        Assert.Null(Box.showSlot);
        Assert.Null(Box.selectSlot);
        Assert.Equal(ItemBox.NoSelection, Box.SelectSlotnumber);
        Assert.All(Box.slots, s => Assert.False(s.backPanel!.ActiveSelf));
    }

    [Fact]
    public void A_product_takes_part_in_the_next_recipe_only_after_it_is_shown_again_from_its_slot()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer, Item.Type.JewelyRight);
        w.Show(0);
        w.TapSlot(1);
        w.Host.Tap(Zoom.zoomItem!);
        Assert.Equal(new Item.Type?[] { Item.Type.JewelyLeft, null, Item.Type.JewelyRight }, Contents.Take(3));

        // JewelyRight is the right partner, yet the tap does nothing: the model on view came from
        // the fusion and not from a slot.
        w.TapSlot(2);
        w.Mark();
        w.Host.Tap(Zoom.zoomItem!);
        Assert.Empty(w.Saves);
        Assert.Equal("JewelyLeft", Zoom.zoomItem!.Name);

        // Showing slot 0 links the product to its slot again, and the same two steps now complete
        // the recipe.
        w.Show(0);
        w.TapSlot(2);
        w.Host.Tap(Zoom.zoomItem!);
        Assert.Equal(new Item.Type?[] { Item.Type.Jewely, null, null }, Contents.Take(3));
        Assert.Equal(new[] { "hint 47", "used JewelyLeft", "used JewelyRight", "got Jewely" }, w.Saves);
    }

    [Fact]
    public void With_the_same_item_shown_and_selected_no_recipe_matches()
    {
        var w = Start();
        Give(Item.Type.Bottle, Item.Type.Hammer);
        // Opening a slot also leaves it selected, so Bottle is both the shown and the selected
        // item. Hammer is in the box but takes no part.
        w.Show(0);
        w.Mark();
        var clicks = w.Clicks;
        w.Host.Tap(Zoom.zoomItem!);
        Assert.Empty(w.Saves);
        Assert.Equal(clicks, w.Clicks);
        Assert.Equal(new Item.Type?[] { Item.Type.Bottle, Item.Type.Hammer }, Contents.Take(2));
        // The tap did reach the model, since it was logged once; it is the recipe lookup that
        // found nothing.
        Assert.Single(w.Log.Lines, l => l == "拡大中のものをクリック:Bottle");
    }
}
