using System.Numerics;
using System.Text.Json;
using Quessa.Engine.Hosting;
using Quessa.Engine.Input;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes;

namespace Quessa.Game.Tests;

/// <summary>
/// Taps, drags, every key, scene reloads and restarts anywhere, in every scene, over the real
/// preference file: nothing may fault, and the save keeps its rules whatever is pressed.
/// </summary>
public sealed class RandomPlayTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("quessa-play-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PrefsPath => Path.Combine(dir, "prefs.json");

    [Theory]
    [InlineData("Title", 1)]
    [InlineData("Main", 2)]
    [InlineData("Main", 3)]
    [InlineData("Clear", 4)]
    [InlineData("ItemsTest", 5)]
    [InlineData("Main", 6)]
    public void Random_input_never_faults_and_the_save_keeps_its_rules(string scene, int seed)
    {
        var log = new MemoryLog();
        var random = new SeededRandom(seed);
        HeadlessHost Start(string name)
        {
            var h = new HeadlessHost(GameScenes.Create(), new FilePreferenceStore(PrefsPath, log), log, random);
            h.Load(name);
            return h;
        }

        var host = Start(scene);
        var keys = Enum.GetValues<Key>();
        var rng = new Random(seed);
        SaveData? before = null;
        for (var i = 0; i < 300; i++)
        {
            var action = rng.Next(40) switch
            {
                < 2 => Do(() => host.Drag(rng.Next(-200, 201), rng.Next(-200, 201)), "drag"),
                < 5 => Do(() => host.PressKey(keys[rng.Next(keys.Length)]), "key"),
                < 7 => Do(() => host.Wait(rng.NextDouble() * 1.5), "wait"),
                < 8 => Do(() => host.Load(host.World.CurrentScene!), "reload"),
                < 9 => Do(() => host = Start(host.World.CurrentScene!), "restart"),
                < 15 => Do(() => host.Tap(new Vector2(rng.Next(0, 721), rng.Next(0, 1281))), "tap"),
                // Whatever a tap would reach now, so the game gets played, not only pressed.
                _ => Do(() => host.Tap(Targets(host) is { Count: > 0 } t ? t[rng.Next(t.Count)] : Vector2.Zero), "tap on a target"),
            };
            Assert.True(log.Errors.Count == 0, $"step {i} ({action}): {string.Join("\n", log.Errors)}");
            before = CheckRules(host, before, $"step {i} ({action})");
        }
    }

    /// <summary>Points where a tap would reach a button or a collider that does something.</summary>
    private static List<Vector2> Targets(HeadlessHost host)
    {
        var taps = host.World.Taps;
        var points = new List<Vector2>();
        foreach (var o in host.World.AllObjects())
        {
            if (!o.ActiveInHierarchy || (o.GetComponent<Button>() == null && o.GetComponent<BoxCollider>() is not { Enabled: true })) continue;
            if (taps.ScreenPointOf(o) is { } p && taps.Resolve(p) is { Fire: not null } hit && hit.Target == o.Path) points.Add(p);
        }
        return points;
    }

    private static string Do(Action a, string name)
    {
        a();
        return name;
    }

    /// <summary>The rules after any step; returns the stored record to compare the next step with.</summary>
    private SaveData? CheckRules(HeadlessHost host, SaveData? before, string when)
    {
        if (Current(Hint.instance, host) is { } hint)
            Assert.True(hint.hints.Count(h => h.ActiveSelf) <= 1, $"{when}: more than one hint shown");
        if (Current(CameraManager.instance, host) is { } cameras)
            Assert.InRange(cameras.zoomcount, 0, 8);

        var inMemory = host.Prefs.GetString(SaveManager.SAVE_KEY);
        Assert.Equal(inMemory, OnDisk());
        // The new game deletes the record: from then on it starts over.
        if (inMemory == null) return null;
        var now = SaveData.FromJson(inMemory);
        Assert.NotNull(now);
        Assert.Equal(inMemory, now.ToJson());
        Assert.True(now.flags[1], when);
        if (before != null)
        {
            foreach (var (b, a) in new[] { (before.getItemFlag, now.getItemFlag), (before.useItemFlag, now.useItemFlag), (before.openflags, now.openflags), (before.hintflags, now.hintflags) })
            {
                for (var i = 0; i < b.Length; i++) Assert.True(!b[i] || a[i], $"{when}: entry {i} went from true to false");
            }
        }
        return now;
    }

    /// <summary>The component, when it belongs to the world in play (the statics outlive their scenes).</summary>
    private static T? Current<T>(T? c, HeadlessHost host) where T : Engine.Objects.Component =>
        c != null && c.World == host.World && !c.GameObject.IsDestroyed ? c : null;

    private string? OnDisk()
    {
        if (!File.Exists(PrefsPath)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        return doc.RootElement.TryGetProperty(SaveManager.SAVE_KEY, out var v) ? v.GetString() : null;
    }

    private sealed class SeededRandom(int seed) : IRandom
    {
        private readonly Random r = new(seed);
        public int Range(int minInclusive, int maxExclusive) => r.Next(minInclusive, maxExclusive);
    }
}
