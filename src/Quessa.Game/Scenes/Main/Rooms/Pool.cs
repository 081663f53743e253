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
/// The pool behind the living room's east door, outdoors: the pool box and the cooler on the near
/// deck, the lane rope, the fish, the shell in the deep end, the poolside table with the
/// watermelon and the cloche, the small box on its stool, the sunbed with the straw hat and the
/// towel basket, the parasol. Each piece is placed by the one line that opens its builder;
/// everything else of it is in its own frame (+z towards the near deck, where the viewer stands).
/// </summary>
public static class Pool
{
    /// <summary>The cooler's buttons, value order (left to right on its front).</summary>
    public static readonly string[] CoolerButtons = { "White", "Brown", "Green", "Red", "Yellow" };

    /// <summary>The small box's buttons, value order.</summary>
    public static readonly string[] FanNames = { "Fan3", "Fan4", "Fan5" };

    /// <summary>Where the fish rests, in its anchor's space.</summary>
    public static readonly Vector3 FishRest = new(-112.7374f, -4.189941f, -46.4f);

    /// <summary>The lane rope's floats that are orange (0 = leftmost).</summary>
    public static readonly int[] OrangeFloats = { 0, 3, 5, 8, 10 };

    private static readonly Rgba Stone = Rgba.Hex(0xD9CBB0), Water = Rgba.Hex(0x3FA9DD), Straw = Rgba.Hex(0xE3C47A),
        Silver = Rgba.Hex(0xB8BEC6), MelonGreen = Rgba.Hex(0x3E8E41), TableWhite = Rgba.Hex(0xF7F7F7);

    public static void Build(Area area)
    {
        var (view, water) = Shell(area);
        PoolBox(area, view);
        Cooler(area, view);
        LaneRope(area, view);
        Fish(area, view);
        DeepEnd(area, view, water);
        PoolTable(area, view);
        SmallBox(area, view);
        Sunbed(area, view, Basket(area));
        Parasol(area);
    }

    /// <summary>The decks round the water, the hedge and lawn, the sunlight, and the view the pool door leads into.</summary>
    private static (Camera View, GameObject Water) Shell(Area area)
    {
        var shell = area.Piece("Shell");
        // Back, up and tilted down enough that the near deck's boxes stand clear of the back button.
        var view = shell.CloseUp("ZC_Pool", eye: new(0, 2.7f, 3.3f), look: new(0, 0, -3.0f));
        area.Links.Into("PoolDoor_Doorway", view);

        shell.Box("DeckLeft", new(1.8f, 0.3f, 12), new(-2.1f, -0.15f, -4), Stone);
        shell.Box("DeckRight", new(1.8f, 0.3f, 12), new(2.1f, -0.15f, -4), Stone);
        shell.Box("DeckNear", new(2.4f, 0.3f, 2), new(0, -0.15f, 0), Stone);
        shell.Box("DeckFar", new(2.4f, 0.3f, 3), new(0, -0.15f, -9.5f), Stone);
        var water = shell.Plane("Water", 2.4f, 7, new(0, -0.15f, -4.5f), Water);
        shell.Box("Hedge", new(8, 1.6f, 0.4f), new(0, 0.8f, -11.2f), Rgba.Hex(0x3E7D3A));
        shell.Box("Lawn", new(8, 0.02f, 14), new(0, -0.31f, -4), Rgba.Hex(0x6DB35A));
        // Sunlight from high above the near deck; a point light, so no other area is lit by it.
        shell.PointLight("Sun", new(0.5f, 7f, 1.5f), 30f, 1.6f, Rgba.Hex(0xFFF6E5));
        shell.PointLight("FillLight", new(0, 2.2f, 3.0f), 8f, 0.5f);
        return (view, water);
    }

    /// <summary>The pool box on the near-left deck: eleven cells on its front, the charger under its lid.</summary>
    private static void PoolBox(Area area, Camera view)
    {
        var box = area.Piece("PoolBox", new(-0.7f, 0, -0.2f));
        var zoom = box.CloseUp("ZC_PoolBox", eye: new(0, 1.3f, 1.1f), look: new(0, 0.35f, 0));
        var lockView = box.CloseUp("ZC_PoolBoxLock", eye: new(0, 0.31f, 1.18f), look: new(0, 0.3f, 0.226f));

        var body = box.Box("PoolBox", new(0.8f, 0.45f, 0.45f), new(0, 0.225f, 0), Rgba.Hex(0x5E7C99));
        var cells = box.Group("PoolBox_Cells", new(0, 0.3f, 0.226f));
        var (faces, taps) = (new ShapeRenderer[11], new GameObject[11]);
        for (var k = 0; k < 11; k++)
        {
            var x = -0.275f + 0.055f * k;
            var cell = box.On(cells).Quad($"PoolBox_Cell{k}", 0.045f, 0.045f, new(x, 0, 0), 0, White, PoolBoxMarks[0]);
            faces[k] = cell.GetComponent<ShapeRenderer>()!;
            taps[k] = box.Target(lockView, $"PoolBox_Cell{k}Tap", new(0.045f, 0.045f, 0.02f), new(x, 0.3f, 0.24f), cell);
        }
        var lidColour = Rgba.Hex(0x4D6A86);
        var lid = box.Box("PoolBox_LidClosed", new(0.82f, 0.04f, 0.47f), new(0, 0.47f, 0), lidColour);
        box.On(lid).Plane("Label", 0.42f, 0.16f, new(0, 0.021f, 0), White, PoolLabel);
        var open = box.Box("PoolBox_LidOpen", new(0.82f, 0.47f, 0.04f), new(0, 0.7f, -0.23f), lidColour).Hidden();
        box.On(open).Quad("Label", 0.42f, 0.16f, new(0, 0, 0.021f), 0, White, PoolLabel);
        // Under the closed lid, on the body's top: the lid hides it until the box opens.
        box.On(body).Plane("Inside", 0.76f, 0.41f, new(0, 0.226f, 0), Rgba.Hex(0x2A3440));
        // Sunk into the body's top, so the closed lid covers what stands above it.
        var charger = box.On(body).Pickup("Charger_PoolBox", Item.Type.SmartPhoneChargerQuessa, new(0.05f, 0.2f, 0), Fit.Into(new(0.2f, 0.06f, 0.15f)),
            Rest.Lying(), Grab.Book);

        box.Zoom(view, "PoolBox_Zoom", new(0.82f, 0.5f, 0.47f), new(0, 0.25f, 0), zoom, body);
        var lockObject = box.Lock(zoom, "PoolBox_Lock", new(0.8f, 0.45f, 0.02f), new(0, 0.225f, 0.235f), lockView, body);
        // The lid lifts and the cells go with it, so no press can reach them once it stands open.
        var panel = lockObject.Add(new BoxBathPanel
        {
            buttons = faces, markSources = PoolBoxMarks, item = charger, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox,
        });
        panel.ClearedAction.Add(lid.SetActive, false).Add(cells.SetActive, false).Add(open.SetActive, true);
        taps.BindRow(panel.OnClickButton);
    }

    /// <summary>The cooler on the near-right deck: five colour buttons on its front, ice and the card under its lid.</summary>
    private static void Cooler(Area area, Camera view)
    {
        var cooler = area.Piece("Cooler", new(0.75f, 0, -0.4f));
        var zoom = cooler.CloseUp("ZC_Cooler", eye: new(0, 0.95f, 1.3f), look: new(0, 0.25f, 0));
        var lockView = cooler.CloseUp("ZC_CoolerLock", eye: new(0, 0.27f, 0.93f), look: new(0, 0.26f, 0.18f));
        var cardView = cooler.CloseUp("ZC_CoolerCard", eye: new(0, 0.75f, 0), look: new(0, 0.365f, 0));

        var body = cooler.Box("Cooler", new(0.55f, 0.36f, 0.36f), new(0, 0.18f, 0), White);
        var row = cooler.Group("Cooler_Buttons", new(0, 0.26f, 0.181f));
        var buttons = cooler.On(row);
        Rgba[] colours = { White, Brown, Green, Red, Yellow };
        var taps = new GameObject[5];
        for (var k = 0; k < 5; k++)
        {
            var x = -0.2f + 0.1f * k;
            // The white button needs a rim to stand out on the white cooler.
            var rim = k == 0 ? new Picture("Cooler_White", 64, 64, White).Frame(0, 0, 64, 64, 6, Grey) : null;
            var button = buttons.Quad($"Cooler_{CoolerButtons[k]}", 0.05f, 0.05f, new(x, 0, 0), 0, colours[k], rim);
            taps[k] = cooler.Target(lockView, $"Cooler_{CoolerButtons[k]}Tap", new(0.06f, 0.06f, 0.02f), new(x, 0.26f, 0.195f), button);
        }
        var lid = cooler.Box("Cooler_LidClosed", new(0.57f, 0.06f, 0.38f), new(0, 0.39f, 0), Red);
        var open = cooler.Box("Cooler_LidOpen", new(0.57f, 0.38f, 0.06f), new(0, 0.57f, -0.2f), Red).Hidden();
        var contents = cooler.Group("Cooler_Inside").Hidden();
        var inside = cooler.On(contents);
        inside.Plane("Floor", 0.51f, 0.32f, new(0, 0.361f, 0), Rgba.Hex(0xDDEEF5));
        for (var k = 0; k < 4; k++)
        {
            inside.Box($"Ice{k}", new(0.05f, 0.03f, 0.05f), new(-0.22f + 0.05f * (k % 2), 0.375f, -0.12f + 0.2f * (k / 2)), Rgba.Hex(0xE8F6FF));
        }
        var card = inside.Plane("CoolerCard", 0.2f, 0.09f, new(0, 0.365f, 0), White, CoolerCard);

        cooler.Zoom(view, "Cooler_Zoom", new(0.57f, 0.44f, 0.38f), new(0, 0.22f, 0), zoom, body);
        var lockObject = cooler.Lock(zoom, "Cooler_Lock", new(0.55f, 0.36f, 0.02f), new(0, 0.18f, 0.2f), lockView, body);
        // Over the inside's floor, where the card lies: it takes taps once the lid is up.
        var cardZoom = cooler.Zoom(zoom, "CoolerCard_Zoom", new(0.51f, 0.02f, 0.32f), new(0, 0.375f, 0), cardView, card);
        var panel = lockObject.Add(new CoolerBoxQuessaPanel
        {
            pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = cardZoom, hint = area.Context.Hint,
        });
        panel.ClearedAction.Add(lid.SetActive, false).Add(row.SetActive, false).Add(open.SetActive, true).Add(contents.SetActive, true);
        taps.BindRow(panel.OnContinuosInputButton);
    }

    /// <summary>The lane rope across the pool, its floats orange or white.</summary>
    private static void LaneRope(Area area, Camera view)
    {
        var lane = area.Piece("LaneRope", new(0, 0, -4.0f));
        var zoom = lane.CloseUp("ZC_LaneRope", eye: new(0, 1.6f, 4.0f), look: new(0, -0.12f, 0));
        var rope = lane.Rod("LaneRope", 0.02f, 2.4f, new(0, -0.12f, 0), White, Axis.X);
        var floats = lane.On(lane.Group("LaneRope_Floats", new(0, -0.12f, 0)));
        for (var k = 0; k < 11; k++)
        {
            var orange = Array.IndexOf(OrangeFloats, k) >= 0;
            floats.Rod($"Float{k}", 0.14f, 0.18f, new(-1.1f + 0.22f * k, 0, 0), orange ? Orange : White, Axis.X);
        }
        lane.Zoom(view, "LaneRope_Zoom", new(2.4f, 0.2f, 0.3f), new(0, -0.12f, 0), zoom, rope);
    }

    /// <summary>
    /// The fish in the shallow water, placed at its rest point; it hangs under an anchor placed so
    /// that its fixed place in the anchor's space is that rest point.
    /// </summary>
    private static void Fish(Area area, Camera view)
    {
        var fish = area.Piece("Fish", new(-0.5f, 0, -2.8f));
        var anchor = fish.On(fish.Group("Fish_Anchor", new Vector3(0.5f, 0, 2.8f) + new Vector3(112.2374f, 4.079941f, 43.6f)));
        var body = anchor.Box("Fish", new(0.18f, 0.06f, 0.08f), FishRest, Orange);
        fish.On(body).Solid("Tail", Shape.Cone, new(0.07f, 0.06f, 0.02f), new(-0.11f, 0, 0), Orange, turn: new(0, 0, -90));
        var jump = body.Add(new AnimationPlayer { DefaultClip = Moves.Lift("Jump", FishRest, new(0, 0.6f, 0), 1f) });
        var mover = fish.Group("Fish_Mover").Add(new FishMove { bird1 = body, birdOne = jump });
        mover.Bird1.Add(jump.Play);
        // Each tap puts the fish back in the water and sets off a fresh jump.
        fish.Target(view, "Fish_Hotspot", new(0.4f, 0.3f, 0.3f), new(0, -0.11f, 0), body).OnTap(mover.StopBird).OnTap(mover.OnClickBird);
    }

    /// <summary>The shell lying free in the deep end; only the net fishes it out.</summary>
    private static void DeepEnd(Area area, Camera view, GameObject water)
    {
        var deep = area.Piece("DeepEnd", new(0.45f, 0, -6.8f));
        var zoom = deep.CloseUp("ZC_PoolDeep", eye: new(0, 1.3f, 0.9f), look: new(0, -0.13f, 0));
        var shell = deep.Pickup("Shell", Item.Type.Shell, new(0, -0.15f, 0), Fit.Into(new(0.14f, 0.05f, 0.11f)), Rest.Lying(), Grab.Ido);
        // Lying, the shell's own z points up: a disc along it lies level under the shell, its scale undone.
        var k = 1 / shell.Transform.LocalScale.X;
        var below = (0.004f - (shell.Transform.LocalPosition.Y - -0.15f)) * k;
        deep.On(shell).Rod("Shell_Sparkle", 0.24f * k, 0.004f * k, new(0, 0, below), Rgba.Hex(0xBFEFFF), Axis.Z);
        deep.Zoom(view, "PoolDeep_Zoom", new(2.4f, 0.02f, 2.0f), new(-0.45f, -0.16f, -0.1f), zoom, water);
    }

    /// <summary>The poolside table: six glasses with paper parasols, the watermelon, and the cloche over the recipe card.</summary>
    private static void PoolTable(Area area, Camera view)
    {
        var table = area.Piece("PoolTable", new(-1.8f, 0, -6.0f));
        // Centred a little south of the table's middle, so the cloche clears the back button.
        var zoom = table.CloseUp("ZC_PoolTable", eye: new(0, 1.7f, 0.08f), look: new(0, 0.74f, 0.08f));
        // A touch wider than planned, so the cloche's plate does not overhang the edge.
        var top = table.Rod("PoolTable", 1.0f, 0.04f, new(0, 0.72f, 0), TableWhite);
        table.Rod("PoolTable_Leg", 0.06f, 0.7f, new(0, 0.35f, 0), TableWhite);
        var glasses = table.On(table.Group("Glasses"));
        Rgba[] parasols = { Green, Red, Blue, Green, Blue, Red };
        for (var k = 0; k < 6; k++)
        {
            var x = -0.25f + 0.1f * k;
            glasses.Rod($"Glass{k}", 0.06f, 0.1f, new(x, 0.79f, -0.25f), Rgba.Hex(0xDDF1F8, 150));
            glasses.Rod($"Stick{k}", 0.004f, 0.05f, new(x, 0.86f, -0.25f), Rgba.Hex(0xC9A66B));
            glasses.Solid($"Parasol{k}", Shape.Cone, new(0.08f, 0.04f, 0.08f), new(x, 0.87f, -0.25f), parasols[k]);
        }

        var whole = table.Solid("Watermelon_Whole", Shape.Sphere, new(0.3f, 0.3f, 0.3f), new(0, 0.89f, 0.05f), MelonGreen);
        for (var s = 0; s < 3; s++)
        {
            table.On(whole).Solid($"Stripe{s}", Shape.Sphere, new(0.035f, 0.304f, 0.304f), Vector3.Zero, Rgba.Hex(0x1F5A24), turn: new(0, 60 * s, 0));
        }
        var sliced = table.Group("Watermelon_Slices").Hidden();
        var slices = table.On(sliced);
        for (var k = 0; k < 5; k++)
        {
            slices.Box($"Slice_{k + 1}", new(0.1f, 0.02f, 0.07f), new(-0.24f + 0.12f * k, 0.75f, 0.05f), White, Slice(SliceSeeds[k]));
        }
        // The kitchen knife cuts it into slices, whose seeds are the bedroom door's clue.
        var spot = table.Spot(zoom, "Watermelon_Spot", new(0.32f, 0.32f, 0.32f), new(0, 0.89f, 0.05f), whole);
        var melon = spot.Add(new WatermelonPanel { onTV = GimmickSounds.OnTV, watermelon = whole, watermelonCut = sliced, hint = area.Context.Hint });
        spot.OnTap(melon.OnClick);

        Cloche(table, zoom);
        // Up to above the glasses, its middle on the table top.
        table.Zoom(view, "PoolTable_Zoom", new(1.0f, 1.44f, 1.0f), new(0, 0.72f, 0), zoom, top);
    }

    /// <summary>The silver cloche over the recipe card: the dome slides aside and back; its hotspot rides on it.</summary>
    private static void Cloche(Piece table, Camera zoom)
    {
        var cloche = table.Group("Cloche", new(0.2f, 0.745f, 0.3f));
        var onCloche = table.On(cloche);
        onCloche.Rod("Plate", 0.26f, 0.01f, Vector3.Zero, Silver);
        table.Plane("Recipe", 0.16f, 0.11f, new(0.2f, 0.752f, 0.3f), White, InsidePictures.Recipe);
        var domeRest = new Vector3(0, 0.045f, 0);
        var dome = onCloche.Solid("Dome", Shape.Sphere, new(0.24f, 0.14f, 0.24f), domeRest, Silver);
        var onDome = table.On(dome);
        onDome.Ball("Knob", 0.03f, new(0, 0.075f, 0), Silver.Scaled(0.85f));
        var hotspot = onDome.Hotspot("Cloche_Hotspot", new(0.24f, 0.14f, 0.24f), Vector3.Zero, dome, zoom);
        // Lifted and slid to the left, towards the watermelon: to the right it would leave the close-up and
        // could not be put back.
        var openAt = domeRest + new Vector3(-0.32f, 0.05f, 0);
        var opening = new AnimationClip("PlateOpenAnim", 0.5f);
        opening.Track("Dome").Move(0, domeRest).Move(0.5f, openAt);
        var closing = new AnimationClip("PlateCloseAnim", 0.5f);
        closing.Track("Dome").Move(0, openAt).Move(0.5f, domeRest);
        var lift = cloche.Add(new AnimationStateMachine()).State("PlateOpenAnim", opening).State("PlateCloseAnim", closing);
        hotspot.OnTap(cloche.Add(new Plate { animator = lift }).OnClickObj);
    }

    /// <summary>The small box on its stool on the right deck: three pinwheel buttons on its front, the oyster knife under its lid.</summary>
    private static void SmallBox(Area area, Camera view)
    {
        var box = area.Piece("SmallBoxPool", new(1.8f, 0, -5.5f));
        var zoom = box.CloseUp("ZC_SmallBoxPool", eye: new(0, 0.85f, 1.1f), look: new(0, 0.45f, 0));
        var lockView = box.CloseUp("ZC_SmallBoxPoolLock", eye: new(0, 0.45f, 0.65f), look: new(0, 0.44f, 0.126f));

        box.Rod("SmallBoxPool_Stool", 0.35f, 0.35f, new(0, 0.175f, 0), Rgba.Hex(0xF2F2F2));
        var body = box.Box("SmallBoxPool", new(0.3f, 0.18f, 0.25f), new(0, 0.44f, 0), Water);
        var row = box.Group("SmallBoxP_Buttons", new(0, 0.44f, 0.126f));
        var taps = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var x = -0.1f + 0.1f * k;
            var button = box.On(row).Quad($"SmallBoxP_{FanNames[k]}", 0.07f, 0.07f, new(x, 0, 0), 0, White, FanButtons[k]);
            taps[k] = box.Target(lockView, $"SmallBoxP_{FanNames[k]}Tap", new(0.07f, 0.07f, 0.02f), new(x, 0.44f, 0.14f), button);
        }
        var lid = box.Box("SmallBoxP_LidClosed", new(0.32f, 0.04f, 0.27f), new(0, 0.55f, 0), Water.Scaled(0.85f));
        var open = box.Box("SmallBoxP_LidOpen", new(0.32f, 0.27f, 0.04f), new(0, 0.68f, -0.155f), Water.Scaled(0.85f)).Hidden();
        box.On(body).Plane("Inside", 0.27f, 0.22f, new(0, 0.091f, 0), Rgba.Hex(0x1F4A66));
        var knife = box.On(body).Pickup("OysterKnife_Box", Item.Type.OysterKnife, new(0, 0.065f, 0), Fit.Into(new(0.22f, 0.06f, 0.14f)), Rest.Lying(),
            Grab.Book);

        // The stool and the box on it, its middle just inside the box.
        box.Zoom(view, "SmallBoxPool_Zoom", new(0.36f, 0.72f, 0.36f), new(0, 0.36f, 0), zoom, body);
        var lockObject = box.Lock(zoom, "SmallBoxPool_Lock", new(0.3f, 0.18f, 0.02f), new(0, 0.44f, 0.135f), lockView, body);
        var panel = lockObject.Add(new SmallBoxQuessaePanel { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = knife });
        panel.ClearedAction.Add(lid.SetActive, false).Add(row.SetActive, false).Add(open.SetActive, true);
        taps.BindRow(panel.OnContinuosInputButton);
    }

    /// <summary>The sunbed at the far end, with the straw hat lying on it.</summary>
    private static void Sunbed(Area area, Camera view, GameObject[] towels)
    {
        var bed = area.Piece("Sunbed", new(1.3f, 0, -9.3f));
        bed.Box("Sunbed", new(0.6f, 0.3f, 1.8f), new(0, 0.15f, 0), TableWhite);
        bed.Box("Sunbed_Back", new(0.6f, 0.5f, 0.06f), new(0, 0.45f, -0.8f), TableWhite, turn: new(-25, 0, 0));
        var hat = bed.Group("StrawHat", new(0, 0.32f, 0.3f));
        var onHat = bed.On(hat);
        onHat.Rod("Brim", 0.38f, 0.015f, Vector3.Zero, Straw);
        onHat.Rod("Crown", 0.18f, 0.1f, new(0, 0.05f, 0), Straw);
        onHat.Rod("Band", 0.185f, 0.025f, new(0, 0.02f, 0), Red);
        // Each tap on the hat takes a towel from the basket beside it; the sixth puts them all back.
        var spot = bed.Spot(view, "StrawHat_Hotspot", new(0.4f, 0.14f, 0.4f), new(0, 0.36f, 0.3f), hat);
        spot.OnTap(spot.Add(new StrawHatPanel { towelNumber = towels, pushButton = GimmickSounds.PushButton }).BottlesDisappear);
    }

    /// <summary>The basket beside the sunbed with its five rolled towels, three below and two on top.</summary>
    private static GameObject[] Basket(Area area)
    {
        var basket = area.Piece("Basket", new(0.55f, 0, -9.2f));
        var body = basket.Box("Basket", new(0.4f, 0.25f, 0.3f), new(0, 0.125f, 0), Rgba.Hex(0xB8894E));
        Rgba[] towels = { White, Rgba.Hex(0x3FA7A0), Pink, Rgba.Hex(0x3FA7A0), White };
        var rolls = basket.On(basket.On(body).Group("Towels"));
        var rolled = new GameObject[5];
        for (var k = 0; k < 5; k++)
        {
            var y = k < 3 ? 0.14f : 0.2f;
            var z = k < 3 ? -0.1f + 0.1f * k : -0.05f + 0.1f * (k - 3);
            rolled[k] = rolls.Rod($"Towel{k}", 0.09f, 0.35f, new(0, y, z), towels[k], Axis.X);
        }
        return rolled;
    }

    private static void Parasol(Area area)
    {
        var parasol = area.Piece("Parasol", new(-2.3f, 0, -8.3f));
        parasol.Rod("Parasol", 0.05f, 2.2f, new(0, 1.1f, 0), TableWhite);
        parasol.Solid("Parasol_Canopy", Shape.Cone, new(2.0f, 0.5f, 2.0f), new(0, 2.2f, 0), Red);
    }
}
