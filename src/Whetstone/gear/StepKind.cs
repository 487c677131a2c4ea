/*
 * Tells piece steps from stone steps when planning.
 */
namespace Whetstone;

/// <summary>
/// Declaration order matters: ranking ties put Gear before Stone.
/// </summary>
public enum StepKind { Gear, Stone }
