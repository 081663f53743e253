using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes.Main.Rooms.Inside;

/// <summary>Extra building calls shared by the bathroom, washroom, bedroom and pool builders.</summary>
public static class InsideKit
{
    /// <summary>A view-owned target that pushes a further close-up.</summary>
    public static GameObject ZoomTarget(this Camera view, GameObject area, string name, Vector3 size, Vector3 center, Camera to)
    {
        var o = view.Target(area, name, size, center);
        o.ZoomsTo(to);
        return o;
    }

    /// <summary>
    /// An item lying on a surface in its own look, shrunk to fit the given box (metres, as it rests),
    /// giving its kind through the chosen handler. Lying turns its front face up.
    /// </summary>
    public static GameObject PickupItem(this GameObject parent, string name, Item.Type kind, Vector3 standingOn, Vector3 fit, Grab how, bool lying = false, bool tappable = true) =>
        Pickups.Place(parent, kind, standingOn, Fit.Into(fit), lying ? Rest.Lying() : Rest.Standing(), Clicks.Pickup, how, name, tappable);

    /// <summary>A clip that lifts an object from its rest place and sets it back.</summary>
    public static AnimationClip Lift(string name, Vector3 rest, Vector3 up, float seconds)
    {
        var clip = new AnimationClip(name, seconds);
        clip.Track().Move(0, rest).Move(seconds / 2, rest + up).Move(seconds, rest);
        return clip;
    }
}
