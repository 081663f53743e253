using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.OutsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The second floor: the award discs, the strip window, the child's drawing and the bottle shelf
/// on the far wall, and the chest under the window. Each piece is placed by the one line that
/// opens its builder; everything else of it is in its own frame (x to the right, y up, +z out of
/// the far wall towards the viewer, from the floor under it).
/// </summary>
public static class SecondFloor
{
    private static readonly Rgba Wall = Rgba.Hex(0xE8DCC8), FrameWood = Rgba.Hex(0x5B3A24);

    /// <summary>The chest's buttons, left to right, by value: Vertical, Horizontal, Cross.</summary>
    public static readonly string[] ChestButtons = { "Vertical", "Horizontal", "Cross" };

    public static void Build(Area area)
    {
        var view = Shell(area);
        Awards(area, view);
        Window(area, view);
        Drawing(area, view);
        Shelf(area);
        Chest(area, view);
    }

    /// <summary>The attic room under its rafters, its lights, and the view the stairs lead up into.</summary>
    private static Camera Shell(Area area)
    {
        var shell = area.Piece("Shell");
        var view = shell.CloseUp("ZC_SecondFloor", eye: new(0, 1.6f, 2.8f), look: new(0, 1.1f, -2.0f));
        area.Links.Into("Upstairs_Zoom", view);

        shell.PointLight("AtticLight", new(0, 2.3f, 1.2f), 6, 1.3f, Rgba.Hex(0xFFF1D6));
        shell.PointLight("WallLight", new(0, 2.2f, -0.9f), 3.5f, 0.8f);

        shell.Box("Floor", new(4, 0.02f, 4), new(0, -0.01f, 0), Rgba.Hex(0x9C7A4E), Planks);
        shell.Box("Ceiling", new(4.2f, 0.02f, 4), new(0, 2.51f, 0), Wall);
        shell.Box("BackWall", new(4, 2.5f, 0.1f), new(0, 1.25f, -2.05f), Wall);
        shell.Box("WallLeft", new(0.1f, 2.5f, 4), new(-2.05f, 1.25f, 0), Wall);
        shell.Box("WallRight", new(0.1f, 2.5f, 4), new(2.05f, 1.25f, 0), Wall);
        for (var i = 0; i < 3; i++) shell.Box($"Rafter{i}", new(4, 0.12f, 0.14f), new(0, 2.43f, -1.2f + 1.2f * i), FrameWood);
        return view;
    }

    /// <summary>Six framed discs in a row high on the far wall.</summary>
    private static void Awards(Area area, Camera view)
    {
        var awards = area.Piece("Awards", new(0, 0, -2.0f));
        var zoom = awards.CloseUp("ZC_Awards", eye: new(0, 2.0f, 2.1f), look: new(0, 2.0f, 0.01f));
        var discs = new List<GameObject>();
        for (var k = 0; k < 6; k++)
        {
            var frame = awards.Quad($"Disc_{k + 1}", 0.2f, 0.2f, new(-0.55f + 0.22f * k, 2.0f, 0.01f), 0, FrameWood);
            awards.On(frame).Quad("Record", 0.16f, 0.16f, new(0, 0, 0.004f), 0, Rgba.White, AwardDiscs[k]);
            discs.Add(frame);
        }
        // The row's middle falls between two frames, so the box reaches further right to have its middle on the fourth.
        awards.Zoom(view, "Awards_Zoom", new(1.56f, 0.24f, 0.02f), new(0.11f, 2.0f, 0.06f), zoom, discs[3]);
    }

    /// <summary>The strip window above the chest, six panes with their muntins.</summary>
    private static void Window(Area area, Camera view)
    {
        var window = area.Piece("Window", new(0, 0, -2.0f));
        var zoom = window.CloseUp("ZC_Window", eye: new(0, 1.45f, 1.65f), look: new(0, 1.45f, 0.01f));
        var panes = window.Quad("Window", 0.9f, 0.3f, new(0, 1.45f, 0.01f), 0, Rgba.White, OutsidePictures.Window, unlit: true);
        window.Box("WindowSill", new(1.0f, 0.03f, 0.08f), new(0, 1.285f, 0.04f), Rgba.White);
        window.Zoom(view, "Window_Zoom", new(0.9f, 0.3f, 0.02f), new(0, 1.45f, 0.06f), zoom, panes);
    }

    /// <summary>The child's pinwheel drawing on the left of the far wall.</summary>
    private static void Drawing(Area area, Camera view)
    {
        var drawing = area.Piece("Drawing", new(-1.15f, 0, -2.0f));
        var zoom = drawing.CloseUp("ZC_Drawing", eye: new(0, 1.5f, 0.9f), look: new(0, 1.5f, 0.01f));
        var picture = drawing.Quad("Drawing", 0.5f, 0.35f, new(0, 1.5f, 0.01f), 0, Rgba.White, OutsidePictures.Drawing);
        drawing.Zoom(view, "Drawing_Zoom", new(0.5f, 0.35f, 0.02f), new(0, 1.5f, 0.06f), zoom, picture);
    }

    /// <summary>The shelf on the right of the far wall, with the bottle free to take.</summary>
    private static void Shelf(Area area)
    {
        var shelf = area.Piece("Shelf", new(1.15f, 0, -2.0f));
        var board = shelf.Box("Shelf", new(0.5f, 0.03f, 0.2f), new(0, 1.2f, 0.1f), Rgba.Hex(0x8B6B4A));
        shelf.On(board).Box("Bracket", new(0.03f, 0.12f, 0.15f), new(0, -0.075f, -0.02f), FrameWood);
        shelf.Pickup("Bottle", Item.Type.Bottle, new(0, 1.35f, 0.1f), Fit.Side(0.27f), Rest.Posed(new(15, 0, 0), Quaternion.Identity), Grab.Wine);
    }

    /// <summary>The chest on the floor under the window: three line buttons on its front, the net under its lid.</summary>
    private static void Chest(Area area, Camera view)
    {
        var chest = area.Piece("Chest2F", new(0, 0, -1.6f));
        var zoom = chest.CloseUp("ZC_Chest2F", eye: new(0, 1.2f, 1.4f), look: new(0, 0.3f, 0));
        var lockView = chest.CloseUp("ZC_Chest2FLock", eye: new(0, 0.31f, 0.75f), look: new(0, 0.3f, 0.226f));

        var body = chest.Box("Chest2F", new(0.8f, 0.42f, 0.45f), new(0, 0.21f, 0), Brown);
        var buttons = chest.Group("Chest2F_Buttons");
        var front = chest.On(buttons);
        var taps = new List<GameObject>();
        for (var k = 0; k < 3; k++)
        {
            var x = -0.09f + 0.09f * k;
            var button = front.Quad(ChestButtons[k], 0.07f, 0.07f, new(x, 0.3f, 0.226f), 0, Rgba.White, ChestMarks[k]);
            taps.Add(chest.Target(lockView, $"Chest2F_{ChestButtons[k]}_Tap", new(0.07f, 0.07f, 0.01f), new(x, 0.3f, 0.24f), button));
        }

        // The lid turns about its back edge, so its object stands on the hinge.
        var lid = chest.Box("Chest2F_Lid", new(0.82f, 0.07f, 0.47f), new(0, 0.455f, -0.235f), Rgba.Hex(0x6A3E22), offset: new(0, 0, 0.235f));
        lid.Add(new AnimationPlayer { DefaultClip = Moves.LidOpen() });
        var opening = lid.Add(new Chest());
        // Its face a millimetre behind the closed lid's, so the lid covers its top half in every view.
        chest.Box("Chest2F_Hasp", new(0.06f, 0.08f, 0.01f), new(0, 0.43f, 0.229f), Gold);

        // Sunk into the body so the closed lid hides it; the lock's box in front covers it until then.
        var net = chest.Pickup("Net_Chest2F", Item.Type.FishingNet, new(0, 0.41f, 0), Fit.Side(0.4f), Rest.Posed(new(25, -15, 0), Quaternion.Identity),
            Grab.Book);

        chest.Zoom(view, "Chest2F_Zoom", new(0.85f, 0.95f, 0.5f), new(0, 0.475f, 0), zoom, body);
        var lockSpot = chest.Lock(zoom, "Chest2F_Lock", new(0.84f, 0.52f, 0.49f), new(0, 0.25f, 0), lockView, body);
        var lockPanel = lockSpot.Add(new ChestRecordPanell { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = net });
        lockPanel.ClearedAction.Add(opening.Open).Add(buttons.SetActive, false);
        taps.BindRow(lockPanel.OnContinuosInputButton);
    }
}
