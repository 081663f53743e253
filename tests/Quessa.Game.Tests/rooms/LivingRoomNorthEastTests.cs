using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main;

namespace Quessa.Game.Tests.rooms;

/// <summary>The living room's TV wall and bar wall walked by real taps from the ring, as a player finds them.</summary>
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

    /// <summary>
    /// In every close-up of the two walls each target the view owns takes the tap at its middle,
    /// clear of the buttons over the room; and a tap anywhere else lands on the view's shield, a
    /// pick-up or a target riding on a part it shows, never on a hotspot of the ring or of another view.
    /// </summary>
    [Fact]
    public void In_every_close_up_each_own_target_takes_its_tap_and_nothing_leaks_behind()
    {
        var w = MainWorld.Start();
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
                if (hit.GetComponent<PickupObj>() != null || RidesOnAPart(w, hit, cam)) continue;
                reached.Add(target);
            }
        }
        return reached.Select(t => $"a tap in {cam.GameObject.Name} reaches {t}");
    }

    /// <summary>A target riding on a part of a piece (the charger's pad, the iPad) that the view is meant to take it.</summary>
    private static bool RidesOnAPart(MainWorld w, GameObject hit, Camera cam) =>
        w.Layout.Targets.Any(t => t.Target == hit && t.View == cam);

    /// <summary>Each door: a tap on it reaches its doorway, which stands on until its lock can switch it off; its lock pushes the door's close-up.</summary>
    [Theory]
    [InlineData(TVWall, "BathroomDoor", "ZC_Bathroom", "ZC_BathroomDoor")]
    [InlineData(BarWall, "PoolDoor", "ZC_Pool", "ZC_PoolDoor")]
    public void A_tap_on_a_door_goes_through_it_and_its_lock_pushes_the_door_close_up(int wall, string door, string beyond, string lockView)
    {
        var w = MainWorld.Start();
        w.Turn(wall);
        w.Walk($"LivingRoom/{door}_Doorway>{beyond}");
        w.Find($"LivingRoom/{door}_Doorway").GetComponent<BoxCollider>()!.Enabled = false;
        w.Walk($"LivingRoom/{door}_Lock>{lockView}");
    }

    /// <summary>Opens containers as their locks will leave them: "show", "hide" an object, switch a target "on" or "off".</summary>
    private static void OpenByHand(MainWorld w, IEnumerable<string> steps)
    {
        foreach (var step in steps)
        {
            var words = step.Split(' ');
            var o = w.Find("LivingRoom/" + words[1]);
            switch (words[0])
            {
                case "show": o.SetActive(true); break;
                case "hide": o.SetActive(false); break;
                case "on": o.GetComponent<BoxCollider>()!.Enabled = true; break;
                case "off": o.GetComponent<BoxCollider>()!.Enabled = false; break;
            }
        }
    }

    /// <summary>The close-ups of what only an opened container shows open by taps once it stands open.</summary>
    [Theory]
    [InlineData(TVWall, "off Cameras/ZC_TVBoard/WoodBox_Lock|hide WoodBox_LidClosed|show WoodBox_Crayons|on Cameras/ZC_TVBoard/WoodBoxCrayons_Zoom",
        "LivingRoom/TVBoard_Zoom>ZC_TVBoard", "WoodBoxCrayons_Zoom>ZC_WoodBoxInside")]
    [InlineData(BarWall, "off Cameras/ZC_Chest/CocktailChest_Lock|show Chest_Inside|on Cameras/ZC_Chest/ChestCard_Zoom", "LivingRoom/Chest_Zoom>ZC_Chest", "ChestCard_Zoom>ZC_ChestCard")]
    [InlineData(BarWall, "off Cameras/ZC_Fridge/Fridge_Lock|hide Fridge_DoorClosed|show Fridge_Interior|on Cameras/ZC_Fridge/FridgeMemo_Zoom",
        "LivingRoom/Fridge_Zoom>ZC_Fridge", "FridgeMemo_Zoom>ZC_FridgeMemo")]
    [InlineData(BarWall, "show Charger_Plugged|show iPad_OnPad", "LivingRoom/Counter_Zoom>ZC_Counter", "LivingRoom/iPad_OnPad/iPadScreen_Zoom>ZC_iPad")]
    public void What_an_opened_container_shows_is_walked_into_once_it_stands_open(int wall, string opening, params string[] steps)
    {
        var w = MainWorld.Start();
        OpenByHand(w, opening.Split('|'));
        w.Turn(wall);
        w.Walk(steps);
        Assert.Equal(0, w.Cameras.zoomcount);
    }

    /// <summary>Each pick-up is out of reach while its container is shut; opened as its lock will leave it, it is taken in its piece's close-up.</summary>
    [Theory]
    [InlineData(TVWall, "TVBoard_Zoom", "TVBoard_DoorOpen/Driver_TVBoard", "off Cameras/ZC_TVBoard/TVBoard_Lock", "hide TVBoard_DoorClosed", "show TVBoard_DoorOpen")]
    [InlineData(TVWall, "LoTable_Zoom", "LoTable_DrawerOpen/ScissorsL_LoTable", "off Cameras/ZC_LoTable/LoTable_Lock", "hide LoTable_DrawerClosed",
        "show LoTable_DrawerOpen")]
    [InlineData(BarWall, "Counter_Zoom", "BarCabinet_DoorOpen/CubeL_Cabinet", "off Cameras/ZC_Counter/BarCabinet_Lock", "hide BarCabinet_DoorClosed",
        "show BarCabinet_DoorOpen")]
    [InlineData(BarWall, "Cupboards_Zoom", "CupboardL_DoorOpen/Spana_Cupboard", "off Cameras/ZC_Cupboards/CupboardL_Lock", "hide CupboardL_DoorClosed",
        "show CupboardL_DoorOpen")]
    [InlineData(BarWall, "Cupboards_Zoom", "CupboardR_DoorOpen/Knife_Cupboard", "off Cameras/ZC_Cupboards/CupboardR_Lock", "hide CupboardR_DoorClosed",
        "show CupboardR_DoorOpen")]
    public void Each_pick_up_waits_for_its_container_then_is_taken_in_its_close_up(int wall, string zoom, string pickup, params string[] opening)
    {
        var w = MainWorld.Start();
        var item = w.Find("LivingRoom/" + pickup);
        var kind = item.GetComponent<PickupObj>()!.type;
        w.Turn(wall);
        w.TapReaching(w.Find("LivingRoom/" + zoom));
        w.Host.Tap(w.Host.World.Taps.ScreenPointOf(item)!.Value);
        Assert.False(SaveManager.instance!.GetItemFlag(kind), $"{pickup} was taken before its container opened");
        while (w.Cameras.zoomcount > 0) w.Back();

        OpenByHand(w, opening);
        w.TapReaching(w.Find("LivingRoom/" + zoom));
        w.TapReaching(item);
        Assert.True(SaveManager.instance!.GetItemFlag(kind));
        Assert.Equal(kind, ItemBox.instance!.slots[0].item!.type);
    }
}
