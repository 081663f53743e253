/*
 * Checks which object receives a tap when 3D colliders, canvases and several cameras compete for
 * the same screen point. Room builds a small scene around the screen centre with one variation
 * chosen by name, and Scattered builds one with a turned camera and targets spread about. Handlers
 * append names to the returned hits list, so a test compares that list after a tap or drag. The
 * last test asks the resolver directly instead, changing the world between two calls without
 * running a frame.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Tests;

public class TapTests
{
    /// <summary>
    /// In canvas units, the same space in which images are placed and taps are given.
    /// </summary>
    private static readonly Vector2 Centre = new(World.CanvasWidth / 2, World.CanvasHeight / 2);

    /// <summary>
    /// A camera at the origin looking down -Z at two boxes on the centre line, Near in front of
    /// Far, plus whatever the setup adds over the centre of the screen.
    /// </summary>
    private static (HeadlessHost Host, List<string> Hits) Room(string setup)
    {
        var hits = new List<string>();
        void Hit(GameObject o) => o.OnTap(() => hits.Add(o.Name));
        // Covers 310 to 410 across and 590 to 690 down, so its middle is (360, 640), the centre of
        // a 720 by 1280 canvas and the point being tapped.
        GameObject Button(GameObject parent, string name) =>
            parent.Child(name).Image(310, 590, 100, 100, Rgba.White).Button(() => hits.Add(name));
        GameObject Canvas(SceneBuilder s, string name, int order, Camera? cam = null)
        {
            var c = s.Root(name);
            c.Add(new Canvas { SortOrder = order, RenderCamera = cam });
            return c;
        }

        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            // Far is 2 deep and centred at z = -6, so its front face is 5 units away: beyond a far
            // plane of 4, well within one of 100.
            s.Root("Cam").Add(new Camera { Far = setup == "far box past the far plane" ? 4 : 100 });
            var group = s.Root("Group");
            var near = group.Child("Near").At(0, 0, -3).Box(1, 1, 1, Rgba.White).Collider();
            Hit(near);
            // Far is a root, not a child of Group, so hiding Group takes away Near alone.
            Hit(s.Root("Far").At(0, 0, -6).Box(2, 2, 2, Rgba.White).Collider());
            switch (setup)
            {
                case "plain":
                    break;
                case "near collider off":
                    near.GetComponent<BoxCollider>()!.Enabled = false;
                    break;
                case "far box past the far plane":
                    // Near has to be out of the way too, or it would take the tap at 2.5 units and
                    // the far plane would never matter.
                    near.GetComponent<BoxCollider>()!.Enabled = false;
                    break;
                case "near hidden":
                    near.Hidden();
                    break;
                case "near's parent hidden":
                    group.Hidden();
                    break;
                case "button":
                    Button(Canvas(s, "Ui", 0), "Button");
                    break;
                case "button hidden":
                    Button(Canvas(s, "Ui", 0), "Button").Hidden();
                    break;
                case "button under a group at alpha 0":
                    var faded = Canvas(s, "Ui", 0).Child("Faded");
                    // The button stays active but can't be seen, and the tap is expected to pass
                    // through it to Near.
                    faded.Add(new CanvasGroup { Alpha = 0 });
                    Button(faded, "Button");
                    break;
                case "plain panel":
                    // An image without a handler still stops the tap, so the expected result is no
                    // hit at all, not Near behind it.
                    Canvas(s, "Ui", 0).Child("Panel").Image(0, 0, 720, 1280, Rgba.Black);
                    break;
                case "text label":
                    // Text, unlike an image, lets the tap through even when its rectangle covers
                    // the whole screen.
                    Canvas(s, "Ui", 0).Child("Label").Text(0, 0, 720, 1280, "over everything", 40, Rgba.Black);
                    break;
                case "higher sort order declared first":
                    // Declared first but with the higher order, so a resolver going by declaration
                    // alone would wrongly pick BottomButton.
                    Button(Canvas(s, "Top", 1), "TopButton");
                    Button(Canvas(s, "Bottom", 0), "BottomButton");
                    break;
                case "equal sort orders":
                    // With orders equal, the canvas declared later lies on top.
                    Button(Canvas(s, "First", 0), "FirstButton");
                    Button(Canvas(s, "Second", 0), "SecondButton");
                    break;
                case "render canvas":
                case "render canvas, its collider off":
                    // The overlay is seen through a camera of its own. Item stands half a unit in
                    // front of the canvas plane and so covers the Back button at the same point;
                    // with its collider off, Back is reached.
                    var uiCam = s.Root("UiCam").Add(new Camera { Depth = -1 });
                    var overlay = Canvas(s, "Overlay", 0, uiCam);
                    Button(overlay, "Back");
                    var item = overlay.Child("Item").At(0, 0, -0.5f).Box(0.2f, 0.2f, 0.2f, Rgba.White).Collider();
                    Hit(item);
                    if (setup.EndsWith("off")) item.GetComponent<BoxCollider>()!.Enabled = false;
                    break;
                default:
                    // A misspelt setup name fails here instead of quietly running as the plain
                    // scene.
                    throw new ArgumentException(setup);
            }
        });
        var host = new HeadlessHost(scenes);
        host.Load("S");
        return (host, hits);
    }

    [Theory]
    [InlineData("plain", "Near")]
    [InlineData("near collider off", "Far")]
    [InlineData("far box past the far plane", "")]
    [InlineData("near hidden", "Far")]
    [InlineData("near's parent hidden", "Far")]
    [InlineData("button", "Button")]
    [InlineData("button hidden", "Near")]
    [InlineData("button under a group at alpha 0", "Near")]
    [InlineData("plain panel", "")]
    [InlineData("text label", "Near")]
    [InlineData("higher sort order declared first", "TopButton")]
    [InlineData("equal sort orders", "SecondButton")]
    [InlineData("render canvas", "Item")]
    [InlineData("render canvas, its collider off", "Back")]
    public void A_tap_goes_to_what_shows_on_top_under_the_point(string setup, string expected)
    {
        var (host, hits) = Room(setup);
        host.Tap(Centre);
        // Joining the names checks the count as well: two handlers firing would give "Near,Far",
        // and an empty string means that none fired.
        Assert.Equal(expected, string.Join(",", hits));
    }

    [Theory]
    [InlineData(10, "Near")]
    [InlineData(-20, "Near")]
    [InlineData(40, "")]
    public void A_press_released_within_the_slop_is_a_tap_and_a_longer_drag_is_not(float dx, string expected)
    {
        var (host, hits) = Room("plain");
        // Moves of 10 and -20 count as taps and 40 does not, so the slop lies between 20 and 40,
        // and distance matters, not direction.
        host.Drag(dx, 0);
        Assert.Equal(expected, string.Join(",", hits));
    }

    /// <summary>A camera on a turned rig looking at a few targets, 3D and 2D, none on the centre line.</summary>
    private static (HeadlessHost Host, List<string> Hits) Scattered()
    {
        var hits = new List<string>();
        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            var rig = s.Root("Rig").At(0.5f, 0, 0).Turned(0, 30, 0);
            var cam = rig.Child("Cam").At(1, 2, 4);
            // LookAt comes after the rig and the camera are placed, since the rotation it sets
            // depends on where the camera stands.
            cam.LookAt(Vector3.Zero);
            cam.Add(new Camera { FovY = 50 });
            var room = s.Root("Room");
            foreach (var (name, p) in new[] { ("A", new Vector3(-1, 0, 0)), ("B", new Vector3(-0.3f, 1, -1.2f)), ("C", new Vector3(0, -0.8f, 1)) })
            {
                var o = room.Child(name).At(p).Turned(20, 45, 0).Box(0.4f, 0.3f, 0.5f, Rgba.White).Collider();
                o.OnTap(() => hits.Add(name));
            }
            room.Child("Behind").At(3, 4, 12).Box(1, 1, 1, Rgba.White).Collider();
            room.Child("Aside").At(1.2f, 0.5f, -1).Box(1, 1, 1, Rgba.White).Collider();
            // Stands at the origin, the very point the camera looks at, so the missing collider is
            // what denies it a tap point. Behind and Aside have colliders but lie outside the
            // view.
            room.Child("NoCollider").Box(1, 1, 1, Rgba.White);

            var ui = s.Root("Ui");
            ui.Add(new Canvas());
            // The panel is an image and stops taps itself, so Ok is reached only if a child is
            // taken before the parent it is drawn on.
            var panel = ui.Child("Panel").Image(300, 1050, 400, 200, Rgba.Black);
            panel.Child("Ok").Image(250, 50, 120, 80, Rgba.White).Button(() => hits.Add("Ok"));

            // This camera's position and direction have nothing in common with the room's, so
            // Item's screen point comes out right only when it is projected through its own
            // canvas's camera.
            var uiCam = s.Root("UiCam").At(0, 10, 0).Turned(-90, 0, 0).Add(new Camera { Depth = -5 });
            var overlay = s.Root("Overlay");
            overlay.Add(new Canvas { SortOrder = 2, RenderCamera = uiCam, PlaneDistance = 2 });
            overlay.Child("Item").At(0.3f, -0.4f, -0.5f).Box(0.1f, 0.1f, 0.1f, Rgba.White).Collider().OnTap(() => hits.Add("Item"));
        });
        var host = new HeadlessHost(scenes);
        host.Load("S");
        return (host, hits);
    }

    [Theory]
    [InlineData("Room/A", "A")]
    [InlineData("Room/B", "B")]
    [InlineData("Room/C", "C")]
    [InlineData("Ui/Panel/Ok", "Ok")]
    [InlineData("Overlay/Item", "Item")]
    public void Tapping_where_an_object_shows_reaches_it(string path, string expected)
    {
        var (host, hits) = Scattered();
        host.Tap(path);
        Assert.Equal(new[] { expected }, hits);
    }

    [Theory]
    [InlineData("Room/Behind")]
    [InlineData("Room/Aside")]
    [InlineData("Room/NoCollider")]
    public void An_object_that_does_not_show_on_screen_has_no_tap_point(string path)
    {
        var (host, _) = Scattered();
        // Null is the answer for an object that can't be tapped, whether it is out of view or has
        // no collider.
        Assert.Null(host.World.Taps.ScreenPointOf(host.Find(path)));
    }

    /// <summary>
    /// Tap resolution keeps its walk of the tree between frames; each change here happens with no
    /// frame run, and the very next resolution must already see it.
    /// </summary>
    [Theory]
    [InlineData("hide near", "Group/Near", "Far")]
    [InlineData("move near aside", "Group/Near", "Far")]
    [InlineData("shrink near to nothing", "Group/Near", "Far")]
    [InlineData("hide the parent", "Group", "Far")]
    [InlineData("destroy near", "Group/Near", "Far")]
    [InlineData("reparent far in front", "Far", "Far")]
    [InlineData("new object in front", "", "Front")]
    [InlineData("a collider added in front", "Group", "Front")]
    [InlineData("a deeper camera looks away", "", "")]
    [InlineData("panel over the room", "", "Panel")]
    [InlineData("lower canvas raised over the higher", "", "BottomButton")]
    public void A_change_between_frames_shows_in_the_next_resolution(string change, string path, string expected)
    {
        var (host, _) = Room(change == "lower canvas raised over the higher" ? "higher sort order declared first" : "plain");
        var taps = host.World.Taps;
        // Does two jobs: it makes the resolver build its stored walk of the tree before the
        // change, and it proves the expected answer isn't already true. Targets are slash paths,
        // so "Group/Near" is compared as "Near"; an empty target stays empty.
        Assert.NotEqual(expected, taps.Resolve(Centre).Target.Split('/')[^1]);
        var o = path.Length > 0 ? host.Find(path) : null;
        switch (change)
        {
            case "hide near":
            case "hide the parent":
                o!.SetActive(false);
                break;
            case "move near aside":
                o!.Transform.LocalPosition += new Vector3(5, 0, 0);
                break;
            case "shrink near to nothing":
                o!.Transform.LocalScale = Vector3.Zero;
                break;
            case "destroy near":
                host.World.Destroy(o);
                break;
            case "reparent far in front":
                // With keepWorld false the local values are kept under the new parent. Group is at
                // the origin, so Far then spans z = 0 to -2, ahead of Near's front face at -2.5.
                o!.Transform.SetParent(host.Find("Group").Transform, keepWorld: false);
                o.Transform.LocalPosition = new Vector3(0, 0, -1);
                break;
            case "new object in front":
                host.World.CreateObjectWith<BoxCollider>("Front").Transform.LocalPosition = new Vector3(0, 0, -1);
                break;
            case "a collider added in front":
                var front = o!.Child("Front").At(0, 0, -1);
                // Resolving here stores a walk that already includes Front without a collider, so
                // adding the component alone, with no change to the tree, has to be noticed.
                Assert.Equal("Group/Near", taps.Resolve(Centre).Target);
                front.Add(new BoxCollider());
                break;
            case "a deeper camera looks away":
                // The camera with the greater Depth takes over the view of the room, and since it
                // faces the other way nothing is left under the point.
                host.World.CreateObjectWith<Camera>("Other").Depth = 1;
                host.Find("Other").Transform.Rotation = Transform.Euler(0, 180, 0);
                break;
            case "panel over the room":
                var ui = host.World.CreateObjectWith<Canvas>("Ui");
                ui.GameObject.Child("Panel").Image(0, 0, 720, 1280, Rgba.Black);
                break;
            case "lower canvas raised over the higher":
                // Raises Bottom from 0 to 2, past Top's 1.
                host.Find("Bottom").GetComponent<Canvas>()!.SortOrder = 2;
                break;
        }
        Assert.Equal(expected, taps.Resolve(Centre).Target.Split('/')[^1]);
    }
}
