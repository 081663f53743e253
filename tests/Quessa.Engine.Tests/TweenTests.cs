/*
 * Exercises the world's tweens through a headless host: final value, order of the callback,
 * chaining, death of the owner and a callback that throws. Setup loads a one-object scene and
 * hands back the host and the owner for the tween. Value supplies the getter and setter and
 * journals what is set, so callbacks that write to the same journal show their place among the
 * values.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;

namespace Quessa.Engine.Tests;

public class TweenTests
{
    private sealed class Value
    {
        public float Current;
        public readonly List<string> Journal = new();
        public float Get() => Current;
        public void Set(float v)
        {
            Current = v;
            // Three decimals in the invariant culture give texts such as "8" or "0.5", which the
            // tests compare literally.
            Journal.Add(v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static (HeadlessHost Host, GameObject Owner) Setup(MemoryLog? log = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register("S", s => s.Root("Owner"));
        var host = new HeadlessHost(scenes, log: log);
        host.Load("S");
        return (host, host.Find("Owner"));
    }

    [Fact]
    public void A_tween_reaches_its_target_and_calls_back_after_the_last_value()
    {
        var (host, owner) = Setup();
        var v = new Value { Current = 2 };
        var t = host.World.Tweens.To(owner, v.Get, v.Set, 8, 0.5f, () => v.Journal.Add("done"));
        host.Wait(1);

        Assert.True(t.Completed);
        Assert.Equal(8f, v.Current);
        Assert.Equal(new[] { "8", "done" }, v.Journal.TakeLast(2));
        Assert.Single(v.Journal, "done");
        // The last entry is "done", which is no number, so it is dropped before parsing.
        var values = v.Journal.SkipLast(1).Select(float.Parse).ToList();
        Assert.All(values.Zip(values.Skip(1)), p => Assert.True(p.First < p.Second));
        // Half a second at 60 frames a second is 30 values; one either way is allowed for rounding
        // of the summed time.
        Assert.InRange(values.Count, 29, 31);
    }

    [Fact]
    public void A_zero_duration_tween_lands_with_its_callback_before_To_returns()
    {
        var (host, owner) = Setup();
        var v = new Value();
        var t = host.World.Tweens.To(owner, v.Get, v.Set, 3, 0, () => v.Journal.Add("done"));
        // No frame has run since the call, so both entries must come from within To itself.
        Assert.Equal(new[] { "3", "done" }, v.Journal);
        Assert.True(t.Completed);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void A_tween_begun_in_a_callback_starts_from_the_value_the_first_left()
    {
        var (host, owner) = Setup();
        var v = new Value();
        host.World.Tweens.To(owner, v.Get, v.Set, 10, 0.25f, () =>
        {
            v.Journal.Add("first done");
            host.World.Tweens.To(owner, v.Get, v.Set, 4, 0.25f, () => v.Journal.Add("second done"));
        });
        host.Wait(1);

        // Entries before this index belong to the first tween and entries after it to the second.
        var split = v.Journal.IndexOf("first done");
        Assert.Equal("10", v.Journal[split - 1]);
        var second = v.Journal.Skip(split + 1).SkipLast(1).Select(float.Parse).ToList();
        Assert.All(second, x => Assert.InRange(x, 4f, 10f));
        // Falling from at most 10 to 4 shows that the second tween read its start after the first
        // had set 10; a start of 0 would rise instead.
        Assert.All(second.Zip(second.Skip(1)), p => Assert.True(p.First > p.Second));
        Assert.Equal(4f, second[^1]);
        Assert.Equal("second done", v.Journal[^1]);
    }

    [Fact]
    public void A_tween_dies_with_its_owner_without_calling_back()
    {
        var (host, owner) = Setup();
        var v = new Value();
        host.World.Tweens.To(owner, v.Get, v.Set, 1, 0.5f, () => v.Journal.Add("done"));
        host.Frames(3);
        host.World.Destroy(owner);
        // Counted after Destroy, so the three values already set do not matter, only later ones.
        var before = v.Journal.Count;
        host.Wait(1);
        Assert.Equal(before, v.Journal.Count);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void A_faulting_callback_is_logged_and_other_tweens_go_on()
    {
        var log = new MemoryLog();
        var (host, owner) = Setup(log);
        var other = new Value();
        // Two frames long, so it throws while the half-second tween beside it is still under way.
        host.World.Tweens.To(owner, () => 0, _ => { }, 1, 2f / 60, () => throw new InvalidOperationException("callback fault"));
        host.World.Tweens.To(owner, other.Get, other.Set, 1, 0.5f);
        host.Wait(1);
        Assert.Contains(log.Errors, e => e.Contains("callback fault"));
        Assert.Equal(1f, other.Current);
        Assert.Equal(0, host.World.Tweens.Count);
    }
}
