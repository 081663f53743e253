using System.Diagnostics;

namespace Quessa.Desktop.Bench;

/// <summary>
/// Measures a stretch of frames for the benchmark: frames and wall time, the slowest whole
/// second, processor time of every thread of the process, and the peak resident memory.
/// The bare comparison window uses this same file, so both are measured alike.
/// </summary>
internal sealed class FrameMeter(double warmupSeconds, double seconds)
{
    private readonly Stopwatch clock = new();
    private long frames, bucketFrames, slowestSecond = long.MaxValue;
    private double bucketStart;
    private TimeSpan cpuAtStart;
    private long allocatedAtStart;
    private bool measuring;

    /// <summary>Call once per shown frame; true once the stretch is over.</summary>
    public bool Frame()
    {
        if (!clock.IsRunning) clock.Start();
        var now = clock.Elapsed.TotalSeconds;
        if (!measuring)
        {
            if (now < warmupSeconds) return false;
            measuring = true;
            clock.Restart();
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            return false;
        }
        frames++;
        bucketFrames++;
        if (now - bucketStart >= 1.0)
        {
            slowestSecond = Math.Min(slowestSecond, bucketFrames);
            bucketFrames = 0;
            bucketStart += 1.0;
        }
        return now >= seconds;
    }

    /// <summary>One line of name=value figures for the benchmark script.</summary>
    public string Report()
    {
        // Of the thread that runs the frames: the game, the drawing and the loop.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var wall = clock.Elapsed.TotalSeconds;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        var f = Math.Max(frames, 1);
        var slowest = slowestSecond == long.MaxValue ? frames : slowestSecond;
        return FormattableString.Invariant(
            $"bench frames={frames} seconds={wall:F3} frame_ms={wall * 1000 / f:F3} cpu_ms={cpu / f:F3} slowest_second={slowest} peak_mb={PeakMegabytes():F1} bytes_per_frame={allocated / f}");
    }

    private static double PeakMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
            return long.Parse(kb, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        return 0;
    }
}
