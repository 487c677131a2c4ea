using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>
    /// The level the honing panel works the odds out to, as the player last chose it (1..25). For a piece
    /// at or above it, the panel shows the next level instead; the choice itself stays.
    /// </summary>
    public int oddsTarget = 1;

    /// <summary>The honing panel's group of odds and expected costs.</summary>
    public SceneObject gearHoningOddsObject = null!;

    private void LoadOddsTarget(ISettingsStore store)
    {
        int t = store.GetInt(nameof(oddsTarget), 1);
        oddsTarget = t is >= 1 and <= MAX_GEAR_LEVEL ? t : 1;
    }

    /// <summary>The target for a piece at <paramref name="level"/>: the chosen one, but never below the next level.</summary>
    public int OddsTargetFor(int level) => Math.Clamp(oddsTarget, Math.Min(level + 1, MAX_GEAR_LEVEL), MAX_GEAR_LEVEL);

    internal bool HasGearSelection =>
        currentClass >= 0 && currentClass < NUM_CLASS && currentGearIndex >= 0 && currentGearIndex < NUM_GEAR;

    private int SelectedLevel => gearLevel[currentClass, currentGearIndex];

    public bool CanRaiseOddsTarget => HasGearSelection && SelectedLevel < MAX_GEAR_LEVEL && OddsTargetFor(SelectedLevel) < MAX_GEAR_LEVEL;

    public bool CanLowerOddsTarget => HasGearSelection && SelectedLevel < MAX_GEAR_LEVEL && OddsTargetFor(SelectedLevel) > SelectedLevel + 1;

    public void OddsTargetUp()
    {
        if (!CanRaiseOddsTarget) return;
        SetOddsTarget(OddsTargetFor(SelectedLevel) + 1);
    }

    public void OddsTargetDown()
    {
        if (!CanLowerOddsTarget) return;
        SetOddsTarget(OddsTargetFor(SelectedLevel) - 1);
    }

    private void SetOddsTarget(int target)
    {
        oddsTarget = target;
        SaveInt(nameof(oddsTarget), oddsTarget);
    }

    /// <summary>The road of the selected piece to its odds target; null with nothing selected or at the top level.</summary>
    public HoningRoad? SelectedHoningRoad()
    {
        if (!HasGearSelection || SelectedLevel >= MAX_GEAR_LEVEL) return null;
        int c = currentClass, g = currentGearIndex, level = SelectedLevel;
        var unit = new long[Materials.Count];
        var held = new long[Materials.Count];
        var honedWith = Materials.HonedWith(g);
        foreach (var m in honedWith) unit[m.Index] = HoningCostAt(m, c, g, 0);
        foreach (var m in Materials.All) held[m.Index] = m.Balance(this)[c];
        return new HoningRoad(level, OddsTargetFor(level), gearUpgrade[c, g] == 1, honedWith, unit,
            UpgradeShardCostAt(c, g, 0), held);
    }
}
