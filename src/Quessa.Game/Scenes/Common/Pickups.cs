using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;

namespace Quessa.Game.Scenes.Common;

/// <summary>Which of a pick-up's tap handlers a tap runs.</summary>
public enum Grab { Obj, Book, Wine, WineKoto, Ido }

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
        return o.Takeable(kind, Vector3.Max(look.Extent, new Vector3(0.02f)), click);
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
