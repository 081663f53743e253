using System.Numerics;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>The shells of the small indoor areas.</summary>
public static class Shells
{
    /// <summary>
    /// Floor, far wall, side walls and ceiling round a footprint (width, height, depth) centred on
    /// the frame's origin, open to the south where the area camera stands; the walls stand just
    /// outside the footprint.
    /// </summary>
    public static void Indoors(this Piece shell, Vector3 size, Rgba floor, Rgba walls, Rgba ceiling, Picture? back = null, Picture? sides = null)
    {
        var (w, h, d) = (size.X, size.Y, size.Z);
        shell.Box("Floor", new(w, 0.02f, d), new(0, -0.01f, 0), floor);
        shell.Box("NorthWall", new(w, h, 0.1f), new(0, h / 2, -(d / 2 + 0.05f)), walls, back);
        shell.Box("WestWall", new(0.1f, h, d), new(-(w / 2 + 0.05f), h / 2, 0), walls, sides);
        shell.Box("EastWall", new(0.1f, h, d), new(w / 2 + 0.05f, h / 2, 0), walls, sides);
        shell.Box("Ceiling", new(w, 0.02f, d), new(0, h + 0.01f, 0), ceiling);
    }
}
