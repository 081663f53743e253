using System.Numerics;
using Quessa.Engine.Rendering;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// Each picture drawn once into its own texture, the first time something shows it; its smaller
/// levels (mipmaps) are made only once it shows smaller than it is, as room surfaces and shrunken
/// sprites do. Such a texture keeps the picture's top at v = 1: draw it with a negative source height.
/// </summary>
internal sealed class PictureCache
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Mipmapped;
        public long LastUsed;
    }

    private readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Picture> stale = new();
    private readonly TextPainter text;

    public PictureCache(TextPainter text) => this.text = text;

    /// <summary>
    /// Makes sure the picture has its texture, with mipmaps when it shows smaller than its size;
    /// must run outside any other drawing target.
    /// </summary>
    public void Prepare(Picture p, long frame, bool shrunk)
    {
        if (!entries.TryGetValue(p, out var e))
        {
            e = new Entry { Texture = Rasterise(p) };
            entries[p] = e;
        }
        e.LastUsed = frame;
        if (shrunk && !e.Mipmapped)
        {
            Mipmaps.Add(ref e.Texture);
            e.Mipmapped = true;
        }
    }

    /// <summary>Whether a picture drawn over a rectangle of this size in target pixels shows smaller than it is.</summary>
    public static bool Shrinks(Picture p, float width, float height) => width < p.Width || height < p.Height;

    /// <summary>The texture of a prepared picture.</summary>
    public Texture2D Texture(Picture p) => entries[p].Texture;

    private Texture2D Rasterise(Picture p)
    {
        var rt = Raylib.LoadRenderTexture(Math.Max(1, p.Width), Math.Max(1, p.Height));
        Raylib.BeginTextureMode(rt);
        Blending.Over();
        Raylib.ClearBackground(p.Background.ToRay());
        foreach (var step in p.Steps) Draw(step);
        Blending.Default();
        Raylib.EndTextureMode();
        // Only the colour is kept: the framebuffer and its depth buffer go at once.
        Rlgl.UnloadFramebuffer(rt.Id);
        // At its own size or larger a trilinear filter reads only the full level: the same picture.
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt.Texture;
    }

    private void Draw(PictureStep step)
    {
        switch (step)
        {
            case PictureStep.FillRect s:
                Raylib.DrawRectangleRec(new Rectangle(s.X, s.Y, s.W, s.H), s.Color.ToRay());
                break;
            case PictureStep.RectLines s:
                Raylib.DrawRectangleLinesEx(new Rectangle(s.X, s.Y, s.W, s.H), s.Thick, s.Color.ToRay());
                break;
            case PictureStep.FillCircle s:
                Raylib.DrawCircleSector(new Vector2(s.Cx, s.Cy), s.R, 0, 360, Segments(s.R), s.Color.ToRay());
                break;
            case PictureStep.CircleLines s:
                // Inside the radius, as a frame lies inside its rectangle.
                Raylib.DrawRing(new Vector2(s.Cx, s.Cy), MathF.Max(0, s.R - s.Thick), s.R, 0, 360, Segments(s.R), s.Color.ToRay());
                break;
            case PictureStep.Segment s:
                Raylib.DrawLineEx(new Vector2(s.X1, s.Y1), new Vector2(s.X2, s.Y2), s.Thick, s.Color.ToRay());
                break;
            case PictureStep.FillTriangle s:
                var a = new Vector2(s.X1, s.Y1);
                var b = new Vector2(s.X2, s.Y2);
                var c = new Vector2(s.X3, s.Y3);
                // raylib culls triangles that run clockwise on screen.
                if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) (b, c) = (c, b);
                Raylib.DrawTriangle(a, b, c, s.Color.ToRay());
                break;
            case PictureStep.Caption s:
                var l = text.Layout(s.Text, s.Size, float.MaxValue, false);
                text.Draw(l, s.Cx - 1e4f, s.Cy - 1e4f, 2e4f, 2e4f, Engine.Ui.TextAlign.Center, s.Color.ToRay());
                break;
        }
    }

    private static int Segments(float r) => Math.Clamp((int)(r * 0.8f), 24, 128);

    /// <summary>Frees the textures of pictures nothing has shown for a while (old scenes' pictures).</summary>
    public void Sweep(long frame, long maxAge)
    {
        stale.Clear();
        foreach (var (p, e) in entries)
        {
            if (frame - e.LastUsed > maxAge) stale.Add(p);
        }
        foreach (var p in stale)
        {
            Raylib.UnloadTexture(entries[p].Texture);
            entries.Remove(p);
        }
    }

    public void Unload()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
