using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Game.Assets;

namespace Quessa.Game;

/// <summary>
/// A hint paid for with a rewarded advertisement, or given free when none is ready. Nothing of
/// a reward is kept: each one shows whatever hint is first uncleared at that moment.
/// </summary>
public sealed class AdMobReward : Component
{
    public string adUnitId = "";
    public Advert? rewardedAd;
    public GameObject? menuCanvas;
    public GameObject? itemBoxCanvas;
    public GameObject? CameraMoveCanvas;

    /// <summary>The hint message panel object.</summary>
    public GameObject? HintMessage;

    public Hint? hint;
    public GameObject? MenuPanel;
    public GameObject? HintPanel;

    public override void OnStart()
    {
        World.Platform.Ads.Start(_ => { });
        RequestReward();
    }

    public void RequestReward()
    {
        adUnitId = ShippedSettings.For(World.Log).AdUnits.Rewarded;
        rewardedAd = World.Platform.Ads.Create(AdFormat.Rewarded, adUnitId);
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Fetch(FetchRequest.Plain());
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.PresentFailed += HandleRewardedAdFailedToShow;
    }

    public void ShowReward()
    {
        if (rewardedAd!.IsReady)
        {
            menuCanvas!.SetActive(false);
            itemBoxCanvas!.SetActive(false);
            CameraMoveCanvas!.SetActive(false);
            HintPanel!.SetActive(false);
            rewardedAd.Present();
            return;
        }
        HintPanel!.SetActive(false);
        HintMessage!.SetActive(true);
        hint!.Hintshow();
    }

    public void HandleUserEarnedReward(object? sender, RewardEventArgs args)
    {
        World.Log.Info("報酬獲得！");
        itemBoxCanvas!.SetActive(true);
        CameraMoveCanvas!.SetActive(true);
        menuCanvas!.SetActive(true);
        MenuPanel!.SetActive(true);
        HintMessage!.SetActive(true);
        hint!.Hintshow();
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        RequestReward();
        itemBoxCanvas!.SetActive(true);
        CameraMoveCanvas!.SetActive(true);
        menuCanvas!.SetActive(true);
        MenuPanel!.SetActive(true);
    }

    /// <summary>An advertisement that never came on screen: put back what the show hid, or the player is left with an empty screen.</summary>
    public void HandleRewardedAdFailedToShow(object? sender, AdFailureEventArgs args)
    {
        World.Log.Info("Rewarded ad failed to show: " + args.Failure);
        itemBoxCanvas!.SetActive(true);
        CameraMoveCanvas!.SetActive(true);
        menuCanvas!.SetActive(true);
        HintPanel!.SetActive(true);
    }
}
