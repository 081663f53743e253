/*
 * Drives the scenario language from script text to exit code, judging the code, the printed lines
 * and the error text. Run hands an inline script straight to ScenarioRunner, while tests about
 * arguments, example files and standard input go through CommandLine.Run. The codes are the
 * contract: 0 for a run that went through, 1 for a failed expectation or changes that could not be
 * saved, 2 for a bad line, a bad argument, an unreadable script or a data folder in use. Inline
 * scripts play the Demo scene, or a scene from WriterScenes where a test must see a preference
 * written or count frames.
 */
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Scenario;

namespace Quessa.Game.Tests.Scenario;

public sealed class ScenarioRunnerTests : IDisposable
{
    /// <summary>
    /// Only a name at first: tests that need the folder create it or have the code under test do
    /// so. xUnit builds a new instance for every test case, so the GUID gives each case its own
    /// folder and no preference file leaks from one into the next.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quessa-scenario-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Many cases never create the folder, and deleting a directory that does not exist throws,
    /// hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Runs a script in memory and returns the output already split into lines, but the errors as
    /// raw text. Tests that match a line end inside the errors must therefore strip "\r"
    /// themselves.
    /// </summary>
    private static (int Code, string[] Out, string Err) Run(string script, ScenarioOptions? options = null)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = new ScenarioRunner(output, errors, options).Run(new StringReader(script));
        return (code, Lines(output), errors.ToString());
    }

    /// <summary>
    /// Splitting on "\n" and trimming "\r" gives the same array under either line ending. Empty
    /// lines are dropped, so no test using this can notice a blank line in the output.
    /// </summary>
    private static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds Quessa.slnx, so the examples are
    /// found whatever the build configuration's depth. Renaming the solution file makes the climb
    /// run past the drive root and throw.
    /// </summary>
    private static string RepoFile(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Quessa.slnx"))) return Path.Combine(d.FullName, relative);
        }
        throw new FileNotFoundException("repository root not found");
    }

    [Fact]
    public void The_demo_example_passes_and_prints_the_log_as_it_is_written()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = CommandLine.Run(new[] { RepoFile("tools/Quessa.Scenario/examples/demo.scenario") }, TextReader.Null, output, errors);

        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
        var lines = Lines(output);
        Assert.Equal("log: scene \"Demo\" loaded", lines[0]);
        var zoom = Array.IndexOf(lines, "log: demo: zoom in");
        var label = Array.IndexOf(lines, "Canvas/BackButton/Label: shown, text \"Back\"");
        // Proves both presence and order. Array.IndexOf gives -1 for an absent line: a lost zoom
        // falls below 1, and a lost label makes the upper bound -2, which no index meets. With the
        // label at 5, the zoom may stand at 1 to 4.
        Assert.InRange(zoom, 1, label - 1);
    }

    [Fact]
    public void Call_runs_a_scene_handler_and_where_tells_the_screen_point_of_a_tap()
    {
        var (code, output, errors) = Run("""
            scene Demo
            where Canvas/PingButton
            call Director DemoZoom.ZoomIn
            expect state Canvas/BackButton shown
            """);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        // The answer of "where" is the point as "x y", in the form that "click" takes its two
        // numbers.
        Assert.Contains("120 1145", output);
        Assert.Contains("log: demo: zoom in", output);
    }

    [Theory]
    [InlineData("clear.scenario")] // from a new game to the ending and back
    [InlineData("ads.scenario")] // every placement, the review and the links, on the house network
    [InlineData("walkthrough.scenario")] // the whole game by a player's taps, a hint before each step, reloads where the save decides
    public void The_walk_examples_pass_with_no_error_logged(string example)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = CommandLine.Run(new[] { RepoFile("tools/Quessa.Scenario/examples/" + example) }, TextReader.Null, output, errors);
        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
        // Looks for logged errors apart from the exit code, so that an error in the log fails the
        // test even where every expectation in the script held.
        Assert.DoesNotContain("log: error:", output.ToString());
    }

    [Fact]
    public void Queries_print_one_answer_a_line()
    {
        var (code, output, _) = Run("""
            scene Demo
            list Camera
            state Canvas/BackButton/Label
            state Room/Chest
            state Canvas/PingButton
            prefs nothing.here
            """);
        Assert.Equal(0, code);
        // Compares the whole output, so an extra line or a changed order fails too. The label
        // reads "hidden (self shown)" because its own switch is on while its parent BackButton is
        // hidden; the last "none" is the answer for a preference key that was never set.
        Assert.Equal(new[]
        {
            "log: scene \"Demo\" loaded",
            "MainCamera",
            "ChestCamera",
            "Canvas/BackButton/Label: hidden (self shown), text \"Back\"",
            "Room/Chest: shown, collider on, tap DemoZoom.ZoomIn on Director",
            "Canvas/PingButton: shown, sprite none, click code in DemoScene.Build",
            "none",
        }, output);
    }

    [Theory]
    [InlineData("expect state Canvas/BackButton hidden")]
    [InlineData("expect state Canvas/BackButton self hidden")]
    [InlineData("expect state Canvas/BackButton/Label self shown")]
    [InlineData("expect state Room/Chest collider on")]
    [InlineData("expect state Canvas/BackButton/Label text \"Back\"")]
    [InlineData("expect state Canvas/Title text Quessa demo")]
    [InlineData("expect state Canvas/Title text contains demo")]
    [InlineData("expect state Canvas/PingButton sprite none")]
    [InlineData("expect prefs nothing.here none")]
    [InlineData("expect list Camera count 2")]
    [InlineData("expect list UiElement count 5")]
    [InlineData("expect log scene \"Demo\" loaded")]
    [InlineData("expect log \"Demo\" loaded")]
    public void Expectations_that_hold_let_the_run_go_on(string line)
    {
        var (code, output, errors) = Run($"scene Demo\n{line}\ntap Room/Chest\n");
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        Assert.Contains("log: demo: zoom in", output);
    }

    [Theory]
    [InlineData("expect state Canvas/BackButton shown", "shown", "hidden")]
    [InlineData("expect state Canvas/BackButton/Label self hidden", "hidden", "shown")]
    [InlineData("expect state Room/Chest collider off", "collider off", "collider on")]
    [InlineData("expect state Room collider on", "collider on", "no BoxCollider")]
    [InlineData("expect state Canvas/Title text \"Hello\"", "\"Hello\"", "\"Quessa demo\"")]
    [InlineData("expect state Canvas/Title text contains Hello", "containing \"Hello\"", "\"Quessa demo\"")]
    [InlineData("expect state Room/Chest text \"Chest\"", "\"Chest\"", "no Text")]
    [InlineData("expect state Canvas/PingButton sprite demo-clue", "demo-clue", "none")]
    [InlineData("expect prefs nothing.here \"none\"", "\"none\"", "none")]
    [InlineData("expect prefs nothing.here contains x", "containing \"x\"", "none")]
    [InlineData("expect list Camera count 3", "3 objects carrying Camera", "2")]
    [InlineData("expect log demo: zoom in", "a log line containing \"demo: zoom in\"", "none among the 1 log lines so far")]
    public void A_failed_expectation_stops_the_run_with_code_1_and_shows_both_values(string line, string expected, string actual)
    {
        var (code, output, errors) = Run($"scene Demo\n{line}\ntap Room/Chest\n");
        Assert.Equal(1, code);
        Assert.Contains($"line 2: expectation failed: {line}", errors);
        // The closing "\n" pins the end of the value, so an actual "2" cannot pass on the strength
        // of "2 objects". It also forces the removal of "\r" first.
        Assert.Contains($"  expected: {expected}\n", errors.Replace("\r", ""));
        Assert.Contains($"  actual:   {actual}\n", errors.Replace("\r", ""));
        Assert.DoesNotContain("log: demo: zoom in", output);
    }

    [Theory]
    [InlineData("tap Room/Nope", "no object at 'Room/Nope'")]
    [InlineData("state Canvas/Nope", "no object at 'Canvas/Nope'")]
    [InlineData("tap Room", "'Room' shows no collider or UI rect on screen")]
    [InlineData("button Room/Chest", "'Room/Chest' has no Button")]
    [InlineData("scene Nowhere", "unknown scene \"Nowhere\"")]
    [InlineData("frobnicate now", "unknown command \"frobnicate\"")]
    [InlineData("wait soon", "seconds is not a number")]
    [InlineData("wait -1", "must not be negative")]
    [InlineData("frames 1.5", "not a whole number")]
    [InlineData("click 10", "missing y")]
    [InlineData("key Hyperspace", "unknown key \"Hyperspace\"")]
    [InlineData("state Room/Chest please", "unexpected \"please\"")]
    [InlineData("state \"Room/Chest", "unterminated quoted string")]
    [InlineData("expect state Canvas/Title glowing", "unknown property \"glowing\"")]
    [InlineData("expect state Room/Chest collider maybe", "\"collider on\" or \"collider off\"")]
    [InlineData("expect list Camera 2", "\"count N\"")]
    [InlineData("expect log", "missing log text")]
    [InlineData("expect weather sunny", "cannot expect \"weather\"")]
    [InlineData("call Director Zoomer.ZoomIn", "'Director' has no Zoomer")]
    [InlineData("call Director DemoZoom.Fly", "DemoZoom has no public Fly()")]
    [InlineData("call Director DemoZoom", "'DemoZoom' is not Class.Method")]
    [InlineData("where Room", "'Room' shows no collider or UI rect on screen")]
    [InlineData("app sideways", "\"app background\" or \"app foreground\"")]
    [InlineData("ads fail fetch popups", "unknown format \"popups\"")]
    [InlineData("ads fail show interstitial", "\"ads fail fetch\" or \"ads fail present\"")]
    [InlineData("ads serve now", "unexpected \"now\"")]
    [InlineData("store fail launch", "\"store fail request\" or \"store serve\"")]
    public void A_bad_line_stops_the_run_with_code_2_naming_its_line(string line, string message)
    {
        var (code, output, errors) = Run($"# a comment\n\nscene Demo\n{line}\ntap Room/Chest\n");
        Assert.Equal(2, code);
        Assert.StartsWith($"line 4 ({line}): ", errors);
        Assert.Contains(message, errors);
        Assert.DoesNotContain("log: demo: zoom in", output);
    }

    [Fact]
    public void Data_folder_store_is_read_from_and_written_to_its_file()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "prefs.json");
        File.WriteAllText(file, "{\"before\":\"from an earlier run\"}");
        // The first two lines ask for a preference before any scene is loaded, so the store has to
        // be open from the start of the run.
        var (code, output, errors) = Run("""
            prefs before
            expect prefs before contains earlier
            scene Writer
            expect prefs written yes
            """, new ScenarioOptions { DataDir = dir, Scenes = WriterScenes() });

        Assert.Equal("", errors);
        Assert.Equal(0, code);
        Assert.Equal("from an earlier run", output[0]);
        var log = new MemoryLog();
        // Reads the file through a fresh store, since the script's own expectation could be met
        // from memory without anything reaching the disk. The older key must survive the write
        // beside it.
        var reread = new FilePreferenceStore(file, log);
        Assert.Equal("yes", reread.GetString("written"));
        Assert.Equal("from an earlier run", reread.GetString("before"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_data_option_and_standard_input_work_from_the_command_line()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // "-" takes the script from standard input. The folder does not exist yet, so this also
        // shows that --data accepts a new one.
        var code = CommandLine.Run(new[] { "--data", dir, "-" }, new StringReader("scene Demo\nexpect prefs anything none\n"), output, errors);
        Assert.Equal(0, code);
        Assert.Equal("", errors.ToString());

    }

    [Fact]
    public void A_data_folder_in_use_stops_the_run_before_it_reads_or_writes_anything()
    {
        // Taking the lock must also create the folder, because the next line writes into it and
        // nothing else has made it. The lock is held until the method ends, so it is still in
        // force during Run.
        using var held = DataFolderLock.TryTake(dir, out _);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"before\":\"untouched\"}");
        var (code, output, errors) = Run("scene Writer\n", new ScenarioOptions { DataDir = dir, Scenes = WriterScenes() });
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.StartsWith($"the data folder {dir} is in use", errors);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("{\"before\":\"untouched\"}", File.ReadAllText(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_logged_once_and_the_run_ends_with_code_1()
    {
        // A folder where the file should be: every write of it fails.
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
        var (code, output, errors) = Run("scene Writer\nframes 600\nexpect prefs written yes\n", new ScenarioOptions { DataDir = dir, Scenes = WriterScenes() });
        Assert.Equal(1, code);
        Assert.Single(output, l => l.StartsWith("log: error: preferences could not be written", StringComparison.Ordinal));
        Assert.StartsWith($"the run's changes could not be saved to {Path.Combine(dir, "prefs.json")}: ", errors);
    }

    /// <summary>
    /// The braces are placeholders filled in by the test, as this static data cannot know the
    /// folder of the instance that will run it.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { new[] { "--data" }, "--data needs a folder" },
        { new[] { "--data", "a\0b" }, "--data wants a folder name" },
        { new[] { "--data", "" }, "--data needs a folder" },
        { new[] { "--data", "{file}" }, "is a file" },
        { new[] { "--data", "{file}/below" }, "is a file" },
        { new[] { "" }, "unexpected argument \"\"" },
        { new[] { "{dir}/missing.scenario" }, "no scenario file at" },
        { new[] { "{locked}" }, "cannot be read" },
        { new[] { "--bogus" + new string('x', 10_000) }, "more characters)" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_argument_gets_one_line_and_code_2(string[] args, string message)
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "");
        var locked = Path.Combine(dir, "locked.scenario");
        File.WriteAllText(locked, "scene Demo\n");
        // Held exclusively, so the runner cannot open it, even as root.
        using var holder = new FileStream(locked, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = CommandLine.Run(args.Select(a => a.Replace("{file}", file).Replace("{dir}", dir).Replace("{locked}", locked)).ToArray(), TextReader.Null, output, errors);
        Assert.Equal(2, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
        // The bound matters for the case with 10,000 x's: the argument has to be cut before it is
        // quoted back.
        Assert.InRange(line.Length, 1, 1000);
    }

    /// <summary>
    /// Hands out one line, then fails as a broken disk or pipe would. Only ReadLine is overridden;
    /// the base class's Read reports the end at once, so a runner reading by characters would see
    /// an empty script and no failure.
    /// </summary>
    private sealed class FailingReader(string first) : TextReader
    {
        private bool gave;
        public override string? ReadLine()
        {
            if (gave) throw new IOException("Input/output error");
            gave = true;
            return first;
        }
    }

    [Fact]
    public void A_script_that_cannot_be_read_to_its_end_stops_with_code_2_in_one_line()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = new ScenarioRunner(output, errors).Run(new FailingReader("scene Demo"));
        Assert.Equal(2, code);
        Assert.Equal("line 2: the scenario cannot be read: Input/output error", errors.ToString().TrimEnd());
    }

    private sealed class PrefsWriter : Component
    {
        public override void OnStart() => World.Platform.Prefs.SetString("written", "yes");
    }

    /// <summary>
    /// The count is static because the runner builds the scene and the test never holds the
    /// component. The test must reset it before each run; xUnit runs the cases of one class one
    /// after another, so they do not mix their counts.
    /// </summary>
    private sealed class FrameCounter : Component
    {
        public static long Frames;
        public override void OnFrame() => Frames++;
    }

    /// <summary>
    /// The components are made inside the build callbacks, so every load of a scene gets new ones.
    /// </summary>
    private static SceneRegistry WriterScenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Writer", s => s.Root("W").Add(new PrefsWriter()));
        scenes.Register("Counter", s => s.Root("C").Add(new FrameCounter()));
        return scenes;
    }

    /// <summary>
    /// The cases reach the limit from different sides: the largest int as a frame count, a time far
    /// too large to be turned into an int of frames, and 600.5 seconds, just half a second over ten
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData("frames 2147483647", "frames 2147483647")]
    [InlineData("wait 1e30", "wait 1e30")]
    [InlineData("wait 600.5", "wait 600.5")]
    public void A_line_that_would_run_for_hours_runs_ten_minutes_of_game_time_and_says_so(string line, string named)
    {
        FrameCounter.Frames = 0;
        var (code, _, errors) = Run($"scene Counter\n{line}\n", new ScenarioOptions { Scenes = WriterScenes() });
        // Shortening the line is a notice, not a failure: text goes to the errors, yet the code
        // stays 0.
        Assert.Equal(0, code);
        Assert.Equal($"line 2: {named} is more than one line may run; running {ScenarioRunner.MaxFrames} frames (10 minutes of game time)\n", errors.Replace("\r", ""));
        // The frame that carried the load out, then the line's.
        Assert.Equal(1 + ScenarioRunner.MaxFrames, FrameCounter.Frames);
    }

    [Theory]
    [InlineData("tap ")]
    [InlineData("expect prefs key ")]
    [InlineData("frobnicate")]
    [InlineData("state \"")]
    public void A_huge_line_is_cut_short_in_the_messages(string start)
    {
        var (code, _, errors) = Run("scene Demo\n" + start + new string('x', 10_000_000) + "\n");
        // The code depends on the case: the preference expectation is well formed and merely
        // fails, giving 1, while an unknown object, an unknown command or an open quote gives 2.
        // The length limit applies to all of them, though the line has ten million characters.
        Assert.InRange(code, 1, 2);
        Assert.InRange(errors.Length, 100, 5000);
        Assert.Contains("more characters)", errors);
    }
}
