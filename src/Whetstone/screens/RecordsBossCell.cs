using Whetstone.Platform;

namespace Whetstone;

/// <summary>One boss in the list of fastest wins.</summary>
public sealed class RecordsBossCell
{
    public TextLabel Name = null!;
    public TextLabel Time = null!;
}
