using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>One letter wheel of the cocktail chest's lock: each tap steps it to the next letter of its alphabet.</summary>
public sealed class ChestQuessaStrings : Component
{
    public ShapeRenderer? alphabetQuad;
    public Picture[] alphabetSources = Array.Empty<Picture>();
    public AudioClip? pushButton;
    public AudioSource? audioSource;
    public string chars = "ABEFORS";
    public int[] nows = new int[4];
    public string? textanswer;

    public override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void ChangeText(int n)
    {
        audioSource?.PlayOneShot(pushButton);
        nows[n]++;
        if (nows[n] >= chars.Length) nows[n] = 0;
        if (alphabetQuad != null) alphabetQuad.Picture = nows[n] < alphabetSources.Length ? alphabetSources[nows[n]] : null;
        // The wheel keeps its letter itself; what the face shows never counts.
        textanswer = chars[nows[n]].ToString();
    }
}
