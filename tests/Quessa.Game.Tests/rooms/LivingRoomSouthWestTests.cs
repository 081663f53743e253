using Quessa.Engine.Rendering;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The puzzles of the living room's sofa and record walls played by real taps: each lock solved
/// from what its clue shows, each spot given its item, each reward taken, and what a reload
/// brings back at the points that matter.
/// </summary>
public class LivingRoomSouthWestTests
{
    private const string Lr = "LivingRoom/";

    /// <summary>A lock: its object, its wall, the taps from the ring into its close-up, and the presses its clue asks for.</summary>
    internal sealed record Lock(string Object, int Viewpoint, string[] Way, string[] Presses);

    /// <summary>The presses of a mark lock: each cell pressed until it shows the mark the clue asks for (mark 0 is where it starts).</summary>
    private static string[] Cells(string prefix, params int[] marks) =>
        marks.SelectMany((mark, k) => Enumerable.Repeat($"{prefix}{k}_Tap", mark)).ToArray();

    internal static readonly Dictionary<string, Lock> Locks = new()
    {
        // The cushions, left to right: two squares, a circle, a square, a circle and a square, two circles.
        ["desk"] = new("Cameras/ZC_Desk/Desk_Lock", 0, new[] { "Desk_Zoom>ZC_Desk", "Desk_Lock>ZC_DeskLock" }, Cells("Desk_Cell",
            (int)DeskQuessaPanel.Mark.Square2, (int)DeskQuessaPanel.Mark.Circle, (int)DeskQuessaPanel.Mark.Square,
            (int)DeskQuessaPanel.Mark.CircleSquare, (int)DeskQuessaPanel.Mark.Circle2)),
        // The marbles under the hatch, from the arrow: yellow, red, blue, yellow, blue, red.
        ["side table"] = new("Cameras/ZC_SideTable/SideTable_Lock", 0, new[] { "SideTable_Zoom>ZC_SideTable", "SideTable_Lock>ZC_SideTableLock" },
            new[] { "Yellow", "Red", "Blue", "Yellow", "Blue", "Red" }.Select(c => $"SideTable_{c}_Tap").ToArray()),
        // The towels in the washroom cubbies: 4, 1, 2, 4, 3.
        ["front door"] = new("FrontDoor_Lock", 0, new[] { "FrontDoor_Lock>ZC_FrontDoor" }, Cells("FrontDoor_Cell", 4, 1, 2, 4, 3)),
        // The seeds on the watermelon slices: 2, 3, 1, 2, 3.
        ["bedroom door"] = new("BedroomDoor_Lock", 1, new[] { "BedroomDoor_Lock>ZC_BedroomDoor" }, Cells("BedroomDoor_Cell", 2, 3, 1, 2, 3)),
        // The discs on the second floor's wall: black, gold, silver, gold, black, silver.
        ["record table"] = new("Cameras/ZC_RecordTable/RecordTable_Lock", 1,
            new[] { "RecordTable_Zoom>ZC_RecordTable", "RecordTable_Lock>ZC_RecordTableLock" },
            new[] { "Black", "Gold", "Silver", "Gold", "Black", "Silver" }.Select(c => $"RecordTable_{c}_Tap").ToArray()),
    };

    /// <summary>Walks from the ring into the lock's close-up and presses its answer, each press in reach; the last one opens it.</summary>
    internal static void Solve(MainWorld w, string name)
    {
        var l = Locks[name];
        w.Turn(l.Viewpoint);
        var view = w.Enter(l.Way.Select((s, i) => i == 0 ? Lr + s : s).ToArray()).Last();
        foreach (var press in l.Presses)
        {
            Assert.Equal(view, w.Showing);
            w.TapReaching(w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{press}"));
        }
    }

    /// <summary>A spot: the wall it is on, the taps from the ring into the view it is used in, its object there, and the item it takes.</summary>
    internal sealed record Spot(int Viewpoint, string[] Way, string Name, Item.Type Takes);

    internal static readonly Dictionary<string, Spot> Spots = new()
    {
        ["floor hatch"] = new(0, new[] { "FloorHatch_Zoom>ZC_FloorHatch" }, "FloorHatch_Spot", Item.Type.DriverBitLunmere),
        ["record player"] = new(1, new[] { "RecordTable_Zoom>ZC_RecordTable", "RecordPlayer_Zoom>ZC_RecordPlayer" }, "RecordPlayer_Spot",
            Item.Type.RecordQuessa),
        ["cracked wall"] = new(1, new[] { "CrackedWall_Zoom>ZC_CrackedWall" }, "CrackedWall_Spot", Item.Type.Pickaxe),
    };

    /// <summary>Walks from the ring to the spot, selects its item in the item box and taps the spot with it.</summary>
    internal static void Use(MainWorld w, string name)
    {
        var s = Spots[name];
        w.Turn(s.Viewpoint);
        w.Enter(s.Way.Select((step, i) => i == 0 ? Lr + step : step).ToArray());
        var slot = Array.FindIndex(ItemBox.instance!.slots, x => x.GetItem()?.type == s.Takes);
        Assert.True(slot >= 0, $"no {s.Takes} in the item box");
        w.Host.Tap($"ItemBoxCanvas/ItemBox/Slot{slot}");
        Assert.True(ItemBox.instance.CheckSelectItem(s.Takes));
        w.TapReaching(w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{s.Name}"));
    }

    /// <summary>Taps a pick-up in the view showing and expects its item in the item box.</summary>
    private static void Take(MainWorld w, string pickup)
    {
        var item = w.Find(Lr + pickup);
        w.TapReaching(item);
        Assert.Contains(item.GetComponent<PickupObj>()!.type, ItemBox.instance!.slots.Select(s => s.GetItem()?.type));
    }

    /// <summary>
    /// Checks what the room shows: "shown" / "hidden" an object, "on" / "off" its tap box,
    /// "holds" / "lacks" an item kind in the item box, "walk" a chain of taps from a wall
    /// ("viewpoint:target&gt;camera,...").
    /// </summary>
    private static void Expect(MainWorld w, IEnumerable<string> checks)
    {
        foreach (var check in checks)
        {
            var (what, arg) = (check[..check.IndexOf(' ')], check[(check.IndexOf(' ') + 1)..]);
            var held = () => ItemBox.instance!.slots.Select(s => s.GetItem()?.type).ToList();
            switch (what)
            {
                case "shown": Assert.True(w.Find(Lr + arg).ActiveSelf, $"{arg} is hidden"); break;
                case "hidden": Assert.False(w.Find(Lr + arg).ActiveSelf, $"{arg} shows"); break;
                case "on": Assert.True(w.Find(Lr + arg).GetComponent<BoxCollider>()!.Enabled, $"{arg} takes no taps"); break;
                case "off": Assert.False(w.Find(Lr + arg).GetComponent<BoxCollider>()!.Enabled, $"{arg} takes taps"); break;
                case "holds": Assert.Contains(Enum.Parse<Item.Type>(arg), held()); break;
                case "lacks": Assert.DoesNotContain(Enum.Parse<Item.Type>(arg), held()); break;
                case "walk":
                    while (w.Cameras.zoomcount > 0) w.Back();
                    w.Turn(int.Parse(arg[..arg.IndexOf(':')]));
                    var steps = arg[(arg.IndexOf(':') + 1)..].Split(',');
                    w.Walk(steps.Select((s, i) => i == 0 ? Lr + s : s).ToArray());
                    break;
                default: throw new ArgumentException($"no check \"{check}\"");
            }
        }
    }

    /// <summary>
    /// Each lock, solved from its clue by taps in its close-up: every press before the last leaves
    /// it shut (a pressed cell turns to its next mark), the last one opens it and steps back out
    /// to the view it is opened from; it then takes no taps, and its reward is taken.
    /// </summary>
    [Theory]
    [InlineData("desk", "ZC_Desk", "Desk_DrawerClosed", "Desk_DrawerOpen", "take Desk_DrawerOpen/Bit_Desk")]
    [InlineData("side table", "ZC_SideTable", "SideTable_DrawerClosed", "SideTable_DrawerOpen", "take SideTable_DrawerOpen/Remote_SideTable")]
    [InlineData("record table", "ZC_RecordTable", "RecordTable_RightDrawerClosed", "RecordTable_RightDrawerOpen",
        "take RecordTable_RightDrawerOpen/Hammer_Table")]
    [InlineData("front door", "MainCamera", "FrontDoor_LeafClosed", "FrontDoor_LeafOpen", "walk FrontDoor_Doorway>ZC_FrontGarden")]
    [InlineData("bedroom door", "MainCamera", "BedroomDoor_LeafClosed", "BedroomDoor_LeafOpen", "walk BedroomDoor_Doorway>ZC_Bedroom")]
    public void Each_lock_opens_on_the_last_press_its_clue_asks_for_and_gives_its_reward(string name, string openedFrom, string closed,
        string opened, string reward)
    {
        var w = MainWorld.Start();
        var l = Locks[name];
        w.Turn(l.Viewpoint);
        var view = w.Enter(l.Way.Select((s, i) => i == 0 ? Lr + s : s).ToArray()).Last();
        var tapped = w.Layout.Targets.ToDictionary(t => t.Target, t => t.StandsFor);
        for (var i = 0; i < l.Presses.Length; i++)
        {
            Assert.Equal(view, w.Showing);
            Assert.True(w.Find(Lr + closed).ActiveSelf, $"{name} opened on press {i} of {l.Presses.Length}");
            var tap = w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{l.Presses[i]}");
            var drawn = tapped[tap].GetComponent<ShapeRenderer>()!;
            var before = drawn.Picture;
            w.TapReaching(tap);
            if (before != null) Assert.NotSame(before, drawn.Picture);
        }
        Assert.Equal(openedFrom, w.Showing);
        Expect(w, new[] { "hidden " + closed, "shown " + opened, "off " + l.Object });

        var (how, what) = (reward.Split(' ')[0], reward.Split(' ')[1]);
        if (how == "take") Take(w, what);
        else w.Walk(Lr + what);
    }

    /// <summary>
    /// Each spot, tapped first with nothing selected (nothing happens) and then with its item:
    /// the item is used up, the room changes, the view steps back where the spot does so, and the
    /// reward it releases is taken.
    /// </summary>
    [Theory]
    [InlineData("floor hatch", "MainCamera", new[] { "hidden FloorHatch_Plate", "shown FloorHatch_Open", "shown FloorHatch_PlateAside",
        "off FloorHatch_Zoom", "walk 0:FloorHatch_Open/UnderFloor_Zoom>ZC_UnderFloor" })]
    [InlineData("record player", "ZC_RecordTable", new[] { "shown Record_OnPlatter", "hidden RecordPlayer_DrawerClosed", "shown Music_Notes",
        "off Cameras/ZC_RecordTable/RecordPlayer_Zoom", "take RecordPlayer_DrawerOpen/Eraser_RecordPlayer" })]
    [InlineData("cracked wall", "ZC_CrackedWall", new[] { "hidden CrackedWall_Intact", "shown CrackedWall_Broken", "shown Rubble",
        "walk 1:CrackedWall_Zoom>ZC_CrackedWall,Stairs_Zoom>ZC_Stairs" })]
    public void Each_spot_takes_its_item_changes_the_room_and_releases_its_reward(string name, string usedFrom, string[] after)
    {
        var s = Spots[name];
        var w = MainWorld.Start(stored: MainWorld.Record(obtained: new[] { s.Takes }));
        w.Turn(s.Viewpoint);
        var view = w.Enter(s.Way.Select((step, i) => i == 0 ? Lr + step : step).ToArray()).Last();
        var spot = w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{s.Name}");
        w.TapReaching(spot);
        Assert.Equal(view, w.Showing);
        Assert.True(spot.GetComponent<BoxCollider>()!.Enabled);
        while (w.Cameras.zoomcount > 0) w.Back();

        Use(w, name);
        Assert.Equal(usedFrom, w.Showing);
        Assert.False(spot.GetComponent<BoxCollider>()!.Enabled);
        Assert.DoesNotContain(s.Takes, ItemBox.instance!.slots.Select(x => x.GetItem()?.type));
        Assert.True(SaveManager.instance!.GetUseItemFlag(s.Takes));
        var take = after.FirstOrDefault(a => a.StartsWith("take "));
        if (take != null) Take(w, take[5..]);
        Expect(w, after.Where(a => a != take));
    }

    /// <summary>How far a player got before the reload: locks solved, rewards taken, spots used, all by taps.</summary>
    private static readonly Dictionary<string, Action<MainWorld>> Played = new()
    {
        ["front door solved"] = w => Solve(w, "front door"),
        ["bedroom door solved"] = w => Solve(w, "bedroom door"),
        ["side table opened, remote left"] = w => Solve(w, "side table"),
        ["side table opened, remote taken"] = w =>
        {
            Solve(w, "side table");
            Take(w, "SideTable_DrawerOpen/Remote_SideTable");
        },
        ["record table opened, hammer left"] = w => Solve(w, "record table"),
        ["desk opened, bit left"] = w => Solve(w, "desk"),
        ["desk opened, bit taken"] = w =>
        {
            Solve(w, "desk");
            Take(w, "Desk_DrawerOpen/Bit_Desk");
        },
        ["hatch unscrewed"] = w => Use(w, "floor hatch"),
        ["record played, eraser left"] = w => Use(w, "record player"),
        ["record played, eraser taken"] = w =>
        {
            Use(w, "record player");
            Take(w, "RecordPlayer_DrawerOpen/Eraser_RecordPlayer");
        },
        ["wall broken"] = w => Use(w, "cracked wall"),
    };

    /// <summary>
    /// Played to a point and loaded again: a flagged door comes back open and leads through; a
    /// drawer lock opened with its reward left comes back shut, to be solved again; once its reward
    /// is taken it takes no taps (the desk alone opens its drawer again); a used spot comes back
    /// used, its item not back in the box, the record player's eraser waiting only if not yet taken.
    /// </summary>
    [Theory]
    [InlineData("front door solved", "hidden FrontDoor_LeafClosed", "shown FrontDoor_LeafOpen", "shown FrontDoor_Beyond", "off FrontDoor_Lock",
        "walk 0:FrontDoor_Doorway>ZC_FrontGarden")]
    [InlineData("bedroom door solved", "hidden BedroomDoor_LeafClosed", "shown BedroomDoor_LeafOpen", "shown BedroomDoor_Beyond",
        "off BedroomDoor_Lock", "walk 1:BedroomDoor_Doorway>ZC_Bedroom")]
    [InlineData("side table opened, remote left", "shown SideTable_DrawerClosed", "hidden SideTable_DrawerOpen",
        "off SideTable_DrawerOpen/Remote_SideTable", "walk 0:SideTable_Zoom>ZC_SideTable,SideTable_Lock>ZC_SideTableLock")]
    [InlineData("side table opened, remote taken", "shown SideTable_DrawerClosed", "off Cameras/ZC_SideTable/SideTable_Lock", "holds TVRemoteVarnet")]
    [InlineData("record table opened, hammer left", "shown RecordTable_RightDrawerClosed", "hidden RecordTable_RightDrawerOpen",
        "off RecordTable_RightDrawerOpen/Hammer_Table", "walk 1:RecordTable_Zoom>ZC_RecordTable,RecordTable_Lock>ZC_RecordTableLock")]
    [InlineData("desk opened, bit left", "shown Desk_DrawerClosed", "off Desk_DrawerOpen/Bit_Desk", "walk 0:Desk_Zoom>ZC_Desk,Desk_Lock>ZC_DeskLock")]
    [InlineData("desk opened, bit taken", "hidden Desk_DrawerClosed", "shown Desk_DrawerOpen", "hidden Desk_DrawerOpen/Bit_Desk",
        "off Cameras/ZC_Desk/Desk_Lock", "holds BitQuessa")]
    [InlineData("hatch unscrewed", "hidden FloorHatch_Plate", "shown FloorHatch_Open", "off FloorHatch_Zoom", "lacks DriverBitLunmere",
        "walk 0:FloorHatch_Open/UnderFloor_Zoom>ZC_UnderFloor")]
    [InlineData("record played, eraser left", "shown Record_OnPlatter", "shown RecordPlayer_DrawerOpen", "shown Music_Notes",
        "on RecordPlayer_DrawerOpen/Eraser_RecordPlayer", "off Cameras/ZC_RecordTable/RecordPlayer_Zoom", "lacks RecordQuessa")]
    [InlineData("record played, eraser taken", "shown Record_OnPlatter", "shown RecordPlayer_DrawerClosed", "hidden RecordPlayer_DrawerOpen",
        "hidden Music_Notes", "off Cameras/ZC_RecordTable/RecordPlayer_Zoom", "holds EraserQuessa", "lacks RecordQuessa")]
    [InlineData("wall broken", "hidden CrackedWall_Intact", "shown CrackedWall_Broken", "shown Rubble", "off Cameras/ZC_CrackedWall/CrackedWall_Spot",
        "lacks Pickaxe", "walk 1:CrackedWall_Zoom>ZC_CrackedWall,Stairs_Zoom>ZC_Stairs")]
    public void A_reload_brings_back_what_was_saved(string played, params string[] checks)
    {
        var w = MainWorld.Start(stored: MainWorld.Record(obtained: Spots.Values.Select(s => s.Takes).ToArray()));
        Played[played](w);
        w.Reload();
        Expect(w, checks);
    }

    /// <summary>The drawer locks that save nothing, reloaded before their reward was taken, give it again once solved again.</summary>
    [Theory]
    [InlineData("side table", "SideTable_DrawerOpen/Remote_SideTable")]
    [InlineData("record table", "RecordTable_RightDrawerOpen/Hammer_Table")]
    [InlineData("desk", "Desk_DrawerOpen/Bit_Desk")]
    public void A_drawer_lock_reloaded_shut_is_solved_again_for_its_reward(string name, string reward)
    {
        var w = MainWorld.Start();
        Solve(w, name);
        w.Reload();
        Solve(w, name);
        Take(w, reward);
    }
}
