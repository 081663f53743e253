using System.Globalization;
using System.Text.Json;
using Quessa.Engine.Hosting;
using Quessa.Engine.Rendering;
using Quessa.Engine.Storage;
using Quessa.Game;
using Quessa.Game.Scenes;

namespace Quessa.Smoke;

/// <summary>
/// A prop moving in the real window: only the part of the kept room picture it moves through is
/// drawn again, and the window checks every such frame against the whole room drawn anew.
/// </summary>
public class KeptPictureWindowTests
{
    private const float WindowScale = 0.75f;

    [Theory]
    [InlineData("Rooms/Bedroom/Cameras/ZC_Tank", "TankGlass_Hotspot", 7.5)]
    [InlineData("Rooms/Pool/Cameras/ZC_Pool", "Fish_Hotspot", 4.0)]
    public void A_part_drawn_alone_leaves_the_picture_as_the_whole_drawn_anew(string view, string hotspot, double seconds)
    {
        var (record, at) = StoredRecordAndPoint(view, hotspot);
        using var run = GameRun.UnderXvfb(data =>
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "prefs.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["SAVE_DATA"] = record }));
        }, "--scene", "Main", "--view", view, "--redraw", "check");
        run.WaitFor("first frame after", GameRun.StartTimeout);
        // The view is placed a few frames in.
        Thread.Sleep(500);
        var window = run.Xdotool("search", "--sync", "--name", "Quessa").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        run.Xdotool("mousemove", "--window", window, Px(at.X), Px(at.Y), "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1");
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        run.Terminate();
        Assert.Equal(0, run.WaitForExit(GameRun.StepTimeout));

        var line = run.Output.Split('\n').Single(l => l.StartsWith("redraw check:", StringComparison.Ordinal));
        var figures = System.Text.RegularExpressions.Regex.Match(line, @"(\d+) parts drawn alone, (\d+) unlike the whole");
        Assert.True(figures.Success, line);
        // The prop moved, and drew only its part, for most of the time it moved.
        Assert.True(int.Parse(figures.Groups[1].Value, CultureInfo.InvariantCulture) > 30, line);
        Assert.Equal("0", figures.Groups[2].Value);
    }

    /// <summary>A started game's record (the how-to card seen), as tools/stored-record.sh writes it.</summary>
    private static string StartedRecord()
    {
        static string Falses(int n) => string.Join(",", Enumerable.Repeat("false", n));
        return $"{{\"getItemFlag\":[{Falses(29)}],\"useItemFlag\":[{Falses(29)}],\"openflags\":[{Falses(28)}],\"hintflags\":[{Falses(52)}],\"flags\":[false,true,{Falses(36)}]}}";
    }

    /// <summary>The record, and where the hotspot shows in the view, played headless as the window will show it.</summary>
    private static (string Record, System.Numerics.Vector2 At) StoredRecordAndPoint(string view, string hotspot)
    {
        var record = StartedRecord();
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("SAVE_DATA", record);
        var host = new HeadlessHost(GameScenes.Create(), prefs);
        host.Load("Main");
        host.Wait(1);
        // This world's own manager: other tests build scenes beside this one, and the static is the latest's.
        var cameras = host.World.AllObjects().Select(o => o.GetComponent<CameraManager>()).First(c => c != null)!;
        cameras.SetZoomCamera(host.Find(view).GetComponent<Camera>()!);
        host.Frames(2);
        var at = host.World.Taps.ScreenPointOf(host.Find($"{view}/{hotspot}")) ?? throw new InvalidOperationException($"{hotspot} is not on screen");
        return (record, at);
    }

    private static string Px(float logical) => ((int)MathF.Round(logical * WindowScale)).ToString(CultureInfo.InvariantCulture);
}
