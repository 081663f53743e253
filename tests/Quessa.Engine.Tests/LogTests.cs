using Quessa.Engine.Services;

namespace Quessa.Engine.Tests;

public class LogTests
{
    [Fact]
    public void Lines_from_two_threads_reach_each_sink_one_at_a_time()
    {
        // The desktop program reads its preferences on another thread while the main one logs,
        // and a file's writer breaks when two threads use it at once.
        var log = new Log();
        var inside = 0;
        var overlaps = 0;
        var lines = 0;
        log.AddSink((_, _) =>
        {
            if (Interlocked.Increment(ref inside) > 1) Interlocked.Increment(ref overlaps);
            Thread.SpinWait(2000);
            lines++;
            Interlocked.Decrement(ref inside);
        });
        var start = new Barrier(2);
        void Write()
        {
            start.SignalAndWait();
            for (var i = 0; i < 200; i++) log.Info("line");
        }
        var other = new Thread(Write);
        other.Start();
        Write();
        other.Join();
        Assert.Equal(0, overlaps);
        Assert.Equal(400, lines);
    }
}
