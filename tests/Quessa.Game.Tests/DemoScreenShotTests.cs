using Quessa.Engine.Hosting;
using Quessa.Engine.Input;
using Quessa.Engine.Services;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests;

public class DemoScreenShotTests
{
    private sealed class FakeCapture(bool result) : IScreenCapture
    {
        public List<string> Paths { get; } = new();

        public bool Capture(string path)
        {
            Paths.Add(path);
            return result;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SpaceInTheDemoCapturesScreenShotPngAndReportsAFailure(bool written)
    {
        var capture = new FakeCapture(written);
        var host = new HeadlessHost(GameScenes.Create(), capture: capture);
        host.Load("Demo");

        host.Frames(3);
        Assert.Empty(capture.Paths);
        host.PressKey(Key.Space);

        Assert.Equal(["ScreenShot.png"], capture.Paths);
        var log = (MemoryLog)host.Log;
        Assert.Equal(!written, log.Errors.Any(l => l.Contains("ScreenShot.png")));
    }
}
