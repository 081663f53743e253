using System.Globalization;
using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// What the pieces of the four walls share: where the walls stand and how a piece against one is
/// turned, the ring's hotspots, the doors, and the rows of buttons, cells and dials of the locks.
/// </summary>
public static partial class LivingRoom
{
    private static readonly Rgba FrameWhite = Rgba.Hex(0xF7F4EC), Brass = Rgba.Hex(0xC9A23A), Dark = Rgba.Hex(0x2A1E14),
        DrawerWood = Rgba.Hex(0xA0703C);

    // The walls' inner faces, where a wall piece (a door, the cracked patch, the socket, the cupboards) has its origin.
    private const float SouthWallZ = 4.5f, WestWallX = -4.5f, NorthWallZ = -4.5f, EastWallX = 4.5f;

    // The turn of a piece standing against each wall, so that its front faces into the room.
    private const float FacingNorth = 180, FacingEast = 90, FacingSouth = 0, FacingWest = -90;

    // Each wall's place in the ring (its viewpoint in ViewpointNames), where its hotspots are tapped from.
    private const int SofaWall = 0, RecordWall = 1, TVWall = 2, BarWall = 3;

    // Out of the wall or face a piece stands against, and up from the floor, in the piece's own frame.
    private static readonly Vector3 Out = Vector3.UnitZ, Up = Vector3.UnitY;

    /// <summary>A tap target of the ring: the main camera sees it standing at the wall's viewpoint.</summary>
    private static GameObject RingHotspot(Piece on, string name, Vector3 size, Vector3 at, GameObject standsFor, int wall, bool tappable = true) =>
        on.Hotspot(name, size, at, standsFor, on.Area.Context.MainCamera!, on.Area.Context.Viewpoints[wall], tappable: tappable);

    /// <summary>What a door's lock is wired to: the closed leaf its buttons, cells or dials stand on, and what its opening switches.</summary>
    private sealed record DoorParts(GameObject Leaf, GameObject LeafOpen, GameObject Beyond, GameObject Lock, GameObject Doorway)
    {
        /// <summary>The lock's opening swings the leaf open on the room behind.</summary>
        public void Opens(EventList cleared) => cleared.Add(Leaf.SetActive, false).Add(LeafOpen.SetActive, true).Add(Beyond.SetActive, true);
    }

    /// <summary>
    /// A door in its wall piece (the frame at the foot of the wall, under the door's middle), its
    /// objects named after the piece: the door frame, the closed leaf with its knob away from the
    /// hinge, the leaf swung open into the room on the hinge side (+1 right, -1 left) and the room
    /// behind it (both hidden), the lock's own object just behind the leaf, pushing the lock's
    /// close-up, and the doorway between the two, which the area behind the door claims and the
    /// lock switches on when it opens.
    /// </summary>
    private static DoorParts Door(Piece door, int wall, Rgba color, float hinge, Picture beyond, bool outdoor, Camera lockView)
    {
        var name = door.Name;
        door.Box(name + "_Frame", new(1.1f, 2.25f, 0.04f), new(0, 1.125f, 0.02f), FrameWhite);
        var leaf = door.Box(name + "_LeafClosed", new(0.9f, 2.1f, 0.04f), new(0, 1.05f, 0.06f), color);
        door.On(leaf).Ball(name + "_Knob", 0.06f, new(-0.38f * hinge, -0.05f, 0.03f), Brass);
        var open = door.Box(name + "_LeafOpen", new(0.04f, 2.1f, 0.9f), new(0.43f * hinge, 1.05f, 0.5f), color).Hidden();
        var room = door.Quad(name + "_Beyond", 0.9f, 2.1f, new(0, 1.05f, 0.045f), 0, Rgba.White, beyond, unlit: outdoor).Hidden();
        var lockObject = RingHotspot(door, name + "_Lock", new(0.9f, 2.1f, 0.02f), new(0, 1.05f, -0.01f), leaf, wall).Sound();
        lockObject.ZoomsTo(lockView);
        var doorway = door.Area.Links.Doorway(RingHotspot(door, name + "_Doorway", new(0.9f, 2.1f, 0.02f), new(0, 1.05f, 0), room, wall, tappable: false));
        return new DoorParts(leaf, open, room, lockObject, doorway);
    }

    /// <summary>The drawings of a lock's buttons, cells or dials and their tap boxes, in the row's order.</summary>
    private sealed record Row(ShapeRenderer[] Faces, GameObject[] Taps);

    /// <summary>
    /// A row of pictured quads on a face (cells, icon buttons, dial faces) at x along the row, each
    /// with its tap box a centimetre proud in the lock's close-up; a dial's or wheel's tap box
    /// carries the sound its component plays.
    /// </summary>
    private static Row TileRow(Piece on, Camera lockView, string prefix, string[] names, float[] xs, float y, float z, Vector2 size,
        Func<int, Picture> picture, bool sound = false) =>
        MakeRow(on, lockView, prefix, names, xs, y, z, size, 0.01f, sound,
            (name, k, at) => on.Quad(name, size.X, size.Y, at, 0, Rgba.White, picture(k)));

    /// <summary>A row of round push buttons standing out of a face at x along the row, each with its tap box in front of it in the lock's close-up.</summary>
    private static Row PushButtonRow(Piece on, Camera lockView, string prefix, string[] names, Rgba[] colours, float[] xs, float y, float z,
        float dia) =>
        MakeRow(on, lockView, prefix, names, xs, y, z, new(dia, dia), 0.015f, false,
            (name, k, at) => on.Rod(name, dia, 0.015f, at, colours[k], Axis.Z));

    private static Row MakeRow(Piece on, Camera lockView, string prefix, string[] names, float[] xs, float y, float z, Vector2 size, float proud,
        bool sound, Func<string, int, Vector3, GameObject> draw)
    {
        var faces = new ShapeRenderer[names.Length];
        var taps = new GameObject[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var name = prefix + names[k];
            var drawn = draw(name, k, new(xs[k], y, z));
            var tapSize = new Vector3(size.X, size.Y, 0.01f);
            var tapAt = new Vector3(xs[k], y, z + proud);
            taps[k] = sound ? on.Spot(lockView, name + "_Tap", tapSize, tapAt, drawn) : on.Target(lockView, name + "_Tap", tapSize, tapAt, drawn);
            faces[k] = drawn.GetComponent<ShapeRenderer>()!;
        }
        return new Row(faces, taps);
    }

    /// <summary>Puts a dial's or wheel's own component on each tap box of a row, made for the face it turns, and binds its tap.</summary>
    private static T[] Steppers<T>(Row row, Func<ShapeRenderer, T> make, Action<T, GameObject> bind) where T : Component =>
        row.Faces.Zip(row.Taps, (face, tap) =>
        {
            var stepper = tap.Add(make(face));
            bind(stepper, tap);
            return stepper;
        }).ToArray();

    /// <summary>"0", "1", ... for cells and dials named by their place in the row.</summary>
    private static string[] Numbered(int n) => Enumerable.Range(0, n).Select(k => k.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>n places along a row, from the first one step apart.</summary>
    private static float[] Spaced(int n, float first, float step) => Enumerable.Range(0, n).Select(k => first + step * k).ToArray();
}
