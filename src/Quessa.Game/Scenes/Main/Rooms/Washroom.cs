using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Scenes.Main.Rooms.Inside;
using static Quessa.Game.Scenes.Main.Rooms.InsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>The small laundry room behind the bathroom: washing machine, basket and the towel cubby shelf.</summary>
public static class Washroom
{
    /// <summary>Folded towels in each cubby, left to right.</summary>
    public static readonly int[] CubbyTowels = { 4, 1, 2, 4, 3 };

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var a = room.Root;
        var tile = Rgba.Hex(0xB4B9BF);
        var side = Tiles("WashSide", 240, 260, 20, tile, Rgba.Hex(0x8E949B));
        a.BoxAt("Floor", new(2.4f, 0.02f, 2.4f), new(0, -0.01f, 0), Rgba.Hex(0xCDD1D6));
        a.BoxAt("NorthWall", new(2.4f, 2.6f, 0.1f), new(0, 1.3f, -1.25f), White, WashWall);
        a.BoxAt("WestWall", new(0.1f, 2.6f, 2.4f), new(-1.25f, 1.3f, 0), White, side);
        a.BoxAt("EastWall", new(0.1f, 2.6f, 2.4f), new(1.25f, 1.3f, 0), White, side);
        a.BoxAt("Ceiling", new(2.4f, 0.02f, 2.4f), new(0, 2.61f, 0), Rgba.Hex(0xB9BDC2));
        a.PointLight("Light", new(0, 1.85f, 1.0f), 6f, 1.1f);

        var area = a.ZoomCamera("ZC_Washroom", new(0, 1.55f, 2.6f), new(0, 1.0f, -1.2f));
        var cubbyCam = a.ZoomCamera("ZC_Cubby", new(0.4f, 1.25f, 1.0f), new(0.4f, 1.2f, -1.0f));

        var machine = a.BoxAt("WashingMachine", new(0.6f, 0.85f, 0.6f), new(-0.75f, 0.425f, -0.88f), White);
        machine.Rod("DoorRing", 0.36f, 0.03f, new(0, 0.025f, 0.31f), Grey, Axis.Z);
        machine.Rod("DoorGlass", 0.28f, 0.035f, new(0, 0.025f, 0.31f), Rgba.Hex(0x3A4A5A), Axis.Z);
        machine.BoxAt("Panel", new(0.58f, 0.08f, 0.01f), new(0, 0.36f, 0.305f), Rgba.Hex(0xDADDE0));
        machine.Rod("Dial", 0.05f, 0.02f, new(0.2f, 0.36f, 0.31f), Grey).Turned(90, 0, 0);

        a.Rod("LaundryBasket", 0.4f, 0.45f, new(0.6f, 0.225f, -0.6f), Rgba.Hex(0xC8A46A));

        // The cubby shelf is open at the front, so its towels show.
        var wood = Rgba.Hex(0xD9C2A0);
        var cubby = a.Child("Cubby").At(0.4f, 1.2f, -1.02f);
        cubby.BoxAt("Back", new(1.2f, 0.4f, 0.01f), new(0, 0, -0.17f), wood.Scaled(0.8f));
        cubby.BoxAt("Top", new(1.2f, 0.02f, 0.35f), new(0, 0.19f, 0), wood);
        cubby.BoxAt("Bottom", new(1.2f, 0.02f, 0.35f), new(0, -0.19f, 0), wood);
        cubby.BoxAt("Left", new(0.02f, 0.4f, 0.35f), new(-0.59f, 0, 0), wood);
        cubby.BoxAt("Right", new(0.02f, 0.4f, 0.35f), new(0.59f, 0, 0), wood);
        for (var d = 0; d < 4; d++) cubby.BoxAt($"Divider{d}", new(0.02f, 0.4f, 0.35f), new(-0.36f + 0.24f * d, 0, 0), wood);
        var teal = Rgba.Hex(0x3FA7A0);
        for (var k = 0; k < 5; k++)
        {
            for (var n = 0; n < CubbyTowels[k]; n++)
            {
                cubby.BoxAt($"Towel{k}_{n}", new(0.18f, 0.035f, 0.22f), new(-0.48f + 0.24f * k, -0.18f + 0.0175f + 0.036f * n, 0), n % 2 == 0 ? White : teal);
            }
        }
        area.ZoomTarget(a, "Cubby_Zoom", new(1.2f, 0.4f, 0.02f), new(0.4f, 1.2f, -0.84f), cubbyCam);

        ctx.Links.Into("WashroomDoor_Doorway", area);
    }
}
