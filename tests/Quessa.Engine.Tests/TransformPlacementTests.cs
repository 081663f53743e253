/*
 * Checks that a transform's world position and rotation agree with its world matrix, and that
 * cameras map between screen and world in both directions. Chain puts the same object under
 * different parents, from none to two turned levels, and the theories repeat their checks for
 * these. Rotations are compared by what they do to three axes, with small tolerances for float
 * error. The matrix serves as the reference because drawing uses it.
 */
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Engine.Tests;

public class TransformPlacementTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Looser than the 3D version, because these are canvas units in the hundreds, where floats are
    /// coarser.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tol = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Right, up and forward; an unturned object looks along -Z.
    /// </summary>
    private static readonly Vector3[] Axes = { Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ };

    /// <summary>The orientation the world matrix actually gives the object, which drawing uses.</summary>
    private static void RotationAgreesWithWorldMatrix(Transform t)
    {
        foreach (var a in Axes)
        {
            // TransformNormal leaves out the translation and Normalize takes out the parent's
            // scale, so just the direction is compared.
            Near(Vector3.Normalize(Vector3.TransformNormal(a, t.WorldMatrix)), Vector3.Transform(a, t.Rotation));
        }
    }

    private static void SameRotation(Quaternion expected, Quaternion actual)
    {
        // Comparing the quaternions' components would be wrong, as q and -q are the same rotation.
        foreach (var a in Axes) Near(Vector3.Transform(a, expected), Vector3.Transform(a, actual));
    }

    /// <summary>A chain of parents over an object O; returns O.</summary>
    private static GameObject Chain(string parents)
    {
        var o = new GameObject("O").At(1, 2, 3).Turned(10, 20, 30);
        switch (parents)
        {
            case "none":
                break;
            case "moved":
                o.Transform.SetParent(new GameObject("P").At(4, -1, 2).Transform);
                break;
            case "turned":
                o.Transform.SetParent(new GameObject("P").Turned(0, 90, 0).Transform);
                break;
            case "turned and tilted":
                o.Transform.SetParent(new GameObject("P").At(-2, 0, 1).Turned(30, 60, 10).Transform);
                break;
            case "scaled":
                var s = new GameObject("P").At(1, 1, 1).Turned(0, 45, 0);
                // The scale is equal on all axes. An uneven one over a turned child would skew the
                // matrix, and no pure rotation could match it.
                s.Transform.LocalScale = new Vector3(2);
                o.Transform.SetParent(s.Transform);
                break;
            case "two turned levels":
                var g = new GameObject("G").At(0, 3, 0).Turned(-20, 0, 40);
                var p = g.Child("P").At(1, 0, 0).Turned(0, -70, 15);
                o.Transform.SetParent(p.Transform);
                break;
            default:
                throw new ArgumentException(parents);
        }
        return o;
    }

    /// <summary>
    /// Each name must have a case in Chain, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Parents => new() { "none", "moved", "turned", "turned and tilted", "scaled", "two turned levels" };

    [Theory]
    [MemberData(nameof(Parents))]
    public void World_placement_agrees_with_the_world_matrix_and_round_trips(string parents)
    {
        var t = Chain(parents).Transform;
        Near(t.WorldMatrix.Translation, t.Position);
        RotationAgreesWithWorldMatrix(t);

        var p = new Vector3(-3, 0.5f, 7);
        var q = Transform.Euler(-35, 120, 5);
        t.Position = p;
        t.Rotation = q;
        // Read after the rotation was set as well, so it also shows that turning the object does
        // not move it.
        Near(p, t.Position);
        SameRotation(q, t.Rotation);
        RotationAgreesWithWorldMatrix(t);
        Near(Vector3.Transform(-Vector3.UnitZ, q), t.Forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_or_the_local_one(bool keepWorld)
    {
        var o = new GameObject("O").At(1, 2, 3).Turned(0, 45, 20);
        // There is no parent yet, so these values are world and local placement at once. That is
        // why the second branch can compare them with the local ones.
        var worldPos = o.Transform.Position;
        var worldRot = o.Transform.Rotation;
        var parent = new GameObject("P").At(5, 0, 0).Turned(15, 90, 0);

        o.Transform.SetParent(parent.Transform, keepWorld);

        Assert.Same(parent.Transform, o.Transform.Parent);
        if (keepWorld)
        {
            Near(worldPos, o.Transform.Position);
            SameRotation(worldRot, o.Transform.Rotation);
        }
        else
        {
            Near(worldPos, o.Transform.LocalPosition);
            SameRotation(worldRot, o.Transform.LocalRotation);
            // The kept local position now counts from the parent, so the parent's matrix must
            // carry it to the new world position.
            Near(Vector3.Transform(worldPos, parent.Transform.WorldMatrix), o.Transform.Position);
        }
        RotationAgreesWithWorldMatrix(o.Transform);
    }

    [Theory]
    [InlineData("none", 0f, 1f, 0f, 90f)]
    [InlineData("none", 1f, 0f, 0f, -30f)]
    [InlineData("turned and tilted", 0f, 1f, 0f, 45f)]
    [InlineData("two turned levels", 1f, 1f, 0f, 120f)]
    public void RotateAround_turns_position_and_orientation_about_a_world_axis(string parents, float ax, float ay, float az, float degrees)
    {
        var t = Chain(parents).Transform;
        var point = new Vector3(0.5f, -1, 2);
        var axis = new Vector3(ax, ay, az);
        // CreateFromAxisAngle needs a unit axis, and (1, 1, 0) is not one. RotateAround gets the
        // raw axis and has to cope with its length.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        var pos = t.Position;
        var dirs = Axes.Select(a => Vector3.Transform(a, t.Rotation)).ToArray();

        t.RotateAround(point, axis, degrees);

        // The offset from the point is turned and added back. In the first row (1, 2, 3) has
        // offset (0.5, 3, 1); 90 degrees about Y makes it (1, 3, -0.5), so the object lands on
        // (1.5, 2, 1.5).
        Near(point + Vector3.Transform(pos - point, q), t.Position);
        for (var i = 0; i < Axes.Length; i++) Near(Vector3.Transform(dirs[i], q), Vector3.Transform(Axes[i], t.Rotation));
        RotationAgreesWithWorldMatrix(t);
    }

    /// <summary>
    /// The third row looks straight down, where the view direction runs along the usual up axis and
    /// a cross product of the two vanishes.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Cameras => new()
    {
        { "none", new Vector3(0, 1.6f, 2.4f), new Vector3(0, 1.2f, -1.5f) },
        { "none", new Vector3(3, 2, -1), new Vector3(-1, 0.5f, -2) },
        { "none", new Vector3(0, 3, 0), new Vector3(0, 0, 0) },
        { "turned and tilted", new Vector3(1, 2, 4), new Vector3(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_looking_camera_maps_screen_points_to_rays_and_back(string parents, Vector3 from, Vector3 target)
    {
        var o = Chain(parents);
        // The world position is set first, because LookAt works out the turn from where the object
        // stands.
        o.Transform.Position = from;
        o.LookAt(target);
        var cam = o.Add(new Camera { FovY = 55 });

        Near(Vector3.Normalize(target - from), o.Transform.Forward);
        Near(new Vector2(World.CanvasWidth / 2, World.CanvasHeight / 2), cam.WorldToScreen(target)!.Value);
        RotationAgreesWithWorldMatrix(o.Transform);

        foreach (var p in new[] { new Vector2(0, 0), new Vector2(720, 1280), new Vector2(100, 900), new Vector2(600, 200) })
        {
            var (origin, dir) = cam.ScreenRay(p);
            Near(from, origin);
            // The distance of 4 is arbitrary: points along one ray share one screen point.
            Near(p, cam.WorldToScreen(origin + dir * 4)!.Value);
        }
        foreach (var w in new[] { target + new Vector3(0.3f, -0.2f, 0.1f), target + new Vector3(-0.5f, 0.4f, 0.2f) })
        {
            var (origin, dir) = cam.ScreenRay(cam.WorldToScreen(w)!.Value);
            // A screen point carries no depth, so w is projected onto the ray to find how far
            // along it lies. This relies on dir having unit length.
            var along = Vector3.Dot(w - origin, dir);
            Near(w, origin + dir * along, 1e-3f);
        }
        // A point one unit behind the camera gives null, not a mirrored screen position.
        Assert.Null(cam.WorldToScreen(from - o.Transform.Forward));
    }
}
