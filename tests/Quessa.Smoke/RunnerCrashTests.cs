using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Quessa.Engine.Hosting;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game;
using Quessa.Game.Scenes;

namespace Quessa.Smoke;

/// <summary>The scenario runner as a process: killed mid-run, run twice on one folder, run with no standard input.</summary>
public sealed class RunnerCrashTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly string dir = Directory.CreateTempSubdirectory("quessa-runner-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void AClosedStandardInputIsTheEndOfTheScript()
    {
        using var run = RunnerProcess.WithStandardInputClosed();
        Assert.Equal(0, run.WaitForExit(Timeout));
    }

    [Fact]
    public void ASecondRunOnTheSameFolderIsTurnedAwayAndTheFirstKeepsWhatItPickedUp()
    {
        using var first = RunnerProcess.Start(dir);
        first.Write("scene Main\n");
        first.WaitFor("scene \"Main\" loaded", Timeout);

        using var second = RunnerProcess.Start(dir);
        second.Write("scene Main\ncall Rooms/SecondFloor/Bottle PickupObj.OnClickObj\n");
        second.CloseInput();
        Assert.Equal(2, second.WaitForExit(Timeout));
        Assert.StartsWith($"the data folder {dir} is in use", second.Output);
        Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        first.Write("call Rooms/Pool/Shell PickupObj.OnClickObj\nframes 2\n");
        first.CloseInput();
        Assert.Equal(0, first.WaitForExit(Timeout));
        var record = Stored()!;
        Assert.True(record.getItemFlag[(int)Item.Type.Shell]);
        Assert.False(record.getItemFlag[(int)Item.Type.Bottle]);
    }

    /// <summary>
    /// Each kill lands at a random moment of a run that picks things up, taps about and reloads
    /// the scene; after each, the file reads back whole and has lost nothing it held before.
    /// </summary>
    [Theory]
    [InlineData("Main", 1, 12)]
    [InlineData("Main", 2, 12)]
    [InlineData("ItemsTest", 3, 12)]
    public void KilledAtRandomMomentsTheStoredRecordReadsBackAndNeverGoesBackwards(string scene, int seed, int kills)
    {
        var rng = new Random(seed);
        var pickups = PickupsOf(scene);
        var last = new SaveData();
        for (var k = 0; k < kills; k++)
        {
            using var run = RunnerProcess.Start(dir);
            run.Write(Script(scene, pickups, rng));
            run.CloseInput();
            // Start-up takes a few hundred milliseconds: some kills land before the folder is even taken.
            var at = Stopwatch.StartNew();
            var delay = rng.Next(150, 900);
            while (at.ElapsedMilliseconds < delay && !run.HasExited) Thread.Sleep(5);
            var ranToTheEnd = run.HasExited;
            run.Kill();
            if (ranToTheEnd) Assert.True(run.WaitForExit(Timeout) == 0, run.Output);

            var now = Stored();
            if (now == null)
            {
                Assert.All(last.getItemFlag, Assert.False);
                continue;
            }
            AssertNoLoss(last, now, $"kill {k} after {delay} ms");
            last = now;
        }
        Assert.Contains(true, last.getItemFlag);
    }

    private static void AssertNoLoss(SaveData before, SaveData after, string when)
    {
        foreach (var (b, a) in new[] { (before.getItemFlag, after.getItemFlag), (before.useItemFlag, after.useItemFlag), (before.openflags, after.openflags), (before.hintflags, after.hintflags) })
        {
            for (var i = 0; i < b.Length; i++) Assert.True(!b[i] || a[i], $"{when}: entry {i} went from true to false");
        }
    }

    /// <summary>The record in the folder, read as the next start would read it; null when there is none yet.</summary>
    private SaveData? Stored()
    {
        var path = Path.Combine(dir, "prefs.json");
        if (!File.Exists(path)) return null;
        // Straight from the bytes: a store would move an unreadable file aside and hide the fault.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        if (!doc.RootElement.TryGetProperty(SaveManager.SAVE_KEY, out var value)) return null;
        var text = value.GetString()!;
        var record = SaveData.FromJson(text);
        Assert.NotNull(record);
        Assert.Equal(text, record.ToJson());
        var log = new MemoryLog();
        Assert.Equal(text, new FilePreferenceStore(path, log).GetString(SaveManager.SAVE_KEY));
        Assert.Empty(log.Errors);
        return record;
    }

    /// <summary>Whatever the scene offers to pick up today; more once more is wired.</summary>
    private static List<string> PickupsOf(string scene)
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load(scene);
        return host.World.AllObjects().Where(o => o.GetComponent<PickupObj>() != null).Select(o => o.Path).ToList();
    }

    private static string Script(string scene, List<string> pickups, Random rng)
    {
        var sb = new StringBuilder($"scene {scene}\n");
        foreach (var path in pickups.OrderBy(_ => rng.Next()))
        {
            switch (rng.Next(4))
            {
                case 0:
                    sb.Append($"scene {scene}\n");
                    break;
                case 1:
                    sb.Append($"click {rng.Next(0, 721)} {rng.Next(0, 1281)}\n");
                    break;
            }
            sb.Append($"call {path} PickupObj.OnClickObj\nframes {rng.Next(1, 30)}\n");
        }
        return sb.ToString();
    }
}
