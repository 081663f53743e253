using System.Globalization;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Services;

public enum StoreErrorCode { NoError, StoreUnavailable, NotInstalledFromStore, InternalError }

/// <summary>An operation of the store that ends later; a routine waits until it is done.</summary>
public class StoreOperation
{
    public bool IsDone { get; private set; }
    public StoreErrorCode Error { get; private set; }

    /// <summary>For the store: the operation has ended, with this code. It ends once.</summary>
    public void Finish(StoreErrorCode error = StoreErrorCode.NoError)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}

public sealed class StoreOperation<T> : StoreOperation where T : class
{
    /// <summary>Only when it ended with no error.</summary>
    public T? Result { get; private set; }

    public void Finish(T result)
    {
        if (IsDone) return;
        Result = result;
        Finish(StoreErrorCode.NoError);
    }
}

/// <summary>What a granted review request hands over for the launch; only the store that issued it takes it.</summary>
public sealed class ReviewTicket(object issuer)
{
    public object Issuer { get; } = issuer;
}

/// <summary>The store's in-app review flow: request it, then launch it. Whether the player is asked is the store's choice.</summary>
public interface IStoreReview
{
    /// <summary>The world it shows its overlay in, whose clock times it and whose preferences it keeps; the world calls it when made.</summary>
    void Attach(World world);

    IReviewer CreateReviewer();
}

public interface IReviewer
{
    StoreOperation<ReviewTicket> RequestFlow();

    /// <summary>Ends when the store is done with the player; its outcome says nothing about a rating.</summary>
    StoreOperation LaunchFlow(ReviewTicket ticket);
}

/// <summary>
/// The store as the game knows it on the desktop: a request is granted after a moment, and a
/// launch shows a rating overlay (five stars and "Not now") at most once in <see cref="Period"/>,
/// remembering when in the preference store. Tests can make it refuse requests.
/// </summary>
public sealed class HouseStore : IStoreReview
{
    public const string ShownKey = "STORE_REVIEW_SHOWN";
    public const int OverlayOrder = 400;

    private World? world;
    private GameObject? overlay;

    public double RequestSeconds { get; set; } = 0.5;
    public TimeSpan Period { get; set; } = TimeSpan.FromDays(30);

    /// <summary>When set, every request ends with this error.</summary>
    public StoreErrorCode? FailRequests { get; set; }

    public int Requests { get; private set; }
    public int Launches { get; private set; }

    /// <summary>The rating overlay, while it is up.</summary>
    public GameObject? Overlay => GameObject.Alive(overlay) ? overlay : null;

    public void Attach(World w) => world = w;

    private World World => world ?? throw new InvalidOperationException("the store is not attached to a world");

    public IReviewer CreateReviewer() => new Reviewer(this);

    private sealed class Reviewer(HouseStore store) : IReviewer
    {
        public StoreOperation<ReviewTicket> RequestFlow() => store.Request();
        public StoreOperation LaunchFlow(ReviewTicket ticket) => store.Launch(ticket);
    }

    private StoreOperation<ReviewTicket> Request()
    {
        Requests++;
        var op = new StoreOperation<ReviewTicket>();
        World.Timers.After(RequestSeconds, () =>
        {
            if (FailRequests is { } error) op.Finish(error);
            else op.Finish(new ReviewTicket(this));
        });
        return op;
    }

    private StoreOperation Launch(ReviewTicket ticket)
    {
        Launches++;
        var op = new StoreOperation();
        World.Timers.After(0, () =>
        {
            if (ticket.Issuer != this)
            {
                op.Finish(StoreErrorCode.InternalError);
                return;
            }
            // One overlay at a time, and once a period: a second launch just ends.
            if (Overlay != null || ShownWithinPeriod())
            {
                World.Log.Info("store review: not asking again yet");
                op.Finish();
                return;
            }
            World.Platform.Prefs.SetString(ShownKey, World.Platform.Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
            World.Log.Info("store review: rating overlay shown");
            overlay = RatingOverlay(stars =>
            {
                World.Log.Info(stars > 0 ? $"store review: rated {stars} of 5 stars" : "store review: not now");
                World.Destroy(overlay);
                overlay = null;
                op.Finish();
            });
        });
        return op;
    }

    private bool ShownWithinPeriod()
    {
        var stored = World.Platform.Prefs.GetString(ShownKey);
        if (stored == null || !DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var shown)) return false;
        var since = World.Platform.Clock.UtcNow - shown.ToUniversalTime();
        // A time ahead of the clock (set back since) proves nothing: ask, and start the period again.
        return since >= TimeSpan.Zero && since < Period;
    }

    /// <summary>Five stars and "Not now"; the answer is 1 to 5, or 0 for not now.</summary>
    private GameObject RatingOverlay(Action<int> answer)
    {
        const string name = "StoreRatingOverlay";
        var o = World.Instantiate(new Template(name, () =>
        {
            var root = new GameObject(name);
            root.Add(new Canvas { SortOrder = OverlayOrder });
            var veil = root.Child("Veil").Image(0, 0, World.CanvasWidth, World.CanvasHeight, new Rgba(0, 0, 0, 170));
            var card = veil.Child("Card").Image(60, 400, 600, 480, Rgba.White, corners: 28);
            card.Child("Title").Text(0, 36, 600, 70, "Enjoying this game?", 44, Rgba.Hex(0x222222));
            card.Child("Text").Text(40, 110, 520, 60, "Tap a star to rate it on the store.", 30, Rgba.Hex(0x555555));
            const float size = 96, gap = 18;
            var x0 = (600 - (5 * size + 4 * gap)) / 2;
            for (var i = 1; i <= 5; i++)
            {
                var stars = i;
                card.Child($"Star{i}").Image(x0 + (i - 1) * (size + gap), 200, size, size, Rgba.White, Star)
                    .Button(() => answer(stars));
            }
            var notNow = card.Child("NotNowButton").Image(150, 340, 300, 100, Rgba.Hex(0xe8e8e8), corners: 20);
            notNow.Child("Label").Text(0, 0, 300, 100, "Not now", 38, Rgba.Hex(0x1a73e8));
            notNow.Button(() => answer(0));
            return root;
        }));
        World.KeepAcrossLoads(o);
        return o;
    }

    private static Picture? star;

    private static Picture Star => star ??= MakeStar();

    private static Picture MakeStar()
    {
        var p = new Picture("store-star", 96, 96, Rgba.White);
        const float cx = 48, cy = 52, outer = 44, inner = 18;
        var gold = Rgba.Hex(0xf2b01e);
        for (var k = 0; k < 10; k++)
        {
            var a0 = -MathF.PI / 2 + k * MathF.PI / 5;
            var a1 = a0 + MathF.PI / 5;
            var (r0, r1) = k % 2 == 0 ? (outer, inner) : (inner, outer);
            p.Triangle(cx, cy, cx + MathF.Cos(a0) * r0, cy + MathF.Sin(a0) * r0, cx + MathF.Cos(a1) * r1, cy + MathF.Sin(a1) * r1, gold);
        }
        return p;
    }
}
