using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Assets;

/// <summary>One primitive of a look, placed in the look's own frame.</summary>
public readonly record struct LookPart(Shape Shape, Vector3 Size, Vector3 Position, Quaternion Rotation, Rgba Color, bool Unlit);

/// <summary>
/// An item's look as primitives, sketched in any unit and then fitted: centred and scaled to
/// <see cref="Across"/> metres, turned into the pose it is shown in. The zoom model and the
/// inventory sprite are both made from it, so they always match.
/// </summary>
public sealed class ItemLook
{
    /// <summary>The largest extent of every fitted look, in metres.</summary>
    public const float Across = 0.3f;
    public const int SpriteSize = 128;

    private readonly List<LookPart> sketch = new();
    private Quaternion pose = Quaternion.Identity;
    private LookPart[]? fitted;
    private Vector3 extent;
    private Picture? sprite;

    public ItemLook(string name) => Name = name;

    public string Name { get; }

    public ItemLook Pose(float xDeg, float yDeg, float zDeg)
    {
        pose = Transform.Euler(xDeg, yDeg, zDeg);
        return this;
    }

    public ItemLook Add(Shape shape, Vector3 size, Vector3 at, Quaternion rotation, Rgba color, bool unlit = false)
    {
        if (fitted != null) throw new InvalidOperationException($"look {Name} is already fitted");
        sketch.Add(new LookPart(shape, size, at, rotation, color, unlit));
        return this;
    }

    public ItemLook Box(float w, float h, float d, float x, float y, float z, Rgba c, float rx = 0, float ry = 0, float rz = 0, bool unlit = false) =>
        Add(Shape.Box, new Vector3(w, h, d), new Vector3(x, y, z), Transform.Euler(rx, ry, rz), c, unlit);

    /// <summary>A cylinder standing along y unless turned.</summary>
    public ItemLook Cyl(float dia, float len, float x, float y, float z, Rgba c, float rx = 0, float ry = 0, float rz = 0, bool unlit = false) =>
        Add(Shape.Cylinder, new Vector3(dia, len, dia), new Vector3(x, y, z), Transform.Euler(rx, ry, rz), c, unlit);

    /// <summary>A disc facing the viewer (+z).</summary>
    public ItemLook Disc(float dia, float thick, float x, float y, float z, Rgba c, bool unlit = false) =>
        Cyl(dia, thick, x, y, z, c, rx: 90, unlit: unlit);

    public ItemLook Cone(float dia, float h, float x, float y, float z, Rgba c, float rx = 0, float ry = 0, float rz = 0) =>
        Add(Shape.Cone, new Vector3(dia, h, dia), new Vector3(x, y, z), Transform.Euler(rx, ry, rz), c);

    public ItemLook Ball(float sx, float sy, float sz, float x, float y, float z, Rgba c, float rx = 0, float ry = 0, float rz = 0, bool unlit = false) =>
        Add(Shape.Sphere, new Vector3(sx, sy, sz), new Vector3(x, y, z), Transform.Euler(rx, ry, rz), c, unlit);

    /// <summary>A round rod from one point to another.</summary>
    public ItemLook Rod(Vector3 from, Vector3 to, float dia, Rgba c)
    {
        var d = to - from;
        return Add(Shape.Cylinder, new Vector3(dia, d.Length(), dia), (from + to) / 2, FromUp(d), c);
    }

    /// <summary>A turn that carries +y onto the direction.</summary>
    public static Quaternion FromUp(Vector3 dir)
    {
        var n = Vector3.Normalize(dir);
        var dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n)), MathF.Acos(dot));
    }

    /// <summary>The fitted parts: centred on the origin, at most <see cref="Across"/> wide, in the pose.</summary>
    public IReadOnlyList<LookPart> Parts => Fit();

    /// <summary>Width, height and depth of the fitted look.</summary>
    public Vector3 Extent
    {
        get
        {
            Fit();
            return extent;
        }
    }

    private LookPart[] Fit()
    {
        if (fitted != null) return fitted;
        if (sketch.Count == 0) throw new InvalidOperationException($"look {Name} has no parts");
        // Turn into the pose first, so the size is what the viewer sees.
        var (min, max) = Bounds(sketch);
        var centre = (min + max) / 2;
        var posed = sketch.Select(p => p with
        {
            Position = Vector3.Transform(p.Position - centre, pose),
            Rotation = Quaternion.Normalize(pose * p.Rotation),
        }).ToList();
        var (pmin, pmax) = Bounds(posed);
        var size = pmax - pmin;
        var k = Across / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var shift = (pmin + pmax) / 2;
        fitted = posed.Select(p => p with { Size = p.Size * k, Position = (p.Position - shift) * k }).ToArray();
        extent = size * k;
        return fitted;
    }

    /// <summary>The look as an object tree: a root named after the look with one child per part.</summary>
    public GameObject BuildModel()
    {
        var root = new GameObject(Name);
        var parts = Fit();
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var o = root.Child("Part" + i).At(p.Position);
            o.Transform.LocalRotation = p.Rotation;
            o.Add(new ShapeRenderer { Shape = p.Shape, Size = p.Size, Color = p.Color, Unlit = p.Unlit });
        }
        return root;
    }

    /// <summary>The inventory sprite: the fitted look seen from the front, flat-shaded, with a dark rim.</summary>
    public Picture Sprite => sprite ??= Draw();

    private Picture Draw()
    {
        var parts = Fit();
        var pic = new Picture("item-" + Name, SpriteSize, SpriteSize, Rgba.Clear);
        const float margin = 10f;
        var all = parts.SelectMany(p => Points(p)).ToList();
        float minX = all.Min(v => v.X), maxX = all.Max(v => v.X), minY = all.Min(v => v.Y), maxY = all.Max(v => v.Y);
        var s = (SpriteSize - 2 * margin) / MathF.Max(maxX - minX, maxY - minY);
        var cx = SpriteSize / 2f - s * (minX + maxX) / 2;
        var cy = SpriteSize / 2f + s * (minY + maxY) / 2;
        Vector2 Screen(Vector3 v) => new(cx + s * v.X, cy - s * v.Y);

        // The rim first: every part's outline, thick and dark; the faces then cover all but its outer edge.
        foreach (var p in parts)
        {
            var hull = Hull(Points(p).Select(Screen).ToList());
            var rim = p.Color.Scaled(0.35f);
            Fill(pic, hull, rim);
            for (var i = 0; i < hull.Count; i++)
            {
                var a = hull[i];
                var b = hull[(i + 1) % hull.Count];
                pic.Line(a.X, a.Y, b.X, b.Y, 4f, rim);
            }
        }

        // Faces turned to the viewer, far to near.
        var light = Vector3.Normalize(new Vector3(-0.35f, 0.55f, 0.75f));
        var faces = new List<(float Depth, List<Vector2> Poly, Rgba Color)>();
        foreach (var p in parts)
        {
            foreach (var (poly, normal) in Faces(p))
            {
                if (normal.Z <= 0.01f) continue;
                var k = p.Unlit ? 1f : 0.5f + 0.6f * MathF.Max(0f, Vector3.Dot(normal, light));
                var depth = poly.Average(v => v.Z);
                faces.Add((depth, poly.Select(Screen).ToList(), p.Color.Scaled(k)));
            }
        }
        foreach (var f in faces.OrderBy(f => f.Depth)) Fill(pic, f.Poly, f.Color);
        return pic;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(IEnumerable<LookPart> parts)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in parts)
        {
            foreach (var v in Points(p))
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }
        return (min, max);
    }

    private const int Around = 20;
    private const int Rings = 8;

    /// <summary>Points on the part's surface that bound it, in the look's frame.</summary>
    private static IEnumerable<Vector3> Points(LookPart p) =>
        Faces(p).SelectMany(f => f.Poly);

    /// <summary>The part's surface as flat convex polygons with their outward normals, in the look's frame.</summary>
    private static IEnumerable<(List<Vector3> Poly, Vector3 Normal)> Faces(LookPart p)
    {
        var h = p.Size / 2;
        Vector3 W(float x, float y, float z) => p.Position + Vector3.Transform(new Vector3(x, y, z), p.Rotation);
        var centre = p.Position;
        var polys = new List<List<Vector3>>();
        switch (p.Shape)
        {
            case Shape.Box:
                foreach (var axis in new[] { 0, 1, 2 })
                {
                    foreach (var sign in new[] { -1f, 1f })
                    {
                        var corners = new List<Vector3>();
                        foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                        {
                            var c = axis switch
                            {
                                0 => new Vector3(sign, u, v),
                                1 => new Vector3(u, sign, v),
                                _ => new Vector3(u, v, sign),
                            };
                            corners.Add(W(c.X * h.X, c.Y * h.Y, c.Z * h.Z));
                        }
                        polys.Add(corners);
                    }
                }
                break;
            case Shape.Cylinder:
            case Shape.Cone:
            {
                var cone = p.Shape == Shape.Cone;
                Vector3 Rim(int i, float y)
                {
                    var a = 2 * MathF.PI * i / Around;
                    return W(MathF.Cos(a) * h.X, y, MathF.Sin(a) * h.Z);
                }
                var apex = W(0, h.Y, 0);
                for (var i = 0; i < Around; i++)
                {
                    polys.Add(cone
                        ? new List<Vector3> { Rim(i, -h.Y), Rim(i + 1, -h.Y), apex }
                        : new List<Vector3> { Rim(i, -h.Y), Rim(i + 1, -h.Y), Rim(i + 1, h.Y), Rim(i, h.Y) });
                }
                polys.Add(Enumerable.Range(0, Around).Select(i => Rim(i, -h.Y)).ToList());
                if (!cone) polys.Add(Enumerable.Range(0, Around).Select(i => Rim(i, h.Y)).ToList());
                break;
            }
            case Shape.Sphere:
            {
                Vector3 S(int ring, int i)
                {
                    var th = MathF.PI * ring / Rings;
                    var a = 2 * MathF.PI * i / Around;
                    return W(MathF.Sin(th) * MathF.Cos(a) * h.X, MathF.Cos(th) * h.Y, MathF.Sin(th) * MathF.Sin(a) * h.Z);
                }
                for (var r = 0; r < Rings; r++)
                {
                    for (var i = 0; i < Around; i++)
                    {
                        var poly = new List<Vector3> { S(r, i), S(r + 1, i), S(r + 1, i + 1), S(r, i + 1) };
                        polys.Add(poly);
                    }
                }
                break;
            }
            case Shape.Quad:
                polys.Add(new List<Vector3> { W(-h.X, -h.Y, 0), W(h.X, -h.Y, 0), W(h.X, h.Y, 0), W(-h.X, h.Y, 0) });
                break;
            case Shape.Plane:
                polys.Add(new List<Vector3> { W(-h.X, 0, -h.Z), W(h.X, 0, -h.Z), W(h.X, 0, h.Z), W(-h.X, 0, h.Z) });
                break;
        }
        foreach (var poly in polys)
        {
            var n = Normal(poly);
            var mid = poly.Aggregate(Vector3.Zero, (a, b) => a + b) / poly.Count;
            // Flat shapes show both sides; solid ones face away from their middle.
            if (p.Shape is Shape.Quad or Shape.Plane) { if (n.Z < 0) n = -n; }
            else if (Vector3.Dot(n, mid - centre) < 0) n = -n;
            yield return (poly, n);
        }
    }

    private static Vector3 Normal(List<Vector3> poly)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            n += Vector3.Cross(a, b);
        }
        return n.LengthSquared() < 1e-20f ? Vector3.UnitZ : Vector3.Normalize(n);
    }

    /// <summary>Fills a convex polygon as a fan of triangles, each wound as the picture expects.</summary>
    private static void Fill(Picture pic, List<Vector2> poly, Rgba c)
    {
        for (var i = 1; i + 1 < poly.Count; i++)
        {
            Vector2 a = poly[0], b = poly[i], d = poly[i + 1];
            var cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
            if (MathF.Abs(cross) < 1e-3f) continue;
            if (cross > 0) (b, d) = (d, b);
            pic.Triangle(a.X, a.Y, b.X, b.Y, d.X, d.Y, c);
        }
    }

    /// <summary>Convex hull, monotone chain.</summary>
    private static List<Vector2> Hull(List<Vector2> pts)
    {
        var p = pts.Distinct().OrderBy(v => v.X).ThenBy(v => v.Y).ToList();
        if (p.Count < 3) return p;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        var hull = new List<Vector2>();
        foreach (var pass in new[] { p, Enumerable.Reverse(p).ToList() })
        {
            var start = hull.Count;
            foreach (var v in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], v) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(v);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }
}
