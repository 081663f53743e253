/*
 * Builds a small 3D look for each item kind out of boxes, cylinders, balls and cones, and shares
 * one finished look per kind. Of is the way in: it returns the cached look or has Make build it.
 * Make picks the parts by kind, leaning on helpers for the larger shapes and for those shared by a
 * whole item and its halves, and ends each case with Pose. In calls such as Box and Cyl the sizes
 * come first, then the centre of the part, then the colour; rx and rz turn it in degrees.
 */
using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Assets;

/// <summary>What every item kind looks like, sketched from primitives (sizes in any unit; each look is fitted).</summary>
public static class ItemLooks
{
    private static readonly Rgba Steel = Rgba.Hex(0xb8c0c8);
    private static readonly Rgba DarkSteel = Rgba.Hex(0x5f666e);
    private static readonly Rgba Wood = Rgba.Hex(0xa0703c);
    private static readonly Rgba DarkWood = Rgba.Hex(0x6b4423);
    private static readonly Rgba Red = Rgba.Hex(0xc8322d);
    private static readonly Rgba Black = Rgba.Hex(0x26282d);
    private static readonly Rgba Gold = Rgba.Hex(0xe0ac2c);
    private static readonly Rgba White = Rgba.Hex(0xf2f0ea);
    private static readonly Rgba Blue = Rgba.Hex(0x2f6fb5);
    private static readonly Rgba Ruby = Rgba.Hex(0xd8264f);
    /// <summary>
    /// Openings are not cut out of anything: a part in this dark colour is made slightly thicker
    /// than what surrounds it, so it shows on the surface and reads as a hole.
    /// </summary>
    private static readonly Rgba Hole = Rgba.Hex(0x2a2420);

    /// <summary>
    /// Filled on demand by Of and read nowhere else; every access must hold Gate, since Dictionary
    /// does not allow reads during a write.
    /// </summary>
    private static readonly Dictionary<Item.Type, ItemLook> Cache = new();
    private static readonly object Gate = new();

    /// <summary>The look of a kind, made once and shared (looks are never changed after they are made).</summary>
    public static ItemLook Of(Item.Type kind)
    {
        // The lock is held while the look is built too, so two threads asking for the same new
        // kind cannot each make one and end up with different instances.
        lock (Gate)
        {
            if (!Cache.TryGetValue(kind, out var look))
            {
                // Make throws for a kind it has no case for, and does so before the store below,
                // so a failed kind leaves no entry and throws again on the next request.
                look = Make(kind);
                Cache[kind] = look;
            }
            return look;
        }
    }

    private static ItemLook Make(Item.Type kind)
    {
        var l = new ItemLook(kind.ToString());
        switch (kind)
        {
            case Item.Type.BitQuessa:
                Bit(l, alone: true);
                l.Pose(15, 0, -40);
                break;
            case Item.Type.Driver:
                Driver(l);
                l.Pose(15, 0, -40);
                break;
            case Item.Type.DriverBitLunmere:
                Driver(l);
                Bit(l, alone: false);
                l.Pose(15, 0, -40);
                break;
            case Item.Type.Bottle:
                // The body spans y -2.5 to 2.5, and a ball centred on its top edge forms the
                // shoulder under the neck. The paper label and its red stripe are full cylinders
                // of 3.08 and 3.1 around the 3.0 glass; at equal widths the surfaces would
                // coincide and flicker.
                l.Cyl(3, 5, 0, 0, 0, Rgba.Hex(0x3f8f5a))
                    .Ball(3, 1.8f, 3, 0, 2.5f, 0, Rgba.Hex(0x3f8f5a))
                    .Cyl(1.0f, 2.4f, 0, 3.9f, 0, Rgba.Hex(0x3f8f5a))
                    .Cyl(1.25f, 0.3f, 0, 5.0f, 0, Rgba.Hex(0x4fa36a))
                    .Cyl(0.9f, 0.7f, 0, 5.4f, 0, Rgba.Hex(0xb5895a))
                    .Cyl(3.08f, 2.0f, 0, -0.4f, 0, Rgba.Hex(0xefe3c2))
                    .Cyl(3.1f, 0.25f, 0, 0.45f, 0, Red)
                    .Pose(15, 0, 0);
                break;
            case Item.Type.Cube:
                CubeHalf(l, -1, pegs: false);
                CubeHalf(l, 1, pegs: false);
                // The halves meet at x = 0. This gold slab is 4.04 high and deep against their 4,
                // so it stands out 0.02 on every side and shows as a thin line along the seam.
                l.Box(0.15f, 4.04f, 4.04f, 0, 0, 0, Gold).Pose(20, -30, 0);
                break;
            case Item.Type.CubeLeft:
                CubeHalf(l, -1, pegs: true);
                l.Pose(20, -40, 0);
                break;
            case Item.Type.CubeRight:
                CubeHalf(l, 1, pegs: true);
                l.Pose(20, 40, 0);
                break;
            case Item.Type.EraserQuessa:
                l.Box(4.5f, 1.2f, 2.0f, 0.6f, 0, 0, White)
                    .Box(2.8f, 1.32f, 2.12f, -0.5f, 0, 0, Blue)
                    .Box(2.82f, 0.25f, 2.14f, -0.5f, 0.2f, 0, White)
                    .Pose(25, -25, 0);
                break;
            case Item.Type.FishingNet:
                FishingNet(l);
                l.Pose(25, -15, 0);
                break;
            case Item.Type.Hammer:
                l.Cyl(0.7f, 6, 0, -1, 0, Wood)
                    .Cyl(0.85f, 2.2f, 0, -3, 0, Black)
                    .Box(3.6f, 1.2f, 1.2f, 0.3f, 2.4f, 0, DarkSteel)
                    .Cyl(1.35f, 0.6f, 2.3f, 2.4f, 0, Steel, rz: 90)
                    .Box(1.7f, 0.5f, 0.9f, -2.0f, 2.05f, 0, DarkSteel, rz: 25)
                    .Pose(10, -20, -25);
                break;
            case Item.Type.iPadQuessa:
                IPad(l);
                l.Pose(10, -20, 0);
                break;
            case Item.Type.Jewely:
                HeartLobe(l, -1);
                HeartLobe(l, 1);
                l.Cyl(0.7f, 0.25f, 0, 1.0f, 0, Gold, rx: 90)
                    .Pose(10, -20, 0);
                break;
            case Item.Type.JewelyLeft:
                HeartLobe(l, -1);
                l.Pose(10, -20, 0);
                break;
            case Item.Type.JewelyRight:
                HeartLobe(l, 1);
                l.Pose(10, 20, 0);
                break;
            case Item.Type.KeyQuessa:
                // The bow's hole is a dark disc 0.45 thick in a gold one of 0.4, so it shows on
                // both faces. The three boxes to the right of the shaft are the teeth.
                l.Disc(2.6f, 0.4f, 0, 2.2f, 0, Gold)
                    .Disc(1.1f, 0.45f, 0, 2.2f, 0, Hole)
                    .Box(0.55f, 4.4f, 0.35f, 0, -0.9f, 0, Gold)
                    .Box(1.0f, 0.45f, 0.35f, 0.7f, -2.85f, 0, Gold)
                    .Box(0.7f, 0.4f, 0.35f, 0.55f, -2.15f, 0, Gold)
                    .Box(0.9f, 0.4f, 0.35f, 0.65f, -1.5f, 0, Gold)
                    .Pose(15, -15, -35);
                break;
            case Item.Type.Nipper:
                l.Box(0.6f, 4, 0.4f, -0.55f, -2.1f, 0, Red, rz: -12)
                    .Box(0.6f, 4, 0.4f, 0.55f, -2.1f, 0, Red, rz: 12)
                    .Box(0.5f, 2.3f, 0.4f, -0.24f, 1.3f, 0, Steel, rz: -7)
                    .Box(0.5f, 2.3f, 0.4f, 0.24f, 1.3f, 0, Steel, rz: 7)
                    .Disc(0.9f, 0.6f, 0, 0.15f, 0, DarkSteel)
                    .Pose(10, -15, -30);
                break;
            case Item.Type.OarQuessa:
                l.Cyl(0.5f, 9, 0, 0, 0, Wood)
                    .Box(1.8f, 3.4f, 0.2f, 0, -5.6f, 0, Blue)
                    .Ball(1.8f, 1.2f, 0.2f, 0, -7.3f, 0, Blue)
                    .Cone(0.8f, 1.2f, 0, -3.9f, 0, Blue, rx: 180)
                    .Cyl(0.65f, 1.6f, 0, 4.3f, 0, Black)
                    .Ball(0.8f, 0.8f, 0.8f, 0, 5.15f, 0, Black)
                    .Pose(10, -15, -40);
                break;
            case Item.Type.OysterKnife:
                // The point is a square turned by 45 degrees and centred on the blade's end at y =
                // 2.45. Its diagonal is 0.636 * 1.414 = 0.9, the blade's width, so the edges run
                // on without a step and the tip reaches y = 2.9. A change of blade width needs a
                // new square.
                l.Ball(1.5f, 3.4f, 1.5f, 0, -1.9f, 0, DarkWood)
                    .Cyl(1.9f, 0.25f, 0, 0.1f, 0, Steel)
                    .Box(0.9f, 2.2f, 0.22f, 0, 1.35f, 0, Steel)
                    .Box(0.636f, 0.636f, 0.22f, 0, 2.45f, 0, Steel, rz: 45)
                    .Pose(10, -15, -40);
                break;
            case Item.Type.Pickaxe:
                // Each arm droops by 10 degrees and its cone is turned by 90 + 10 to carry on the
                // same line. On the left the arm ends near (-3.13, 1.72); half the cone's 1.3
                // length further on gives its centre, about (-3.75, 1.62). The dark block hides
                // where the arms cross the handle.
                l.Cyl(0.55f, 7, 0, -1.5f, 0, Wood)
                    .Box(3.2f, 0.6f, 0.6f, -1.55f, 2.0f, 0, Steel, rz: 10)
                    .Box(3.2f, 0.6f, 0.6f, 1.55f, 2.0f, 0, Steel, rz: -10)
                    .Cone(0.6f, 1.3f, -3.75f, 1.62f, 0, Steel, rz: 100)
                    .Cone(0.6f, 1.3f, 3.75f, 1.62f, 0, Steel, rz: -100)
                    .Box(0.95f, 0.95f, 0.85f, 0, 2.15f, 0, DarkSteel)
                    .Pose(10, -20, -10);
                break;
            case Item.Type.RecordQuessa:
                // Concentric discs, each smaller and 0.02 thicker than the one before, so each
                // stands 0.01 proud on both faces and leaves only a ring of the previous one in
                // sight. A new ring must keep that order of sizes and thicknesses.
                l.Disc(6, 0.12f, 0, 0, 0, Rgba.Hex(0x1b1b1f))
                    .Disc(5.3f, 0.14f, 0, 0, 0, Rgba.Hex(0x34343c))
                    .Disc(4.7f, 0.16f, 0, 0, 0, Rgba.Hex(0x1b1b1f))
                    .Disc(3.9f, 0.18f, 0, 0, 0, Rgba.Hex(0x34343c))
                    .Disc(3.3f, 0.2f, 0, 0, 0, Rgba.Hex(0x1b1b1f))
                    .Disc(2.1f, 0.22f, 0, 0, 0, Red)
                    .Disc(0.9f, 0.24f, 0, 0, 0, Rgba.Hex(0xf3e3b5))
                    .Disc(0.3f, 0.26f, 0, 0, 0, Black)
                    .Pose(25, -20, 0);
                break;
            case Item.Type.Saw:
                Saw(l);
                l.Pose(10, -15, -15);
                break;
            case Item.Type.Scissors:
                ScissorsHalf(l, -1);
                ScissorsHalf(l, 1);
                // The pivot is 0.45 thick so that it passes through both blades, which lie on
                // either side of z = 0. The single halves below use a thinner one, shifted towards
                // their own blade: +0.12 for the left, -0.12 for the right.
                l.Disc(0.5f, 0.45f, 0, 0, 0, DarkSteel).Pose(10, -15, 0);
                break;
            case Item.Type.ScissorsLeft:
                ScissorsHalf(l, -1);
                l.Disc(0.5f, 0.3f, 0, 0, 0.12f, DarkSteel).Pose(10, -15, 0);
                break;
            case Item.Type.ScissorsRight:
                ScissorsHalf(l, 1);
                l.Disc(0.5f, 0.3f, 0, 0, -0.12f, DarkSteel).Pose(10, 15, 0);
                break;
            case Item.Type.SmartPhoneChargerQuessa:
                Charger(l);
                l.Pose(15, -20, 0);
                break;
            case Item.Type.Spana:
                l.Box(0.9f, 6, 0.3f, 0, 0, 0, Steel)
                    .Box(2.3f, 0.8f, 0.35f, 0, 3.3f, 0, Steel)
                    .Box(0.7f, 1.5f, 0.35f, -0.8f, 4.35f, 0, Steel)
                    .Box(0.7f, 1.5f, 0.35f, 0.8f, 4.35f, 0, Steel)
                    .Disc(2.1f, 0.35f, 0, -3.4f, 0, Steel)
                    .Disc(1.0f, 0.4f, 0, -3.4f, 0, DarkSteel)
                    .Pose(10, -15, -40);
                break;
            case Item.Type.TVRemoteVarnet:
                Remote(l);
                l.Pose(20, -15, -20);
                break;
            case Item.Type.KitchenKnife:
                // The blade ends at x = 3.3, where the 2.2 long cone centred on 4.4 begins. Add is
                // used for that cone because its width (1.6) and its depth (0.12, the blade's
                // thickness) differ. The rivets are 0.54 long in a 0.5 handle, so their ends show
                // on both sides.
                l.Box(4.6f, 1.6f, 0.12f, 1.0f, 0, 0, Steel)
                    .Add(Shape.Cone, new Vector3(1.6f, 2.2f, 0.12f), new Vector3(4.4f, 0.1f, 0), Transform.Euler(0, 0, -85), Steel)
                    .Box(0.35f, 1.1f, 0.5f, -1.45f, -0.05f, 0, Steel)
                    .Box(2.9f, 0.85f, 0.5f, -3.05f, 0.1f, 0, Black)
                    .Cyl(0.25f, 0.54f, -3.9f, 0.1f, 0, Steel, rx: 90)
                    .Cyl(0.25f, 0.54f, -3.05f, 0.1f, 0, Steel, rx: 90)
                    .Cyl(0.25f, 0.54f, -2.2f, 0.1f, 0, Steel, rx: 90)
                    .Pose(10, -15, -20);
                break;
            case Item.Type.Shell:
                Shell(l);
                l.Pose(15, 0, 0);
                break;
            default:
                // A kind added to the enum needs its own case above, or asking for its look ends
                // here.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such item kind");
        }
        return l;
    }

    /// <summary>A driver bit standing along y: on its own with its shank, or fitted in the driver's socket.</summary>
    private static void Bit(ItemLook l, bool alone)
    {
        // Everything is placed from the band's centre. Fitted, the 0.25 high band spans 4.1 to
        // 4.35 and so rests on the driver's socket, which ends at 4.1; moving the socket means
        // changing 4.225 as well.
        var band = alone ? 0.55f : 4.225f;
        var fin = Rgba.Hex(0x8a6a1a);
        // Only a loose bit shows its shank. Its top is at 0.55 - 1.225 + 1.1 = 0.425, the lower
        // edge of the band.
        if (alone) l.Cyl(0.72f, 2.2f, 0, band - 1.225f, 0, Gold);
        var tip = band + 1.375f;
        // The gold neck ends at band + 1.025, where the 0.7 high cone centred on tip begins. Two
        // thin boxes crossed at right angles, a little wider than the cone, make the cross-shaped
        // point.
        l.Cyl(0.62f, 0.25f, 0, band, 0, DarkSteel)
            .Cyl(0.45f, 0.9f, 0, band + 0.575f, 0, Gold)
            .Cone(0.45f, 0.7f, 0, tip, 0, Gold)
            .Box(0.52f, 0.6f, 0.09f, 0, tip - 0.05f, 0, fin)
            .Box(0.09f, 0.6f, 0.52f, 0, tip - 0.05f, 0, fin);
    }

    /// <summary>A screwdriver standing along y with its socket ending at y = 4.1.</summary>
    private static void Driver(ItemLook l)
    {
        var grip = Rgba.Hex(0xd63a2a);
        // The parts follow one another upwards: grip from -4.0 to -0.4 with a ball rounding its
        // lower end, collar to 0.1, shaft to 3.8, and the socket from 3.6 to 4.1. The black rings
        // are 0.1 wider than the grip so that they stand out from it.
        l.Cyl(1.4f, 3.6f, 0, -2.2f, 0, grip)
            .Ball(1.4f, 0.8f, 1.4f, 0, -4.0f, 0, grip)
            .Cyl(1.5f, 0.3f, 0, -3.3f, 0, Black)
            .Cyl(1.5f, 0.3f, 0, -2.2f, 0, Black)
            .Cyl(1.5f, 0.3f, 0, -1.1f, 0, Black)
            .Cyl(0.8f, 0.5f, 0, -0.15f, 0, Steel)
            .Cyl(0.32f, 3.8f, 0, 1.9f, 0, Steel)
            .Cyl(0.52f, 0.5f, 0, 3.85f, 0, DarkSteel);
    }

    /// <summary>Half of a two-part cube, on the left (side -1) or right (+1) of the seam.</summary>
    private static void CubeHalf(ItemLook l, int side, bool pegs)
    {
        var body = Rgba.Hex(0x3a6fc4);
        // The box is 2 wide and centred on x = side, so its inner face lies exactly on the seam at
        // x = 0. The gold squares, turned into diamonds, sit at 2.02 on the front and the outer
        // face and rise 0.07 above them.
        l.Box(2, 4, 4, side, 0, 0, body)
            .Box(1.1f, 1.1f, 0.1f, side, 0, 2.02f, Gold, rz: 45)
            .Box(0.1f, 1.1f, 1.1f, side * 2.02f, 0, 0, Gold, rx: 45);
        // The whole cube passes false, since pegs and sockets lie on the seam, where the other
        // half would cover them.
        if (!pegs) return;
        if (side < 0)
        {
            // Turned to lie along x, each peg runs from -0.05 to 0.65, rooted in the half and
            // sticking out past the seam. The sockets of the right half use the same two spots,
            // (1, 1) and (-1, -1) in y and z, and at 0.7 are wider than the 0.6 pegs; move both
            // together.
            l.Cyl(0.6f, 0.7f, 0.3f, 1, 1, Gold, rz: 90).Cyl(0.6f, 0.7f, 0.3f, -1, -1, Gold, rz: 90);
        }
        else
        {
            l.Box(0.05f, 0.7f, 0.7f, -0.01f, 1, 1, Hole).Box(0.05f, 0.7f, 0.7f, -0.01f, -1, -1, Hole);
        }
    }

    /// <summary>A landing net: a level hoop with the bag hanging under it, and a long handle.</summary>
    private static void FishingNet(ItemLook l)
    {
        var hoop = Red;
        var cord = Rgba.Hex(0xc9d8c6);
        const float r = 2.2f, top = 3f, tipY = -0.6f;
        const int n = 16;
        Vector3 Rim(float a, float radius, float y) => new(radius * MathF.Cos(a), y, radius * MathF.Sin(a));
        for (var i = 0; i < n; i++)
        {
            // Straight rods between neighbouring points make the ring. For the last one i + 1
            // equals n, a full turn, which brings it back to the first point and closes the hoop.
            l.Rod(Rim(2 * MathF.PI * i / n, r, top), Rim(2 * MathF.PI * (i + 1) / n, r, top), 0.28f, hoop);
        }
        // A cone points up by default, so a half turn about x hangs it with its wide end at the
        // hoop and its point at tipY.
        l.Add(Shape.Cone, new Vector3(2 * r, top - tipY, 2 * r), new Vector3(0, (top + tipY) / 2, 0), Transform.Euler(180, 0, 0), Rgba.Hex(0x4e6b58));
        var tip = new Vector3(0, tipY - 0.05f, 0);
        for (var i = 0; i < 12; i++) l.Rod(Rim(2 * MathF.PI * i / 12, r + 0.05f, top), tip, 0.09f, cord);
        var midY = (top + tipY) / 2;
        for (var i = 0; i < 12; i++)
        {
            // Halfway down, the cone's radius is r / 2 = 1.1. The extra 0.08 keeps the cord
            // outside it even in the middle of a straight piece, where the distance falls to 1.18
            // * cos 15° = 1.14.
            l.Rod(Rim(2 * MathF.PI * i / 12, r / 2 + 0.08f, midY), Rim(2 * MathF.PI * (i + 1) / 12, r / 2 + 0.08f, midY), 0.09f, cord);
        }
        var grip = new Vector3(-7.2f, 1.2f, 0);
        l.Rod(new Vector3(-r, top, 0), grip, 0.45f, Wood)
            .Rod(grip, grip + Vector3.Normalize(grip - new Vector3(-r, top, 0)) * 1.4f, 0.6f, Black);
    }

    private static void IPad(ItemLook l)
    {
        // The layers are stacked towards +z: the case ends at 0.175, the screen at 0.215, and the
        // icons start there and end at 0.245. Screen and icons are unlit so that they keep their
        // full colour like a lit display.
        l.Box(5, 7, 0.35f, 0, 0, 0, Rgba.Hex(0x3a3d42))
            .Box(4.4f, 6.1f, 0.05f, 0, 0.05f, 0.19f, Rgba.Hex(0x5fa8e8), unlit: true)
            .Disc(0.4f, 0.06f, 0, -3.25f, 0.18f, Rgba.Hex(0x8a8f96))
            .Disc(0.15f, 0.06f, 0, 3.25f, 0.18f, Black);
        Rgba[] icons = { Rgba.Hex(0xf2c14e), Rgba.Hex(0x5cc26b), Rgba.Hex(0xe9575b), Rgba.Hex(0xffffff), Rgba.Hex(0x8c6be8), Rgba.Hex(0xf28c3a) };
        var k = 0;
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Twelve icons share six colours, so the index wraps and the two lower rows repeat
                // the two upper ones.
                l.Box(0.8f, 0.8f, 0.03f, -1.3f + 1.3f * col, 2.1f - 1.3f * row, 0.23f, icons[k++ % icons.Length], unlit: true);
            }
        }
    }

    /// <summary>One lobe of a heart-shaped jewel: a leaning bar with a round top, left (-1) or right (+1).</summary>
    private static void HeartLobe(ItemLook l, int side)
    {
        var tint = side < 0 ? Ruby : Rgba.Hex(0xe03a6a);
        // The outer edge runs from the heart's tip at (0, -2) up and out at 45 degrees.
        var x = side * 0.354f;
        // Leaning by 45 degrees puts the bar's lower outer corner on (0, -2), where both lobes
        // meet, and the middle of its upper end on (side * 1.344, 0.616), where the ball rounds it
        // off. Changing the bar's size or centre moves both points.
        l.Box(1.8f, 2.8f, 1.0f, x, -0.374f, 0, tint, rz: side * -45)
            .Ball(1.8f, 1.8f, 1.0f, side * 1.344f, 0.616f, 0, tint)
            .Ball(0.45f, 0.45f, 0.2f, side * 1.55f, 0.9f, 0.42f, Rgba.Hex(0xffe3ea), unlit: true);
    }

    private static void Saw(ItemLook l)
    {
        l.Box(7, 2.2f, 0.08f, 0.5f, 0, 0, Steel)
            .Box(7, 0.3f, 0.1f, 0.5f, 1.0f, 0, DarkSteel);
        // Squares turned on their corner and centred on the blade's lower edge leave half of each
        // showing as a tooth. Their diagonal of 0.45 equals the step, so neighbours just touch.
        // Fifteen fit, the last at x = 3.5; the next would be at 3.95, far enough past the limit
        // that float rounding cannot change the count.
        for (var x = -2.8f; x <= 3.85f; x += 0.45f) l.Box(0.32f, 0.32f, 0.08f, x, -1.1f, 0, Steel, rz: 45);
        l.Box(2.2f, 2.8f, 0.5f, -3.9f, 0.2f, 0, Wood)
            .Box(1.0f, 1.3f, 0.52f, -3.9f, 0.4f, 0, Hole);
    }

    /// <summary>Half of a pair of scissors: the blade that rises from the handle on the left (-1) or right (+1).</summary>
    private static void ScissorsHalf(ItemLook l, int side)
    {
        var handle = Rgba.Hex(0xe07a1f);
        var tilt = side * 15f;
        // The way the blade points, the same direction that rz: tilt gives a part's y axis. All
        // centres below are distances along it from the pivot at the origin, with the handle on
        // the negative side. For side -1 it leans right, so the handle ends up on the left.
        var dir = new Vector3(-side * MathF.Sin(15 * MathF.PI / 180), MathF.Cos(15 * MathF.PI / 180), 0);
        // The blades are 0.15 thick, so an offset of 0.08 each way leaves a gap of 0.01 between
        // them and they cross without cutting into each other.
        var z = side * -0.08f;
        var blade = dir * 1.6f;
        var tip = dir * 3.75f;
        var shank = -dir * 1.0f;
        var ring = -dir * 2.5f;
        l.Box(0.7f, 4.2f, 0.15f, blade.X, blade.Y, z, Steel, rz: tilt)
            .Box(0.5f, 0.5f, 0.15f, tip.X, tip.Y, z, Steel, rz: tilt + 45)
            .Box(0.45f, 1.4f, 0.3f, shank.X, shank.Y, z, handle, rz: tilt)
            .Disc(1.7f, 0.32f, ring.X, ring.Y, z, handle)
            .Disc(0.95f, 0.36f, ring.X, ring.Y, z, Hole);
    }

    private static void Charger(ItemLook l)
    {
        l.Box(2.2f, 2.2f, 1.6f, -1.5f, 1.2f, 0, White)
            .Box(0.25f, 1.0f, 0.12f, -2.0f, 2.8f, 0, Steel)
            .Box(0.25f, 1.0f, 0.12f, -1.0f, 2.8f, 0, Steel);
        Vector3[] path = { new(-1.5f, 0.1f, 0), new(-1.3f, -1.3f, 0), new(-0.2f, -2.2f, 0), new(1.3f, -2.1f, 0), new(2.3f, -1.2f, 0) };
        for (var i = 0; i + 1 < path.Length; i++)
        {
            l.Rod(path[i], path[i + 1], 0.32f, White);
            // A ball as wide as the cable fills the notch where two rods meet at an angle. The
            // first point needs none, as it touches the underside of the block, and the last is
            // covered by the plug's body.
            if (i > 0) l.Ball(0.32f, 0.32f, 0.32f, path[i].X, path[i].Y, 0, White);
        }
        var end = path[^1];
        var dir = Vector3.Normalize(end - path[^2]);
        var body = end + dir * 0.5f;
        var plug = end + dir * 1.25f;
        // FromUp turns the boxes so that their y axis follows the last piece of cable. The body
        // reaches from 0.05 before the cable's end to 1.05 past it, and the metal tip from 1.0 to
        // 1.5, so no gap opens.
        l.Add(Shape.Box, new Vector3(0.7f, 1.1f, 0.45f), body, ItemLook.FromUp(dir), White)
            .Add(Shape.Box, new Vector3(0.45f, 0.5f, 0.2f), plug, ItemLook.FromUp(dir), Steel);
    }

    private static void Remote(ItemLook l)
    {
        var key = Rgba.Hex(0xc0c4c8);
        // The front face is at z = 0.3; buttons centred on 0.33 or 0.35 are partly sunk into it
        // and rise above it.
        l.Box(1.6f, 6, 0.6f, 0, 0, 0, Rgba.Hex(0x2a2c30))
            .Box(1.2f, 0.2f, 0.5f, 0, 3.05f, 0, Rgba.Hex(0x6a1515))
            .Disc(0.45f, 0.1f, 0.4f, 2.4f, 0.33f, Red)
            .Disc(1.05f, 0.1f, 0, 1.2f, 0.33f, Rgba.Hex(0x8a8f96))
            .Disc(0.4f, 0.12f, 0, 1.2f, 0.35f, key);
        foreach (var y in new[] { 0f, -0.6f, -1.2f })
        {
            foreach (var x in new[] { -0.45f, 0f, 0.45f }) l.Box(0.32f, 0.25f, 0.08f, x, y, 0.33f, key);
        }
        l.Box(0.3f, 0.9f, 0.08f, -0.45f, -2.2f, 0.33f, key)
            .Box(0.3f, 0.9f, 0.08f, 0.45f, -2.2f, 0.33f, key);
    }

    private static void Shell(ItemLook l)
    {
        var light = Rgba.Hex(0xf6cdb6);
        var dark = Rgba.Hex(0xe9a48a);
        // A flattened ball set back at z = -0.25 closes the gaps between the ribs.
        l.Ball(6.4f, 4.4f, 0.6f, 0, -0.2f, -0.25f, Rgba.Hex(0xeab7a0));
        var hinge = new Vector3(0, -2, 0);
        var k = 0;
        for (var deg = -60; deg <= 60; deg += 20)
        {
            var a = deg * MathF.PI / 180;
            var dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
            var c = hinge + dir * 2.1f;
            // Seven ribs, 20 degrees apart, fan out from the hinge. Each is 4.2 long with its
            // centre 2.1 away, so its lower end is on the hinge. The colours alternate from light,
            // which leaves both outermost ribs light.
            l.Add(Shape.Sphere, new Vector3(1.0f, 4.2f, 0.6f), c, ItemLook.FromUp(dir), k++ % 2 == 0 ? light : dark);
        }
        l.Box(1.8f, 0.7f, 0.6f, 0, -2.1f, 0, dark)
            .Box(0.9f, 0.8f, 0.5f, -1.0f, -2.0f, 0, light, rz: 20)
            .Box(0.9f, 0.8f, 0.5f, 1.0f, -2.0f, 0, light, rz: -20);
    }
}
