using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>One dial of the bathroom door's lock: 0 to 9, each tap one on.</summary>
public sealed class DoorBathRoomNumber : Component
{
    private const int Top = 9;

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
