// Frame timing and memory figures for --frame-stats.
using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>
/// Takes one sample per AddFrame and reduces them to a line of text in Summary, which sorts a copy
/// and leaves the samples in order. The stopwatch starts with the object, so ticks/s averages over
/// its whole life.
/// </summary>
public sealed class FrameStats
{
    readonly List<double> frameMs = new();
    readonly Stopwatch total = Stopwatch.StartNew();
    long peakManaged;
    long ticks;

    /// <summary>From the process start to the end of the first frame.</summary>
    double startupMs = -1;

    public void AddFrame(double ms, int ticksRun)
    {
        if (startupMs < 0) startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        frameMs.Add(ms);
        ticks += ticksRun;
        // Read once a frame without forcing a collection, so uncollected garbage counts and peaks
        // between frames are missed.
        long managed = GC.GetTotalMemory(false);
        if (managed > peakManaged) peakManaged = managed;
    }

    public string Summary()
    {
        if (frameMs.Count == 0) return "[HOST] no frames";
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        // An even count takes the upper middle: of 4 frames, the third smallest.
        double median = sorted[sorted.Length / 2], worst = sorted[^1];
        double seconds = Math.Max(1e-6, total.Elapsed.TotalSeconds);
        var process = Process.GetCurrentProcess();
        const double MB = 1024.0 * 1024.0;
        return $"[HOST] frames={sorted.Length} median={median:0.00}ms worst={worst:0.00}ms ticks/s={ticks / seconds:0.0} " +
               $"startup={startupMs:0}ms peakManaged={peakManaged / MB:0.0}MB rss={process.WorkingSet64 / MB:0.0}MB " +
               $"peakRSS={process.PeakWorkingSet64 / MB:0.0}MB";
    }
}
