using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main;
using F = Quessa.Game.SaveManager.Flag;
using K = Quessa.Game.Item.Type;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The bathroom, washroom, bedroom and pool of the Main scene, walked by real taps from the view
/// their door leads into: every close-up opens from the view before it, every target takes the
/// tap it is for, every lock opens to the answer its clue gives and every spot to its item, and a
/// reload brings back what the save keeps.
/// </summary>
public class InsideRoomsTests
{
    /// <summary>
    /// A lock or spot of these areas as a player meets it. <paramref name="Given"/>: what the stored
    /// record holds first ("open:Flag", "has:Kind", "used:Kind"); <paramref name="Steps"/>: the taps
    /// from the area's view to it ("target&gt;camera"); <paramref name="Item"/>: what a spot takes;
    /// <paramref name="Presses"/>: the taps that solve it, in the order of its clue ("name*3" three
    /// times); <paramref name="After"/>: the view then showing; <paramref name="Opened"/>: what shows
    /// ("X"), hides ("!X") or holds ("on:X", "off:X" a tap box, "has:Kind", "lacks:Kind" the item box)
    /// once it is open; <paramref name="Reward"/>: a pick-up taken there, or a "target&gt;camera" it
    /// opens; <paramref name="Back"/>: what holds after a reload once the reward is taken;
    /// <paramref name="Saved"/>: whether the save keeps it open.
    /// </summary>
    public sealed record Puzzle(string Area, string Given, string Steps, string Item, string Presses, string After, string Opened, string Reward,
        string Back, bool Saved);

    private static readonly Dictionary<string, Puzzle> Puzzles = new()
    {
        // The shirts in the closet: yellow, black, white, yellow, white, black.
        ["DoorBathPanel"] = new("Bathroom", "", "WashroomDoor_Lock>ZC_WashroomDoor", "",
            "WashroomDoor_YellowTap WashroomDoor_BlackTap WashroomDoor_WhiteTap WashroomDoor_YellowTap WashroomDoor_WhiteTap WashroomDoor_BlackTap",
            "ZC_Bathroom", "WashroomDoor_LeafOpen WashroomDoor_Beyond !WashroomDoor_LeafClosed", "WashroomDoor_Doorway>ZC_Washroom",
            "WashroomDoor_LeafOpen !WashroomDoor_LeafClosed off:Cameras/ZC_Bathroom/WashroomDoor_Lock on:Cameras/ZC_Bathroom/WashroomDoor_Doorway", true),
        // The tiles above the bathtub: X, triangle, disc, triangle, square, X.
        ["AlarmPanel"] = new("Bathroom", "has:Spana used:Spana", "Bathroom/AlarmClock>ZC_Alarm", "", "button4 button2 button1 button2 button3 button4",
            "ZC_Alarm", "AlarmClock/Alarm_RingLines AlarmClock/Key_Alarm off:Cameras/ZC_Alarm/button1", "AlarmClock/Key_Alarm",
            "!AlarmClock/Key_Alarm !AlarmClock/Alarm_RingLines has:KeyQuessa off:Cameras/ZC_Alarm/button4", true),
        // The fridge memo's tap levers: right, centre, left, left, right.
        ["WashROomQuessaPanel"] = new("Bathroom", "", "Washstand_Zoom>ZC_Washstand Washstand_Lock>ZC_WashstandLock", "",
            "Washstand_Cell0Tap*3 Washstand_Cell1Tap*2 Washstand_Cell2Tap Washstand_Cell3Tap Washstand_Cell4Tap*3",
            "ZC_Washstand", "Mirror_DoorOpen Mirror_Shelf !MirrorCabinet/Mirror_DoorClosed !Washstand_Cells", "",
            "Mirror_DoorOpen Mirror_Shelf !Washstand_Cells off:Cameras/ZC_Washstand/Washstand_Lock", true),
        ["BathBoltPanel"] = new("Bathroom", "has:Spana", "BathPanel_Zoom>ZC_BathPanel", "Spana", "BathPanel_Spot",
            "ZC_Bathroom", "Bath_Cavity BathPanel_Removed !BathPanel_Plate lacks:Spana", "Bathroom/AlarmClock>ZC_Alarm",
            "Bath_Cavity !BathPanel_Plate off:Cameras/ZC_Bathroom/BathPanel_Zoom on:AlarmClock lacks:Spana", true),
        // The crayons in the wooden box: red, green, blue, green, red, blue.
        ["ClosetQuessaPanel"] = new("Bedroom", "", "Closet_Zoom>ZC_Closet Closet_Lock>ZC_ClosetLock", "",
            "Closet_RedTap Closet_GreenTap Closet_BlueTap Closet_GreenTap Closet_RedTap Closet_BlueTap",
            "ZC_Closet", "Closet_DoorsOpen Closet_Interior !Closet_DoorsClosed", "ClosetShirts_Zoom>ZC_ClosetShirts",
            "Closet_DoorsOpen Closet_Interior off:Cameras/ZC_Closet/Closet_Lock on:Cameras/ZC_Closet/ClosetShirts_Zoom", true),
        // The star frames above the bed: two, three, one, three, two.
        ["SideTableBedPanel"] = new("Bedroom", "", "Sideboard_Zoom>ZC_Sideboard Sideboard_Lock>ZC_SideboardLock", "",
            "Sideboard_Cell0Tap*2 Sideboard_Cell1Tap*3 Sideboard_Cell2Tap Sideboard_Cell3Tap*3 Sideboard_Cell4Tap*2",
            "ZC_Sideboard", "Sideboard_DrawerOpen !Sideboard_DrawerClosed", "Sideboard_DrawerOpen/ScissorsR_Sideboard",
            "Sideboard_DrawerClosed !Sideboard_DrawerOpen off:Cameras/ZC_Sideboard/Sideboard_Lock has:ScissorsRight", false),
        ["BagPanel"] = new("Bedroom", "has:Scissors", "Bag_Zoom>ZC_Bag", "Scissors", "Bag_Spot",
            "ZC_Bag", "Bag_Open !Bag_Closed lacks:Scissors", "Bag_Open/iPad_Bag",
            "Bag_Open !Bag_Closed off:Cameras/ZC_Bag/Bag_Spot has:iPadQuessa lacks:Scissors", true),
        ["AirTicketPanel"] = new("Bedroom", "has:EraserQuessa", "Bed_Zoom>ZC_Bed Ticket_Zoom>ZC_Ticket", "EraserQuessa", "Ticket_Spot",
            "ZC_Ticket", "Ticket_Memo !Ticket_Scribble", "",
            "Ticket_Memo !Ticket_Scribble off:Cameras/ZC_Ticket/Ticket_Spot lacks:EraserQuessa", true),
        // The lane rope's floats: orange at 1, 4, 6, 9 and 11.
        ["BoxBathPanel"] = new("Pool", "", "PoolBox_Zoom>ZC_PoolBox PoolBox_Lock>ZC_PoolBoxLock", "",
            "PoolBox_Cell0Tap PoolBox_Cell3Tap PoolBox_Cell5Tap PoolBox_Cell8Tap PoolBox_Cell10Tap",
            "ZC_PoolBox", "PoolBox_LidOpen !PoolBox_LidClosed !PoolBox_Cells", "PoolBox/Charger_PoolBox",
            "PoolBox_LidClosed !PoolBox_LidOpen off:Cameras/ZC_PoolBox/PoolBox_Lock has:SmartPhoneChargerQuessa", false),
        // The ice lollies on the iPad: brown, white, red, green, yellow.
        ["CoolerBoxQuessaPanel"] = new("Pool", "", "Cooler_Zoom>ZC_Cooler Cooler_Lock>ZC_CoolerLock", "",
            "Cooler_BrownTap Cooler_WhiteTap Cooler_RedTap Cooler_GreenTap Cooler_YellowTap",
            "ZC_Cooler", "Cooler_LidOpen Cooler_Inside !Cooler_LidClosed !Cooler_Buttons", "CoolerCard_Zoom>ZC_CoolerCard",
            "Cooler_LidOpen Cooler_Inside off:Cameras/ZC_Cooler/Cooler_Lock on:Cameras/ZC_Cooler/CoolerCard_Zoom", true),
        // The pinwheels in the drawing: four, five, four, three, five, three blades.
        ["SmallBoxQuessaePanel"] = new("Pool", "", "SmallBoxPool_Zoom>ZC_SmallBoxPool SmallBoxPool_Lock>ZC_SmallBoxPoolLock", "",
            "SmallBoxP_Fan4Tap SmallBoxP_Fan5Tap SmallBoxP_Fan4Tap SmallBoxP_Fan3Tap SmallBoxP_Fan5Tap SmallBoxP_Fan3Tap",
            "ZC_SmallBoxPool", "SmallBoxP_LidOpen !SmallBoxP_LidClosed !SmallBoxP_Buttons", "SmallBoxPool/OysterKnife_Box",
            "SmallBoxP_LidClosed !SmallBoxP_LidOpen off:Cameras/ZC_SmallBoxPool/SmallBoxPool_Lock has:OysterKnife", false),
        ["WatermelonPanel"] = new("Pool", "has:KitchenKnife", "PoolTable_Zoom>ZC_PoolTable", "KitchenKnife", "Watermelon_Spot",
            "ZC_PoolTable", "Watermelon_Slices !Watermelon_Whole lacks:KitchenKnife", "",
            "Watermelon_Slices !Watermelon_Whole off:Cameras/ZC_PoolTable/Watermelon_Spot lacks:KitchenKnife", true),
    };

    public static TheoryData<string> Every => new(Puzzles.Keys);
    public static TheoryData<string> WithRewards => new(Puzzles.Where(p => p.Value.Reward.Length > 0).Select(p => p.Key));

    private static string[] Words(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static SaveData? Record(string given)
    {
        if (given.Length == 0) return null;
        var record = new SaveData();
        foreach (var word in Words(given))
        {
            var (what, name) = (word.Split(':')[0], word.Split(':')[1]);
            var flags = what switch { "open" => record.openflags, "has" => record.getItemFlag, _ => record.useItemFlag };
            flags[what == "open" ? (int)Enum.Parse<F>(name) : (int)Enum.Parse<K>(name)] = true;
        }
        return record;
    }

    private static bool InTheBox(K kind) => ItemBox.instance!.slots.Any(s => s.GetItem()?.type == kind);

    /// <summary>The words of a check that do not hold.</summary>
    private static List<string> Unmet(MainWorld w, string area, string checks) => Words(checks).Where(word =>
    {
        var (what, name) = word.Contains(':') ? (word[..word.IndexOf(':')], word[(word.IndexOf(':') + 1)..]) : ("shows", word.TrimStart('!'));
        return !(what switch
        {
            "has" => InTheBox(Enum.Parse<K>(name)),
            "lacks" => !InTheBox(Enum.Parse<K>(name)),
            "on" or "off" => w.Find($"{area}/{name}").GetComponent<BoxCollider>()!.Enabled == (what == "on"),
            _ => w.Find($"{area}/{name}").ActiveInHierarchy != word.StartsWith('!'),
        });
    }).ToList();

    /// <summary>The reward's tap target, a pick-up or a target of the view the solve leaves showing.</summary>
    private static GameObject RewardOf(MainWorld w, Puzzle p)
    {
        var name = p.Reward.Split('>')[0];
        return w.Find(name.Contains('/') ? (name.StartsWith(p.Area + "/") ? name : $"{p.Area}/{name}") : $"{p.Area}/Cameras/{p.After}/{name}");
    }

    /// <summary>Tappable: its tap box on, and it shows (a view's target shows whenever its view does).</summary>
    private static bool Ready(GameObject o) =>
        o.GetComponent<BoxCollider>()!.Enabled && o.ActiveSelf && (o.Transform.Parent!.GameObject.GetComponent<Camera>() != null || o.ActiveInHierarchy);

    /// <summary>
    /// Walks in from the area's view by taps, finds the puzzle shut and its reward out of reach,
    /// (a spot: tapped with nothing selected, nothing happens), then solves it by taps.
    /// </summary>
    private static MainWorld Solve(Puzzle p, MainWorld? w = null)
    {
        w ??= MainWorld.Start(stored: Record(p.Given));
        w.Push(p.Area, "ZC_" + p.Area);
        w.Enter(Words(p.Steps));
        Assert.Equal(Words(p.Opened).Length, Unmet(w, p.Area, p.Opened).Count);
        if (p.Reward.Length > 0) Assert.False(Ready(RewardOf(w, p)), $"{p.Reward} is ready before its puzzle is solved");
        var presses = Words(p.Presses).SelectMany(t => t.Contains('*') ? Enumerable.Repeat(t.Split('*')[0], int.Parse(t.Split('*')[1])) : new[] { t }).ToList();
        if (p.Item.Length > 0)
        {
            w.TapReaching(w.Target(presses[0]));
            Assert.Equal(Words(p.Opened).Length, Unmet(w, p.Area, p.Opened).Count);
            w.Select(Enum.Parse<K>(p.Item));
        }
        foreach (var press in presses) w.TapReaching(w.Target(press));
        Assert.Equal(p.After, w.Showing);
        var unmet = Unmet(w, p.Area, p.Opened);
        Assert.True(unmet.Count == 0, "once solved, not: " + string.Join(", ", unmet));
        return w;
    }

    /// <summary>Takes the pick-up, or opens the view, the solve released.</summary>
    private static void TakeReward(MainWorld w, Puzzle p)
    {
        var reward = RewardOf(w, p);
        w.TapReaching(reward);
        if (p.Reward.Contains('>')) Assert.Equal(p.Reward.Split('>')[1], w.Showing);
        else Assert.True(InTheBox(reward.GetComponent<PickupObj>()!.type));
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Each_lock_and_spot_opens_by_real_taps_to_its_clue_gives_its_reward_and_a_reload_brings_back_what_it_saved(string name)
    {
        var p = Puzzles[name];
        var w = Solve(p);
        if (p.Reward.Length > 0) TakeReward(w, p);
        w.Reload();
        var unmet = Unmet(w, p.Area, p.Back);
        Assert.True(unmet.Count == 0, "after the reload, not: " + string.Join(", ", unmet));
    }

    /// <summary>
    /// A puzzle the save keeps (a flagged lock, a used spot) comes back open with its reward waiting;
    /// one it does not (a rule-R or unflagged lock) comes back shut, its reward out of reach, and
    /// opens again to the same answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(WithRewards))]
    public void Reloaded_before_its_reward_is_taken_a_puzzle_comes_back_open_if_the_save_keeps_it_or_else_shut(string name)
    {
        var p = Puzzles[name];
        var w = Solve(p);
        w.Reload();
        if (p.Saved)
        {
            var views = new[] { "ZC_" + p.Area }.Concat(Words(p.Steps).Select(s => s.Split('>')[1])).ToList();
            w.Push(p.Area, views[0]);
            w.Enter(Words(p.Steps).Take(views.IndexOf(p.After)).ToArray());
        }
        else Solve(p, w);
        TakeReward(w, p);
    }

    /// <summary>A piece moved and turned takes its lock along: reached, solved and emptied by taps where it now stands.</summary>
    [Theory]
    [InlineData("CoolerBoxQuessaPanel", "Pool/Cooler", 0.6f, -0.5f, 12f)]
    [InlineData("SideTableBedPanel", "Bedroom/Sideboard", 1.2f, -1.7f, -10f)]
    [InlineData("DoorBathPanel", "Bathroom/WashroomDoor", 1.05f, -2.0f, 0f)]
    public void A_moved_piece_takes_its_puzzle_along(string name, string piece, float x, float z, float yaw)
    {
        var layout = new Scenes.Main.Rooms.Kit.RoomLayout();
        layout.Moved[piece] = new Scenes.Main.Rooms.Kit.Placement(new Vector3(x, 0, z), yaw);
        var p = Puzzles[name];
        var w = Solve(p, MainWorld.Start(layout));
        TakeReward(w, p);
    }

    [Theory]
    [InlineData("Bathroom", "", "TowelRail_Zoom>ZC_TowelRail")]
    [InlineData("Bathroom", "", "Tiles_Zoom>ZC_Tiles")]
    [InlineData("Bathroom", "", "BathPanel_Zoom>ZC_BathPanel")]
    [InlineData("Bathroom", "", "Washstand_Zoom>ZC_Washstand", "Washstand_Lock>ZC_WashstandLock")]
    [InlineData("Bathroom", "", "WashroomDoor_Lock>ZC_WashroomDoor")]
    [InlineData("Bathroom", "open:DoorBathGimmick", "WashroomDoor_Doorway>ZC_Washroom", "Cubby_Zoom>ZC_Cubby")]
    [InlineData("Bathroom", "used:Spana", "Bathroom/AlarmClock>ZC_Alarm")]
    [InlineData("Bedroom", "", "Closet_Zoom>ZC_Closet", "Closet_Lock>ZC_ClosetLock")]
    [InlineData("Bedroom", "open:ClosetQuessaGimmick", "Closet_Zoom>ZC_Closet", "ClosetShirts_Zoom>ZC_ClosetShirts")]
    [InlineData("Bedroom", "", "Bag_Zoom>ZC_Bag")]
    [InlineData("Bedroom", "", "Bed_Zoom>ZC_Bed", "Ticket_Zoom>ZC_Ticket")]
    [InlineData("Bedroom", "", "Sideboard_Zoom>ZC_Sideboard", "Sideboard_Lock>ZC_SideboardLock")]
    [InlineData("Bedroom", "", "Sideboard_Zoom>ZC_Sideboard", "Tank_Zoom>ZC_Tank")]
    [InlineData("Pool", "", "LaneRope_Zoom>ZC_LaneRope")]
    [InlineData("Pool", "", "PoolBox_Zoom>ZC_PoolBox", "PoolBox_Lock>ZC_PoolBoxLock")]
    [InlineData("Pool", "", "Cooler_Zoom>ZC_Cooler", "Cooler_Lock>ZC_CoolerLock")]
    [InlineData("Pool", "open:CoolerBoxQuessaGimmick", "Cooler_Zoom>ZC_Cooler", "CoolerCard_Zoom>ZC_CoolerCard")]
    [InlineData("Pool", "", "SmallBoxPool_Zoom>ZC_SmallBoxPool", "SmallBoxPool_Lock>ZC_SmallBoxPoolLock")]
    [InlineData("Pool", "", "PoolTable_Zoom>ZC_PoolTable")]
    [InlineData("Pool", "", "PoolDeep_Zoom>ZC_PoolDeep")]
    public void Every_close_up_opens_by_a_tap_and_back_steps_out_level_by_level(string area, string given, params string[] steps)
    {
        var w = MainWorld.Start(stored: Record(given));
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
        var w = MainWorld.Start(stored: Record("open:DoorBathRoomGimmick open:DoorBedRoomQuessaGimmick open:DoorPoolQuessaGimmick"));
        w.Turn(wall);
        w.Walk($"LivingRoom/{doorway}>{view}");
    }

    /// <summary>
    /// In every view of these areas each target the view owns and lets be tapped takes a tap at its
    /// middle, clear of the buttons over the room: on a first start, and with every puzzle here open.
    /// </summary>
    [Theory]
    [InlineData("Bathroom", "")]
    [InlineData("Washroom", "")]
    [InlineData("Bedroom", "")]
    [InlineData("Pool", "")]
    [InlineData("Bathroom", "open:DoorBathGimmick open:AlarmGimmick open:WashRoomQuessaGimmick used:Spana")]
    [InlineData("Bedroom", "open:ClosetQuessaGimmick used:Scissors used:EraserQuessa")]
    [InlineData("Pool", "open:CoolerBoxQuessaGimmick used:KitchenKnife")]
    public void In_every_view_each_target_it_owns_takes_the_tap_at_its_middle(string area, string given)
    {
        var w = MainWorld.Start(stored: Record(given));
        var taps = w.Host.World.Taps;
        var wrong = new List<string>();
        foreach (var view in w.Find(area + "/Cameras").Transform.Children.Select(c => c.GameObject))
        {
            w.Push(area, view.Name);
            var owned = view.Transform.Children.Select(c => c.GameObject).Where(o => o.GetComponent<BoxCollider>() is { Enabled: true } && o.Name != "Shield");
            foreach (var t in owned)
            {
                var p = taps.ScreenPointOf(t);
                var reached = p is { Y: < MainRoom.TurnY } ? taps.Resolve(p.Value).Target : "nothing above the buttons' row";
                if (reached != t.Path) wrong.Add($"{t.Path} in {view.Name}: the tap at its middle reaches {reached}");
            }
            w.Back();
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void In_the_alarm_clock_close_up_a_tap_beside_the_buttons_meets_the_shield_not_the_clock_again()
    {
        var w = MainWorld.Start(stored: Record("used:Spana"));
        w.Push("Bathroom", "ZC_Bathroom");
        w.Enter("Bathroom/AlarmClock>ZC_Alarm");
        w.Host.Tap(new Vector2(120, 300));
        Assert.Equal("ZC_Alarm", w.Showing);
        Assert.EndsWith("ZC_Alarm/Shield", w.Host.World.Taps.LastTarget);
    }

    [Fact]
    public void The_shell_in_the_deep_end_comes_out_only_with_the_net_and_loses_its_sparkle()
    {
        var w = MainWorld.Start(stored: Record("has:FishingNet"));
        w.Push("Pool", "ZC_Pool");
        w.Enter("PoolDeep_Zoom>ZC_PoolDeep");
        var shell = w.Find("Pool/Shell");
        var sparkle = w.Find("Pool/Shell/Shell_Sparkle").GetComponent<ShapeRenderer>()!;

        w.TapReaching(shell);
        Assert.False(SaveManager.instance!.GetItemFlag(K.Shell));
        Assert.True(sparkle.Enabled);

        w.Select(K.FishingNet);
        w.TapReaching(shell);
        Assert.True(SaveManager.instance.GetItemFlag(K.Shell));
        Assert.True(SaveManager.instance.GetUseItemFlag(K.FishingNet));
        Assert.False(sparkle.Enabled);
    }

    /// <summary>Which jellyfish (1 medium, 2 large, 3 small) start a bob, in order, over the given time.</summary>
    private static List<int> Bobs(MainWorld w, double seconds)
    {
        var jellyfish = new[] { "JF1", "JF2", "JF3" }.Select(n => w.Find("Bedroom/Jellyfish_Anchor/" + n).Transform).ToArray();
        var up = new bool[3];
        var order = new List<int>();
        for (var f = 0; f < Engine.Hosting.HeadlessHost.FramesFor(seconds); f++)
        {
            w.Host.Frames(1);
            for (var i = 0; i < 3; i++)
            {
                var now = jellyfish[i].LocalPosition.Y > Scenes.Main.Rooms.Bedroom.JellyfishRest[i].Y + 0.05f;
                if (now && !up[i]) order.Add(i + 1);
                up[i] = now;
            }
        }
        return order;
    }

    [Fact]
    public void Zooming_on_the_tank_sets_the_jellyfish_dancing_in_the_suitcase_s_order_and_each_new_look_starts_the_dance_again()
    {
        var w = MainWorld.Start();
        w.Push("Bedroom", "ZC_Bedroom");
        w.Enter("Sideboard_Zoom>ZC_Sideboard", "Tank_Zoom>ZC_Tank");
        // Medium, small, large, medium, large, small.
        Assert.Equal(new[] { 1, 3, 2, 1, 2, 3 }, Bobs(w, 6.5));

        w.Back();
        w.Enter("Tank_Zoom>ZC_Tank");
        Assert.Equal(new[] { 1, 3 }, Bobs(w, 2.0));
        // A tap on the glass mid-dance puts them back at rest at once and starts it over.
        w.TapReaching(w.Target("TankGlass_Hotspot"));
        var rest = Scenes.Main.Rooms.Bedroom.JellyfishRest;
        Assert.Equal(rest, new[] { "JF1", "JF2", "JF3" }.Select(n => w.Find("Bedroom/Jellyfish_Anchor/" + n).Transform.LocalPosition));
        Assert.Equal(new[] { 1, 3, 2, 1, 2, 3 }, Bobs(w, 6.5));
    }

    [Fact]
    public void A_tap_on_the_fish_makes_it_jump_a_moment_later_and_a_tap_mid_jump_puts_it_back_in_the_water()
    {
        var w = MainWorld.Start();
        w.Push("Pool", "ZC_Pool");
        var fish = w.Find("Pool/Fish_Anchor/Fish").Transform;
        var rest = fish.Position;
        var hotspot = w.Target("Fish_Hotspot");

        w.TapReaching(hotspot);
        w.Host.Wait(0.4);
        Assert.Equal(rest, fish.Position);
        w.Host.Wait(0.6);
        Assert.True(fish.Position.Y > rest.Y + 0.3f, "the fish did not jump");
        w.TapReaching(hotspot);
        Assert.Equal(rest, fish.Position);
        w.Host.Wait(3);
        Assert.True(Vector3.Distance(rest, fish.Position) < 1e-4f, "the fish did not land where it rests");
    }

    [Fact]
    public void Each_tap_on_the_straw_hat_takes_a_towel_from_the_basket_and_the_sixth_puts_them_all_back()
    {
        var w = MainWorld.Start();
        w.Push("Pool", "ZC_Pool");
        var towels = w.Find("Pool/Basket/Towels").Transform.Children.Select(c => c.GameObject).ToList();
        var shown = new List<int>();
        for (var tap = 0; tap < 7; tap++)
        {
            w.TapReaching(w.Target("StrawHat_Hotspot"));
            shown.Add(towels.Count(t => t.ActiveSelf));
        }
        Assert.Equal(new[] { 4, 3, 2, 1, 0, 5, 4 }, shown);
        Assert.False(towels[0].ActiveSelf);
    }

    [Fact]
    public void Lifting_the_cloche_shows_the_recipe_under_it_and_a_second_tap_covers_it_again()
    {
        var w = MainWorld.Start();
        w.Push("Pool", "ZC_Pool");
        w.Enter("PoolTable_Zoom>ZC_PoolTable");
        var dome = w.Find("Pool/Cloche/Dome").GetComponent<ShapeRenderer>()!;
        var recipe = w.Find("Pool/Recipe").Transform.Position;
        bool Covered()
        {
            var eye = w.ShowingCamera.Transform.Position;
            return ShapeHits.Hits(dome, eye, Vector3.Normalize(recipe - eye));
        }

        Assert.True(Covered());
        w.TapReaching(w.Find("Pool/Cloche/Dome/Cloche_Hotspot"));
        w.Host.Wait(0.6);
        Assert.False(Covered(), "the recipe is still under the cloche");
        // The hotspot rides on the dome, so the lifted dome is where it is tapped again.
        w.TapReaching(w.Find("Pool/Cloche/Dome/Cloche_Hotspot"));
        w.Host.Wait(0.6);
        Assert.True(Covered());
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
