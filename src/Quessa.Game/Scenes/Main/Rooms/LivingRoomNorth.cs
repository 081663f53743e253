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
    /// <summary>The TV wall: TV board with the wooden box and the TV, the low table with the dice, and the bathroom door.</summary>
    private static void NorthWall(MainContext ctx, GameObject a)
    {
        // Shields stand just in front of the TV's own pane, which stands out of the wall behind the TV.
        const float shieldZ = -4.37f;
        var boardView = a.View("ZC_TVBoard", V(-1.0f, 1.35f, -1.15f), V(-1.0f, 0.5f, -4.25f), V(-1.0f, 0.5f, shieldZ), FromNorth);
        var boardLockView = a.View("ZC_TVBoardLock", V(-0.55f, 0.34f, -3.3f), V(-0.55f, 0.33f, -4.02f), V(-0.55f, 0.33f, shieldZ), FromNorth);
        var boxLockView = a.View("ZC_WoodBoxLock", V(-1.7f, 0.63f, -3.5f), V(-1.7f, 0.6f, -4.12f), V(-1.7f, 0.6f, shieldZ), FromNorth);
        var boxInsideView = a.ReadOnlyView("ZC_WoodBoxInside", V(-1.7f, 1.15f, -4.25f), V(-1.7f, 0.74f, -4.25f));
        var tvView = a.View("ZC_TV", V(-1.0f, 0.95f, -2.4f), V(-1.0f, 0.9f, -4.32f), V(-1.0f, 0.9f, -4.375f), FromNorth);

        // TV board: the right cabinet door carries five number tiles.
        var board = a.BoxAt("TVBoard", V(1.8f, 0.5f, 0.45f), V(-1.0f, 0.25f, -4.25f), Rgba.Hex(0x4A3222));
        a.BoxAt("TVBoard_LeftDoor", V(0.8f, 0.4f, 0.02f), V(-1.45f, 0.25f, -4.02f), P.DarkWood).Under(board);
        var doorClosed = a.BoxAt("TVBoard_DoorClosed", V(0.8f, 0.4f, 0.02f), V(-0.55f, 0.25f, -4.02f), P.DarkWood);
        QuadRow(a, doorClosed.Child("TVBoard_Cells"), boardLockView, "TVBoard_Cell", Enumerable.Range(0, 5).Select(k => V(-0.71f + 0.08f * k, 0.33f, -4.005f)).ToArray(),
            0.07f, 0.07f, NorthFace, _ => P.TVBoardMarks[0], FromNorth);
        var doorOpen = a.BoxAt("TVBoard_DoorOpen", V(0.02f, 0.4f, 0.8f), V(-0.15f, 0.25f, -3.62f), P.DarkWood).Hidden();
        a.QuadAt("TVBoard_Inside", 0.78f, 0.38f, V(-0.55f, 0.25f, -4.01f), NorthFace, Dark).Under(doorOpen);
        doorOpen.PickupAt(a, "Driver_TVBoard", Item.Type.Driver, V(-0.55f, 0.055f, -3.98f), 0.2f, Grab.Book, NorthFace, lying: true);
        a.Hotspot("TVBoard_Zoom", V(2.0f, 1.0f, 0.02f), V(-1.05f, 0.35f, -4.52f)).ZoomsTo(boardView);
        boardView.Target(a, "TVBoard_Lock", V(0.8f, 0.4f, 0.02f), V(-0.55f, 0.25f, -4.0f)).Panel().ZoomsTo(boardLockView);

        // Wooden box on the board's left end: six dials and a check button on its front, crayons inside.
        var box = a.BoxAt("WoodBox", V(0.36f, 0.24f, 0.26f), V(-1.7f, 0.62f, -4.25f), Rgba.Hex(0xC8A070));
        var dials = box.Child("WoodBox_Dials");
        QuadRow(a, dials, boxLockView, "WoodBox_Dial", Enumerable.Range(0, 6).Select(k => V(-1.835f + 0.045f * k, 0.62f, -4.115f)).ToArray(),
            0.04f, 0.05f, NorthFace, _ => P.Digits[0], FromNorth, ownSound: true);
        a.Rod("WoodBox_Check", 0.035f, 0.012f, V(-1.56f, 0.56f, -4.115f), P.Red, Axis.Z).Under(dials);
        boxLockView.Target(a, "WoodBox_Check_Tap", V(0.04f, 0.04f, 0.01f), V(-1.56f, 0.56f, -4.103f));
        a.BoxAt("WoodBox_LidClosed", V(0.38f, 0.03f, 0.28f), V(-1.7f, 0.755f, -4.25f), Rgba.Hex(0xB08A5A));
        a.BoxAt("WoodBox_LidOpen", V(0.38f, 0.28f, 0.03f), V(-1.7f, 0.9f, -4.385f), Rgba.Hex(0xB08A5A)).Hidden();
        var crayons = a.Child("WoodBox_Crayons").Hidden();
        a.PlaneAt("WoodBox_Inside", 0.34f, 0.24f, V(-1.7f, 0.7405f, -4.25f), Dark).Under(crayons);
        Rgba[] crayonColours = { P.Red, P.Green, P.Blue, P.Green, P.Red, P.Blue };
        for (var k = 0; k < 6; k++)
        {
            var x = -1.81f + 0.045f * k;
            a.Rod($"Crayon{k}", 0.025f, 0.13f, V(x, 0.745f, -4.235f), crayonColours[k], Axis.Z).Under(crayons);
            a.Solid($"Crayon{k}_Tip", Shape.Cone, V(0.025f, 0.03f, 0.025f), V(x, 0.745f, -4.315f), crayonColours[k]).Turned(-90, 0, 0).Under(crayons);
        }
        a.Hotspot("TV_Zoom", V(1.2f, 0.72f, 0.02f), V(-1.0f, 0.9f, -4.395f)).ZoomsTo(tvView);
        boardView.Target(a, "WoodBox_Lock", V(0.36f, 0.24f, 0.02f), V(-1.7f, 0.62f, -4.1f)).Panel().ZoomsTo(boxLockView);
        // Off while the box is shut: the box's lock switches it on when it opens.
        boardView.Target(a, "WoodBoxCrayons_Zoom", V(0.3f, 0.02f, 0.22f), V(-1.7f, 0.76f, -4.25f), tappable: false).ZoomsTo(boxInsideView);

        // TV: a dark screen until the remote switches on the reef picture.
        var tv = a.BoxAt("TV", V(1.2f, 0.7f, 0.06f), V(-1.0f, 0.9f, -4.35f), Rgba.Hex(0x111111));
        a.BoxAt("TV_Stand", V(0.3f, 0.05f, 0.2f), V(-1.0f, 0.525f, -4.3f), Rgba.Hex(0x222222)).Under(tv);
        a.QuadAt("TV_ScreenOff", 1.12f, 0.62f, V(-1.0f, 0.9f, -4.318f), NorthFace, Rgba.Hex(0x07080A));
        a.QuadAt("TV_Picture", 1.12f, 0.62f, V(-1.0f, 0.9f, -4.317f), NorthFace, Rgba.White, P.TVPicture, unlit: true).Hidden();
        a.Ball("TV_LedRed", 0.02f, V(-0.45f, 0.58f, -4.318f), Rgba.Hex(0xFF2A2A), unlit: true);
        a.Ball("TV_LedGreen", 0.02f, V(-0.45f, 0.58f, -4.318f), Rgba.Hex(0x2AFF5A), unlit: true).Hidden();
        tvView.Target(a, "TV_Spot", V(1.12f, 0.62f, 0.02f), V(-1.0f, 0.9f, -4.3f)).Panel();

        // Low table with the five dice; its drawer at the right end has three bar buttons.
        const float tableShieldZ = -3.04f;
        var tableView = a.View("ZC_LoTable", V(0.85f, 1.5f, -1.2f), V(0.85f, 0.35f, -2.75f), V(0.85f, 0.35f, tableShieldZ), FromNorth);
        var tableLockView = a.View("ZC_LoTableLock", V(1.15f, 0.31f, -1.9f), V(1.15f, 0.3f, -2.47f), V(1.15f, 0.3f, tableShieldZ), FromNorth);
        var tableWood = Rgba.Hex(0xB5835A);
        var top = a.BoxAt("LoTable", V(1.1f, 0.05f, 0.6f), V(0.85f, 0.375f, -2.75f), tableWood);
        var leg = 0;
        foreach (var x in new[] { 0.35f, 1.35f })
        {
            foreach (var z in new[] { -3.0f, -2.5f })
            {
                a.Rod($"LoTable_Leg{leg++}", 0.05f, 0.35f, V(x, 0.175f, z), tableWood).Under(top);
            }
        }
        a.BoxAt("LoTable_DrawerBody", V(0.36f, 0.08f, 0.47f), V(1.15f, 0.3f, -2.725f), Rgba.Hex(0xA0703C)).Under(top);
        int[] pips = { 5, 6, 4, 5, 6 };
        for (var k = 0; k < 5; k++)
        {
            a.BoxAt($"LoTable_Die{k}", V(0.07f, 0.07f, 0.07f), V(0.45f + 0.11f * k, 0.435f, -2.75f), Rgba.White, P.Die(pips[k])).Under(top);
        }
        var drawer = a.BoxAt("LoTable_DrawerClosed", V(0.36f, 0.08f, 0.02f), V(1.15f, 0.3f, -2.47f), Rgba.Hex(0xA0703C));
        string[] bars = { "Low", "Middle", "High" };
        var buttons = drawer.Child("LoTable_Buttons");
        for (var k = 0; k < 3; k++)
        {
            var at = V(1.05f + 0.1f * k, 0.3f, -2.455f);
            a.QuadAt("LoTable_" + bars[k], 0.05f, 0.07f, at, NorthFace, Rgba.White, P.LoTableButtons[k]).Under(buttons);
            tableLockView.Target(a, "LoTable_" + bars[k] + "_Tap", V(0.05f, 0.07f, 0.01f), at + FromNorth * 0.01f);
        }
        var drawerOpen = a.BoxAt("LoTable_DrawerOpen", V(0.36f, 0.08f, 0.4f), V(1.15f, 0.3f, -2.3f), Rgba.Hex(0xA0703C)).Hidden();
        Inside(a, drawerOpen, "LoTable_DrawerInside", 0.32f, 0.36f, V(1.15f, 0.3405f, -2.3f));
        drawerOpen.PickupAt(a, "ScissorsL_LoTable", Item.Type.ScissorsLeft, V(1.15f, 0.341f, -2.28f), 0.15f, Grab.Book, NorthFace, lying: true);
        // At the table's back edge: in front of the wall's hotspots, behind the table as seen from the ring.
        a.Hotspot("LoTable_Zoom", V(1.2f, 0.65f, 0.02f), V(0.85f, 0.205f, -3.06f)).ZoomsTo(tableView);
        tableView.Target(a, "LoTable_Lock", V(0.36f, 0.08f, 0.02f), V(1.15f, 0.3f, -2.45f)).Panel().ZoomsTo(tableLockView);

        // Bathroom door, its four-dial plate on the leaf.
        var doorView = a.View("ZC_BathroomDoor", V(1.8f, 1.25f, -3.75f), V(1.8f, 1.25f, -4.44f), V(1.8f, 1.25f, -4.48f), FromNorth);
        var leaf = Door(ctx, a, "BathroomDoor", V(1.8f, 1.05f, -4.44f), FromNorth, Rgba.White, V(2.23f, 1.05f, -4.0f),
            V(1.42f, 1.0f, -4.41f), P.BathroomBeyond, outdoor: false, doorView);
        var plate = a.QuadAt("BathroomDoor_DialPlate", 0.34f, 0.12f, V(1.8f, 1.25f, -4.415f), NorthFace, Rgba.Hex(0xCCCCCC)).Under(leaf);
        QuadRow(a, plate, doorView, "BathroomDoor_Dial", new[] { 1.67f, 1.74f, 1.81f, 1.88f }.Select(x => V(x, 1.25f, -4.412f)).ToArray(),
            0.05f, 0.07f, NorthFace, _ => P.Digits[0], FromNorth, ownSound: true);
        a.Rod("BathroomDoor_Check", 0.04f, 0.012f, V(1.95f, 1.25f, -4.41f), P.Green, Axis.Z).Under(plate);
        doorView.Target(a, "BathroomDoor_Check_Tap", V(0.04f, 0.04f, 0.01f), V(1.95f, 1.25f, -4.398f));
    }
}
