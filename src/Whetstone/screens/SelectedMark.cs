using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Shows its object while its gear piece or ability stone is the selected one, and hides it otherwise.
/// Checked just before each picture, so every way the selection changes is followed.
/// </summary>
public sealed class SelectedMark(GameManager gm, SelectedMark.Piece piece, int index) : Component
{
    public enum Piece { Gear, Stone }

    public Piece Kind { get; } = piece;
    public int Index { get; } = index;

    public override void BeforeRender()
    {
        int selected = Kind == Piece.Gear ? gm.currentGearIndex : gm.currentAbilityStoneIndex;
        Owner.SetActive(selected == Index);
    }
}
