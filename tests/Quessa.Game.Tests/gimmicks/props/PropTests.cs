/*
 * Tests small scene props in a headless host: a chest lid, two animal movers, a hat that takes
 * towels away and a cloche. Each test builds one scene through Host, keeps references to the built
 * components in captured variables or a Movers object, then calls the tap handlers directly and
 * lets time pass with Wait or Frames where timing matters. The mover tests share Build, whose
 * event subscriptions note the time, so that the schedule after a tap and the effect of stopping
 * can be compared in seconds.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game.Tests.gimmicks.props;

public class PropTests
{
    /// <summary>A scene of whatever the test builds; no progress, items or camera, which the props never call.</summary>
    private static HeadlessHost Host(Action<SceneBuilder> build)
    {
        // Load runs the build callback, so the variables that callers fill in there are set by the
        // time Host returns.
        var scenes = new SceneRegistry();
        scenes.Register("T", build);
        var host = new HeadlessHost(scenes);
        host.Load("T");
        return host;
    }

    /// <summary>An animated object with a player whose clip lifts it by a metre over a second.</summary>
    private static (GameObject Bird, AnimationPlayer Player) Bird(GameObject parent, string name)
    {
        var clip = new AnimationClip("Bob", 1f);
        // The clip moves the local position from the origin to (0, 1, 0), so a test can tell from
        // where the object stands whether the clip has run.
        clip.Track().Move(0, Vector3.Zero).Move(1, Vector3.UnitY);
        var o = parent.Child(name);
        return (o, o.Add(new AnimationPlayer { DefaultClip = clip }));
    }

    [Theory]
    [InlineData(nameof(Chest.Open))]
    [InlineData(nameof(Chest.HitTimpani))]
    public void The_chest_plays_its_lids_clip_taken_from_its_own_object(string handler)
    {
        Chest chest = null!;
        var host = Host(s =>
        {
            var (lid, _) = Bird(s.Root("Room"), "Lid");
            chest = lid.Add(new Chest());
        });
        Assert.NotNull(chest.anim);
        // The handler's name comes from the theory row, so it is looked up by reflection; both
        // handlers must start the same clip.
        typeof(Chest).GetMethod(handler)!.Invoke(chest, null);
        Assert.True(chest.anim!.IsPlaying);
        // A little longer than the one-second clip, so the lid has reached the last key and must
        // stay there.
        host.Wait(1.1);
        Assert.Equal(Vector3.UnitY, chest.Transform.LocalPosition);
    }

    /// <summary>The fish or the jellyfish with their players, each event list noting its name and the time it fired.</summary>
    private sealed class Movers
    {
        public HeadlessHost Host = null!;
        public dynamic Mover = null!;
        public GameObject[] Birds = null!;
        public AnimationPlayer[] Players = null!;
        public readonly List<(string Name, double Time)> Fired = new();
        public double Now => Host.World.Time;

        /// <summary>What fired after the given moment, with its offset from it to a tenth of a second.</summary>
        public string[] FiredAfter(double t0) =>
            Fired.Where(f => f.Time > t0).Select(f => $"{f.Name} {Math.Round(f.Time - t0, 1):0.0}").ToArray();
    }

    /// <summary>
    /// Makes one bird for the fish and three for the jellyfish, then subscribes to the mover's
    /// event list for each.
    /// </summary>
    private static Movers Build(string kind)
    {
        var m = new Movers();
        m.Host = Host(s =>
        {
            var anchor = s.Root("Anchor");
            var n = kind == nameof(FishMove) ? 1 : 3;
            var birds = Enumerable.Range(1, n).Select(i => Bird(anchor, "Bird" + i)).ToArray();
            m.Birds = birds.Select(b => b.Bird).ToArray();
            m.Players = birds.Select(b => b.Player).ToArray();
            Component mover = kind == nameof(FishMove)
                ? new FishMove { bird1 = m.Birds[0], birdOne = m.Players[0] }
                : new JellyfishMove
                {
                    bird1 = m.Birds[0], bird2 = m.Birds[1], bird3 = m.Birds[2],
                    birdOne = m.Players[0], birdTwo = m.Players[1], birdThree = m.Players[2],
                };
            m.Mover = anchor.Add(mover);
            // Mover is dynamic, and a lambda cannot be passed to a dynamic call without a delegate
            // type, hence the cast.
            m.Mover.Bird1.Add((Action)(() => m.Fired.Add(("Bird1", m.Now))));
            if (n == 3)
            {
                m.Mover.Bird2.Add((Action)(() => m.Fired.Add(("Bird2", m.Now))));
                m.Mover.Bird3.Add((Action)(() => m.Fired.Add(("Bird3", m.Now))));
            }
        });
        return m;
    }

    /// <summary>
    /// Where StopBird puts the objects: fixed local positions, far from the origin where Build
    /// leaves them, so a put-back cannot be mistaken for no move.
    /// </summary>
    private static readonly Dictionary<string, Vector3[]> Rests = new()
    {
        [nameof(FishMove)] = new[] { new Vector3(-112.7374f, -4.189941f, -46.4f) },
        [nameof(JellyfishMove)] = new[]
        {
            new Vector3(-44.86f, 2.22f, -31.32f), new Vector3(-44.862f, 2.24f, -29.17801f), new Vector3(-44.42f, 2.19f, -27.36f),
        },
    };

    [Theory]
    [InlineData(nameof(FishMove))]
    [InlineData(nameof(JellyfishMove))]
    public void Stopping_before_any_run_since_the_load_changes_nothing(string kind)
    {
        var m = Build(kind);
        // The players are started by hand, without OnClickBird, so StopBird has no run to stop and
        // must leave both the playing and the places alone.
        foreach (var p in m.Players) p.Play();
        m.Host.Frames(10);
        var places = m.Birds.Select(b => b.Transform.LocalPosition).ToArray();
        m.Mover.StopBird();
        Assert.All(m.Players, p => Assert.True(p.IsPlaying));
        Assert.Equal(places, m.Birds.Select(b => b.Transform.LocalPosition));
    }

    [Theory]
    [InlineData(nameof(FishMove))]
    [InlineData(nameof(JellyfishMove))]
    public void Stopping_long_after_a_run_ended_still_stops_the_players_and_puts_every_object_back(string kind)
    {
        var m = Build(kind);
        m.Mover.OnClickBird();
        // Longer than a whole run, whose last event comes at 5.5 seconds for the jellyfish; the
        // players are then started by hand to show that StopBird still acts.
        m.Host.Wait(7);
        foreach (var p in m.Players) p.Play();
        m.Host.Frames(10);
        m.Mover.StopBird();
        Assert.All(m.Players, p => Assert.False(p.IsPlaying));
        Assert.Equal(Rests[kind], m.Birds.Select(b => b.Transform.LocalPosition));
    }

    [Fact]
    public void The_fish_jumps_half_a_second_after_the_tap_unless_stopped_before()
    {
        var m = Build(nameof(FishMove));
        var t0 = m.Now;
        m.Mover.OnClickBird();
        m.Host.Wait(2);
        Assert.Equal(new[] { "Bird1 0.5" }, m.FiredAfter(t0));

        t0 = m.Now;
        m.Mover.OnClickBird();
        // Stopped at 0.2 seconds, before the jump due at 0.5, so the list stays empty even after a
        // long wait.
        m.Host.Wait(0.2);
        m.Mover.StopBird();
        m.Host.Wait(2);
        Assert.Empty(m.FiredAfter(t0));
        Assert.False(m.Players[0].IsPlaying);
        Assert.Equal(Rests[nameof(FishMove)][0], m.Birds[0].Transform.LocalPosition);
    }

    [Fact]
    public void The_jellyfish_dance_one_a_second_from_half_a_second_after_the_tap()
    {
        var m = Build(nameof(JellyfishMove));
        var t0 = m.Now;
        m.Mover.OnClickBird();
        m.Host.Wait(8);
        // The order is 1, 3, 2, 1, 2, 3 with one second between; the wait of 8 seconds also shows
        // that nothing follows the sixth.
        Assert.Equal(new[] { "Bird1 0.5", "Bird3 1.5", "Bird2 2.5", "Bird1 3.5", "Bird2 4.5", "Bird3 5.5" }, m.FiredAfter(t0));
    }

    [Fact]
    public void Stopping_stops_only_the_last_run_the_earlier_one_dances_on()
    {
        var m = Build(nameof(JellyfishMove));
        var t0 = m.Now;
        m.Mover.OnClickBird();
        m.Host.Wait(2);
        // The second run starts at 2 seconds and is stopped at 3. Had it gone on, it would have
        // added Bird3 at 3.5, Bird2 at 4.5 and so on; just the first run's remaining three events
        // may appear.
        m.Mover.OnClickBird();
        m.Host.Wait(1);
        var stoppedAt = m.Now;
        m.Mover.StopBird();
        m.Host.Wait(5);
        Assert.Equal(new[] { "Bird1 3.5", "Bird2 4.5", "Bird3 5.5" },
            m.FiredAfter(t0).Where(f => double.Parse(f.Split(' ')[1]) > stoppedAt - t0));
    }

    /// <summary>
    /// T is a tap and A puts all towels back. TTA and then T hides the third towel, not the first:
    /// A does not reset the count. The clicks equal the T calls, as A is silent.
    /// </summary>
    [Theory]
    [InlineData("", "11111", 0)]
    [InlineData("TT", "00111", 2)]
    [InlineData("TTTTT", "00000", 5)]
    [InlineData("TTTTTT", "11111", 6)]
    [InlineData("TTTTTTT", "01111", 7)]
    [InlineData("TTA", "11111", 2)]
    [InlineData("TTAT", "11011", 3)]
    public void Each_tap_on_the_hat_takes_one_towel_and_the_sixth_puts_all_five_back(string calls, string shown, int clicks)
    {
        StrawHatPanel hat = null!;
        GameObject[] towels = null!;
        var host = Host(s =>
        {
            var basket = s.Root("Basket");
            towels = Enumerable.Range(0, 6).Select(i => basket.Child("Towel" + i)).ToArray();
            hat = s.Root("Hat").Sound().Add(new StrawHatPanel { towelNumber = towels, pushButton = Synth.Click("hat-click") });
        });
        foreach (var c in calls)
        {
            if (c == 'T') hat.BottlesDisappear();
            else hat.AllBottlesAppear();
        }
        Assert.Equal(shown, string.Concat(towels.Take(5).Select(t => t.ActiveSelf ? '1' : '0')));
        // A sixth object in the array is left alone; only the first five are taken.
        Assert.True(towels[5].ActiveSelf);
        Assert.Equal(clicks, host.Audio.Played.Count(p => p == "hat-click"));
    }

    [Fact]
    public void Towels_the_scene_starts_hidden_still_count_and_all_five_come_back()
    {
        StrawHatPanel hat = null!;
        GameObject[] towels = null!;
        Host(s =>
        {
            towels = Enumerable.Range(0, 5).Select(i => s.Root("Towel" + i)).ToArray();
            towels[1].Hidden();
            towels[3].Hidden();
            hat = s.Root("Hat").Sound().Add(new StrawHatPanel { towelNumber = towels });
        });
        // Hidden towels use up a tap like the others, so it still takes six taps to bring all
        // back.
        for (var i = 0; i < 6; i++) hat.BottlesDisappear();
        Assert.All(towels, t => Assert.True(t.ActiveSelf));
        Assert.Equal(0, hat.m);
    }

    [Fact]
    public void The_cloche_opens_on_the_first_tap_closes_on_the_second_and_opens_again()
    {
        Plate plate = null!;
        var host = Host(s =>
        {
            var dome = s.Root("Cloche");
            var sm = dome.Add(new AnimationStateMachine())
                .State("PlateOpenAnim", new AnimationClip("open", 0.5f))
                .State("PlateCloseAnim", new AnimationClip("close", 0.5f));
            plate = dome.Add(new Plate { animator = sm });
        });
        var states = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            plate.OnClickObj();
            // Read right after the tap with no time passing, so the state must change at once, not
            // when the running clip ends.
            states.Add(plate.animator!.CurrentState);
        }
        Assert.Equal(new[] { "PlateOpenAnim", "PlateCloseAnim", "PlateOpenAnim" }, states);
        Assert.Empty(host.Audio.Played);
    }
}
