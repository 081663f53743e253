/*
 * Breaks strings into measured lines and draws them in one font, keeping a layout per text element
 * so that words are not measured again each frame. LayoutOf asks the kept layout through Matches
 * whether it still fits, and otherwise calls Layout, which stores each line as the zero-ended
 * bytes that Draw later passes to raylib. Callers hand in a frame number: LayoutOf stamps it on
 * the layout, and Sweep drops layouts whose stamp is too old. A layout from a direct call to
 * Layout is not kept here.
 */
using System.Numerics;
using System.Text;
using Quessa.Engine.Ui;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>The game's font, line layout and text drawing; layouts are kept per text element.</summary>
internal sealed unsafe class TextPainter
{
    private const float LineFactor = 1.15f;

    /// <summary>
    /// Keyed by the element itself, so two elements with equal words have separate entries.
    /// </summary>
    private readonly Dictionary<Text, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> stale = new();
    /// <summary>
    /// True only for an uploaded atlas; it settles the letter spacing and whether Unload frees the
    /// font, since the default font belongs to raylib.
    /// </summary>
    private readonly bool ownFont;

    /// <param name="atlas">The font made on another thread (<see cref="FontAtlas.Start"/>).</param>
    public TextPainter(Action<string> log, Task<(FontAtlas? Atlas, string? Problem)> atlas)
    {
        // Waits here until the other thread is done; an exception from the task is thrown again at
        // this point.
        var (made, problem) = atlas.GetAwaiter().GetResult();
        if (made != null)
        {
            Font = made.Upload();
            ownFont = true;
        }
        else
        {
            Font = Raylib.GetFontDefault();
            log(problem!);
        }
    }

    public Font Font { get; }

    /// <summary>
    /// Width and Draw must use the same spacing, or aligned lines would sit off their place. With
    /// raylib's font, size 20 gives 2.
    /// </summary>
    private float Spacing(float size) => ownFont ? 0f : size / 10f;

    public float Width(byte[] utf8z, float size)
    {
        fixed (byte* p = utf8z) return Raylib.MeasureTextEx(Font, (sbyte*)p, size, Spacing(size)).X;
    }

    /// <summary>The layout of a text element, made again only when its words, size or width change.</summary>
    public TextLayout LayoutOf(Text t, long frame)
    {
        var w = t.W;
        if (!layouts.TryGetValue(t, out var l) || !l.Matches(t.Content, t.Size, w, t.Wrap))
        {
            l = Layout(t.Content, t.Size, w, t.Wrap);
            layouts[t] = l;
        }
        l.LastUsed = frame;
        return l;
    }

    public TextLayout Layout(string text, float size, float width, bool wrap)
    {
        var lines = new List<TextLine>();
        foreach (var para in text.Replace("\r", "").Split('\n'))
        {
            if (!wrap)
            {
                lines.Add(Line(para, size));
                continue;
            }
            var current = "";
            foreach (var word in para.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                // The first word of a line is taken whatever its width, so a word wider than the
                // rectangle overflows instead of being split, and no empty line comes before it.
                if (current.Length == 0 || Width(Z(candidate), size) <= width)
                {
                    current = candidate;
                    continue;
                }
                lines.Add(Line(current, size));
                current = word;
            }
            // Runs for an empty paragraph too, so a blank line keeps its height.
            lines.Add(Line(current, size));
        }
        return new TextLayout(text, size, width, wrap, lines.ToArray());
    }

    private TextLine Line(string s, float size)
    {
        var z = Z(s);
        return new TextLine(z, Width(z, size));
    }

    private static byte[] Z(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, bytes);
        return bytes;
    }

    /// <summary>
    /// Draws the lines in the rectangle, aligned across and centred down; each line starts on a
    /// whole pixel of the target, which is <paramref name="scale"/> target pixels to the unit.
    /// </summary>
    public void Draw(TextLayout l, float x, float y, float w, float h, TextAlign align, Color color, float scale = 1f)
    {
        var lineH = l.Size * LineFactor;
        // Size 20 in a height of 100 with one line: lineH is 23, so top is y + 38.5 + 1.5 = y +
        // 40.
        var top = y + (h - lineH * l.Lines.Length) / 2f + (lineH - l.Size) / 2f;
        for (var i = 0; i < l.Lines.Length; i++)
        {
            var line = l.Lines[i];
            var lx = align switch
            {
                TextAlign.Left => x,
                TextAlign.Right => x + w - line.Width,
                _ => x + (w - line.Width) / 2f,
            };
            fixed (byte* p = line.Utf8Z)
                Raylib.DrawTextEx(Font, (sbyte*)p, new Vector2(MathF.Round(lx * scale) / scale, MathF.Round((top + i * lineH) * scale) / scale), l.Size, Spacing(l.Size), color);
        }
    }

    /// <summary>Forgets layouts of text elements not drawn for a while.</summary>
    public void Sweep(long frame, long maxAge)
    {
        stale.Clear();
        foreach (var (t, l) in layouts)
        {
            if (frame - l.LastUsed > maxAge) stale.Add(t);
        }
        foreach (var t in stale) layouts.Remove(t);
    }

    public void Unload()
    {
        if (ownFont) Raylib.UnloadFont(Font);
    }
}

internal readonly record struct TextLine(byte[] Utf8Z, float Width);

internal sealed class TextLayout(string content, float size, float width, bool wrap, TextLine[] lines)
{
    public float Size { get; } = size;
    public TextLine[] Lines { get; } = lines;
    public long LastUsed { get; set; }

    /// <summary>
    /// Width counts only when wrapping, as unwrapped lines break the same at any width.
    /// </summary>
    public bool Matches(string c, float s, float w, bool wr) =>
        s == Size && wr == wrap && (!wrap || w == width) && string.Equals(c, content, StringComparison.Ordinal);
}
