using System.Numerics;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>Turns the zoom model's parent with pointer drags, about the screen's axes.</summary>
public sealed class ItemRotation : Component
{
    public Transform? zoomObjParent;
    public Transform? canvas;
    public float speed = 30f;

    public override void OnFrame()
    {
        var input = World.Input;
        if (!input.PointerHeld || zoomObjParent == null || canvas == null) return;
        var dx = input.AxisX;
        var dy = input.AxisY;
        // Right-handed turns with the canvas's +Z toward the viewer: a positive turn about up
        // brings the facing side to the right, one about right brings it down.
        zoomObjParent.RotateAround(Transform.Position, Vector3.Transform(Vector3.UnitY, canvas.Rotation), speed * dx);
        zoomObjParent.RotateAround(Transform.Position, Vector3.Transform(Vector3.UnitX, canvas.Rotation), -dy * speed);
    }
}
