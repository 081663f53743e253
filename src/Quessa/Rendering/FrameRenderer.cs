/*
 * Turns a world into one finished picture per frame. Render walks the object tree into lists of
 * room shapes, lights and canvases, readies their textures, draws everything into canvasTarget and
 * scales that into the window. The lists are fields reused from frame to frame, so their content
 * holds only until the next Gather. The frame counter is passed along with each texture request,
 * and the sweeps compare against it to free what has gone unused. The raylib window must be open
 * from the constructor until Unload.
 */
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Raylib_cs;
using Camera = Quessa.Engine.Rendering.Camera;
using Image = Quessa.Engine.Ui.Image;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// Draws a world into the logical canvas texture (the room through the showing camera, then
/// the canvases in sort order) and shows that texture letterboxed in the window.
/// Each frame first gathers what to draw, then makes missing picture textures, then draws.
/// </summary>
internal sealed class FrameRenderer
{
    // Textures of pictures nothing showed for two minutes are freed (an old scene's, mostly).
    private const long SweepEvery = 600, MaxAge = 7200;

    /// <summary>
    /// One canvas and what it draws this frame. Items are pooled so that their lists keep their
    /// capacity.
    /// </summary>
    private sealed class CanvasItem
    {
        public Canvas Canvas = null!;
        public readonly List<UiElement> Elements = new();
        public readonly List<ShapeItem> Shapes = new();
    }

    private readonly UnitMeshes meshes = new();
    private readonly LitShader lit;
    private readonly TextPainter text;
    private readonly PictureCache pictures;
    private readonly ShapePass shapes;
    private readonly List<ShapeItem> room = new();
    private readonly List<LightItem> lights = new();
    /// <summary>
    /// The pool grows to the largest number of canvases met in one frame; canvases lists just the
    /// items in use now.
    /// </summary>
    private readonly List<CanvasItem> canvasPool = new();
    private readonly List<CanvasItem> canvases = new();
    private RenderTexture2D canvasTarget;
    /// <summary>
    /// Id stays 0 until a canvas first has 3D content to draw; DrawOverlay and Unload both test for
    /// that.
    /// </summary>
    private RenderTexture2D overlayTarget;
    private long frame;

    public FrameRenderer(Action<string> log)
    {
        lit = new LitShader(log);
        text = new TextPainter(log);
        pictures = new PictureCache(text);
        canvasTarget = Raylib.LoadRenderTexture((int)World.CanvasWidth, (int)World.CanvasHeight);
        Raylib.SetTextureFilter(canvasTarget.Texture, TextureFilter.Bilinear);
        shapes = new ShapePass(meshes, lit, pictures);
    }

    /// <summary>The finished logical frame; stored upside down, as render textures are.</summary>
    public Texture2D CanvasTexture => canvasTarget.Texture;

    public void Render(World world)
    {
        frame++;
        Gather(world);
        // Runs before the canvas texture is opened: raylib's texture modes do not nest, so a
        // texture that must itself be drawn could not be made in the middle of the frame.
        Prepare();

        Raylib.BeginTextureMode(canvasTarget);
        Blending.Over();
        var cam = Camera.Showing(world);
        Raylib.ClearBackground(cam?.Background.ToRay() ?? Color.Black);
        // The room goes first so that the canvases lie over it. Without a camera it is skipped,
        // and the canvases appear on black.
        if (cam != null) shapes.Draw(cam, room, lights);
        foreach (var c in canvases)
        {
            DrawElements(c);
            // Shapes under a canvas with no live render camera are gathered but not drawn.
            if (c.Canvas.RenderCamera != null && GameObject.Alive(c.Canvas.RenderCamera.GameObject) && c.Shapes.Count > 0)
                DrawOverlay(c.Canvas.RenderCamera, c.Shapes);
        }
        Blending.Default();
        Raylib.EndTextureMode();

        Present();
        // At 60 frames a second this is every ten seconds, so an unused texture can outlast MaxAge
        // by nearly that long.
        if (frame % SweepEvery == 0)
        {
            pictures.Sweep(frame, MaxAge);
            text.Sweep(frame, MaxAge);
        }
    }

    private void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The negative source height turns the upside-down render texture the right way up.
        Raylib.DrawTexturePro(canvasTarget.Texture, new Rectangle(0, 0, World.CanvasWidth, -World.CanvasHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    // ---- gathering ----

    private void Gather(World world)
    {
        room.Clear();
        lights.Clear();
        // Empties the items through the list before the list itself is cleared; otherwise a pooled
        // item would come back with last frame's elements.
        foreach (var c in canvases)
        {
            c.Elements.Clear();
            c.Shapes.Clear();
        }
        canvases.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], Matrix4x4.Identity, null);
        SortCanvases();
    }

    /// <summary>
    /// Walks depth first, parent before children, handing down the world matrix and the nearest
    /// enclosing canvas, which is null for the room.
    /// </summary>
    private void Visit(GameObject o, in Matrix4x4 parentWorld, CanvasItem? canvas)
    {
        // Returning before the children are reached hides the whole subtree.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Canvas c) continue;
            // The canvas stands in front of its camera before anything under it is placed.
            c.Place();
            // Changes only this call's parameter: the object's own components and its children use
            // the new canvas, while its siblings keep the outer one.
            canvas = NewCanvas(c);
            break;
        }
        // Read after Place, which may have moved the object. System.Numerics applies the left
        // matrix first, so local comes before parent: an offset of 1 under a parent scaled by 2
        // lands at 2.
        var world = o.Transform.LocalMatrix * parentWorld;
        for (var i = 0; i < comps.Count; i++)
        {
            // A shape belongs to the room or to its canvas, and a UI element outside a canvas is
            // dropped. Lights share one list, which lights the room and the overlays alike.
            switch (comps[i])
            {
                case ShapeRenderer r when r.Enabled:
                    (canvas == null ? room : canvas.Shapes).Add(new ShapeItem(r, world));
                    break;
                case UiElement e when canvas != null:
                    canvas.Elements.Add(e);
                    break;
                case Light l:
                    lights.Add(new LightItem(l, world.Translation, o.Transform.Forward));
                    break;
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, world, canvas);
    }

    private CanvasItem NewCanvas(Canvas c)
    {
        // The count of canvases in use is also the next free pool slot. That holds because Gather
        // empties the list first and sorts it only after the walk.
        if (canvases.Count == canvasPool.Count) canvasPool.Add(new CanvasItem());
        var item = canvasPool[canvases.Count];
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
            // The strict comparison keeps equals in place: orders 2, 0, 2 become 0, 2, 2 with the
            // first 2 still ahead of the last.
            while (j >= 0 && canvases[j].Canvas.SortOrder > x.Canvas.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = x;
        }
    }

    private void Prepare()
    {
        foreach (var s in room) PrepareShape(s.Renderer);
        foreach (var c in canvases)
        {
            foreach (var s in c.Shapes) PrepareShape(s.Renderer);
            foreach (var e in c.Elements)
            {
                // Only elements with a picture set match; flat fills need no texture, and text
                // gets its layout while drawing.
                switch (e)
                {
                    case Image { Sprite: { } p }:
                        pictures.Prepare(p, frame);
                        break;
                    case RawImage { Texture: { } p }:
                        pictures.Prepare(p, frame);
                        break;
                }
            }
        }
    }

    private void PrepareShape(ShapeRenderer r)
    {
        if (r.Picture != null && ShapePass.TakesPicture(r.Shape)) pictures.Prepare(r.Picture, frame);
    }

    // ---- 3D ----

    /// <summary>3D content of a canvas, drawn through its own camera over its 2D content.</summary>
    private void DrawOverlay(Camera cam, List<ShapeItem> items)
    {
        if (overlayTarget.Id == 0)
        {
            overlayTarget = Raylib.LoadRenderTexture((int)World.CanvasWidth, (int)World.CanvasHeight);
            Raylib.SetTextureFilter(overlayTarget.Texture, TextureFilter.Point);
        }
        // The canvas texture has to be closed while the overlay is drawn. Opening it again does
        // not clear it, so the 2D content stays underneath.
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(overlayTarget);
        // Fully transparent, so that only the shapes cover the canvas.
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        shapes.Draw(cam, items, lights);
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(canvasTarget);
        Blending.Premultiplied();
        Raylib.DrawTexturePro(overlayTarget.Texture, new Rectangle(0, 0, World.CanvasWidth, -World.CanvasHeight),
            new Rectangle(0, 0, World.CanvasWidth, World.CanvasHeight), Vector2.Zero, 0, Color.White);
        // Later canvases rely on this mode, so it is put back before returning.
        Blending.Over();
    }

    // ---- UI ----

    private void DrawElements(CanvasItem c)
    {
        foreach (var e in c.Elements)
        {
            var alpha = e.EffectiveAlpha;
            if (alpha <= 0.001f) continue;
            var r = e.ScreenRect;
            // Z and W of the screen rectangle are its width and height.
            var rect = new Rectangle(r.X, r.Y, r.Z, r.W);
            switch (e)
            {
                case Image img:
                    if (img.Sprite != null) DrawPicture(img.Sprite, rect, img.Color.ToRay(alpha));
                    else if (!img.HideWhenEmpty) DrawFlat(rect, img.CornerRadius, img.Color.ToRay(alpha));
                    break;
                case RawImage raw:
                    if (raw.Texture != null) DrawPicture(raw.Texture, rect, raw.Color.ToRay(alpha));
                    else DrawFlat(rect, 0, raw.Color.ToRay(alpha));
                    break;
                case Text t:
                    if (t.Content.Length == 0 || t.Size <= 0) break;
                    text.Draw(text.LayoutOf(t, frame), rect.X, rect.Y, rect.Width, rect.Height, t.Align, t.Color.ToRay(alpha));
                    break;
            }
        }
    }

    /// <summary>
    /// Expects Prepare to have seen the picture earlier in the same frame. The negative source
    /// height flips it, as its texture is stored bottom row first.
    /// </summary>
    private void DrawPicture(Picture p, Rectangle dest, Color tint)
    {
        var tex = pictures.Texture(p);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), dest, Vector2.Zero, 0, tint);
    }

    private static void DrawFlat(Rectangle r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        // raylib wants roundness as a share of half the shorter side: radius 20 on 200 x 80 gives
        // 40 / 80 = 0.5, and radius 60 gives 1.5, capped at 1. The check above keeps the divisor
        // over zero.
        var shorter = MathF.Min(r.Width, r.Height);
        if (radius <= 0) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2f * radius / shorter), 12, color);
    }

    /// <summary>
    /// Call once, while the window is still open; the renderer cannot draw afterwards.
    /// </summary>
    public void Unload()
    {
        pictures.Unload();
        text.Unload();
        lit.Unload();
        meshes.Unload();
        if (overlayTarget.Id != 0) Raylib.UnloadRenderTexture(overlayTarget);
        Raylib.UnloadRenderTexture(canvasTarget);
    }
}
