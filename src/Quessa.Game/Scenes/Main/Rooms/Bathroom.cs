using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.InsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The bathroom behind the living room's north door: bathtub with the bolted side panel and the
/// alarm clock behind it, symbol tiles, towel rail, washstand under the mirror cabinet, and the
/// door to the washroom. Each piece is placed by the one line that opens its builder; everything
/// else of it is in its own frame (x to the right, y up, +z out of the far wall towards the viewer).
/// </summary>
public static class Bathroom
{
    /// <summary>The washroom door's buttons, value order.</summary>
    public static readonly string[] DoorButtons = { "White", "Yellow", "Black" };

    private static readonly Rgba Chrome = Rgba.Hex(0xC8CDD2), Steel = Rgba.Hex(0x8E959C), Porcelain = Rgba.Hex(0xF7F8FA),
        TowelBlue = Rgba.Hex(0x3D7CC9), DoorCream = Rgba.Hex(0xF3E6A8), PanelGrey = Rgba.Hex(0xE6E6E6);

    public static void Build(Area area)
    {
        var view = Shell(area);
        Bathtub(area, view);
        Tiles(area, view);
        TowelRail(area, view);
        Washstand(area, view);
        WashroomDoor(area, view);
    }

    /// <summary>Tiled walls open to the south, the lights, and the view the bathroom door leads into.</summary>
    private static Camera Shell(Area area)
    {
        var shell = area.Piece("Shell");
        // A little further back than planned, so the whole bathtub is in the picture.
        var view = shell.CloseUp("ZC_Bathroom", eye: new(0, 1.55f, 3.2f), look: new(0, 1.0f, -2.0f));
        area.Links.Into("BathroomDoor_Doorway", view);

        var side = InsidePictures.Tiles("BathSide", 400, 260, 20, White, Rgba.Hex(0xC9CED4));
        shell.Indoors(new(3, 2.6f, 4), floor: Rgba.Hex(0xDDE3E8), walls: White, ceiling: Rgba.Hex(0xB9BDC2), back: BathWall, sides: side);
        // Low and forward: near the ceiling a lamp would burn a white patch into it.
        shell.PointLight("Light", new(0, 1.85f, 1.3f), 7f, 1.1f);
        shell.PointLight("FillLight", new(-0.3f, 1.2f, 1.6f), 5f, 0.6f);
        return view;
    }

    /// <summary>The bathtub, its bolted side panel, and the alarm clock in the cavity behind the panel.</summary>
    private static void Bathtub(Area area, Camera view)
    {
        var bath = area.Piece("Bathtub", new(-0.7f, 0, -1.75f));
        var panelView = bath.CloseUp("ZC_BathPanel", eye: new(0, 0.8f, 2.7f), look: new(0, 0.4f, 0.535f));
        var (alarmEye, alarmLook) = (new Vector3(0, 0.35f, 0.8f), new Vector3(0, 0.07f, 0.37f));
        // The clock's back pane reaches nearer the camera at its top edge: the shield stands just before that edge.
        var alarmView = bath.CloseUp("ZC_Alarm", alarmEye, alarmLook, Shield.Behind(alarmEye + Vector3.Normalize(alarmLook - alarmEye) * 0.52f));

        var tub = bath.Box("Bathtub", new(1.5f, 0.55f, 0.45f), new(0, 0.275f, 0), Porcelain);
        var onTub = bath.On(tub);
        onTub.Box("Rim", new(1.5f, 0.06f, 0.3f), new(0, 0.245f, 0.375f), Porcelain);
        onTub.Plane("Water", 1.3f, 0.6f, new(0, 0.277f, 0.15f), Rgba.Hex(0xBFE3F2));
        onTub.Rod("Faucet", 0.04f, 0.16f, new(-0.62f, 0.355f, -0.12f), Chrome);

        var plate = bath.Box("BathPanel_Plate", new(1.4f, 0.45f, 0.02f), new(0, 0.245f, 0.535f), PanelGrey);
        var bolt = 0;
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            foreach (var y in new[] { -0.185f, 0.185f }) bath.On(plate).Rod("Bolt" + bolt++, 0.04f, 0.02f, new(x, y, 0.02f), Steel, Axis.Z);
        }
        var cavity = bath.Quad("Bath_Cavity", 1.3f, 0.45f, new(0, 0.245f, 0.226f), 0, Rgba.Hex(0x1C1C1C)).Hidden();
        // Lying on the floor: leant upright in front of the tub it would stand in the alarm close-up's lens.
        var removed = bath.Box("BathPanel_Removed", new(1.4f, 0.45f, 0.02f), new(-0.05f, 0.011f, 1.15f), PanelGrey, turn: new(-90, 6, 0)).Hidden();

        var zoom = bath.Zoom(view, "BathPanel_Zoom", new(1.4f, 0.45f, 0.02f), new(0, 0.245f, 0.55f), panelView, plate);
        var spot = bath.Spot(panelView, "BathPanel_Spot", new(1.4f, 0.45f, 0.02f), new(0, 0.245f, 0.55f), plate);
        var clock = AlarmClock(area, bath, view, alarmView);

        // The spanner takes the panel off: the cavity shows, and the clock in it takes taps.
        var bolts = spot.Add(new BathBoltPanel { onTV = GimmickSounds.OnTV, tape = plate, ScrewCollision = zoom, item = clock, hint = area.Context.Hint });
        bolts.ClearedAction.Add(cavity.SetActive, true).Add(removed.SetActive, true);
        spot.OnTap(bolts.OnClick);
    }

    /// <summary>
    /// The alarm clock carries its own lock and zoom, tapped on a pane at its back; its key drops out
    /// in front of it. The key is the clock's child, so the lock's restore (which shows it when solved)
    /// runs before the key's own (which hides it once taken).
    /// </summary>
    private static GameObject AlarmClock(Area area, Piece bath, Camera view, Camera alarmView)
    {
        var clock = bath.Box("AlarmClock", new(0.16f, 0.11f, 0.07f), new(0, 0.055f, 0.35f), Yellow).Sound();
        bath.Tappable(clock, new(0.2f, 0.15f, 0.02f), new(0, 0, -0.04f), view).ZoomsTo(alarmView);
        var onClock = bath.On(clock);
        var taps = new GameObject[4];
        onClock.Quad("Alarm_LCD", 0.12f, 0.045f, new(0, 0.005f, 0.036f), 0, White, AlarmLcd, unlit: true);
        for (var i = 0; i < 4; i++)
        {
            var x = -0.06f + 0.04f * i;
            var button = onClock.Box($"Button{i + 1}", new(0.025f, 0.015f, 0.025f), new(x, 0.0625f, 0), White, AlarmButtons[i]);
            taps[i] = onClock.Target(alarmView, $"button{i + 1}", new(0.035f, 0.02f, 0.035f), new(x, 0.07f, 0), button);
        }
        var ring = onClock.Group("Alarm_RingLines").Hidden();
        for (var i = 0; i < 4; i++)
        {
            var sideX = i < 2 ? -1 : 1;
            var up = i % 2 == 0 ? 0.02f : 0.06f;
            bath.On(ring).Box("Line" + i, new(0.05f, 0.006f, 0.006f), new(sideX * 0.115f, up, 0), Black, turn: new(0, 0, sideX * (i % 2 == 0 ? -15 : 25)));
        }
        var key = onClock.Pickup("Key_Alarm", Item.Type.KeyQuessa, new(0.1f, -0.045f, 0.1f), Fit.Into(new(0.07f, 0.03f, 0.07f)), Rest.Lying(), Grab.Book);

        var alarm = clock.Add(new AlarmPanel
        {
            pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = key, hint = area.Context.Hint,
            button1 = taps[0], button2 = taps[1], button3 = taps[2], button4 = taps[3],
        });
        alarm.ClearedAction.Add(ring.SetActive, true);
        taps.BindRow(alarm.OnContinuosInputButton);
        return clock;
    }

    /// <summary>The row of symbol tiles on the wall above the bathtub.</summary>
    private static void Tiles(Area area, Camera view)
    {
        var wall = area.Piece("Tiles", new(-0.7f, 0, -2.0f));
        var zoom = wall.CloseUp("ZC_Tiles", eye: new(0, 0.8f, 1.8f), look: new(0, 0.75f, 0.005f));
        var tiles = Enumerable.Range(0, 6)
            .Select(k => wall.Quad($"Tile_{k + 1}", 0.12f, 0.12f, new(-0.5f + 0.2f * k, 0.75f, 0.005f), 0, White, SymbolTile(TileRow[k])))
            .ToArray();
        // Centred on the third tile, so its middle lies on one (the row's middle falls between two).
        wall.Zoom(view, "Tiles_Zoom", new(1.4f, 0.2f, 0.02f), new(-0.1f, 0.75f, 0.05f), zoom, tiles[2]);
    }

    /// <summary>The towel rail on the wall above the bathtub, with its six hooks and five towels.</summary>
    private static void TowelRail(Area area, Camera view)
    {
        var rail = area.Piece("TowelRail", new(-0.7f, 0, -2.0f));
        var zoom = rail.CloseUp("ZC_TowelRail", eye: new(0, 1.6f, 2.15f), look: new(0, 1.55f, 0.06f));
        var bar = rail.Rod("TowelRail", 0.03f, 1.3f, new(0, 1.9f, 0.05f), Chrome, Axis.X);
        float?[] lengths = { 0.25f, 0.5f, 0.8f, null, 0.25f, 0.5f };
        var group = rail.Group("Towels");
        var towels = rail.On(group);
        for (var k = 0; k < 6; k++)
        {
            var x = -0.55f + 0.22f * k;
            towels.Box($"Hook{k}", new(0.02f, 0.04f, 0.02f), new(x, 1.88f, 0.055f), Chrome);
            if (lengths[k] is { } l) towels.Box($"Towel{k}", new(0.16f, l, 0.02f), new(x, 1.88f - l / 2, 0.07f), TowelBlue);
        }
        // Its middle on the long towel, where the row's middle would fall on the empty hook.
        rail.Zoom(view, "TowelRail_Zoom", new(1.4f, 0.9f, 0.02f), new(-0.05f, 1.5f, 0.1f), zoom, group);
    }

    /// <summary>The washstand with its five lever cells, under the mirror cabinet with the bottles behind its door.</summary>
    private static void Washstand(Area area, Camera view)
    {
        var stand = area.Piece("Washstand", new(0.475f, 0, -1.77f));
        // Aimed a little lower than the mirror, so the cells stand clear of the back button.
        var zoom = stand.CloseUp("ZC_Washstand", eye: new(0, 1.2f, 1.87f), look: new(0, 0.95f, -0.03f));
        var lockView = stand.CloseUp("ZC_WashstandLock", eye: new(0, 0.62f, 1.03f), look: new(0, 0.6f, 0.235f));

        var body = stand.Box("Washstand", new(0.55f, 0.8f, 0.45f), new(0, 0.4f, 0), White);
        stand.On(body).Rod("Basin", 0.4f, 0.05f, new(0, 0.43f, 0), Porcelain);
        stand.On(body).Rod("Tap", 0.03f, 0.12f, new(0, 0.5f, -0.17f), Chrome);
        var cells = stand.Group("Washstand_Cells", new(0, 0.6f, 0.235f));
        var (faces, taps) = (new ShapeRenderer[5], new GameObject[5]);
        for (var k = 0; k < 5; k++)
        {
            var x = -0.16f + 0.08f * k;
            var cell = stand.On(cells).Quad($"Washstand_Cell{k}", 0.065f, 0.065f, new(x, 0, 0), 0, White, WashstandMarks[0]);
            faces[k] = cell.GetComponent<ShapeRenderer>()!;
            taps[k] = stand.Target(lockView, $"Washstand_Cell{k}Tap", new(0.065f, 0.065f, 0.02f), new(x, 0.6f, 0.25f), cell);
        }

        var cabinet = stand.Box("MirrorCabinet", new(0.5f, 0.6f, 0.12f), new(0, 1.6f, -0.17f), White);
        var mirrorClosed = stand.On(cabinet).Box("Mirror_DoorClosed", new(0.48f, 0.58f, 0.02f), new(0, 0, 0.07f), Rgba.Hex(0xC9DCE6));
        var mirrorOpen = stand.Box("Mirror_DoorOpen", new(0.02f, 0.58f, 0.48f), new(0.25f, 1.6f, 0.14f), Rgba.Hex(0xC9DCE6)).Hidden();
        var shelf = stand.Group("Mirror_Shelf").Hidden();
        var onShelf = stand.On(shelf);
        onShelf.Quad("Back", 0.46f, 0.56f, new(0, 1.6f, -0.108f), 0, Rgba.Hex(0x9FA6AD));
        onShelf.Box("Board", new(0.46f, 0.01f, 0.07f), new(0, 1.355f, -0.08f), White);
        float[] heights = { 0.12f, 0.18f, 0.07f, 0.07f, 0.12f, 0.18f };
        Rgba[] colours = { White, Rgba.Hex(0x3FA7A0), Pink, Rgba.Hex(0xB9A2D8), Rgba.Hex(0xE8B04A), Rgba.Hex(0x9CD08F) };
        for (var k = 0; k < 6; k++)
        {
            onShelf.Rod($"Bottle{k}", 0.05f, heights[k], new(-0.175f + 0.07f * k, 1.36f + heights[k] / 2, -0.09f), colours[k]);
        }

        // From the floor to the mirror's top, reaching below the floor so its middle lies on the basin.
        stand.Zoom(view, "Washstand_Zoom", new(0.55f, 2.1f, 0.02f), new(0, 0.85f, 0.25f), zoom, body);
        var lockObject = stand.Lock(zoom, "Washstand_Lock", new(0.5f, 0.3f, 0.02f), new(0, 0.6f, 0.25f), lockView, cells);
        // The lever cells open the mirror cabinet above; the cells go with the solve, so no press can reach them again.
        var levers = lockObject.Add(new WashROomQuessaPanel
        {
            buttons = faces, markSources = WashstandMarks, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, hint = area.Context.Hint,
        });
        levers.ClearedAction.Add(cells.SetActive, false).Add(mirrorClosed.SetActive, false).Add(mirrorOpen.SetActive, true).Add(shelf.SetActive, true);
        taps.BindRow(levers.OnClickButton);
    }

    /// <summary>The door to the washroom in its frame, with its three colour buttons.</summary>
    private static void WashroomDoor(Area area, Camera view)
    {
        var door = area.Piece("WashroomDoor", new(1.13f, 0, -2.0f));
        var lockView = door.CloseUp("ZC_WashroomDoor", eye: new(0, 1.2f, 0.65f), look: new(0, 1.2f, 0.03f));

        var frame = door.On(door.Group("WashroomDoor_Frame"));
        var trim = Rgba.Hex(0xD8D0B0);
        frame.Box("Top", new(0.8f, 0.05f, 0.05f), new(0, 2.025f, 0.025f), trim);
        frame.Box("Left", new(0.05f, 2.05f, 0.05f), new(-0.375f, 1.0f, 0.025f), trim);
        frame.Box("Right", new(0.05f, 2.05f, 0.05f), new(0.375f, 1.0f, 0.025f), trim);

        var leaf = door.Box("WashroomDoor_LeafClosed", new(0.7f, 2.0f, 0.04f), new(0, 1.0f, 0.03f), DoorCream);
        var onLeaf = door.On(leaf);
        onLeaf.Ball("Knob", 0.06f, new(-0.27f, 0, 0.04f), Chrome);
        Rgba[] colours = { White, Yellow, Black };
        var taps = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var x = -0.08f + 0.08f * k;
            var button = onLeaf.Rod($"WashroomDoor_{DoorButtons[k]}", 0.06f, 0.01f, new(x, 0.2f, 0.025f), colours[k], Axis.Z);
            taps[k] = onLeaf.Target(lockView, $"WashroomDoor_{DoorButtons[k]}Tap", new(0.065f, 0.065f, 0.02f), new(x, 0.2f, 0.04f), button);
        }
        var open = door.Box("WashroomDoor_LeafOpen", new(0.04f, 2.0f, 0.7f), new(0.35f, 1.0f, 0.4f), DoorCream).Hidden();
        var beyond = door.Quad("WashroomDoor_Beyond", 0.7f, 2.0f, new(0, 1.0f, 0.015f), 0, White, WashroomBeyond).Hidden();

        var lockObject = door.Lock(view, "WashroomDoor_Lock", new(0.7f, 2.0f, 0.02f), new(0, 1.0f, -0.02f), lockView, leaf);
        var doorway = area.Links.Doorway(door.Target(view, "WashroomDoor_Doorway", new(0.7f, 2.0f, 0.02f), new(0, 1.0f, -0.01f), beyond));
        // The lock keeps the doorway shut until it opens; the leaf swings aside and the washroom shows behind.
        var panel = lockObject.Add(new DoorBathPanel
        {
            pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = doorway, hint = area.Context.Hint,
        });
        panel.ClearedAction.Add(leaf.SetActive, false).Add(open.SetActive, true).Add(beyond.SetActive, true);
        taps.BindRow(panel.OnContinuosInputButton);
    }
}
