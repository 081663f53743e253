using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The living room's TV wall and bar wall played by real taps from the ring: every close-up, every
/// lock opened with the answer its clue gives, every spot given its item, and what comes back after
/// a reload.
/// </summary>
public class LivingRoomNorthEastTests
{
    private const int TVWall = 2, BarWall = 3;

    /// <summary>The pieces of the two walls, as the room kit recorded them.</summary>
    private static readonly string[] Pieces =
        { "TVBoard", "WoodBox", "TV", "LoTable", "BathroomDoor", "PoolDoor", "CocktailChest", "BarCounter", "Socket", "Cupboards", "Fridge" };

    private static List<Camera> Views(MainWorld w) =>
        Pieces.SelectMany(p => w.Layout.Piece("LivingRoom", p).Built).Select(o => o.GetComponent<Camera>()).OfType<Camera>().ToList();

    [Theory]
    [InlineData(TVWall, "LivingRoom/TVBoard_Zoom>ZC_TVBoard", "TVBoard_Lock>ZC_TVBoardLock")]
    [InlineData(TVWall, "LivingRoom/TVBoard_Zoom>ZC_TVBoard", "WoodBox_Lock>ZC_WoodBoxLock")]
    [InlineData(TVWall, "LivingRoom/TV_Zoom>ZC_TV")]
    [InlineData(TVWall, "LivingRoom/LoTable_Zoom>ZC_LoTable", "LoTable_Lock>ZC_LoTableLock")]
    [InlineData(TVWall, "LivingRoom/BathroomDoor_Lock>ZC_BathroomDoor")]
    [InlineData(BarWall, "LivingRoom/PoolDoor_Lock>ZC_PoolDoor")]
    [InlineData(BarWall, "LivingRoom/Chest_Zoom>ZC_Chest", "CocktailChest_Lock>ZC_ChestLock")]
    [InlineData(BarWall, "LivingRoom/Counter_Zoom>ZC_Counter", "BarCabinet_Lock>ZC_CounterCabinetLock")]
    [InlineData(BarWall, "LivingRoom/Cupboards_Zoom>ZC_Cupboards", "CupboardL_Lock>ZC_CupboardLeftLock")]
    [InlineData(BarWall, "LivingRoom/Cupboards_Zoom>ZC_Cupboards", "CupboardR_Lock>ZC_CupboardRightLock")]
    [InlineData(BarWall, "LivingRoom/Fridge_Zoom>ZC_Fridge", "Fridge_Lock>ZC_FridgeLock")]
    public void Every_close_up_opens_by_taps_and_back_steps_out_to_the_wall(int wall, params string[] steps)
    {
        var w = MainWorld.Start();
        w.Turn(wall);
        w.Walk(steps);
        Assert.Equal(0, w.Cameras.zoomcount);
        Assert.Equal(wall, w.Cameras.currentIndex);
        Assert.True(w.ShowingCamera.IsMain);
    }

    // ---- locks ----

    /// <summary>
    /// A lock of the two walls: the wall and the taps that reach its close-up, the presses there
    /// that its clue gives ("Name_Tap*n" is n presses), the view the solve steps back to, what
    /// shows and hides once it is open, whether it saves a flag, and its reward: a pick-up (a
    /// path) or a "target&gt;view" step the reward lets the player take.
    /// </summary>
    private sealed record LockCase(int Wall, string[] Way, string Presses, string Back, string[] Shown, string[] Hidden, bool Flagged, string Reward)
    {
        public string LockTarget => Way[^1].Split('>')[0];
        public bool IsPickup => !Reward.Contains('>');
    }

    private static readonly Dictionary<string, LockCase> Locks = new()
    {
        // The bottle heights in the bathroom mirror cabinet: middle, tall, short, short, middle, tall.
        ["LoTableRightPanel"] = new(TVWall, new[] { "LivingRoom/LoTable_Zoom>ZC_LoTable", "LoTable_Lock>ZC_LoTableLock" },
            "LoTable_Middle_Tap LoTable_High_Tap LoTable_Low_Tap LoTable_Low_Tap LoTable_Middle_Tap LoTable_High_Tap", "ZC_LoTable",
            new[] { "LoTable_DrawerOpen" }, new[] { "LoTable_DrawerClosed" }, false, "LoTable_DrawerOpen/ScissorsL_LoTable"),
        // The dice on the low table: 5, 6, 4, 5, 6 (Four is the first mark after the blank).
        ["CabinetQuessaPanel"] = new(TVWall, new[] { "LivingRoom/TVBoard_Zoom>ZC_TVBoard", "TVBoard_Lock>ZC_TVBoardLock" },
            "TVBoard_Cell0_Tap*2 TVBoard_Cell1_Tap*3 TVBoard_Cell2_Tap*1 TVBoard_Cell3_Tap*2 TVBoard_Cell4_Tap*3", "ZC_TVBoard",
            new[] { "TVBoard_DoorOpen" }, new[] { "TVBoard_DoorClosed" }, false, "TVBoard_DoorOpen/Driver_TVBoard"),
        // The lemon slices on the cooler's card: 1, 0, 2, 1, 2, 0.
        ["BoxQuessaPanel"] = new(TVWall, new[] { "LivingRoom/TVBoard_Zoom>ZC_TVBoard", "WoodBox_Lock>ZC_WoodBoxLock" },
            "WoodBox_Dial0_Tap WoodBox_Dial2_Tap*2 WoodBox_Dial3_Tap WoodBox_Dial4_Tap*2 WoodBox_Check_Tap", "ZC_TVBoard",
            new[] { "WoodBox_LidOpen", "WoodBox_Crayons" }, new[] { "WoodBox_LidClosed", "WoodBox/WoodBox_Dials" }, true,
            "WoodBoxCrayons_Zoom>ZC_WoodBoxInside"),
        // The ice cubes in the glasses on the chest's card: 6, 2, 8, 4.
        ["DoorBathRoomPanel"] = new(TVWall, new[] { "LivingRoom/BathroomDoor_Lock>ZC_BathroomDoor" },
            "BathroomDoor_Dial0_Tap*6 BathroomDoor_Dial1_Tap*2 BathroomDoor_Dial2_Tap*8 BathroomDoor_Dial3_Tap*4 BathroomDoor_Check_Tap", "MainCamera",
            new[] { "BathroomDoor_LeafOpen", "BathroomDoor_Beyond" }, new[] { "BathroomDoor_LeafClosed" }, true, "LivingRoom/BathroomDoor_Doorway>ZC_Bathroom"),
        // The bottles on the fridge's top shelf: blue, pink, pink, white, blue, white.
        ["DoorPoolQuessaPanel"] = new(BarWall, new[] { "LivingRoom/PoolDoor_Lock>ZC_PoolDoor" },
            "PoolDoor_Blue_Tap PoolDoor_Pink_Tap PoolDoor_Pink_Tap PoolDoor_White_Tap PoolDoor_Blue_Tap PoolDoor_White_Tap", "MainCamera",
            new[] { "PoolDoor_LeafOpen", "PoolDoor_Beyond" }, new[] { "PoolDoor_LeafClosed" }, true, "LivingRoom/PoolDoor_Doorway>ZC_Pool"),
        // The TV's fish by their stripes: R, E, E, F, each wheel stepping from A through "ABEFORS".
        ["ChestQuessaPanel"] = new(BarWall, new[] { "LivingRoom/Chest_Zoom>ZC_Chest", "CocktailChest_Lock>ZC_ChestLock" },
            "Chest_Wheel0_Tap*5 Chest_Wheel1_Tap*2 Chest_Wheel2_Tap*2 Chest_Wheel3_Tap*3 Chest_Check_Tap", "ZC_Chest",
            new[] { "Chest_Inside" }, new[] { "CocktailChest/ChestLock_Face" }, true, "ChestCard_Zoom>ZC_ChestCard"),
        // The air ticket's memo: GATE G, SEAT 25L (the marks run 1 to 5, then A, G, H, L).
        ["CabinetFlowerPanel"] = new(BarWall, new[] { "LivingRoom/Counter_Zoom>ZC_Counter", "BarCabinet_Lock>ZC_CounterCabinetLock" },
            "BarCabinet_Cell0_Tap*6 BarCabinet_Cell1_Tap BarCabinet_Cell2_Tap*4 BarCabinet_Cell3_Tap*8", "ZC_Counter",
            new[] { "BarCabinet_DoorOpen" }, new[] { "BarCabinet_DoorClosed" }, false, "BarCabinet_DoorOpen/CubeL_Cabinet"),
        // The windsocks by the jetty: blue, red, yellow, yellow, red, blue.
        ["CupboardLeftPanel"] = new(BarWall, new[] { "LivingRoom/Cupboards_Zoom>ZC_Cupboards", "CupboardL_Lock>ZC_CupboardLeftLock" },
            "CupboardL_Fish2_Tap CupboardL_Fish1_Tap CupboardL_FIsh3_Tap CupboardL_FIsh3_Tap CupboardL_Fish1_Tap CupboardL_Fish2_Tap", "ZC_Cupboards",
            new[] { "CupboardL_DoorOpen" }, new[] { "CupboardL_DoorClosed" }, false, "CupboardL_DoorOpen/Spana_Cupboard"),
        // The spoons of the recipe under the cloche: brown, brown, gold, green, green, gold.
        ["CupboardRightPanel"] = new(BarWall, new[] { "LivingRoom/Cupboards_Zoom>ZC_Cupboards", "CupboardR_Lock>ZC_CupboardRightLock" },
            "CupboardR_Oil3_Tap CupboardR_Oil3_Tap CupboardR_Oil2_Tap CupboardR_Oil1_Tap CupboardR_Oil1_Tap CupboardR_Oil2_Tap", "ZC_Cupboards",
            new[] { "CupboardR_DoorOpen" }, new[] { "CupboardR_DoorClosed" }, false, "CupboardR_DoorOpen/Knife_Cupboard"),
        // The towels on the bathroom rail: short, middle, long, an empty hook, short, middle.
        ["RefriQuessaPanel"] = new(BarWall, new[] { "LivingRoom/Fridge_Zoom>ZC_Fridge", "Fridge_Lock>ZC_FridgeLock" },
            "Fridge_Cell0_Tap Fridge_Cell1_Tap*2 Fridge_Cell2_Tap*3 Fridge_Cell4_Tap Fridge_Cell5_Tap*2", "ZC_Fridge",
            new[] { "Fridge_DoorOpen", "Fridge_Interior" }, new[] { "Fridge_DoorClosed" }, true, "FridgeMemo_Zoom>ZC_FridgeMemo"),
    };

    public static IEnumerable<object[]> LockNames() => Locks.Keys.Select(k => new object[] { k });

    /// <summary>Every lock with its reward left; those whose reward is a pick-up also with it taken.</summary>
    public static IEnumerable<object[]> LockNamesTaken() =>
        Locks.SelectMany(l => l.Value.IsPickup ? new[] { new object[] { l.Key, false }, new object[] { l.Key, true } } : new[] { new object[] { l.Key, false } });

    /// <summary>From the ring to the lock's close-up, by taps.</summary>
    private static void ToLock(MainWorld w, LockCase c)
    {
        w.Turn(c.Wall);
        foreach (var step in c.Way) w.Into(step);
    }

    /// <summary>The presses a case gives, in order: "Name_Tap*n" is n presses of that target, a name alone one.</summary>
    private static List<string> Presses(LockCase c) =>
        c.Presses.Split(' ').SelectMany(p => Enumerable.Repeat(p.Split('*')[0], p.Contains('*') ? int.Parse(p.Split('*')[1]) : 1)).ToList();

    private static void Press(MainWorld w, string target) => w.TapReaching(w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{target}"));

    private static void Solve(MainWorld w, LockCase c)
    {
        ToLock(w, c);
        foreach (var p in Presses(c)) Press(w, p);
        Assert.Equal(c.Back, w.Showing);
    }

    private static bool Open(MainWorld w, LockCase c) =>
        c.Shown.All(p => w.Find("LivingRoom/" + p).ActiveInHierarchy) && c.Hidden.All(p => !w.Find("LivingRoom/" + p).ActiveSelf);

    private static bool Shut(MainWorld w, LockCase c) =>
        c.Shown.All(p => !w.Find("LivingRoom/" + p).ActiveSelf) && c.Hidden.All(p => w.Find("LivingRoom/" + p).ActiveInHierarchy);

    /// <summary>Takes the reward from the view the solve stepped back to: the pick-up into the item box, or the way it opens.</summary>
    private static void TakeReward(MainWorld w, LockCase c)
    {
        if (!c.IsPickup)
        {
            w.Into(c.Reward);
            return;
        }
        var item = w.Find("LivingRoom/" + c.Reward);
        var kind = item.GetComponent<PickupObj>()!.type;
        w.TapReaching(item);
        Assert.Contains(ItemBox.instance!.slots, s => s.item?.type == kind);
    }

    /// <summary>A tap where the reward stands, in the view it is taken from, reaches something else.</summary>
    private static void RewardWithheld(MainWorld w, LockCase c)
    {
        var target = c.IsPickup ? w.Find("LivingRoom/" + c.Reward) : RewardTarget(w, c);
        Assert.NotEqual(target.Path, w.Host.World.Taps.Resolve(w.Host.World.Taps.ScreenPointOf(target)!.Value).Target);
    }

    private static GameObject RewardTarget(MainWorld w, LockCase c)
    {
        var name = c.Reward.Split('>')[0];
        return name.Contains('/') ? w.Find(name) : w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{name}");
    }

    [Theory]
    [MemberData(nameof(LockNames))]
    public void Each_lock_opens_on_the_last_press_its_clue_gives_and_lets_its_reward_be_taken(string name)
    {
        var c = Locks[name];
        var w = MainWorld.Start();
        ToLock(w, c);
        var lockView = w.Showing;
        var presses = Presses(c);
        foreach (var p in presses.Take(presses.Count - 1)) Press(w, p);
        Assert.Equal(lockView, w.Showing);
        Assert.True(Shut(w, c), $"{name} opened before its last press");

        Press(w, presses[^1]);
        Assert.Equal(c.Back, w.Showing);
        Assert.True(Open(w, c), $"{name} did not open");
        // The lock takes no more taps: where it stood the view behind it, or the ring, takes them.
        LockTakesNoTap(w, c);
        TakeReward(w, c);
    }

    /// <summary>A tap where the lock's own object stands, in the view it is tapped in, reaches something else.</summary>
    private static void LockTakesNoTap(MainWorld w, LockCase c)
    {
        var target = c.LockTarget.Contains('/') ? w.Find(c.LockTarget) : w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{c.LockTarget}");
        Assert.NotEqual(target.Path, w.Host.World.Taps.Resolve(w.Host.World.Taps.ScreenPointOf(target)!.Value).Target);
    }

    [Theory]
    [MemberData(nameof(LockNames))]
    public void Before_its_lock_opens_the_reward_takes_no_tap(string name)
    {
        var c = Locks[name];
        var w = MainWorld.Start();
        w.Turn(c.Wall);
        foreach (var step in c.Way.SkipLast(1)) w.Into(step);
        RewardWithheld(w, c);
    }

    /// <summary>
    /// Solved, its reward taken or left (a doorway or a zoom is not taken), then the scene loaded
    /// again: a lock with a flag comes back open with its reward to be had; one without comes back
    /// shut, and either takes presses again and gives its reward again, or, its reward taken, no
    /// longer takes a tap while its item stays in the box.
    /// </summary>
    [Theory]
    [MemberData(nameof(LockNamesTaken))]
    public void A_reload_brings_back_what_the_solve_saved(string name, bool taken)
    {
        var c = Locks[name];
        var w = MainWorld.Start();
        Solve(w, c);
        if (taken) TakeReward(w, c);
        w.Reload();

        w.Turn(c.Wall);
        foreach (var step in c.Way.SkipLast(1)) w.Into(step);
        if (c.Flagged)
        {
            Assert.True(Open(w, c), $"{name} came back shut");
            LockTakesNoTap(w, c);
            TakeReward(w, c);
        }
        else if (taken)
        {
            Assert.True(Shut(w, c), $"{name} came back open");
            LockTakesNoTap(w, c);
            var kind = w.Find("LivingRoom/" + c.Reward).GetComponent<PickupObj>()!.type;
            Assert.Equal(kind, ItemBox.instance!.slots[0].item!.type);
        }
        else
        {
            Assert.True(Shut(w, c), $"{name} came back open");
            RewardWithheld(w, c);
            while (w.Cameras.zoomcount > 0) w.Back();
            Solve(w, c);
            Assert.True(Open(w, c));
            TakeReward(w, c);
        }
    }

    [Fact]
    public void The_chest_lid_swings_up_about_its_back_edge_when_the_chest_opens_and_stands_open_after_a_reload()
    {
        var w = MainWorld.Start();
        var lid = w.Find("LivingRoom/CocktailChest/CocktailChest_Lid").GetComponent<ShapeRenderer>()!;
        float LidTop() => Vector3.Transform(lid.Offset, lid.Transform.WorldMatrix).Y;
        var shut = LidTop();
        Solve(w, Locks["ChestQuessaPanel"]);
        w.Host.Wait(0.7);
        Assert.True(LidTop() > shut + 0.15f, $"the lid's middle stands at {LidTop()}, from {shut}");
        // Its hinge stays on the back edge, against the wall.
        Assert.Equal(4.48f, lid.Transform.Position.X, 3);

        w.Reload();
        w.Host.Wait(0.7);
        lid = w.Find("LivingRoom/CocktailChest/CocktailChest_Lid").GetComponent<ShapeRenderer>()!;
        Assert.True(LidTop() > shut + 0.15f);
    }

    // ---- spots ----

    /// <summary>
    /// A spot of the two walls: the item it takes, what must be used before it (the charger before
    /// its pad), the way to it, and what shows once it has the item.
    /// </summary>
    private sealed record SpotCase(Item.Type Item, Item.Type? After, int Wall, string[] Way, string Spot, string[] Shown, string[] Hidden);

    private static readonly Dictionary<string, SpotCase> Spots = new()
    {
        ["TVQuessaPanel"] = new(Item.Type.TVRemoteVarnet, null, TVWall, new[] { "LivingRoom/TV_Zoom>ZC_TV" }, "TV_Spot",
            new[] { "TV_Picture", "TV_LedGreen" }, new[] { "TV_LedRed" }),
        ["ConcentQuessaPanel"] = new(Item.Type.SmartPhoneChargerQuessa, null, BarWall, new[] { "LivingRoom/Counter_Zoom>ZC_Counter" }, "Socket_Spot",
            new[] { "Charger_Plugged" }, Array.Empty<string>()),
        ["SmartphoneChargerPanel"] = new(Item.Type.iPadQuessa, Item.Type.SmartPhoneChargerQuessa, BarWall, new[] { "LivingRoom/Counter_Zoom>ZC_Counter" },
            "LivingRoom/Charger_Plugged/ChargerPad_Spot", new[] { "iPad_OnPad" }, Array.Empty<string>()),
    };

    public static IEnumerable<object[]> SpotNames() => Spots.Keys.Select(k => new object[] { k });

    /// <summary>A stored record in which the spot's item is in hand, and what it needs before it is used.</summary>
    private static SaveData Holding(SpotCase c)
    {
        var record = new SaveData();
        record.getItemFlag[(int)c.Item] = true;
        if (c.After is { } before)
        {
            record.getItemFlag[(int)before] = true;
            record.useItemFlag[(int)before] = true;
        }
        return record;
    }

    private static GameObject SpotObject(MainWorld w, SpotCase c) =>
        c.Spot.Contains('/') ? w.Find(c.Spot) : w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{c.Spot}");

    private static bool Used(MainWorld w, SpotCase c) =>
        c.Shown.All(p => w.Find("LivingRoom/" + p).ActiveInHierarchy) && c.Hidden.All(p => !w.Find("LivingRoom/" + p).ActiveSelf);

    [Theory]
    [MemberData(nameof(SpotNames))]
    public void Each_spot_takes_its_item_from_the_box_and_comes_back_used_after_a_reload(string name)
    {
        var c = Spots[name];
        var w = MainWorld.Start(stored: Holding(c));
        Assert.Equal(c.Item, ItemBox.instance!.slots[0].item!.type);
        w.Turn(c.Wall);
        foreach (var step in c.Way) w.Into(step);
        var view = w.Showing;

        // With nothing selected the spot takes the tap and does nothing.
        w.TapReaching(SpotObject(w, c));
        Assert.False(Used(w, c));
        w.TapSlot(0);
        w.TapReaching(SpotObject(w, c));
        Assert.True(Used(w, c), $"{name} did not take its item");
        Assert.Equal(view, w.Showing);
        Assert.Null(ItemBox.instance!.slots[0].item);
        Assert.True(SaveManager.instance!.GetUseItemFlag(c.Item));

        w.Reload();
        Assert.True(Used(w, c), $"{name} came back unused");
        Assert.Null(ItemBox.instance!.slots[0].item);
        w.Turn(c.Wall);
        foreach (var step in c.Way) w.Into(step);
        var spot = SpotObject(w, c);
        Assert.NotEqual(spot.Path, w.Host.World.Taps.Resolve(w.Host.World.Taps.ScreenPointOf(spot)!.Value).Target);
    }

    [Fact]
    public void The_iPad_on_its_pad_is_read_in_its_own_close_up()
    {
        var record = new SaveData();
        foreach (var kind in new[] { Item.Type.SmartPhoneChargerQuessa, Item.Type.iPadQuessa })
        {
            record.getItemFlag[(int)kind] = true;
            record.useItemFlag[(int)kind] = true;
        }
        var w = MainWorld.Start(stored: record);
        w.Turn(BarWall);
        w.Walk("LivingRoom/Counter_Zoom>ZC_Counter", "LivingRoom/iPad_OnPad/iPadScreen_Zoom>ZC_iPad");
    }

    // ---- the views ----

    /// <summary>A record in which every flagged lock and spot of the two walls stands open or used.</summary>
    private static SaveData AllOpen()
    {
        var record = new SaveData();
        foreach (var f in new[] { SaveManager.Flag.BoxQuessaGimmick, SaveManager.Flag.DoorBathRoomGimmick, SaveManager.Flag.DoorPoolQuessaGimmick,
                     SaveManager.Flag.ChestQuessaGimmick, SaveManager.Flag.RefriQuessaGimmick })
        {
            record.openflags[(int)f] = true;
        }
        foreach (var kind in new[] { Item.Type.TVRemoteVarnet, Item.Type.SmartPhoneChargerQuessa, Item.Type.iPadQuessa })
        {
            record.getItemFlag[(int)kind] = true;
            record.useItemFlag[(int)kind] = true;
        }
        return record;
    }

    /// <summary>
    /// In every close-up of the two walls, shut on a first start and opened from a record, each
    /// target the view owns takes the tap at its middle, clear of the buttons over the room; and a
    /// tap anywhere else lands on the view's shield, a pick-up or a target riding on a part the
    /// view shows, never on a hotspot of the ring or of another view.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_every_close_up_each_own_target_takes_its_tap_and_nothing_leaks_behind(bool opened)
    {
        var w = MainWorld.Start(stored: opened ? AllOpen() : null);
        var views = Views(w);
        Assert.NotEmpty(views);
        var wrong = new List<string>();
        foreach (var cam in views)
        {
            w.Cameras.SetZoomCamera(cam);
            var own = cam.GameObject.Transform.Children.Select(c => c.GameObject).Where(o => o.Name != "Shield" && o.GetComponent<BoxCollider>() is { Enabled: true });
            foreach (var t in own)
            {
                var p = w.Host.World.Taps.ScreenPointOf(t);
                if (p is not { Y: < MainRoom.TurnY }) wrong.Add($"{t.Path} is off the screen or under {MainWorld.HudRow}");
                else if (w.Host.World.Taps.Resolve(p.Value).Target != t.Path) wrong.Add($"{t.Path} is covered by {w.Host.World.Taps.Resolve(p.Value).Target}");
            }
            wrong.AddRange(Leaks(w, cam));
            while (w.Cameras.zoomcount > 0) w.Back();
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Points of a grid over the screen whose tap reaches a room target the view neither owns nor shows.</summary>
    private static IEnumerable<string> Leaks(MainWorld w, Camera cam)
    {
        var own = cam.GameObject.Path + "/";
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        for (var x = 10f; x < 720; x += 36)
        {
            for (var y = 10f; y < MainRoom.TurnY; y += 36)
            {
                var (target, _) = w.Host.World.Taps.Resolve(new Vector2(x, y));
                if (target.Length == 0 || !target.StartsWith("Rooms/") || target.StartsWith(own)) continue;
                var hit = w.Host.Find(target);
                if (hit.GetComponent<PickupObj>() != null || w.Layout.Targets.Any(t => t.Target == hit && t.View == cam)) continue;
                reached.Add(target);
            }
        }
        return reached.Select(t => $"a tap in {cam.GameObject.Name} reaches {t}");
    }
}
