/*
 * Declares the command line as option objects, each with a parser for its own value, and gathers
 * them under Root. The Parse methods refuse a bad value by throwing OptionsException; Checked
 * catches it and records the message on the option's result, so a bad value shows up as a parse
 * error instead of an exception. Validators added in the constructor then judge combinations of
 * options. A parse needs Root together with Parsing, which turns off response files, and the same
 * option objects serve to look up the results.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Whetstone.Desktop.Cli;

/// <summary>
/// The game's options as command-line symbols. A fresh set per parse: the library's symbols are not
/// meant to be shared between parses running at once.
/// </summary>
internal sealed class GameCommandLine
{
    public const string Name = "whetstone";

    public readonly HelpOption Help = new();
    public readonly VersionOption Version = new();
    public readonly Option<string> Save = TextOption("--save", "PATH", "use the save at PATH (default: the per-user data folder)");
    public readonly Option<string> Language = new("--lang")
    {
        HelpName = "en|ko",
        Description = "device language; used while the save holds no language yet",
        CustomParser = ParseLanguage,
    };
    /// <summary>
    /// The nullable type lets a reader tell an absent --size from a given one.
    /// </summary>
    public readonly Option<(int Width, int Height)?> Size = new("--size")
    {
        HelpName = "WxH",
        Description = "window size in pixels for this run (default: as it was left, else 1280x720)",
        CustomParser = r => Checked(r, ParseSize),
    };
    public readonly Option<bool> FullScreen = Flag("--fullscreen", "start in full screen (F11 toggles)");
    public readonly Option<bool> ReduceMotion = Flag("--reduce-motion", "no shaking, squashing or growing for this run: things only fade");
    /// <summary>
    /// With int.MinValue as the minimum the range check never refuses, so negative seeds are
    /// accepted.
    /// </summary>
    public readonly Option<int?> Seed = IntOption("--seed", "seed the random source, for repeatable runs", int.MinValue);
    /// <summary>
    /// The minimum is 1, so --frames 0 is an error and not a run that ends at once.
    /// </summary>
    public readonly Option<int?> Frames = IntOption("--frames", "quit after N frames", 1);
    public readonly Option<double?> Seconds = new("--seconds")
    {
        HelpName = "N",
        Description = "quit after N seconds of play",
        CustomParser = r => Checked(r, ParseSeconds),
    };
    public readonly Option<string> Screenshot = TextOption("--screenshot", "PATH", "write a PNG of the last frame to PATH");
    public readonly Option<string> DumpScene = TextOption("--dump-scene", "PATH",
        "write the scene as drawn in the last frame to PATH as JSON: every shown object's name, rectangle in window pixels, text and colours");
    public readonly Option<string> Script = TextOption("--script", "PATH", "play the input script at PATH, then quit");
    public readonly Option<string> Export = TextOption("--export-save", "PATH|-", "write the save as text to PATH (- for standard output) and exit");
    public readonly Option<string> Import = TextOption("--import-save", "PATH", "replace the save with the text at PATH and exit (a backup is made first)");
    public readonly Option<bool> ListBackups = Flag("--list-backups", "list the save's backups and exit");
    public readonly Option<string> Restore = TextOption("--restore-backup", "NAME", "put the backup NAME in place of the save and exit (the save is kept aside)");
    public readonly Option<string> Icon = TextOption("--write-icon", "PATH", "write the game's icon to PATH as a PNG and exit");
    public readonly Option<int?> IconSize = new("--icon-size")
    {
        HelpName = "N",
        Description = $"with --write-icon: the icon's side in pixels ({Art.AppIcon.MinSide} to {Art.AppIcon.MaxSide}; default {Art.AppIcon.Side})",
        CustomParser = r => Checked<int?>(r, text => ParseIconSize(text)),
    };

    // Not listed in the help: a throw-away save kept in memory, timing figures, and an empty window for comparison.
    public readonly Option<bool> MemorySave = Flag("--memory-save", "", hidden: true);
    public readonly Option<bool> Stats = Flag("--stats", "", hidden: true);
    public readonly Option<bool> Bare = Flag("--bare", "", hidden: true);

    /// <summary>
    /// A plain Command takes the fixed name and brings no help or version option of its own, which
    /// is why Help and Version are added with the rest.
    /// </summary>
    public readonly Command Root = new(Name, "Hone your gear, facet your stones and tap the bosses down. " +
                                             "Without options the game opens on the save in the per-user data folder.");

    // Paths are taken as they stand: a save called @old.db is a file, not a list of further options.
    public static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    public GameCommandLine()
    {
        // An option declared above is unknown to the parser until it is listed here too.
        Option[] all = [Save, Language, Size, FullScreen, ReduceMotion, Seed, Frames, Seconds, Screenshot, DumpScene, Script, Export, Import, ListBackups, Restore, Icon,
                        IconSize, Version, Help, MemorySave, Stats, Bare];
        foreach (var option in all) Root.Add(option);
        Root.Validators.Add(CheckSaveCommands);
        Root.Validators.Add(c =>
        {
            // Looks at whether the option was given, not at its value: --icon-size alone is
            // refused even when it names the default side.
            if (c.GetResult(IconSize) != null && c.GetResult(Icon) == null) c.AddError("--icon-size goes with --write-icon");
        });
    }

    /// <summary>The commands that work on the save without a window: at most one a run, and each needs a save on disk.</summary>
    private void CheckSaveCommands(CommandResult command)
    {
        // Counts options given, whatever their values. --export-save with --list-backups counts 2
        // and gets the first error; --export-save with --memory-save counts 1 and gets the second.
        int given = new Option[] { Export, Import, ListBackups, Restore }.Count(o => command.GetResult(o) != null);
        if (given > 1)
            command.AddError("--export-save, --import-save, --list-backups and --restore-backup cannot be used together");
        else if (given == 1 && command.GetResult(MemorySave) != null)
            command.AddError("--export-save, --import-save, --list-backups and --restore-backup need a save on disk");
    }

    /// <summary>
    /// Zero arity makes presence alone the value, so the word after a flag is not swallowed as its
    /// argument.
    /// </summary>
    private static Option<bool> Flag(string name, string description, bool hidden = false) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero, Hidden = hidden };

    /// <summary>
    /// Refuses an empty value and anything starting with two dashes, so "--save --fullscreen" is
    /// reported and does not create a save named --fullscreen. A single dash passes, which
    /// --export-save needs for standard output.
    /// </summary>
    private static Option<string> TextOption(string name, string helpName, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r => Checked(r, text => text.Length == 0 ? throw new OptionsException($"{name} needs a value")
            // Most likely a forgotten value before a misspelt option; a file of that name is ./--NAME.
            : text.StartsWith("--", StringComparison.Ordinal) ? throw new OptionsException($"{name} needs a value, not the option '{text}'")
            : text),
    };

    /// <summary>
    /// The explicit int? makes Checked hand back null for a refused value; with int inferred, its
    /// default would be 0.
    /// </summary>
    private static Option<int?> IntOption(string name, string description, int min) => new(name)
    {
        HelpName = "N",
        Description = description,
        CustomParser = r => Checked<int?>(r, text => ParseInt(name, text, min)),
    };

    /// <summary>
    /// The match is exact, so "EN" or "en-US" is refused.
    /// </summary>
    private static string? ParseLanguage(ArgumentResult r) =>
        Checked(r, text => text is "en" or "ko" ? text : throw new OptionsException($"--lang takes en or ko, not '{text}'"));

    /// <summary>Reads the option's one value with <paramref name="read"/>; a refusal becomes the option's error.</summary>
    private static T? Checked<T>(ArgumentResult r, Func<string, T> read)
    {
        // Without a token there is nothing to read, and indexing Tokens below would throw.
        if (r.Tokens.Count == 0) return default;
        try
        {
            // Readers must signal refusal with OptionsException, as any other exception passes
            // through Checked uncaught.
            return read(r.Tokens[0].Value);
        }
        catch (OptionsException e)
        {
            r.AddError(e.Message);
            return default;
        }
    }

    private static int ParseInt(string option, string text, int min)
    {
        // Only digits with an optional leading sign are taken: blanks, separators and "1e3" fail.
        // A number too big for an int, such as 3000000000, fails here as well and gets the same
        // message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new OptionsException($"{option} takes a whole number, not '{text}'");
        if (n < min) throw new OptionsException($"{option} must be at least {min}");
        return n;
    }

    private static int ParseIconSize(string text)
    {
        // ParseInt enforces the lower bound and the next line the upper one; both limits
        // themselves are allowed.
        int side = ParseInt("--icon-size", text, Art.AppIcon.MinSide);
        if (side > Art.AppIcon.MaxSide) throw new OptionsException($"--icon-size must be at most {Art.AppIcon.MaxSide}");
        return side;
    }

    private static double ParseSeconds(string text)
    {
        // The style admits no sign or exponent, so "-1" and "1e3" are refused here, and the
        // invariant culture makes the decimal mark a point on every system. TryParse can succeed
        // with NaN or infinity, hence the finite check.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s))
            throw new OptionsException($"--seconds takes a number of seconds, not '{text}'");
        // Zero is refused and 1000000 itself accepted.
        if (s <= 0 || s > 1_000_000) throw new OptionsException("--seconds must be above 0 and at most 1000000");
        return s;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        // Either case of x separates the numbers: "1280X720" gives 1280 and 720, while
        // "1280x720x2" makes three parts and is refused. NumberStyles.None below allows digits
        // only, so signs and blanks fail too.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new OptionsException($"--size takes WIDTHxHEIGHT, e.g. 1280x720, not '{text}'");
        // The lower limits come from the window's own state, so the two can't drift apart; all
        // bounds are inclusive.
        int minW = Window.WindowState.MinWidth, minH = Window.WindowState.MinHeight;
        if (w < minW || h < minH || w > 16384 || h > 16384)
            throw new OptionsException($"--size {text} is out of range ({minW}x{minH} up to 16384x16384)");
        return (w, h);
    }
}
