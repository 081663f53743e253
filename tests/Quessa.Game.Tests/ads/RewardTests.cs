/*
 * Checks a rewarded hint through the two ways ShowReward can go: a free hint when no advert is
 * ready, or a presented advert that hides the canvases until it is closed or fails. Build makes a
 * scene of plain objects, loads it and returns a Rig that reads visibility by object name. Tests
 * report fetch, reward, close or failure by hand and compare what is shown. Reward and close are
 * separate events that may arrive in either order, and a close replaces the advert, so a test that
 * needs the old one must keep it first.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;

namespace Quessa.Game.Tests.ads;

/// <summary>The rewarded hint over a scripted network, with plain objects for the canvases and panels.</summary>
public class RewardTests
{
    /// <summary>
    /// The order counts: Build hands these out by index as the menu, item box and camera canvases.
    /// </summary>
    private static readonly string[] Canvases = { "Menu", "ItemBox", "CameraMove" };

    private sealed record Rig(HeadlessHost Host, ScriptedAds Ads, AdMobReward Reward, Hint Hint)
    {
        public bool Shown(string name) => Host.Find(name).ActiveSelf;
        /// <summary>
        /// Read afresh on each use, so after a close this is the replacement and not the advert
        /// that was shown.
        /// </summary>
        public Advert Ad => Reward.rewardedAd!;

        /// <summary>The names of the hint objects that show.</summary>
        public string[] HintsShown => Hint.hints.Where(h => h.ActiveSelf).Select(h => h.Name).ToArray();

        public IEnumerable<string> State(params string[] names) => names.Select(n => $"{n} {(Shown(n) ? "shown" : "hidden")}");
    }

    private static Rig Build()
    {
        var ads = new ScriptedAds();
        AdMobReward? reward = null;
        Hint? hint = null;
        var scenes = new SceneRegistry();
        scenes.Register("R", s =>
        {
            var canvases = Canvases.Select(s.Root).ToArray();
            hint = s.Root("Hint").Add(new Hint());
            // One hidden object for each index below HintFlag.Max, named by its index, so "Hint2"
            // in an assertion means hints[2].
            hint.hints = Enumerable.Range(0, (int)Hint.HintFlag.Max).Select(i => s.Root("Hint" + i).Hidden()).ToArray();
            reward = s.Root("Reward").Add(new AdMobReward
            {
                menuCanvas = canvases[0],
                itemBoxCanvas = canvases[1],
                CameraMoveCanvas = canvases[2],
                HintMessage = s.Root("HintMessage").Hidden(),
                hint = hint,
                MenuPanel = s.Root("MenuPanel"),
                HintPanel = s.Root("HintPanel"),
            });
        });
        var host = new HeadlessHost(scenes, ads: ads);
        host.Load("R");
        return new Rig(host, ads, reward!, hint!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_ad_ready_the_hint_is_free_and_the_canvases_are_left_alone(bool loadFailed)
    {
        var r = Build();
        if (loadFailed) r.Ad.ReportFetchFailed(new AdFailure("No fill"));
        // Hidden beforehand so that a free hint which wrongly showed all the canvases again would
        // be noticed.
        r.Host.Find("ItemBox").SetActive(false);
        // Taken after the possible failure report, so that only lines logged by ShowReward itself
        // would change the count.
        var lines = ((MemoryLog)r.Host.Log).Lines.Count;

        r.Reward.ShowReward();
        Assert.Equal(new[] { "HintPanel hidden", "HintMessage shown", "Menu shown", "ItemBox hidden", "CameraMove shown" },
            r.State("HintPanel", "HintMessage", "Menu", "ItemBox", "CameraMove"));
        // With no Clearhint entry set, the first hint is the one given.
        Assert.Equal(new[] { "Hint0" }, r.HintsShown);
        Assert.Equal(lines, ((MemoryLog)r.Host.Log).Lines.Count);
        Assert.Single(r.Ads.Created);
        Assert.Empty(r.Ads.Presented);
    }

    [Fact]
    public void A_ready_ad_hides_the_canvases_and_the_hint_panel_and_is_shown()
    {
        var r = Build();
        r.Ad.ReportFetched();
        r.Reward.ShowReward();
        Assert.Equal(new[] { "Menu hidden", "ItemBox hidden", "CameraMove hidden", "HintPanel hidden", "HintMessage hidden" },
            r.State("Menu", "ItemBox", "CameraMove", "HintPanel", "HintMessage"));
        Assert.Same(r.Ad, Assert.Single(r.Ads.Presented));
        // Presenting alone earns nothing; the hint appears only after the reward is reported.
        Assert.Empty(r.HintsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Earned_reward_and_close_in_either_order_end_in_the_same_state(bool earnedFirst)
    {
        var r = Build();
        // With entries 0 and 1 cleared, the next hint is index 2, hence "Hint2" below.
        r.Hint.Clearhint[0] = r.Hint.Clearhint[1] = true;
        var shown = r.Ad;
        shown.ReportFetched();
        // Hidden first, so that its being shown at the end proves the flow turned it on.
        r.Host.Find("MenuPanel").SetActive(false);
        r.Reward.ShowReward();
        if (earnedFirst)
        {
            shown.ReportReward("hint", 1);
            shown.ReportClosed();
        }
        else
        {
            shown.ReportClosed();
            // The close has already replaced r.Ad, so the late reward must be reported on the kept
            // advert and must still count.
            shown.ReportReward("hint", 1);
        }

        Assert.Equal(new[] { "Menu shown", "ItemBox shown", "CameraMove shown", "MenuPanel shown", "HintMessage shown", "HintPanel hidden" },
            r.State("Menu", "ItemBox", "CameraMove", "MenuPanel", "HintMessage", "HintPanel"));
        Assert.Equal(new[] { "Hint2" }, r.HintsShown);
        Assert.Contains("報酬獲得！", ((MemoryLog)r.Host.Log).Lines);
        Assert.NotSame(shown, r.Ad);
        Assert.Equal(new[] { shown, r.Ad }, r.Ads.Fetches);
    }

    [Fact]
    public void A_close_without_the_reward_gives_no_hint_and_the_replacement_is_not_ready_until_it_loads()
    {
        var r = Build();
        r.Ad.ReportFetched();
        r.Reward.ShowReward();
        r.Ad.ReportClosed();
        // HintPanel stays hidden after a close without a reward, unlike after a failed
        // presentation, where it comes back.
        Assert.Equal(new[] { "Menu shown", "ItemBox shown", "CameraMove shown", "MenuPanel shown", "HintMessage hidden", "HintPanel hidden" },
            r.State("Menu", "ItemBox", "CameraMove", "MenuPanel", "HintMessage", "HintPanel"));
        Assert.Empty(r.HintsShown);

        // Asked again before the replacement has loaded: the free hint.
        r.Reward.ShowReward();
        // Still the one presentation from before: the second request took the free path because
        // the replacement had not loaded.
        Assert.Single(r.Ads.Presented);
        Assert.Equal(new[] { "Hint0" }, r.HintsShown);
    }

    [Fact]
    public void Two_requests_with_no_progress_between_show_the_same_hint_free_or_paid()
    {
        var r = Build();
        r.Reward.ShowReward();
        // HintsShown builds a new array each time, so this is a snapshot that the paid request
        // cannot alter.
        var free = r.HintsShown;
        r.Ad.ReportFetched();
        r.Reward.ShowReward();
        r.Ad.ReportReward("hint", 1);
        // Showing a hint does not mark it cleared, so the paid request gives the same one and no
        // further hint appears beside it.
        Assert.Equal(free, r.HintsShown);
    }

    [Fact]
    public void A_show_that_fails_puts_back_the_canvases_and_the_hint_panel_it_hid()
    {
        var r = Build();
        r.Ad.ReportFetched();
        r.Reward.ShowReward();
        r.Ad.ReportPresentFailed(new AdFailure("could not be shown"));
        // HintPanel is shown again here, so the player is back where the request was made.
        Assert.Equal(new[] { "Menu shown", "ItemBox shown", "CameraMove shown", "HintPanel shown" },
            r.State("Menu", "ItemBox", "CameraMove", "HintPanel"));
        Assert.Contains("Rewarded ad failed to show: could not be shown", ((MemoryLog)r.Host.Log).Lines);
    }
}
