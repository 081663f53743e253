using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The living room's pictures: clues, cell marks, button icons, dial faces and the rooms seen
/// through the doors. Made once and shared, so each is drawn into a texture only once.
/// </summary>
public static class LivingRoomPictures
{
    public static readonly Rgba Black = Rgba.Hex(0x1A1A1A), White = Rgba.Hex(0xF5F5F5), Red = Rgba.Hex(0xD63A3A),
        Blue = Rgba.Hex(0x2F6FD6), Yellow = Rgba.Hex(0xF2C230), Green = Rgba.Hex(0x3FA34D), Pink = Rgba.Hex(0xF28DB2),
        Brown = Rgba.Hex(0x7A4A2A), Orange = Rgba.Hex(0xF28C28), Gold = Rgba.Hex(0xD4AF37), Silver = Rgba.Hex(0xB8BEC6),
        Navy = Rgba.Hex(0x1F2A44), Cream = Rgba.Hex(0xF3E9D2), Grey = Rgba.Hex(0x8C8C8C), DarkWood = Rgba.Hex(0x5B3A24),
        Sky = Rgba.Hex(0x9FD8F5), Olive = Rgba.Hex(0x6B8E23), OilGold = Rgba.Hex(0xE0A526);

    // ---- Clues -------------------------------------------------------------------------------

    /// <summary>The five sofa cushions, left to right as seen from the sofa wall's viewpoint.</summary>
    public static readonly Picture[] Cushions =
    {
        new Picture("lr-cushion-1", 256, 256, Cream).Rect(36, 84, 88, 88, Black).Rect(132, 84, 88, 88, Black),
        new Picture("lr-cushion-2", 256, 256, Cream).Circle(128, 128, 56, Black),
        new Picture("lr-cushion-3", 256, 256, Cream).Rect(72, 72, 112, 112, Black),
        new Picture("lr-cushion-4", 256, 256, Cream).Circle(80, 128, 44, Black).Rect(132, 84, 88, 88, Black),
        new Picture("lr-cushion-5", 256, 256, Cream).Circle(80, 128, 44, Black).Circle(176, 128, 44, Black),
    };

    /// <summary>A die showing the same face on every side.</summary>
    public static Picture Die(int pips) => pips switch
    {
        4 => Die4,
        5 => Die5,
        6 => Die6,
        _ => throw new ArgumentOutOfRangeException(nameof(pips)),
    };

    private static readonly Picture Die4 = Pips("lr-die-4", (32, 32), (96, 32), (32, 96), (96, 96));
    private static readonly Picture Die5 = Pips("lr-die-5", (32, 32), (96, 32), (64, 64), (32, 96), (96, 96));
    private static readonly Picture Die6 = Pips("lr-die-6", (32, 32), (32, 64), (32, 96), (96, 32), (96, 64), (96, 96));

    private static Picture Pips(string name, params (float X, float Y)[] pips)
    {
        var p = new Picture(name, 128, 128, White).Frame(0, 0, 128, 128, 3, Rgba.Hex(0xCFCFCF));
        foreach (var (x, y) in pips) p.Circle(x, y, 11, Black);
        return p;
    }

    /// <summary>The arrow engraved at the start of the marble groove, pointing +x.</summary>
    public static readonly Picture Arrow = new Picture("lr-arrow", 64, 32, Rgba.Hex(0xD2B48C))
        .Line(8, 16, 48, 16, 6, Rgba.Hex(0x3B2A1E))
        .Triangle(48, 6, 48, 26, 60, 16, Rgba.Hex(0x3B2A1E));

    /// <summary>The reef the TV shows once it is on: four fish, each with its letter and stripes.</summary>
    public static readonly Picture TVPicture = MakeTVPicture();

    private static Picture MakeTVPicture()
    {
        var p = new Picture("lr-tv-picture", 512, 288, Rgba.Hex(0x1B4F8C));
        p.Rect(0, 244, 512, 44, Rgba.Hex(0xE8D6A0));
        var coralPink = Rgba.Hex(0xF28DB2);
        foreach (var (x, y, r) in new[] { (46f, 236f, 18f), (66f, 226f, 15f), (78f, 244f, 22f), (52f, 252f, 14f), (30f, 248f, 14f) })
        {
            p.Circle(x, y, r, coralPink);
        }
        foreach (var (x, y, r) in new[] { (404f, 232f, 20f), (428f, 220f, 14f), (440f, 242f, 20f), (414f, 250f, 16f) })
        {
            p.Circle(x, y, r, coralPink);
        }
        p.Line(250, 288, 240, 220, 6, Orange).Line(250, 288, 262, 226, 6, Orange).Line(246, 250, 230, 236, 5, Orange);
        Fish(p, 300, 80, 1, "R");
        Fish(p, 190, 190, 2, "E");
        Fish(p, 110, 90, 3, "E");
        Fish(p, 400, 170, 4, "F");
        return p;
    }

    private static void Fish(Picture p, float cx, float cy, int stripes, string letter)
    {
        p.Triangle(cx - 26, cy, cx - 58, cy - 22, cx - 58, cy + 22, Yellow);
        p.Circle(cx, cy, 30, Yellow);
        StripesAcross(p, cx, cy, 30, stripes, 5);
        p.Circle(cx + 16, cy - 8, 6, White).Circle(cx + 17, cy - 8, 2.5f, Black);
        p.Circle(cx + 36, cy - 40, 20, White).Label(cx + 36, cy - 40, 28, letter, Black);
    }

    /// <summary>n vertical stripes across a round body, kept clear of the eye.</summary>
    private static void StripesAcross(Picture p, float cx, float cy, float r, int n, float thick)
    {
        var step = r * 0.34f;
        var first = cx - r * 0.55f;
        for (var i = 0; i < n; i++)
        {
            var x = first + i * step;
            var half = MathF.Sqrt(MathF.Max(0, r * r - (x - cx) * (x - cx))) - 2;
            p.Line(x, cy - half, x, cy + half, thick, Black);
        }
    }

    /// <summary>The chest's lock face: a striped fish above each wheel window (windows at 50, 130, 210, 290 px).</summary>
    public static readonly Picture ChestLockFace = MakeChestLockFace();

    private static Picture MakeChestLockFace()
    {
        var p = new Picture("lr-chest-lock-face", 400, 120, Rgba.Hex(0x4A3222));
        p.Frame(3, 3, 394, 114, 5, Rgba.Hex(0x2E1F15));
        for (var k = 0; k < 4; k++)
        {
            var x = 50 + 80 * k;
            p.Rect(x - 34, 36, 68, 84, Rgba.Hex(0x2E1F15));
            p.Triangle(x - 8, 19, x - 22, 9, x - 22, 29, Yellow);
            p.Circle(x + 2, 19, 13, Yellow);
            StripesAcross(p, x + 2, 19, 13, k + 1, 2.5f);
            p.Circle(x + 9, 15, 2.5f, Black);
        }
        p.Rect(345, 30, 50, 60, Rgba.Hex(0x2E1F15));
        return p;
    }

    /// <summary>The card in the chest: a door, and four glasses with 6, 2, 8 and 4 ice cubes.</summary>
    public static readonly Picture ChestCard = MakeChestCard();

    private static Picture MakeChestCard()
    {
        var p = new Picture("lr-chest-card", 360, 256, Cream);
        p.Rect(30, 20, 30, 50, Brown).Circle(53, 47, 3, Gold);
        int[] cubes = { 6, 2, 8, 4 };
        for (var k = 0; k < 4; k++)
        {
            var x = 30 + 85 * k;
            p.Rect(x, 100, 60, 120, Rgba.Hex(0xBFE3F5)).Frame(x, 100, 60, 120, 4, Grey);
            for (var i = 0; i < cubes[k]; i++)
            {
                var sx = x + 10 + (i % 2) * 24;
                var sy = 216 - 20 - (i / 2) * 20;
                p.Rect(sx, sy, 16, 16, White).Frame(sx, sy, 16, 16, 2, Grey);
            }
        }
        return p;
    }

    /// <summary>The memo in the fridge: five tap levers, right, centre, left, left, right.</summary>
    public static readonly Picture FridgeMemo = MakeFridgeMemo();

    private static Picture MakeFridgeMemo()
    {
        var paper = Rgba.Hex(0xFFF3A0);
        var p = new Picture("lr-fridge-memo", 200, 300, paper);
        p.Label(100, 40, 36, "TAPS", Black);
        int[] lean = { 1, 0, -1, -1, 1 };
        for (var k = 0; k < 5; k++)
        {
            var x = 24 + 38 * k;
            var (tx, ty) = lean[k] switch { 1 => (x + 12f, 140f), -1 => (x - 12f, 140f), _ => ((float)x, 134f) };
            p.Line(x, 160, tx, ty, 6, Black).Circle(x, 160, 10, Grey);
        }
        p.Circle(100, 250, 42, Grey).Circle(100, 250, 39, White).Rect(50, 200, 100, 50, paper).Line(58, 250, 142, 250, 3, Grey);
        return p;
    }

    /// <summary>The palm-tree sticker in the fridge, pointing at the pool.</summary>
    public static readonly Picture Palm = MakePalm();

    private static Picture MakePalm()
    {
        var p = new Picture("lr-palm", 64, 48, White).Line(30, 46, 34, 20, 5, Brown);
        TriangleAnyWay(p, 34, 20, 14, 14, 30, 8, Green);
        TriangleAnyWay(p, 34, 20, 36, 4, 50, 12, Green);
        TriangleAnyWay(p, 34, 20, 56, 20, 46, 8, Green);
        return p;
    }

    /// <summary>The iPad's lit screen: a cooler and five ice lollies.</summary>
    public static readonly Picture IPadScreen = MakeIPadScreen();

    private static Picture MakeIPadScreen()
    {
        var p = new Picture("lr-ipad-screen", 240, 320, Rgba.Hex(0xCFEFFF));
        p.Rect(20, 14, 30, 20, White).Rect(20, 14, 30, 6, Red).Frame(20, 14, 30, 20, 2, Grey);
        Rgba[] colours = { Brown, White, Red, Green, Yellow };
        for (var k = 0; k < 5; k++)
        {
            var x = 22 + 44 * k;
            p.Rect(x + 13, 180, 8, 30, Rgba.Hex(0xD2B48C));
            p.Circle(x + 17, 100, 17, colours[k]).Rect(x, 100, 34, 80, colours[k]);
            if (k == 1) p.Frame(x, 100, 34, 80, 2, Grey).Ring(x + 17, 100, 17, 2, Grey).Rect(x + 2, 100, 30, 4, White);
        }
        return p;
    }

    // ---- Cell marks (index = mark number) ----------------------------------------------------

    /// <summary>The desk drawer's shape tiles: Nothing, Circle, Square, Circle2, CircleSquare, Square2.</summary>
    public static readonly Picture[] DeskMarks = MakeDeskMarks();

    private static Picture[] MakeDeskMarks()
    {
        var beige = Rgba.Hex(0xE8D9B5);
        Picture Tile(string n) => new Picture("lr-desk-" + n, 128, 128, beige).Frame(0, 0, 128, 128, 4, Rgba.Hex(0xB9A57E));
        return new[]
        {
            Tile("nothing"),
            Tile("circle").Circle(64, 64, 28, Black),
            Tile("square").Rect(36, 36, 56, 56, Black),
            Tile("circle2").Circle(40, 64, 22, Black).Circle(88, 64, 22, Black),
            Tile("circlesquare").Circle(40, 64, 22, Black).Rect(66, 42, 44, 44, Black),
            Tile("square2").Rect(18, 42, 44, 44, Black).Rect(66, 42, 44, 44, Black),
        };
    }

    /// <summary>The TV board cabinet's number tiles: Nothing, Four, Five, Six.</summary>
    public static readonly Picture[] TVBoardMarks = new[] { "", "4", "5", "6" }
        .Select(s => new Picture("lr-tvboard-" + (s.Length == 0 ? "nothing" : s), 128, 128, DarkWood)
            .Frame(0, 0, 128, 128, 8, Rgba.Hex(0xC8A070)).Label(64, 64, 90, s, White))
        .ToArray();

    /// <summary>The fridge door's towel tiles: Nothing, Short, Middle, Long.</summary>
    public static readonly Picture[] FridgeMarks =
    {
        TowelTile("nothing", 0), TowelTile("short", 30), TowelTile("middle", 60), TowelTile("long", 100),
    };

    private static Picture TowelTile(string name, float length)
    {
        var p = new Picture("lr-fridge-" + name, 128, 128, White).Frame(0, 0, 128, 128, 3, Rgba.Hex(0xCFCFCF));
        p.Rect(49, 2, 30, 8, Grey);
        if (length > 0) p.Rect(49, 10, 30, length, Rgba.Hex(0x3D7CC9));
        return p;
    }

    /// <summary>The bedroom door's seed tiles: Nothing, One, Two, Three.</summary>
    public static readonly Picture[] BedroomDoorMarks =
    {
        SeedTile("nothing"), SeedTile("one", 64), SeedTile("two", 44, 84), SeedTile("three", 34, 64, 94),
    };

    private static Picture SeedTile(string name, params float[] xs)
    {
        var p = new Picture("lr-bedroomdoor-" + name, 128, 128, Rgba.Hex(0xF7C6CF));
        foreach (var x in xs) p.Circle(x, 64, 10, Black);
        return p;
    }

    /// <summary>The front door's line tiles: Nothing, One .. Four.</summary>
    public static readonly Picture[] FrontDoorMarks = Enumerable.Range(0, 5).Select(BarTile).ToArray();

    private static Picture BarTile(int n)
    {
        var p = new Picture("lr-frontdoor-" + n, 128, 128, Navy);
        for (var i = 0; i < n; i++)
        {
            var x = 64 + 20 * (i - (n - 1) / 2f);
            p.Rect(x - 5, 29, 10, 70, White);
        }
        return p;
    }

    /// <summary>The bar cabinet's symbol tiles: One .. Five, A, G, H, L.</summary>
    public static readonly Picture[] BarCabinetMarks = new[] { "1", "2", "3", "4", "5", "A", "G", "H", "L" }
        .Select(s => new Picture("lr-barcabinet-" + s, 96, 96, White).Frame(0, 0, 96, 96, 3, Rgba.Hex(0xCFCFCF)).Label(48, 48, 64, s, Black))
        .ToArray();

    // ---- Button icons, dial faces and wheel letters ------------------------------------------

    /// <summary>The low table drawer's bar buttons: Low, Middle, High.</summary>
    public static readonly Picture[] LoTableButtons =
    {
        HeightIcon("low", 24), HeightIcon("middle", 48), HeightIcon("high", 76),
    };

    private static Picture HeightIcon(string name, float h) =>
        new Picture("lr-lotable-" + name, 64, 96, Cream).Frame(0, 0, 64, 96, 3, Brown).Rect(22, 86 - h, 20, h, Black);

    /// <summary>The left wall cupboard's fish buttons: Fish1 red, Fish2 blue, FIsh3 yellow.</summary>
    public static readonly Picture[] CupboardLeftButtons =
    {
        FishIcon("fish1", Red), FishIcon("fish2", Blue), FishIcon("fish3", Yellow),
    };

    /// <summary>The same fish as the windsocks by the jetty: head up, tail down.</summary>
    private static Picture FishIcon(string name, Rgba c) =>
        new Picture("lr-cupboard-" + name, 64, 64, White)
            .Triangle(32, 36, 16, 60, 48, 60, c)
            .Circle(32, 18, 12, c).Circle(32, 31, 10, c)
            .Ring(32, 8, 6, 2, Rgba.Hex(0x555555))
            .Circle(27, 16, 4, White).Circle(26, 16, 1.8f, Black);

    /// <summary>The right wall cupboard's oil buttons: Oil1 olive, Oil2 gold, Oil3 dark brown.</summary>
    public static readonly Picture[] CupboardRightButtons =
    {
        OilIcon("oil1", Olive), OilIcon("oil2", OilGold), OilIcon("oil3", Brown),
    };

    private static Picture OilIcon(string name, Rgba c) =>
        new Picture("lr-cupboard-" + name, 64, 64, White).Rect(28, 6, 8, 14, c).Rect(22, 20, 20, 40, c);

    /// <summary>Dial faces 0 to 9 (the bathroom door uses all ten, the wooden box 0 to 2).</summary>
    public static readonly Picture[] Digits = Enumerable.Range(0, 10)
        .Select(i => new Picture("lr-digit-" + i, 64, 80, White).Frame(0, 0, 64, 80, 3, Grey).Label(32, 40, 60, i.ToString(), Black))
        .ToArray();

    /// <summary>The chest wheels' letters, in wheel order.</summary>
    public const string WheelAlphabet = "ABEFORS";

    public static readonly Picture[] WheelLetters = WheelAlphabet
        .Select(ch => new Picture("lr-letter-" + ch, 60, 80, Cream).Frame(0, 0, 60, 80, 3, Brown).Label(30, 40, 56, ch.ToString(), Black))
        .ToArray();

    // ---- Scenery -----------------------------------------------------------------------------

    public static readonly Picture Socket = new Picture("lr-socket", 80, 120, White)
        .Frame(2, 2, 76, 116, 4, Rgba.Hex(0xCCCCCC)).Rect(24, 40, 9, 34, Rgba.Hex(0x333333)).Rect(47, 40, 9, 34, Rgba.Hex(0x333333));

    public static readonly Picture MusicNote = new Picture("lr-note", 48, 64, Rgba.Clear)
        .Circle(18, 50, 9, Black).Line(26, 50, 26, 8, 4, Black).Line(26, 9, 40, 20, 4, Black);

    private static readonly Rgba Plaster = Rgba.Hex(0xE6DAC2);

    /// <summary>The cracked plaster patch: five dark zig-zag cracks running out from its middle.</summary>
    public static readonly Picture CrackedWall = MakeCracks();

    private static Picture MakeCracks()
    {
        var p = new Picture("lr-cracked-wall", 200, 420, Plaster);
        var crack = Rgba.Hex(0x4A4036);
        float[][] paths =
        {
            new float[] { 100, 210, 86, 176, 98, 150, 80, 112, 92, 80, 74, 40 },
            new float[] { 100, 210, 124, 190, 138, 200, 160, 170, 172, 178, 190, 150 },
            new float[] { 100, 210, 130, 232, 122, 262, 150, 290, 144, 322, 168, 360 },
            new float[] { 100, 210, 86, 240, 64, 250, 56, 288, 34, 300, 24, 340 },
            new float[] { 100, 210, 72, 200, 60, 178, 36, 182, 22, 160 },
        };
        foreach (var path in paths)
        {
            for (var i = 0; i + 3 < path.Length; i += 2)
            {
                p.Line(path[i], path[i + 1], path[i + 2], path[i + 3], i == 0 ? 5 : 3.5f, crack);
            }
        }
        return p;
    }

    /// <summary>The broken wall: a dark jagged hole with three steps showing at its bottom.</summary>
    public static readonly Picture BrokenWall = MakeHole();

    private static Picture MakeHole()
    {
        var p = new Picture("lr-broken-wall", 200, 420, Plaster);
        var dark = Rgba.Hex(0x2B2B2B);
        const float cx = 100, cy = 230;
        const int n = 40;
        // Uneven but fixed: a small hash of the corner's number sets how far each tooth reaches.
        static float R(int k) => 0.84f + 0.16f * (MathF.Abs(MathF.Sin((k % n) * 12.9898f) * 43758.547f) % 1f);
        for (var i = 0; i < n; i++)
        {
            var a0 = 2 * MathF.PI * i / n;
            var a1 = 2 * MathF.PI * (i + 1) / n;
            var x0 = cx + MathF.Cos(a0) * 88 * R(i);
            var y0 = cy + MathF.Sin(a0) * 180 * R(i);
            var x1 = cx + MathF.Cos(a1) * 88 * R(i + 1);
            var y1 = cy + MathF.Sin(a1) * 180 * R(i + 1);
            TriangleAnyWay(p, cx, cy, x0, y0, x1, y1, dark);
        }
        var step = Rgba.Hex(0xBFAE92);
        p.Rect(36, 340, 128, 26, step).Rect(50, 306, 100, 22, step).Rect(64, 276, 72, 18, step);
        return p;
    }

    /// <summary>A filled triangle whatever order its corners come in.</summary>
    public static void TriangleAnyWay(Picture p, float x1, float y1, float x2, float y2, float x3, float y3, Rgba c)
    {
        var cross = (x2 - x1) * (y3 - y1) - (y2 - y1) * (x3 - x1);
        if (cross > 0) p.Triangle(x1, y1, x3, y3, x2, y2, c);
        else p.Triangle(x1, y1, x2, y2, x3, y3, c);
    }

    // ---- Rooms seen through the doors --------------------------------------------------------

    public static readonly Picture BathroomBeyond = TileGrid("lr-beyond-bathroom", White, Rgba.Hex(0xB5B5B5));

    public static readonly Picture PoolBeyond = new Picture("lr-beyond-pool", 180, 420, Sky)
        .Rect(0, 231, 180, 189, Rgba.Hex(0x3FA9DD))
        .Rect(0, 222, 180, 10, Rgba.Hex(0xD9CBB0))
        .Line(20, 300, 70, 296, 3, Rgba.Hex(0xBFE6F7)).Line(100, 350, 160, 346, 3, Rgba.Hex(0xBFE6F7));

    public static readonly Picture BedroomBeyond = new Picture("lr-beyond-bedroom", 180, 420, Rgba.Hex(0xC9B6E4))
        .Rect(0, 360, 180, 60, Rgba.Hex(0x9C8AB8))
        .Rect(70, 250, 110, 120, Rgba.Hex(0xBFDDF2))
        .Rect(70, 250, 110, 18, Rgba.Hex(0xF5F5F5));

    public static readonly Picture GardenBeyond = new Picture("lr-beyond-garden", 180, 420, Sky)
        .Rect(0, 210, 180, 210, Rgba.Hex(0x6DB35A))
        .Triangle(90, 214, 30, 420, 150, 420, Rgba.Hex(0xA8A8A8));

    private static Picture TileGrid(string name, Rgba back, Rgba line)
    {
        var p = new Picture(name, 180, 420, back);
        for (var x = 0; x <= 180; x += 40) p.Line(x, 0, x, 420, 2, line);
        for (var y = 0; y <= 420; y += 40) p.Line(0, y, 180, y, 2, line);
        return p;
    }
}
