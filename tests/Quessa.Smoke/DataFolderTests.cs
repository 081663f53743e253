using System.Globalization;
using Quessa.Engine.Hosting;
using Quessa.Game.Scenes;

namespace Quessa.Smoke;

/// <summary>The real program and its data folder: one copy at a time, and a save that cannot be written.</summary>
public class DataFolderTests
{
    private const float WindowScale = 0.75f;

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoInOneLineAndExitsWithTwoBeforeAnyWindow()
    {
        using var first = GameRun.UnderXvfb("--scene", "Demo");
        first.WaitFor("first frame after", GameRun.StartTimeout);

        using var second = GameRun.Alongside(first, "--data", first.DataDir, "--scene", "Demo");
        Assert.Equal(2, second.WaitForExit(GameRun.StartTimeout));
        var lines = second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith($"quessa: the data folder {first.DataDir} is in use", lines[0]);

        first.Terminate();
        Assert.Equal(0, first.WaitForExit(GameRun.StepTimeout));
        // The second copy wrote nothing into the first one's log.
        Assert.DoesNotContain("in use", File.ReadAllText(Path.Combine(first.DataDir, "quessa.log")));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsLoggedOnceAndTheRunEndsWithOne()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load("ItemsTest");
        var bottle = host.World.Taps.ScreenPointOf(host.Find("Room/Pickups/Bottle")) ?? throw new InvalidOperationException("the bottle is not on screen");

        // A folder where the file should be: every write of it fails.
        using var run = GameRun.UnderXvfb(data => Directory.CreateDirectory(Path.Combine(data, "prefs.json")), "--scene", "ItemsTest");
        run.WaitFor("first frame after", GameRun.StartTimeout);
        var window = run.Xdotool("search", "--sync", "--name", "Quessa").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        run.Xdotool("mousemove", "--window", window, Px(bottle.X), Px(bottle.Y), "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1");
        run.WaitFor("preferences could not be written", GameRun.StepTimeout);
        // About 150 frames, each of which would have written and logged again.
        Thread.Sleep(2500);

        run.Terminate();
        Assert.Equal(1, run.WaitForExit(GameRun.StepTimeout));
        var output = run.Output;
        Assert.Single(output.Split('\n'), l => l.Contains("preferences could not be written", StringComparison.Ordinal));
        Assert.Contains("error: progress could not be saved to ", output);
        Assert.Contains("progress could not be saved", File.ReadAllText(Path.Combine(run.DataDir, "quessa.log")));
    }

    private static string Px(float logical) => ((int)MathF.Round(logical * WindowScale)).ToString(CultureInfo.InvariantCulture);
}
