namespace Whetstone.Text;

/// <summary>The name of the piece the honing result is about.</summary>
public sealed class HoningPieceNameText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        (uint)gm.currentGearIndex < GameManager.NUM_GEAR ? GearNames.Of(gm.currentGearIndex).In(gm.language) : "";
}
