using System.Diagnostics;

namespace Quessa.Desktop;

/// <summary>
/// Holds the loop to a steady rate. raylib's own limiter sleeps the whole gap and oversleeps
/// on a busy machine; this one keeps a running deadline, sleeps most of the gap and spins
/// the last moment, so a late frame is made up by the next one.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private static readonly long SpinTicks = Stopwatch.Frequency * 2 / 1000;
    private readonly long period = Stopwatch.Frequency / framesPerSecond;
    private long next;

    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        // Far behind (a load, a stall): start afresh rather than rush a burst of frames.
        if (next == 0 || now - next > 4 * period) next = now;
        next += period;
        var sleep = next - now - SpinTicks;
        if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds((double)sleep / Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < next) Thread.SpinWait(20);
    }
}
