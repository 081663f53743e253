using System.Collections;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Timing;

namespace Quessa.Game;

/// <summary>
/// Asks the store's review flow to let the player rate the game, once when it starts and on
/// every <see cref="RequestReview"/>. It survives scene loads; whether the player is asked is the store's choice.
/// </summary>
public sealed class StoreReviewManager : Component
{
    private static StoreReviewManager? instance;

    /// <summary>The manager of the running world: the one last found or made, else one in the loaded objects, else a new one.</summary>
    public static StoreReviewManager? Instance
    {
        get
        {
            var world = World.Current;
            if (!Exists(instance, world))
            {
                instance = world?.FindFirst<StoreReviewManager>();
                if (!Exists(instance, world) && world != null) instance = world.CreateObjectWith<StoreReviewManager>("StoreReviewManager");
            }
            if (!Exists(instance, world))
            {
                world?.Log.Error("Not Found StoreReviewManager.");
                return null;
            }
            return instance;
        }
    }

    // One left by an earlier world in this process (an ended run) counts as gone.
    private static bool Exists(StoreReviewManager? m, World? world) =>
        m != null && GameObject.Alive(m.GameObject) && world != null && m.GameObject.World == world;

    public override void OnCreate() => World.KeepAcrossLoads(GameObject);

    public override void OnStart() => StartRoutine(RequestReviewAndroid());

    public void RequestReview() => StartRoutine(RequestReviewAndroid());

    /// <summary>One run: request the flow, and launch it unless the request failed. The launch's outcome is the store's.</summary>
    public IEnumerator RequestReviewAndroid()
    {
        var reviewManager = World.Platform.Store.CreateReviewer();
        var requestFlowOperation = reviewManager.RequestFlow();
        yield return new WaitUntil(() => requestFlowOperation.IsDone);
        if (requestFlowOperation.Error != StoreErrorCode.NoError) yield break;
        var reviewInfo = requestFlowOperation.Result!;
        var launchFlowOperation = reviewManager.LaunchFlow(reviewInfo);
        yield return new WaitUntil(() => launchFlowOperation.IsDone);
    }
}
