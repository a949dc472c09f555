// Frame timing and memory figures for --frame-stats.
using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>
/// Gathers one duration and one tick count per rendered frame and boils them down to a single
/// report line. RaylibHost.Loop calls AddFrame once a frame and prints Summary after its last one.
/// </summary>
public sealed class FrameStats
{
    readonly List<double> frameMs = new();
    readonly Stopwatch total = Stopwatch.StartNew();
    long peakManaged;
    long ticks;

    public void AddFrame(double ms, int ticksRun)
    {
        frameMs.Add(ms);
        ticks += ticksRun;
        long managed = GC.GetTotalMemory(false);
        if (managed > peakManaged) peakManaged = managed;
    }

    public string Summary()
    {
        if (frameMs.Count == 0) return "[HOST] no frames";
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        // Length / 2 takes the upper of the two middle values on an even count: 4, 5, 7, 9 gives
        // 7, not 6.
        double median = sorted[sorted.Length / 2], worst = sorted[^1];
        double seconds = Math.Max(1e-6, total.Elapsed.TotalSeconds);
        long rss = Process.GetCurrentProcess().PeakWorkingSet64;
        return $"[HOST] frames={sorted.Length} median={median:0.00}ms worst={worst:0.00}ms ticks/s={ticks / seconds:0.0} " +
               $"peakManaged={peakManaged / (1024.0 * 1024.0):0.0}MB peakRSS={rss / (1024.0 * 1024.0):0.0}MB";
    }
}
