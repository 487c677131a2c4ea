using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

public sealed partial class GameManager : ISaveFailureListener
{
    /// <summary>
    /// The last operation could not be saved and the store has forgotten it: read everything back, so
    /// the screen shows what the save holds, and tell the player. Open panels close, as on a fresh visit.
    /// </summary>
    public void SaveFailed(SaveFault fault)
    {
        LoadData();
        UpdateSubClassUI();
        // The honing screen is rebuilt in full when it shows again (or now, when it is showing).
        lastClass = -1;
        if (honingUI.IsShown)
        {
            UpdateGearUI();
            lastClass = currentClass;
        }
        NoticeBoard.Of(Scene)?.ShowFor(6f, Phrases.SaveFailed, Phrases.For(fault));
    }
}
