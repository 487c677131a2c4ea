using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Boss;

internal static class BossGame
{
    /// <summary>A game on the honing screen, optionally seeded, ready to enter the boss screen.</summary>
    public static HeadlessGame OnHoning(Action<MemorySettingsStore>? seed = null)
    {
        var game = new HeadlessGame(start: false);
        seed?.Invoke(game.Store);
        game.Start();
        game.Go("SubClsssToHoning");
        return game;
    }

    /// <summary>Enters the boss screen; the fight has started once the fade has settled.</summary>
    public static HeadlessGame InFight(Action<MemorySettingsStore>? seed = null, Action<GameManager>? beforeEntry = null)
    {
        var game = OnHoning(seed);
        beforeEntry?.Invoke(game.Game);
        game.Go("HoningToBoss");
        Assert.Equal(0, game.Game.bossStatus);
        game.Store.ClearLog();
        return game;
    }

    public static float[] Fills(GameManager gm) => gm.bossHpBarImages.Select(i => i.FillAmount).ToArray();

    public static string FillPattern(GameManager gm) => string.Concat(Fills(gm).Select(f => f == 1f ? '1' : f == 0f ? '0' : '~'));
}
