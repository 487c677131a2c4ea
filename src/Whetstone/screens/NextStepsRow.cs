using Whetstone.Platform;

namespace Whetstone;

/// <summary>One ranked step: the button that selects its piece or stone, what it is, its gain, its costs and its odds.</summary>
public sealed class NextStepsRow
{
    public SceneObject Row = null!;
    public Button Select = null!;
    public Image Background = null!;
    public Image Picture = null!;
    public TextLabel What = null!;
    public TextLabel How = null!;
    public TextLabel Gain = null!;
    public AmountCell[] Costs = null!;
    public TextLabel Chance = null!;
    public TextLabel ChanceNote = null!;
}
