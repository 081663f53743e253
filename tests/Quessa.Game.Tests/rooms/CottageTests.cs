using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main;
using Quessa.Game.Scenes.Main.Rooms;

namespace Quessa.Game.Tests.rooms;

/// <summary>The cottage shed walked by real taps from the front garden, as a player comes in.</summary>
public class CottageTests
{
    private static MainWorld InTheShed()
    {
        var w = MainWorld.Start();
        w.Push("FrontGarden", "ZC_FrontGarden");
        w.TapReaching(w.Find("FrontGarden/Cameras/ZC_FrontGarden/Shed_Doorway"));
        Assert.Equal("ZC_Cottage", w.Showing);
        return w;
    }

    [Theory]
    [InlineData("Map_Zoom>ZC_Map")]
    [InlineData("Painting_Zoom>ZC_Painting", "StoreHatch_Zoom>ZC_StoreHatch", "Keyhole_Zoom>ZC_Keyhole")]
    [InlineData("Suitcase_Zoom>ZC_Suitcase", "Suitcase_Lock>ZC_SuitcaseLock")]
    [InlineData("Workbench_Zoom>ZC_Workbench", "SmallBoxCottage_Lock>ZC_SmallBoxCottageLock")]
    [InlineData("Case_Zoom>ZC_Case", "Case_Lock>ZC_CaseLock")]
    public void Every_close_up_opens_by_a_tap_and_back_steps_out_level_by_level(params string[] steps)
    {
        var w = InTheShed();
        w.Walk(steps);
        w.Back();
        Assert.Equal("ZC_FrontGarden", w.Showing);
    }

    /// <summary>
    /// In every view of the shed each target the view owns takes a tap at its middle, clear of the
    /// buttons over the room; where a reward that starts on lies over a lock or spot (until the
    /// lock exists to switch it off), the lock or spot takes the tap once the reward is off.
    /// </summary>
    [Fact]
    public void In_every_view_each_target_it_owns_takes_the_tap_at_its_middle()
    {
        var w = MainWorld.Start();
        var views = w.Find("Cottage/Cameras").Transform.Children.Select(c => c.GameObject.GetComponent<Camera>()!).ToList();
        Assert.NotEmpty(views);
        var wrong = new List<string>();
        foreach (var cam in views)
        {
            w.Cameras.SetZoomCamera(cam);
            var targets = cam.GameObject.Transform.Children.Select(c => c.GameObject).Where(o => o.GetComponent<BoxCollider>() is { Enabled: true });
            foreach (var t in targets)
            {
                var p = w.Host.World.Taps.ScreenPointOf(t);
                if (p is not { Y: < MainRoom.TurnY })
                {
                    wrong.Add($"{t.Path} is off the screen or under {MainWorld.HudRow}");
                    continue;
                }
                var reached = w.Host.World.Taps.Resolve(p.Value).Target;
                if (reached == t.Path) continue;
                var over = w.Host.World.Find(reached);
                if (over?.Transform.Parent != cam.Transform)
                {
                    wrong.Add($"{t.Path} is covered by {reached}, which {cam.GameObject.Name} does not own");
                    continue;
                }
                over.GetComponent<BoxCollider>()!.Enabled = false;
                if (w.Host.World.Taps.Resolve(p.Value).Target != t.Path) wrong.Add($"{t.Path} takes no tap even with {over.Name} off");
                over.GetComponent<BoxCollider>()!.Enabled = true;
            }
            while (w.Cameras.zoomcount > 0) w.Back();
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Each pick-up is out of reach until its container stands open as its solved lock will leave it
    /// ("show", "hide", "on", "off" an object, "play" its animation, "aside" the painting); then it
    /// takes the tap in the view it is taken in.
    /// </summary>
    [Theory]
    [InlineData("ZC_Cottage", "Pickaxe", "on Pickaxe")]
    [InlineData("ZC_Suitcase", "Suitcase_Open/Saw_Suitcase", "off Cameras/ZC_Suitcase/Suitcase_Lock", "hide Suitcase_Closed", "show Suitcase_Open")]
    [InlineData("ZC_Workbench", "CubeR_SmallBox", "off Cameras/ZC_Workbench/SmallBoxCottage_Lock", "hide SmallBoxC_LidClosed", "show SmallBoxC_LidOpen")]
    [InlineData("ZC_Case", "Case_Open/Record_Case", "off Cameras/ZC_Case/Case_Lock", "hide Case_Closed", "show Case_Open")]
    [InlineData("ZC_StoreHatch", "StoreRoom_Inside/Oar_Store", "aside", "off Cameras/ZC_StoreHatch/Keyhole_Zoom", "hide StoreHatch_Closed",
        "show StoreHatch_Open", "show StoreRoom_Inside", "on StoreRoom_Inside/Oar_Store")]
    public void Each_pick_up_waits_for_its_container_then_is_taken_in_its_view(string view, string pickup, params string[] opening)
    {
        var w = MainWorld.Start();
        var item = w.Find("Cottage/" + pickup);
        var kind = item.GetComponent<PickupObj>()!.type;

        w.Push("Cottage", view);
        w.Host.Tap(w.Host.World.Taps.ScreenPointOf(item)!.Value);
        Assert.False(SaveManager.instance!.GetItemFlag(kind), $"{pickup} was taken before its container opened");
        while (w.Cameras.zoomcount > 0) w.Back();

        foreach (var step in opening)
        {
            var words = step.Split(' ');
            var o = words.Length > 1 ? w.Find("Cottage/" + words[1]) : null;
            switch (words[0])
            {
                case "show": o!.SetActive(true); break;
                case "hide": o!.SetActive(false); break;
                case "on": o!.GetComponent<BoxCollider>()!.Enabled = true; break;
                case "off": o!.GetComponent<BoxCollider>()!.Enabled = false; break;
                case "aside":
                    w.Find("Cottage/Painting_Group").Transform.LocalPosition = w.Layout.Piece("Cottage", "StoreRoom").Frame.ToArea(Cottage.PaintingAside);
                    break;
            }
        }
        w.Push("Cottage", view);
        w.TapReaching(item);
        Assert.Equal(kind, ItemBox.instance!.slots[0].item!.type);
    }
}
