/*
 * Moves, turns, scales and shows or hides objects by sampling keyframes over time. A clip holds
 * tracks, and each track writes its sampled values straight into the object its path names below
 * the animated root. Two components drive clips from OnFrame, each adding World.DeltaTime to its
 * own clock: one plays a single default clip, the other picks a clip by state name. Clips keep no
 * play position, so the components alone decide what time is shown.
 */
using System.Numerics;
using Quessa.Engine.Objects;

namespace Quessa.Engine.Media;

/// <summary>Keyframes of one object's local placement (and shown flag) over time.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path) => Path = path;

    /// <summary>Path from the animated object to the moved one; empty for the object itself.</summary>
    public string Path { get; }
    /// <summary>
    /// Keys must be added in ascending time: sampling walks the list as it stands and never sorts
    /// it.
    /// </summary>
    public List<(float Time, Vector3 Value)> Position { get; } = new();
    public List<(float Time, Vector3 Value)> EulerDegrees { get; } = new();
    public List<(float Time, Vector3 Value)> Scale { get; } = new();
    public List<(float Time, bool Value)> Shown { get; } = new();

    public AnimationTrack Move(float t, Vector3 p) { Position.Add((t, p)); return this; }
    public AnimationTrack Turn(float t, Vector3 eulerDeg) { EulerDegrees.Add((t, eulerDeg)); return this; }
    public AnimationTrack Size(float t, Vector3 s) { Scale.Add((t, s)); return this; }
    public AnimationTrack Show(float t, bool shown) { Shown.Add((t, shown)); return this; }

    private GameObject? lastRoot, lastTarget;

    internal void Apply(GameObject root, float time)
    {
        // Looked up once per animated object, not every frame the clip plays.
        if (root != lastRoot || lastTarget == null || lastTarget.IsDestroyed)
        {
            lastRoot = root;
            lastTarget = Path.Length == 0 ? root : root.Find(Path);
        }
        var target = lastTarget;
        if (target == null) return;
        if (Position.Count > 0) target.Transform.LocalPosition = Sample(Position, time);
        if (EulerDegrees.Count > 0)
        {
            // Angles blend as plain numbers, not along the shortest turn: halfway from 350 to 10
            // is 180.
            var e = Sample(EulerDegrees, time);
            target.Transform.SetLocalEuler(e.X, e.Y, e.Z);
        }
        if (Scale.Count > 0) target.Transform.LocalScale = Sample(Scale, time);
        if (Shown.Count > 0)
        {
            // The flag switches without blending, and the first key's value also holds before its
            // time. With keys (0, true) and (1, false), 0.99 gives true and 1 gives false.
            var v = Shown[0].Value;
            foreach (var (t, s) in Shown) if (t <= time) v = s;
            target.SetActive(v);
        }
    }

    /// <summary>
    /// Needs at least one key, which the callers check by Count. Times outside the keys hold the
    /// first or last value. With x = 0 at 1 s and x = 4 at 3 s, 1.5 s gives k = 0.25 and x = 1.
    /// </summary>
    private static Vector3 Sample(List<(float Time, Vector3 Value)> keys, float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            // Two keys at the same time make a jump: that exact time gives the earlier one, and
            // any later time blends on from the second.
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                var k = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
                return Vector3.Lerp(v0, v1, k);
            }
        }
        return keys[^1].Value;
    }
}

public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public List<AnimationTrack> Tracks { get; } = new();

    /// <summary>
    /// Each call adds a new track, even for a path already used; tracks apply in the order added,
    /// so the later one wins where both set the same property.
    /// </summary>
    public AnimationTrack Track(string path = "")
    {
        var t = new AnimationTrack(path);
        Tracks.Add(t);
        return t;
    }

    internal void Apply(GameObject root, float time)
    {
        foreach (var t in Tracks) t.Apply(root, time);
    }
}

/// <summary>Plays its default clip on request; stopping leaves objects where they stand.</summary>
public sealed class AnimationPlayer : Component
{
    private float time;

    public AnimationClip? DefaultClip { get; set; }
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (DefaultClip == null) return;
        time = 0f;
        IsPlaying = true;
        // The first pose is set at once, so the object doesn't show its old placement until the
        // next frame.
        DefaultClip.Apply(GameObject, 0f);
    }

    public void Stop() => IsPlaying = false;

    public override void OnFrame()
    {
        if (!IsPlaying || DefaultClip == null) return;
        time += World.DeltaTime;
        if (time >= DefaultClip.Length)
        {
            // The overshoot carries into the next round, so a 2 s clip at 2.05 goes on from 0.05.
            // The lower bound keeps a zero length from making the remainder NaN.
            if (DefaultClip.Loop) time %= Math.Max(DefaultClip.Length, 1e-3f);
            else
            {
                // The last step usually overshoots, so the end pose is applied at exactly Length.
                DefaultClip.Apply(GameObject, DefaultClip.Length);
                IsPlaying = false;
                return;
            }
        }
        DefaultClip.Apply(GameObject, time);
    }
}

/// <summary>Named states, each a clip; jumping to a state plays it from its start.</summary>
public sealed class AnimationStateMachine : Component
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private float time;

    public string? CurrentState { get; private set; }

    public AnimationStateMachine State(string name, AnimationClip clip)
    {
        states[name] = clip;
        return this;
    }

    public void JumpTo(string state)
    {
        if (!states.ContainsKey(state))
        {
            // An unknown name is only logged; the current state plays on.
            World.Log.Error($"animation state \"{state}\" is unknown on '{GameObject.Path}'");
            return;
        }
        CurrentState = state;
        time = 0f;
        states[state].Apply(GameObject, 0f);
    }

    public override void OnFrame()
    {
        if (CurrentState == null) return;
        var clip = states[CurrentState];
        // A finished one-shot stays the current state but writes nothing more, leaving its objects
        // free for other code to move.
        if (time >= clip.Length && !clip.Loop) return;
        time += World.DeltaTime;
        clip.Apply(GameObject, clip.Loop ? time % Math.Max(clip.Length, 1e-3f) : Math.Min(time, clip.Length));
    }
}
