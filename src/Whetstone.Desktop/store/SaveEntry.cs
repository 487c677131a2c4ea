namespace Whetstone.Desktop.Store;

/// <summary>One saved value as the file holds it: its kind, and its 32 bits (a float's own pattern).</summary>
internal readonly record struct SaveEntry(SaveValueKind Kind, int Bits);
