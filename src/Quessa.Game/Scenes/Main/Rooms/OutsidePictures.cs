using System.Numerics;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The pictures of the garden, shed, stairs and second floor: the clues, the cell and button faces
/// of their locks (every mark drawn, indexed by mark number), the dial numbers and some textures.
/// </summary>
public static class OutsidePictures
{
    public static readonly Rgba Black = Rgba.Hex(0x1A1A1A), White = Rgba.Hex(0xF5F5F5), Red = Rgba.Hex(0xD63A3A),
        Blue = Rgba.Hex(0x2F6FD6), Yellow = Rgba.Hex(0xF2C230), Green = Rgba.Hex(0x3FA34D), Pink = Rgba.Hex(0xF28DB2),
        Brown = Rgba.Hex(0x7A4A2A), Orange = Rgba.Hex(0xF28C28), Gold = Rgba.Hex(0xD4AF37), Silver = Rgba.Hex(0xB8BEC6),
        Navy = Rgba.Hex(0x1F2A44), Cream = Rgba.Hex(0xF3E9D2), Grey = Rgba.Hex(0x8C8C8C);

    public static readonly Rgba Sky = Rgba.Hex(0x9FD8F5);

    // ---- Front garden ----

    /// <summary>One fish windsock of the given colour, head up, on the sky.</summary>
    public static Picture Sock(string name, Rgba c)
    {
        var p = new Picture("Sock_" + name, 64, 128, Sky);
        p.Circle(32, 52, 22, c).Circle(32, 80, 18, c);
        Tri(p, 32, 92, 12, 124, 52, 124, c);
        p.Line(20, 70, 44, 70, 2, c.Scaled(0.75f));
        return p.Circle(32, 42, 6, White).Circle(33, 42, 3, Black);
    }

    /// <summary>The socks on the line, left to right.</summary>
    public static readonly Picture[] Socks =
    {
        Sock("Blue", Blue), Sock("Red", Red), Sock("Yellow", Yellow), Sock("Yellow2", Yellow), Sock("Red2", Red), Sock("Blue2", Blue),
    };

    /// <summary>Numbers 0 to 12 for the padlock's dial windows, indexed by the number.</summary>
    public static readonly Picture[] ShedDigits = Enumerable.Range(0, 13).Select(n =>
        new Picture("ShedDigit_" + n, 64, 64, Black).Frame(0, 0, 64, 64, 4, Grey).Label(32, 33, n > 9 ? 38 : 44, n.ToString(), White)).ToArray();

    public static readonly Picture ShedColon = new Picture("ShedColon", 32, 64, Gold).Circle(16, 22, 5, Black).Circle(16, 42, 5, Black);

    public static readonly Picture ClockIcon = new Picture("ClockIcon", 64, 64, Gold)
        .Circle(32, 32, 28, White).Ring(32, 32, 28, 4, Black)
        .Line(32, 32, 32, 12, 4, Black).Line(32, 32, 46, 38, 4, Black).Circle(32, 32, 4, Black);

    public static readonly Picture CheckButton = new Picture("ShedCheck", 64, 64, Rgba.Hex(0x2E7D32))
        .Frame(0, 0, 64, 64, 4, Black).Line(14, 34, 27, 47, 8, White).Line(27, 47, 50, 18, 8, White);

    // ---- Cottage shed ----

    /// <summary>Planks for the shed's walls.</summary>
    public static readonly Picture Planks = MakePlanks();

    private static Picture MakePlanks()
    {
        var p = new Picture("ShedPlanks", 256, 256, Rgba.Hex(0xB08A5A));
        for (var x = 0; x < 256; x += 32) p.Line(x, 0, x, 256, 3, Rgba.Hex(0x8A6A42));
        for (var x = 16; x < 256; x += 64) p.Circle(x, 40, 2, Rgba.Hex(0x5C4330)).Circle(x + 32, 200, 2, Rgba.Hex(0x5C4330));
        return p;
    }

    /// <summary>An arrow across a square of the given size, pointing along (dx, dy) (screen y down).</summary>
    private static Picture Arrow(Picture p, float cx, float cy, float half, float dx, float dy, float thick, Rgba c)
    {
        var d = new Vector2(dx, dy);
        var n = new Vector2(-dy, dx);
        var tail = new Vector2(cx, cy) - d * half * 0.8f;
        var neck = new Vector2(cx, cy) + d * half * 0.15f;
        var tip = new Vector2(cx, cy) + d * half * 0.9f;
        p.Line(tail.X, tail.Y, neck.X + d.X * 2, neck.Y + d.Y * 2, thick, c);
        var l = neck + n * half * 0.5f;
        var r = neck - n * half * 0.5f;
        return Tri(p, tip.X, tip.Y, l.X, l.Y, r.X, r.Y, c);
    }

    private static readonly (float X, float Y)[] Directions = { (0, -1), (1, 0), (0, 1), (-1, 0) };

    /// <summary>The metal case's cell faces: Top, Right, Bottom, Left.</summary>
    public static readonly Picture[] CaseMarks = new[] { "Top", "Right", "Bottom", "Left" }.Select((m, i) =>
        Arrow(new Picture("CaseMark_" + m, 96, 96, Silver).Frame(0, 0, 96, 96, 3, Grey), 48, 48, 40, Directions[i].X, Directions[i].Y, 10, Black)).ToArray();

    /// <summary>Arrow directions on the map, boxes 1 to 6: left, down, up, right, left, down.</summary>
    private static readonly int[] MapArrows = { 3, 2, 0, 1, 3, 2 };

    public static readonly Picture Map = MakeMap();

    private static Picture MakeMap()
    {
        var p = new Picture("Map", 400, 320, Rgba.Hex(0xE8D3A2));
        p.Frame(6, 6, 388, 308, 4, Rgba.Hex(0xB89466));
        p.Label(200, 32, 34, "MAP", Rgba.Hex(0x5A3A1E));
        for (var k = 0; k < 6; k++)
        {
            var x = 22 + 58 * k;
            p.Label(x + 26, 118, 18, (k + 1).ToString(), Rgba.Hex(0x5A3A1E));
            p.Rect(x, 130, 52, 52, Rgba.Hex(0xF1E2BE)).Frame(x, 130, 52, 52, 4, Grey);
            var (dx, dy) = Directions[MapArrows[k]];
            Arrow(p, x + 26, 156, 21, dx, dy, 8, Black);
        }
        // A dotted trail from box 6 down to the treasure.
        for (var i = 0; i < 6; i++)
        {
            var t0 = i / 6f;
            var t1 = t0 + 0.09f;
            p.Line(338 - 98 * t0, 190 + 46 * t0, 338 - 98 * t1, 190 + 46 * t1, 4, Rgba.Hex(0x5A3A1E));
        }
        p.Rect(180, 236, 40, 28, Silver).Frame(180, 236, 40, 28, 2, Grey);
        return p.Line(188, 242, 212, 258, 4, Red).Line(212, 242, 188, 258, 4, Red);
    }

    /// <summary>The painting: a sea under a sunset, with a square hollow left and a round one right.</summary>
    public static readonly Picture Painting = MakePainting();

    private static Picture MakePainting()
    {
        var p = new Picture("Painting", 360, 260, Rgba.Hex(0xF6B35E));
        p.Rect(0, 0, 360, 40, Rgba.Hex(0xE5736A)).Rect(0, 40, 360, 40, Rgba.Hex(0xF08C5A)).Rect(0, 80, 360, 50, Rgba.Hex(0xF6B35E));
        p.Circle(180, 140, 34, Rgba.Hex(0xFFE08A));
        p.Rect(0, 140, 360, 120, Rgba.Hex(0x2D5F8A)).Rect(0, 140, 360, 10, Rgba.Hex(0x4B83B0));
        for (var y = 165; y < 260; y += 22) p.Line(30, y, 330, y, 3, Rgba.Hex(0x5A92BE));
        p.Line(150, 150, 210, 150, 4, Rgba.Hex(0xFFD070)).Line(160, 160, 200, 160, 3, Rgba.Hex(0xFFD070));
        // Hollows at 0.15 m either side of the centre of a 0.72 m canvas.
        p.Rect(86, 111, 38, 38, Rgba.Hex(0x1E1A16)).Frame(84, 109, 42, 42, 3, Rgba.Hex(0x6B4A2A));
        return p.Circle(255, 130, 19, Rgba.Hex(0x1E1A16)).Ring(255, 130, 21, 3, Rgba.Hex(0x6B4A2A));
    }

    /// <summary>A paper parasol of the given colour over its stick, as on the small box's buttons.</summary>
    public static Picture ParasolButton(string name, Rgba c) =>
        Tri(new Picture("Parasol_" + name, 64, 64, Cream).Frame(0, 0, 64, 64, 3, Grey).Line(32, 26, 32, 56, 4, Black), 32, 8, 8, 30, 56, 30, c);

    /// <summary>The small box's buttons: Parasol1 red, Parasol2 blue, Parasol3 green.</summary>
    public static readonly Picture[] ParasolButtons = { ParasolButton("Red", Red), ParasolButton("Blue", Blue), ParasolButton("Green", Green) };

    public static readonly Picture SuitcaseTag = new Picture("SuitcaseTag", 64, 32, Cream).Frame(0, 0, 64, 32, 3, Black).Label(32, 16, 16, "QSA", Black);

    // ---- Stairs ----

    /// <summary>A rough board with a nail at each end.</summary>
    public static readonly Picture Board = new Picture("Board", 240, 28, Rgba.Hex(0x9C7A4E))
        .Line(0, 9, 240, 9, 2, Rgba.Hex(0x7E6038)).Line(0, 20, 240, 19, 2, Rgba.Hex(0x7E6038))
        .Circle(14, 14, 5, Rgba.Hex(0x3A3A3A)).Circle(226, 14, 5, Rgba.Hex(0x3A3A3A));

    // ---- Second floor ----

    /// <summary>A framed record on the award wall.</summary>
    public static Picture AwardDisc(string name, Rgba c) =>
        new Picture("Disc_" + name, 128, 128, Cream).Circle(64, 64, 54, c).Ring(64, 64, 40, 2, c.Scaled(c.R < 60 ? 2.2f : 0.8f))
            .Circle(64, 64, 14, Red).Circle(64, 64, 3, Black);

    /// <summary>The six discs, left to right: black, gold, silver, gold, black, silver.</summary>
    public static readonly Picture[] AwardDiscs =
    {
        AwardDisc("Black", Black), AwardDisc("Gold", Gold), AwardDisc("Silver", Silver),
        AwardDisc("Gold2", Gold), AwardDisc("Black2", Black), AwardDisc("Silver2", Silver),
    };

    /// <summary>Muntins per pane: 0 vertical, 1 horizontal, 2 cross.</summary>
    private static readonly int[] WindowPanes = { 0, 1, 2, 2, 0, 1 };

    public static readonly Picture Window = MakeWindow();

    private static Picture MakeWindow()
    {
        var p = new Picture("Window", 540, 180, Rgba.Hex(0xA8D8F0));
        // White muntins inside wooden pane frames, so a muntin never reads as the edge of a pane.
        for (var k = 0; k < 6; k++) Muntins(p, 90 * k + 45, 90, 41, 86, WindowPanes[k], 10, White);
        for (var k = 0; k < 6; k++) p.Frame(90 * k, 0, 90, 180, 8, Rgba.Hex(0x6B4A2A));
        return p;
    }

    private static Picture Muntins(Picture p, float cx, float cy, float hw, float hh, int kind, float thick, Rgba c)
    {
        if (kind != 1) p.Line(cx, cy - hh, cx, cy + hh, thick, c);
        if (kind != 0) p.Line(cx - hw, cy, cx + hw, cy, thick, c);
        return p;
    }

    /// <summary>The chest's buttons: Vertical, Horizontal, Cross, white on brown.</summary>
    public static readonly Picture[] ChestMarks = new[] { "Vertical", "Horizontal", "Cross" }.Select((m, i) =>
        Muntins(new Picture("ChestMark_" + m, 64, 64, Brown).Frame(0, 0, 64, 64, 3, Rgba.Hex(0x4A2A16)), 32, 32, 20, 20, i, 8, White)).ToArray();

    /// <summary>Blades of the pinwheels in the child's drawing, left to right.</summary>
    private static readonly int[] DrawingBlades = { 4, 5, 4, 3, 5, 3 };

    public static readonly Picture Drawing = MakeDrawing();

    private static Picture MakeDrawing()
    {
        var p = new Picture("Drawing", 480, 320, White);
        p.Frame(0, 0, 480, 320, 10, Rgba.Hex(0x3D7CC9));
        p.Label(240, 36, 28, "MY POOL", Rgba.Hex(0x3D7CC9));
        p.Rect(10, 284, 460, 26, Rgba.Hex(0x8FD18B));
        for (var k = 0; k < 6; k++) Pinwheel(p, 50 + 76 * k, 160, DrawingBlades[k]);
        return p;
    }

    /// <summary>A pinwheel of n blades (triangles from the centre), its hub and its stick.</summary>
    public static Picture Pinwheel(Picture p, float cx, float cy, int n)
    {
        p.Line(cx, cy, cx, 280, 4, Rgba.Hex(0x7A4A2A));
        Rgba[] tints = { Red, Blue, Yellow };
        for (var i = 0; i < n; i++)
        {
            var a0 = 2 * MathF.PI * i / n - MathF.PI / 2;
            var a1 = a0 + MathF.PI / n;
            Tri(p, cx, cy, cx + 34 * MathF.Cos(a0), cy + 34 * MathF.Sin(a0), cx + 34 * MathF.Cos(a1), cy + 34 * MathF.Sin(a1), tints[i % 3]);
        }
        return p.Circle(cx, cy, 6, Black);
    }

    /// <summary>A filled triangle, its corners put counter-clockwise as seen on the picture.</summary>
    private static Picture Tri(Picture p, float x1, float y1, float x2, float y2, float x3, float y3, Rgba c)
    {
        var cross = (x2 - x1) * (y3 - y1) - (y2 - y1) * (x3 - x1);
        return cross > 0 ? p.Triangle(x1, y1, x3, y3, x2, y2, c) : p.Triangle(x1, y1, x2, y2, x3, y3, c);
    }
}
