/*
 * Shows the level after the selected piece's own, through GearLevelText.LevelText.
 */
namespace Whetstone.Text;

public sealed class GearNextLevelText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) => GearLevelText.LevelText(gm, sm, 1);
}
