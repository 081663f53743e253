using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Common;

/// <summary>The seaside backdrop of the title and the ending: sky, sea, the cottage, the kayak, from primitives.</summary>
public static class Seaside
{
    /// <summary>A sky of horizontal bands from the top colour down to the horizon colour, far behind everything.</summary>
    public static void Sky(GameObject parent, string name, Rgba top, Rgba middle, Rgba horizon)
    {
        const int bands = 48, h = 384;
        var pic = new Picture(name + "-gradient", 16, h, horizon);
        for (var i = 0; i < bands; i++)
        {
            var t = i / (float)(bands - 1);
            var c = t < 0.6f ? Mix(top, middle, t / 0.6f) : Mix(middle, horizon, (t - 0.6f) / 0.4f);
            pic.Rect(0, i * h / (float)bands, 16, h / (float)bands + 1, c);
        }
        parent.Child(name).At(0, 38, -150).Shape(Shape.Quad, new Vector3(420, 88, 0), Rgba.White, pic, unlit: true);
    }

    public static void Sea(GameObject parent, Rgba color) =>
        parent.Child("Sea").Shape(Shape.Plane, new Vector3(300, 0, 300), color);

    /// <summary>A glowing disc; with a glint, a streak of its light on the water towards the viewer.</summary>
    public static void Sun(GameObject parent, Vector3 at, float size, Rgba color, Rgba? glint = null)
    {
        parent.Child("Sun").At(at).Shape(Shape.Sphere, new Vector3(size, size, size), color, unlit: true);
        if (glint is { } g)
        {
            // From under the sun to just short of the viewer, narrow, so perspective widens it only a little.
            const float near = 1f;
            var length = MathF.Sqrt(at.X * at.X + (near - at.Z) * (near - at.Z));
            var yaw = MathF.Atan2(-at.X, near - at.Z) * 180f / MathF.PI;
            parent.Child("SunGlint").At(at.X / 2, 0.02f, (at.Z + near) / 2).Turned(0, yaw, 0)
                .Shape(Shape.Plane, new Vector3(1.4f, 0, length), g, unlit: true);
        }
    }

    /// <summary>A small white cottage with a red gable roof, its front facing +z; the origin is the middle of its floor.</summary>
    public static GameObject Cottage(GameObject parent, string name)
    {
        var c = parent.Child(name);
        c.Child("Walls").At(0, 1, 0).Box(3, 2, 2.4f, Rgba.Hex(0xf3ede0));
        c.Child("Base").At(0, 0.08f, 0).Box(3.2f, 0.16f, 2.6f, Rgba.Hex(0x9c8b74));
        // Two slabs meeting over the middle: 0.9 m rise over the 1.35 m half depth.
        c.Child("RoofFront").At(0, 2.47f, 0.66f).Turned(33.7f, 0, 0).Box(3.4f, 0.14f, 1.7f, Rgba.Hex(0xb5523b));
        c.Child("RoofBack").At(0, 2.47f, -0.66f).Turned(-33.7f, 0, 0).Box(3.4f, 0.14f, 1.7f, Rgba.Hex(0xa34a35));
        c.Child("Chimney").At(0.9f, 2.95f, -0.4f).Box(0.32f, 0.9f, 0.32f, Rgba.Hex(0x8a5a44));
        c.Child("Door").At(0.6f, 0.75f, 1.21f).Shape(Shape.Quad, new Vector3(0.7f, 1.4f, 0), Rgba.Hex(0x2f5d62));
        c.Child("DoorStep").At(0.6f, 0.05f, 1.45f).Box(1.0f, 0.1f, 0.5f, Rgba.Hex(0x9c8b74));
        var windowGlass = Rgba.Hex(0xbfe3f2);
        c.Child("WindowFrame").At(-0.7f, 1.2f, 1.205f).Shape(Shape.Quad, new Vector3(0.86f, 0.76f, 0), Rgba.Hex(0x6b4226));
        c.Child("Window").At(-0.7f, 1.2f, 1.212f).Shape(Shape.Quad, new Vector3(0.7f, 0.6f, 0), windowGlass);
        return c;
    }

    /// <summary>A kayak along x with its paddle across it; the origin is at the waterline under its middle.</summary>
    public static GameObject Kayak(GameObject parent, string name, bool paddler)
    {
        var k = parent.Child(name);
        k.Child("Hull").At(0, 0.12f, 0).Shape(Shape.Sphere, new Vector3(2.6f, 0.34f, 0.62f), Rgba.Hex(0xe76f51));
        k.Child("Deck").At(0, 0.27f, 0).Shape(Shape.Sphere, new Vector3(2.2f, 0.08f, 0.42f), Rgba.Hex(0xf4a261));
        k.Child("Cockpit").At(0, 0.3f, 0).Shape(Shape.Cylinder, new Vector3(0.4f, 0.06f, 0.3f), Rgba.Hex(0x264653));
        // With a paddler the paddle is mid-stroke, tilted so it shows across the body.
        var paddle = k.Child("Paddle").At(0, paddler ? 0.75f : 0.34f, 0).Turned(paddler ? 55 : 90, paddler ? 0 : 70, paddler ? 35 : 0);
        paddle.Child("Shaft").Shape(Shape.Cylinder, new Vector3(0.05f, 2.2f, 0.05f), Rgba.Hex(0x3d3d3d));
        paddle.Child("BladeA").At(0, 1.1f, 0).Box(0.2f, 0.42f, 0.03f, Rgba.Hex(0xf2c14e));
        paddle.Child("BladeB").At(0, -1.1f, 0).Box(0.2f, 0.42f, 0.03f, Rgba.Hex(0xf2c14e));
        if (paddler)
        {
            k.Child("Body").At(0, 0.55f, 0).Shape(Shape.Cylinder, new Vector3(0.34f, 0.55f, 0.3f), Rgba.Hex(0x2a9d8f));
            k.Child("Head").At(0, 0.98f, 0).Shape(Shape.Sphere, new Vector3(0.26f, 0.28f, 0.26f), Rgba.Hex(0xe9c4a0));
            k.Child("Hat").At(0, 1.1f, 0).Shape(Shape.Cylinder, new Vector3(0.46f, 0.05f, 0.46f), Rgba.Hex(0xe9d8a6));
        }
        return k;
    }

    /// <summary>A beach parasol: a pole under a wide striped-looking cone.</summary>
    public static GameObject Parasol(GameObject parent, string name, Rgba cloth)
    {
        var p = parent.Child(name);
        p.Child("Pole").At(0, 1.0f, 0).Shape(Shape.Cylinder, new Vector3(0.06f, 2.0f, 0.06f), Rgba.Hex(0xf3ede0));
        p.Child("Cloth").At(0, 2.05f, 0).Shape(Shape.Cone, new Vector3(2.0f, 0.55f, 2.0f), cloth);
        return p;
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
}
