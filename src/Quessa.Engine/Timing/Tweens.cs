namespace Quessa.Engine.Timing;

/// <summary>Value tweens on the frame clock; each reads its start value when it begins.</summary>
public sealed class Tweens
{
    private readonly List<Tween> active = new();
    private readonly List<Tween> snapshot = new();
    private readonly Quessa.Engine.Services.ILog log;

    internal Tweens(Quessa.Engine.Services.ILog log) => this.log = log;

    public int Count => active.Count;

    /// <summary>Moves a value from its current reading to a target over seconds, then calls back.
    /// A zero duration lands at once, callback included.</summary>
    public Tween To(Quessa.Engine.Objects.GameObject owner, Func<float> get, Action<float> set, float target, float seconds, Action? onComplete = null)
    {
        var t = new Tween(owner, get(), target, seconds, set, onComplete);
        if (seconds <= 0f)
        {
            t.Finish();
            return t;
        }
        active.Add(t);
        return t;
    }

    internal void Advance(float dt)
    {
        // A snapshot, as callbacks may start tweens; reused, as it runs every frame.
        snapshot.Clear();
        snapshot.AddRange(active);
        foreach (var t in snapshot)
        {
            try
            {
                // A tween dies with the object it animates.
                if (t.Owner.IsDestroyed || t.Step(dt)) active.Remove(t);
            }
            catch (Exception e)
            {
                // Like a faulting component step: logged, and the other tweens and the frame go on.
                active.Remove(t);
                log.Error($"tween on '{t.Owner.Path}' failed: {e}");
            }
        }
        snapshot.Clear();
    }
}

public sealed class Tween
{
    private readonly float from, to, duration;
    private readonly Action<float> set;
    private readonly Action? onComplete;
    private float elapsed;

    internal Tween(Quessa.Engine.Objects.GameObject owner, float from, float to, float duration, Action<float> set, Action? onComplete)
    {
        Owner = owner;
        this.from = from;
        this.to = to;
        this.duration = duration;
        this.set = set;
        this.onComplete = onComplete;
    }

    internal Quessa.Engine.Objects.GameObject Owner { get; }
    public bool Completed { get; private set; }

    internal bool Step(float dt)
    {
        if (Completed) return true;
        elapsed += dt;
        if (elapsed + 1e-6f >= duration)
        {
            Finish();
            return true;
        }
        set(from + (to - from) * (elapsed / duration));
        return false;
    }

    internal void Finish()
    {
        Completed = true;
        set(to);
        onComplete?.Invoke();
    }
}
