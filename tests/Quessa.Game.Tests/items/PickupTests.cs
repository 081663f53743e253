/*
 * Exercises item pick-ups in a tiny test room: tapping one, using the well, and restoring the item
 * box from a record. A builder delegate (Row, Variant or an inline one) fills the room, and Start
 * turns it into a running world. The tests then tap objects by path and compare Saves, Contents
 * and the sounds played. Saves keeps the order of the writes, so those assertions fix the sequence
 * as well as the content. Mark starts that list afresh, which is why it comes right before the tap
 * under test.
 */
using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.items;

public class PickupTests
{
    /// <summary>Pick-ups of the given kinds in a row in front of the camera.</summary>
    private static Action<GameObject, AudioClip> Row(params Item.Type[] kinds) => (room, click) =>
    {
        // Objects stand 0.4 apart starting at x = -0.6, so two kinds land at -0.6 and -0.2 and a
        // tap aimed at one does not meet the other.
        for (var i = 0; i < kinds.Length; i++) Pickups.Place(room, kinds[i], new Vector3(-0.6f + 0.4f * i, 1f, 0), Fit.Side(0.5f * ItemLook.Across), Rest.Standing(), click);
    };

    /// <summary>
    /// GetComponent gives null for a descendant without a renderer, and OfType drops those, so the
    /// result holds just the parts that can be seen.
    /// </summary>
    private static IEnumerable<ShapeRenderer> Renderers(GameObject o) =>
        o.SelfAndDescendants().Select(d => d.GetComponent<ShapeRenderer>()).OfType<ShapeRenderer>();

    [Fact]
    public void A_first_pick_up_places_the_item_then_saves_the_checkpoint_then_the_obtained_flag()
    {
        var w = Start(Row(Item.Type.Bottle, Item.Type.KeyQuessa));
        var bottle = w.Host.Find("Room/Bottle");
        w.Host.Tap(bottle);
        // 41 is the position of HintBottle in the hint enumeration. The order matters: the hint is
        // written before the obtained flag.
        Assert.Equal(new[] { "hint 41", "got Bottle" }, w.Saves);
        Assert.Equal(Item.Type.Bottle, Contents[0]);
        Assert.Equal(new[] { "pickup" }, w.Host.Audio.Played);
        Assert.False(bottle.GetComponent<BoxCollider>()!.Enabled);
        Assert.All(Renderers(bottle), r => Assert.False(r.Enabled));
        // The object vanishes through its renderers and collider while staying active. Only a
        // later scene start makes it inactive, as the restart test checks.
        Assert.True(bottle.ActiveSelf);

        // Its collider is off, so the same point now reaches nothing.
        w.Mark();
        w.Host.Tap(w.Host.World.Taps.ScreenPointOf(bottle)!.Value);
        Assert.NotEqual(bottle.Path, w.Host.World.Taps.LastTarget);
        Assert.Empty(w.Saves);

        w.Host.Tap("Room/KeyQuessa");
        // This kind writes no hint, so its obtained flag is the only save; the Mark above removed
        // the bottle's two entries.
        Assert.Equal(new[] { "got KeyQuessa" }, w.Saves);
        Assert.Equal(Item.Type.KeyQuessa, Contents[1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_restart_a_picked_up_object_stays_hidden_and_its_item_returns_unless_used(bool used)
    {
        var w = Start(Row(Item.Type.Hammer, Item.Type.Saw));
        w.Host.Tap("Room/Saw");
        // Sets the flag straight in the record, so the test needs no object on which the saw could
        // be spent.
        if (used) Save.SetUsedFlag(Item.Type.Saw, true);
        w.Restart();
        Assert.False(w.Host.Find("Room/Saw").ActiveSelf);
        Assert.True(w.Host.Find("Room/Hammer").ActiveSelf);
        // The hammer was never taken, so a returning saw fills slot 0 even though it was placed
        // second in the row.
        Assert.Equal(used ? null : Item.Type.Saw, Contents[0]);
        // Restoring has to read the record without writing to it, or loading a scene would itself
        // count as a save.
        Assert.Empty(w.Saves);
    }

    /// <summary>A pick-up of the kind with four child meshes, its tap bound to the named handler.</summary>
    private static Action<GameObject, AudioClip> Variant(Item.Type kind, string handler) => (room, click) =>
    {
        var o = room.Child("Thing").At(0, 1f, 0).Box(0.2f, 0.2f, 0.2f, Rgba.White).Collider().Sound();
        // The four children make hiding a matter of the whole subtree: a handler that switched off
        // just the root's renderer would leave these showing.
        for (var i = 0; i < 4; i++) o.Child("Mesh" + i).At(0.1f * i, 0.15f, 0).Box(0.05f, 0.05f, 0.05f, Rgba.White);
        var p = o.Add(new PickupObj { type = kind, pushButton = click });
        // The handler is looked up by name and bound to this one component, so a single scene
        // builder serves each handler. The lookup finds public methods only.
        var m = typeof(PickupObj).GetMethod(handler)!;
        o.OnTap(m.CreateDelegate<Action>(p));
    };

    [Theory]
    [InlineData(nameof(PickupObj.OnClickObj))]
    [InlineData(nameof(PickupObj.OnClickBook))]
    [InlineData(nameof(PickupObj.OnClickWine))]
    [InlineData(nameof(PickupObj.OnClickWineKoto))]
    public void Every_pick_up_handler_makes_the_object_vanish_and_untappable(string handler)
    {
        var w = Start(Variant(Item.Type.Spana, handler));
        var thing = w.Host.Find("Room/Thing");
        w.Host.Tap(thing);
        // 26 is the position of HintCupboardLeft, the hint that goes with Spana. Each handler in
        // the rows must produce the same two writes in the same order.
        Assert.Equal(new[] { "hint 26", "got Spana" }, w.Saves);
        Assert.Equal(Item.Type.Spana, Contents[0]);
        Assert.All(Renderers(thing), r => Assert.False(r.Enabled));
        Assert.False(thing.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(thing.ActiveSelf);
    }

    [Fact]
    public void The_well_takes_the_selected_net_then_gives_its_item_into_the_nets_slot()
    {
        var w = Start(Variant(Item.Type.OarQuessa, nameof(PickupObj.OnClickIdo)));
        // Fills slot 0 with the net and slot 1 with the hammer; the slot numbers below rely on
        // this order.
        Give(Item.Type.FishingNet, Item.Type.Hammer);
        var thing = w.Host.Find("Room/Thing");
        w.TapSlot(0);
        w.Mark();
        // Counted after the slot is tapped, so a sound from selecting is not taken for one from
        // the well.
        var sounds = w.Host.Audio.Played.Count;
        w.Host.Tap(thing);
        // The net is marked used last. A record that ended after the second write would hold both
        // the oar and an unused net, so neither item would be lost.
        Assert.Equal(new[] { "hint 50", "got OarQuessa", "used FishingNet" }, w.Saves);
        // The oar takes over slot 0, which the net has just left, and the hammer does not move up.
        Assert.Equal(new Item.Type?[] { Item.Type.OarQuessa, Item.Type.Hammer }, Contents.Take(2));
        Assert.Null(Box.selectSlot);
        Assert.False(Box.slots[0].backPanel!.ActiveSelf);
        Assert.Equal(new[] { "pickup" }, w.Host.Audio.Played.Skip(sounds));
        Assert.False(thing.Find("Mesh0")!.GetComponent<ShapeRenderer>()!.Enabled);
        Assert.False(thing.GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_well_does_nothing_without_the_net_selected(bool otherSelected)
    {
        var w = Start(Variant(Item.Type.OarQuessa, nameof(PickupObj.OnClickIdo)));
        Give(Item.Type.FishingNet, Item.Type.Hammer);
        // The true row selects the hammer, a wrong item; the false row leaves nothing selected.
        // Both must end the same way.
        if (otherSelected) w.TapSlot(1);
        w.Mark();
        var sounds = w.Host.Audio.Played.Count;
        var thing = w.Host.Find("Room/Thing");
        w.Host.Tap(thing);
        Assert.Empty(w.Saves);
        Assert.Equal(sounds, w.Host.Audio.Played.Count);
        // A refused tap must also leave the selection alone: slot 1 stays selected, or null stays
        // null.
        Assert.Equal(otherSelected ? Box.slots[1] : null, Box.selectSlot);
        Assert.Equal(new Item.Type?[] { Item.Type.FishingNet, Item.Type.Hammer }, Contents.Take(2));
        Assert.True(thing.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(thing.GetComponent<ShapeRenderer>()!.Enabled);
    }

    [Fact]
    public void A_fusion_item_puts_its_kind_back_while_obtained_and_not_used_and_hides_nothing()
    {
        // Covers three cases in one record: Saw obtained and unused, Spana obtained and used,
        // Pickaxe never obtained. Only the first may come back, so slot 1 stays empty.
        var d = new SaveData();
        d.getItemFlag[(int)Item.Type.Saw] = true;
        d.getItemFlag[(int)Item.Type.Spana] = true;
        d.useItemFlag[(int)Item.Type.Spana] = true;
        var w = Start((room, _) =>
        {
            room.Child("SawKeeper").Add(new FusionItem { type = Item.Type.Saw });
            room.Child("SpanaKeeper").Add(new FusionItem { type = Item.Type.Spana });
            room.Child("PickaxeKeeper").Add(new FusionItem { type = Item.Type.Pickaxe });
        }, d);
        Assert.Equal(new Item.Type?[] { Item.Type.Saw, null }, Contents.Take(2));
        Assert.True(w.Host.Find("Room/SawKeeper").ActiveSelf);
    }
}
