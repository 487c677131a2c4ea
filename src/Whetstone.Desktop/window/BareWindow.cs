/*
 * Draws black frames until the window closes or the frame limit is reached (120 unless the options
 * set one), then reports timing to standard error if stats were asked for. The first 60 frames
 * count as warm-up: processor time and the stopwatch are read from frame 60 on, so start-up work
 * stays out of the per-frame figures.
 */
using Raylib_cs;
using Whetstone.Desktop.Cli;

namespace Whetstone.Desktop.Window;

/// <summary>An empty window that only clears: the yardstick for start-up and frame cost.</summary>
internal static class BareWindow
{
    public static int Run(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Whetstone");
        Raylib.SetTargetFPS(60);
        long frames = 0, limit = options.Frames ?? 120;
        double first = 0;
        var cpuAtWarm = TimeSpan.Zero;
        var wall = new System.Diagnostics.Stopwatch();
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (++frames == 1) first = DesktopApp.SinceStart();
            if (frames == 60)
            {
                cpuAtWarm = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
                wall.Start();
            }
            if (frames >= limit) break;
        }
        if (options.Stats)
        {
            var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarm;
            // Averages cover only the frames after the 60th: a run of 120 divides by 60. At 60
            // frames or fewer that divisor would not be positive, so both averages are left out.
            Console.Error.WriteLine($"stats: first-frame-ms {first:F0}; frames {frames}; " +
                (frames > 60 ? $"cpu-ms-per-frame {cpu.TotalMilliseconds / (frames - 60):F2}; cpu-ms-per-second {cpu.TotalMilliseconds / wall.Elapsed.TotalSeconds:F1}; " : "") +
                $"peak-rss-mib {DesktopApp.PeakRssMiB():F0}");
        }
        Raylib.CloseWindow();
        return 0;
    }
}
