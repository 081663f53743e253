/*
 * Checks that world rotations read, set and turned through a transform agree with its world
 * matrix. Both tests hang a child under a rotated parent, so a result that confused local with
 * world axes would miss. Near compares by distance, allowing 1e-4 for float rounding.
 */
using System.Numerics;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Tests;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_rotation_of_a_child_agrees_with_its_world_matrix_and_can_be_set_back()
    {
        var parent = new GameObject("P").Turned(0, 90, 0);
        var child = parent.Child("C").Turned(90, 0, 0);
        var v = new Vector3(0.2f, 0.5f, 1f);
        Near(Vector3.TransformNormal(v, child.Transform.WorldMatrix), Vector3.Transform(v, child.Transform.Rotation));

        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        // The value is a world rotation, so the parent's 90 degree turn has to be taken out of
        // what the child ends up with locally.
        child.Transform.Rotation = wanted;
        Near(Vector3.Transform(v, wanted), Vector3.TransformNormal(v, child.Transform.WorldMatrix));
    }

    [Fact]
    public void RotateAround_turns_about_the_world_axis_after_the_own_rotation()
    {
        var parent = new GameObject("P").Turned(0, 0, 30);
        var o = parent.Child("O").At(1, 0, 0).Turned(90, 0, 0);
        var before = o.Transform.WorldMatrix;
        var pivot = new Vector3(0, 0, 0);
        o.Transform.RotateAround(pivot, Vector3.UnitY, 90);
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var local = new Vector3(0, 0, 1);
        // Direction and position are checked apart, because a turn about a pivot has to change
        // both.
        Near(Vector3.Transform(Vector3.TransformNormal(local, before), q), Vector3.TransformNormal(local, o.Transform.WorldMatrix));
        Near(Vector3.Transform(Vector3.Transform(Vector3.Zero, before), q), o.Transform.Position);
    }
}
