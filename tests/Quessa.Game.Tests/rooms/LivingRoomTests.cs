using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes;
using Quessa.Game.Scenes.Main.Rooms;

namespace Quessa.Game.Tests.rooms;

/// <summary>The living room walked by taps: the ring, every close-up and back out, and what later puzzles wire.</summary>
public class LivingRoomTests
{
    private const string Lr = "Rooms/LivingRoom/";
    private const string Cams = Lr + "Cameras/";
    private const string Back = "RoomHud/BackButton";

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load("Main");
        host.Tap("HowToCanvas/Veil/Card/CloseButton");
        Assert.False(host.Find("HowToCanvas").ActiveInHierarchy);
        return host;
    }

    private static string Showing(HeadlessHost host) => Camera.Showing(host.World)!.GameObject.Name;

    private static void TurnTo(HeadlessHost host, int viewpoint)
    {
        for (var i = 0; i < viewpoint; i++) host.Tap("RoomHud/RightButton");
        Assert.Equal(viewpoint, CameraManager.instance!.currentIndex);
    }

    /// <summary>
    /// Walks down a chain of taps from a ring viewpoint ("path>camera" each, paths under the living
    /// room), then back out level by level to the ring.
    /// </summary>
    private static void Walk(HeadlessHost host, int viewpoint, string[] steps)
    {
        TurnTo(host, viewpoint);
        var shown = new List<string> { "MainCamera" };
        foreach (var step in steps)
        {
            var (target, camera) = (step.Split('>')[0], step.Split('>')[1]);
            var path = Lr + target.Split('@')[0];
            if (target.Contains('@'))
            {
                // Where the middle of the thing is under a button, the player taps another part of it.
                var at = target.Split('@')[1].Split(',').Select(float.Parse).ToArray();
                var p = Camera.Showing(host.World)!.WorldToScreen(new Vector3(at[0], at[1], at[2]))!.Value;
                Assert.Equal(path, host.World.Taps.Resolve(p).Target);
                host.Tap(p);
            }
            else
            {
                host.Tap(path);
            }
            Assert.Equal(camera, Showing(host));
            shown.Add(camera);
        }
        for (var level = shown.Count - 2; level >= 0; level--)
        {
            host.Tap(Back);
            Assert.Equal(shown[level], Showing(host));
        }
        Assert.Equal(0, CameraManager.instance!.zoomcount);
        Assert.False(host.Find(Back).ActiveInHierarchy);
        Assert.Equal(viewpoint, CameraManager.instance.currentIndex);
    }

    [Theory]
    [InlineData(0, "Sofa_Zoom>ZC_Sofa")]
    [InlineData(0, "Desk_Zoom>ZC_Desk", "Cameras/ZC_Desk/Desk_Lock>ZC_DeskLock")]
    [InlineData(0, "SideTable_Zoom>ZC_SideTable", "Cameras/ZC_SideTable/SideTable_Lock>ZC_SideTableLock")]
    [InlineData(0, "FloorHatch_Zoom>ZC_FloorHatch")]
    [InlineData(1, "RecordTable_Zoom>ZC_RecordTable", "Cameras/ZC_RecordTable/RecordPlayer_Zoom>ZC_RecordPlayer")]
    [InlineData(1, "RecordTable_Zoom>ZC_RecordTable", "Cameras/ZC_RecordTable/RecordTable_Lock>ZC_RecordTableLock")]
    [InlineData(1, "CrackedWall_Zoom@-4.5,1.8,-1.9>ZC_CrackedWall")]
    public void Every_close_up_opens_by_taps_and_back_returns_level_by_level(int viewpoint, params string[] steps) =>
        Walk(Start(), viewpoint, steps);

    /// <summary>What each solve or item use will show and switch, done by hand: open parts shown, locks off, rewards on.</summary>
    private static void Open(HeadlessHost host)
    {
        string[] hide =
        {
            "FloorHatch_Plate", "Desk_DrawerClosed", "SideTable_DrawerClosed", "RecordTable_RightDrawerClosed", "RecordPlayer_DrawerClosed",
        };
        string[] show =
        {
            "FloorHatch_Open", "FloorHatch_PlateAside", "Desk_DrawerOpen", "SideTable_DrawerOpen", "RecordTable_RightDrawerOpen",
            "RecordPlayer_DrawerOpen",
        };
        string[] off =
        {
            "FloorHatch_Zoom", "Cameras/ZC_Desk/Desk_Lock", "Cameras/ZC_SideTable/SideTable_Lock", "Cameras/ZC_RecordTable/RecordTable_Lock",
            "Cameras/ZC_RecordTable/RecordPlayer_Zoom",
        };
        foreach (var p in hide) host.Find(Lr + p).SetActive(false);
        foreach (var p in show) host.Find(Lr + p).SetActive(true);
        foreach (var p in off) Collider(host, Lr + p).Enabled = false;
    }

    private static BoxCollider Collider(HeadlessHost host, string path) =>
        host.Find(path).GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{path}' has no collider");

    [Theory]
    [InlineData(0, "FloorHatch_Open/UnderFloor_Zoom>ZC_UnderFloor")]
    public void Close_ups_behind_opened_things_open_once_they_are_open(int viewpoint, params string[] steps)
    {
        var host = Start();
        Open(host);
        Walk(host, viewpoint, steps);
    }

    [Theory]
    [InlineData(0, "Desk_Zoom", "Desk_DrawerOpen/Bit_Desk", Item.Type.BitQuessa)]
    [InlineData(0, "SideTable_Zoom", "SideTable_DrawerOpen/Remote_SideTable", Item.Type.TVRemoteVarnet)]
    [InlineData(1, "RecordTable_Zoom", "RecordTable_RightDrawerOpen/Hammer_Table", Item.Type.Hammer)]
    [InlineData(1, "RecordTable_Zoom", "RecordPlayer_DrawerOpen/Eraser_RecordPlayer", Item.Type.EraserQuessa)]
    public void Each_reward_in_an_opened_container_is_picked_up_from_its_close_up(int viewpoint, string zoom, string pickup, Item.Type kind)
    {
        var host = Start();
        Open(host);
        TurnTo(host, viewpoint);
        host.Tap(Lr + zoom);
        host.Tap(Lr + pickup);
        Assert.True(SaveManager.instance!.GetItemFlag(kind));
        Assert.Equal(kind, ItemBox.instance!.slots[0].GetItem()!.type);
    }

    public static IEnumerable<object[]> ZoomCameras() =>
        new[]
        {
            "ZC_Sofa", "ZC_Desk", "ZC_DeskLock", "ZC_SideTable", "ZC_SideTableLock", "ZC_FloorHatch", "ZC_UnderFloor", "ZC_FrontDoor",
            "ZC_BedroomDoor", "ZC_RecordTable", "ZC_RecordPlayer", "ZC_RecordTableLock", "ZC_CrackedWall",
        }.SelectMany(c => new[] { new object[] { c, false }, new object[] { c, true } });

    /// <summary>
    /// Inside a close-up, a tap anywhere lands on the view's own targets, its shield, a pick-up or a
    /// thing shown with an opened container, never on a hotspot of the ring or of another close-up;
    /// and each of the view's own targets takes a tap on its middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(ZoomCameras))]
    public void No_tap_in_a_close_up_leaks_to_a_hotspot_behind_it(string camera, bool opened)
    {
        var host = Start();
        if (opened) Open(host);
        var cam = host.Find(Cams + camera).GetComponent<Camera>()!;
        CameraManager.instance!.SetZoomCamera(cam);
        host.Frames(1);
        Assert.Same(cam, Camera.Showing(host.World));

        var own = cam.GameObject.Path + "/";
        var leaks = new List<string>();
        for (var x = 10f; x < 720; x += 36)
        {
            for (var y = 10f; y < 1280; y += 36)
            {
                var (target, _) = host.World.Taps.Resolve(new Vector2(x, y));
                if (target.Length == 0 || !target.StartsWith("Rooms/") || target.StartsWith(own)) continue;
                var hit = host.Find(target);
                if (hit.GetComponent<PickupObj>() != null || IsShownWithOpening(target)) continue;
                leaks.Add($"({x},{y}) {target}");
            }
        }
        Assert.True(leaks.Count == 0, $"{camera}: {leaks.Count} taps reach {string.Join(", ", leaks.Select(l => l.Split(' ')[1]).Distinct())}; first {leaks.FirstOrDefault()}");

        // Once things are open their contents may stand in front of a lock's buttons; closed, every target wins its tap.
        if (opened) return;
        foreach (var t in cam.GameObject.SelfAndDescendants().Where(o => o.Name != "Shield" && o.GetComponent<BoxCollider>() is { Enabled: true }))
        {
            var p = host.World.Taps.ScreenPointOf(t);
            Assert.True(p != null, $"{t.Path} is off the screen of {camera}");
            var expected = t.Name == "CrackedWall_Spot" ? t.Path.Replace("CrackedWall_Spot", "Stairs_Zoom") : t.Path;
            Assert.Equal(expected, host.World.Taps.Resolve(p!.Value).Target);
        }
    }

    private static bool IsShownWithOpening(string path) =>
        path.EndsWith("/UnderFloor_Zoom") || path.EndsWith("/ChargerPad_Spot") || path.EndsWith("/iPadScreen_Zoom");

    [Fact]
    public void The_ring_turns_right_through_the_four_walls_starting_at_the_sofa()
    {
        var host = Start();
        var cm = CameraManager.instance!;
        Assert.Equal(LivingRoom.ViewpointNames, cm.cameraPositions.Select(t => t.GameObject.Name));
        // Each viewpoint looks square at its wall: south, west, north, east.
        Vector3[] walls = { new(0, 0.9f, 4.5f), new(-4.5f, 0.9f, 0), new(0, 0.9f, -4.5f), new(4.5f, 0.9f, 0) };
        var main = Camera.Main(host.World)!;
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("MainCamera", Showing(host));
            Assert.Equal(cm.cameraPositions[i].Position, main.Transform.Position);
            var centre = main.WorldToScreen(walls[i])!.Value;
            Assert.Equal(360, centre.X, 1f);
            Assert.Equal(640, centre.Y, 1f);
            host.Tap("RoomHud/RightButton");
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
        var host = Start();
        TurnTo(host, viewpoint);
        for (var x = 10f; x < 720; x += 36)
        {
            for (var y = 10f; y < 1280; y += 36)
            {
                var (target, _) = host.World.Taps.Resolve(new Vector2(x, y));
                if (target.StartsWith("Rooms/")) Assert.True(target.StartsWith(Lr), $"({x},{y}) reaches {target}");
            }
        }
    }

    /// <summary>Each door's doorway stands on, just in front of its lock, so the doors can be walked through for now.</summary>
    [Theory]
    [InlineData(0, "FrontDoor", 1.95f, 1.8f, 4.44f, "ZC_FrontDoor")]
    [InlineData(1, "BedroomDoor", -4.44f, 1.8f, 1.9f, "ZC_BedroomDoor")]
    public void A_tap_on_a_door_reaches_its_doorway_and_the_lock_behind_it_zooms_to_the_door(int viewpoint, string door, float x, float y, float z, string lockView)
    {
        var host = Start();
        TurnTo(host, viewpoint);
        var p = Camera.Main(host.World)!.WorldToScreen(new Vector3(x, y, z))!.Value;
        Assert.Equal(Lr + door + "_Doorway", host.World.Taps.Resolve(p).Target);
        Assert.True(Collider(host, Lr + door + "_Doorway").Enabled);

        var setter = host.Find(Lr + door + "_Lock").GetComponent<ZoomCameraSetter>()!;
        Assert.Equal(lockView, setter.zoomCamera!.GameObject.Name);
        setter.OnClickObj();
        Assert.Equal(lockView, Showing(host));
        host.Tap(Back);
        Assert.Equal("MainCamera", Showing(host));
    }

    public static IEnumerable<object[]> PuzzleObjects()
    {
        // (path under the living room, what it is): lock = tap box + sound + zoom; spot = tap box + sound;
        // tap = tap box; dial = tap box + sound; reward = zoom switched off until its lock opens.
        var rows = new List<(string, string)>
        {
            ("FrontDoor_Lock", "lock"), ("BedroomDoor_Lock", "lock"),
            ("Cameras/ZC_Desk/Desk_Lock", "lock"), ("Cameras/ZC_SideTable/SideTable_Lock", "lock"),
            ("Cameras/ZC_RecordTable/RecordTable_Lock", "lock"),
            ("Cameras/ZC_FloorHatch/FloorHatch_Spot", "spot"),
            ("Cameras/ZC_RecordPlayer/RecordPlayer_Spot", "spot"), ("Cameras/ZC_CrackedWall/CrackedWall_Spot", "spot"),
        };
        void Row(string view, string prefix, int n, string kind) { for (var k = 0; k < n; k++) rows.Add(($"Cameras/{view}/{prefix}{k}_Tap", kind)); }
        void Named(string view, string prefix, params string[] names) { foreach (var b in names) rows.Add(($"Cameras/{view}/{prefix}{b}_Tap", "tap")); }
        Row("ZC_FrontDoor", "FrontDoor_Cell", 5, "tap");
        Row("ZC_DeskLock", "Desk_Cell", 5, "tap");
        Row("ZC_BedroomDoor", "BedroomDoor_Cell", 5, "tap");
        Named("ZC_SideTableLock", "SideTable_", "Blue", "Yellow", "Red");
        Named("ZC_RecordTableLock", "RecordTable_", "Black", "Silver", "Gold");
        return rows.Select(r => new object[] { r.Item1, r.Item2 });
    }

    [Theory]
    [MemberData(nameof(PuzzleObjects))]
    public void What_the_puzzles_will_wire_stands_ready(string path, string kind)
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load("Main");
        var o = host.Find(Lr + path);
        var collider = o.GetComponent<BoxCollider>();
        Assert.NotNull(collider);
        Assert.Equal(kind != "reward", collider.Enabled);
        Assert.Equal(kind is "lock" or "spot" or "dial", o.GetComponent<AudioSource>() != null);
        Assert.Equal(kind is "lock" or "reward", o.GetComponent<ZoomCameraSetter>() != null);
    }

    [Theory]
    [InlineData("FrontDoor_LeafClosed/FrontDoor_Cells/FrontDoor_Cell", 5, "FrontDoor")]
    [InlineData("Desk_DrawerClosed/Desk_Cells/Desk_Cell", 5, "Desk")]
    [InlineData("BedroomDoor_LeafClosed/BedroomDoor_Cells/BedroomDoor_Cell", 5, "BedroomDoor")]
    public void Every_cell_starts_on_its_first_mark(string prefix, int cells, string lockName)
    {
        var marks = lockName switch
        {
            "FrontDoor" => LivingRoomPictures.FrontDoorMarks,
            "Desk" => LivingRoomPictures.DeskMarks,
            _ => LivingRoomPictures.BedroomDoorMarks,
        };
        var host = new HeadlessHost(GameScenes.Create());
        host.Load("Main");
        for (var k = 0; k < cells; k++)
        {
            Assert.Same(marks[0], host.Find(Lr + prefix + k).GetComponent<ShapeRenderer>()!.Picture);
        }
    }
}
