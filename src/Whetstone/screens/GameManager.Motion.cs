using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager : IMoving
{
    /// <summary>
    /// A fade, a fight's clock (whatever screen is shown), the upgrade loop of a shown, upgraded piece,
    /// or the honing result overlay before its result is up.
    /// </summary>
    public bool IsMoving => status != 0 || bossStatus == BOSS_FIGHTING || UpgradeAnimationMoves || HoningAnimationMoves;

    private bool UpgradeAnimationMoves
    {
        get
        {
            if (currentGearIndex < 0 || currentGearIndex >= NUM_GEAR || (uint)currentClass >= NUM_CLASS) return false;
            // Off screen it only keeps its place; nothing is seen until the screen shows again.
            if (gearUpgradeAnimationImage == null || !gearUpgradeAnimationImage.Owner.IsShown) return false;
            return gearUpgrade[currentClass, currentGearIndex] != 0 || gearLevel[currentClass, currentGearIndex] == MAX_GEAR_LEVEL;
        }
    }

    // The overlay rests once the result word and its close button are up.
    private bool HoningAnimationMoves =>
        currentGearIndex != -1 && gearHoningAnimationObject != null && gearHoningAnimationObject.IsShown
        && !gearHoningCloseButtonObject.IsShown;
}
