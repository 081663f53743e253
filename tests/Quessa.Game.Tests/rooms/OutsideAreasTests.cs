using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main;
using Quessa.Game.Scenes.Main.Rooms;
using static Quessa.Game.Item.Type;
using static Quessa.Game.SaveManager.Flag;
using static Quessa.Game.Tests.rooms.OutsideWalks;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The front garden, the stairs and the second floor (with the shed's reward locks), walked by taps
/// as a player would, from the living room over a record in which the doors on the way stand open:
/// every close-up, every lock and spot solved with its clue's answer, and what a reload brings back.
/// </summary>
public class OutsideAreasTests
{
    /// <summary>Every gate of these areas open: the padlock, the boards, the painting and the store hatch.</summary>
    private static SaveData AllOpen() => Record(new[] { CottageGimmick }, used: new[] { Saw, Cube, Jewely, KeyQuessa }, wallBroken: true);

    [Theory]
    [InlineData(0, "ToGarden", "Windsocks_Zoom>ZC_Windsocks")]
    [InlineData(0, "ToGarden", "Kayak_Zoom>ZC_Kayak")]
    [InlineData(0, "ToGarden", "Shed_Doorway>ZC_Cottage", "Map_Zoom>ZC_Map")]
    [InlineData(1, "ToStairs", "Upstairs_Zoom>ZC_SecondFloor", "Awards_Zoom>ZC_Awards")]
    [InlineData(1, "Upstairs", "Window_Zoom>ZC_Window")]
    [InlineData(1, "Upstairs", "Drawing_Zoom>ZC_Drawing")]
    [InlineData(1, "Upstairs", "Chest2F_Zoom>ZC_Chest2F", "Chest2F_Lock>ZC_Chest2FLock")]
    public void Every_close_up_opens_by_a_tap_and_back_steps_out_level_by_level(int wall, string way, params string[] steps)
    {
        var route = way switch { "ToGarden" => ToGarden, "ToStairs" => ToStairs, _ => Upstairs };
        var w = StartAt(AllOpen(), wall, route);
        w.Walk(steps);
        for (var i = 0; i < route.Length; i++) w.Back();
        Assert.Equal(0, w.Cameras.zoomcount);
        Assert.True(w.ShowingCamera.IsMain);
    }

    /// <summary>
    /// In every view of these areas, each target the view owns that is switched on takes a tap at
    /// its middle, clear of the buttons over the room: on a first start, and with every gate open.
    /// </summary>
    [Theory]
    [InlineData("FrontGarden", false)]
    [InlineData("FrontGarden", true)]
    [InlineData("Cottage", false)]
    [InlineData("Cottage", true)]
    [InlineData("Stairs", false)]
    [InlineData("Stairs", true)]
    [InlineData("SecondFloor", false)]
    public void In_every_view_each_target_it_owns_takes_the_tap_at_its_middle(string area, bool open)
    {
        var w = MainWorld.Start(stored: open ? AllOpen() : null);
        var views = w.Find($"{area}/Cameras").Transform.Children.Select(c => c.GameObject.GetComponent<Camera>()).OfType<Camera>().ToList();
        Assert.NotEmpty(views);
        var wrong = new List<string>();
        foreach (var cam in views)
        {
            w.Cameras.SetZoomCamera(cam);
            var targets = cam.GameObject.Transform.Children.Select(c => c.GameObject).Where(o => o.GetComponent<BoxCollider>() is { Enabled: true });
            foreach (var t in targets)
            {
                var p = w.Host.World.Taps.ScreenPointOf(t);
                if (p is not { Y: < MainRoom.TurnY }) wrong.Add($"{t.Path} is off the screen or under {MainWorld.HudRow}");
                else if (w.Host.World.Taps.Resolve(p.Value).Target is var reached && reached != t.Path) wrong.Add($"{t.Path} is covered by {reached}");
            }
            while (w.Cameras.zoomcount > 0) w.Back();
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_shed_padlock_opens_at_the_alarm_time_and_releases_the_doorway_and_the_pickaxe()
    {
        var w = StartAt(Record(), 0, ToGarden);
        Assert.False(w.ColliderOn("FrontGarden/Cameras/ZC_FrontGarden/Shed_Doorway"));
        w.Enter("Shed_Lock>ZC_ShedLock");

        // 10 : 3 6 is one minute off: the check does nothing.
        w.Press("Shed_Clock1_Tap*10", "Shed_Clock2_Tap*3", "Shed_Clock3_Tap*6", "Shed_Check_Tap");
        Assert.Equal("ZC_ShedLock", w.Showing);
        w.Press("Shed_Clock3_Tap");
        var faces = new[] { 10, 3, 7 }.Select((n, k) => (n, w.Find($"FrontGarden/ShedDoor_Closed/Shed_Padlock/Shed_Clock{k + 1}")));
        foreach (var (n, face) in faces) Assert.Same(OutsidePictures.ShedDigits[n], face.GetComponent<ShapeRenderer>()!.Picture);

        w.Press("Shed_Check_Tap");
        Assert.Equal("ZC_FrontGarden", w.Showing);
        w.Sees("hidden FrontGarden/ShedDoor_Closed", "shown FrontGarden/ShedDoor_Open", "shown FrontGarden/Shed_Inside",
            "off FrontGarden/Cameras/ZC_FrontGarden/Shed_Lock", "on Cottage/Pickaxe");
        Assert.True(SaveManager.instance!.GetGimmickFlag(CottageGimmick));
        Assert.True(SaveManager.instance.GetHintFlag((int)Hint.HintFlag.HintCottage));
        w.Enter("Shed_Doorway>ZC_Cottage");
        w.TapReaching(w.Find("Cottage/Pickaxe"));
        Assert.True(Holds(Pickaxe));

        // Flagged, it comes back open.
        w.Reload();
        w.Enter(ToShed);
        w.Sees("hidden FrontGarden/ShedDoor_Closed", "shown FrontGarden/ShedDoor_Open", "hidden Cottage/Pickaxe", "holds Pickaxe");
    }

    [Fact]
    public void The_saw_cuts_the_boards_across_the_stairs_and_the_way_up_opens()
    {
        var w = StartAt(Record(obtained: new[] { Saw }, wallBroken: true), 1, ToStairs);
        Assert.False(w.ColliderOn("Stairs/Cameras/ZC_Stairs/Upstairs_Zoom"));
        w.Select(Saw);
        w.Press("Boards_Spot");
        w.Sees("hidden Stairs/Stairs_Boards", "off Stairs/Cameras/ZC_Stairs/Boards_Spot");
        Assert.False(Holds(Saw));
        Assert.True(SaveManager.instance!.GetHintFlag((int)Hint.HintFlag.HintStairsWood));
        w.Enter("Upstairs_Zoom>ZC_SecondFloor");
        w.TapReaching(w.Find("SecondFloor/Bottle"));
        Assert.True(Holds(Bottle));

        w.Reload();
        w.Turn(1);
        w.Enter(Upstairs);
        w.Sees("hidden Stairs/Stairs_Boards", "hidden SecondFloor/Bottle", "holds Bottle");
    }

    [Fact]
    public void The_oar_fitted_into_the_kayak_fades_to_the_ending_and_its_button_returns_to_the_title()
    {
        var w = StartAt(Record(obtained: new[] { OarQuessa }), 0, ToGarden);
        w.Enter("Kayak_Zoom>ZC_Kayak");
        // With nothing selected the kayak takes nothing.
        w.Press("Kayak_Spot");
        w.Sees("hidden FrontGarden/Kayak_OarFitted", "holds OarQuessa");

        w.Select(OarQuessa);
        var played = w.Host.Audio.Played.Count;
        w.Press("Kayak_Spot");
        w.Sees("shown FrontGarden/Kayak_OarFitted", "off FrontGarden/Cameras/ZC_Kayak/Kayak_Spot");
        Assert.Equal(new[] { "onTV" }, w.Host.Audio.Played.Skip(played));
        Assert.Null(w.Host.World.Find("ClearCanvas"));
        w.Host.Wait(1.1);
        Assert.Contains("scene \"Clear\" loaded", w.Log.Lines);
        Assert.False(SaveManager.instance?.GetUseItemFlag(OarQuessa) ?? false);

        // The ending asks for a rating first.
        w.Host.Wait(1);
        w.Host.Tap("StoreRatingOverlay/Veil/Card/NotNowButton");
        w.Host.Tap("ClearCanvas/TitleButton");
        w.Host.Wait(1.1);
        Assert.Contains("scene \"Title\" loaded", w.Log.Lines);

        // The kayak keeps nothing: back in the room the oar is in the box again and the kayak takes it again.
        w.Reload();
        w.Enter(ToGarden);
        w.Enter("Kayak_Zoom>ZC_Kayak");
        w.Sees("holds OarQuessa", "on FrontGarden/Cameras/ZC_Kayak/Kayak_Spot", "hidden FrontGarden/Kayak_OarFitted");
    }

    /// <summary>What a record brings back of the garden, the stairs and the second floor: the start states the locks and spots own.</summary>
    [Theory]
    [InlineData(false, new Item.Type[0], "on FrontGarden/Cameras/ZC_FrontGarden/Shed_Lock", "off FrontGarden/Cameras/ZC_FrontGarden/Shed_Doorway",
        "shown FrontGarden/ShedDoor_Closed", "hidden FrontGarden/ShedDoor_Open", "off Cottage/Pickaxe", "on Stairs/Cameras/ZC_Stairs/Boards_Spot",
        "off Stairs/Cameras/ZC_Stairs/Upstairs_Zoom", "shown Stairs/Stairs_Boards", "off SecondFloor/Net_Chest2F", "on SecondFloor/Bottle",
        "on FrontGarden/Cameras/ZC_Kayak/Kayak_Spot", "off Cottage/Suitcase_Open/Saw_Suitcase", "off Cottage/CubeR_SmallBox", "off Cottage/Case_Open/Record_Case")]
    [InlineData(true, new Item.Type[0], "off FrontGarden/Cameras/ZC_FrontGarden/Shed_Lock", "on FrontGarden/Cameras/ZC_FrontGarden/Shed_Doorway",
        "hidden FrontGarden/ShedDoor_Closed", "shown FrontGarden/ShedDoor_Open", "shown FrontGarden/Shed_Inside", "on Cottage/Pickaxe")]
    [InlineData(false, new[] { Saw }, "off Stairs/Cameras/ZC_Stairs/Boards_Spot", "on Stairs/Cameras/ZC_Stairs/Upstairs_Zoom", "hidden Stairs/Stairs_Boards")]
    public void A_reload_brings_back_each_lock_and_spot_as_it_was_left(bool padlockOpen, Item.Type[] used, params string[] states)
    {
        var w = MainWorld.Start(stored: Record(padlockOpen ? new[] { CottageGimmick } : null, used: used, wallBroken: true));
        w.Sees(states);
    }

    /// <summary>Into the garden and up the stairs the way a player comes, through the front door and the broken wall.</summary>
    [Fact]
    public void The_living_room_doorways_lead_into_the_garden_and_up_the_stairs()
    {
        var w = MainWorld.Start(stored: AllOpen());
        w.Walk(ToGarden);
        w.Turn(1);
        w.Walk(Upstairs);
        Assert.Equal(0, w.Cameras.zoomcount);
    }

    /// <summary>
    /// The locks that keep no flag: solved with their clue's answer they open and step back out, and
    /// their reward can be taken; reloaded before it is taken they are shut again with the reward out
    /// of reach; reloaded once it is taken they take no more taps, and show closed as the scene made them.
    /// </summary>
    [Theory]
    [InlineData("shed", "Suitcase_Zoom>ZC_Suitcase Suitcase_Lock>ZC_SuitcaseLock", "クリア",
        "SuitcaseButton_Middle_Tap SuitcaseButton_Small_Tap SuitcaseButton_Large_Tap SuitcaseButton_Middle_Tap SuitcaseButton_Large_Tap SuitcaseButton_Small_Tap",
        "Cottage/Suitcase_Open/Saw_Suitcase", "hidden Cottage/Suitcase_Closed", "shown Cottage/Suitcase_Open")]
    [InlineData("shed", "Workbench_Zoom>ZC_Workbench SmallBoxCottage_Lock>ZC_SmallBoxCottageLock", "クリア",
        "SmallBoxC_Parasol3_Tap SmallBoxC_Parasol1_Tap SmallBoxC_Parasol2_Tap SmallBoxC_Parasol3_Tap SmallBoxC_Parasol2_Tap SmallBoxC_Parasol1_Tap",
        "Cottage/CubeR_SmallBox", "hidden Cottage/SmallBoxC_LidClosed", "hidden Cottage/SmallBoxCottage/SmallBoxC_Buttons", "shown Cottage/SmallBoxC_LidOpen")]
    [InlineData("shed", "Case_Zoom>ZC_Case Case_Lock>ZC_CaseLock", "クリアしたよ",
        "Case_Cell0_Tap*3 Case_Cell1_Tap*2 Case_Cell3_Tap Case_Cell4_Tap*3 Case_Cell5_Tap*2",
        "Cottage/Case_Open/Record_Case", "hidden Cottage/Case_Closed", "shown Cottage/Case_Open")]
    [InlineData("upstairs", "Chest2F_Zoom>ZC_Chest2F Chest2F_Lock>ZC_Chest2FLock", "クリア",
        "Chest2F_Vertical_Tap Chest2F_Horizontal_Tap Chest2F_Cross_Tap Chest2F_Cross_Tap Chest2F_Vertical_Tap Chest2F_Horizontal_Tap",
        "SecondFloor/Net_Chest2F", "hidden SecondFloor/Chest2F_Buttons", "lifted SecondFloor/Chest2F_Lid")]
    public void A_lock_without_a_flag_opens_on_its_answer_and_after_a_reload_is_shut_until_its_reward_is_taken(
        string where, string zooms, string said, string presses, string reward, params string[] opened)
    {
        var (record, wall, way) = where == "shed" ? (Record(new[] { CottageGimmick }), 0, ToShed) : (AllOpen(), 1, Upstairs);
        var steps = zooms.Split(' ');
        // The lock's object, a target of the view the container's close-up is.
        var (zoom, lockObject) = (steps[0].Split('>')[1], steps[1].Split('>')[0]);
        var w = StartAt(record, wall, way);
        var kind = w.Find(reward).GetComponent<PickupObj>()!.type;
        var lockPath = $"{w.Find(reward).Path.Split('/')[1]}/Cameras/{zoom}/{lockObject}";

        void Solve()
        {
            w.Enter(steps);
            Assert.False(w.ColliderOn(reward));
            var before = w.Log.Lines.Count(l => l == said);
            w.Press(presses.Split(' '));
            Assert.Equal(zoom, w.Showing);
            Assert.Equal(before + 1, w.Log.Lines.Count(l => l == said));
            w.Host.Wait(0.7);
            w.Sees(opened.Where(s => !s.StartsWith("lifted")).Append($"off {lockPath}").Append($"on {reward}").ToArray());
            foreach (var lid in opened.Where(s => s.StartsWith("lifted")))
            {
                Assert.NotEqual(Quaternion.Identity, w.Find(lid.Split(' ')[1]).Transform.LocalRotation);
            }
        }

        void Again()
        {
            w.Reload();
            w.Turn(wall);
            w.Enter(way);
        }

        Solve();
        // Solved but not taken: shut again, and solved again it releases the reward again.
        Again();
        Solve();
        w.TapReaching(w.Find(reward));
        Assert.True(Holds(kind));

        // Taken: the lock takes no more taps, and the container shows as the scene made it.
        Again();
        w.Sees($"off {lockPath}", $"hidden {reward}", $"holds {kind}");
        w.Sees(opened.Where(s => !s.StartsWith("lifted")).Select(s => s.StartsWith("hidden") ? s.Replace("hidden", "shown") : s.Replace("shown", "hidden")).ToArray());
    }
}
