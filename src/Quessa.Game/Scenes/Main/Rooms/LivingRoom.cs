using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Scenes.Main.Rooms.Living;
using static Quessa.Game.Scenes.Main.Rooms.Living.LivingRoomKit;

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

    // Screen-facing turns of quads on each wall, and the directions from each wall into the room.
    private const float SouthFace = 180, WestFace = 90, NorthFace = 0, EastFace = -90;
    private static readonly Vector3 FromSouth = -Vector3.UnitZ, FromWest = Vector3.UnitX, FromNorth = Vector3.UnitZ,
        FromEast = -Vector3.UnitX, Up = Vector3.UnitY;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var a = room.Root;
        Shell(a);
        Viewpoints(ctx, a);
        SouthWall(ctx, a);
        WestWall(ctx, a);
        NorthWall(room);
        EastWall(room);
    }

    private static void Shell(GameObject a)
    {
        var shell = a.Child("Shell");
        shell.BoxAt("Floor", V(9, 0.02f, 9), V(0, -0.01f, 0), Rgba.Hex(0xB08A5A));
        shell.BoxAt("Ceiling", V(9, 0.02f, 9), V(0, 3.01f, 0), Rgba.Hex(0xF2EFE8));
        shell.BoxAt("Wall_North", V(9, 3, 0.1f), V(0, 1.5f, -4.55f), Cream);
        shell.BoxAt("Wall_South", V(9, 3, 0.1f), V(0, 1.5f, 4.55f), Cream);
        shell.BoxAt("Wall_West", V(0.1f, 3, 9), V(-4.55f, 1.5f, 0), Cream);
        shell.BoxAt("Wall_East", V(0.1f, 3, 9), V(4.55f, 1.5f, 0), Cream);
        shell.BoxAt("Rug", V(3, 0.01f, 2), V(0, 0.005f, 0), Rgba.Hex(0xC96F4A));
        shell.Ball("Lamp", 0.35f, V(0, 2.75f, 0), Rgba.Hex(0xFFF6D8), unlit: true);
        shell.Rod("Lamp_Cord", 0.015f, 0.1f, V(0, 2.95f, 0), Rgba.Hex(0x444444));
        // Hung well below the lamp, so the ceiling above it does not burn white.
        a.PointLight("Lamp_Light", V(0, 1.9f, 0), 12, 1.35f, Rgba.Hex(0xFFF3DC));
    }

    private static void Viewpoints(MainContext ctx, GameObject a)
    {
        var vps = a.Child("Viewpoints");
        (Vector3 At, Vector3 LookAt)[] placements =
        {
            (V(0, 1.6f, -3.4f), V(0, 0.9f, 4.5f)),
            (V(3.4f, 1.6f, 0), V(-4.5f, 0.9f, 0)),
            (V(0, 1.6f, 3.4f), V(0, 0.9f, -4.5f)),
            (V(-3.4f, 1.6f, 0), V(4.5f, 0.9f, 0)),
        };
        for (var i = 0; i < placements.Length; i++)
        {
            var vp = vps.Child(ViewpointNames[i]).At(placements[i].At).LookAt(a.Transform.Position + placements[i].LookAt);
            ctx.Viewpoints.Add(vp.Transform);
        }
        // The camera manager puts the main camera here at scene start; until then it stands here too.
        var main = ctx.MainCamera!.Transform;
        main.Position = ctx.Viewpoints[0].Position;
        main.Rotation = ctx.Viewpoints[0].Rotation;
    }

    /// <summary>
    /// A door of the room: its frame, the closed leaf (returned, for the lock's parts), the swung-open
    /// leaf and the room behind (hidden), the lock's own object over the leaf, and the doorway a
    /// little nearer the viewer, whose tap the area behind the door binds.
    /// </summary>
    private static GameObject Door(MainContext ctx, GameObject a, string name, Vector3 leafAt, Vector3 inward, Rgba color,
        Vector3 openAt, Vector3 knobAt, Picture beyond, bool outdoor, Camera lockView)
    {
        var alongZ = MathF.Abs(inward.X) > 0.5f;
        Vector3 Flat(float w, float h, float d) => alongZ ? V(d, h, w) : V(w, h, d);
        var face = inward == FromSouth ? SouthFace : inward == FromWest ? WestFace : inward == FromNorth ? NorthFace : EastFace;

        var frameAt = leafAt - inward * 0.04f;
        a.BoxAt(name + "_Frame", Flat(1.1f, 2.25f, 0.04f), V(frameAt.X, 1.125f, frameAt.Z), FrameWhite);
        var leaf = a.BoxAt(name + "_LeafClosed", Flat(0.9f, 2.1f, 0.04f), leafAt, color);
        a.Ball(name + "_Knob", 0.06f, knobAt, Brass).Under(leaf);
        a.BoxAt(name + "_LeafOpen", Flat(0.04f, 2.1f, 0.9f), openAt, color).Hidden();
        a.QuadAt(name + "_Beyond", 0.9f, 2.1f, leafAt - inward * 0.015f, face, Rgba.White, beyond, unlit: outdoor).Hidden();

        a.Hotspot(name + "_Lock", Flat(0.9f, 2.1f, 0.02f), leafAt - inward * 0.07f).Panel().ZoomsTo(lockView);
        // Until the lock can open, the doorway is on, so every area can be walked into.
        ctx.Links.Doorway(a.Hotspot(name + "_Doorway", Flat(0.9f, 2.1f, 0.02f), leafAt - inward * 0.06f));
        return leaf;
    }

    /// <summary>A row of pictured quads (cells, icon buttons, dial faces) under a group, with their tap boxes under the view.</summary>
    private static void QuadRow(GameObject a, GameObject group, Camera view, string prefix, IReadOnlyList<Vector3> at, float w, float h,
        float face, Func<int, Picture> picture, Vector3 toViewer, bool ownSound = false)
    {
        for (var k = 0; k < at.Count; k++)
        {
            a.QuadAt(prefix + k, w, h, at[k], face, Rgba.White, picture(k)).Under(group);
            var tap = view.Target(a, prefix + k + "_Tap", TapSize(w, h, toViewer), at[k] + toViewer * 0.01f);
            if (ownSound) tap.Sound();
        }
    }

    private static Vector3 TapSize(float w, float h, Vector3 toViewer) =>
        MathF.Abs(toViewer.X) > 0.5f ? V(0.01f, h, w) : V(w, h, 0.01f);

    /// <summary>Round push buttons standing out of a face, each with its tap box under the view.</summary>
    private static void DiscButtons(GameObject a, GameObject group, Camera view, string prefix, string[] names, Rgba[] colours,
        IReadOnlyList<Vector3> at, float dia, Vector3 toViewer)
    {
        var axis = MathF.Abs(toViewer.X) > 0.5f ? Axis.X : Axis.Z;
        for (var k = 0; k < names.Length; k++)
        {
            a.Rod(prefix + names[k], dia, 0.015f, at[k], colours[k], axis).Under(group);
            view.Target(a, prefix + names[k] + "_Tap", TapSize(dia, dia, toViewer), at[k] + toViewer * 0.015f);
        }
    }

    /// <summary>The dark inside of an opened container, under its open part.</summary>
    private static void Inside(GameObject a, GameObject open, string name, float w, float d, Vector3 at) =>
        a.PlaneAt(name, w, d, at, Dark).Under(open);
}
