using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using P = Quessa.Game.Scenes.Main.Rooms.LivingRoomPictures;

namespace Quessa.Game.Scenes.Main.Rooms;

public static partial class LivingRoom
{
    /// <summary>
    /// The TV wall: the TV board with its cabinet, the wooden box on the board and the TV above it,
    /// the low table with the dice, and the bathroom door. Each piece is placed by the one line that
    /// opens its builder; in its frame x runs to the right as the ring sees it, y up from the floor,
    /// +z out of the wall into the room.
    /// </summary>
    private static void NorthWall(Area room)
    {
        var boardView = TVBoard(room);
        WoodBox(room, boardView);
        TV(room);
        LoTable(room);
        BathroomDoor(room);
    }

    /// <summary>The TV board: five number tiles on its right cabinet door, the screwdriver behind it.</summary>
    private static Camera TVBoard(Area room)
    {
        var board = room.Piece("TVBoard", new(-1.0f, 0, -4.25f), FacingSouth);
        // Shields stand just in front of the TV's own pane, which stands out of the wall behind the TV.
        var view = board.CloseUp("ZC_TVBoard", eye: new(0, 1.35f, 3.1f), look: new(0, 0.5f, 0), Shield.Behind(new(0, 0.5f, -0.12f), Out));
        var lockView = board.CloseUp("ZC_TVBoardLock", eye: new(0.45f, 0.34f, 0.95f), look: new(0.45f, 0.33f, 0.23f),
            Shield.Behind(new(0.45f, 0.33f, -0.12f), Out));

        var body = board.Box("TVBoard", new(1.8f, 0.5f, 0.45f), new(0, 0.25f, 0), Rgba.Hex(0x4A3222));
        board.On(body).Box("TVBoard_LeftDoor", new(0.8f, 0.4f, 0.02f), new(-0.45f, 0, 0.23f), P.DarkWood);
        var closed = board.Box("TVBoard_DoorClosed", new(0.8f, 0.4f, 0.02f), new(0.45f, 0.25f, 0.23f), P.DarkWood);
        var cells = board.On(board.On(closed).Group("TVBoard_Cells"));
        var row = TileRow(cells, lockView, "TVBoard_Cell", Numbered(5), Spaced(5, -0.16f, 0.08f), 0.08f, 0.015f, new(0.07f, 0.07f), _ => P.TVBoardMarks[0]);
        var open = board.Box("TVBoard_DoorOpen", new(0.02f, 0.4f, 0.8f), new(0.85f, 0.25f, 0.63f), P.DarkWood).Hidden();
        var behind = board.On(open);
        behind.Quad("TVBoard_Inside", 0.78f, 0.38f, new(-0.4f, 0, -0.39f), 0, Dark);
        var driver = behind.Pickup("Driver_TVBoard", Item.Type.Driver, new(-0.4f, -0.195f, -0.36f), Fit.Side(0.2f), Rest.Lying(), Grab.Book, minTap: 0.05f);

        RingHotspot(board, "TVBoard_Zoom", new(2.0f, 1.0f, 0.02f), new(-0.05f, 0.35f, -0.27f), body, TVWall).ZoomsTo(view);
        var cabinet = board.Lock(view, "TVBoard_Lock", new(0.8f, 0.4f, 0.02f), new(0.45f, 0.25f, 0.25f), lockView, closed).Add(new CabinetQuessaPanel
            { buttons = row.Faces, markSources = P.TVBoardMarks, item = driver, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox });
        cabinet.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true);
        row.Taps.BindRow(cabinet.OnClickButton);
        return view;
    }

    /// <summary>The wooden box on the board's left end: six dials and a check button on its front, crayons under its lid.</summary>
    private static void WoodBox(Area room, Camera boardView)
    {
        var box = room.Piece("WoodBox", new(-1.7f, 0, -4.25f), FacingSouth);
        var lockView = box.CloseUp("ZC_WoodBoxLock", eye: new(0, 0.63f, 0.75f), look: new(0, 0.6f, 0.13f), Shield.Behind(new(0, 0.6f, -0.12f), Out));
        var insideView = box.CloseUp("ZC_WoodBoxInside", eye: new(0, 1.15f, 0), look: new(0, 0.74f, 0), Shield.BeforeCamera);

        var body = box.Box("WoodBox", new(0.36f, 0.24f, 0.26f), new(0, 0.62f, 0), Rgba.Hex(0xC8A070));
        var dialGroup = box.On(body).Group("WoodBox_Dials");
        var onDials = box.On(dialGroup);
        var row = TileRow(onDials, lockView, "WoodBox_Dial", Numbered(6), Spaced(6, -0.135f, 0.045f), 0, 0.135f, new(0.04f, 0.05f), _ => P.Digits[0], sound: true);
        var check = onDials.Rod("WoodBox_Check", 0.035f, 0.012f, new(0.14f, -0.06f, 0.135f), P.Red, Axis.Z);
        var checkTap = box.Target(lockView, "WoodBox_Check_Tap", new(0.04f, 0.04f, 0.01f), new(0.14f, 0.56f, 0.147f), check);

        var lid = Rgba.Hex(0xB08A5A);
        var lidClosed = box.Box("WoodBox_LidClosed", new(0.38f, 0.03f, 0.28f), new(0, 0.755f, 0), lid);
        var lidOpen = box.Box("WoodBox_LidOpen", new(0.38f, 0.28f, 0.03f), new(0, 0.9f, -0.135f), lid).Hidden();
        var crayons = box.Group("WoodBox_Crayons", new(0, 0.74f, 0)).Hidden();
        var inside = box.On(crayons);
        inside.Plane("WoodBox_Inside", 0.34f, 0.24f, new(0, 0.0005f, 0), Dark);
        Rgba[] colours = { P.Red, P.Green, P.Blue, P.Green, P.Red, P.Blue };
        for (var k = 0; k < colours.Length; k++)
        {
            var x = -0.11f + 0.045f * k;
            inside.Rod($"Crayon{k}", 0.025f, 0.13f, new(x, 0.005f, 0.015f), colours[k], Axis.Z);
            inside.Solid($"Crayon{k}_Tip", Shape.Cone, new(0.025f, 0.03f, 0.025f), new(x, 0.005f, -0.065f), colours[k], turn: new(-90, 0, 0));
        }

        // Its lock keeps it off until the box opens, and on from then on, also after a reload.
        var crayonsZoom = box.Zoom(boardView, "WoodBoxCrayons_Zoom", new(0.3f, 0.02f, 0.22f), new(0, 0.76f, 0), insideView, crayons);
        var dials = Steppers(row, face => new BoxQuessaNiumner { numberQuad = face, numberSources = P.Digits, pushButton = GimmickSounds.PushButton },
            (dial, tap) => tap.OnTap(dial.OnClick));
        var panel = box.Lock(boardView, "WoodBox_Lock", new(0.36f, 0.24f, 0.02f), new(0, 0.62f, 0.15f), lockView, body).Add(new BoxQuessaPanel
            { BoxQuessaNiumner = dials, openBox = GimmickSounds.OpenBox, item = crayonsZoom, hint = room.Context.Hint });
        checkTap.OnTap(panel.OnClickButton);
        panel.ClearedAction.Add(lidClosed.SetActive, false).Add(dialGroup.SetActive, false).Add(lidOpen.SetActive, true).Add(crayons.SetActive, true);
    }

    /// <summary>The TV: a dark screen until the remote switches on the reef picture.</summary>
    private static void TV(Area room)
    {
        var tv = room.Piece("TV", new(-1.0f, 0, -4.35f), FacingSouth);
        var view = tv.CloseUp("ZC_TV", eye: new(0, 0.95f, 1.95f), look: new(0, 0.9f, 0.03f), Shield.Behind(new(0, 0.9f, -0.025f), Out));

        var body = tv.Box("TV", new(1.2f, 0.7f, 0.06f), new(0, 0.9f, 0), Rgba.Hex(0x111111));
        tv.On(body).Box("TV_Stand", new(0.3f, 0.05f, 0.2f), new(0, -0.375f, 0.05f), Rgba.Hex(0x222222));
        var screen = tv.Quad("TV_ScreenOff", 1.12f, 0.62f, new(0, 0.9f, 0.032f), 0, Rgba.Hex(0x07080A));
        var picture = tv.Quad("TV_Picture", 1.12f, 0.62f, new(0, 0.9f, 0.033f), 0, Rgba.White, P.TVPicture, unlit: true).Hidden();
        var red = tv.Ball("TV_LedRed", 0.02f, new(0.55f, 0.58f, 0.032f), Rgba.Hex(0xFF2A2A), unlit: true);
        var green = tv.Ball("TV_LedGreen", 0.02f, new(0.55f, 0.58f, 0.032f), Rgba.Hex(0x2AFF5A), unlit: true).Hidden();

        RingHotspot(tv, "TV_Zoom", new(1.2f, 0.72f, 0.02f), new(0, 0.9f, -0.045f), body, TVWall).ZoomsTo(view);
        var spot = tv.Spot(view, "TV_Spot", new(1.12f, 0.62f, 0.02f), new(0, 0.9f, 0.05f), screen);
        var remote = spot.Add(new TVQuessaPanel { onTV = GimmickSounds.OnTV, tape = picture, hint = room.Context.Hint });
        remote.ClearedAction.Add(red.SetActive, false).Add(green.SetActive, true);
        spot.OnTap(remote.OnClick);
    }

    /// <summary>The low table with the five dice; its drawer at the right end has three bar buttons.</summary>
    private static void LoTable(Area room)
    {
        var table = room.Piece("LoTable", new(0.85f, 0, -2.75f), FacingSouth);
        // Shields stand just in front of the table's own pane at its back edge.
        var view = table.CloseUp("ZC_LoTable", eye: new(0, 1.5f, 1.55f), look: new(0, 0.35f, 0), Shield.Behind(new(0, 0.35f, -0.29f), Out));
        var lockView = table.CloseUp("ZC_LoTableLock", eye: new(0.3f, 0.31f, 0.85f), look: new(0.3f, 0.3f, 0.28f),
            Shield.Behind(new(0.3f, 0.3f, -0.29f), Out));

        var wood = Rgba.Hex(0xB5835A);
        var top = table.Box("LoTable", new(1.1f, 0.05f, 0.6f), new(0, 0.375f, 0), wood);
        var under = table.On(top);
        var leg = 0;
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            foreach (var z in new[] { -0.25f, 0.25f })
            {
                under.Rod($"LoTable_Leg{leg++}", 0.05f, 0.35f, new(x, -0.2f, z), wood);
            }
        }
        under.Box("LoTable_DrawerBody", new(0.36f, 0.08f, 0.47f), new(0.3f, -0.075f, 0.025f), DrawerWood);
        int[] pips = { 5, 6, 4, 5, 6 };
        for (var k = 0; k < pips.Length; k++)
        {
            under.Box($"LoTable_Die{k}", new(0.07f, 0.07f, 0.07f), new(-0.4f + 0.11f * k, 0.06f, 0), Rgba.White, P.Die(pips[k]));
        }

        var drawer = table.Box("LoTable_DrawerClosed", new(0.36f, 0.08f, 0.02f), new(0.3f, 0.3f, 0.28f), DrawerWood);
        var buttons = table.On(table.On(drawer).Group("LoTable_Buttons"));
        var row = TileRow(buttons, lockView, "LoTable_", new[] { "Low", "Middle", "High" }, Spaced(3, -0.1f, 0.1f), 0, 0.015f, new(0.05f, 0.07f),
            k => P.LoTableButtons[k]);
        var open = table.Box("LoTable_DrawerOpen", new(0.36f, 0.08f, 0.4f), new(0.3f, 0.3f, 0.45f), DrawerWood).Hidden();
        var inOpen = table.On(open);
        inOpen.Plane("LoTable_DrawerInside", 0.32f, 0.36f, new(0, 0.0405f, 0), Dark);
        var scissors = inOpen.Pickup("ScissorsL_LoTable", Item.Type.ScissorsLeft, new(0, 0.041f, 0.02f), Fit.Side(0.15f), Rest.Lying(), Grab.Book, minTap: 0.05f);

        // At the table's back edge: in front of the wall's hotspots, behind the table as the ring sees it;
        // its foot stops short of the floor, so its middle lies on the table top.
        RingHotspot(table, "LoTable_Zoom", new(1.2f, 0.46f, 0.02f), new(0, 0.3f, -0.31f), top, TVWall).ZoomsTo(view);
        var drawerLock = table.Lock(view, "LoTable_Lock", new(0.36f, 0.08f, 0.02f), new(0.3f, 0.3f, 0.3f), lockView, drawer).Add(new LoTableRightPanel
            { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = scissors });
        drawerLock.ClearedAction.Add(drawer.SetActive, false).Add(open.SetActive, true);
        // Low, Middle and High pass 0, 1 and 2.
        row.Taps.BindRow(drawerLock.OnContinuosInputButton);
    }

    /// <summary>The bathroom door right of the TV board, its four-dial plate and check button on the leaf.</summary>
    private static void BathroomDoor(Area room)
    {
        var door = room.Piece("BathroomDoor", new(1.8f, 0, NorthWallZ), FacingSouth);
        var view = door.CloseUp("ZC_BathroomDoor", eye: new(0, 1.25f, 0.75f), look: new(0, 1.25f, 0.06f), Shield.Behind(new(0, 1.25f, 0.02f), Out));
        var parts = Door(door, TVWall, Rgba.White, hinge: 1, P.BathroomBeyond, outdoor: false, view);

        var plate = door.On(parts.Leaf).Quad("BathroomDoor_DialPlate", 0.34f, 0.12f, new(0, 0.2f, 0.025f), 0, Rgba.Hex(0xCCCCCC));
        var onPlate = door.On(plate);
        var row = TileRow(onPlate, view, "BathroomDoor_Dial", Numbered(4), Spaced(4, -0.13f, 0.07f), 0, 0.003f, new(0.05f, 0.07f), _ => P.Digits[0], sound: true);
        var check = onPlate.Rod("BathroomDoor_Check", 0.04f, 0.012f, new(0.15f, 0, 0.005f), P.Green, Axis.Z);
        var checkTap = door.Target(view, "BathroomDoor_Check_Tap", new(0.04f, 0.04f, 0.01f), new(0.15f, 1.25f, 0.102f), check);

        var dials = Steppers(row, face => new DoorBathRoomNumber { numberQuad = face, numberSources = P.Digits, pushButton = GimmickSounds.PushButton },
            (dial, tap) => tap.OnTap(dial.OnClick));
        var panel = parts.Lock.Add(new DoorBathRoomPanel
            { BoxQuessaNiumner = dials, openBox = GimmickSounds.OpenBox, item = parts.Doorway, hint = room.Context.Hint });
        checkTap.OnTap(panel.OnClickButton);
        parts.Opens(panel.ClearedAction);
    }
}
