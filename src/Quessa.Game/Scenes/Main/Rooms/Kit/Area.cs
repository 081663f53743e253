using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>
/// One area of the cottage while it is built: its root under the scene's "Rooms" object, at its
/// world origin and unturned (so area-local coordinates are world ones less the origin), and the
/// "Cameras" object its views hang under.
/// </summary>
public sealed class Area
{
    public static readonly Rgba IndoorSky = Rgba.Hex(0x1E1E24);
    public static readonly Rgba OutdoorSky = Rgba.Hex(0x9FD8F5);

    public Area(MainContext ctx, AreaPlan plan)
    {
        Context = ctx;
        Plan = plan;
        Root = ctx.Rooms!.Child(plan.Name).At(plan.Origin);
        Cameras = Root.Child("Cameras");
    }

    public MainContext Context { get; }
    public AreaPlan Plan { get; }
    public string Name => Plan.Name;
    public GameObject Root { get; }
    public GameObject Cameras { get; }

    /// <summary>What the area's views clear to: sky outdoors, a dark room indoors.</summary>
    public Rgba Sky => Plan.Outdoor ? OutdoorSky : IndoorSky;

    /// <summary>The doorways into and out of the area.</summary>
    public Links Links => Context.Links;

    /// <summary>
    /// A piece placed by its one line: a point of the area (on the floor under it, or on the wall it
    /// hangs on) and a turn about the vertical. Its name is the key a test moves it by
    /// ("Area/Piece"); the area's own shell, lights and entry view are a piece at the origin.
    /// </summary>
    public Piece Piece(string name, Vector3 at = default, float yaw = 0)
    {
        var layout = Context.Layout;
        if (layout.Pieces.Any(p => p.Area == Name && p.Name == name)) throw new InvalidOperationException($"two pieces are named {Name}/{name}");
        var placement = layout.Moved.TryGetValue($"{Name}/{name}", out var moved) ? moved : new Placement(at, yaw);
        var record = new PieceRecord(Name, name, placement);
        layout.Pieces.Add(record);
        return record.Frame = new Piece(this, record, Root, placement.At, Transform.Euler(0, placement.Yaw, 0));
    }
}
