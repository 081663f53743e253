/*
 * Runs the same tests over three interstitial placements, hiding their differences behind a Rig of
 * delegates. Build picks the component by type name, wires its continuation to a counter or, for
 * IntRandom, to two menu panels, and loads the scene. Tests call Show, report advert events
 * through the scripted network and take the continuations that ran since the last check. The
 * expected cycle is load, show, close, replace, then continue; with no ready advert, Show
 * continues at once.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Game.Assets;

namespace Quessa.Game.Tests.ads;

/// <summary>The three interstitial placements, one code with three continuations, over a scripted network.</summary>
public class InterstitialTests
{
    /// <summary>
    /// Gives the tests one shape for all placements. The delegates are set by the scene builder
    /// during Host.Load, so they are null before it.
    /// </summary>
    private sealed class Rig
    {
        public ScriptedAds Ads { get; } = new();
        public HeadlessHost Host { get; set; } = null!;
        public Action Show { get; set; } = null!;
        /// <summary>
        /// A function and not a stored advert, because the component swaps its advert after a
        /// close; each call reads the current one.
        /// </summary>
        public Func<Advert> Ad { get; set; } = null!;
        public EventList OnOpeningAd { get; set; } = null!;
        public GameObject MenuBG { get; set; } = null!;
        public GameObject MenuPanel { get; set; } = null!;
        public bool IsMenu { get; set; }
        public int Continued { get; set; }

        /// <summary>What was true when the continuation ran (event-list continuations only).</summary>
        public List<string> AtContinuation { get; } = new();

        public List<string> Lines => ((MemoryLog)Host.Log).Lines;

        /// <summary>How many continuations ran since the last call; the menu's is read off its panels, which are hidden again.</summary>
        public int TakeContinuations()
        {
            if (!IsMenu)
            {
                var n = Continued;
                Continued = 0;
                return n;
            }
            // Counts one only when both objects are active, and at most one per call: two openings
            // in a row would read as one. Hiding them again rearms the check.
            var opened = MenuBG.ActiveSelf && MenuPanel.ActiveSelf ? 1 : 0;
            MenuBG.SetActive(false);
            MenuPanel.SetActive(false);
            return opened;
        }
    }

    /// <summary>
    /// These names select the case in Build. A name without its own case falls to the default
    /// branch and would be tested as IntRandom.
    /// </summary>
    public static TheoryData<string> Placements => new() { nameof(AdMobIntNewGame), nameof(AdMobIntTitle), nameof(IntRandom) };

    private static Rig Build(string placement)
    {
        var rig = new Rig();
        var scenes = new SceneRegistry();
        scenes.Register("Ad", s =>
        {
            // Both menu objects start hidden, so finding them active later proves that the
            // continuation opened them.
            rig.MenuBG = s.Root("MenuBG").Hidden();
            rig.MenuPanel = rig.MenuBG.Child("MenuPanel").Hidden();
            var o = s.Root("Placement");
            void Probe()
            {
                rig.Continued++;
                // Needs at least two created adverts. After the first close the list is first,
                // second, so index ^2 is the closed advert and ^1 its replacement.
                var old = rig.Ads.Created[^2];
                rig.AtContinuation.Add($"{rig.Lines[^1]} | old destroyed {old.IsDiscarded} | new fetching {rig.Ads.Fetches.Contains(rig.Ads.Created[^1])}");
            }
            switch (placement)
            {
                case nameof(AdMobIntNewGame):
                    var a = o.Add(new AdMobIntNewGame());
                    // Before any replacement exists only one advert has been created and the
                    // probe's ^2 would be out of range, so that continuation is merely counted.
                    a.newGame.Add(() => { if (rig.Ads.Created.Count > 1) Probe(); else rig.Continued++; });
                    (rig.Show, rig.Ad, rig.OnOpeningAd) = (a.ShowInterstitialAd, () => a.interstitialAd!, a.OnOpeningAd);
                    break;
                case nameof(AdMobIntTitle):
                    var t = o.Add(new AdMobIntTitle());
                    t.loadGame.Add(() => { if (rig.Ads.Created.Count > 1) Probe(); else rig.Continued++; });
                    (rig.Show, rig.Ad, rig.OnOpeningAd) = (t.ShowInterstitialAd, () => t.interstitialAd!, t.OnOpeningAd);
                    break;
                default:
                    // This placement has no event list to hook; its continuation is seen through
                    // the panels, and IsMenu tells TakeContinuations to look there.
                    var m = o.Add(new IntRandom { menuBGPanel = rig.MenuBG, menuPanel = rig.MenuPanel });
                    (rig.Show, rig.Ad, rig.OnOpeningAd, rig.IsMenu) = (m.ShowInterstitialAd, () => m.interstitialAd!, m.OnOpeningAd, true);
                    break;
            }
        });
        rig.Host = new HeadlessHost(scenes, ads: rig.Ads);
        rig.Host.Load("Ad");
        return rig;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_scene_start_asks_the_network_to_start_and_fetches_at_once_for_the_interstitial_unit(string placement)
    {
        var r = Build(placement);
        Assert.Single(r.Ads.StartCallbacks);
        // The network never reports that it has started, yet the fetch below is already recorded:
        // loading does not wait for the callback.
        Assert.False(r.Ads.Started);
        var ad = Assert.Single(r.Ads.Fetches);
        Assert.Equal((AdFormat.Interstitial, ShippedSettings.Current.AdUnits.Interstitial), (ad.Format, ad.UnitId));
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Shown_before_the_first_load_has_finished_it_continues_at_once_and_the_loading_ad_serves_a_later_call(string placement)
    {
        var r = Build(placement);
        var loading = r.Ad();
        r.Show();
        Assert.Equal(1, r.TakeContinuations());
        Assert.Empty(r.Ads.Presented);
        // Continuing without an advert must not throw away the one still loading; the same object
        // is presented after it loads.
        Assert.Same(loading, r.Ad());
        Assert.Single(r.Ads.Created);

        loading.ReportFetched();
        Assert.Equal("HandleAdLoaded event received", r.Lines[^1]);
        r.Show();
        Assert.Equal(0, r.TakeContinuations());
        Assert.Same(loading, Assert.Single(r.Ads.Presented));
        // The scripted Present only records the advert, so readiness is used up by the showing
        // itself and not by a network report.
        Assert.False(loading.IsReady);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void With_an_ad_loaded_the_continuation_waits_for_the_close_and_comes_after_the_log_line_the_destroy_and_the_new_request(string placement)
    {
        var r = Build(placement);
        var first = r.Ad();
        first.ReportFetched();
        var opened = 0;
        r.OnOpeningAd.Add(() => opened++);

        r.Show();
        // Frames pass with the advert showing, so a continuation that ran on a timer or on the
        // next frame would be caught by the zero below.
        r.Host.Frames(3);
        first.ReportOpened();
        Assert.Equal("HandleAdOpened event received", r.Lines[^1]);
        Assert.Equal((1, 0), (opened, r.TakeContinuations()));

        // Cleared here so that the empty check further down covers only sounds played from the
        // close onwards.
        r.Host.Audio.Played.Clear();
        first.ReportClosed();
        Assert.Equal(1, r.TakeContinuations());
        Assert.True(first.IsDiscarded);
        var second = r.Ad();
        Assert.NotSame(first, second);
        Assert.Equal(new[] { first, second }, r.Ads.Fetches);
        Assert.Equal(1, opened);
        Assert.Empty(r.Host.Audio.Played);
        // The text was built inside the continuation, so it proves the order: the close was
        // logged, the old advert destroyed and the new fetch made before the game went on. The
        // menu placement has no probe and is left out.
        if (!r.IsMenu) Assert.Equal(new[] { "HandleAdClosed event received | old destroyed True | new fetching True" }, r.AtContinuation);

        // The replacement is still loading: the next call continues at once and opens nothing.
        r.Show();
        // One continuation was taken, and the opening count stays at 1 from the first advert.
        Assert.Equal((1, 1), (r.TakeContinuations(), opened));
        second.ReportFetched();
        r.Show();
        Assert.Equal(0, r.TakeContinuations());
        Assert.Equal(new[] { first, second }, r.Ads.Presented);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void After_a_failed_load_the_log_line_carries_the_error_and_every_later_call_continues_at_once(string placement)
    {
        var r = Build(placement);
        r.Ad().ReportFetchFailed(new AdFailure("No fill: nothing to serve"));
        Assert.Equal("HandleFailedToReceiveAd event received with message: No fill: nothing to serve", r.Lines[^1]);
        for (var i = 0; i < 3; i++)
        {
            r.Show();
            Assert.Equal(1, r.TakeContinuations());
        }
        // Three shows after the failure create no new advert, so the placement goes on without ads
        // instead of fetching again.
        Assert.Single(r.Ads.Created);
        Assert.Empty(r.Ads.Presented);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_show_that_never_comes_on_screen_runs_no_continuation_and_the_next_call_continues_at_once(string placement)
    {
        var r = Build(placement);
        r.Ad().ReportFetched();
        r.Show();
        r.Ad().ReportPresentFailed(new AdFailure("could not be shown"));
        // A failed presentation does not release the waiting continuation; only the following Show
        // call does, at once.
        Assert.Equal(0, r.TakeContinuations());
        r.Show();
        Assert.Equal(1, r.TakeContinuations());
    }
}
