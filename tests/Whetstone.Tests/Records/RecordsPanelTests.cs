/*
 * Checks the records panel that opens over the subclass screen: its table for this subclass and
 * the whole roster, the luck lines, the chart by honing level, the amounts spent and the list of
 * beaten bosses. A test plays a short session through AfterAFirstSession, seeds record keys before
 * the game starts, or opens the panel on a new game. It then reads labels, images and visibility
 * by object path. Tests that read the panel's text or chart run a frame after the press and before
 * the reading.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Records;

public class RecordsPanelTests
{
    /// <summary>A fresh game that beats boss 0, then upgrades and hones gear 0, and is back on the subclass screen.</summary>
    private static HeadlessGame AfterAFirstSession(int language = LanguageCodes.English)
    {
        var game = TestGame.Save().Language(language).Started();
        game.Go("SubClsssToHoning");
        game.Go("HoningToBoss");
        // Boss 0 has 250 hp and a tap deals 22, so eleven taps leave 8 and the twelfth wins.
        for (int tap = 0; tap < 12; tap++) game.Press("BossAttack");
        Assert.Equal(1, game.Game.bossStatus);
        // The result panel takes no press for its first half second.
        game.Frames(31);
        game.Go("bossResultPanelObject/BossToHoning");
        game.Press("gearObjects/0");
        game.Press("OnClickGearUpgradeButton");
        Assert.True(game.Press("GearUpgrade"));
        game.Press("OnClickGearHoningButton");
        // Honing at level 0 has a rate of 100 %, so no random draw needs queuing for the level to
        // reach 1.
        Assert.True(game.Press("GearHoning"));
        Assert.Equal(1, game.Game.gearLevel[0, 0]);
        game.Go("HoningToSubClsss");
        return game;
    }

    /// <summary>
    /// Reads one cell of the panel's table, where column is caption, subClass or roster.
    /// </summary>
    private static string Line(HeadlessGame game, int line, string column) => game.Label($"recordsPanelObject/line{line}/{column}").Text;

    [Fact]
    public void TheButtonOpensThePanelOverTheScreenAndCloseShutsIt()
    {
        var game = new HeadlessGame();
        Assert.False(game.Object("recordsPanelObject").IsShown);
        Assert.True(game.Click("OpenRecords"));
        Assert.True(game.Object("recordsPanelObject").IsShown);
        // The panel covers the screen: a press on the subclass buttons below it lands on the panel.
        Assert.False(game.Click("NextSubClass"));
        Assert.False(game.Click("SubClsssToHoning"));
        // The refused click on NextSubClass has not moved the selection either.
        Assert.Equal(0, game.Game.currentClass);
        Assert.True(game.Click("CloseRecords"));
        Assert.False(game.Object("recordsPanelObject").IsShown);
        // Looking at the records may not write any: no record key reaches the store between launch
        // and closing.
        Assert.DoesNotContain(game.Store.WrittenKeys(), StoreWrites.IsRecord);
    }

    [Fact]
    public void TheChartSaysItLeavesOutTheAttemptsWithSpecialMaterial()
    {
        var game = TestGame.Save(s =>
        {
            // The seeds agree with each other: of nine attempts, five used special material, which
            // leaves the four at level 3 for the chart to place.
            s.Seed("recordHoningSpecial00", 5);
            s.Seed("recordHoningAttempts00", 9);
            s.Seed("recordHoningAttemptsAt0003", 4);
        }).Started();
        game.Press("OpenRecords");
        game.Frame();
        Assert.True(game.Object("recordsPanelObject/chartSpecial").IsShown);
        Assert.Equal("Leaves out 5 with special material", game.Text("recordsPanelObject/chartSpecial"));
        // The roster's chart: subclass 1 used none, but the roster's sum still has the five.
        game.Press("RecordsChartRoster");
        game.Frame();
        Assert.True(game.Object("recordsPanelObject/chartSpecial").IsShown);
        // The open panel covers NextSubClass, so it is closed before the subclass changes and then
        // opened again.
        game.Press("CloseRecords");
        game.Press("NextSubClass");
        game.Press("OpenRecords");
        // Chooses the subclass chart outright, so the check holds whether or not the roster choice
        // outlives closing the panel.
        game.Press("RecordsChartSubClass");
        game.Frame();
        Assert.False(game.Object("recordsPanelObject/chartSpecial").IsShown);
    }

    [Fact]
    public void AFirstSessionShowsItsOneWinUpgradeAndLuckySuccess()
    {
        var game = AfterAFirstSession();
        game.Press("OpenRecords");
        game.Frame();

        Assert.Equal("Records", game.Text("recordsPanelObject/title"));
        // Only subclass 0 has played, so its own column and the roster's agree.
        Assert.Equal(("Honing attempts", "1", "1"), (Line(game, 0, "caption"), Line(game, 0, "subClass"), Line(game, 0, "roster")));
        Assert.Equal(("1", "0"), (Line(game, 1, "subClass"), Line(game, 2, "subClass")));
        Assert.Equal(("Upgrades", "1"), (Line(game, 4, "caption"), Line(game, 4, "subClass")));
        Assert.Equal(("Bosses won", "1", "0"), (Line(game, 8, "caption"), Line(game, 8, "subClass"), Line(game, 9, "subClass")));
        // The expected number is the sum of the rates of the attempts made: one attempt at 100 %
        // gives 1.0.
        Assert.Equal("This subclass: 1 success where 1.0 were expected", game.Text("recordsPanelObject/luckSubClass"));
        // Gold: 10 for the honing at level 0; shilling: 64 for the upgrade and 7 for the honing.
        Assert.Equal("10", game.Text($"recordsPanelObject/spent{(int)Material.Gold}/subClass"));
        Assert.Equal("71", game.Text($"recordsPanelObject/spent{(int)Material.Shilling}/subClass"));

        // Level 0 holds the one attempt: a full bar, a full success bar, and the table's 100 % at the top.
        Assert.Equal(1f, game.Image("recordsPanelObject/chart0/attempts").FillAmount);
        Assert.Equal(1f, game.Image("recordsPanelObject/chart0/successes").FillAmount);
        Assert.True(game.Object("recordsPanelObject/chart0/rateMark").IsShown);
        // Level 1 has had no attempt yet, so its rate stays unmarked.
        Assert.False(game.Object("recordsPanelObject/chart1/rateMark").IsShown);
        Assert.Equal(-2f, game.Object("recordsPanelObject/chart0/rateMark").Rect.Y);

        Assert.Equal(("Straw Dummy", true), (game.Text("recordsPanelObject/boss0/name"), game.Object("recordsPanelObject/boss0/name").IsShown));
        // A boss is named only once it has been beaten; one win is also enough to hide the line
        // that says there are no times.
        Assert.False(game.Object("recordsPanelObject/boss1/name").IsShown);
        Assert.False(game.Object("recordsPanelObject/fastestNone").IsShown);
    }

    [Fact]
    public void ThisSubclassAndTheRosterDifferOnceAnotherSubclassPlays()
    {
        // The game reads its records at the start, so the seeds must be in the store before Start.
        // Keys end in two digits for the subclass, and the At keys add two for the level: 0315 is
        // subclass 3 at level 15.
        var game = new HeadlessGame(start: false);
        game.Store.Seed("recordHoningAttempts03", 40);
        game.Store.Seed("recordHoningSuccesses03", 12);
        game.Store.Seed("recordHoningAttemptsAt0315", 40);
        game.Store.Seed("recordHoningSuccessesAt0315", 12);
        game.Store.Seed("recordSpentGold03", int.MaxValue);
        game.Start();
        game.Press("OpenRecords");
        game.Frame();

        Assert.Equal(("0", "40"), (Line(game, 0, "subClass"), Line(game, 0, "roster")));
        Assert.Equal("This subclass: no honing attempts yet", game.Text("recordsPanelObject/luckSubClass"));
        // Forty attempts at level 15 (25 %) would have won ten.
        Assert.Equal("Whole roster: 12 successes where 10.0 were expected", game.Text("recordsPanelObject/luckRoster"));
        // The plus sign marks a sum that has reached the largest int, where counting stops, so the
        // true amount may be higher.
        Assert.Equal("2,147,483,647+", game.Text($"recordsPanelObject/spent{(int)Material.Gold}/roster"));
        // The chart opens on the current subclass, 0, which has no attempts; the forty belong to
        // subclass 3 and appear only in the roster's chart.
        Assert.True(game.Object("recordsPanelObject/chartEmpty").IsShown);
        Assert.True(game.Object("recordsPanelObject/fastestNone").IsShown);

        Assert.True(game.Press("RecordsChartRoster"));
        game.Frame();
        Assert.False(game.Object("recordsPanelObject/chartEmpty").IsShown);
        // Level 15 has the most attempts, so its forty set the scale and fill the bar; the twelve
        // successes fill 12 / 40 = 0.3.
        Assert.Equal(1f, game.Image("recordsPanelObject/chart15/attempts").FillAmount);
        Assert.Equal(0.3f, game.Image("recordsPanelObject/chart15/successes").FillAmount, 1e-6f);
        Assert.Equal("Top: 40", game.Text("recordsPanelObject/chartScale"));
    }

    [Fact]
    public void ThePanelSpeaksKoreanAndFollowsALanguageSwitch()
    {
        var game = AfterAFirstSession(LanguageCodes.Korean);
        game.Press("OpenRecords");
        game.Frame();
        Assert.Equal("기록", game.Text("recordsPanelObject/title"));
        Assert.Equal("재련 시도", Line(game, 0, "caption"));
        Assert.Equal("이 클래스: 기대 성공 1.0회에 실제 성공 1회", game.Text("recordsPanelObject/luckSubClass"));
        Assert.Equal("짚 허수아비", game.Text("recordsPanelObject/boss0/name"));
        Assert.Equal("기록", game.Text("OpenRecords/caption"));

        // Switches to English while the panel is open: one frame later both the panel and the
        // button that opened it must show the new words.
        game.Game.ChangeLanguage();
        game.Frame();
        Assert.Equal("Records", game.Text("recordsPanelObject/title"));
        Assert.Equal("Records", game.Text("OpenRecords/caption"));
    }
}
