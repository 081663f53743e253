using System.Diagnostics;
using System.Reflection;

namespace Quessa.Smoke;

/// <summary>The scenario runner in its own process, its script fed on standard input.</summary>
internal sealed class RunnerProcess : ChildProcess
{
    private RunnerProcess(ProcessStartInfo psi) : base(psi, "the runner")
    {
    }

    public static string RunnerPath
    {
        get
        {
            var path = typeof(RunnerProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "QuessaScenario").Value!;
            if (!File.Exists(path)) throw new FileNotFoundException($"the scenario runner is not built at {path}");
            return path;
        }
    }

    /// <summary>Starts the runner on a data folder, reading its script from standard input.</summary>
    public static RunnerProcess Start(string dataDir)
    {
        var psi = Info(Dotnet, null);
        psi.RedirectStandardInput = true;
        foreach (var a in new[] { RunnerPath, "--data", dataDir, "-" }) psi.ArgumentList.Add(a);
        return new RunnerProcess(psi);
    }

    /// <summary>Starts it through a shell that closes its standard input first.</summary>
    public static RunnerProcess WithStandardInputClosed()
    {
        var psi = Info("bash", null);
        foreach (var a in new[] { "-c", "exec \"$0\" \"$1\" - <&-", Dotnet, RunnerPath }) psi.ArgumentList.Add(a);
        return new RunnerProcess(psi);
    }

    public bool HasExited => Process.HasExited;

    public void Write(string script)
    {
        Process.StandardInput.Write(script);
        Process.StandardInput.Flush();
    }

    public void CloseInput() => Process.StandardInput.Close();
}
