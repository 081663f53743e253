using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Tests.rooms;

/// <summary>The living room walked by taps: the ring, every close-up and back out, and what later puzzles wire.</summary>
public class LivingRoomTests
{
    private const string Lr = "LivingRoom/";
    private const string Cams = Lr + "Cameras/";

    /// <summary>
    /// From a ring viewpoint, walks a chain of taps ("target&gt;camera", the first one under the
    /// living room, the rest children of the view showing) and back out to the ring.
    /// </summary>
    private static void Walk(MainWorld w, int viewpoint, string[] steps)
    {
        w.Turn(viewpoint);
        w.Walk(steps.Select((s, i) => i == 0 ? Lr + s : s).ToArray());
        Assert.Equal(0, w.Cameras.zoomcount);
        Assert.False(w.Host.Find("RoomHud/BackButton").ActiveInHierarchy);
        Assert.Equal(viewpoint, w.Cameras.currentIndex);
    }

    [Theory]
    [InlineData(0, "Sofa_Zoom>ZC_Sofa")]
    [InlineData(0, "Desk_Zoom>ZC_Desk", "Desk_Lock>ZC_DeskLock")]
    [InlineData(0, "SideTable_Zoom>ZC_SideTable", "SideTable_Lock>ZC_SideTableLock")]
    [InlineData(0, "FloorHatch_Zoom>ZC_FloorHatch")]
    [InlineData(0, "FrontDoor_Lock>ZC_FrontDoor")]
    [InlineData(1, "BedroomDoor_Lock>ZC_BedroomDoor")]
    [InlineData(1, "RecordTable_Zoom>ZC_RecordTable", "RecordPlayer_Zoom>ZC_RecordPlayer")]
    [InlineData(1, "RecordTable_Zoom>ZC_RecordTable", "RecordTable_Lock>ZC_RecordTableLock")]
    [InlineData(1, "CrackedWall_Zoom>ZC_CrackedWall")]
    [InlineData(2, "TVBoard_Zoom>ZC_TVBoard", "TVBoard_Lock>ZC_TVBoardLock")]
    [InlineData(2, "TVBoard_Zoom>ZC_TVBoard", "WoodBox_Lock>ZC_WoodBoxLock")]
    [InlineData(2, "TV_Zoom>ZC_TV")]
    [InlineData(2, "LoTable_Zoom>ZC_LoTable", "LoTable_Lock>ZC_LoTableLock")]
    [InlineData(3, "Chest_Zoom>ZC_Chest", "CocktailChest_Lock>ZC_ChestLock")]
    [InlineData(3, "Counter_Zoom>ZC_Counter", "BarCabinet_Lock>ZC_CounterCabinetLock")]
    [InlineData(3, "Cupboards_Zoom>ZC_Cupboards", "CupboardL_Lock>ZC_CupboardLeftLock")]
    [InlineData(3, "Cupboards_Zoom>ZC_Cupboards", "CupboardR_Lock>ZC_CupboardRightLock")]
    [InlineData(3, "Fridge_Zoom>ZC_Fridge", "Fridge_Lock>ZC_FridgeLock")]
    public void Every_close_up_opens_by_taps_and_back_returns_level_by_level(int viewpoint, params string[] steps) =>
        Walk(MainWorld.Start(), viewpoint, steps);

    /// <summary>
    /// A piece of a wall facing into the room, moved (and turned): all of it follows, its targets
    /// stay on it, and it is walked as before. (A straight-down close-up keeps screen-up to the
    /// north whichever way its piece turns, so the record table moves without a turn.)
    /// </summary>
    [Theory]
    [InlineData("Desk", -2.1f, 4.15f, 172f, 0, "Desk_Zoom>ZC_Desk", "Desk_Lock>ZC_DeskLock")]
    [InlineData("RecordTable", -4.15f, 0.15f, 90f, 1, "RecordTable_Zoom>ZC_RecordTable", "RecordPlayer_Zoom>ZC_RecordPlayer")]
    public void A_piece_moved_along_its_wall_takes_everything_of_it_along(string piece, float x, float z, float yaw, int viewpoint, params string[] steps)
    {
        var before = MainWorld.Load();
        var layout = new RoomLayout();
        var to = new Placement(new Vector3(x, 0, z), yaw);
        layout.Moved["LivingRoom/" + piece] = to;
        var after = MainWorld.Start(layout);
        Walk(after, viewpoint, steps);
        // (The check of the targets stands the main camera at each viewpoint in turn, so it comes last.)
        var wrong = RoomKitTests.Misplaced(before, after, "LivingRoom", piece, to).Concat(RoomKitTests.TargetsOffTheirPieces(after)).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The north and east walls as their solves and item uses will leave them, done by hand: open
    /// parts shown, locks off, rewards on. (The sofa and record walls are opened by playing, see
    /// <see cref="Opened"/>.)
    /// </summary>
    private static void Open(MainWorld w)
    {
        string[] hide =
        {
            "TVBoard_DoorClosed", "WoodBox_LidClosed", "LoTable_DrawerClosed", "BarCabinet_DoorClosed", "Fridge_DoorClosed",
            "CupboardL_DoorClosed", "CupboardR_DoorClosed", "CocktailChest/CocktailChest_Lid",
        };
        string[] show =
        {
            "TVBoard_DoorOpen", "WoodBox_LidOpen", "WoodBox_Crayons", "LoTable_DrawerOpen",
            "BarCabinet_DoorOpen", "Fridge_DoorOpen", "Fridge_Interior", "CupboardL_DoorOpen", "CupboardR_DoorOpen", "Chest_Inside",
            "Charger_Plugged", "iPad_OnPad",
        };
        string[] off =
        {
            "Cameras/ZC_TVBoard/TVBoard_Lock", "Cameras/ZC_TVBoard/WoodBox_Lock",
            "Cameras/ZC_LoTable/LoTable_Lock", "Cameras/ZC_Counter/BarCabinet_Lock", "Cameras/ZC_Fridge/Fridge_Lock",
            "Cameras/ZC_Cupboards/CupboardL_Lock", "Cameras/ZC_Cupboards/CupboardR_Lock", "Cameras/ZC_Chest/CocktailChest_Lock",
            "ChargerPad_Spot",
        };
        string[] on = { "Cameras/ZC_TVBoard/WoodBoxCrayons_Zoom", "Cameras/ZC_Chest/ChestCard_Zoom", "Cameras/ZC_Fridge/FridgeMemo_Zoom" };
        foreach (var p in hide) w.Find(Lr + p).SetActive(false);
        foreach (var p in show) w.Find(Lr + p).SetActive(true);
        foreach (var p in off) Collider(w, Lr + p.Replace("ChargerPad_Spot", "Charger_Plugged/ChargerPad_Spot")).Enabled = false;
        foreach (var p in on) Collider(w, Lr + p).Enabled = true;
    }

    /// <summary>
    /// The whole living room opened: on the sofa and record walls from a record of a player who
    /// has opened both doors, the desk (its bit taken), the hatch, the record player (its eraser
    /// left) and the wall, and then both drawer locks solved by taps; the other walls by hand.
    /// </summary>
    private static MainWorld Opened()
    {
        var w = MainWorld.Start(stored: MainWorld.Record(
            solved: new[] { SaveManager.Flag.DoorOutQuessaGimmick, SaveManager.Flag.DoorBedRoomQuessaGimmick },
            obtained: new[] { Item.Type.BitQuessa, Item.Type.DriverBitLunmere, Item.Type.RecordQuessa, Item.Type.Pickaxe },
            used: new[] { Item.Type.DriverBitLunmere, Item.Type.RecordQuessa, Item.Type.Pickaxe }));
        foreach (var drawer in new[] { "side table", "record table" })
        {
            LivingRoomSouthWestTests.Solve(w, drawer);
            while (w.Cameras.zoomcount > 0) w.Back();
        }
        Open(w);
        return w;
    }

    private static BoxCollider Collider(MainWorld w, string path) =>
        w.Find(path).GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{path}' has no collider");

    [Theory]
    [InlineData(2, "TVBoard_Zoom>ZC_TVBoard", "WoodBoxCrayons_Zoom>ZC_WoodBoxInside")]
    [InlineData(3, "Chest_Zoom>ZC_Chest", "ChestCard_Zoom>ZC_ChestCard")]
    [InlineData(3, "Fridge_Zoom>ZC_Fridge", "FridgeMemo_Zoom>ZC_FridgeMemo")]
    [InlineData(3, "Counter_Zoom>ZC_Counter", "LivingRoom/iPad_OnPad/iPadScreen_Zoom>ZC_iPad")]
    public void Close_ups_behind_opened_things_open_once_they_are_open(int viewpoint, params string[] steps)
    {
        var w = MainWorld.Start();
        Open(w);
        Walk(w, viewpoint, steps);
    }

    [Theory]
    [InlineData("ZC_TVBoard", "TVBoard_DoorOpen/Driver_TVBoard", Item.Type.Driver)]
    [InlineData("ZC_LoTable", "LoTable_DrawerOpen/ScissorsL_LoTable", Item.Type.ScissorsLeft)]
    [InlineData("ZC_Counter", "BarCabinet_DoorOpen/CubeL_Cabinet", Item.Type.CubeLeft)]
    [InlineData("ZC_Cupboards", "CupboardL_DoorOpen/Spana_Cupboard", Item.Type.Spana)]
    [InlineData("ZC_Cupboards", "CupboardR_DoorOpen/Knife_Cupboard", Item.Type.KitchenKnife)]
    public void Each_reward_in_an_opened_container_is_picked_up_from_its_close_up(string view, string pickup, Item.Type kind)
    {
        var w = MainWorld.Start();
        Open(w);
        w.Push("LivingRoom", view);
        w.TapReaching(w.Find(Lr + pickup));
        Assert.True(SaveManager.instance!.GetItemFlag(kind));
        Assert.Equal(kind, ItemBox.instance!.slots[0].GetItem()!.type);
    }

    private static readonly string[] CloseUps =
    {
            "ZC_Sofa", "ZC_Desk", "ZC_DeskLock", "ZC_SideTable", "ZC_SideTableLock", "ZC_FloorHatch", "ZC_UnderFloor", "ZC_FrontDoor",
            "ZC_BedroomDoor", "ZC_RecordTable", "ZC_RecordPlayer", "ZC_RecordTableLock", "ZC_CrackedWall",
            "ZC_TVBoard", "ZC_TVBoardLock", "ZC_WoodBoxLock", "ZC_WoodBoxInside", "ZC_TV", "ZC_LoTable", "ZC_LoTableLock", "ZC_BathroomDoor",
            "ZC_PoolDoor", "ZC_Chest", "ZC_ChestLock", "ZC_ChestCard", "ZC_Counter", "ZC_CounterCabinetLock", "ZC_iPad",
            "ZC_Cupboards", "ZC_CupboardLeftLock", "ZC_CupboardRightLock", "ZC_Fridge", "ZC_FridgeLock", "ZC_FridgeMemo",
    };

    public static IEnumerable<object[]> ZoomCameras() => CloseUps.SelectMany(c => new[] { new object[] { c, false }, new object[] { c, true } });

    public static IEnumerable<object[]> ClosedZoomCameras() => CloseUps.Select(c => new object[] { c });

    /// <summary>
    /// Inside a close-up, a tap anywhere lands on the view's own targets, its shield, a pick-up or a
    /// thing shown with an opened container, never on a hotspot of the ring or of another close-up.
    /// </summary>
    [Theory]
    [MemberData(nameof(ZoomCameras))]
    public void No_tap_in_a_close_up_leaks_to_a_hotspot_behind_it(string camera, bool opened)
    {
        var w = opened ? Opened() : MainWorld.Start();
        var cam = Show(w, camera);
        var own = cam.GameObject.Path + "/";
        var leaks = new List<string>();
        for (var x = 10f; x < 720; x += 36)
        {
            for (var y = 10f; y < 1280; y += 36)
            {
                var (target, _) = w.Host.World.Taps.Resolve(new Vector2(x, y));
                if (target.Length == 0 || !target.StartsWith("Rooms/") || target.StartsWith(own)) continue;
                var hit = w.Host.Find(target);
                if (hit.GetComponent<PickupObj>() != null || IsShownWithOpening(target)) continue;
                leaks.Add($"({x},{y}) {target}");
            }
        }
        Assert.True(leaks.Count == 0, $"{camera}: {leaks.Count} taps reach {string.Join(", ", leaks.Select(l => l.Split(' ')[1]).Distinct())}; first {leaks.FirstOrDefault()}");
    }

    /// <summary>Before anything is open (its contents may then stand in front of a lock's buttons), each of a close-up's own targets takes a tap on its middle.</summary>
    [Theory]
    [MemberData(nameof(ClosedZoomCameras))]
    public void Each_target_of_a_close_up_takes_the_tap_at_its_middle(string camera)
    {
        var w = MainWorld.Start();
        var cam = Show(w, camera);
        foreach (var t in cam.GameObject.SelfAndDescendants().Where(o => o.Name != "Shield" && o.GetComponent<BoxCollider>() is { Enabled: true }))
        {
            var p = w.Host.World.Taps.ScreenPointOf(t);
            Assert.True(p != null, $"{t.Path} is off the screen of {camera}");
            Assert.Equal(t.Path, w.Host.World.Taps.Resolve(p!.Value).Target);
        }
    }

    private static Camera Show(MainWorld w, string camera)
    {
        var cam = w.Camera("LivingRoom", camera);
        w.Cameras.SetZoomCamera(cam);
        w.Host.Frames(1);
        Assert.Same(cam, w.ShowingCamera);
        return cam;
    }

    private static bool IsShownWithOpening(string path) =>
        path.EndsWith("/UnderFloor_Zoom") || path.EndsWith("/ChargerPad_Spot") || path.EndsWith("/iPadScreen_Zoom");

    [Fact]
    public void The_ring_turns_right_through_the_four_walls_starting_at_the_sofa()
    {
        var w = MainWorld.Start();
        var cm = w.Cameras;
        Assert.Equal(LivingRoom.ViewpointNames, cm.cameraPositions.Select(t => t.GameObject.Name));
        // Each viewpoint looks square at its wall: south, west, north, east.
        Vector3[] walls = { new(0, 0.9f, 4.5f), new(-4.5f, 0.9f, 0), new(0, 0.9f, -4.5f), new(4.5f, 0.9f, 0) };
        var main = Camera.Main(w.Host.World)!;
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("MainCamera", w.Showing);
            Assert.Equal(cm.cameraPositions[i].Position, main.Transform.Position);
            var centre = main.WorldToScreen(walls[i])!.Value;
            Assert.Equal(360, centre.X, 1f);
            Assert.Equal(640, centre.Y, 1f);
            w.Host.Tap("RoomHud/RightButton");
        }
        Assert.Equal(0, cm.currentIndex);
    }

    /// <summary>At every viewpoint a tap reaches only the living room's own hotspots, however far its line runs.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ring_taps_stay_in_the_living_room(int viewpoint)
    {
        var w = MainWorld.Start();
        w.Turn(viewpoint);
        for (var x = 10f; x < 720; x += 36)
        {
            for (var y = 10f; y < 1280; y += 36)
            {
                var (target, _) = w.Host.World.Taps.Resolve(new Vector2(x, y));
                if (target.StartsWith("Rooms/")) Assert.True(target.StartsWith("Rooms/" + Lr), $"({x},{y}) reaches {target}");
            }
        }
    }

    /// <summary>Each door of the north and east walls: its doorway stands on, just in front of its lock, so it is walked through for now.</summary>
    [Theory]
    [InlineData(2, "BathroomDoor", 1.8f, 1.8f, -4.44f, "ZC_BathroomDoor")]
    [InlineData(3, "PoolDoor", 4.44f, 1.8f, -1.95f, "ZC_PoolDoor")]
    public void A_tap_on_a_door_reaches_its_doorway_and_the_lock_behind_it_zooms_to_the_door(int viewpoint, string door, float x, float y, float z, string lockView)
    {
        var w = MainWorld.Start();
        w.Turn(viewpoint);
        var p = Camera.Main(w.Host.World)!.WorldToScreen(new Vector3(x, y, z))!.Value;
        Assert.Equal("Rooms/" + Lr + door + "_Doorway", w.Host.World.Taps.Resolve(p).Target);
        Assert.True(Collider(w, Lr + door + "_Doorway").Enabled);

        var setter = w.Find(Lr + door + "_Lock").GetComponent<ZoomCameraSetter>()!;
        Assert.Equal(lockView, setter.zoomCamera!.GameObject.Name);
        setter.OnClickObj();
        Assert.Equal(lockView, w.Showing);
        w.Back();
        Assert.Equal("MainCamera", w.Showing);
    }

    public static IEnumerable<object[]> PuzzleObjects()
    {
        // (path under the living room, what it is): lock = tap box + sound + zoom; spot = tap box + sound;
        // tap = tap box; dial = tap box + sound; reward = zoom switched off until its lock opens.
        var rows = new List<(string, string)>
        {
            ("BathroomDoor_Lock", "lock"), ("PoolDoor_Lock", "lock"), ("Cameras/ZC_TVBoard/TVBoard_Lock", "lock"),
            ("Cameras/ZC_TVBoard/WoodBox_Lock", "lock"), ("Cameras/ZC_LoTable/LoTable_Lock", "lock"),
            ("Cameras/ZC_Chest/CocktailChest_Lock", "lock"), ("Cameras/ZC_Counter/BarCabinet_Lock", "lock"),
            ("Cameras/ZC_Cupboards/CupboardL_Lock", "lock"), ("Cameras/ZC_Cupboards/CupboardR_Lock", "lock"),
            ("Cameras/ZC_Fridge/Fridge_Lock", "lock"),
            ("Cameras/ZC_TV/TV_Spot", "spot"), ("Cameras/ZC_Counter/Socket_Spot", "spot"), ("Charger_Plugged/ChargerPad_Spot", "spot"),
            ("Cameras/ZC_TVBoard/WoodBoxCrayons_Zoom", "reward"), ("Cameras/ZC_Chest/ChestCard_Zoom", "reward"),
            ("Cameras/ZC_Fridge/FridgeMemo_Zoom", "reward"),
            ("Cameras/ZC_WoodBoxLock/WoodBox_Check_Tap", "tap"), ("Cameras/ZC_BathroomDoor/BathroomDoor_Check_Tap", "tap"),
            ("Cameras/ZC_ChestLock/Chest_Check_Tap", "tap"),
        };
        void Row(string view, string prefix, int n, string kind) { for (var k = 0; k < n; k++) rows.Add(($"Cameras/{view}/{prefix}{k}_Tap", kind)); }
        void Named(string view, string prefix, params string[] names) { foreach (var b in names) rows.Add(($"Cameras/{view}/{prefix}{b}_Tap", "tap")); }
        Row("ZC_TVBoardLock", "TVBoard_Cell", 5, "tap");
        Row("ZC_CounterCabinetLock", "BarCabinet_Cell", 4, "tap");
        Row("ZC_FridgeLock", "Fridge_Cell", 6, "tap");
        Row("ZC_WoodBoxLock", "WoodBox_Dial", 6, "dial");
        Row("ZC_BathroomDoor", "BathroomDoor_Dial", 4, "dial");
        Row("ZC_ChestLock", "Chest_Wheel", 4, "dial");
        Named("ZC_LoTableLock", "LoTable_", "Low", "Middle", "High");
        Named("ZC_PoolDoor", "PoolDoor_", "White", "Blue", "Pink");
        Named("ZC_CupboardLeftLock", "CupboardL_", "Fish1", "Fish2", "FIsh3");
        Named("ZC_CupboardRightLock", "CupboardR_", "Oil1", "Oil2", "Oil3");
        return rows.Select(r => new object[] { r.Item1, r.Item2 });
    }

    [Theory]
    [MemberData(nameof(PuzzleObjects))]
    public void What_the_puzzles_will_wire_stands_ready(string path, string kind)
    {
        var o = MainWorld.Load().Find(Lr + path);
        var collider = o.GetComponent<BoxCollider>();
        Assert.NotNull(collider);
        Assert.Equal(kind != "reward", collider.Enabled);
        Assert.Equal(kind is "lock" or "spot" or "dial", o.GetComponent<AudioSource>() != null);
        Assert.Equal(kind is "lock" or "reward", o.GetComponent<ZoomCameraSetter>() != null);
    }

    [Theory]
    [InlineData("TVBoard_DoorClosed/TVBoard_Cells/TVBoard_Cell", 5, "TVBoard")]
    [InlineData("BarCabinet_DoorClosed/BarCabinet_Cells/BarCabinet_Cell", 4, "BarCabinet")]
    [InlineData("Fridge_DoorClosed/Fridge_Cells/Fridge_Cell", 6, "Fridge")]
    public void Every_cell_starts_on_its_first_mark(string prefix, int cells, string lockName)
    {
        var marks = lockName switch
        {
            "TVBoard" => LivingRoomPictures.TVBoardMarks,
            "BarCabinet" => LivingRoomPictures.BarCabinetMarks,
            _ => LivingRoomPictures.FridgeMarks,
        };
        var w = MainWorld.Load();
        for (var k = 0; k < cells; k++)
        {
            Assert.Same(marks[0], w.Find(Lr + prefix + k).GetComponent<ShapeRenderer>()!.Picture);
        }
    }
}
