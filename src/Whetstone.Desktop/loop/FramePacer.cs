namespace Whetstone.Desktop.Loop;

/// <summary>
/// Keeps the frame rate and decides when the window may wait for input. The game sees a frame time for
/// every frame; after a wait that is the ordinary time of one frame, never the length of the wait, so no
/// rule notices that the window slept; the wait's length is told apart (<see cref="Skipped"/>) for what
/// keeps time unseen. Knows no window, so it is tested on a clock of its own.
/// </summary>
internal sealed class FramePacer(Func<double> now, double frameSeconds = FramePacer.DefaultFrameSeconds)
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    private double frameStart = double.NaN;
    private bool waited;

    public double FrameSeconds => frameSeconds;

    /// <summary>Seconds on the pacer's clock.</summary>
    public double Now => now();

    /// <summary>Starts a frame and returns the time it lasts for the game: the time since the last one began.</summary>
    public float BeginFrame()
    {
        double t = now();
        float dt = double.IsNaN(frameStart) || waited ? (float)frameSeconds : (float)(t - frameStart);
        // After a wait, the time since the last frame began beyond the one ordinary frame given now.
        Skipped = waited && !double.IsNaN(frameStart) ? Math.Max(0, t - frameStart - frameSeconds) : 0;
        frameStart = t;
        waited = false;
        return Math.Max(0f, dt);
    }

    /// <summary>
    /// Seconds that the frame just begun follows without frames, because the window waited: what keeps time
    /// unseen catches up on them (<see cref="Whetstone.Platform.Engine.CatchUp"/>). 0 after an ordinary frame.
    /// </summary>
    public double Skipped { get; private set; }

    /// <summary>Seconds left of this frame's share of time; the loop sleeps them off.</summary>
    public double Remaining => double.IsNaN(frameStart) ? 0 : Math.Max(0, frameStart + frameSeconds - now());

    /// <summary>The window waited for input: the next frame is an ordinary one.</summary>
    public void Waited() => waited = true;

    /// <summary>
    /// Whether the window may stop drawing frames and wait for input: never in a scripted or counted run,
    /// never while anything moves, and not on a frame that still showed a change (the next one settles).
    /// </summary>
    public static bool MayWait(bool scriptedOrCounted, bool anythingMoves, bool drewThisFrame) =>
        !scriptedOrCounted && !anythingMoves && !drewThisFrame;
}
