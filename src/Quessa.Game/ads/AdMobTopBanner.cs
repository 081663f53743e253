using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>A standard banner at the top of the screen; once loaded it shows itself, and nothing hides it.</summary>
public sealed class AdMobTopBanner : Component
{
    public Advert? bannerView;

    public override void OnStart()
    {
        World.Platform.Ads.Start(_ => { });
        RequestBanner();
    }

    public void RequestBanner()
    {
        bannerView = World.Platform.Ads.CreateBanner(ShippedSettings.For(World.Log).AdUnits.TopBanner, AdSize.Standard, AdEdge.Top);
        bannerView.Fetch(FetchRequest.Plain());
    }
}
