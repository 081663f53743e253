using BenchmarkDotNet.Attributes;
using Quessa.Engine.Hosting;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game;
using Quessa.Game.Scenes;

namespace Quessa.Benchmarks;

/// <summary>The headless costs the window's frame is built on: a steady frame, a save, and loading the rooms.</summary>
[MemoryDiagnoser]
public class GameBenchmarks
{
    private HeadlessHost frameHost = null!;
    private HeadlessHost saveHost = null!;
    private SaveManager saver = null!;
    private string saveDir = null!;
    private string fullRecord = null!;

    [GlobalSetup]
    public void Setup()
    {
        frameHost = new HeadlessHost(GameScenes.Create(), log: new NullLog());
        frameHost.Load("Main");
        frameHost.Tap("HowToCanvas/Veil/Card/CloseButton");
        frameHost.Frames(60);

        saveDir = Directory.CreateTempSubdirectory("quessa-bench").FullName;
        var store = new FilePreferenceStore(Path.Combine(saveDir, "prefs.json"), new NullLog());
        saveHost = new HeadlessHost(GameScenes.Create(), store, new NullLog());
        saveHost.Load("Main");
        saver = SaveManager.instance!;

        // Every flag set: the most a stored record can restore.
        var all = new SaveData();
        foreach (var a in new[] { all.getItemFlag, all.useItemFlag, all.openflags, all.hintflags, all.flags }) Array.Fill(a, true);
        fullRecord = all.ToJson();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(saveDir, recursive: true);

    /// <summary>One frame of the living room with nothing happening.</summary>
    [Benchmark]
    public void HeadlessFrame() => frameHost.Frames(1);

    /// <summary>The record written and made durable, as after every change.</summary>
    [Benchmark]
    public void Save()
    {
        saver.Save();
        saveHost.Prefs.Flush();
    }

    /// <summary>The rooms built and a full record restored into them, as a start on a finished game.</summary>
    [Benchmark]
    public void MainLoadWithFullRecord()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(SaveManager.SAVE_KEY, fullRecord);
        new HeadlessHost(GameScenes.Create(), prefs, new NullLog()).Load("Main");
    }

    private sealed class NullLog : ILog
    {
        public void Info(string line) { }
        public void Error(string line) { }
    }
}
