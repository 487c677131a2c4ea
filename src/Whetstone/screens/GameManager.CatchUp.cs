using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The upgrade animation of a selected piece runs every frame, on any screen; off its screen it moves nothing
/// that is seen, so the window may wait for input meanwhile. After the wait its clock is stepped through the
/// frames that did not run, by the very step the frames run, so that coming back never replays the intro.
/// Everything else that keeps time (a fade, a fight, the result overlay) keeps the window awake while it runs.
/// </summary>
public sealed partial class GameManager : IKeepsTime
{
    public void CatchUp(double seconds)
    {
        if (currentGearIndex < 0 || currentGearIndex >= NUM_GEAR || (uint)currentClass >= NUM_CLASS) return;
        // A piece that does not animate only shows its still picture: one step says as much as many.
        bool animates = gearUpgrade[currentClass, currentGearIndex] != 0 || gearLevel[currentClass, currentGearIndex] == MAX_GEAR_LEVEL;
        long frames = animates ? (long)(seconds / Engine.FrameTime) : 1;
        for (long i = 0; i < frames; i++) GearUpgradeAnimationStep();
    }
}
