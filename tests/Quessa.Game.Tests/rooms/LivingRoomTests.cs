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
    /// The whole living room opened: on the sofa and record walls from a record of a player who
    /// has opened both doors, the desk (its bit taken), the hatch, the record player (its eraser
    /// left) and the wall, and then both drawer locks solved by taps.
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
        return w;
    }

    private static readonly string[] CloseUps =
    {
            "ZC_Sofa", "ZC_Desk", "ZC_DeskLock", "ZC_SideTable", "ZC_SideTableLock", "ZC_FloorHatch", "ZC_UnderFloor", "ZC_FrontDoor",
            "ZC_BedroomDoor", "ZC_RecordTable", "ZC_RecordPlayer", "ZC_RecordTableLock", "ZC_CrackedWall",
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

    /// <summary>
    /// These three hang under objects that Open shows and not under a close-up's camera, so the
    /// scan would otherwise count them as leaks. The leading slash makes each match a whole name.
    /// </summary>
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
}
