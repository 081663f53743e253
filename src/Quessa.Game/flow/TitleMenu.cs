/*
 * Opens and closes the new-game question with a click sound. The Yes button does not pass through
 * here: SceneTransitionManager handles it.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The title screen's new-game confirmation.</summary>
public sealed class TitleMenu : Component
{
    public GameObject? newGamePanel;
    public AudioClip? pushButton;
    public AudioSource? audioSource;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        // The panel is active when the scene is built, so without this the question would greet
        // the player.
        newGamePanel!.SetActive(false);
    }

    public void OnClickNewGame()
    {
        audioSource!.PlayOneShot(pushButton);
        newGamePanel!.SetActive(true);
    }

    public void OnBackNewGame()
    {
        audioSource!.PlayOneShot(pushButton);
        newGamePanel!.SetActive(false);
    }
}
