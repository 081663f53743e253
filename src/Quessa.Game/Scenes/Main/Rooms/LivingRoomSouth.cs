/*
 * Builds the south wall of the living room and wires its puzzles. SouthWall hands one Area to five
 * builders, none of which uses another's result. A builder makes a Piece, adds its close-up
 * cameras and geometry in the piece's own frame, then a ring hotspot that zooms to a close-up. The
 * two drawers need a second zoom, from the furniture view to the lock view, before their buttons
 * can be tapped. Taps on the door, drawers and hatch go to a panel component, whose ClearedAction
 * event shows the opened objects; the sofa has no panel and is only looked at.
 */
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
    /// Shared by the hatch plate and the plate lying aside, two separate boxes that must look like
    /// one plate moved.
    /// </summary>
    private static readonly Rgba Steel = Rgba.Hex(0x9AA3AD);

    /// <summary>
    /// The sofa wall (south, seen from <c>VP_LR_Sofa</c>): front door, side table, sofa with the
    /// cushions, desk, and the floor hatch in front of the sofa. Each piece is placed by the one
    /// line that opens its builder, turned to face the room; in its frame x runs to the right as
    /// the ring sees it, y up from the floor, +z out of the wall towards the viewer.
    /// </summary>
    private static void SouthWall(Area room)
    {
        FrontDoor(room);
        SideTable(room);
        Sofa(room);
        Desk(room);
        FloorHatch(room);
    }

    /// <summary>The front door, its five line tiles on the leaf (set like the towels in the washroom cubbies).</summary>
    private static void FrontDoor(Area room)
    {
        // FacingNorth is a half turn, so local +x is world -x: the door at world x 1.95 appears on
        // the left and the desk at -1.9 on the right.
        var door = room.Piece("FrontDoor", new(1.95f, 0, SouthWallZ), FacingNorth);
        var view = door.CloseUp("ZC_FrontDoor", eye: new(0, 1.35f, 0.8f), look: new(0, 1.35f, 0.06f), Shield.Behind(new(0, 1.35f, 0.02f), Out));
        // Hinge -1 puts the knob at local x +0.38 and the swung leaf at -0.43. The view goes in
        // because the door's lock hotspot zooms straight to it.
        var parts = Door(door, SofaWall, Rgba.Hex(0x2F5D50), hinge: -1, P.GardenBeyond, outdoor: true, view);
        // The leaf's frame starts at its middle, 1.05 up, so y 0.3 puts the tiles at 1.35, the
        // height the close-up looks at. Their z of 0.025 is 0.005 proud of the leaf, which is 0.04
        // thick. The five start on mark 0.
        var cells = TileRow(door.On(door.On(parts.Leaf).Group("FrontDoor_Cells")), view, "FrontDoor_Cell", Numbered(5), Spaced(5, -0.16f, 0.08f),
            0.3f, 0.025f, new(0.07f, 0.07f), _ => P.FrontDoorMarks[0]);
        var panel = parts.Lock.Add(new DoorPutQuessaPanel
        {
            buttons = cells.Faces, markSources = P.FrontDoorMarks, item = parts.Doorway, pushButton = GimmickSounds.PushButton,
            openBox = GimmickSounds.OpenBox, hint = room.Context.Hint,
        });
        // Faces and Taps come from the same loop in MakeRow, so a tap's place in the row matches
        // its entry in buttons.
        cells.Taps.BindRow(panel.OnClickButton);
        // Swaps the closed leaf for the open one and the room beyond. The doorway is not part of
        // this swap; the panel receives it as its item.
        parts.Opens(panel.ClearedAction);
    }

    /// <summary>The side table left of the sofa, its drawer with three colour buttons, the remote inside.</summary>
    private static void SideTable(Area room)
    {
        var side = room.Piece("SideTable", new(1.0f, 0, 4.15f), FacingNorth);
        var view = side.CloseUp("ZC_SideTable", eye: new(0, 1.0f, 1.15f), look: new(0, 0.35f, 0), Shield.Behind(new(0, 0.35f, -0.33f), Out));
        var lockView = side.CloseUp("ZC_SideTableLock", eye: new(0, 0.43f, 0.8f), look: new(0, 0.42f, 0.23f), Shield.Behind(new(0, 0.42f, -0.33f), Out));

        var table = side.Box("SideTable", new(0.45f, 0.55f, 0.45f), new(0, 0.275f, 0), Rgba.Hex(0xF0EEE8));
        side.On(table).Rod("SideTable_LampBase", 0.1f, 0.3f, new(0, 0.425f, -0.1f), Rgba.Hex(0xC8B89A));
        side.On(table).Solid("SideTable_LampShade", Shape.Cone, new(0.26f, 0.2f, 0.26f), new(0, 0.645f, -0.1f), Rgba.Hex(0xF3E6C4));
        var closed = side.Box("SideTable_DrawerClosed", new(0.4f, 0.12f, 0.02f), new(0, 0.42f, 0.23f), Rgba.Hex(0xE2DFD8));
        // Blue, Yellow, Red: the lock's button values 0, 1, 2.
        var buttons = PushButtonRow(side.On(closed), lockView, "SideTable_", new[] { "Blue", "Yellow", "Red" }, new[] { P.Blue, P.Yellow, P.Red },
            Spaced(3, -0.1f, 0.1f), 0, 0.015f, 0.07f);
        // Reaches from z 0.195 to 0.545, so its back end stays inside the table, whose front is at
        // 0.225, and it looks pulled out rather than detached.
        var open = side.Box("SideTable_DrawerOpen", new(0.4f, 0.12f, 0.35f), new(0, 0.42f, 0.37f), Rgba.Hex(0xE2DFD8)).Hidden();
        var inside = side.On(open);
        // The drawer is a solid box; this dark plane, 0.001 above its top and 0.02 short of each
        // edge, makes it look hollow with a rim.
        inside.Plane("SideTable_DrawerInside", 0.36f, 0.31f, new(0, 0.061f, 0), Dark);
        var remote = inside.Pickup("Remote_SideTable", Item.Type.TVRemoteVarnet, new(0, 0.061f, 0), Fit.Side(0.16f), Rest.Lying(), Grab.Obj,
            tappable: false, minTap: 0.05f);

        // Local z -0.37 is world z 4.52, just behind the wall face at 4.5; the sofa's and desk's
        // hotspots work out to the same depth. Moving a piece therefore means adjusting this
        // offset. The sideways shift gives world x 0.9 to 1.4, which meets the sofa's hotspot at
        // 0.9 without overlapping it.
        RingHotspot(side, "SideTable_Zoom", new(0.5f, 1.2f, 0.02f), new(-0.15f, 0.45f, -0.37f), table, SofaWall).ZoomsTo(view);
        var panel = side.Lock(view, "SideTable_Lock", new(0.4f, 0.12f, 0.02f), new(0, 0.42f, 0.25f), lockView, closed)
            .Add(new SideTableSOfaPanel { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = remote });
        // Closed front and open drawer are two objects standing in for one, so both switches
        // belong together.
        panel.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true);
        buttons.Taps.BindRow(panel.OnContinuosInputButton);
    }

    /// <summary>The sofa with the five cushions of the desk clue.</summary>
    private static void Sofa(Area room)
    {
        var sofa = room.Piece("Sofa", new(-0.2f, 0, 4.05f), FacingNorth);
        var colour = Rgba.Hex(0x6F7F99);
        var seat = sofa.Box("Sofa", new(1.8f, 0.42f, 0.8f), new(0, 0.21f, 0), colour);
        var onSeat = sofa.On(seat);
        onSeat.Box("Sofa_Back", new(1.8f, 0.5f, 0.18f), new(0, 0.46f, -0.31f), colour);
        // At 0.975 with a width of 0.15, the arm starts at 0.9, flush with the end of the seat,
        // and its y of 0.08 brings its foot down to the floor.
        onSeat.Box("Sofa_ArmLeft", new(0.15f, 0.58f, 0.8f), new(-0.975f, 0.08f, 0), colour);
        onSeat.Box("Sofa_ArmRight", new(0.15f, 0.58f, 0.8f), new(0.975f, 0.08f, 0), colour);
        for (var k = 0; k < 5; k++)
        {
            // Centres run from -0.68 to 0.72 in steps of 0.35, leaving gaps of 0.05. Names count
            // from 1 but pictures from 0, so Cushion_1 shows P.Cushions[0], the leftmost.
            onSeat.Box($"Cushion_{k + 1}", new(0.3f, 0.3f, 0.08f), new(-0.68f + 0.35f * k, 0.39f, -0.17f), Rgba.White, P.Cushions[k]);
        }
        var view = sofa.CloseUp("ZC_Sofa", eye: new(0, 1.3f, 2.65f), look: new(0, 0.6f, -0.15f), Shield.BeforeCamera);
        RingHotspot(sofa, "Sofa_Zoom", new(2.35f, 1.05f, 0.02f), new(0.075f, 0.325f, -0.47f), seat, SofaWall).ZoomsTo(view);
    }

    /// <summary>The desk right of the sofa, its drawer with five shape tiles (set like the cushions), the bit inside.</summary>
    private static void Desk(Area room)
    {
        var desk = room.Piece("Desk", new(-1.9f, 0, 4.2f), FacingNorth);
        var view = desk.CloseUp("ZC_Desk", eye: new(0, 1.25f, 1.5f), look: new(0, 0.5f, 0), Shield.Behind(new(0, 0.5f, -0.28f), Out));
        var lockView = desk.CloseUp("ZC_DeskLock", eye: new(0, 0.6f, 1.0f), look: new(0, 0.58f, 0.26f), Shield.Behind(new(0, 0.58f, -0.28f), Out));

        var body = desk.Box("Desk", new(0.9f, 0.72f, 0.5f), new(0, 0.36f, 0), Rgba.Hex(0xA0703C));
        desk.On(body).Rod("Desk_Lamp", 0.12f, 0.35f, new(0.3f, 0.54f, -0.1f), Rgba.Hex(0x3D4A5C));
        desk.On(body).Solid("Desk_LampShade", Shape.Cone, new(0.22f, 0.14f, 0.22f), new(0.3f, 0.76f, -0.1f), Rgba.Hex(0xE9DDBF));
        var closed = desk.Box("Desk_DrawerClosed", new(0.6f, 0.14f, 0.02f), new(0, 0.58f, 0.26f), Rgba.Hex(0x8A5E32));
        var cells = desk.On(desk.On(closed).Group("Desk_Cells"));
        var row = TileRow(cells, lockView, "Desk_Cell", Numbered(5), Spaced(5, -0.16f, 0.08f), 0, 0.015f, new(0.07f, 0.07f), _ => P.DeskMarks[0]);
        // Starts at z 0.25, flush with the desk's front, and stays hidden until the lock clears.
        var open = desk.Box("Desk_DrawerOpen", new(0.6f, 0.14f, 0.4f), new(0, 0.58f, 0.45f), Rgba.Hex(0x8A5E32)).Hidden();
        var inside = desk.On(open);
        inside.Plane("Desk_DrawerInside", 0.56f, 0.36f, new(0, 0.071f, 0), Dark);
        var bit = inside.Pickup("Bit_Desk", Item.Type.BitQuessa, new(0, 0.071f, 0.03f), Fit.Side(0.06f), Rest.Standing(), Grab.Obj, tappable: false,
            minTap: 0.05f);

        RingHotspot(desk, "Desk_Zoom", new(1.05f, 1.3f, 0.02f), new(0.125f, 0.5f, -0.32f), body, SofaWall).ZoomsTo(view);
        // The lock's tap box is seen by the desk view and leads to lockView, where the tiles have
        // their own tap boxes.
        var panel = desk.Lock(view, "Desk_Lock", new(0.6f, 0.14f, 0.02f), new(0, 0.58f, 0.29f), lockView, closed).Add(new DeskQuessaPanel
        {
            buttons = row.Faces, markSources = P.DeskMarks, item = bit, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox,
        });
        panel.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true);
        row.Taps.BindRow(panel.OnClickButton);
    }

    /// <summary>
    /// The floor hatch in front of the sofa: a screwed plate over the marble groove, seen straight
    /// down (its frame unturned: the marbles run to +x, the screen's right in both its views).
    /// </summary>
    private static void FloorHatch(Area room)
    {
        var hatch = room.Piece("FloorHatch", new(-0.2f, 0, 2.7f));
        var view = hatch.CloseUp("ZC_FloorHatch", eye: new(0, 1.2f, 0), look: new(0, 0, 0), Shield.Behind(new(0, 0, 0), Up));
        // The sideways shift of -0.025 roughly centres the groove and the arrow together, which
        // span x -0.273 to 0.22.
        var underView = hatch.CloseUp("ZC_UnderFloor", eye: new(-0.025f, 0.9f, 0), look: new(-0.025f, 0, 0), Shield.BeforeCamera);

        var plate = hatch.Box("FloorHatch_Plate", new(0.6f, 0.02f, 0.6f), new(0, 0.01f, 0), Steel);
        var screw = 0;
        foreach (var dx in new[] { -0.25f, 0.25f })
        {
            foreach (var dz in new[] { -0.25f, 0.25f })
            {
                // Numbers follow the loops: 0 and 1 at x -0.25, 2 and 3 at 0.25, each pair from -z
                // to +z.
                hatch.On(plate).Rod($"FloorHatch_Screw{screw++}", 0.03f, 0.005f, new(dx, 0.0125f, dz), Rgba.Hex(0x5F666E));
            }
        }
        // Lies below the plate's top and is 0.05 smaller, so the plate covers it.
        var open = hatch.Plane("FloorHatch_Open", 0.55f, 0.55f, new(0, 0.003f, 0), Dark).Hidden();
        // Spans x 0.4 to 1.0, clear of the opening, which ends at 0.275.
        var aside = hatch.Box("FloorHatch_PlateAside", new(0.6f, 0.02f, 0.6f), new(0.7f, 0.01f, 0.05f), Steel).Hidden();
        var groove = hatch.On(open);
        groove.Box("FloorHatch_Groove", new(0.44f, 0.015f, 0.06f), new(0, 0.0075f, 0), P.DarkWood);
        // The order is what the player reads, beginning at the arrow's end; the colours are those
        // of the side table's buttons.
        Rgba[] marbles = { P.Yellow, P.Red, P.Blue, P.Yellow, P.Blue, P.Red };
        for (var k = 0; k < marbles.Length; k++)
        {
            groove.Ball($"FloorHatch_Marble{k}", 0.05f, new(-0.18f + 0.07f * k, 0.027f, 0), marbles[k]);
        }
        groove.Plane("FloorHatch_Arrow", 0.05f, 0.03f, new(-0.248f, 0.003f, 0), Rgba.White, P.Arrow);
        var under = RingHotspot(groove, "UnderFloor_Zoom", new(0.55f, 0.01f, 0.55f), new(0, -0.023f, 0), open, SofaWall);
        under.ZoomsTo(underView);

        var zoom = RingHotspot(hatch, "FloorHatch_Zoom", new(0.7f, 0.02f, 0.7f), new(0, -0.02f, 0), plate, SofaWall);
        zoom.ZoomsTo(view);
        // Reaches from 0.02, the plate's top, to 0.05, so it encloses the screw heads, which end
        // at 0.025.
        var spot = hatch.Spot(view, "FloorHatch_Spot", new(0.6f, 0.03f, 0.6f), new(0, 0.035f, 0), plate);
        var panel = spot.Add(new FloorCoverPanel { onTV = GimmickSounds.OnTV, tape = plate, ScrewCollision = zoom, hint = room.Context.Hint });
        // Shows the opening, the plate lying aside and the second zoom. The plate itself is not
        // switched here; the panel holds it as tape.
        panel.ClearedAction.Add(open.SetActive, true).Add(aside.SetActive, true).Add(under.SetActive, true);
        spot.OnTap(panel.OnClick);
    }
}
