using System.Diagnostics;
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Raylib_cs;
using Camera = Quessa.Engine.Rendering.Camera;
using Image = Quessa.Engine.Ui.Image;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// Draws a world at the size it shows in the window (the room through the showing camera, then
/// the canvases in sort order, scaled from the logical canvas), letterboxed. Each frame first
/// gathers what to draw; only what differs from the last frame's is drawn again, each step in
/// order: the views chosen, the missing pictures made, then the drawing itself. Screenshots draw
/// everything at the logical size.
/// </summary>
internal sealed class FrameRenderer
{
    // Textures of pictures nothing showed for 7200 drawn frames are freed (an old scene's, mostly).
    private const long SweepEvery = 600, MaxAge = 7200;

    // A kept picture is still shown now and then, should the window have lost what it showed.
    private static readonly long RefreshTicks = Stopwatch.Frequency / 2;

    /// <summary>A picture to draw into, of one size, and the clear layer for canvases' 3D content drawn over it.</summary>
    private sealed class Target
    {
        public RenderTexture2D Canvas, Overlay;
        public int Width, Height;

        /// <summary>Makes the textures at this size; true when they are new, so nothing is drawn in them yet.</summary>
        public bool Ensure(int w, int h, TextureFilter filter)
        {
            if (Canvas.Id != 0 && w == Width && h == Height) return false;
            Unload();
            Width = w;
            Height = h;
            Canvas = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(Canvas.Texture, filter);
            return true;
        }

        public RenderTexture2D OverlayTarget()
        {
            if (Overlay.Id == 0)
            {
                Overlay = Raylib.LoadRenderTexture(Width, Height);
                Raylib.SetTextureFilter(Overlay.Texture, TextureFilter.Point);
            }
            return Overlay;
        }

        public void Unload()
        {
            if (Canvas.Id != 0) Raylib.UnloadRenderTexture(Canvas);
            if (Overlay.Id != 0) Raylib.UnloadRenderTexture(Overlay);
            Canvas = Overlay = default;
        }
    }

    private readonly UnitMeshes meshes = new();
    private readonly LitShader lit;
    private readonly TextPainter text;
    private readonly PictureCache pictures;
    private readonly ShapePass shapes;
    private readonly DrawList list = new();
    private readonly ShapeList roomShapes = new();
    private readonly List<ShapeList> overlayShapes = new();
    private readonly List<RenderTexture2D> overlayTargets = new();
    private readonly Target room = new();
    private readonly Target capture = new();
    private int windowW, windowH;
    private long presentedAt;
    private long frame;
    private readonly Redraw redraw;
    private readonly Action<string> checkLog;

    /// <param name="font">The font, made on another thread meanwhile (<see cref="FontAtlas.Start"/>).</param>
    public FrameRenderer(Action<string> log, Task<(FontAtlas? Atlas, string? Problem)> font, Redraw redraw = Redraw.AsNeeded)
    {
        this.redraw = redraw;
        checkLog = log;
        lit = new LitShader(log);
        text = new TextPainter(log, font);
        pictures = new PictureCache(text);
        shapes = new ShapePass(meshes, lit, pictures);
    }

    /// <summary>How many frames were drawn anew, not shown again from the kept picture.</summary>
    public long Drawn { get; private set; }

    /// <summary>
    /// Shows the frame if anything in it changed; otherwise only reads input. The room is kept
    /// in a picture of its own, drawn again only when something in it changed: a fade, a menu or
    /// a turning item redraws only the canvases over it, straight onto the window.
    /// </summary>
    public void Render(World world)
    {
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        var box = Letterbox.Fit(sw, sh);
        int w = Math.Max(1, (int)MathF.Round(box.Width)), h = Math.Max(1, (int)MathF.Round(box.Height));
        list.Gather(world, (long)w << 32 | (uint)h);
        // Shown one to one, so the nearest texel is exact.
        var fresh = room.Ensure(w, h, TextureFilter.Point);
        var scale = w / World.CanvasWidth;
        var drawRoom = list.RoomChanged || fresh || redraw == Redraw.All;
        var draw = drawRoom || list.Changed || redraw == Redraw.Canvases;
        if (draw)
        {
            frame++;
            Drawn++;
        }
        if (drawRoom)
        {
            // Only the part some shapes changed in, unless the whole picture is wanted anew.
            var part = fresh || redraw == Redraw.All ? null : list.RoomDirty;
            if (part is not { } p) DrawRoom(room);
            else if (p.Z > 0 && p.W > 0) DrawRoom(room, Pixels(p, room.Width, room.Height));
            if (part != null && redraw == Redraw.Check) CheckPart();
        }
        var resized = sw != windowW || sh != windowH;
        windowW = sw;
        windowH = sh;
        if (draw || resized || Stopwatch.GetTimestamp() - presentedAt > RefreshTicks) Compose(box, scale);
        // Showing a frame also reads input; a kept one must read it here.
        else Raylib.PollInputEvents();
        if (draw) Sweep();
    }

    private void Sweep()
    {
        if (frame % SweepEvery != 0) return;
        pictures.Sweep(frame, MaxAge);
        text.Sweep(frame, MaxAge);
    }

    /// <summary>The world drawn now at the logical size (720 x 1280), stored upside down as render textures are.</summary>
    public Texture2D Capture(World world)
    {
        list.Gather(world, -1);
        capture.Ensure((int)World.CanvasWidth, (int)World.CanvasHeight, TextureFilter.Bilinear);
        frame++;
        Draw(capture, 1f);
        return capture.Canvas.Texture;
    }

    /// <summary>
    /// The room through its camera into the target, over the camera's background; with a part
    /// (target pixels), only that part is cleared and drawn, the rest of the picture kept.
    /// </summary>
    private void DrawRoom(Target target, (int X, int Y, int W, int H)? part = null)
    {
        var cam = list.Camera;
        if (cam != null)
        {
            ShapePass.Cull(cam, list.Room, list.Lights, roomShapes);
            shapes.Prepare(roomShapes, frame, target.Width, target.Height);
        }
        Raylib.BeginTextureMode(target.Canvas);
        if (part is { } p) Raylib.BeginScissorMode(p.X, p.Y, p.W, p.H);
        Blending.Over();
        Raylib.ClearBackground(cam?.Background.ToRay() ?? Color.Black);
        if (cam != null) shapes.Draw(roomShapes);
        Blending.Default();
        if (part != null) Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    private readonly Target whole = new();

    /// <summary>Parts drawn alone, and how many of them left the picture unlike the whole drawn anew.</summary>
    public (int Parts, int Unlike) Checked { get; private set; }

    /// <summary>The whole room drawn anew beside the kept picture with its part, pixel for pixel.</summary>
    private unsafe void CheckPart()
    {
        whole.Ensure(room.Width, room.Height, TextureFilter.Point);
        DrawRoom(whole);
        var a = Raylib.LoadImageFromTexture(room.Canvas.Texture);
        var b = Raylib.LoadImageFromTexture(whole.Canvas.Texture);
        var n = room.Width * room.Height;
        var pa = (uint*)a.Data;
        var pb = (uint*)b.Data;
        var unlike = 0;
        for (var i = 0; i < n; i++)
        {
            if (pa[i] != pb[i]) unlike++;
        }
        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
        Checked = (Checked.Parts + 1, Checked.Unlike + (unlike > 0 ? 1 : 0));
        if (unlike > 0) checkLog($"redraw check: frame {frame}: the kept picture with its part redrawn differs from the whole in {unlike} pixels");
    }

    /// <summary>A part of the logical screen in a target's pixels, with a margin for the edges' pixels.</summary>
    internal static (int X, int Y, int W, int H) Pixels(Vector4 part, int width, int height)
    {
        const int Margin = 2;
        float sx = width / World.CanvasWidth, sy = height / World.CanvasHeight;
        var x0 = Math.Clamp((int)MathF.Floor(part.X * sx) - Margin, 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(part.Y * sy) - Margin, 0, height);
        var x1 = Math.Clamp((int)MathF.Ceiling((part.X + part.Z) * sx) + Margin, 0, width);
        var y1 = Math.Clamp((int)MathF.Ceiling((part.Y + part.W) * sy) + Margin, 0, height);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The kept room, then the canvases over it, onto the window inside the letterbox.</summary>
    private void Compose(Letterbox box, float scale)
    {
        // Everything that draws into a texture comes first: no other target may be open meanwhile.
        if (list.Camera != null) shapes.Prepare(roomShapes, frame, room.Width, room.Height);
        var overlays = CullOverlays();
        PrepareCanvases(overlays, scale, room.Width, room.Height);
        for (var i = 0; i < overlays; i++)
        {
            var rt = OverlayTarget(i, room.Width, room.Height);
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            shapes.Draw(overlayShapes[i]);
            Raylib.EndTextureMode();
        }

        Raylib.BeginDrawing();
        var tex = room.Canvas.Texture;
        var dest = new Rectangle(MathF.Round(box.X), MathF.Round(box.Y), tex.Width, tex.Height);
        // Bars only where the picture leaves some; the room is opaque, so it needs no blending.
        if (dest.X > 0 || dest.Y > 0 || tex.Width < windowW || tex.Height < windowH) Raylib.ClearBackground(Color.Black);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), dest, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // Canvases stop at the picture's edge, as they would in a texture of its size.
        Raylib.BeginScissorMode((int)dest.X, (int)dest.Y, tex.Width, tex.Height);
        Blending.Over();
        overlays = 0;
        for (var ci = 0; ci < list.Canvases.Count; ci++)
        {
            var c = list.Canvases[ci];
            DrawElements(c, scale, new Vector2(dest.X, dest.Y));
            if (OverlayCamera(c) == null) continue;
            var rt = overlayTargets[overlays++];
            Blending.Premultiplied();
            Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height), dest, Vector2.Zero, 0, Color.White);
            Blending.Over();
        }
        Blending.Default();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
        presentedAt = Stopwatch.GetTimestamp();
    }

    private RenderTexture2D OverlayTarget(int i, int w, int h)
    {
        if (i == overlayTargets.Count) overlayTargets.Add(default);
        var rt = overlayTargets[i];
        if (rt.Id != 0 && rt.Texture.Width == w && rt.Texture.Height == h) return rt;
        if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
        rt = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Point);
        overlayTargets[i] = rt;
        return rt;
    }

    /// <summary>Chooses what each canvas's own camera sees of its 3D content; returns how many canvases have some.</summary>
    private int CullOverlays()
    {
        var overlays = 0;
        for (var ci = 0; ci < list.Canvases.Count; ci++)
        {
            var c = list.Canvases[ci];
            if (OverlayCamera(c) is not { } rc) continue;
            if (overlays == overlayShapes.Count) overlayShapes.Add(new ShapeList());
            ShapePass.Cull(rc, c.Shapes, list.Lights, overlayShapes[overlays++]);
        }
        return overlays;
    }

    /// <summary>The gathered frame into one target, the logical canvas scaled to its size.</summary>
    private void Draw(Target target, float scale)
    {
        var overlays = CullOverlays();
        PrepareCanvases(overlays, scale, target.Width, target.Height);
        DrawRoom(target);
        Raylib.BeginTextureMode(target.Canvas);
        Blending.Over();
        overlays = 0;
        for (var ci = 0; ci < list.Canvases.Count; ci++)
        {
            var c = list.Canvases[ci];
            DrawElements(c, scale, Vector2.Zero);
            if (OverlayCamera(c) != null) DrawOverlay(target, overlayShapes[overlays++]);
        }
        Blending.Default();
        Raylib.EndTextureMode();
        Sweep();
    }

    private static Camera? OverlayCamera(CanvasItem c)
    {
        var rc = c.Canvas.RenderCamera;
        return rc != null && GameObject.Alive(rc.GameObject) && c.Shapes.Count > 0 ? rc : null;
    }

    /// <summary>The pictures the canvases show; made here, as no drawing target may be open meanwhile.</summary>
    private void PrepareCanvases(int overlays, float scale, int width, int height)
    {
        for (var i = 0; i < overlays; i++) shapes.Prepare(overlayShapes[i], frame, width, height);
        for (var ci = 0; ci < list.Canvases.Count; ci++)
        {
            var c = list.Canvases[ci];
            foreach (var e in c.Elements)
            {
                var p = e switch
                {
                    Image i => i.Sprite,
                    RawImage r => r.Texture,
                    _ => null,
                };
                if (p == null) continue;
                var r2 = e.ScreenRect;
                pictures.Prepare(p, frame, PictureCache.Shrinks(p, r2.Z * scale, r2.W * scale));
            }
        }
    }

    // ---- 3D ----

    /// <summary>3D content of a canvas, drawn through its own camera over its 2D content.</summary>
    private void DrawOverlay(Target target, ShapeList items)
    {
        var overlay = target.OverlayTarget();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(overlay);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        shapes.Draw(items);
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(target.Canvas);
        Blending.Premultiplied();
        Raylib.DrawTexturePro(overlay.Texture, new Rectangle(0, 0, target.Width, -target.Height),
            new Rectangle(0, 0, target.Width, target.Height), Vector2.Zero, 0, Color.White);
        Blending.Over();
    }

    // ---- UI ----

    private void DrawElements(CanvasItem c, float scale, Vector2 at)
    {
        // Logical pixels in, target pixels out, from the picture's corner.
        var scaled = scale != 1f || at != Vector2.Zero;
        if (scaled) Raylib.BeginMode2D(new Camera2D(at, Vector2.Zero, 0, scale));
        foreach (var e in c.Elements)
        {
            var alpha = e.EffectiveAlpha;
            if (alpha <= 0.001f) continue;
            var r = e.ScreenRect;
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
                    text.Draw(text.LayoutOf(t, frame), rect.X, rect.Y, rect.Width, rect.Height, t.Align, t.Color.ToRay(alpha), scale);
                    break;
            }
        }
        if (scaled) Raylib.EndMode2D();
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

    public void Unload()
    {
        pictures.Unload();
        text.Unload();
        lit.Unload();
        meshes.Unload();
        room.Unload();
        whole.Unload();
        capture.Unload();
        foreach (var rt in overlayTargets) Raylib.UnloadRenderTexture(rt);
    }
}
