using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// How drawing into a texture mixes with what is there. raylib's default also blends the
/// alpha channel, which leaves an opaque texture partly see-through wherever anything soft
/// (text, a faded panel) was drawn on it; "over" keeps an opaque texture opaque.
/// </summary>
internal static class Blending
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    public static void Over()
    {
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>For a texture drawn with <see cref="Over"/> on a clear start: its colours are already weighted by alpha.</summary>
    public static void Premultiplied() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    public static void Default() => Raylib.EndBlendMode();
}
