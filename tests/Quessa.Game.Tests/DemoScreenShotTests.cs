/*
 * Loads the demo scene in a headless host and checks that the space key asks for one screen shot,
 * by swapping in a capture that only notes the path.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Input;
using Quessa.Engine.Services;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests;

public class DemoScreenShotTests
{
    private sealed class FakeCapture : IScreenCapture
    {
        public List<string> Paths { get; } = new();

        public bool Capture(string path)
        {
            Paths.Add(path);
            // Reports success without writing a file.
            return true;
        }
    }

    [Fact]
    public void SpaceInTheDemoCapturesScreenShotPng()
    {
        var capture = new FakeCapture();
        var host = new HeadlessHost(GameScenes.Create(), capture: capture);
        host.Load("Demo");

        host.Frames(3);
        // Three idle frames first, so a capture made without the key would be caught.
        Assert.Empty(capture.Paths);
        host.PressKey(Key.Space);

        Assert.Equal(["ScreenShot.png"], capture.Paths);
    }
}
