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
    /// <summary>The sofa wall: front door, side table, sofa and cushions, desk, and the floor hatch.</summary>
    private static void SouthWall(MainContext ctx, GameObject a)
    {
        // Front door, its five line tiles on the leaf.
        var doorView = a.View("ZC_FrontDoor", V(1.95f, 1.35f, 3.7f), V(1.95f, 1.35f, 4.44f), V(1.95f, 1.35f, 4.48f), FromSouth);
        var leaf = Door(ctx, a, "FrontDoor", V(1.95f, 1.05f, 4.44f), FromSouth, Rgba.Hex(0x2F5D50), V(2.38f, 1.05f, 4.0f),
            V(1.57f, 1.0f, 4.41f), P.GardenBeyond, outdoor: true, doorView);
        var cells = leaf.Child("FrontDoor_Cells");
        float[] cellX = { 2.11f, 2.03f, 1.95f, 1.87f, 1.79f };
        QuadRow(a, cells, doorView, "FrontDoor_Cell", cellX.Select(x => V(x, 1.35f, 4.415f)).ToArray(), 0.07f, 0.07f, SouthFace,
            _ => P.FrontDoorMarks[0], FromSouth);

        // Side table left of the sofa, its drawer with three colour buttons.
        var sideView = a.View("ZC_SideTable", V(1.0f, 1.0f, 3.0f), V(1.0f, 0.35f, 4.15f), V(1.0f, 0.35f, 4.48f), FromSouth);
        var sideLockView = a.View("ZC_SideTableLock", V(1.0f, 0.43f, 3.35f), V(1.0f, 0.42f, 3.92f), V(1.0f, 0.42f, 4.48f), FromSouth);
        var table = a.BoxAt("SideTable", V(0.45f, 0.55f, 0.45f), V(1.0f, 0.275f, 4.15f), Rgba.Hex(0xF0EEE8));
        a.Rod("SideTable_LampBase", 0.1f, 0.3f, V(1.0f, 0.7f, 4.25f), Rgba.Hex(0xC8B89A)).Under(table);
        a.Solid("SideTable_LampShade", Shape.Cone, V(0.26f, 0.2f, 0.26f), V(1.0f, 0.92f, 4.25f), Rgba.Hex(0xF3E6C4)).Under(table);
        var sideClosed = a.BoxAt("SideTable_DrawerClosed", V(0.4f, 0.12f, 0.02f), V(1.0f, 0.42f, 3.92f), Rgba.Hex(0xE2DFD8));
        DiscButtons(a, sideClosed, sideLockView, "SideTable_", new[] { "Blue", "Yellow", "Red" }, new[] { P.Blue, P.Yellow, P.Red },
            new[] { V(1.1f, 0.42f, 3.905f), V(1.0f, 0.42f, 3.905f), V(0.9f, 0.42f, 3.905f) }, 0.07f, FromSouth);
        var sideOpen = a.BoxAt("SideTable_DrawerOpen", V(0.4f, 0.12f, 0.35f), V(1.0f, 0.42f, 3.78f), Rgba.Hex(0xE2DFD8)).Hidden();
        Inside(a, sideOpen, "SideTable_DrawerInside", 0.36f, 0.31f, V(1.0f, 0.481f, 3.78f));
        sideOpen.PickupAt(a, "Remote_SideTable", Item.Type.TVRemoteVarnet, V(1.0f, 0.481f, 3.78f), 0.16f, Grab.Obj, SouthFace, lying: true);
        a.Hotspot("SideTable_Zoom", V(0.5f, 1.2f, 0.02f), V(1.15f, 0.45f, 4.52f)).ZoomsTo(sideView);
        sideView.Target(a, "SideTable_Lock", V(0.4f, 0.12f, 0.02f), V(1.0f, 0.42f, 3.9f)).Panel().ZoomsTo(sideLockView);

        // Sofa with the five cushions of the desk clue.
        var sofaColour = Rgba.Hex(0x6F7F99);
        var sofa = a.BoxAt("Sofa", V(1.8f, 0.42f, 0.8f), V(-0.2f, 0.21f, 4.05f), sofaColour);
        a.BoxAt("Sofa_Back", V(1.8f, 0.5f, 0.18f), V(-0.2f, 0.67f, 4.36f), sofaColour).Under(sofa);
        a.BoxAt("Sofa_ArmLeft", V(0.15f, 0.58f, 0.8f), V(0.775f, 0.29f, 4.05f), sofaColour).Under(sofa);
        a.BoxAt("Sofa_ArmRight", V(0.15f, 0.58f, 0.8f), V(-1.175f, 0.29f, 4.05f), sofaColour).Under(sofa);
        float[] cushionX = { 0.48f, 0.13f, -0.22f, -0.57f, -0.92f };
        for (var k = 0; k < 5; k++)
        {
            a.BoxAt($"Cushion_{k + 1}", V(0.3f, 0.3f, 0.08f), V(cushionX[k], 0.6f, 4.22f), Rgba.White, P.Cushions[k]).Under(sofa);
        }
        var sofaView = a.ReadOnlyView("ZC_Sofa", V(-0.2f, 1.3f, 1.4f), V(-0.2f, 0.6f, 4.2f));
        a.Hotspot("Sofa_Zoom", V(2.35f, 1.05f, 0.02f), V(-0.275f, 0.325f, 4.52f)).ZoomsTo(sofaView);

        // Desk right of the sofa, its drawer with five shape tiles.
        var deskView = a.View("ZC_Desk", V(-1.9f, 1.25f, 2.7f), V(-1.9f, 0.5f, 4.2f), V(-1.9f, 0.5f, 4.48f), FromSouth);
        var deskLockView = a.View("ZC_DeskLock", V(-1.9f, 0.6f, 3.2f), V(-1.9f, 0.58f, 3.94f), V(-1.9f, 0.58f, 4.48f), FromSouth);
        var desk = a.BoxAt("Desk", V(0.9f, 0.72f, 0.5f), V(-1.9f, 0.36f, 4.2f), Rgba.Hex(0xA0703C));
        a.Rod("Desk_Lamp", 0.12f, 0.35f, V(-2.2f, 0.9f, 4.3f), Rgba.Hex(0x3D4A5C)).Under(desk);
        a.Solid("Desk_LampShade", Shape.Cone, V(0.22f, 0.14f, 0.22f), V(-2.2f, 1.12f, 4.3f), Rgba.Hex(0xE9DDBF)).Under(desk);
        var deskClosed = a.BoxAt("Desk_DrawerClosed", V(0.6f, 0.14f, 0.02f), V(-1.9f, 0.58f, 3.94f), Rgba.Hex(0x8A5E32));
        float[] deskCellX = { -1.74f, -1.82f, -1.9f, -1.98f, -2.06f };
        QuadRow(a, deskClosed.Child("Desk_Cells"), deskLockView, "Desk_Cell", deskCellX.Select(x => V(x, 0.58f, 3.925f)).ToArray(),
            0.07f, 0.07f, SouthFace, _ => P.DeskMarks[0], FromSouth);
        var deskOpen = a.BoxAt("Desk_DrawerOpen", V(0.6f, 0.14f, 0.4f), V(-1.9f, 0.58f, 3.75f), Rgba.Hex(0x8A5E32)).Hidden();
        Inside(a, deskOpen, "Desk_DrawerInside", 0.56f, 0.36f, V(-1.9f, 0.651f, 3.75f));
        deskOpen.PickupAt(a, "Bit_Desk", Item.Type.BitQuessa, V(-1.9f, 0.651f, 3.72f), 0.06f, Grab.Obj, SouthFace);
        a.Hotspot("Desk_Zoom", V(1.05f, 1.3f, 0.02f), V(-2.025f, 0.5f, 4.52f)).ZoomsTo(deskView);
        deskView.Target(a, "Desk_Lock", V(0.6f, 0.14f, 0.02f), V(-1.9f, 0.58f, 3.91f)).Panel().ZoomsTo(deskLockView);

        // Floor hatch in front of the sofa: a screwed plate over the marble groove.
        var hatchView = a.View("ZC_FloorHatch", V(-0.2f, 1.2f, 2.7f), V(-0.2f, 0, 2.7f), V(-0.2f, 0, 2.7f), Up);
        var underView = a.ReadOnlyView("ZC_UnderFloor", V(-0.225f, 0.9f, 2.7f), V(-0.225f, 0, 2.7f));
        var plate = a.BoxAt("FloorHatch_Plate", V(0.6f, 0.02f, 0.6f), V(-0.2f, 0.01f, 2.7f), Steel);
        var screw = 0;
        foreach (var dx in new[] { -0.25f, 0.25f })
        {
            foreach (var dz in new[] { -0.25f, 0.25f })
            {
                a.Rod($"FloorHatch_Screw{screw++}", 0.03f, 0.005f, V(-0.2f + dx, 0.0225f, 2.7f + dz), Rgba.Hex(0x5F666E)).Under(plate);
            }
        }
        var hatchOpen = a.PlaneAt("FloorHatch_Open", 0.55f, 0.55f, V(-0.2f, 0.003f, 2.7f), Dark).Hidden();
        a.BoxAt("FloorHatch_Groove", V(0.44f, 0.015f, 0.06f), V(-0.2f, 0.0105f, 2.7f), P.DarkWood).Under(hatchOpen);
        Rgba[] marbles = { P.Yellow, P.Red, P.Blue, P.Yellow, P.Blue, P.Red };
        for (var k = 0; k < marbles.Length; k++)
        {
            a.Ball($"FloorHatch_Marble{k}", 0.05f, V(-0.38f + 0.07f * k, 0.03f, 2.7f), marbles[k]).Under(hatchOpen);
        }
        a.PlaneAt("FloorHatch_Arrow", 0.05f, 0.03f, V(-0.448f, 0.006f, 2.7f), Rgba.White, P.Arrow).Under(hatchOpen);
        a.Hotspot("UnderFloor_Zoom", V(0.55f, 0.01f, 0.55f), V(-0.2f, -0.02f, 2.7f)).Under(hatchOpen).ZoomsTo(underView);
        a.BoxAt("FloorHatch_PlateAside", V(0.6f, 0.02f, 0.6f), V(0.5f, 0.01f, 2.75f), Steel).Hidden();
        a.Hotspot("FloorHatch_Zoom", V(0.7f, 0.02f, 0.7f), V(-0.2f, -0.02f, 2.7f)).ZoomsTo(hatchView);
        hatchView.Target(a, "FloorHatch_Spot", V(0.6f, 0.03f, 0.6f), V(-0.2f, 0.035f, 2.7f)).Panel();
    }
}
