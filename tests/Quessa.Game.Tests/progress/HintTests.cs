/*
 * Checks which hint object Hintshow activates for a given set of cleared steps. Table builds a
 * scene with a SaveManager, 52 hidden hint objects and a Hint that refers to them. Tests clear
 * steps with Checkpoint, which also saves, or by writing Clearhint directly, and then look at
 * which objects are active.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Storage;

namespace Quessa.Game.Tests.progress;

public class HintTests
{
    private static (HeadlessHost Host, Hint Hint, MemoryPreferenceStore Prefs) Table()
    {
        Hint? hint = null;
        var scenes = new SceneRegistry();
        scenes.Register("T", s =>
        {
            // Checkpoint records its flag through the SaveManager, so the scene needs one beside
            // the Hint.
            s.Root("Keeper").Add(new SaveManager());
            var objects = Enumerable.Range(0, 52).Select(i => s.Root("Hint" + i).Hidden()).ToArray();
            hint = s.Root("Hint").Add(new Hint { hints = objects });
        });
        var prefs = new MemoryPreferenceStore();
        var host = new HeadlessHost(scenes, prefs);
        host.Load("T");
        return (host, hint!, prefs);
    }

    private static int[] Shown(Hint h) => Enumerable.Range(0, 52).Where(i => h.hints[i].ActiveSelf).ToArray();

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 7 }, 5)]
    [InlineData(new[] { 1, 2 }, 0)]
    public void Hintshow_shows_the_first_uncleared_hint(int[] cleared, int expected)
    {
        var (_, hint, _) = Table();
        foreach (var c in cleared) hint.Checkpoint(c);
        // Cleared hints are switched on by hand so that the test can tell hidden from untouched:
        // with 5 expected, 0 to 4 go off and 7 stays on.
        foreach (var c in cleared) hint.hints[c].SetActive(true);
        hint.Hintshow();
        Assert.Equal(expected, hint.m);
        Assert.True(hint.hints[expected].ActiveSelf);
        // Cleared hints before the shown one are hidden; later objects are not touched.
        Assert.All(cleared.Where(c => c < expected), c => Assert.False(hint.hints[c].ActiveSelf));
        Assert.All(cleared.Where(c => c > expected), c => Assert.True(hint.hints[c].ActiveSelf));
    }

    [Fact]
    public void With_every_step_but_the_last_cleared_the_boat_hint_shows()
    {
        var (_, hint, _) = Table();
        // Indexes 0 to 50 are cleared, which leaves 51 as the only open step.
        for (var i = 0; i <= 50; i++) hint.Checkpoint(i);
        hint.Hintshow();
        Assert.Equal(new[] { (int)Hint.HintFlag.HintBoat }, Shown(hint));
    }

    [Fact]
    public void A_record_that_marks_even_the_last_step_cleared_still_shows_the_last_hint()
    {
        var (_, hint, _) = Table();
        // Clearhint is longer than the 52 hint objects, so with no open step left the search must
        // stop at object 51 instead of running past the end.
        for (var i = 0; i < 54; i++) hint.Clearhint[i] = true;
        hint.Hintshow();
        Assert.Equal(new[] { 51 }, Shown(hint));
    }

    [Fact]
    public void A_shown_hint_is_hidden_by_the_next_call_once_cleared_and_clearing_twice_saves_twice()
    {
        var (_, hint, prefs) = Table();
        hint.Hintshow();
        Assert.Equal(new[] { 0 }, Shown(hint));
        hint.Checkpoint(0);
        hint.Checkpoint(0);
        // Hintshow was called before this and added no write; the repeated checkpoint did.
        Assert.Equal(2, prefs.Writes);
        Assert.True(SaveManager.instance!.GetHintFlag(0));
        hint.Hintshow();
        Assert.Equal(new[] { 1 }, Shown(hint));
    }
}
