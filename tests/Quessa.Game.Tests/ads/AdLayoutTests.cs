/*
 * Loads the Main scene with the house advertising network, waits for its answers, then compares
 * screen rectangles: both banners against the scene's buttons, and the native panel against the
 * menu card and the banners. Overlap decides each comparison.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Services;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests.ads;

/// <summary>Where the advertisements of the Main scene sit: in the room kept for them, over no control.</summary>
public class AdLayoutTests
{
    /// <summary>
    /// Rectangles are X, Y, width, height. The comparisons are strict, so touching edges do not
    /// count: (0,0,10,10) and (10,0,5,5) give 10 &lt; 10, false.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) =>
        a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;

    [Fact]
    public void No_banner_covers_any_button_of_the_scene_and_the_native_panel_stays_clear_of_the_menu_and_the_banners()
    {
        var ads = new HouseAds();
        var host = new HeadlessHost(GameScenes.Create(), ads: ads);
        host.Load("Main");
        // Waiting past the slowest format's fetch time lets all of them fill.
        host.Wait(ads.FetchSeconds.Values.Max() + 0.1);

        var banners = new[] { AdEdge.Top, AdEdge.Bottom }
            .Select(e => host.Find(HouseAdScreens.RootName(AdFormat.Banner, e)))
            .Select(b => (b.Name, Rect: b.Find("Banner")!.GetComponent<Image>()!.ScreenRect))
            .ToList();
        // A banner that never filled would make the checks below prove nothing.
        Assert.All(banners, b => Assert.True(host.Find(b.Name).ActiveInHierarchy, $"{b.Name} is not showing"));

        var buttons = host.World.AllObjects()
            .Where(o => !o.Path.StartsWith("HouseAd", StringComparison.Ordinal) && o.GetComponent<Button>() != null)
            .Select(o => (o.Path, Rect: o.GetComponent<UiElement>()!.ScreenRect))
            .ToList();
        // Known buttons guard against a filter that finds too few and passes idly.
        Assert.Contains(buttons, b => b.Path == "MenuCanvas/MenuButton");
        Assert.Contains(buttons, b => b.Path == "RoomHud/BackButton");
        Assert.Contains(buttons, b => b.Path == "ItemBoxCanvas/ItemBox/Slot3");
        foreach (var banner in banners)
        {
            foreach (var b in buttons) Assert.False(Overlap(banner.Rect, b.Rect), $"{banner.Name} covers {b.Path}");
        }

        var native = host.Find("MenuCanvas/MenuBGPanel/MenuPanel/NativeAdPanel").GetComponent<Image>()!.ScreenRect;
        var card = host.Find("MenuCanvas/MenuBGPanel/MenuPanel").GetComponent<Image>()!.ScreenRect;
        // The panel is the card's child in the tree, yet must be placed outside its rectangle.
        Assert.False(Overlap(native, card), "the native panel lies on the menu card");
        Assert.All(banners, b => Assert.False(Overlap(b.Rect, native), $"{b.Name} covers the native panel"));
    }
}
