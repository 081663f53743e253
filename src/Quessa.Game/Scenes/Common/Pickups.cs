using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;

namespace Quessa.Game.Scenes.Common;

/// <summary>Pick-up objects that show their item's own look.</summary>
public static class Pickups
{
    /// <summary>
    /// The item's look under the parent, standing on the given height, tappable, giving its kind
    /// through <see cref="PickupObj.OnClickObj"/>.
    /// </summary>
    public static GameObject Place(GameObject parent, Item.Type kind, Vector3 standingOn, float scale, AudioClip click)
    {
        var look = ItemLooks.Of(kind);
        var o = look.BuildModel();
        o.Transform.SetParent(parent.Transform);
        o.Transform.LocalScale = new Vector3(scale);
        o.Transform.LocalPosition = standingOn + new Vector3(0, look.Extent.Y * scale / 2, 0);
        o.Sound();
        var pickup = o.Add(new PickupObj { type = kind, pushButton = click });
        o.Add(new BoxCollider { Size = Vector3.Max(look.Extent, new Vector3(0.02f)) });
        o.OnTap(pickup.OnClickObj, $"{o.Path}.PickupObj.OnClickObj");
        return o;
    }
}
