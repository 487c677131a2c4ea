/*
 * Names the current class's boss, as each class keeps its own boss index; blank at class -1.
 */
namespace Whetstone.Text;

public sealed class BossNameText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 ? "" : sm.GetText(gm.bossNameStringKeys[gm.currentBossIndex[gm.currentClass]]);
}
