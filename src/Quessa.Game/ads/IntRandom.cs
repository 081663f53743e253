/*
 * Places a full-screen advertisement in front of the in-game menu. One is fetched on start, and
 * ShowInterstitialAd either presents it or opens the menu directly. After a presented one closes,
 * its handler discards it, fetches a replacement for a later press and opens the menu. Which
 * presses come here is decided by the caller; nothing in this class is random.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>An interstitial in front of the in-game menu on the presses the menu hands over: the menu opens once it closes, or at once.</summary>
public sealed class IntRandom : Component
{
    public EventList OnOpeningAd = new();
    public string adUnitId = "";
    public Advert? interstitialAd;

    /// <summary>
    /// Both must be assigned before the menu can open, as OpenMenu switches them on without a null
    /// check.
    /// </summary>
    public GameObject? menuBGPanel;
    public GameObject? menuPanel;

    public override void OnStart()
    {
        World.Platform.Ads.Start(_ => { });
        RequestInterstitial();
    }

    public void RequestInterstitial()
    {
        adUnitId = ShippedSettings.For(World.Log).AdUnits.Interstitial;
        interstitialAd = World.Platform.Ads.Create(AdFormat.Interstitial, adUnitId);
        interstitialAd.Fetched += HandleOnAdLoaded;
        interstitialAd.FetchFailed += HandleOnAdFailedToLoad;
        interstitialAd.Opened += HandleOnAdOpened;
        interstitialAd.Closed += HandleOnAdClosed;
        interstitialAd.Fetch(FetchRequest.Plain());
    }

    public void ShowInterstitialAd()
    {
        // IsReady is false while a fetch is running or after it failed, so the menu still opens
        // without an advertisement.
        if (interstitialAd!.IsReady) interstitialAd.Present();
        else OpenMenu();
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => World.Log.Info("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdFailureEventArgs args) =>
        World.Log.Info("HandleFailedToReceiveAd event received with message: " + args.Failure);

    public void HandleOnAdOpened(object? sender, EventArgs args)
    {
        World.Log.Info("HandleAdOpened event received");
        OnOpeningAd.Fire();
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        World.Log.Info("HandleAdClosed event received");
        // The finished advertisement is discarded while the field still refers to it; the request
        // on the next line replaces it.
        interstitialAd!.Discard();
        RequestInterstitial();
        OpenMenu();
    }

    // Silent: the menu press that led here played no click either.
    private void OpenMenu()
    {
        menuBGPanel!.SetActive(true);
        menuPanel!.SetActive(true);
    }
}
