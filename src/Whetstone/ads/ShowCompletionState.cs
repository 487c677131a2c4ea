/*
 * Tells a watched advertisement from one closed early; Skipped is the zero value, so a default
 * reads as Skipped.
 */
namespace Whetstone.Platform;

public enum ShowCompletionState { Skipped, Completed, Unknown }
