/*
 * Puts a full-screen advertisement between the player's confirmation and the start of a new game.
 * One advertisement is fetched on start and held until ShowInterstitialAd is called. The newGame
 * list then fires either straight away or from the closed handler, which also fetches the next
 * advertisement.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>An interstitial in front of the new game: the game starts once the advertisement closes, or at once with none ready.</summary>
public sealed class AdMobIntNewGame : Component
{
    public EventList OnOpeningAd = new();
    public string adUnitId = "";
    public Advert? interstitialAd;

    /// <summary>What runs in place of the advertisement, or after it.</summary>
    public EventList newGame = new();

    public override void OnStart()
    {
        World.Platform.Ads.Start(_ => { });
        RequestInterstitial();
    }

    /// <summary>
    /// Handlers are attached before the fetch, so that no outcome can be reported before anyone
    /// listens. Each advertisement gets its own set.
    /// </summary>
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
        // A fetch still under way or failed also lands in the else branch, so the player never
        // waits for an advertisement. OnStart must have run first, or the field is null.
        if (interstitialAd!.IsReady) interstitialAd.Present();
        else newGame.Fire();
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
        // Discard comes before the new request because RequestInterstitial overwrites the field,
        // and the old advertisement could no longer be reached through it.
        interstitialAd!.Discard();
        RequestInterstitial();
        newGame.Fire();
    }
}
