/*
 * Checks that an EventList calls its targets synchronously, in the order they were added, and can
 * be fired again. The targets write into a list, so both order and arguments show in one
 * comparison.
 */
using Quessa.Engine.Events;

namespace Quessa.Engine.Tests;

public class EventListTests
{
    [Fact]
    public void Targets_fire_in_order_with_their_arguments_before_fire_returns()
    {
        var calls = new List<string>();
        var list = new EventList()
            .Add(() => calls.Add("plain"), "A.Plain")
            .Add(n => calls.Add($"int {n}"), 7, "B.Int")
            .Add(s => calls.Add($"string {s}"), "seven", "C.String")
            .Add(n => calls.Add($"int {n}"), -1, "D.Int");

        list.Fire();
        Assert.Equal(new[] { "plain", "int 7", "string seven", "int -1" }, calls);
        Assert.Equal(new[] { "A.Plain", "B.Int", "C.String", "D.Int" }, list.Labels);

        list.Fire();
        Assert.Equal(8, calls.Count);
    }

    [Fact]
    public void A_target_added_while_firing_runs_from_the_next_fire()
    {
        var calls = new List<string>();
        var list = new EventList();
        // The target adds another "late" at each fire. The second fire runs the one from the first
        // fire, while the one it adds itself waits, hence a single "late".
        list.Add(() =>
        {
            calls.Add("first");
            list.Add(() => calls.Add("late"));
        });

        list.Fire();
        Assert.Equal(new[] { "first" }, calls);
        list.Fire();
        Assert.Equal(new[] { "first", "first", "late" }, calls);
    }
}
