using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main.Rooms.Living;

/// <summary>
/// Small building calls of the living room on top of the room kit, in a namespace of their own so
/// no other area picks them up by accident. Positions are area-local, sizes full extents along the
/// area's axes.
/// </summary>
internal static class LivingRoomKit
{
    public static GameObject Ball(this GameObject parent, string name, float dia, Vector3 center, Rgba color, bool unlit = false) =>
        parent.Solid(name, Shape.Sphere, new Vector3(dia), center, color, unlit: unlit);

    /// <summary>A box stretched between two points (a cable, a rod).</summary>
    public static GameObject Strut(this GameObject parent, string name, Vector3 from, Vector3 to, float thick, Rgba color)
    {
        var d = to - from;
        var o = parent.Child(name).At((from + to) / 2);
        o.Transform.LocalRotation = ItemLook.FromUp(d);
        return o.Shape(Shape.Box, new Vector3(thick, d.Length(), thick), color);
    }

    /// <summary>Moves an object under another, keeping where it stands in the world.</summary>
    public static GameObject Under(this GameObject o, GameObject parent)
    {
        o.Transform.SetParent(parent.Transform, keepWorld: true);
        return o;
    }

    /// <summary>
    /// A close-up camera with its shield: an inert 8 x 8 m pane through the given point. The pane is
    /// square to the given normal (the wall or floor behind the subject), or to the view without one.
    /// </summary>
    public static Camera View(this GameObject area, string name, Vector3 pos, Vector3 target, Vector3 shieldAt, Vector3? shieldNormal = null) =>
        CloseUps.Make(area, name, pos, target, Kit.Area.IndoorSky, Shield.Behind(shieldAt, shieldNormal));

    /// <summary>A close-up with nothing to tap in it: its shield stands just in front of the camera.</summary>
    public static Camera ReadOnlyView(this GameObject area, string name, Vector3 pos, Vector3 target) =>
        CloseUps.Make(area, name, pos, target, Kit.Area.IndoorSky, Shield.BeforeCamera);

    /// <summary>The object of a lock or spot: a tap target with its own audio source.</summary>
    public static GameObject Panel(this GameObject o) => o.Sound();

    /// <summary>
    /// A pick-up: the item's own look at the given size (its largest extent), standing on a point,
    /// turned to face the viewer (yaw as the wall's quads), or lying with its face up and its top
    /// towards the wall; its tap box is never smaller than 5 cm.
    /// </summary>
    public static GameObject PickupAt(this GameObject parent, GameObject area, string name, Item.Type kind, Vector3 standingOn, float size,
        Grab handler, float yaw = 0, bool lying = false)
    {
        var (o, shift) = Pickups.Make(kind, Fit.Side(size), lying ? Rest.Lying(yaw) : Rest.Standing(yaw), Clicks.Pickup, handler, name, minTap: 0.05f);
        var turn = o.Transform.LocalRotation;
        o.Transform.SetParent(parent.Transform);
        o.Transform.Position = area.Transform.Position + standingOn + shift;
        o.Transform.Rotation = turn;
        return o;
    }
}
