/*
 * Fetches one native advertisement on start and shows it in a panel built from the scene's own
 * image and text objects. The loaded handler and OnFrame communicate through nativeAd and the
 * nativeAdLoaded flag. The panel stays hidden until everything in it is filled and bound, and a
 * failed fetch is only logged, so it then remains hidden.
 */
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Ui;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>
/// A native advertisement laid out in a panel of the scene. The loaded event only keeps the
/// advertisement; the next frame step fills the panel whole and then shows it.
/// </summary>
public sealed class AdmobNative : Component
{
    /// <summary>
    /// Set by the loaded handler and cleared by the next OnFrame, so each arrival fills the panel
    /// once.
    /// </summary>
    public bool nativeAdLoaded;
    public NativeAdvert? nativeAd;
    public string adUnitId = "";
    public GameObject? adNativePanel;
    public RawImage? adIcon;
    public RawImage? adChoices;
    public Text? adHeadline;
    public Text? adCallToAction;
    public Text? adAdvertiser;

    public override void OnCreate() => adNativePanel!.SetActive(false);

    public override void OnStart()
    {
        adUnitId = ShippedSettings.For(World.Log).AdUnits.Native;
        RequestNativeAd();
    }

    public void RequestNativeAd()
    {
        var adLoader = World.Platform.Ads.CreateNativeFetcher(adUnitId);
        adLoader.Arrived += HandleNativeAdLoaded;
        adLoader.FetchFailed += HandleNativeAdFailedToLoad;
        adLoader.Fetch(FetchRequest.Plain());
    }

    public void HandleNativeAdLoaded(object? sender, NativeAdvertEventArgs args)
    {
        World.Log.Info("Native ad loaded.");
        // Stored before the flag is raised, because OnFrame takes a raised flag to mean that
        // nativeAd is not null.
        nativeAd = args.Advert;
        nativeAdLoaded = true;
    }

    public void HandleNativeAdFailedToLoad(object? sender, AdFailureEventArgs args) =>
        World.Log.Info("Native ad failed to load: " + args.Failure);

    public override void OnFrame()
    {
        if (!nativeAdLoaded) return;
        nativeAdLoaded = false;
        var ad = nativeAd!;
        var iconTexture = ad.IconTexture;
        var choicesTexture = ad.AdChoicesTexture;
        var headline = ad.Headline;
        var callToAction = ad.CallToAction;
        var advertiser = ad.Advertiser;
        adIcon!.Texture = iconTexture;
        adChoices!.Texture = choicesTexture;
        adHeadline!.Content = headline;
        adAdvertiser!.Content = advertiser;
        adCallToAction!.Content = callToAction;
        // Each binding tells the advertisement which scene object displays which of its assets. A
        // new element in the panel needs both its content set above and a binding here.
        ad.BindIcon(adIcon.GameObject);
        ad.BindAdChoices(adChoices.GameObject);
        ad.BindHeadline(adHeadline.GameObject);
        ad.BindCallToAction(adCallToAction.GameObject);
        ad.BindAdvertiser(adAdvertiser.GameObject);
        // Comes last, so the player never sees a half-filled panel.
        adNativePanel!.SetActive(true);
    }
}
