using System.Diagnostics;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Whetstone.Tests.Store;

/// <summary>A fresh folder for one test's save, removed afterwards.</summary>
public sealed class TempSaveFolder : IDisposable
{
    public TempSaveFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "whetstone-store-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        SavePath = Path.Combine(Folder, "save.db");
    }

    public string Folder { get; }
    public string SavePath { get; }

    /// <summary>Every file in the folder with its bytes (but the lock file), read while the save may be open.</summary>
    public SortedDictionary<string, byte[]> Files()
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(Folder))
        {
            if (f.EndsWith(".lock", StringComparison.Ordinal)) continue;
            using var s = new FileStream(f, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var ms = new MemoryStream();
            s.CopyTo(ms);
            files[Path.GetFileName(f)] = ms.ToArray();
        }
        return files;
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Runs code with standard output and standard error caught, and gives back what each said.</summary>
public static class ConsoleCapture
{
    public static (string Out, string Err) Run(Action act)
    {
        var (err, output) = (new StringWriter(), new StringWriter());
        var (oldErr, oldOut) = (Console.Error, Console.Out);
        Console.SetError(err);
        Console.SetOut(output);
        try
        {
            act();
        }
        finally
        {
            Console.SetError(oldErr);
            Console.SetOut(oldOut);
        }
        return (output.ToString(), err.ToString());
    }
}

/// <summary>Starts tests/Whetstone.SoakChild, which the test project builds beside itself.</summary>
public static class SoakChild
{
    public static string AssemblyPath
    {
        get
        {
            var path = typeof(SoakChild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .FirstOrDefault(a => a.Key == "SoakChildPath")?.Value;
            if (string.IsNullOrEmpty(path) || !File.Exists(path))
                throw new InvalidOperationException($"the soak child program was not built (looked for '{path}')");
            return path;
        }
    }

    public static Process Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>Starts the child with more variables in its environment.</summary>
    public static Process Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(AssemblyPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the soak child");
    }

    /// <summary>Process.Kill sends SIGKILL on Linux and macOS: no handler, no flush, no clean-up runs.</summary>
    public static void KillHard(Process p)
    {
        try { p.Kill(entireProcessTree: false); } catch (InvalidOperationException) { /* already gone */ }
        p.WaitForExit();
    }

    // The same dotnet that runs the tests; the SDK names it for its child processes.
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}

/// <summary>Reads a child's output in the background; only lines ended by a newline count.</summary>
internal sealed class ChildOutput
{
    private readonly Task<string> all;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder text = new();

    public ChildOutput(StreamReader reader)
    {
        all = Task.Run(() =>
        {
            var buffer = new char[4096];
            int n;
            while ((n = reader.Read(buffer, 0, buffer.Length)) > 0)
            {
                lock (text)
                {
                    text.Append(buffer, 0, n);
                    if (!ready.Task.IsCompleted && text.ToString().Contains("ready\n")) ready.SetResult();
                }
            }
            lock (text) return text.ToString();
        });
    }

    public async Task<bool> WaitForReady(TimeSpan timeout) =>
        await Task.WhenAny(ready.Task, all, Task.Delay(timeout)) == ready.Task;

    /// <summary>Waits until the child has said <paramref name="count"/> lines after "ready" (or ended, or the time ran out).</summary>
    public async Task<bool> WaitForLines(int count, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until && !all.IsCompleted)
        {
            lock (text)
            {
                string said = text.ToString();
                int at = said.IndexOf("ready\n", StringComparison.Ordinal);
                if (at >= 0 && said.AsSpan(at + 6).Count('\n') >= count) return true;
            }
            await Task.Delay(10);
        }
        return false;
    }

    public async Task<int?> LastCompleteNumber()
    {
        var lines = (await all).Split('\n');
        // The last piece has no newline after it: a number cut off by the kill.
        for (int i = lines.Length - 2; i >= 0; i--)
            if (int.TryParse(lines[i], out int n)) return n;
        return null;
    }
}
