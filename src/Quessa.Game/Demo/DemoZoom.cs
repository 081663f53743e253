/*
 * Shows either the room camera or the close-up by switching their objects on and off, with the
 * back button visible only in the close-up; references left unset are skipped.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Demo;

/// <summary>Swaps between the room camera and a close-up, with a click.</summary>
public sealed class DemoZoom : Component
{
    public Camera? roomCamera;
    public Camera? closeCamera;
    public GameObject? backButton;
    public AudioClip? click;

    /// <summary>
    /// Starting through Back puts the cameras and button in the room state, whatever the scene had
    /// active.
    /// </summary>
    public override void OnStart() => Back();

    public void ZoomIn()
    {
        roomCamera?.GameObject.SetActive(false);
        closeCamera?.GameObject.SetActive(true);
        backButton?.SetActive(true);
        GetComponent<AudioSource>()?.PlayOneShot(click);
        World.Log.Info("demo: zoom in");
    }

    public void Back()
    {
        closeCamera?.GameObject.SetActive(false);
        roomCamera?.GameObject.SetActive(true);
        backButton?.SetActive(false);
    }
}
