using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>A standard banner at the bottom of the screen; once loaded it shows itself, and nothing hides it.</summary>
public sealed class GoogleAds : Component
{
    public Advert? bannerView;

    public override void OnStart()
    {
        World.Platform.Ads.Start(_ => { });
        RequestBanner();
    }

    public void RequestBanner()
    {
        bannerView = World.Platform.Ads.CreateBanner(ShippedSettings.For(World.Log).AdUnits.BottomBanner, AdSize.Standard, AdEdge.Bottom);
        bannerView.Fetch(FetchRequest.Plain());
    }
}
