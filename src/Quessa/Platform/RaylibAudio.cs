using Quessa.Engine.Media;
using Raylib_cs;

namespace Quessa.Desktop.Platform;

/// <summary>
/// Clips become raylib sounds the first time they play. One-shots overlap through a few
/// aliases of the same sound; a looping source gets its own alias, replayed when it ends.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput
{
    private const int Voices = 4;

    private sealed class ClipSound
    {
        public Sound[] Voices = [];
        public int Next;
    }

    private readonly Dictionary<AudioClip, ClipSound?> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Sound> loops = new(ReferenceEqualityComparer.Instance);

    public void PlayOnce(AudioClip clip)
    {
        var s = SoundOf(clip);
        if (s == null) return;
        // A free voice if there is one, else the one that started longest ago.
        for (var i = 0; i < s.Voices.Length; i++)
        {
            var v = s.Voices[(s.Next + i) % s.Voices.Length];
            if (Raylib.IsSoundPlaying(v)) continue;
            Raylib.PlaySound(v);
            s.Next = (s.Next + i + 1) % s.Voices.Length;
            return;
        }
        Raylib.PlaySound(s.Voices[s.Next]);
        s.Next = (s.Next + 1) % s.Voices.Length;
    }

    public void StartLoop(AudioSource source, AudioClip clip)
    {
        StopLoop(source);
        var s = SoundOf(clip);
        if (s == null) return;
        var alias = Raylib.LoadSoundAlias(s.Voices[0]);
        loops[source] = alias;
        Raylib.PlaySound(alias);
    }

    public void StopLoop(AudioSource source)
    {
        if (!loops.Remove(source, out var alias)) return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    /// <summary>Once a frame: a loop that came to its end starts again.</summary>
    public void Update()
    {
        foreach (var alias in loops.Values)
        {
            if (!Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
        }
    }

    private ClipSound? SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var s)) return s;
        s = Load(clip);
        clips[clip] = s;
        return s;
    }

    private static ClipSound? Load(AudioClip clip)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return null;
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        Sound baseSound;
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            // The sound keeps its own copy of the samples.
            baseSound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(baseSound)) return null;
        var voices = new Sound[Voices];
        voices[0] = baseSound;
        for (var i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(baseSound);
        return new ClipSound { Voices = voices };
    }

    public void Unload()
    {
        foreach (var alias in loops.Values)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        loops.Clear();
        foreach (var s in clips.Values)
        {
            if (s == null) continue;
            for (var i = 1; i < s.Voices.Length; i++) Raylib.UnloadSoundAlias(s.Voices[i]);
            Raylib.UnloadSound(s.Voices[0]);
        }
        clips.Clear();
    }
}
