using Quessa.Game.Scenes.Common;
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.Outside.OutsideKit;
using static Quessa.Game.Scenes.Main.Rooms.OutsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The cottage shed: map, painting over the store-room hatch and the pickaxe rack on the back wall;
/// the suitcase, the workbench with its small box and the metal case on the floor.
/// </summary>
public static class Cottage
{
    private static readonly Rgba Plank = Rgba.Hex(0xB08A5A), DarkWood = Rgba.Hex(0x6B4A2A), Hole = Rgba.Hex(0x1A1410),
        Brass = Rgba.Hex(0xC9A227), Steel = Rgba.Hex(0xC9CED6);

    /// <summary>Where the painting slides once both pieces are in: 0.7 m to the right.</summary>
    public static readonly Vector3 PaintingAside = new(0.45f, 1.5f, -1.45f);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var area = room.Root;
        var view = area.ZoomCamera("ZC_Cottage", new(0, 1.6f, 2.6f), new(0, 1.0f, -1.5f));
        var map = area.ZoomCamera("ZC_Map", new(-1.0f, 1.75f, -0.5f), new(-1.0f, 1.75f, -1.49f));
        var painting = area.ZoomCamera("ZC_Painting", new(-0.25f, 1.5f, -0.15f), new(-0.25f, 1.5f, -1.45f));
        var hatch = area.ZoomCamera("ZC_StoreHatch", new(-0.25f, 1.5f, -0.55f), new(-0.25f, 1.5f, -1.48f));
        var keyhole = area.ZoomCamera("ZC_Keyhole", new(-0.05f, 1.5f, -1.2f), new(-0.05f, 1.5f, -1.472f));
        var suitcase = area.ZoomCamera("ZC_Suitcase", new(-0.95f, 0.8f, 0.05f), new(-0.95f, 0.3f, -1.1f));
        var suitcaseLock = area.ZoomCamera("ZC_SuitcaseLock", new(-0.95f, 0.46f, -0.45f), new(-0.95f, 0.45f, -1.1f));
        var bench = area.ZoomCamera("ZC_Workbench", new(0.0f, 1.3f, 0.0f), new(0.0f, 0.85f, -1.22f));
        var boxLock = area.ZoomCamera("ZC_SmallBoxCottageLock", new(0.0f, 0.83f, -0.57f), new(0.0f, 0.82f, -1.12f));
        var caseView = area.ZoomCamera("ZC_Case", new(0.9f, 0.6f, 0.0f), new(0.9f, 0.2f, -1.1f));
        var caseLock = area.ZoomCamera("ZC_CaseLock", new(0.9f, 0.21f, -0.40f), new(0.9f, 0.2f, -1.024f));

        area.PointLight("ShedLight", new(0, 2.2f, 1.4f), 6, 1.3f, Rgba.Hex(0xFFF1D6));
        area.PointLight("BenchLight", new(0, 1.9f, -0.4f), 3.5f, 0.9f, Rgba.Hex(0xFFF1D6));

        Shell(area);

        area.QuadAt("Map", 0.5f, 0.4f, new(-1.0f, 1.75f, -1.49f), 0, Rgba.White, OutsidePictures.Map);
        view.Target(area, "Map_Zoom", new(0.5f, 0.4f, 0.02f), new(-1.0f, 1.75f, -1.44f)).ZoomsTo(map);

        StoreRoom(area, view, painting, hatch, keyhole);
        PickaxeRack(area);
        Suitcase(area, view, suitcase, suitcaseLock);
        Workbench(area, view, bench, boxLock);
        MetalCase(area, view, caseView, caseLock);

        ctx.Links.Into("Shed_Doorway", view);
    }

    private static void Shell(GameObject area)
    {
        area.BoxAt("Floor", new(3, 0.02f, 3), new(0, -0.01f, 0), Rgba.Hex(0x8B6B4A), Planks);
        area.BoxAt("Ceiling", new(3.2f, 0.02f, 3), new(0, 2.41f, 0), Rgba.Hex(0x9C7A4E), Planks);
        area.BoxAt("BackWall", new(3, 2.4f, 0.1f), new(0, 1.2f, -1.55f), Rgba.White, Planks);
        area.BoxAt("WallLeft", new(0.1f, 2.4f, 3), new(-1.55f, 1.2f, 0), Rgba.White, Planks);
        area.BoxAt("WallRight", new(0.1f, 2.4f, 3), new(1.55f, 1.2f, 0), Rgba.White, Planks);
        area.Rod("Beam", 0.12f, 3.0f, new(0, 2.3f, 0.2f), DarkWood, RoomKit.Axis.X);
        area.Rod("Bulb", 0.1f, 0.12f, new(0, 2.15f, 0.2f), Rgba.Hex(0xFFF3C4), RoomKit.Axis.Y, Shape.Sphere, unlit: true);
        area.Rod("Cord", 0.01f, 0.12f, new(0, 2.24f, 0.2f), Black);
    }

    private static void StoreRoom(GameObject area, Camera view, Camera painting, Camera hatch, Camera keyhole)
    {
        var inside = area.BoxAt("StoreRoom_Inside", new(0.56f, 0.46f, 0.005f), new(-0.25f, 1.5f, -1.497f), Hole).Hidden();
        inside.LayItem("Oar_Store", Item.Type.OarQuessa, new(0, -0.03f, 0.017f), 0.5f, new(10, -15, -40), Turn(0, 0, 90), Grab.Wine, tappable: false);

        var closed = area.BoxAt("StoreHatch_Closed", new(0.6f, 0.5f, 0.01f), new(-0.25f, 1.5f, -1.478f), Rgba.Hex(0x5C4A3A));
        closed.QuadAt("KeyholePlate", 0.06f, 0.12f, new(0.2f, 0, 0.006f), 0, Brass);
        closed.QuadAt("Keyhole_Empty", 0.02f, 0.05f, new(0.2f, 0, 0.007f), 0, Black);

        // Swung open about its left edge, clear of the painting slid to the right; the key stays
        // in the lock on the leaf's face.
        var open = area.BoxAt("StoreHatch_Open", new(0.01f, 0.5f, 0.6f), new(-0.55f, 1.5f, -1.2f), Rgba.Hex(0x5C4A3A)).Hidden();
        open.QuadAt("KeyholePlate", 0.06f, 0.12f, new(0.006f, 0, 0.222f), 90, Brass);
        open.BoxAt("Key_InLock", new(0.03f, 0.05f, 0.03f), new(0.02f, 0, 0.222f), Brass).Hidden();

        var group = area.BoxAt("Painting_Group", new(0.8f, 0.6f, 0.04f), new(-0.25f, 1.5f, -1.45f), DarkWood);
        group.QuadAt("Canvas", 0.72f, 0.52f, new(0, 0, 0.021f), 0, Rgba.White, OutsidePictures.Painting);
        group.BoxAt("Painting_Cube", new(0.07f, 0.07f, 0.07f), new(-0.15f, 0, 0.04f), Blue).Hidden();
        group.Solid("Painting_Jewel", Shape.Sphere, new(0.07f, 0.07f, 0.07f), new(0.15f, 0, 0.04f), Rgba.Hex(0xD0307A)).Hidden();

        // One target per view of the chain, each a centimetre nearer than the one before.
        view.Target(area, "Painting_Zoom", new(0.8f, 0.6f, 0.02f), new(-0.25f, 1.5f, -1.40f)).ZoomsTo(painting);
        area.PuzzleSpot(painting, "Painting_Spot", new(0.8f, 0.6f, 0.02f), new(-0.25f, 1.5f, -1.39f));
        painting.Target(area, "StoreHatch_Zoom", new(0.6f, 0.5f, 0.02f), new(-0.25f, 1.5f, -1.38f)).ZoomsTo(hatch);
        hatch.Target(area, "Keyhole_Zoom", new(0.2f, 0.2f, 0.02f), new(-0.05f, 1.5f, -1.37f)).ZoomsTo(keyhole);
        area.PuzzleSpot(keyhole, "Keyhole_Spot", new(0.06f, 0.12f, 0.02f), new(-0.05f, 1.5f, -1.36f));
    }

    private static void PickaxeRack(GameObject area)
    {
        var rack = area.BoxAt("PickaxeRack", new(0.3f, 0.6f, 0.03f), new(1.1f, 1.35f, -1.485f), DarkWood);
        rack.Rod("PegLeft", 0.02f, 0.06f, new(-0.08f, 0.05f, 0.03f), Rgba.Hex(0x3A2A1A), RoomKit.Axis.Z);
        rack.Rod("PegRight", 0.02f, 0.06f, new(0.08f, 0.05f, 0.03f), Rgba.Hex(0x3A2A1A), RoomKit.Axis.Z);
        // The padlock only ever switches it on.
        area.LayItem("Pickaxe", Item.Type.Pickaxe, new(1.1f, 1.33f, -1.44f), 0.46f, new(10, -20, -10), Quaternion.Identity, Grab.Book, tappable: false);
    }

    private static void Suitcase(GameObject area, Camera view, Camera zoom, Camera lockView)
    {
        var red = Rgba.Hex(0xC0392B);
        var closed = area.BoxAt("Suitcase_Closed", new(0.45f, 0.6f, 0.2f), new(-0.95f, 0.3f, -1.2f), red);
        closed.BoxAt("Handle", new(0.16f, 0.03f, 0.04f), new(0, 0.315f, 0), Rgba.Hex(0x3A2A1A));
        closed.QuadAt("Tag", 0.08f, 0.04f, new(0.12f, -0.17f, 0.101f), 0, Rgba.White, SuitcaseTag);
        (string Name, float D, float X)[] buttons = { ("Small", 0.04f, -1.08f), ("Middle", 0.06f, -0.96f), ("Large", 0.08f, -0.82f) };
        foreach (var (name, d, x) in buttons)
        {
            closed.Rod($"SuitcaseButton_{name}", d, 0.01f, new(x + 0.95f, 0.15f, 0.105f), White, RoomKit.Axis.Z);
            lockView.Target(area, $"SuitcaseButton_{name}_Tap", new(d, d, 0.01f), new(x, 0.45f, -1.08f));
        }

        var open = area.Child("Suitcase_Open").Hidden();
        open.BoxAt("Base", new(0.45f, 0.1f, 0.6f), new(-0.95f, 0.05f, -0.95f), red);
        open.PlaneAt("Lining", 0.41f, 0.56f, new(-0.95f, 0.101f, -0.95f), Grey);
        var lid = open.BoxAt("Lid", new(0.45f, 0.6f, 0.1f), new(-0.95f, 0.32f, -1.31f), red).Turned(-10, 0, 0);
        lid.QuadAt("LidLining", 0.41f, 0.56f, new(0, 0, 0.051f), 0, Grey);
        open.LayItem("Saw_Suitcase", Item.Type.Saw, new(-0.95f, 0.115f, -0.93f), 0.4f, new(10, -15, -15), Turn(-90, 0, 0), Grab.Book);

        view.Target(area, "Suitcase_Zoom", new(0.5f, 0.68f, 0.7f), new(-0.95f, 0.33f, -0.97f)).ZoomsTo(zoom);
        area.LockSpot(zoom, "Suitcase_Lock", new(0.47f, 0.62f, 0.22f), new(-0.95f, 0.3f, -1.2f), lockView);
    }

    private static void Workbench(GameObject area, Camera view, Camera zoom, Camera lockView)
    {
        var bench = area.BoxAt("Workbench", new(0.9f, 0.75f, 0.45f), new(0.0f, 0.375f, -1.22f), Rgba.Hex(0x8B6B4A));
        bench.BoxAt("Top", new(0.94f, 0.04f, 0.49f), new(0, 0.355f, 0), Rgba.Hex(0x9C7A4E));
        bench.BoxAt("Vise", new(0.1f, 0.08f, 0.12f), new(0.36f, 0.415f, 0.12f), Rgba.Hex(0x4F5B66));

        var body = area.BoxAt("SmallBoxCottage", new(0.25f, 0.14f, 0.2f), new(0.0f, 0.82f, -1.22f), Rgba.Hex(0xE8D9B5));
        var buttons = body.Child("SmallBoxC_Buttons").At(0, 0, 0.101f);
        string[] names = { "Parasol1", "Parasol2", "Parasol3" };
        for (var k = 0; k < 3; k++)
        {
            var x = -0.08f + 0.08f * k;
            buttons.QuadAt(names[k], 0.06f, 0.06f, new(x, 0, 0), 0, Rgba.White, ParasolButtons[k]);
            lockView.Target(area, $"SmallBoxC_{names[k]}_Tap", new(0.06f, 0.06f, 0.01f), new(x, 0.82f, -1.105f));
        }
        area.BoxAt("SmallBoxC_LidClosed", new(0.27f, 0.04f, 0.22f), new(0.0f, 0.91f, -1.22f), Rgba.Hex(0xD9C7A0));
        area.BoxAt("SmallBoxC_LidOpen", new(0.27f, 0.22f, 0.04f), new(0.0f, 1.04f, -1.35f), Rgba.Hex(0xD9C7A0)).Turned(-10, 0, 0).Hidden();
        // Half sunk into the body, so the closed lid hides it whole.
        area.LayItem("CubeR_SmallBox", Item.Type.CubeRight, new(0.0f, 0.89f, -1.22f), 0.06f, new(20, 40, 0), Quaternion.Identity);

        view.Target(area, "Workbench_Zoom", new(0.95f, 1.2f, 0.5f), new(0.0f, 0.6f, -1.22f)).ZoomsTo(zoom);
        area.LockSpot(zoom, "SmallBoxCottage_Lock", new(0.29f, 0.2f, 0.24f), new(0.0f, 0.84f, -1.22f), lockView);
    }

    private static void MetalCase(GameObject area, Camera view, Camera zoom, Camera lockView)
    {
        var closed = area.BoxAt("Case_Closed", new(0.5f, 0.35f, 0.15f), new(0.9f, 0.175f, -1.1f), Steel);
        closed.BoxAt("Handle", new(0.14f, 0.025f, 0.03f), new(0, 0.19f, 0), Rgba.Hex(0x4F5B66));
        for (var k = 0; k < 6; k++)
        {
            var x = 0.75f + 0.06f * k;
            closed.QuadAt($"Case_Cell{k}", 0.045f, 0.045f, new(x - 0.9f, 0.025f, 0.076f), 0, Rgba.White, CaseMarks[0]);
            lockView.Target(area, $"Case_Cell{k}_Tap", new(0.045f, 0.045f, 0.01f), new(x, 0.2f, -1.01f));
        }

        var open = area.Child("Case_Open").Hidden();
        open.BoxAt("Base", new(0.5f, 0.05f, 0.35f), new(0.9f, 0.025f, -0.9f), Steel);
        open.PlaneAt("Foam", 0.46f, 0.31f, new(0.9f, 0.051f, -0.9f), Rgba.Hex(0x3A3F46));
        open.BoxAt("Lid", new(0.5f, 0.05f, 0.35f), new(0.9f, 0.025f, -1.255f), Steel);
        open.PlaneAt("LidFoam", 0.46f, 0.31f, new(0.9f, 0.051f, -1.255f), Rgba.Hex(0x3A3F46));
        open.LayItem("Record_Case", Item.Type.RecordQuessa, new(0.9f, 0.056f, -0.9f), 0.2f, new(25, -20, 0), Turn(-90, 0, 0), Grab.Book);

        view.Target(area, "Case_Zoom", new(0.55f, 0.4f, 0.75f), new(0.9f, 0.2f, -1.05f)).ZoomsTo(zoom);
        area.LockSpot(zoom, "Case_Lock", new(0.52f, 0.37f, 0.17f), new(0.9f, 0.175f, -1.1f), lockView);
    }
}
