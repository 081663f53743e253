/*
 * Turns the program's arguments into one ScenarioRunner run and hands back its exit code. Run
 * collects the folder and the file first, then checks them, and only then starts the script, so a
 * bad argument stops the run before a scene is loaded. A refused argument goes through Fail, which
 * prints one line ending in the usage.
 */
using Quessa.Engine.Storage;

namespace Quessa.Scenario;

/// <summary>The program's arguments: [--data DIR] [FILE | -]; no file, or "-", reads standard input.</summary>
public static class CommandLine
{
    public const string Usage = "usage: Quessa.Scenario [--data DIR] [SCENARIO_FILE | -]";

    public static int Run(string[] args, TextReader stdin, TextWriter stdout, TextWriter stderr)
    {
        // The script may be named once, and "-" counts as a name, so "- a.txt" is refused; a
        // repeated --data keeps the last folder.
        string? data = null, file = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a is "-h" or "--help")
            {
                stdout.WriteLine(Usage);
                return ScenarioRunner.Passed;
            }
            if (a == "--data")
            {
                if (i + 1 >= args.Length) return Fail(stderr, "--data needs a folder");
                // The next argument is taken whatever it looks like: "--data --help" names a
                // folder called --help.
                data = args[++i];
            }
            else if ((a == "-" || !a.StartsWith('-')) && a.Length > 0 && file == null) file = a;
            else return Fail(stderr, $"unexpected argument \"{ScenarioRunner.Excerpt(a)}\"");
        }
        if (data != null)
        {
            if (data.Length == 0) return Fail(stderr, "--data needs a folder, not an empty string");
            if (data.Contains('\0')) return Fail(stderr, "--data wants a folder name");
            if (DataFolderLock.FileInTheWay(data) is { } blocker) return Fail(stderr, $"--data wants a folder, but {blocker} is a file");
        }

        var options = new ScenarioOptions { DataDir = data };
        if (file == null || file == "-") return new ScenarioRunner(stdout, stderr, options).Run(stdin);
        if (!File.Exists(file)) return Fail(stderr, $"no scenario file at {file}");
        StreamReader reader;
        try
        {
            reader = new StreamReader(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(stderr, $"the scenario file {file} cannot be read: {e.Message}");
        }
        // The file reader is closed when the run ends; a stdin passed in is left open for its
        // owner.
        using (reader) return new ScenarioRunner(stdout, stderr, options).Run(reader);
    }

    private static int Fail(TextWriter stderr, string message)
    {
        stderr.WriteLine($"{message} ({Usage})");
        return ScenarioRunner.BadScenario;
    }
}
