/*
 * Runs the HouseAds network inside a headless host, where delays pass only as the test advances
 * frames. Host registers two scenes and loads the first, Fetched brings an advert to the ready
 * state, and Record turns its events into a list of strings that keeps growing as frames run. A
 * typical test fetches, records, presents, then waits or taps and compares the whole list, so a
 * missing, extra or misplaced event fails it. Delays are read from the ads object, which lets them
 * change without breaking the waits.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Ui;

namespace Quessa.Engine.Tests;

/// <summary>The house network on the headless clock: its delays, its screens, and the failures tests can ask of it.</summary>
public class HouseAdsTests
{
    private static (HeadlessHost Host, HouseAds Ads) Host()
    {
        var scenes = new SceneRegistry();
        scenes.Register("A", s => s.Root("Thing"));
        // A second scene, so that loading it unloads the first and shows what outlives a scene.
        scenes.Register("B", s => s.Root("Other"));
        var ads = new HouseAds();
        var host = new HeadlessHost(scenes, ads: ads);
        host.Load("A");
        return (host, ads);
    }

    /// <summary>
    /// Hears only what happens after it is called: on an advert from Fetched, the list starts
    /// without "fetched".
    /// </summary>
    private static List<string> Record(Advert a)
    {
        var events = new List<string>();
        a.Fetched += (_, _) => events.Add("fetched");
        a.FetchFailed += (_, e) => events.Add("fetch failed: " + e.Failure);
        a.Opened += (_, _) => events.Add("opened");
        a.Impression += (_, _) => events.Add("impression");
        a.PresentFailed += (_, e) => events.Add("present failed: " + e.Failure);
        a.RewardEarned += (_, e) => events.Add($"reward {e.Kind} {e.Amount}");
        a.Closed += (_, _) => events.Add("closed");
        return events;
    }

    private static Advert Fetched(HeadlessHost host, HouseAds ads, AdFormat format)
    {
        var a = ads.Create(format, "unit");
        a.Fetch(FetchRequest.Plain());
        // The extra 0.05 s is three frames at 60 a second, enough to pass the delay despite
        // rounding to whole frames.
        host.Wait(ads.FetchSeconds[format] + 0.05);
        Assert.True(a.IsReady);
        return a;
    }

    [Fact]
    public void Start_answers_every_caller_after_its_delay_and_a_later_caller_on_the_next_frame()
    {
        var (host, ads) = Host();
        var answered = new List<string>();
        ads.Start(_ => answered.Add("first"));
        ads.Start(_ => answered.Add("second"));
        // Stops just short of the delay, and the next wait ends just past it, so the answer is
        // pinned to within a tenth of a second.
        host.Wait(ads.StartSeconds - 0.05);
        Assert.Empty(answered);
        host.Wait(0.1);
        Assert.Equal(new[] { "first", "second" }, answered);
        ads.Start(_ => answered.Add("late"));
        // Even with the network already started, the callback does not run inside Start; callers
        // can rely on it coming later.
        Assert.Equal(2, answered.Count);
        host.Frames(1);
        Assert.Equal("late", answered[^1]);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_fetch_takes_its_time_on_the_frame_clock_and_a_failing_one_says_why(AdFormat format)
    {
        var (host, ads) = Host();
        var a = ads.Create(format, "unit");
        var events = Record(a);
        a.Fetch(FetchRequest.Plain());
        host.Wait(ads.FetchSeconds[format] - 0.05);
        Assert.Empty(events);
        host.Wait(0.1);
        Assert.Equal(new[] { "fetched" }, events);

        ads.FailingFetches.Add(format);
        var failing = ads.Create(format, "unit");
        var failed = Record(failing);
        failing.Fetch(FetchRequest.Plain());
        var empty = ads.Create(format, " ");
        var noUnit = Record(empty);
        // Cleared before any time passes, yet the earlier fetch still fails, so its outcome is
        // settled when Fetch is called. It also leaves the blank unit as the only reason for the
        // next one to fail.
        ads.FailingFetches.Clear();
        empty.Fetch(FetchRequest.Plain());
        host.Wait(ads.FetchSeconds[format] + 0.05);
        Assert.Equal(new[] { "fetch failed: No fill: no advertisement to serve" }, failed);
        Assert.Equal(new[] { "fetch failed: Invalid ad unit: the identifier is empty" }, noUnit);
        Assert.False(failing.IsReady);
    }

    [Fact]
    public void An_interstitial_covers_the_canvas_over_everything_until_its_close_button_and_survives_a_scene_load()
    {
        var (host, ads) = Host();
        var a = Fetched(host, ads, AdFormat.Interstitial);
        var events = Record(a);
        a.Present();
        // Presenting uses the advert up at once, before any frame has run; another showing needs
        // another fetch.
        Assert.False(a.IsReady);
        var screen = host.Find("HouseAdInterstitial");
        Assert.Equal(HouseAdScreens.FullScreenOrder, screen.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(new System.Numerics.Vector4(0, 0, 720, 1280), screen.Find("Backdrop")!.GetComponent<Image>()!.ScreenRect);
        // The events come through the frame clock, so one frame has to run before they are in the
        // list.
        host.Frames(1);
        Assert.Equal(new[] { "opened", "impression" }, events);

        host.Load("B");
        // The screen was found before the scene changed; tapping its button now proves it is still
        // alive and working in the new scene.
        host.Tap(screen.Find("Backdrop/CloseButton")!);
        Assert.Equal(new[] { "opened", "impression", "closed" }, events);
        Assert.Null(host.World.Find("HouseAdInterstitial"));
        Assert.Null(ads.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_earns_after_its_seconds_on_screen_and_closing_it_earlier_earns_nothing(bool waits)
    {
        var (host, ads) = Host();
        var a = Fetched(host, ads, AdFormat.Rewarded);
        var events = Record(a);
        a.Present();
        // One case passes the reward time by 0.05 s, the other stops a full second before it.
        host.Wait(waits ? ads.RewardSeconds + 0.05 : ads.RewardSeconds - 1);
        host.Tap(host.Find("HouseAdRewarded/Backdrop/CloseButton"));
        // Waits a whole reward time after closing, so a reward still pending from the closed
        // advert would turn up in the list.
        host.Wait(ads.RewardSeconds);
        Assert.Equal(waits ? new[] { "opened", "impression", "reward hint 1", "closed" } : new[] { "opened", "impression", "closed" }, events);
    }

    [Fact]
    public void A_rewarded_ads_line_counts_the_seconds_down_then_says_it_has_earned()
    {
        var (host, ads) = Host();
        ads.RewardSeconds = 3;
        var a = Fetched(host, ads, AdFormat.Rewarded);
        a.Present();
        var seen = new List<string>();
        // 240 frames are four seconds at 60 a second, enough for the three-second count and the
        // line that follows it.
        for (var i = 0; i < 240; i++)
        {
            host.Frames(1);
            var line = host.Find("HouseAdRewarded/Backdrop/Countdown").GetComponent<Text>()!.Content;
            // Keeps a line only when it differs from the last, which reduces the frames to the
            // sequence of distinct texts.
            if (seen.Count == 0 || seen[^1] != line) seen.Add(line);
        }
        // The reward is handed over on the frame clock, after the frame that reaches its time.
        Assert.Equal(new[] { "Reward in 3 s", "Reward in 2 s", "Reward in 1 s", "Reward in a moment", "Reward earned: you can close the ad" }, seen);
    }

    [Fact]
    public void A_presentation_fails_when_told_to_when_the_ad_is_not_ready_or_while_another_is_up()
    {
        var (host, ads) = Host();
        ads.FailingPresents.Add(AdFormat.Interstitial);
        var told = Fetched(host, ads, AdFormat.Interstitial);
        var toldEvents = Record(told);
        told.Present();
        // The refusal was already decided in Present. Clearing the setting here keeps it from
        // being the cause when the second interstitial fails further down.
        ads.FailingPresents.Clear();

        var notReady = ads.Create(AdFormat.Interstitial, "unit");
        var notReadyEvents = Record(notReady);
        notReady.Present();

        var up = Fetched(host, ads, AdFormat.Rewarded);
        up.Present();
        // Fetching still works while another advert is on screen; only presenting is refused.
        var second = Fetched(host, ads, AdFormat.Interstitial);
        var secondEvents = Record(second);
        second.Present();
        host.Frames(1);
        Assert.Equal(new[] { "present failed: The ad could not be shown" }, toldEvents);
        Assert.Equal(new[] { "present failed: The ad is not ready to be shown" }, notReadyEvents);
        Assert.Equal(new[] { "present failed: Another ad is already on screen" }, secondEvents);
        // The refused advert must not displace the one being shown.
        Assert.Same(up, ads.Showing!.Value.Advert);
    }

    [Fact]
    public void What_an_unloaded_scene_asked_for_is_dropped_but_an_app_open_fetch_belongs_to_the_process()
    {
        var (host, ads) = Host();
        var a = ads.Create(AdFormat.Interstitial, "unit");
        var events = Record(a);
        a.Fetch(FetchRequest.Plain());
        Advert? appOpen = null;
        ads.FetchAppOpen("unit", AdOrientation.Portrait, FetchRequest.Plain(), (ad, _) => appOpen = ad);
        // Loaded before any frame runs, so both fetches are still pending when their scene goes.
        host.Load("B");
        host.Wait(2);
        Assert.Empty(events);
        Assert.True(appOpen!.IsReady);
    }

    /// <summary>
    /// The banner is 320 by 50 on a 720 by 1280 canvas: centred, it starts at (720 - 320) / 2 =
    /// 200, and at the bottom edge at 1280 - 50 = 1230.
    /// </summary>
    [Theory]
    [InlineData(AdEdge.Top, 0f)]
    [InlineData(AdEdge.Bottom, 1230f)]
    public void A_banner_shows_itself_at_its_edge_once_fetched_and_goes_with_its_scene(AdEdge edge, float y)
    {
        var (host, ads) = Host();
        var banner = ads.CreateBanner("unit", AdSize.Standard, edge);
        banner.Fetch(FetchRequest.Plain());
        var view = host.Find(HouseAdScreens.RootName(AdFormat.Banner, edge));
        // The view already exists while the fetch is pending but stays hidden, so no empty strip
        // shows.
        Assert.False(view.ActiveSelf);
        host.Wait(ads.FetchSeconds[AdFormat.Banner] + 0.05);
        Assert.True(view.ActiveInHierarchy);
        var image = view.Find("Banner")!.GetComponent<Image>()!;
        Assert.Equal(new System.Numerics.Vector4(200, y, 320, 50), image.ScreenRect);
        Assert.NotNull(image.Sprite);

        host.Load("B");
        // Unlike a full-screen advert, a banner is destroyed with the scene that made it.
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void The_app_state_notice_reaches_every_subscriber_on_the_main_loop()
    {
        var (host, ads) = Host();
        var heard = new List<string>();
        ads.AppStateNotified += s => heard.Add("a " + s);
        ads.AppStateNotified += s => heard.Add("b " + s);
        ads.NotifyAppState(AppState.Background);
        ads.NotifyAppState(AppState.Foreground);
        // Notices are queued and not delivered inside the call. The next frame hands them out in
        // order, each to both subscribers before the following one.
        Assert.Empty(heard);
        host.Frames(1);
        Assert.Equal(new[] { "a Background", "b Background", "a Foreground", "b Foreground" }, heard);
    }

    [Fact]
    public void The_house_adverts_are_the_six_sibling_games_with_every_part_a_native_panel_needs()
    {
        // Compared as a sequence, so the order of the products counts as well as their names.
        Assert.Equal(new[] { "Ferrow", "Gallin", "Pimsett", "Cordane", "Tolvanna", "Wexholt" }, HouseAdverts.Products.Select(p => p.Name));
        Assert.All(HouseAdverts.Products, p =>
        {
            Assert.Equal((600, 600), (p.Art.Width, p.Art.Height));
            Assert.Equal((128, 128), (p.Icon.Width, p.Icon.Height));
            Assert.Equal((640, 100), (p.Banner.Width, p.Banner.Height));
            Assert.NotEmpty(p.Art.Steps);
            Assert.False(string.IsNullOrWhiteSpace(p.Headline + p.CallToAction + p.Advertiser));
        });
    }
}
