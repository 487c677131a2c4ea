using System.Buffers.Binary;
using System.Security.Cryptography;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

public class WalLineageTests
{
    /// <summary>Lock files written by earlier builds hold SHA-256 page hashes: the fingerprint must stay the same hash.</summary>
    [Fact]
    public void AFingerprintHoldsEachPagesSha256AsEarlierBuildsWroteIt()
    {
        string path = Path.Combine(Path.GetTempPath(), "whetstone-lineage-" + Guid.NewGuid().ToString("N"));
        var bytes = Enumerable.Range(0, 4096 * 3 + 1000).Select(i => (byte)(i * 7 + i / 4096)).ToArray();
        File.WriteAllBytes(path, bytes);
        try
        {
            var print = WalLineage.Take(path, 4096);
            Assert.Equal(4, print.Pages.Count);
            for (int i = 0; i < 4; i++)
            {
                var page = bytes.AsSpan(i * 4096, Math.Min(4096, bytes.Length - i * 4096));
                Assert.Equal(BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(page)), print.Pages[i]);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }
}
