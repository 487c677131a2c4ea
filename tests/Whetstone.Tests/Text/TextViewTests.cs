/*
 * Checks what the labels on the game's screens show for a given save, selection and language. Most
 * tests seed a store, start a headless game, walk to a screen by its buttons and read labels by
 * path. Labels are refreshed by frames, so a press or a directly changed field needs a Frame call
 * before the label is read. Expected texts come either from literals or from Row, which reads the
 * string table itself.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone.Tests.Text;

public class TextViewTests
{
    private const int English = LanguageCodes.English;
    private const int Korean = LanguageCodes.Korean;

    /// <summary>
    /// The order matters: the language and the extra seeds go in before Start, which reads them.
    /// The extra seeds come second, so they can replace the language too.
    /// </summary>
    private static HeadlessGame Honing(int language, Action<MemorySettingsStore>? seed = null)
    {
        var game = new HeadlessGame(start: false);
        game.Store.Seed("language", language);
        seed?.Invoke(game.Store);
        game.Start();
        game.Go("SubClsssToHoning");
        return game;
    }

    /// <summary>
    /// Picks the column by hand and bypasses GetText, so a fault in the language lookup can't hide
    /// by appearing on both sides of a comparison.
    /// </summary>
    private static string Row(HeadlessGame game, Key key, int language) =>
        game.Scene.FindFirst<StringManager>()!.text[(int)key][language == English ? 1 : 0];

    /// <summary>
    /// Korean puts the number first, English last. Level 24 still names 25 as the next level; only
    /// at 25 do both labels change to the word for the maximum, with no number.
    /// </summary>
    [Theory]
    [InlineData(Korean, 7, "7 단계", "8 단계")]
    [InlineData(English, 7, "Level 7", "Level 8")]
    [InlineData(Korean, 0, "0 단계", "1 단계")]
    [InlineData(English, 0, "Level 0", "Level 1")]
    [InlineData(Korean, 24, "24 단계", "25 단계")]
    [InlineData(English, 24, "Level 24", "Level 25")]
    [InlineData(Korean, 25, "최대", "최대")]
    [InlineData(English, 25, "Max", "Max")]
    public void GearLevelLabelsPutTheNumberWhereTheLanguageWantsIt(int language, int level, string now, string next)
    {
        // The key ends in two digits for the subclass and two for the piece: subclass 0, piece 11,
        // the same piece the next line selects.
        var game = Honing(language, s => s.Seed("gearLevel0011", level));
        Assert.True(game.Press("gearObjects/11"));
        game.Frame();
        Assert.Equal(now, game.Label("honingUI/gearLevel").Text);
        Assert.Equal(next, game.Label("honingUI/gearNextLevel").Text);
    }

    [Theory]
    [InlineData(Korean, "성공 확률 45%", "균열 확률 45%")]
    [InlineData(English, "Success Rate 45%", "Chance of cracking 45%")]
    public void StoneLabelsShowTheSelectedStone(int language, string rate, string cracking)
    {
        var game = Honing(language, s =>
        {
            // Stone 2 of subclass 0. The three abilities get different numbers, 0, 42 and 3, so
            // labels that were mixed up would show the wrong names.
            s.Seed("abilityStoneFirstAbility0002", 0);
            s.Seed("abilityStoneSecondAbility0002", 42);
            s.Seed("abilityStoneThirdAbility0002", 3);
            s.Seed("abilityStoneSuccessRate0002", 45);
        });
        game.Press("abilityStoneObjects/2");
        game.Frame();
        Assert.Equal(Row(game, Key.FineEdge, language), game.Label("abilityStonePanelObject/ability1Name").Text);
        Assert.Equal(Row(game, Key.FinalPolish, language), game.Label("abilityStonePanelObject/ability2Name").Text);
        Assert.Equal(language == English ? "Movement Speed Reduction" : "이동속도 감소", game.Label("abilityStonePanelObject/ability3Name").Text);
        Assert.Equal(rate, game.Label("abilityStonePanelObject/successRate").Text);
        // The chance of cracking repeats the stored 45 and is not the remainder of 55.
        Assert.Equal(cracking, game.Label("abilityStonePanelObject/chanceOfCracking").Text);
    }

    private static readonly string[] StoneLabels =
    [
        "abilityStonePanelObject/ability1Name", "abilityStonePanelObject/ability2Name", "abilityStonePanelObject/ability3Name",
        "abilityStonePanelObject/successRate", "abilityStonePanelObject/chanceOfCracking",
    ];

    [Theory]
    [InlineData(Korean)]
    [InlineData(English)]
    public void NothingSelectedLeavesTheSelectionLabelsEmpty(int language)
    {
        var game = Honing(language);
        game.Frame();
        Assert.Equal("", game.Label("honingUI/gearLevel").Text);
        Assert.Equal("", game.Label("honingUI/gearNextLevel").Text);
        // Assert.All runs over a fixed list of five paths, so it can't pass by finding nothing to
        // check.
        Assert.All(StoneLabels, l => Assert.Equal("", game.Label(l).Text));

        // A selected piece still leaves the stone labels empty, and the other way round.
        game.Press("gearObjects/0");
        game.Frame();
        Assert.All(StoneLabels, l => Assert.Equal("", game.Label(l).Text));
        game.Press("abilityStoneObjects/0");
        game.Frame();
        // Selecting the stone drops the piece selected before it, so the gear label goes from
        // filled back to empty.
        Assert.Equal("", game.Label("honingUI/gearLevel").Text);
        Assert.All(StoneLabels, l => Assert.NotEqual("", game.Label(l).Text));
    }

    [Fact]
    public void ViewsWithoutASubclassAreEmpty()
    {
        var game = Honing(English);
        game.Press("abilityStoneObjects/0");
        // A stone is selected first, which would normally fill its labels; they can only be empty
        // here because the subclass is -1. The views must check for that before using it as an
        // index.
        game.Game.currentClass = -1;
        game.Frame();
        Assert.All(StoneLabels, l => Assert.Equal("", game.Label(l).Text));
        Assert.Equal("", game.Label("honingUI/bossName").Text);
        Assert.Equal("", game.Label("honingUI/subClassName").Text);
    }

    [Fact]
    public void NamesFollowTheSubclassAndItsBossOnTheNextFrame()
    {
        var game = new HeadlessGame();
        // No language is seeded, so this test relies on a fresh game starting in English.
        Assert.Equal(Row(game, Key.AnvilWarden, English), game.Label("subClassUI/name").Text);
        game.Press("NextSubClass");
        game.Frame();
        Assert.Equal(Row(game, (Key)1, English), game.Label("subClassUI/name").Text);

        game.Go("SubClsssToHoning");
        Assert.Equal(Row(game, Key.StrawDummy, English), game.Label("honingUI/bossName").Text);
        game.Press("PreviousBoss");
        game.Frame();
        // One step back from the straw dummy leads to row 136, the last of the content rows.
        Assert.Equal(Row(game, (Key)136, English), game.Label("honingUI/bossName").Text);
        game.Go("HoningToBoss");
        // The boss picked on the honing screen carries over to the boss screen. Go needs no extra
        // Frame before the label is read, unlike Press above.
        Assert.Equal(Row(game, (Key)136, English), game.Label("bossUI/bossName").Text);
    }

    [Theory]
    [InlineData(Korean, "Language: Korean", English, "언어: 영어")]
    [InlineData(English, "언어: 영어", Korean, "Language: Korean")]
    public void TheLanguageButtonSpeaksTheOtherLanguageAndFlipsWithIt(int start, string caption, int after, string captionAfter)
    {
        var game = new HeadlessGame(start: false);
        game.Store.Seed("language", start);
        game.Start();
        Assert.Equal(caption, game.Label("ChangeLanguage/caption").Text);
        game.Store.ClearLog();

        Assert.True(game.Press("ChangeLanguage"));
        // Exactly one key may be written, so a press that also saved other settings would fail
        // here.
        Assert.Equal(new[] { "language" }, game.Store.WrittenKeys());
        Assert.Equal(after, game.Store.Entries["language"]);
        // Labels are polled, not told: the switch shows on the next frame.
        Assert.Equal(caption, game.Label("ChangeLanguage/caption").Text);
        game.Frame();
        Assert.Equal(captionAfter, game.Label("ChangeLanguage/caption").Text);
    }

    [Fact]
    public void TheLanguageButtonIsEmptyForAnyOtherLanguage()
    {
        var game = new HeadlessGame();
        // Set on the running game, since a stored 14 would be turned into English at start-up.
        game.Game.language = 14;
        game.Frame();
        Assert.Equal("", game.Label("ChangeLanguage/caption").Text);
    }

    /// <summary>
    /// The expected texts look swapped but follow the table, where this row holds "Korean" in the
    /// Korean column and "한국어" in the English one.
    /// </summary>
    [Theory]
    [InlineData(Korean, "Korean")]
    [InlineData(English, "한국어")]
    public void ASimpleTextShowsItsRowInTheCurrentLanguage(int language, string expected)
    {
        var game = new HeadlessGame(start: false);
        game.Store.Seed("language", language);
        game.Start();
        // Added to a scene that is already running, so the text has to arrive through the ordinary
        // frame update.
        var probe = game.Scene.Root.AddChild(new SceneObject("probe"));
        var label = probe.Add<TextLabel>();
        probe.Add(new SimpleText { key = Key.Korean });
        game.Frame();
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void EveryCaptionInTheSceneSwitchesLanguageInTheSameFrame()
    {
        var game = new HeadlessGame();
        // The list is fixed before the switch, so both passes check the same objects.
        var captions = game.Scene.AllObjects.Where(o => o.Get<SimpleText>() != null).ToList();
        // Assert.All succeeds on an empty list, so this keeps the test from passing with no
        // captions found.
        Assert.NotEmpty(captions);
        Assert.All(captions, o => Assert.Equal(Row(game, o.Require<SimpleText>().key, English), o.Require<TextLabel>().Text));

        game.Press("ChangeLanguage");
        // One frame must be enough for all captions; one that lagged behind would leave the screen
        // in two languages.
        game.Frame();
        Assert.All(captions, o => Assert.Equal(Row(game, o.Require<SimpleText>().key, Korean), o.Require<TextLabel>().Text));
    }

    // Rows shown only by a caption placed in the scene.
    [Theory]
    [InlineData(Key.EquippedItemLevel)]
    [InlineData(Key.Previous)]
    [InlineData(Key.Next)]
    [InlineData(Key.Enter)]
    [InlineData(Key.GearHoning)]
    [InlineData(Key.Upgrade)]
    [InlineData(Key.HoningCost)]
    [InlineData(Key.Balance)]
    [InlineData(Key.GearXP)]
    [InlineData(Key.TotalNeeded)]
    [InlineData(Key.UpgradeCost)]
    [InlineData(Key.UpgradeGear)]
    [InlineData(Key.Shard)]
    [InlineData(Key.Gear)]
    [InlineData(Key.Boss)]
    [InlineData(Key.Honing)]
    [InlineData(Key.HoningSuccessRate)]
    [InlineData(Key.AdditionalMaterial)]
    [InlineData(Key.SpecialMaterial)]
    [InlineData(Key.WatchAD)]
    [InlineData(Key.HoningSuccessRateFull)]
    [InlineData(Key.Close)]
    [InlineData(Key.AbilityImprovement)]
    [InlineData(Key.ReducedAbilities)]
    [InlineData(Key.RecommendedRaidItemLevel)]
    [InlineData(Key.Exit)]
    [InlineData(Key.RaidItemLevel)]
    [InlineData(Key.FacetAbilityStone)]
    [InlineData(Key.Reset)]
    [InlineData(Key.SpecialReset)]
    [InlineData(Key.CheckResults)]
    [InlineData(Key.BGM)]
    [InlineData(Key.SFX)]
    public void SceneLabelRowsHaveACaption(Key key)
    {
        // The bare scene is enough: a caption's key is set when the scene is built, so no game has
        // to start.
        var scene = SceneBuilder.Build();
        // An object without a SimpleText gives null, which equals no key, not even the one with
        // value 0.
        Assert.Contains(scene.AllObjects, o => o.Get<SimpleText>()?.key == key);
    }
}
