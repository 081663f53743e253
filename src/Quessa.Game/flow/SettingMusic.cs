using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The music on/off switch. The choice is kept nowhere: every scene starts with the music on.</summary>
public sealed class SettingMusic : Component
{
    public GameObject? onButton;
    public GameObject? offButton;
    public AudioSource? audioSource;

    public override void OnStart()
    {
        onButton!.SetActive(true);
        offButton!.SetActive(false);
        audioSource = GetComponent<AudioSource>();
    }

    public void OffMusic()
    {
        onButton!.SetActive(false);
        offButton!.SetActive(true);
        audioSource!.Stop();
    }

    public void OnMusic()
    {
        onButton!.SetActive(true);
        offButton!.SetActive(false);
        audioSource!.Play();
    }
}
