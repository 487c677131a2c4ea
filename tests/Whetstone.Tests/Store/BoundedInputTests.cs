/*
 * Checks that input is cut off by a count of what was really read, since a device, a pipe or an
 * unending line has no length to go by. The first two tests drive BoundedStream directly, one far
 * past its bound and one exactly on it. The other two go through the import, first with a reader
 * that never ends and then with a named pipe fed by a second task.
 */
using Whetstone.Desktop;
using Whetstone.Desktop.Files;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

/// <summary>Input the game reads (an import, a script) ends at a bound, whatever length its file claims.</summary>
public sealed class BoundedInputTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void ADeviceThatNeverEndsIsReadToTheBoundAndNoFurther()
    {
        if (!File.Exists("/dev/zero")) return;
        var bounded = new BoundedStream(File.OpenRead("/dev/zero"), 1 << 20);
        var e = Assert.Throws<InputTooLongException>(() => bounded.CopyTo(Stream.Null));
        Assert.Equal("it goes on past 1 MiB", e.Message);
        // The one byte past the bound, 1,048,577 in all, is what tells input that is too long from
        // input that just fits.
        Assert.Equal((1 << 20) + 1, bounded.Position);
    }

    [Fact]
    public void AFileOfJustTheBoundIsReadWhole()
    {
        string file = Path.Combine(temp.Folder, "exact.txt");
        File.WriteAllText(file, new string('a', 4096));
        Assert.Equal(4096, BoundedStream.ReadAllText(file, 4096).Length);
        // The same 4096 characters, one byte each, are now one over the bound.
        Assert.Throws<InputTooLongException>(() => BoundedStream.ReadAllText(file, 4095));
    }

    [Fact]
    public void ALineOverTheLimitIsRefusedWithoutReadingOnToItsEnd()
    {
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        var endless = new EndlessReader();
        var result = TextImport.Into(store, endless);
        Assert.False(result.Ok);
        Assert.Contains($"longer than {SaveTransfer.MaxLineLength} characters", result.Error);
        // A line of exactly the limit is allowed, so one more character must be taken before
        // refusing.
        Assert.Equal(SaveTransfer.MaxLineLength + 1, endless.Taken);
    }

    [Fact]
    public async Task AnImportReadsFromANamedPipe()
    {
        if (OperatingSystem.IsWindows()) return;
        string pipe = Path.Combine(temp.Folder, "pipe");
        var p = System.Diagnostics.Process.Start("mkfifo", [pipe]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        // Opening a pipe to write blocks until a reader opens it, so the writer needs its own task
        // or the import below would never start.
        var writer = Task.Run(() => File.WriteAllText(pipe, "gold00\tint\t77\n"));
        int code = -1;
        ConsoleCapture.Run(() => code = DesktopApp.Run(["--save", temp.SavePath, "--import-save", pipe]));
        await writer.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(0, code);
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Equal(77, store.GetInt("gold00", 0));
    }

    /// <summary>One line that never ends, counting what was taken of it.</summary>
    private sealed class EndlessReader : TextReader
    {
        public int Taken { get; private set; }

        public override int Read()
        {
            Taken++;
            return 'a';
        }

        public override int Peek() => 'a';
    }
}
