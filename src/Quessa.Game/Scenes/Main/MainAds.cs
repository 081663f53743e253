using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes.Main;

/// <summary>
/// The advertisements of the game: the interstitial on one menu press in six, the rewarded hint,
/// the top and bottom banners (over the strip beside the menu button and the foot of the item
/// tray) and the native panel under the menu.
/// </summary>
public static class MainAds
{
    public static void Build(MainContext ctx)
    {
        var ads = ctx.Scene.Root("Ads");

        var menuAd = ads.Child("IntRandom").Add(new IntRandom { menuBGPanel = ctx.MenuBGPanel, menuPanel = ctx.MenuPanel });
        ctx.Menu!.adInt.Add(menuAd.ShowInterstitialAd);

        var reward = ads.Child("AdMobReward").Add(new AdMobReward
        {
            menuCanvas = ctx.MenuCanvas,
            itemBoxCanvas = ctx.ItemBoxCanvas,
            // The canvas of the turn and back buttons.
            CameraMoveCanvas = ctx.CameraManager!.leftButton!.GetComponentInParents<Canvas>()!.GameObject,
            HintMessage = ctx.HintMessagePanel,
            hint = ctx.Hint,
            MenuPanel = ctx.MenuPanel,
            HintPanel = ctx.HintPanel,
        });
        ctx.HintRequestButton!.Button(reward.ShowReward);

        ads.Child("TopBanner").Add(new AdMobTopBanner());
        ads.Child("BottomBanner").Add(new GoogleAds());
        NativePanel(ctx, ads.Child("NativeAd"));
    }

    /// <summary>A card under the menu panel, in its frame, hidden until its advertisement has filled it.</summary>
    private static void NativePanel(MainContext ctx, GameObject holder)
    {
        var panel = ctx.MenuPanel!.Child("NativeAdPanel").Image(-50, 640, 600, 200, Rgba.White, corners: 24);
        var icon = panel.Child("Icon").Add(new RawImage { X = 20, Y = 36, W = 128, H = 128 });
        var choices = panel.Child("AdChoices").Add(new RawImage { X = 548, Y = 12, W = 40, H = 40 });
        var badge = panel.Child("Badge").Image(168, 18, 60, 38, Palette.Highlight, corners: 8);
        MenuKit.Label(badge, "Label", 0, 0, 60, 38, "Ad", 28);
        var advertiser = panel.Child("Advertiser").Text(240, 18, 300, 38, "", 28, Rgba.Hex(0x6b6b6b), TextAlign.Left);
        var headline = panel.Child("Headline").Text(168, 64, 410, 64, "", 44, Palette.Ink, TextAlign.Left);
        var cta = panel.Child("CallToAction").Image(168, 142, 220, 48, Palette.ButtonAlt, corners: 14);
        var ctaText = cta.Child("Label").Text(0, 0, 220, 48, "", 28, Palette.ButtonText);
        holder.Add(new AdmobNative
        {
            adNativePanel = panel,
            adIcon = icon,
            adChoices = choices,
            adHeadline = headline.GetComponent<Text>(),
            adCallToAction = ctaText.GetComponent<Text>(),
            adAdvertiser = advertiser.GetComponent<Text>(),
        });
    }
}
