namespace Whetstone.Platform;

/// <summary>
/// A component whose rules step with the frame time even while nothing of it is seen, so that the window may
/// wait for input meanwhile. After such a wait it is told how long the frames it missed would have lasted,
/// and steps through them as those frames would have.
/// </summary>
public interface IKeepsTime
{
    /// <summary>Steps through the frames of <paramref name="seconds"/> that did not run, each <see cref="Engine.FrameTime"/> long.</summary>
    void CatchUp(double seconds);
}
