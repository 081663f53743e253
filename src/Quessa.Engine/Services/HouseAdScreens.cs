/*
 * Builds the canvases that show house advertisements and keeps a rewarded one's countdown line
 * current. HouseAds asks for a hidden banner when the advert is created and fills it once a fetch
 * succeeds, whereas a full-screen advert is built complete when presented. The countdown only
 * displays: HouseAds times the reward with its own timer and flips the line through Earned.
 */
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Services;

/// <summary>How the house network's advertisements look: canvases it adds to the world.</summary>
public static class HouseAdScreens
{
    /// <summary>Banners over the game's own canvases; full-screen advertisements over everything, the fader included.</summary>
    public const int BannerOrder = 150, FullScreenOrder = 300;

    private static readonly Rgba Ink = Rgba.Hex(0x222222);

    /// <summary>
    /// Edge matters for banners only; other formats append their enum name, so Rewarded gives
    /// "HouseAdRewarded".
    /// </summary>
    public static string RootName(AdFormat format, AdEdge edge = AdEdge.Top) => format switch
    {
        AdFormat.Banner => edge == AdEdge.Top ? "HouseAdBannerTop" : "HouseAdBannerBottom",
        _ => "HouseAd" + format,
    };

    /// <summary>A banner's view at its edge, hidden until it has something to show. It belongs to the current scene.</summary>
    internal static GameObject Banner(World world, Advert advert)
    {
        return world.Instantiate(new Template(RootName(AdFormat.Banner, advert.Edge), () =>
        {
            var root = new GameObject(RootName(AdFormat.Banner, advert.Edge)).Hidden();
            root.Add(new Canvas { SortOrder = BannerOrder });
            var (w, h) = (advert.Size.Width, advert.Size.Height);
            // Y runs downwards, so a 50-high bottom banner starts 50 above the canvas's lower
            // edge.
            var y = advert.Edge == AdEdge.Top ? 0 : World.CanvasHeight - h;
            root.Child("Banner").Image((World.CanvasWidth - w) / 2, y, w, h, Rgba.White);
            return root;
        }));
    }

    /// <summary>
    /// Needs a view made by Banner: the child is found by its name, "Banner", and must carry an
    /// Image, or this throws. A later fetch simply replaces the sprite.
    /// </summary>
    internal static void Fill(GameObject banner, HouseProduct product)
    {
        banner.Find("Banner")!.GetComponent<Image>()!.Sprite = product.Banner;
        banner.SetActive(true);
    }

    /// <summary>A full-screen advertisement with its close control; it stays across scene loads until closed.</summary>
    internal static GameObject FullScreen(World world, Advert advert, HouseProduct product, Action close, double? rewardAt)
    {
        var name = RootName(advert.Format);
        var screen = world.Instantiate(new Template(name, () =>
        {
            var root = new GameObject(name);
            root.Add(new Canvas { SortOrder = FullScreenOrder });
            var back = root.Child("Backdrop").Image(0, 0, World.CanvasWidth, World.CanvasHeight, product.Background);
            var badge = back.Child("Badge").Image(24, 28, 76, 48, new Rgba(255, 255, 255, 220), corners: 10);
            badge.Child("Label").Text(0, 0, 76, 48, "Ad", 28, Ink);
            back.Child("Picture").Image(60, 150, 600, 600, Rgba.White, product.Art);
            back.Child("Headline").Text(40, 780, 640, 120, product.Headline, 44, Rgba.White);
            back.Child("Advertiser").Text(40, 900, 640, 50, product.Advertiser, 30, product.Accent);
            var cta = back.Child("CallToAction").Image(160, 975, 400, 100, product.Accent, corners: 24);
            cta.Child("Label").Text(0, 0, 400, 100, product.CallToAction, 40, product.Background);
            if (advert.Format == AdFormat.AppOpen)
            {
                back.Child("Welcome").Text(120, 36, 480, 80, "Welcome back", 44, Rgba.White);
                CloseButton(back, 160, 1120, 400, "Back to the game", 36, new Rgba(255, 255, 255, 230), Ink, close);
            }
            else CloseButton(back, 600, 20, 100, "X", 48, new Rgba(0, 0, 0, 150), Rgba.White, close);
            // A moment on the world clock, not a duration: presented at 12 with 5 seconds to wait,
            // it is 17. Null leaves the countdown out.
            if (rewardAt is { } at)
            {
                var label = back.Child("Countdown").Text(60, 1120, 600, 70, "", 34, Rgba.White);
                label.Add(new RewardCountdown { EarnsAt = at });
            }
            return root;
        }));
        // HouseAds holds this screen as the one showing until Close or Discard. Were a scene load
        // to drop it, later presentations would still be refused as if it were up.
        world.KeepAcrossLoads(screen);
        return screen;
    }

    private static void CloseButton(GameObject parent, float x, float y, float w, string text, float size, Rgba color, Rgba ink, Action close)
    {
        // Half the shorter side: widths 100 and 400 both give 50.
        var b = parent.Child("CloseButton").Image(x, y, w, 100, color, corners: MathF.Min(w, 100) / 2);
        b.Child("Label").Text(0, 0, w, 100, text, size, ink);
        b.Button(close);
    }

    /// <summary>
    /// Does nothing on a screen built without a countdown.
    /// </summary>
    internal static void Earned(GameObject screen)
    {
        var countdown = screen.GetComponentInChildren<RewardCountdown>();
        if (countdown != null) countdown.Earned = true;
    }
}

/// <summary>The line under a rewarded advertisement: how long until it earns, then that it has.</summary>
internal sealed class RewardCountdown : Component
{
    public double EarnsAt { get; init; }
    public bool Earned { get; set; }

    /// <summary>
    /// The label is created empty, so it is filled at once.
    /// </summary>
    public override void OnStart() => OnFrame();

    // What the line says now: its text is made again only when that changes, not every frame.
    private (int Left, bool Earned)? said;

    public override void OnFrame()
    {
        var text = GetComponent<Text>();
        if (text == null) return;
        // Rounds up, so 4.2 seconds left reads 5. The tiny subtraction keeps clock rounding from
        // adding a second: 3.0000001 reads 3, not 4. Past the moment it stays at 0.
        var left = Math.Max(0, (int)Math.Ceiling(EarnsAt - World.Time - 1e-6));
        if (said == (left, Earned)) return;
        said = (left, Earned);
        // Earned wins over the time left; at 0 but not yet earned, the line says "in a moment"
        // until the timer fires.
        text.Content = Earned ? "Reward earned: you can close the ad"
            : left > 0 ? $"Reward in {left} s"
            : "Reward in a moment";
    }
}
