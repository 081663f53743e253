using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Common;

/// <summary>The pieces the menu screens are made of, so every panel has the same look and sizes.</summary>
public static class MenuKit
{
    public const float ButtonHeight = 100f;
    public const float ButtonTextSize = 40f;

    /// <summary>A full-screen dark layer that also stops taps from reaching what lies under it.</summary>
    public static GameObject Veil(GameObject parent, string name, byte alpha = 170) =>
        parent.Child(name).Image(0, 0, World.CanvasWidth, World.CanvasHeight, new Rgba(0, 0, 0, alpha));

    public static GameObject Card(GameObject parent, string name, float x, float y, float w, float h, Rgba? color = null)
    {
        return parent.Child(name).Image(x, y, w, h, color ?? Palette.Card, corners: 28);
    }

    public static GameObject Label(GameObject parent, string name, float x, float y, float w, float h, string text, float size, Rgba? color = null) =>
        parent.Child(name).Text(x, y, w, h, text, size, color ?? Palette.Ink);

    /// <summary>A rounded button with a centred label; bind its handler with <c>Build.Button</c>.</summary>
    public static GameObject Button(GameObject parent, string name, float x, float y, float w, string label, Rgba? color = null, float h = ButtonHeight, float textSize = ButtonTextSize)
    {
        var b = parent.Child(name).Image(x, y, w, h, color ?? Palette.Button, corners: 20);
        b.Child("Label").Text(0, 0, w, h, label, textSize, Palette.ButtonText);
        return b;
    }
}
