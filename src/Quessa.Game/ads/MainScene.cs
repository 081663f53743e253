using Quessa.Engine.Objects;
using Quessa.Engine.Services;

namespace Quessa.Game;

/// <summary>Starts the advertising network, then has the app-open advertisement loaded and shown on each return to the game.</summary>
public sealed class MainScene : Component
{
    public override void OnStart() => World.Platform.Ads.Start(status => Initialised(World.Platform.Ads));

    private static void Initialised(IAdNetwork ads)
    {
        AppOpenAdManager.Instance.LoadAd();
        // One subscription serves the process: with one per start, a return would ask the
        // same advertisement onto the screen once per start.
        ads.AppStateNotified -= OnAppStateChanged;
        ads.AppStateNotified += OnAppStateChanged;
    }

    public static void OnAppStateChanged(AppState state)
    {
        if (state == AppState.Foreground) AppOpenAdManager.Instance.ShowAdIfAvailable();
    }
}
