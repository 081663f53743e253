using System.Numerics;
using System.Runtime.CompilerServices;
using Quessa.Engine.Objects;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Rendering;

/// <summary>A shape to draw this frame with the world placement of its object.</summary>
public readonly record struct ShapeItem(ShapeRenderer Renderer, Matrix4x4 World);

/// <summary>A shown light with its world placement, gathered for one frame.</summary>
public readonly record struct LightItem(Light Light, Vector3 Position, Vector3 Direction);

/// <summary>A shown canvas with its elements in tree order and the 3D content its camera draws.</summary>
public sealed class CanvasItem
{
    public Canvas Canvas { get; internal set; } = null!;
    public List<UiElement> Elements { get; } = new();
    public List<ShapeItem> Shapes { get; } = new();
}

/// <summary>
/// What a frame draws, gathered in one walk of the shown objects: the room's shapes and
/// lights, the camera showing the room, and the canvases in drawing order. Alongside it a
/// digest of everything that decides the picture, so a window can keep the last picture
/// while nothing in it has changed. Reuses its lists: no allocation per frame.
/// </summary>
public sealed class DrawList
{
    private readonly List<CanvasItem> pool = new();
    private readonly List<CanvasItem> canvases = new();
    private ulong hash, roomHash;
    // Which digest a value goes into: the room's (its shapes, the lights, its camera, the size) or the canvases'.
    private bool mixingRoom;
    // The room's shapes by their own digests, this frame's and the last one's, and what stands
    // around them (the size, the lights, the camera): what tells a change confined to a few
    // shapes from one that alters the whole picture.
    private Placed[] placed = new Placed[256], lastPlaced = new Placed[256];
    private int lastRoomCount = -1;
    private ulong setting, lastSetting;
    private ulong shapeHash;
    private bool mixingShape;

    private struct Placed
    {
        public ShapeRenderer Renderer;
        public ulong Key;
        public Shape Shape;
        public Vector3 Size, Offset;
        public Matrix4x4 World;
    }

    public List<ShapeItem> Room { get; } = new();
    public List<LightItem> Lights { get; } = new();
    public IReadOnlyList<CanvasItem> Canvases => canvases;

    /// <summary>The camera that draws the room: the deepest shown one outside canvases, the later on a tie.</summary>
    public Camera? Camera { get; private set; }

    public ulong Digest { get; private set; }

    /// <summary>The part of the digest the room's picture is made from: its shapes, the lights, its camera and the size.</summary>
    public ulong RoomDigest { get; private set; }

    /// <summary>Whether the room's part changed; when only canvases did, the room's picture can be kept.</summary>
    public bool RoomChanged { get; private set; } = true;

    /// <summary>
    /// When the room changed only in some of its shapes (moved, recoloured, given another picture)
    /// under the same camera, lights and size: the part of the logical screen (x, y, width,
    /// height; y down) that covers them where they were and where they are, to be drawn again
    /// while the rest of the kept picture stays. Null when the whole picture must be drawn.
    /// </summary>
    public Vector4? RoomDirty { get; private set; }

    /// <summary>Past this share of the screen a part is not worth drawing apart from the whole.</summary>
    public const float MostDirty = 0.6f;

    /// <summary>Whether the last gathering differs from the one before it in anything drawn.</summary>
    public bool Changed { get; private set; } = true;

    /// <param name="extra">Anything else the picture depends on, such as the size it is drawn at.</param>
    public void Gather(World world, long extra = 0)
    {
        Room.Clear();
        Lights.Clear();
        foreach (var c in canvases)
        {
            c.Elements.Clear();
            c.Shapes.Clear();
        }
        canvases.Clear();
        Camera = null;
        hash = roomHash = 14695981039346656037UL;
        (placed, lastPlaced) = (lastPlaced, placed);
        lastSetting = setting;
        mixingRoom = true;
        Mix(extra);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], Matrix4x4.Identity, null);
        SortCanvases();
        mixingRoom = true;
        MixCamera(Camera);
        mixingRoom = false;
        foreach (var c in canvases) MixCanvas(c);
        RoomChanged = roomHash != RoomDigest;
        RoomDigest = roomHash;
        setting = SettingOf(extra);
        RoomDirty = RoomChanged ? DirtyPart() : null;
        lastRoomCount = Room.Count;
        var all = (hash ^ roomHash) * 1099511628211UL + roomHash;
        Changed = all != Digest;
        Digest = all;
    }

    private void Visit(GameObject o, in Matrix4x4 parentWorld, CanvasItem? canvas)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Canvas c) continue;
            // The canvas stands in front of its camera before anything under it is placed.
            c.Place();
            canvas = NewCanvas(c);
            break;
        }
        var at = o.Transform.LocalMatrix * parentWorld;
        Camera? cam = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case ShapeRenderer r when r.Enabled:
                    (canvas == null ? Room : canvas.Shapes).Add(new ShapeItem(r, at));
                    mixingRoom = canvas == null;
                    if (canvas == null) Record(r, at);
                    else MixShape(r, at);
                    break;
                case UiElement e when canvas != null:
                    canvas.Elements.Add(e);
                    break;
                case Light l:
                    var item = new LightItem(l, at.Translation, o.Transform.Forward);
                    Lights.Add(item);
                    mixingRoom = true;
                    MixLight(item);
                    break;
                case Camera c when canvas == null && cam == null:
                    cam = c;
                    break;
            }
        }
        if (cam != null && (Camera == null || cam.Depth >= Camera.Depth)) Camera = cam;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, at, canvas);
    }

    private CanvasItem NewCanvas(Canvas c)
    {
        if (canvases.Count == pool.Count) pool.Add(new CanvasItem());
        var item = pool[canvases.Count];
        item.Canvas = c;
        canvases.Add(item);
        return item;
    }

    /// <summary>By sort order; equal orders keep scene order (a stable insertion sort: there are few).</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var x = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].Canvas.SortOrder > x.Canvas.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = x;
        }
    }

    // ---- the digest: FNV-style mixing of every value a frame's picture is made from ----

    private void Mix(long v)
    {
        if (mixingShape) shapeHash = (shapeHash ^ (ulong)v) * 1099511628211UL;
        else if (mixingRoom) roomHash = (roomHash ^ (ulong)v) * 1099511628211UL;
        else hash = (hash ^ (ulong)v) * 1099511628211UL;
    }

    /// <summary>A room shape: its own digest kept beside its placement, then mixed into the room's.</summary>
    private void Record(ShapeRenderer r, in Matrix4x4 world)
    {
        shapeHash = 14695981039346656037UL;
        mixingShape = true;
        MixShape(r, world);
        mixingShape = false;
        Mix((long)shapeHash);
        var n = Room.Count - 1;
        if (n == placed.Length)
        {
            Array.Resize(ref placed, n * 2);
            Array.Resize(ref lastPlaced, n * 2);
        }
        placed[n] = new Placed { Renderer = r, Key = shapeHash, Shape = r.Shape, Size = r.Size, Offset = r.Offset, World = world };
    }

    /// <summary>The digest of what all the room's shapes are seen under: the size, the lights and the camera.</summary>
    private ulong SettingOf(long extra)
    {
        var keep = roomHash;
        roomHash = 14695981039346656037UL;
        mixingRoom = true;
        Mix(extra);
        foreach (var l in Lights) MixLight(l);
        MixCamera(Camera);
        var s = roomHash;
        roomHash = keep;
        return s;
    }

    private Vector4? DirtyPart()
    {
        var n = Room.Count;
        if (Camera is not { } cam || n != lastRoomCount || setting != lastSetting) return null;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            ref var now = ref placed[i];
            ref var was = ref lastPlaced[i];
            // Another shape in this place: the room's make-up changed, not a shape in it.
            if (!ReferenceEquals(now.Renderer, was.Renderer)) return null;
            if (now.Key == was.Key) continue;
            if (!Cover(cam, was, ref x0, ref y0, ref x1, ref y1) || !Cover(cam, now, ref x0, ref y0, ref x1, ref y1)) return null;
        }
        // Only shapes out of sight changed: nothing shown changed.
        if (x1 < x0) return new Vector4(0, 0, 0, 0);
        x0 = MathF.Max(x0, 0);
        y0 = MathF.Max(y0, 0);
        x1 = MathF.Min(x1, World.CanvasWidth);
        y1 = MathF.Min(y1, World.CanvasHeight);
        // Off the screen on both sides of the change: nothing shown changed.
        if (x1 <= x0 || y1 <= y0) return new Vector4(0, 0, 0, 0);
        var part = new Vector4(x0, y0, x1 - x0, y1 - y0);
        return part.Z * part.W > MostDirty * World.CanvasWidth * World.CanvasHeight ? null : part;
    }

    /// <summary>
    /// Widens the box by where the shape's unit cube shows; a cube wholly behind the camera or
    /// past its far plane adds nothing. False when part of it is behind the camera and part not.
    /// </summary>
    private static bool Cover(Camera cam, in Placed p, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        var model = ShapeModel(p.Shape, p.Size, p.Offset, p.World);
        var eye = cam.Transform.Position;
        var forward = cam.Transform.Forward;
        Span<Vector3> corners = stackalloc Vector3[8];
        int near = 0, far = 0;
        for (var c = 0; c < 8; c++)
        {
            corners[c] = Vector3.Transform(new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f), model);
            var depth = Vector3.Dot(corners[c] - eye, forward);
            if (depth < cam.Near) near++;
            else if (depth > cam.Far) far++;
        }
        if (near == 8 || far == 8) return true;
        // Closer than the near plane: its projection is not bounded by its corners'.
        if (near > 0) return false;
        foreach (var corner in corners)
        {
            if (cam.WorldToScreen(corner) is not { } s) return false;
            x0 = MathF.Min(x0, s.X);
            y0 = MathF.Min(y0, s.Y);
            x1 = MathF.Max(x1, s.X);
            y1 = MathF.Max(y1, s.Y);
        }
        return true;
    }

    /// <summary>
    /// The unit mesh's placement (every unit mesh lies within the cube of side 1 about its
    /// centre): scaled to the size, moved by the offset, then the object's own.
    /// </summary>
    public static Matrix4x4 ShapeModel(Shape shape, Vector3 size, Vector3 offset, in Matrix4x4 world)
    {
        // A flat mesh needs no depth; a zero scale would leave no normals to light it by.
        if (shape == Shape.Quad) size.Z = 1;
        else if (shape == Shape.Plane) size.Y = 1;
        size = new Vector3(NonZero(size.X), NonZero(size.Y), NonZero(size.Z));
        return Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * world;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-4f ? (v < 0 ? -1e-4f : 1e-4f) : v;

    private void Mix(float v) => Mix(BitConverter.SingleToInt32Bits(v));
    private void Mix(bool v) => Mix(v ? 1 : 0);
    private void Mix(object? o) => Mix(o == null ? 0 : RuntimeHelpers.GetHashCode(o));
    private void Mix(Rgba c) => Mix(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    // By its serial, not its hash code: two pictures a cell swaps between must never mix alike.
    private void Mix(Picture? p) => Mix(p == null ? 0 : p.Serial);

    private void Mix(Vector3 v)
    {
        Mix(v.X);
        Mix(v.Y);
        Mix(v.Z);
    }

    private void Mix(in Matrix4x4 m)
    {
        Mix(m.M11); Mix(m.M12); Mix(m.M13);
        Mix(m.M21); Mix(m.M22); Mix(m.M23);
        Mix(m.M31); Mix(m.M32); Mix(m.M33);
        Mix(m.M41); Mix(m.M42); Mix(m.M43);
    }

    private void MixShape(ShapeRenderer r, in Matrix4x4 world)
    {
        Mix(r);
        Mix((int)r.Shape);
        Mix(r.Size);
        Mix(r.Offset);
        Mix(r.Color);
        Mix(r.Picture);
        Mix(r.Unlit);
        Mix(world);
    }

    private void MixLight(in LightItem l)
    {
        Mix(l.Light);
        Mix((int)l.Light.Kind);
        Mix(l.Light.Color);
        Mix(l.Light.Intensity);
        Mix(l.Light.Range);
        Mix(l.Position);
        Mix(l.Direction);
    }

    private void MixCamera(Camera? c)
    {
        Mix(c);
        if (c == null) return;
        Mix(c.Transform.Position);
        var q = c.Transform.Rotation;
        Mix(q.X); Mix(q.Y); Mix(q.Z); Mix(q.W);
        Mix(c.FovY);
        Mix(c.Near);
        Mix(c.Far);
        Mix(c.Background);
    }

    private void MixCanvas(CanvasItem c)
    {
        Mix(c.Canvas);
        var rc = c.Canvas.RenderCamera;
        MixCamera(rc != null && GameObject.Alive(rc.GameObject) ? rc : null);
        foreach (var e in c.Elements)
        {
            Mix(e);
            var r = e.ScreenRect;
            Mix(r.X); Mix(r.Y); Mix(r.Z); Mix(r.W);
            Mix(e.EffectiveAlpha);
            switch (e)
            {
                case Image i:
                    Mix(i.Sprite);
                    Mix(i.Color);
                    Mix(i.HideWhenEmpty);
                    Mix(i.CornerRadius);
                    break;
                case RawImage i:
                    Mix(i.Texture);
                    Mix(i.Color);
                    break;
                case Text t:
                    Mix(t.Content.GetHashCode());
                    Mix(t.Size);
                    Mix(t.Color);
                    Mix((int)t.Align);
                    Mix(t.Wrap);
                    break;
            }
        }
    }
}
