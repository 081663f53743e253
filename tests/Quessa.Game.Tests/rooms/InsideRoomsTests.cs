using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The bathroom, washroom, bedroom and pool of the Main scene, walked by real taps: every close-up
/// opens from the view before it, shows its subject, and Back steps out level by level.
/// </summary>
public class InsideRoomsTests
{
    private const string HowToClose = "HowToCanvas/Veil/Card/CloseButton";

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load("Main");
        if (host.Find("HowToCanvas").ActiveInHierarchy) host.Tap(HowToClose);
        return host;
    }

    private static string Showing(HeadlessHost host) => Camera.Showing(host.World)!.GameObject.Name;

    private static Camera CameraAt(HeadlessHost host, string path) => host.Find("Rooms/" + path).GetComponent<Camera>()!;

    /// <summary>Pushes a view the way its entry hotspot would.</summary>
    private static void Push(HeadlessHost host, string cameraPath) => CameraManager.instance!.SetZoomCamera(CameraAt(host, cameraPath));

    /// <summary>Taps each "hotspot>camera" step in turn, then backs out to the room.</summary>
    private static void Walk(HeadlessHost host, string areaCamera, string[] steps)
    {
        Push(host, areaCamera);
        var seen = new List<string> { areaCamera[(areaCamera.LastIndexOf('/') + 1)..] };
        Assert.Equal(seen[0], Showing(host));
        foreach (var step in steps)
        {
            var (tap, camera) = (step.Split('>')[0], step.Split('>')[1]);
            host.Tap("Rooms/" + tap);
            Assert.Equal("Rooms/" + tap, host.World.Taps.LastTarget);
            Assert.Equal(camera, Showing(host));
            seen.Add(camera);
        }
        for (var i = seen.Count - 2; i >= 0; i--)
        {
            host.Tap("RoomHud/BackButton");
            Assert.Equal(seen[i], Showing(host));
        }
        host.Tap("RoomHud/BackButton");
        Assert.Equal(0, CameraManager.instance!.zoomcount);
        Assert.True(Camera.Showing(host.World)!.IsMain);
        Assert.True(host.Find("RoomHud/RightButton").ActiveSelf);
    }

    [Theory]
    [InlineData("Bathroom/Cameras/ZC_Bathroom", "Bathroom/Cameras/ZC_Bathroom/TowelRail_Zoom>ZC_TowelRail")]
    [InlineData("Bathroom/Cameras/ZC_Bathroom", "Bathroom/Cameras/ZC_Bathroom/Tiles_Zoom>ZC_Tiles")]
    [InlineData("Bathroom/Cameras/ZC_Bathroom", "Bathroom/Cameras/ZC_Bathroom/BathPanel_Zoom>ZC_BathPanel")]
    [InlineData("Bathroom/Cameras/ZC_Bathroom", "Bathroom/Cameras/ZC_Bathroom/Washstand_Zoom>ZC_Washstand",
        "Bathroom/Cameras/ZC_Washstand/Washstand_Lock>ZC_WashstandLock")]
    [InlineData("Bathroom/Cameras/ZC_Bathroom", "Bathroom/Cameras/ZC_Bathroom/WashroomDoor_Doorway>ZC_Washroom",
        "Washroom/Cameras/ZC_Washroom/Cubby_Zoom>ZC_Cubby")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom", "Bedroom/Cameras/ZC_Bedroom/Closet_Zoom>ZC_Closet",
        "Bedroom/Cameras/ZC_Closet/Closet_Lock>ZC_ClosetLock")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom", "Bedroom/Cameras/ZC_Bedroom/Closet_Zoom>ZC_Closet",
        "Bedroom/Cameras/ZC_Closet/ClosetShirts_Zoom>ZC_ClosetShirts")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom", "Bedroom/Cameras/ZC_Bedroom/Bag_Zoom>ZC_Bag")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom", "Bedroom/Cameras/ZC_Bedroom/Bed_Zoom>ZC_Bed",
        "Bedroom/Cameras/ZC_Bed/Ticket_Zoom>ZC_Ticket")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom", "Bedroom/Cameras/ZC_Bedroom/Sideboard_Zoom>ZC_Sideboard",
        "Bedroom/Cameras/ZC_Sideboard/Sideboard_Lock>ZC_SideboardLock")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom", "Bedroom/Cameras/ZC_Bedroom/Sideboard_Zoom>ZC_Sideboard",
        "Bedroom/Cameras/ZC_Sideboard/Tank_Zoom>ZC_Tank")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/LaneRope_Zoom>ZC_LaneRope")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/PoolBox_Zoom>ZC_PoolBox",
        "Pool/Cameras/ZC_PoolBox/PoolBox_Lock>ZC_PoolBoxLock")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/Cooler_Zoom>ZC_Cooler",
        "Pool/Cameras/ZC_Cooler/Cooler_Lock>ZC_CoolerLock")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/Cooler_Zoom>ZC_Cooler",
        "Pool/Cameras/ZC_Cooler/CoolerCard_Zoom>ZC_CoolerCard")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/SmallBoxPool_Zoom>ZC_SmallBoxPool",
        "Pool/Cameras/ZC_SmallBoxPool/SmallBoxPool_Lock>ZC_SmallBoxPoolLock")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/PoolTable_Zoom>ZC_PoolTable")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/PoolDeep_Zoom>ZC_PoolDeep")]
    public void Every_close_up_opens_from_its_view_by_a_tap_and_back_returns_level_by_level(string areaCamera, params string[] steps)
    {
        Walk(Start(), areaCamera, steps);
    }

    [Fact]
    public void The_alarm_clock_opens_its_close_up_once_the_bath_panel_is_off()
    {
        var host = Start();
        Push(host, "Bathroom/Cameras/ZC_Bathroom");
        // The panel's own hotspot covers the cavity until the spanner takes it away.
        host.Tap("Rooms/Bathroom/AlarmClock");
        Assert.Equal("ZC_BathPanel", Showing(host));
        host.Tap("RoomHud/BackButton");
        host.Find("Rooms/Bathroom/Cameras/ZC_Bathroom/BathPanel_Zoom").GetComponent<BoxCollider>()!.Enabled = false;
        host.Find("Rooms/Bathroom/BathPanel_Plate").SetActive(false);
        host.Tap("Rooms/Bathroom/AlarmClock");
        Assert.Equal("ZC_Alarm", Showing(host));
        // A tap beside the buttons meets the shield, not the clock again.
        host.Tap(new System.Numerics.Vector2(120, 300));
        Assert.Equal("ZC_Alarm", Showing(host));
        Assert.EndsWith("ZC_Alarm/Shield", host.World.Taps.LastTarget);
        host.Tap("RoomHud/BackButton");
        Assert.Equal("ZC_Bathroom", Showing(host));
    }

    /// <summary>What the puzzle components will press: each reached by a tap in its own view.</summary>
    [Theory]
    [InlineData("Bathroom/Cameras/ZC_Bathroom Bathroom/Cameras/ZC_Alarm", "Bathroom/Cameras/ZC_Alarm/button{1..4}")]
    [InlineData("Bathroom/Cameras/ZC_Bathroom Bathroom/Cameras/ZC_BathPanel", "Bathroom/Cameras/ZC_BathPanel/BathPanel_Spot")]
    [InlineData("Bathroom/Cameras/ZC_Bathroom Bathroom/Cameras/ZC_Washstand Bathroom/Cameras/ZC_WashstandLock", "Bathroom/Cameras/ZC_WashstandLock/Washstand_Cell{0..4}Tap")]
    [InlineData("Bathroom/Cameras/ZC_Bathroom Bathroom/Cameras/ZC_WashroomDoor", "Bathroom/Cameras/ZC_WashroomDoor/WashroomDoor_{White|Yellow|Black}Tap")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom Bedroom/Cameras/ZC_Closet Bedroom/Cameras/ZC_ClosetLock", "Bedroom/Cameras/ZC_ClosetLock/Closet_{Red|Blue|Green}Tap")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom Bedroom/Cameras/ZC_Bag", "Bedroom/Cameras/ZC_Bag/Bag_Spot")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom Bedroom/Cameras/ZC_Bed Bedroom/Cameras/ZC_Ticket", "Bedroom/Cameras/ZC_Ticket/Ticket_Spot")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom Bedroom/Cameras/ZC_Sideboard Bedroom/Cameras/ZC_SideboardLock", "Bedroom/Cameras/ZC_SideboardLock/Sideboard_Cell{0..4}Tap")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom Bedroom/Cameras/ZC_Sideboard Bedroom/Cameras/ZC_Tank", "Bedroom/Cameras/ZC_Tank/TankGlass_Hotspot")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/Fish_Hotspot")]
    [InlineData("Pool/Cameras/ZC_Pool", "Pool/Cameras/ZC_Pool/StrawHat_Hotspot")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_PoolBox Pool/Cameras/ZC_PoolBoxLock", "Pool/Cameras/ZC_PoolBoxLock/PoolBox_Cell{0..10}Tap")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_Cooler Pool/Cameras/ZC_CoolerLock", "Pool/Cameras/ZC_CoolerLock/Cooler_{White|Brown|Green|Red|Yellow}Tap")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_SmallBoxPool Pool/Cameras/ZC_SmallBoxPoolLock", "Pool/Cameras/ZC_SmallBoxPoolLock/SmallBoxP_{Fan3|Fan4|Fan5}Tap")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_PoolTable", "Pool/Cameras/ZC_PoolTable/Watermelon_Spot")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_PoolTable", "Pool/Cloche/Dome/Cloche_Hotspot")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_PoolDeep", "Pool/Shell")]
    public void Buttons_cells_and_spots_take_the_tap_in_their_own_view(string views, string targets)
    {
        var host = Start();
        // The alarm clock sits behind the bath panel until the spanner takes the panel off.
        if (views.Contains("ZC_Alarm")) host.Find("Rooms/Bathroom/BathPanel_Plate").SetActive(false);
        foreach (var v in views.Split(' ')) Push(host, v);
        var view = Showing(host);
        foreach (var path in Expand(targets))
        {
            host.Tap("Rooms/" + path);
            Assert.Equal("Rooms/" + path, host.World.Taps.LastTarget);
            Assert.Equal(view, Showing(host));
        }
    }

    /// <summary>"a{0..2}b" is a0b, a1b, a2b; "a{x|y}b" is axb, ayb.</summary>
    private static IEnumerable<string> Expand(string pattern)
    {
        var open = pattern.IndexOf('{');
        if (open < 0) return new[] { pattern };
        var close = pattern.IndexOf('}');
        var (head, body, tail) = (pattern[..open], pattern[(open + 1)..close], pattern[(close + 1)..]);
        var parts = body.Contains("..")
            ? Enumerable.Range(int.Parse(body.Split("..")[0]), int.Parse(body.Split("..")[1]) - int.Parse(body.Split("..")[0]) + 1).Select(i => i.ToString())
            : body.Split('|');
        return parts.Select(p => head + p + tail);
    }

    [Theory]
    [InlineData("Bathroom/Cameras/ZC_Bathroom Bathroom/Cameras/ZC_Alarm", "Bathroom/AlarmClock/Key_Alarm", Item.Type.KeyQuessa, "Bathroom/AlarmClock/Key_Alarm", "")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom Bedroom/Cameras/ZC_Bag", "Bedroom/Bag_Open/iPad_Bag", Item.Type.iPadQuessa, "Bedroom/Bag_Open", "Bedroom/Cameras/ZC_Bag/Bag_Spot")]
    [InlineData("Bedroom/Cameras/ZC_Bedroom Bedroom/Cameras/ZC_Sideboard", "Bedroom/Sideboard_DrawerOpen/ScissorsR_Sideboard", Item.Type.ScissorsRight, "Bedroom/Sideboard_DrawerOpen", "")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_PoolBox", "Pool/PoolBox/Charger_PoolBox", Item.Type.SmartPhoneChargerQuessa, "Pool/PoolBox_LidOpen", "")]
    [InlineData("Pool/Cameras/ZC_Pool Pool/Cameras/ZC_SmallBoxPool", "Pool/SmallBoxPool/OysterKnife_Box", Item.Type.OysterKnife, "Pool/SmallBoxP_LidOpen", "")]
    public void Rewards_wait_hidden_or_untappable_and_give_their_item_once_opened(string views, string reward, Item.Type kind, string shownOnOpen, string usedSpot)
    {
        var host = Start();
        var item = host.Find("Rooms/" + reward);
        var shown = item.ActiveInHierarchy && item.GetComponent<BoxCollider>()!.Enabled;
        Assert.False(shown);

        // What the lock or spot will do once it opens: show the open part, switch the reward on and a used spot off.
        host.Find("Rooms/" + shownOnOpen).SetActive(true);
        item.SetActive(true);
        item.GetComponent<BoxCollider>()!.Enabled = true;
        if (usedSpot.Length > 0) host.Find("Rooms/" + usedSpot).GetComponent<BoxCollider>()!.Enabled = false;
        foreach (var closed in new[] { "Bathroom/BathPanel_Plate", "Pool/PoolBox_LidClosed", "Pool/SmallBoxP_LidClosed" }) host.Find("Rooms/" + closed).SetActive(false);
        foreach (var v in views.Split(' ')) Push(host, v);
        host.Tap("Rooms/" + reward);
        Assert.Equal("Rooms/" + reward, host.World.Taps.LastTarget);
        Assert.True(SaveManager.instance!.GetItemFlag(kind));
    }

    [Fact]
    public void The_shell_in_the_deep_end_needs_the_net()
    {
        var host = Start();
        Push(host, "Pool/Cameras/ZC_Pool");
        Push(host, "Pool/Cameras/ZC_PoolDeep");
        host.Tap("Rooms/Pool/Shell");
        Assert.False(SaveManager.instance!.GetItemFlag(Item.Type.Shell));
        Assert.Equal("Shell_Sparkle", host.Find("Rooms/Pool/Shell").Transform.GetChild(0).GameObject.Name);
    }

    /// <summary>Everything the puzzle components will switch: present, and shown or hidden as a fresh game starts.</summary>
    [Theory]
    [InlineData("Bathroom/BathPanel_Plate", true)]
    [InlineData("Bathroom/Bath_Cavity", false)]
    [InlineData("Bathroom/BathPanel_Removed", false)]
    [InlineData("Bathroom/AlarmClock/Alarm_RingLines", false)]
    [InlineData("Bathroom/AlarmClock/Alarm_LCD", true)]
    [InlineData("Bathroom/Washstand_Cells", true)]
    [InlineData("Bathroom/MirrorCabinet/Mirror_DoorClosed", true)]
    [InlineData("Bathroom/Mirror_DoorOpen", false)]
    [InlineData("Bathroom/Mirror_Shelf", false)]
    [InlineData("Bathroom/WashroomDoor_LeafClosed", true)]
    [InlineData("Bathroom/WashroomDoor_LeafOpen", false)]
    [InlineData("Bathroom/WashroomDoor_Beyond", false)]
    [InlineData("Bedroom/Closet_DoorsClosed", true)]
    [InlineData("Bedroom/Closet_DoorsOpen", false)]
    [InlineData("Bedroom/Closet_Interior", false)]
    [InlineData("Bedroom/Bag_Closed", true)]
    [InlineData("Bedroom/Bag_Open", false)]
    [InlineData("Bedroom/Ticket_Scribble", true)]
    [InlineData("Bedroom/Ticket_Memo", false)]
    [InlineData("Bedroom/Sideboard_DrawerClosed", true)]
    [InlineData("Bedroom/Sideboard_DrawerOpen", false)]
    [InlineData("Bedroom/Tank_Mover", true)]
    [InlineData("Pool/PoolBox_LidClosed", true)]
    [InlineData("Pool/PoolBox_LidOpen", false)]
    [InlineData("Pool/PoolBox_Cells", true)]
    [InlineData("Pool/Cooler_LidClosed", true)]
    [InlineData("Pool/Cooler_Buttons", true)]
    [InlineData("Pool/Cooler_LidOpen", false)]
    [InlineData("Pool/Cooler_Inside", false)]
    [InlineData("Pool/SmallBoxP_LidClosed", true)]
    [InlineData("Pool/SmallBoxP_Buttons", true)]
    [InlineData("Pool/SmallBoxP_LidOpen", false)]
    [InlineData("Pool/Watermelon_Whole", true)]
    [InlineData("Pool/Watermelon_Slices", false)]
    [InlineData("Pool/Fish_Mover", true)]
    public void Display_parts_start_shown_or_hidden(string path, bool shown)
    {
        var host = Start();
        Assert.Equal(shown, host.Find("Rooms/" + path).ActiveSelf);
    }

    [Fact]
    public void The_jellyfish_and_the_fish_rest_inside_the_tank_and_the_pool()
    {
        var host = Start();
        var tank = host.Find("Rooms/Bedroom/Tank").Transform.Position;
        foreach (var jf in new[] { "JF1", "JF2", "JF3" })
        {
            var p = host.Find("Rooms/Bedroom/Jellyfish_Anchor/" + jf).Transform.Position - tank;
            Assert.InRange(p.X, -0.22f, 0.22f);
            Assert.InRange(p.Y, -0.1f, 0.1f);
            Assert.InRange(p.Z, -0.12f, 0.12f);
        }
        var fish = host.Find("Rooms/Pool/Fish_Anchor/Fish").Transform.Position - Scenes.Main.Rooms.Areas.Origin("Pool");
        Assert.Equal(-0.5f, fish.X, 3);
        Assert.Equal(-0.11f, fish.Y, 3);
        Assert.Equal(-2.8f, fish.Z, 3);
    }

    [Theory]
    [InlineData("Bathroom")]
    [InlineData("Washroom")]
    [InlineData("Bedroom")]
    [InlineData("Pool")]
    public void An_area_stays_within_its_drawing_budget(string area)
    {
        var host = Start();
        var root = host.Find("Rooms/" + area);
        Assert.InRange(root.SelfAndDescendants().Count(o => o.GetComponent<ShapeRenderer>() != null), 1, 250);
        Assert.InRange(root.SelfAndDescendants().Count(o => o.GetComponent<Light>() != null), 1, 2);
    }

    /// <summary>A point a player could tap on the door: on its hotspot and clear of the buttons over the room.</summary>
    private static System.Numerics.Vector2 PointOnDoor(HeadlessHost host, GameObject door)
    {
        var box = door.GetComponent<BoxCollider>()!;
        var cam = Camera.Showing(host.World)!;
        for (var u = -0.4f; u <= 0.41f; u += 0.2f)
        {
            for (var v = -0.4f; v <= 0.41f; v += 0.2f)
            {
                var local = box.Center + box.Size * new System.Numerics.Vector3(u, v, u);
                var p = cam.WorldToScreen(System.Numerics.Vector3.Transform(local, door.Transform.WorldMatrix));
                if (p is { } q && host.World.Taps.Resolve(q).Target == door.Path) return q;
            }
        }
        throw new Xunit.Sdk.XunitException($"no point of {door.Path} takes a tap");
    }

    /// <summary>Each living-room door leads into its area, walked through by a tap on the door.</summary>
    [Theory]
    [InlineData("BedroomDoor_Doorway", 1, "ZC_Bedroom")]
    public void A_living_room_doorway_opens_its_area(string doorway, int turns, string areaCamera)
    {
        // The doors stand open: their locks' flags are set.
        var open = new[] { SaveManager.Flag.DoorBathRoomGimmick, SaveManager.Flag.DoorBedRoomQuessaGimmick, SaveManager.Flag.DoorPoolQuessaGimmick };
        var host = MainWorld.Start(stored: MainWorld.Record(solved: open)).Host;
        var door = host.Find("Rooms/LivingRoom/" + doorway);
        for (var i = 0; i < turns; i++) host.Tap("RoomHud/RightButton");
        host.Tap(PointOnDoor(host, door));
        Assert.Equal(door.Path, host.World.Taps.LastTarget);
        Assert.Equal(areaCamera, Showing(host));
        host.Tap("RoomHud/BackButton");
        Assert.True(Camera.Showing(host.World)!.IsMain);
    }
}
