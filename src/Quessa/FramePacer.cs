using System.Diagnostics;

namespace Quessa.Desktop;

/// <summary>
/// Holds the loop to a steady rate. raylib's own limiter sleeps the whole gap from the end of
/// each frame and falls behind on a busy machine; this one keeps a running deadline, so a frame
/// that wakes late is made up by a shorter wait before the next. It only sleeps: spinning out
/// the last moment costs a core for a millisecond of smoothness nobody sees at this rate.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long period = Stopwatch.Frequency / framesPerSecond;
    private long next;

    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        // Far behind (a load, a stall): start afresh rather than rush a burst of frames.
        if (next == 0 || now - next > 4 * period) next = now;
        next += period;
        var wait = next - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    }
}
