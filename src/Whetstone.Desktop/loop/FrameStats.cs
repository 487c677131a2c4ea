using System.Diagnostics;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// Timing figures of one run for --stats: start-up phases, then whole-process CPU, wall time and the
/// main thread's own work per frame, counted from a warm-up frame (or the first wait for input, if that comes
/// first) on, so that start-up stays out of them.
/// </summary>
internal sealed class FrameStats
{
    public const long WarmFrame = 60;

    private readonly Stopwatch wall = new();
    private readonly Stopwatch work = new();
    private TimeSpan cpuAtWarm;
    private long framesAtWarm;

    public double WindowOpenedAtMs { get; set; }
    public double WindowMs { get; set; }
    public double SaveWaitMs { get; set; }
    public double FontMs { get; set; }
    public bool FontFromCache { get; set; }
    public double AudioMs { get; set; }
    public double GameStartMs { get; set; }
    public double GameStartWaitMs { get; set; }
    public double FirstFrameMs { get; private set; }

    /// <summary>Engine frames run.</summary>
    public long Frames { get; private set; }

    /// <summary>Frames that drew something and showed it; the rest changed nothing on screen.</summary>
    public long Presented { get; private set; }

    /// <summary>Times the loop waited for input because nothing moved.</summary>
    public long Waits { get; private set; }

    private bool Warm => framesAtWarm > 0;

    /// <summary>The main thread starts its own work on a frame.</summary>
    public void BeginWork()
    {
        if (Warm) work.Start();
    }

    /// <summary>The main thread hands the frame to the driver, or starts to wait.</summary>
    public void EndWork() => work.Stop();

    /// <summary>The loop starts to wait for input; a run that is still before its warm-up frame is warm from here.</summary>
    public void Waiting()
    {
        Waits++;
        if (!Warm) WarmUp();
    }

    private void WarmUp()
    {
        cpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
        framesAtWarm = Math.Max(1, Frames);
        wall.Start();
    }

    /// <summary>One engine frame is over; <paramref name="presented"/> when it showed a new picture.</summary>
    public void FrameDone(bool presented)
    {
        Frames++;
        if (presented) Presented++;
        if (Frames == 1) FirstFrameMs = DesktopApp.SinceStart();
        if (Frames == WarmFrame && !Warm) WarmUp();
    }

    public string Report(string extra)
    {
        long measured = Frames - framesAtWarm;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarm;
        string steady = Warm && (measured > 0 || Waits > 0)
            ? $"cpu-ms-per-frame {cpu.TotalMilliseconds / Math.Max(1, measured):F2}; wall-ms-per-frame {wall.Elapsed.TotalMilliseconds / Math.Max(1, measured):F2}; " +
              $"main-thread-work-ms-per-frame {work.Elapsed.TotalMilliseconds / Math.Max(1, measured):F2}; " +
              $"cpu-ms-per-second {cpu.TotalMilliseconds / Math.Max(1e-3, wall.Elapsed.TotalSeconds):F1}; "
            : "";
        return $"stats: first-frame-ms {FirstFrameMs:F0}; frames {Frames} presented {Presented} waits {Waits}; " + steady +
               $"window-opened-at-ms {WindowOpenedAtMs:F0} window-ms {WindowMs:F0} save-wait-ms {SaveWaitMs:F0} font-ms {FontMs:F0} font-{(FontFromCache ? "cached" : "made")} audio-ms {AudioMs:F0} game-start-ms {GameStartMs:F0} game-start-wait-ms {GameStartWaitMs:F0}; " +
               extra + $"; managed-heap-mib {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} managed-committed-mib {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F0}" +
               $"; rss-mib {DesktopApp.RssMiB("VmRSS:"):F0} peak-rss-mib {DesktopApp.PeakRssMiB():F0}";
    }
}
