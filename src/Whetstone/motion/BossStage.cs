using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The stage behind the boss is lit for the boss on it: the window paints the stage picture's frame N in
/// the light of boss N, so every boss stands out against its own. Drawing only.
/// </summary>
public sealed class BossStage(Image boss, Image stage) : DrawingEffect
{
    protected override bool Moving => false;

    protected override void Step(float dt)
    {
        if (boss.Sprite is not { } s) return;
        var lit = new Sprite(Pictures.Backdrop, StageIndex, s.Index);
        if (stage.Sprite != lit) stage.Sprite = lit;
    }

    /// <summary>The boss screen's stage among the backdrops.</summary>
    public const int StageIndex = 2;
}
