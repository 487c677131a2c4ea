namespace Whetstone;

/// <summary>
/// Save keys: the field name followed by every index in two digits ("gold07", "abilityStoneFacet21070209").
/// Each key is built anew when it is read or written.
/// </summary>
public static class SaveKeys
{
    public static string Of(string field, int i) => field + i.ToString("D2");

    public static string Of(string field, int i, int j) => field + i.ToString("D2") + j.ToString("D2");

    public static string Of(string field, int i, int j, int k, int l) =>
        string.Concat(field + i.ToString("D2"), j.ToString("D2"), k.ToString("D2"), l.ToString("D2"));
}
