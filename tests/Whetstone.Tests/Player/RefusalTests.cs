/*
 * Drives the game with real clicks into situations where a press must be turned down, and checks
 * both the explanation shown and that nothing else moved. Each table row supplies a save, the
 * clicks that lead up to the press, the press itself and the expected reason and English text; one
 * theory runs them all. The reason is asked of Refusals directly, while the wording is read from
 * the notice on screen, so rule and display are checked separately. The remaining tests cover the
 * notice's language, a press that is accepted, and honing refusals queried without opening the
 * honing panel.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Tests.Player;

/// <summary>A press the rules turn down says why, and is turned down exactly as before: no write, no draw, no sound.</summary>
public class RefusalTests
{
    /// <summary>
    /// Before holds the clicks that must succeed first, in order; Press is the one expected to be
    /// refused, and needs an arm in Query.
    /// </summary>
    public sealed record Case(string Name, Action<MemorySettingsStore> Seed, string[] Before, string Press, RefusalReason Reason, string English)
    {
        /// <summary>
        /// Test runners label a theory row by its argument's text; the record's generated ToString
        /// would print every property instead of the short name.
        /// </summary>
        public override string ToString() => Name;
    }

    private static void Nothing(MemorySettingsStore s) { }

    /// <summary>
    /// Where several refusals could apply, the expected one pins the order of the checks. A piece
    /// that is upgraded and at 25 reports HighestLevel, not AlreadyUpgraded, and an empty stock
    /// reports shards before shilling. Amounts sit at the edge: 1,239 shilling is one short of
    /// 1,240, and exactly 16 shards pass so that the shilling is what fails.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("upgrade with nothing selected", Nothing, [], "OnClickGearUpgradeButton", RefusalReason.NoGearSelected,
            "Select a gear piece first."),
        new("upgrade an upgraded piece", s => s.Piece(0, 3, 4, upgraded: true), ["gearObjects/3"], "OnClickGearUpgradeButton",
            RefusalReason.AlreadyUpgraded, "This piece is already upgraded: hone it next."),
        new("upgrade a piece at the top level", s => s.Piece(0, 3, 25, upgraded: true), ["gearObjects/3"], "OnClickGearUpgradeButton",
            RefusalReason.HighestLevel, "This piece is at its highest level."),
        new("upgrade without shards", Nothing, ["gearObjects/0", "OnClickGearUpgradeButton"], "GearUpgrade",
            RefusalReason.NotEnough, "Not enough Harmony Shard: you have 0, 16 needed."),
        new("upgrade without shilling", s => { s.Seed("shard00", 16); s.Seed("shilling00", 10); }, ["gearObjects/0", "OnClickGearUpgradeButton"], "GearUpgrade",
            RefusalReason.NotEnough, "Not enough Shilling: you have 10, 64 needed."),
        new("hone with nothing selected", Nothing, [], "OnClickGearHoningButton", RefusalReason.NoGearSelected,
            "Select a gear piece first."),
        new("hone a piece not upgraded", s => s.AllMaterials(0, 1_000_000), ["gearObjects/0"], "OnClickGearHoningButton",
            RefusalReason.NotUpgraded, "Upgrade this piece before honing it."),
        new("hone a piece at the top level", s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 9, 25, upgraded: true); }, ["gearObjects/9"],
            "OnClickGearHoningButton", RefusalReason.HighestLevel, "This piece is at its highest level."),
        new("hone short of leap stones", s => { s.AllMaterials(0, 1_000_000); s.Seed("leapStone00", 3); s.Piece(0, 0, 0, upgraded: true); },
            ["gearObjects/0"], "OnClickGearHoningButton", RefusalReason.NotEnough, "Not enough Surge Stone: you have 3, 4 needed."),
        new("hone armour short of guardian fragments", s => { s.AllMaterials(0, 1_000_000); s.Seed("guardianStoneFragment00", 22); s.Piece(0, 8, 0, upgraded: true); },
            ["gearObjects/8"], "OnClickGearHoningButton", RefusalReason.NotEnough, "Not enough Bulwark Flake: you have 22, 23 needed."),
        new("facet a full row", s => { s.Seed("shilling00", 10_000); for (int i = 0; i < 10; i++) s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 0, 1, i), 2); },
            ["abilityStoneObjects/0"], "Facet1", RefusalReason.RowFull, "Every slot of this row is already faceted."),
        new("facet without shilling", s => s.Seed("shilling00", 1239), ["abilityStoneObjects/1"], "Facet0",
            RefusalReason.NotEnough, "Not enough Shilling: you have 1,239, 1,240 needed."),
        new("reset an unfinished stone", Nothing, ["abilityStoneObjects/2"], "AbilityStoneReset",
            RefusalReason.StoneNotComplete, "Facet every slot of the stone first."),
        new("special reset an unfinished stone", Nothing, ["abilityStoneObjects/2"], "AbilityStoneSpecialReset",
            RefusalReason.StoneNotComplete, "Facet every slot of the stone first."),
        new("special reset a perfect stone", s => PlayerHarness.Stone(s, 4, 1, 1, 2), ["abilityStoneObjects/4"], "AbilityStoneSpecialReset",
            RefusalReason.StonePerfect, "A perfect stone has no slot for a special reset to reopen."),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARefusedPressNamesItsReasonAndChangesNothing(Case c)
    {
        var p = new PlayerHarness(c.Seed);
        p.Go("SubClsssToHoning");
        // Click returns the button that was hit, so a set-up step that misses fails here rather
        // than later as a puzzling wrong reason.
        foreach (var step in c.Before) Assert.NotNull(p.Click(step));
        var gm = p.Gm;
        // Asked before the press, in the state the press will meet; no refusal gives null, which
        // fails the comparison.
        Assert.Equal(c.Reason, Query(c.Press, gm)?.Reason);

        // The baselines are taken only now because start-up and the set-up clicks may themselves
        // write, draw or play sounds.
        p.Store.ClearLog();
        int draws = p.Game.Random.IntDraws.Count + p.Game.Random.FloatDraws.Count;
        int sounds = p.SoundsPlayed;
        // The snapshot is one string, compared by value. It covers subclass 0's stocks, the
        // selection, all 48 pieces and whether the upgrade and honing panels are open, so a
        // refused opening that still opened its panel would show.
        var state = Snapshot(gm);

        // Click also runs a frame, so the notice can be read straight after. Its result is not
        // checked; the notice below shows that the press arrived.
        p.Click(c.Press);

        Assert.Empty(p.Store.Writes);
        Assert.Equal(draws, p.Game.Random.IntDraws.Count + p.Game.Random.FloatDraws.Count);
        Assert.Equal(sounds, p.SoundsPlayed);
        Assert.Equal(state, Snapshot(gm));
        Assert.True(p.Notices.IsShowing);
        Assert.Equal(c.English, p.Game.Label("noticeObject/text").Text);
    }

    [Fact]
    public void TheNoticeSpeaksKoreanWithTheMaterialsKoreanName()
    {
        // Piece 2 at level 0 needs 240 shards, against 16 for piece 0 in the table, and the save
        // holds none.
        var p = new PlayerHarness(s => s.Piece(0, 2, 0, upgraded: false), LanguageCodes.Korean);
        p.Go("SubClsssToHoning");
        p.Click("gearObjects/2");
        p.Click("OnClickGearUpgradeButton");
        p.Click("GearUpgrade");
        Assert.Equal("명예의 파편 부족: 보유 0, 필요 240", p.Game.Label("noticeObject/text").Text);
        // The notice follows a language switch while it is up.
        p.Gm.ChangeLanguage();
        // The language is switched by a direct call, which runs no frame, so one is run before the
        // label is read again.
        p.Game.Frame();
        Assert.Equal("Not enough Harmony Shard: you have 0, 240 needed.", p.Game.Label("noticeObject/text").Text);
    }

    [Fact]
    public void APressTheRulesTakeShowsNoNotice()
    {
        // Exactly the cost of piece 0: holding just enough must be accepted, the other side of the
        // table's shortage cases.
        var p = new PlayerHarness(s => { s.Seed("shard00", 16); s.Seed("shilling00", 64); });
        p.Go("SubClsssToHoning");
        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        p.Click("GearUpgrade");
        Assert.Equal(1, p.Gm.gearUpgrade[0, 0]);
        Assert.False(p.Notices.IsShowing);
    }

    [Fact]
    public void TheHoningPanelsButtonExplainsTheTopLevel()
    {
        // The panel cannot be opened for such a piece by clicks; the query still answers as its checks do.
        var p = new PlayerHarness(s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 5, 25, upgraded: true); s.Piece(0, 6, 3, upgraded: false); s.Piece(0, 0, 3, upgraded: true); });
        p.Go("SubClsssToHoning");
        p.Click("gearObjects/5");
        Assert.Equal(RefusalReason.HighestLevel, Refusals.Hone(p.Gm)?.Reason);
        p.Click("gearObjects/6");
        Assert.Equal(RefusalReason.NotUpgraded, Refusals.Hone(p.Gm)?.Reason);
        p.Click("gearObjects/0");
        // Null means nothing stands in the way; this also shows the stocks suffice before the gold
        // is taken away.
        Assert.Null(Refusals.Hone(p.Gm));
        // Emptied in the running game rather than in the save, leaving gold as the only shortage.
        p.Gm.gold[0] = 0;
        Assert.Equal(Refusal.Short(Material.Gold, 0, p.Gm.GetGearHoningGoldCost()), Refusals.Hone(p.Gm));
    }

    /// <summary>
    /// Links a button's name to the rule query behind it; the digit in a Facet name is the row
    /// passed on. An unlisted name throws, so a new case with another button fails loudly until it
    /// gets an arm.
    /// </summary>
    private static Refusal? Query(string button, GameManager gm) => button switch
    {
        "OnClickGearUpgradeButton" => Refusals.OpenUpgrade(gm),
        "GearUpgrade" => Refusals.Upgrade(gm),
        "OnClickGearHoningButton" => Refusals.OpenHoning(gm),
        "Facet0" => Refusals.Facet(gm, 0),
        "Facet1" => Refusals.Facet(gm, 1),
        "AbilityStoneReset" => Refusals.Reset(gm),
        "AbilityStoneSpecialReset" => Refusals.SpecialReset(gm),
        _ => throw new ArgumentException(button),
    };

    // Everything the refused operations could have touched.
    private static string Snapshot(GameManager gm) => string.Join(",",
        gm.shard[0], gm.shilling[0], gm.gold[0], gm.leapStone[0], gm.fusionMaterial[0], gm.destructionStoneFragment[0], gm.guardianStoneFragment[0],
        gm.currentGearIndex, gm.currentAbilityStoneIndex, string.Join("", Enumerable.Range(0, 48).Select(g => gm.gearUpgrade[0, g] + ":" + gm.gearLevel[0, g])),
        string.Join("", Enumerable.Range(0, 8).Select(s => gm.abilityStoneSuccessRate[0, s])),
        gm.gearUpgradePanelObject.ActiveSelf, gm.gearHoningPanelObject.ActiveSelf);
}
