using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The front garden, the stairs and the second floor, walked by taps as a player would: every
/// close-up of their part of the navigation tree, and back out level by level (the shed has its own).
/// </summary>
public class OutsideAreasTests
{
    /// <summary>
    /// Starting at an area camera, each step taps a target owned by the camera showing and expects
    /// the named camera next; then Back steps out the same way, down to the room view.
    /// </summary>
    [Theory]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Windsocks_Zoom>ZC_Windsocks")]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Kayak_Zoom>ZC_Kayak")]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Shed_Doorway>ZC_Cottage", "Map_Zoom>ZC_Map")]
    [InlineData("Stairs", "ZC_Stairs", "Upstairs_Zoom>ZC_SecondFloor", "Awards_Zoom>ZC_Awards")]
    [InlineData("SecondFloor", "ZC_SecondFloor", "Window_Zoom>ZC_Window")]
    [InlineData("SecondFloor", "ZC_SecondFloor", "Drawing_Zoom>ZC_Drawing")]
    [InlineData("SecondFloor", "ZC_SecondFloor", "Chest2F_Zoom>ZC_Chest2F", "Chest2F_Lock>ZC_Chest2FLock")]
    public void Every_close_up_opens_by_a_tap_and_back_steps_out_level_by_level(string area, string areaCamera, params string[] steps)
    {
        var w = MainWorld.Start();
        w.Push(area, areaCamera);
        w.Walk(steps);
        w.Back();
        Assert.Equal(0, w.Cameras.zoomcount);
        Assert.True(w.ShowingCamera.IsMain);
    }

    /// <summary>Lock close-ups and spots behind a reward that is still on: with the reward off, the tap reaches the lock.</summary>
    [Theory]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Shed_Doorway", "Shed_Lock", "ZC_ShedLock")]
    [InlineData("Stairs", "ZC_Stairs", "Upstairs_Zoom", "Boards_Spot", "ZC_Stairs")]
    public void With_its_reward_off_a_tap_reaches_the_lock_under_it(string area, string camera, string reward, string lockName, string expected)
    {
        var w = MainWorld.Start();
        w.Push(area, camera);
        var cam = w.ShowingCamera.GameObject.Path;
        w.Host.Find($"{cam}/{reward}").GetComponent<BoxCollider>()!.Enabled = false;
        w.TapReaching(w.Host.Find($"{cam}/{lockName}"));
        Assert.Equal(expected, w.Showing);
    }

    /// <summary>Inside each lock's close-up every button, cell and dial takes its own tap.</summary>
    [Theory]
    [InlineData("FrontGarden", "ZC_ShedLock", "Shed_Clock1_Tap", "Shed_Clock2_Tap", "Shed_Clock3_Tap", "Shed_Check_Tap")]
    [InlineData("FrontGarden", "ZC_Kayak", "Kayak_Spot")]
    [InlineData("SecondFloor", "ZC_Chest2FLock", "Chest2F_Vertical_Tap", "Chest2F_Horizontal_Tap", "Chest2F_Cross_Tap")]
    public void Each_press_target_of_a_close_up_takes_its_own_tap(string area, string camera, params string[] targets)
    {
        var w = MainWorld.Start();
        w.Push(area, camera);
        var seen = new HashSet<Vector2>();
        foreach (var name in targets)
        {
            var target = w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{name}");
            var p = w.Host.World.Taps.ScreenPointOf(target);
            Assert.True(p != null, $"{name} is off screen");
            Assert.Equal(target.Path, w.Host.World.Taps.Resolve(p!.Value).Target);
            Assert.True(p.Value.Y < Scenes.Main.MainRoom.TurnY, $"{name} lies under {MainWorld.HudRow}");
            Assert.True(seen.Add(p.Value));
        }
    }

    /// <summary>What the puzzle components will be wired to: present, in place, with colliders set as the rooms need.</summary>
    [Theory]
    [InlineData("FrontGarden/Cameras/ZC_FrontGarden/Shed_Lock", "lock")]
    [InlineData("FrontGarden/Cameras/ZC_FrontGarden/Shed_Doorway", "on")]
    [InlineData("FrontGarden/Cameras/ZC_ShedLock/Shed_Clock1_Tap", "dial")]
    [InlineData("FrontGarden/Cameras/ZC_ShedLock/Shed_Clock2_Tap", "dial")]
    [InlineData("FrontGarden/Cameras/ZC_ShedLock/Shed_Clock3_Tap", "dial")]
    [InlineData("FrontGarden/Cameras/ZC_ShedLock/Shed_Check_Tap", "on")]
    [InlineData("FrontGarden/ShedDoor_Closed/Shed_Padlock/Shed_Clock1", "shown")]
    [InlineData("FrontGarden/ShedDoor_Open", "hidden")]
    [InlineData("FrontGarden/Shed_Inside", "hidden")]
    [InlineData("FrontGarden/Cameras/ZC_Kayak/Kayak_Spot", "spot")]
    [InlineData("FrontGarden/Kayak_OarFitted", "hidden")]
    [InlineData("Stairs/Cameras/ZC_Stairs/Boards_Spot", "spot")]
    [InlineData("Stairs/Cameras/ZC_Stairs/Upstairs_Zoom", "on")]
    [InlineData("Stairs/Stairs_Boards/Board1", "shown")]
    [InlineData("SecondFloor/Cameras/ZC_Chest2F/Chest2F_Lock", "lock")]
    [InlineData("SecondFloor/Cameras/ZC_Chest2FLock/Chest2F_Cross_Tap", "on")]
    [InlineData("SecondFloor/Chest2F_Buttons/Cross", "shown")]
    [InlineData("SecondFloor/Bottle", "pickup Bottle on")]
    [InlineData("SecondFloor/Net_Chest2F", "pickup FishingNet on")]
    public void The_objects_the_puzzles_wire_are_in_place(string path, string kind)
    {
        var w = MainWorld.Start();
        var o = w.Find(path);
        var words = kind.Split(' ');
        var collider = o.GetComponent<BoxCollider>();
        switch (words[0])
        {
            case "lock":
                Assert.True(collider is { Enabled: true });
                Assert.NotNull(o.GetComponent<AudioSource>());
                Assert.NotNull(o.GetComponent<ZoomCameraSetter>()!.zoomCamera);
                break;
            case "spot":
            case "dial":
                Assert.True(collider is { Enabled: true });
                Assert.NotNull(o.GetComponent<AudioSource>());
                break;
            case "on":
                Assert.True(collider is { Enabled: true });
                break;
            case "shown":
                Assert.True(o.ActiveSelf);
                Assert.NotNull(o.GetComponent<ShapeRenderer>());
                break;
            case "hidden":
                Assert.False(o.ActiveSelf);
                break;
            case "pickup":
                Assert.Equal(Enum.Parse<Item.Type>(words[1]), o.GetComponent<PickupObj>()!.type);
                Assert.Equal(words[2] == "on", collider!.Enabled);
                Assert.Single(collider.OnTap.Labels);
                break;
        }
    }

    /// <summary>
    /// Each pick-up takes the tap in the view it is taken in, once its container stands open as the
    /// solved lock leaves it (steps: "off" an object's collider, "hide" an object, "play" its animation).
    /// </summary>
    [Theory]
    [InlineData("ZC_SecondFloor", "Bottle")]
    [InlineData("ZC_Chest2F", "Net_Chest2F", "off Cameras/ZC_Chest2F/Chest2F_Lock", "hide Chest2F_Buttons", "play Chest2F_Lid")]
    public void Each_pick_up_takes_the_tap_where_it_is_taken_once_its_container_is_open(string camera, string pickup, params string[] steps)
    {
        var w = MainWorld.Start();
        foreach (var step in steps)
        {
            var words = step.Split(' ');
            var o = w.Find("SecondFloor/" + words[1]);
            switch (words[0])
            {
                case "hide": o.SetActive(false); break;
                case "off": o.GetComponent<BoxCollider>()!.Enabled = false; break;
                case "play": o.GetComponent<AnimationPlayer>()!.Play(); break;
            }
        }
        w.Host.Wait(0.7);
        w.Push("SecondFloor", camera);
        var item = w.Find("SecondFloor/" + pickup);
        w.TapReaching(item);
        Assert.Equal(item.GetComponent<PickupObj>()!.type, ItemBox.instance!.slots[0].item!.type);
    }

    [Fact]
    public void The_kayak_leads_to_the_clear_scene_and_the_chest_lid_has_its_opening()
    {
        var w = MainWorld.Start();
        Assert.Equal("Clear", w.Find("FrontGarden/ToClear").GetComponent<SceneChange>()!.nextSceneName);
        var lid = w.Find("SecondFloor/Chest2F_Lid").GetComponent<AnimationPlayer>()!;
        Assert.Equal("LidOpen", lid.DefaultClip!.Name);
        lid.Play();
        w.Host.Wait(0.7);
        // Turned back about its hinge, the lid stands above the chest and no longer covers it.
        var top = lid.Transform.Position + Vector3.Transform(new Vector3(0, 0, 0.47f), lid.Transform.Rotation);
        Assert.True(top.Y > 0.85f);
    }

    /// <summary>Into the garden and up the stairs the way a player comes: through the front door and the broken wall.</summary>
    [Fact]
    public void The_living_room_doorways_lead_into_the_garden_and_up_the_stairs()
    {
        // The front door stands open, the wall is broken and the boards are sawn through.
        var w = MainWorld.Start(stored: MainWorld.Record(solved: new[] { SaveManager.Flag.DoorOutQuessaGimmick },
            used: new[] { Item.Type.Pickaxe, Item.Type.Saw }));
        w.Walk("LivingRoom/FrontDoor_Doorway>ZC_FrontGarden");
        Assert.Equal(0, w.Cameras.zoomcount);

        w.Turn(1);
        w.TapReaching(w.Find("LivingRoom/CrackedWall_Zoom"));
        Assert.Equal("ZC_CrackedWall", w.Showing);
        w.Walk("Stairs_Zoom>ZC_Stairs", "Upstairs_Zoom>ZC_SecondFloor");
    }
}
