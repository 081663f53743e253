using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using P = Quessa.Game.Scenes.Main.Rooms.LivingRoomPictures;

namespace Quessa.Game.Scenes.Main.Rooms;

public static partial class LivingRoom
{
    private static readonly Rgba CupboardWood = Rgba.Hex(0x8A5E32), FridgeDoor = Rgba.Hex(0xD8DDE2);

    /// <summary>
    /// The bar wall: the pool door, the cocktail chest, the bar counter with its cabinet, the socket
    /// with the charger and the iPad, the two wall cupboards and the fridge. Each piece is placed by
    /// the one line that opens its builder, turned to face the room; in its frame x runs to the
    /// right as the ring sees it (north to south), y up from the floor, +z out of the wall.
    /// </summary>
    private static void EastWall(Area room)
    {
        PoolDoor(room);
        CocktailChest(room);
        var counterView = BarCounter(room);
        Socket(room, counterView);
        Cupboards(room);
        Fridge(room);
    }

    /// <summary>The pool door, three colour buttons on its leaf.</summary>
    private static void PoolDoor(Area room)
    {
        var door = room.Piece("PoolDoor", new(EastWallX, 0, -1.95f), FacingWest);
        var view = door.CloseUp("ZC_PoolDoor", eye: new(0, 1.2f, 0.8f), look: new(0, 1.2f, 0.06f), Shield.Behind(new(0, 1.2f, 0.02f), Out));
        var parts = Door(door, BarWall, Rgba.Hex(0x8FC9E8), hinge: -1, P.PoolBeyond, outdoor: true, view);
        var buttons = PushButtonRow(door.On(door.On(parts.Leaf).Group("PoolDoor_Buttons")), view, "PoolDoor_", new[] { "White", "Blue", "Pink" },
            new[] { P.White, P.Blue, P.Pink }, Spaced(3, -0.1f, 0.1f), 0.15f, 0.035f, 0.07f);
        var panel = parts.Lock.Add(new DoorPoolQuessaPanel
            { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = parts.Doorway, hint = room.Context.Hint });
        parts.Opens(panel.ClearedAction);
        // White, Blue and Pink pass 0, 1 and 2.
        buttons.Taps.BindRow(panel.OnContinuosInputButton);
    }

    /// <summary>The cocktail chest: four letter wheels on its lock face, the card inside under the lid.</summary>
    private static void CocktailChest(Area room)
    {
        var chest = room.Piece("CocktailChest", new(4.25f, 0, -1.0f), FacingWest);
        var view = chest.CloseUp("ZC_Chest", eye: new(0, 1.15f, 1.65f), look: new(0, 0.35f, 0), Shield.Behind(new(0, 0.35f, -0.23f), Out));
        var lockView = chest.CloseUp("ZC_ChestLock", eye: new(0, 0.3f, 0.9f), look: new(0, 0.28f, 0.23f), Shield.Behind(new(0, 0.28f, -0.23f), Out));
        var cardView = chest.CloseUp("ZC_ChestCard", eye: new(0, 0.9f, 0), look: new(0, 0.424f, 0), Shield.BeforeCamera);

        var body = chest.Box("CocktailChest", new(0.7f, 0.42f, 0.45f), new(0, 0.21f, 0), Rgba.Hex(0x8B5A2B));
        var onBody = chest.On(body);
        var face = onBody.Quad("ChestLock_Face", 0.4f, 0.12f, new(0, 0.07f, 0.23f), 0, Rgba.White, P.ChestLockFace);
        var onFace = chest.On(face);
        var row = TileRow(onFace, lockView, "Chest_Wheel", Numbered(4), Spaced(4, -0.15f, 0.08f), -0.018f, 0.003f, new(0.06f, 0.08f), _ => P.WheelLetters[0],
            sound: true);
        var check = onFace.Rod("Chest_Check", 0.04f, 0.012f, new(0.17f, 0, 0.005f), P.Green, Axis.Z);
        var checkTap = chest.Target(lockView, "Chest_Check_Tap", new(0.04f, 0.04f, 0.01f), new(0.17f, 0.28f, 0.247f), check);
        // The lid's object is its hinge on the back edge, so its clip only has to turn it.
        var lid = onBody.Box("CocktailChest_Lid", new(0.72f, 0.08f, 0.47f), new(0, 0.29f, -0.23f), Rgba.Hex(0x7A4A22), offset: new(0, -0.04f, 0.23f));
        lid.Add(new AnimationPlayer { DefaultClip = Moves.LidOpen() });
        var hinge = lid.Add(new Chest());

        var inside = chest.Plane("Chest_Inside", 0.65f, 0.4f, new(0, 0.421f, 0), Dark).Hidden();
        // Turned back square to the room, so the card reads top to the north from above like every card.
        var card = chest.On(inside).Solid("ChestCard", Shape.Plane, new(0.24f, 0, 0.17f), new(0, 0.003f, 0), Rgba.White, P.ChestCard, turn: new(0, 90, 0));

        RingHotspot(chest, "Chest_Zoom", new(0.8f, 0.62f, 0.02f), new(-0.07f, 0.16f, -0.27f), body, BarWall).ZoomsTo(view);
        // Its lock keeps it off until the chest opens.
        var cardZoom = chest.Zoom(view, "ChestCard_Zoom", new(0.17f, 0.02f, 0.24f), new(0, 0.432f, 0), cardView, card);
        // Each wheel steps its own first counter.
        var wheels = Steppers(row, face => new ChestQuessaStrings { alphabetQuad = face, alphabetSources = P.WheelLetters, pushButton = GimmickSounds.PushButton },
            (wheel, tap) => tap.OnTap(wheel.ChangeText, 0));
        var panel = chest.Lock(view, "CocktailChest_Lock", new(0.4f, 0.12f, 0.02f), new(0, 0.28f, 0.25f), lockView, face).Add(new ChestQuessaPanel
            { texts = wheels, openBox = GimmickSounds.OpenBox, item = cardZoom, hint = room.Context.Hint });
        checkTap.OnTap(panel.OnClickButton);
        panel.ClearedAction.Add(hinge.Open).Add(face.SetActive, false).Add(inside.SetActive, true);
    }

    /// <summary>The bar counter: the cabinet under the flower vase, with four symbol tiles and the cube half inside.</summary>
    private static Camera BarCounter(Area room)
    {
        var counter = room.Piece("BarCounter", new(4.2f, 0, 0.45f), FacingWest);
        var view = counter.CloseUp("ZC_Counter", eye: new(0, 1.6f, 2.3f), look: new(0, 0.85f, -0.1f), Shield.Behind(new(0, 0.85f, -0.28f), Out));
        var lockView = counter.CloseUp("ZC_CounterCabinetLock", eye: new(0, 0.63f, 0.9f), look: new(0, 0.62f, 0.31f),
            Shield.Behind(new(0, 0.62f, -0.28f), Out));

        var body = counter.Box("BarCounter", new(1.6f, 1.0f, 0.6f), new(0, 0.5f, 0), Rgba.Hex(0x3B2A1E));
        var onBody = counter.On(body);
        onBody.Box("BarCounter_Top", new(1.65f, 0.04f, 0.65f), new(0, 0.52f, 0.02f), Rgba.Hex(0xF4F4F0));
        var vase = counter.On(onBody.Rod("FlowerVase", 0.12f, 0.25f, new(0.6f, 0.665f, -0.1f), Rgba.Hex(0x3D6FB6)));
        Vector3[] blooms = { new(0, 0.175f, 0), new(0.03f, 0.155f, -0.04f), new(-0.03f, 0.155f, 0.04f), new(-0.04f, 0.145f, -0.03f), new(0.04f, 0.145f, 0.03f) };
        for (var k = 0; k < blooms.Length; k++) vase.Ball($"Flower{k}", 0.06f, blooms[k], P.Pink);

        var wood = Rgba.Hex(0x5C4330);
        var closed = counter.Box("BarCabinet_DoorClosed", new(0.6f, 0.5f, 0.02f), new(0, 0.5f, 0.31f), wood);
        var cells = counter.On(counter.On(closed).Group("BarCabinet_Cells"));
        var row = TileRow(cells, lockView, "BarCabinet_Cell", Numbered(4), Spaced(4, -0.12f, 0.08f), 0.12f, 0.015f, new(0.07f, 0.07f), _ => P.BarCabinetMarks[0]);
        var open = counter.Box("BarCabinet_DoorOpen", new(0.02f, 0.5f, 0.6f), new(0.31f, 0.5f, 0.6f), wood).Hidden();
        var inOpen = counter.On(open);
        inOpen.Quad("BarCabinet_Inside", 0.58f, 0.48f, new(-0.31f, 0, -0.295f), 0, Dark);
        var cube = inOpen.Pickup("CubeL_Cabinet", Item.Type.CubeLeft, new(-0.31f, -0.2f, -0.27f), Fit.Side(0.08f), Rest.Standing(), Grab.Obj, minTap: 0.05f);

        RingHotspot(counter, "Counter_Zoom", new(1.8f, 1.55f, 0.02f), new(0.05f, 0.625f, -0.32f), body, BarWall).ZoomsTo(view);
        var cabinet = counter.Lock(view, "BarCabinet_Lock", new(0.6f, 0.5f, 0.02f), new(0, 0.5f, 0.33f), lockView, closed).Add(new CabinetFlowerPanel
            { buttons = row.Faces, markSources = P.BarCabinetMarks, item = cube, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox });
        cabinet.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true);
        row.Taps.BindRow(cabinet.OnClickButton);
        return view;
    }

    /// <summary>
    /// The wall socket above the counter's left end. The charger, once plugged in, runs down to its
    /// pad on the counter, where the iPad lies to charge; both are tapped in the counter's close-up.
    /// </summary>
    private static void Socket(Area room, Camera counterView)
    {
        var socket = room.Piece("Socket", new(EastWallX, 0, -0.2f), FacingWest);
        var iPadView = socket.CloseUp("ZC_iPad", eye: new(0.15f, 1.45f, 0.55f), look: new(0.15f, 1.07f, 0.25f), Shield.BeforeCamera);

        var plate = socket.Quad("Socket", 0.08f, 0.12f, new(0, 1.2f, 0.01f), 0, Rgba.White, P.Socket);
        var charger = socket.Group("Charger_Plugged", new(0, 1.2f, 0.04f)).Hidden();
        var plugged = socket.On(charger);
        var plastic = Rgba.Hex(0xF2F2F2);
        plugged.Box("Charger_Plug", new(0.04f, 0.05f, 0.04f), Vector3.Zero, plastic);
        plugged.Strut("Charger_CableDown", new(0, -0.025f, 0), new(0, -0.155f, 0), 0.01f, plastic);
        plugged.Strut("Charger_CableAlong", new(0, -0.155f, 0), new(0.15f, -0.155f, 0.13f), 0.01f, plastic);
        var pad = plugged.Rod("Charger_Pad", 0.16f, 0.015f, new(0.15f, -0.15f, 0.21f), plastic);
        var padSpot = plugged.Hotspot("ChargerPad_Spot", new(0.2f, 0.03f, 0.2f), new(0.15f, -0.14f, 0.21f), pad, counterView).Sound();

        // The iPad lies with its top towards the wall, so its screen reads upright from the counter's close-up.
        var iPad = socket.Box("iPad_OnPad", new(0.18f, 0.01f, 0.24f), new(0.15f, 1.065f, 0.25f), Rgba.Hex(0x222222)).Hidden();
        var onPad = socket.On(iPad);
        var screen = onPad.Plane("iPad_Screen", 0.16f, 0.22f, new(0, 0.0055f, 0), Rgba.White, P.IPadScreen, unlit: true);
        onPad.Hotspot("iPadScreen_Zoom", new(0.18f, 0.02f, 0.24f), new(0, 0.01f, 0), screen, counterView).ZoomsTo(iPadView);

        var charging = padSpot.Add(new SmartphoneChargerPanel { onTV = GimmickSounds.OnTV, iPad = iPad, hint = room.Context.Hint });
        padSpot.OnTap(charging.OnClick);

        var socketSpot = socket.Spot(counterView, "Socket_Spot", new(0.1f, 0.14f, 0.04f), new(0, 1.2f, 0.03f), plate);
        var plug = socketSpot.Add(new ConcentQuessaPanel { onTV = GimmickSounds.OnTV, smartphoneCharger = charger, hint = room.Context.Hint });
        socketSpot.OnTap(plug.OnClick);
    }

    /// <summary>The two wall cupboards above the bar, seen together: fish buttons on the left one, oil buttons on the right one.</summary>
    private static void Cupboards(Area room)
    {
        var pair = room.Piece("Cupboards", new(EastWallX, 0, 0.46f), FacingWest);
        var view = pair.CloseUp("ZC_Cupboards", eye: new(0, 1.9f, 2.7f), look: new(0, 2.2f, 0.2f), Shield.Behind(new(0, 2.2f, 0.02f), Out));
        var left = Cupboard(pair, view, "CupboardL", "ZC_CupboardLeftLock", -0.4f, -0.78f, new[] { "Fish1", "Fish2", "FIsh3" }, P.CupboardLeftButtons,
            Item.Type.Spana, "Spana_Cupboard", 0.2f, Grab.Obj);
        var right = Cupboard(pair, view, "CupboardR", "ZC_CupboardRightLock", 0.4f, 0.78f, new[] { "Oil1", "Oil2", "Oil3" }, P.CupboardRightButtons,
            Item.Type.KitchenKnife, "Knife_Cupboard", 0.25f, Grab.Book);
        RingHotspot(pair, "Cupboards_Zoom", new(1.75f, 0.75f, 0.02f), new(0.015f, 2.225f, -0.02f), right.Body, BarWall).ZoomsTo(view);

        var leftLock = left.Lock.Add(new CupboardLeftPanel { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = left.Reward });
        left.OpensBy(leftLock.ClearedAction, leftLock.OnContinuosInputButton);
        var rightLock = right.Lock.Add(new CupboardRightPanel { pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox, item = right.Reward });
        right.OpensBy(rightLock.ClearedAction, rightLock.OnContinuosInputButton);
    }

    /// <summary>What a cupboard's lock is wired to: its door shut and open, its reward and its three buttons.</summary>
    private sealed record CupboardParts(GameObject Body, GameObject Lock, GameObject Closed, GameObject Open, GameObject Reward,
        Row Buttons)
    {
        /// <summary>Each button passes its place in the row (0, 1, 2); the solve swaps the shut door for the open one.</summary>
        public void OpensBy(EventList cleared, Action<int> press)
        {
            cleared.Add(Closed.SetActive, false).Add(Open.SetActive, true);
            Buttons.Taps.BindRow(press);
        }
    }

    /// <summary>One wall cupboard at x along the pair: body, closed door with three icon buttons, open door with the reward behind it.</summary>
    private static CupboardParts Cupboard(Piece pair, Camera cupboardsView, string name, string lockName, float x, float openX,
        string[] buttons, Picture[] icons, Item.Type reward, string rewardName, float rewardSize, Grab handler)
    {
        var lockView = pair.CloseUp(lockName, eye: new(x, 2.0f, 0.95f), look: new(x, 2.0f, 0.365f), Shield.Behind(new(x, 2.0f, 0.02f), Out));
        var body = pair.Box(name, new(0.78f, 0.6f, 0.35f), new(x, 2.2f, 0.18f), DrawerWood);
        var closed = pair.Box(name + "_DoorClosed", new(0.76f, 0.58f, 0.02f), new(x, 2.2f, 0.365f), CupboardWood);
        var group = pair.On(pair.On(closed).Group(name + "_Buttons"));
        var row = TileRow(group, lockView, name + "_", buttons, Spaced(3, -0.1f, 0.1f), -0.2f, 0.015f, new(0.07f, 0.07f), k => icons[k]);
        var open = pair.Box(name + "_DoorOpen", new(0.02f, 0.58f, 0.76f), new(openX, 2.2f, 0.74f), CupboardWood).Hidden();
        var inOpen = pair.On(open);
        inOpen.Quad(name + "_Inside", 0.74f, 0.56f, new(x - openX, 0, -0.382f), 0, Dark);
        var pickup = inOpen.Pickup(rewardName, reward, new(x - openX, -0.28f, -0.36f), Fit.Side(rewardSize), Rest.Standing(), handler, minTap: 0.05f);
        var lockObject = pair.Lock(cupboardsView, name + "_Lock", new(0.76f, 0.58f, 0.02f), new(x, 2.2f, 0.385f), lockView, closed);
        return new CupboardParts(body, lockObject, closed, open, pickup, row);
    }

    /// <summary>The fridge: six towel tiles on its door; its body is hollow in front, so the shelves show once the door swings open.</summary>
    private static void Fridge(Area room)
    {
        var fridge = room.Piece("Fridge", new(4.15f, 0, 1.95f), FacingWest);
        var view = fridge.CloseUp("ZC_Fridge", eye: new(0, 1.2f, 1.95f), look: new(0, 0.95f, 0), Shield.Behind(new(0, 0.95f, -0.33f), Out));
        var lockView = fridge.CloseUp("ZC_FridgeLock", eye: new(0, 1.3f, 1.25f), look: new(0, 1.3f, 0.36f), Shield.Behind(new(0, 1.3f, -0.33f), Out));
        var memoView = fridge.CloseUp("ZC_FridgeMemo", eye: new(0, 1.0f, 0.55f), look: new(0, 1.0f, 0.25f), Shield.BeforeCamera);

        var metal = Rgba.Hex(0xC0C6CC);
        var body = fridge.Box("Fridge", new(0.7f, 1.85f, 0.4f), new(0, 0.925f, 0), metal, offset: new(0, 0, -0.15f));
        var shell = fridge.On(body);
        shell.Box("Fridge_Top", new(0.64f, 0.07f, 0.3f), new(0, 0.89f, 0.2f), metal);
        shell.Box("Fridge_Bottom", new(0.64f, 0.1f, 0.3f), new(0, -0.875f, 0.2f), metal);
        shell.Box("Fridge_SideLeft", new(0.03f, 1.85f, 0.3f), new(-0.335f, 0, 0.2f), metal);
        shell.Box("Fridge_SideRight", new(0.03f, 1.85f, 0.3f), new(0.335f, 0, 0.2f), metal);
        var door = fridge.Box("Fridge_DoorClosed", new(0.68f, 1.8f, 0.02f), new(0, 0.925f, 0.36f), FridgeDoor);
        var cells = fridge.On(fridge.On(door).Group("Fridge_Cells"));
        var row = TileRow(cells, lockView, "Fridge_Cell", Numbered(6), Spaced(6, -0.2f, 0.08f), 0.375f, 0.015f, new(0.065f, 0.065f), _ => P.FridgeMarks[0]);
        var open = fridge.Box("Fridge_DoorOpen", new(0.02f, 1.8f, 0.68f), new(0.35f, 0.925f, 0.7f), FridgeDoor).Hidden();

        var interior = fridge.Quad("Fridge_Interior", 0.62f, 1.7f, new(0, 0.925f, 0.055f), 0, Rgba.Hex(0xF8F8F8)).Hidden();
        var inside = fridge.On(interior);
        var glass = Rgba.Hex(0xE3ECF1);
        inside.Box("Fridge_ShelfLow", new(0.62f, 0.01f, 0.3f), new(0, -0.025f, 0.145f), glass);
        inside.Box("Fridge_ShelfHigh", new(0.62f, 0.01f, 0.3f), new(0, 0.425f, 0.145f), glass);
        Rgba[] bottles = { P.Blue, P.Pink, P.Pink, P.White, P.Blue, P.White };
        for (var k = 0; k < bottles.Length; k++)
        {
            inside.Rod($"Fridge_Bottle{k}", 0.06f, 0.2f, new(-0.23f + 0.09f * k, 0.535f, 0.145f), bottles[k]);
        }
        inside.Quad("Fridge_Palm", 0.08f, 0.06f, new(-0.21f, 0.715f, 0.005f), 0, Rgba.White, P.Palm);
        var memo = inside.Quad("FridgeMemo", 0.12f, 0.17f, new(0, 0.075f, 0.195f), 0, Rgba.White, P.FridgeMemo);

        RingHotspot(fridge, "Fridge_Zoom", new(1.1f, 2.25f, 0.02f), new(0.1f, 0.925f, -0.37f), body, BarWall).ZoomsTo(view);
        // Its lock keeps it off until the fridge opens.
        var memoZoom = fridge.Zoom(view, "FridgeMemo_Zoom", new(0.12f, 0.17f, 0.02f), new(0, 1.0f, 0.265f), memoView, memo);
        var panel = fridge.Lock(view, "Fridge_Lock", new(0.68f, 1.8f, 0.02f), new(0, 0.925f, 0.38f), lockView, door).Add(new RefriQuessaPanel
        {
            buttons = row.Faces, markSources = P.FridgeMarks, item = memoZoom, pushButton = GimmickSounds.PushButton, openBox = GimmickSounds.OpenBox,
            hint = room.Context.Hint,
        });
        panel.ClearedAction.Add(door.SetActive, false).Add(open.SetActive, true).Add(interior.SetActive, true);
        row.Taps.BindRow(panel.OnClickButton);
    }
}
