using Quessa.Game.Scenes.Common;
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Scenes.Main.Rooms.Inside;
using static Quessa.Game.Scenes.Main.Rooms.InsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The bathroom behind the living room's north door: bathtub with the bolted side panel and the
/// alarm clock behind it, symbol tiles, towel rail, washstand under the mirror cabinet, and the
/// door to the washroom.
/// </summary>
public static class Bathroom
{
    /// <summary>The washroom door's buttons, value order.</summary>
    public static readonly string[] DoorButtons = { "White", "Yellow", "Black" };

    private static readonly Rgba Chrome = Rgba.Hex(0xC8CDD2), Steel = Rgba.Hex(0x8E959C), Porcelain = Rgba.Hex(0xF7F8FA),
        TowelBlue = Rgba.Hex(0x3D7CC9), DoorCream = Rgba.Hex(0xF3E6A8);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var a = room.Root;

        // Shell: open to the south, where the area camera stands.
        a.BoxAt("Floor", new(3, 0.02f, 4), new(0, -0.01f, 0), Rgba.Hex(0xDDE3E8));
        a.BoxAt("NorthWall", new(3, 2.6f, 0.1f), new(0, 1.3f, -2.05f), White, BathWall);
        var side = Tiles("BathSide", 400, 260, 20, White, Rgba.Hex(0xC9CED4));
        a.BoxAt("WestWall", new(0.1f, 2.6f, 4), new(-1.55f, 1.3f, 0), White, side);
        a.BoxAt("EastWall", new(0.1f, 2.6f, 4), new(1.55f, 1.3f, 0), White, side);
        a.BoxAt("Ceiling", new(3, 0.02f, 4), new(0, 2.61f, 0), Rgba.Hex(0xB9BDC2));
        // Low and forward: near the ceiling a lamp would burn a white patch into it.
        a.PointLight("Light", new(0, 1.85f, 1.3f), 7f, 1.1f);
        a.PointLight("FillLight", new(-0.3f, 1.2f, 1.6f), 5f, 0.6f);

        // A little further back than planned, so the whole bathtub is in the picture.
        var area = a.ZoomCamera("ZC_Bathroom", new(0, 1.55f, 3.2f), new(0, 1.0f, -2.0f));
        var towelRail = a.ZoomCamera("ZC_TowelRail", new(-0.7f, 1.6f, 0.15f), new(-0.7f, 1.55f, -1.94f));
        var tiles = a.ZoomCamera("ZC_Tiles", new(-0.7f, 0.8f, -0.2f), new(-0.7f, 0.75f, -1.995f));
        var bathPanel = a.ZoomCamera("ZC_BathPanel", new(-0.7f, 0.8f, 0.95f), new(-0.7f, 0.4f, -1.215f));
        var alarmPos = new Vector3(-0.7f, 0.35f, -0.95f);
        var alarmTarget = new Vector3(-0.7f, 0.07f, -1.38f);
        // The clock's back pane reaches nearer the camera at its top edge: the shield stands just before that edge.
        var alarm = a.ZoomCamera("ZC_Alarm", alarmPos, alarmTarget, shieldAt: alarmPos + Vector3.Normalize(alarmTarget - alarmPos) * 0.52f);
        // Aimed a little lower than the mirror, so the cells stand clear of the back button.
        var washstand = a.ZoomCamera("ZC_Washstand", new(0.475f, 1.2f, 0.1f), new(0.475f, 0.95f, -1.8f));
        var washstandLock = a.ZoomCamera("ZC_WashstandLock", new(0.475f, 0.62f, -0.74f), new(0.475f, 0.6f, -1.535f));
        var door = a.ZoomCamera("ZC_WashroomDoor", new(1.13f, 1.2f, -1.35f), new(1.13f, 1.2f, -1.97f));

        BuildBathtub(a, area, bathPanel, alarm);
        BuildWall(a, area, towelRail, tiles);
        BuildWashstand(a, area, washstand, washstandLock);
        BuildDoor(ctx, a, area, door);

        ctx.Links.Into("BathroomDoor_Doorway", area);
    }

    private static void BuildBathtub(GameObject a, Camera area, Camera bathPanel, Camera alarm)
    {
        var tub = a.BoxAt("Bathtub", new(1.5f, 0.55f, 0.45f), new(-0.7f, 0.275f, -1.75f), Porcelain);
        tub.BoxAt("Rim", new(1.5f, 0.06f, 0.3f), new(0, 0.245f, 0.375f), Porcelain);
        tub.PlaneAt("Water", 1.3f, 0.6f, new(0, 0.277f, 0.15f), Rgba.Hex(0xBFE3F2));
        tub.Rod("Faucet", 0.04f, 0.16f, new(-0.62f, 0.355f, -0.12f), Chrome);

        var plate = a.BoxAt("BathPanel_Plate", new(1.4f, 0.45f, 0.02f), new(-0.7f, 0.245f, -1.215f), Rgba.Hex(0xE6E6E6));
        var bolt = 0;
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            foreach (var y in new[] { -0.185f, 0.185f }) plate.Rod("Bolt" + bolt++, 0.04f, 0.02f, new(x, y, 0.02f), Steel, Axis.Z);
        }
        a.QuadAt("Bath_Cavity", 1.3f, 0.45f, new(-0.7f, 0.245f, -1.524f), 0, Rgba.Hex(0x1C1C1C)).Hidden();
        // Lying on the floor: leant upright in front of the tub it would stand in the alarm close-up's lens.
        a.BoxAt("BathPanel_Removed", new(1.4f, 0.45f, 0.02f), new(-0.75f, 0.011f, -0.6f), Rgba.Hex(0xE6E6E6)).Turned(-90, 6, 0).Hidden();

        area.ZoomTarget(a, "BathPanel_Zoom", new(1.4f, 0.45f, 0.02f), new(-0.7f, 0.245f, -1.2f), bathPanel);
        bathPanel.Target(a, "BathPanel_Spot", new(1.4f, 0.45f, 0.02f), new(-0.7f, 0.245f, -1.2f)).Sound();

        // The alarm clock: a world object (it carries its lock and its zoom), tapped on a pane at its back.
        var clock = a.BoxAt("AlarmClock", new(0.16f, 0.11f, 0.07f), new(-0.7f, 0.055f, -1.4f), Yellow);
        clock.Sound();
        clock.Add(new BoxCollider { Center = new(0, 0, -0.04f), Size = new(0.2f, 0.15f, 0.02f) });
        clock.ZoomsTo(alarm);
        clock.QuadAt("Alarm_LCD", 0.12f, 0.045f, new(0, 0.005f, 0.036f), 0, White, AlarmLcd, unlit: true);
        for (var i = 0; i < 4; i++)
        {
            var x = -0.06f + 0.04f * i;
            clock.BoxAt($"Button{i + 1}", new(0.025f, 0.015f, 0.025f), new(x, 0.0625f, 0), White, AlarmButtons[i]);
            alarm.Target(a, $"button{i + 1}", new(0.035f, 0.02f, 0.035f), new(-0.7f + x, 0.125f, -1.4f));
        }
        var ring = clock.Child("Alarm_RingLines").Hidden();
        for (var i = 0; i < 4; i++)
        {
            var sideX = i < 2 ? -1 : 1;
            var up = i % 2 == 0 ? 0.02f : 0.06f;
            ring.BoxAt("Line" + i, new(0.05f, 0.006f, 0.006f), new(sideX * 0.115f, up, 0), Black).Turned(0, 0, sideX * (i % 2 == 0 ? -15 : 25));
        }
        // The key drops out in front of the clock once its buttons are pressed right.
        clock.PickupItem("Key_Alarm", Item.Type.KeyQuessa, new(0.1f, -0.045f, 0.1f), new(0.07f, 0.03f, 0.07f), Grab.Book, lying: true).Hidden();
    }

    private static void BuildWall(GameObject a, Camera area, Camera towelRail, Camera tiles)
    {
        for (var k = 0; k < 6; k++)
        {
            a.QuadAt($"Tile_{k + 1}", 0.12f, 0.12f, new(-1.2f + 0.2f * k, 0.75f, -1.995f), 0, White, SymbolTile(TileRow[k]));
        }
        area.ZoomTarget(a, "Tiles_Zoom", new(1.2f, 0.2f, 0.02f), new(-0.7f, 0.75f, -1.95f), tiles);

        a.Rod("TowelRail", 0.03f, 1.3f, new(-0.7f, 1.9f, -1.95f), Chrome, Axis.X);
        float?[] lengths = { 0.25f, 0.5f, 0.8f, null, 0.25f, 0.5f };
        var towels = a.Child("Towels");
        for (var k = 0; k < 6; k++)
        {
            var x = -1.25f + 0.22f * k;
            towels.BoxAt($"Hook{k}", new(0.02f, 0.04f, 0.02f), new(x, 1.88f, -1.945f), Chrome);
            if (lengths[k] is { } l) towels.BoxAt($"Towel{k}", new(0.16f, l, 0.02f), new(x, 1.88f - l / 2, -1.93f), TowelBlue);
        }
        area.ZoomTarget(a, "TowelRail_Zoom", new(1.3f, 0.9f, 0.02f), new(-0.7f, 1.5f, -1.9f), towelRail);
    }

    private static void BuildWashstand(GameObject a, Camera area, Camera washstand, Camera washstandLock)
    {
        var stand = a.BoxAt("Washstand", new(0.55f, 0.8f, 0.45f), new(0.475f, 0.4f, -1.77f), White);
        stand.Rod("Basin", 0.4f, 0.05f, new(0, 0.43f, 0), Porcelain);
        stand.Rod("Tap", 0.03f, 0.12f, new(0, 0.5f, -0.17f), Chrome);
        var cells = a.Child("Washstand_Cells");
        for (var k = 0; k < 5; k++)
        {
            var x = 0.315f + 0.08f * k;
            cells.QuadAt($"Washstand_Cell{k}", 0.065f, 0.065f, new(x, 0.6f, -1.535f), 0, White, WashstandMarks[0]);
            washstandLock.Target(a, $"Washstand_Cell{k}Tap", new(0.065f, 0.065f, 0.02f), new(x, 0.6f, -1.52f));
        }

        var cabinet = a.BoxAt("MirrorCabinet", new(0.5f, 0.6f, 0.12f), new(0.475f, 1.6f, -1.94f), White);
        cabinet.BoxAt("Mirror_DoorClosed", new(0.48f, 0.58f, 0.02f), new(0, 0, 0.07f), Rgba.Hex(0xC9DCE6));
        a.BoxAt("Mirror_DoorOpen", new(0.02f, 0.58f, 0.48f), new(0.725f, 1.6f, -1.63f), Rgba.Hex(0xC9DCE6)).Hidden();
        var shelf = a.Child("Mirror_Shelf").Hidden();
        shelf.QuadAt("Back", 0.46f, 0.56f, new(0.475f, 1.6f, -1.878f), 0, Rgba.Hex(0x9FA6AD));
        shelf.BoxAt("Board", new(0.46f, 0.01f, 0.07f), new(0.475f, 1.355f, -1.85f), White);
        float[] heights = { 0.12f, 0.18f, 0.07f, 0.07f, 0.12f, 0.18f };
        Rgba[] colours = { White, Rgba.Hex(0x3FA7A0), Pink, Rgba.Hex(0xB9A2D8), Rgba.Hex(0xE8B04A), Rgba.Hex(0x9CD08F) };
        for (var k = 0; k < 6; k++)
        {
            shelf.Rod($"Bottle{k}", 0.05f, heights[k], new(0.3f + 0.07f * k, 1.36f + heights[k] / 2, -1.86f), colours[k]);
        }

        area.ZoomTarget(a, "Washstand_Zoom", new(0.55f, 1.9f, 0.02f), new(0.475f, 0.95f, -1.52f), washstand);
        washstand.ZoomTarget(a, "Washstand_Lock", new(0.5f, 0.3f, 0.02f), new(0.475f, 0.6f, -1.52f), washstandLock).Sound();
    }

    private static void BuildDoor(MainContext ctx, GameObject a, Camera area, Camera door)
    {
        var frame = a.Child("WashroomDoor_Frame");
        var trim = Rgba.Hex(0xD8D0B0);
        frame.BoxAt("Top", new(0.8f, 0.05f, 0.05f), new(1.13f, 2.025f, -1.975f), trim);
        frame.BoxAt("Left", new(0.05f, 2.05f, 0.05f), new(0.755f, 1.0f, -1.975f), trim);
        frame.BoxAt("Right", new(0.05f, 2.05f, 0.05f), new(1.505f, 1.0f, -1.975f), trim);

        var leaf = a.BoxAt("WashroomDoor_LeafClosed", new(0.7f, 2.0f, 0.04f), new(1.13f, 1.0f, -1.97f), DoorCream);
        leaf.Solid("Knob", Shape.Sphere, new(0.06f, 0.06f, 0.06f), new(-0.27f, 0, 0.04f), Chrome);
        Rgba[] colours = { White, Yellow, Black };
        for (var k = 0; k < 3; k++)
        {
            var x = 1.05f + 0.08f * k;
            leaf.Rod($"WashroomDoor_{DoorButtons[k]}", 0.06f, 0.01f, new(x - 1.13f, 0.2f, 0.025f), colours[k], Axis.Z);
            door.Target(a, $"WashroomDoor_{DoorButtons[k]}Tap", new(0.065f, 0.065f, 0.02f), new(x, 1.2f, -1.93f));
        }
        a.BoxAt("WashroomDoor_LeafOpen", new(0.04f, 2.0f, 0.7f), new(1.48f, 1.0f, -1.6f), DoorCream).Hidden();
        a.QuadAt("WashroomDoor_Beyond", 0.7f, 2.0f, new(1.13f, 1.0f, -1.985f), 0, White, WashroomBeyond).Hidden();

        area.ZoomTarget(a, "WashroomDoor_Lock", new(0.7f, 2.0f, 0.02f), new(1.13f, 1.0f, -2.02f), door).Sound();
        // Until the door's lock exists nothing switches the doorway on, so it starts on, in front of the lock.
        ctx.Links.Doorway(area.Target(a, "WashroomDoor_Doorway", new(0.7f, 2.0f, 0.02f), new(1.13f, 1.0f, -2.01f)));
    }
}
