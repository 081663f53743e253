using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The area-coordinate calls of the areas not yet built through pieces (see <see cref="Kit.Piece"/>);
/// they go when the last such area does. Positions are area-local (the area root sits at the
/// area's world origin, unturned), sizes are full extents, angles in degrees.
/// </summary>
public static class RoomKit
{

    public static GameObject Solid(this GameObject parent, string name, Shape shape, Vector3 size, Vector3 center, Rgba color, Picture? picture = null,
        bool unlit = false) =>
        parent.Child(name).At(center).Shape(shape, size, color, picture, unlit);

    public static GameObject BoxAt(this GameObject parent, string name, Vector3 size, Vector3 center, Rgba color, Picture? picture = null, bool unlit = false) =>
        parent.Solid(name, Shape.Box, size, center, color, picture, unlit);

    /// <summary>A vertical quad; yaw 0 faces +z (a north-wall picture), 180 a south wall, 90 a west wall, -90 an east wall.</summary>
    public static GameObject QuadAt(this GameObject parent, string name, float w, float h, Vector3 center, float yaw, Rgba color, Picture? picture = null,
        bool unlit = false) =>
        parent.Child(name).At(center).Turned(0, yaw, 0).Shape(Shape.Quad, new Vector3(w, h, 0), color, picture, unlit);

    /// <summary>A flat plane facing up; its picture's top edge points to -z.</summary>
    public static GameObject PlaneAt(this GameObject parent, string name, float w, float d, Vector3 center, Rgba color, Picture? picture = null,
        bool unlit = false) =>
        parent.Child(name).At(center).Shape(Shape.Plane, new Vector3(w, 0, d), color, picture, unlit);

    /// <summary>An invisible tap target: only a box collider (an untappable one waits to be switched on).</summary>
    public static GameObject Hotspot(this GameObject parent, string name, Vector3 size, Vector3 center, float yaw = 0, bool tappable = true)
    {
        var o = parent.Child(name).At(center).Turned(0, yaw, 0);
        o.Add(new BoxCollider { Size = size, Enabled = tappable });
        return o;
    }

    /// <summary>
    /// A close-up camera under the area's "Cameras" object, looking from pos at target. With a
    /// shield point, the camera carries an inert 8 x 8 m collider through that point, square to its
    /// view, which swallows taps that would reach hotspots behind the view's subject.
    /// </summary>
    public static Camera ZoomCamera(this GameObject area, string name, Vector3 pos, Vector3 target, Vector3? shieldAt = null, bool outdoor = false, float fov = 60f) =>
        CloseUps.Make(area, name, pos, target, outdoor ? Kit.Area.OutdoorSky : Kit.Area.IndoorSky, shieldAt is { } p ? Shield.Behind(p) : Shield.None, fov);

    /// <summary>A cylinder (or cone) of a diameter and a length, standing along y or lying along x or z.</summary>
    public static GameObject Rod(this GameObject parent, string name, float dia, float len, Vector3 center, Rgba color, Axis axis = Axis.Y,
        Shape shape = Shape.Cylinder, bool unlit = false)
    {
        var o = parent.Child(name).At(center);
        if (axis == Axis.X) o.Turned(0, 0, 90);
        else if (axis == Axis.Z) o.Turned(90, 0, 0);
        return o.Shape(shape, new Vector3(dia, len, dia), color, unlit: unlit);
    }

    /// <summary>Moves an object under a view's camera, keeping where it stands, so it takes taps only while that view shows.</summary>
    public static GameObject OwnedBy(this GameObject o, Camera view)
    {
        o.Transform.SetParent(view.Transform, keepWorld: true);
        return o;
    }

    /// <summary>A collider-only tap target placed in area coordinates and owned by a view.</summary>
    public static GameObject Target(this Camera view, GameObject area, string name, Vector3 size, Vector3 center, float yaw = 0, bool tappable = true) =>
        area.Hotspot(name, size, center, yaw, tappable).OwnedBy(view);

    public static Light PointLight(this GameObject area, string name, Vector3 pos, float range, float intensity = 1f, Rgba? color = null) =>
        area.Child(name).At(pos).Add(new Light { Kind = LightKind.Point, Range = range, Intensity = intensity, Color = color ?? Rgba.White });
}
