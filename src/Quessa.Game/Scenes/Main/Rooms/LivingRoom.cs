using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The living room: the ring of the main camera (its four walls), every piece of furniture with
/// its close-ups, and the four doors and the cracked wall that lead on to the other areas.
/// </summary>
public static partial class LivingRoom
{
    /// <summary>The ring of wall viewpoints, in turn-right order.</summary>
    public static readonly string[] ViewpointNames = { "VP_LR_Sofa", "VP_LR_Record", "VP_LR_TV", "VP_LR_Bar" };

    private static readonly Rgba Cream = Rgba.Hex(0xEDE3CF), FrameWhite = Rgba.Hex(0xF7F4EC), Dark = Rgba.Hex(0x2A1E14),
        Brass = Rgba.Hex(0xC9A23A), Steel = Rgba.Hex(0x9AA3AD);

    // Screen-facing turns of quads on the north and east walls.
    private const float NorthFace = 0, EastFace = -90;
    private static readonly Vector3 Up = Vector3.UnitY;

    // Out of the wall or face a piece stands against, in the piece's own frame.
    private static readonly Vector3 Out = Vector3.UnitZ;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var a = room.Root;
        var shell = Shell(room);
        Viewpoints(shell);
        SouthWall(room);
        WestWall(room);
        NorthWall(room);
        EastWall(room);
    }

    /// <summary>Floor, ceiling, the four walls, the rug and the lamp, with its light hung below it.</summary>
    private static Piece Shell(Area room)
    {
        var shell = room.Piece("Shell");
        var parts = shell.On(shell.Group("Shell"));
        parts.Box("Floor", V(9, 0.02f, 9), V(0, -0.01f, 0), Rgba.Hex(0xB08A5A));
        parts.Box("Ceiling", V(9, 0.02f, 9), V(0, 3.01f, 0), Rgba.Hex(0xF2EFE8));
        parts.Box("Wall_North", V(9, 3, 0.1f), V(0, 1.5f, -4.55f), Cream);
        parts.Box("Wall_South", V(9, 3, 0.1f), V(0, 1.5f, 4.55f), Cream);
        parts.Box("Wall_West", V(0.1f, 3, 9), V(-4.55f, 1.5f, 0), Cream);
        parts.Box("Wall_East", V(0.1f, 3, 9), V(4.55f, 1.5f, 0), Cream);
        parts.Box("Rug", V(3, 0.01f, 2), V(0, 0.005f, 0), Rgba.Hex(0xC96F4A));
        parts.Ball("Lamp", 0.35f, V(0, 2.75f, 0), Rgba.Hex(0xFFF6D8), unlit: true);
        parts.Rod("Lamp_Cord", 0.015f, 0.1f, V(0, 2.95f, 0), Rgba.Hex(0x444444));
        // Hung well below the lamp, so the ceiling above it does not burn white.
        shell.PointLight("Lamp_Light", V(0, 1.9f, 0), 12, 1.35f, Rgba.Hex(0xFFF3DC));
        return shell;
    }

    /// <summary>The ring of the main camera: one viewpoint in front of each wall, looking square at it.</summary>
    private static void Viewpoints(Piece shell)
    {
        var ctx = shell.Area.Context;
        var vps = shell.On(shell.Group("Viewpoints"));
        (Vector3 At, Vector3 LookAt)[] placements =
        {
            (V(0, 1.6f, -3.4f), V(0, 0.9f, 4.5f)),
            (V(3.4f, 1.6f, 0), V(-4.5f, 0.9f, 0)),
            (V(0, 1.6f, 3.4f), V(0, 0.9f, -4.5f)),
            (V(-3.4f, 1.6f, 0), V(4.5f, 0.9f, 0)),
        };
        for (var i = 0; i < placements.Length; i++)
        {
            var vp = vps.Group(ViewpointNames[i], placements[i].At);
            vp.LookAt(shell.Area.Root.Transform.Position + vps.ToArea(placements[i].LookAt));
            ctx.Viewpoints.Add(vp.Transform);
        }
        // The camera manager puts the main camera here at scene start; until then it stands here too.
        var main = ctx.MainCamera!.Transform;
        main.Position = ctx.Viewpoints[0].Position;
        main.Rotation = ctx.Viewpoints[0].Rotation;
    }

    /// <summary>A wall of the ring as its hotspots are seen: through the main camera standing at the wall's viewpoint.</summary>
    private readonly record struct RingWall(Camera Camera, Transform Viewpoint)
    {
        public RingWall(Area room, int viewpoint) : this(room.Context.MainCamera!, room.Context.Viewpoints[viewpoint])
        {
        }

        /// <summary>A target tapped from the ring at this wall.</summary>
        public GameObject Hotspot(Piece on, string name, Vector3 size, Vector3 at, GameObject standsFor, bool tappable = true) =>
            on.Hotspot(name, size, at, standsFor, Camera, Viewpoint, tappable: tappable);
    }

    /// <summary>What a door of the room is made of, for its lock to use.</summary>
    private sealed record DoorParts(GameObject Leaf, GameObject LeafOpen, GameObject Beyond, GameObject Lock, GameObject Doorway,
        ShapeRenderer[] Cells, GameObject[] CellTaps)
    {
        /// <summary>Binds the lock: each cell's tap to its press with the cell's place; its opening swings the leaf open on the room behind.</summary>
        public void Wire(Action<int> press, EventList cleared)
        {
            for (var k = 0; k < CellTaps.Length; k++) CellTaps[k].OnTap(press, k);
            cleared.Add(Leaf.SetActive, false).Add(LeafOpen.SetActive, true).Add(Beyond.SetActive, true);
        }
    }

    /// <summary>
    /// A door of the room as a piece (at the foot of the wall under its middle, facing into the
    /// room): its frame, the closed leaf with the five cells of its lock, the leaf swung open and
    /// the room behind (hidden), the lock's own object just behind the leaf, which pushes the
    /// door's close-up where the cells are pressed, and the doorway between the two, which the
    /// area behind the door claims and the lock switches on when it opens.
    /// </summary>
    private static DoorParts Door(Area room, RingWall wall, string name, Vector3 at, float yaw, Rgba color, Picture beyond, bool outdoor,
        Picture firstMark)
    {
        var door = room.Piece(name, at, yaw);
        var view = door.CloseUp("ZC_" + name, eye: V(0, 1.35f, 0.8f), look: V(0, 1.35f, 0.06f), Shield.Behind(V(0, 1.35f, 0.02f), Out));
        door.Box(name + "_Frame", V(1.1f, 2.25f, 0.04f), V(0, 1.125f, 0.02f), FrameWhite);
        var leaf = door.Box(name + "_LeafClosed", V(0.9f, 2.1f, 0.04f), V(0, 1.05f, 0.06f), color);
        var onLeaf = door.On(leaf);
        onLeaf.Ball(name + "_Knob", 0.06f, V(0.38f, -0.05f, 0.03f), Brass);
        var cellsAt = Enumerable.Range(0, 5).Select(k => V(-0.16f + 0.08f * k, 0.3f, 0.025f)).ToArray();
        var (cells, taps) = MarkCells(door.On(onLeaf.Group(name + "_Cells")), view, name + "_Cell", cellsAt, 0.07f, firstMark);
        var open = door.Box(name + "_LeafOpen", V(0.04f, 2.1f, 0.9f), V(-0.43f, 1.05f, 0.5f), color).Hidden();
        var behind = door.Quad(name + "_Beyond", 0.9f, 2.1f, V(0, 1.05f, 0.045f), 0, Rgba.White, beyond, unlit: outdoor).Hidden();
        var lockObject = wall.Hotspot(door, name + "_Lock", V(0.9f, 2.1f, 0.02f), V(0, 1.05f, -0.01f), leaf).Sound();
        lockObject.ZoomsTo(view);
        var doorway = room.Links.Doorway(wall.Hotspot(door, name + "_Doorway", V(0.9f, 2.1f, 0.02f), V(0, 1.05f, 0), behind, tappable: false));
        return new DoorParts(leaf, open, behind, lockObject, doorway, cells, taps);
    }

    /// <summary>
    /// A row of mark cells drawn on a face (in its frame, +z out of it), every one on its first
    /// mark, each with its tap box 1 cm proud in the lock's close-up.
    /// </summary>
    private static (ShapeRenderer[] Cells, GameObject[] Taps) MarkCells(Piece face, Camera lockView, string prefix, Vector3[] at, float size,
        Picture first)
    {
        var cells = new ShapeRenderer[at.Length];
        var taps = new GameObject[at.Length];
        for (var k = 0; k < at.Length; k++)
        {
            var cell = face.Quad(prefix + k, size, size, at[k], 0, Rgba.White, first);
            cells[k] = cell.GetComponent<ShapeRenderer>()!;
            taps[k] = face.Target(lockView, prefix + k + "_Tap", V(size, size, 0.01f), at[k] + Out * 0.01f, cell);
        }
        return (cells, taps);
    }

    /// <summary>Round push buttons standing out of a face (in its frame) along x, each with its tap box in the lock's close-up.</summary>
    private static GameObject[] PushButtons(Piece face, Camera lockView, string prefix, string[] names, Rgba[] colours, float[] xs, float dia)
    {
        var taps = new GameObject[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var button = face.Rod(prefix + names[k], dia, 0.015f, V(xs[k], 0, 0.015f), colours[k], Axis.Z);
            taps[k] = face.Target(lockView, prefix + names[k] + "_Tap", V(dia, dia, 0.01f), V(xs[k], 0, 0.03f), button);
        }
        return taps;
    }
}
