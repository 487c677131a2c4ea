namespace Whetstone.Platform;

/// <summary>
/// A picture reference. The library never draws; the window layer paints a picture
/// from its set name and index (and the frame for animations) the first time it is needed.
/// </summary>
public sealed record Sprite(string Set, int Index, int Frame = 0)
{
    public override string ToString() => $"{Set}/{Index}/{Frame}";
}
