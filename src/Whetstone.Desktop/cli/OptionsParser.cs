using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Whetstone.Desktop.Script;

namespace Whetstone.Desktop.Cli;

/// <summary>Reads the command line. Knows nothing about the window, so it can be tested on its own.</summary>
public static class OptionsParser
{
    /// <summary>The help at the width it is printed when the output is no terminal.</summary>
    public static string Help => HelpText(80);

    /// <summary>What follows the options in the help: the keys, the window, the script lines and the exit codes.</summary>
    private static string Footer =>
        $"""
        Keys:
          Esc closes the panel in front, or goes back (and quits from the first screen);
          Enter presses the main button in front; Space attacks the boss; Left and Right
          pick the previous or next subclass, or boss on the honing screen; N opens the
          next steps on the honing screen; F1 lists the keys; F10 opens the options
          (volumes, language, window, motion, the keys, which Enter, Space, Left, Right
          and F1 may be moved to); F11 full screen.
          Tab, Shift+Tab, Up and Down move the focus ring (then Left and Right too), and
          Enter or Space press what it rings. A pad: D-pad or left stick move, A is Enter,
          B is Esc, Start opens the options, the shoulder buttons pick the subclass.

        Window:
          The window comes back at the size and place it was left (kept beside the save);
          --size and --fullscreen set them for one run only. A line reducemotion=true in
          that file (save.db.window) keeps motion reduced, as --reduce-motion does for a run;
          the options' other choices (the keys, a shorter honing result) are kept there too.

        Script lines (--script):
          click NAME | hover NAME | wait N | key back | key {string.Join('|', GameScript.Keys.Keys)}
          | screenshot PATH | dump PATH (the scene as drawn, as JSON) | # comment

        Exit codes:
          0  done
          1  the save could not be used (the message says why; nothing was lost)
          2  bad command line or script
          3  a scripted click pressed nothing
          4  a screenshot or icon could not be written (the message says why)
        """;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var line = new GameCommandLine();
        var result = line.Root.Parse(args, GameCommandLine.Parsing);
        // Asking for help gets it, whatever else the line holds.
        if (result.GetResult(line.Help) != null) return new DesktopOptions { ShowHelp = true };
        if (result.Errors.Count > 0)
            throw new OptionsException(string.Join('\n', result.Errors.Select(e => e.Message).Distinct()), TypoHint(result, line));

        var size = result.GetValue(line.Size);
        return new DesktopOptions
        {
            ShowVersion = result.GetResult(line.Version) != null,
            SavePath = result.GetValue(line.Save),
            Language = result.GetValue(line.Language),
            Width = size?.Width ?? 1280,
            Height = size?.Height ?? 720,
            SizeGiven = size != null,
            FullScreen = result.GetValue(line.FullScreen),
            ReduceMotion = result.GetValue(line.ReduceMotion),
            Seed = result.GetValue(line.Seed),
            Frames = result.GetValue(line.Frames),
            Seconds = result.GetValue(line.Seconds),
            ScreenshotPath = result.GetValue(line.Screenshot),
            DumpScenePath = result.GetValue(line.DumpScene),
            ScriptPath = result.GetValue(line.Script),
            ExportPath = result.GetValue(line.Export),
            ImportPath = result.GetValue(line.Import),
            ListBackups = result.GetValue(line.ListBackups),
            RestoreBackup = result.GetValue(line.Restore),
            IconPath = result.GetValue(line.Icon),
            IconSize = result.GetValue(line.IconSize) ?? Art.AppIcon.Side,
            MemorySave = result.GetValue(line.MemorySave),
            Stats = result.GetValue(line.Stats),
            Bare = result.GetValue(line.Bare),
        };
    }

    /// <summary>
    /// The library's guesses at what misspelt options meant, or null when it has none. Only words that look
    /// like options are guessed at, and not the game's own options written after "--", which ended them.
    /// </summary>
    private static string? TypoHint(ParseResult result, GameCommandLine line)
    {
        var hints = new List<string>();
        foreach (string word in result.UnmatchedTokens.Distinct())
        {
            if (!word.StartsWith('-') || line.Root.Options.Any(o => o.Name == word || o.Aliases.Contains(word))) continue;
            // Parsed alone, so the suggestions are for this word only; the errors are said by the game instead.
            var alone = line.Root.Parse([word], GameCommandLine.Parsing);
            if (alone.Action is not ParseErrorAction errors) continue;
            errors.ShowHelp = false;
            var said = new StringWriter();
            alone.Invoke(new InvocationConfiguration { Output = said, Error = TextWriter.Null });
            if (said.ToString().Trim() is { Length: > 0 } hint) hints.Add(hint);
        }
        return hints.Count > 0 ? string.Join('\n', hints) : null;
    }

    /// <summary>The generated help for a line of <paramref name="width"/> columns, then the footer.</summary>
    public static string HelpText(int width)
    {
        var line = new GameCommandLine();
        var result = line.Root.Parse(["--help"], GameCommandLine.Parsing);
        ((HelpAction)result.Action!).MaxWidth = width;
        var text = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = text });
        // The library pads wrapped lines; a line ends at its last word here.
        var lines = text.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd());
        return string.Join('\n', lines) + "\n\n" + Footer;
    }
}
