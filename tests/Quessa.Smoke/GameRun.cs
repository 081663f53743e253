using System.Diagnostics;
using System.Reflection;

namespace Quessa.Smoke;

/// <summary>
/// The real program in its own process, in a fresh working folder with its own data folder;
/// optionally on a private virtual screen, driven with xdotool. Disposing kills whatever is left.
/// </summary>
internal sealed class GameRun : ChildProcess
{
    public static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(120);
    public static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(30);

    private readonly string xEnvFile;
    private (string Display, string Auth, int Pid)? xEnv;

    private GameRun(ProcessStartInfo psi, string workDir, string xEnvFile) : base(psi, "the program")
    {
        WorkDir = workDir;
        this.xEnvFile = xEnvFile;
    }

    public string WorkDir { get; }
    /// <summary>
    /// UnderXvfb hands the same path to the program with --data, so the two must stay equal.
    /// </summary>
    public string DataDir => Path.Combine(WorkDir, "data");

    public static string ProgramPath
    {
        get
        {
            // Single throws when the assembly carries no QuessaProgram metadata entry or more than
            // one, so the build has to supply exactly one.
            var path = typeof(GameRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "QuessaProgram").Value!;
            if (!File.Exists(path)) throw new FileNotFoundException($"the desktop program is not built at {path}");
            return path;
        }
    }

    /// <summary>Starts the program under xvfb-run; the wrapper notes the screen and the program's id for xdotool.</summary>
    public static GameRun UnderXvfb(params string[] args) => UnderXvfb(null, args);

    /// <param name="prepareData">Called with the data folder before the program starts.</param>
    public static GameRun UnderXvfb(Action<string>? prepareData, params string[] args)
    {
        foreach (var tool in new[] { "xvfb-run", "xdotool" })
        {
            if (!OnPath(tool)) throw new InvalidOperationException($"{tool} is missing: install xvfb and xdotool (bash test.sh does it as root)");
        }
        var work = NewWorkDir();
        prepareData?.Invoke(Path.Combine(work, "data"));
        var envFile = Path.Combine(work, "x-env");
        var psi = Info("xvfb-run", work);
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", "-c",
                     "printf '%s\\n%s\\n%s\\n' \"$DISPLAY\" \"$XAUTHORITY\" \"$$\" > \"$0.tmp\" && mv \"$0.tmp\" \"$0\" && exec \"$@\"",
                     envFile, Dotnet, ProgramPath, "--data", Path.Combine(work, "data") })
            psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return new GameRun(psi, work, envFile);
    }

    /// <summary>Starts the program straight, with no display at all.</summary>
    public static GameRun WithoutDisplay(params string[] args)
    {
        var work = NewWorkDir();
        var psi = Info(Dotnet, work);
        // The child inherits the tests' environment, so both variables must be removed or the
        // program could reach the developer's own desktop.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.ArgumentList.Add(ProgramPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return new GameRun(psi, work, "");
    }

    /// <summary>Starts a second program on the screen of a running one, with the given options only.</summary>
    public static GameRun Alongside(GameRun first, params string[] args)
    {
        var (display, auth, _) = first.XEnv();
        var work = NewWorkDir();
        var psi = Info(Dotnet, work);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["XAUTHORITY"] = auth;
        psi.ArgumentList.Add(ProgramPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return new GameRun(psi, work, "");
    }

    private static string NewWorkDir() => Directory.CreateTempSubdirectory("quessa-smoke-").FullName;

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    private (string Display, string Auth, int Pid) XEnv()
    {
        if (xEnv != null) return xEnv.Value;
        var clock = Stopwatch.StartNew();
        while (!File.Exists(xEnvFile))
        {
            if (Process.HasExited || clock.Elapsed > StartTimeout)
                throw new Xunit.Sdk.XunitException($"the virtual screen did not start; output:\n{Output}");
            Thread.Sleep(50);
        }
        var lines = File.ReadAllLines(xEnvFile);
        xEnv = (lines[0], lines[1], int.Parse(lines[2]));
        return xEnv.Value;
    }

    /// <summary>Runs xdotool against the program's screen and returns what it printed.</summary>
    public string Xdotool(params string[] args)
    {
        var (display, auth, _) = XEnv();
        var psi = Info("xdotool", WorkDir);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["XAUTHORITY"] = auth;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read while xdotool runs; if they were read only after the exit, a full
        // pipe could block it for good.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // The long limit leaves room for "search --sync", which itself waits for the window to
        // appear.
        if (!p.WaitForExit(StartTimeout))
        {
            p.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"xdotool {string.Join(' ', args)} did not finish; the program wrote:\n{Output}");
        }
        if (p.ExitCode != 0) throw new Xunit.Sdk.XunitException($"xdotool {string.Join(' ', args)} failed: {stderr.Result}");
        return stdout.Result;
    }

    /// <summary>Asks the program to close, as a session manager would.</summary>
    public void Terminate()
    {
        // The signal goes to the program's id from the file, since process is the xvfb-run wrapper
        // around it.
        var (_, _, pid) = XEnv();
        using var kill = Process.Start("kill", ["-TERM", pid.ToString()]);
        kill.WaitForExit();
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(WorkDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
