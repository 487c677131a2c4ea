/*
 * Checks that the music and effects volumes stay in step in four places: the slider, the manager's
 * field, the sound sources and the settings store. On start the stored values flow into sliders
 * and sources. Later a change of a slider's value flows the other way, into the field, the sources
 * and the store. Each slider must leave the other volume alone.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Display;

public class VolumeTests
{
    /// <summary>
    /// The sources that follow sfxVolume. BGM is left out because it follows bgmVolume, and a new
    /// effect source has to be added here to be checked.
    /// </summary>
    private static SoundSource[] Effects(GameManager gm) =>
        [gm.clickSFX, gm.engravingFailSFX, gm.engravingSuccessSFX, gm.gearHoningFailSFX, gm.gearHoningSuccessSFX, gm.gearUpgradeSFX];

    private static Slider SliderOf(HeadlessGame game, string name) => game.Object(name).Require<Slider>();

    [Theory]
    [InlineData(null, null, 0.1f, 0.5f)]
    [InlineData(0.3f, 0.7f, 0.3f, 0.7f)]
    public void VolumesAreRestoredIntoSlidersAndSources(float? storedMusic, float? storedEffects, float music, float effects)
    {
        // The game is held back so that the store can be seeded before Start reads it. A null
        // leaves its key absent, which brings out the defaults 0.1 and 0.5.
        var game = new HeadlessGame(start: false);
        if (storedMusic is { } m) game.Store.Seed("bgmVolume", m);
        if (storedEffects is { } e) game.Store.Seed("sfxVolume", e);
        game.Start();
        var gm = game.Game;
        Assert.Equal(music, SliderOf(game, "bgmVolumeSlider").Value);
        Assert.Equal(effects, SliderOf(game, "sfxVolumeSlider").Value);
        Assert.Equal(music, gm.BGM.Volume);
        Assert.All(Effects(gm), s => Assert.Equal(effects, s.Volume));
    }

    [Fact]
    public void EffectsSliderAtZeroSilencesEveryEffectAndLeavesTheMusic()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        // Drops the writes made while starting, so the log below holds only what the slider
        // caused.
        game.Store.ClearLog();

        SliderOf(game, "sfxVolumeSlider").Value = 0f;

        Assert.All(Effects(gm), s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0f, gm.sfxVolume);
        Assert.Equal(new[] { "sfxVolume" }, game.Store.WrittenKeys());
        Assert.Equal(0f, game.Store.Entries["sfxVolume"]);
        Assert.Equal(0.1f, gm.BGM.Volume);
        Assert.Equal(0.1f, gm.bgmVolume);
    }

    [Fact]
    public void MusicSliderMovesOnlyTheMusic()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        game.Store.ClearLog();

        // Two different values, so two changes are reported.
        SliderOf(game, "bgmVolumeSlider").Value = 0.8f;
        SliderOf(game, "bgmVolumeSlider").Value = 0.6f;

        Assert.Equal(0.6f, gm.BGM.Volume);
        Assert.Equal(0.6f, gm.bgmVolume);
        // One write per change the slider reports.
        Assert.Equal(new[] { "bgmVolume", "bgmVolume" }, game.Store.WrittenKeys());
        Assert.Equal(0.6f, game.Store.Entries["bgmVolume"]);
        // Still the default, as nothing was stored and only the music slider moved.
        Assert.All(Effects(gm), s => Assert.Equal(0.5f, s.Volume));
    }
}
