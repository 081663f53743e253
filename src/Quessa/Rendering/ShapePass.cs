/*
 * Turns one camera's view of the frame's shapes and lights into raylib mesh draws. ShapePass.Draw
 * first filters the lights and hands them to LitShader, then gives each shape that passes View's
 * sphere test a placement matrix and a sort key, and last draws the sorted result. The scratch
 * arrays share one index and are kept between calls, growing only when a frame needs more room.
 * Pictures must already have been through PictureCache.Prepare, because the lookup here throws for
 * one that has no texture.
 */
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Raylib_cs;
using Camera = Quessa.Engine.Rendering.Camera;

namespace Quessa.Desktop.Rendering;

/// <summary>A shape to draw this frame with the world placement of its object.</summary>
internal readonly record struct ShapeItem(ShapeRenderer Renderer, Matrix4x4 World);

/// <summary>
/// Draws shapes through one camera. Shapes outside the view are skipped; solid closed shapes
/// go first, nearest first, so hidden pixels are never shaded; flat ones are drawn from both
/// sides; see-through ones go last, farthest first.
/// </summary>
internal sealed class ShapePass(UnitMeshes meshes, LitShader lit, PictureCache pictures)
{
    /// <summary>
    /// The shader multiplies texture by colour, so this one white pixel leaves a shape's plain
    /// colour unchanged.
    /// </summary>
    private readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    private readonly List<LightItem> shownLights = new();
    /// <summary>
    /// keys and order are sorted together; models and renderers stay where they were filled and are
    /// reached through order, so the sort never moves a matrix.
    /// </summary>
    private double[] keys = new double[256];
    private int[] order = new int[256];
    private Matrix4x4[] models = new Matrix4x4[256];
    private ShapeRenderer[] renderers = new ShapeRenderer[256];

    public static bool TakesPicture(Shape s) => s is Shape.Box or Shape.Quad or Shape.Plane;

    private static bool IsFlat(Shape s) => s is Shape.Quad or Shape.Plane;

    public void Draw(Camera cam, List<ShapeItem> shapes, List<LightItem> lights)
    {
        var view = new View(cam);
        shownLights.Clear();
        foreach (var l in lights)
        {
            // A point light whose range sphere misses the view cannot brighten a visible point.
            // Dropping it here also leaves its place to another light, as LitShader takes only the
            // first MaxLights.
            if (l.Light.Kind == LightKind.Directional || view.Sees(l.Position, l.Light.Range)) shownLights.Add(l);
        }
        // Must come before the lit.Draw calls below, which use the program and material shader
        // chosen here.
        lit.SetLights(shownLights);

        var n = 0;
        foreach (var s in shapes)
        {
            var r = s.Renderer;
            if (r.Color.A == 0) continue;
            var m = Model(r, s.World);
            var centre = m.Translation;
            // The unit mesh lies within half a unit of its centre on each axis, so half the summed
            // axis lengths reaches at least its farthest corner. With axes of length 2 this gives
            // 3, while the corner is 1.73 away.
            var radius = 0.5f * (Length(m.M11, m.M12, m.M13) + Length(m.M21, m.M22, m.M23) + Length(m.M31, m.M32, m.M33));
            if (!view.Sees(centre, radius)) continue;
            Grow(n + 1);
            var depth = view.Depth(centre);
            // Groups: 0 solid closed, 1 solid flat, 2 see-through (back to front).
            var group = r.Color.A < 255 ? 2 : IsFlat(r.Shape) ? 1 : 0;
            // The large step keeps groups apart while depths stay far below it. A box at depth 10
            // gets 10, a quad at 5 gets 1000005, and see-through shapes at 30 and 10 get 1999970
            // and 1999990, so the farther one is drawn first.
            keys[n] = group * 1e6 + (group == 2 ? -depth : depth);
            order[n] = n;
            models[n] = m;
            renderers[n] = r;
            n++;
        }
        Array.Sort(keys, order, 0, n);

        // BeginMode3D builds its projection from the clip planes in force, so they are set first.
        Rlgl.SetClipPlanes(cam.Near, cam.Far);
        Raylib.BeginMode3D(view.Raylib);
        var culling = true;
        Rlgl.EnableBackfaceCulling();
        for (var i = 0; i < n; i++)
        {
            var k = order[i];
            var r = renderers[k];
            var wantCulling = !IsFlat(r.Shape);
            if (wantCulling != culling)
            {
                culling = wantCulling;
                if (culling) Rlgl.EnableBackfaceCulling();
                else Rlgl.DisableBackfaceCulling();
            }
            var tex = r.Picture != null && TakesPicture(r.Shape) ? pictures.Texture(r.Picture) : white;
            lit.Draw(meshes[r.Shape], tex, r.Color.ToRay(), r.Unlit, models[k]);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        // Drops the references so that the scratch array does not keep renderers alive between
        // frames.
        Array.Clear(renderers, 0, n);
    }

    /// <summary>The unit mesh's placement: scaled to the size, moved by the offset, then the object's own.</summary>
    private static Matrix4x4 Model(ShapeRenderer r, in Matrix4x4 world)
    {
        var size = r.Size;
        // A flat mesh needs no depth; a zero scale would leave no normals to light it by.
        if (r.Shape == Shape.Quad) size.Z = 1;
        else if (r.Shape == Shape.Plane) size.Y = 1;
        size = new Vector3(NonZero(size.X), NonZero(size.Y), NonZero(size.Z));
        // Row vectors apply these left to right, so the offset is not scaled by the size but does
        // turn and scale with the object.
        return Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(r.Offset) * world;
    }

    /// <summary>
    /// Keeps the sign, so a tiny negative size still mirrors: 0 becomes 1e-4 and -1e-5 becomes
    /// -1e-4.
    /// </summary>
    private static float NonZero(float v) => MathF.Abs(v) < 1e-4f ? (v < 0 ? -1e-4f : 1e-4f) : v;

    private static float Length(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    /// <summary>
    /// One doubling is enough because the caller asks for a single extra slot at a time. All four
    /// arrays must keep the same length, as only keys is checked.
    /// </summary>
    private void Grow(int need)
    {
        if (need <= keys.Length) return;
        var size = keys.Length * 2;
        Array.Resize(ref keys, size);
        Array.Resize(ref order, size);
        Array.Resize(ref models, size);
        Array.Resize(ref renderers, size);
    }

    /// <summary>A camera's view volume, for a quick sphere test.</summary>
    private readonly struct View
    {
        private readonly Vector3 pos, fwd, up, right;
        private readonly float near, far, tanX, tanY, secX, secY;

        public View(Camera cam)
        {
            var t = cam.Transform;
            pos = t.Position;
            fwd = t.Forward;
            up = t.Up;
            right = Vector3.Cross(fwd, up);
            near = cam.Near;
            far = cam.Far;
            // FovY is the full vertical angle in degrees; dividing by 360 rather than 180 gives
            // half of it in radians.
            tanY = MathF.Tan(cam.FovY * MathF.PI / 360f);
            tanX = tanY * Camera.Aspect;
            secX = MathF.Sqrt(1 + tanX * tanX);
            secY = MathF.Sqrt(1 + tanY * tanY);
            Raylib = new Camera3D(pos, pos + fwd, up, cam.FovY, CameraProjection.Perspective);
        }

        public Camera3D Raylib { get; }

        public float Depth(Vector3 p) => Vector3.Dot(p - pos, fwd);

        /// <summary>
        /// Tests distance to each side plane, multiplied through by the secant to avoid a division.
        /// At a 45 degree half-angle, a sphere at depth 10, 12 to the side, with radius 2 passes:
        /// 12 - 10 = 2 is within 2 * 1.41. Near the corners of the view it may accept a sphere that
        /// is just outside.
        /// </summary>
        public bool Sees(Vector3 centre, float radius)
        {
            var v = centre - pos;
            var z = Vector3.Dot(v, fwd);
            if (z + radius < near || z - radius > far) return false;
            var x = MathF.Abs(Vector3.Dot(v, right));
            var y = MathF.Abs(Vector3.Dot(v, up));
            return x - z * tanX <= radius * secX && y - z * tanY <= radius * secY;
        }
    }
}
