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
}
