using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The fixed changes between the game's scenes, each behind a fade and after a click.</summary>
public sealed class SceneTransitionManager : Component
{
    public AudioClip? pushButton;
    public AudioSource? audioSource;

    public override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void OnTransitionToMainScene()
    {
        Click();
        FadeIOManager.instance!.FadeOutToIn(SceneToMain);
    }

    /// <summary>Starts over: the stored record goes at the press, so quitting during the fade still starts fresh.</summary>
    public void NewGameToMainScene()
    {
        Click();
        FadeIOManager.instance!.FadeOutToIn(SceneToMain);
        World.Platform.Prefs.DeleteKey(SaveManager.SAVE_KEY);
    }

    public void OnTransitionToClearScene()
    {
        Click();
        FadeIOManager.instance!.FadeOutToIn(SceneToClear);
    }

    public void OnTransitionToTitleScene()
    {
        Click();
        FadeIOManager.instance!.FadeOutToIn(SceneToTitle);
    }

    public void SceneToTitle() => World.LoadScene("Title");

    public void SceneToMain() => World.LoadScene("Main");

    public void SceneToClear() => World.LoadScene("Clear");

    private void Click() => audioSource!.PlayOneShot(pushButton);
}
