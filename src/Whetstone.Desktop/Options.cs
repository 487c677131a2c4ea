/*
 * Turns the command line into one immutable DesktopOptions record, or throws OptionsException with
 * the message for the user. Parse walks the arguments once, left to right, copying the record for
 * each option it meets, and hands values to small helpers that check their form and range. Rules
 * that involve several options are checked after the walk, so the order of the arguments does not
 * affect them. Nothing here touches a file: paths are only checked for being non-empty.
 */
using System.Globalization;

namespace Whetstone.Desktop;

/// <summary>A command line the game cannot run with; the message says what to fix.</summary>
public sealed class OptionsException(string message) : Exception(message);

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Null means the option was not given, here and in the other nullable properties; that keeps
    /// "--seed 0" apart from no seed.
    /// </summary>
    public string? SavePath { get; init; }
    public string? Language { get; init; }
    /// <summary>
    /// The default size is also written out in OptionsParser.Help, so change both together.
    /// </summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }
    public int? Seed { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ScriptPath { get; init; }
    public string? ExportPath { get; init; }
    public string? ImportPath { get; init; }
    public bool ListBackups { get; init; }
    public string? RestoreBackup { get; init; }
    public string? IconPath { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    // Not listed in --help: a throw-away save kept in memory, timing figures, and an empty window for comparison.
    public bool MemorySave { get; init; }
    public bool Stats { get; init; }
    public bool Bare { get; init; }
}

/// <summary>Reads the command line. Knows nothing about the window, so it can be tested on its own.</summary>
public static class OptionsParser
{
    public const string Help =
        """
        Usage: Whetstone [options]

          --save PATH            use the save at PATH (default: the per-user data folder)
          --lang en|ko           device language; used while the save holds no language yet
          --size WxH             window size in pixels (default 1280x720)
          --fullscreen           start in full screen (F11 toggles)
          --seed N               seed the random source, for repeatable runs
          --frames N             quit after N frames
          --seconds N            quit after N seconds of play
          --screenshot PATH      write a PNG of the last frame to PATH
          --script PATH          play the input script at PATH, then quit
          --export-save PATH|-   write the save as text to PATH (- for standard output) and exit
          --import-save PATH     replace the save with the text at PATH and exit (a backup is made first)
          --list-backups         list the save's backups and exit
          --restore-backup NAME  put the backup NAME in place of the save and exit (the save is kept aside)
          --write-icon PATH      write the game's icon to PATH as a 256x256 PNG and exit
          --version              print the version and exit
          --help                 print this help and exit

        Script lines: click NAME | wait N | key back | screenshot PATH | # comment

        Exit codes: 0 done; 1 the save could not be used (the message says why; nothing was lost);
        2 bad command line or script; 3 a scripted click pressed nothing.
        """;

    /// <summary>
    /// Throws on the first bad argument. A repeated option overwrites the earlier one, so "--seed 1
    /// --seed 2" gives 2. Asking for help does not end the walk: "--help --bogus" still throws.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the argument after the current option and moves i onto it, so the loop does
            // not read it again as an option. Call it once per option. A following "--" word
            // counts as a missing value, so "--save --stats" fails instead of saving to "--stats";
            // a single dash passes, which lets "--seed -5" work.
            string Value()
            {
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal)))
                    throw new OptionsException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": o = o with { ShowHelp = true }; break;
                case "--version": o = o with { ShowVersion = true }; break;
                case "--save": o = o with { SavePath = NonEmpty(a, Value()) }; break;
                case "--lang":
                    string lang = Value();
                    if (lang != "en" && lang != "ko") throw new OptionsException($"--lang takes en or ko, not '{lang}'");
                    o = o with { Language = lang };
                    break;
                case "--size":
                    var (w, h) = ParseSize(Value());
                    o = o with { Width = w, Height = h };
                    break;
                case "--fullscreen": o = o with { FullScreen = true }; break;
                // Passing int.MinValue as the minimum leaves the seed without a lower bound.
                case "--seed": o = o with { Seed = ParseInt(a, Value(), int.MinValue) }; break;
                case "--frames": o = o with { Frames = ParseInt(a, Value(), 1) }; break;
                case "--seconds": o = o with { Seconds = ParseSeconds(a, Value()) }; break;
                case "--screenshot": o = o with { ScreenshotPath = NonEmpty(a, Value()) }; break;
                case "--script": o = o with { ScriptPath = NonEmpty(a, Value()) }; break;
                case "--export-save":
                    // "-" is a value here, not an option.
                    if (i + 1 >= args.Count) throw new OptionsException("--export-save needs a value");
                    o = o with { ExportPath = NonEmpty(a, args[++i]) };
                    break;
                case "--import-save": o = o with { ImportPath = NonEmpty(a, Value()) }; break;
                case "--list-backups": o = o with { ListBackups = true }; break;
                case "--restore-backup": o = o with { RestoreBackup = NonEmpty(a, Value()) }; break;
                case "--write-icon": o = o with { IconPath = NonEmpty(a, Value()) }; break;
                case "--memory-save": o = o with { MemorySave = true }; break;
                case "--stats": o = o with { Stats = true }; break;
                case "--bare": o = o with { Bare = true }; break;
                default:
                    // The leading dash only picks the wording: "-x" is an unknown option, "foo" an
                    // unexpected argument.
                    throw new OptionsException(a.StartsWith('-') ? $"unknown option {a}" : $"unexpected argument '{a}'");
            }
        }
        // Counts the commands that act on the save and exit; "--list-backups --export-save
        // out.txt" makes 2 and is refused below.
        int saveCommands = (o.ExportPath != null ? 1 : 0) + (o.ImportPath != null ? 1 : 0) + (o.ListBackups ? 1 : 0) + (o.RestoreBackup != null ? 1 : 0);
        if (saveCommands > 1)
            throw new OptionsException("--export-save, --import-save, --list-backups and --restore-backup cannot be used together");
        if (o.MemorySave && saveCommands > 0)
            throw new OptionsException("--export-save, --import-save, --list-backups and --restore-backup need a save on disk");
        return o;
    }

    /// <summary>
    /// Value() only proves that an argument is there; a quoted empty one, as in --save "", is
    /// caught here.
    /// </summary>
    private static string NonEmpty(string option, string value) =>
        value.Length > 0 ? value : throw new OptionsException($"{option} needs a value");

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the machine's culture. Spaces,
    /// separators as in "1,000" and numbers too large for an int all get the "whole number"
    /// message.
    /// </summary>
    private static int ParseInt(string option, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new OptionsException($"{option} takes a whole number, not '{text}'");
        if (n < min) throw new OptionsException($"{option} must be at least {min}");
        return n;
    }

    private static double ParseSeconds(string option, string text)
    {
        // Signs and exponents are not allowed, so "-1" and "1e3" fail here while "0.5" passes.
        // TryParse can still yield NaN or infinity; NaN would slip through the range check below,
        // as each comparison with it is false.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s))
            throw new OptionsException($"{option} takes a number of seconds, not '{text}'");
        if (s <= 0 || s > 1_000_000) throw new OptionsException($"{option} must be above 0 and at most 1000000");
        return s;
    }

    public static (int Width, int Height) ParseSize(string text)
    {
        // "1280x720x2" gives three parts and is refused; "1280x" gives an empty second part, which
        // fails to parse. NumberStyles.None allows digits only, so signs and spaces fail too.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new OptionsException($"--size takes WIDTHxHEIGHT, e.g. 1280x720, not '{text}'");
        // Both limits are inclusive: 320x180 and 16384x16384 pass, 319x180 does not.
        if (w < 320 || h < 180 || w > 16384 || h > 16384)
            throw new OptionsException($"--size {text} is out of range (320x180 up to 16384x16384)");
        return (w, h);
    }
}
