/*
 * Runs the item-use spots through a table of expected states: using the right item, reloading
 * afterwards, taking the reward, tapping without the item, and the first scene start. Each test
 * looks up its Case by the spot's name, starts a SpotRig for it, and compares the rig's state
 * text, fired events, saves and sounds with the row. The order of steps matters: the item is
 * given, the close-up entered and the slot selected before saves and sounds are marked, so that
 * what follows belongs to the tap alone.
 */
using Quessa.Game.Tests.items;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.gimmicks.itemuse;

/// <summary>What every item-use spot but the painting does with its item, and how it comes back after a reload.</summary>
public class ItemUseSpotTests
{
    /// <param name="Initial">What the scene start sets whatever the scene made (checked as a subset of the state).</param>
    /// <param name="Saves">What the use saves, in order.</param>
    /// <param name="Used">The state after the use, made inside a close-up (depth 1).</param>
    /// <param name="UseFired">The state when the use fires the event list, or null when it fires none.</param>
    /// <param name="Restored">The state after a reload, with the reward (if any) not yet taken.</param>
    /// <param name="RestoreFired">The state when that reload fires the event list, or null.</param>
    /// <param name="Reward">The kind of a reward whose pick-up the restore looks at.</param>
    /// <param name="Taken">The state after a reload once that reward was taken.</param>
    /// <param name="TakenFired">The state when that reload fires the event list, or null.</param>
    public sealed record Case(
        Type Spot, Item.Type Takes, string Initial, string[] Saves, string Used, string? UseFired, string Restored, string? RestoreFired,
        Item.Type? Reward = null, string? Taken = null, string? TakenFired = null)
    {
        /// <summary>The members that step back out of their close-up: their use ends at depth 0.</summary>
        public bool StepsBack => Used.EndsWith("depth 0", StringComparison.Ordinal);
    }

    /// <summary>
    /// State texts are compared whole, so the parts must keep the rig's order. Comparing UseFired
    /// with Used shows what the spot does on either side of its event. BathBoltPanel fires with
    /// itself off, the tape hidden and the close-up left, but ScrewCollision still on and the item
    /// still off; those two change afterwards. KeyHolePanel fires while it is still on and at depth
    /// 1, so it steps out later. A restore can fire at another point: BathBoltPanel then fires
    /// before any part has changed.
    /// </summary>
    private static readonly Case[] All =
    {
        new(typeof(AirTicketPanel), Item.Type.EraserQuessa,
            "airTicketHint hidden, airTicketHintPencil shown",
            new[] { "hint 35", "used EraserQuessa" },
            "self off, airTicketHint shown, airTicketHintPencil hidden, depth 1", null,
            "self off, airTicketHint shown, airTicketHintPencil hidden, depth 0", null),
        new(typeof(BagPanel), Item.Type.Scissors,
            "bagOpened hidden, bagClosed shown, item off",
            new[] { "used Scissors" },
            "self off, bagOpened shown, bagClosed hidden, item on, depth 1", null,
            "self off, bagOpened shown, bagClosed hidden, item on, depth 0", null,
            Item.Type.iPadQuessa,
            "self off, bagOpened shown, bagClosed hidden, item off, depth 0", null),
        new(typeof(BathBoltPanel), Item.Type.Spana,
            "tape shown, ScrewCollision on, item off",
            new[] { "hint 27", "used Spana" },
            "self off, tape hidden, ScrewCollision off, item on, depth 0",
            "self off, tape hidden, ScrewCollision on, item off, depth 0",
            "self off, tape hidden, ScrewCollision off, item on, depth 0",
            "self on, tape shown, ScrewCollision on, item off, depth 0"),
        new(typeof(ConcentQuessaPanel), Item.Type.SmartPhoneChargerQuessa,
            "smartphoneCharger hidden",
            new[] { "hint 13", "used SmartPhoneChargerQuessa" },
            "self off, smartphoneCharger shown, depth 1", null,
            "self off, smartphoneCharger shown, depth 0", null),
        new(typeof(FloorCoverPanel), Item.Type.DriverBitLunmere,
            "tape shown, ScrewCollision on",
            new[] { "hint 3", "used DriverBitLunmere" },
            "self off, tape hidden, ScrewCollision off, depth 0",
            "self off, tape hidden, ScrewCollision on, depth 0",
            "self off, tape hidden, ScrewCollision off, depth 0",
            "self on, tape shown, ScrewCollision on, depth 0"),
        new(typeof(KeyHolePanel), Item.Type.KeyQuessa,
            "keyHole shown, item off",
            new[] { "used KeyQuessa" },
            "self off, keyHole hidden, item on, keyHoleCollision off, depth 0",
            "self on, keyHole hidden, item off, keyHoleCollision on, depth 1",
            "self off, keyHole hidden, item on, keyHoleCollision off, depth 0",
            "self on, keyHole shown, item off, keyHoleCollision on, depth 0",
            Item.Type.OarQuessa,
            "self off, keyHole hidden, item off, keyHoleCollision off, depth 0",
            "self off, keyHole hidden, item off, keyHoleCollision on, depth 0"),
        new(typeof(RecordPlayuerPanel), Item.Type.RecordQuessa,
            "tape hidden, recodPlayerCollision on, item off",
            new[] { "used RecordQuessa" },
            "self off, tape shown, recodPlayerCollision off, item on, depth 0",
            "self off, tape shown, recodPlayerCollision on, item on, depth 0",
            "self off, tape shown, recodPlayerCollision off, item on, depth 0",
            "self on, tape hidden, recodPlayerCollision on, item off, depth 0",
            Item.Type.EraserQuessa,
            "self off, tape shown, recodPlayerCollision off, item off, depth 0", null),
        new(typeof(SmartphoneChargerPanel), Item.Type.iPadQuessa,
            "iPad hidden",
            new[] { "hint 20", "used iPadQuessa" },
            "self off, iPad shown, depth 1", null,
            "self off, iPad shown, depth 0", null),
        new(typeof(TVQuessaPanel), Item.Type.TVRemoteVarnet,
            "tape hidden",
            new[] { "hint 5", "used TVRemoteVarnet" },
            "self off, tape shown, depth 1",
            "self off, tape shown, depth 1",
            "self off, tape shown, depth 0",
            "self on, tape hidden, depth 0"),
        new(typeof(WallPanel), Item.Type.Pickaxe,
            "wall shown, wallBrocken hidden, item off",
            new[] { "hint 38", "used Pickaxe" },
            "self off, wall hidden, wallBrocken shown, item on, depth 1",
            "self off, wall hidden, wallBrocken shown, item off, depth 1",
            "self off, wall hidden, wallBrocken shown, item on, depth 0",
            "self on, wall shown, wallBrocken hidden, item off, depth 0"),
        new(typeof(WatermelonPanel), Item.Type.KitchenKnife,
            "watermelon shown, watermelonCut hidden",
            new[] { "hint 15", "used KitchenKnife" },
            "self off, watermelon hidden, watermelonCut shown, depth 1", null,
            "self off, watermelon hidden, watermelonCut shown, depth 0", null),
        new(typeof(WoodQuessaPanel), Item.Type.Saw,
            "tape shown, item off",
            new[] { "hint 39", "used Saw" },
            "self off, tape hidden, item on, depth 1", null,
            "self off, tape hidden, item on, depth 0", null),
    };

    /// <summary>
    /// Needs exactly one row for a spot: Single throws when the name is missing or listed twice.
    /// </summary>
    private static Case Of(string name) => All.Single(c => c.Spot.Name == name);

    public static TheoryData<string> Spots => new(All.Select(c => c.Spot.Name));

    /// <summary>
    /// The rows with a Reward: BagPanel, KeyHolePanel and RecordPlayuerPanel. A new row with a
    /// Reward needs Taken as well, since the reload test compares with it.
    /// </summary>
    public static TheoryData<string> TwoBranchSpots => new(All.Where(c => c.Reward != null).Select(c => c.Spot.Name));

    /// <summary>Every spot, the painting and the kayak too, with the kind none of them takes.</summary>
    public static TheoryData<string, bool> EverySpotWithOrWithoutAnotherItem
    {
        get
        {
            var data = new TheoryData<string, bool>();
            // The painting and the kayak have no Case, so their names are added by hand. That
            // makes 12 + 2 spots, each with and without another item selected: 28 rows.
            foreach (var name in All.Select(c => c.Spot.Name).Append(nameof(PaintingQuessaPanel)).Append(nameof(KayakPanel)))
            {
                data.Add(name, false);
                data.Add(name, true);
            }
            return data;
        }
    }

    /// <summary>
    /// With sceneShown false the scene's parts begin the other way, which the scene-start test uses
    /// to show that the spot sets them itself.
    /// </summary>
    private static SpotRig Rig(Case c, bool sceneShown = true) => SpotRig.Start(c.Spot, c.Reward, sceneShown);

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_right_item_is_taken_and_the_room_changes_in_order_and_a_reload_brings_the_used_state_back(string spot)
    {
        var c = Of(spot);
        var rig = Rig(c);
        // The item goes into slot 0, which is tapped below, and the bottle into slot 1 to show
        // that the use leaves other items alone.
        Give(c.Takes, Item.Type.Bottle);
        rig.ZoomIn();
        rig.W.TapSlot(0);
        // Marked after the zoom and the selection, so that neither can add to the saves and sounds
        // expected of the use.
        rig.W.Mark();
        var sounds = rig.W.Host.Audio.Played.Count;

        rig.Tap();
        Assert.Equal(c.Saves, rig.W.Saves);
        // A spot that leaves its close-up adds the camera's click after its own sound; one that
        // stays at depth 1 plays just its own.
        Assert.Equal(c.StepsBack ? new[] { SpotRig.OnTV, CameraClick } : new[] { SpotRig.OnTV }, rig.W.Host.Audio.Played.Skip(sounds));
        Assert.Equal(c.UseFired == null ? Array.Empty<string>() : new[] { c.UseFired }, rig.Fired);
        Assert.Equal(c.Used, rig.State());
        // The used item leaves an empty slot: the bottle stays in slot 1 and does not move up.
        Assert.Equal(new Item.Type?[] { null, Item.Type.Bottle }, Contents.Take(2));
        // The selection is held both as a slot and as a number, and the use has to clear the two
        // together.
        Assert.Null(Box.selectSlot);
        Assert.Equal(ItemBox.NoSelection, Box.SelectSlotnumber);

        // Taken after the use and before the reload, to show below that restoring writes nothing
        // new to the save.
        var stored = rig.W.Prefs.GetString(SaveManager.SAVE_KEY);
        sounds = rig.W.Host.Audio.Played.Count;
        rig.Restart();
        // The reload begins outside any close-up, so a spot used at depth 1, such as BagPanel,
        // comes back at depth 0.
        Assert.Equal(c.Restored, rig.State());
        // Expects the reload's firing alone, without the one from the use, so the rig's list has
        // to start afresh on a restart.
        Assert.Equal(c.RestoreFired == null ? Array.Empty<string>() : new[] { c.RestoreFired }, rig.Fired);
        Assert.Equal(sounds, rig.W.Host.Audio.Played.Count);
        Assert.Equal(stored, rig.W.Prefs.GetString(SaveManager.SAVE_KEY));
        Assert.DoesNotContain(c.Takes, Contents);
    }

    [Theory]
    [MemberData(nameof(TwoBranchSpots))]
    public void A_two_branch_spot_reloaded_after_its_reward_was_taken_leaves_the_reward_off(string spot)
    {
        var c = Of(spot);
        var rig = Rig(c);
        Give(c.Takes);
        rig.ZoomIn();
        rig.W.TapSlot(0);
        rig.Tap();
        // Tapped where the use left the player: still in the close-up for BagPanel, outside it for
        // the other two.
        rig.W.Host.Tap(rig.Reward);
        Assert.Contains(c.Reward, Contents);

        rig.Restart();
        // Differs from Restored in the item, which is now off. The event can differ too:
        // KeyHolePanel fires with itself already off, and RecordPlayuerPanel, which fires while
        // its reward is waiting, does not fire at all.
        Assert.Equal(c.Taken, rig.State());
        Assert.Equal(c.TakenFired == null ? Array.Empty<string>() : new[] { c.TakenFired }, rig.Fired);
        Assert.False(rig.Reward.ActiveSelf);
        // The reward is the one item left, so the reload neither gives back the used item nor
        // hands out the reward a second time.
        Assert.Equal(new Item.Type?[] { c.Reward }, Contents.Where(k => k != null));
    }

    [Theory]
    [MemberData(nameof(EverySpotWithOrWithoutAnotherItem))]
    public void Without_its_item_selected_a_spot_does_nothing(string spot, bool anotherSelected)
    {
        // Found by name, since the painting and the kayak have no Case to take the type from.
        var rig = SpotRig.Start(typeof(ItemBox).Assembly.GetType("Quessa.Game." + spot)!);
        Give(Item.Type.Bottle);
        if (anotherSelected) rig.W.TapSlot(0);
        rig.ZoomIn();
        // Read inside the close-up, so the comparison after the tap also shows that the zoom depth
        // has not moved.
        var before = rig.State();
        rig.W.Mark();
        var sounds = rig.W.Host.Audio.Played.Count;

        rig.Tap();
        // Proves that the tap reached the spot. Without this a tap that missed would pass the
        // checks below just as well.
        Assert.Equal(rig.SpotObject.Path, rig.W.Host.World.Taps.LastTarget);
        Assert.Empty(rig.W.Saves);
        Assert.Equal(sounds, rig.W.Host.Audio.Played.Count);
        Assert.Empty(rig.Fired);
        Assert.Equal(before, rig.State());
        Assert.Equal(Item.Type.Bottle, Contents[0]);
        // A refused item stays selected, and with none selected the tap does not select one.
        Assert.Equal(anotherSelected ? Box.slots[0] : null, Box.selectSlot);
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_scene_start_sets_the_untouched_state_whatever_the_scene_made(string spot)
    {
        var c = Of(spot);
        // The scene is made both ways round. A part that the spot failed to set would keep the
        // scene's value and be wrong in one of the two runs.
        foreach (var sceneShown in new[] { true, false })
        {
            var state = Rig(c, sceneShown).State().Split(", ");
            Assert.Contains("self on", state);
            // Looks for each part by itself, so parts that Initial leaves out, such as
            // keyHoleCollision and the depth, are not checked here.
            Assert.All(c.Initial.Split(", "), part => Assert.Contains(part, state));
        }
    }
}
