using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The hours dial of the shed's clock padlock: 0 to 12, each tap one on.</summary>
public sealed class CottageNumber1 : Component
{
    private const int Top = 12;

    public ShapeRenderer? numberQuad;
    public Picture[] numberSources = Array.Empty<Picture>();
    public AudioClip? pushButton;
    public AudioSource? audioSource;
    public int number;

    public override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void OnClick()
    {
        number++;
        audioSource?.PlayOneShot(pushButton);
        // Signed on purpose: a start below 0 counts up towards 0 without wrapping.
        if (number > Top) number = 0;
        // A number without a face (below 0) shows a blank dial rather than a wrong one.
        if (numberQuad != null) numberQuad.Picture = number >= 0 && number < numberSources.Length ? numberSources[number] : null;
    }
}
