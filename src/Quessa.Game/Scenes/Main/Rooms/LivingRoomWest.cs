using Quessa.Game.Scenes.Common;
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Scenes.Main.Rooms.Living;
using static Quessa.Game.Scenes.Main.Rooms.Living.LivingRoomKit;
using P = Quessa.Game.Scenes.Main.Rooms.LivingRoomPictures;

namespace Quessa.Game.Scenes.Main.Rooms;

public static partial class LivingRoom
{
    /// <summary>The record wall: bedroom door, record table with the record player, and the cracked plaster patch.</summary>
    private static void WestWall(MainContext ctx, GameObject a)
    {
        // Bedroom door, its five seed tiles on the leaf.
        var doorView = a.View("ZC_BedroomDoor", V(-3.7f, 1.35f, 1.9f), V(-4.44f, 1.35f, 1.9f), V(-4.48f, 1.35f, 1.9f), FromWest);
        var leaf = Door(ctx, a, "BedroomDoor", V(-4.44f, 1.05f, 1.9f), FromWest, Rgba.Hex(0xDDE6F2), V(-4.0f, 1.05f, 2.33f),
            V(-4.41f, 1.0f, 1.52f), P.BedroomBeyond, outdoor: false, doorView);
        float[] cellZ = { 2.06f, 1.98f, 1.9f, 1.82f, 1.74f };
        QuadRow(a, leaf.Child("BedroomDoor_Cells"), doorView, "BedroomDoor_Cell", cellZ.Select(z => V(-4.415f, 1.35f, z)).ToArray(),
            0.07f, 0.07f, WestFace, _ => P.BedroomDoorMarks[0], FromWest);

        // Record table: the player on top, the right drawer with three disc buttons.
        var tableView = a.View("ZC_RecordTable", V(-2.2f, 1.45f, 0), V(-4.2f, 0.7f, 0), V(-4.48f, 0.7f, 0), FromWest);
        var playerView = a.View("ZC_RecordPlayer", V(-4.2f, 1.5f, 0.25f), V(-4.2f, 0.85f, 0.25f), V(-4.2f, 0.8f, 0.25f), Up);
        var drawerView = a.View("ZC_RecordTableLock", V(-3.35f, 0.56f, -0.35f), V(-3.94f, 0.55f, -0.35f), V(-4.48f, 0.55f, -0.35f), FromWest);
        var drawerWood = Rgba.Hex(0x5A371F);
        var table = a.BoxAt("RecordTable", V(0.5f, 0.72f, 1.3f), V(-4.2f, 0.36f, 0), Rgba.Hex(0x6B4226));
        a.BoxAt("RecordTable_LeftDrawer", V(0.02f, 0.14f, 0.5f), V(-3.94f, 0.55f, 0.35f), drawerWood).Under(table);
        var closed = a.BoxAt("RecordTable_RightDrawerClosed", V(0.02f, 0.14f, 0.5f), V(-3.94f, 0.55f, -0.35f), drawerWood);
        DiscButtons(a, closed, drawerView, "RecordTable_", new[] { "Black", "Silver", "Gold" }, new[] { P.Black, P.Silver, P.Gold },
            new[] { V(-3.925f, 0.55f, -0.25f), V(-3.925f, 0.55f, -0.35f), V(-3.925f, 0.55f, -0.45f) }, 0.07f, FromWest);
        var open = a.BoxAt("RecordTable_RightDrawerOpen", V(0.4f, 0.14f, 0.5f), V(-3.75f, 0.55f, -0.35f), drawerWood).Hidden();
        Inside(a, open, "RecordTable_DrawerInside", 0.36f, 0.46f, V(-3.75f, 0.621f, -0.35f));
        open.PickupAt(a, "Hammer_Table", Item.Type.Hammer, V(-3.75f, 0.621f, -0.35f), 0.25f, Grab.Book, WestFace, lying: true);
        a.Hotspot("RecordTable_Zoom", V(0.02f, 1.05f, 1.5f), V(-4.52f, 0.375f, 0)).ZoomsTo(tableView);
        tableView.Target(a, "RecordTable_Lock", V(0.02f, 0.14f, 0.5f), V(-3.92f, 0.55f, -0.35f)).Panel().ZoomsTo(drawerView);

        var player = a.BoxAt("RecordPlayer", V(0.35f, 0.12f, 0.4f), V(-4.2f, 0.78f, 0.25f), Rgba.Hex(0x1E1E1E));
        a.Rod("RecordPlayer_Platter", 0.3f, 0.02f, V(-4.2f, 0.85f, 0.25f), P.Grey).Under(player);
        a.BoxAt("RecordPlayer_ToneArm", V(0.02f, 0.02f, 0.2f), V(-4.04f, 0.87f, 0.2f), P.Silver).Under(player);
        var record = a.Rod("Record_OnPlatter", 0.29f, 0.005f, V(-4.2f, 0.8625f, 0.25f), P.Black).Hidden();
        a.Rod("Record_Label", 0.09f, 0.006f, V(-4.2f, 0.8625f, 0.25f), P.Red).Under(record);
        a.BoxAt("RecordPlayer_DrawerClosed", V(0.02f, 0.04f, 0.2f), V(-4.02f, 0.76f, 0.25f), Rgba.Hex(0x333333));
        var playerDrawer = a.BoxAt("RecordPlayer_DrawerOpen", V(0.15f, 0.04f, 0.2f), V(-3.95f, 0.76f, 0.25f), Rgba.Hex(0x333333)).Hidden();
        playerDrawer.PickupAt(a, "Eraser_RecordPlayer", Item.Type.EraserQuessa, V(-3.95f, 0.78f, 0.25f), 0.05f, Grab.Obj, WestFace);
        var notes = a.Child("Music_Notes").Hidden();
        a.QuadAt("Music_Note0", 0.06f, 0.08f, V(-4.1f, 1.05f, 0.2f), WestFace, Rgba.White, P.MusicNote).Under(notes);
        a.QuadAt("Music_Note1", 0.06f, 0.08f, V(-4.1f, 1.15f, 0.35f), WestFace, Rgba.White, P.MusicNote).Under(notes);
        // The whole player body, so a tap anywhere on it zooms in; the spot then switches it off.
        tableView.Target(a, "RecordPlayer_Zoom", V(0.35f, 0.13f, 0.4f), V(-4.2f, 0.78f, 0.25f)).ZoomsTo(playerView);
        playerView.Target(a, "RecordPlayer_Spot", V(0.3f, 0.03f, 0.3f), V(-4.2f, 0.87f, 0.25f)).Panel();

        // The cracked plaster patch right of the record table; behind it, the stairs.
        var wallView = a.View("ZC_CrackedWall", V(-2.6f, 1.3f, -1.9f), V(-4.49f, 1.1f, -1.9f), V(-4.48f, 1.1f, -1.9f), FromWest);
        a.QuadAt("CrackedWall_Intact", 1.0f, 2.1f, V(-4.49f, 1.05f, -1.9f), WestFace, Rgba.White, P.CrackedWall);
        a.QuadAt("CrackedWall_Broken", 1.0f, 2.1f, V(-4.488f, 1.05f, -1.9f), WestFace, Rgba.White, P.BrokenWall).Hidden();
        var rubble = a.Child("Rubble").Hidden();
        var stone = Rgba.Hex(0x9A968E);
        a.BoxAt("Rubble0", V(0.15f, 0.1f, 0.12f), V(-4.25f, 0.05f, -1.75f), stone).Turned(0, 25, 0).Under(rubble);
        a.BoxAt("Rubble1", V(0.1f, 0.08f, 0.1f), V(-4.1f, 0.04f, -2.0f), stone).Turned(0, -30, 8).Under(rubble);
        a.BoxAt("Rubble2", V(0.12f, 0.1f, 0.14f), V(-4.3f, 0.05f, -2.12f), stone).Turned(10, 50, 0).Under(rubble);
        a.Hotspot("CrackedWall_Zoom", V(0.02f, 2.1f, 1.0f), V(-4.53f, 1.05f, -1.9f)).ZoomsTo(wallView);
        wallView.Target(a, "CrackedWall_Spot", V(0.02f, 2.1f, 1.0f), V(-4.44f, 1.05f, -1.9f)).Panel();
        // On until the wall can be broken, a little nearer than the wall's own spot.
        ctx.Links.Doorway(wallView.Target(a, "Stairs_Zoom", V(0.02f, 2.1f, 1.0f), V(-4.43f, 1.05f, -1.9f)));
    }
}
