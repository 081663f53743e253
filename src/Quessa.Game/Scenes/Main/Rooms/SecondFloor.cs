using Quessa.Game.Scenes.Common;
using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.Outside.OutsideKit;
using static Quessa.Game.Scenes.Main.Rooms.OutsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The second floor: the child's drawing, the award discs, the strip window and the bottle shelf
/// on the far wall, and the chest under the window.
/// </summary>
public static class SecondFloor
{
    private static readonly Rgba Wall = Rgba.Hex(0xE8DCC8), FrameWood = Rgba.Hex(0x5B3A24);

    /// <summary>The chest's buttons, left to right, by value: Vertical, Horizontal, Cross.</summary>
    public static readonly string[] ChestButtons = { "Vertical", "Horizontal", "Cross" };

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var area = room.Root;
        var view = area.ZoomCamera("ZC_SecondFloor", new(0, 1.6f, 2.8f), new(0, 1.1f, -2.0f));
        var awards = area.ZoomCamera("ZC_Awards", new(0, 2.0f, 0.1f), new(0, 2.0f, -1.99f));
        var window = area.ZoomCamera("ZC_Window", new(0, 1.45f, -0.35f), new(0, 1.45f, -1.99f));
        var drawing = area.ZoomCamera("ZC_Drawing", new(-1.15f, 1.5f, -1.1f), new(-1.15f, 1.5f, -1.99f));
        var chest = area.ZoomCamera("ZC_Chest2F", new(0, 1.2f, -0.2f), new(0, 0.3f, -1.6f));
        var chestLock = area.ZoomCamera("ZC_Chest2FLock", new(0, 0.31f, -0.85f), new(0, 0.3f, -1.374f));

        area.PointLight("AtticLight", new(0, 2.3f, 1.2f), 6, 1.3f, Rgba.Hex(0xFFF1D6));
        area.PointLight("WallLight", new(0, 2.2f, -0.9f), 3.5f, 0.8f);

        area.BoxAt("Floor", new(4, 0.02f, 4), new(0, -0.01f, 0), Rgba.Hex(0x9C7A4E), Planks);
        area.BoxAt("Ceiling", new(4.2f, 0.02f, 4), new(0, 2.51f, 0), Wall);
        area.BoxAt("BackWall", new(4, 2.5f, 0.1f), new(0, 1.25f, -2.05f), Wall);
        area.BoxAt("WallLeft", new(0.1f, 2.5f, 4), new(-2.05f, 1.25f, 0), Wall);
        area.BoxAt("WallRight", new(0.1f, 2.5f, 4), new(2.05f, 1.25f, 0), Wall);
        for (var i = 0; i < 3; i++) area.BoxAt($"Rafter{i}", new(4, 0.12f, 0.14f), new(0, 2.43f, -1.2f + 1.2f * i), FrameWood);

        area.QuadAt("Drawing", 0.5f, 0.35f, new(-1.15f, 1.5f, -1.99f), 0, Rgba.White, OutsidePictures.Drawing);
        view.Target(area, "Drawing_Zoom", new(0.5f, 0.35f, 0.02f), new(-1.15f, 1.5f, -1.94f)).ZoomsTo(drawing);

        for (var k = 0; k < 6; k++)
        {
            var frame = area.QuadAt($"Disc_{k + 1}", 0.2f, 0.2f, new(-0.55f + 0.22f * k, 2.0f, -1.99f), 0, FrameWood);
            frame.QuadAt("Record", 0.16f, 0.16f, new(0, 0, 0.004f), 0, Rgba.White, AwardDiscs[k]);
        }
        view.Target(area, "Awards_Zoom", new(1.34f, 0.24f, 0.02f), new(0, 2.0f, -1.94f)).ZoomsTo(awards);

        area.QuadAt("Window", 0.9f, 0.3f, new(0, 1.45f, -1.99f), 0, Rgba.White, OutsidePictures.Window, unlit: true);
        area.BoxAt("WindowSill", new(1.0f, 0.03f, 0.08f), new(0, 1.285f, -1.96f), Rgba.White);
        view.Target(area, "Window_Zoom", new(0.9f, 0.3f, 0.02f), new(0, 1.45f, -1.94f)).ZoomsTo(window);

        var shelf = area.BoxAt("Shelf", new(0.5f, 0.03f, 0.2f), new(1.15f, 1.2f, -1.9f), Rgba.Hex(0x8B6B4A));
        shelf.BoxAt("Bracket", new(0.03f, 0.12f, 0.15f), new(0, -0.075f, -0.02f), FrameWood);
        area.LayItem("Bottle", Item.Type.Bottle, new(1.15f, 1.35f, -1.9f), 0.27f, new(15, 0, 0), Quaternion.Identity, Grab.Wine);

        Chest(area, view, chest, chestLock);

        ctx.Links.Into("Upstairs_Zoom", view);
    }

    private static void Chest(GameObject area, Camera view, Camera zoom, Camera lockView)
    {
        area.BoxAt("Chest2F", new(0.8f, 0.42f, 0.45f), new(0, 0.21f, -1.6f), Brown);
        var buttons = area.Child("Chest2F_Buttons");
        for (var k = 0; k < 3; k++)
        {
            var x = -0.09f + 0.09f * k;
            buttons.QuadAt(ChestButtons[k], 0.07f, 0.07f, new(x, 0.3f, -1.374f), 0, Rgba.White, ChestMarks[k]);
            lockView.Target(area, $"Chest2F_{ChestButtons[k]}_Tap", new(0.07f, 0.07f, 0.01f), new(x, 0.3f, -1.36f));
        }

        // The lid turns about its back edge, so its object stands on the hinge.
        var lid = area.Child("Chest2F_Lid").At(0, 0.455f, -1.835f).Box(0.82f, 0.07f, 0.47f, Rgba.Hex(0x6A3E22), offset: new(0, 0, 0.235f));
        var clip = new AnimationClip("LidOpen", 0.6f);
        clip.Track().Turn(0, Vector3.Zero).Turn(0.6f, new(-105, 0, 0));
        lid.Add(new AnimationPlayer { DefaultClip = clip });
        area.BoxAt("Chest2F_Hasp", new(0.06f, 0.08f, 0.01f), new(0, 0.43f, -1.37f), Gold);

        // Sunk into the body so the closed lid hides it; the lock's box in front covers it until then.
        area.LayItem("Net_Chest2F", Item.Type.FishingNet, new(0, 0.41f, -1.6f), 0.4f, new(25, -15, 0), Quaternion.Identity, Grab.Book);

        view.Target(area, "Chest2F_Zoom", new(0.85f, 0.95f, 0.5f), new(0, 0.475f, -1.6f)).ZoomsTo(zoom);
        area.LockSpot(zoom, "Chest2F_Lock", new(0.84f, 0.52f, 0.49f), new(0, 0.25f, -1.6f), lockView);
    }
}
