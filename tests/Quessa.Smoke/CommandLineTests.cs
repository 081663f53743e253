/*
 * Runs the real program with DISPLAY and WAYLAND_DISPLAY removed and judges it by exit code and
 * printed text alone. Each run must end by itself within the start timeout. The first word of the
 * single line tells which check stopped it: "quessa: " for options, "no display: " for the screen.
 */
namespace Quessa.Smoke;

/// <summary>What the program does before it opens a window: checks its options and the display.</summary>
public class CommandLineTests
{
    [Fact]
    public void WithNoDisplayItSaysSoInOneLineAndExitsWithTwo()
    {
        // Demo is a valid scene, so the options pass and only the missing display can stop the
        // run.
        using var run = GameRun.WithoutDisplay("--scene", "Demo");
        Assert.Equal(2, run.WaitForExit(GameRun.StartTimeout));
        // Output holds stdout and stderr together, so a stack trace on either would break the
        // single-line check.
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("no display: ", lines[0]);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--size", "12x12")]
    [InlineData("--size", "wide")]
    [InlineData("--size", "--data", "x")]
    [InlineData("--turn", "-1")]
    [InlineData("--turn", "many")]
    [InlineData("--view")]
    [InlineData("--fps", "fast")]
    [InlineData("--bench", "0")]
    [InlineData("--bench", "-3")]
    [InlineData("--redraw", "some")]
    [InlineData("--view", "")]
    [InlineData("--shot", "")]
    [InlineData("--data", "")]
    [InlineData("--scene", "")]
    [InlineData("--shot", "/")]
    [InlineData("--shot", "/no/such/folder/shot.png")]
    [InlineData("--data", "{file}")]
    [InlineData("--data", "{file}/below")]
    public void ABadOptionGetsOneLineAndExitCodeTwo(params string[] args)
    {
        // An existing plain file, so "{file}" cannot serve as a data folder, nor can
        // "{file}/below" be created under it.
        var file = Path.GetTempFileName();
        try
        {
            using var run = GameRun.WithoutDisplay(args.Select(a => a.Replace("{file}", file)).ToArray());
            Assert.Equal(2, run.WaitForExit(GameRun.StartTimeout));
            var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            // Options are checked before the display, so this is not the display message.
            Assert.StartsWith("quessa: ", lines[0]);
        }
        finally
        {
            // The run is disposed on leaving the try block, so the program is gone before its file
            // is deleted.
            File.Delete(file);
        }
    }

    [Fact]
    public void HelpNeedsNoDisplay()
    {
        using var run = GameRun.WithoutDisplay("--help");
        Assert.Equal(0, run.WaitForExit(GameRun.StartTimeout));
        Assert.Contains("--data DIR", run.Output);
        Assert.Contains("--size WxH", run.Output);
    }
}
