using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Files;
using Whetstone.Desktop.Host;
using Whetstone.Desktop.Loop;
using Whetstone.Desktop.Script;
using Whetstone.Desktop.Store;
using Whetstone.Desktop.Window;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Desktop;

/// <summary>Start-up of the desktop game: the command line, the save, then the window.</summary>
public static partial class DesktopApp
{
    /// <summary>Exit codes, as --help lists them.</summary>
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2, ExitScriptMissed = 3, ExitNotWritten = 4;

    public static int Run(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionsParser.Parse(args);
        }
        catch (OptionsException e)
        {
            foreach (var reason in e.Message.Split('\n')) Console.Error.WriteLine($"Whetstone: {reason}");
            if (e.Hint != null) Console.Error.WriteLine(e.Hint);
            Console.Error.WriteLine("Try --help for the list of options.");
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionsParser.HelpText(HelpWidth()));
            return ExitOk;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Whetstone {Version}");
            return ExitOk;
        }
        if (options.IconPath != null) return AppIcon.Write(options.IconPath, options.IconSize);
        if (options.Bare) return BareWindow.Run(options);

        List<ScriptStep>? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                script = GameScript.Parse(BoundedStream.ReadAllText(options.ScriptPath, GameScript.MaxBytes));
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine($"Whetstone: script {options.ScriptPath}: {e.Message}");
                return ExitUsage;
            }
            catch (InputTooLongException e)
            {
                Console.Error.WriteLine($"Whetstone: script {options.ScriptPath}: {e.Message}, far longer than a script (at most {InputTooLongException.SizeText(e.Limit)} is read)");
                return ExitUsage;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Whetstone: cannot read script {options.ScriptPath}: {e.Message}");
                return ExitUsage;
            }
        }

        if (options.ExportPath != null || options.ImportPath != null || options.ListBackups || options.RestoreBackup != null)
            return SaveCommands.Run(options);

        // Without a display the window library would crash; say so before anything is opened.
        if (DisplayCheck.Missing() is { } noDisplay)
        {
            Console.Error.WriteLine($"Whetstone: {noDisplay}");
            return ExitFailed;
        }

        GameWindow window;
        try
        {
            // Builds the scene and checks the script's names against it, before the save is opened,
            // so a bad script leaves no trace.
            window = new GameWindow(options, WindowPlatform.LanguageFor(options.Language), script);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine($"Whetstone: script {options.ScriptPath}: {e.Message}");
            return ExitUsage;
        }

        // The save opens on a worker while the window opens; the game waits for it before reading anything.
        var save = Task.Run(() => OpenSave(options));
        try
        {
            return window.Run(save);
        }
        finally
        {
            save.Result.Disk?.Dispose();
        }
    }

    /// <summary>The terminal's width for the help, within reason; a fixed width when the help goes to a file or pipe.</summary>
    private static int HelpWidth()
    {
        if (Console.IsOutputRedirected) return 80;
        try
        {
            return Math.Clamp(Console.WindowWidth, 60, 120);
        }
        catch (IOException)
        {
            return 80;
        }
    }

    internal static OpenedSave OpenSave(DesktopOptions options) => OpenSave(options, UserFolders.Current, Environment.CurrentDirectory);

    internal static OpenedSave OpenSave(DesktopOptions options, UserFolders folders, string startFolder)
    {
        if (options.MemorySave) return new(new MemorySettingsStore(), null, ExitOk);
        try
        {
            string path = options.SavePath ?? DefaultSavePath(folders);
            // Before the default save is made: only while there is none is the earlier one worth a word.
            string? earlier = options.SavePath == null ? EarlierSave.Find(path, startFolder) : null;
            var disk = SqliteSettingsStore.Open(path);
            if (earlier != null) Console.Error.WriteLine($"Whetstone: {EarlierSave.Said(earlier, disk.Path)}");
            int first = disk.GetInt(nameof(GameManager.currentClass), 0);
            // The state this session starts from, kept on a worker while the game plays on; one that
            // cannot be made is said, and play goes on.
            var backup = disk.Created ? null : SaveBackups.MakeAtStart(disk);
            return new(disk, disk, ExitOk) { FirstClass = first is >= 0 and < GameManager.NUM_CLASS ? first : 0, EarlierSave = earlier, StartBackup = backup };
        }
        catch (SaveUnavailableException e)
        {
            Console.Error.WriteLine($"Whetstone: {e.Message}");
            return new(null, null, ExitFailed) { Error = e.Message, ErrorWords = e.Words };
        }
    }

    /// <summary>The save when --save names none: in the data folder, whichever folder the game started from.</summary>
    internal static string DefaultSavePath(UserFolders folders) => folders.SavePath()
        ?? throw new SaveUnavailableException("No folder for the save can be found: HOME is not set and the account has no home folder. Set HOME, or pass --save with a path.");

    public static string Version =>
        typeof(DesktopApp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(DesktopApp).Assembly.GetName().Version?.ToString() ?? "0";

    /// <summary>Milliseconds since the process started.</summary>
    internal static double SinceStart() => StartClock.Elapsed();

    /// <summary>Peak resident memory in MiB, from the kernel when it tells.</summary>
    internal static double PeakRssMiB() => RssMiB("VmHWM:");

    /// <summary>A resident-memory line of the kernel's status of this process (VmHWM: peak, VmRSS: now), in MiB.</summary>
    internal static double RssMiB(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (IOException) { }
        var p = Process.GetCurrentProcess();
        return (field == "VmHWM:" ? p.PeakWorkingSet64 : p.WorkingSet64) / 1048576.0;
    }

    /// <summary>The waiting prompt of the honing result in both languages, from the string table.</summary>
    internal static (string Korean, string English) PromptTexts()
    {
        var all = StringManager.AllTexts().ToArray();
        int row = (int)StringManager.Key.ClickTheButtonToCheckHoningResults;
        return (all[row * 2], all[row * 2 + 1]);
    }
}
