using Whetstone.Platform;

namespace Whetstone;

/// <summary>A line of the records table: what it counts, for this subclass and for the roster.</summary>
public sealed class RecordsLine
{
    public TextLabel Caption = null!;
    public TextLabel SubClass = null!;
    public TextLabel Roster = null!;
}
