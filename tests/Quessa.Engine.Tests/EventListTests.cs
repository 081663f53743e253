/*
 * Checks that an EventList calls its handlers in the order they were added, describes them as
 * readable labels, and tolerates being added to while it fires. Door records each call it
 * receives, so order and arguments can be compared as text.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Tests;

public class EventListTests
{
    private sealed class Door : Component
    {
        public readonly List<string> Calls = new();
        public void Open() => Calls.Add("open");
        public void Turn(int n) => Calls.Add($"turn {n}");
        public void Say(string s) => Calls.Add($"say {s}");
    }

    [Fact]
    public void Targets_fire_in_order_with_their_arguments_before_fire_returns()
    {
        var door = new GameObject("Door").Add(new Door());
        var list = new EventList()
            .Add(door.Open)
            .Add(door.Turn, 7)
            .Add(door.Say, "seven")
            .Add(door.Turn, -1);

        list.Fire();
        Assert.Equal(new[] { "open", "turn 7", "say seven", "turn -1" }, door.Calls);
        list.Fire();
        // Firing does not use the handlers up: four calls each time make eight.
        Assert.Equal(8, door.Calls.Count);
    }

    [Fact]
    public void Each_label_names_what_its_handler_calls_and_where_the_object_stands_when_read()
    {
        var room = new GameObject("Room");
        var leaf = new GameObject("Leaf");
        var door = leaf.Add(new Door());
        var list = new EventList()
            .Add(door.Open)
            .Add(door.Turn, 3)
            .Add(door.Say, "hi")
            .Add(leaf.SetActive, false)
            .Add(() => door.Open());
        // Bound first, moved later, as a builder may do.
        leaf.Transform.SetParent(room.Transform);

        // Paths are worked out when Labels is read, so the leaf shows under Room although it was
        // bound before the move. A lambda has no target worth naming, so its label gives the
        // method that holds it.
        Assert.Equal(new[]
        {
            "Door.Open on Room/Leaf",
            "Door.Turn(3) on Room/Leaf",
            "Door.Say(\"hi\") on Room/Leaf",
            "GameObject.SetActive(false) on Room/Leaf",
            "code in EventListTests.Each_label_names_what_its_handler_calls_and_where_the_object_stands_when_read",
        }, list.Labels);
        Assert.Equal("Door.Open on no object", new EventList().Add(new Door().Open).Labels.Single());
    }

    [Fact]
    public void A_target_added_while_firing_runs_from_the_next_fire()
    {
        var calls = new List<string>();
        var list = new EventList();
        list.Add(() =>
        {
            calls.Add("first");
            list.Add(() => calls.Add("late"));
        });

        list.Fire();
        Assert.Equal(new[] { "first" }, calls);
        list.Fire();
        // The second fire runs the "late" added by the first and adds another, which waits for a
        // third.
        Assert.Equal(new[] { "first", "first", "late" }, calls);
    }
}
