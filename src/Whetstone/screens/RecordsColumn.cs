using Whetstone.Platform;

namespace Whetstone;

/// <summary>One level of the chart: attempts and successes as bars, and where the table's rate would put the successes.</summary>
public sealed class RecordsColumn
{
    public Image Attempts = null!;
    public Image Successes = null!;
    public SceneObject RateMark = null!;
}
