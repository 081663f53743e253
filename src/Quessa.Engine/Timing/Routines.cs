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
    internal long SteppedOnFrame { get; set; } = -1;
    public bool Running { get; internal set; } = true;
}

/// <summary>Runs routines on the frame clock; each resumes when what it waits for is done.</summary>
public sealed class Routines
{
    private readonly World world;
    private readonly List<RoutineHandle> running = new();
    private readonly List<RoutineHandle> snapshot = new();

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

    /// <summary>Resumes every routine whose wait is over, on the world's frame time.</summary>
    internal void Advance()
    {
        // A snapshot, as routines started or stopped now must not change this pass; reused, as it runs every frame.
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var h in snapshot)
        {
            if (!h.Running) continue;
            // A destroyed object counts as none at once, so its routines must not act again this frame.
            if (h.Owner.GameObject.IsDestroyed)
            {
                Stop(h);
                continue;
            }
            // Begun this frame: even a one-frame wait ends on the next frame, not later in this one.
            if (h.SteppedOnFrame == world.FrameCount) continue;
            bool done;
            try
            {
                done = h.Waiting == null || h.Waiting.Done(world.Time);
            }
            catch (Exception e)
            {
                Fail(h, e);
                continue;
            }
            if (done) Step(h);
        }
        snapshot.Clear();
    }

    private void Step(RoutineHandle h)
    {
        h.SteppedOnFrame = world.FrameCount;
        bool more;
        try
        {
            more = h.Body.MoveNext();
        }
        catch (Exception e)
        {
            Fail(h, e);
            return;
        }
        if (!more)
        {
            Stop(h);
            return;
        }
        var w = h.Body.Current as Wait;
        w?.Begin(world.Time);
        h.Waiting = w;
    }

    private void Fail(RoutineHandle h, Exception e)
    {
        world.Log.Error($"routine of {h.Owner.GetType().Name} failed: {e}");
        Stop(h);
    }

    internal void StopAllOf(GameObject o)
    {
        foreach (var h in running.ToArray())
        {
            if (h.Owner.GameObject == o) Stop(h);
        }
    }
}
