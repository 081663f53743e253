/*
 * Holds the shared UI colours as read-only values; MenuKit falls back on them when a caller passes
 * no colour, and scenes also read them directly, as the ending does for its story line.
 */
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Common;

/// <summary>The UI colours, in one place so every panel matches.</summary>
public static class Palette
{
    public static readonly Rgba Dim = new(0, 0, 0, 150);
    public static readonly Rgba Card = Rgba.Hex(0xf7f1e3);
    public static readonly Rgba CardEdge = Rgba.Hex(0x8a6a4a);
    public static readonly Rgba Ink = Rgba.Hex(0x2b2118);
    public static readonly Rgba Button = Rgba.Hex(0x2f5d62);
    public static readonly Rgba ButtonAlt = Rgba.Hex(0x8c4a2f);
    public static readonly Rgba ButtonText = Rgba.Hex(0xffffff);
    public static readonly Rgba Highlight = Rgba.Hex(0xf2c14e);
}
