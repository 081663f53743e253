using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.InsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The small laundry room behind the bathroom: washing machine, basket and the towel cubby shelf,
/// each placed by one line, everything of it in its own frame.
/// </summary>
public static class Washroom
{
    /// <summary>Folded towels in each cubby, left to right.</summary>
    public static readonly int[] CubbyTowels = { 4, 1, 2, 4, 3 };

    public static void Build(Area area)
    {
        var view = Shell(area);
        WashingMachine(area);
        LaundryBasket(area);
        Cubby(area, view);
    }

    /// <summary>Grey tiled walls open to the south, the lamp, and the view the washroom door leads into.</summary>
    private static Camera Shell(Area area)
    {
        var shell = area.Piece("Shell");
        var view = shell.CloseUp("ZC_Washroom", eye: new(0, 1.55f, 2.6f), look: new(0, 1.0f, -1.2f));
        area.Links.Into("WashroomDoor_Doorway", view);

        var side = Tiles("WashSide", 240, 260, 20, Rgba.Hex(0xB4B9BF), Rgba.Hex(0x8E949B));
        shell.Indoors(new(2.4f, 2.6f, 2.4f), floor: Rgba.Hex(0xCDD1D6), walls: White, ceiling: Rgba.Hex(0xB9BDC2), back: WashWall, sides: side);
        shell.PointLight("Light", new(0, 1.85f, 1.0f), 6f, 1.1f);
        return view;
    }

    private static void WashingMachine(Area area)
    {
        var machine = area.Piece("WashingMachine", new(-0.75f, 0, -0.88f));
        var body = machine.On(machine.Box("WashingMachine", new(0.6f, 0.85f, 0.6f), new(0, 0.425f, 0), White));
        body.Rod("DoorRing", 0.36f, 0.03f, new(0, 0.025f, 0.31f), Grey, Axis.Z);
        body.Rod("DoorGlass", 0.28f, 0.035f, new(0, 0.025f, 0.31f), Rgba.Hex(0x3A4A5A), Axis.Z);
        body.Box("Panel", new(0.58f, 0.08f, 0.01f), new(0, 0.36f, 0.305f), Rgba.Hex(0xDADDE0));
        body.Rod("Dial", 0.05f, 0.02f, new(0.2f, 0.36f, 0.31f), Grey, Axis.Z);
    }

    private static void LaundryBasket(Area area) =>
        area.Piece("LaundryBasket", new(0.6f, 0, -0.6f)).Rod("LaundryBasket", 0.4f, 0.45f, new(0, 0.225f, 0), Rgba.Hex(0xC8A46A));

    /// <summary>The cubby shelf is open at the front, so its folded towels show.</summary>
    private static void Cubby(Area area, Camera view)
    {
        var shelf = area.Piece("Cubby", new(0.4f, 0, -1.02f));
        var zoom = shelf.CloseUp("ZC_Cubby", eye: new(0, 1.25f, 2.02f), look: new(0, 1.2f, 0.02f));
        var wood = Rgba.Hex(0xD9C2A0);
        var cubby = shelf.Group("Cubby", new(0, 1.2f, 0));
        var box = shelf.On(cubby);
        box.Box("Back", new(1.2f, 0.4f, 0.01f), new(0, 0, -0.17f), wood.Scaled(0.8f));
        box.Box("Top", new(1.2f, 0.02f, 0.35f), new(0, 0.19f, 0), wood);
        box.Box("Bottom", new(1.2f, 0.02f, 0.35f), new(0, -0.19f, 0), wood);
        box.Box("Left", new(0.02f, 0.4f, 0.35f), new(-0.59f, 0, 0), wood);
        box.Box("Right", new(0.02f, 0.4f, 0.35f), new(0.59f, 0, 0), wood);
        for (var d = 0; d < 4; d++) box.Box($"Divider{d}", new(0.02f, 0.4f, 0.35f), new(-0.36f + 0.24f * d, 0, 0), wood);
        var teal = Rgba.Hex(0x3FA7A0);
        for (var k = 0; k < 5; k++)
        {
            for (var n = 0; n < CubbyTowels[k]; n++)
            {
                box.Box($"Towel{k}_{n}", new(0.18f, 0.035f, 0.22f), new(-0.48f + 0.24f * k, -0.18f + 0.0175f + 0.036f * n, 0), n % 2 == 0 ? White : teal);
            }
        }
        shelf.Zoom(view, "Cubby_Zoom", new(1.2f, 0.4f, 0.02f), new(0, 1.2f, 0.18f), zoom, cubby);
    }
}
