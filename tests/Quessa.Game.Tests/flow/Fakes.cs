using Quessa.Engine.Media;
using Quessa.Engine.Services;

namespace Quessa.Game.Tests.flow;

/// <summary>Always draws the same number, and remembers the range it was asked for.</summary>
internal sealed class FixedRandom : IRandom
{
    private readonly int value;
    public FixedRandom(int value) => this.value = value;
    public List<(int Min, int Max)> Asked { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        return value;
    }
}

internal sealed class FakeCapture : IScreenCapture
{
    public bool Succeeds { get; set; } = true;
    public List<string> Paths { get; } = new();

    public bool Capture(string path)
    {
        Paths.Add(path);
        return Succeeds;
    }
}

/// <summary>Notes, for each one-shot, what the probe reads at that moment, so a test can tell what came first.</summary>
internal sealed class ProbeAudio : IAudioOutput
{
    public Func<string>? Probe { get; set; }
    public List<string> Heard { get; } = new();
    public void PlayOnce(AudioClip clip) => Heard.Add(Probe?.Invoke() ?? clip.Name);
    public void StartLoop(AudioSource source, AudioClip clip) { }
    public void StopLoop(AudioSource source) { }
}
