/*
 * Fingerprints a temporary file page by page, then checks that the text form parses back equal and
 * that an older heading parses to null.
 */
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

public class WalLineageTests
{
    [Fact]
    public void AFingerprintReadsBackAsWrittenAndOneOfAnEarlierHashReadsAsNone()
    {
        string path = Path.Combine(Path.GetTempPath(), "whetstone-lineage-" + Guid.NewGuid().ToString("N"));
        // Since i * 7 repeats every 256 bytes, full pages would be identical without i / 4096,
        // which shifts each page's bytes by its index.
        var bytes = Enumerable.Range(0, 4096 * 3 + 1000).Select(i => (byte)(i * 7 + i / 4096)).ToArray();
        File.WriteAllBytes(path, bytes);
        try
        {
            var print = WalLineage.Take(path, 4096);
            // Three full pages plus the 1000-byte tail, which counts as a page.
            Assert.Equal(4, print.Pages.Count);
            Assert.Equal(4, print.Pages.Distinct().Count());

            var back = WalLineage.Fingerprint.Parse(print.ToString());
            Assert.NotNull(back);
            Assert.Equal(print.Pages, back.Pages);
            Assert.Equal(4096, back.PageSize);

            // Under another heading the pages were hashed another way: their numbers would all read as "changed".
            string otherHash = print.ToString().Replace("whetstone-lineage 2", "whetstone-lineage 1");
            Assert.Null(WalLineage.Fingerprint.Parse(otherHash));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
