using Quessa.Engine.Input;
using Raylib_cs;

namespace Quessa.Desktop.Platform;

/// <summary>Which raylib keys stand for the game's keys.</summary>
internal static class Keys
{
    private static readonly (KeyboardKey Ray, Key Game)[] Map =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.F1, Key.F1),
    ];

    /// <summary>Fills the list with the game keys held now.</summary>
    public static void Held(List<Key> into)
    {
        into.Clear();
        foreach (var (ray, game) in Map)
        {
            if (Raylib.IsKeyDown(ray) && !into.Contains(game)) into.Add(game);
        }
    }
}
