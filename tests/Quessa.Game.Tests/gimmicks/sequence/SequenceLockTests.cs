/*
 * Checks fourteen button-sequence locks with one shared set of theories, driven by a table holding
 * each lock's type, button values, answer, save flag, checkpoint, reward and reload rule. A theory
 * receives a type name, looks its row up again, starts a rig around that lock and feeds values to
 * its input method. Log lines, sounds, saves, fired events and the rig's state text are then
 * compared with what the row predicts. Fired events and saves accumulate, so a test marks or
 * clears them before the step it judges.
 */
using System.Reflection;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Tests.items;
using F = Quessa.Game.SaveManager.Flag;
using H = Quessa.Game.Hint.HintFlag;
using K = Quessa.Game.Item.Type;

namespace Quessa.Game.Tests.gimmicks.sequence;

public class SequenceLockTests
{
    /// <summary>
    /// How a solved lock comes back after a reload. F1 and F2 reopen from the saved flag and fire
    /// once, F1 after the lock has switched off and F2 before. R reopens silently, and only if its
    /// reward was taken. A stays on with dead buttons and does not fire.
    /// </summary>
    public enum Rule { F1, F2, R, A }

    /// <summary>A member as its table gives it; the reward is the pick-up's kind (none: a doorway or close-up).</summary>
    public sealed record Member(Type Type, string[] Values, int[] Answer, F? Flag, H? Checkpoint, K? Reward, Rule Rule);

    /// <summary>
    /// Answer entries are indexes into Values: CoolerBoxQuessaPanel's 1, 0, 3, 2, 4 means Brown,
    /// White, Red, Green, Yellow. Values must match the constants' names letter for letter, odd
    /// capitals included, because a test compares them by reflection. Flag and checkpoint are given
    /// together or not at all, and the rows without them use Rule.R.
    /// </summary>
    private static readonly Member[] Table =
    {
        new(typeof(AlarmPanel), new[] { "Button1", "Button2", "Button3", "Button4" }, new[] { 3, 1, 0, 1, 2, 3 }, F.AlarmGimmick, H.HintAlarm, K.KeyQuessa, Rule.A),
        new(typeof(ChestRecordPanell), new[] { "Vertical", "Horizontal", "Cross" }, new[] { 0, 1, 2, 2, 0, 1 }, null, null, K.FishingNet, Rule.R),
        new(typeof(ClosetQuessaPanel), new[] { "Red", "Blue", "Green" }, new[] { 0, 2, 1, 2, 0, 1 }, F.ClosetQuessaGimmick, H.HintCloset, null, Rule.F1),
        new(typeof(CoolerBoxQuessaPanel), new[] { "White", "Brown", "Green", "Red", "Yellow" }, new[] { 1, 0, 3, 2, 4 }, F.CoolerBoxQuessaGimmick, H.HintCoolerBox, null, Rule.F1),
        new(typeof(CupboardLeftPanel), new[] { "Fish1", "Fish2", "FIsh3" }, new[] { 1, 0, 2, 2, 0, 1 }, null, null, K.Spana, Rule.R),
        new(typeof(CupboardRightPanel), new[] { "Oil1", "Oil2", "Oil3" }, new[] { 2, 2, 1, 0, 0, 1 }, null, null, K.KitchenKnife, Rule.R),
        new(typeof(DoorBathPanel), new[] { "White", "Yellow", "Black" }, new[] { 1, 2, 0, 1, 0, 2 }, F.DoorBathGimmick, H.HintDoorWashroom, null, Rule.F2),
        new(typeof(DoorPoolQuessaPanel), new[] { "White", "Blue", "Pink" }, new[] { 1, 2, 2, 0, 1, 0 }, F.DoorPoolQuessaGimmick, H.HintDoorCocktail, null, Rule.F2),
        new(typeof(LoTableRightPanel), new[] { "Low", "Middle", "High" }, new[] { 1, 2, 0, 0, 1, 2 }, null, null, K.ScissorsLeft, Rule.R),
        new(typeof(SideTableSOfaPanel), new[] { "Blue", "Yellow", "Red" }, new[] { 1, 2, 0, 1, 0, 2 }, null, null, K.TVRemoteVarnet, Rule.R),
        new(typeof(SmallBoxCottagePanel), new[] { "Parasol1", "Parasol2", "Parasol3" }, new[] { 2, 0, 1, 2, 1, 0 }, null, null, K.CubeRight, Rule.R),
        new(typeof(SmallBoxQuessaePanel), new[] { "Fan3", "Fan4", "Fan5" }, new[] { 1, 2, 1, 0, 2, 0 }, null, null, K.OysterKnife, Rule.R),
        new(typeof(SuitscaseQuessaPanel), new[] { "Small", "Middle", "Large" }, new[] { 1, 0, 2, 1, 2, 0 }, null, null, K.Saw, Rule.R),
        new(typeof(TableQuessaRightPanel), new[] { "Black", "Silver", "Gold" }, new[] { 0, 2, 1, 2, 0, 1 }, null, null, K.Hammer, Rule.R),
    };

    /// <summary>
    /// Single throws on an unknown or repeated type name, so a mistyped InlineData name fails at
    /// once instead of testing nothing.
    /// </summary>
    private static Member Of(string name) => Table.Single(m => m.Type.Name == name);

    /// <summary>
    /// Rows are passed as type names rather than Member objects, which keeps the test data plain
    /// strings; each theory turns the name back into its row through Of.
    /// </summary>
    public static TheoryData<string> Members => new(Table.Select(m => m.Type.Name));

    /// <summary>Every member, with whether its reward is taken before the reload (only a pick-up can be).</summary>
    public static TheoryData<string, bool> MembersAndTaking
    {
        get
        {
            // Ten of the fourteen rows have a reward and appear twice, the other four once, giving
            // 24 cases.
            var data = new TheoryData<string, bool>();
            foreach (var m in Table)
            {
                data.Add(m.Type.Name, false);
                if (m.Reward != null) data.Add(m.Type.Name, true);
            }
            return data;
        }
    }

    /// <summary>
    /// The callback adds what the alarm needs beyond the common rig; for the other rules it returns
    /// without touching anything.
    /// </summary>
    private static LockRig Start(Member m) => LockRig.Start(m.Type, m.Reward, more: (d, lk) =>
    {
        if (m.Rule != Rule.A) return;
        // The alarm's buttons sit on the clock; its key is the reward in front of it.
        for (var i = 1; i <= 4; i++)
        {
            // The four buttons sit 0.06 apart along x, from -0.04 for Button1 to 0.14 for Button4,
            // wider than their 0.04 boxes, so they do not overlap.
            var b = lk.Child("Button" + i).At(-0.1f + 0.06f * i, 0.12f, 0).Box(0.04f, 0.02f, 0.04f, Rgba.White).Collider();
            // The public fields button1 to button4 are filled by name; renaming one makes GetField
            // return null and the rig fail while starting.
            typeof(AlarmPanel).GetField("button" + i)!.SetValue(d, b);
        }
    });

    private static void Press(LockRig r, IEnumerable<int> values)
    {
        foreach (var v in values) r.D.OnContinuosInputButton(v);
    }

    /// <summary>
    /// Looks the buttons up by path on each enumeration instead of keeping references, so after a
    /// restart the colliders come from the newly loaded scene.
    /// </summary>
    private static IEnumerable<BoxCollider> Buttons(LockRig r) =>
        Enumerable.Range(1, 4).Select(i => r.W.Host.Find($"{LockRig.Path}/Button{i}").GetComponent<BoxCollider>()!);

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_member_has_its_fields_in_order_and_its_value_constants(string name)
    {
        var m = Of(name);
        // The expected list is built in declaration order, with the alarm's buttons before
        // audioSource and hint present only for rows with a save flag. The comparison below is
        // order-sensitive, so moving a public field in a lock fails here.
        var expected = new List<string> { "pushButton", "openBox", "item" };
        if (m.Rule == Rule.A) expected.AddRange(new[] { "button1", "button2", "button3", "button4" });
        expected.Add("audioSource");
        if (m.Flag != null) expected.Add("hint");
        expected.AddRange(new[] { "continuousInput", "currentInputPosition", "m", "correctAnswer", "ClearedAction", "doesContinuousInput" });
        Assert.Equal(expected, m.Type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name));
        // IsLiteral keeps the const fields and drops other private statics. Their values must run
        // 0, 1, 2 and so on in the order of Values, which is what lets Answer be read as indexes.
        var constants = m.Type.GetFields(BindingFlags.NonPublic | BindingFlags.Static).Where(f => f.IsLiteral).ToList();
        Assert.Equal(m.Values, constants.Select(f => f.Name));
        Assert.Equal(Enumerable.Range(0, m.Values.Length), constants.Select(f => (int)f.GetRawConstantValue()!));
        var fresh = (dynamic)Activator.CreateInstance(m.Type)!;
        Assert.Equal(m.Answer, (int[])fresh.correctAnswer);
        // The input buffer starts as zeros and is exactly as long as the answer, so a five-step
        // lock has five entries.
        Assert.Equal(new int[m.Answer.Length], (int[])fresh.continuousInput);
    }

    /// <summary>
    /// opensOn is the 1-based press that solves the lock, 0 when none does; finalM is the progress
    /// after the last press. With answer 1,2,1,0,2,0, the presses 1,2,1,2 drop progress from 3 to
    /// 0: the second "1,2" is not kept as a partial match, so the following 1 counts as a first
    /// press. With answer 1,2,2,0,1,0, a wrong 1 in the last place leaves progress at 1.
    /// </summary>
    [Theory]
    [InlineData("DoorPoolQuessaPanel", "1,2,1,2,2,0,1,0", 8, 6)]
    [InlineData("AlarmPanel", "3,3,1,0,1,2,3", 7, 6)]
    [InlineData("SmallBoxQuessaePanel", "1,2,1,2,1,0,2,0", 0, 0)]
    [InlineData("SmallBoxQuessaePanel", "1,2,1,2,1,2,1,0,2,0", 10, 6)]
    [InlineData("DoorPoolQuessaPanel", "1,2,2,0,1,2", 0, 0)]
    [InlineData("DoorPoolQuessaPanel", "1,2,2,0,1,1", 0, 1)]
    [InlineData("CoolerBoxQuessaPanel", "1,0,3,2,4,1", 5, 5)]
    public void A_wrong_press_starts_again_at_one_only_when_it_is_the_answers_first_value(string name, string presses, int opensOn, int finalM)
    {
        var r = Start(Of(name));
        var values = presses.Split(',').Select(int.Parse).ToArray();
        var lines = r.Lines(() =>
        {
            for (var i = 0; i < values.Length; i++)
            {
                r.D.OnContinuosInputButton(values[i]);
                // i is 0-based and opensOn 1-based, hence i + 1; the lock must stay open for the
                // presses after the solving one too.
                var open = opensOn != 0 && i + 1 >= opensOn;
                Assert.Equal(open, (bool)r.D.doesContinuousInput);
                int m = r.D.m;
                Assert.Equal(m, (int)r.D.currentInputPosition);
                // Just the first m entries are compared, because whatever lies beyond the current
                // progress is left over and has no agreed value.
                if (!open) Assert.Equal(((int[])r.D.correctAnswer).Take(m), ((int[])r.D.continuousInput).Take(m));
            }
        });
        Assert.Equal(finalM, (int)r.D.m);
        Assert.Equal(opensOn == 0 ? 0 : 1, r.Fired.Count);
        // Each accepted press logs its value; the solve adds its line; later presses log nothing.
        var logged = values.Take(opensOn == 0 ? values.Length : opensOn).Select(v => v.ToString()).ToList();
        if (opensOn != 0) logged.Add("クリア");
        Assert.Equal(logged, lines);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void The_solving_press_opens_the_lock_in_its_order(string name)
    {
        var m = Of(name);
        var r = Start(m);
        r.ZoomIn();
        // Everything but the last value is pressed before the mark, so the checks below see the
        // effects of the solving press alone.
        Press(r, m.Answer[..^1]);
        Assert.Empty(r.Fired);
        r.W.Mark();
        var lines = new List<string>();
        // The two recorders are nested around one press, because a second press to capture the
        // other output would meet a lock that is already open.
        var sounds = r.Sounds(() => lines = r.Lines(() => r.D.OnContinuosInputButton(m.Answer[^1])));

        Assert.Equal(new[] { m.Answer[^1].ToString(), "クリア" }, lines);
        Assert.Equal(LockRig.SolveSaves(m.Flag, m.Checkpoint), r.W.Saves);
        if (m.Rule == Rule.A)
        {
            // The alarm stays in its close-up and shows the key; its buttons go dead, the clock does not.
            Assert.Equal(new[] { "pushButton", "openBox" }, sounds);
            Assert.Equal(new[] { "own on, reward hidden, depth 1" }, r.Fired);
            Assert.Equal("own on, reward on, depth 1", r.State());
            Assert.All(Buttons(r), b => Assert.False(b.Enabled));
        }
        else
        {
            Assert.Equal(new[] { "pushButton", ItemsWorld.CameraClick, "openBox" }, sounds);
            // The fired entry holds the state at the moment of the event: the lock still on and
            // zoomed in. The next check sees it off, the reward showing and the zoom undone, so
            // listeners run before the lock switches over.
            Assert.Equal(new[] { "own on, reward off, depth 1" }, r.Fired);
            Assert.Equal("own off, reward on, depth 0", r.State());
            // Taps the screen point where the lock stands; a zoom count still at 0 shows that the
            // solved lock no longer opens its close-up.
            r.W.Host.Tap(r.W.Host.World.Taps.ScreenPointOf(r.LockObject)!.Value);
            Assert.Equal(0, ItemsWorld.Cameras.zoomcount);
        }
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Presses_after_the_solve_change_nothing(string name)
    {
        var m = Of(name);
        var r = Start(m);
        r.ZoomIn();
        Press(r, m.Answer);
        // Copied with ToArray because the lock may write into the same array; comparing the live
        // array with itself would pass whatever happened.
        var buffer = ((int[])r.D.continuousInput).ToArray();
        var state = r.State();
        r.W.Mark();
        var lines = new List<string>();
        // Presses each value once and then the whole answer again, so neither a stray button nor a
        // second correct sequence may have an effect.
        var sounds = r.Sounds(() => lines = r.Lines(() => Press(r, Enumerable.Range(0, m.Values.Length).Concat(m.Answer))));
        Assert.Empty(sounds);
        Assert.Empty(lines);
        Assert.Empty(r.W.Saves);
        Assert.Single(r.Fired);
        Assert.Equal(state, r.State());
        Assert.Equal(m.Answer.Length, (int)r.D.m);
        Assert.Equal(m.Answer.Length, (int)r.D.currentInputPosition);
        Assert.Equal(buffer, (int[])r.D.continuousInput);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void On_a_fresh_record_the_lock_takes_taps_and_its_reward_does_not(string name)
    {
        var m = Of(name);
        var r = Start(m);
        // The alarm's key is expected as "hidden" where the other rows expect "off", a difference
        // that the solve and reload tests rely on too.
        Assert.Equal(m.Rule == Rule.A ? "own on, reward hidden, depth 0" : "own on, reward off, depth 0", r.State());
        Assert.Empty(r.Fired);
        if (m.Rule == Rule.A) Assert.All(Buttons(r), b => Assert.True(b.Enabled));
    }

    [Theory]
    [MemberData(nameof(MembersAndTaking))]
    public void After_a_reload_the_lock_comes_back_by_its_rule(string name, bool taken)
    {
        var m = Of(name);
        var r = Start(m);
        r.ZoomIn();
        Press(r, m.Answer);
        if (taken) r.TakeReward();
        // Drops the event of the solve, so what remains in Fired after the restart was raised by
        // the reload.
        r.Fired.Clear();
        r.Restart();

        // No rule touches the press state, also when the lock comes back open.
        Assert.Equal(0, (int)r.D.m);
        Assert.False((bool)r.D.doesContinuousInput);
        // Coming back open must not save again, even for the rows whose solve wrote a flag and a
        // checkpoint.
        Assert.Empty(r.W.Saves);
        switch (m.Rule)
        {
            case Rule.F1:
                Assert.Equal(new[] { "own off, reward on, depth 0" }, r.Fired);
                Assert.Equal("own off, reward on, depth 0", r.State());
                break;
            case Rule.F2:
                Assert.Equal(new[] { "own on, reward off, depth 0" }, r.Fired);
                Assert.Equal("own off, reward on, depth 0", r.State());
                break;
            case Rule.A:
                // The clock starts before its key, so a key already taken stays hidden.
                Assert.Empty(r.Fired);
                Assert.Equal(taken ? "own on, reward hidden, depth 0" : "own on, reward on, depth 0", r.State());
                Assert.All(Buttons(r), b => Assert.False(b.Enabled));
                // A taken key is in the box once after the reload, neither lost nor handed out
                // twice; an untaken one is not there.
                Assert.Equal(taken ? 1 : 0, ItemsWorld.Contents.Count(k => k == K.KeyQuessa));
                break;
            // The guarded case has to stand before the plain Rule.R case, which would otherwise
            // match both values of taken.
            case Rule.R when taken:
                Assert.Empty(r.Fired);
                Assert.Equal("own off, reward hidden, depth 0", r.State());
                break;
            case Rule.R:
                // Opened but its reward left lying: shut again, and it must be solved again.
                Assert.Empty(r.Fired);
                Assert.Equal("own on, reward off, depth 0", r.State());
                r.ZoomIn();
                Press(r, m.Answer);
                Assert.Equal("own off, reward on, depth 0", r.State());
                r.TakeReward();
                // The box was empty after the reload, so the reward from the second solve lands in
                // the first slot.
                Assert.Equal(new K?[] { m.Reward }, ItemsWorld.Contents.Take(1));
                break;
        }
    }
}
