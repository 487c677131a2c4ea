namespace Whetstone;

/// <summary>Where a tooltip may stand against what it names.</summary>
public enum TooltipSide { Left, Right, Above, Below }
