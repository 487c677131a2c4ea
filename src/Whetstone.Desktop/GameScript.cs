using System.Globalization;
using Whetstone.Platform;

namespace Whetstone.Desktop;

public enum ScriptAction { Click, Wait, Back, Screenshot, Key, Hover, Dump }

/// <summary>One line of an input script; Line is the 1-based line it came from.</summary>
public sealed record ScriptStep(ScriptAction Action, string Argument, int Frames, int Line);

/// <summary>A script line the game cannot read; the message names the line.</summary>
public sealed class ScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Input scripts: `click NAME`, `hover NAME` (the pointer rests on the object's centre until the next
/// click or hover), `wait N` (frames), `key back` (the back key itself), `key NAME` for the keys a player
/// presses (escape, enter, space, left, right, f1, n), `screenshot PATH`, `dump PATH` (the scene as drawn, as JSON),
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

/// <summary>What a script does in one frame: at most one click, pointer move, key or back key.</summary>
public readonly record struct ScriptInput(string? Click, bool Back, int Line)
{
    public GameKey? Key { get; init; }

    /// <summary>An object the pointer moves to and rests on.</summary>
    public string? Hover { get; init; }
}

/// <summary>
/// Steps through a parsed script one frame at a time. A click, a hover and a key take one frame each,
/// a wait takes its frames, and screenshots and scene dumps are taken of the frame just drawn, taking no frame.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptStep> steps)
{
    private int next;
    private int waiting;

    public bool Finished => next >= steps.Count && waiting == 0;

    /// <summary>The input of the frame about to run.</summary>
    public ScriptInput BeginFrame()
    {
        if (waiting > 0)
        {
            waiting--;
            return default;
        }
        if (next >= steps.Count) return default;
        var s = steps[next];
        switch (s.Action)
        {
            case ScriptAction.Click:
                next++;
                return new ScriptInput(s.Argument, false, s.Line);
            case ScriptAction.Back:
                next++;
                return new ScriptInput(null, true, s.Line);
            case ScriptAction.Key:
                next++;
                return new ScriptInput(null, false, s.Line) { Key = GameScript.Keys[s.Argument] };
            case ScriptAction.Hover:
                next++;
                return new ScriptInput(null, false, s.Line) { Hover = s.Argument };
            case ScriptAction.Wait:
                next++;
                waiting = s.Frames - 1;
                return default;
            default:
                // A screenshot before the first frame: this frame is drawn plainly, then captured.
                return default;
        }
    }

    /// <summary>The screenshots and scene dumps to take of the frame just drawn, in the script's order.</summary>
    public List<ScriptStep> EndFrame()
    {
        var shots = new List<ScriptStep>();
        if (waiting > 0) return shots;
        while (next < steps.Count && steps[next].Action is ScriptAction.Screenshot or ScriptAction.Dump) shots.Add(steps[next++]);
        return shots;
    }
}
