using System.Numerics;
using Quessa.Engine.Hosting;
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
                host.Load("Main");
                host.Tap("HowToCanvas/Veil/Card/CloseButton");
                if (setup == "a close-up") host.Tap("Rooms/LivingRoom/Desk_Zoom");
                if (setup == "the pool") CameraManager.instance!.SetZoomCamera(host.Find("Rooms/Pool/Cameras/ZC_Pool").GetComponent<Engine.Rendering.Camera>()!);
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

    [Theory]
    [InlineData("title")]
    [InlineData("living room")]
    [InlineData("a close-up")]
    [InlineData("the pool")]
    [InlineData("an item turned by a drag")]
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
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(Frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{setup}: {bytes} bytes over {Frames} frames ({bytes / Frames} a frame)");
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
