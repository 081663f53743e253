/*
 * Turns the command line into one immutable record, or into a single line saying what is wrong;
 * one half of Parse's result is always null. Parse walks the arguments once: a first switch sorts
 * out flags and unknown options, then the next argument is taken as the value and a second switch
 * checks and stores it. FullPath and TryParseSize only signal failure, leaving the wording to
 * Parse. The environment and the scene names are passed in, and DefaultDataDir is asked only when
 * no data folder was given.
 */
using Quessa.Engine.Storage;

namespace Quessa.Desktop;

/// <summary>What to draw anew every frame: only what changed, or more, to time the drawing.</summary>
public enum Redraw { AsNeeded, Canvases, All, Check }

/// <summary>What the command line asked for.</summary>
public sealed record Settings(string DataDir, string? Scene, int Width, int Height, bool Help)
{
    /// <summary>Developer: turns of the room view, then zoom cameras to push, then a picture to take before quitting.</summary>
    public int Turns { get; init; }
    /// <summary>
    /// Kept in command-line order, which matters because each view nests in the one before; empty,
    /// not null, when none is given.
    /// </summary>
    public IReadOnlyList<string> Views { get; init; } = Array.Empty<string>();
    /// <summary>
    /// An absolute path whose folder existed when the options were read; null means no picture is
    /// wanted.
    /// </summary>
    public string? Shot { get; init; }

    /// <summary>Frames a second to hold to; 0 runs as fast as it can.</summary>
    public int Fps { get; init; } = DefaultFps;

    /// <summary>Developer: after the view is placed, measure this many seconds of frames, log the figures and quit.</summary>
    public double? Bench { get; init; }

    /// <summary>Developer: draw every frame anew, as when something moves, to time the drawing itself.</summary>
    public Redraw Redraw { get; init; }

    public const int DefaultFps = 60;

    /// <summary>
    /// Usage spells out these sizes and the default rate as plain text, so a change here must be
    /// made there too.
    /// </summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    public const string Usage =
        """
        usage: quessa [options]
          --data DIR    folder for prefs.json and quessa.log (default: $XDG_DATA_HOME/quessa or ~/.local/share/quessa)
          --scene NAME  start on the named scene (for development)
          --size WxH    window size in pixels (default: 540x960)
          --turn N      (development) turn the room view right N times after the scene starts
          --view PATH   (development) then push the zoom camera at that object path; repeat to nest
          --shot FILE   (development) then write the canvas to FILE as PNG and quit
          --fps N       (development) frames a second to hold to, 0 for as fast as it can (default: 60)
          --bench S     (development) then measure S seconds of frames, log the figures and quit
          --redraw WHAT (development) draw every frame anew, as when something moves: all, or canvases (as in a fade);
                        check: draw as usual, and check each part of the room drawn alone against the whole
          --help        show this text
        """;

    public string PrefsPath => Path.Combine(DataDir, "prefs.json");
    public string LogPath => Path.Combine(DataDir, "quessa.log");

    /// <summary>Reads the options; on a mistake returns null and one line saying what is wrong.</summary>
    public static (Settings? Settings, string? Error) Parse(IReadOnlyList<string> args, Func<string, string?> env, ICollection<string> sceneNames)
    {
        // Stays null unless --data is given, which is how the end of the method knows to work out
        // the default folder.
        string? data = null, scene = null;
        int w = DefaultWidth, h = DefaultHeight;
        var help = false;
        var turns = 0;
        var views = new List<string>();
        string? shot = null;
        var fps = DefaultFps;
        double? bench = null;
        var redraw = Redraw.AsNeeded;
        // An option given twice keeps its last value, except --view, which gathers them.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Here continue moves on to the next argument, while break only leaves the switch and
            // goes on to read a value. A new option with a value must be named both here and in
            // the second switch.
            switch (a)
            {
                case "--help" or "-h":
                    // Reading goes on after this, so a mistake later in the line still returns an
                    // error instead of the help flag.
                    help = true;
                    continue;
                case "--data" or "--scene" or "--size" or "--turn" or "--view" or "--shot" or "--fps" or "--bench" or "--redraw":
                    break;
                default:
                    return (null, $"unknown option '{a}' (try --help)");
            }
            // A following word that starts with two dashes counts as the next option, so "--scene
            // --help" reports a missing value. A single dash passes: "--turn -3" gets as far as
            // the number check and its clearer message.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return (null, $"{a} needs a value (try --help)");
            // Steps over the value, so the loop does not read it as an option.
            var value = args[++i];
            if (value.Length == 0) return (null, $"{a} needs a value, not an empty string (try --help)");
            switch (a)
            {
                case "--data":
                    data = FullPath(value);
                    if (data == null) return (null, $"--data wants a folder, not '{value}'");
                    if (DataFolderLock.FileInTheWay(data) is { } file) return (null, $"--data wants a folder, but {file} is a file");
                    break;
                case "--scene":
                    // The known names are sorted so that the message reads the same whatever order
                    // the collection has.
                    if (!sceneNames.Contains(value))
                        return (null, $"unknown scene '{value}' (known: {string.Join(", ", sceneNames.Order(StringComparer.Ordinal))})");
                    scene = value;
                    break;
                case "--size":
                    if (!TryParseSize(value, out w, out h)) return (null, $"--size wants WxH between 100x100 and 8192x8192, not '{value}'");
                    break;
                case "--turn":
                    // NumberStyles.None takes digits only, with no sign or spaces, so "-1" already
                    // fails to parse and only the upper bound needs a test; --fps relies on the
                    // same.
                    if (!int.TryParse(value, System.Globalization.NumberStyles.None, null, out turns) || turns > 64) return (null, $"--turn wants a count from 0 to 64, not '{value}'");
                    break;
                case "--view":
                    views.Add(value);
                    break;
                case "--shot":
                    shot = FullPath(value);
                    if (shot == null || Directory.Exists(shot)) return (null, $"--shot wants a file name, not '{value}'");
                    // Must follow the check above: a root folder has no parent name, but as an
                    // existing folder it has already been turned away.
                    if (!Directory.Exists(Path.GetDirectoryName(shot))) return (null, $"--shot {shot}: there is no folder {Path.GetDirectoryName(shot)}");
                    break;
                case "--fps":
                    if (!int.TryParse(value, System.Globalization.NumberStyles.None, null, out fps) || fps > 1000) return (null, $"--fps wants a rate from 0 to 1000, not '{value}'");
                    break;
                case "--redraw":
                    if (value is not ("all" or "canvases" or "check")) return (null, $"--redraw wants all, canvases or check, not '{value}'");
                    // The test above lets only three words through, so the last arm stands for
                    // canvases alone.
                    redraw = value switch { "all" => Redraw.All, "check" => Redraw.Check, _ => Redraw.Canvases };
                    break;
                case "--bench":
                    // The invariant culture makes "1.5" one and a half on every system, even where
                    // a comma is the decimal sign.
                    if (!double.TryParse(value, System.Globalization.NumberStyles.AllowDecimalPoint, System.Globalization.CultureInfo.InvariantCulture, out var b) || b <= 0 || b > 3600)
                        return (null, $"--bench wants seconds from 0 to 3600, not '{value}'");
                    bench = b;
                    break;
            }
        }
        return (new Settings(data ?? DefaultDataDir(env), scene, w, h, help) { Turns = turns, Views = views, Shot = shot, Fps = fps, Bench = bench, Redraw = redraw }, null);
    }

    /// <summary>The absolute path, or null for a string no path can be (a NUL in it).</summary>
    private static string? FullPath(string value)
    {
        try
        {
            // A relative path is taken from the current folder at this moment, so a later change
            // of folder does not move it.
            return Path.GetFullPath(value);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static bool TryParseSize(string s, out int w, out int h)
    {
        // Both need a value before the chain below, which stops at its first failure and may never
        // reach the parsing.
        w = h = 0;
        var parts = s.Split('x', 'X');
        // "800x600" gives two parts; "800" gives one and "1x2x3" three, so both are refused before
        // any number is read.
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, null, out w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, null, out h)
            && w is >= 100 and <= 8192 && h is >= 100 and <= 8192;
    }

    /// <summary>XDG base directory rules: a relative XDG_DATA_HOME is ignored.</summary>
    public static string DefaultDataDir(Func<string, string?> env)
    {
        var xdg = env("XDG_DATA_HOME");
        // With XDG_DATA_HOME set to /srv/data the result is /srv/data/quessa; unset, empty or
        // relative, it falls through to the home folder.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "quessa");
        var home = env("HOME");
        // HOME comes first, and the system's own record of the user's folder is asked only when
        // HOME is unset or empty.
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "quessa");
    }
}
