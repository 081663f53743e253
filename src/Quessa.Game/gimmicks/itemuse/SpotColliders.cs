using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The one platform call the item-use spots share: whether an object takes taps.</summary>
internal static class SpotColliders
{
    public static void Switch(GameObject? o, bool on)
    {
        if (o?.GetComponent<BoxCollider>() is { } collider) collider.Enabled = on;
    }
}
