/*
 * Lists the choices for how a fill runs, as plain values without logic.
 */
namespace Whetstone.Platform;

/// <summary>
/// None comes first, so a field never set holds None.
/// </summary>
public enum FillMethod { None, Horizontal, Vertical, Radial }
