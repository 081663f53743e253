/*
 * Follows the review routine from request to launch, first over a scripted store whose operations
 * end when the test finishes them, then over HouseStore with its own delay, period and overlay.
 * Loading a scene with a StoreReviewManager starts a run at once. The count of live routines shows
 * whether a run is still waiting or has ended. Because managers outlive scene loads, other tests
 * check how Instance finds, makes and replaces one.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;

namespace Quessa.Game.Tests.ads;

/// <summary>The review routine over a scripted store, and the house store's rating overlay.</summary>
public class StoreReviewTests
{
    /// <summary>
    /// Without the manager the scene still has one plain object, which lets the Instance tests
    /// start with no manager at all.
    /// </summary>
    private static SceneRegistry Scenes(bool withManager)
    {
        var scenes = new SceneRegistry();
        scenes.Register("S", s =>
        {
            s.Root("Other");
            if (withManager) s.Root("Review").Add(new StoreReviewManager());
        });
        return scenes;
    }

    private static (HeadlessHost Host, ScriptedStore Store) Build(bool withManager = true)
    {
        var store = new ScriptedStore();
        var host = new HeadlessHost(Scenes(withManager), store: store);
        host.Load("S");
        return (host, store);
    }

    [Fact]
    public void A_run_requests_then_launches_and_ends_when_the_launch_is_done()
    {
        var (host, store) = Build();
        var request = Assert.Single(store.Requests);
        host.Frames(3);
        // The run waits as long as the request is open; frames alone do not move it on to the
        // launch.
        Assert.Empty(store.Launches);
        request.Finish(new ReviewTicket(store));
        host.Frames(1);
        var launch = Assert.Single(store.Launches);
        // The routine is still alive because it now waits for the launch operation to finish.
        Assert.Equal(1, host.World.Routines.Count);
        // Finished with an error on purpose: the run ends when the launch is done, whatever its
        // result.
        launch.Finish(StoreErrorCode.InternalError);
        host.Frames(1);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void A_request_error_ends_the_run_with_no_launch_and_no_log_line()
    {
        var (host, store) = Build();
        var lines = ((MemoryLog)host.Log).Lines.Count;
        store.Requests[0].Finish(StoreErrorCode.StoreUnavailable);
        host.Frames(3);
        Assert.Empty(store.Launches);
        Assert.Equal(0, host.World.Routines.Count);
        // The failed request leaves the log as it was, so a store that is unavailable passes
        // silently.
        Assert.Equal(lines, ((MemoryLog)host.Log).Lines.Count);
    }

    [Fact]
    public void The_scene_loaded_twice_leaves_two_managers_each_requesting_once_and_RequestReview_adds_an_independent_run()
    {
        var (host, store) = Build();
        host.Load("S");
        // The manager from the first load is still there after the second, so loading the scene
        // again adds one and replaces none.
        Assert.Equal(2, host.World.FindAll<StoreReviewManager>().Count());
        Assert.Equal(2, store.Requests.Count);

        host.World.FindFirst<StoreReviewManager>()!.RequestReview();
        Assert.Equal(3, store.Requests.Count);
        // Two requests came from the loads and one from the call; finishing all three gives three
        // launches, so no run cancels or absorbs another.
        foreach (var r in store.Requests) r.Finish(new ReviewTicket(store));
        host.Frames(1);
        Assert.Equal(3, store.Launches.Count);
    }

    [Fact]
    public void Instance_with_no_manager_makes_one_that_survives_loads_and_requests_and_a_second_call_returns_it()
    {
        var (host, store) = Build(withManager: false);
        var made = StoreReviewManager.Instance!;
        Assert.Equal("StoreReviewManager", made.GameObject.Name);
        // A manager made by Instance sends its request once a frame has run.
        host.Frames(1);
        Assert.Single(store.Requests);
        Assert.Same(made, StoreReviewManager.Instance);

        host.Load("S");
        Assert.True(GameObject.Alive(made.GameObject));
        Assert.Same(made, StoreReviewManager.Instance);
        // The count is still one: surviving the load does not start the routine again.
        Assert.Single(store.Requests);
    }

    [Fact]
    public void Instance_finds_the_scene_manager_and_searches_again_once_that_one_is_gone()
    {
        var (host, _) = Build();
        var inScene = host.World.FindFirst<StoreReviewManager>()!;
        Assert.Same(inScene, StoreReviewManager.Instance);
        host.World.Destroy(inScene.GameObject);
        host.Frames(1);
        var next = StoreReviewManager.Instance!;
        // The scene held a single manager, now destroyed, so Instance must drop its old reference
        // and supply a new, living one.
        Assert.NotSame(inScene, next);
        Assert.True(GameObject.Alive(next.GameObject));
    }

    // ---- the house store ----

    private static (HeadlessHost Host, HouseStore Store, SetClock Clock) House()
    {
        // The clock moves only when a test sets it, so waiting in the host passes the store's
        // request delay without using up its period.
        var store = new HouseStore();
        var clock = new SetClock();
        var host = new HeadlessHost(Scenes(true), store: store, clock: clock);
        host.Load("S");
        return (host, store, clock);
    }

    [Fact]
    public void The_house_store_asks_at_most_once_a_period_and_the_run_ends_when_the_player_answers()
    {
        var (host, store, clock) = House();
        // The extra tenth of a second carries the wait past the request delay, so that the launch
        // has begun.
        host.Wait(store.RequestSeconds + 0.1);
        var overlay = store.Overlay ?? throw new Xunit.Sdk.XunitException("no rating overlay");
        // The run stays open while the overlay waits for an answer; tapping a star ends it.
        Assert.Equal(1, host.World.Routines.Count);
        host.Tap(overlay.Find("Veil/Card/Star4")!);
        Assert.Null(store.Overlay);
        Assert.Contains("store review: rated 4 of 5 stars", ((MemoryLog)host.Log).Lines);
        host.Frames(1);
        Assert.Equal(0, host.World.Routines.Count);

        // Within the period: the launch ends with no overlay.
        clock.UtcNow += store.Period - TimeSpan.FromMinutes(1);
        host.World.FindFirst<StoreReviewManager>()!.RequestReview();
        host.Wait(store.RequestSeconds + 0.1);
        Assert.Null(store.Overlay);
        // The second launch is counted even though nothing was shown: inside the period it
        // finishes at once and the run ends.
        Assert.Equal((2, 2, 0), (store.Requests, store.Launches, host.World.Routines.Count));

        // Now one minute past the period, counted from the first overlay: period less one minute,
        // plus two. Had the silent launch restarted the period, only two minutes would have passed
        // and no overlay would appear.
        clock.UtcNow += TimeSpan.FromMinutes(2);
        host.World.FindFirst<StoreReviewManager>()!.RequestReview();
        host.Wait(store.RequestSeconds + 0.1);
        host.Tap(store.Overlay!.Find("Veil/Card/NotNowButton")!);
        Assert.Contains("store review: not now", ((MemoryLog)host.Log).Lines);
    }

    [Fact]
    public void A_house_store_told_to_refuse_ends_every_run_at_the_request()
    {
        var store = new HouseStore { FailRequests = StoreErrorCode.StoreUnavailable };
        var host = new HeadlessHost(Scenes(true), store: store);
        host.Load("S");
        host.Wait(store.RequestSeconds + 0.1);
        // One request and no launch: the refusal ends the run before the overlay could be made.
        Assert.Equal((1, 0), (store.Requests, store.Launches));
        Assert.Null(store.Overlay);
        Assert.Equal(0, host.World.Routines.Count);
    }
}
