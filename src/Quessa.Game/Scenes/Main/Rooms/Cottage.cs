/*
 * Builds the shed's scenery and wires its puzzles in one pass; afterwards play runs through the
 * handlers registered here. The shell comes first because it makes the room's camera, which the
 * other builders take as the view their zooms start from. A locked piece holds a closed form and a
 * hidden open one, and its panel's ClearedAction swaps the two with SetActive. What must appear or
 * vanish with a form is therefore parented to it. Two things are tied to the rest of the area
 * through area.Links: the doorway leading in and the pickaxe.
 */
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
/// The cottage shed: map, painting over the store-room hatch and the pickaxe rack on the back wall;
/// the suitcase, the workbench with its small box and the metal case on the floor. Each piece is
/// placed by the one line that opens its builder; everything else of it is in its own frame
/// (x to the right, y up, +z out of the back wall towards the viewer, from the floor under it).
/// </summary>
public static class Cottage
{
    private static readonly Rgba DarkWood = Rgba.Hex(0x6B4A2A), Hole = Rgba.Hex(0x1A1410), Brass = Rgba.Hex(0xC9A227),
        Steel = Rgba.Hex(0xC9CED6), HatchWood = Rgba.Hex(0x5C4A3A), Handle = Rgba.Hex(0x3A2A1A), BenchWood = Rgba.Hex(0x8B6B4A);

    /// <summary>Where the painting stands once both pieces are in, in the store-room piece's frame: 0.7 m to the right.</summary>
    public static readonly Vector3 PaintingAside = new(0.7f, 1.5f, 0.05f);

    public static void Build(Area area)
    {
        var view = Shell(area);
        Map(area, view);
        StoreRoom(area, view);
        PickaxeRack(area, view);
        Suitcase(area, view);
        Workbench(area, view);
        MetalCase(area, view);
    }

    /// <summary>Plank walls open to the south, the lamp, and the view the shed door leads into.</summary>
    private static Camera Shell(Area area)
    {
        var shell = area.Piece("Shell");
        // The eye stands at z 2.6, outside the floor's front edge at 1.5, which works because no
        // south wall is built to block it.
        var view = shell.CloseUp("ZC_Cottage", eye: new(0, 1.6f, 2.6f), look: new(0, 1.0f, -1.5f));
        // The doorway is found by this name, so the text has to agree with the name the doorway
        // goes by.
        area.Links.Into("Shed_Doorway", view);

        shell.PointLight("ShedLight", new(0, 2.2f, 1.4f), 6, 1.3f, Rgba.Hex(0xFFF1D6));
        shell.PointLight("BenchLight", new(0, 1.9f, -0.4f), 3.5f, 0.9f, Rgba.Hex(0xFFF1D6));
        // Centred half its thickness below zero, so the walking surface lies exactly at y 0 and
        // the pieces can measure their heights from it.
        shell.Box("Floor", new(3, 0.02f, 3), new(0, -0.01f, 0), BenchWood, Planks);
        shell.Box("Ceiling", new(3.2f, 0.02f, 3), new(0, 2.41f, 0), Rgba.Hex(0x9C7A4E), Planks);
        // Its front face is at z -1.55 + 0.05 = -1.5. Pieces hung on this wall are placed at z
        // -1.5, so z in their own frames is the distance off the wall; moving the wall means
        // moving them too.
        shell.Box("BackWall", new(3, 2.4f, 0.1f), new(0, 1.2f, -1.55f), Rgba.White, Planks);
        shell.Box("WallLeft", new(0.1f, 2.4f, 3), new(-1.55f, 1.2f, 0), Rgba.White, Planks);
        shell.Box("WallRight", new(0.1f, 2.4f, 3), new(1.55f, 1.2f, 0), Rgba.White, Planks);
        shell.Rod("Beam", 0.12f, 3.0f, new(0, 2.3f, 0.2f), DarkWood, Axis.X);
        shell.Rod("Bulb", 0.1f, 0.12f, new(0, 2.15f, 0.2f), Rgba.Hex(0xFFF3C4), Axis.Y, Shape.Sphere, unlit: true);
        // Runs from y 2.18 to 2.30, so its ends sink into the bulb, whose top is at 2.21, and into
        // the beam, whose underside is at 2.24, leaving no gap.
        shell.Rod("Cord", 0.01f, 0.12f, new(0, 2.24f, 0.2f), Black);
        return view;
    }

    /// <summary>
    /// A picture to read up close: it has a zoom but no panel, so nothing here waits to be solved.
    /// </summary>
    private static void Map(Area area, Camera view)
    {
        var map = area.Piece("Map", new(-1.0f, 0, -1.5f));
        // The picture is named through its class because this class has a method called Map, which
        // would hide the imported one.
        var picture = map.Quad("Map", 0.5f, 0.4f, new(0, 1.75f, 0.01f), 0, Rgba.White, OutsidePictures.Map);
        var zoom = map.CloseUp("ZC_Map", eye: new(0, 1.75f, 1.0f), look: new(0, 1.75f, 0.01f));
        map.Zoom(view, "Map_Zoom", new(0.5f, 0.4f, 0.02f), new(0, 1.75f, 0.06f), zoom, picture);
    }

    /// <summary>The painting on the wall, the hatch behind it and the store room behind the hatch, with the oar.</summary>
    private static void StoreRoom(Area area, Camera view)
    {
        var wall = area.Piece("StoreRoom", new(-0.25f, 0, -1.5f));
        // The three views form a chain, painting to hatch to keyhole, each with its eye closer to
        // the wall: z 1.35, 0.95, then 0.3. The last two aim at the closed leaf, the keyhole view
        // at x 0.2 where the brass plate sits.
        var paintingView = wall.CloseUp("ZC_Painting", eye: new(0, 1.5f, 1.35f), look: new(0, 1.5f, 0.05f));
        var hatchView = wall.CloseUp("ZC_StoreHatch", eye: new(0, 1.5f, 0.95f), look: new(0, 1.5f, 0.02f));
        var keyholeView = wall.CloseUp("ZC_Keyhole", eye: new(0.2f, 1.5f, 0.3f), look: new(0.2f, 1.5f, 0.028f));

        // The dark panel stands for the room behind and lies within the first 6 mm off the wall,
        // behind the closed leaf, which starts at 0.017. It is smaller than the leaf all round, so
        // no edge of it shows.
        var inside = wall.Box("StoreRoom_Inside", new(0.56f, 0.46f, 0.005f), new(0, 1.5f, 0.003f), Hole).Hidden();
        // A child of the dark panel, so it stays out of sight until that is switched on. It also
        // starts untappable, and the keyhole panel below receives it as its item.
        var oar = wall.On(inside).Pickup("Oar_Store", Item.Type.OarQuessa, new(0, -0.03f, 0.017f), Fit.Side(0.5f),
            Rest.Posed(new(10, -15, -40), Transform.Euler(0, 0, 90)), Grab.Wine, tappable: false);

        // The plate and keyhole are its children, so switching the leaf off takes them along.
        var closed = wall.Box("StoreHatch_Closed", new(0.6f, 0.5f, 0.01f), new(0, 1.5f, 0.022f), HatchWood);
        var onClosed = wall.On(closed);
        var plate = onClosed.Quad("KeyholePlate", 0.06f, 0.12f, new(0.2f, 0, 0.006f), 0, Brass);
        var keyhole = onClosed.Quad("Keyhole_Empty", 0.02f, 0.05f, new(0.2f, 0, 0.007f), 0, Black);

        // Swung open about its left edge, clear of the painting slid to the right; the key stays
        // in the lock on the leaf's face.
        var open = wall.Box("StoreHatch_Open", new(0.01f, 0.5f, 0.6f), new(-0.3f, 1.5f, 0.3f), HatchWood).Hidden();
        // The keyhole is 0.5 from the hinge edge on the closed leaf and must stay so here: the
        // leaf's centre is at z 0.3, so 0.3 + 0.222 = 0.522, which is the closed leaf's depth of
        // 0.022 plus 0.5.
        wall.On(open).Quad("KeyholePlate", 0.06f, 0.12f, new(0.006f, 0, 0.222f), 90, Brass);
        // Hidden on its own account as well as through the leaf, so opening has to switch on both.
        var key = wall.On(open).Box("Key_InLock", new(0.03f, 0.05f, 0.03f), new(0.02f, 0, 0.222f), Brass).Hidden();

        var rest = new Vector3(0, 1.5f, 0.05f);
        // Its back is at z 0.03, a millimetre in front of the keyhole at 0.029. Thickening it or
        // bringing the hatch forward would make them cut into each other.
        var painting = wall.Box("Painting_Group", new(0.8f, 0.6f, 0.04f), rest, DarkWood);
        var onPainting = wall.On(painting);
        onPainting.Quad("Canvas", 0.72f, 0.52f, new(0, 0, 0.021f), 0, Rgba.White, Painting);
        // The cube and the jewel are children of the painting, so they ride along when it slides.
        var cube = onPainting.Box("Painting_Cube", new(0.07f, 0.07f, 0.07f), new(-0.15f, 0, 0.04f), Blue).Hidden();
        var jewel = onPainting.Solid("Painting_Jewel", Shape.Sphere, new(0.07f, 0.07f, 0.07f), new(0.15f, 0, 0.04f), Rgba.Hex(0xD0307A)).Hidden();
        // It hangs in the area itself, so its track is in the area's coordinates.
        var slide = new AnimationClip("SlideAside", 0.6f);
        // Starts from the same rest point the painting was built at, so it does not jump. In area
        // coordinates x goes from -0.25 to 0.45. The painting is 0.8 wide, so its left edge ends
        // at 0.05, level with the hatch's right edge, and its right edge at 0.85, short of the
        // rack at 0.95.
        slide.Track().Move(0, wall.ToArea(rest)).Move(0.6f, wall.ToArea(PaintingAside));
        var slider = painting.Add(new AnimationPlayer { DefaultClip = slide });

        // One target per view of the chain, each a centimetre nearer than the one before; the
        // hatch's zoom waits behind the painting's spot until both pieces are in.
        wall.Zoom(view, "Painting_Zoom", new(0.8f, 0.6f, 0.02f), new(0, 1.5f, 0.10f), paintingView, painting);
        var paintingSpot = wall.Spot(paintingView, "Painting_Spot", new(0.8f, 0.6f, 0.02f), new(0, 1.5f, 0.11f), painting);
        var hatchZoom = wall.Zoom(paintingView, "StoreHatch_Zoom", new(0.6f, 0.5f, 0.02f), new(0, 1.5f, 0.12f), hatchView, closed);
        var keyholeZoom = wall.Zoom(hatchView, "Keyhole_Zoom", new(0.2f, 0.2f, 0.02f), new(0.2f, 1.5f, 0.13f), keyholeView, plate);
        var keyholeSpot = wall.Spot(keyholeView, "Keyhole_Spot", new(0.06f, 0.12f, 0.02f), new(0.2f, 1.5f, 0.14f), keyhole);

        // The panel takes the tap on the painting and holds both pieces and the hatch's zoom; once
        // it clears, the slide plays and uncovers the hatch.
        var hollows = paintingSpot.Add(new PaintingQuessaPanel
        {
            onTV = GimmickSounds.OnTV, jewely = jewel, cube = cube, item = hatchZoom, hint = area.Context.Hint,
        });
        hollows.ClearedAction.Add(slider.Play);
        paintingSpot.OnTap(hollows.OnClick);

        var lockedHatch = keyholeSpot.Add(new KeyHolePanel { onTV = GimmickSounds.OnTV, keyHole = keyhole, item = oar, keyHoleCollision = keyholeZoom });
        // Leaf, key and store room change in one go: the closed leaf goes, and the open leaf with
        // its key and the dark panel with the oar appear.
        lockedHatch.ClearedAction.Add(key.SetActive, true).Add(closed.SetActive, false).Add(open.SetActive, true).Add(inside.SetActive, true);
        keyholeSpot.OnTap(lockedHatch.OnClick);
    }

    /// <summary>
    /// The rack has no close-up or lock of its own. The pickaxe hangs at z 0.06, within the pegs'
    /// reach of 0.015 to 0.075.
    /// </summary>
    private static void PickaxeRack(Area area, Camera view)
    {
        var rack = area.Piece("PickaxeRack", new(1.1f, 0, -1.5f));
        var board = rack.Box("PickaxeRack", new(0.3f, 0.6f, 0.03f), new(0, 1.35f, 0.015f), DarkWood);
        rack.On(board).Rod("PegLeft", 0.02f, 0.06f, new(-0.08f, 0.05f, 0.03f), Handle, Axis.Z);
        rack.On(board).Rod("PegRight", 0.02f, 0.06f, new(0.08f, 0.05f, 0.03f), Handle, Axis.Z);
        // The shed's padlock only ever switches it on.
        area.Links.Part(rack.Pickup("Pickaxe", Item.Type.Pickaxe, new(0, 1.33f, 0.06f), Fit.Side(0.46f), Rest.Posed(new(10, -20, -10), Quaternion.Identity),
            Grab.Book, tappable: false));
    }

    /// <summary>
    /// Standing and opened suitcase share one spot, with only one of them shown; three round
    /// buttons on the standing one drive the lock.
    /// </summary>
    private static void Suitcase(Area area, Camera view)
    {
        var suitcase = area.Piece("Suitcase", new(-0.95f, 0, -1.2f));
        var zoom = suitcase.CloseUp("ZC_Suitcase", eye: new(0, 0.8f, 1.25f), look: new(0, 0.3f, 0.1f));
        var lockView = suitcase.CloseUp("ZC_SuitcaseLock", eye: new(0, 0.46f, 0.75f), look: new(0, 0.45f, 0.1f));
        var red = Rgba.Hex(0xC0392B);

        var closed = suitcase.Box("Suitcase_Closed", new(0.45f, 0.6f, 0.2f), new(0, 0.3f, 0), red);
        var body = suitcase.On(closed);
        body.Box("Handle", new(0.16f, 0.03f, 0.04f), new(0, 0.315f, 0), Handle);
        body.Quad("Tag", 0.08f, 0.04f, new(0.12f, -0.17f, 0.101f), 0, Rgba.White, SuitcaseTag);
        (string Name, float D, float X)[] buttons = { ("Small", 0.04f, -0.13f), ("Middle", 0.06f, -0.01f), ("Large", 0.08f, 0.13f) };
        // The centres are spaced unevenly so that the gaps come out equal: the small button ends
        // at -0.11, the middle one spans -0.04 to 0.02 and the large one starts at 0.09, leaving
        // 0.07 twice.
        var taps = new List<GameObject>();
        foreach (var (name, d, x) in buttons)
        {
            var button = body.Rod($"SuitcaseButton_{name}", d, 0.01f, new(x, 0.15f, 0.105f), White, Axis.Z);
            // Starts at z 0.115, in front of the button, which ends at 0.11, and of the lock's own
            // target, which ends there too.
            taps.Add(body.Target(lockView, $"SuitcaseButton_{name}_Tap", new(d, d, 0.01f), new(x, 0.15f, 0.12f), button));
        }

        var open = suitcase.Group("Suitcase_Open").Hidden();
        var opened = suitcase.On(open);
        opened.Box("Base", new(0.45f, 0.1f, 0.6f), new(0, 0.05f, 0.25f), red);
        opened.Plane("Lining", 0.41f, 0.56f, new(0, 0.101f, 0.25f), Grey);
        var lid = opened.Box("Lid", new(0.45f, 0.6f, 0.1f), new(0, 0.32f, -0.11f), red, turn: new(-10, 0, 0));
        opened.On(lid).Quad("LidLining", 0.41f, 0.56f, new(0, 0, 0.051f), 0, Grey);
        // Needs no hiding of its own, since it is a child of the hidden open group.
        var saw = opened.Pickup("Saw_Suitcase", Item.Type.Saw, new(0, 0.115f, 0.27f), Fit.Side(0.4f),
            Rest.Posed(new(10, -15, -15), Transform.Euler(-90, 0, 0)), Grab.Book);

        // Deep enough for both forms: it spans z -0.12 to 0.58, and the opened base reaches 0.55.
        suitcase.Zoom(view, "Suitcase_Zoom", new(0.5f, 0.68f, 0.7f), new(0, 0.33f, 0.23f), zoom, closed);
        var lockSpot = suitcase.Lock(zoom, "Suitcase_Lock", new(0.47f, 0.62f, 0.22f), new(0, 0.3f, 0), lockView, closed);
        var lockPanel = lockSpot.Add(new SuitscaseQuessaPanel { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = saw });
        lockPanel.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true);
        // BindRow gets only the list and the handler, so a button is known by its place in the
        // list; reordering the buttons changes what the lock is told.
        taps.BindRow(lockPanel.OnContinuosInputButton);
    }

    /// <summary>The workbench with the small box on it: three parasol buttons on the box's front, the cube under its lid.</summary>
    private static void Workbench(Area area, Camera view)
    {
        var bench = area.Piece("Workbench", new(0, 0, -1.22f));
        var zoom = bench.CloseUp("ZC_Workbench", eye: new(0, 1.3f, 1.22f), look: new(0, 0.85f, 0));
        var lockView = bench.CloseUp("ZC_SmallBoxCottageLock", eye: new(0, 0.83f, 0.65f), look: new(0, 0.82f, 0.1f));

        var table = bench.Box("Workbench", new(0.9f, 0.75f, 0.45f), new(0, 0.375f, 0), BenchWood);
        bench.On(table).Box("Top", new(0.94f, 0.04f, 0.49f), new(0, 0.355f, 0), Rgba.Hex(0x9C7A4E));
        bench.On(table).Box("Vise", new(0.1f, 0.08f, 0.12f), new(0.36f, 0.415f, 0.12f), Rgba.Hex(0x4F5B66));

        // Stands on the bench top at y 0.75 and ends at 0.89, where the closed lid begins.
        var box = bench.Box("SmallBoxCottage", new(0.25f, 0.14f, 0.2f), new(0, 0.82f, 0), Rgba.Hex(0xE8D9B5));
        // The buttons get a group of their own because the box stays when it is opened, so they
        // have to be switched off apart from it.
        var buttons = bench.On(box).Group("SmallBoxC_Buttons", new(0, 0, 0.101f));
        var front = bench.On(buttons);
        string[] names = { "Parasol1", "Parasol2", "Parasol3" };
        var taps = new List<GameObject>();
        for (var k = 0; k < 3; k++)
        {
            var x = -0.08f + 0.08f * k;
            // The index picks both the name and the picture, so the two arrays must keep the same
            // order.
            var button = front.Quad(names[k], 0.06f, 0.06f, new(x, 0, 0), 0, Rgba.White, ParasolButtons[k]);
            taps.Add(front.Target(lockView, $"SmallBoxC_{names[k]}_Tap", new(0.06f, 0.06f, 0.01f), new(x, 0, 0.014f), button));
        }
        var lidColour = Rgba.Hex(0xD9C7A0);
        var lidClosed = bench.Box("SmallBoxC_LidClosed", new(0.27f, 0.04f, 0.22f), new(0, 0.91f, 0), lidColour);
        var lidOpen = bench.Box("SmallBoxC_LidOpen", new(0.27f, 0.22f, 0.04f), new(0, 1.04f, -0.13f), lidColour, turn: new(-10, 0, 0)).Hidden();
        // Half sunk into the body, so the closed lid hides it whole.
        var cube = bench.Pickup("CubeR_SmallBox", Item.Type.CubeRight, new(0, 0.89f, 0), Fit.Side(0.06f), Rest.Posed(new(20, 40, 0), Quaternion.Identity),
            Grab.Obj);

        bench.Zoom(view, "Workbench_Zoom", new(0.95f, 1.2f, 0.5f), new(0, 0.6f, 0), zoom, table);
        var lockSpot = bench.Lock(zoom, "SmallBoxCottage_Lock", new(0.29f, 0.2f, 0.24f), new(0, 0.84f, 0), lockView, box);
        var lockPanel = lockSpot.Add(new SmallBoxCottagePanel { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = cube });
        // Only the lid is swapped here. The button group goes with it and takes the tap targets
        // along, so the solved lock cannot be pressed again.
        lockPanel.ClearedAction.Add(lidClosed.SetActive, false).Add(buttons.SetActive, false).Add(lidOpen.SetActive, true);
        taps.BindRow(lockPanel.OnContinuosInputButton);
    }

    /// <summary>The metal case on the floor: six mark cells on its front, the record inside.</summary>
    private static void MetalCase(Area area, Camera view)
    {
        var metalCase = area.Piece("MetalCase", new(0.9f, 0, -1.1f));
        var zoom = metalCase.CloseUp("ZC_Case", eye: new(0, 0.6f, 1.1f), look: new(0, 0.2f, 0));
        var lockView = metalCase.CloseUp("ZC_CaseLock", eye: new(0, 0.21f, 0.7f), look: new(0, 0.2f, 0.076f));

        var closed = metalCase.Box("Case_Closed", new(0.5f, 0.35f, 0.15f), new(0, 0.175f, 0), Steel);
        var front = metalCase.On(closed);
        front.Box("Handle", new(0.14f, 0.025f, 0.03f), new(0, 0.19f, 0), Rgba.Hex(0x4F5B66));
        var cells = new List<GameObject>();
        var taps = new List<GameObject>();
        for (var k = 0; k < 6; k++)
        {
            var x = -0.15f + 0.06f * k;
            // Six cells run from x -0.15 to 0.15 with 0.015 between them, a millimetre off the
            // case's front, and start on the first mark.
            var cell = front.Quad($"Case_Cell{k}", 0.045f, 0.045f, new(x, 0.025f, 0.076f), 0, Rgba.White, CaseMarks[0]);
            cells.Add(cell);
            taps.Add(front.Target(lockView, $"Case_Cell{k}_Tap", new(0.045f, 0.045f, 0.01f), new(x, 0.025f, 0.09f), cell));
        }

        var open = metalCase.Group("Case_Open").Hidden();
        var opened = metalCase.On(open);
        var foam = Rgba.Hex(0x3A3F46);
        opened.Box("Base", new(0.5f, 0.05f, 0.35f), new(0, 0.025f, 0.2f), Steel);
        opened.Plane("Foam", 0.46f, 0.31f, new(0, 0.051f, 0.2f), foam);
        // Laid flat behind the base, it reaches back to z -0.33, or -1.43 in the area, just short
        // of the wall at -1.5.
        opened.Box("Lid", new(0.5f, 0.05f, 0.35f), new(0, 0.025f, -0.155f), Steel);
        opened.Plane("LidFoam", 0.46f, 0.31f, new(0, 0.051f, -0.155f), foam);
        var record = opened.Pickup("Record_Case", Item.Type.RecordQuessa, new(0, 0.056f, 0.2f), Fit.Side(0.2f),
            Rest.Posed(new(25, -20, 0), Transform.Euler(-90, 0, 0)), Grab.Book);

        metalCase.Zoom(view, "Case_Zoom", new(0.55f, 0.4f, 0.75f), new(0, 0.2f, 0.05f), zoom, closed);
        var lockSpot = metalCase.Lock(zoom, "Case_Lock", new(0.52f, 0.37f, 0.17f), new(0, 0.175f, 0), lockView, closed);
        // The panel's renderers and the taps are matched by position. OfType drops a cell that has
        // no renderer, which would shift the later ones, so each cell must carry one.
        var lockPanel = lockSpot.Add(new DuraluminQuessaPanel
        {
            buttons = cells.Select(c => c.GetComponent<ShapeRenderer>()).OfType<ShapeRenderer>().ToArray(), markSources = CaseMarks, item = record, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox,
        });
        // The cells go with the closed case, so a solved lock's cells are never pressed again.
        lockPanel.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true);
        taps.BindRow(lockPanel.OnClickButton);
    }
}
