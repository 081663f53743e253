using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;

namespace Quessa.Game.Scenes.Main.Rooms.Outside;

/// <summary>
/// Helpers shared by the garden, shed, stairs and second floor: round primitives laid along an
/// axis, tap targets owned by a view, puzzle hotspots and pick-ups laid the way they rest.
/// </summary>
public static class OutsideKit
{
    private static readonly AudioClip PickupClick = Synth.Click("pickup-click");

    /// <summary>A close-up or area camera, hidden until something pushes it.</summary>
    public static Camera Cam(this GameObject area, string name, Vector3 pos, Vector3 target, bool outdoor = false)
    {
        var cam = area.ZoomCamera(name, pos, target, outdoor: outdoor);
        cam.GameObject.Hidden();
        return cam;
    }

    /// <summary>A standing cylinder (or cone) of diameter d and height h.</summary>
    public static GameObject Cyl(this GameObject parent, string name, float d, float h, Vector3 center, Rgba color, Shape shape = Shape.Cylinder) =>
        parent.Solid(name, shape, new Vector3(d, h, d), center, color);

    /// <summary>A cylinder lying along x.</summary>
    public static GameObject CylX(this GameObject parent, string name, float d, float length, Vector3 center, Rgba color) =>
        parent.Cyl(name, d, length, center, color).Turned(0, 0, 90);

    /// <summary>A cylinder lying along z (a disc facing the viewer when it is thin).</summary>
    public static GameObject CylZ(this GameObject parent, string name, float d, float length, Vector3 center, Rgba color, Shape shape = Shape.Cylinder) =>
        parent.Cyl(name, d, length, center, color, shape).Turned(90, 0, 0);

    /// <summary>Moves an object under a view's camera, keeping where it stands, so it takes taps only while that view shows.</summary>
    public static GameObject OwnedBy(this GameObject o, Camera view)
    {
        o.Transform.SetParent(view.Transform, keepWorld: true);
        return o;
    }

    /// <summary>A collider-only tap target placed in area coordinates and owned by a view.</summary>
    public static GameObject Target(this GameObject area, Camera view, string name, Vector3 size, Vector3 center) =>
        area.Hotspot(name, size, center).OwnedBy(view);

    /// <summary>The object a puzzle component will sit on: a tap target with its own audio source.</summary>
    public static GameObject PuzzleSpot(this GameObject area, Camera view, string name, Vector3 size, Vector3 center) =>
        area.Target(view, name, size, center).Sound();

    /// <summary>A lock's object: its tap target, audio source and the push of its close-up.</summary>
    public static GameObject LockSpot(this GameObject area, Camera view, string name, Vector3 size, Vector3 center, Camera closeUp)
    {
        var o = area.PuzzleSpot(view, name, size, center);
        o.ZoomsTo(closeUp);
        return o;
    }

    /// <summary>Which pick-up handler a tap runs; the variants differ in how many child meshes they switch off.</summary>
    public enum Grip { Obj, Book, Wine }

    /// <summary>
    /// An item lying in the room in its own look. The look comes turned into its display pose;
    /// <paramref name="pose"/> undoes that and <paramref name="turn"/> lays it as it rests here,
    /// scaled so its longest side is <paramref name="longest"/> metres, centred on the point.
    /// </summary>
    public static GameObject LayItem(this GameObject parent, string name, Item.Type kind, Vector3 center, float longest,
        Vector3 pose, Quaternion turn, Grip grip = Grip.Obj)
    {
        var look = ItemLooks.Of(kind);
        var unpose = Quaternion.Inverse(Transform.Euler(pose.X, pose.Y, pose.Z));
        var (min, max) = Bounds(look, unpose);
        var size = max - min;
        var scale = longest / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var mid = (min + max) / 2 * scale;

        var o = look.BuildModel();
        o.Name = name;
        o.Transform.SetParent(parent.Transform);
        o.Transform.LocalScale = new Vector3(scale);
        o.Transform.LocalRotation = Quaternion.Normalize(turn * unpose);
        o.Transform.LocalPosition = center - Vector3.Transform(mid, turn);
        o.Sound();
        var pickup = o.Add(new PickupObj { type = kind, pushButton = PickupClick });
        o.Add(new BoxCollider { Size = Vector3.Max(look.Extent, new Vector3(0.02f)) });
        Action handler = grip switch
        {
            Grip.Book => pickup.OnClickBook,
            Grip.Wine => pickup.OnClickWine,
            _ => pickup.OnClickObj,
        };
        o.OnTap(handler, $"{o.Path}.PickupObj.OnClick{grip}");
        return o;
    }

    /// <summary>The look's bounds once turned back out of its pose (corners of every part's box).</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(ItemLook look, Quaternion unpose)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in look.Parts)
        {
            var rot = unpose * p.Rotation;
            var at = Vector3.Transform(p.Position, unpose);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * p.Size;
                var w = at + Vector3.Transform(corner, rot);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    /// <summary>A turn about one axis, in degrees.</summary>
    public static Quaternion Turn(float xDeg, float yDeg, float zDeg) => Transform.Euler(xDeg, yDeg, zDeg);
}
