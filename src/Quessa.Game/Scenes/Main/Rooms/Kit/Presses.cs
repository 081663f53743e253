using Quessa.Engine.Objects;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>The rows of tap boxes of a lock's buttons, cells and dials.</summary>
public static class Presses
{
    /// <summary>Binds each tap box to the lock's handler with its place in the row: a button's value, a cell's position.</summary>
    public static void BindRow(this IReadOnlyList<GameObject> taps, Action<int> handler)
    {
        for (var i = 0; i < taps.Count; i++) taps[i].OnTap(handler, i);
    }
}
