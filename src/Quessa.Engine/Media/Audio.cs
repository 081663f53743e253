using Quessa.Engine.Objects;

namespace Quessa.Engine.Media;

/// <summary>Mono 16-bit-range samples in [-1, 1] at a sample rate; made in code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        // The array is kept, not copied, so later changes by the caller change the clip.
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public double Seconds => (double)Samples.Length / SampleRate;
}

/// <summary>What the audio device does for the sources; the headless one only records.</summary>
public interface IAudioOutput
{
    void PlayOnce(AudioClip clip);
    /// <summary>
    /// The source is the key that StopLoop later uses to end the loop. Play can send this again for
    /// a source that is already looping.
    /// </summary>
    void StartLoop(AudioSource source, AudioClip clip);
    void StopLoop(AudioSource source);
}

public sealed class SilentAudio : IAudioOutput
{
    public void PlayOnce(AudioClip clip) { }
    public void StartLoop(AudioSource source, AudioClip clip) { }
    public void StopLoop(AudioSource source) { }
}

/// <summary>Records every request; tests read what would have sounded.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    /// <summary>
    /// Names in request order, repeats included; loops are not listed here.
    /// </summary>
    public List<string> Played { get; } = new();
    public HashSet<AudioSource> Looping { get; } = new();
    public void PlayOnce(AudioClip clip) => Played.Add(clip.Name);
    public void StartLoop(AudioSource source, AudioClip clip) => Looping.Add(source);
    public void StopLoop(AudioSource source) => Looping.Remove(source);
}

/// <summary>A sound emitter on an object: overlapping one-shots, and one clip it can start and stop.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool PlayOnStart { get; set; }
    public bool IsPlaying { get; private set; }

    public override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip != null) World.Platform.Audio.PlayOnce(clip);
    }

    /// <summary>Starts the source's own clip, looping, from the beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        World.Platform.Audio.StartLoop(this, Clip);
    }

    public void Stop()
    {
        // Only a started loop is reported as stopped, so a second Stop, or destruction after Stop,
        // sends nothing.
        if (!IsPlaying) return;
        IsPlaying = false;
        World.Platform.Audio.StopLoop(this);
    }

    /// <summary>
    /// Without this the output would keep looping for an object that is gone.
    /// </summary>
    public override void OnDestroyed() => Stop();
}

/// <summary>Small synthesizer for the game's sounds, so no audio file ships.</summary>
public static class Synth
{
    public const int Rate = 22050;

    public static AudioClip Click(string name = "click") =>
        new(name, Tone(new[] { (1200.0, 0.0, 0.035) }, 0.4, 0.002, 0.03));

    /// <summary>
    /// The notes overlap, and the last one ends at 0.16 + 0.6 = 0.76 s, which sets the clip's
    /// length.
    /// </summary>
    public static AudioClip Chime(string name = "chime") =>
        new(name, Tone(new[] { (880.0, 0.0, 0.5), (1318.5, 0.08, 0.5), (1760.0, 0.16, 0.6) }, 0.25, 0.005, 0.45));

    public static AudioClip Blip(string name = "blip") =>
        new(name, Tone(new[] { (660.0, 0.0, 0.12), (990.0, 0.06, 0.12) }, 0.3, 0.004, 0.1));

    /// <summary>A short low knock whose pitch drops at once, like something set down on a hard surface.</summary>
    public static AudioClip Thud(string name = "thud")
    {
        const double seconds = 0.25;
        var buf = new float[(int)(seconds * Rate)];
        var phase = 0.0;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = (double)i / Rate;
            phase += 2 * Math.PI * (95 + 170 * Math.Exp(-t / 0.025)) / Rate;
            var env = Math.Min(1.0, t / 0.002) * Math.Exp(-t / 0.045);
            buf[i] = (float)(0.6 * env * Math.Sin(phase));
        }
        return new AudioClip(name, buf);
    }

    // Made once: every scene with music asks for it, and its eight seconds cost more than the rest of a build.
    private static float[]? musicSamples;

    /// <summary>A gentle four-bar loop: a bass note and an arpeggio per bar.</summary>
    public static AudioClip MusicLoop(string name = "music") => new(name, musicSamples ??= MusicSamples());

    private static float[] MusicSamples()
    {
        double[] roots = { 220.0, 174.61, 196.0, 164.81 };
        const double bar = 2.0;
        var notes = new List<(double, double, double)>();
        for (var b = 0; b < roots.Length; b++)
        {
            notes.Add((roots[b] / 2, b * bar, bar));
            double[] steps = { 1, 1.25, 1.5, 2, 1.5, 1.25, 1, 1.5 };
            for (var i = 0; i < steps.Length; i++) notes.Add((roots[b] * steps[i], b * bar + i * bar / steps.Length, bar / steps.Length));
        }
        return Tone(notes, 0.12, 0.01, 0.2, roots.Length * bar);
    }

    /// <summary>
    /// Frequencies are in hertz and times in seconds. Without a total the buffer ends with the
    /// latest note, so the list must then not be empty.
    /// </summary>
    private static float[] Tone(IEnumerable<(double Freq, double Start, double Length)> notes, double gain, double attack, double release, double? total = null)
    {
        var list = notes.ToList();
        var seconds = total ?? list.Max(n => n.Start + n.Length);
        var buf = new float[(int)(seconds * Rate)];
        foreach (var (f, start, len) in list)
        {
            var s0 = (int)(start * Rate);
            var n = (int)(len * Rate);
            // A note running past the buffer is cut off there.
            for (var i = 0; i < n && s0 + i < buf.Length; i++)
            {
                var t = (double)i / Rate;
                // Rises from zero over the attack and falls to zero at the note's end, which
                // avoids audible clicks. In Click, with length 0.035 and release 0.03, the level
                // at t = 0.02 is 0.015 / 0.03, half the gain.
                var env = Math.Min(1.0, t / attack) * Math.Min(1.0, Math.Max(0.0, (len - t) / release));
                buf[s0 + i] += (float)(gain * env * Math.Sin(2 * Math.PI * f * t));
            }
        }
        // Overlapping notes add up, so the sum is held within the range a clip promises.
        for (var i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(buf[i], -1f, 1f);
        return buf;
    }
}
