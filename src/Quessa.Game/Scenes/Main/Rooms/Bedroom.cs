using Quessa.Game.Scenes.Common;
using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Scenes.Main.Rooms.Inside;
using static Quessa.Game.Scenes.Main.Rooms.InsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The bedroom behind the living room's west door: closet with its shirts, the tied bag, the bed
/// with the air ticket and the star frames, the sideboard with the jellyfish tank.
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

    private static readonly float[] JellyfishSize = { 0.875f, 1.25f, 0.56f };

    private static readonly Rgba Lilac = Rgba.Hex(0xC9B6E4), Closet = Rgba.Hex(0xF5F0E6), ClosetDoor = Rgba.Hex(0xEDE6D6),
        BagBrown = Rgba.Hex(0x8B5A2B), BedWood = Rgba.Hex(0x8B6B4A), Duvet = Rgba.Hex(0xAFC8E6), Sideboard = Rgba.Hex(0xA0703C),
        Drawer = Rgba.Hex(0x8A5E32), Dark = Rgba.Hex(0x2A2A2A);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var a = room.Root;
        a.BoxAt("Floor", new(4, 0.02f, 4), new(0, -0.01f, 0), Rgba.Hex(0xB89B7A));
        a.BoxAt("NorthWall", new(4, 2.7f, 0.1f), new(0, 1.35f, -2.05f), Lilac);
        a.BoxAt("WestWall", new(0.1f, 2.7f, 4), new(-2.05f, 1.35f, 0), Lilac);
        a.BoxAt("EastWall", new(0.1f, 2.7f, 4), new(2.05f, 1.35f, 0), Lilac);
        a.BoxAt("Ceiling", new(4, 0.02f, 4), new(0, 2.71f, 0), Rgba.Hex(0xB9B2C4));
        a.PointLight("Light", new(0, 1.9f, 1.2f), 8f, 1.1f);
        a.PointLight("FillLight", new(0.3f, 1.3f, 2.4f), 6f, 0.6f);

        // A little further back than the room's edge, so the tank on the sideboard is in the picture.
        var area = a.ZoomCamera("ZC_Bedroom", new(0, 1.6f, 3.4f), new(0, 1.0f, -2.0f));
        var closet = a.ZoomCamera("ZC_Closet", new(-1.0f, 1.2f, 0.4f), new(-1.0f, 1.1f, -1.44f));
        var closetLock = a.ZoomCamera("ZC_ClosetLock", new(-1.0f, 1.11f, -0.88f), new(-1.0f, 1.1f, -1.42f));
        var shirts = a.ZoomCamera("ZC_ClosetShirts", new(-1.0f, 1.4f, -0.3f), new(-1.0f, 1.4f, -1.5f));
        var bag = a.ZoomCamera("ZC_Bag", new(-0.95f, 1.0f, 0.1f), new(-0.95f, 0.2f, -0.85f));
        // Back and up far enough to hold both the star frames and the ticket clear of the back button.
        var bed = a.ZoomCamera("ZC_Bed", new(0.25f, 2.1f, 1.2f), new(0.25f, 0.61f, -1.2f));
        // Centred a little below the ticket, so its memo box sits above the back button.
        var ticket = a.ZoomCamera("ZC_Ticket", new(0.45f, 0.85f, -0.35f), new(0.45f, 0.552f, -0.35f));
        var sideboard = a.ZoomCamera("ZC_Sideboard", new(1.3f, 1.0f, 0), new(1.3f, 0.7f, -1.77f));
        var sideboardLock = a.ZoomCamera("ZC_SideboardLock", new(1.3f, 0.51f, -0.83f), new(1.3f, 0.5f, -1.52f));
        var tank = a.ZoomCamera("ZC_Tank", new(1.3f, 0.9f, -1.0f), new(1.3f, 0.86f, -1.78f));

        BuildCloset(a, area, closet, closetLock, shirts);
        BuildBag(a, area, bag);
        BuildBed(a, area, bed, ticket);
        BuildSideboard(a, area, sideboard, sideboardLock, tank);

        ctx.Links.Into("BedroomDoor_Doorway", area);
    }

    private static void BuildCloset(GameObject a, Camera area, Camera closet, Camera closetLock, Camera shirts)
    {
        // Hollow, so the shirts hang inside it behind the doors.
        var body = a.Child("Closet").At(-1.0f, 1.0f, -1.72f);
        body.BoxAt("Back", new(0.9f, 2.0f, 0.02f), new(0, 0, -0.265f), Closet);
        body.BoxAt("Left", new(0.02f, 2.0f, 0.55f), new(-0.44f, 0, 0), Closet);
        body.BoxAt("Right", new(0.02f, 2.0f, 0.55f), new(0.44f, 0, 0), Closet);
        body.BoxAt("Top", new(0.9f, 0.02f, 0.55f), new(0, 0.99f, 0), Closet);
        body.BoxAt("Bottom", new(0.9f, 0.02f, 0.55f), new(0, -0.99f, 0), Closet);

        var doors = a.BoxAt("Closet_DoorsClosed", new(0.88f, 1.96f, 0.02f), new(-1.0f, 1.0f, -1.435f), ClosetDoor);
        doors.BoxAt("Gap", new(0.006f, 1.96f, 0.004f), new(0, 0, 0.011f), Rgba.Hex(0xB8AE98));
        doors.BoxAt("HandleL", new(0.015f, 0.16f, 0.02f), new(-0.05f, -0.1f, 0.02f), Grey);
        doors.BoxAt("HandleR", new(0.015f, 0.16f, 0.02f), new(0.05f, -0.1f, 0.02f), Grey);
        Rgba[] colours = { Red, Blue, Green };
        for (var k = 0; k < 3; k++)
        {
            var x = -1.1f + 0.1f * k;
            doors.Rod($"Closet_{ClosetButtons[k]}", 0.06f, 0.01f, new(x + 1.0f, 0.1f, 0.015f), colours[k], Axis.Z);
            closetLock.Target(a, $"Closet_{ClosetButtons[k]}Tap", new(0.07f, 0.07f, 0.02f), new(x, 1.1f, -1.4f));
        }
        var open = a.Child("Closet_DoorsOpen").Hidden();
        open.BoxAt("Left", new(0.02f, 1.96f, 0.44f), new(-1.44f, 1.0f, -1.21f), ClosetDoor);
        open.BoxAt("Right", new(0.02f, 1.96f, 0.44f), new(-0.56f, 1.0f, -1.21f), ClosetDoor);

        var inside = a.Child("Closet_Interior").Hidden();
        inside.QuadAt("Dark", 0.86f, 1.9f, new(-1.0f, 1.0f, -1.97f), 0, Dark);
        inside.Rod("Rail", 0.02f, 0.86f, new(-1.0f, 1.66f, -1.5f), Grey, Axis.X);
        Rgba[] shirtColours = { Yellow, Black, White, Yellow, White, Black };
        for (var k = 0; k < 6; k++)
        {
            var x = -1.3f + 0.12f * k;
            inside.BoxAt($"Hanger{k}", new(0.09f, 0.012f, 0.012f), new(x, 1.61f, -1.5f), Grey);
            inside.BoxAt($"Shirt{k}", new(0.11f, 0.4f, 0.03f), new(x, 1.4f, -1.5f), shirtColours[k]);
        }

        area.ZoomTarget(a, "Closet_Zoom", new(0.9f, 2.0f, 0.02f), new(-1.0f, 1.0f, -1.41f), closet);
        closet.ZoomTarget(a, "Closet_Lock", new(0.88f, 1.96f, 0.02f), new(-1.0f, 1.0f, -1.41f), closetLock).Sound();
        // Over the shirts only, so the buttons below them still reach the lock.
        closet.ZoomTarget(a, "ClosetShirts_Zoom", new(0.76f, 0.46f, 0.02f), new(-1.0f, 1.4f, -1.40f), shirts);
    }

    private static void BuildBag(GameObject a, Camera area, Camera bag)
    {
        var closed = a.BoxAt("Bag_Closed", new(0.45f, 0.3f, 0.25f), new(-0.95f, 0.15f, -0.85f), BagBrown);
        var cord = Rgba.Hex(0xE8D9B5);
        closed.BoxAt("Cord", new(0.014f, 0.302f, 0.252f), Vector3.Zero, cord);
        closed.Rod("Knot", 0.05f, 0.05f, new(0, 0.17f, 0), cord);

        var open = a.BoxAt("Bag_Open", new(0.45f, 0.22f, 0.25f), new(-0.95f, 0.11f, -0.85f), BagBrown).Hidden();
        open.PlaneAt("Inside", 0.41f, 0.21f, new(0, 0.111f, 0), Rgba.Hex(0x3A2414));
        open.BoxAt("FlapFront", new(0.45f, 0.01f, 0.14f), new(0, 0.08f, 0.17f), BagBrown).Turned(-55, 0, 0);
        open.BoxAt("FlapBack", new(0.45f, 0.01f, 0.14f), new(0, 0.08f, -0.17f), BagBrown).Turned(55, 0, 0);
        open.PickupItem("iPad_Bag", Item.Type.iPadQuessa, new(0, 0.112f, 0), new(0.16f, 0.1f, 0.22f), Grab.Obj, lying: true, tappable: false);

        area.ZoomTarget(a, "Bag_Zoom", new(0.47f, 0.36f, 0.27f), new(-0.95f, 0.17f, -0.85f), bag);
        bag.Target(a, "Bag_Spot", new(0.14f, 0.1f, 0.14f), new(-0.95f, 0.33f, -0.85f)).Sound();
    }

    private static void BuildBed(GameObject a, Camera area, Camera bed, Camera ticket)
    {
        var frame = a.BoxAt("Bed", new(1.4f, 0.4f, 2.0f), new(0.25f, 0.2f, -1.0f), BedWood);
        frame.BoxAt("Duvet", new(1.36f, 0.15f, 1.9f), new(0, 0.275f, 0.05f), Duvet);
        frame.BoxAt("Pillow", new(0.6f, 0.12f, 0.35f), new(0, 0.4f, -0.75f), White);
        frame.BoxAt("Headboard", new(1.4f, 0.9f, 0.05f), new(0, 0.25f, -0.975f), BedWood);

        a.PlaneAt("Ticket", 0.1f, 0.22f, new(0.45f, 0.552f, -0.4f), White, InsidePictures.Ticket);
        a.PlaneAt("Ticket_Scribble", 0.09f, 0.075f, new(0.45f, 0.554f, -0.3425f), White, TicketScribble);
        a.PlaneAt("Ticket_Memo", 0.09f, 0.075f, new(0.45f, 0.555f, -0.3425f), White, TicketMemo).Hidden();

        for (var k = 0; k < 5; k++)
        {
            var x = -0.31f + 0.28f * k;
            a.QuadAt($"Stars_{k + 1}", 0.22f, 0.22f, new(x, 1.55f, -1.99f), 0, White, StarFrame(StarCounts[k]));
        }

        area.ZoomTarget(a, "Bed_Zoom", new(1.4f, 0.6f, 2.0f), new(0.25f, 0.3f, -1.0f), bed);
        bed.ZoomTarget(a, "Ticket_Zoom", new(0.16f, 0.04f, 0.28f), new(0.45f, 0.56f, -0.4f), ticket);
        ticket.Target(a, "Ticket_Spot", new(0.1f, 0.02f, 0.22f), new(0.45f, 0.56f, -0.4f)).Sound();
    }

    private static void BuildSideboard(GameObject a, Camera area, Camera sideboard, Camera sideboardLock, Camera tank)
    {
        a.BoxAt("Sideboard", new(0.5f, 0.7f, 0.45f), new(1.3f, 0.35f, -1.77f), Sideboard);
        var drawer = a.BoxAt("Sideboard_DrawerClosed", new(0.44f, 0.14f, 0.02f), new(1.3f, 0.5f, -1.535f), Drawer);
        var cells = drawer.Child("Sideboard_Cells");
        for (var k = 0; k < 5; k++)
        {
            var x = 1.14f + 0.08f * k;
            cells.QuadAt($"Sideboard_Cell{k}", 0.065f, 0.065f, new(x - 1.3f, 0, 0.015f), 0, White, SideboardMarks[0]);
            sideboardLock.Target(a, $"Sideboard_Cell{k}Tap", new(0.065f, 0.065f, 0.02f), new(x, 0.5f, -1.505f));
        }
        var open = a.BoxAt("Sideboard_DrawerOpen", new(0.44f, 0.14f, 0.35f), new(1.3f, 0.5f, -1.37f), Drawer).Hidden();
        open.PlaneAt("Inside", 0.4f, 0.31f, new(0, 0.071f, 0), Rgba.Hex(0x3A2414));
        open.PickupItem("ScissorsR_Sideboard", Item.Type.ScissorsRight, new(0, 0.072f, 0), new(0.18f, 0.1f, 0.14f), Grab.Book, lying: true, tappable: false);

        // The tank is open at the front behind a faint glass, so the jellyfish show.
        var t = a.Child("Tank").At(1.3f, 0.86f, -1.8f);
        var water = Rgba.Hex(0xA8DCEB);
        t.QuadAt("Back", 0.48f, 0.32f, new(0, 0, -0.135f), 0, water.Scaled(0.85f));
        t.BoxAt("Left", new(0.01f, 0.32f, 0.28f), new(-0.235f, 0, 0), water);
        t.BoxAt("Right", new(0.01f, 0.32f, 0.28f), new(0.235f, 0, 0), water);
        t.BoxAt("Sand", new(0.46f, 0.04f, 0.26f), new(0, -0.14f, 0), Rgba.Hex(0xE8D6A0));
        t.BoxAt("Rim", new(0.49f, 0.02f, 0.29f), new(0, 0.17f, 0), Rgba.Hex(0x3A3F46));
        t.QuadAt("Glass", 0.48f, 0.32f, new(0, 0, 0.14f), 0, water.WithAlpha(60));
        a.QuadAt("Tank_Note", 0.12f, 0.07f, new(1.3f, 0.74f, -1.655f), 0, White, TankNote);

        var anchor = a.Child("Jellyfish_Anchor").At(3.656f, 0.682f, -5.349f).Turned(0, 90, 0);
        anchor.Transform.LocalScale = new Vector3(0.08f);
        var pink = Rgba.Hex(0xF6C6D8);
        for (var i = 0; i < 3; i++)
        {
            var s = JellyfishSize[i];
            var jf = anchor.Solid($"JF{i + 1}", Shape.Sphere, new(s, s * 0.8f, s), JellyfishRest[i], pink);
            for (var k = 0; k < 3; k++)
            {
                jf.BoxAt($"Tentacle{k}", new(0.07f, s * 0.8f, 0.07f), new(0, -s * 0.7f, (k - 1) * s * 0.25f), pink.Scaled(0.9f));
            }
            jf.Add(new AnimationPlayer { DefaultClip = InsideKit.Lift("Bob", JellyfishRest[i], new(0, 1.0f, 0), 0.8f) });
        }
        a.Child("Tank_Mover");

        area.ZoomTarget(a, "Sideboard_Zoom", new(0.5f, 1.02f, 0.02f), new(1.3f, 0.51f, -1.52f), sideboard);
        sideboard.ZoomTarget(a, "Sideboard_Lock", new(0.44f, 0.14f, 0.02f), new(1.3f, 0.5f, -1.51f), sideboardLock).Sound();
        // The jellyfish dance each time the tank is zoomed: the push fires the setter's event list.
        var tankZoom = sideboard.Target(a, "Tank_Zoom", new(0.48f, 0.32f, 0.02f), new(1.3f, 0.86f, -1.64f));
        var setter = tankZoom.Add(new ZoomCameraSetter { zoomCamera = tank });
        tankZoom.OnTap(setter.OnClickObjPlayAnim);
        tank.Target(a, "TankGlass_Hotspot", new(0.48f, 0.32f, 0.02f), new(1.3f, 0.86f, -1.65f));
    }
}
