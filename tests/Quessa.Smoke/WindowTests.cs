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
        var chest = ScreenPoints("Demo", 0, "Room/Chest")[0];

        using var run = GameRun.UnderXvfb("--scene", "Demo");
        run.WaitFor("first frame after", GameRun.StartTimeout);
        var window = Window(run);
        Tap(run, window, chest);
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

    [Fact]
    public void TheEndingAsksForARatingAndItsPromotionButtonOpensAStorePage()
    {
        // The rating overlay comes a moment after the scene.
        var points = ScreenPoints("Clear", 1, "StoreRatingOverlay/Veil/Card/NotNowButton", "ClearCanvas/MoreGames/FerrowButton");
        var (notNow, ferrow) = (points[0], points[1]);

        using var run = GameRun.UnderXvfb("--scene", "Clear");
        run.WaitFor("store review: rating overlay shown", GameRun.StartTimeout);
        var window = Window(run);
        Tap(run, window, notNow);
        run.WaitFor("store review: not now", GameRun.StepTimeout);
        Tap(run, window, ferrow);
        run.WaitFor("opening link https://store.example/apps/details?id=example.quessagames.ferrow", GameRun.StepTimeout);

        run.Terminate();
        Assert.Equal(0, run.WaitForExit(GameRun.StepTimeout));
        Assert.Contains("STORE_REVIEW_SHOWN", File.ReadAllText(Path.Combine(run.DataDir, "prefs.json")));
    }

    /// <summary>Where the objects show in the scene after that many seconds, played headless, as the window will show them.</summary>
    private static System.Numerics.Vector2[] ScreenPoints(string scene, double seconds, params string[] paths)
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load(scene);
        host.Wait(seconds);
        return paths.Select(p => host.World.Taps.ScreenPointOf(host.Find(p)) ?? throw new InvalidOperationException($"{p} is not on screen")).ToArray();
    }

    private static string Window(GameRun run) =>
        run.Xdotool("search", "--sync", "--name", "Quessa").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>raylib reads buttons once a frame: the press is held across several frames.</summary>
    private static void Tap(GameRun run, string window, System.Numerics.Vector2 at) =>
        run.Xdotool("mousemove", "--window", window, Px(at.X), Px(at.Y), "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1");

    private static string Px(float logical) => ((int)MathF.Round(logical * WindowScale)).ToString(CultureInfo.InvariantCulture);
}
