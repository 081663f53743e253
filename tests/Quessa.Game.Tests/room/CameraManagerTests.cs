/*
 * Checks how the player's view moves: turning around a ring of viewpoints and stepping in and out
 * of nested close-ups. Build loads a scene with a main camera, three HUD buttons, a zoom panel and
 * a chain of tappable objects, each paired with its own close-up camera. A tap runs
 * ZoomCameraSetter.OnClickObj, which pushes that camera onto the CameraManager's stack, and OnBack
 * pops it. After each move the tests compare the showing camera, the panel's render camera, the
 * buttons and the click count, which have to change together.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Game.Tests.room;

public class CameraManagerTests
{
    /// <summary>
    /// The scene builder fills these fields, so each load replaces them with the new scene's
    /// objects. A test that needs an object from before a reload has to copy the reference first.
    /// </summary>
    private sealed class Rig
    {
        public HeadlessHost Host = null!;
        public Camera Main = null!;
        public Camera[] Zooms = null!;
        public ZoomCameraSetter[] Setters = null!;
        public GameObject Back = null!, Left = null!, Right = null!;
        public Canvas PanelCanvas = null!;
        public Transform[] Views = null!;
        /// <summary>
        /// Goes through the static instance and therefore follows a reload without being assigned.
        /// </summary>
        public CameraManager Cm => CameraManager.instance!;
    }

    /// <summary>A room with a ring of viewpoints and a chain of nested zoom objects, each seen from the level above.</summary>
    private static Rig Build(int viewpoints = 3, int zooms = 9)
    {
        var rig = new Rig();
        var scenes = new SceneRegistry();
        scenes.Register("T", s =>
        {
            var views = new List<Transform>();
            for (var i = 0; i < viewpoints; i++)
            {
                // Each viewpoint differs from its neighbours in position and in rotation, so
                // landing on the wrong one fails either check.
                views.Add(s.Root("View" + i).At(i, 1.6f, 0).Turned(0, 90 * i, 0).Transform);
            }
            rig.Views = views.ToArray();
            rig.Main = s.Root("MainCamera").Add(new Camera { IsMain = true });
            var ui = s.Root("Hud");
            ui.Add(new Canvas { SortOrder = 10 });
            rig.Back = ui.Child("Back").Image(300, 1000, 120, 90, Rgba.White);
            rig.Left = ui.Child("Left").Image(0, 900, 100, 90, Rgba.White);
            rig.Right = ui.Child("Right").Image(620, 900, 100, 90, Rgba.White);
            var cm = s.Root("CameraManager").Sound().Add(new CameraManager
            {
                cameraPositions = rig.Views, backButton = rig.Back, leftButton = rig.Left, rightButton = rig.Right,
                pushButton = Synth.Click("camera-click"),
            });
            // The buttons are bound to the same methods some tests call directly; tapping one also
            // checks that it can be reached on the screen.
            rig.Back.Button(cm.OnBack);
            rig.Left.Button(cm.TurnLeft);
            rig.Right.Button(cm.TurnRight);
            var panel = s.Root("ZoomPanel");
            // Starts on the main camera. The manager has to repoint it at each push and pop, or
            // the panel would be drawn for a camera that is no longer showing.
            rig.PanelCanvas = panel.Add(new Canvas { SortOrder = 30, RenderCamera = rig.Main });
            panel.Add(new ZoomPanel { zoomPanel = panel.Child("Panel") });
            rig.Zooms = new Camera[zooms];
            rig.Setters = new ZoomCameraSetter[zooms];
            for (var i = 0; i < zooms; i++)
            {
                // Object i stands 2 m in front of level i's camera; its close-up camera is level i + 1.
                var obj = s.Root("Obj" + i).At(0, 1.6f, -2 - 10 * i).Box(0.5f, 0.5f, 0.5f, Rgba.White).Collider();
                // Camera 0 stands at z = -10 and object 1 at z = -12, so object 1 comes 2 m in
                // front only after object 0 has been tapped. Object 0 at z = -2 is in front of
                // viewpoint 0.
                var cam = s.Root("ZoomCamera" + i).At(0, 1.6f, -10 * (i + 1));
                rig.Zooms[i] = cam.Add(new Camera { Depth = 1 });
                rig.Setters[i] = obj.Add(new ZoomCameraSetter { zoomCamera = rig.Zooms[i] });
                obj.OnTap(rig.Setters[i].OnClickObj);
            }
        });
        rig.Host = new HeadlessHost(scenes);
        rig.Host.Load("T");
        return rig;
    }

    /// <summary>
    /// Counts by the clip's name, so other sounds in the scene do not disturb the result.
    /// </summary>
    private static int Clicks(Rig r) => r.Host.Audio.Played.Count(p => p == "camera-click");

    [Theory]
    [InlineData(3, "R", 1)]
    [InlineData(3, "RRR", 0)]
    [InlineData(3, "L", 2)]
    [InlineData(3, "LLRL", 1)]
    [InlineData(1, "RL", 0)]
    public void Turns_step_around_the_ring_and_wrap_with_a_click_each(int viewpoints, string turns, int expected)
    {
        var r = Build(viewpoints, zooms: 1);
        foreach (var t in turns)
        {
            if (t == 'R') r.Cm.TurnRight(); else r.Cm.TurnLeft();
        }
        // LLRL on a ring of three goes 0, 2, 1, 2, 1. With a single viewpoint each turn wraps back
        // to 0 and still clicks.
        Assert.Equal(expected, r.Cm.currentIndex);
        Assert.Equal(r.Views[expected].Position, r.Main.Transform.Position);
        // The dot product of two equal unit rotations is 1; the margin allows for rounding.
        Assert.True(Quaternion.Dot(r.Views[expected].Rotation, r.Main.Transform.Rotation) > 0.9999f);
        Assert.Equal(turns.Length, Clicks(r));
    }

    [Fact]
    public void Scene_start_goes_to_the_first_viewpoint_with_the_back_button_hidden_and_zoom_cameras_hidden()
    {
        var r = Build();
        Assert.Equal(0, r.Cm.zoomcount);
        Assert.Equal(r.Views[0].Position, r.Main.Transform.Position);
        Assert.False(r.Back.ActiveSelf);
        Assert.True(r.Left.ActiveSelf && r.Right.ActiveSelf);
        // A close-up camera left active after loading could show in place of the room, so all of
        // them must start hidden.
        Assert.All(r.Zooms, z => Assert.False(z.GameObject.ActiveSelf));
        Assert.Same(r.Main, Camera.Showing(r.Host.World));
    }

    [Fact]
    public void A_tap_pushes_silently_and_back_pops_with_a_click_to_the_unchanged_viewpoint()
    {
        var r = Build();
        // One turn each way returns to viewpoint 0, from which Obj0 can be tapped, and leaves two
        // clicks behind, so the counts below are compared with a baseline that is not zero.
        r.Cm.TurnRight();
        r.Cm.TurnLeft();
        var clicks = Clicks(r);
        var viewpoint = r.Main.Transform.Position;
        r.Host.Tap("Obj0");
        Assert.Equal(1, r.Cm.zoomcount);
        Assert.False(r.Main.GameObject.ActiveSelf);
        Assert.Same(r.Zooms[0], Camera.Showing(r.Host.World));
        Assert.Same(r.Zooms[0], r.PanelCanvas.RenderCamera);
        Assert.True(r.Back.ActiveSelf);
        Assert.False(r.Left.ActiveSelf || r.Right.ActiveSelf);
        // The push adds no click; the one that Back adds is checked at the end.
        Assert.Equal(clicks, Clicks(r));

        r.Host.Tap("Hud/Back");
        Assert.Equal(0, r.Cm.zoomcount);
        Assert.True(r.Main.GameObject.ActiveSelf);
        Assert.Equal(viewpoint, r.Main.Transform.Position);
        Assert.Same(r.Main, r.PanelCanvas.RenderCamera);
        Assert.False(r.Back.ActiveSelf);
        Assert.True(r.Left.ActiveSelf && r.Right.ActiveSelf);
        Assert.Equal(clicks + 1, Clicks(r));
    }

    [Fact]
    public void Nested_zooms_keep_the_turn_buttons_hidden_until_the_pop_that_reaches_the_room()
    {
        var r = Build();
        r.Host.Tap("Obj0");
        // The order is fixed: Obj1 is in view only from the camera that the first tap brought up.
        r.Host.Tap("Obj1");
        Assert.Equal(2, r.Cm.zoomcount);
        Assert.False(r.Zooms[0].GameObject.ActiveSelf);
        Assert.Same(r.Zooms[1], Camera.Showing(r.Host.World));
        r.Cm.OnBack();
        Assert.Same(r.Zooms[0], Camera.Showing(r.Host.World));
        Assert.Same(r.Zooms[0], r.PanelCanvas.RenderCamera);
        // One level is still open after the first pop, so Back must remain and the turn buttons
        // must stay hidden. They change places only when the count reaches 0.
        Assert.True(r.Back.ActiveSelf);
        Assert.False(r.Left.ActiveSelf || r.Right.ActiveSelf);
        r.Cm.OnBack();
        Assert.True(r.Left.ActiveSelf && r.Right.ActiveSelf);
        Assert.False(r.Back.ActiveSelf);
    }

    [Fact]
    public void Back_in_the_room_view_clicks_and_pops_nothing()
    {
        var r = Build();
        r.Cm.OnBack();
        Assert.Equal(0, r.Cm.zoomcount);
        Assert.True(r.Main.GameObject.ActiveSelf);
        Assert.Same(r.Main, r.PanelCanvas.RenderCamera);
        // The click belongs to pressing Back and not to a pop, so it sounds even with nothing to
        // leave.
        Assert.Equal(1, Clicks(r));
        Assert.True(r.Left.ActiveSelf && r.Right.ActiveSelf);
    }

    [Fact]
    public void Pushing_the_camera_already_on_top_needs_two_backs_to_leave_it()
    {
        var r = Build();
        r.Setters[0].OnClickObj();
        // The second push is not merged with the first: the same camera takes two places on the
        // stack.
        r.Setters[0].OnClickObj();
        Assert.Equal(2, r.Cm.zoomcount);
        r.Cm.OnBack();
        Assert.Same(r.Zooms[0], Camera.Showing(r.Host.World));
        // The popped entry and the one beneath it are the same camera, so hiding the first after
        // showing the second would leave it inactive.
        Assert.True(r.Zooms[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_event_list_of_a_zoom_object_runs_after_its_push()
    {
        var r = Build();
        (int Depth, Camera? Render) seen = (-1, null);
        // The start value (-1, null) cannot come from a push, so a callback that never ran would
        // fail the test. Seeing depth 1 and the new camera shows that the push was complete before
        // the list ran.
        r.Setters[0].ClearedAction.Add(() => seen = (r.Cm.zoomcount, r.PanelCanvas.RenderCamera));
        r.Setters[0].OnClickObjPlayAnim();
        Assert.Equal((1, (Camera?)r.Zooms[0]), seen);
    }

    [Fact]
    public void Eight_levels_fit_and_a_ninth_push_is_refused()
    {
        var r = Build();
        // Calls the handlers directly, so the depth limit is tested without depending on what each
        // camera sees.
        for (var i = 0; i < 9; i++) r.Setters[i].OnClickObj();
        Assert.Equal(8, r.Cm.zoomcount);
        Assert.Same(r.Zooms[7], Camera.Showing(r.Host.World));
        // The refused push must change nothing: camera 8 stays hidden and camera 7 keeps showing.
        Assert.False(r.Zooms[8].GameObject.ActiveSelf);
        // Eight pops are enough to reach the room, so the ninth push left no entry behind.
        for (var i = 0; i < 8; i++) r.Cm.OnBack();
        Assert.Same(r.Main, Camera.Showing(r.Host.World));
    }

    [Fact]
    public void A_scene_load_starts_again_at_the_first_viewpoint_and_the_room_view()
    {
        var r = Build();
        // One turn and two pushes move the index, the depth and the showing camera away from their
        // start values, so each check after the load means something.
        r.Cm.TurnRight();
        r.Setters[0].OnClickObj();
        r.Setters[1].OnClickObj();
        // Kept because the load overwrites rig.Main; without the copy there would be nothing to
        // compare the new camera with.
        var before = r.Main;
        r.Host.Load("T");

        // The rig now holds the objects the load built.
        Assert.NotSame(before, r.Main);
        Assert.Equal(0, r.Cm.zoomcount);
        Assert.Equal(0, r.Cm.currentIndex);
        Assert.Equal(r.Views[0].Position, r.Main.Transform.Position);
        Assert.True(Quaternion.Dot(r.Views[0].Rotation, r.Main.Transform.Rotation) > 0.9999f);
        Assert.Same(r.Main, Camera.Showing(r.Host.World));
        Assert.Same(r.Main, r.PanelCanvas.RenderCamera);
        Assert.False(r.Back.ActiveSelf);
        Assert.True(r.Left.ActiveSelf && r.Right.ActiveSelf);
        Assert.All(r.Zooms, z => Assert.False(z.GameObject.ActiveSelf));

        // The stack starts from the new main camera: a push and a pop come back to it.
        r.Host.Tap("Obj0");
        r.Host.Tap("Hud/Back");
        Assert.Same(r.Main, Camera.Showing(r.Host.World));
        Assert.True(r.Main.GameObject.ActiveSelf);
    }
}
