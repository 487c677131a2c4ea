/*
 * Checks the art and sounds that the program generates in code. Pictures are painted onto small
 * canvases and compared by their raw bytes, so two sprites count as different as soon as one byte
 * differs. Sounds are judged by their samples: length, loudness, and the jump where the music
 * loops.
 */
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Audio;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

public class ArtAndSoundTests
{
    /// <summary>
    /// The height follows from the design's proportions, so the picture is not distorted; the
    /// fraction is cut off.
    /// </summary>
    private static byte[] Paint(Sprite s, int size = 48)
    {
        var info = ArtBook.Describe(s);
        var c = new PaintCanvas(size, (int)(size * info.DesignHeight / info.DesignWidth), info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(s, c);
        return c.ToPremultipliedBytes();
    }

    [Fact]
    public void ShapesAreSmoothedAtTheirEdgeAndSolidInside()
    {
        // Canvas and design are both 20 wide, so one design unit is exactly one pixel.
        var c = new PaintCanvas(20, 20, 20, 20);
        c.Fill(Shape.Rect(5, 5, 10, 10), new Rgba(1, 0, 0, 1));
        Assert.Equal(new Rgba(1, 0, 0, 1), c.PixelAt(10, 10));
        Assert.Equal(0, c.PixelAt(2, 2).A);
        var half = new PaintCanvas(20, 20, 20, 20);
        // The left edge at 5.5 covers half of pixel column 5, hence an alpha of 0.5, compared to
        // two decimals.
        half.Fill(Shape.Rect(5.5f, 5, 10, 10), new Rgba(1, 1, 1, 1));
        Assert.Equal(0.5f, half.PixelAt(5, 10).A, 2);
    }

    [Fact]
    public void EverySlotOfAGearGroupHasItsOwnShapeAndEveryTierItsOwnLook()
    {
        // Samples subclasses 0, 7, 14 and 21. The set is renewed for each, so pictures are
        // compared only within one subclass.
        for (int subclass = 0; subclass < GameManager.NUM_CLASS; subclass += 7)
        {
            var seen = new HashSet<string>();
            // Gear pictures are numbered through all subclasses, 48 to each: piece 3 of subclass 7
            // is 7 * 48 + 3 = 339.
            for (int g = 0; g < GameManager.NUM_GEAR; g++)
                Assert.True(seen.Add(Convert.ToBase64String(Paint(new Sprite(Pictures.Gear, subclass * 48 + g)))), $"gear {g} of subclass {subclass} repeats another");
        }
    }

    [Theory]
    [InlineData(Pictures.SubClass, 22)]
    [InlineData(Pictures.ClassGroup, 6)]
    [InlineData(Pictures.Boss, 33)]
    [InlineData(Pictures.BossThumbnail, 33)]
    [InlineData(Pictures.Improvement, 43)]
    [InlineData(Pictures.Reduction, 4)]
    [InlineData(Pictures.Material, 7)]
    [InlineData(Pictures.Tier, 8)]
    [InlineData(Pictures.Stone, 8)]
    [InlineData(Pictures.HpBar, 8)]
    public void EveryPictureOfAListIsDistinctAndNotBlank(string set, int count)
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < count; i++)
        {
            var px = Paint(new Sprite(set, i), 32);
            // Every fourth byte, starting at 3, is an alpha value; one above zero proves that
            // something was painted.
            Assert.Contains(px.Where((_, k) => k % 4 == 3), a => a > 0);
            Assert.True(seen.Add(Convert.ToBase64String(px)), $"{set} {i} repeats another");
        }
    }

    [Fact]
    public void PromptPicturesCarryTheirText()
    {
        var info = ArtBook.Describe(new Sprite(Pictures.HoningPromptKorean, 0));
        var c = new PaintCanvas(64, 64, info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(new Sprite(Pictures.HoningPromptKorean, 0, 3), c);
        // The canvas collects text separately from its pixels, and Assert.Single both demands
        // exactly one entry and returns it.
        Assert.Equal(ArtBook.PromptKorean, Assert.Single(c.Texts).Text);
    }

    [Fact]
    public void EverySoundIsAudibleAndTheTuneLoopsWithoutAClick()
    {
        foreach (var name in Synth.Effects.Append(Synth.Music))
        {
            var pcm = Synth.Clip(name);
            // A fiftieth of a second is the shortest length accepted.
            Assert.True(pcm.Length > Synth.SampleRate / 50, name);
            // The cast to int comes first because Math.Abs throws on the smallest 16-bit value,
            // which has no positive counterpart.
            Assert.True(pcm.Max(s => Math.Abs((int)s)) > 3000, $"{name} is too quiet");
        }
        var tune = Synth.Clip(Synth.Music);
        // When looping, the last sample is followed by the first, so a large step between them
        // would be heard as a click.
        Assert.True(Math.Abs(tune[0] - tune[^1]) < 2000);
        var wav = Synth.Wav(tune);
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        // A 44-byte header precedes the data, which takes two bytes per sample.
        Assert.Equal(44 + tune.Length * 2, wav.Length);
    }
}
