using System.Numerics;
using Quessa.Engine.Objects;

namespace Quessa.Desktop.Rendering;

/// <summary>Where the logical canvas sits in a window: scaled to fit, centred, bars around it.</summary>
internal readonly record struct Letterbox(float Scale, float X, float Y)
{
    public float Width => World.CanvasWidth * Scale;
    public float Height => World.CanvasHeight * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var s = MathF.Min(windowWidth / World.CanvasWidth, windowHeight / World.CanvasHeight);
        if (s <= 0 || float.IsNaN(s)) s = 1e-3f;
        return new Letterbox(s, (windowWidth - World.CanvasWidth * s) / 2f, (windowHeight - World.CanvasHeight * s) / 2f);
    }

    /// <summary>A window point in logical pixels; points on the bars land on the nearest edge.</summary>
    public Vector2 ToLogical(Vector2 window) => new(
        Math.Clamp((window.X - X) / Scale, 0f, World.CanvasWidth),
        Math.Clamp((window.Y - Y) / Scale, 0f, World.CanvasHeight));
}
