/*
 * Lists the placements for TextLabel.Align, which starts at Center although the enum's zero value
 * is Left.
 */
namespace Whetstone.Platform;

public enum TextAlign { Left, Center, Right }
