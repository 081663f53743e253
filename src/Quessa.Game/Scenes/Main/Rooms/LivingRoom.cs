using System.Numerics;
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

    private static readonly Rgba Cream = Rgba.Hex(0xEDE3CF);

    public static void Build(Area room)
    {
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
        parts.Box("Floor", new(9, 0.02f, 9), new(0, -0.01f, 0), Rgba.Hex(0xB08A5A));
        parts.Box("Ceiling", new(9, 0.02f, 9), new(0, 3.01f, 0), Rgba.Hex(0xF2EFE8));
        parts.Box("Wall_North", new(9, 3, 0.1f), new(0, 1.5f, -4.55f), Cream);
        parts.Box("Wall_South", new(9, 3, 0.1f), new(0, 1.5f, 4.55f), Cream);
        parts.Box("Wall_West", new(0.1f, 3, 9), new(-4.55f, 1.5f, 0), Cream);
        parts.Box("Wall_East", new(0.1f, 3, 9), new(4.55f, 1.5f, 0), Cream);
        parts.Box("Rug", new(3, 0.01f, 2), new(0, 0.005f, 0), Rgba.Hex(0xC96F4A));
        parts.Ball("Lamp", 0.35f, new(0, 2.75f, 0), Rgba.Hex(0xFFF6D8), unlit: true);
        parts.Rod("Lamp_Cord", 0.015f, 0.1f, new(0, 2.95f, 0), Rgba.Hex(0x444444));
        // Hung well below the lamp, so the ceiling above it does not burn white.
        shell.PointLight("Lamp_Light", new(0, 1.9f, 0), 12, 1.35f, Rgba.Hex(0xFFF3DC));
        return shell;
    }

    /// <summary>The ring of the main camera: one viewpoint in front of each wall, looking square at it.</summary>
    private static void Viewpoints(Piece shell)
    {
        var ctx = shell.Area.Context;
        var vps = shell.On(shell.Group("Viewpoints"));
        (Vector3 At, Vector3 LookAt)[] placements =
        {
            (new(0, 1.6f, -3.4f), new(0, 0.9f, 4.5f)),
            (new(3.4f, 1.6f, 0), new(-4.5f, 0.9f, 0)),
            (new(0, 1.6f, 3.4f), new(0, 0.9f, -4.5f)),
            (new(-3.4f, 1.6f, 0), new(4.5f, 0.9f, 0)),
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
}
