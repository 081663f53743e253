/*
 * Drives two banners and a native panel in a headless host, over a scripted network that records
 * requests and reports nothing by itself. Build registers one scene and loads it, which already
 * records the two banner fetches and the native one. Tests then report an arrival or a failure by
 * hand, run frames and check the panel, the log or the request lists. The order matters: a report
 * only takes visible effect on the panel in a later frame.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Ui;
using Quessa.Game.Assets;

namespace Quessa.Game.Tests.ads;

/// <summary>The two banners and the native panel, over a scripted network.</summary>
public class BannerNativeTests
{
    private static (HeadlessHost Host, ScriptedAds Ads, AdmobNative Native) Build()
    {
        var ads = new ScriptedAds();
        // Filled by the scene builder, which runs inside host.Load, so it is null until then. The
        // returned tuple keeps the component from the first load even if a test loads the scene
        // again.
        AdmobNative? native = null;
        var scenes = new SceneRegistry();
        scenes.Register("B", s =>
        {
            s.Root("Top").Add(new AdMobTopBanner());
            s.Root("Bottom").Add(new GoogleAds());
            var panel = s.Root("Panel");
            native = s.Root("Native").Add(new AdmobNative
            {
                adNativePanel = panel,
                adIcon = panel.Child("Icon").Add(new RawImage()),
                adChoices = panel.Child("Choices").Add(new RawImage()),
                adHeadline = panel.Child("Headline").Add(new Text()),
                adCallToAction = panel.Child("CallToAction").Add(new Text()),
                adAdvertiser = panel.Child("Advertiser").Add(new Text()),
            });
        });
        var host = new HeadlessHost(scenes, ads: ads);
        host.Load("B");
        return (host, ads, native!);
    }

    [Fact]
    public void Each_banner_asks_for_its_unit_at_its_edge_in_the_start_step_that_asks_the_network_to_start()
    {
        var (_, ads, _) = Build();
        // Nothing here calls FinishStart, so the fetches checked below were made without waiting
        // for the network's start callback.
        Assert.False(ads.Started);
        Assert.Equal(2, ads.StartCallbacks.Count);
        var units = ShippedSettings.Current.AdUnits;
        // The comparison is ordered: the top banner, added to the scene first, must also fetch
        // first.
        Assert.Equal(new[] { (units.TopBanner, AdEdge.Top), (units.BottomBanner, AdEdge.Bottom) },
            ads.Fetches.Select(a => (a.UnitId, a.Edge)));
        Assert.All(ads.Fetches, a => Assert.Equal((AdFormat.Banner, new AdSize(320, 50)), (a.Format, a.Size)));
        Assert.Equal(units.Native, Assert.Single(ads.NativeFetches).UnitId);
    }

    [Fact]
    public void The_native_panel_stays_hidden_until_the_frame_after_the_ad_arrives_and_is_filled_once_before_it_shows()
    {
        var (host, ads, native) = Build();
        var panel = host.Find("Panel");
        Assert.False(panel.ActiveSelf);
        var icon = new Picture("icon", 8, 8, Rgba.White);
        var ad = new NativeAdvert(icon, null, "Ferrow", "Install", "Quessa Games");
        ads.NativeFetches[0].ReportArrived(ad);
        Assert.Equal("Native ad loaded.", ((MemoryLog)host.Log).Lines[^1]);
        Assert.True(native.nativeAdLoaded);
        // The arrival only raises the flag; the panel is still hidden because no frame has run
        // since.
        Assert.False(panel.ActiveSelf);

        host.Frames(1);
        Assert.True(panel.ActiveSelf);
        // The frame that fills the panel also lowers the flag, so later frames have nothing to
        // apply.
        Assert.False(native.nativeAdLoaded);
        Assert.Same(icon, native.adIcon!.Texture);
        Assert.Null(native.adChoices!.Texture);
        Assert.Equal(("Ferrow", "Install", "Quessa Games"), (native.adHeadline!.Content, native.adCallToAction!.Content, native.adAdvertiser!.Content));
        // Maps each native part to the object that displays it. The choices part is registered
        // too, although this advert was given no picture for it.
        Assert.Equal(new[] { "Icon", "Choices", "Headline", "CallToAction", "Advertiser" },
            new[] { NativePart.Icon, NativePart.AdChoices, NativePart.Headline, NativePart.CallToAction, NativePart.Advertiser }.Select(p => ad.ShownBy[p].Name));

        // Later frames leave the panel alone.
        native.adHeadline.Content = "changed";
        // A second fill would put "Ferrow" back over "changed", so the altered headline exposes
        // one.
        host.Frames(2);
        Assert.Equal("changed", native.adHeadline.Content);
    }

    [Theory]
    [InlineData("No fill", "Native ad failed to load: No fill")]
    [InlineData(null, "Native ad failed to load: ")]
    public void A_failed_native_load_is_logged_and_the_panel_stays_hidden(string? error, string line)
    {
        var (host, ads, _) = Build();
        // The null row reports no failure object at all; the log line must then end right after
        // the colon and space.
        ads.NativeFetches[0].ReportFetchFailed(error == null ? null : new AdFailure(error));
        host.Frames(2);
        Assert.Equal(line, ((MemoryLog)host.Log).Lines[^1]);
        Assert.False(host.Find("Panel").ActiveSelf);
        // Still one request after two more frames: a failed load is not retried.
        Assert.Single(ads.NativeFetches);
    }

    [Fact]
    public void Loading_the_scene_again_makes_new_banners_and_a_new_native_request()
    {
        var (host, ads, _) = Build();
        host.Load("B");
        // Two fetches from the load in Build plus two from this one, counted on the same network;
        // the Distinct check below rules out an old advert being fetched again.
        Assert.Equal(4, ads.Fetches.Count);
        Assert.Equal(2, ads.NativeFetches.Count);
        Assert.Equal(4, ads.Fetches.Distinct().Count());
    }
}
