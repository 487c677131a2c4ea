/*
 * Shared steps for the gear tests: extension methods that write a saved game into the settings
 * store, and others that drive a started game and read its labels. Seeding comes before the start,
 * since the game loads its state from the store then; selecting a piece and reading labels need
 * the honing screen to be open.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Gear;

/// <summary>Seeding a saved game and walking the real scene to the honing screen.</summary>
internal static class GearKit
{
    /// <summary>
    /// Large enough for the dearest price in these tests, yet below the int limit of 2,147,483,647.
    /// </summary>
    public const int Plenty = 999_999_999;

    /// <summary>A started game on the honing screen of the subclass the seed chose.</summary>
    public static HeadlessGame OnHoningScreen(Action<MemorySettingsStore>? seed = null, IAdService? ads = null,
        TestRandom? random = null, int language = LanguageCodes.English)
    {
        // The order matters: the language is seeded first, so a seed that sets its own language
        // wins, and both are in the store before Start and the walk to the honing screen.
        var game = new HeadlessGame(start: false, ads: ads, random: random);
        game.Store.Seed("language", language);
        seed?.Invoke(game.Store);
        game.Start();
        game.Go("SubClsssToHoning");
        return game;
    }

    public static void SubClass(this MemorySettingsStore store, int c) => store.Seed("currentClass", c);

    public static void AllMaterials(this MemorySettingsStore store, int c, int amount)
    {
        foreach (var m in Materials.All) store.Seed(m.Key(c), amount);
    }

    /// <summary>
    /// Seeds a level and an upgrade flag for piece g of subclass c. The flag is stored as 1 or 0,
    /// and honing needs it to be 1.
    /// </summary>
    public static void Piece(this MemorySettingsStore store, int c, int g, int level, bool upgraded)
    {
        store.Seed(SaveKeys.Of("gearLevel", c, g), level);
        store.Seed(SaveKeys.Of("gearUpgrade", c, g), upgraded ? 1 : 0);
    }

    /// <summary>
    /// Fails the test at once if the button refuses, so that later checks do not run against the
    /// wrong piece.
    /// </summary>
    public static void Select(this HeadlessGame game, int g)
    {
        Assert.True(game.Press($"gearObjects/{g}"), $"gear button {g} refused");
    }

    /// <summary>
    /// Reads a label as the scene holds it now, so it shows a change only after the game has
    /// updated the label.
    /// </summary>
    public static string Text(this HeadlessGame game, string name) => game.Label(name).Text;
    public static Color Colour(this HeadlessGame game, string name) => game.Label(name).Color;

    /// <summary>The honing screen's material labels as one line, for comparing a whole panel at once.</summary>
    public static string CostPanel(this HeadlessGame g) => string.Join(" | ",
        g.Text("gearHoningDestructionGuardianStoneFragmentText"), g.Text("gearHoningLeapStoneText"),
        g.Text("gearHoningFusionMaterialText"),
        g.Text("gearHoningShardCostText") + " of " + g.Text("gearHoningShardBalanceText"),
        g.Text("gearHoningShillingCostText") + " of " + g.Text("gearHoningShillingBalanceText"),
        g.Text("gearHoningGoldCostText") + " of " + g.Text("gearHoningGoldBalanceText"));
}
