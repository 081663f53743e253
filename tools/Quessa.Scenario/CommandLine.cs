/*
 * Parses the arguments, opens the scenario and returns the exit code. Run hands the chosen reader
 * to a ScenarioRunner, while bad arguments or a missing file go through Fail, which gives the same
 * code as a faulty scenario.
 */
namespace Quessa.Scenario;

/// <summary>The program's arguments: [--data DIR] [FILE | -]; no file, or "-", reads standard input.</summary>
public static class CommandLine
{
    public const string Usage = "usage: Quessa.Scenario [--data DIR] [SCENARIO_FILE | -]";

    public static int Run(string[] args, TextReader stdin, TextWriter stdout, TextWriter stderr)
    {
        string? data = null, file = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a is "-h" or "--help")
            {
                stdout.WriteLine(Usage);
                return ScenarioRunner.Passed;
            }
            // A trailing "--data" without a folder falls through to the error, as does a second
            // file. When --data is repeated, the last folder wins.
            if (a == "--data" && i + 1 < args.Length) data = args[++i];
            else if ((a == "-" || !a.StartsWith('-')) && file == null) file = a;
            else return Fail(stderr, $"unexpected argument \"{a}\"");
        }

        var options = new ScenarioOptions { DataDir = data };
        if (file == null || file == "-") return new ScenarioRunner(stdout, stderr, options).Run(stdin);
        if (!File.Exists(file)) return Fail(stderr, $"no scenario file at {file}");
        using var reader = new StreamReader(file);
        return new ScenarioRunner(stdout, stderr, options).Run(reader);
    }

    private static int Fail(TextWriter stderr, string message)
    {
        stderr.WriteLine(message);
        stderr.WriteLine(Usage);
        return ScenarioRunner.BadScenario;
    }
}
