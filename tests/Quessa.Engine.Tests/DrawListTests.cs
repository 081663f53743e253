/*
 * Checks how DrawList tells what must be drawn again by comparing each gathering with the one
 * before it. Scene builds a small headless world of a room and two canvases; a test gathers it
 * once as a baseline, changes something, runs a frame and gathers again with the same list.
 * Changed then answers for the whole picture, RoomChanged for the 3D room alone, and RoomDirty for
 * the part of the room to redraw. The list carries the last frame from one call to the next, so
 * the order and number of Gather calls matter in every test.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Tests;

/// <summary>
/// The window keeps its last picture while the gathered frame is unchanged, so every change to
/// what shows must make the next gathering differ, and a frame where nothing moves must not.
/// </summary>
public class DrawListTests
{
    /// <summary>
    /// The two canvases overlap on purpose: the panel spans x 10 to 210 and y 10 to 110, the cover
    /// x 100 to 300 and y 50 to 150. Swapping their order therefore changes what shows in the
    /// shared area, though neither image moves.
    /// </summary>
    private static HeadlessHost Scene()
    {
        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            s.Root("Cam").At(0, 1, 4).Add(new Camera());
            var room = s.Root("Room");
            room.Child("Lamp").At(0, 2, 0).Add(new Light { Range = 6 });
            room.Child("Box").Box(1, 1, 1, Rgba.White).Child("Lid").At(0, 0.6f, 0).Box(1, 0.2f, 1, Rgba.Black);
            room.Child("Sign").At(0, 0, -1).Shape(Shape.Quad, new Vector3(1, 1, 0), Rgba.White, new Picture("sign", 8, 8, Rgba.White));
            var ui = s.Root("Ui");
            ui.Add(new Canvas());
            var panel = ui.Child("Panel").Image(10, 10, 200, 100, Rgba.Black);
            panel.Add(new CanvasGroup());
            panel.Child("Label").Text(0, 0, 200, 100, "hello", 30, Rgba.White);
            var top = s.Root("Top");
            top.Add(new Canvas { SortOrder = 1 });
            top.Child("Cover").Image(100, 50, 200, 100, Rgba.White);
        });
        var host = new HeadlessHost(scenes);
        host.Load("S");
        return host;
    }

    /// <summary>
    /// The flag beside each change says whether the room must be redrawn too. Changes to the
    /// canvases expect false, because they are drawn over a room picture that can be kept.
    /// </summary>
    [Theory]
    [InlineData("move the box", true)]
    [InlineData("move the lid's parent", true)]
    [InlineData("turn the camera", true)]
    [InlineData("widen the camera", true)]
    [InlineData("hide the lid", true)]
    [InlineData("switch the lid's renderer off", true)]
    [InlineData("recolour the box", true)]
    [InlineData("resize the box", true)]
    [InlineData("swap the sign's picture", true)]
    [InlineData("dim the lamp", true)]
    [InlineData("fade the panel a little", false)]
    [InlineData("move the panel", false)]
    [InlineData("change the label", false)]
    [InlineData("new shape in the room", true)]
    [InlineData("raise the lower canvas over the other", false)]
    public void A_change_to_one_thing_shown_makes_the_next_frame_draw_anew(string change, bool roomToo)
    {
        var host = Scene();
        var list = new DrawList();
        list.Gather(host.World);
        // Frames pass without any change, so time going by must not by itself count as one.
        host.Frames(3);
        list.Gather(host.World);
        Assert.False(list.Changed, "a frame where nothing moved");
        Assert.False(list.RoomChanged, "a frame where nothing moved");

        var box = host.Find("Room/Box");
        switch (change)
        {
            // A millimetre is enough: the comparison has to notice small moves, or slow motion
            // would stick.
            case "move the box": box.Transform.LocalPosition += new Vector3(0.001f, 0, 0); break;
            // Only the parent's own position is written; the box and lid keep their local ones, so
            // the change is seen only if placement in the world is compared.
            case "move the lid's parent": host.Find("Room").Transform.LocalPosition = new Vector3(0, 0.01f, 0); break;
            case "turn the camera": host.Find("Cam").Transform.SetLocalEuler(0, 1, 0); break;
            case "widen the camera": host.Find("Cam").GetComponent<Camera>()!.FovY = 61; break;
            case "hide the lid": host.Find("Room/Box/Lid").SetActive(false); break;
            case "switch the lid's renderer off": host.Find("Room/Box/Lid").GetComponent<ShapeRenderer>()!.Enabled = false; break;
            case "recolour the box": box.GetComponent<ShapeRenderer>()!.Color = new Rgba(255, 255, 254); break;
            case "resize the box": box.GetComponent<ShapeRenderer>()!.Size = new Vector3(1, 1.01f, 1); break;
            // The new picture has the same name, size and colour as the old one, so it must be
            // told apart as an object and not by those values.
            case "swap the sign's picture": host.Find("Room/Sign").GetComponent<ShapeRenderer>()!.Picture = new Picture("sign", 8, 8, Rgba.White); break;
            case "dim the lamp": host.Find("Room/Lamp").GetComponent<Light>()!.Intensity = 0.99f; break;
            case "fade the panel a little": host.Find("Ui/Panel").GetComponent<CanvasGroup>()!.Alpha = 0.99f; break;
            case "move the panel": host.Find("Ui/Panel").GetComponent<Image>()!.X = 11; break;
            case "change the label": host.Find("Ui/Panel/Label").GetComponent<Text>()!.Content = "hellO"; break;
            case "new shape in the room": host.Find("Room").Child("Ball").Shape(Shape.Sphere, Vector3.One, Rgba.White); break;
            // Order 2 passes the other canvas's 1, which puts the panel above the cover.
            case "raise the lower canvas over the other": host.Find("Ui").GetComponent<Canvas>()!.SortOrder = 2; break;
        }
        host.Frames(1);
        list.Gather(host.World);
        Assert.True(list.Changed, change);
        // A change to the canvases alone keeps the room's picture.
        Assert.Equal(roomToo, list.RoomChanged);
        // The changed frame is now the baseline, so one change is reported once and not on every
        // later frame.
        host.Frames(1);
        list.Gather(host.World);
        Assert.False(list.Changed, "the frame after, with nothing new");
    }

    [Fact]
    public void A_fade_draws_the_canvases_every_frame_it_moves_and_keeps_the_room()
    {
        var host = Scene();
        var group = host.Find("Ui/Panel").GetComponent<CanvasGroup>()!;
        host.World.Tweens.To(group.GameObject, () => group.Alpha, a => group.Alpha = a, 0f, 0.5f);
        var list = new DrawList();
        // Sets the baseline before the fade's first step; without it the first counted frame would
        // be new whatever the fade did.
        list.Gather(host.World);
        var drawn = 0;
        for (var i = 0; i < 30; i++)
        {
            host.Frames(1);
            list.Gather(host.World);
            if (list.Changed) drawn++;
            Assert.False(list.RoomChanged, "a fade over the room leaves the room's picture as it is");
        }
        // Half a second is 30 frames at 60 a second, and each one moves the alpha. The frame after
        // finds the tween finished and nothing to draw.
        Assert.Equal(30, drawn);
        host.Frames(1);
        list.Gather(host.World);
        Assert.False(list.Changed);
    }

    /// <summary>
    /// The flag says whether the redraw can be limited to a rectangle. That holds where shapes
    /// present in both frames changed in place or moved a little; a change of camera, light, drawn
    /// size or set of shapes can touch the whole room and expects none.
    /// </summary>
    [Theory]
    [InlineData("move the box", true)]
    [InlineData("recolour the box", true)]
    [InlineData("resize the box", true)]
    [InlineData("swap the sign's picture", true)]
    [InlineData("turn the camera", false)]
    [InlineData("dim the lamp", false)]
    [InlineData("hide the lid", false)]
    [InlineData("new shape in the room", false)]
    [InlineData("bring the box up to the camera", false)]
    [InlineData("grow the box over the view", false)]
    [InlineData("the size drawn at", false)]
    public void A_change_to_some_shapes_alone_redraws_only_where_they_were_and_are(string change, bool part)
    {
        var host = Scene();
        var list = new DrawList();
        var cam = host.Find("Cam").GetComponent<Camera>()!;
        // The second argument is the size drawn at, compared along with the scene, so it has to
        // stay the same where only the scene's change is under test.
        list.Gather(host.World, 540);
        var box = host.Find("Room/Box");
        var sign = host.Find("Room/Sign");
        // Taken before the change, because the rectangle must cover where a shape was as well as
        // where it is now; otherwise its old image would stay on the screen.
        var before = new[] { cam.WorldToScreen(box.Transform.Position)!.Value, cam.WorldToScreen(sign.Transform.Position)!.Value };
        var extra = 540L;
        switch (change)
        {
            // Far enough, at 1.2 for a box 1 high, that the old and new places do not overlap.
            case "move the box": box.Transform.LocalPosition += new Vector3(0, 1.2f, 0); break;
            case "recolour the box": box.GetComponent<ShapeRenderer>()!.Color = new Rgba(255, 255, 254); break;
            case "resize the box": box.GetComponent<ShapeRenderer>()!.Size = new Vector3(1, 1.2f, 1); break;
            case "swap the sign's picture": sign.GetComponent<ShapeRenderer>()!.Picture = new Picture("sign", 8, 8, Rgba.White); break;
            case "turn the camera": host.Find("Cam").Transform.SetLocalEuler(0, 1, 0); break;
            case "dim the lamp": host.Find("Room/Lamp").GetComponent<Light>()!.Intensity = 0.99f; break;
            case "hide the lid": host.Find("Room/Box/Lid").SetActive(false); break;
            case "new shape in the room": host.Find("Room").Child("Ball").Shape(Shape.Sphere, Vector3.One, Rgba.White); break;
            // Partly behind the camera: its corners do not bound what it covers.
            case "bring the box up to the camera": box.Transform.LocalPosition = new Vector3(0, 1, 3.9f); break;
            // Here the box is wholly in front of the camera and its bounds are known, but they
            // cover so much of the view that a partial redraw is not used.
            case "grow the box over the view": box.GetComponent<ShapeRenderer>()!.Size = new Vector3(4, 4, 1); break;
            case "the size drawn at": extra = 720; break;
        }
        host.Frames(1);
        list.Gather(host.World, extra);
        Assert.True(list.RoomChanged, change);
        if (!part)
        {
            // With RoomChanged true, null means the whole room is to be redrawn. With RoomChanged
            // false, as at the end of this test, it means there is nothing to redraw.
            Assert.Null(list.RoomDirty);
            return;
        }
        // A nullable value boxes to a plain Vector4 or to null, so this line both fails on a
        // missing rectangle and unwraps a present one. X and Y are its corner, Z its width and W
        // its height, in canvas units.
        var p = Assert.IsType<Vector4>(list.RoomDirty);
        Assert.True(p.Z * p.W < DrawList.MostDirty * World.CanvasWidth * World.CanvasHeight, $"{p} is most of the screen");
        var changed = change == "swap the sign's picture" ? sign : box;
        // For a new colour, size or picture the centre has not moved, so this equals the earlier
        // point and one place is checked twice.
        var now = cam.WorldToScreen(changed.Transform.Position)!.Value;
        var was = before[changed == box ? 0 : 1];
        foreach (var at in new[] { was, now })
            Assert.True(at.X > p.X && at.X < p.X + p.Z && at.Y > p.Y && at.Y < p.Y + p.W, $"{at} is outside {p}");
        // The frame after, with nothing new, draws nothing.
        host.Frames(1);
        // The same size is passed again, since a different one would itself count as a change.
        list.Gather(host.World, extra);
        Assert.False(list.RoomChanged);
        Assert.Null(list.RoomDirty);
    }

    /// <summary>
    /// Each case moves a box by one metre between two places the camera cannot see, so the change
    /// is real but no pixel depends on it.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 61f, 0f)] // off to the side
    [InlineData(0f, 10f, 0f, 11f)] // behind the camera
    [InlineData(0f, -200f, 0f, -201f)] // past the far plane
    public void A_shape_moving_out_of_view_on_both_sides_of_the_change_redraws_nothing(float x, float z, float toX, float toZ)
    {
        var host = Scene();
        // The scene's camera stands at z 4 looking towards lower z, so z 10 and 11 lie behind it
        // and z -200 and -201 far in front.
        var far = host.Find("Room").Child("Far").At(x, 0, z);
        far.Box(1, 1, 1, Rgba.White);
        var list = new DrawList();
        list.Gather(host.World);
        far.Transform.LocalPosition = new Vector3(toX, 0, toZ);
        host.Frames(1);
        list.Gather(host.World);
        Assert.True(list.RoomChanged);
        var p = Assert.IsType<Vector4>(list.RoomDirty);
        // The answer is an empty rectangle and not null, because null beside RoomChanged would ask
        // for the whole room.
        Assert.Equal(0, p.Z * p.W);
    }

    [Fact]
    public void The_size_drawn_at_counts_as_a_change()
    {
        var host = Scene();
        var list = new DrawList();
        list.Gather(host.World, 540);
        // Gathering twice with no frame between must compare equal, which leaves the size as the
        // one difference in the third call.
        list.Gather(host.World, 540);
        Assert.False(list.Changed);
        list.Gather(host.World, 720);
        Assert.True(list.Changed);
    }

    [Fact]
    public void Gathering_a_steady_frame_allocates_nothing()
    {
        var host = Scene();
        var list = new DrawList();
        // The first gathering may allocate the lists that later ones reuse, so it is kept out of
        // the measurement.
        list.Gather(host.World);
        // Counted for this thread alone, so tests running beside this one do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) list.Gather(host.World);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
