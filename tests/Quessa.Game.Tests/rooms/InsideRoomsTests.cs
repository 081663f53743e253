using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The bathroom, washroom, bedroom and pool of the Main scene, walked by real taps from the view
/// their door leads into: every close-up opens from the view before it, every target takes the
/// tap it is for, and Back steps out level by level.
/// </summary>
public class InsideRoomsTests
{
    /// <summary>A stored record in which the living room's doors into these areas stand open.</summary>
    private static SaveData DoorsOpen()
    {
        var record = new SaveData();
        record.openflags[(int)SaveManager.Flag.DoorBathRoomGimmick] = true;
        record.openflags[(int)SaveManager.Flag.DoorBedRoomQuessaGimmick] = true;
        record.openflags[(int)SaveManager.Flag.DoorPoolQuessaGimmick] = true;
        return record;
    }

    [Theory]
    [InlineData("Bathroom", "TowelRail_Zoom>ZC_TowelRail")]
    [InlineData("Bathroom", "Tiles_Zoom>ZC_Tiles")]
    [InlineData("Bathroom", "BathPanel_Zoom>ZC_BathPanel")]
    [InlineData("Bathroom", "Washstand_Zoom>ZC_Washstand", "Washstand_Lock>ZC_WashstandLock")]
    [InlineData("Bathroom", "WashroomDoor_Doorway>ZC_Washroom", "Cubby_Zoom>ZC_Cubby")]
    [InlineData("Bedroom", "Closet_Zoom>ZC_Closet", "Closet_Lock>ZC_ClosetLock")]
    [InlineData("Bedroom", "Closet_Zoom>ZC_Closet", "ClosetShirts_Zoom>ZC_ClosetShirts")]
    [InlineData("Bedroom", "Bag_Zoom>ZC_Bag")]
    [InlineData("Bedroom", "Bed_Zoom>ZC_Bed", "Ticket_Zoom>ZC_Ticket")]
    [InlineData("Bedroom", "Sideboard_Zoom>ZC_Sideboard", "Sideboard_Lock>ZC_SideboardLock")]
    [InlineData("Bedroom", "Sideboard_Zoom>ZC_Sideboard", "Tank_Zoom>ZC_Tank")]
    [InlineData("Pool", "LaneRope_Zoom>ZC_LaneRope")]
    [InlineData("Pool", "PoolBox_Zoom>ZC_PoolBox", "PoolBox_Lock>ZC_PoolBoxLock")]
    [InlineData("Pool", "Cooler_Zoom>ZC_Cooler", "Cooler_Lock>ZC_CoolerLock")]
    [InlineData("Pool", "Cooler_Zoom>ZC_Cooler", "CoolerCard_Zoom>ZC_CoolerCard")]
    [InlineData("Pool", "SmallBoxPool_Zoom>ZC_SmallBoxPool", "SmallBoxPool_Lock>ZC_SmallBoxPoolLock")]
    [InlineData("Pool", "PoolTable_Zoom>ZC_PoolTable")]
    [InlineData("Pool", "PoolDeep_Zoom>ZC_PoolDeep")]
    public void Every_close_up_opens_by_a_tap_and_back_steps_out_level_by_level(string area, params string[] steps)
    {
        var w = MainWorld.Start();
        w.Push(area, "ZC_" + area);
        w.Walk(steps);
        w.Back();
        Assert.True(w.ShowingCamera.IsMain);
        Assert.True(w.Host.Find("RoomHud/RightButton").ActiveSelf);
    }

    [Theory]
    [InlineData(1, "BedroomDoor_Doorway", "ZC_Bedroom")]
    [InlineData(2, "BathroomDoor_Doorway", "ZC_Bathroom")]
    [InlineData(3, "PoolDoor_Doorway", "ZC_Pool")]
    public void An_open_living_room_door_leads_into_its_area(int wall, string doorway, string view)
    {
        var w = MainWorld.Start(record: DoorsOpen());
        w.Turn(wall);
        w.Walk($"LivingRoom/{doorway}>{view}");
    }

    /// <summary>
    /// In every view of these areas each target the view owns takes a tap at its middle, clear of the
    /// buttons over the room; where a reward that starts on lies over a lock (until the lock exists
    /// to switch it off), the lock takes the tap once the reward is off.
    /// </summary>
    [Theory]
    [InlineData("Bathroom")]
    [InlineData("Washroom")]
    [InlineData("Bedroom")]
    [InlineData("Pool")]
    public void In_every_view_each_target_it_owns_takes_the_tap_at_its_middle(string area)
    {
        var w = MainWorld.Start();
        var taps = w.Host.World.Taps;
        var wrong = new List<string>();
        foreach (var view in w.Find(area + "/Cameras").Transform.Children.Select(c => c.GameObject))
        {
            w.Push(area, view.Name);
            var owned = view.Transform.Children.Select(c => c.GameObject).ToList();
            foreach (var t in owned.Where(o => o.GetComponent<BoxCollider>() is { Enabled: true } && o.Name != "Shield"))
            {
                var p = taps.ScreenPointOf(t);
                var over = p is { Y: < MainRoom.TurnY } ? w.Host.World.Find(taps.Resolve(p.Value).Target) : null;
                var reward = over != t && owned.Contains(over!) ? over!.GetComponent<BoxCollider>() : null;
                if (reward != null) reward.Enabled = false;
                if (p is not { Y: < MainRoom.TurnY } || taps.Resolve(p.Value).Target != t.Path)
                    wrong.Add($"{t.Path} takes no tap at its middle in {view.Name} ({(over == null ? "off the screen" : over.Path)})");
                if (reward != null) reward.Enabled = true;
            }
            w.Back();
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_alarm_clock_opens_its_close_up_once_the_bath_panel_is_off()
    {
        var w = MainWorld.Start();
        w.Push("Bathroom", "ZC_Bathroom");
        // The panel's own hotspot covers the cavity until the spanner takes it away.
        var clock = w.Find("Bathroom/AlarmClock");
        w.Host.Tap(clock);
        Assert.Equal("ZC_BathPanel", w.Showing);
        w.Back();
        w.Find("Bathroom/Cameras/ZC_Bathroom/BathPanel_Zoom").GetComponent<BoxCollider>()!.Enabled = false;
        w.Find("Bathroom/BathPanel_Plate").SetActive(false);
        w.TapReaching(clock);
        Assert.Equal("ZC_Alarm", w.Showing);
        // A tap beside the buttons meets the shield, not the clock again.
        w.Host.Tap(new System.Numerics.Vector2(120, 300));
        Assert.Equal("ZC_Alarm", w.Showing);
        Assert.EndsWith("ZC_Alarm/Shield", w.Host.World.Taps.LastTarget);
        w.Back();
        Assert.Equal("ZC_Bathroom", w.Showing);
    }

    /// <summary>
    /// Each reward in a container is out of reach until the container stands open as its lock or
    /// spot will leave it ("show", "hide", "on", "off" an object); then it takes the tap in its view.
    /// </summary>
    [Theory]
    [InlineData("Bathroom", "ZC_Alarm", "AlarmClock/Key_Alarm", "hide BathPanel_Plate", "show AlarmClock/Key_Alarm")]
    [InlineData("Bedroom", "ZC_Bag", "Bag_Open/iPad_Bag", "off Cameras/ZC_Bag/Bag_Spot", "hide Bag_Closed", "show Bag_Open", "on Bag_Open/iPad_Bag")]
    [InlineData("Bedroom", "ZC_Sideboard", "Sideboard_DrawerOpen/ScissorsR_Sideboard", "off Cameras/ZC_Sideboard/Sideboard_Lock",
        "hide Sideboard_DrawerClosed", "show Sideboard_DrawerOpen", "on Sideboard_DrawerOpen/ScissorsR_Sideboard")]
    [InlineData("Pool", "ZC_PoolBox", "PoolBox/Charger_PoolBox", "off Cameras/ZC_PoolBox/PoolBox_Lock", "hide PoolBox_LidClosed", "show PoolBox_LidOpen",
        "on PoolBox/Charger_PoolBox")]
    [InlineData("Pool", "ZC_SmallBoxPool", "SmallBoxPool/OysterKnife_Box", "off Cameras/ZC_SmallBoxPool/SmallBoxPool_Lock", "hide SmallBoxP_LidClosed",
        "show SmallBoxP_LidOpen", "on SmallBoxPool/OysterKnife_Box")]
    public void Each_reward_waits_for_its_container_then_is_taken_in_its_view(string area, string view, string reward, params string[] opening)
    {
        var w = MainWorld.Start();
        var item = w.Find($"{area}/{reward}");
        var kind = item.GetComponent<PickupObj>()!.type;
        w.Push(area, view);
        if (w.Host.World.Taps.ScreenPointOf(item) is { } p) w.Host.Tap(p);
        Assert.False(SaveManager.instance!.GetItemFlag(kind), $"{reward} was taken before its container opened");
        w.Back();

        foreach (var step in opening)
        {
            var words = step.Split(' ');
            var o = w.Find($"{area}/{words[1]}");
            switch (words[0])
            {
                case "show": o.SetActive(true); break;
                case "hide": o.SetActive(false); break;
                case "on": o.GetComponent<BoxCollider>()!.Enabled = true; break;
                case "off": o.GetComponent<BoxCollider>()!.Enabled = false; break;
            }
        }
        w.Push(area, view);
        w.TapReaching(item);
        Assert.Equal(kind, ItemBox.instance!.slots[0].item!.type);
    }

    [Fact]
    public void The_shell_in_the_deep_end_comes_out_only_with_the_net_and_loses_its_sparkle()
    {
        var record = new SaveData();
        record.getItemFlag[(int)Item.Type.FishingNet] = true;
        var w = MainWorld.Start(record: record);
        w.Push("Pool", "ZC_Pool");
        w.Push("Pool", "ZC_PoolDeep");
        var shell = w.Find("Pool/Shell");
        var sparkle = w.Find("Pool/Shell/Shell_Sparkle").GetComponent<ShapeRenderer>()!;

        w.TapReaching(shell);
        Assert.False(SaveManager.instance!.GetItemFlag(Item.Type.Shell));
        Assert.True(sparkle.Enabled);

        w.Select(Item.Type.FishingNet);
        w.TapReaching(shell);
        Assert.True(SaveManager.instance.GetItemFlag(Item.Type.Shell));
        Assert.True(SaveManager.instance.GetUseItemFlag(Item.Type.FishingNet));
        Assert.False(sparkle.Enabled);
    }

    [Fact]
    public void The_jellyfish_rest_inside_the_tank_and_the_fish_in_the_pool_water()
    {
        var w = MainWorld.Start();
        var tank = w.Find("Bedroom/Tank").Transform.Position;
        foreach (var jf in new[] { "JF1", "JF2", "JF3" })
        {
            var p = w.Find("Bedroom/Jellyfish_Anchor/" + jf).Transform.Position - tank;
            Assert.InRange(p.X, -0.22f, 0.22f);
            Assert.InRange(p.Y, -0.1f, 0.1f);
            Assert.InRange(p.Z, -0.12f, 0.12f);
        }
        // Between the decks, in the shallow part, at the surface.
        var fish = w.Find("Pool/Fish_Anchor/Fish").Transform.Position - Scenes.Main.Rooms.Areas.Origin("Pool");
        Assert.InRange(fish.X, -1.1f, 1.1f);
        Assert.InRange(fish.Z, -4.0f, -1.0f);
        Assert.InRange(fish.Y, -0.15f, 0);
    }

    [Theory]
    [InlineData("Bathroom")]
    [InlineData("Washroom")]
    [InlineData("Bedroom")]
    [InlineData("Pool")]
    public void An_area_stays_within_its_drawing_budget(string area)
    {
        var w = MainWorld.Load();
        var root = w.Find(area);
        Assert.InRange(root.SelfAndDescendants().Count(o => o.GetComponent<ShapeRenderer>() != null), 1, 250);
        Assert.InRange(root.SelfAndDescendants().Count(o => o.GetComponent<Light>() != null), 1, 2);
    }
}
