using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>Which way a rod or a cylinder lies: standing along y, or lying along x or z.</summary>
public enum Axis { Y, X, Z }

/// <summary>Where a piece stands in its area: a point (on the floor under it, or on the wall it hangs on) and a turn about the vertical, in degrees.</summary>
public readonly record struct Placement(Vector3 At, float Yaw = 0);

/// <summary>A piece as built: its area, its name, where it stood and every object made in its frame.</summary>
public sealed class PieceRecord
{
    public PieceRecord(string area, string name, Placement placement)
    {
        Area = area;
        Name = name;
        Placement = placement;
    }

    public string Area { get; }
    public string Name { get; }
    public Placement Placement { get; }
    public List<GameObject> Built { get; } = new();

    /// <summary>The piece's own frame, to find where one of its points stands in the area.</summary>
    public Piece Frame { get; internal set; } = null!;
}

/// <summary>
/// A tap target, the drawn thing it stands for, and the camera it is tapped through, standing
/// where it is (a close-up's) or at a viewpoint (the ring's main camera).
/// </summary>
public readonly record struct TapTarget(GameObject Target, GameObject StandsFor, Camera View, Transform? From = null);

/// <summary>
/// What the room builders are asked and what the kit made. Asked: which areas to build (all,
/// in the table's order, unless told otherwise) and pieces to stand elsewhere than the builder
/// says ("Area/Piece"); made: every piece with its objects and every tap target with what it
/// stands for. Tests build the scene with one of their own to move a piece or leave an area out.
/// </summary>
public sealed class RoomLayout
{
    public IReadOnlyList<AreaPlan>? Areas { get; init; }
    public Dictionary<string, Placement> Moved { get; } = new(StringComparer.Ordinal);

    /// <summary>What the latest build made: a scene loaded again starts the record afresh.</summary>
    public List<PieceRecord> Pieces { get; } = new();
    public List<TapTarget> Targets { get; } = new();

    internal void Restart()
    {
        Pieces.Clear();
        Targets.Clear();
    }

    public PieceRecord Piece(string area, string name) =>
        Pieces.FirstOrDefault(p => p.Area == area && p.Name == name)
        ?? throw new KeyNotFoundException($"no piece {area}/{name} (pieces: {string.Join(", ", Pieces.Select(p => p.Area + "/" + p.Name))})");
}
