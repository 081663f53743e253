using System.Globalization;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>
/// The app-open advertisement of the process: at most one held, with the time it was loaded;
/// shown on request while it is under four hours old and none is on screen.
/// </summary>
public sealed class AppOpenAdManager
{
    public static AppOpenAdManager? instance;

    public static readonly string AD_UNIT_ID = ShippedSettings.Current.AdUnits.AppOpen;

    private const double HoursPerTick = 1.0 / 36_000_000_000;

    private readonly World world;

    public Advert? ad;
    public bool isShowingAd;
    public DateTime loadTime;

    private AppOpenAdManager(World world) => this.world = world;

    /// <summary>
    /// The manager, made on the first call. One lives for the process; a manager left by an
    /// earlier world in this process (an ended test or scenario run) is not that one.
    /// </summary>
    public static AppOpenAdManager Instance
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("no world is running");
            if (instance == null || instance.world != w) instance = new AppOpenAdManager(w);
            return instance;
        }
    }

    /// <summary>Held and under four hours old; a load time ahead of the clock (set back since) counts as fresh.</summary>
    public bool IsAdAvailable
    {
        get
        {
            if (ad == null) return false;
            var hours = (world.Platform.Clock.UtcNow - loadTime).Ticks * HoursPerTick;
            return hours < 4.0;
        }
    }

    public void LoadAd()
    {
        if (IsAdAvailable) return;
        var request = FetchRequest.Plain();
        world.Platform.Ads.FetchAppOpen(AD_UNIT_ID, AdOrientation.Portrait, request, LoadCallback);
    }

    private void LoadCallback(Advert? appOpenAd, AdFailure? error)
    {
        if (error != null)
        {
            world.Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error.Message));
            return;
        }
        ad = appOpenAd;
        loadTime = world.Platform.Clock.UtcNow;
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable) return;
        if (isShowingAd) return;
        var shown = ad!;
        shown.Closed += HandleAdDidDismissFullScreenContent;
        shown.PresentFailed += HandleAdFailedToPresentFullScreenContent;
        shown.Opened += HandleAdDidPresentFullScreenContent;
        shown.Impression += HandleAdDidRecordImpression;
        shown.Paid += HandlePaidEvent;
        shown.Present();
    }

    public void HandleAdDidDismissFullScreenContent(object? sender, EventArgs args)
    {
        world.Log.Info("Closed app open ad");
        ad = null;
        isShowingAd = false;
        LoadAd();
    }

    public void HandleAdFailedToPresentFullScreenContent(object? sender, AdFailureEventArgs args)
    {
        world.Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", args.Failure?.Message));
        ad = null;
        LoadAd();
    }

    public void HandleAdDidPresentFullScreenContent(object? sender, EventArgs args)
    {
        world.Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    public void HandleAdDidRecordImpression(object? sender, EventArgs args) => world.Log.Info("Recorded ad impression");

    public void HandlePaidEvent(object? sender, PaidEventArgs args) =>
        world.Log.Info(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", args.CurrencyCode, args.Amount));
}
