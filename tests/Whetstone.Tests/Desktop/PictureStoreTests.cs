/*
 * Each test gives `Prepainted` a list of pictures with sizes and a folder, takes a picture from
 * it, and uses its `Read` count to tell a picture loaded from disk from one painted now.
 * `PictureStore` is also called directly, to see what the folder holds or to plant a file. xUnit
 * builds a new instance for every test case, so each works in a folder of its own.
 */
using Whetstone.Desktop.Render;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

/// <summary>The first screen's pictures kept between runs: read back exactly as painted, and only when the file matches in every point.</summary>
public sealed class PictureStoreTests : IDisposable
{
    /// <summary>
    /// Only a name is made here, not the folder, so one test can put a plain file in its place.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "whetstone-pictures-" + Guid.NewGuid().ToString("N"));
    private static readonly Sprite Emblem = new(Pictures.ClassGroup, 2);

    public void Dispose()
    {
        // False when the path is missing or is a plain file, so a test that made no folder ends
        // without an exception.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void AStartReadsBackWhatAnEarlierStartPainted()
    {
        var first = new PictureCache.Prepainted([(Emblem, 48, 48)], folder);
        var painted = first.Take(Emblem, 48, 48)!;
        Assert.Equal(0, first.Read);
        Assert.True(File.Exists(PictureStore.PathOf(folder, Emblem, 48, 48)));

        var second = new PictureCache.Prepainted([(Emblem, 48, 48)], folder);
        var read = second.Take(Emblem, 48, 48)!;
        Assert.Equal(1, second.Read);
        Assert.Equal(painted.Rgba, read.Rgba);
        // Two blank pictures would also be equal, so at least one byte has to be above zero.
        Assert.Contains(read.Rgba, b => b > 0);
        // Another size is another picture: painted, not stretched from the kept one.
        Assert.Null(PictureStore.TryRead(folder, Emblem, 64, 64));
    }

    /// <summary>
    /// Each case pairs a label with a function from the good file's bytes to the harmed ones; the
    /// first drops the last nine bytes, the last leaves none.
    /// </summary>
    public static TheoryData<FileDamage> Damage() => new()
    {
        new("truncated", b => b[..^9]),
        new("flipped pixel", b => FileDamage.Flip(b, 100, 0x10)),
        new("another painter", b => FileDamage.Flip(b, 10, 0xff)),
        new("another size in the header", b => FileDamage.Put(b, 24, 15)),
        new("empty", _ => []),
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void AFileThatDoesNotMatchIsPaintedAfreshAndWrittenAgain(FileDamage damage)
    {
        // 1024 bytes counting 0 to 255 four times over, since the cast keeps the low eight bits:
        // index 256 is 0 again.
        var rgba = Enumerable.Range(0, 16 * 16 * 4).Select(i => (byte)i).ToArray();
        Assert.True(PictureStore.Write(folder, Emblem, 16, 16, rgba));
        // The file must read back whole first, or the null after the harm would prove nothing.
        Assert.Equal(rgba, PictureStore.TryRead(folder, Emblem, 16, 16));
        string path = PictureStore.PathOf(folder, Emblem, 16, 16);
        var bytes = damage.Harm(File.ReadAllBytes(path));
        File.WriteAllBytes(path, bytes);
        Assert.Null(PictureStore.TryRead(folder, Emblem, 16, 16));

        var again = new PictureCache.Prepainted([(Emblem, 16, 16)], folder);
        again.Take(Emblem, 16, 16);
        // Zero shows the harmed file was not counted as read; the next line shows a good one has
        // taken its place.
        Assert.Equal(0, again.Read);
        Assert.NotNull(PictureStore.TryRead(folder, Emblem, 16, 16));
    }

    [Fact]
    public void APictureWithTextIsNeverKept()
    {
        var prompt = new Sprite(Pictures.HoningPromptEnglish, 0, 1);
        var p = new PictureCache.Prepainted([(prompt, 32, 32)], folder).Take(prompt, 32, 32)!;
        Assert.True(p.Straight);
        Assert.False(File.Exists(PictureStore.PathOf(folder, prompt, 32, 32)));
    }

    [Fact]
    public void AFolderThatTakesNoFileLeavesThePicturesPainted()
    {
        // With a file holding the name, no folder can be made there and nothing can be written
        // beneath it.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var p = new PictureCache.Prepainted([(Emblem, 16, 16)], folder);
            Assert.NotNull(p.Take(Emblem, 16, 16));
            Assert.False(PictureStore.Write(folder, Emblem, 16, 16, new byte[16 * 16 * 4]));
        }
        finally
        {
            // `Dispose` removes only a directory, so this file has to be deleted here.
            File.Delete(folder);
        }
    }
}
