/*
 * Builds the geometry of six shapes on the CPU, uploads each once and hands the meshes out by
 * Shape. The shape methods feed a Builder: Vertex returns an index, Triangle joins three indices
 * and settles their winding, and Upload copies the lists into a raylib mesh. Box, plane and quad
 * take their faces from PictureFaces, while the round shapes are computed here, with Cap closing
 * the cylinder and cone. Uploading needs raylib's window to be open, so the constructor must run
 * after that and Unload before it closes.
 */
using System.Numerics;
using Quessa.Engine.Rendering;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// One mesh per shape, one unit across and centred, made once at startup. Texture v runs
/// up each face (v = 1 at its top), which is how a render texture stores a picture.
/// </summary>
internal sealed class UnitMeshes
{
    /// <summary>
    /// Indexed by the number of the Shape, so those must lie in 0 to 5; a further shape needs a
    /// longer array and its own line in the constructor.
    /// </summary>
    private readonly Mesh[] meshes = new Mesh[6];

    public UnitMeshes()
    {
        meshes[(int)Shape.Box] = Box();
        meshes[(int)Shape.Cylinder] = Cylinder(24);
        meshes[(int)Shape.Sphere] = Sphere(12, 24);
        meshes[(int)Shape.Cone] = Cone(24);
        meshes[(int)Shape.Plane] = Face(PictureFaces.Of(Shape.Plane)[0]);
        meshes[(int)Shape.Quad] = Face(PictureFaces.Of(Shape.Quad)[0]);
    }

    /// <summary>
    /// The returned struct points to the same buffers as the one in the array, so callers must not
    /// unload it.
    /// </summary>
    public Mesh this[Shape s] => meshes[(int)s];

    public void Unload()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
    }

    private static Mesh Box()
    {
        var b = new Builder();
        foreach (var f in PictureFaces.Of(Shape.Box)) b.Face(f.Normal, f.Right, f.Up, f.Distance);
        return b.Upload();
    }

    private static Mesh Face(PictureFace f)
    {
        var b = new Builder();
        b.Face(f.Normal, f.Right, f.Up, f.Distance);
        return b.Upload();
    }

    private static Mesh Cylinder(int slices)
    {
        var b = new Builder();
        for (var i = 0; i < slices; i++)
        {
            float a0 = Angle(i, slices), a1 = Angle(i + 1, slices);
            var n0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // The last slice ends at u = 24/24 = 1 rather than sharing the first slice's vertices
            // at u = 0; sharing would run the whole texture backwards across that slice.
            float u0 = (float)i / slices, u1 = (float)(i + 1) / slices;
            var v00 = b.Vertex(n0 * 0.5f - Vector3.UnitY * 0.5f, n0, new(u0, 0));
            var v10 = b.Vertex(n1 * 0.5f - Vector3.UnitY * 0.5f, n1, new(u1, 0));
            var v11 = b.Vertex(n1 * 0.5f + Vector3.UnitY * 0.5f, n1, new(u1, 1));
            var v01 = b.Vertex(n0 * 0.5f + Vector3.UnitY * 0.5f, n0, new(u0, 1));
            b.Triangle(v00, v10, v11);
            b.Triangle(v00, v11, v01);
        }
        // Caps add rim vertices of their own, because a vertex holds one normal and the side's
        // points outward; sharing them would shade the edge as if it were rounded.
        Cap(b, slices, 0.5f, Vector3.UnitY);
        Cap(b, slices, -0.5f, -Vector3.UnitY);
        return b.Upload();
    }

    private static Mesh Cone(int slices)
    {
        var b = new Builder();
        for (var i = 0; i < slices; i++)
        {
            float a0 = Angle(i, slices), a1 = Angle(i + 1, slices), am = (a0 + a1) / 2;
            // Height 1, radius 0.5: the side leans so its normal rises by half the run.
            Vector3 N(float a) => Vector3.Normalize(new Vector3(MathF.Cos(a), 0.5f, MathF.Sin(a)));
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f);
            var v0 = b.Vertex(p0, N(a0), new((float)i / slices, 0));
            var v1 = b.Vertex(p1, N(a1), new((float)(i + 1) / slices, 0));
            // Each slice has its own tip vertex, as no single normal suits the whole cone; normal
            // and u lie midway across the slice, so slice 0 of 24 has u = 0.5/24, about 0.021.
            var tip = b.Vertex(new Vector3(0, 0.5f, 0), N(am), new((i + 0.5f) / slices, 1));
            b.Triangle(v0, v1, tip);
        }
        Cap(b, slices, -0.5f, -Vector3.UnitY);
        return b.Upload();
    }

    /// <summary>
    /// Maps the texture's inscribed circle to the disc: angle 0 lands on (1, 0.5). The same corner
    /// order serves top and bottom, since Triangle turns it to suit n.
    /// </summary>
    private static void Cap(Builder b, int slices, float y, Vector3 n)
    {
        var centre = b.Vertex(new Vector3(0, y, 0), n, new(0.5f, 0.5f));
        for (var i = 0; i < slices; i++)
        {
            float a0 = Angle(i, slices), a1 = Angle(i + 1, slices);
            var v0 = b.Vertex(new Vector3(MathF.Cos(a0) * 0.5f, y, MathF.Sin(a0) * 0.5f), n, new(0.5f + MathF.Cos(a0) / 2, 0.5f + MathF.Sin(a0) / 2));
            var v1 = b.Vertex(new Vector3(MathF.Cos(a1) * 0.5f, y, MathF.Sin(a1) * 0.5f), n, new(0.5f + MathF.Cos(a1) / 2, 0.5f + MathF.Sin(a1) / 2));
            b.Triangle(centre, v0, v1);
        }
    }

    private static Mesh Sphere(int rings, int slices)
    {
        var b = new Builder();
        // One column more than slices: the last lies where the first does but has u = 1. With 12
        // rings and 24 slices that makes 13 * 25 = 325 vertices.
        var grid = new int[rings + 1, slices + 1];
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom; ring 6 of 12 is the equator, with v
            // = 0.5.
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= slices; s++)
            {
                var az = Angle(s, slices);
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(az), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(az));
                grid[r, s] = b.Vertex(n * 0.5f, n, new((float)s / slices, 1f - (float)r / rings));
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                // A row of the grid shrinks to one point at each pole, so the triangle with two
                // corners there would have no area. The top band therefore skips this one and the
                // bottom band the next, leaving 528 triangles.
                if (r > 0) b.Triangle(grid[r, s], grid[r + 1, s], grid[r, s + 1]);
                if (r < rings - 1) b.Triangle(grid[r, s + 1], grid[r + 1, s], grid[r + 1, s + 1]);
            }
        }
        return b.Upload();
    }

    private static float Angle(int i, int n) => 2 * MathF.PI * i / n;

    private sealed class Builder
    {
        private readonly List<Vector3> pos = new();
        private readonly List<Vector3> nor = new();
        private readonly List<Vector2> uv = new();
        /// <summary>
        /// Indices are 16 bits wide, so a mesh must stay within 65,536 vertices.
        /// </summary>
        private readonly List<ushort> idx = new();

        public int Vertex(Vector3 p, Vector3 n, Vector2 t)
        {
            pos.Add(p);
            nor.Add(n);
            uv.Add(t);
            return pos.Count - 1;
        }

        /// <summary>Adds a triangle wound counter-clockwise as seen from the side its normals face.</summary>
        public void Triangle(int a, int b, int c)
        {
            // The cross product points to the side from which a, b, c run counter-clockwise; if
            // that is against the summed normals, swapping two corners turns it round. ShapePass
            // culls back faces of closed shapes, so a wrong winding would leave holes. The
            // vertices must already be added.
            var facing = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
            if (Vector3.Dot(facing, nor[a] + nor[b] + nor[c]) < 0) (b, c) = (c, b);
            idx.Add((ushort)a);
            idx.Add((ushort)b);
            idx.Add((ushort)c);
        }

        /// <summary>A square face at the given distance from the centre along its normal.</summary>
        public void Face(Vector3 n, Vector3 right, Vector3 up, float dist)
        {
            // Corners go bottom left, bottom right, top right, top left. Right and up must be unit
            // vectors for the face to be one unit across.
            var c = n * dist;
            var v0 = Vertex(c - right * 0.5f - up * 0.5f, n, new(0, 0));
            var v1 = Vertex(c + right * 0.5f - up * 0.5f, n, new(1, 0));
            var v2 = Vertex(c + right * 0.5f + up * 0.5f, n, new(1, 1));
            var v3 = Vertex(c - right * 0.5f + up * 0.5f, n, new(0, 1));
            Triangle(v0, v1, v2);
            Triangle(v0, v2, v3);
        }

        public unsafe Mesh Upload()
        {
            // The counts must be set first, as the Alloc calls size their buffers from them.
            var m = new Mesh(pos.Count, idx.Count / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocIndices();
            for (var i = 0; i < pos.Count; i++)
            {
                m.Vertices[3 * i] = pos[i].X;
                m.Vertices[3 * i + 1] = pos[i].Y;
                m.Vertices[3 * i + 2] = pos[i].Z;
                m.Normals[3 * i] = nor[i].X;
                m.Normals[3 * i + 1] = nor[i].Y;
                m.Normals[3 * i + 2] = nor[i].Z;
                m.TexCoords[2 * i] = uv[i].X;
                m.TexCoords[2 * i + 1] = uv[i].Y;
            }
            for (var i = 0; i < idx.Count; i++) m.Indices[i] = idx[i];
            // Stores the GPU buffer ids in m, so the copy to keep is the one after this call;
            // false asks for static buffers, as the vertices do not change later.
            Raylib.UploadMesh(ref m, false);
            return m;
        }
    }
}
