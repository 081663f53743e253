using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.InsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The bedroom behind the living room's west door: closet with its shirts, the tied bag, the bed
/// with the air ticket, the star frames above it, the sideboard with the jellyfish tank. Each piece
/// is placed by the one line that opens its builder; everything else of it is in its own frame.
/// </summary>
public static class Bedroom
{
    /// <summary>The closet's buttons, value order.</summary>
    public static readonly string[] ClosetButtons = { "Red", "Blue", "Green" };

    /// <summary>Where the jellyfish rest, in the anchor's space (medium, large, small).</summary>
    public static readonly Vector3[] JellyfishRest =
    {
        new(-44.86f, 2.22f, -31.32f), new(-44.862f, 2.24f, -29.17801f), new(-44.42f, 2.19f, -27.36f),
    };

    /// <summary>
    /// Matches JellyfishRest by index and is in the anchor's units, so the 0.08 scale turns 1.25
    /// into 0.1 m.
    /// </summary>
    private static readonly float[] JellyfishSize = { 0.875f, 1.25f, 0.56f };

    private static readonly Rgba Lilac = Rgba.Hex(0xC9B6E4), Closet = Rgba.Hex(0xF5F0E6), ClosetDoor = Rgba.Hex(0xEDE6D6),
        BagBrown = Rgba.Hex(0x8B5A2B), BedWood = Rgba.Hex(0x8B6B4A), Duvet = Rgba.Hex(0xAFC8E6), SideboardWood = Rgba.Hex(0xA0703C),
        Drawer = Rgba.Hex(0x8A5E32), Dark = Rgba.Hex(0x2A2A2A), DrawerInside = Rgba.Hex(0x3A2414);

    public static void Build(Area area)
    {
        var view = Shell(area);
        ClosetPiece(area, view);
        Bag(area, view);
        Bed(area, view);
        StarFrames(area);
        Sideboard(area, view);
    }

    /// <summary>Lilac walls open to the south, the lights, and the view the bedroom door leads into.</summary>
    private static Camera Shell(Area area)
    {
        var shell = area.Piece("Shell");
        // A little further back than the room's edge, so the tank on the sideboard is in the picture.
        var view = shell.CloseUp("ZC_Bedroom", eye: new(0, 1.6f, 3.4f), look: new(0, 1.0f, -2.0f));
        area.Links.Into("BedroomDoor_Doorway", view);

        shell.Indoors(new(4, 2.7f, 4), floor: Rgba.Hex(0xB89B7A), walls: Lilac, ceiling: Rgba.Hex(0xB9B2C4));
        shell.PointLight("Light", new(0, 1.9f, 1.2f), 8f, 1.1f);
        shell.PointLight("FillLight", new(0.3f, 1.3f, 2.4f), 6f, 0.6f);
        return view;
    }

    /// <summary>The closet, hollow so the shirts hang inside it behind the doors, with three colour buttons on the doors.</summary>
    private static void ClosetPiece(Area area, Camera view)
    {
        var closet = area.Piece("Closet", new(-1.0f, 0, -1.72f));
        var zoom = closet.CloseUp("ZC_Closet", eye: new(0, 1.2f, 2.12f), look: new(0, 1.1f, 0.28f));
        var lockView = closet.CloseUp("ZC_ClosetLock", eye: new(0, 1.11f, 0.84f), look: new(0, 1.1f, 0.3f));
        var shirtsView = closet.CloseUp("ZC_ClosetShirts", eye: new(0, 1.4f, 1.42f), look: new(0, 1.4f, 0.22f));

        var body = closet.On(closet.Group("Closet", new(0, 1.0f, 0)));
        body.Box("Back", new(0.9f, 2.0f, 0.02f), new(0, 0, -0.265f), Closet);
        body.Box("Left", new(0.02f, 2.0f, 0.55f), new(-0.44f, 0, 0), Closet);
        body.Box("Right", new(0.02f, 2.0f, 0.55f), new(0.44f, 0, 0), Closet);
        body.Box("Top", new(0.9f, 0.02f, 0.55f), new(0, 0.99f, 0), Closet);
        body.Box("Bottom", new(0.9f, 0.02f, 0.55f), new(0, -0.99f, 0), Closet);

        var doors = closet.Box("Closet_DoorsClosed", new(0.88f, 1.96f, 0.02f), new(0, 1.0f, 0.285f), ClosetDoor);
        var onDoors = closet.On(doors);
        onDoors.Box("Gap", new(0.006f, 1.96f, 0.004f), new(0, 0, 0.011f), Rgba.Hex(0xB8AE98));
        onDoors.Box("HandleL", new(0.015f, 0.16f, 0.02f), new(-0.05f, -0.1f, 0.02f), Grey);
        onDoors.Box("HandleR", new(0.015f, 0.16f, 0.02f), new(0.05f, -0.1f, 0.02f), Grey);
        Rgba[] colours = { Red, Blue, Green };
        var taps = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var x = -0.1f + 0.1f * k;
            var button = onDoors.Rod($"Closet_{ClosetButtons[k]}", 0.06f, 0.01f, new(x, 0.1f, 0.015f), colours[k], Axis.Z);
            taps[k] = closet.Target(lockView, $"Closet_{ClosetButtons[k]}Tap", new(0.07f, 0.07f, 0.02f), new(x, 1.1f, 0.32f), button);
        }
        var opened = closet.Group("Closet_DoorsOpen").Hidden();
        var open = closet.On(opened);
        open.Box("Left", new(0.02f, 1.96f, 0.44f), new(-0.44f, 1.0f, 0.51f), ClosetDoor);
        open.Box("Right", new(0.02f, 1.96f, 0.44f), new(0.44f, 1.0f, 0.51f), ClosetDoor);

        var interior = closet.Group("Closet_Interior").Hidden();
        var inside = closet.On(interior);
        inside.Quad("Dark", 0.86f, 1.9f, new(0, 1.0f, -0.25f), 0, Dark);
        inside.Rod("Rail", 0.02f, 0.86f, new(0, 1.66f, 0.22f), Grey, Axis.X);
        Rgba[] shirtColours = { Yellow, Black, White, Yellow, White, Black };
        for (var k = 0; k < 6; k++)
        {
            var x = -0.3f + 0.12f * k;
            inside.Box($"Hanger{k}", new(0.09f, 0.012f, 0.012f), new(x, 1.61f, 0.22f), Grey);
            inside.Box($"Shirt{k}", new(0.11f, 0.4f, 0.03f), new(x, 1.4f, 0.22f), shirtColours[k]);
        }

        closet.Zoom(view, "Closet_Zoom", new(0.9f, 2.0f, 0.02f), new(0, 1.0f, 0.31f), zoom, doors);
        var lockObject = closet.Lock(zoom, "Closet_Lock", new(0.88f, 1.96f, 0.02f), new(0, 1.0f, 0.31f), lockView, doors);
        // Over the shirts only: it takes taps once the doors stand open, when the lock takes none.
        var shirts = closet.Zoom(zoom, "ClosetShirts_Zoom", new(0.76f, 0.46f, 0.02f), new(0, 1.4f, 0.32f), shirtsView, interior);
        var panel = lockObject.Add(new ClosetQuessaPanel
        {
            pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = shirts, hint = area.Context.Hint,
        });
        panel.ClearedAction.Add(doors.SetActive, false).Add(opened.SetActive, true).Add(interior.SetActive, true);
        taps.BindRow(panel.OnContinuosInputButton);
    }

    /// <summary>The bag on the floor in front of the closet, tied with a cord; the iPad lies inside.</summary>
    private static void Bag(Area area, Camera view)
    {
        var bag = area.Piece("Bag", new(-0.95f, 0, -0.85f));
        var zoom = bag.CloseUp("ZC_Bag", eye: new(0, 1.0f, 0.95f), look: new(0, 0.2f, 0));

        var closed = bag.Box("Bag_Closed", new(0.45f, 0.3f, 0.25f), new(0, 0.15f, 0), BagBrown);
        var cord = Rgba.Hex(0xE8D9B5);
        bag.On(closed).Box("Cord", new(0.014f, 0.302f, 0.252f), Vector3.Zero, cord);
        bag.On(closed).Rod("Knot", 0.05f, 0.05f, new(0, 0.17f, 0), cord);

        var opened = bag.Box("Bag_Open", new(0.45f, 0.22f, 0.25f), new(0, 0.11f, 0), BagBrown).Hidden();
        var open = bag.On(opened);
        open.Plane("Inside", 0.41f, 0.21f, new(0, 0.111f, 0), DrawerInside);
        open.Box("FlapFront", new(0.45f, 0.01f, 0.14f), new(0, 0.08f, 0.17f), BagBrown, turn: new(-55, 0, 0));
        open.Box("FlapBack", new(0.45f, 0.01f, 0.14f), new(0, 0.08f, -0.17f), BagBrown, turn: new(55, 0, 0));
        var ipad = open.Pickup("iPad_Bag", Item.Type.iPadQuessa, new(0, 0.112f, 0), Fit.Into(new(0.16f, 0.1f, 0.22f)), Rest.Lying(), Grab.Obj);

        bag.Zoom(view, "Bag_Zoom", new(0.47f, 0.36f, 0.27f), new(0, 0.17f, 0), zoom, closed);
        // The scissors cut the cord: the bag falls open and the iPad in it can be taken.
        var spot = bag.Spot(zoom, "Bag_Spot", new(0.14f, 0.1f, 0.14f), new(0, 0.33f, 0), closed);
        spot.OnTap(spot.Add(new BagPanel { onTV = GimmickSounds.OnTV, bagOpened = opened, bagClosed = closed, item = ipad }).OnClick);
    }

    /// <summary>The bed, with the air ticket lying on it.</summary>
    private static void Bed(Area area, Camera view)
    {
        var bed = area.Piece("Bed", new(0.25f, 0, -1.0f));
        // Back and up far enough to hold both the star frames and the ticket clear of the back button.
        var zoom = bed.CloseUp("ZC_Bed", eye: new(0, 2.1f, 2.2f), look: new(0, 0.61f, -0.2f));
        // Centred a little below the ticket, so its memo box sits above the back button.
        var ticketView = bed.CloseUp("ZC_Ticket", eye: new(0.2f, 0.85f, 0.65f), look: new(0.2f, 0.552f, 0.65f));

        var frame = bed.Box("Bed", new(1.4f, 0.4f, 2.0f), new(0, 0.2f, 0), BedWood);
        bed.On(frame).Box("Duvet", new(1.36f, 0.15f, 1.9f), new(0, 0.275f, 0.05f), Duvet);
        bed.On(frame).Box("Pillow", new(0.6f, 0.12f, 0.35f), new(0, 0.4f, -0.75f), White);
        bed.On(frame).Box("Headboard", new(1.4f, 0.9f, 0.05f), new(0, 0.25f, -0.975f), BedWood);

        var ticket = bed.Plane("Ticket", 0.1f, 0.22f, new(0.2f, 0.552f, 0.6f), White, InsidePictures.Ticket);
        var scribble = bed.Plane("Ticket_Scribble", 0.09f, 0.075f, new(0.2f, 0.554f, 0.6575f), White, TicketScribble);
        var memo = bed.Plane("Ticket_Memo", 0.09f, 0.075f, new(0.2f, 0.555f, 0.6575f), White, TicketMemo).Hidden();

        bed.Zoom(view, "Bed_Zoom", new(1.4f, 0.6f, 2.0f), new(0, 0.3f, 0), zoom, frame);
        bed.Zoom(zoom, "Ticket_Zoom", new(0.16f, 0.04f, 0.28f), new(0.2f, 0.56f, 0.6f), ticketView, ticket);
        // The eraser rubs the scribble off the memo box.
        var spot = bed.Spot(ticketView, "Ticket_Spot", new(0.1f, 0.02f, 0.22f), new(0.2f, 0.56f, 0.6f), ticket);
        var eraser = spot.Add(new AirTicketPanel { onTV = GimmickSounds.OnTV, airTicketHint = memo, airTicketHintPencil = scribble, hint = area.Context.Hint });
        spot.OnTap(eraser.OnClick);
    }

    /// <summary>The five star frames on the wall above the bed.</summary>
    private static void StarFrames(Area area)
    {
        var wall = area.Piece("StarFrames", new(0.25f, 0, -2.0f));
        for (var k = 0; k < 5; k++)
        {
            wall.Quad($"Stars_{k + 1}", 0.22f, 0.22f, new(-0.56f + 0.28f * k, 1.55f, 0.01f), 0, White, StarFrame(StarCounts[k]));
        }
    }

    /// <summary>The sideboard right of the bed: five star cells on its drawer, the jellyfish tank on top.</summary>
    private static void Sideboard(Area area, Camera view)
    {
        var side = area.Piece("Sideboard", new(1.3f, 0, -1.77f));
        var zoom = side.CloseUp("ZC_Sideboard", eye: new(0, 1.0f, 1.77f), look: new(0, 0.7f, 0));
        var lockView = side.CloseUp("ZC_SideboardLock", eye: new(0, 0.51f, 0.94f), look: new(0, 0.5f, 0.25f));
        var tankView = side.CloseUp("ZC_Tank", eye: new(0, 0.9f, 0.77f), look: new(0, 0.86f, -0.01f));

        side.Box("Sideboard", new(0.5f, 0.7f, 0.45f), new(0, 0.35f, 0), SideboardWood);
        var drawer = side.Box("Sideboard_DrawerClosed", new(0.44f, 0.14f, 0.02f), new(0, 0.5f, 0.235f), Drawer);
        var cells = side.On(side.On(drawer).Group("Sideboard_Cells"));
        var (faces, taps) = (new ShapeRenderer[5], new GameObject[5]);
        for (var k = 0; k < 5; k++)
        {
            var x = -0.16f + 0.08f * k;
            var cell = cells.Quad($"Sideboard_Cell{k}", 0.065f, 0.065f, new(x, 0, 0.015f), 0, White, SideboardMarks[0]);
            faces[k] = cell.GetComponent<ShapeRenderer>()!;
            taps[k] = side.Target(lockView, $"Sideboard_Cell{k}Tap", new(0.065f, 0.065f, 0.02f), new(x, 0.5f, 0.265f), cell);
        }
        var opened = side.Box("Sideboard_DrawerOpen", new(0.44f, 0.14f, 0.35f), new(0, 0.5f, 0.4f), Drawer).Hidden();
        var open = side.On(opened);
        open.Plane("Inside", 0.4f, 0.31f, new(0, 0.071f, 0), DrawerInside);
        var scissors = open.Pickup("ScissorsR_Sideboard", Item.Type.ScissorsRight, new(0, 0.072f, 0), Fit.Into(new(0.18f, 0.1f, 0.14f)), Rest.Lying(),
            Grab.Book);

        side.Zoom(view, "Sideboard_Zoom", new(0.5f, 1.02f, 0.02f), new(0, 0.51f, 0.25f), zoom, drawer);
        var lockObject = side.Lock(zoom, "Sideboard_Lock", new(0.44f, 0.14f, 0.02f), new(0, 0.5f, 0.26f), lockView, drawer);
        // The drawer front goes with its cells, so no press can reach them once it stands open.
        var panel = lockObject.Add(new SideTableBedPanel
        {
            buttons = faces, markSources = SideboardMarks, item = scissors, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox,
        });
        panel.ClearedAction.Add(drawer.SetActive, false).Add(opened.SetActive, true);
        taps.BindRow(panel.OnClickButton);

        Tank(side, zoom, tankView);
    }

    /// <summary>
    /// The tank on the sideboard, open at the front behind a faint glass so the jellyfish show; they
    /// hang under an anchor turned and scaled so their fixed places are their rest places inside it.
    /// </summary>
    private static void Tank(Piece side, Camera sideboardView, Camera tankView)
    {
        var tank = side.Group("Tank", new(0, 0.86f, -0.03f));
        var glass = side.On(tank);
        var water = Rgba.Hex(0xA8DCEB);
        glass.Quad("Back", 0.48f, 0.32f, new(0, 0, -0.135f), 0, water.Scaled(0.85f));
        glass.Box("Left", new(0.01f, 0.32f, 0.28f), new(-0.235f, 0, 0), water);
        glass.Box("Right", new(0.01f, 0.32f, 0.28f), new(0.235f, 0, 0), water);
        glass.Box("Sand", new(0.46f, 0.04f, 0.26f), new(0, -0.14f, 0), Rgba.Hex(0xE8D6A0));
        glass.Box("Rim", new(0.49f, 0.02f, 0.29f), new(0, 0.17f, 0), Rgba.Hex(0x3A3F46));
        glass.Quad("Glass", 0.48f, 0.32f, new(0, 0, 0.14f), 0, water.WithAlpha(60));
        side.Quad("Tank_Note", 0.12f, 0.07f, new(0, 0.74f, 0.115f), 0, White, TankNote);

        var anchor = side.On(side.Group("Jellyfish_Anchor", new(2.356f, 0.682f, -3.579f), turn: new(0, 90, 0), scale: 0.08f));
        var pink = Rgba.Hex(0xF6C6D8);
        var (jellyfish, bobs) = (new GameObject[3], new AnimationPlayer[3]);
        for (var i = 0; i < 3; i++)
        {
            var s = JellyfishSize[i];
            var jf = jellyfish[i] = anchor.Solid($"JF{i + 1}", Shape.Sphere, new(s, s * 0.8f, s), JellyfishRest[i], pink);
            for (var k = 0; k < 3; k++)
            {
                side.On(jf).Box($"Tentacle{k}", new(0.07f, s * 0.8f, 0.07f), new(0, -s * 0.7f, (k - 1) * s * 0.25f), pink.Scaled(0.9f));
            }
            bobs[i] = jf.Add(new AnimationPlayer { DefaultClip = Moves.Lift("Bob", JellyfishRest[i], new(0, 1.0f, 0), 0.8f) });
        }
        var dance = side.Group("Tank_Mover").Add(new JellyfishMove
        {
            bird1 = jellyfish[0], bird2 = jellyfish[1], bird3 = jellyfish[2], birdOne = bobs[0], birdTwo = bobs[1], birdThree = bobs[2],
        });
        dance.Bird1.Add(bobs[0].Play);
        dance.Bird2.Add(bobs[1].Play);
        dance.Bird3.Add(bobs[2].Play);

        // The jellyfish dance afresh each time the tank is zoomed (the push fires the setter's event
        // list) and each time its glass is tapped: the last dance stops and they start again from rest.
        var zoom = side.Target(sideboardView, "Tank_Zoom", new(0.48f, 0.32f, 0.02f), new(0, 0.86f, 0.13f), tank);
        var setter = zoom.Add(new ZoomCameraSetter { zoomCamera = tankView });
        zoom.OnTap(setter.OnClickObjPlayAnim);
        setter.ClearedAction.Add(dance.StopBird).Add(dance.OnClickBird);
        side.Target(tankView, "TankGlass_Hotspot", new(0.48f, 0.32f, 0.02f), new(0, 0.86f, 0.12f), tank).OnTap(dance.StopBird).OnTap(dance.OnClickBird);
    }
}
