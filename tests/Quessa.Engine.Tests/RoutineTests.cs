/*
 * Checks when routines start, wait, resume, stop and fail, measured in whole frames on a headless
 * host. Runner components hold the routine bodies and note the frame number of their steps in a
 * Journal, which the tests compare with the expected numbers. Setup builds a scene with two
 * runners, so one can act on the other or show that it keeps running undisturbed. Time moves only
 * when a test calls host.Frames.
 */
using System.Collections;
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Timing;

namespace Quessa.Engine.Tests;

public class RoutineTests
{
    /// <summary>A component whose routines note the frame on which each of their steps ran.</summary>
    private sealed class Runner : Component
    {
        public readonly List<string> Journal = new();
        public bool Flag;
        public Action<Runner>? OnNextFrame;

        private long Now => World.FrameCount;

        public override void OnFrame()
        {
            var a = OnNextFrame;
            // The field is cleared before the call, so the action runs once, and an action that
            // sets a new one for the following frame does not have it wiped.
            OnNextFrame = null;
            a?.Invoke(this);
        }

        public IEnumerator WaitThen(double seconds)
        {
            Journal.Add($"begin {Now}");
            yield return new WaitSeconds(seconds);
            Journal.Add($"resume {Now}");
        }

        public IEnumerator EveryFrame()
        {
            // Three steps need four frames: started on frame 10, it notes steps on 10, 11 and 12
            // and the end on 13.
            for (var i = 0; i < 3; i++)
            {
                Journal.Add($"step {Now}");
                yield return null;
            }
            Journal.Add($"end {Now}");
        }

        public IEnumerator UntilFlag()
        {
            yield return new WaitUntil(() => Flag);
            Journal.Add($"flag seen {Now}");
        }

        // Started by name: private on purpose, as scene code keeps them.
        private IEnumerator Named()
        {
            Journal.Add("named ran");
            yield break;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Journal.Add($"tick {Now}");
                yield return null;
            }
        }

        public IEnumerator Throws()
        {
            // Yielding first lets StartRoutine return normally, so the fault arises later, while
            // the host advances the routine.
            yield return null;
            throw new InvalidOperationException("routine fault");
        }

        public IEnumerator ConditionThrows()
        {
            // Here the fault comes from the condition when it is evaluated, not from the routine's
            // own body.
            yield return new WaitUntil(() => throw new InvalidOperationException("condition fault"));
        }
    }

    private static (HeadlessHost Host, Runner Runner) Setup(MemoryLog? log = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            s.Root("R").Add(new Runner());
            s.Root("Other").Add(new Runner());
        });
        var host = new HeadlessHost(scenes, log: log);
        host.Load("S");
        return (host, host.Find("R").GetComponent<Runner>()!);
    }

    /// <summary>Starts a routine from the runner's next frame step and returns that frame's number.</summary>
    private static long StartOnNextFrame(HeadlessHost host, Runner r, Func<Runner, IEnumerator> body)
    {
        // Starting from inside a frame step ties the start to a known frame. The body runs up to
        // its first yield at once, so "begin" carries the number returned here.
        r.OnNextFrame = me => me.StartRoutine(body(me));
        host.Frames(1);
        return host.World.FrameCount;
    }

    /// <summary>
    /// The counts follow from 60 frames a second, rounded up: 0.01 s is 0.6 of a frame and takes 1,
    /// 0.02 s is 1.2 frames and takes 2. Zero still waits one frame. The 1.0 / 60 row guards
    /// against a rounding error that would push it to 2.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.25, 15)]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.01, 1)]
    [InlineData(0.02, 2)]
    [InlineData(0.0, 1)]
    public void WaitSeconds_resumes_on_the_first_frame_that_much_later(double seconds, int frames)
    {
        var (host, r) = Setup();
        var started = StartOnNextFrame(host, r, me => me.WaitThen(seconds));
        // The five spare frames would expose a late or a second resume.
        host.Frames(frames + 5);
        Assert.Equal(new[] { $"begin {started}", $"resume {started + frames}" }, r.Journal);
    }

    [Fact]
    public void A_null_wait_lasts_exactly_one_frame()
    {
        var (host, r) = Setup();
        var k = StartOnNextFrame(host, r, me => me.EveryFrame());
        host.Frames(5);
        Assert.Equal(new[] { $"step {k}", $"step {k + 1}", $"step {k + 2}", $"end {k + 3}" }, r.Journal);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void WaitUntil_resumes_on_the_first_frame_its_condition_holds()
    {
        var (host, r) = Setup();
        StartOnNextFrame(host, r, me => me.UntilFlag());
        host.Frames(10);
        Assert.Empty(r.Journal);
        // Set between frames, so the next frame is the first that can see it.
        r.Flag = true;
        host.Frames(1);
        Assert.Equal(new[] { $"flag seen {host.World.FrameCount}" }, r.Journal);
    }

    [Fact]
    public void A_routine_starts_by_method_name_and_a_missing_name_is_an_error()
    {
        var (_, r) = Setup();
        r.StartRoutine("Named");
        // No frame has passed since the start, which proves that a routine runs to its first yield
        // inside StartRoutine.
        Assert.Equal(new[] { "named ran" }, r.Journal);
        Assert.Throws<MissingMethodException>(() => r.StartRoutine("NoSuchRoutine"));
    }

    [Fact]
    public void A_stopped_run_never_resumes_and_stopping_again_or_after_the_end_does_nothing()
    {
        var (host, r) = Setup();
        var other = host.Find("Other").GetComponent<Runner>()!;
        // A wait of zero is over after one frame, so this routine has ended by the time it is
        // stopped below.
        var ended = r.StartRoutine(r.WaitThen(0));
        host.Frames(2);
        var forever = r.StartRoutine(r.Forever());
        var alsoRunning = other.StartRoutine(other.Forever());
        host.Frames(2);
        r.StopRoutine(forever);
        var ticks = r.Journal.Count;
        host.Frames(3);
        Assert.Equal(ticks, r.Journal.Count);
        Assert.False(forever.Running);

        r.StopRoutine(forever);
        r.StopRoutine(ended);
        // Null is accepted, so callers may stop a handle they never set.
        r.StopRoutine(null);
        Assert.False(ended.Running);
        Assert.True(alsoRunning.Running);
        var otherTicks = other.Journal.Count;
        host.Frames(1);
        Assert.Equal(otherTicks + 1, other.Journal.Count);
    }

    [Fact]
    public void A_routine_dies_with_its_object_within_the_frame_of_the_destruction()
    {
        var (host, r) = Setup();
        r.StartRoutine(r.Forever());
        host.Frames(2);
        var other = host.Find("Other").GetComponent<Runner>()!;
        // The object is destroyed during a frame step, before routines advance in that frame.
        other.OnNextFrame = me => me.World.Destroy(r.GameObject);
        // Taken before the frame that destroys the object. The count must not grow even in that
        // frame, because the destruction comes before routines advance.
        var ticks = r.Journal.Count;
        host.Frames(3);
        Assert.Equal(ticks, r.Journal.Count);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Theory]
    [InlineData(nameof(Runner.Throws), "routine fault")]
    [InlineData(nameof(Runner.ConditionThrows), "condition fault")]
    public void A_faulting_routine_is_logged_and_ended_and_the_frame_goes_on(string routine, string fault)
    {
        var log = new MemoryLog();
        var (host, r) = Setup(log);
        var other = host.Find("Other").GetComponent<Runner>()!;
        var h = r.StartRoutine(routine);
        var ticking = other.StartRoutine(other.Forever());
        host.Frames(3);
        Assert.False(h.Running);
        Assert.True(ticking.Running);
        Assert.Contains(log.Errors, e => e.Contains(fault));
        // One tick at the start and one for each of the three frames, so the fault cost the other
        // routine nothing.
        Assert.Equal(4, other.Journal.Count);
    }
}
