/*
 * Gives each promotion button its own click handler, all of which go through Open with an address
 * from the shipped settings. Open plays the click and then hands the address to the platform.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>The promotion buttons: each clicks, then opens a store page of the maker's outside the game.</summary>
public sealed class OpenUrlButton : Component
{
    public AudioClip? pushButton;
    public AudioSource? audioSource;

    /// <summary>
    /// The AudioSource must sit on the same object as this component, or Open fails on the first
    /// press.
    /// </summary>
    public override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void OnClickGames() => Open(Links.Games);
    public void OnClickFerrow() => Open(Links.Ferrow);
    public void OnClickGallin() => Open(Links.Gallin);
    public void OnClickPimsett() => Open(Links.Pimsett);
    public void OnClickCordane() => Open(Links.Cordane);
    public void OnClickTolvanna() => Open(Links.Tolvanna);
    public void OnClickWexholt() => Open(Links.Wexholt);

    /// <summary>
    /// Read from the settings at each press, so no address is kept here.
    /// </summary>
    private StoreLinks Links => ShippedSettings.For(World.Log).StoreLinks;

    private void Open(string url)
    {
        audioSource!.PlayOneShot(pushButton);
        World.Platform.OpenLink(url);
    }
}
