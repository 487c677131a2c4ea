namespace Whetstone.Platform;

/// <summary>
/// The buttons the keys press while this object is the front-most shown one that carries key targets:
/// a panel names its close button and its main button, a screen its own buttons. A panel added later
/// needs nothing but this component to take part.
/// </summary>
public sealed class KeyTargets : Component
{
    /// <summary>Escape. A front object without one leaves Escape to be the back key.</summary>
    public Button? Close { get; init; }

    /// <summary>Enter.</summary>
    public Button? Primary { get; init; }

    /// <summary>Enter while the main button is hidden: the result overlay's close, once the result is out.</summary>
    public Button? PrimaryAfter { get; init; }

    /// <summary>Left and Right.</summary>
    public Button? Previous { get; init; }
    public Button? Next { get; init; }

    /// <summary>Space.</summary>
    public Button? Action { get; init; }

    /// <summary>
    /// Space stays the attack here and never presses what the focus ring is on: in a fight and on the panels
    /// that end it, a player still hammering the key must not press Exit.
    /// </summary>
    public bool SpaceIsTheAttack { get; init; }

    /// <summary>N: the next steps.</summary>
    public Button? NextSteps { get; init; }

    public Button? For(GameKey key) => key switch
    {
        GameKey.Escape => Close,
        GameKey.Enter => Primary is { } main && (main.IsDestroyed || !main.Owner.IsShown) && PrimaryAfter != null ? PrimaryAfter : Primary,
        GameKey.Left => Previous,
        GameKey.Right => Next,
        GameKey.Space => Action,
        GameKey.N => NextSteps,
        _ => null,
    };
}
