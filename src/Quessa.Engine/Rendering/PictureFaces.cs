using System.Numerics;

namespace Quessa.Engine.Rendering;

/// <summary>
/// A face of a unit shape that shows its picture: its outward normal, then its right and up as
/// seen from outside (the picture's u and v), and its distance from the centre.
/// </summary>
public readonly record struct PictureFace(Vector3 Normal, Vector3 Right, Vector3 Up, float Distance);

/// <summary>Where a shape's picture lies, and whether a camera shows it smaller than it is.</summary>
public static class PictureFaces
{
    private static readonly PictureFace[] BoxFaces =
    [
        new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0.5f),
        new(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, 0.5f),
        new(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 0.5f),
        new(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.5f),
        new(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0.5f),
        new(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0.5f),
    ];

    private static readonly PictureFace[] PlaneFace = [new(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0f)];
    private static readonly PictureFace[] QuadFace = [new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0f)];

    // A renderer's own estimate of a texel's step on screen differs a little from this exact one.
    private const float Margin = 0.75f;

    /// <summary>The faces of a unit shape (one across, centred) that show its picture; none for shapes that take none.</summary>
    public static ReadOnlySpan<PictureFace> Of(Shape s) => s switch
    {
        Shape.Box => BoxFaces,
        Shape.Plane => PlaneFace,
        Shape.Quad => QuadFace,
        _ => ReadOnlySpan<PictureFace>.Empty,
    };

    /// <summary>
    /// Whether the camera, drawing into a target of the given size, shows the picture of a unit
    /// shape placed by <paramref name="model"/> smaller than it is anywhere on a face it can see:
    /// that is where a trilinear filter reads the picture's smaller levels. Measured at the faces'
    /// corners, where a flat face in perspective shows its texels smallest; a face that reaches
    /// behind the camera or is seen edge on counts as shrunk.
    /// </summary>
    public static bool ShowShrunk(Camera cam, Shape shape, Picture picture, in Matrix4x4 model, int width, int height)
    {
        var t = cam.Transform;
        var eye = new Eye(t.Position, t.Forward, t.Up, cam.Near, MathF.Tan(cam.FovY * MathF.PI / 360f), width, height);
        foreach (var f in Of(shape))
        {
            var centre = Vector3.Transform(f.Normal * f.Distance, model);
            var u = Vector3.TransformNormal(f.Right, model);
            var v = Vector3.TransformNormal(f.Up, model);
            // A solid box shows only the faces turned towards the camera; right by up is the way
            // a face's triangles wind, mirrored or not.
            if (shape == Shape.Box && Vector3.Dot(Vector3.Cross(u, v), centre - eye.Pos) >= 0) continue;
            for (var k = 0; k < 4; k++)
            {
                var corner = centre + u * ((k & 1) - 0.5f) + v * ((k >> 1) - 0.5f);
                if (eye.TexelsPerPixel(corner, u, v, picture.Width, picture.Height) > Margin) return true;
            }
        }
        return false;
    }

    private readonly struct Eye(Vector3 pos, Vector3 fwd, Vector3 up, float near, float tanY, int width, int height)
    {
        private readonly Vector3 right = Vector3.Cross(fwd, up);
        private readonly float kx = width / (2 * tanY * Camera.Aspect), ky = height / (2 * tanY);

        public Vector3 Pos => pos;

        /// <summary>The larger step in texels per pixel at a point of a face whose picture spans u by v.</summary>
        public float TexelsPerPixel(Vector3 at, Vector3 u, Vector3 v, int texW, int texH)
        {
            var d = at - pos;
            var z = Vector3.Dot(d, fwd);
            if (z <= near * 0.5f) return float.PositiveInfinity;
            float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up);
            var zz = z * z;
            // Pixels moved on screen per whole picture along u and along v.
            var xs = kx * (Vector3.Dot(u, right) * z - x * Vector3.Dot(u, fwd)) / zz;
            var ys = -ky * (Vector3.Dot(u, up) * z - y * Vector3.Dot(u, fwd)) / zz;
            var xt = kx * (Vector3.Dot(v, right) * z - x * Vector3.Dot(v, fwd)) / zz;
            var yt = -ky * (Vector3.Dot(v, up) * z - y * Vector3.Dot(v, fwd)) / zz;
            var det = xs * yt - xt * ys;
            if (MathF.Abs(det) < 1e-9f) return float.PositiveInfinity;
            // Texels per pixel: the picture's size times the inverse of that.
            float dudx = texW * yt / det, dudy = -texW * xt / det, dvdx = -texH * ys / det, dvdy = texH * xs / det;
            return MathF.Max(MathF.Sqrt(dudx * dudx + dvdx * dvdx), MathF.Sqrt(dudy * dudy + dvdy * dvdy));
        }
    }
}
