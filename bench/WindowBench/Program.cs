// usage: WindowBench GAME_DLL BARE_DLL DATA_DIR [--rounds N] [--seconds S] [--short]
// DATA_DIR holds a stored record (prefs.json) that each game run gets a copy of.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Quessa.Engine.Hosting;
using Quessa.Engine.Rendering;
using Quessa.Engine.Storage;
using Quessa.Game;
using Quessa.Game.Scenes;

// Runs the game and a bare window as child processes, one per case and round, and prints a
// Markdown table of their figures against goals. Run starts one process, waits for it and parses
// its output into named figures, which are gathered by case name in results. Median, Min and
// MedianFirst reduce those lists to single numbers, and Row turns each number into a table line.
// The tap point is worked out headless before any case runs, and the reducing functions need
// results to be filled first.
var game = args[0];
var bare = args[1];
var record = Path.Combine(args[2], "prefs.json");
// The fallback's type chooses how the text is parsed: 3 makes this an int, 3.0 makes the next a
// double.
var rounds = Option("--rounds", 3);
var seconds = Option("--seconds", 3.0);
var quick = args.Contains("--short");
// A short run overrides --rounds and --seconds even when both are given.
if (quick)
{
    rounds = 1;
    seconds = 0.05;
}
// Culture-free text, because the child parses --bench the same way and a decimal comma would break
// it.
string S(double v) => v.ToString(CultureInfo.InvariantCulture);

const string pool = "Rooms/Pool/Cameras/ZC_Pool";
// Each case: a name, which program, its arguments. "moving" cases draw every frame anew; with
// "canvases moving" only the canvases change, as in a fade or a menu, and the room's picture is kept.
const string tank = "Rooms/Bedroom/Cameras/ZC_Tank";
// A prop that moves for a while once tapped: the jellyfish dance (six and a half seconds).
var glass = WherePlayed(tank, "TankGlass_Hotspot", File.ReadAllText(record));
// The names are also keys: the rows below look them up in full or by their first word ("bare",
// "living", "Pool", "Title"), so a renamed case must be renamed there too. Arguments come in name
// and value pairs, which is how the bare window reads them.
var cases = new List<(string Name, bool Bare, string[] Args)>
{
    ("bare, uncapped", true, ["--fps", "0"]),
    ("bare, 60 fps", true, []),
    ("Title, uncapped, moving", false, ["--scene", "Title", "--fps", "0", "--redraw", "all"]),
    ("living room, uncapped, moving", false, ["--scene", "Main", "--fps", "0", "--redraw", "all"]),
    ("Pool, uncapped, moving", false, ["--scene", "Main", "--view", pool, "--fps", "0", "--redraw", "all"]),
    ("Title, 60 fps, moving", false, ["--scene", "Title", "--redraw", "all"]),
    ("living room, 60 fps, moving", false, ["--scene", "Main", "--redraw", "all"]),
    ("Pool, 60 fps, moving", false, ["--scene", "Main", "--view", pool, "--redraw", "all"]),
    ("Title, 60 fps, canvases moving", false, ["--scene", "Title", "--redraw", "canvases"]),
    ("living room, 60 fps, canvases moving", false, ["--scene", "Main", "--redraw", "canvases"]),
    ("Pool, 60 fps, canvases moving", false, ["--scene", "Main", "--view", pool, "--redraw", "canvases"]),
    ("Title, 60 fps, still", false, ["--scene", "Title"]),
    ("living room, 60 fps, still", false, ["--scene", "Main"]),
    ("Pool, 60 fps, still", false, ["--scene", "Main", "--view", pool]),
    ("tank, 60 fps, jellyfish dancing", false, ["--scene", "Main", "--view", tank]),
};
// Which cases are tapped, and where (logical canvas), a moment after their first frame.
var taps = new Dictionary<string, Vector2> { ["tank, 60 fps, jellyfish dancing"] = glass };

// Case name to one dictionary of figures per run: one in a short run, otherwise one per round.
var results = new Dictionary<string, List<Dictionary<string, double>>>();
if (quick)
{
    // Only whether every case runs: all at once.
    var runs = cases.Select(c => Task.Run(() => (c.Name, Figures: Run(c.Bare, c.Args, taps.TryGetValue(c.Name, out var t) ? t : null)))).ToArray();
    // Filled only after every run has ended, so the dictionary needs no lock. A single failed case
    // throws here and no table is printed.
    foreach (var (name, figures) in await Task.WhenAll(runs)) results[name] = [figures];
}
// A fixed seed, so each invocation goes through the same sequence of shuffles.
var random = new Random(12);
for (var r = 0; r < (quick ? 0 : rounds); r++)
{
    // Shuffled, so a neighbour's load on this shared machine falls on no case in particular.
    foreach (var c in cases.OrderBy(_ => random.Next()))
    {
        // A case without a tap passes null, not the default (0, 0), which would be a real point.
        var figures = Run(c.Bare, c.Args, taps.TryGetValue(c.Name, out var t) ? t : null);
        if (!results.TryGetValue(c.Name, out var list)) results[c.Name] = list = new();
        list.Add(figures);
        // Progress goes to stderr, leaving stdout with the table alone.
        Console.Error.WriteLine($"round {r + 1}: {c.Name}: {string.Join(' ', figures.Select(kv => $"{kv.Key}={S(kv.Value)}"))}");
    }
}

// The middle value over the rounds, or the mean of the middle two for an even count: 1, 2, 4, 9
// gives 3. An unknown case or figure throws.
double Median(string name, string key)
{
    var v = results[name].Select(f => f[key]).Order().ToArray();
    return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
}
double Min(string name, string key) => results[name].Min(f => f[key]);
// Pools the runs of all cases whose name starts with the word, since the start is the same work
// whatever is drawn later. With three rounds "Title" matches four cases, so this is the median of
// 12 starts.
double MedianFirst(string scene) => Med(results.Where(kv => kv.Key.StartsWith(scene, StringComparison.Ordinal)).SelectMany(kv => kv.Value).Select(f => f["first_ms"]));
static double Med(IEnumerable<double> xs)
{
    var v = xs.Order().ToArray();
    return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
}

var bareFirst = MedianFirst("bare");
var bareFrame = Median("bare, uncapped", "frame_ms");
var barePeak = Median("bare, 60 fps", "peak_mb");
var lines = new List<(string Measure, string Game, string Bare, string Ratio, string Goal, bool? Met)>();
// Adds one table line. The ratio is left out when there is no baseline or it is zero, and a ratio
// goal takes precedence over an absolute one.
void Row(string measure, double g, double? b, string unit, double? goalRatio = null, double? goalAbs = null, bool atLeast = false)
{
    var ratio = b is { } bb && bb > 0 ? g / bb : (double?)null;
    bool? met = null;
    var goal = "";
    if (goalRatio is { } gr)
    {
        // Comparing a missing ratio gives false, so a ratio goal without a baseline reads "no",
        // not blank.
        met = ratio <= gr;
        goal = $"at most {S(gr)}x";
    }
    else if (goalAbs is { } ga)
    {
        met = atLeast ? g >= ga : g <= ga;
        goal = $"{(atLeast ? "at least" : "at most")} {S(ga)} {unit}";
    }
    // Goals are tested on unrounded values: 1.674 ms shows as 1.7 and misses a goal of 1.67.
    lines.Add((measure, $"{g:F1} {unit}", b is { } x ? $"{x:F1} {unit}" : "", ratio is { } rr ? $"{rr:F2}x" : "", goal, met));
}

Row("start to first frame, Title", MedianFirst("Title"), bareFirst, "ms", goalRatio: 1.5);
// Both rooms' cases count, 24 starts in three rounds; the tank case has another first word and
// stays out.
Row("start to first frame, Main with a stored record", Med(results.Where(kv => kv.Key.StartsWith("living", StringComparison.Ordinal) || kv.Key.StartsWith("Pool", StringComparison.Ordinal)).SelectMany(kv => kv.Value).Select(f => f["first_ms"])), bareFirst, "ms", goalRatio: 2.5);
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"uncapped frame drawn anew, {v}", Median($"{v}, uncapped, moving", "frame_ms"), bareFrame, "ms");
// 16.7 ms is the length of one frame at 60 fps (1000 / 60).
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"CPU per frame at 60 fps, {v}, all drawn every frame", Median($"{v}, 60 fps, moving", "cpu_ms"), Median("bare, 60 fps", "cpu_ms"), "ms", goalAbs: 16.7);
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"CPU per frame at 60 fps, {v}, canvases drawn every frame", Median($"{v}, 60 fps, canvases moving", "cpu_ms"), Median("bare, 60 fps", "cpu_ms"), "ms", goalAbs: 16.7);
// A tenth of a 60 fps frame, with no bare figure to compare.
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"CPU per frame at 60 fps, {v}, nothing moving", Median($"{v}, 60 fps, still", "cpu_ms"), null, "ms", goalAbs: 1.67);
Row("CPU per frame at 60 fps, tank, the jellyfish dancing (only their part drawn)", Median("tank, 60 fps, jellyfish dancing", "cpu_ms"), Median("bare, 60 fps", "cpu_ms"), "ms", goalAbs: 16.7);
// The minimum over the rounds, not the median: one slow second in any round misses the goal.
Row("slowest second in the Pool view, drawn every frame", Min("Pool, 60 fps, moving", "slowest_second"), null, "frames", goalAbs: 59, atLeast: true);
// Steady frames only: a tap and the routine it starts make their few objects once.
Row("bytes allocated per frame on the frame thread, worst game case", results.Where(kv => !kv.Key.StartsWith("bare", StringComparison.Ordinal) && !taps.ContainsKey(kv.Key)).SelectMany(kv => kv.Value).Max(f => f["bytes_per_frame"]), null, "B", goalAbs: 0);
Row("peak memory in Main", Median("living room, 60 fps, still", "peak_mb"), barePeak, "MB", goalRatio: 1.3);

Console.WriteLine(quick
    ? "short run (one pass of every case, a fraction of a second each): figures below are not measurements"
    : $"{rounds} shuffled rounds of {S(seconds)} s per case; medians; ratios to the bare window");
Console.WriteLine();
Console.WriteLine("| measure | game | bare window | ratio | goal | met |");
Console.WriteLine("|---|---|---|---|---|---|");
foreach (var l in lines) Console.WriteLine($"| {l.Measure} | {l.Game} | {l.Bare} | {l.Ratio} | {l.Goal} | {(l.Met is { } m ? (m ? "yes" : "no") : "")} |");
// A missed goal shows only in the table; the exit code does not carry it.
return 0;

// Runs one case to its end and returns the figures it printed plus first_ms. Throws when the
// process fails or a figure line is missing, so no partial result reaches the table.
Dictionary<string, double> Run(bool isBare, string[] caseArgs, Vector2? tap)
{
    // A directory of its own for each run, so what one run stores cannot reach the next, a
    // parallel one or the source record.
    var data = Directory.CreateTempSubdirectory("quessa-bench").FullName;
    try
    {
        File.Copy(record, Path.Combine(data, "prefs.json"));
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = data };
        psi.ArgumentList.Add(isBare ? bare : game);
        if (!isBare)
        {
            psi.ArgumentList.Add("--data");
            psi.ArgumentList.Add(data);
        }
        foreach (var a in caseArgs) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--bench");
        psi.ArgumentList.Add(S(seconds));
        var output = new StringBuilder();
        using var shown = new ManualResetEventSlim();
        void Line(string? l)
        {
            // A null line marks the end of a stream.
            if (l == null) return;
            // The two streams may deliver lines on different threads at once, and StringBuilder is
            // not thread-safe.
            lock (output) output.AppendLine(l);
            if (l.Contains("first frame after", StringComparison.Ordinal)) shown.Set();
        }
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => Line(e.Data);
        p.ErrorDataReceived += (_, e) => Line(e.Data);
        p.Start();
        // Both pipes are drained while the child runs; a full one would block it.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // The short run's cases share one screen at once and end before a tap could land: no tap.
        if (tap is { } at && !quick && shown.Wait(60_000))
        {
            // Once the view is placed, a few frames in.
            Thread.Sleep(400);
            Tap(at);
        }
        if (!p.WaitForExit(120_000)) p.Kill(entireProcessTree: true);
        // The timed wait can return before the last output lines are handled; this one waits for
        // them too, and the figures come near the end.
        p.WaitForExit();
        var text = output.ToString();
        var first = Regex.Match(text, @"first frame after (\d+) ms");
        var bench = Regex.Match(text, @"bench (frames=.*)");
        if (p.ExitCode != 0 || !first.Success || !bench.Success)
            throw new InvalidOperationException($"{(isBare ? "bare window" : "game")} {string.Join(' ', caseArgs)} exited {p.ExitCode} without its figures:\n{text}");
        // Splits "frames=180 cpu_ms=1.2" into frames 180 and cpu_ms 1.2. The trim drops a trailing
        // carriage return, which the pattern also matches.
        var f = bench.Groups[1].Value.Trim().Split(' ').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => double.Parse(kv[1], CultureInfo.InvariantCulture));
        f["first_ms"] = double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture);
        // A tapped case measures nothing if the tap missed: most of its frames must have been drawn.
        var drawn = Regex.Match(text, @"closing after (\d+) frames \((\d+) drawn anew\)");
        // Of 200 frames, 100 drawn anew pass and 99 throw; a missing closing line throws as well.
        if (tap != null && !quick && (!drawn.Success || int.Parse(drawn.Groups[2].Value, CultureInfo.InvariantCulture) * 2 < int.Parse(drawn.Groups[1].Value, CultureInfo.InvariantCulture)))
            throw new InvalidOperationException($"game {string.Join(' ', caseArgs)}: the tap set nothing moving:\n{text}");
        return f;
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}

// The game's window is 540 x 960 (the logical canvas at three quarters) unless told otherwise.
static void Tap(Vector2 logical)
{
    // Shown already (its first frame is out): no waiting for it, which could wait for ever.
    var window = Xdotool("search", "--name", "Quessa").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
    // Without a window nothing is tapped, and the drawn-frames check in Run then reports it.
    if (window == null) return;
    // Logical 360 becomes window pixel 270.
    var x = ((int)MathF.Round(logical.X * 0.75f)).ToString(CultureInfo.InvariantCulture);
    var y = ((int)MathF.Round(logical.Y * 0.75f)).ToString(CultureInfo.InvariantCulture);
    // The game samples the pointer once per frame, so the button stays down for 0.12 s, about
    // seven frames at 60 fps, to be seen as held.
    Xdotool("mousemove", "--window", window, x, y, "sleep", "0.1", "mousedown", "1", "sleep", "0.12", "mouseup", "1");
}

static string Xdotool(params string[] args)
{
    var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in args) psi.ArgumentList.Add(a);
    using var p = Process.Start(psi)!;
    // Both reads start before the wait, so a full pipe cannot stall the tool.
    var text = p.StandardOutput.ReadToEndAsync();
    var err = p.StandardError.ReadToEndAsync();
    if (!p.WaitForExit(10_000))
    {
        p.Kill();
        p.WaitForExit();
    }
    Task.WaitAll(text, err);
    return text.Result;
}

/// <summary>Where an object shows in a view of Main, played headless with the stored record, as the window will show it.</summary>
static Vector2 WherePlayed(string view, string name, string prefsJson)
{
    var prefs = new MemoryPreferenceStore();
    // The file is JSON whose SAVE_DATA value is itself a string holding the record; only that
    // inner string goes into the store.
    var stored = System.Text.Json.JsonDocument.Parse(prefsJson).RootElement.GetProperty("SAVE_DATA").GetString()!;
    prefs.SetString("SAVE_DATA", stored);
    var host = new HeadlessHost(GameScenes.Create(), prefs);
    host.Load("Main");
    host.Wait(1);
    // The view is switched after the scene has loaded and run for 60 frames, and two more frames
    // follow before the point is read.
    CameraManager.instance!.SetZoomCamera(host.Find(view).GetComponent<Camera>()!);
    host.Frames(2);
    // The point is null when the object has no tap target or lies off the canvas; throwing here
    // stops the bench before any case has run.
    return host.World.Taps.ScreenPointOf(host.Find($"{view}/{name}")) ?? throw new InvalidOperationException($"{name} does not show in {view}");
}

T Option<T>(string name, T fallback) where T : IParsable<T>
{
    var i = Array.IndexOf(args, name);
    // The fallback also applies when the name is the last argument; a value that does not parse
    // throws.
    return i >= 0 && i + 1 < args.Length ? T.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
}
