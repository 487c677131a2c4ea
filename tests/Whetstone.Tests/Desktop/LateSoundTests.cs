using Whetstone.Desktop.Audio;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

public class LateSoundTests
{
    private sealed class Recording : ISoundOutput
    {
        public List<string> Heard { get; } = new();
        public void Play(SoundSource source) => Heard.Add("play " + source.Clip);
        public void VolumeChanged(SoundSource source) => Heard.Add("volume " + source.Clip);
    }

    /// <summary>The game starts its music before the device is found: the device still hears it, in order, and then everything after.</summary>
    [Fact]
    public void WhatTheGameAskedBeforeTheDeviceCameIsHandedToItInOrder()
    {
        var music = new SoundSource { Clip = "music" };
        var hit = new SoundSource { Clip = "hit" };
        var late = new LateSound();
        late.Play(music);
        late.VolumeChanged(music);
        late.Play(hit);
        var device = new Recording();
        late.Attach(device);
        Assert.Equal(["play music", "volume music", "play hit"], device.Heard);
        late.Play(hit);
        Assert.Equal("play hit", device.Heard[^1]);
        Assert.Equal(4, device.Heard.Count);
    }
}
