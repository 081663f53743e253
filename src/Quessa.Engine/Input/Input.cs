using System.Numerics;
using Quessa.Engine.Events;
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
    // One walk per resolution, kept in reused lists: taps and the tests that sweep the screen
    // with thousands of them must not rebuild matrices or allocate per object.
    private readonly List<GameObject> shown = new();
    private readonly List<int> subtreeEnd = new();
    private readonly List<int> parents = new();
    private readonly List<BoxCollider?> colliders = new();
    private readonly List<Matrix4x4> worlds = new();
    private readonly List<Matrix4x4> inverses = new();
    private readonly List<bool> worldKnown = new();
    private readonly List<int> roomColliders = new();
    private readonly List<int> canvases = new();
    private Camera? showing;
    private long walkedAt = -1;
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
        var (target, events) = Find(p);
        LastTarget = target?.Path ?? "";
        if (events != null) world.RunGuarded($"tap on {LastTarget}", events.Fire);
    }

    /// <summary>What a tap at the point would reach, and the action it would run (null: nothing).</summary>
    public (string Target, Action? Fire) Resolve(Vector2 p)
    {
        var (target, events) = Find(p);
        return (target?.Path ?? "", events == null ? null : events.Fire);
    }

    /// <summary>The object a tap at the point reaches and the handlers it fires (a plain panel has none).</summary>
    private (GameObject? Target, EventList? Events) Find(Vector2 p)
    {
        Walk();
        for (var k = 0; k < canvases.Count; k++)
        {
            var at = canvases[k];
            var canvas = shown[at].GetComponent<Canvas>()!;
            if (canvas.RenderCamera != null && GameObject.Alive(canvas.RenderCamera.GameObject))
            {
                var hit = Nearest(canvas.RenderCamera, p, at, subtreeEnd[at], null);
                if (hit != null) return (hit.GameObject, hit.OnTap);
            }
            // Topmost first: later in the tree draws later.
            for (var i = subtreeEnd[at] - 1; i >= at; i--)
            {
                var e = shown[i].GetComponent<UiElement>();
                if (e == null) continue;
                var button = e.GetComponent<Button>();
                if (!e.BlocksTaps && button == null) continue;
                if (!e.Contains(p) || e.EffectiveAlpha <= 0.01f) continue;
                if (button != null && button.Interactable) return (e.GameObject, button.OnClick);
                return (e.GameObject, null);
            }
        }
        if (showing == null) return (null, null);
        var roomHit = Nearest(showing, p, 0, roomColliders.Count, roomColliders);
        return roomHit == null ? (null, null) : (roomHit.GameObject, roomHit.OnTap);
    }

    /// <summary>
    /// Every shown object in tree order with its world placement and the end of its subtree;
    /// the room's colliders and showing camera (outside canvases); the canvases, topmost first.
    /// </summary>
    private void Walk()
    {
        // Kept while nothing shown has changed: a sweep of the screen walks the tree once.
        if (walkedAt == world.Version) return;
        shown.Clear();
        subtreeEnd.Clear();
        parents.Clear();
        colliders.Clear();
        worlds.Clear();
        inverses.Clear();
        worldKnown.Clear();
        roomColliders.Clear();
        canvases.Clear();
        showing = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], -1, false);
        // Higher sort order first; among equals the later in the scene, which draws on top.
        for (var i = 1; i < canvases.Count; i++)
        {
            var x = canvases[i];
            var order = shown[x].GetComponent<Canvas>()!.SortOrder;
            var j = i - 1;
            while (j >= 0 && shown[canvases[j]].GetComponent<Canvas>()!.SortOrder <= order)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = x;
        }
        // Placing the canvases above must not count as a change.
        walkedAt = world.Version;
    }

    private void Visit(GameObject o, int parent, bool inCanvas)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var index = shown.Count;
        shown.Add(o);
        parents.Add(parent);
        colliders.Add(null);
        subtreeEnd.Add(0);
        worlds.Add(default);
        inverses.Add(default);
        worldKnown.Add(false);
        Canvas? canvas = null;
        Camera? cam = null;
        BoxCollider? collider = null;
        // One pass over the components, not one search per kind.
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when canvas == null:
                    canvas = c;
                    break;
                case Camera c when cam == null:
                    cam = c;
                    break;
                case BoxCollider b when collider == null:
                    collider = b;
                    break;
            }
        }
        colliders[index] = collider;
        if (canvas != null)
        {
            // The canvas stands in front of its camera before anything under it is placed.
            canvas.Place();
            canvases.Add(index);
            inCanvas = true;
        }
        if (!inCanvas)
        {
            if (collider != null) roomColliders.Add(index);
            if (cam != null && (showing == null || cam.Depth >= showing.Depth)) showing = cam;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, index, inCanvas);
        subtreeEnd[index] = shown.Count;
    }

    /// <summary>The world placement of a shown object, made only for those a ray is tested against.</summary>
    private Matrix4x4 WorldOf(int i)
    {
        if (worldKnown[i]) return worlds[i];
        var local = shown[i].Transform.LocalMatrix;
        var m = parents[i] < 0 ? local : local * WorldOf(parents[i]);
        worlds[i] = m;
        // NaN marks a placement that cannot be inverted (a zero scale): no ray hits it.
        inverses[i] = Matrix4x4.Invert(m, out var inv) ? inv : new Matrix4x4(float.NaN, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        worldKnown[i] = true;
        return m;
    }

    private Matrix4x4 InverseOf(int i)
    {
        WorldOf(i);
        return inverses[i];
    }

    /// <summary>The nearest enabled collider hit, of shown objects from..to (through the index list when given).</summary>
    private BoxCollider? Nearest(Camera cam, Vector2 p, int from, int to, List<int>? indices)
    {
        var (o, d) = cam.ScreenRay(p);
        BoxCollider? best = null;
        var bestT = float.MaxValue;
        for (var k = from; k < to; k++)
        {
            var i = indices == null ? k : indices[k];
            var col = colliders[i];
            if (col == null || !col.Enabled) continue;
            var inv = InverseOf(i);
            var t = float.IsNaN(inv.M11) ? null : col.RaycastLocal(o, d, inv);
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
