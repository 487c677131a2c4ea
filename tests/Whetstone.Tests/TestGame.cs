using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests;

/// <summary>
/// The one builder of the tests' games: a save seeded as an earlier session would have left it, then the
/// real scene started and walked to where a test begins, by the same buttons a player presses.
/// </summary>
internal sealed class TestGame
{
    /// <summary>The most of a material a subclass can hold.</summary>
    public const int Plenty = GameManager.MAX_ITEM_COUNT;

    private readonly List<Action<MemorySettingsStore>> seeds = new();
    private int? language;
    private IAdService? ads;
    private TestRandom? random;

    private TestGame() { }

    /// <summary>A save holding what <paramref name="seed"/> puts in it, and nothing else.</summary>
    public static TestGame Save(Action<MemorySettingsStore>? seed = null) => new TestGame().With(seed);

    public TestGame With(Action<MemorySettingsStore>? seed)
    {
        if (seed != null) seeds.Add(seed);
        return this;
    }

    /// <summary>The language the save holds.</summary>
    public TestGame Language(int code)
    {
        language = code;
        return this;
    }

    public TestGame Ads(IAdService? service)
    {
        ads = service;
        return this;
    }

    public TestGame Random(TestRandom? source)
    {
        random = source;
        return this;
    }

    /// <summary>Started: the subclass screen with its first frame drawn.</summary>
    public HeadlessGame Started() => Build(before: null);

    /// <summary>On the honing screen of the subclass the save chose.</summary>
    public HeadlessGame OnHoningScreen()
    {
        var game = Started();
        game.Go("SubClsssToHoning");
        return game;
    }

    /// <summary>
    /// The honing panel open for piece <paramref name="gear"/> of subclass <paramref name="c"/>, upgraded at
    /// <paramref name="level"/>, the subclass holding the most of every material.
    /// </summary>
    public HeadlessGame HoningPanelOpen(int gear, int level, int c = 0)
    {
        With(s => { s.SubClass(c); s.AllMaterials(c, Plenty); s.Piece(c, gear, level, upgraded: true); });
        var game = OnHoningScreen();
        game.Select(gear);
        Assert.True(game.Press("OnClickGearHoningButton"), "honing button refused");
        Assert.True(game.Object("gearHoningPanelObject").IsShown);
        return game;
    }

    /// <summary>
    /// On the honing screen of subclass 0 with a stone selected, its shilling at <paramref name="shilling"/>
    /// unless the save says otherwise; the log and the random draws so far are cleared.
    /// </summary>
    public HeadlessGame StoneSelected(int stone, int shilling = 10_000_000)
    {
        var game = Build(before: s => s.Seed("shilling00", shilling));
        game.Go("SubClsssToHoning");
        Assert.True(game.Press($"abilityStoneObjects/{stone}"));
        game.Store.ClearLog();
        game.Random.IntDraws.Clear();
        return game;
    }

    /// <summary>In a fight that has just started on the boss screen; the log is cleared.</summary>
    public HeadlessGame InFight(Action<GameManager>? beforeEntry = null)
    {
        var game = OnHoningScreen();
        beforeEntry?.Invoke(game.Game);
        game.Go("HoningToBoss");
        Assert.Equal(0, game.Game.bossStatus);
        game.Store.ClearLog();
        return game;
    }

    private HeadlessGame Build(Action<MemorySettingsStore>? before)
    {
        var game = new HeadlessGame(start: false, ads: ads, random: random);
        if (language is { } code) game.Store.Seed("language", code);
        before?.Invoke(game.Store);
        foreach (var seed in seeds) seed(game.Store);
        game.Start();
        return game;
    }
}

/// <summary>What a test seeds into a save, and reads off a game, in the game's own terms.</summary>
internal static class TestGameExtensions
{
    public static void SubClass(this MemorySettingsStore store, int c) => store.Seed("currentClass", c);

    public static void AllMaterials(this MemorySettingsStore store, int c, int amount)
    {
        foreach (var m in Materials.All) store.Seed(m.Key(c), amount);
    }

    public static void Piece(this MemorySettingsStore store, int c, int g, int level, bool upgraded)
    {
        store.Seed(SaveKeys.Of("gearLevel", c, g), level);
        store.Seed(SaveKeys.Of("gearUpgrade", c, g), upgraded ? 1 : 0);
    }

    /// <summary>Seeds the slots of one row of a stone of subclass 0, from slot 0.</summary>
    public static void StoneRow(this MemorySettingsStore store, int stone, int row, params int[] slots)
    {
        for (int i = 0; i < slots.Length; i++) store.Seed(FacetKey(stone, row, i), slots[i]);
    }

    public static string FacetKey(int stone, int row, int slot) => SaveKeys.Of("abilityStoneFacet", 0, stone, row, slot);

    /// <summary>The ten slots of one row of a stone of subclass 0.</summary>
    public static int[] StoneRow(this GameManager gm, int stone, int row)
    {
        var values = new int[10];
        for (int i = 0; i < 10; i++) values[i] = gm.abilityStoneFacet[0, stone, row, i];
        return values;
    }

    public static void Select(this HeadlessGame game, int g) => Assert.True(game.Press($"gearObjects/{g}"), $"gear button {g} refused");

    public static string Text(this HeadlessGame game, string name) => game.Label(name).Text;
    public static Color Colour(this HeadlessGame game, string name) => game.Label(name).Color;

    /// <summary>The honing screen's material labels as one line, for comparing a whole panel at once.</summary>
    public static string CostPanel(this HeadlessGame g) => string.Join(" | ",
        g.Text("gearHoningDestructionGuardianStoneFragmentText"), g.Text("gearHoningLeapStoneText"),
        g.Text("gearHoningFusionMaterialText"),
        g.Text("gearHoningShardCostText") + " of " + g.Text("gearHoningShardBalanceText"),
        g.Text("gearHoningShillingCostText") + " of " + g.Text("gearHoningShillingBalanceText"),
        g.Text("gearHoningGoldCostText") + " of " + g.Text("gearHoningGoldBalanceText"));

    /// <summary>The eight bar layers: 1 full, 0 empty, ~ partly filled.</summary>
    public static string BarPattern(this GameManager gm) =>
        string.Concat(gm.bossHpBarImages.Select(i => i.FillAmount == 1f ? '1' : i.FillAmount == 0f ? '0' : '~'));
}
