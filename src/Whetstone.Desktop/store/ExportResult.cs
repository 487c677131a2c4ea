namespace Whetstone.Desktop.Store;

/// <summary>What an export wrote, and what it left out because the game does not read it.</summary>
public sealed record ExportResult(int Written, int LeftOut, int Adjusted)
{
    /// <summary>One line for standard error when the export is not simply the file as stored, else null.</summary>
    public string? Summary()
    {
        if (LeftOut == 0 && Adjusted == 0) return null;
        var parts = new List<string>();
        if (LeftOut > 0) parts.Add($"left out {LeftOut} {Entries(LeftOut)} the game does not read (unknown keys, values of the wrong type, or abilities it draws anew)");
        if (Adjusted > 0) parts.Add($"wrote {Adjusted} out-of-range {(Adjusted == 1 ? "value" : "values")} as the game reads {(Adjusted == 1 ? "it" : "them")}");
        return $"exported {Written} {Entries(Written)}; " + string.Join("; ", parts) + ".";
    }

    private static string Entries(int n) => n == 1 ? "entry" : "entries";
}
