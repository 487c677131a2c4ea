using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Tests.Player;

namespace Whetstone.Tests.Motion;

/// <summary>
/// Every effect ends: a panel that has arrived, a button the pointer rests on, a number that has risen leave
/// the screen still, so the window may wait for input again. No effect idles on.
/// </summary>
public class MotionSettlesTests
{
    // The slowest arrival, at sixty frames a second, and a frame to spare.
    private const int ArrivalFrames = (int)(ShowEase.DefaultSeconds * 60) + 2;

    private static HeadlessGame Settled()
    {
        var game = TestGame.Save(s =>
        {
            s.AllMaterials(0, 1000);
            s.Piece(0, 0, 5, upgraded: false);
        }).Language(LanguageCodes.English).Ads(new TestAdService()).Started();
        for (int i = 0; i < 600 && game.Engine.AnythingMoves; i++) game.Frame();
        Assert.False(game.Engine.AnythingMoves);
        return game;
    }

    private static int FramesUntilStill(HeadlessGame game, int limit = 600)
    {
        for (int i = 0; i < limit; i++)
        {
            if (!game.Engine.AnythingMoves) return i;
            game.Frame();
        }
        return -1;
    }

    public static TheoryData<string, string[], string?> Panels() => new()
    {
        { "recordsPanelObject", [], "OpenRecords" },
        { "gearUpgradePanelObject", ["SubClsssToHoning", "gearObjects/0"], "OnClickGearUpgradeButton" },
        // F1's panel, which has no dimmer: it grows in itself.
        { "keysOverlay", [], null },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void APanelFadesInAndThenTheScreenIsStill(string panel, string[] before, string? opener)
    {
        var game = Settled();
        foreach (var name in before)
        {
            Assert.True(game.Press(name));
            game.SettleFade();
        }
        for (int i = 0; i < 60 && game.Engine.AnythingMoves; i++) game.Frame();
        Assert.False(game.Engine.AnythingMoves);
        if (opener != null) Assert.True(game.Press(opener));
        else KeysOverlay.Of(game.Scene)!.Toggle();

        // Shown and not yet drawn: the window must not wait before the first step of its arrival.
        Assert.True(game.Object(panel).IsShown);
        Assert.True(game.Engine.AnythingMoves);
        game.Frame();
        var look = game.Object(panel).Require<Look>();
        Assert.InRange(look.Alpha, 0.01f, 0.6f);
        Assert.InRange(FramesUntilStill(game), 1, ArrivalFrames);
        Assert.Equal(1f, look.Alpha);
        Assert.All(game.Scene.AllObjects.Select(o => o.Get<Look>()).OfType<Look>(), l => Assert.False(l.Moves));
    }

    [Fact]
    public void AButtonEasesIntoItsHoverAndRestsThere()
    {
        var game = Settled();
        var ease = ButtonEase.Of(game.Scene)!;
        var next = game.Button("NextSubClass");
        ease.Follow(next, null);
        Assert.True(game.Engine.AnythingMoves);
        game.Frame();
        Assert.InRange(ease.HoverOf(next), 0.05f, 0.95f);
        Assert.InRange(FramesUntilStill(game), 1, (int)(ButtonEase.HoverSeconds * 60) + 2);
        Assert.Equal(1f, ease.HoverOf(next));

        // Pressed, released and left: it eases back out and rests again.
        ease.Follow(next, next);
        game.Frames(5);
        Assert.Equal(1f, ease.PressOf(next));
        ease.Follow(null, null);
        Assert.InRange(FramesUntilStill(game), 1, 12);
        Assert.Equal(0f, ease.HoverOf(next));
        Assert.Equal(0f, ease.PressOf(next));
    }

    [Fact]
    public void AHitsEffectsEndWithinTheirNumbersLife()
    {
        var game = Settled();
        game.Go("SubClsssToHoning");
        game.Go("HoningToBoss");
        Assert.True(game.Press("BossAttack"));
        var effects = game.Scene.FindFirst<BossHitEffects>()!;
        var ghost = game.Scene.FindFirst<HpGhost>()!;
        game.Frame();
        Assert.True(effects.IsMoving && ghost.IsMoving);
        // The fight's clock keeps the window going; the effects themselves stop once the number has faded.
        game.Frames((int)(BossHitEffects.NumberSeconds * 60) + 2);
        Assert.False(effects.IsMoving);
        Assert.False(ghost.IsMoving);
        Assert.False(game.Object("bossHpBarImages/0/ghost").IsShown);
        var screen = game.Game.bossUI.Require<Look>();
        Assert.Equal((0f, 0f), (screen.OffsetX, screen.OffsetY));
        var boss = game.Game.bossImage.Owner.Require<Look>();
        Assert.Equal((1f, 1f, 0f), (boss.ScaleX, boss.ScaleY, boss.Flash));
    }
}
