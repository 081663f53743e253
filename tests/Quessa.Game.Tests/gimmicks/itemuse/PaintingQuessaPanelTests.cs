/*
 * Drives the painting spot through SpotRig, either from a prepared save or by taps on inventory
 * slots and then on the spot. The checks read the rig's state text, the states noted when the
 * event list fired, the saves since the last Mark and the sounds. A live solve and a restore take
 * their steps in different orders, and the state strings pin both.
 */
using Quessa.Game.Tests.items;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.gimmicks.itemuse;

/// <summary>The painting takes the jewel and the cube one per tap and is solved once both are in.</summary>
public class PaintingQuessaPanelTests
{
    /// <summary>
    /// A placed piece is stored as both got and used; the restore test relies on this pair to get
    /// the pieces shown in the painting and an empty inventory.
    /// </summary>
    private static SaveData With(params Item.Type[] used)
    {
        var d = new SaveData();
        foreach (var k in used)
        {
            d.getItemFlag[(int)k] = true;
            d.useItemFlag[(int)k] = true;
        }
        return d;
    }

    /// <summary>
    /// Only the last row fires the event, and its text still has self on and item off: the restore
    /// fires first, then switches the two colliders.
    /// </summary>
    [Theory]
    [InlineData(false, false, "self on, jewely hidden, item off, cube hidden, depth 0", null)]
    [InlineData(true, false, "self on, jewely shown, item off, cube hidden, depth 0", null)]
    [InlineData(false, true, "self on, jewely hidden, item off, cube shown, depth 0", null)]
    [InlineData(true, true, "self off, jewely shown, item on, cube shown, depth 0", "self on, jewely shown, item off, cube shown, depth 0")]
    public void Each_of_the_four_states_comes_back_from_the_save(bool jewelIn, bool cubeIn, string state, string? fired)
    {
        var used = new List<Item.Type>();
        if (jewelIn) used.Add(Item.Type.Jewely);
        if (cubeIn) used.Add(Item.Type.Cube);
        var rig = SpotRig.Start(typeof(PaintingQuessaPanel), stored: With(used.ToArray()));
        Assert.Equal(state, rig.State());
        Assert.Equal(fired == null ? Array.Empty<string>() : new[] { fired }, rig.Fired);
        Assert.Empty(rig.W.Host.Audio.Played);
        Assert.All(Contents, k => Assert.Null(k));
    }

    [Theory]
    [InlineData(Item.Type.Jewely, Item.Type.Cube)]
    [InlineData(Item.Type.Cube, Item.Type.Jewely)]
    public void The_first_piece_goes_in_silently_and_the_second_solves_it_with_one_sound(Item.Type first, Item.Type second)
    {
        var rig = SpotRig.Start(typeof(PaintingQuessaPanel));
        Give(first, second);
        rig.ZoomIn();
        rig.W.TapSlot(0);
        rig.W.Mark();
        var sounds = rig.W.Host.Audio.Played.Count;

        rig.Tap();
        Assert.Equal(Placed(first), rig.W.Saves);
        Assert.Equal(sounds, rig.W.Host.Audio.Played.Count);
        Assert.Empty(rig.Fired);
        Assert.Equal(first == Item.Type.Jewely
            ? "self on, jewely shown, item off, cube hidden, depth 1"
            : "self on, jewely hidden, item off, cube shown, depth 1", rig.State());
        // The used slot empties without the second piece moving up, so the next tap goes to slot
        // 1.
        Assert.Equal(new Item.Type?[] { null, second }, Contents.Take(2));

        rig.W.TapSlot(1);
        rig.W.Mark();
        // Played keeps growing over the run, so the count is taken again to isolate this tap's
        // sound.
        sounds = rig.W.Host.Audio.Played.Count;
        rig.Tap();
        Assert.Equal(Placed(second), rig.W.Saves);
        Assert.Equal(new[] { SpotRig.OnTV }, rig.W.Host.Audio.Played.Skip(sounds));
        // Self is already off but item is not yet on, so the reward is enabled after the event
        // list runs.
        Assert.Equal(new[] { "self off, jewely shown, item off, cube shown, depth 1" }, rig.Fired);
        Assert.Equal("self off, jewely shown, item on, cube shown, depth 1", rig.State());
        Assert.All(Contents, k => Assert.Null(k));
    }

    [Fact]
    public void With_the_jewel_in_from_an_earlier_run_the_cube_solves_it()
    {
        var rig = SpotRig.Start(typeof(PaintingQuessaPanel), stored: With(Item.Type.Jewely));
        Give(Item.Type.Cube);
        rig.W.TapSlot(0);
        rig.W.Mark();
        var sounds = rig.W.Host.Audio.Played.Count;

        rig.Tap();
        Assert.Equal(Placed(Item.Type.Cube), rig.W.Saves);
        Assert.Equal(new[] { SpotRig.OnTV }, rig.W.Host.Audio.Played.Skip(sounds));
        Assert.Single(rig.Fired);
        Assert.Equal("self off, jewely shown, item on, cube shown, depth 0", rig.State());
    }

    /// <summary>
    /// Expected saves in order: the hint first, then the used flag.
    /// </summary>
    private static string[] Placed(Item.Type piece) =>
        piece == Item.Type.Jewely ? new[] { "hint 49", "used Jewely" } : new[] { "hint 48", "used Cube" };
}
