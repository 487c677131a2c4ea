/*
 * Checks how SideFile opens the files that stand beside a save. Reading accepts a plain file,
 * gives null for a missing one and throws with a description for anything else, while the lock
 * file is created on demand and held exclusively.
 */
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

/// <summary>What the system says stands at a side file's name, read from the open file itself.</summary>
public sealed class SideFileTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void OnlyAPlainFileIsOpenedForReading()
    {
        // Named pipes made by mkfifo and /dev/zero don't exist on Windows, so there the test ends
        // without checking anything.
        if (OperatingSystem.IsWindows()) return;
        string plain = Path.Combine(temp.Folder, "plain"), pipe = Path.Combine(temp.Folder, "pipe");
        File.WriteAllText(plain, "x=1");
        System.Diagnostics.Process.Start("mkfifo", [pipe]).WaitForExit();
        var cases = new (string Path, string? What)[]
        {
            (plain, null),
            (temp.Folder, "a folder"),
            (pipe, "a named pipe"),
            ("/dev/zero", "a device"),
        };
        foreach (var (path, what) in cases)
        {
            if (what == null)
            {
                using var f = SideFile.OpenRead(path);
                Assert.NotNull(f);
                continue;
            }
            var e = Assert.Throws<NotAPlainFileException>(() => SideFile.OpenRead(path)?.Dispose());
            Assert.Equal(what, e.What);
        }
        Assert.Null(SideFile.OpenRead(Path.Combine(temp.Folder, "missing")));
    }

    [Fact]
    public void TheLockIsMadeIfMissingAndHeldAgainstASecondOpen()
    {
        string path = Path.Combine(temp.Folder, "save.db.lock");
        using var first = SideFile.OpenLocked(path);
        Assert.True(File.Exists(path));
        // The first handle is still open here, so the second open must fail, with an error that
        // DiskErrors recognises as a file in use.
        var e = Assert.ThrowsAny<IOException>(() => SideFile.OpenLocked(path).Dispose());
        Assert.True(DiskErrors.IsInUse(e), e.Message);
    }
}
