using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>Switching the tap box of a lock, its reward or another object a puzzle releases.</summary>
public static class Colliders
{
    /// <summary>An object without a box collider, or none at all, has no taps to switch.</summary>
    public static void Switch(GameObject? o, bool on)
    {
        var c = o?.GetComponent<BoxCollider>();
        if (c != null) c.Enabled = on;
    }
}
