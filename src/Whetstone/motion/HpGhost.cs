using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The lighter fill trailing each layer of the health bar: a hit takes the bar down at once, and the ghost
/// behind it holds a moment, then drains down to it. With reduced motion it fades where it stands instead.
/// The bar's own fills are the game's; the ghosts only follow them.
/// </summary>
public sealed class HpGhost(Image[] layers, Image[] ghosts) : DrawingEffect
{
    public const float HoldSeconds = 0.12f;
    public const float DrainSeconds = 0.4f;
    public const float GhostAlpha = 0.85f;

    private readonly float[] ghost = new float[layers.Length];
    private readonly float[] drainFrom = new float[layers.Length];
    private readonly float[] lastFill = new float[layers.Length];
    private readonly float[] age = new float[layers.Length];
    private readonly bool[] draining = new bool[layers.Length];

    protected override bool Moving => Array.IndexOf(draining, true) >= 0;

    public override void FirstFrame()
    {
        for (int i = 0; i < layers.Length; i++) Settle(i);
    }

    protected override void Step(float dt)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            float fill = layers[i].FillAmount;
            if (fill >= ghost[i])
            {
                Settle(i);
                continue;
            }
            if (!draining[i])
            {
                // The first hit: the ghost holds a moment before it drains.
                draining[i] = true;
                drainFrom[i] = ghost[i];
                age[i] = 0f;
                ghosts[i].Owner.Show();
            }
            else if (fill < lastFill[i])
            {
                // Another hit while draining: it drains on from where it stands.
                drainFrom[i] = ghost[i];
                age[i] = HoldSeconds;
            }
            lastFill[i] = fill;
            age[i] += dt;
            float k = Easing.Apply(Ease.CubicInOut, (age[i] - HoldSeconds) / DrainSeconds);
            if (k >= 1f)
            {
                Settle(i);
                continue;
            }
            if (Reduced)
            {
                ghosts[i].FillAmount = drainFrom[i];
                ghosts[i].Color = ghosts[i].Color.WithAlpha(GhostAlpha * (1f - k));
            }
            else
            {
                ghost[i] = Easing.Lerp(drainFrom[i], fill, k);
                ghosts[i].FillAmount = ghost[i];
                ghosts[i].Color = ghosts[i].Color.WithAlpha(GhostAlpha);
            }
        }
    }

    private void Settle(int i)
    {
        ghost[i] = layers[i].FillAmount;
        lastFill[i] = ghost[i];
        drainFrom[i] = ghost[i];
        age[i] = 0f;
        draining[i] = false;
        ghosts[i].Owner.Hide();
    }
}
