using System.Numerics;

namespace Quessa.Engine.Objects;

/// <summary>
/// Placement of an object relative to its parent. Right-handed, y up, metres;
/// an object's forward is its local -Z, like a camera's.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    // Most objects never move: drawing and taps read the matrix every frame, so it is kept.
    private Matrix4x4 localMatrix = Matrix4x4.Identity;
    private bool localMatrixStale = true;

    public Vector3 LocalPosition { get => localPosition; set => SetLocal(ref localPosition, value); }
    public Quaternion LocalRotation { get => localRotation; set => SetLocal(ref localRotation, value); }
    public Vector3 LocalScale { get => localScale; set => SetLocal(ref localScale, value); }

    private void SetLocal<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        localMatrixStale = true;
        GameObject.World?.Touch();
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (localMatrixStale)
            {
                localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localMatrixStale = false;
            }
            return localMatrix;
        }
    }

    public Matrix4x4 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        // q1 * q2 turns by q2 first, then by q1: the parent's turn applies after the local one.
        get => Parent == null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Rotation in degrees about x, then y, then z (applied as roll, pitch, yaw of the parent frame).</summary>
    public void SetLocalEuler(float xDeg, float yDeg, float zDeg) => LocalRotation = Euler(xDeg, yDeg, zDeg);

    public static Quaternion Euler(float xDeg, float yDeg, float zDeg)
    {
        const float r = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(yDeg * r, xDeg * r, zDeg * r);
    }

    /// <summary>Turns the transform about an axis through a world point, by degrees (right-hand rule).</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f || degrees == 0f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        var offset = Position - point;
        Position = point + Vector3.Transform(offset, q);
        Rotation = Quaternion.Normalize(q * Rotation);
    }

    /// <summary>
    /// Re-parents. With keepWorld the world placement stays; without it the local placement
    /// stays and is read relative to the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == this) throw new InvalidOperationException("an object cannot be its own parent");
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("an object cannot be parented under its own child");
        }
        var pos = Position;
        var rot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
        }
        (GameObject.World ?? parent?.GameObject.World)?.Reparented(GameObject);
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}
