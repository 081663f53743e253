/*
 * Plays a text script against a headless game and reports the outcome as an exit code. Run sets up
 * the log, the folder lock, the preference store and the host, in that order, then RunLines feeds
 * each line to Execute, which acts on the host or passes the line to Expect, Call or
 * PlatformCommands. A malformed line surfaces as ScenarioError and an unmet expectation as
 * ExpectationFailed; RunLines catches both and stops at the first. The log lines gathered along
 * the way are what "expect log" searches.
 */
using System.Globalization;
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Input;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes;

namespace Quessa.Scenario;

public sealed class ScenarioOptions
{
    /// <summary>Folder of the preference file (prefs.json); null keeps preferences in memory.</summary>
    public string? DataDir { get; init; }

    /// <summary>The scenes to play; the game's own unless a test brings its own.</summary>
    public SceneRegistry? Scenes { get; init; }
}

/// <summary>
/// Plays a scenario, one command a line, against the game's scenes in a headless host,
/// printing every log line as it is written. See docs/scenarios.md for the commands.
/// </summary>
public sealed class ScenarioRunner
{
    /// <summary>
    /// These are the process exit codes, so scripts that call the program depend on the numbers.
    /// BadScenario also covers wrong arguments, an unreadable script and a data folder that could
    /// not be taken.
    /// </summary>
    public const int Passed = 0, ExpectFailed = 1, BadScenario = 2;

    /// <summary>The most one line may run: ten minutes of game time. More is cut to it, with a note.</summary>
    public const int MaxFrames = 36_000;

    /// <summary>
    /// MaxEcho bounds script text repeated in a message, MaxValue the expected and actual values.
    /// With 200, a line of 250 characters shows its first 200 and then "... (50 more characters)".
    /// </summary>
    private const int MaxEcho = 200, MaxValue = 2000;

    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly ScenarioOptions options;
    /// <summary>
    /// Filled by the sink in Run and searched by "expect log". Entries carry the "error: " prefix
    /// but not the "log: " one, so a script can ask for an error line by its prefix.
    /// </summary>
    private readonly List<string> logLines = new();
    /// <summary>
    /// Null until Run assigns it; the command methods read it only while RunLines is working, which
    /// comes after that.
    /// </summary>
    private HeadlessHost host = null!;

    public ScenarioRunner(TextWriter output, TextWriter errors, ScenarioOptions? options = null)
    {
        this.output = output;
        this.errors = errors;
        this.options = options ?? new ScenarioOptions();
    }

    /// <summary>
    /// Returns Passed, ExpectFailed or BadScenario. Exceptions other than the two scenario ones and
    /// read failures are not turned into a code: they leave this method after the flush and the
    /// release of the folder.
    /// </summary>
    public int Run(TextReader script)
    {
        var log = new Log();
        // The sink is attached before the store and the host are made, so lines they log while
        // starting up are printed and kept too.
        log.AddSink((line, isError) =>
        {
            var shown = isError ? "error: " + line : line;
            logLines.Add(shown);
            output.WriteLine("log: " + shown);
        });
        DataFolderLock? folder = null;
        if (options.DataDir != null)
        {
            // Before the store reads the file: two writers on one folder undo each other's saves.
            folder = DataFolderLock.TryTake(options.DataDir, out var error);
            // Nothing has been read or written in the store yet, so a run turned away here leaves
            // the preferences to the run that holds the folder. It prints the one error line and
            // ends with 2.
            if (folder == null)
            {
                errors.WriteLine(error);
                return BadScenario;
            }
        }
        // With preferences in memory this is null, which using accepts. The lock is released only
        // after the finally block inside has flushed, so no other run can take the folder before
        // the last save.
        using (folder)
        {
            var file = options.DataDir == null ? null : new FilePreferenceStore(Path.Combine(options.DataDir, "prefs.json"), log);
            var prefs = (IPreferenceStore?)file ?? new MemoryPreferenceStore();
            host = new HeadlessHost(options.Scenes ?? GameScenes.Create(), prefs, log);
            var code = BadScenario;
            try
            {
                code = RunLines(script);
            }
            finally
            {
                // The flush sits in a finally because a failed line must not cost the changes made
                // before it; they are saved even when RunLines returns early or throws.
                if (file != null && !file.FlushNow())
                {
                    errors.WriteLine($"the run's changes could not be saved to {file.FilePath}: {file.LastFailure}");
                    // A failed save spoils only a passing run: 0 becomes 1, while 1 or 2 stays, so
                    // the first cause keeps its code.
                    if (code == Passed) code = ExpectFailed;
                }
            }
            return code;
        }
    }

    /// <summary>
    /// Reads until the script ends, a line fails or reading fails. Lines are fetched one at a time,
    /// so a driver on a pipe can send a command, wait for its output and then send the next.
    /// </summary>
    private int RunLines(TextReader script)
    {
        var number = 0;
        while (true)
        {
            string? raw;
            try
            {
                raw = script.ReadLine();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The counter still stands at the last line read, so the one that failed is number
                // + 1.
                errors.WriteLine($"line {number + 1}: the scenario cannot be read: {e.Message}");
                return BadScenario;
            }
            if (raw == null) return Passed;
            // Blank and comment lines are counted as well, which keeps the reported number equal
            // to the line's place in the script.
            number++;
            var text = raw.Trim();
            // A comment is recognised only at the start of the trimmed line; a # further along
            // belongs to the command.
            if (text.Length == 0 || text[0] == '#') continue;
            try
            {
                Execute(new ScenarioLine(text), number);
            }
            catch (ScenarioError e)
            {
                errors.WriteLine($"line {number} ({Excerpt(text, MaxEcho)}): {Excerpt(e.Message, MaxValue)}");
                return BadScenario;
            }
            catch (ExpectationFailed f)
            {
                errors.WriteLine($"line {number}: expectation failed: {Excerpt(text, MaxEcho)}");
                errors.WriteLine($"  expected: {Excerpt(f.Expected, MaxValue)}");
                errors.WriteLine($"  actual:   {Excerpt(f.Actual, MaxValue)}");
                return ExpectFailed;
            }
        }
    }

    /// <summary>The text as it is, or its start and how much was left out.</summary>
    public static string Excerpt(string text, int max = MaxEcho) =>
        text.Length <= max ? text : $"{text[..max]}... ({text.Length - max} more characters)";

    /// <summary>Frames to run for a line, at most <see cref="MaxFrames"/>; a cut is noted on the error output.</summary>
    private int Capped(double frames, int number, string asked)
    {
        // The limit is compared as a double before the cast, so a huge request cannot overflow the
        // int. "frames 40000" runs 36000 and adds a note, yet the line still counts as passed.
        if (frames <= MaxFrames) return (int)frames;
        errors.WriteLine($"line {number}: {Excerpt(asked, MaxEcho)} is more than one line may run; running {MaxFrames} frames ({MaxFrames / 3600} minutes of game time)");
        return MaxFrames;
    }

    /// <summary>
    /// Runs one command. The cases here read their words and call End before they act, so a line
    /// with a word too many is refused without having touched the game; keep that order when adding
    /// a command.
    /// </summary>
    private void Execute(ScenarioLine line, int number)
    {
        var command = line.Take("command");
        switch (command)
        {
            case "scene":
                var scene = line.Take("scene name");
                line.End();
                if (!host.World.Scenes.Contains(scene))
                    throw new ScenarioError($"unknown scene \"{scene}\" (known: {string.Join(", ", host.World.Scenes.Names)})");
                host.Load(scene);
                break;
            case "wait":
                var secondsText = line.Take("seconds");
                var seconds = Number(secondsText, "seconds");
                line.End();
                host.Frames(Capped(HeadlessHost.FramesFor(seconds), number, $"wait {secondsText}"));
                break;
            case "frames":
                var framesText = line.Take("frame count");
                var frames = Count(framesText, "frame count");
                line.End();
                host.Frames(Capped(frames, number, $"frames {framesText}"));
                break;
            case "tap":
                var target = Find(line.Take("object path"));
                line.End();
                // The point is worked out afresh for each tap, so it follows an object that has
                // moved since the last line.
                host.Tap(host.World.Taps.ScreenPointOf(target)
                    ?? throw new ScenarioError($"'{target.Path}' shows no collider or UI rect on screen"));
                break;
            case "click":
                // Screen positions go through Number and may not be negative; the distances of a
                // drag go through SignedNumber, since they may run either way.
                var x = (float)Number(line.Take("x"), "x");
                var y = (float)Number(line.Take("y"), "y");
                line.End();
                host.Tap(new Vector2(x, y));
                break;
            case "button":
                var pressed = Find(line.Take("object path"));
                line.End();
                host.Tap(ButtonCentre(pressed));
                break;
            case "drag":
                var dx = SignedNumber(line.Take("dx"), "dx");
                var dy = SignedNumber(line.Take("dy"), "dy");
                line.End();
                host.Drag(dx, dy);
                break;
            case "key":
                var key = ParseKey(line.Take("key name"));
                line.End();
                host.PressKey(key);
                break;
            case "list":
                var cls = line.Take("class name");
                line.End();
                foreach (var o in Carrying(cls)) output.WriteLine(o.Path);
                break;
            case "state":
                var described = Find(line.Take("object path"));
                line.End();
                output.WriteLine(Describe(described));
                break;
            case "call":
                var callee = Find(line.Take("object path"));
                var member = line.Take("Class.Method");
                // Null when the line ends here, which makes Call look for a method without
                // parameters; a second argument is caught by End.
                var argument = line.TakeOptional();
                line.End();
                Call(callee, member, argument);
                break;
            case "where":
                var located = Find(line.Take("object path"));
                line.End();
                // Where a player would tap it now: lets a real-window driver aim at the same spot.
                var at = host.World.Taps.ScreenPointOf(located)
                    ?? throw new ScenarioError($"'{located.Path}' shows no collider or UI rect on screen");
                // Whole numbers in the same coordinates "click" takes: a point at 359.6, 640.2
                // prints as "360 640". The invariant culture keeps the output alike on every
                // machine.
                output.WriteLine(FormattableString.Invariant($"{at.X:F0} {at.Y:F0}"));
                break;
            case "prefs":
                var prefKey = line.Take("key");
                line.End();
                output.WriteLine(host.Prefs.GetString(prefKey) ?? "none");
                break;
            case "expect":
                Expect(line);
                break;
            // Reached only when no constant case above matches, so a platform command must not
            // share a name with one of them.
            case var _ when PlatformCommands.Handles(command):
                PlatformCommands.Execute(host, command, line);
                break;
            default:
                throw new ScenarioError($"unknown command \"{command}\"");
        }
    }

    private void Expect(ScenarioLine line)
    {
        var what = line.Take("what to expect (state, prefs, list or log)");
        switch (what)
        {
            case "state":
                ExpectState(line);
                break;
            case "prefs":
                var key = line.Take("key");
                var stored = host.Prefs.GetString(key);
                // A key with no stored value gives null, which only a bare none matches; a quoted
                // "none" asks for that text itself.
                Compare(Expected.Read(line, "value", noneMeansMissing: true), stored, Quote);
                break;
            case "list":
                var cls = line.Take("class name");
                if (line.Take("\"count\"") != "count") throw new ScenarioError("expected \"count N\" after the class name");
                var want = Count(line.Take("count"), "count");
                line.End();
                // Objects are counted, not components: one that carries two components of the
                // class counts once.
                var have = Carrying(cls).Count;
                if (have != want) throw new ExpectationFailed($"{want} objects carrying {cls}", have.ToString(CultureInfo.InvariantCulture));
                break;
            case "log":
                var text = line.Rest("log text").Value;
                // The search covers the log from the start of the run, not just since the previous
                // command, so an older line can satisfy it. Upper and lower case must agree.
                if (!logLines.Any(l => l.Contains(text, StringComparison.Ordinal)))
                    throw new ExpectationFailed($"a log line containing {Quote(text)}", $"none among the {logLines.Count} log lines so far");
                break;
            default:
                throw new ScenarioError($"cannot expect \"{what}\" (state, prefs, list or log)");
        }
    }

    private void ExpectState(ScenarioLine line)
    {
        var o = Find(line.Take("object path"));
        var property = line.Take("property (shown, hidden, self, collider, text or sprite)");
        switch (property)
        {
            case "shown":
            case "hidden":
                line.End();
                // This looks at the object together with its ancestors, while "self" looks at its
                // own flag. Under a hidden parent, an object that is itself switched on satisfies
                // both "hidden" and "self shown".
                CompareWord(property, o.ActiveInHierarchy ? "shown" : "hidden");
                break;
            case "self":
                var self = line.Take("shown or hidden");
                line.End();
                if (self is not ("shown" or "hidden")) throw new ScenarioError("expected \"self shown\" or \"self hidden\"");
                CompareWord(self, o.ActiveSelf ? "shown" : "hidden");
                break;
            case "collider":
                var on = line.Take("on or off");
                line.End();
                if (on is not ("on" or "off")) throw new ScenarioError("expected \"collider on\" or \"collider off\"");
                var col = o.GetComponent<BoxCollider>();
                // An object without a collider fails "on" and "off" alike, and the report says "no
                // BoxCollider" rather than passing it off as disabled.
                CompareWord("collider " + on, col == null ? "no BoxCollider" : col.Enabled ? "collider on" : "collider off");
                break;
            case "text":
                var label = o.GetComponent<Text>();
                // Read before the label is checked, so a line with its text missing is reported as
                // a bad scenario (2) even when the object has no Text, which would otherwise be a
                // failed expectation (1).
                var wantText = Expected.Read(line, "text", noneMeansMissing: false);
                if (label == null) throw new ExpectationFailed(wantText.Describe(Quote), "no Text");
                Compare(wantText, label.Content, Quote);
                break;
            case "sprite":
                var image = o.GetComponent<Image>();
                var wantSprite = Expected.Read(line, "sprite name", noneMeansMissing: true);
                // A missing Image fails even when none is expected: "none" means an Image that has
                // no sprite.
                if (image == null) throw new ExpectationFailed(wantSprite.Describe(s => s), "no Image");
                Compare(wantSprite, image.Sprite?.Name, s => s);
                break;
            default:
                throw new ScenarioError($"unknown property \"{property}\" (shown, hidden, self, collider, text or sprite)");
        }
    }

    private static void CompareWord(string expected, string actual)
    {
        if (expected != actual) throw new ExpectationFailed(expected, actual);
    }

    private static void Compare(Expected want, string? actual, Func<string, string> show)
    {
        // A missing value is reported as a bare none, whereas texts go through Quote, so the
        // stored word none appears in quotation marks and the two can be told apart.
        if (!want.Matches(actual)) throw new ExpectationFailed(want.Describe(show), actual == null ? "none" : show(actual));
    }

    /// <summary>An expected string: exactly a value, containing a value, or missing.</summary>
    private sealed record Expected(string? Value, bool Contains)
    {
        public static Expected Read(ScenarioLine line, string what, bool noneMeansMissing)
        {
            // The word counts as the keyword only when something follows it: "contains key" looks
            // for key inside the value, while "contains" alone, or in quotes, is the value to
            // match.
            var contains = line.TakeKeywordBeforeMore("contains");
            var v = line.Rest(what);
            // Only a bare, whole none stands for missing. Callers pass false for label texts,
            // where none is an ordinary word to compare with.
            if (!contains && noneMeansMissing && !v.Quoted && v.Value == "none") return new Expected(null, false);
            return new Expected(v.Value, contains);
        }

        /// <summary>
        /// A null Value means nothing must be there; with any other Value a missing actual fails,
        /// in the contains form too.
        /// </summary>
        public bool Matches(string? actual) =>
            Value == null ? actual == null : actual != null && (Contains ? actual.Contains(Value, StringComparison.Ordinal) : actual == Value);

        public string Describe(Func<string, string> show) =>
            Value == null ? "none" : Contains ? "containing " + show(Value) : show(Value);
    }

    /// <summary>Runs a public handler of a component as a scene binding would, with no argument or one int.</summary>
    private void Call(GameObject target, string member, string? argument)
    {
        // The last dot splits the name: "PickupObj.OnClickObj" gives PickupObj and OnClickObj. No
        // dot (-1), a leading dot (0) or a trailing one is refused.
        var dot = member.LastIndexOf('.');
        if (dot <= 0 || dot == member.Length - 1) throw new ScenarioError($"'{member}' is not Class.Method");
        var (cls, method) = (member[..dot], member[(dot + 1)..]);
        // The class must be the component's own, not a base class, unlike in "list"; if two
        // components share it, the first is called.
        var component = target.Components.FirstOrDefault(c => c.GetType().Name == cls)
            ?? throw new ScenarioError($"'{target.Path}' has no {cls}");
        // Count allows digits only, so a handler cannot be given a negative number from a script.
        var args = argument == null ? Array.Empty<object>() : new object[] { Count(argument, "argument") };
        var types = argument == null ? Type.EmptyTypes : new[] { typeof(int) };
        // The parameter types pick the overload, so a handler with both a plain and an int form is
        // chosen by whether the line has an argument. Inherited public methods are found as well.
        var m = component.GetType().GetMethod(method, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, types)
            ?? throw new ScenarioError($"{cls} has no public {method}({(argument == null ? "" : "int")})");
        host.World.RunGuarded($"{target.Path} {member}", () => m.Invoke(component, args));
        // A frame follows the call so that its effects can play out before the next line looks at
        // the scene.
        host.Frames(1);
    }

    private GameObject Find(string path) => host.World.Find(path) ?? throw new ScenarioError($"no object at '{path}'");

    private static Vector2 ButtonCentre(GameObject o)
    {
        var button = o.GetComponent<Button>() ?? throw new ScenarioError($"'{o.Path}' has no Button");
        var e = button.Element ?? throw new ScenarioError($"the Button of '{o.Path}' has no UI rect");
        var r = e.ScreenRect;
        // X and Y are the rectangle's corner, Z its width and W its height: (100, 200, 80, 40)
        // gives the centre (140, 220).
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    /// <summary>Loaded objects with a component of the class or one derived from it, in hierarchy order.</summary>
    private List<GameObject> Carrying(string className) =>
        host.World.AllObjects().Where(o => o.Components.Any(c => IsOf(c.GetType(), className))).ToList();

    private static bool IsOf(Type? t, string className)
    {
        // Climbs from the component's class to its bases and stops short of Component, so "list
        // Component" finds nothing instead of every object that has a component. Names are
        // compared without namespace and with exact case.
        for (; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name == className) return true;
        }
        return false;
    }

    /// <summary>One line: shown or hidden, then what the object's collider, label and image show, and what a tap or press on it calls.</summary>
    private static string Describe(GameObject o)
    {
        // The parts are joined in a fixed order, and those the object lacks are left out, as in
        // "Room/Chest: hidden (self shown), collider on".
        var parts = new List<string>();
        var shown = o.ActiveInHierarchy ? "shown" : "hidden";
        // Shown by its own flag but hidden by an ancestor.
        if (o.ActiveSelf && !o.ActiveInHierarchy) shown += " (self shown)";
        parts.Add(shown);
        if (o.GetComponent<BoxCollider>() is { } col) parts.Add(col.Enabled ? "collider on" : "collider off");
        if (o.GetComponent<Text>() is { } text) parts.Add("text " + Quote(text.Content));
        if (o.GetComponent<Image>() is { } image) parts.Add("sprite " + (image.Sprite?.Name ?? "none"));
        // Tap and click appear only when at least one call is bound, so their absence means that
        // nothing is wired to the component.
        if (o.GetComponent<BoxCollider>() is { OnTap.Count: > 0 } tapped) parts.Add("tap " + string.Join(" then ", tapped.OnTap.Labels));
        if (o.GetComponent<Button>() is { OnClick.Count: > 0 } button) parts.Add("click " + string.Join(" then ", button.OnClick.Labels));
        return $"{o.Path}: {string.Join(", ", parts)}";
    }

    /// <summary>
    /// Backslashes are doubled first; done later, that step would also double the ones added for
    /// quotes and line breaks. The three escapes are those ScenarioLine reads, so a value printed
    /// here can be pasted back into a script.
    /// </summary>
    private static string Quote(string s) =>
        "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"";

    private static double Number(string s, string what)
    {
        var v = SignedNumber(s, what);
        if (v < 0) throw new ScenarioError($"{what} must not be negative");
        return v;
    }

    private static float SignedNumber(string s, string what)
    {
        // IsFinite refuses NaN and infinity, which the parser can return without failing. The
        // invariant culture makes the point the decimal mark, so "1,5" is an error everywhere.
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new ScenarioError($"{what} is not a number: \"{s}\"");
        return v;
    }

    private static int Count(string s, string what)
    {
        // NumberStyles.None takes digits alone: "-1", "+1" and "1.5" are refused, and so is a
        // number above 2147483647. Zero is accepted.
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw new ScenarioError($"{what} is not a whole number: \"{s}\"");
        return n;
    }

    private static Key ParseKey(string s)
    {
        // Comparing names, rather than parsing the enum, keeps out bare numbers, which Enum.Parse
        // would take as values. Letter case does not matter.
        foreach (var k in Enum.GetValues<Key>())
        {
            if (string.Equals(k.ToString(), s, StringComparison.OrdinalIgnoreCase)) return k;
        }
        throw new ScenarioError($"unknown key \"{s}\" (keys: {string.Join(", ", Enum.GetNames<Key>())})");
    }
}
