/*
 * Builds three kinds of dial lock in a test room and checks when a press opens them, in what
 * order, and how they come back from a save. Build places the lock through LockProbe, creates the
 * dials its panel needs, wires them to the panel and hooks the ClearedAction. A test then turns
 * dials with Turn, presses the check button through the probe, and compares the events, sounds,
 * saves and tap boxes with the panel's row in Members. Press has to go through the probe, because
 * it marks where the sounds and saves of that press begin.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Tests.items;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.gimmicks.dial;

public class DialLockTests
{
    private const string OpenBox = "open-box";

    /// <summary>A dial lock with its dials, watched by a probe.</summary>
    private sealed class Rig
    {
        public readonly LockProbe Probe = new();
        public dynamic Panel = null!;
        public dynamic[] Dials = null!;
        /// <summary>
        /// Set only for the cottage lock. For the other panels it stays null, which the tests read
        /// as "not enabled".
        /// </summary>
        public BoxCollider? Pickaxe;

        public ItemsWorld W => Probe.W;
        public List<string> Fired => Probe.Fired;

        /// <summary>Taps each dial as often as given, from its start at 0.</summary>
        public void Turn(int[] taps)
        {
            for (var i = 0; i < taps.Length; i++)
            {
                // Steps on from wherever the dial stands, so the taps equal the dial's number only
                // when it starts at 0 and does not pass its top.
                for (var k = 0; k < taps[i]; k++) Dials[i].OnClick();
            }
        }

        public void Press() => Probe.Press(() => Panel.OnClickButton());
    }

    /// <summary>
    /// The order here is the order of the dials in the panel and of the numbers in Member.Answer,
    /// so the lengths must agree: 6, 4 and 3.
    /// </summary>
    private static string[] DialKinds(string panel) => panel switch
    {
        nameof(BoxQuessaPanel) => Enumerable.Repeat(nameof(BoxQuessaNiumner), 6).ToArray(),
        nameof(DoorBathRoomPanel) => Enumerable.Repeat(nameof(DoorBathRoomNumber), 4).ToArray(),
        _ => new[] { nameof(CottageNumber1), nameof(CottageNumber2), nameof(CottageNumber3) },
    };

    private static Rig Build(string panel, SaveData? stored = null)
    {
        var rig = new Rig();
        // The callback fills the rig's fields itself, so a load that runs it again leaves the rig
        // pointing at the new dials, panel and pickaxe instead of the old ones.
        rig.Probe.W = Start((room, click) =>
        {
            var o = rig.Probe.Place(room);
            rig.Dials = DialKinds(panel).Select((kind, i) =>
            {
                // Looked up by name in the game's assembly; a kind that is not in the Quessa.Game
                // namespace gives null, and CreateInstance then throws.
                var d = (Component)Activator.CreateInstance(typeof(BoxQuessaPanel).Assembly.GetType("Quessa.Game." + kind)!)!;
                o.Child("Dial" + i).Collider().Sound().Add(d);
                return (dynamic)d;
            }).ToArray();
            Component lockPart;
            switch (panel)
            {
                case nameof(BoxQuessaPanel):
                    // The dials are held as dynamic, so each is cast back to its own class to fill
                    // the typed array; a wrong kind fails here.
                    lockPart = new BoxQuessaPanel { BoxQuessaNiumner = rig.Dials.Select(d => (BoxQuessaNiumner)d).ToArray() };
                    break;
                case nameof(DoorBathRoomPanel):
                    lockPart = new DoorBathRoomPanel { BoxQuessaNiumner = rig.Dials.Select(d => (DoorBathRoomNumber)d).ToArray() };
                    break;
                default:
                    var pickaxe = room.Child("Pickaxe").Takeable(Item.Type.Pickaxe, new(0.1f), click, tappable: false);
                    rig.Pickaxe = pickaxe.GetComponent<BoxCollider>();
                    lockPart = new CottagePanel { clock1 = rig.Dials[0], clock2 = rig.Dials[1], clock3 = rig.Dials[2], pickaxe = pickaxe };
                    break;
            }
            rig.Panel = o.Add(lockPart);
            rig.Panel.openBox = Synth.Chime(OpenBox);
            rig.Panel.item = rig.Probe.Reward.GameObject;
            // Hooked while the room is being built, since a restore fires the event before Start
            // returns.
            rig.Probe.Watch((EventList)rig.Panel.ClearedAction);
        }, stored);
        // Given after Start, when a restore from the stored flag has already run; the presses that
        // follow save a hint step.
        rig.Panel.hint = Hint.instance;
        return rig;
    }

    /// <summary>What each lock does differently: its answer, what it saves, and what its ClearedAction sees on a solve and on a restore.</summary>
    private sealed record Member(int[] Answer, int Hint, SaveManager.Flag Flag, string SolveSeen, string RestoreSeen, bool Pickaxe = false)
    {
        /// <summary>
        /// The order matters: the hint step is saved before the flag.
        /// </summary>
        public string[] Saves => new[] { $"hint {Hint}", $"gimmick {Flag}" };
    }

    /// <summary>
    /// The two "seen" texts pin down when the event fires. The box lock fires before its tap boxes
    /// change on a solve, but after them on a restore. The bathroom door fires before them both
    /// times. The cottage lock has its reward on already when a solve fires, yet not when a restore
    /// does.
    /// </summary>
    private static readonly Dictionary<string, Member> Members = new()
    {
        [nameof(BoxQuessaPanel)] = new(new[] { 1, 0, 2, 1, 2, 0 }, 22, SaveManager.Flag.BoxQuessaGimmick,
            "own on, reward off, sounds 0", "own off, reward on, sounds 0"),
        [nameof(DoorBathRoomPanel)] = new(new[] { 6, 2, 8, 4 }, 7, SaveManager.Flag.DoorBathRoomGimmick,
            "own on, reward off, sounds 0", "own on, reward off, sounds 0"),
        [nameof(CottagePanel)] = new(new[] { 10, 3, 7 }, 29, SaveManager.Flag.CottageGimmick,
            "own on, reward on, sounds 0", "own on, reward off, sounds 0", Pickaxe: true),
    };

    public static TheoryData<string> Panels => new(Members.Keys);

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_answer_and_the_check_button_open_the_lock_in_its_order_and_step_out_of_the_close_up(string panel)
    {
        var m = Members[panel];
        var rig = Build(panel);
        Assert.False(rig.Probe.Reward.Enabled);
        // Entered twice, for a depth of 2, so that each of the two passing presses below has a
        // close-up to step out of: 2 to 1, then 1 to 0.
        Cameras.SetZoomCamera(rig.Probe.CloseUp);
        Cameras.SetZoomCamera(rig.Probe.CloseUp);
        rig.Turn(m.Answer);

        rig.Press();
        Assert.Equal(new[] { m.SolveSeen }, rig.Fired);
        // The event saw no sounds, so the chime comes after it, and the camera click of stepping
        // out comes last.
        Assert.Equal(new[] { OpenBox, CameraClick }, rig.Probe.PlayedSincePress);
        Assert.Equal(m.Saves, rig.W.Saves);
        Assert.Equal(1, Cameras.zoomcount);
        Assert.False(rig.Probe.Own.Enabled);
        Assert.True(rig.Probe.Reward.Enabled);
        Assert.Equal(m.Pickaxe, rig.Pickaxe?.Enabled ?? false);

        // Nothing holds the solve but the flag: the same dials open it again, saving again.
        rig.Press();
        Assert.Equal(2, rig.Fired.Count);
        Assert.Equal(new[] { OpenBox, CameraClick }, rig.Probe.PlayedSincePress);
        // Two saves are still made, but the hint step and the flag are stored already, so neither
        // changes anything.
        Assert.Equal(new[] { "nothing", "nothing" }, rig.W.Saves);
        Assert.Equal(0, Cameras.zoomcount);

        // One dial turned away, even right after a pass, and the press does nothing.
        rig.Dials[0].OnClick();
        rig.Press();
        Assert.Equal(2, rig.Fired.Count);
        Assert.Empty(rig.Probe.PlayedSincePress);
        Assert.Empty(rig.W.Saves);
    }

    /// <summary>
    /// One case for each dial of each lock: 6 + 4 + 3 = 13.
    /// </summary>
    public static IEnumerable<object[]> OneDialOff() =>
        Members.SelectMany(p => Enumerable.Range(0, p.Value.Answer.Length).Select(i => new object[] { p.Key, i }));

    [Theory]
    [MemberData(nameof(OneDialOff))]
    public void One_dial_off_the_answer_anywhere_makes_the_press_do_nothing_and_play_nothing(string panel, int off)
    {
        var rig = Build(panel);
        Cameras.SetZoomCamera(rig.Probe.CloseUp);
        // Members is shared by the tests, so the answer is copied before it is changed.
        var taps = (int[])Members[panel].Answer.Clone();
        // One tap too many is wrong even where the dial wraps: the box lock's third dial has
        // answer 2 and top 2, so 3 taps bring it to 0.
        taps[off]++;
        rig.Turn(taps);
        rig.Press();
        rig.Probe.AssertNothingHappened(zoomDepth: 1);
    }

    [Fact]
    public void The_bathroom_door_opens_at_6_2_8_4_and_not_at_6_2_8_3()
    {
        var rig = Build(nameof(DoorBathRoomPanel));
        rig.Turn(new[] { 6, 2, 8, 3 });
        rig.Press();
        Assert.Empty(rig.Fired);
        // The last dial goes from 3 to 4, completing the answer without touching the other three.
        rig.Dials[3].OnClick();
        rig.Press();
        Assert.Single(rig.Fired);
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_reload_rebuilds_the_solved_lock_from_its_flag_silently_without_turning_the_dials(string panel)
    {
        var m = Members[panel];
        var stored = new SaveData();
        // The flag alone stands for the solve; no dial position is stored, which is why the dials
        // are expected at 0 below.
        stored.openflags[(int)m.Flag] = true;
        var rig = Build(panel, stored);
        Assert.Equal(new[] { m.RestoreSeen }, rig.Fired);
        Assert.False(rig.Probe.Own.Enabled);
        Assert.True(rig.Probe.Reward.Enabled);
        Assert.Equal(m.Pickaxe, rig.Pickaxe?.Enabled ?? false);
        Assert.Empty(rig.W.Host.Audio.Played);
        Assert.Empty(rig.W.Saves);
        Assert.Equal(0, Cameras.zoomcount);
        Assert.All(rig.Dials, d => Assert.Equal(0, (int)d.number));
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Dials_set_to_the_answer_but_not_checked_come_back_at_their_start_with_the_lock_closed(string panel)
    {
        var rig = Build(panel);
        rig.Turn(Members[panel].Answer);
        rig.W.Restart();
        // The probe outlives the restart and keeps its list, so this covers the turning as well as
        // the reload.
        Assert.Empty(rig.Fired);
        Assert.All(rig.Dials, d => Assert.Equal(0, (int)d.number));
        Assert.True(rig.Probe.Own.Enabled);
        Assert.False(rig.Probe.Reward.Enabled);
        Assert.False(rig.Pickaxe?.Enabled ?? false);
    }
}
