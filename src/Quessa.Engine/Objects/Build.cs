using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Objects;

/// <summary>Short fluent calls for writing scene data in code.</summary>
public static class Build
{
    public static GameObject Child(this GameObject parent, string name)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent.Transform);
        return o;
    }

    public static GameObject At(this GameObject o, float x, float y, float z)
    {
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static GameObject At(this GameObject o, Vector3 p)
    {
        o.Transform.LocalPosition = p;
        return o;
    }

    public static GameObject Turned(this GameObject o, float xDeg, float yDeg, float zDeg)
    {
        o.Transform.SetLocalEuler(xDeg, yDeg, zDeg);
        return o;
    }

    /// <summary>Points the object's -Z at a world target (for cameras and viewpoints).</summary>
    public static GameObject LookAt(this GameObject o, Vector3 target)
    {
        // Uses the world position, so the parent and placement must be set before this call. The
        // target must be a different point, or there is no direction to normalize.
        var from = o.Transform.Position;
        var f = Vector3.Normalize(target - from);
        // Looking almost straight up or down, within about 2.6 degrees, leaves Y nearly parallel
        // to the view and useless as the up direction, so -Z replaces it.
        var up = MathF.Abs(Vector3.Dot(f, Vector3.UnitY)) > 0.999f ? -Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(from, target, up);
        // The view matrix maps world to camera space; its inverse holds the object's own world
        // orientation, of which only the rotation is used.
        Matrix4x4.Invert(view, out var world);
        o.Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(world));
        return o;
    }

    public static GameObject Hidden(this GameObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// A primitive drawn on the object. Unlit shapes glow in their own colour (screens, lamps); an
    /// offset moves the shape off the object's origin (a lid turning about its hinge).
    /// </summary>
    public static GameObject Shape(this GameObject o, Shape shape, Vector3 size, Rgba color, Picture? picture = null,
        bool unlit = false, Vector3 offset = default)
    {
        o.Add(new ShapeRenderer { Shape = shape, Size = size, Color = color, Picture = picture, Unlit = unlit, Offset = offset });
        return o;
    }

    public static GameObject Box(this GameObject o, float w, float h, float d, Rgba color, Picture? picture = null,
        bool unlit = false, Vector3 offset = default) =>
        o.Shape(Rendering.Shape.Box, new Vector3(w, h, d), color, picture, unlit, offset);

    /// <summary>A box collider the size of the object's shape unless a size is given; an untappable one waits to be switched on.</summary>
    public static GameObject Collider(this GameObject o, Vector3? size = null, Vector3? center = null, bool tappable = true)
    {
        var r = o.GetComponent<ShapeRenderer>();
        var s = size ?? (r == null ? Vector3.One : ColliderSizeOf(r));
        o.Add(new BoxCollider { Size = s, Center = center ?? r?.Offset ?? Vector3.Zero, Enabled = tappable });
        return o;
    }

    /// <summary>
    /// Flat shapes get a thickness of 0.02 on the axis they don't span, giving the tap ray a box to
    /// hit: a 4 by 3 plane becomes (4, 0.02, 3).
    /// </summary>
    private static Vector3 ColliderSizeOf(ShapeRenderer r) => r.Shape switch
    {
        Rendering.Shape.Plane => new Vector3(r.Size.X, 0.02f, r.Size.Z),
        Rendering.Shape.Quad => new Vector3(r.Size.X, r.Size.Y, 0.02f),
        _ => r.Size,
    };

    public static GameObject OnTap(this GameObject o, Action handler)
    {
        TapBox(o).OnTap.Add(handler);
        return o;
    }

    /// <summary>A tap that passes a value (a button's, a cell's position) to its handler.</summary>
    public static GameObject OnTap(this GameObject o, Action<int> handler, int argument)
    {
        TapBox(o).OnTap.Add(handler, argument);
        return o;
    }

    private static BoxCollider TapBox(GameObject o) =>
        o.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{o.Name}' has no collider to tap");

    /// <summary>
    /// A UI image. Corners round a flat colour; one that does not block taps lets them through to
    /// what lies under it; one hidden when empty shows nothing until it has a sprite.
    /// </summary>
    public static GameObject Image(this GameObject o, float x, float y, float w, float h, Rgba color, Picture? sprite = null, float corners = 0,
        bool blocksTaps = true, bool hideWhenEmpty = false)
    {
        var i = o.Add(new Image { Color = color, Sprite = sprite, CornerRadius = corners, BlocksTaps = blocksTaps, HideWhenEmpty = hideWhenEmpty });
        i.SetRect(x, y, w, h);
        return o;
    }

    public static GameObject Text(this GameObject o, float x, float y, float w, float h, string text, float size, Rgba color, TextAlign align = TextAlign.Center)
    {
        var t = o.Add(new Text { Content = text, Size = size, Color = color, Align = align });
        t.SetRect(x, y, w, h);
        return o;
    }

    public static GameObject Button(this GameObject o, Action handler)
    {
        var b = o.GetComponent<Button>() ?? o.Add(new Button());
        b.OnClick.Add(handler);
        return o;
    }

    /// <summary>A button that shows or hides something, or sets any other switch, when pressed.</summary>
    public static GameObject Button(this GameObject o, Action<bool> handler, bool argument)
    {
        var b = o.GetComponent<Button>() ?? o.Add(new Button());
        b.OnClick.Add(handler, argument);
        return o;
    }

    public static GameObject Sound(this GameObject o, AudioClip? loop = null, bool playOnStart = false)
    {
        // Without playOnStart the loop waits for a call to Play. With no loop the source still
        // serves one-shots.
        o.Add(new AudioSource { Clip = loop, PlayOnStart = playOnStart });
        return o;
    }
}
