using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>The records panel over the subclass screen.</summary>
    public SceneObject recordsPanelObject = null!;

    public void OpenRecords() => recordsPanelObject.Show();

    public void CloseRecords() => recordsPanelObject.Hide();
}
