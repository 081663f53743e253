using System.Diagnostics;
using System.Text;

namespace Quessa.Smoke;

/// <summary>A program of ours in its own process, its standard output and error gathered as it runs. Disposing kills whatever is left.</summary>
internal abstract class ChildProcess : IDisposable
{
    private readonly StringBuilder output = new();
    private readonly string name;

    protected ChildProcess(ProcessStartInfo psi, string name)
    {
        this.name = name;
        Process = new Process { StartInfo = psi };
        Process.OutputDataReceived += (_, e) => Append(e.Data);
        Process.ErrorDataReceived += (_, e) => Append(e.Data);
        Process.Start();
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    protected Process Process { get; }

    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    /// <summary>The dotnet host running these tests, so the programs run on the same runtime.</summary>
    protected static string Dotnet =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    protected static ProcessStartInfo Info(string file, string? workDir) => new(file)
    {
        WorkingDirectory = workDir ?? "",
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };

    private void Append(string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
    }

    /// <summary>Waits until the program has written the text (stdout or stderr).</summary>
    public void WaitFor(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (Process.HasExited)
            {
                Process.WaitForExit();
                if (Output.Contains(text, StringComparison.Ordinal)) return;
                throw new Xunit.Sdk.XunitException($"{name} ended (code {Process.ExitCode}) before writing \"{text}\"; it wrote:\n{Output}");
            }
            if (clock.Elapsed > timeout) throw new Xunit.Sdk.XunitException($"no \"{text}\" after {timeout.TotalSeconds} s; {name} wrote:\n{Output}");
            Thread.Sleep(20);
        }
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!Process.WaitForExit(timeout)) throw new Xunit.Sdk.XunitException($"{name} did not end within {timeout.TotalSeconds} s; it wrote:\n{Output}");
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>SIGKILL for the whole tree: no chance to finish a write or let go of anything.</summary>
    public void Kill()
    {
        try
        {
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    public virtual void Dispose()
    {
        Kill();
        Process.Dispose();
    }
}
