using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Services;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests;

/// <summary>A steady frame makes no garbage: at 60 frames a second even a little adds up to collector pauses.</summary>
public class FrameAllocationTests
{
    private const int Frames = 300;

    private static HeadlessHost Open(string setup)
    {
        var host = new HeadlessHost(GameScenes.Create());
        switch (setup)
        {
            case "title":
                host.Load(TitleScene.Name);
                break;
            case "living room":
            case "a close-up":
            case "the pool":
            case "an advertisement on screen":
            case "a rewarded advertisement counting down":
                host.Load("Main");
                host.Tap("HowToCanvas/Veil/Card/CloseButton");
                if (setup == "a close-up") host.Tap("Rooms/LivingRoom/Desk_Zoom");
                if (setup == "the pool") CameraManager.instance!.SetZoomCamera(host.Find("Rooms/Pool/Cameras/ZC_Pool").GetComponent<Engine.Rendering.Camera>()!);
                if (setup == "an advertisement on screen") Present(host, AdFormat.Interstitial);
                if (setup == "a rewarded advertisement counting down") Present(host, AdFormat.Rewarded);
                break;
            case "an item turned by a drag":
                host.Load(ItemsTestScene.Name);
                host.Tap("Room/Pickups/Bottle");
                host.Tap("ItemBoxCanvas/ItemBox/Slot0");
                host.Tap("ItemBoxCanvas/ItemBox/Slot0");
                break;
        }
        return host;
    }

    /// <summary>A house advertisement fetched and on screen, with a timed callback waiting far off (a rewarded one's reward).</summary>
    private static void Present(HeadlessHost host, AdFormat format)
    {
        var ads = (HouseAds)host.World.Platform.Ads;
        ads.RewardSeconds = 3600;
        var ad = ads.Create(format, "unit");
        ad.Fetch(FetchRequest.Plain());
        host.Wait(ads.FetchSeconds[format] + 0.1);
        ad.Present();
        if (format != AdFormat.Rewarded) host.World.Timers.After(3600, () => { });
        Assert.NotNull(host.World.Find(HouseAdScreens.RootName(format)));
    }

    [Theory]
    [InlineData("title")]
    [InlineData("living room")]
    [InlineData("a close-up")]
    [InlineData("the pool")]
    [InlineData("an item turned by a drag")]
    [InlineData("an advertisement on screen")]
    public void Steady_frames_allocate_nothing(string setup)
    {
        var host = Open(setup);
        // Moving the held pointer runs tap dispatch and the drag handlers every frame.
        var drag = setup == "an item turned by a drag";
        void Run(int n)
        {
            if (drag) host.Drag(3 * n, 0, n);
            else host.Frames(n);
        }
        Run(60);
        // The advertising network answers what a scene asked for at its start within a few
        // seconds: work done once, not a steady frame's.
        for (var i = 0; i < 600 && host.World.Timers.Pending > (setup == "an advertisement on screen" ? 1 : 0); i++) Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(Frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{setup}: {bytes} bytes over {Frames} frames ({bytes / Frames} a frame)");
    }

    [Fact]
    public void A_rewarded_advertisement_counting_down_makes_its_line_anew_only_once_a_second()
    {
        var host = Open("a rewarded advertisement counting down");
        host.Frames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(Frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // "Reward in 3594 s" is under a hundred bytes; one a second over five seconds, and a spare.
        Assert.True(bytes <= 6 * 100, $"{bytes} bytes over {Frames} frames of a countdown");
    }

    [Fact]
    public void Frames_while_every_prop_of_the_house_moves_allocate_nothing()
    {
        var host = Open("living room");
        var players = host.World.FindAll<AnimationPlayer>().ToList();
        Assert.NotEmpty(players);
        void PlayAll()
        {
            foreach (var p in players) p.Play();
        }
        // Once through, for the code and the lookups of each track's object.
        PlayAll();
        host.Frames(90);
        for (var i = 0; i < 600 && host.World.Timers.Pending > 0; i++) host.Frames(1);
        PlayAll();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(30);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(players.Any(p => p.IsPlaying), "the frames measured are of props moving");
        Assert.True(bytes == 0, $"{bytes} bytes over 30 frames of {players.Count} props moving");
    }

    [Fact]
    public void Resolving_a_tap_allocates_nothing_but_the_target_name()
    {
        var host = Open("living room");
        var taps = host.World.Taps;
        var p = new Vector2(360, 500);
        taps.Resolve(p);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) taps.Resolve(p);
        var each = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        // The slash path of what was hit, and the handler to call.
        var target = taps.Resolve(p).Target;
        Assert.True(each <= 2 * target.Length + 200, $"{each} bytes a resolution for '{target}'");
    }
}
