using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Engine.Services;

public enum AdFormat { Interstitial, Rewarded, Banner, Native, AppOpen }

/// <summary>The edge of the screen a banner is anchored to.</summary>
public enum AdEdge { Top, Bottom }

public enum AdOrientation { Portrait, Landscape }

/// <summary>What the application-state notice reports: the window went away, or came back.</summary>
public enum AppState { Background, Foreground }

/// <summary>A banner's size in logical canvas pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner.</summary>
    public static readonly AdSize Standard = new(320, 50);
}

/// <summary>What an advertisement is fetched with. There is only the plain kind: no keywords, extras or mediation.</summary>
public sealed class FetchRequest
{
    private FetchRequest() { }

    public static FetchRequest Plain() => new();
}

/// <summary>Why a fetch or a presentation failed; its text form is the message.</summary>
public sealed record AdFailure(string Message)
{
    public override string ToString() => Message;
}

public sealed class AdFailureEventArgs(AdFailure? failure) : EventArgs
{
    /// <summary>None when the network gave no reason.</summary>
    public AdFailure? Failure { get; } = failure;
}

public sealed class RewardEventArgs(string kind, double amount) : EventArgs
{
    public string Kind { get; } = kind;
    public double Amount { get; } = amount;
}

public sealed class PaidEventArgs(string currencyCode, long amount) : EventArgs
{
    public string CurrencyCode { get; } = currencyCode;
    public long Amount { get; } = amount;
}

public sealed class NativeAdvertEventArgs(NativeAdvert advert) : EventArgs
{
    public NativeAdvert Advert { get; } = advert;
}

/// <summary>What the network says when it has started; nothing in the game reads it.</summary>
public sealed record AdNetworkStatus(string Description);

/// <summary>
/// The advertising network the game's placements talk to. Every callback and event it raises
/// arrives on the main loop; fetches take a while and end in an event.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The world it presents in and whose frame clock times its answers; the world calls it when made.</summary>
    void Attach(World world);

    /// <summary>Starts the network; every call's callback is called once it has started, also a call made afterwards.</summary>
    void Start(Action<AdNetworkStatus> whenStarted);

    /// <summary>A new interstitial or rewarded advertisement for an ad unit, not yet fetched.</summary>
    Advert Create(AdFormat format, string unitId);

    /// <summary>A banner for an ad unit at an edge; once fetched it shows itself.</summary>
    Advert CreateBanner(string unitId, AdSize size, AdEdge edge);

    NativeAdvertFetcher CreateNativeFetcher(string unitId);

    /// <summary>Fetches an app-open advertisement; the callback gets it, or the failure, once.</summary>
    void FetchAppOpen(string unitId, AdOrientation orientation, FetchRequest request, Action<Advert?, AdFailure?> done);

    /// <summary>The process-wide notice of the application going to the background or coming back.</summary>
    event Action<AppState>? AppStateNotified;

    /// <summary>For the host: the window lost or regained the player; subscribers hear of it on the main loop.</summary>
    void NotifyAppState(AppState state);
}

/// <summary>The network side of an advertisement: what fetching, presenting and discarding it does.</summary>
public interface IAdvertBackend
{
    void Fetch(Advert advert, FetchRequest request);

    /// <summary>Present was called; wasReady tells whether the advertisement had been fetched and not yet presented.</summary>
    void Present(Advert advert, bool wasReady);

    void Discard(Advert advert);

    void Fetch(NativeAdvertFetcher fetcher, FetchRequest request);
}

/// <summary>
/// One advertisement: interstitial, rewarded, app-open or banner. The placement fetches and
/// presents it; its network reports back through the Report methods, which raise the events.
/// </summary>
public sealed class Advert(IAdvertBackend backend, AdFormat format, string unitId, AdSize size = default, AdEdge edge = AdEdge.Top)
{
    public AdFormat Format { get; } = format;
    public string UnitId { get; } = unitId;
    public AdSize Size { get; } = size;
    public AdEdge Edge { get; } = edge;

    /// <summary>True once fetched; false while fetching, after a failed fetch, and from the moment it is presented.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Released by its placement: it raises nothing any more.</summary>
    public bool IsDiscarded { get; private set; }

    public event EventHandler? Fetched;
    public event EventHandler<AdFailureEventArgs>? FetchFailed;

    /// <summary>It is on screen.</summary>
    public event EventHandler? Opened;

    public event EventHandler<AdFailureEventArgs>? PresentFailed;
    public event EventHandler? Impression;
    public event EventHandler<PaidEventArgs>? Paid;
    public event EventHandler<RewardEventArgs>? RewardEarned;

    /// <summary>The player dismissed it.</summary>
    public event EventHandler? Closed;

    public void Fetch(FetchRequest request)
    {
        IsReady = false;
        backend.Fetch(this, request);
    }

    public void Present()
    {
        var wasReady = IsReady;
        IsReady = false;
        backend.Present(this, wasReady);
    }

    public void Discard()
    {
        IsReady = false;
        IsDiscarded = true;
        backend.Discard(this);
    }

    public void ReportFetched()
    {
        if (IsDiscarded) return;
        IsReady = true;
        Fetched?.Invoke(this, EventArgs.Empty);
    }

    public void ReportFetchFailed(AdFailure? failure) => Raise(FetchFailed, new AdFailureEventArgs(failure));
    public void ReportOpened() => Raise(Opened, EventArgs.Empty);
    public void ReportPresentFailed(AdFailure? failure) => Raise(PresentFailed, new AdFailureEventArgs(failure));
    public void ReportImpression() => Raise(Impression, EventArgs.Empty);
    public void ReportPaid(string currencyCode, long amount) => Raise(Paid, new PaidEventArgs(currencyCode, amount));
    public void ReportReward(string kind, double amount) => Raise(RewardEarned, new RewardEventArgs(kind, amount));
    public void ReportClosed() => Raise(Closed, EventArgs.Empty);

    private void Raise<T>(EventHandler<T>? handlers, T args)
    {
        if (!IsDiscarded) handlers?.Invoke(this, args);
    }

    private void Raise(EventHandler? handlers, EventArgs args)
    {
        if (!IsDiscarded) handlers?.Invoke(this, args);
    }

    public override string ToString() => $"{Format} advert for {UnitId}";
}

/// <summary>Fetches native advertisements for an ad unit; each fetch ends in Arrived or FetchFailed.</summary>
public sealed class NativeAdvertFetcher(IAdvertBackend backend, string unitId)
{
    public string UnitId { get; } = unitId;

    public event EventHandler<NativeAdvertEventArgs>? Arrived;
    public event EventHandler<AdFailureEventArgs>? FetchFailed;

    public void Fetch(FetchRequest request) => backend.Fetch(this, request);

    public void ReportArrived(NativeAdvert advert) => Arrived?.Invoke(this, new NativeAdvertEventArgs(advert));
    public void ReportFetchFailed(AdFailure? failure) => FetchFailed?.Invoke(this, new AdFailureEventArgs(failure));
}

public enum NativePart { Icon, AdChoices, Headline, CallToAction, Advertiser }

/// <summary>
/// A native advertisement: parts the game lays out in its own panel. A part it lacks reads as
/// empty. The game tells it which object shows each part.
/// </summary>
public sealed class NativeAdvert(Picture? iconTexture, Picture? adChoicesTexture, string? headline, string? callToAction, string? advertiser)
{
    private readonly Dictionary<NativePart, GameObject> shownBy = new();

    public Picture? IconTexture { get; } = iconTexture;
    public Picture? AdChoicesTexture { get; } = adChoicesTexture;
    public string Headline { get; } = headline ?? "";
    public string CallToAction { get; } = callToAction ?? "";
    public string Advertiser { get; } = advertiser ?? "";

    /// <summary>The objects the game said show its parts.</summary>
    public IReadOnlyDictionary<NativePart, GameObject> ShownBy => shownBy;

    public bool BindIcon(GameObject shownIn) => Bind(NativePart.Icon, shownIn);
    public bool BindAdChoices(GameObject shownIn) => Bind(NativePart.AdChoices, shownIn);
    public bool BindHeadline(GameObject shownIn) => Bind(NativePart.Headline, shownIn);
    public bool BindCallToAction(GameObject shownIn) => Bind(NativePart.CallToAction, shownIn);
    public bool BindAdvertiser(GameObject shownIn) => Bind(NativePart.Advertiser, shownIn);

    private bool Bind(NativePart part, GameObject shownIn)
    {
        if (!GameObject.Alive(shownIn)) return false;
        shownBy[part] = shownIn;
        return true;
    }
}
