using Quessa.Game.Scenes.Common;
using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using Quessa.Game.Scenes.Main.Rooms.Living;
using static Quessa.Game.Scenes.Main.Rooms.Living.LivingRoomKit;
using P = Quessa.Game.Scenes.Main.Rooms.LivingRoomPictures;

namespace Quessa.Game.Scenes.Main.Rooms;

public static partial class LivingRoom
{
    /// <summary>The cocktail chest's lid clip: it turns up about its back edge.</summary>
    public static readonly AnimationClip ChestLidOpen = MakeLidOpen();

    private static AnimationClip MakeLidOpen()
    {
        var clip = new AnimationClip("LidOpen", 0.6f);
        clip.Track().Turn(0, Vector3.Zero).Turn(0.6f, V(0, 0, -105));
        return clip;
    }

    /// <summary>The bar wall: pool door, cocktail chest, bar counter with cabinet, socket and vase, wall cupboards, fridge.</summary>
    private static void EastWall(MainContext ctx, GameObject a)
    {
        const float shieldX = 4.48f;
        Camera EastView(string name, Vector3 pos, Vector3 target) => a.View(name, pos, target, V(shieldX, target.Y, target.Z), FromEast);

        // Pool door, three colour buttons on the leaf.
        var doorView = EastView("ZC_PoolDoor", V(3.7f, 1.2f, -1.95f), V(4.44f, 1.2f, -1.95f));
        var leaf = Door(ctx, a, "PoolDoor", V(4.44f, 1.05f, -1.95f), FromEast, Rgba.Hex(0x8FC9E8), V(4.0f, 1.05f, -2.38f),
            V(4.41f, 1.0f, -1.57f), P.PoolBeyond, outdoor: true, doorView);
        DiscButtons(a, leaf.Child("PoolDoor_Buttons"), doorView, "PoolDoor_", new[] { "White", "Blue", "Pink" }, new[] { P.White, P.Blue, P.Pink },
            new[] { V(4.405f, 1.2f, -2.05f), V(4.405f, 1.2f, -1.95f), V(4.405f, 1.2f, -1.85f) }, 0.07f, FromEast);

        // Cocktail chest: four letter wheels on its lock face, the card inside under the lid.
        var chestView = EastView("ZC_Chest", V(2.6f, 1.15f, -1.0f), V(4.25f, 0.35f, -1.0f));
        var chestLockView = EastView("ZC_ChestLock", V(3.35f, 0.3f, -1.0f), V(4.02f, 0.28f, -1.0f));
        var cardView = a.ReadOnlyView("ZC_ChestCard", V(4.25f, 0.9f, -1.0f), V(4.25f, 0.424f, -1.0f));
        var chest = a.BoxAt("CocktailChest", V(0.45f, 0.42f, 0.7f), V(4.25f, 0.21f, -1.0f), Rgba.Hex(0x8B5A2B));
        var face = a.QuadAt("ChestLock_Face", 0.4f, 0.12f, V(4.02f, 0.28f, -1.0f), EastFace, Rgba.White, P.ChestLockFace).Under(chest);
        QuadRow(a, face, chestLockView, "Chest_Wheel", new[] { -1.15f, -1.07f, -0.99f, -0.91f }.Select(z => V(4.017f, 0.262f, z)).ToArray(),
            0.06f, 0.08f, EastFace, _ => P.WheelLetters[0], FromEast, ownSound: true);
        a.Rod("Chest_Check", 0.04f, 0.012f, V(4.015f, 0.28f, -0.83f), P.Green, Axis.X).Under(face);
        chestLockView.Target(a, "Chest_Check_Tap", V(0.01f, 0.04f, 0.04f), V(4.003f, 0.28f, -0.83f));
        // The lid's object is its hinge, so the clip only has to turn it.
        var lid = a.Child("CocktailChest_Lid").At(4.48f, 0.5f, -1.0f)
            .Shape(Shape.Box, V(0.47f, 0.08f, 0.72f), Rgba.Hex(0x7A4A22), offset: V(-0.23f, -0.04f, 0));
        lid.Add(new AnimationPlayer { DefaultClip = ChestLidOpen });
        lid.Under(chest);
        var inside = a.PlaneAt("Chest_Inside", 0.4f, 0.65f, V(4.25f, 0.421f, -1.0f), Dark).Hidden();
        a.PlaneAt("ChestCard", 0.24f, 0.17f, V(4.25f, 0.424f, -1.0f), Rgba.White, P.ChestCard).Under(inside);
        a.Hotspot("Chest_Zoom", V(0.02f, 0.62f, 0.8f), V(4.52f, 0.16f, -1.07f)).ZoomsTo(chestView);
        chestView.Target(a, "CocktailChest_Lock", V(0.02f, 0.12f, 0.4f), V(4.0f, 0.28f, -1.0f)).Panel().ZoomsTo(chestLockView);
        chestView.Target(a, "ChestCard_Zoom", V(0.24f, 0.02f, 0.17f), V(4.25f, 0.432f, -1.0f), tappable: false).ZoomsTo(cardView);

        // Bar counter: the cabinet under the flower vase, the socket above its left end.
        var counterView = EastView("ZC_Counter", V(1.9f, 1.6f, 0.45f), V(4.3f, 0.85f, 0.45f));
        var cabinetView = EastView("ZC_CounterCabinetLock", V(3.3f, 0.63f, 0.45f), V(3.89f, 0.62f, 0.45f));
        var iPadView = a.ReadOnlyView("ZC_iPad", V(3.95f, 1.45f, -0.05f), V(4.25f, 1.07f, -0.05f));
        var counter = a.BoxAt("BarCounter", V(0.6f, 1.0f, 1.6f), V(4.2f, 0.5f, 0.45f), Rgba.Hex(0x3B2A1E));
        a.BoxAt("BarCounter_Top", V(0.65f, 0.04f, 1.65f), V(4.18f, 1.02f, 0.45f), Rgba.Hex(0xF4F4F0)).Under(counter);
        var vase = a.Rod("FlowerVase", 0.12f, 0.25f, V(4.3f, 1.165f, 1.05f), Rgba.Hex(0x3D6FB6)).Under(counter);
        (float X, float Y, float Z)[] blooms = { (0, 0.02f, 0), (0.04f, 0, 0.03f), (-0.04f, 0, -0.03f), (0.03f, -0.01f, -0.04f), (-0.03f, -0.01f, 0.04f) };
        for (var k = 0; k < blooms.Length; k++)
        {
            a.Ball($"Flower{k}", 0.06f, V(4.3f + blooms[k].X, 1.32f + blooms[k].Y, 1.05f + blooms[k].Z), P.Pink).Under(vase);
        }
        var cabinetClosed = a.BoxAt("BarCabinet_DoorClosed", V(0.02f, 0.5f, 0.6f), V(3.89f, 0.5f, 0.45f), Rgba.Hex(0x5C4330));
        QuadRow(a, cabinetClosed.Child("BarCabinet_Cells"), cabinetView, "BarCabinet_Cell", new[] { 0.33f, 0.41f, 0.49f, 0.57f }.Select(z => V(3.875f, 0.62f, z)).ToArray(),
            0.07f, 0.07f, EastFace, _ => P.BarCabinetMarks[0], FromEast);
        var cabinetOpen = a.BoxAt("BarCabinet_DoorOpen", V(0.6f, 0.5f, 0.02f), V(3.6f, 0.5f, 0.76f), Rgba.Hex(0x5C4330)).Hidden();
        a.QuadAt("BarCabinet_Inside", 0.58f, 0.48f, V(3.895f, 0.5f, 0.45f), EastFace, Dark).Under(cabinetOpen);
        cabinetOpen.PickupAt(a, "CubeL_Cabinet", Item.Type.CubeLeft, V(3.87f, 0.3f, 0.45f), 0.08f, Grab.Obj, EastFace);

        a.QuadAt("Socket", 0.08f, 0.12f, V(4.49f, 1.2f, -0.2f), EastFace, Rgba.White, P.Socket);
        var charger = a.Child("Charger_Plugged").Hidden();
        var plastic = Rgba.Hex(0xF2F2F2);
        a.BoxAt("Charger_Plug", V(0.04f, 0.05f, 0.04f), V(4.46f, 1.2f, -0.2f), plastic).Under(charger);
        a.Strut("Charger_CableDown", V(4.46f, 1.175f, -0.2f), V(4.46f, 1.045f, -0.2f), 0.01f, plastic).Under(charger);
        a.Strut("Charger_CableAlong", V(4.46f, 1.045f, -0.2f), V(4.33f, 1.045f, -0.05f), 0.01f, plastic).Under(charger);
        a.Rod("Charger_Pad", 0.16f, 0.015f, V(4.25f, 1.05f, -0.05f), plastic).Under(charger);
        a.Hotspot("ChargerPad_Spot", V(0.2f, 0.03f, 0.2f), V(4.25f, 1.06f, -0.05f)).Under(charger).Panel();
        // The iPad lies with its top towards the wall, so its screen reads upright from the counter's close-up.
        var iPad = a.BoxAt("iPad_OnPad", V(0.24f, 0.01f, 0.18f), V(4.25f, 1.065f, -0.05f), Rgba.Hex(0x222222)).Hidden();
        a.PlaneAt("iPad_Screen", 0.16f, 0.22f, V(4.25f, 1.0705f, -0.05f), Rgba.White, P.IPadScreen, unlit: true).Turned(0, -90, 0).Under(iPad);
        a.Hotspot("iPadScreen_Zoom", V(0.24f, 0.02f, 0.18f), V(4.25f, 1.075f, -0.05f)).Under(iPad).ZoomsTo(iPadView);
        a.Hotspot("Counter_Zoom", V(0.02f, 1.55f, 1.8f), V(4.52f, 0.625f, 0.5f)).ZoomsTo(counterView);
        counterView.Target(a, "BarCabinet_Lock", V(0.02f, 0.5f, 0.6f), V(3.87f, 0.5f, 0.45f)).Panel().ZoomsTo(cabinetView);
        counterView.Target(a, "Socket_Spot", V(0.04f, 0.14f, 0.1f), V(4.47f, 1.2f, -0.2f)).Panel();

        // Two wall cupboards above the bar: fish buttons on the left one, oil buttons on the right one.
        var cupboardsView = EastView("ZC_Cupboards", V(1.8f, 1.9f, 0.46f), V(4.3f, 2.2f, 0.46f));
        a.Hotspot("Cupboards_Zoom", V(0.02f, 0.75f, 1.75f), V(4.52f, 2.225f, 0.475f)).ZoomsTo(cupboardsView);
        Cupboard(a, cupboardsView, EastView("ZC_CupboardLeftLock", V(3.55f, 2.0f, 0.06f), V(4.135f, 2.0f, 0.06f)), "CupboardL", 0.06f, -0.32f,
            new[] { "Fish1", "Fish2", "FIsh3" }, P.CupboardLeftButtons, Item.Type.Spana, "Spana_Cupboard", 0.2f, Grab.Obj);
        Cupboard(a, cupboardsView, EastView("ZC_CupboardRightLock", V(3.55f, 2.0f, 0.86f), V(4.135f, 2.0f, 0.86f)), "CupboardR", 0.86f, 1.24f,
            new[] { "Oil1", "Oil2", "Oil3" }, P.CupboardRightButtons, Item.Type.KitchenKnife, "Knife_Cupboard", 0.25f, Grab.Book);

        // Fridge: its body is hollow in front, so the shelves show once the door swings open.
        var fridgeView = EastView("ZC_Fridge", V(2.2f, 1.2f, 1.95f), V(4.15f, 0.95f, 1.95f));
        var fridgeLockView = EastView("ZC_FridgeLock", V(2.9f, 1.3f, 1.95f), V(3.79f, 1.3f, 1.95f));
        var memoView = a.ReadOnlyView("ZC_FridgeMemo", V(3.6f, 1.0f, 1.95f), V(3.9f, 1.0f, 1.95f));
        var body = Rgba.Hex(0xC0C6CC);
        var fridge = a.Child("Fridge").At(4.15f, 0.925f, 1.95f).Shape(Shape.Box, V(0.4f, 1.85f, 0.7f), body, offset: V(0.15f, 0, 0));
        a.BoxAt("Fridge_Top", V(0.3f, 0.07f, 0.64f), V(3.95f, 1.815f, 1.95f), body).Under(fridge);
        a.BoxAt("Fridge_Bottom", V(0.3f, 0.1f, 0.64f), V(3.95f, 0.05f, 1.95f), body).Under(fridge);
        a.BoxAt("Fridge_SideLeft", V(0.3f, 1.85f, 0.03f), V(3.95f, 0.925f, 1.615f), body).Under(fridge);
        a.BoxAt("Fridge_SideRight", V(0.3f, 1.85f, 0.03f), V(3.95f, 0.925f, 2.285f), body).Under(fridge);
        var fridgeDoor = a.BoxAt("Fridge_DoorClosed", V(0.02f, 1.8f, 0.68f), V(3.79f, 0.925f, 1.95f), Rgba.Hex(0xD8DDE2));
        QuadRow(a, fridgeDoor.Child("Fridge_Cells"), fridgeLockView, "Fridge_Cell", Enumerable.Range(0, 6).Select(k => V(3.775f, 1.3f, 1.75f + 0.08f * k)).ToArray(),
            0.065f, 0.065f, EastFace, _ => P.FridgeMarks[0], FromEast);
        a.BoxAt("Fridge_DoorOpen", V(0.68f, 1.8f, 0.02f), V(3.45f, 0.925f, 2.3f), Rgba.Hex(0xD8DDE2)).Hidden();
        var interior = a.QuadAt("Fridge_Interior", 0.62f, 1.7f, V(4.095f, 0.925f, 1.95f), EastFace, Rgba.Hex(0xF8F8F8)).Hidden();
        a.BoxAt("Fridge_ShelfLow", V(0.3f, 0.01f, 0.62f), V(3.95f, 0.9f, 1.95f), Rgba.Hex(0xE3ECF1)).Under(interior);
        a.BoxAt("Fridge_ShelfHigh", V(0.3f, 0.01f, 0.62f), V(3.95f, 1.35f, 1.95f), Rgba.Hex(0xE3ECF1)).Under(interior);
        Rgba[] bottles = { P.Blue, P.Pink, P.Pink, P.White, P.Blue, P.White };
        for (var k = 0; k < bottles.Length; k++)
        {
            a.Rod($"Fridge_Bottle{k}", 0.06f, 0.2f, V(3.95f, 1.46f, 1.72f + 0.09f * k), bottles[k]).Under(interior);
        }
        a.QuadAt("Fridge_Palm", 0.08f, 0.06f, V(4.09f, 1.64f, 1.74f), EastFace, Rgba.White, P.Palm).Under(interior);
        a.QuadAt("FridgeMemo", 0.12f, 0.17f, V(3.9f, 1.0f, 1.95f), EastFace, Rgba.White, P.FridgeMemo).Under(interior);
        a.Hotspot("Fridge_Zoom", V(0.02f, 2.25f, 1.1f), V(4.52f, 0.925f, 2.05f)).ZoomsTo(fridgeView);
        fridgeView.Target(a, "Fridge_Lock", V(0.02f, 1.8f, 0.68f), V(3.77f, 0.925f, 1.95f)).Panel().ZoomsTo(fridgeLockView);
        fridgeView.Target(a, "FridgeMemo_Zoom", V(0.02f, 0.17f, 0.12f), V(3.885f, 1.0f, 1.95f), tappable: false).ZoomsTo(memoView);
    }

    /// <summary>One wall cupboard: body, closed door with three icon buttons, open door with the reward behind it.</summary>
    private static void Cupboard(GameObject a, Camera cupboardsView, Camera lockView, string name, float z, float openZ,
        string[] buttons, Picture[] icons, Item.Type reward, string rewardName, float rewardSize, Grab handler)
    {
        a.BoxAt(name, V(0.35f, 0.6f, 0.78f), V(4.32f, 2.2f, z), Rgba.Hex(0xA0703C));
        var closed = a.BoxAt(name + "_DoorClosed", V(0.02f, 0.58f, 0.76f), V(4.135f, 2.2f, z), Rgba.Hex(0x8A5E32));
        var group = closed.Child(name + "_Buttons");
        for (var k = 0; k < 3; k++)
        {
            var at = V(4.12f, 2.0f, z - 0.1f + 0.1f * k);
            a.QuadAt(name + "_" + buttons[k], 0.07f, 0.07f, at, EastFace, Rgba.White, icons[k]).Under(group);
            lockView.Target(a, name + "_" + buttons[k] + "_Tap", V(0.01f, 0.07f, 0.07f), at + FromEast * 0.01f);
        }
        var open = a.BoxAt(name + "_DoorOpen", V(0.76f, 0.58f, 0.02f), V(3.76f, 2.2f, openZ), Rgba.Hex(0x8A5E32)).Hidden();
        a.QuadAt(name + "_Inside", 0.74f, 0.56f, V(4.142f, 2.2f, z), EastFace, Dark).Under(open);
        open.PickupAt(a, rewardName, reward, V(4.12f, 1.92f, z), rewardSize, handler, EastFace);
        cupboardsView.Target(a, name + "_Lock", V(0.02f, 0.58f, 0.76f), V(4.115f, 2.2f, z)).Panel().ZoomsTo(lockView);
    }
}
