using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Desktop;

/// <summary>A headless scene as the window last drew it, and where its next changes make the window draw again.</summary>
internal static class DamageFixture
{
    public static (HeadlessGame Game, SceneDamage Damage) Drawn(Action<HeadlessGame>? before = null)
    {
        var game = new HeadlessGame();
        before?.Invoke(game);
        var damage = new SceneDamage(game.Scene);
        game.Scene.TakeChanges(new List<SceneObject>());
        damage.RecordAll();
        return (game, damage);
    }

    public static DirtyArea Dirt(HeadlessGame game, SceneDamage damage)
    {
        var changed = new List<SceneObject>();
        game.Scene.TakeChanges(changed);
        var dirty = new DirtyArea();
        damage.Collect(changed, dirty);
        return dirty;
    }

    /// <summary>Whether one dirty rectangle holds all of <paramref name="r"/>, give or take <paramref name="slack"/>.</summary>
    public static bool Covers(DirtyArea dirty, Rect r, float slack = 0f) =>
        dirty.Rects.Any(d => d.X <= r.X + slack && d.Y <= r.Y + slack && d.X + d.W >= r.X + r.W - slack && d.Y + d.H >= r.Y + r.H - slack);
}
