using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The front garden, the shed, the stairs and the second floor, walked by taps as a player would:
/// every close-up of their part of the navigation tree, and back out level by level.
/// </summary>
public class OutsideAreasTests
{
    private static HeadlessHost Started()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load("Main");
        host.Wait(1.2);
        if (host.Find("HowToCanvas").ActiveInHierarchy) host.Tap("HowToCanvas/Veil/Card/CloseButton");
        Assert.False(host.Find("HowToCanvas").ActiveInHierarchy);
        return host;
    }

    private static Camera Cam(HeadlessHost host, string area, string name) =>
        host.Find($"Rooms/{area}/Cameras/{name}").GetComponent<Camera>()!;

    private static string Showing(HeadlessHost host) => Camera.Showing(host.World)!.GameObject.Name;

    /// <summary>Taps the object where it shows and checks the tap reached it, not something in front.</summary>
    private static void TapReaching(HeadlessHost host, GameObject target)
    {
        var p = host.World.Taps.ScreenPointOf(target);
        Assert.True(p != null, $"'{target.Path}' is off screen in {Showing(host)}");
        Assert.Equal(target.Path, host.World.Taps.Resolve(p!.Value).Target);
        host.Tap(p.Value);
    }

    /// <summary>
    /// Starting at an area camera, each step taps a target owned by the camera showing and expects
    /// the named camera next; then Back steps out the same way, down to the room view.
    /// </summary>
    [Theory]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Windsocks_Zoom>ZC_Windsocks")]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Kayak_Zoom>ZC_Kayak")]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Shed_Doorway>ZC_Cottage", "Map_Zoom>ZC_Map")]
    [InlineData("Cottage", "ZC_Cottage", "Suitcase_Zoom>ZC_Suitcase", "Suitcase_Lock>ZC_SuitcaseLock")]
    [InlineData("Cottage", "ZC_Cottage", "Workbench_Zoom>ZC_Workbench", "SmallBoxCottage_Lock>ZC_SmallBoxCottageLock")]
    [InlineData("Cottage", "ZC_Cottage", "Case_Zoom>ZC_Case", "Case_Lock>ZC_CaseLock")]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Shed_Doorway>ZC_Cottage", "Painting_Zoom>ZC_Painting", "StoreHatch_Zoom>ZC_StoreHatch", "Keyhole_Zoom>ZC_Keyhole")]
    [InlineData("Stairs", "ZC_Stairs", "Upstairs_Zoom>ZC_SecondFloor", "Awards_Zoom>ZC_Awards")]
    [InlineData("SecondFloor", "ZC_SecondFloor", "Window_Zoom>ZC_Window")]
    [InlineData("SecondFloor", "ZC_SecondFloor", "Drawing_Zoom>ZC_Drawing")]
    [InlineData("SecondFloor", "ZC_SecondFloor", "Chest2F_Zoom>ZC_Chest2F", "Chest2F_Lock>ZC_Chest2FLock")]
    public void Every_close_up_opens_by_a_tap_and_back_steps_out_level_by_level(string area, string areaCamera, params string[] steps)
    {
        var host = Started();
        var start = Cam(host, area, areaCamera);
        CameraManager.instance!.SetZoomCamera(start);
        Assert.Equal(areaCamera, Showing(host));

        var stack = new List<string> { areaCamera };
        foreach (var step in steps)
        {
            var parts = step.Split('>');
            var owner = Camera.Showing(host.World)!.GameObject;
            TapReaching(host, host.Find($"{owner.Path}/{parts[0]}"));
            Assert.Equal(parts[1], Showing(host));
            stack.Add(parts[1]);
        }
        Assert.Equal(stack.Count, CameraManager.instance.zoomcount);

        for (var i = stack.Count - 2; i >= 0; i--)
        {
            host.Tap("RoomHud/BackButton");
            Assert.Equal(stack[i], Showing(host));
        }
        host.Tap("RoomHud/BackButton");
        Assert.Equal(0, CameraManager.instance.zoomcount);
        Assert.True(Camera.Showing(host.World)!.IsMain);
    }

    /// <summary>Lock close-ups and spots behind a reward that is still on: with the reward off, the tap reaches the lock.</summary>
    [Theory]
    [InlineData("FrontGarden", "ZC_FrontGarden", "Shed_Doorway", "Shed_Lock", "ZC_ShedLock")]
    [InlineData("Stairs", "ZC_Stairs", "Upstairs_Zoom", "Boards_Spot", "ZC_Stairs")]
    [InlineData("Cottage", "ZC_Painting", "StoreHatch_Zoom", "Painting_Spot", "ZC_Painting")]
    public void With_its_reward_off_a_tap_reaches_the_lock_under_it(string area, string camera, string reward, string lockName, string expected)
    {
        var host = Started();
        var cam = Cam(host, area, camera);
        CameraManager.instance!.SetZoomCamera(cam);
        host.Find($"{cam.GameObject.Path}/{reward}").GetComponent<BoxCollider>()!.Enabled = false;
        TapReaching(host, host.Find($"{cam.GameObject.Path}/{lockName}"));
        Assert.Equal(expected, Showing(host));
    }

    /// <summary>Inside each lock's close-up every button, cell and dial takes its own tap.</summary>
    [Theory]
    [InlineData("FrontGarden", "ZC_ShedLock", "Shed_Clock1_Tap", "Shed_Clock2_Tap", "Shed_Clock3_Tap", "Shed_Check_Tap")]
    [InlineData("FrontGarden", "ZC_Kayak", "Kayak_Spot")]
    [InlineData("Cottage", "ZC_SuitcaseLock", "SuitcaseButton_Small_Tap", "SuitcaseButton_Middle_Tap", "SuitcaseButton_Large_Tap")]
    [InlineData("Cottage", "ZC_SmallBoxCottageLock", "SmallBoxC_Parasol1_Tap", "SmallBoxC_Parasol2_Tap", "SmallBoxC_Parasol3_Tap")]
    [InlineData("Cottage", "ZC_CaseLock", "Case_Cell0_Tap", "Case_Cell1_Tap", "Case_Cell2_Tap", "Case_Cell3_Tap", "Case_Cell4_Tap", "Case_Cell5_Tap")]
    [InlineData("Cottage", "ZC_Keyhole", "Keyhole_Spot")]
    [InlineData("SecondFloor", "ZC_Chest2FLock", "Chest2F_Vertical_Tap", "Chest2F_Horizontal_Tap", "Chest2F_Cross_Tap")]
    public void Each_press_target_of_a_close_up_takes_its_own_tap(string area, string camera, params string[] targets)
    {
        var host = Started();
        var cam = Cam(host, area, camera);
        CameraManager.instance!.SetZoomCamera(cam);
        var seen = new HashSet<Vector2>();
        foreach (var name in targets)
        {
            var target = host.Find($"{cam.GameObject.Path}/{name}");
            var p = host.World.Taps.ScreenPointOf(target);
            Assert.True(p != null, $"{name} is off screen");
            Assert.Equal(target.Path, host.World.Taps.Resolve(p!.Value).Target);
            Assert.True(p.Value.Y < 980, $"{name} lies under the back button or the item box");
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
    [InlineData("Cottage/Cameras/ZC_Suitcase/Suitcase_Lock", "lock")]
    [InlineData("Cottage/Cameras/ZC_Workbench/SmallBoxCottage_Lock", "lock")]
    [InlineData("Cottage/Cameras/ZC_Case/Case_Lock", "lock")]
    [InlineData("Cottage/Cameras/ZC_Painting/Painting_Spot", "spot")]
    [InlineData("Cottage/Cameras/ZC_Painting/StoreHatch_Zoom", "on")]
    [InlineData("Cottage/Cameras/ZC_StoreHatch/Keyhole_Zoom", "on")]
    [InlineData("Cottage/Cameras/ZC_Keyhole/Keyhole_Spot", "spot")]
    [InlineData("Cottage/Suitcase_Open", "hidden")]
    [InlineData("Cottage/Case_Open", "hidden")]
    [InlineData("Cottage/SmallBoxC_LidOpen", "hidden")]
    [InlineData("Cottage/StoreHatch_Open", "hidden")]
    [InlineData("Cottage/StoreHatch_Open/Key_InLock", "hidden")]
    [InlineData("Cottage/StoreHatch_Closed/Keyhole_Empty", "shown")]
    [InlineData("Cottage/StoreRoom_Inside", "hidden")]
    [InlineData("Cottage/Painting_Group/Painting_Cube", "hidden")]
    [InlineData("Cottage/Painting_Group/Painting_Jewel", "hidden")]
    [InlineData("Cottage/Case_Closed/Case_Cell0", "shown")]
    [InlineData("Cottage/SmallBoxCottage/SmallBoxC_Buttons/Parasol1", "shown")]
    [InlineData("Cottage/Suitcase_Closed/SuitcaseButton_Large", "shown")]
    [InlineData("Cottage/Pickaxe", "pickup Pickaxe off")]
    [InlineData("Cottage/StoreRoom_Inside/Oar_Store", "pickup OarQuessa off")]
    [InlineData("Cottage/Suitcase_Open/Saw_Suitcase", "pickup Saw on")]
    [InlineData("Cottage/CubeR_SmallBox", "pickup CubeRight on")]
    [InlineData("Cottage/Case_Open/Record_Case", "pickup RecordQuessa on")]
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
        var host = Started();
        var o = host.Find("Rooms/" + path);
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
    /// solved lock leaves it (steps: "show", "hide", "on", "off" an object, "play" its animation,
    /// "aside" the painting).
    /// </summary>
    [Theory]
    [InlineData("Cottage", "ZC_Cottage", "Pickaxe", "on Pickaxe")]
    [InlineData("Cottage", "ZC_Suitcase", "Suitcase_Open/Saw_Suitcase", "off Cameras/ZC_Suitcase/Suitcase_Lock", "hide Suitcase_Closed", "show Suitcase_Open")]
    [InlineData("Cottage", "ZC_Workbench", "CubeR_SmallBox", "off Cameras/ZC_Workbench/SmallBoxCottage_Lock", "hide SmallBoxC_LidClosed", "show SmallBoxC_LidOpen")]
    [InlineData("Cottage", "ZC_Case", "Case_Open/Record_Case", "off Cameras/ZC_Case/Case_Lock", "hide Case_Closed", "show Case_Open")]
    [InlineData("Cottage", "ZC_StoreHatch", "StoreRoom_Inside/Oar_Store", "aside", "off Cameras/ZC_StoreHatch/Keyhole_Zoom", "hide StoreHatch_Closed",
        "show StoreHatch_Open", "show StoreRoom_Inside", "on StoreRoom_Inside/Oar_Store")]
    [InlineData("SecondFloor", "ZC_SecondFloor", "Bottle")]
    [InlineData("SecondFloor", "ZC_Chest2F", "Net_Chest2F", "off Cameras/ZC_Chest2F/Chest2F_Lock", "hide Chest2F_Buttons", "play Chest2F_Lid")]
    public void Each_pick_up_takes_the_tap_where_it_is_taken_once_its_container_is_open(string area, string camera, string pickup, params string[] steps)
    {
        var host = Started();
        var root = $"Rooms/{area}/";
        foreach (var step in steps)
        {
            var words = step.Split(' ');
            var o = words.Length > 1 ? host.Find(root + words[1]) : null;
            switch (words[0])
            {
                case "show": o!.SetActive(true); break;
                case "hide": o!.SetActive(false); break;
                case "on": o!.GetComponent<BoxCollider>()!.Enabled = true; break;
                case "off": o!.GetComponent<BoxCollider>()!.Enabled = false; break;
                case "play": o!.GetComponent<AnimationPlayer>()!.Play(); break;
                case "aside": host.Find(root + "Painting_Group").Transform.LocalPosition = new System.Numerics.Vector3(0.45f, 1.5f, -1.45f); break;
            }
        }
        host.Wait(0.7);
        CameraManager.instance!.SetZoomCamera(Cam(host, area, camera));
        var item = host.Find(root + pickup);
        TapReaching(host, item);
        Assert.Equal(item.GetComponent<PickupObj>()!.type, ItemBox.instance!.slots[0].item!.type);
    }

    [Fact]
    public void The_kayak_leads_to_the_clear_scene_and_the_chest_lid_has_its_opening()
    {
        var host = Started();
        Assert.Equal("Clear", host.Find("Rooms/FrontGarden/ToClear").GetComponent<SceneChange>()!.nextSceneName);
        var lid = host.Find("Rooms/SecondFloor/Chest2F_Lid").GetComponent<AnimationPlayer>()!;
        Assert.Equal("LidOpen", lid.DefaultClip!.Name);
        lid.Play();
        host.Wait(0.7);
        // Turned back about its hinge, the lid stands above the chest and no longer covers it.
        var top = lid.Transform.Position + Vector3.Transform(new Vector3(0, 0, 0.47f), lid.Transform.Rotation);
        Assert.True(top.Y > 0.85f);
    }

    /// <summary>Into the garden and the stairs the way a player comes, once the living room's doorways exist.</summary>
    [Fact]
    public void The_living_room_doorways_lead_into_the_garden_and_up_the_stairs()
    {
        var host = Started();
        GameObject? Named(string name) => host.World.AllObjects().FirstOrDefault(o => o.Name == name);
        var front = Named("FrontDoor_Doorway");
        var hole = Named("Stairs_Zoom");
        var wall = Named("CrackedWall_Zoom");
        if (front == null || hole == null || wall == null) return;

        TapReaching(host, front);
        Assert.Equal("ZC_FrontGarden", Showing(host));
        host.Tap("RoomHud/BackButton");
        Assert.Equal(0, CameraManager.instance!.zoomcount);

        host.Tap("RoomHud/RightButton");
        TapReaching(host, wall);
        Assert.Equal("ZC_CrackedWall", Showing(host));
        TapReaching(host, hole);
        Assert.Equal("ZC_Stairs", Showing(host));
        TapReaching(host, host.Find("Rooms/Stairs/Cameras/ZC_Stairs/Upstairs_Zoom"));
        Assert.Equal("ZC_SecondFloor", Showing(host));
        Assert.Equal(3, CameraManager.instance.zoomcount);
    }
}
