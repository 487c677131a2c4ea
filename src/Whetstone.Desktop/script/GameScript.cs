using System.Globalization;
using Whetstone.Desktop.Files;
using Whetstone.Platform;

namespace Whetstone.Desktop.Script;

/// <summary>
/// Input scripts: `click NAME`, `hover NAME` (the pointer rests on the object's centre until the next
/// click or hover), `wait N` (frames), `key back` (the back key itself), `key NAME` for the keys a player
/// presses (escape, enter, space, left, right, up, down, tab, shift+tab or backtab, f1, f10, n), `screenshot PATH`, `dump PATH` (the scene as drawn, as JSON),
/// `#` comments and blank lines.
/// Pure text handling, so it is tested without a window.
/// </summary>
public static class GameScript
{
    public const int MaxWait = 1_000_000;

    /// <summary>The most of a script file that is read; a real one is a few KiB.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The keys a script can press besides the back key, by their script names.</summary>
    public static readonly IReadOnlyDictionary<string, GameKey> Keys = new Dictionary<string, GameKey>(StringComparer.Ordinal)
    {
        ["escape"] = GameKey.Escape,
        ["enter"] = GameKey.Enter,
        ["space"] = GameKey.Space,
        ["left"] = GameKey.Left,
        ["right"] = GameKey.Right,
        ["f1"] = GameKey.F1,
        ["n"] = GameKey.N,
        ["up"] = GameKey.Up,
        ["down"] = GameKey.Down,
        ["tab"] = GameKey.Tab,
        ["shift+tab"] = GameKey.BackTab,
        ["backtab"] = GameKey.BackTab,
        ["f10"] = GameKey.Options,
    };

    public static List<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            string s = lines[i].Trim();
            if (s.Length == 0 || s.StartsWith('#')) continue;
            int space = s.IndexOfAny([' ', '\t']);
            string word = space < 0 ? s : s[..space];
            string rest = space < 0 ? "" : s[(space + 1)..].Trim();
            switch (word)
            {
                case "click":
                case "hover":
                    if (rest.Length == 0) throw new ScriptException(line, $"{word} needs an object name");
                    if (rest.IndexOfAny([' ', '\t']) >= 0) throw new ScriptException(line, $"object names have no spaces: '{Snippet.Of(rest)}'");
                    steps.Add(new ScriptStep(word == "click" ? ScriptAction.Click : ScriptAction.Hover, rest, 1, line));
                    break;
                case "wait":
                    if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > MaxWait)
                        throw new ScriptException(line, $"wait takes a number of frames from 1 to {MaxWait}, not '{Snippet.Of(rest)}'");
                    steps.Add(new ScriptStep(ScriptAction.Wait, "", n, line));
                    break;
                case "key":
                    if (rest == "back") steps.Add(new ScriptStep(ScriptAction.Back, "", 1, line));
                    else if (Keys.ContainsKey(rest)) steps.Add(new ScriptStep(ScriptAction.Key, rest, 1, line));
                    else throw new ScriptException(line, $"unknown key '{Snippet.Of(rest)}' (use back, {string.Join(", ", Keys.Keys)})");
                    break;
                case "screenshot":
                case "dump":
                    if (rest.Length == 0) throw new ScriptException(line, $"{word} needs a file path");
                    steps.Add(new ScriptStep(word == "dump" ? ScriptAction.Dump : ScriptAction.Screenshot, rest, 0, line));
                    break;
                default:
                    throw new ScriptException(line, $"unknown command '{Snippet.Of(word)}' (use click, hover, wait, key, screenshot, dump or #)");
            }
        }
        return steps;
    }
}
