// usage: WindowBench GAME_DLL BARE_DLL DATA_DIR [--rounds N] [--seconds S] [--short]
// DATA_DIR holds a stored record (prefs.json) that each game run gets a copy of.
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

var game = args[0];
var bare = args[1];
var record = Path.Combine(args[2], "prefs.json");
var rounds = Option("--rounds", 3);
var seconds = Option("--seconds", 3.0);
var quick = args.Contains("--short");
if (quick)
{
    rounds = 1;
    seconds = 0.05;
}
string S(double v) => v.ToString(CultureInfo.InvariantCulture);

const string pool = "Rooms/Pool/Cameras/ZC_Pool";
// Each case: a name, which program, its arguments. "moving" cases draw every frame anew; with
// "canvases moving" only the canvases change, as in a fade or a menu, and the room's picture is kept.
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
};

var results = new Dictionary<string, List<Dictionary<string, double>>>();
if (quick)
{
    // Only whether every case runs: all at once.
    var runs = cases.Select(c => Task.Run(() => (c.Name, Figures: Run(c.Bare, c.Args)))).ToArray();
    foreach (var (name, figures) in await Task.WhenAll(runs)) results[name] = [figures];
}
var random = new Random(12);
for (var r = 0; r < (quick ? 0 : rounds); r++)
{
    // Shuffled, so a neighbour's load on this shared machine falls on no case in particular.
    foreach (var c in cases.OrderBy(_ => random.Next()))
    {
        var figures = Run(c.Bare, c.Args);
        if (!results.TryGetValue(c.Name, out var list)) results[c.Name] = list = new();
        list.Add(figures);
        Console.Error.WriteLine($"round {r + 1}: {c.Name}: {string.Join(' ', figures.Select(kv => $"{kv.Key}={S(kv.Value)}"))}");
    }
}

double Median(string name, string key)
{
    var v = results[name].Select(f => f[key]).Order().ToArray();
    return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
}
double Min(string name, string key) => results[name].Min(f => f[key]);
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
void Row(string measure, double g, double? b, string unit, double? goalRatio = null, double? goalAbs = null, bool atLeast = false)
{
    var ratio = b is { } bb && bb > 0 ? g / bb : (double?)null;
    bool? met = null;
    var goal = "";
    if (goalRatio is { } gr)
    {
        met = ratio <= gr;
        goal = $"at most {S(gr)}x";
    }
    else if (goalAbs is { } ga)
    {
        met = atLeast ? g >= ga : g <= ga;
        goal = $"{(atLeast ? "at least" : "at most")} {S(ga)} {unit}";
    }
    lines.Add((measure, $"{g:F1} {unit}", b is { } x ? $"{x:F1} {unit}" : "", ratio is { } rr ? $"{rr:F2}x" : "", goal, met));
}

Row("start to first frame, Title", MedianFirst("Title"), bareFirst, "ms", goalRatio: 1.5);
Row("start to first frame, Main with a stored record", Med(results.Where(kv => kv.Key.StartsWith("living", StringComparison.Ordinal) || kv.Key.StartsWith("Pool", StringComparison.Ordinal)).SelectMany(kv => kv.Value).Select(f => f["first_ms"])), bareFirst, "ms", goalRatio: 2.5);
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"uncapped frame drawn anew, {v}", Median($"{v}, uncapped, moving", "frame_ms"), bareFrame, "ms");
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"CPU per frame at 60 fps, {v}, all drawn every frame", Median($"{v}, 60 fps, moving", "cpu_ms"), Median("bare, 60 fps", "cpu_ms"), "ms", goalAbs: 16.7);
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"CPU per frame at 60 fps, {v}, canvases drawn every frame", Median($"{v}, 60 fps, canvases moving", "cpu_ms"), Median("bare, 60 fps", "cpu_ms"), "ms", goalAbs: 16.7);
foreach (var v in new[] { "living room", "Pool", "Title" })
    Row($"CPU per frame at 60 fps, {v}, nothing moving", Median($"{v}, 60 fps, still", "cpu_ms"), null, "ms", goalAbs: 1.67);
Row("slowest second in the Pool view, drawn every frame", Min("Pool, 60 fps, moving", "slowest_second"), null, "frames", goalAbs: 59, atLeast: true);
Row("bytes allocated per frame on the frame thread, worst game case", results.Where(kv => !kv.Key.StartsWith("bare", StringComparison.Ordinal)).SelectMany(kv => kv.Value).Max(f => f["bytes_per_frame"]), null, "B", goalAbs: 0);
Row("peak memory in Main", Median("living room, 60 fps, still", "peak_mb"), barePeak, "MB", goalRatio: 1.3);

Console.WriteLine(quick
    ? "short run (one pass of every case, a fraction of a second each): figures below are not measurements"
    : $"{rounds} shuffled rounds of {S(seconds)} s per case; medians; ratios to the bare window");
Console.WriteLine();
Console.WriteLine("| measure | game | bare window | ratio | goal | met |");
Console.WriteLine("|---|---|---|---|---|---|");
foreach (var l in lines) Console.WriteLine($"| {l.Measure} | {l.Game} | {l.Bare} | {l.Ratio} | {l.Goal} | {(l.Met is { } m ? (m ? "yes" : "no") : "")} |");
return 0;

Dictionary<string, double> Run(bool isBare, string[] caseArgs)
{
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
        using var p = Process.Start(psi)!;
        var outTask = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(120_000)) p.Kill(entireProcessTree: true);
        var text = err + outTask.Result;
        var first = Regex.Match(text, @"first frame after (\d+) ms");
        var bench = Regex.Match(text, @"bench (frames=.*)");
        if (p.ExitCode != 0 || !first.Success || !bench.Success)
            throw new InvalidOperationException($"{(isBare ? "bare window" : "game")} {string.Join(' ', caseArgs)} exited {p.ExitCode} without its figures:\n{text}");
        var f = bench.Groups[1].Value.Trim().Split(' ').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => double.Parse(kv[1], CultureInfo.InvariantCulture));
        f["first_ms"] = double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture);
        return f;
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
}

T Option<T>(string name, T fallback) where T : IParsable<T>
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? T.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
}
