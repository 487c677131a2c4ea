using Whetstone.Desktop.Input;
using Whetstone.Platform;

namespace Whetstone.Tests.Player;

/// <summary>The boss won and failed panels ignore presses for their first half second.</summary>
public class ResultGuardTests
{
    private static PlayerHarness InFight()
    {
        var p = new PlayerHarness();
        p.Go("SubClsssToHoning");
        p.Go("HoningToBoss");
        Assert.Equal(0, p.Gm.bossStatus);
        return p;
    }

    [Fact]
    public void TapsOfTheFightCannotPressTheWonPanelsExit()
    {
        var p = InFight();
        // Boss 0 has 250 hp and the fight deals 22 a tap: eleven taps leave 8.
        for (int i = 0; i < 11; i++) p.Click("BossAttack");
        Assert.Equal(8, p.Gm.bossHp);

        // The winning tap, and the next on the spot where Exit appears, before one frame.
        var (bx, by) = p.PointOf("BossAttack");
        var (x, y) = p.PointOf("bossResultPanelObject/BossToHoning");
        var taps = new[] { new PointerChange(true, bx, by), new PointerChange(false, bx, by), new PointerChange(true, x, y), new PointerChange(false, x, y) };
        p.Router.Handle(new PointerFrame(x, y, false, false, false, 0) { Changes = taps }, PlayerHarness.Map);
        p.Game.Frame();
        Assert.Equal(1, p.Gm.bossStatus);
        Assert.True(p.Gm.bossResultPanelObject.IsShown);
        Assert.Equal(0, p.Gm.status);

        // Still within the half second: neither a click nor Escape leaves.
        p.Game.Frames(20);
        Assert.Null(p.Click("bossResultPanelObject/BossToHoning"));
        p.Key(GameKey.Escape);
        Assert.Equal(0, p.Gm.status);
        Assert.True(p.Gm.bossUI.IsShown);

        p.Game.Frames(10);
        Assert.NotNull(p.Click("bossResultPanelObject/BossToHoning"));
        p.Settle();
        Assert.True(p.Gm.honingUI.IsShown);
    }

    [Fact]
    public void TheFailedPanelWaitsTooThenEscapeLeaves()
    {
        var p = InFight();
        p.Game.Frames(600);
        Assert.Equal(2, p.Gm.bossStatus);
        Assert.Null(p.Click("bossFailPanelObject/BossToHoning"));
        Assert.Equal(0, p.Gm.status);

        p.Game.Frames(30);
        p.Key(GameKey.Escape);
        p.Settle();
        Assert.True(p.Gm.honingUI.IsShown);
    }

    [Fact]
    public void TheNextFightsPanelIsGuardedAfresh()
    {
        var p = InFight();
        p.Game.Frames(640);
        p.Click("bossFailPanelObject/BossToHoning");
        p.Settle();
        p.Go("HoningToBoss");
        p.Game.Frames(600);
        Assert.Equal(2, p.Gm.bossStatus);
        Assert.Null(p.Click("bossFailPanelObject/BossToHoning"));
    }
}
