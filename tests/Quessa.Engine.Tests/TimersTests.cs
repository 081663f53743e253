/*
 * Schedules timer callbacks in a headless world and steps frames by hand to check when they run,
 * in what order, and that one which throws is logged without stopping the rest.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;

namespace Quessa.Engine.Tests;

public class TimersTests
{
    [Fact]
    public void Callbacks_run_on_the_first_frame_at_their_time_in_order_asked_and_a_fault_stops_only_its_own()
    {
        var scenes = new SceneRegistry();
        scenes.Register("S", s => s.Root("O"));
        var log = new MemoryLog();
        var host = new HeadlessHost(scenes, log: log);
        host.Load("S");
        var ran = new List<string>();
        var timers = host.World.Timers;
        timers.After(0.5, () => ran.Add("half"));
        timers.After(0, () =>
        {
            ran.Add("now");
            // Asked for from a callback: not in the same pass.
            timers.After(0, () => ran.Add("next"));
        });
        timers.After(0, () => throw new InvalidOperationException("boom"));
        timers.After(0, () => ran.Add("after the fault"));

        host.Frames(1);
        // "next" is missing because a callback added during a pass waits for the following frame,
        // even with a delay of 0.
        Assert.Equal(new[] { "now", "after the fault" }, ran);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
        host.Frames(1);
        Assert.Equal("next", ran[^1]);
        // At 60 frames a second, 2 + 27 frames make about 0.483 s, just short of 0.5; the 30th
        // frame reaches it.
        host.Wait(0.45);
        Assert.DoesNotContain("half", ran);
        host.Frames(1);
        Assert.Equal("half", ran[^1]);
        Assert.Equal(0, timers.Pending);
    }
}
