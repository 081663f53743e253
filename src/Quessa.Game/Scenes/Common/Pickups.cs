using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;

namespace Quessa.Game.Scenes.Common;

/// <summary>Which of a pick-up's tap handlers a tap runs.</summary>
public enum Grab { Obj, Book, Wine, WineKoto, Ido }

/// <summary>How big a pick-up's look is made: its longest side, or as large as fits a box as it rests.</summary>
public readonly record struct Fit(float Longest, Vector3 Box)
{
    public static Fit Side(float metres) => new(metres, default);
    public static Fit Into(Vector3 box) => new(0, box);
}

/// <summary>
/// How a pick-up rests. Standing (as the item box shows it) and lying (on its back, its front face
/// up, its top away from the viewer) stand on the point they are given, turned about the vertical;
/// a pose of its own undoes the look's display pose, turns it as it lies here, and centres it on
/// the point.
/// </summary>
public readonly record struct Rest(bool Flat, float Yaw, Vector3? Undo, Quaternion Turn)
{
    public static Rest Standing(float yaw = 0) => new(false, yaw, null, Quaternion.Identity);
    public static Rest Lying(float yaw = 0) => new(true, yaw, null, Quaternion.Identity);

    /// <param name="undo">The display pose (degrees about x, y, z) to take back out of the look.</param>
    /// <param name="turn">How the look, out of its display pose, lies here.</param>
    public static Rest Posed(Vector3 undo, Quaternion turn) => new(false, 0, undo, turn);
}

/// <summary>Pick-up objects that show their item's own look.</summary>
public static class Pickups
{
    /// <summary>
    /// The item's look as a pick-up under the parent, placed in the parent's frame: its audio
    /// source, its component and its tap box, never thinner than <paramref name="minTap"/> metres.
    /// </summary>
    public static GameObject Place(GameObject parent, Item.Type kind, Vector3 at, Fit fit, Rest rest, AudioClip click,
        Grab grab = Grab.Obj, string? name = null, bool tappable = true, float minTap = 0.02f)
    {
        var (o, shift) = Make(kind, fit, rest, click, grab, name, tappable, minTap);
        o.Transform.SetParent(parent.Transform);
        o.Transform.LocalPosition = at + shift;
        return o;
    }

    /// <summary>
    /// The pick-up with its scale and its resting turn, and where its origin lies from the point it
    /// rests at (in the frame it rests in); the caller parents and places it.
    /// </summary>
    public static (GameObject Pickup, Vector3 Shift) Make(Item.Type kind, Fit fit, Rest rest, AudioClip click, Grab grab = Grab.Obj,
        string? name = null, bool tappable = true, float minTap = 0.02f)
    {
        var look = ItemLooks.Of(kind);
        var (scale, turn, shift) = rest.Undo is { } undo ? Posed(look, fit, undo, rest.Turn) : Upright(look, fit, rest);
        var o = look.BuildModel();
        o.Name = name ?? look.Name;
        o.Transform.LocalScale = new Vector3(scale);
        o.Transform.LocalRotation = turn;
        // The tap box lives in the look's own frame, so it turns and scales with the look.
        o.Takeable(kind, Vector3.Max(look.Extent, new Vector3(minTap / scale)), click, grab, tappable);
        return (o, shift);
    }

    /// <summary>Standing or lying: the look is already centred, so only its height lifts it onto the point.</summary>
    private static (float, Quaternion, Vector3) Upright(ItemLook look, Fit fit, Rest rest)
    {
        var turn = Transform.Euler(rest.Flat ? -90 : 0, rest.Yaw, 0);
        var e = look.Extent;
        var seen = Seen(e, turn);
        var scale = fit.Longest > 0 ? fit.Longest / MathF.Max(e.X, MathF.Max(e.Y, e.Z)) : Into(fit.Box, seen);
        return (scale, turn, new Vector3(0, seen.Y * scale / 2, 0));
    }

    /// <summary>In a pose of its own: measured out of its display pose, centred on the point.</summary>
    private static (float, Quaternion, Vector3) Posed(ItemLook look, Fit fit, Vector3 undo, Quaternion turn)
    {
        var unpose = Quaternion.Inverse(Transform.Euler(undo.X, undo.Y, undo.Z));
        var (min, max) = Bounds(look, unpose);
        var size = max - min;
        var scale = fit.Longest > 0 ? fit.Longest / MathF.Max(size.X, MathF.Max(size.Y, size.Z)) : Into(fit.Box, Seen(size, turn));
        var mid = (min + max) / 2 * scale;
        return (scale, Quaternion.Normalize(turn * unpose), -Vector3.Transform(mid, turn));
    }

    private static float Into(Vector3 box, Vector3 seen) =>
        MathF.Min(box.X / MathF.Max(seen.X, 1e-3f), MathF.Min(box.Y / MathF.Max(seen.Y, 1e-3f), box.Z / MathF.Max(seen.Z, 1e-3f)));

    /// <summary>The extents of a box of the given size once turned.</summary>
    private static Vector3 Seen(Vector3 size, Quaternion turn)
    {
        var m = Matrix4x4.CreateFromQuaternion(turn);
        return new Vector3(
            MathF.Abs(m.M11) * size.X + MathF.Abs(m.M21) * size.Y + MathF.Abs(m.M31) * size.Z,
            MathF.Abs(m.M12) * size.X + MathF.Abs(m.M22) * size.Y + MathF.Abs(m.M32) * size.Z,
            MathF.Abs(m.M13) * size.X + MathF.Abs(m.M23) * size.Y + MathF.Abs(m.M33) * size.Z);
    }

    /// <summary>The look's bounds once turned, from the corners of every part's box (a little generous for round parts).</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(ItemLook look, Quaternion turn)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in look.Parts)
        {
            var rot = turn * p.Rotation;
            var at = Vector3.Transform(p.Position, turn);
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

    /// <summary>
    /// Makes an object a pick-up of a kind: its audio source, the component, a tap box of the given
    /// size, and a tap bound to the chosen handler.
    /// </summary>
    public static GameObject Takeable(this GameObject o, Item.Type kind, Vector3 tapBox, AudioClip click, Grab grab = Grab.Obj, bool tappable = true)
    {
        o.Sound();
        var pickup = o.Add(new PickupObj { type = kind, pushButton = click });
        o.Add(new BoxCollider { Size = tapBox, Enabled = tappable });
        Action handler = grab switch
        {
            Grab.Book => pickup.OnClickBook,
            Grab.Wine => pickup.OnClickWine,
            Grab.WineKoto => pickup.OnClickWineKoto,
            Grab.Ido => pickup.OnClickIdo,
            _ => pickup.OnClickObj,
        };
        o.OnTap(handler);
        return o;
    }
}
