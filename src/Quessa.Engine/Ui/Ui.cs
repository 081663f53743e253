using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Engine.Ui;

/// <summary>
/// A 2D layer over the room, in logical canvas pixels (720 x 1280, y down). Higher sort
/// orders draw later and take taps first. With a render camera the canvas also stands in
/// the world in front of that camera, and 3D objects under it draw over its 2D content.
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;
    private Camera? renderCamera;
    private float planeDistance = 1f;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            Touch();
        }
    }

    public Camera? RenderCamera
    {
        get => renderCamera;
        set
        {
            renderCamera = value;
            Touch();
        }
    }

    public float PlaneDistance
    {
        get => planeDistance;
        set
        {
            planeDistance = value;
            Touch();
        }
    }

    public override void OnFrame() => Place();

    /// <summary>Keeps the canvas in front of its render camera, facing it.</summary>
    public void Place()
    {
        if (RenderCamera == null || !GameObject.Alive(RenderCamera.GameObject)) return;
        var cam = RenderCamera.Transform;
        Transform.Position = cam.Position + cam.Forward * PlaneDistance;
        Transform.Rotation = cam.Rotation;
    }
}

/// <summary>A rectangle of a canvas, placed relative to the rectangle of the nearest UI parent.</summary>
public abstract class UiElement : Component
{
    public float X { get; set; }
    public float Y { get; set; }
    public float W { get; set; }
    public float H { get; set; }

    /// <summary>A blocking element stops taps from reaching what lies under it.</summary>
    public bool BlocksTaps { get; set; } = true;

    public Vector4 ScreenRect
    {
        get
        {
            var p = Transform.Parent?.GameObject.GetComponentInParents<UiElement>();
            if (p == null) return new Vector4(X, Y, W, H);
            var r = p.ScreenRect;
            return new Vector4(r.X + X, r.Y + Y, W, H);
        }
    }

    public bool Contains(Vector2 pt)
    {
        var r = ScreenRect;
        return pt.X >= r.X && pt.X <= r.X + r.Z && pt.Y >= r.Y && pt.Y <= r.Y + r.W;
    }

    /// <summary>Opacity from the groups above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var a = 1f;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.GameObject.GetComponent<CanvasGroup>();
                if (g != null) a *= g.Alpha;
            }
            return a;
        }
    }

    public void SetRect(float x, float y, float w, float h)
    {
        X = x;
        Y = y;
        W = w;
        H = h;
    }
}

/// <summary>A sprite, or a flat colour when it has none. Corner radius rounds the flat colour.</summary>
public sealed class Image : UiElement
{
    public Picture? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>With no sprite, draw nothing but still take taps (a hole in a panel).</summary>
    public bool HideWhenEmpty { get; set; }
    public float CornerRadius { get; set; }
}

/// <summary>An image of a texture the game hands over, such as a picture made at run time.</summary>
public sealed class RawImage : UiElement
{
    public Picture? Texture { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
}

public enum TextAlign { Left, Center, Right }

public sealed class Text : UiElement
{
    public Text() => BlocksTaps = false;

    public string Content { get; set; } = "";
    public float Size { get; set; } = 32f;
    public Rgba Color { get; set; } = Rgba.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Long lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;
}

/// <summary>Makes the element on its object clickable; the click goes to scene-bound handlers.</summary>
public sealed class Button : Component
{
    public EventList OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
    public UiElement? Element => GetComponent<UiElement>();
}

/// <summary>Opacity over a whole subtree; at zero it takes no taps.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
}
