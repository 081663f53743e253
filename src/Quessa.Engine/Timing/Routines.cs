using System.Collections;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Timing;

/// <summary>What a routine may yield: null waits one frame.</summary>
public abstract class Wait
{
    internal abstract bool Done(double now);
    internal virtual void Begin(double now) { }
}

public sealed class WaitSeconds : Wait
{
    private readonly double seconds;
    private double until;
    public WaitSeconds(double seconds) => this.seconds = seconds;
    internal override void Begin(double now) => until = now + seconds;
    // A small tolerance keeps float frame steps from pushing a wait one frame late.
    internal override bool Done(double now) => now + 1e-6 >= until;
}

public sealed class WaitUntil : Wait
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    internal override bool Done(double now) => condition();
}

/// <summary>One run of a routine; stopping it again, or after it ended, does nothing.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator Body { get; }
    internal Wait? Waiting { get; set; }
    public bool Running { get; internal set; } = true;
}

/// <summary>Runs routines on the frame clock; each resumes when what it waits for is done.</summary>
public sealed class Routines
{
    private readonly World world;
    private readonly List<RoutineHandle> running = new();
    private double clock;

    internal Routines(World world) => this.world = world;

    public int Count => running.Count;

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        var h = new RoutineHandle(owner, body);
        running.Add(h);
        // The routine runs at once up to its first wait, as a call would.
        Step(h);
        return h;
    }

    public void Stop(RoutineHandle h)
    {
        h.Running = false;
        running.Remove(h);
    }

    internal void Advance(double dt)
    {
        clock += dt;
        foreach (var h in running.ToArray())
        {
            if (!h.Running) continue;
            if (h.Waiting != null && !h.Waiting.Done(clock)) continue;
            Step(h);
        }
    }

    private void Step(RoutineHandle h)
    {
        bool more;
        try
        {
            more = h.Body.MoveNext();
        }
        catch (Exception e)
        {
            world.Log.Error($"routine of {h.Owner.GetType().Name} failed: {e}");
            more = false;
        }
        if (!more)
        {
            Stop(h);
            return;
        }
        var w = h.Body.Current as Wait;
        w?.Begin(clock);
        h.Waiting = w;
    }

    internal void StopAllOf(GameObject o)
    {
        foreach (var h in running.ToArray())
        {
            if (h.Owner.GameObject == o) Stop(h);
        }
    }
}
