using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The pictures of the bathroom, washroom, bedroom and pool: wall finishes, clues, and the mark
/// and button faces of their locks (index = the mark's or button's value).
/// </summary>
public static class InsidePictures
{
    public static readonly Rgba Black = Rgba.Hex(0x1A1A1A), White = Rgba.Hex(0xF5F5F5), Red = Rgba.Hex(0xD63A3A),
        Blue = Rgba.Hex(0x2F6FD6), Yellow = Rgba.Hex(0xF2C230), Green = Rgba.Hex(0x3FA34D), Pink = Rgba.Hex(0xF28DB2),
        Brown = Rgba.Hex(0x7A4A2A), Orange = Rgba.Hex(0xF28C28), Navy = Rgba.Hex(0x1F2A44), Cream = Rgba.Hex(0xF3E9D2),
        Grey = Rgba.Hex(0x8C8C8C), DarkWood = Rgba.Hex(0x5B3A24);

    // ---- Bathroom and washroom ----

    /// <summary>A wall of square tiles: grout lines every cell pixels.</summary>
    public static Picture Tiles(string name, int w, int h, int cell, Rgba tile, Rgba grout)
    {
        var p = new Picture(name, w, h, tile);
        for (var x = 0; x <= w; x += cell) p.Line(x, 0, x, h, 2, grout);
        for (var y = 0; y <= h; y += cell) p.Line(0, y, w, y, 2, grout);
        return p;
    }

    public static readonly Picture BathWall = Tiles("BathWall", 300, 260, 20, White, Rgba.Hex(0xC9CED4));
    public static readonly Picture WashWall = Tiles("WashWall", 240, 260, 20, Rgba.Hex(0xB4B9BF), Rgba.Hex(0x8E949B));

    /// <summary>The washroom seen through the open washroom door.</summary>
    public static readonly Picture WashroomBeyond = Tiles("WashroomBeyond", 180, 420, 40, Rgba.Hex(0xB4B9BF), Rgba.Hex(0x8E949B));

    /// <summary>The bath tile symbols; the alarm clock's buttons 0..3 carry the same ones.</summary>
    public enum Symbol { Disc, Triangle, Square, X }

    public static Picture SymbolTile(Symbol s)
    {
        var p = new Picture("Tile_" + s, 128, 128, White).Frame(0, 0, 128, 128, 4, Grey);
        switch (s)
        {
            case Symbol.Disc: p.Circle(64, 64, 36, Red); break;
            case Symbol.Triangle: p.Triangle(28, 100, 100, 100, 64, 28, Blue); break;
            case Symbol.Square: p.Rect(28, 28, 72, 72, Green); break;
            default: p.Line(28, 28, 100, 100, 14, Black).Line(100, 28, 28, 100, 14, Black); break;
        }
        return p;
    }

    /// <summary>The tiles above the bathtub, left to right.</summary>
    public static readonly Symbol[] TileRow = { Symbol.X, Symbol.Triangle, Symbol.Disc, Symbol.Triangle, Symbol.Square, Symbol.X };

    /// <summary>The alarm clock's four top buttons, value order: red disc, blue triangle, green square, black X.</summary>
    public static readonly Picture[] AlarmButtons = { SymbolTile(Symbol.Disc), SymbolTile(Symbol.Triangle), SymbolTile(Symbol.Square), SymbolTile(Symbol.X) };

    public static readonly Picture AlarmLcd = new Picture("Alarm_LCD", 200, 80, Rgba.Hex(0x1E3B22))
        .Label(100, 46, 52, "10:37", Rgba.Hex(0x8CFF8C))
        .Label(18, 14, 16, "AL", Rgba.Hex(0x8CFF8C));

    /// <summary>The washstand cells' marks: White, Left, Center, Right.</summary>
    public static readonly Picture[] WashstandMarks =
    {
        new Picture("Washstand_White", 128, 128, White).Frame(0, 0, 128, 128, 6, Grey),
        Lever("Washstand_Left", 28, 36),
        Lever("Washstand_Center", 64, 24),
        Lever("Washstand_Right", 100, 36),
    };

    private static Picture Lever(string name, float x, float y) =>
        new Picture(name, 128, 128, White).Frame(0, 0, 128, 128, 6, Grey)
            .Line(64, 96, x, y, 14, Black).Circle(64, 96, 18, Grey);

    // ---- Bedroom ----

    private static void Star(Picture p, float x, float y, float r, float arm, float thick)
    {
        p.Line(x - arm / 2, y, x + arm / 2, y, thick, Yellow).Line(x, y - arm / 2, x, y + arm / 2, thick, Yellow).Circle(x, y, r, Yellow);
    }

    private static readonly float[][] StarRows = { Array.Empty<float>(), new[] { 64f }, new[] { 40f, 88f }, new[] { 30f, 64f, 98f } };

    /// <summary>The sideboard cells' marks: Nothing, One, Two, Three stars.</summary>
    public static readonly Picture[] SideboardMarks = Enumerable.Range(0, 4).Select(n =>
    {
        var p = new Picture("Sideboard_" + n, 128, 128, Navy);
        foreach (var x in StarRows[n]) Star(p, x, 64, 10, 30, 4);
        return p;
    }).ToArray();

    /// <summary>A framed star picture above the bed; the same stars at twice the size.</summary>
    public static Picture StarFrame(int n)
    {
        var p = new Picture("Stars_" + n, 256, 256, Navy);
        foreach (var x in StarRows[n]) Star(p, x * 2, 128, 16, 48, 5);
        return p.Frame(0, 0, 256, 256, 12, DarkWood);
    }

    public static readonly int[] StarCounts = { 2, 3, 1, 3, 2 };

    public static readonly Picture Ticket = new Picture("Ticket", 200, 440, White)
        .Rect(0, 0, 200, 70, Rgba.Hex(0x2F6FD6))
        .Label(100, 35, 20, "BOARDING PASS", White)
        .Label(100, 100, 18, "QUESSA AIR", Black)
        .Label(100, 150, 16, "FROM QSA", Black)
        .Label(100, 180, 16, "TO ---", Black)
        .Frame(10, 260, 180, 150, 2, Grey);

    /// <summary>The ticket's memo box (x 10..190, y 260..410 of the ticket) with the scribble over it.</summary>
    public static readonly Picture TicketScribble = Scribble();

    private static Picture Scribble()
    {
        var p = new Picture("Ticket_Scribble", 180, 150, White).Frame(0, 0, 180, 150, 2, Grey);
        var ink = Rgba.Hex(0x444444);
        for (var i = 0; i < 8; i++)
        {
            var x0 = 8 + i * 20.5f;
            p.Line(x0, i % 2 == 0 ? 12 : 138, x0 + 20.5f, i % 2 == 0 ? 138 : 12, 6, ink);
        }
        return p;
    }

    /// <summary>The memo box once the scribble is rubbed out: the gate and seat, and a flower doodle.</summary>
    public static readonly Picture TicketMemo = Memo();

    private static Picture Memo()
    {
        var p = new Picture("Ticket_Memo", 180, 150, White).Frame(0, 0, 180, 150, 2, Grey);
        p.Label(80, 40, 28, "GATE G", Rgba.Hex(0x555555)).Label(80, 90, 28, "SEAT 25L", Rgba.Hex(0x555555));
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.Tau / 5 - MathF.PI / 2;
            p.Circle(150 + 11 * MathF.Cos(a), 128 + 11 * MathF.Sin(a), 8, Pink);
        }
        return p.Circle(150, 128, 8, Yellow);
    }

    public static readonly Picture TankNote = new Picture("Tank_Note", 160, 100, White)
        .Frame(0, 0, 160, 100, 3, Grey).Label(80, 50, 22, "Watch us dance!", Black);

    // ---- Pool ----

    /// <summary>The pool box cells' marks: Nothing, Orange.</summary>
    public static readonly Picture[] PoolBoxMarks =
    {
        new Picture("PoolBox_Nothing", 96, 96, White).Frame(0, 0, 96, 96, 3, Grey),
        new Picture("PoolBox_Orange", 96, 96, White).Frame(0, 0, 96, 96, 3, Grey).Circle(48, 48, 36, Orange),
    };

    public static readonly Picture PoolLabel = new Picture("PoolBox_Label", 256, 96, Rgba.Hex(0x5E7C99))
        .Label(128, 48, 60, "POOL", White);

    public static readonly Picture CoolerCard = MakeCoolerCard();

    private static Picture MakeCoolerCard()
    {
        var p = new Picture("CoolerCard", 360, 160, White).Frame(0, 0, 360, 160, 3, Rgba.Hex(0xDDDDDD));
        // The box the card opens: brown body with a darker lid line.
        p.Rect(16, 12, 24, 16, Brown).Line(16, 16, 40, 16, 2, Rgba.Hex(0x4A2A14));
        int[] lemons = { 1, 0, 2, 1, 2, 0 };
        for (var k = 0; k < 6; k++)
        {
            var x = 28 + 55 * k;
            p.Frame(x, 70, 50, 50, 3, Grey);
            var xs = lemons[k] == 1 ? new[] { 25f } : lemons[k] == 2 ? new[] { 13f, 37f } : Array.Empty<float>();
            foreach (var dx in xs) p.Circle(x + dx, 95, 11, Yellow).Ring(x + dx, 95, 7, 2, Rgba.Hex(0xFFF3A0));
        }
        return p;
    }

    /// <summary>A pinwheel of n blades at (cx, cy): filled triangles from the hub, red, blue, yellow in turn.</summary>
    public static Picture Pinwheel(Picture p, float cx, float cy, float r, int n, float stickTo)
    {
        Rgba[] colours = { Red, Blue, Yellow };
        p.Line(cx, cy, cx, stickTo, Math.Max(3, r / 8), Black);
        var step = MathF.Tau / n;
        for (var k = 0; k < n; k++)
        {
            var a = k * step - MathF.PI / 2;
            var b = a + step * 0.6f;
            p.Triangle(cx, cy, cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), cx + r * MathF.Cos(b), cy + r * MathF.Sin(b), colours[k % 3]);
        }
        return p.Circle(cx, cy, Math.Max(3, r / 6), Black);
    }

    /// <summary>The poolside small box's buttons, value order: 3, 4 and 5 blades.</summary>
    public static readonly Picture[] FanButtons = new[] { 3, 4, 5 }
        .Select(n => Pinwheel(new Picture("Fan" + n, 64, 64, White).Frame(0, 0, 64, 64, 3, Grey), 32, 28, 22, n, 60)).ToArray();

    public static readonly Picture Recipe = MakeRecipe();

    private static Picture MakeRecipe()
    {
        var p = new Picture("Recipe", 340, 200, Cream).Label(170, 28, 30, "DRESSING", Brown);
        var gold = Rgba.Hex(0xE0A526);
        var olive = Rgba.Hex(0x6B8E23);
        Rgba[] spoons = { Brown, Brown, gold, olive, olive, gold };
        for (var k = 0; k < 6; k++)
        {
            var x = 40 + 52 * k;
            p.Line(x, 108, x, 160, 6, Grey).Circle(x, 90, 18, spoons[k]).Label(x, 182, 16, (k + 1).ToString(), Black);
        }
        return p;
    }

    public static readonly int[] SliceSeeds = { 2, 3, 1, 2, 3 };

    public static Picture Slice(int n)
    {
        var p = new Picture("Slice_" + n, 128, 96, Rgba.Hex(0xE0413A)).Rect(0, 80, 128, 16, Rgba.Hex(0x3E8E41)).Line(0, 78, 128, 78, 3, White);
        var xs = n == 1 ? new[] { 64f } : n == 2 ? new[] { 48f, 80f } : new[] { 36f, 64f, 92f };
        foreach (var x in xs) p.Circle(x, 40, 6, Black);
        return p;
    }
}
