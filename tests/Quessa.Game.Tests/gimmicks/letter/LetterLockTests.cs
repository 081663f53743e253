/*
 * Tests a chest lock whose four wheels each hold a current letter and whose button compares them
 * with REEF. Build makes the scene inside the items world, Turn taps the wheels, and Press calls
 * the panel's button handler through the probe, which records events and sounds. Letters are
 * indexed as in Alphabet, so the answer is 5, 2, 2 and 3 taps on fresh wheels. A solve and a
 * reload switch things in different orders, and the event texts keep them apart.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Tests.items;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.gimmicks.letter;

public class LetterLockTests
{
    private const string OpenBox = "open-box";
    private const string Alphabet = "ABEFORS";
    /// <summary>
    /// One shared set of pictures, so Assert.Same can tell by reference which face a wheel shows.
    /// </summary>
    private static readonly Picture[] Letters = Alphabet.Select(c => new Picture("letter-" + c, 8, 8, Rgba.White)).ToArray();

    /// <summary>The chest lock with four wheels showing their letters on quads, watched by a probe.</summary>
    private sealed class Rig
    {
        public readonly LockProbe Probe = new();
        public ChestQuessaPanel Panel = null!;
        public ChestQuessaStrings[] Wheels = null!;

        public ItemsWorld W => Probe.W;
        public List<string> Fired => Probe.Fired;

        /// <summary>
        /// Taps wheel i taps[i] times on counter 0; wheels past the end of the list stay untouched,
        /// so Turn(5) moves only the first.
        /// </summary>
        public void Turn(params int[] taps)
        {
            for (var i = 0; i < taps.Length; i++)
            {
                for (var k = 0; k < taps[i]; k++) Wheels[i].ChangeText(0);
            }
        }

        public void Press() => Probe.Press(Panel.OnClickButton);
    }

    /// <param name="wheel">Sets up each wheel as the scene would, before the scene starts.</param>
    private static Rig Build(SaveData? stored = null, Action<int, ChestQuessaStrings>? wheel = null)
    {
        var rig = new Rig();
        rig.Probe.W = Start((room, _) =>
        {
            // The wheels and panel sit on the probe's object, and the panel's item is the probe's
            // reward, so placing comes first.
            var o = rig.Probe.Place(room);
            rig.Wheels = Enumerable.Range(0, 4).Select(i =>
            {
                var w = o.Child("Wheel" + i).Collider().Sound().Add(new ChestQuessaStrings
                {
                    alphabetQuad = o.Child("Face" + i).Add(new ShapeRenderer { Shape = Shape.Quad, Picture = Letters[0] }),
                    alphabetSources = Letters,
                    pushButton = Synth.Click("wheel-click"),
                });
                wheel?.Invoke(i, w);
                return w;
            }).ToArray();
            rig.Panel = o.Add(new ChestQuessaPanel { texts = rig.Wheels, openBox = Synth.Chime(OpenBox), item = rig.Probe.Reward.GameObject });
            rig.Probe.Watch(rig.Panel.ClearedAction);
        }, stored);
        // Set only once the scene has started, so a restore from the save runs before this
        // assignment.
        rig.Panel.hint = Hint.instance;
        return rig;
    }

    /// <summary>
    /// Taps count from A at index 0, modulo the seven letters: 7 gives A again, and 12 gives index
    /// 5, R.
    /// </summary>
    [Theory]
    [InlineData(1, "B")]
    [InlineData(5, "R")]
    [InlineData(6, "S")]
    [InlineData(7, "A")]
    [InlineData(12, "R")]
    public void A_tap_steps_the_wheel_one_letter_on_wrapping_after_S_with_a_click_each(int taps, string letter)
    {
        var rig = Build();
        rig.Turn(taps);
        var wheel = rig.Wheels[0];
        Assert.Equal(letter, wheel.textanswer);
        Assert.Same(Letters[Alphabet.IndexOf(letter)], wheel.alphabetQuad!.Picture);
        Assert.Equal(Enumerable.Repeat("wheel-click", taps), rig.W.Host.Audio.Played);
    }

    [Fact]
    public void The_wheel_keeps_the_letter_of_its_last_tap_whichever_counter_that_tap_stepped()
    {
        var rig = Build(wheel: (i, w) =>
        {
            w.chars = "XYZ";
            // Counter 0 goes 1 to 2 (Z), counter 1 goes 0 to 1 (Y), then counter 0 wraps from 2 to
            // 0 (X).
            w.nows = new[] { 1, 0 };
        });
        var wheel = rig.Wheels[0];
        wheel.ChangeText(0);
        Assert.Equal("Z", wheel.textanswer);
        wheel.ChangeText(1);
        Assert.Equal("Y", wheel.textanswer);
        wheel.ChangeText(0);
        Assert.Equal("X", wheel.textanswer);
        Assert.Equal(new[] { 0, 1 }, wheel.nows);
        // Three letters but seven faces: the face follows the counter, the letter comes from the alphabet.
        Assert.Same(Letters[0], wheel.alphabetQuad!.Picture);
    }

    [Fact]
    public void Reef_then_check_opens_the_lock_in_its_order_and_steps_out_of_the_close_up()
    {
        var rig = Build();
        Assert.False(rig.Probe.Reward.Enabled);
        Cameras.SetZoomCamera(rig.Probe.CloseUp);
        // Two levels deep, so that each press is seen to pop just one: 2 to 1, then 1 to 0.
        Cameras.SetZoomCamera(rig.Probe.CloseUp);
        rig.Turn(5, 2, 2, 3);

        rig.Press();
        // The event runs with the reward already on, while the lock's own collider is still on and
        // no sound has played.
        Assert.Equal(new[] { "own on, reward on, sounds 0" }, rig.Fired);
        Assert.Equal(new[] { OpenBox, CameraClick }, rig.Probe.PlayedSincePress);
        Assert.Equal(new[] { "hint 6", "gimmick ChestQuessaGimmick" }, rig.W.Saves);
        Assert.Equal(1, Cameras.zoomcount);
        Assert.False(rig.Probe.Own.Enabled);
        Assert.True(rig.Probe.Reward.Enabled);

        // Nothing holds the solve but the flag: the same letters open it again, saving again.
        rig.Press();
        Assert.Equal(2, rig.Fired.Count);
        Assert.Equal(new[] { OpenBox, CameraClick }, rig.Probe.PlayedSincePress);
        Assert.Equal(new[] { "nothing", "nothing" }, rig.W.Saves);
        Assert.Equal(0, Cameras.zoomcount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_wrong_wheel_anywhere_makes_the_press_do_nothing_and_play_nothing(int wrong)
    {
        var rig = Build();
        Cameras.SetZoomCamera(rig.Probe.CloseUp);
        var taps = new[] { 5, 2, 2, 3 };
        // One tap too many turns R into S, E into F or F into O; the close-up was entered so that
        // an unwanted pop would show.
        taps[wrong]++;
        rig.Turn(taps);
        rig.Press();
        rig.Probe.AssertNothingHappened(zoomDepth: 1);
    }

    /// <summary>
    /// The lower-case row shows that the comparison minds case.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("REEF", true)]
    [InlineData("rEEF", false)]
    public void Untapped_wheels_count_with_the_letter_the_scene_gave_them_never_with_their_faces(string? given, bool opens)
    {
        // Every face reads its answer letter from the start; only the given letters can count.
        var rig = Build(wheel: (i, w) =>
        {
            w.alphabetQuad!.Picture = Letters[Alphabet.IndexOf("REEF"[i])];
            // With given null the whole chain yields null, leaving the wheel without a letter
            // although its face shows the right one.
            w.textanswer = given?[i].ToString();
        });
        rig.Press();
        Assert.Equal(opens ? 1 : 0, rig.Fired.Count);
        Assert.Equal(opens, !rig.Probe.Own.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reload_rebuilds_the_opened_lock_from_its_flag_silently_or_leaves_it_closed(bool solved)
    {
        var stored = new SaveData();
        stored.openflags[(int)SaveManager.Flag.ChestQuessaGimmick] = solved;
        var rig = Build(stored);
        // Here own is off before the event fires, the reverse of a live solve.
        Assert.Equal(solved ? new[] { "own off, reward on, sounds 0" } : Array.Empty<string>(), rig.Fired);
        Assert.Equal(!solved, rig.Probe.Own.Enabled);
        Assert.Equal(solved, rig.Probe.Reward.Enabled);
        Assert.Empty(rig.W.Host.Audio.Played);
        Assert.Empty(rig.W.Saves);
        Assert.Equal(0, Cameras.zoomcount);
        // The letters are not restored, even for an opened lock.
        Assert.All(rig.Wheels, w => Assert.Null(w.textanswer));
    }
}
