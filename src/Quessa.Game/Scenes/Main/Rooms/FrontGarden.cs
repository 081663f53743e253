using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.Outside.OutsideKit;
using static Quessa.Game.Scenes.Main.Rooms.OutsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>The front garden: the shed with its clock padlock, the fish windsocks and the kayak at the end of the jetty.</summary>
public static class FrontGarden
{
    private static readonly Rgba Grass = Rgba.Hex(0x7DBB5A), Water = Rgba.Hex(0x3B8FCB), Wood = Rgba.Hex(0x8B6B4A),
        ShedWood = Rgba.Hex(0xA7794F), DoorWood = Rgba.Hex(0x7A5230), Brass = Rgba.Hex(0xC9A227), Trunk = Rgba.Hex(0x6B4A2A);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var area = room.Root;
        var view = area.ZoomCamera("ZC_FrontGarden", new(0, 1.7f, 2.0f), new(0, 0.6f, -6.0f), outdoor: true);
        // Further back than the plain 2 m, so both end socks show whole.
        var socksView = area.ZoomCamera("ZC_Windsocks", new(1.2f, 1.6f, -2.7f), new(1.2f, 1.7f, -5.19f), outdoor: true);
        var lockView = area.ZoomCamera("ZC_ShedLock", new(-0.8f, 1.12f, -4.0f), new(-0.8f, 1.1f, -4.545f), outdoor: true);
        var kayakView = area.ZoomCamera("ZC_Kayak", new(1.2f, 2.2f, -5.8f), new(1.2f, 0.3f, -8.5f), outdoor: true);

        area.PointLight("Sun", new(0.5f, 7, 2), 30, 1.1f, Rgba.Hex(0xFFF4DE));
        area.PointLight("LakeLight", new(1.5f, 4, -6.5f), 14, 0.8f);

        Scenery(area);
        Shed(ctx, area, view, lockView);
        Windsocks(area, view, socksView);
        Kayak(area, view, kayakView);

        ctx.Links.Into("FrontDoor_Doorway", view);
    }

    private static void Scenery(GameObject area)
    {
        area.BoxAt("Ground", new(10, 0.1f, 18), new(0, -0.05f, -6), Grass);
        area.BoxAt("Path", new(1.0f, 0.01f, 8), new(0, 0.005f, -2), Rgba.Hex(0xBDB7AB));
        area.PlaneAt("Lake", 10, 8, new(0, 0.01f, -13), Water);
        area.PlaneAt("LakeBay", 4, 4, new(3, 0.011f, -7.5f), Water);
        // The far shore and side banks close the view where the lake ends.
        area.BoxAt("FarShore", new(30, 0.3f, 8), new(0, -0.1f, -21), Rgba.Hex(0x6FA84E));
        area.BoxAt("BankLeft", new(8, 0.1f, 10), new(-9, -0.05f, -13), Grass);
        area.BoxAt("BankRight", new(8, 0.1f, 10), new(9, -0.05f, -13), Grass);
        var trees = area.Child("Trees");
        (float X, float Z, float H)[] spots = { (-6.5f, -18.5f, 2.2f), (-3.2f, -19.5f, 2.8f), (0.4f, -18.2f, 2.4f), (3.6f, -19.8f, 3.0f), (6.8f, -18.6f, 2.5f), (-5.6f, -12.5f, 2.0f), (5.9f, -11.5f, 2.3f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, z, h) = spots[i];
            trees.Rod($"Trunk{i}", 0.25f, h, new(x, h / 2, z), Trunk);
            trees.Solid($"Crown{i}", Shape.Sphere, new(1.8f, 2.0f, 1.8f), new(x, h + 0.6f, z), Rgba.Hex(0x3E7D3A));
        }
    }

    private static void Shed(MainContext ctx, GameObject area, Camera view, Camera lockView)
    {
        area.BoxAt("Shed", new(1.8f, 2.0f, 1.8f), new(-1.1f, 1.0f, -5.5f), ShedWood, Planks);
        area.BoxAt("ShedRoof", new(2.0f, 0.15f, 2.0f), new(-1.1f, 2.1f, -5.5f), Rgba.Hex(0x6B3F2A));

        var closed = area.BoxAt("ShedDoor_Closed", new(0.8f, 1.8f, 0.04f), new(-1.1f, 0.9f, -4.58f), DoorWood);
        closed.Solid("Knob", Shape.Sphere, new(0.05f, 0.05f, 0.05f), new(0.34f, -0.05f, 0.035f), Brass);
        // The padlock and its dial windows ride on the door leaf, so they go with it when it opens.
        var padlock = area.BoxAt("Shed_Padlock", new(0.26f, 0.14f, 0.03f), new(-0.8f, 1.1f, -4.545f), Brass);
        padlock.Transform.SetParent(closed.Transform, keepWorld: true);
        const float face = -4.529f, dialY = 1.085f;
        var labels = new[]
        {
            area.QuadAt("Shed_Clock1", 0.06f, 0.05f, new(-0.88f, dialY, face), 0, Rgba.White, ShedDigits[0]),
            area.QuadAt("Shed_Clock2", 0.045f, 0.05f, new(-0.79f, dialY, face), 0, Rgba.White, ShedDigits[0]),
            area.QuadAt("Shed_Clock3", 0.04f, 0.05f, new(-0.73f, dialY, face), 0, Rgba.White, ShedDigits[0]),
        };
        var parts = new List<GameObject>(labels)
        {
            area.QuadAt("Shed_Colon", 0.02f, 0.04f, new(-0.83f, dialY, face), 0, Rgba.White, ShedColon),
            area.QuadAt("Shed_Check", 0.035f, 0.035f, new(-0.69f, dialY, face), 0, Rgba.White, CheckButton),
            area.QuadAt("Shed_ClockIcon", 0.035f, 0.035f, new(-0.8f, 1.145f, face), 0, Rgba.White, ClockIcon),
        };
        foreach (var p in parts) p.Transform.SetParent(padlock.Transform, keepWorld: true);

        area.BoxAt("ShedDoor_Open", new(0.04f, 1.8f, 0.8f), new(-1.5f, 0.9f, -4.18f), DoorWood).Hidden();
        area.QuadAt("Shed_Inside", 0.8f, 1.8f, new(-1.1f, 0.9f, -4.595f), 0, Rgba.Hex(0x2A1E14)).Hidden();

        // The doorway lies a centimetre nearer than the lock, so it takes the tap while both are on.
        area.LockSpot(view, "Shed_Lock", new(0.8f, 1.8f, 0.02f), new(-1.1f, 0.9f, -4.62f), lockView);
        ctx.Links.Doorway(view.Target(area, "Shed_Doorway", new(0.8f, 1.8f, 0.02f), new(-1.1f, 0.9f, -4.61f)));

        // Dial tap boxes, proud of the padlock, pressed only in its close-up.
        lockView.Target(area, "Shed_Clock1_Tap", new(0.06f, 0.05f, 0.01f), new(-0.88f, dialY, -4.515f)).Sound();
        lockView.Target(area, "Shed_Clock2_Tap", new(0.045f, 0.05f, 0.01f), new(-0.79f, dialY, -4.515f)).Sound();
        lockView.Target(area, "Shed_Clock3_Tap", new(0.04f, 0.05f, 0.01f), new(-0.73f, dialY, -4.515f)).Sound();
        lockView.Target(area, "Shed_Check_Tap", new(0.035f, 0.04f, 0.01f), new(-0.69f, dialY, -4.515f));
    }

    private static void Windsocks(GameObject area, Camera view, Camera socksView)
    {
        var group = area.Child("Windsocks");
        group.Rod("PostLeft", 0.06f, 1.9f, new(0.35f, 0.95f, -5.2f), White);
        group.Rod("PostRight", 0.06f, 1.9f, new(2.05f, 0.95f, -5.2f), White);
        group.Rod("Line", 0.01f, 1.7f, new(1.2f, 1.85f, -5.2f), White, Axis.X);
        for (var k = 0; k < 6; k++)
        {
            var x = 0.6f + 0.24f * k;
            group.QuadAt($"Sock_{k + 1}", 0.12f, 0.24f, new(x, 1.7f, -5.19f), 0, Rgba.White, Socks[k]);
            group.BoxAt($"Ring_{k + 1}", new(0.01f, 0.03f, 0.01f), new(x, 1.835f, -5.19f), Grey);
        }
        // Over the socks only: the kayak shows through the frame below them.
        view.Target(area, "Windsocks_Zoom", new(1.8f, 0.4f, 0.02f), new(1.2f, 1.7f, -5.14f)).ZoomsTo(socksView);
    }

    private static void Kayak(GameObject area, Camera view, Camera kayakView)
    {
        area.BoxAt("Jetty", new(0.9f, 0.15f, 5.0f), new(1.2f, 0.1f, -8.5f), Wood);
        for (var i = 0; i < 4; i++)
        {
            area.Rod($"Pile{i}", 0.12f, 0.6f, new(i % 2 == 0 ? 0.8f : 1.6f, -0.2f, i < 2 ? -6.3f : -10.7f), Rgba.Hex(0x5C4330));
        }

        var yellow = Rgba.Hex(0xF2C230);
        var kayak = area.BoxAt("Kayak", new(0.5f, 0.25f, 2.4f), new(1.2f, 0.3f, -9.0f), yellow);
        var bow = kayak.Solid("Bow", Shape.Cone, new(0.5f, 0.5f, 0.25f), new(0, 0, -1.45f), yellow);
        bow.Turned(-90, 0, 0);
        var stern = kayak.Solid("Stern", Shape.Cone, new(0.5f, 0.5f, 0.25f), new(0, 0, 1.45f), yellow);
        stern.Turned(90, 0, 0);
        kayak.Rod("Cockpit", 0.35f, 0.03f, new(0, 0.14f, 0), Black);

        var oar = area.Child("Kayak_OarFitted").At(1.2f, 0.5f, -9.0f).Hidden();
        oar.Rod("Shaft", 0.035f, 1.2f, Vector3.Zero, Rgba.Hex(0xA0703C), Axis.X);
        oar.BoxAt("BladeLeft", new(0.2f, 0.01f, 0.12f), new(-0.6f, 0, 0), Blue);
        oar.BoxAt("BladeRight", new(0.2f, 0.01f, 0.12f), new(0.6f, 0, 0), Blue);

        area.Child("ToClear").Add(new SceneChange { nextSceneName = "Clear" });

        view.Target(area, "Kayak_Zoom", new(0.7f, 0.5f, 2.6f), new(1.2f, 0.3f, -9.0f)).ZoomsTo(kayakView);
        area.PuzzleSpot(kayakView, "Kayak_Spot", new(0.45f, 0.05f, 0.6f), new(1.2f, 0.46f, -9.0f));
    }
}
