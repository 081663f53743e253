using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Rendering;

public enum Shape { Box, Cylinder, Sphere, Cone, Plane, Quad }

/// <summary>
/// Draws one primitive, centred on the object (plus Offset). Size is the full extent
/// (Plane: x by z, facing +y; Quad: x by y, facing +z; Cylinder and Cone: diameters x and z,
/// standing along y, the Cone's tip at +y; Sphere: an ellipsoid of that size); the picture,
/// if any, covers a Quad or Plane, or each face of a Box.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Offset { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public Picture? Picture { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Unlit shapes glow in their own colour: screens, lamps.</summary>
    public bool Unlit { get; set; }
}

/// <summary>A tap target: an oriented box in the object's space. Off takes no taps.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;

    /// <summary>What a tap on the box does; bound in scene data.</summary>
    public EventList OnTap { get; } = new();

    /// <summary>Distance along a normalized world ray to the box, or null when it misses.</summary>
    public float? Raycast(Vector3 origin, Vector3 dir) =>
        Matrix4x4.Invert(Transform.WorldMatrix, out var inv) ? RaycastLocal(origin, dir, inv) : null;

    /// <summary>The same, with the inverse of the object's world placement.</summary>
    internal float? RaycastLocal(Vector3 origin, Vector3 dir, in Matrix4x4 inv)
    {
        var o = Vector3.Transform(origin, inv);
        var d = Vector3.TransformNormal(dir, inv);
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        // Axis by axis, written out: taps test every collider in view, thousands of times in a test.
        if (!Slab(o.X, d.X, min.X, max.X, ref tmin, ref tmax)
            || !Slab(o.Y, d.Y, min.Y, max.Y, ref tmin, ref tmax)
            || !Slab(o.Z, d.Z, min.Z, max.Z, ref tmin, ref tmax)) return null;
        if (tmax < 0) return null;
        // The local parameter equals the world one: the ray was carried over by an affine map.
        return MathF.Max(tmin, 0f);
    }

    /// <summary>Narrows the ray's span to one axis's slab of the box; false when it misses the slab.</summary>
    private static bool Slab(float o, float d, float min, float max, ref float tmin, ref float tmax)
    {
        if (MathF.Abs(d) < 1e-9f) return !(o < min || o > max);
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tmin = MathF.Max(tmin, t1);
        tmax = MathF.Min(tmax, t2);
        return !(tmin > tmax);
    }

    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.WorldMatrix);
}

public enum LightKind { Directional, Point }

public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Rgba Color { get; set; } = Rgba.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 8f;
}

/// <summary>A perspective camera looking along its object's -Z. Shown when its object is.</summary>
public sealed class Camera : Component
{
    public float FovY { get; set; } = 60f;
    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 100f;

    /// <summary>Of the shown cameras the deepest draws the room.</summary>
    public int Depth
    {
        get => depth;
        set
        {
            depth = value;
            Touch();
        }
    }

    private int depth;
    public bool IsMain { get; set; }
    public Rgba Background { get; set; } = new(30, 30, 36);

    public const float Aspect = World.CanvasWidth / World.CanvasHeight;

    /// <summary>The world ray through a logical screen point (y down).</summary>
    public (Vector3 Origin, Vector3 Dir) ScreenRay(Vector2 p)
    {
        var nx = 2f * p.X / World.CanvasWidth - 1f;
        var ny = 1f - 2f * p.Y / World.CanvasHeight;
        var th = MathF.Tan(FovY * MathF.PI / 360f);
        var local = Vector3.Normalize(new Vector3(nx * th * Aspect, ny * th, -1f));
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <summary>Where a world point shows on the logical screen; null when behind the camera.</summary>
    public Vector2? WorldToScreen(Vector3 w)
    {
        var local = Vector3.Transform(w - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (local.Z >= -1e-4f) return null;
        var th = MathF.Tan(FovY * MathF.PI / 360f);
        var nx = local.X / (-local.Z * th * Aspect);
        var ny = local.Y / (-local.Z * th);
        return new Vector2((nx + 1f) / 2f * World.CanvasWidth, (1f - ny) / 2f * World.CanvasHeight);
    }

    /// <summary>The camera that shows the room now: the deepest shown camera, the later one on a tie.</summary>
    public static Camera? Showing(World world)
    {
        Camera? best = null;
        var shown = ShownScratch;
        shown.Clear();
        world.CollectShown(shown, skipCanvases: true);
        foreach (var o in shown)
        {
            var c = o.GetComponent<Camera>();
            if (c != null && (best == null || c.Depth >= best.Depth)) best = c;
        }
        shown.Clear();
        return best;
    }

    [ThreadStatic] private static List<GameObject>? scratch;
    private static List<GameObject> ShownScratch => scratch ??= new List<GameObject>();

    public static Camera? Main(World world) => world.FindAll<Camera>().FirstOrDefault(c => c.IsMain);
}
