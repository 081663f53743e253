/*
 * Builds the pictures and texts of the house advertisements in memory. Each product holds a
 * delegate to one of the static scene methods below, and reading its art, icon or banner runs that
 * delegate once and keeps the picture. Scenes are written in a 600 x 600 space and reach the
 * picture through a pen, which turns those units into pixels for the size being made. Drawing
 * order matters throughout: later shapes cover earlier ones, so backgrounds come first.
 */
using Quessa.Engine.Rendering;

namespace Quessa.Engine.Services;

/// <summary>One of the maker's other games, as the house network advertises it.</summary>
public sealed class HouseProduct
{
    /// <summary>
    /// Called again for each picture kind with a differently scaled pen, so a scene must use
    /// 600-unit coordinates and never pixels.
    /// </summary>
    private readonly Action<Pen> draw;
    /// <summary>
    /// Null until first read; afterwards the same instance goes to every reader, so drawing on it
    /// would change what they all show.
    /// </summary>
    private Picture? art, icon, banner;

    internal HouseProduct(string name, string headline, string callToAction, Rgba background, Rgba accent, Action<Pen> draw)
    {
        Name = name;
        Headline = headline;
        CallToAction = callToAction;
        Background = background;
        Accent = accent;
        this.draw = draw;
    }

    public string Name { get; }
    public string Headline { get; }
    public string Advertiser => HouseAdverts.Advertiser;
    public string CallToAction { get; }
    public Rgba Background { get; }
    public Rgba Accent { get; }

    /// <summary>The full-screen picture, 600 x 600.</summary>
    public Picture Art => art ??= Drawn("art", HouseAdverts.ArtSize, withName: true);

    /// <summary>The app icon, 128 x 128.</summary>
    public Picture Icon => icon ??= Drawn("icon", 128, withName: false);

    /// <summary>The banner, drawn at twice the 320 x 50 it shows at so its text stays sharp.</summary>
    public Picture Banner => banner ??= MakeBanner();

    private Picture Drawn(string what, int size, bool withName)
    {
        // The name joins product and kind, as in "house-ferrow-art", so two products whose names
        // differ only in case would give their pictures equal names.
        var p = new Picture($"house-{Name.ToLowerInvariant()}-{what}", size, size, Background);
        // The scale is 1 for the art and 128 / 600, about 0.213, for the icon.
        var pen = new Pen(p, 0, 0, size / (float)HouseAdverts.ArtSize);
        draw(pen);
        if (withName)
        {
            // Darkens the bottom 90 units so the name stays readable over any scene; it must
            // follow the scene and precede the label. Scene details below y = 510 show only dimmed
            // in the art.
            pen.Rect(0, 510, 600, 90, new Rgba(0, 0, 0, 120));
            pen.Label(300, 555, 64, Name, Accent);
        }
        return p;
    }

    private Picture MakeBanner()
    {
        var p = new Picture($"house-{Name.ToLowerInvariant()}-banner", 640, 100, Background);
        // At 100 / 600 the scene fills just the left 100 x 100 pixels. The calls after it go
        // straight to the picture and so use banner pixels, not scene units.
        draw(new Pen(p, 0, 0, 100f / HouseAdverts.ArtSize));
        p.Label(290, 34, 40, Name, Accent);
        p.Label(290, 74, 22, HouseAdverts.Advertiser, Rgba.White);
        p.Rect(470, 24, 150, 52, Accent);
        p.Label(545, 50, 26, CallToAction, Background);
        // The tag spans y 0 to 22 and the button starts at y 24, so the two do not overlap
        // although their x ranges do.
        p.Rect(606, 0, 34, 22, new Rgba(255, 255, 255, 200));
        p.Label(623, 11, 16, "Ad", Rgba.Hex(0x333333));
        return p;
    }
}

/// <summary>Draws into a picture at an offset and scale, so one drawing serves the art, the icon and the banner.</summary>
internal sealed class Pen(Picture picture, float x0, float y0, float scale)
{
    public void Rect(float x, float y, float w, float h, Rgba c) => picture.Rect(X(x), Y(y), w * scale, h * scale, c);
    /// <summary>
    /// Thickness never drops below one pixel, so thin strokes survive shrinking: 6 units become
    /// 1.28 pixels in the icon and 1 in the banner, and anything thinner is held at 1 there.
    /// </summary>
    public void Frame(float x, float y, float w, float h, float thick, Rgba c) => picture.Frame(X(x), Y(y), w * scale, h * scale, MathF.Max(1, thick * scale), c);
    public void Circle(float cx, float cy, float r, Rgba c) => picture.Circle(X(cx), Y(cy), r * scale, c);
    public void Line(float ax, float ay, float bx, float by, float thick, Rgba c) => picture.Line(X(ax), Y(ay), X(bx), Y(by), MathF.Max(1, thick * scale), c);
    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Rgba c) => picture.Triangle(X(ax), Y(ay), X(bx), Y(by), X(cx), Y(cy), c);
    public void Label(float cx, float cy, float size, string text, Rgba c) => picture.Label(X(cx), Y(cy), size * scale, text, c);

    /// <summary>
    /// Positions take offset and scale, while widths, radii and text sizes take the scale alone.
    /// </summary>
    private float X(float x) => x0 + x * scale;
    private float Y(float y) => y0 + y * scale;
}

/// <summary>
/// What the house network serves: advertisements for the maker's six other games, their
/// pictures drawn in code, so nothing is fetched from anywhere.
/// </summary>
public static class HouseAdverts
{
    /// <summary>
    /// The scenes and the name strip have 600 written into their numbers. Raising this alone would
    /// enlarge the canvas but leave the scale at 1, with the drawing in the top left corner.
    /// </summary>
    public const int ArtSize = 600;
    public const string Advertiser = "Quessa Games";

    /// <summary>
    /// Building the list draws nothing, as the constructor only stores the scene method. Names
    /// serve as lookup keys, so keep them unique.
    /// </summary>
    public static readonly IReadOnlyList<HouseProduct> Products = new[]
    {
        new HouseProduct("Ferrow", "Escape the lighthouse before the tide turns", "Install", Rgba.Hex(0x0e1b3d), Rgba.Hex(0xffd166), Lighthouse),
        new HouseProduct("Gallin", "Find the way out of the glass garden", "Play free", Rgba.Hex(0x2e6b3f), Rgba.Hex(0xf6f0a8), Greenhouse),
        new HouseProduct("Pimsett", "Wind up the toys to open the workshop", "Install", Rgba.Hex(0x24525c), Rgba.Hex(0xffc36b), Workshop),
        new HouseProduct("Cordane", "Solve the night train before the last stop", "Play free", Rgba.Hex(0x2a1e3f), Rgba.Hex(0xff9f7a), NightTrain),
        new HouseProduct("Tolvanna", "Snowed in: light the stove, find the key", "Install", Rgba.Hex(0x3f6f9a), Rgba.Hex(0xffffff), SnowCabin),
        new HouseProduct("Wexholt", "Unlock the secrets of the tower library", "Play free", Rgba.Hex(0x3a2a22), Rgba.Hex(0xe9c46a), Library),
    };

    /// <summary>
    /// The match is exact, including case; with duplicate names the first in the list wins, and an
    /// unknown or null name throws.
    /// </summary>
    public static HouseProduct Product(string name) =>
        Products.FirstOrDefault(p => p.Name == name) ?? throw new KeyNotFoundException($"no house product {name}");

    private static Picture? adChoices;

    /// <summary>The small mark a native advertisement carries to say it is one.</summary>
    public static Picture AdChoicesMark => adChoices ??= new Picture("house-ad-choices", 40, 40, Rgba.White)
        .Circle(20, 20, 16, Rgba.Hex(0x00a6c8))
        .Circle(20, 12, 3, Rgba.White)
        .Rect(17.5f, 17, 5, 14, Rgba.White);

    private static void Lighthouse(Pen p)
    {
        var beam = new Rgba(255, 224, 120, 150);
        foreach (var (x, y) in new[] { (60, 60), (140, 200), (480, 120), (540, 260), (420, 40), (90, 320) }) p.Circle(x, y, 5, Rgba.White);
        // Both beams start inside the lamp room, which is drawn later and hides their tips.
        p.Triangle(300, 160, 0, 60, 0, 250, beam);
        p.Triangle(300, 160, 600, 90, 600, 230, beam);
        p.Rect(0, 430, 600, 170, Rgba.Hex(0x16345c));
        p.Triangle(170, 470, 430, 470, 300, 400, Rgba.Hex(0x3b3b46));
        p.Rect(260, 180, 80, 260, Rgba.Hex(0xf4f1ea));
        foreach (var y in new[] { 240, 320, 400 }) p.Rect(260, y, 80, 30, Rgba.Hex(0xc8423b));
        p.Rect(250, 135, 100, 45, Rgba.Hex(0xffe08a));
        p.Triangle(240, 135, 360, 135, 300, 88, Rgba.Hex(0xc8423b));
        // The remainder binds before the addition, so the waves alternate between y 470 and 490,
        // above the art's name strip.
        for (var i = 0; i < 4; i++) p.Rect(40 + i * 150, 470 + i % 2 * 20, 90, 6, Rgba.Hex(0x5a84b5));
    }

    private static void Greenhouse(Pen p)
    {
        var glass = Rgba.Hex(0xdff3ea);
        var frame = Rgba.Hex(0x2f4a3a);
        p.Rect(0, 470, 600, 130, Rgba.Hex(0x7a5c3a));
        p.Triangle(100, 250, 500, 250, 300, 130, glass);
        p.Rect(120, 250, 360, 220, glass);
        foreach (var x in new[] { 120, 210, 300, 390, 480 }) p.Line(x, 250, x, 470, 6, frame);
        p.Line(100, 250, 300, 130, 6, frame);
        p.Line(300, 130, 500, 250, 6, frame);
        p.Line(120, 360, 480, 360, 6, frame);
        foreach (var x in new[] { 160, 250, 350, 440 }) p.Circle(x, 430, 36, Rgba.Hex(0x3e8e4e));
        // These literals fit in an int, so the tuples infer int and the colour has to be cast back
        // to uint.
        foreach (var (x, c) in new[] { (150, 0xe63946), (255, 0xffd166), (345, 0xf78fb3), (445, 0xe63946) }) p.Circle(x, 410, 11, Rgba.Hex((uint)c));
        p.Rect(275, 390, 50, 80, frame);
    }

    private static void Workshop(Pen p)
    {
        // With teeth the gears reach 134.2 and 85.4 units, together 219.6, and their centres lie
        // about 220.5 apart, so they almost touch without overlapping. Moving or resizing one
        // breaks that fit.
        Gear(p, 220, 250, 110, Rgba.Hex(0xd08a45));
        Gear(p, 405, 370, 70, Rgba.Hex(0xe9c46a));
        p.Rect(60, 470, 480, 20, Rgba.Hex(0x8a5a2b));
        p.Rect(360, 410, 120, 60, Rgba.Hex(0xc8423b));
        p.Rect(350, 395, 140, 18, Rgba.Hex(0xffd166));
        p.Rect(120, 420, 50, 50, Rgba.Hex(0xc8423b));
        p.Circle(145, 405, 18, Rgba.Hex(0xe9c4a0));
        p.Line(170, 440, 200, 420, 6, Rgba.Hex(0x6b4226));
    }

    private static void Gear(Pen p, float cx, float cy, float r, Rgba c)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Each tooth is centred on the rim, so it sticks out by 0.22 of the radius.
            p.Circle(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, r * 0.22f, c);
        }
        p.Circle(cx, cy, r, c);
        // Repeats Pimsett's background colour so the hub looks like a hole; change both together.
        p.Circle(cx, cy, r * 0.36f, Rgba.Hex(0x24525c));
    }

    private static void NightTrain(Pen p)
    {
        p.Circle(480, 110, 50, Rgba.Hex(0xf3ead0));
        p.Triangle(0, 420, 220, 200, 420, 420, Rgba.Hex(0x3f3160));
        p.Triangle(250, 420, 450, 240, 600, 420, Rgba.Hex(0x4c3b70));
        p.Rect(0, 420, 600, 180, Rgba.Hex(0x1c142b));
        p.Line(0, 478, 600, 478, 6, Rgba.Hex(0x8a8a9a));
        p.Rect(80, 350, 170, 110, Rgba.Hex(0xa23b3b));
        p.Rect(100, 300, 36, 50, Rgba.Hex(0x2b2b2b));
        p.Rect(190, 320, 60, 30, Rgba.Hex(0xa23b3b));
        foreach (var x in new[] { 270, 430 })
        {
            p.Rect(x, 360, 150, 100, Rgba.Hex(0x6d2e46));
            // Windows start 15, 60 and 105 units into the 150-unit carriage, which leaves 15 at
            // either end.
            for (var w = 0; w < 3; w++) p.Rect(x + 15 + w * 45, 380, 30, 28, Rgba.Hex(0xffd166));
        }
        p.Rect(195, 370, 36, 28, Rgba.Hex(0xffd166));
        foreach (var x in new[] { 115, 205, 300, 390, 460, 550 }) p.Circle(x, 465, 16, Rgba.Hex(0x2b2b2b));
    }

    private static void SnowCabin(Pen p)
    {
        p.Rect(0, 420, 600, 180, Rgba.Hex(0xf4f8fc));
        foreach (var x in new[] { 70, 520 })
        {
            p.Triangle(x - 55, 430, x + 55, 430, x, 270, Rgba.Hex(0x2f5d46));
            p.Triangle(x - 25, 320, x + 25, 320, x, 270, Rgba.White);
        }
        p.Rect(180, 290, 240, 150, Rgba.Hex(0x7a4b2a));
        // The chimney's foot reaches below the roof line; the roof, drawn later, covers it.
        p.Rect(355, 205, 34, 70, Rgba.Hex(0x5a3a22));
        foreach (var (x, y, r) in new[] { (372, 180, 16), (390, 150, 20), (410, 115, 24) }) p.Circle(x, y, r, new Rgba(230, 236, 242, 200));
        p.Triangle(150, 300, 450, 300, 300, 190, Rgba.White);
        p.Rect(220, 330, 60, 50, Rgba.Hex(0xffd166));
        p.Rect(320, 350, 60, 90, Rgba.Hex(0x4a2c18));
        foreach (var (x, y) in new[] { (40, 60), (160, 120), (260, 40), (480, 90), (560, 180), (120, 220), (440, 240) }) p.Circle(x, y, 7, Rgba.White);
    }

    private static void Library(Pen p)
    {
        uint[] spines = { 0x9b2c2c, 0x2f5d62, 0xe9c46a, 0x6d4c8a, 0x3e8e4e, 0xc77d3a, 0x264653 };
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 110 + shelf * 140;
            p.Rect(60, y + 110, 480, 14, Rgba.Hex(0x6b4226));
            for (var b = 0; b < 12; b++)
            {
                // Heights vary by a fixed pattern, the same on every run, from 80 to at most 109:
                // book 5 on shelf 2 gets 80 + 45 % 30 = 95. The cap keeps books clear of the board
                // above.
                var h = 80 + (b * 7 + shelf * 5) % 30;
                // Each shelf starts three colours further on, at 0, 3 and 6, so books above one
                // another differ. The twelfth ends at x = 531, inside the board's 540.
                p.Rect(70 + b * 39, y + 110 - h, 32, h, Rgba.Hex(spines[(b + shelf * 3) % spines.Length]));
            }
        }
        p.Frame(40, 70, 520, 440, 14, Rgba.Hex(0x6b4226));
        p.Rect(280, 20, 40, 50, Rgba.Hex(0xf3ead0));
        p.Circle(300, 14, 9, Rgba.Hex(0xffb703));
    }
}
