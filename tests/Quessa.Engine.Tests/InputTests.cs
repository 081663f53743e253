/*
 * Feeds an InputState one frame at a time and checks when pointer movement counts as a drag.
 */
using System.Numerics;
using Quessa.Engine.Input;

namespace Quessa.Engine.Tests;

public class InputTests
{
    [Fact]
    public void Movement_counts_only_while_the_pointer_stays_held()
    {
        var input = new InputState();
        var none = Array.Empty<Key>();
        input.Feed(new Vector2(100, 100), false, none);
        // A press far from where the pointer last was (a touch) is not a drag.
        input.Feed(new Vector2(400, 900), true, none);
        Assert.Equal(Vector2.Zero, input.PointerDelta);
        input.Feed(new Vector2(410, 880), true, none);
        Assert.Equal(new Vector2(10, -20), input.PointerDelta);
        // Screen y grows downwards while AxisY grows upwards, so a move of -20 pixels gives +20
        // times the scale.
        Assert.Equal(10 * input.AxisScale, input.AxisX, 4);
        Assert.Equal(20 * input.AxisScale, input.AxisY, 4);
        // The pointer jumps by (90, -380) in the frame of the release, and none of that may count.
        input.Feed(new Vector2(500, 500), false, none);
        Assert.Equal(Vector2.Zero, input.PointerDelta);
    }
}
