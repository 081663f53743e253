using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.OutsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The front garden: the shed with its clock padlock, the fish windsocks, the jetty and the kayak
/// at its end. Each piece is placed by the one line that opens its builder; everything else of it
/// is in its own frame (x to the right, y up, +z towards the house, from the ground under it).
/// </summary>
public static class FrontGarden
{
    private static readonly Rgba Grass = Rgba.Hex(0x7DBB5A), Water = Rgba.Hex(0x3B8FCB), Wood = Rgba.Hex(0x8B6B4A),
        ShedWood = Rgba.Hex(0xA7794F), DoorWood = Rgba.Hex(0x7A5230), Brass = Rgba.Hex(0xC9A227), Trunk = Rgba.Hex(0x6B4A2A);

    public static void Build(Area area)
    {
        var view = Shell(area);
        Shed(area, view);
        Windsocks(area, view);
        Jetty(area);
        Kayak(area, view);
    }

    /// <summary>The ground, the lake and its shores, the trees, the light, and the view the front door leads into.</summary>
    private static Camera Shell(Area area)
    {
        var shell = area.Piece("Shell");
        var view = shell.CloseUp("ZC_FrontGarden", eye: new(0, 1.7f, 2.0f), look: new(0, 0.6f, -6.0f));
        area.Links.Into("FrontDoor_Doorway", view);

        shell.PointLight("Sun", new(0.5f, 7, 2), 30, 1.1f, Rgba.Hex(0xFFF4DE));
        shell.PointLight("LakeLight", new(1.5f, 4, -6.5f), 14, 0.8f);

        shell.Box("Ground", new(10, 0.1f, 18), new(0, -0.05f, -6), Grass);
        shell.Box("Path", new(1.0f, 0.01f, 8), new(0, 0.005f, -2), Rgba.Hex(0xBDB7AB));
        shell.Plane("Lake", 10, 8, new(0, 0.01f, -13), Water);
        shell.Plane("LakeBay", 4, 4, new(3, 0.011f, -7.5f), Water);
        // The far shore and side banks close the view where the lake ends.
        shell.Box("FarShore", new(30, 0.3f, 8), new(0, -0.1f, -21), Rgba.Hex(0x6FA84E));
        shell.Box("BankLeft", new(8, 0.1f, 10), new(-9, -0.05f, -13), Grass);
        shell.Box("BankRight", new(8, 0.1f, 10), new(9, -0.05f, -13), Grass);
        var trees = shell.On(shell.Group("Trees"));
        (float X, float Z, float H)[] spots = { (-6.5f, -18.5f, 2.2f), (-3.2f, -19.5f, 2.8f), (0.4f, -18.2f, 2.4f), (3.6f, -19.8f, 3.0f), (6.8f, -18.6f, 2.5f), (-5.6f, -12.5f, 2.0f), (5.9f, -11.5f, 2.3f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, z, h) = spots[i];
            trees.Rod($"Trunk{i}", 0.25f, h, new(x, h / 2, z), Trunk);
            trees.Solid($"Crown{i}", Shape.Sphere, new(1.8f, 2.0f, 1.8f), new(x, h + 0.6f, z), Rgba.Hex(0x3E7D3A));
        }
        return view;
    }

    /// <summary>The shed with its door, the clock padlock riding on the door leaf, and the doorway inside.</summary>
    private static void Shed(Area area, Camera view)
    {
        var shed = area.Piece("Shed", new(-1.1f, 0, -5.5f));
        var lockView = shed.CloseUp("ZC_ShedLock", eye: new(0.3f, 1.12f, 1.5f), look: new(0.3f, 1.1f, 0.955f));

        shed.Box("Shed", new(1.8f, 2.0f, 1.8f), new(0, 1.0f, 0), ShedWood, Planks);
        shed.Box("ShedRoof", new(2.0f, 0.15f, 2.0f), new(0, 2.1f, 0), Rgba.Hex(0x6B3F2A));

        var closed = shed.Box("ShedDoor_Closed", new(0.8f, 1.8f, 0.04f), new(0, 0.9f, 0.92f), DoorWood);
        var leaf = shed.On(closed);
        leaf.Ball("Knob", 0.05f, new(0.34f, -0.05f, 0.035f), Brass);
        // The padlock and its dial windows ride on the door leaf, so they go with it when it opens.
        var padlock = shed.On(leaf.Box("Shed_Padlock", new(0.26f, 0.14f, 0.03f), new(0.3f, 0.2f, 0.035f), Brass));
        const float face = 0.016f, dialY = -0.015f;
        var clocks = new[]
        {
            padlock.Quad("Shed_Clock1", 0.06f, 0.05f, new(-0.08f, dialY, face), 0, Rgba.White, ShedDigits[0]),
            padlock.Quad("Shed_Clock2", 0.045f, 0.05f, new(0.01f, dialY, face), 0, Rgba.White, ShedDigits[0]),
            padlock.Quad("Shed_Clock3", 0.04f, 0.05f, new(0.07f, dialY, face), 0, Rgba.White, ShedDigits[0]),
        };
        padlock.Quad("Shed_Colon", 0.02f, 0.04f, new(-0.03f, dialY, face), 0, Rgba.White, ShedColon);
        var check = padlock.Quad("Shed_Check", 0.035f, 0.035f, new(0.11f, dialY, face), 0, Rgba.White, CheckButton);
        padlock.Quad("Shed_ClockIcon", 0.035f, 0.035f, new(0, 0.045f, face), 0, Rgba.White, ClockIcon);

        var open = shed.Box("ShedDoor_Open", new(0.04f, 1.8f, 0.8f), new(-0.4f, 0.9f, 1.32f), DoorWood).Hidden();
        var inside = shed.Quad("Shed_Inside", 0.8f, 1.8f, new(0, 0.9f, 0.905f), 0, Rgba.Hex(0x2A1E14)).Hidden();

        // The doorway stands a centimetre nearer than the lock; the padlock switches it on as it
        // switches itself off.
        var padlockSpot = shed.Lock(view, "Shed_Lock", new(0.8f, 1.8f, 0.02f), new(0, 0.9f, 0.88f), lockView, closed);
        var doorway = area.Links.Doorway(shed.Target(view, "Shed_Doorway", new(0.8f, 1.8f, 0.02f), new(0, 0.9f, 0.89f), inside));

        // Dial tap boxes, proud of the padlock, pressed only in its close-up.
        (float W, float X)[] dials = { (0.06f, 0.22f), (0.045f, 0.31f), (0.04f, 0.37f) };
        GameObject DialTap(int k) =>
            shed.Spot(lockView, $"Shed_Clock{k + 1}_Tap", new(dials[k].W, 0.05f, 0.01f), new(dials[k].X, 1.085f, 0.985f), clocks[k]);
        ShapeRenderer? Face(int k) => clocks[k].GetComponent<ShapeRenderer>();
        var hours = DialTap(0);
        var clock1 = hours.Add(new CottageNumber1 { numberQuad = Face(0), numberSources = ShedDigits, pushButton = GimmickSounds.PushButton });
        hours.OnTap(clock1.OnClick);
        var tens = DialTap(1);
        var clock2 = tens.Add(new CottageNumber2 { numberQuad = Face(1), numberSources = ShedDigits, pushButton = GimmickSounds.PushButton });
        tens.OnTap(clock2.OnClick);
        var ones = DialTap(2);
        var clock3 = ones.Add(new CottageNumber3 { numberQuad = Face(2), numberSources = ShedDigits, pushButton = GimmickSounds.PushButton });
        ones.OnTap(clock3.OnClick);

        var padlockLock = padlockSpot.Add(new CottagePanel
        {
            clock1 = clock1, clock2 = clock2, clock3 = clock3, item = doorway, openBox = GimmickSounds.OpenBox, hint = area.Context.Hint,
        });
        padlockLock.ClearedAction.Add(closed.SetActive, false).Add(open.SetActive, true).Add(inside.SetActive, true);
        // The pickaxe it releases hangs on the rack inside the shed.
        area.Links.Want("Pickaxe", pickaxe => padlockLock.pickaxe = pickaxe);
        shed.Target(lockView, "Shed_Check_Tap", new(0.035f, 0.04f, 0.01f), new(0.41f, 1.085f, 0.985f), check).OnTap(padlockLock.OnClickButton);
    }

    /// <summary>Six fish windsocks on a line between two posts, by the jetty.</summary>
    private static void Windsocks(Area area, Camera view)
    {
        var socks = area.Piece("Windsocks", new(1.2f, 0, -5.2f));
        var socksView = socks.CloseUp("ZC_Windsocks", eye: new(0, 1.6f, 2.5f), look: new(0, 1.7f, 0.01f));

        var group = socks.Group("Windsocks");
        var line = socks.On(group);
        line.Rod("PostLeft", 0.06f, 1.9f, new(-0.85f, 0.95f, 0), White);
        line.Rod("PostRight", 0.06f, 1.9f, new(0.85f, 0.95f, 0), White);
        line.Rod("Line", 0.01f, 1.7f, new(0, 1.85f, 0), White, Axis.X);
        for (var k = 0; k < 6; k++)
        {
            var x = -0.6f + 0.24f * k;
            line.Quad($"Sock_{k + 1}", 0.12f, 0.24f, new(x, 1.7f, 0.01f), 0, Rgba.White, Socks[k]);
            line.Box($"Ring_{k + 1}", new(0.01f, 0.03f, 0.01f), new(x, 1.835f, 0.01f), Grey);
        }
        // Over the socks only: the kayak shows through the frame below them. The row's middle falls
        // between two socks, so the box reaches past the right post to have its middle on the fourth.
        socks.Zoom(view, "Windsocks_Zoom", new(1.56f, 0.4f, 0.02f), new(0.12f, 1.7f, 0.06f), socksView, group);
    }

    private static void Jetty(Area area)
    {
        var jetty = area.Piece("Jetty", new(1.2f, 0, -8.5f));
        jetty.Box("Jetty", new(0.9f, 0.15f, 5.0f), new(0, 0.1f, 0), Wood);
        for (var i = 0; i < 4; i++)
        {
            jetty.Rod($"Pile{i}", 0.12f, 0.6f, new(i % 2 == 0 ? -0.4f : 0.4f, -0.2f, i < 2 ? 2.2f : -2.2f), Rgba.Hex(0x5C4330));
        }
    }

    /// <summary>The kayak at the end of the jetty: the oar fitted into it is the way out.</summary>
    private static void Kayak(Area area, Camera view)
    {
        var kayak = area.Piece("Kayak", new(1.2f, 0, -9.0f));
        var kayakView = kayak.CloseUp("ZC_Kayak", eye: new(0, 2.2f, 3.2f), look: new(0, 0.3f, 0.5f));

        var yellow = Rgba.Hex(0xF2C230);
        var hull = kayak.Box("Kayak", new(0.5f, 0.25f, 2.4f), new(0, 0.3f, 0), yellow);
        var onHull = kayak.On(hull);
        onHull.Solid("Bow", Shape.Cone, new(0.5f, 0.5f, 0.25f), new(0, 0, -1.45f), yellow, turn: new(-90, 0, 0));
        onHull.Solid("Stern", Shape.Cone, new(0.5f, 0.5f, 0.25f), new(0, 0, 1.45f), yellow, turn: new(90, 0, 0));
        var cockpit = onHull.Rod("Cockpit", 0.35f, 0.03f, new(0, 0.14f, 0), Black);

        var fitted = kayak.Group("Kayak_OarFitted", new(0, 0.5f, 0)).Hidden();
        var oar = kayak.On(fitted);
        oar.Rod("Shaft", 0.035f, 1.2f, Vector3.Zero, Rgba.Hex(0xA0703C), Axis.X);
        oar.Box("BladeLeft", new(0.2f, 0.01f, 0.12f), new(-0.6f, 0, 0), Blue);
        oar.Box("BladeRight", new(0.2f, 0.01f, 0.12f), new(0.6f, 0, 0), Blue);

        var toClear = kayak.Group("ToClear").Add(new SceneChange { nextSceneName = "Clear" });

        kayak.Zoom(view, "Kayak_Zoom", new(0.7f, 0.5f, 2.6f), new(0, 0.3f, 0), kayakView, hull);
        var spot = kayak.Spot(kayakView, "Kayak_Spot", new(0.45f, 0.05f, 0.6f), new(0, 0.46f, 0), cockpit);
        var escape = spot.Add(new KayakPanel { onTV = GimmickSounds.OnTV });
        // The oar goes in, then the ending fades in.
        escape.ClearedAction.Add(fitted.SetActive, true).Add(toClear.NextScene);
        spot.OnTap(escape.OnClick);
    }
}
