/*
 * Runs a table of lock panels through the same tests: pressing a cell steps its mark, and the
 * press that makes the marks equal the answer solves the lock. Table holds what differs per panel,
 * and the theories pass type names that Of turns back into rows. Start builds a LockRig with one
 * quad per answer cell, Plan turns an answer into presses, and Marks, Shown and Solves read the
 * result back. Members of the panels are reached through dynamic or reflection.
 */
using System.Reflection;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Tests.items;
using F = Quessa.Game.SaveManager.Flag;
using H = Quessa.Game.Hint.HintFlag;
using K = Quessa.Game.Item.Type;

namespace Quessa.Game.Tests.gimmicks.mark;

public class MarkLockTests
{
    /// <summary>
    /// A member as its tables give it: a flagged one saves its solve; an unflagged one is restored from its
    /// reward's kind, a pick-up. The restore steps are "own", "reward" and "event" in their order.
    /// </summary>
    public sealed record Member(Type Type, string[] Marks, int[] Answer, F? Flag, H? Checkpoint, K? Reward, string Restore, bool HasReward = true)
    {
        /// <summary>
        /// Number of marks, and so the number of presses that bring a cell round to where it began.
        /// </summary>
        public int Max => Marks.Length;
    }

    /// <summary>
    /// Answer entries index into Marks: CabinetFlowerPanel's 6, 1, 4, 8 reads G, Two, Five, L. An
    /// entry of 0 is met by an untouched cell. A row with a Flag has a Checkpoint and no Reward
    /// kind, and one without a Flag the reverse; several tests branch on Flag alone.
    /// </summary>
    private static readonly Member[] Table =
    {
        new(typeof(BoxBathPanel), new[] { "Nothing", "Orange" }, new[] { 1, 0, 0, 1, 0, 1, 0, 0, 1, 0, 1 }, null, null, K.SmartPhoneChargerQuessa, "own"),
        new(typeof(CabinetFlowerPanel), new[] { "One", "Two", "Three", "Four", "Five", "A", "G", "H", "L" }, new[] { 6, 1, 4, 8 }, null, null, K.CubeLeft, "own"),
        new(typeof(CabinetQuessaPanel), new[] { "Nothing", "Four", "Five", "Six" }, new[] { 2, 3, 1, 2, 3 }, null, null, K.Driver, "own"),
        new(typeof(DeskQuessaPanel), new[] { "Nothing", "Circle", "Square", "Circle2", "CircleSquare", "Square2" }, new[] { 5, 1, 2, 4, 3 }, null, null, K.BitQuessa, "own,event"),
        new(typeof(DoorBedRoomQuessaPanel), new[] { "Nothing", "One", "Two", "Three" }, new[] { 2, 3, 1, 2, 3 }, F.DoorBedRoomQuessaGimmick, H.HintDoorRecordPlayer, null, "event,own,reward"),
        new(typeof(DoorPutQuessaPanel), new[] { "Nothing", "One", "Two", "Three", "Four" }, new[] { 4, 1, 2, 4, 3 }, F.DoorOutQuessaGimmick, H.HintDoorSofa, null, "event,own,reward"),
        new(typeof(DuraluminQuessaPanel), new[] { "Top", "Right", "Bottom", "Left" }, new[] { 3, 2, 0, 1, 3, 2 }, null, null, K.RecordQuessa, "own"),
        new(typeof(RefriQuessaPanel), new[] { "Nothing", "Short", "Middle", "Long" }, new[] { 1, 2, 3, 0, 1, 2 }, F.RefriQuessaGimmick, H.HintRefriQuessa, null, "own,reward,event"),
        new(typeof(SideTableBedPanel), new[] { "Nothing", "One", "Two", "Three" }, new[] { 2, 3, 1, 3, 2 }, null, null, K.ScissorsRight, "own"),
        new(typeof(WashROomQuessaPanel), new[] { "White", "Left", "Center", "Right" }, new[] { 3, 2, 1, 1, 3 }, F.WashRoomQuessaGimmick, H.HintWashroom, null, "own,event", HasReward: false),
    };

    /// <summary>
    /// Single throws if a name is missing from the table or stands there twice, so type names must
    /// stay unique.
    /// </summary>
    private static Member Of(string name) => Table.Single(m => m.Type.Name == name);

    public static TheoryData<string> Members => new(Table.Select(m => m.Type.Name));
    public static TheoryData<string> Unflagged => new(Table.Where(m => m.Flag == null).Select(m => m.Type.Name));

    /// <summary>The pictures of the marks; each cell starts with mark 0's, as the scene gives it.</summary>
    private static readonly Dictionary<int, Picture[]> Sources = new();

    /// <summary>
    /// Built once per mark count and kept, so rows with the same Max share one array and
    /// Assert.Same can compare pictures fetched at different times, also across a restart.
    /// </summary>
    private static Picture[] SourcesOf(Member m)
    {
        if (!Sources.TryGetValue(m.Max, out var p)) Sources[m.Max] = p = Enumerable.Range(0, m.Max).Select(i => new Picture($"mark{i}", 8, 8, Rgba.White)).ToArray();
        return p;
    }

    /// <summary>
    /// The callback fills the panel's fields as a scene would. The number of cells comes from the
    /// answer, and each starts with the picture of mark 0 to match currentMarks, which begins all
    /// zero.
    /// </summary>
    private static LockRig Start(Member m) => LockRig.Start(m.Type, m.Reward, m.HasReward, (d, lk) =>
    {
        var sources = SourcesOf(m);
        var cells = new ShapeRenderer[m.Answer.Length];
        for (var p = 0; p < cells.Length; p++)
        {
            cells[p] = lk.Child("Cell" + p).At(-0.12f + 0.02f * p, 0.02f, 0.051f).Shape(Shape.Quad, new(0.018f, 0.018f, 0), Rgba.White, sources[0])
                .GetComponent<ShapeRenderer>()!;
        }
        d.markSources = sources;
        d.buttons = cells;
    });

    private static Picture?[] Shown(LockRig r) => ((ShapeRenderer[])r.D.buttons).Select(b => b.Picture).ToArray();
    /// <summary>
    /// Each panel has its own nested Mark enum, so the array is boxed item by item and converted to
    /// int for comparison.
    /// </summary>
    private static int[] Marks(LockRig r) => ((Array)r.D.currentMarks).Cast<object>().Select(Convert.ToInt32).ToArray();
    /// <summary>
    /// Counts solves by the line the panel logs; the text must match exactly.
    /// </summary>
    private static int Solves(LockRig r) => r.W.Log.Lines.Count(l => l == "クリアしたよ");

    /// <summary>Every cell pressed up to its answer mark, in the given order of cells.</summary>
    private static List<int> Plan(Member m, IEnumerable<int> cells) => cells.SelectMany(p => Enumerable.Repeat(p, m.Answer[p])).ToList();

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_member_has_its_marks_and_fields_in_order(string name)
    {
        var m = Of(name);
        var mark = m.Type.GetNestedType("Mark")!;
        Assert.Equal(m.Marks.Append("Max"), Enum.GetNames(mark));
        var expected = new List<string> { "buttons", "markSources" };
        if (m.HasReward) expected.Add("item");
        expected.AddRange(new[] { "pushButton", "openBox", "audioSource" });
        if (m.Flag != null) expected.Add("hint");
        expected.AddRange(new[] { "currentMarks", "clearMarks", "ClearedAction" });
        Assert.Equal(expected, m.Type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name));
        // A new instance outside any scene shows the defaults: the answer already in clearMarks
        // and zeros in currentMarks.
        var fresh = (dynamic)Activator.CreateInstance(m.Type)!;
        Assert.Equal(m.Answer, ((Array)fresh.clearMarks).Cast<object>().Select(Convert.ToInt32));
        Assert.Equal(new int[m.Answer.Length], ((Array)fresh.currentMarks).Cast<object>().Select(Convert.ToInt32));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_cell_runs_through_every_mark_and_back_with_a_click_each(string name)
    {
        var m = Of(name);
        var r = Start(m);
        var sources = SourcesOf(m);
        var sounds = r.Sounds(() =>
        {
            // Goes one press past the last mark: with Max 4 the cell reads 1, 2, 3, 0.
            for (var i = 1; i <= m.Max; i++)
            {
                r.D.OnClickButton(0);
                Assert.Equal(i % m.Max, Marks(r)[0]);
                Assert.Same(sources[i % m.Max], Shown(r)[0]);
            }
        });
        Assert.Equal(Enumerable.Repeat("pushButton", m.Max), sounds);
        Assert.All(Shown(r).Skip(1), p => Assert.Same(sources[0], p));
        // Cell 0 alone cannot solve any row, since each answer has a further cell that is not 0.
        Assert.Equal(0, Solves(r));
    }

    public static TheoryData<string, string> MembersAndOrders
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var m in Table)
            {
                foreach (var order in new[] { "forward", "backward", "detour" }) data.Add(m.Type.Name, order);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(MembersAndOrders))]
    public void The_lock_opens_on_the_press_that_sets_its_last_mismatching_cell(string name, string order)
    {
        var m = Of(name);
        var r = Start(m);
        // Cells with answer 0 already match and are left out, so the last press of the plan is the
        // one that removes the last mismatch.
        var cells = Enumerable.Range(0, m.Answer.Length).Where(p => m.Answer[p] != 0).ToList();
        if (order == "backward") cells.Reverse();
        var plan = Plan(m, cells);
        // A detour takes every cell but the last a whole round further, past its answer and back.
        if (order == "detour") plan = cells.SkipLast(1).SelectMany(p => Enumerable.Repeat(p, m.Max)).Concat(plan).ToList();
        // Checks the plan itself against a hand count: 6 + 1 + 4 + 8 = 19.
        if (name == "CabinetFlowerPanel" && order == "forward") Assert.Equal(19, plan.Count);

        r.ZoomIn();
        // The last cell is short of its answer until the final press, also during a detour, so no
        // earlier press may solve.
        foreach (var p in plan.SkipLast(1))
        {
            r.D.OnClickButton(p);
            Assert.Equal(0, Solves(r));
        }
        r.W.Mark();
        var sounds = r.Sounds(() => r.D.OnClickButton(plan[^1]));

        // The camera's click comes before openBox, so the zoom is popped before the opening sound.
        Assert.Equal(new[] { "pushButton", ItemsWorld.CameraClick, "openBox" }, sounds);
        Assert.Equal(1, Solves(r));
        // Fired after the reward is released and the line written, before the zoom pops and the lock goes dead.
        Assert.Equal(new[] { $"own on, reward {(m.HasReward ? "on" : "none")}, depth 1" }, r.Fired);
        Assert.Equal($"own off, reward {(m.HasReward ? "on" : "none")}, depth 0", r.State());
        Assert.Equal(LockRig.SolveSaves(m.Flag, m.Checkpoint), r.W.Saves);
        Assert.Equal(m.Answer.Select(a => SourcesOf(m)[a]), Shown(r));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_cell_still_in_reach_after_the_solve_turns_and_solves_again_in_full(string name)
    {
        var m = Of(name);
        var r = Start(m);
        r.ZoomIn();
        foreach (var p in Plan(m, Enumerable.Range(0, m.Answer.Length))) r.D.OnClickButton(p);
        r.W.Mark();
        var cell = Array.FindIndex(m.Answer, a => a != 0);
        var sounds = r.Sounds(() =>
        {
            // Max - 1 presses walk the cell through its wrong marks without a solve; the next one
            // brings it back to its answer and solves again. For a two-mark panel that is one
            // press off and one back on.
            for (var i = 1; i < m.Max; i++)
            {
                r.D.OnClickButton(cell);
                Assert.Equal((m.Answer[cell] + i) % m.Max, Marks(r)[cell]);
            }
            Assert.Equal(1, Solves(r));
            r.D.OnClickButton(cell);
        });
        Assert.Equal(2, Solves(r));
        Assert.Equal(2, r.Fired.Count);
        // Nothing is left to pop, but the camera manager still clicks.
        Assert.Equal(Enumerable.Repeat("pushButton", m.Max).Append(ItemsWorld.CameraClick).Append("openBox"), sounds);
        // A flagged member writes its checkpoint and flag again, each a save that changes nothing.
        Assert.Equal(m.Flag != null ? new[] { "nothing", "nothing" } : Array.Empty<string>(), r.W.Saves);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void After_a_reload_the_lock_comes_back_by_its_flag_in_its_order(string name)
    {
        var m = Of(name);
        var r = Start(m);
        var reward = m.HasReward ? "off" : "none";
        Assert.Equal($"own on, reward {reward}, depth 0", r.State());
        Assert.Empty(r.Fired);

        r.ZoomIn();
        foreach (var p in Plan(m, Enumerable.Range(0, m.Answer.Length))) r.D.OnClickButton(p);
        // Without a flag the restore goes by the reward having been taken, so it must be picked up
        // before the restart.
        if (m.Flag == null) r.TakeReward();
        r.Fired.Clear();
        r.Restart();

        var steps = m.Restore.Split(',');
        // An unflagged row's reward was taken and hides itself; a flagged row's, where it has one,
        // is switched on again by the restore.
        var afterReward = m.Flag == null ? "hidden" : m.HasReward ? "on" : "none";
        Assert.Equal($"own off, reward {afterReward}, depth 0", r.State());
        if (steps.Contains("event"))
        {
            // Steps before the event have already taken effect when it fires. For
            // "event,own,reward" that is none, giving own on and reward off; for
            // "own,reward,event" it is both, giving own off and reward on.
            var before = steps.TakeWhile(s => s != "event").ToList();
            // A taken reward hides itself only at its own start, after the lock's.
            var rewardThen = !m.HasReward ? "none" : before.Contains("reward") ? "on" : "off";
            Assert.Equal(new[] { $"own {(before.Contains("own") ? "off" : "on")}, reward {rewardThen}, depth 0" }, r.Fired);
        }
        else Assert.Empty(r.Fired);
        // The restore leaves the cells alone: every one at mark 0, showing the scene's picture.
        Assert.All(Marks(r), v => Assert.Equal(0, v));
        Assert.All(Shown(r), p => Assert.Same(SourcesOf(m)[0], p));
        Assert.Empty(r.W.Saves);
    }

    [Theory]
    [MemberData(nameof(Unflagged))]
    public void An_unflagged_lock_solved_with_its_reward_left_lying_comes_back_shut(string name)
    {
        var m = Of(name);
        var r = Start(m);
        r.ZoomIn();
        var plan = Plan(m, Enumerable.Range(0, m.Answer.Length));
        foreach (var p in plan) r.D.OnClickButton(p);
        r.Fired.Clear();
        // The reward was not taken and the panel has no flag, so the lock has nothing to be
        // restored from.
        r.Restart();

        Assert.Equal("own on, reward off, depth 0", r.State());
        Assert.Empty(r.Fired);
        r.ZoomIn();
        // The same plan works again because the cells are back at mark 0.
        foreach (var p in plan) r.D.OnClickButton(p);
        Assert.Equal("own off, reward on, depth 0", r.State());
        r.TakeReward();
        Assert.Equal(new K?[] { m.Reward }, ItemsWorld.Contents.Take(1));
    }
}
