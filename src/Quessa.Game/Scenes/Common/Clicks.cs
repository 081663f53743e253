using Quessa.Engine.Media;

namespace Quessa.Game.Scenes.Common;

/// <summary>
/// One clip for each kind of click, made once: the sound backend keeps every clip it has
/// played, so a clip made again on each scene load would pile up there.
/// </summary>
public static class Clicks
{
    /// <summary>Buttons of the menus and the item box.</summary>
    public static readonly AudioClip Button = Synth.Click();

    /// <summary>An item taken from the room.</summary>
    public static readonly AudioClip Pickup = Synth.Click("pickup-click");

    /// <summary>A close-up pushed, the view turned or stepped back.</summary>
    public static readonly AudioClip Camera = Synth.Click("camera-click");
}
