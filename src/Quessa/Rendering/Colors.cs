using Quessa.Engine.Rendering;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

internal static class Colors
{
    public static Color ToRay(this Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its alpha scaled, for faded UI.</summary>
    public static Color ToRay(this Rgba c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * alpha), 0f, 255f));
}
