using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Raylib_cs;
using Camera = Quessa.Engine.Rendering.Camera;

namespace Quessa.Desktop.Rendering;

/// <summary>One camera's shapes for a frame: those in view, in drawing order, and the lights they see.</summary>
internal sealed class ShapeList
{
    public Camera3D View;
    public Camera Camera = null!;
    public float Near, Far;
    public readonly List<LightItem> Lights = new();
    public double[] Keys = new double[256];
    public int[] Order = new int[256];
    public Matrix4x4[] Models = new Matrix4x4[256];
    public ShapeRenderer[] Renderers = new ShapeRenderer[256];
    public int Count;

    public void Grow(int need)
    {
        if (need <= Keys.Length) return;
        var size = Keys.Length * 2;
        Array.Resize(ref Keys, size);
        Array.Resize(ref Order, size);
        Array.Resize(ref Models, size);
        Array.Resize(ref Renderers, size);
    }
}

/// <summary>
/// Draws shapes through one camera. Shapes outside the view are skipped; solid closed shapes
/// go first, nearest first, so hidden pixels are never shaded; flat ones are drawn from both
/// sides; see-through ones go last, farthest first. Choosing what to draw comes apart from
/// drawing, so only the pictures of shapes in view are made, and before any drawing begins.
/// </summary>
internal sealed class ShapePass(UnitMeshes meshes, LitShader lit, PictureCache pictures)
{
    public static bool TakesPicture(Shape s) => s is Shape.Box or Shape.Quad or Shape.Plane;

    private static bool IsFlat(Shape s) => s is Shape.Quad or Shape.Plane;

    /// <summary>Fills the list with what the camera sees of the shapes, in drawing order.</summary>
    public static void Cull(Camera cam, List<ShapeItem> shapes, List<LightItem> lights, ShapeList into)
    {
        var view = new View(cam);
        into.View = view.Raylib;
        into.Camera = cam;
        into.Near = cam.Near;
        into.Far = cam.Far;
        into.Lights.Clear();
        foreach (var l in lights)
        {
            if (l.Light.Kind == LightKind.Directional || view.Sees(l.Position, l.Light.Range)) into.Lights.Add(l);
        }

        var n = 0;
        foreach (var s in shapes)
        {
            var r = s.Renderer;
            if (r.Color.A == 0) continue;
            var m = Model(r, s.World);
            var centre = m.Translation;
            var radius = 0.5f * (Length(m.M11, m.M12, m.M13) + Length(m.M21, m.M22, m.M23) + Length(m.M31, m.M32, m.M33));
            if (!view.Sees(centre, radius)) continue;
            into.Grow(n + 1);
            var depth = view.Depth(centre);
            // Groups: 0 solid closed, 1 solid flat, 2 see-through (back to front).
            var group = r.Color.A < 255 ? 2 : IsFlat(r.Shape) ? 1 : 0;
            into.Keys[n] = group * 1e6 + (group == 2 ? -depth : depth);
            into.Order[n] = n;
            into.Models[n] = m;
            into.Renderers[n] = r;
            n++;
        }
        Array.Clear(into.Renderers, n, into.Count > n ? into.Count - n : 0);
        into.Count = n;
        Array.Sort(into.Keys, into.Order, 0, n);
    }

    /// <summary>
    /// Makes the pictures of the shapes in the list, drawn into a target of the given size; a
    /// picture that shows smaller than it is anywhere on its faces gets mipmaps.
    /// </summary>
    public void Prepare(ShapeList list, long frame, int width, int height)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var r = list.Renderers[i];
            if (r.Picture == null || !TakesPicture(r.Shape)) continue;
            pictures.Prepare(r.Picture, frame, PictureFaces.ShowShrunk(list.Camera, r.Shape, r.Picture, list.Models[i], width, height));
        }
    }

    public void Draw(ShapeList list)
    {
        lit.SetLights(list.Lights);
        Rlgl.SetClipPlanes(list.Near, list.Far);
        Raylib.BeginMode3D(list.View);
        var culling = true;
        Rlgl.EnableBackfaceCulling();
        for (var i = 0; i < list.Count; i++)
        {
            var k = list.Order[i];
            var r = list.Renderers[k];
            var wantCulling = !IsFlat(r.Shape);
            if (wantCulling != culling)
            {
                culling = wantCulling;
                if (culling) Rlgl.EnableBackfaceCulling();
                else Rlgl.DisableBackfaceCulling();
            }
            Texture2D? tex = r.Picture != null && TakesPicture(r.Shape) ? pictures.Texture(r.Picture) : null;
            lit.Draw(meshes[r.Shape], tex, r.Color.ToRay(), r.Unlit, list.Models[k]);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    private static Matrix4x4 Model(ShapeRenderer r, in Matrix4x4 world) => DrawList.ShapeModel(r.Shape, r.Size, r.Offset, world);

    private static float Length(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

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
            tanY = MathF.Tan(cam.FovY * MathF.PI / 360f);
            tanX = tanY * Camera.Aspect;
            secX = MathF.Sqrt(1 + tanX * tanX);
            secY = MathF.Sqrt(1 + tanY * tanY);
            Raylib = new Camera3D(pos, pos + fwd, up, cam.FovY, CameraProjection.Perspective);
        }

        public Camera3D Raylib { get; }

        public float Depth(Vector3 p) => Vector3.Dot(p - pos, fwd);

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
