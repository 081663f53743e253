using System.Numerics;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Tests.rooms;

/// <summary>Whether a line of sight passes through a drawn shape, as the renderer draws it.</summary>
internal static class ShapeHits
{
    /// <summary>Boxes, quads and planes by their box, cylinders (and cones, by their cylinder) and spheres by their round.</summary>
    public static bool Hits(ShapeRenderer r, Vector3 origin, Vector3 dir)
    {
        // Into the shape's unit frame: centred on its offset, one unit across. Flat shapes get a hair of depth.
        var size = Vector3.Max(r.Size, new Vector3(1e-4f));
        var toWorld = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(r.Offset) * r.Transform.WorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toUnit)) return false;
        var o = Vector3.Transform(origin, toUnit);
        var d = Vector3.TransformNormal(dir, toUnit);
        if (Slab(o, d) is not var (t0, t1)) return false;
        return r.Shape switch
        {
            Shape.Cylinder or Shape.Cone => Round(o.X, o.Z, d.X, d.Z, t0, t1),
            Shape.Sphere => Round(o, d, t0, t1),
            _ => true,
        };
    }

    /// <summary>Where the line is inside the unit box, if anywhere ahead.</summary>
    private static (float, float)? Slab(Vector3 o, Vector3 d)
    {
        float t0 = 0, t1 = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (MathF.Abs(o[i]) > 0.5f) return null;
                continue;
            }
            var a = (-0.5f - o[i]) / d[i];
            var b = (0.5f - o[i]) / d[i];
            t0 = MathF.Max(t0, MathF.Min(a, b));
            t1 = MathF.Min(t1, MathF.Max(a, b));
            if (t0 > t1) return null;
        }
        return (t0, t1);
    }

    /// <summary>The line meets the unit disc x² + z² ≤ ¼ somewhere between t0 and t1.</summary>
    private static bool Round(float ox, float oz, float dx, float dz, float t0, float t1) =>
        Within(dx * dx + dz * dz, 2 * (ox * dx + oz * dz), ox * ox + oz * oz - 0.25f, t0, t1);

    private static bool Round(Vector3 o, Vector3 d, float t0, float t1) =>
        Within(Vector3.Dot(d, d), 2 * Vector3.Dot(o, d), Vector3.Dot(o, o) - 0.25f, t0, t1);

    /// <summary>a t² + b t + c ≤ 0 for some t in [t0, t1].</summary>
    private static bool Within(float a, float b, float c, float t0, float t1)
    {
        if (a < 1e-12f) return c <= 0;
        var disc = b * b - 4 * a * c;
        if (disc < 0) return false;
        var s = MathF.Sqrt(disc);
        var lo = (-b - s) / (2 * a);
        var hi = (-b + s) / (2 * a);
        return lo <= t1 && hi >= t0;
    }
}
