/*
 * Holds a colour as four bytes, compared by value; its helpers return changed copies.
 */
namespace Quessa.Engine.Rendering;

public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>
    /// Red is the highest byte: 0x336699 gives 51, 102, 153.
    /// </summary>
    public static Rgba Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);
    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>
    /// Clamped, then cut rather than rounded: 255 at 0.5 gives 127; alpha stays.
    /// </summary>
    public Rgba Scaled(float k) => new(
        (byte)Math.Clamp(R * k, 0, 255), (byte)Math.Clamp(G * k, 0, 255), (byte)Math.Clamp(B * k, 0, 255), A);

    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
}
