/*
 * Switches the in-game menu and its sub-panels on and off in answer to button presses, with a
 * click sound for each. OnStart fetches the audio source and closes the panels, so it must run
 * before any handler. Apart from the random draw in OnClickMenu, the handlers come in open and
 * back pairs that keep no state beyond each panel's active flag.
 */
using System.Globalization;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The in-game menu and its panels; one press of the menu button in six goes to <see cref="adInt"/> instead.</summary>
public sealed class Menu : Component
{
    public GameObject? menuBGPanel;
    public GameObject? menuPanel;
    public GameObject? homePanel;
    public GameObject? hintPanel;
    public GameObject? settingPanel;
    public GameObject? hintMessage;
    public GameObject? HowToCanvas;
    public GameObject? HintFailedPanel;
    public AudioClip? pushButton;
    public AudioSource? audioSource;

    /// <summary>Fired instead of opening the menu when the draw comes up 3.</summary>
    public EventList adInt = new();

    /// <summary>
    /// menuPanel, HowToCanvas and HintFailedPanel are not touched here, so they start in whatever
    /// state the scene gave them.
    /// </summary>
    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        menuBGPanel!.SetActive(false);
        homePanel!.SetActive(false);
        hintPanel!.SetActive(false);
        settingPanel!.SetActive(false);
        hintMessage!.SetActive(false);
    }

    public void OnClickMenu()
    {
        var r = World.Platform.Random.Range(0, 6);
        World.Log.Info(r.ToString(CultureInfo.InvariantCulture));
        if (r == 3)
        {
            // Returns before the click and the panels, so on this press the listeners of adInt
            // alone decide what the player sees and hears.
            adInt.Fire();
            return;
        }
        Click();
        menuBGPanel!.SetActive(true);
        menuPanel!.SetActive(true);
    }

    public void OnBackMenu()
    {
        Click();
        // Only the background is switched off; menuPanel keeps its own active flag, and
        // OnClickMenu sets both again.
        menuBGPanel!.SetActive(false);
    }

    public void OnClickHomeMenu()
    {
        Click();
        homePanel!.SetActive(true);
    }

    public void OnBackHomeMenu()
    {
        Click();
        homePanel!.SetActive(false);
    }

    public void OnClickHintMenu()
    {
        Click();
        hintPanel!.SetActive(true);
    }

    public void OnBackHintMenu()
    {
        Click();
        hintPanel!.SetActive(false);
    }

    public void OnClickSetting()
    {
        Click();
        settingPanel!.SetActive(true);
    }

    public void OnBackSetting()
    {
        Click();
        settingPanel!.SetActive(false);
    }

    public void OnBackHintMessage()
    {
        Click();
        hintMessage!.SetActive(false);
    }

    public void OnClickHowTo()
    {
        HowToCanvas!.SetActive(true);
        Click();
    }

    public void OnDestroyHowToPanel()
    {
        HowToCanvas!.SetActive(false);
        Click();
    }

    /// <summary>
    /// Nothing in this class opens this panel; it is only closed here.
    /// </summary>
    public void OnBackHintFailedMenu()
    {
        Click();
        HintFailedPanel!.SetActive(false);
    }

    /// <summary>
    /// Throws if called before OnStart has set audioSource.
    /// </summary>
    private void Click() => audioSource!.PlayOneShot(pushButton);
}
