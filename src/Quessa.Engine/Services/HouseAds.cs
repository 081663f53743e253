using Quessa.Engine.Objects;

namespace Quessa.Engine.Services;

/// <summary>
/// The advertising network that ships with the game: it serves the house advertisements of
/// <see cref="HouseAdverts"/> in turn, after a short fetch delay on the frame clock, and
/// presents them as canvases of the world (banners with the scene that asked for them,
/// full-screen formats over everything until the player closes them). Tests and scenarios can
/// make it fail fetches or presentations of a format.
/// </summary>
public sealed class HouseAds : IAdNetwork, IAdvertBackend
{
    private readonly List<Action<AdNetworkStatus>> waitingForStart = new();
    private readonly Dictionary<Advert, HouseProduct> served = new();
    private readonly Dictionary<Advert, GameObject> bannerViews = new();
    private World? world;
    private bool started;
    private int nextProduct;
    private (Advert Advert, GameObject Screen)? onScreen;

    public double StartSeconds { get; set; } = 0.3;

    /// <summary>How long a fetch takes, by format: long enough to be seen, short enough not to be waited for.</summary>
    public Dictionary<AdFormat, double> FetchSeconds { get; } = new()
    {
        [AdFormat.Interstitial] = 1.0,
        [AdFormat.Rewarded] = 1.5,
        [AdFormat.Banner] = 0.8,
        [AdFormat.Native] = 1.2,
        [AdFormat.AppOpen] = 1.0,
    };

    /// <summary>How long a rewarded advertisement must stay on screen before it earns.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>Formats whose fetches fail with "no fill" (decided when the fetch is asked for).</summary>
    public HashSet<AdFormat> FailingFetches { get; } = new();

    /// <summary>Formats whose presentations fail.</summary>
    public HashSet<AdFormat> FailingPresents { get; } = new();

    /// <summary>What is on screen now, if anything: the advertisement and the product it shows.</summary>
    public (Advert Advert, HouseProduct Product)? Showing => onScreen is { } s ? (s.Advert, served[s.Advert]) : null;

    public event Action<AppState>? AppStateNotified;

    public void Attach(World w) => world = w;

    private World World => world ?? throw new InvalidOperationException("the house network is not attached to a world");

    public void Start(Action<AdNetworkStatus> whenStarted)
    {
        if (started)
        {
            World.Timers.After(0, () => whenStarted(Status));
            return;
        }
        waitingForStart.Add(whenStarted);
        if (waitingForStart.Count > 1) return;
        World.Timers.After(StartSeconds, () =>
        {
            started = true;
            var callbacks = waitingForStart.ToArray();
            waitingForStart.Clear();
            foreach (var c in callbacks) World.RunGuarded("ad network start callback", () => c(Status));
        });
    }

    private static AdNetworkStatus Status => new("house network ready");

    public Advert Create(AdFormat format, string unitId)
    {
        if (format is not (AdFormat.Interstitial or AdFormat.Rewarded))
            throw new ArgumentException($"{format} advertisements are made with their own call", nameof(format));
        return new Advert(this, format, unitId);
    }

    public Advert CreateBanner(string unitId, AdSize size, AdEdge edge)
    {
        var advert = new Advert(this, AdFormat.Banner, unitId, size, edge);
        foreach (var gone in bannerViews.Where(b => !GameObject.Alive(b.Value)).Select(b => b.Key).ToList()) Forget(gone);
        bannerViews[advert] = HouseAdScreens.Banner(World, advert);
        return advert;
    }

    public NativeAdvertFetcher CreateNativeFetcher(string unitId) => new(this, unitId);

    public void FetchAppOpen(string unitId, AdOrientation orientation, FetchRequest request, Action<Advert?, AdFailure?> done)
    {
        var advert = new Advert(this, AdFormat.AppOpen, unitId);
        var failure = FetchFailure(AdFormat.AppOpen, unitId);
        // The app-open advertisement belongs to the process, not to a scene: a load never drops it.
        Later(AdFormat.AppOpen, null, () =>
        {
            if (failure != null)
            {
                done(null, failure);
                return;
            }
            served[advert] = NextProduct();
            advert.ReportFetched();
            done(advert, null);
        });
    }

    public void Fetch(Advert advert, FetchRequest request)
    {
        var failure = FetchFailure(advert.Format, advert.UnitId);
        Later(advert.Format, World.SceneLoads, () =>
        {
            if (advert.IsDiscarded) return;
            if (advert.Format == AdFormat.Banner && !GameObject.Alive(bannerViews.GetValueOrDefault(advert))) return;
            if (failure != null)
            {
                advert.ReportFetchFailed(failure);
                return;
            }
            served[advert] = NextProduct();
            if (advert.Format == AdFormat.Banner) HouseAdScreens.Fill(bannerViews[advert], served[advert]);
            advert.ReportFetched();
        });
    }

    public void Fetch(NativeAdvertFetcher fetcher, FetchRequest request)
    {
        var failure = FetchFailure(AdFormat.Native, fetcher.UnitId);
        Later(AdFormat.Native, World.SceneLoads, () =>
        {
            if (failure != null)
            {
                fetcher.ReportFetchFailed(failure);
                return;
            }
            var p = NextProduct();
            // Like a store listing: the game's name is the headline.
            fetcher.ReportArrived(new NativeAdvert(p.Icon, HouseAdverts.AdChoicesMark, p.Name, p.CallToAction, p.Advertiser));
        });
    }

    /// <summary>Answers a fetch after its delay; what a scene asked for is dropped with that scene.</summary>
    private void Later(AdFormat format, long? askedInScene, Action answer)
    {
        var w = World;
        w.Timers.After(FetchSeconds.GetValueOrDefault(format, 1.0), () =>
        {
            if (askedInScene is { } scene && scene != w.SceneLoads) return;
            answer();
        });
    }

    private AdFailure? FetchFailure(AdFormat format, string unitId)
    {
        if (string.IsNullOrWhiteSpace(unitId)) return new AdFailure("Invalid ad unit: the identifier is empty");
        if (FailingFetches.Contains(format)) return new AdFailure("No fill: no advertisement to serve");
        return null;
    }

    private HouseProduct NextProduct()
    {
        var p = HouseAdverts.Products[nextProduct % HouseAdverts.Products.Count];
        nextProduct++;
        return p;
    }

    public void Present(Advert advert, bool wasReady)
    {
        if (advert.Format == AdFormat.Banner) return;
        // Asked again while it is up: it is already on screen.
        if (onScreen?.Advert == advert) return;
        var failure = !wasReady ? new AdFailure("The ad is not ready to be shown")
            : FailingPresents.Contains(advert.Format) ? new AdFailure("The ad could not be shown")
            : onScreen != null ? new AdFailure("Another ad is already on screen")
            : null;
        if (failure != null)
        {
            World.Timers.After(0, () => advert.ReportPresentFailed(failure));
            return;
        }
        var screen = HouseAdScreens.FullScreen(World, advert, served[advert], () => Close(advert),
            advert.Format == AdFormat.Rewarded ? World.Time + RewardSeconds : null);
        onScreen = (advert, screen);
        World.Timers.After(0, () =>
        {
            advert.ReportOpened();
            advert.ReportImpression();
        });
        if (advert.Format == AdFormat.Rewarded) World.Timers.After(RewardSeconds, () => Earn(advert));
    }

    private void Earn(Advert advert)
    {
        // Closed early: no reward.
        if (onScreen?.Advert != advert) return;
        HouseAdScreens.Earned(onScreen.Value.Screen);
        advert.ReportReward("hint", 1);
    }

    /// <summary>The player's close: the screen goes at once, the closed event follows on the main loop.</summary>
    public void Close(Advert advert)
    {
        if (onScreen?.Advert != advert) return;
        World.Destroy(onScreen.Value.Screen);
        onScreen = null;
        World.Timers.After(0, advert.ReportClosed);
    }

    public void Discard(Advert advert)
    {
        if (onScreen?.Advert == advert)
        {
            World.Destroy(onScreen.Value.Screen);
            onScreen = null;
        }
        Forget(advert);
    }

    private void Forget(Advert advert)
    {
        served.Remove(advert);
        bannerViews.Remove(advert);
    }

    public void NotifyAppState(AppState state)
    {
        if (world == null)
        {
            Deliver(state);
            return;
        }
        world.Timers.After(0, () => Deliver(state));
    }

    private void Deliver(AppState state)
    {
        foreach (var h in AppStateNotified?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            var handler = (Action<AppState>)h;
            if (world == null) handler(state);
            else world.RunGuarded($"application state {state} callback", () => handler(state));
        }
    }
}
