using Quessa.Engine.Objects;
using Quessa.Engine.Services;

namespace Quessa.Game.Tests.ads;

/// <summary>
/// An advertising network the test drives by hand: nothing happens until the test reports it,
/// so every order of events can be played, in the middle of the frame loop or between frames.
/// </summary>
internal sealed class ScriptedAds : IAdNetwork, IAdvertBackend
{
    public List<Action<AdNetworkStatus>> StartCallbacks { get; } = new();
    public List<Advert> Created { get; } = new();
    public List<Advert> Fetches { get; } = new();
    public List<Advert> Presented { get; } = new();
    public List<NativeAdvertFetcher> NativeFetches { get; } = new();
    public List<(string Unit, AdOrientation Orientation, Action<Advert?, AdFailure?> Done)> AppOpenFetches { get; } = new();
    public bool Started { get; private set; }

    public event Action<AppState>? AppStateNotified;

    public int AppStateSubscribers => AppStateNotified?.GetInvocationList().Length ?? 0;

    public void Attach(World world) { }

    public void Start(Action<AdNetworkStatus> whenStarted)
    {
        StartCallbacks.Add(whenStarted);
        if (Started) whenStarted(new AdNetworkStatus("scripted"));
    }

    /// <summary>The network has started: every waiting callback is called.</summary>
    public void FinishStart()
    {
        Started = true;
        foreach (var c in StartCallbacks.ToArray()) c(new AdNetworkStatus("scripted"));
    }

    public Advert Create(AdFormat format, string unitId) => Made(new Advert(this, format, unitId));

    public Advert CreateBanner(string unitId, AdSize size, AdEdge edge) => Made(new Advert(this, AdFormat.Banner, unitId, size, edge));

    private Advert Made(Advert a)
    {
        Created.Add(a);
        return a;
    }

    public NativeAdvertFetcher CreateNativeFetcher(string unitId) => new(this, unitId);

    public void FetchAppOpen(string unitId, AdOrientation orientation, FetchRequest request, Action<Advert?, AdFailure?> done) =>
        AppOpenFetches.Add((unitId, orientation, done));

    /// <summary>Ends the app-open fetch of that index with a fresh, ready advertisement.</summary>
    public Advert CompleteAppOpen(int index)
    {
        var a = new Advert(this, AdFormat.AppOpen, AppOpenFetches[index].Unit);
        a.ReportFetched();
        AppOpenFetches[index].Done(a, null);
        return a;
    }

    public void NotifyAppState(AppState state) => AppStateNotified?.Invoke(state);

    public void Fetch(Advert advert, FetchRequest request) => Fetches.Add(advert);
    public void Present(Advert advert, bool wasReady) => Presented.Add(advert);
    public void Discard(Advert advert) { }
    public void Fetch(NativeAdvertFetcher fetcher, FetchRequest request) => NativeFetches.Add(fetcher);

    public Advert Last(AdFormat format) => Created.Last(a => a.Format == format);
}

/// <summary>A store whose operations end when the test says so.</summary>
internal sealed class ScriptedStore : IStoreReview, IReviewer
{
    public List<StoreOperation<ReviewTicket>> Requests { get; } = new();
    public List<StoreOperation> Launches { get; } = new();

    public void Attach(World world) { }
    public IReviewer CreateReviewer() => this;

    public StoreOperation<ReviewTicket> RequestFlow()
    {
        var op = new StoreOperation<ReviewTicket>();
        Requests.Add(op);
        return op;
    }

    public StoreOperation LaunchFlow(ReviewTicket ticket)
    {
        var op = new StoreOperation();
        Launches.Add(op);
        return op;
    }
}

/// <summary>A clock the test sets.</summary>
internal sealed class SetClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);
}

/// <summary>Remembers every link it was asked to open.</summary>
internal sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public Action<string>? OnOpen { get; set; }

    public void Open(string url)
    {
        OnOpen?.Invoke(url);
        Opened.Add(url);
    }
}
