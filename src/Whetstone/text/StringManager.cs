using System.Diagnostics.CodeAnalysis;
using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>The two-column string table: Korean in column 0, English in column 1.</summary>
public sealed partial class StringManager : Component
{
    public const int RowCount = 145;

    [SuppressMessage("Style", "IDE1006", Justification = "A name the game's rules give it, kept as they spell it.")]
    private static readonly AsyncLocal<StringManager?> instance = new();

    /// <summary>The table, built at scene start; callers read the stored texts and never change them.</summary>
    public string[][] text = null!;

    /// <summary>The scene's string manager: cached, and looked up again when the cache went stale.</summary>
    public static StringManager? Instance
    {
        get
        {
            var cached = instance.Value;
            var scene = Scene.Current;
            if (cached == null || cached.IsDestroyed || !ReferenceEquals(cached.Owner.Scene, scene))
            {
                cached = scene?.FindFirst<StringManager>();
                instance.Value = cached;
            }
            return cached;
        }
    }

    public override void SceneStart() => BuildTable();

    public void BuildTable()
    {
        var rows = BuildRows();
        if (rows.Length != RowCount) throw new InvalidOperationException("the string table must hold 145 rows");
        text = rows;
    }

    /// <summary>The row's text in the current language: column 1 in English mode, column 0 otherwise.</summary>
    public string GetText(Key key)
    {
        var gm = GameManager.Instance;
        int column = gm != null && gm.language == LanguageCodes.English ? 1 : 0;
        return text[(int)key][column];
    }

    /// <summary>Every character the table can show, for building the font atlas.</summary>
    public static IEnumerable<string> AllTexts()
    {
        foreach (var row in BuildRows())
        {
            yield return row[0];
            yield return row[1];
        }
    }
}
