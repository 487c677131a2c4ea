namespace Whetstone.Desktop.Store;

/// <summary>The outcome of an import: either every line was written, or nothing was and Error says why.</summary>
public sealed record ImportResult(bool Ok, string? Error, int Entries);
