using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The platform call every puzzle family makes: switching whether an object takes taps.</summary>
internal static class TapTarget
{
    /// <summary>Switches the object's box collider; an object without one is a fault of the scene, so it is reported.</summary>
    public static void SetTappable(this GameObject o, bool on) =>
        (o.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{o.Path}' has no box collider to switch")).Enabled = on;
}
