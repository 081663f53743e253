using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main.Rooms;

public static partial class LivingRoom
{
    // Ring indices of the walls whose pieces take taps from the ring.
    private const int TVWall = 2, BarWall = 3;

    /// <summary>A tap target of the ring: the main camera sees it standing at the wall's viewpoint.</summary>
    private static GameObject RingHotspot(Piece piece, string name, Vector3 size, Vector3 at, GameObject standsFor, int wall) =>
        piece.Hotspot(name, size, at, standsFor, piece.Area.Context.MainCamera!, piece.Area.Context.Viewpoints[wall]);

    /// <summary>
    /// A row of pictured quads on a face (cells, icon buttons, dial faces) at x along the row, each
    /// with its tap box a centimetre proud in the lock's close-up; a dial's or wheel's tap box
    /// carries the sound its component plays. Returns each quad's drawing, whose picture the lock
    /// sets, with its tap box.
    /// </summary>
    private static (ShapeRenderer Face, GameObject Tap)[] ButtonRow(Piece on, Camera lockView, string prefix, string[] names, float[] xs,
        float y, float z, Vector2 size, Func<int, Picture> picture, bool sound = false)
    {
        var row = new (ShapeRenderer, GameObject)[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var face = on.Quad(prefix + names[k], size.X, size.Y, new(xs[k], y, z), 0, Rgba.White, picture(k));
            var tapSize = new Vector3(size.X, size.Y, 0.01f);
            var tapAt = new Vector3(xs[k], y, z + 0.01f);
            var tap = sound ? on.Spot(lockView, prefix + names[k] + "_Tap", tapSize, tapAt, face) : on.Target(lockView, prefix + names[k] + "_Tap", tapSize, tapAt, face);
            row[k] = (face.GetComponent<ShapeRenderer>()!, tap);
        }
        return row;
    }

    /// <summary>Binds each button of a row to the lock's press with its place in the row (a cell's position, a button's value).</summary>
    private static void BindRow((ShapeRenderer Face, GameObject Tap)[] row, Action<int> press)
    {
        for (var k = 0; k < row.Length; k++) row[k].Tap.OnTap(press, k);
    }

    /// <summary>Puts a dial's or wheel's own component on each tap box of a row, made for the face it turns, and binds its tap.</summary>
    private static T[] Steppers<T>((ShapeRenderer Face, GameObject Tap)[] row, Func<ShapeRenderer, T> make, Action<T, GameObject> bind) where T : Component =>
        row.Select(b =>
        {
            var stepper = b.Tap.Add(make(b.Face));
            bind(stepper, b.Tap);
            return stepper;
        }).ToArray();

    /// <summary>The drawings of a row, for a mark lock's cells.</summary>
    private static ShapeRenderer[] Faces((ShapeRenderer Face, GameObject Tap)[] row) => row.Select(b => b.Face).ToArray();

    /// <summary>"0", "1", ... for cells and dials named by their place in the row.</summary>
    private static string[] Numbered(int n) => Enumerable.Range(0, n).Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>n places along a row, from the first one step apart.</summary>
    private static float[] Spaced(int n, float first, float step) => Enumerable.Range(0, n).Select(k => first + step * k).ToArray();

    /// <summary>
    /// A door in its wall piece (the frame at the foot of the wall, under the door's middle): the
    /// door frame, the closed leaf (returned, for the lock's parts) with its knob away from the
    /// hinge, the leaf swung open into the room on the hinge side (+1 right, -1 left) and the room
    /// behind it (both hidden), the lock's own object over the leaf, pushing its close-up, and the
    /// doorway over it, which the area behind the door claims and the lock switches: off until it
    /// opens, on from then on.
    /// </summary>
    private static (GameObject Leaf, GameObject Lock, GameObject Doorway, GameObject Open, GameObject Beyond) WallDoor(Piece door, string name,
        Rgba color, float hinge, Picture beyond, bool outdoor, Camera lockView, int wall)
    {
        door.Box(name + "_Frame", new(1.1f, 2.25f, 0.04f), new(0, 1.125f, 0.02f), FrameWhite);
        var leaf = door.Box(name + "_LeafClosed", new(0.9f, 2.1f, 0.04f), new(0, 1.05f, 0.06f), color);
        door.On(leaf).Ball(name + "_Knob", 0.06f, new(-0.38f * hinge, -0.05f, 0.03f), Brass);
        var open = door.Box(name + "_LeafOpen", new(0.04f, 2.1f, 0.9f), new(0.43f * hinge, 1.05f, 0.5f), color).Hidden();
        var room = door.Quad(name + "_Beyond", 0.9f, 2.1f, new(0, 1.05f, 0.045f), 0, Rgba.White, beyond, unlit: outdoor).Hidden();
        var lockObject = RingHotspot(door, name + "_Lock", new(0.9f, 2.1f, 0.02f), new(0, 1.05f, -0.01f), leaf, wall).Sound();
        lockObject.ZoomsTo(lockView);
        var doorway = door.Area.Links.Doorway(RingHotspot(door, name + "_Doorway", new(0.9f, 2.1f, 0.02f), new(0, 1.05f, 0), room, wall));
        return (leaf, lockObject, doorway, open, room);
    }
}
