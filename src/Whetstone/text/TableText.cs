namespace Whetstone.Text;

/// <summary>One row of the string table, read in a given language rather than the current one.</summary>
public sealed class TableText : ILocalized
{
    private static readonly TableText[] Rows = Enumerable.Range(0, StringManager.RowCount)
        .Select(i => new TableText((StringManager.Key)i)).ToArray();

    private TableText(StringManager.Key key) => Key = key;

    /// <summary>The row's one reader; made once, so a label may ask for it every frame.</summary>
    public static TableText For(StringManager.Key key) => Rows[(int)key];

    public StringManager.Key Key { get; }

    public string In(int language)
    {
        var table = StringManager.Instance?.text;
        if (table == null) return Key.ToString();
        return table[(int)Key][language == Platform.LanguageCodes.English ? 1 : 0];
    }

    public override string ToString() => Key.ToString();
}
