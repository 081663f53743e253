/*
 * Plays through the cottage shed on the full main scene: its nested close-ups, the painting that
 * takes two pieces, the hatch behind it, and how all of these come back from a record. Each test
 * starts from a SaveData made by Opened, and InTheShed walks from the start view into the shed.
 * From there Enter and Walk follow steps written as "spot>camera", while Select and Press use an
 * item on a spot. Sees then compares many objects at once, each string pairing a state with a
 * path. The puzzle has a fixed order: both pieces, then the hatch, then the key, then the oar.
 */
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms;
using static Quessa.Game.Item.Type;
using static Quessa.Game.SaveManager.Flag;
using static Quessa.Game.Tests.rooms.OutsideWalks;

namespace Quessa.Game.Tests.rooms;

/// <summary>
/// The cottage shed walked by real taps from the living room, as a player comes in once the front
/// door and the shed's padlock are open: its close-ups, the painting and the store-room hatch, and
/// what a reload brings back of them. (Its reward locks are in the table of <see cref="OutsideAreasTests"/>.)
/// </summary>
public class CottageTests
{
    /// <summary>
    /// The spots belonging to a close-up sit beneath its camera object, so these paths serve as
    /// prefixes for them.
    /// </summary>
    private const string PaintingView = "Cottage/Cameras/ZC_Painting", HatchView = "Cottage/Cameras/ZC_StoreHatch";

    /// <summary>The record of an earlier run that opened the shed, with what else it gives.</summary>
    private static SaveData Opened(Item.Type[]? obtained = null, Item.Type[]? used = null) => Record(new[] { CottageGimmick }, obtained, used);

    /// <summary>
    /// The route passes the shed's padlock, so the record must have CottageGimmick set; Opened sees
    /// to that.
    /// </summary>
    private static MainWorld InTheShed(SaveData record) => StartAt(record, 0, ToShed);

    /// <summary>
    /// Each row goes from the outside in, and a step can be reached only from the camera the step
    /// before it brought up.
    /// </summary>
    [Theory]
    [InlineData("Map_Zoom>ZC_Map")]
    [InlineData("Painting_Zoom>ZC_Painting", "StoreHatch_Zoom>ZC_StoreHatch", "Keyhole_Zoom>ZC_Keyhole")]
    [InlineData("Suitcase_Zoom>ZC_Suitcase", "Suitcase_Lock>ZC_SuitcaseLock")]
    [InlineData("Workbench_Zoom>ZC_Workbench", "SmallBoxCottage_Lock>ZC_SmallBoxCottageLock")]
    [InlineData("Case_Zoom>ZC_Case", "Case_Lock>ZC_CaseLock")]
    public void Every_close_up_opens_by_a_tap_and_back_steps_out_level_by_level(params string[] steps)
    {
        // The painting solved, so the hatch behind it can be reached.
        var w = InTheShed(Opened(used: new[] { Cube, Jewely }));
        // Cube and Jewely are recorded as used but not as obtained: the used flags alone are
        // enough to put the pieces in the painting.
        w.Walk(steps);
        w.Back();
        // The view that shows the shed is the common end of each row, however deep it went: one
        // step for the map, three for the painting.
        Assert.Equal("ZC_FrontGarden", w.Showing);
    }

    [Fact]
    public void The_cube_and_the_jewel_go_into_the_painting_one_per_tap_and_then_it_slides_aside_to_show_the_hatch()
    {
        var w = InTheShed(Opened(obtained: new[] { Cube, Jewely, Saw }));
        w.Enter("Painting_Zoom>ZC_Painting");
        // Taken before any piece goes in, as the reference for measuring the slide later.
        var rest = w.Find("Cottage/Painting_Group").Transform.LocalPosition;

        // Nothing fits but the two pieces: another item stays selected and nothing changes.
        w.Select(Saw);
        w.Press("Painting_Spot");
        // A refused item must stay selected, so the player does not lose it or have to pick it
        // again.
        Assert.True(ItemBox.instance!.CheckSelectItem(Saw));
        w.Sees("hidden Cottage/Painting_Group/Painting_Cube", "hidden Cottage/Painting_Group/Painting_Jewel");

        // Marks where the sounds of the two correct presses begin. The reward sound may occur once
        // after this point, and only with the second piece.
        var played = w.Host.Audio.Played.Count;
        w.Select(Cube);
        w.Press("Painting_Spot");
        w.Sees("shown Cottage/Painting_Group/Painting_Cube", "hidden Cottage/Painting_Group/Painting_Jewel",
            $"on {PaintingView}/Painting_Spot", $"off {PaintingView}/StoreHatch_Zoom");
        // The piece leaves the item box as it appears in the painting. The hatch stays out of
        // reach because one piece is still missing.
        Assert.False(Holds(Cube));
        Assert.DoesNotContain("onTV", w.Host.Audio.Played.Skip(played));

        w.Select(Jewely);
        w.Press("Painting_Spot");
        Assert.Single(w.Host.Audio.Played.Skip(played), "onTV");
        // The two colliders change over together: the full painting takes no more pieces, and the
        // hatch behind it can now be tapped.
        w.Sees("shown Cottage/Painting_Group/Painting_Jewel", $"off {PaintingView}/Painting_Spot", $"on {PaintingView}/StoreHatch_Zoom");
        Assert.True(SaveManager.instance!.GetHintFlag((int)Hint.HintFlag.HintPaintingCube));
        Assert.True(SaveManager.instance.GetHintFlag((int)Hint.HintFlag.HintPaintingJewely));

        // Lets the slide run to its end before the position is read; earlier the painting would be
        // somewhere on the way.
        w.Host.Wait(0.7);
        var aside = w.Find("Cottage/Painting_Group").Transform.LocalPosition;
        // The painting moves 0.7 along x and keeps its height, compared to three decimals. This
        // 0.7 is a distance and has nothing to do with the wait of the same number.
        Assert.Equal(0.7f, aside.X - rest.X, 3);
        Assert.Equal(rest.Y, aside.Y, 3);
        // A real tap shows that the painting no longer covers the hatch, which the collider state
        // alone would not prove.
        w.Enter("StoreHatch_Zoom>ZC_StoreHatch");
    }

    [Fact]
    public void The_key_opens_the_store_hatch_at_its_keyhole_and_the_oar_inside_is_taken()
    {
        var w = InTheShed(Opened(obtained: new[] { KeyQuessa }, used: new[] { Cube, Jewely }));
        w.Enter("Painting_Zoom>ZC_Painting", "StoreHatch_Zoom>ZC_StoreHatch");
        // The oar must not be takeable while the hatch is closed, even though its object is
        // already in the scene.
        Assert.False(w.ColliderOn("Cottage/StoreRoom_Inside/Oar_Store"));
        w.Enter("Keyhole_Zoom>ZC_Keyhole");

        w.Select(KeyQuessa);
        w.Press("Keyhole_Spot");
        // Using the key leaves the keyhole close-up without a press on Back, and Keyhole_Zoom is
        // switched off so the player cannot return to it.
        Assert.Equal("ZC_StoreHatch", w.Showing);
        w.Sees("hidden Cottage/StoreHatch_Closed", "shown Cottage/StoreHatch_Open", "shown Cottage/StoreHatch_Open/Key_InLock",
            "shown Cottage/StoreRoom_Inside", $"off {HatchView}/Keyhole_Zoom");
        Assert.False(Holds(KeyQuessa));

        // The tap comes from the hatch view, with the closed door hidden and the inside shown, so
        // the oar really lies within reach.
        w.TapReaching(w.Find("Cottage/StoreRoom_Inside/Oar_Store"));
        Assert.True(Holds(OarQuessa));
    }

    [Fact]
    public void The_pickaxe_the_padlock_released_is_taken_from_its_rack()
    {
        // The record has only the shed's lock open and no items, so the pickaxe is still there to
        // be taken.
        var w = InTheShed(Opened());
        w.TapReaching(w.Find("Cottage/Pickaxe"));
        Assert.True(Holds(Pickaxe));
    }

    /// <summary>What a record brings back when the shed is entered again: each spot's used state, and what its reward shows.</summary>
    [Theory]
    [InlineData(new Item.Type[0], new Item.Type[0], "on Pickaxe", "hidden Painting_Group/Painting_Cube", "hidden Painting_Group/Painting_Jewel",
        "on Cameras/ZC_Painting/Painting_Spot", "off Cameras/ZC_Painting/StoreHatch_Zoom", "shown StoreHatch_Closed", "off StoreRoom_Inside/Oar_Store")]
    [InlineData(new Item.Type[0], new[] { Jewely }, "shown Painting_Group/Painting_Jewel", "hidden Painting_Group/Painting_Cube",
        "on Cameras/ZC_Painting/Painting_Spot", "off Cameras/ZC_Painting/StoreHatch_Zoom")]
    [InlineData(new Item.Type[0], new[] { Cube, Jewely }, "shown Painting_Group/Painting_Cube", "shown Painting_Group/Painting_Jewel",
        "off Cameras/ZC_Painting/Painting_Spot", "on Cameras/ZC_Painting/StoreHatch_Zoom")]
    [InlineData(new Item.Type[0], new[] { Cube, Jewely, KeyQuessa }, "hidden StoreHatch_Closed", "shown StoreHatch_Open",
        "shown StoreHatch_Open/Key_InLock", "shown StoreRoom_Inside", "on StoreRoom_Inside/Oar_Store", "off Cameras/ZC_StoreHatch/Keyhole_Zoom",
        "off Cameras/ZC_Keyhole/Keyhole_Spot", "hidden StoreHatch_Closed/Keyhole_Empty")]
    [InlineData(new[] { OarQuessa, Pickaxe }, new[] { Cube, Jewely, KeyQuessa }, "shown StoreHatch_Open", "shown StoreRoom_Inside",
        "off StoreRoom_Inside/Oar_Store", "hidden StoreRoom_Inside/Oar_Store", "hidden Pickaxe", "off Cameras/ZC_StoreHatch/Keyhole_Zoom")]
    public void A_reload_brings_back_each_spot_as_it_was_left(Item.Type[] obtained, Item.Type[] used, params string[] states)
    {
        // The rows grow step by step: nothing used, the jewel alone, both pieces, the key as well,
        // and at last the oar and pickaxe taken too. The hatch may open up only once both pieces
        // are in.
        var w = InTheShed(Opened(obtained, used));
        // Gives a slide that might start on loading time to finish, so the position compared at
        // the end is a settled one.
        w.Host.Wait(0.7);
        // Puts the area name into each path: "on Pickaxe" becomes "on Cottage/Pickaxe". It
        // replaces each space, so a path in the rows must not contain one.
        w.Sees(states.Select(s => s.Replace(" ", " Cottage/")).ToArray());
        // Items that were obtained and not used must be back in the box. In the last row these are
        // the oar and the pickaxe; in the others the list is empty.
        foreach (var kind in obtained.Except(used)) Assert.True(Holds(kind), $"{kind} is not back in the item box");
        // Both pieces in, the painting stands aside.
        var aside = used.Contains(Cube) && used.Contains(Jewely);
        var painting = w.Find("Cottage/Painting_Group").Transform.LocalPosition;
        // The expected positions are given relative to the store-room piece, so its frame converts
        // them to the area's coordinates before they are compared with the painting. At rest it is
        // at (0, 1.5, 0.05) in that frame.
        var placed = w.Layout.Piece("Cottage", "StoreRoom").Frame;
        Assert.Equal(placed.ToArea(aside ? Cottage.PaintingAside : new(0, 1.5f, 0.05f)), painting);
    }
}
