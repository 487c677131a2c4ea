using System.Diagnostics.CodeAnalysis;

namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>Music slider handler: takes the slider's value, saves it and applies it.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game's rules give it, kept as they spell it.")]
    public void changeBGMVolume()
    {
        float v = bgmVolumeSlider.Value;
        bgmVolume = v;
        Store.SetFloat(nameof(bgmVolume), v);
        BGM.Volume = bgmVolume;
    }

    /// <summary>Effects slider handler: the same for the six effect sounds.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game's rules give it, kept as they spell it.")]
    public void changeSFXVolume()
    {
        float v = sfxVolumeSlider.Value;
        sfxVolume = v;
        Store.SetFloat(nameof(sfxVolume), v);
        ApplyEffectVolume(sfxVolume);
    }

    private void ApplyEffectVolume(float v)
    {
        clickSFX.Volume = v;
        engravingFailSFX.Volume = v;
        engravingSuccessSFX.Volume = v;
        gearHoningFailSFX.Volume = v;
        gearHoningSuccessSFX.Volume = v;
        gearUpgradeSFX.Volume = v;
    }
}
