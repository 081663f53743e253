using Quessa.Engine.Objects;

namespace Quessa.Engine.Timing;

/// <summary>
/// Callbacks due at a time on the frame clock. Platform services that answer later (the
/// advertising network, the store) hand their answers over through it, so they arrive on the
/// main loop, between the routines and the tweens of a frame.
/// </summary>
public sealed class Timers
{
    private readonly List<(double Due, Action Run)> queue = new();
    // Reused: with a callback waiting, every frame looks for what is due.
    private readonly List<Action> due = new();
    private readonly World world;

    internal Timers(World world) => this.world = world;

    public int Pending => queue.Count;

    /// <summary>Runs the callback on the first frame at least this many seconds from now (0: later in this frame or the next).</summary>
    public void After(double seconds, Action run) => queue.Add((world.Time + Math.Max(0, seconds), run));

    /// <summary>Runs what is due, in the order it was asked for; what those callbacks ask for waits at least until the next frame.</summary>
    internal void Advance()
    {
        if (queue.Count == 0) return;
        var t = world.Time + 1e-6;
        due.Clear();
        for (var i = 0; i < queue.Count;)
        {
            if (queue[i].Due <= t)
            {
                due.Add(queue[i].Run);
                queue.RemoveAt(i);
            }
            else i++;
        }
        for (var i = 0; i < due.Count; i++) world.RunGuarded("timed callback", due[i]);
        due.Clear();
    }
}
