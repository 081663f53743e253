using System.Globalization;
using Quessa.Engine.Hosting;
using Quessa.Game.Scenes;

namespace Quessa.Smoke;

/// <summary>The real program in a real window on a virtual screen: a tap, a key, a screenshot, a clean close.</summary>
public class WindowTests
{
    // The default window is 540 x 960: the 720 x 1280 canvas at three quarters, no bars.
    private const float WindowScale = 0.75f;

    [Fact]
    public void TheDemoTakesATapAndASpaceAndClosesCleanly()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load("Demo");
        var chest = host.World.Taps.ScreenPointOf(host.Find("Room/Chest")) ?? throw new InvalidOperationException("the chest is not on screen");

        using var run = GameRun.UnderXvfb("--scene", "Demo");
        run.WaitFor("first frame after", GameRun.StartTimeout);
        var window = run.Xdotool("search", "--sync", "--name", "Quessa").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

        // raylib reads buttons and keys once a frame: each press is held across several frames.
        run.Xdotool("mousemove", "--window", window, Px(chest.X), Px(chest.Y), "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1");
        run.WaitFor("demo: zoom in", GameRun.StepTimeout);

        run.Xdotool("keydown", "--window", window, "space", "sleep", "0.15", "keyup", "--window", window, "space");
        run.WaitFor("screenshot written to", GameRun.StepTimeout);
        var shot = Png.Decode(File.ReadAllBytes(Path.Combine(run.WorkDir, "ScreenShot.png")));
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        var counts = shot.Pixels.GroupBy(p => p).Select(g => g.Count()).ToList();
        Assert.True(counts.Count > 50, $"the screenshot has only {counts.Count} colours");
        Assert.True(counts.Max() < shot.Pixels.Length / 2, "half the screenshot is one flat colour");

        run.Terminate();
        Assert.Equal(0, run.WaitForExit(GameRun.StepTimeout));
        Assert.Contains("closing after", run.Output);
        // A machine without a sound card gets the game's one line, not the sound library's dozens.
        Assert.DoesNotContain("ALSA lib", run.Output);
        Assert.Contains("demo: zoom in", File.ReadAllText(Path.Combine(run.DataDir, "quessa.log")));
    }

    private static string Px(float logical) => ((int)MathF.Round(logical * WindowScale)).ToString(CultureInfo.InvariantCulture);
}
