using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Input;

public enum Key { Space, Enter, Escape, Left, Right, Up, Down, Backspace, F1 }

/// <summary>Pointer and keys as the host saw them at the start of this frame, in logical pixels.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> now = new();

    public Vector2 Pointer { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>
    /// Pointer movement this frame in logical pixels, y down; only while the pointer is held
    /// on this frame and the one before, so a press far from the last position is no drag.
    /// </summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>How many movement units one logical pixel of drag is worth.</summary>
    public float AxisScale { get; set; } = 0.03f;

    /// <summary>Horizontal movement this frame in axis units, right positive.</summary>
    public float AxisX => PointerDelta.X * AxisScale;

    /// <summary>Vertical movement this frame in axis units, up positive.</summary>
    public float AxisY => -PointerDelta.Y * AxisScale;

    public bool KeyPressed(Key k) => pressed.Contains(k);
    public bool KeyHeld(Key k) => held.Contains(k);

    /// <summary>The host's reading for a new frame; a key counts as pressed on the frame it goes down.</summary>
    public void Feed(Vector2 pointer, bool pointerHeld, IEnumerable<Key> keysHeld)
    {
        PointerDelta = PointerHeld && pointerHeld ? pointer - Pointer : Vector2.Zero;
        PointerPressed = pointerHeld && !PointerHeld;
        PointerReleased = !pointerHeld && PointerHeld;
        PointerHeld = pointerHeld;
        Pointer = pointer;
        pressed.Clear();
        // Reused sets: the host feeds every frame.
        now.Clear();
        now.UnionWith(keysHeld);
        foreach (var k in now)
        {
            if (!held.Contains(k)) pressed.Add(k);
        }
        held.Clear();
        held.UnionWith(now);
    }
}

/// <summary>
/// Turns press-and-release into taps and hands each to what shows under the pointer:
/// canvases from the top (their 3D content over their 2D elements), then the room's colliders.
/// </summary>
public sealed class TapDispatcher
{
    /// <summary>How far, in logical pixels, a press may travel and still be a tap.</summary>
    public const float Slop = 24f;

    private readonly World world;
    private readonly List<GameObject> roomObjects = new();
    private readonly List<GameObject> shown = new();
    private Vector2 pressedAt;

    internal TapDispatcher(World world) => this.world = world;

    /// <summary>The last thing a tap reached, for logs and scenario checks.</summary>
    public string LastTarget { get; private set; } = "";

    internal void Dispatch()
    {
        var input = world.Input;
        if (input.PointerPressed) pressedAt = input.Pointer;
        if (input.PointerReleased && Vector2.Distance(pressedAt, input.Pointer) <= Slop) Tap(input.Pointer);
    }

    public void Tap(Vector2 p)
    {
        var (target, fire) = Resolve(p);
        LastTarget = target;
        if (fire != null) world.RunGuarded($"tap on {target}", fire);
    }

    /// <summary>What a tap at the point would reach, and the action it would run (null: nothing).</summary>
    public (string Target, Action? Fire) Resolve(Vector2 p)
    {
        foreach (var canvas in ShownCanvases())
        {
            if (canvas.RenderCamera != null && GameObject.Alive(canvas.RenderCamera.GameObject))
            {
                canvas.Place();
                var hit = Nearest(canvas.RenderCamera, p, canvas.GameObject.SelfAndDescendants());
                if (hit != null) return (hit.GameObject.Path, hit.OnTap.Fire);
            }
            var elements = canvas.GameObject.SelfAndDescendants()
                .Where(o => o.ActiveInHierarchy)
                .Select(o => o.GetComponent<UiElement>())
                .OfType<UiElement>()
                .Reverse();
            foreach (var e in elements)
            {
                var button = e.GetComponent<Button>();
                if (!e.BlocksTaps && button == null) continue;
                if (e.EffectiveAlpha <= 0.01f || !e.Contains(p)) continue;
                if (button != null && button.Interactable) return (e.GameObject.Path, button.OnClick.Fire);
                return (e.GameObject.Path, null);
            }
        }
        var cam = Camera.Showing(world);
        if (cam == null) return ("", null);
        roomObjects.Clear();
        world.CollectShown(roomObjects, skipCanvases: true);
        var roomHit = Nearest(cam, p, roomObjects);
        return roomHit == null ? ("", null) : (roomHit.GameObject.Path, roomHit.OnTap.Fire);
    }

    private IEnumerable<Canvas> ShownCanvases()
    {
        shown.Clear();
        world.CollectShown(shown, skipCanvases: false);
        var list = new List<Canvas>();
        foreach (var o in shown)
        {
            var c = o.GetComponent<Canvas>();
            if (c != null) list.Add(c);
        }
        // Later in the scene draws later among equals, so it is on top.
        return list.Select((c, i) => (c, i)).OrderByDescending(x => x.c.SortOrder).ThenByDescending(x => x.i).Select(x => x.c);
    }

    private static BoxCollider? Nearest(Camera cam, Vector2 p, IEnumerable<GameObject> objects)
    {
        var (o, d) = cam.ScreenRay(p);
        BoxCollider? best = null;
        var bestT = float.MaxValue;
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            var col = obj.GetComponent<BoxCollider>();
            if (col == null || !col.Enabled) continue;
            var t = col.Raycast(o, d);
            // What lies past the far plane is not drawn, so it cannot be tapped either.
            if (t != null && t.Value < bestT && t.Value <= cam.Far)
            {
                bestT = t.Value;
                best = col;
            }
        }
        return best;
    }

    /// <summary>
    /// Where an object's tap target shows on screen, through the camera that draws it; null when
    /// it has none or it lies off the canvas, where no player could tap it.
    /// </summary>
    public Vector2? ScreenPointOf(GameObject obj) => OnCanvas(TargetPointOf(obj));

    private Vector2? TargetPointOf(GameObject obj)
    {
        var element = obj.GetComponent<UiElement>();
        if (element != null)
        {
            var r = element.ScreenRect;
            return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        }
        var col = obj.GetComponent<BoxCollider>();
        if (col == null) return null;
        var canvas = obj.GetComponentInParents<Canvas>();
        var cam = canvas?.RenderCamera ?? Camera.Showing(world);
        canvas?.Place();
        return cam?.WorldToScreen(col.WorldCenter);
    }

    private static Vector2? OnCanvas(Vector2? p) =>
        p is { } v && v.X >= 0 && v.X <= World.CanvasWidth && v.Y >= 0 && v.Y <= World.CanvasHeight ? v : null;
}
