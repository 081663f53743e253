using Quessa.Engine.Media;

namespace Quessa.Game.Assets;

/// <summary>The clips the puzzle components play: one made once and shared by every lock and spot.</summary>
public static class GimmickSounds
{
    /// <summary>Every press of a lock's button, cell, dial or wheel.</summary>
    public static readonly AudioClip PushButton = Synth.Click("pushButton");

    /// <summary>A lock opening.</summary>
    public static readonly AudioClip OpenBox = Synth.Chime("openBox");

    /// <summary>An item set into a spot.</summary>
    public static readonly AudioClip OnTV = Synth.Thud("onTV");
}
