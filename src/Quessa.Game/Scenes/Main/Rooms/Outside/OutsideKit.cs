using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes.Main.Rooms.Outside;

/// <summary>
/// Helpers shared by the garden, shed, stairs and second floor: puzzle hotspots and pick-ups
/// laid the way they rest.
/// </summary>
public static class OutsideKit
{
    /// <summary>The object a puzzle component will sit on: a tap target with its own audio source.</summary>
    public static GameObject PuzzleSpot(this GameObject area, Camera view, string name, Vector3 size, Vector3 center) =>
        view.Target(area, name, size, center).Sound();

    /// <summary>A lock's object: its tap target, audio source and the push of its close-up.</summary>
    public static GameObject LockSpot(this GameObject area, Camera view, string name, Vector3 size, Vector3 center, Camera closeUp)
    {
        var o = area.PuzzleSpot(view, name, size, center);
        o.ZoomsTo(closeUp);
        return o;
    }

    /// <summary>
    /// An item lying in the room in its own look. The look comes turned into its display pose;
    /// <paramref name="pose"/> undoes that and <paramref name="turn"/> lays it as it rests here,
    /// scaled so its longest side is <paramref name="longest"/> metres, centred on the point.
    /// </summary>
    public static GameObject LayItem(this GameObject parent, string name, Item.Type kind, Vector3 center, float longest,
        Vector3 pose, Quaternion turn, Grab grip = Grab.Obj, bool tappable = true)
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
        return o.Takeable(kind, Vector3.Max(look.Extent, new Vector3(0.02f)), Clicks.Pickup, grip, tappable);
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
