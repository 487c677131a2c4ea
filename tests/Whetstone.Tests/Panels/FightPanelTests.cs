/*
 * Plays a boss fight on a headless game and checks what the result panels then say, in English and
 * Korean. Fight starts from a save whose tap damage is known and Tap lands the blows, so the
 * damage, share and time expected can be worked out beforehand. One more frame runs between the
 * end of a fight and the reading of its panel. The last test plays no fight: it writes the fight's
 * fields itself and reads FightSummary.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Panels;

public class FightPanelTests
{
    // Boss 1 has one bar of 15,000 and 10 s. Piece 0 of subclass 0 at +2 adds 2 to the 22 of a fresh
    // roster: every tap deals 24.
    private static HeadlessGame Fight(int language, float? fastest = null)
    {
        // With fastest left null the record key is not seeded, which gives the win test a fight
        // with no earlier record to beat.
        var game = TestGame.Save(s =>
        {
            s.Seed("currentBossIndex00", 1);
            s.Piece(0, 0, 2, upgraded: false);
            if (fastest is { } f) s.Seed("recordBossFastestWin01", f);
        }).Language(language).InFight();
        // The tap counts in the tests rest on 24 a tap, so any other damage stops them here rather
        // than at a puzzling panel text.
        Assert.Equal(24, game.Game.damage);
        return game;
    }

    private static void Tap(HeadlessGame game, int times)
    {
        // One press that did not land would leave the total 24 short, so each is checked.
        for (int i = 0; i < times; i++) Assert.True(game.Press("BossAttack"));
    }

    [Theory]
    [InlineData(LanguageCodes.English, "Time ran out against Rust Rat", "4,320 of 15,000 — 29 %", "10,680 health left", "All 10.00 s of the limit used")]
    [InlineData(LanguageCodes.Korean, "녹슨 쥐에게 시간이 다 되었습니다", "15,000 중 4,320 — 29%", "남은 체력 10,680", "제한 시간 10.00초 모두 사용")]
    public void ALossSaysHowFarOffItWas(int language, string headline, string damage, string left, string time)
    {
        var game = Fight(language);
        // 180 taps of 24: 4,320 of 15,000, 28.8 %.
        Tap(game, 180);
        // The clock has to run out by frames alone; the cap of 1,000 makes a fight that never ends
        // fail on the next line instead of hanging.
        for (int i = 0; i < 1000 && game.Game.bossStatus == 0; i++) game.Frame();
        Assert.Equal(2, game.Game.bossStatus);
        game.Frame();
        Assert.True(game.Object("bossFailPanelObject").IsShown);
        Assert.Equal(headline, game.Text("bossFailPanelObject/headline"));
        Assert.Equal(damage, game.Text("bossFailPanelObject/damage"));
        Assert.Equal(left, game.Text("bossFailPanelObject/healthLeft"));
        Assert.Equal(time, game.Text("bossFailPanelObject/time"));
        // The bar is filled by the exact share, 0.288, while the text rounds it to 29 %.
        Assert.Equal(4320f / 15000f, game.Image("bossFailPanelObject/share").FillAmount, 4);
        Assert.Equal(Palette.Danger, game.Colour("bossFailPanelObject/title"));
    }

    /// <summary>
    /// The 3.25 s win meets no record, a faster one of 2.50 s that must stand, and a slower one of
    /// 4 s that it replaces.
    /// </summary>
    [Theory]
    [InlineData(LanguageCodes.English, null, "Rust Rat defeated!", "15,000 of 15,000 — 100 %", "3.25 s used · 6.75 s left", "3.25 s — a new record!", "Cinder Flake")]
    [InlineData(LanguageCodes.English, 2.5f, "Rust Rat defeated!", "15,000 of 15,000 — 100 %", "3.25 s used · 6.75 s left", "2.50 s", "Cinder Flake")]
    [InlineData(LanguageCodes.Korean, 4f, "녹슨 쥐 격파!", "15,000 중 15,000 — 100%", "3.25초 사용 · 6.75초 남음", "3.25초 — 새 기록!", "잿불 조각")]
    public void AWinSaysTheDamageTheTimeTheRecordAndNamesEveryReward(int language, float? fastest, string headline, string damage, string time, string best, string firstReward)
    {
        var game = Fight(language, fastest);
        // The clock from nought, in quarter seconds a float holds exactly: 3.25 s.
        game.Game.bossTimer = 0f;
        for (int i = 0; i < 13; i++) game.Frame(0.25f);
        // 625 taps of 24 are exactly 15,000, so the last one empties the bar.
        Tap(game, 625);
        Assert.Equal(1, game.Game.bossStatus);
        game.Frame();
        Assert.Equal(headline, game.Text("bossResultPanelObject/headline"));
        Assert.Equal(damage, game.Text("bossResultPanelObject/damage"));
        Assert.Equal(time, game.Text("bossResultPanelObject/time"));
        Assert.Equal(best, game.Text("bossResultPanelObject/fastest"));
        Assert.Equal(firstReward, game.Text("bossResultPanelObject/name0"));
        // The rules' reward labels keep their plain decimals beside the names.
        foreach (var m in Materials.All)
        {
            Assert.NotEqual("", game.Text($"bossResultPanelObject/name{m.Index}"));
            Assert.DoesNotContain(",", m.RewardLabel(game.Game).Text);
        }
        Assert.Equal(Palette.Success, game.Colour("bossResultPanelObject/title"));
    }

    /// <summary>
    /// The bars left include the one being hit: 75 x 19,230 + 7,690 = 1,449,940 remain of
    /// 1,499,940, so 50,000 were dealt, 3.3 %.
    /// </summary>
    [Theory]
    // The worked example of boss 6 (78 bars of 19,230): one tap of 50,000 leaves bar 76 at 7,690.
    [InlineData(6, 76, 7690, 50_000L, 1_499_940L, 3)]
    // Short of the whole never reads 100; anything dealt never reads 0.
    [InlineData(1, 1, 1, 14_999L, 15_000L, 99)]
    [InlineData(1, 1, 14_999, 1L, 15_000L, 1)]
    public void TheShareCountsEveryBarLeft(int boss, int barsLeft, int hp, long dealt, long total, int percent)
    {
        var game = TestGame.Save().OnHoningScreen();
        var gm = game.Game;
        gm.currentBossIndex[0] = boss;
        gm.bossStatus = 2;
        gm.bossHpMultiplier = barsLeft;
        gm.bossHp = hp;
        var f = FightSummary.Of(gm)!.Value;
        Assert.Equal(dealt, f.Dealt);
        Assert.Equal(total, f.Total);
        Assert.Equal(percent, f.SharePercent);
        Assert.False(f.Won);
    }
}
