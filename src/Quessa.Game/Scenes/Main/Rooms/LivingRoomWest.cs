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
    /// The record wall (west, seen from <c>VP_LR_Record</c>): bedroom door, record table with the
    /// record player on it, and the cracked plaster patch. Each piece is placed by the one line
    /// that opens its builder, turned to face the room; in its frame x runs to the right as the
    /// ring sees it, y up from the floor, +z out of the wall towards the viewer.
    /// </summary>
    private static void WestWall(Area room)
    {
        BedroomDoor(room);
        RecordTable(room);
        CrackedWall(room);
    }

    /// <summary>The bedroom door, its five seed tiles on the leaf (set like the seeds on the watermelon slices).</summary>
    private static void BedroomDoor(Area room)
    {
        var door = room.Piece("BedroomDoor", new(WestWallX, 0, 1.9f), FacingEast);
        var view = door.CloseUp("ZC_BedroomDoor", eye: new(0, 1.35f, 0.8f), look: new(0, 1.35f, 0.06f), Shield.Behind(new(0, 1.35f, 0.02f), Out));
        var parts = Door(door, RecordWall, Rgba.Hex(0xDDE6F2), hinge: -1, P.BedroomBeyond, outdoor: false, view);
        var cells = TileRow(door.On(door.On(parts.Leaf).Group("BedroomDoor_Cells")), view, "BedroomDoor_Cell", Numbered(5),
            Spaced(5, -0.16f, 0.08f), 0.3f, 0.025f, new(0.07f, 0.07f), _ => P.BedroomDoorMarks[0]);
        var panel = parts.Lock.Add(new DoorBedRoomQuessaPanel
        {
            buttons = cells.Faces, markSources = P.BedroomDoorMarks, item = parts.Doorway, pushButton = GimmickSounds.PushButton,
            openBox = GimmickSounds.OpenBox, hint = room.Context.Hint,
        });
        cells.Taps.BindRow(panel.OnClickButton);
        parts.Opens(panel.ClearedAction);
    }

    /// <summary>The record table: the right drawer with three disc buttons and the hammer inside, the record player on top.</summary>
    private static void RecordTable(Area room)
    {
        var table = room.Piece("RecordTable", new(-4.2f, 0, 0), FacingEast);
        var view = table.CloseUp("ZC_RecordTable", eye: new(0, 1.45f, 2.0f), look: new(0, 0.7f, 0), Shield.Behind(new(0, 0.7f, -0.28f), Out));
        var playerView = table.CloseUp("ZC_RecordPlayer", eye: new(-0.25f, 1.5f, 0), look: new(-0.25f, 0.85f, 0), Shield.Behind(new(-0.25f, 0.8f, 0), Up));
        var drawerView = table.CloseUp("ZC_RecordTableLock", eye: new(0.35f, 0.56f, 0.85f), look: new(0.35f, 0.55f, 0.26f),
            Shield.Behind(new(0.35f, 0.55f, -0.28f), Out));

        var wood = Rgba.Hex(0x5A371F);
        var body = table.Box("RecordTable", new(1.3f, 0.72f, 0.5f), new(0, 0.36f, 0), Rgba.Hex(0x6B4226));
        table.On(body).Box("RecordTable_LeftDrawer", new(0.5f, 0.14f, 0.02f), new(-0.35f, 0.19f, 0.26f), wood);
        var closed = table.Box("RecordTable_RightDrawerClosed", new(0.5f, 0.14f, 0.02f), new(0.35f, 0.55f, 0.26f), wood);
        // Black, Silver, Gold: the lock's button values 0, 1, 2.
        var buttons = PushButtonRow(table.On(closed), drawerView, "RecordTable_", new[] { "Black", "Silver", "Gold" },
            new[] { P.Black, P.Silver, P.Gold }, Spaced(3, -0.1f, 0.1f), 0, 0.015f, 0.07f);
        var open = table.Box("RecordTable_RightDrawerOpen", new(0.5f, 0.14f, 0.4f), new(0.35f, 0.55f, 0.45f), wood).Hidden();
        var inside = table.On(open);
        inside.Plane("RecordTable_DrawerInside", 0.46f, 0.36f, new(0, 0.071f, 0), Dark);
        var hammer = inside.Pickup("Hammer_Table", Item.Type.Hammer, new(0, 0.071f, 0), Fit.Side(0.25f), Rest.Lying(), Grab.Book, tappable: false,
            minTap: 0.05f);
        RingHotspot(table, "RecordTable_Zoom", new(1.5f, 1.05f, 0.02f), new(0, 0.375f, -0.32f), body, RecordWall).ZoomsTo(view);
        var panel = table.Lock(view, "RecordTable_Lock", new(0.5f, 0.14f, 0.02f), new(0.35f, 0.55f, 0.28f), drawerView, closed)
            .Add(new TableQuessaRightPanel { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = hammer });
        panel.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true);
        buttons.Taps.BindRow(panel.OnContinuosInputButton);

        RecordPlayer(table, view, playerView);
    }

    /// <summary>The record player on the table's left end: platter and tone arm, the small front drawer with the eraser, the notes.</summary>
    private static void RecordPlayer(Piece table, Camera tableView, Camera playerView)
    {
        var player = table.Box("RecordPlayer", new(0.4f, 0.12f, 0.35f), new(-0.25f, 0.78f, 0), Rgba.Hex(0x1E1E1E));
        var platter = table.On(player).Rod("RecordPlayer_Platter", 0.3f, 0.02f, new(0, 0.07f, 0), P.Grey);
        table.On(player).Box("RecordPlayer_ToneArm", new(0.2f, 0.02f, 0.02f), new(0.05f, 0.09f, 0.16f), P.Silver);
        var record = table.Rod("Record_OnPlatter", 0.29f, 0.005f, new(-0.25f, 0.8625f, 0), P.Black).Hidden();
        table.On(record).Rod("Record_Label", 0.09f, 0.006f, new(0, 0, 0), P.Red);
        var closed = table.Box("RecordPlayer_DrawerClosed", new(0.2f, 0.04f, 0.02f), new(-0.25f, 0.76f, 0.18f), Rgba.Hex(0x333333));
        var drawer = table.Box("RecordPlayer_DrawerOpen", new(0.2f, 0.04f, 0.15f), new(-0.25f, 0.76f, 0.25f), Rgba.Hex(0x333333)).Hidden();
        var eraser = table.On(drawer).Pickup("Eraser_RecordPlayer", Item.Type.EraserQuessa, new(0, 0.02f, 0), Fit.Side(0.05f), Rest.Standing(),
            Grab.Obj, tappable: false, minTap: 0.05f);
        var notesGroup = table.Group("Music_Notes").Hidden();
        var notes = table.On(notesGroup);
        notes.Quad("Music_Note0", 0.06f, 0.08f, new(-0.2f, 1.05f, 0.1f), 0, Rgba.White, P.MusicNote);
        notes.Quad("Music_Note1", 0.06f, 0.08f, new(-0.35f, 1.15f, 0.1f), 0, Rgba.White, P.MusicNote);
        // The whole player body, so a tap anywhere on it zooms in; the spot then switches it off.
        var zoom = table.Zoom(tableView, "RecordPlayer_Zoom", new(0.4f, 0.13f, 0.35f), new(-0.25f, 0.78f, 0), playerView, player);
        var spot = table.Spot(playerView, "RecordPlayer_Spot", new(0.3f, 0.03f, 0.3f), new(-0.25f, 0.87f, 0), platter);
        var panel = spot.Add(new RecordPlayuerPanel { onTV = GimmickSounds.OnTV, tape = record, recodPlayerCollision = zoom, item = eraser });
        panel.ClearedAction.Add(closed.SetActive, false).Add(drawer.SetActive, true).Add(notesGroup.SetActive, true);
        spot.OnTap(panel.OnClick);
    }

    /// <summary>The cracked plaster patch right of the record table; behind it, the stairs.</summary>
    private static void CrackedWall(Area room)
    {
        var patch = room.Piece("CrackedWall", new(WestWallX, 0, -1.9f), FacingEast);
        var view = patch.CloseUp("ZC_CrackedWall", eye: new(0, 1.3f, 1.9f), look: new(0, 1.1f, 0.01f), Shield.Behind(new(0, 1.1f, 0.02f), Out));
        var intact = patch.Quad("CrackedWall_Intact", 1.0f, 2.1f, new(0, 1.05f, 0.01f), 0, Rgba.White, P.CrackedWall);
        var broken = patch.Quad("CrackedWall_Broken", 1.0f, 2.1f, new(0, 1.05f, 0.012f), 0, Rgba.White, P.BrokenWall).Hidden();
        var rubbleGroup = patch.Group("Rubble").Hidden();
        var rubble = patch.On(rubbleGroup);
        var stone = Rgba.Hex(0x9A968E);
        rubble.Box("Rubble0", new(0.15f, 0.1f, 0.12f), new(-0.15f, 0.05f, 0.25f), stone, turn: new(0, -65, 0));
        rubble.Box("Rubble1", new(0.1f, 0.08f, 0.1f), new(0.1f, 0.04f, 0.4f), stone, turn: new(0, -120, 8));
        rubble.Box("Rubble2", new(0.12f, 0.1f, 0.14f), new(0.22f, 0.05f, 0.2f), stone, turn: new(10, -40, 0));
        RingHotspot(patch, "CrackedWall_Zoom", new(1.0f, 2.1f, 0.02f), new(0, 1.05f, -0.03f), intact, RecordWall).ZoomsTo(view);
        var spot = patch.Spot(view, "CrackedWall_Spot", new(1.0f, 2.1f, 0.02f), new(0, 1.05f, 0.06f), intact);
        // The way through, off until the wall is broken (never on together with the wall's spot).
        var stairs = room.Links.Doorway(patch.Target(view, "Stairs_Zoom", new(1.0f, 2.1f, 0.02f), new(0, 1.05f, 0.07f), broken, tappable: false));
        var panel = spot.Add(new WallPanel
        {
            onTV = GimmickSounds.OnTV, wall = intact, wallBrocken = broken, item = stairs, hint = room.Context.Hint,
        });
        panel.ClearedAction.Add(rubbleGroup.SetActive, true);
        spot.OnTap(panel.OnClick);
    }
}
