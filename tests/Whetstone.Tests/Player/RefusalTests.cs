/*
 * Drives the game through a headless `PlayerHarness` and checks that three things agree about a
 * press: the query that returns a `Refusal` or null, the button's enabled state and the operation
 * itself. Cases are rows of delegates: a test seeds a store, enters the honing screen, replays the
 * setup clicks, asks the query and then presses. For a refusal, `Untouched` takes a baseline just
 * before the press and compares it just after, so every setup click has to come before the
 * baseline. The accepted cases sit on the other side of the same limits and look for the press's
 * visible effect instead.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Tests.Player;

/// <summary>A press the rules turn down says why, and is turned down exactly as before: no write, no draw, no sound.</summary>
public class RefusalTests
{
    /// <summary>
    /// A press the rules turn down: the query that says why, the operation that must refuse on its own (none where
    /// the rules leave the refusal to the button) and the button the game enables by the query (none where it
    /// enables none).
    /// </summary>
    public sealed record Case(string Name, Action<MemorySettingsStore> Seed, string[] Before, string Press,
        Func<GameManager, Refusal?> Query, RefusalReason Reason, string English,
        Action<GameManager>? Operation = null, Func<GameManager, bool>? Enabled = null)
    {
        /// <summary>
        /// The test runner labels a theory row through its argument's `ToString`, so returning the
        /// name keeps a failure readable instead of printing the record's delegates and arrays.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Leaves the store unseeded, so balances start at 0 and pieces and stones at their starting
    /// state; the shard case relies on this for its "you have 0".
    /// </summary>
    private static void Nothing(MemorySettingsStore s) { }

    /// <summary>
    /// These read the button through the `GameManager` when called, not when the row is built, so
    /// the answer reflects the selection made by the setup clicks.
    /// </summary>
    private static readonly Func<GameManager, bool> UpgradeButton = gm => gm.gearUpgradeButton.Interactable;
    private static readonly Func<GameManager, bool> HoningButton = gm => gm.gearHoningButton.Interactable;
    private static readonly Func<GameManager, bool> ResetButton = gm => gm.abilityStonePanelResetButton.Interactable;
    private static readonly Func<GameManager, bool> SpecialResetButton = gm => gm.abilityStonePanelSpecialResetButton.Interactable;

    /// <summary>
    /// Each seed leaves one rule to fail, or shows which of several is reported. With no balances
    /// both shard and shilling are short, yet the shard is named; with 16 shards that check passes
    /// and 10 of 64 shilling is reported. Opening the upgrade panel on an upgraded piece at level
    /// 25 gives `HighestLevel`, so there the level outranks the flag, the reverse of honing. Where
    /// `AllMaterials` is followed by a `Seed`, the later call must stay later: it lowers one
    /// balance to just under the cost, such as 3 stones of 4.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("upgrade with nothing selected", Nothing, [], "OnClickGearUpgradeButton", gm => gm.UpgradePanelRefusal(),
            RefusalReason.NoGearSelected, "Select a gear piece first.", gm => gm.OnClickGearUpgradeButton()),
        new("upgrade an upgraded piece", s => s.Piece(0, 3, 4, upgraded: true), ["gearObjects/3"], "OnClickGearUpgradeButton",
            gm => gm.UpgradePanelRefusal(), RefusalReason.AlreadyUpgraded, "This piece is already upgraded: hone it next.",
            gm => gm.OnClickGearUpgradeButton()),
        new("upgrade a piece at the top level", s => s.Piece(0, 3, 25, upgraded: true), ["gearObjects/3"], "OnClickGearUpgradeButton",
            gm => gm.UpgradePanelRefusal(), RefusalReason.HighestLevel, "This piece is at its highest level.",
            gm => gm.OnClickGearUpgradeButton()),
        new("upgrade without shards", Nothing, ["gearObjects/0", "OnClickGearUpgradeButton"], "GearUpgrade", gm => gm.UpgradeRefusal(),
            RefusalReason.NotEnough, "Not enough Harmony Shard: you have 0, 16 needed.", gm => gm.GearUpgrade(), UpgradeButton),
        new("upgrade without shilling", s => { s.Seed("shard00", 16); s.Seed("shilling00", 10); }, ["gearObjects/0", "OnClickGearUpgradeButton"],
            "GearUpgrade", gm => gm.UpgradeRefusal(), RefusalReason.NotEnough, "Not enough Shilling: you have 10, 64 needed.",
            gm => gm.GearUpgrade(), UpgradeButton),
        new("hone with nothing selected", Nothing, [], "OnClickGearHoningButton", gm => gm.HoningRefusal(),
            RefusalReason.NoGearSelected, "Select a gear piece first.", gm => gm.GearHoning(), HoningButton),
        new("hone a piece not upgraded", s => s.AllMaterials(0, 1_000_000), ["gearObjects/0"], "OnClickGearHoningButton",
            gm => gm.HoningRefusal(), RefusalReason.NotUpgraded, "Upgrade this piece before honing it.", gm => gm.GearHoning(), HoningButton),
        new("hone a piece at the top level", s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 9, 25, upgraded: true); }, ["gearObjects/9"],
            "OnClickGearHoningButton", gm => gm.HoningRefusal(), RefusalReason.HighestLevel, "This piece is at its highest level.",
            gm => gm.GearHoning(), HoningButton),
        // The attempt looks at the flag before the level, and so do its button and its notice.
        new("hone a piece at the top level without its flag", s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 9, 25, upgraded: false); },
            ["gearObjects/9"], "OnClickGearHoningButton", gm => gm.HoningRefusal(), RefusalReason.NotUpgraded,
            "Upgrade this piece before honing it.", gm => gm.GearHoning(), HoningButton),
        new("hone short of leap stones", s => { s.AllMaterials(0, 1_000_000); s.Seed("leapStone00", 3); s.Piece(0, 0, 0, upgraded: true); },
            ["gearObjects/0"], "OnClickGearHoningButton", gm => gm.HoningRefusal(), RefusalReason.NotEnough,
            "Not enough Surge Stone: you have 3, 4 needed.", gm => gm.GearHoning(), HoningButton),
        new("hone armour short of guardian fragments", s => { s.AllMaterials(0, 1_000_000); s.Seed("guardianStoneFragment00", 22); s.Piece(0, 8, 0, upgraded: true); },
            ["gearObjects/8"], "OnClickGearHoningButton", gm => gm.HoningRefusal(), RefusalReason.NotEnough,
            "Not enough Bulwark Flake: you have 22, 23 needed.", gm => gm.GearHoning(), HoningButton),
        new("facet a full row", s => { s.Seed("shilling00", 10_000); for (int i = 0; i < 10; i++) s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 0, 1, i), 2); },
            ["abilityStoneObjects/0"], "Facet1", gm => gm.FacetRefusal(1), RefusalReason.RowFull,
            "Every slot of this row is already faceted.", gm => gm.Facet(1)),
        new("facet without shilling", s => s.Seed("shilling00", 1239), ["abilityStoneObjects/1"], "Facet0", gm => gm.FacetRefusal(0),
            RefusalReason.NotEnough, "Not enough Shilling: you have 1,239, 1,240 needed.", gm => gm.Facet(0)),
        // The resets check only the selection themselves: their buttons keep an unfinished or perfect stone from them.
        new("reset an unfinished stone", Nothing, ["abilityStoneObjects/2"], "AbilityStoneReset", gm => gm.ResetRefusal(),
            RefusalReason.StoneNotComplete, "Facet every slot of the stone first.", Enabled: ResetButton),
        new("special reset an unfinished stone", Nothing, ["abilityStoneObjects/2"], "AbilityStoneSpecialReset", gm => gm.SpecialResetRefusal(),
            RefusalReason.StoneNotComplete, "Facet every slot of the stone first.", Enabled: SpecialResetButton),
        new("special reset a perfect stone", s => PlayerHarness.Stone(s, 4, 1, 1, 2), ["abilityStoneObjects/4"], "AbilityStoneSpecialReset",
            gm => gm.SpecialResetRefusal(), RefusalReason.StonePerfect, "A perfect stone has no slot for a special reset to reopen.",
            Enabled: SpecialResetButton),
    };

    /// <summary>
    /// Asks the query first, then presses the button, then calls the operation directly where the
    /// case has one. The three run on one harness, so each also shows that the one before it left
    /// the refusal in place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ARefusedPressNamesItsReasonAndChangesNothing(Case c)
    {
        var p = new PlayerHarness(c.Seed);
        p.Go("SubClsssToHoning");
        // `Click` returns null when nothing takes the press. Asserting each step stops a mistyped
        // name or a covered object from leaving the wrong selection and letting the case pass for
        // another reason.
        foreach (var step in c.Before) Assert.NotNull(p.Click(step));
        var gm = p.Gm;
        // A query that returns null, meaning it allows the press, fails here too, because null
        // never equals the expected reason.
        Assert.Equal(c.Reason, c.Query(gm)?.Reason);
        if (c.Enabled is { } enabled) Assert.False(enabled(gm), "the button takes a press its rule refuses");

        // Taken after the setup clicks, since those may write, play sounds or open panels of their
        // own.
        var untouched = Untouched.Of(p);
        p.Click(c.Press);
        untouched.Check(p, panelsToo: true);
        Assert.True(p.Notices.IsShowing);
        // Compares the whole sentence, so the material's name, the balance held, the amount needed
        // and the digit grouping, as in "1,239", are all pinned.
        Assert.Equal(c.English, p.Game.Label("noticeObject/text").Text);

        // Called by itself, the operation refuses for the same reason. The upgrade closes its panel even then.
        if (c.Operation is { } operation)
        {
            // A fresh baseline separates the two attempts: whatever fails in the check below was
            // caused by the direct call, not by the click.
            untouched = Untouched.Of(p);
            operation(gm);
            untouched.Check(p, panelsToo: false);
        }
    }

    // With nothing selected the panels holding these buttons are hidden, so no press reaches them; the query
    // and the operation still agree. Selecting a piece deselects the stone, and selecting a stone the piece.
    private static readonly string[] StoneThenPiece = ["abilityStoneObjects/2", "gearObjects/0"];

    /// <summary>
    /// The order of the clicks decides what ends up unselected. Stone 2 and then piece 0 leaves no
    /// stone, as the three stone rows need; the upgrade row clicks them the other way round and
    /// leaves no piece.
    /// </summary>
    public static TheoryData<string, string[], Func<GameManager, Refusal?>, RefusalReason, Action<GameManager>> NothingSelected => new()
    {
        { "facet", StoneThenPiece, gm => gm.FacetRefusal(0), RefusalReason.NoStoneSelected, gm => gm.Facet(0) },
        { "reset", StoneThenPiece, gm => gm.ResetRefusal(), RefusalReason.NoStoneSelected, gm => gm.AbilityStoneReset() },
        { "special reset", StoneThenPiece, gm => gm.SpecialResetRefusal(), RefusalReason.NoStoneSelected, gm => gm.AbilityStoneSpecialReset() },
        { "upgrade", ["gearObjects/0", "abilityStoneObjects/2"], gm => gm.UpgradeRefusal(), RefusalReason.NoGearSelected, gm => gm.GearUpgrade() },
    };

    [Theory]
    [MemberData(nameof(NothingSelected))]
    public void WithNothingSelectedTheQueryAndTheOperationAgree(string press, string[] before, Func<GameManager, Refusal?> query,
        RefusalReason reason, Action<GameManager> operation)
    {
        // Stone 2 is filled with the 1, 1, 1 pattern that a special reset accepts on a selected
        // stone, so the refusal has to come from the missing selection and not from an unfinished
        // stone.
        var p = new PlayerHarness(s => PlayerHarness.Stone(s, 2, 1, 1, 1));
        p.Go("SubClsssToHoning");
        foreach (var step in before) Assert.NotNull(p.Click(step));
        var gm = p.Gm;
        Assert.Equal(reason, query(gm)?.Reason);

        var untouched = Untouched.Of(p);
        operation(gm);
        untouched.Check(p, panelsToo: true);
        // `Untouched` does not cover advertisements, so they are counted separately; the row's
        // label serves only as the failure message.
        Assert.True(p.Game.RecordedAds!.Shows.Count == 0, press);
    }

    /// <summary>A press the rules take: the query has nothing against it, its button takes it and it does what it does.</summary>
    public sealed record Taken(string Name, Action<MemorySettingsStore> Seed, string[] Before, string Press,
        Func<GameManager, Refusal?> Query, Func<GameManager, bool> WentAhead, Func<GameManager, bool>? Enabled = null)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Gives subclass 0 a million of the materials and makes piece 0 upgraded, which rules out a
    /// shortage or a missing flag and leaves the level as the one thing a case varies.
    /// </summary>
    private static void PlentyFor(MemorySettingsStore s, int level)
    {
        s.AllMaterials(0, 1_000_000);
        s.Piece(0, 0, level, upgraded: true);
    }

    /// <summary>
    /// These rows sit on the accepting edge of the refusals. Holding exactly 16 shards and 64
    /// shilling is enough, a facet paid from 1,240 shilling leaves 0, and level 24 can still be
    /// honed where 25 cannot. A stone seeded 1, 1, 2 is perfect and takes only the plain reset;
    /// with 1 in the third row the special reset has something to reopen, and slot 0 of that row
    /// reads 0 afterwards.
    /// </summary>
    public static TheoryData<Taken> TakenCases() => new()
    {
        new("open the upgrade panel", Nothing, ["gearObjects/0"], "OnClickGearUpgradeButton", gm => gm.UpgradePanelRefusal(),
            gm => gm.gearUpgradePanelObject.ActiveSelf),
        new("upgrade with exactly enough", s => { s.Seed("shard00", 16); s.Seed("shilling00", 64); }, ["gearObjects/0", "OnClickGearUpgradeButton"],
            "GearUpgrade", gm => gm.UpgradeRefusal(), gm => gm.gearUpgrade[0, 0] == 1, UpgradeButton),
        new("open the honing panel", s => PlentyFor(s, 3), ["gearObjects/0"], "OnClickGearHoningButton", gm => gm.HoningRefusal(),
            gm => gm.gearHoningPanelObject.ActiveSelf, HoningButton),
        new("hone at the last level below the top", s => PlentyFor(s, 24), ["gearObjects/0", "OnClickGearHoningButton"], "GearHoning",
            gm => gm.HoningRefusal(), gm => gm.gearHoningAnimationObject.ActiveSelf, HoningButton),
        new("facet with exactly the cost", s => s.Seed("shilling00", 1240), ["abilityStoneObjects/1"], "Facet2", gm => gm.FacetRefusal(2),
            gm => gm.shilling[0] == 0),
        new("reset a perfect stone", s => PlayerHarness.Stone(s, 4, 1, 1, 2), ["abilityStoneObjects/4"], "AbilityStoneReset",
            gm => gm.ResetRefusal(), gm => gm.abilityStoneFacet[0, 4, 0, 0] == 0, ResetButton),
        new("special reset a stone with a reduction success", s => PlayerHarness.Stone(s, 4, 1, 1, 1), ["abilityStoneObjects/4"],
            "AbilityStoneSpecialReset", gm => gm.SpecialResetRefusal(), gm => gm.abilityStoneFacet[0, 4, 2, 0] == 0, SpecialResetButton),
    };

    [Theory]
    [MemberData(nameof(TakenCases))]
    public void APressTheQueryAllowsIsTakenByItsButtonAndItsOperation(Taken c)
    {
        var p = new PlayerHarness(c.Seed);
        p.Go("SubClsssToHoning");
        foreach (var step in c.Before) Assert.NotNull(p.Click(step));
        p.Game.Frames(40); // past the panel's press guard
        var gm = p.Gm;
        // The query must be asked before the press: a successful one spends materials or changes
        // the piece or stone, after which the same query may well refuse.
        Assert.Null(c.Query(gm));
        if (c.Enabled is { } enabled) Assert.True(enabled(gm), "the button refuses a press its rule takes");

        p.Click(c.Press);
        // The click's own result is not enough, because a press can be taken and still refused;
        // `WentAhead` looks for the change the operation makes.
        Assert.True(c.WentAhead(gm));
        Assert.False(p.Notices.IsShowing);
    }

    [Fact]
    public void TheNoticeSpeaksKoreanWithTheMaterialsKoreanName()
    {
        var p = new PlayerHarness(s => s.Piece(0, 2, 0, upgraded: false), LanguageCodes.Korean);
        p.Go("SubClsssToHoning");
        p.Click("gearObjects/2");
        p.Click("OnClickGearUpgradeButton");
        p.Click("GearUpgrade");
        // Piece 2 needs 240 shards where piece 0 needs 16, so the number also shows that the cost
        // follows the selected piece.
        Assert.Equal("명예의 파편 부족: 보유 0, 필요 240", p.Game.Label("noticeObject/text").Text);
        // The notice follows a language switch while it is up.
        p.Gm.ChangeLanguage();
        // The label is rewritten during a frame, so one has to run between the switch and the
        // comparison.
        p.Game.Frame();
        Assert.Equal("Not enough Harmony Shard: you have 0, 240 needed.", p.Game.Label("noticeObject/text").Text);
    }

    [Fact]
    public void APressTheRulesTakeShowsNoNotice()
    {
        // Exactly the upgrade's cost, so both balances pass at their limit.
        var p = new PlayerHarness(s => { s.Seed("shard00", 16); s.Seed("shilling00", 64); });
        p.Go("SubClsssToHoning");
        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        p.Click("GearUpgrade");
        Assert.Equal(1, p.Gm.gearUpgrade[0, 0]);
        Assert.False(p.Notices.IsShowing);
    }

    /// <summary>
    /// Clicks through three pieces in one session, and the answer has to follow the selection each
    /// time: piece 5 is at level 25, piece 6 lacks the flag, and piece 0 passes every check.
    /// </summary>
    [Fact]
    public void TheHoningPanelsButtonExplainsTheTopLevel()
    {
        // The panel cannot be opened for such a piece by clicks; the query still answers as its checks do.
        var p = new PlayerHarness(s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 5, 25, upgraded: true); s.Piece(0, 6, 3, upgraded: false); s.Piece(0, 0, 3, upgraded: true); });
        p.Go("SubClsssToHoning");
        p.Click("gearObjects/5");
        Assert.Equal(RefusalReason.HighestLevel, p.Gm.HoningRefusal()?.Reason);
        p.Click("gearObjects/6");
        Assert.Equal(RefusalReason.NotUpgraded, p.Gm.HoningRefusal()?.Reason);
        p.Click("gearObjects/0");
        Assert.Null(p.Gm.HoningRefusal());
        // The other materials stay at a million, so emptying gold makes it the only shortage. The
        // comparison takes in the whole refusal, with material, balance and cost, and reads the
        // cost from the game rather than fixing a number.
        p.Gm.gold[0] = 0;
        Assert.Equal(Refusal.Short(Material.Gold, 0, p.Gm.GetGearHoningGoldCost()), p.Gm.HoningRefusal());
    }

    /// <summary>Everything a refused press could have touched: writes, draws, sounds, the rules' state and the panels.</summary>
    private sealed record Untouched(int Draws, int Sounds, string State, (bool Upgrade, bool Honing) Panels)
    {
        /// <summary>
        /// Clears the store's write log, so call it directly before the action under test. It also
        /// means an earlier baseline on the same harness can no longer see writes made before this
        /// call.
        /// </summary>
        public static Untouched Of(PlayerHarness p)
        {
            p.Store.ClearLog();
            var gm = p.Gm;
            // Integer and float draws are added together, so a draw of either kind changes the
            // count.
            return new(p.Game.Random.IntDraws.Count + p.Game.Random.FloatDraws.Count, p.SoundsPlayed, Snapshot(gm),
                (gm.gearUpgradePanelObject.ActiveSelf, gm.gearHoningPanelObject.ActiveSelf));
        }

        /// <summary>
        /// Writes must be empty outright, because `Of` cleared the log; the rest is compared with
        /// the values stored then. Pass false for `panelsToo` when the operation may close its
        /// panel while refusing.
        /// </summary>
        public void Check(PlayerHarness p, bool panelsToo)
        {
            var gm = p.Gm;
            Assert.Empty(p.Store.Writes);
            Assert.Equal(Draws, p.Game.Random.IntDraws.Count + p.Game.Random.FloatDraws.Count);
            Assert.Equal(Sounds, p.SoundsPlayed);
            Assert.Equal(State, Snapshot(gm));
            if (panelsToo) Assert.Equal(Panels, (gm.gearUpgradePanelObject.ActiveSelf, gm.gearHoningPanelObject.ActiveSelf));
        }
    }

    /// <summary>
    /// Flattens the state into text, which compares by value and shows the differing entry on
    /// failure. It reads subclass 0, the one the cases seed: balances, both selection indexes, flag
    /// and level of 48 pieces, and the success rates of 8 stones. State that a new rule changes is
    /// watched only once it is added here.
    /// </summary>
    private static string Snapshot(GameManager gm) => string.Join(",",
        gm.shard[0], gm.shilling[0], gm.gold[0], gm.leapStone[0], gm.fusionMaterial[0], gm.destructionStoneFragment[0], gm.guardianStoneFragment[0],
        gm.currentGearIndex, gm.currentAbilityStoneIndex, string.Join("", Enumerable.Range(0, 48).Select(g => gm.gearUpgrade[0, g] + ":" + gm.gearLevel[0, g])),
        string.Join("", Enumerable.Range(0, 8).Select(s => gm.abilityStoneSuccessRate[0, s])));
}
