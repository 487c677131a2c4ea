namespace Whetstone.Ui;

/// <summary>The three looks of the one button.</summary>
public enum ButtonVariant
{
    /// <summary>Filled with the primary colour: the one main action of a panel.</summary>
    Primary,

    /// <summary>Filled a step above the card it sits on, with an edge: every other action.</summary>
    Secondary,

    /// <summary>No fill, only the edge: an action that stays out of the way, or a button that holds a card of its own.</summary>
    Quiet,
}
