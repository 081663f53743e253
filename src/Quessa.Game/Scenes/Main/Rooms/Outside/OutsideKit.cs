using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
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
        Vector3 pose, Quaternion turn, Grab grip = Grab.Obj, bool tappable = true) =>
        Pickups.Place(parent, kind, center, Fit.Side(longest), Rest.Posed(pose, turn), Clicks.Pickup, grip, name, tappable);

    /// <summary>A turn about one axis, in degrees.</summary>
    public static Quaternion Turn(float xDeg, float yDeg, float zDeg) => Transform.Euler(xDeg, yDeg, zDeg);
}
