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
/// The pool behind the living room's east door, outdoors: the pool box and the cooler on the near
/// deck, the lane rope, the fish, the shell in the deep end, the poolside table with the
/// watermelon and the cloche, the small box on its stool, the sunbed with the straw hat.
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
        Silver = Rgba.Hex(0xB8BEC6), MelonGreen = Rgba.Hex(0x3E8E41);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var a = room.Root;
        a.BoxAt("DeckLeft", new(1.8f, 0.3f, 12), new(-2.1f, -0.15f, -4), Stone);
        a.BoxAt("DeckRight", new(1.8f, 0.3f, 12), new(2.1f, -0.15f, -4), Stone);
        a.BoxAt("DeckNear", new(2.4f, 0.3f, 2), new(0, -0.15f, 0), Stone);
        a.BoxAt("DeckFar", new(2.4f, 0.3f, 3), new(0, -0.15f, -9.5f), Stone);
        a.PlaneAt("Water", 2.4f, 7, new(0, -0.15f, -4.5f), Water);
        a.BoxAt("Hedge", new(8, 1.6f, 0.4f), new(0, 0.8f, -11.2f), Rgba.Hex(0x3E7D3A));
        a.BoxAt("Lawn", new(8, 0.02f, 14), new(0, -0.31f, -4), Rgba.Hex(0x6DB35A));
        // Sunlight from high above the near deck; a point light, so no other area is lit by it.
        a.PointLight("Sun", new(0.5f, 7f, 1.5f), 30f, 1.6f, Rgba.Hex(0xFFF6E5));
        a.PointLight("FillLight", new(0, 2.2f, 3.0f), 8f, 0.5f);

        // Back, up and tilted down enough that the near deck's boxes stand clear of the back button.
        var area = a.ZoomCamera("ZC_Pool", new(0, 2.7f, 3.3f), new(0, 0, -3.0f), outdoor: true);
        var laneRope = a.ZoomCamera("ZC_LaneRope", new(0, 1.6f, 0), new(0, -0.12f, -4.0f), outdoor: true);
        var poolBox = a.ZoomCamera("ZC_PoolBox", new(-0.7f, 1.3f, 0.9f), new(-0.7f, 0.35f, -0.2f), outdoor: true);
        var poolBoxLock = a.ZoomCamera("ZC_PoolBoxLock", new(-0.7f, 0.31f, 0.98f), new(-0.7f, 0.3f, 0.026f), outdoor: true);
        var cooler = a.ZoomCamera("ZC_Cooler", new(0.75f, 0.95f, 0.9f), new(0.75f, 0.25f, -0.4f), outdoor: true);
        var coolerLock = a.ZoomCamera("ZC_CoolerLock", new(0.75f, 0.27f, 0.53f), new(0.75f, 0.26f, -0.22f), outdoor: true);
        var coolerCard = a.ZoomCamera("ZC_CoolerCard", new(0.75f, 0.75f, -0.4f), new(0.75f, 0.365f, -0.4f), outdoor: true);
        var smallBox = a.ZoomCamera("ZC_SmallBoxPool", new(1.8f, 0.85f, -4.4f), new(1.8f, 0.45f, -5.5f), outdoor: true);
        var smallBoxLock = a.ZoomCamera("ZC_SmallBoxPoolLock", new(1.8f, 0.45f, -4.85f), new(1.8f, 0.44f, -5.374f), outdoor: true);
        // Centred a little south of the table's middle, so the cloche clears the back button.
        var table = a.ZoomCamera("ZC_PoolTable", new(-1.8f, 1.7f, -5.92f), new(-1.8f, 0.74f, -5.92f), outdoor: true);
        var deep = a.ZoomCamera("ZC_PoolDeep", new(0.45f, 1.3f, -5.9f), new(0.45f, -0.13f, -6.8f), outdoor: true);

        BuildPoolBox(a, area, poolBox, poolBoxLock);
        BuildCooler(a, area, cooler, coolerLock, coolerCard);
        BuildWater(a, area, laneRope, deep);
        BuildTable(a, area, table);
        BuildSmallBox(a, area, smallBox, smallBoxLock);
        BuildFarEnd(a, area);

        ctx.Links.Into("PoolDoor_Doorway", area);
    }

    private static void BuildPoolBox(GameObject a, Camera area, Camera poolBox, Camera poolBoxLock)
    {
        var body = a.BoxAt("PoolBox", new(0.8f, 0.45f, 0.45f), new(-0.7f, 0.225f, -0.2f), Rgba.Hex(0x5E7C99));
        var cells = a.Child("PoolBox_Cells");
        for (var k = 0; k < 11; k++)
        {
            var x = -0.975f + 0.055f * k;
            cells.QuadAt($"PoolBox_Cell{k}", 0.045f, 0.045f, new(x, 0.3f, 0.026f), 0, White, PoolBoxMarks[0]);
            poolBoxLock.Target(a, $"PoolBox_Cell{k}Tap", new(0.045f, 0.045f, 0.02f), new(x, 0.3f, 0.04f));
        }
        var lid = a.BoxAt("PoolBox_LidClosed", new(0.82f, 0.04f, 0.47f), new(-0.7f, 0.47f, -0.2f), Rgba.Hex(0x4D6A86));
        lid.PlaneAt("Label", 0.42f, 0.16f, new(0, 0.021f, 0), White, PoolLabel);
        var open = a.BoxAt("PoolBox_LidOpen", new(0.82f, 0.47f, 0.04f), new(-0.7f, 0.7f, -0.43f), Rgba.Hex(0x4D6A86)).Hidden();
        open.QuadAt("Label", 0.42f, 0.16f, new(0, 0, 0.021f), 0, White, PoolLabel);
        // Under the closed lid, on the body's top: the lid hides it until the box opens.
        body.PlaneAt("Inside", 0.76f, 0.41f, new(0, 0.226f, 0), Rgba.Hex(0x2A3440));
        // Sunk into the body's top, so the closed lid covers what stands above it.
        body.PickupItem("Charger_PoolBox", Item.Type.SmartPhoneChargerQuessa, new(0.05f, 0.2f, 0), new(0.2f, 0.06f, 0.15f), Grab.Book, lying: true, tappable: false);

        area.ZoomTarget(a, "PoolBox_Zoom", new(0.82f, 0.5f, 0.47f), new(-0.7f, 0.25f, -0.2f), poolBox);
        poolBox.ZoomTarget(a, "PoolBox_Lock", new(0.8f, 0.45f, 0.02f), new(-0.7f, 0.225f, 0.035f), poolBoxLock).Sound();
    }

    private static void BuildCooler(GameObject a, Camera area, Camera cooler, Camera coolerLock, Camera coolerCard)
    {
        a.BoxAt("Cooler", new(0.55f, 0.36f, 0.36f), new(0.75f, 0.18f, -0.4f), White);
        var buttons = a.Child("Cooler_Buttons");
        Rgba[] colours = { White, Brown, Green, Red, Yellow };
        for (var k = 0; k < 5; k++)
        {
            var x = 0.55f + 0.1f * k;
            // The white button needs a rim to stand out on the white cooler.
            var rim = k == 0 ? new Picture("Cooler_White", 64, 64, White).Frame(0, 0, 64, 64, 6, Grey) : null;
            buttons.QuadAt($"Cooler_{CoolerButtons[k]}", 0.05f, 0.05f, new(x, 0.26f, -0.219f), 0, colours[k], rim);
            coolerLock.Target(a, $"Cooler_{CoolerButtons[k]}Tap", new(0.06f, 0.06f, 0.02f), new(x, 0.26f, -0.205f));
        }
        a.BoxAt("Cooler_LidClosed", new(0.57f, 0.06f, 0.38f), new(0.75f, 0.39f, -0.4f), Red);
        a.BoxAt("Cooler_LidOpen", new(0.57f, 0.38f, 0.06f), new(0.75f, 0.57f, -0.6f), Red).Hidden();
        var inside = a.Child("Cooler_Inside").Hidden();
        inside.PlaneAt("Floor", 0.51f, 0.32f, new(0.75f, 0.361f, -0.4f), Rgba.Hex(0xDDEEF5));
        for (var k = 0; k < 4; k++)
        {
            inside.BoxAt($"Ice{k}", new(0.05f, 0.03f, 0.05f), new(0.53f + 0.05f * (k % 2), 0.375f, -0.52f + 0.2f * (k / 2)), Rgba.Hex(0xE8F6FF));
        }
        inside.PlaneAt("CoolerCard", 0.2f, 0.09f, new(0.75f, 0.365f, -0.4f), White, CoolerCard);

        area.ZoomTarget(a, "Cooler_Zoom", new(0.57f, 0.44f, 0.38f), new(0.75f, 0.22f, -0.4f), cooler);
        cooler.ZoomTarget(a, "Cooler_Lock", new(0.55f, 0.36f, 0.02f), new(0.75f, 0.18f, -0.2f), coolerLock).Sound();
        // Over the card's place on top; starts on until the cooler's lock exists to switch it.
        cooler.ZoomTarget(a, "CoolerCard_Zoom", new(0.57f, 0.02f, 0.38f), new(0.75f, 0.43f, -0.4f), coolerCard);
    }

    private static void BuildWater(GameObject a, Camera area, Camera laneRope, Camera deep)
    {
        a.Rod("LaneRope", 0.02f, 2.4f, new(0, -0.12f, -4.0f), White, Axis.X);
        var floats = a.Child("LaneRope_Floats");
        for (var k = 0; k < 11; k++)
        {
            var orange = Array.IndexOf(OrangeFloats, k) >= 0;
            floats.Rod($"Float{k}", 0.14f, 0.18f, new(-1.1f + 0.22f * k, -0.12f, -4.0f), orange ? Orange : White, Axis.X);
        }
        area.ZoomTarget(a, "LaneRope_Zoom", new(2.4f, 0.2f, 0.3f), new(0, -0.12f, -4.0f), laneRope);

        var anchor = a.Child("Fish_Anchor").At(112.2374f, 4.079941f, 43.6f);
        var fish = anchor.BoxAt("Fish", new(0.18f, 0.06f, 0.08f), FishRest, Orange);
        fish.Solid("Tail", Shape.Cone, new(0.07f, 0.06f, 0.02f), new(-0.11f, 0, 0), Orange).Turned(0, 0, -90);
        fish.Add(new AnimationPlayer { DefaultClip = InsideKit.Lift("Jump", FishRest, new(0, 0.6f, 0), 1f) });
        a.Child("Fish_Mover");
        area.Target(a, "Fish_Hotspot", new(0.4f, 0.3f, 0.3f), new(-0.5f, -0.11f, -2.8f));

        // The shell lies free in the deep end; only the net fishes it out.
        var shell = a.PickupItem("Shell", Item.Type.Shell, new(0.45f, -0.15f, -6.8f), new(0.14f, 0.05f, 0.11f), Grab.Ido, lying: true);
        var sparkle = new GameObject("Shell_Sparkle");
        var parts = shell.Transform.Children.ToArray();
        foreach (var p in parts) p.SetParent(null);
        sparkle.Transform.SetParent(shell.Transform);
        foreach (var p in parts) p.SetParent(shell.Transform);
        var k1 = 1 / shell.Transform.LocalScale.X;
        // Level in the world whatever the shell's own turn; only the shell's scale is undone.
        sparkle.Transform.Rotation = Quaternion.Identity;
        sparkle.Transform.Position = a.Transform.Position + new Vector3(0.45f, -0.146f, -6.8f);
        sparkle.Shape(Shape.Cylinder, new Vector3(0.24f, 0.004f, 0.24f) * k1, Rgba.Hex(0xBFEFFF));

        area.ZoomTarget(a, "PoolDeep_Zoom", new(2.4f, 0.02f, 2.0f), new(0, -0.16f, -6.9f), deep);
    }

    private static void BuildTable(GameObject a, Camera area, Camera table)
    {
        var white = Rgba.Hex(0xF7F7F7);
        // A touch wider than planned, so the cloche's plate does not overhang the edge.
        a.Rod("PoolTable", 1.0f, 0.04f, new(-1.8f, 0.72f, -6.0f), white);
        a.Rod("PoolTable_Leg", 0.06f, 0.7f, new(-1.8f, 0.35f, -6.0f), white);
        var glasses = a.Child("Glasses");
        Rgba[] parasols = { Green, Red, Blue, Green, Blue, Red };
        for (var k = 0; k < 6; k++)
        {
            var x = -2.05f + 0.1f * k;
            glasses.Rod($"Glass{k}", 0.06f, 0.1f, new(x, 0.79f, -6.25f), Rgba.Hex(0xDDF1F8, 150));
            glasses.Rod($"Stick{k}", 0.004f, 0.05f, new(x, 0.86f, -6.25f), Rgba.Hex(0xC9A66B));
            glasses.Solid($"Parasol{k}", Shape.Cone, new(0.08f, 0.04f, 0.08f), new(x, 0.87f, -6.25f), parasols[k]);
        }

        var whole = a.Solid("Watermelon_Whole", Shape.Sphere, new(0.3f, 0.3f, 0.3f), new(-1.8f, 0.89f, -5.95f), MelonGreen);
        for (var s = 0; s < 3; s++)
        {
            whole.Solid($"Stripe{s}", Shape.Sphere, new(0.035f, 0.304f, 0.304f), Vector3.Zero, Rgba.Hex(0x1F5A24)).Turned(0, 60 * s, 0);
        }
        var slices = a.Child("Watermelon_Slices").Hidden();
        for (var k = 0; k < 5; k++)
        {
            slices.BoxAt($"Slice_{k + 1}", new(0.1f, 0.02f, 0.07f), new(-2.04f + 0.12f * k, 0.75f, -5.95f), White, Slice(SliceSeeds[k]));
        }
        table.Target(a, "Watermelon_Spot", new(0.32f, 0.32f, 0.32f), new(-1.8f, 0.89f, -5.95f)).Sound();

        var cloche = a.Child("Cloche").At(-1.6f, 0.745f, -5.7f);
        cloche.Rod("Plate", 0.26f, 0.01f, Vector3.Zero, Silver);
        a.PlaneAt("Recipe", 0.16f, 0.11f, new(-1.6f, 0.752f, -5.7f), White, InsidePictures.Recipe);
        var dome = cloche.Solid("Dome", Shape.Sphere, new(0.24f, 0.14f, 0.24f), new(0, 0.045f, 0), Silver);
        dome.Solid("Knob", Shape.Sphere, new(0.03f, 0.03f, 0.03f), new(0, 0.075f, 0), Silver.Scaled(0.85f));
        var hotspot = dome.Child("Cloche_Hotspot");
        hotspot.Add(new BoxCollider { Size = new(0.24f, 0.14f, 0.24f) });
        var domeRest = new Vector3(0, 0.045f, 0);
        var openAt = domeRest + new Vector3(0.25f, 0.05f, 0);
        var opening = new AnimationClip("PlateOpenAnim", 0.5f);
        opening.Track("Dome").Move(0, domeRest).Move(0.5f, openAt);
        var closing = new AnimationClip("PlateCloseAnim", 0.5f);
        closing.Track("Dome").Move(0, openAt).Move(0.5f, domeRest);
        cloche.Add(new AnimationStateMachine()).State("PlateOpenAnim", opening).State("PlateCloseAnim", closing);

        area.ZoomTarget(a, "PoolTable_Zoom", new(1.0f, 1.0f, 1.0f), new(-1.8f, 0.5f, -6.0f), table);
    }

    private static void BuildSmallBox(GameObject a, Camera area, Camera smallBox, Camera smallBoxLock)
    {
        a.Rod("SmallBoxPool_Stool", 0.35f, 0.35f, new(1.8f, 0.175f, -5.5f), Rgba.Hex(0xF2F2F2));
        var body = a.BoxAt("SmallBoxPool", new(0.3f, 0.18f, 0.25f), new(1.8f, 0.44f, -5.5f), Water);
        var buttons = a.Child("SmallBoxP_Buttons");
        for (var k = 0; k < 3; k++)
        {
            var x = 1.7f + 0.1f * k;
            buttons.QuadAt($"SmallBoxP_{FanNames[k]}", 0.07f, 0.07f, new(x, 0.44f, -5.374f), 0, White, FanButtons[k]);
            smallBoxLock.Target(a, $"SmallBoxP_{FanNames[k]}Tap", new(0.07f, 0.07f, 0.02f), new(x, 0.44f, -5.36f));
        }
        a.BoxAt("SmallBoxP_LidClosed", new(0.32f, 0.04f, 0.27f), new(1.8f, 0.55f, -5.5f), Water.Scaled(0.85f));
        a.BoxAt("SmallBoxP_LidOpen", new(0.32f, 0.27f, 0.04f), new(1.8f, 0.68f, -5.655f), Water.Scaled(0.85f)).Hidden();
        body.PlaneAt("Inside", 0.27f, 0.22f, new(0, 0.091f, 0), Rgba.Hex(0x1F4A66));
        body.PickupItem("OysterKnife_Box", Item.Type.OysterKnife, new(0, 0.065f, 0), new(0.22f, 0.06f, 0.14f), Grab.Book, lying: true, tappable: false);

        area.ZoomTarget(a, "SmallBoxPool_Zoom", new(0.36f, 0.6f, 0.36f), new(1.8f, 0.3f, -5.5f), smallBox);
        smallBox.ZoomTarget(a, "SmallBoxPool_Lock", new(0.3f, 0.18f, 0.02f), new(1.8f, 0.44f, -5.365f), smallBoxLock).Sound();
    }

    private static void BuildFarEnd(GameObject a, Camera area)
    {
        var white = Rgba.Hex(0xF7F7F7);
        a.BoxAt("Sunbed", new(0.6f, 0.3f, 1.8f), new(1.3f, 0.15f, -9.3f), white);
        a.BoxAt("Sunbed_Back", new(0.6f, 0.5f, 0.06f), new(1.3f, 0.45f, -10.1f), white).Turned(-25, 0, 0);
        var hat = a.Child("StrawHat").At(1.3f, 0.32f, -9.0f);
        hat.Rod("Brim", 0.38f, 0.015f, Vector3.Zero, Straw);
        hat.Rod("Crown", 0.18f, 0.1f, new(0, 0.05f, 0), Straw);
        hat.Rod("Band", 0.185f, 0.025f, new(0, 0.02f, 0), Red);
        area.Target(a, "StrawHat_Hotspot", new(0.4f, 0.14f, 0.4f), new(1.3f, 0.36f, -9.0f)).Sound();

        var basket = a.BoxAt("Basket", new(0.4f, 0.25f, 0.3f), new(0.55f, 0.125f, -9.2f), Rgba.Hex(0xB8894E));
        Rgba[] towels = { White, Rgba.Hex(0x3FA7A0), Pink, Rgba.Hex(0x3FA7A0), White };
        var rolls = basket.Child("Towels");
        for (var k = 0; k < 5; k++)
        {
            // Three in the bottom row, two on top.
            var y = k < 3 ? 0.14f : 0.2f;
            var z = k < 3 ? -0.1f + 0.1f * k : -0.05f + 0.1f * (k - 3);
            rolls.Rod($"Towel{k}", 0.09f, 0.35f, new(0, y, z), towels[k], Axis.X);
        }

        a.Rod("Parasol", 0.05f, 2.2f, new(-2.3f, 1.1f, -8.3f), white);
        a.Solid("Parasol_Canopy", Shape.Cone, new(2.0f, 0.5f, 2.0f), new(-2.3f, 2.2f, -8.3f), Red);
    }
}
