/*
 * Checks a tree of volume groups under one master, with volumes set in decibels and read back as
 * linear gain. Exposed parameters are names bound to a group's volume, so setting one changes the
 * group itself. A group's gain combines its own volume with those of its ancestors, and unknown
 * names are answered with false or null, while duplicate names and groups of another mixer throw.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(40f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsToGain_FollowsTwentyLog10_WithSilenceAtMinus80(float decibels, float gain)
    {
        // Gain is 10^(dB / 20), so -20 gives 0.1. Input above 20 dB is held there, which is why 40
        // also gives 10.
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void GainToDecibels_IsTheInverse(float gain, float decibels)
    {
        // Zero and negative gains have no logarithm, so they map to the floor of -80.
        Assert.Equal(decibels, AudioMixer.GainToDecibels(gain), 3);
    }

    [Fact]
    public void ExposedParameters_SetAndGetTheirGroupsVolume()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("Sfx");
        mixer.ExposeVolume("musicVolume", music);
        mixer.ExposeVolume("sfxVolume", sfx);

        Assert.True(mixer.SetFloat("musicVolume", -12f));
        Assert.True(mixer.GetFloat("musicVolume", out float db));
        Assert.Equal(-12f, db);
        // The parameter and the group share one value, while the other group stays at 0 dB.
        Assert.Equal(-12f, music.volumeDecibels);
        Assert.Equal(0f, sfx.volumeDecibels);

        Assert.True(mixer.ClearFloat("musicVolume"));
        // Clearing the parameter puts the volume back to 0 dB, which is a gain of 1.
        Assert.Equal(1f, music.gain);
    }

    [Theory]
    [InlineData(-300f, -80f)]
    [InlineData(55f, 20f)]
    public void Parameters_StayInTheMixersRange(float set, float kept)
    {
        var mixer = new AudioMixer();
        mixer.ExposeVolume("v", mixer.master);
        // Values outside -80 to 20 are clamped, not refused, and reading returns the clamped
        // number.
        mixer.SetFloat("v", set);
        mixer.GetFloat("v", out float db);
        Assert.Equal(kept, db);
    }

    [Fact]
    public void UnknownParametersAndNaN_ChangeNothing()
    {
        var mixer = new AudioMixer();
        mixer.ExposeVolume("musicVolume", mixer.AddGroup("Music"));
        // Names are case-sensitive, so the capital M makes this an unknown parameter.
        Assert.False(mixer.SetFloat("MusicVolume", -10f));
        Assert.False(mixer.GetFloat("nothing", out _));
        // The name is known here, so the NaN itself causes the refusal, and the volume stays at 0.
        Assert.False(mixer.SetFloat("musicVolume", float.NaN));
        mixer.GetFloat("musicVolume", out float db);
        Assert.Equal(0f, db);
    }

    [Fact]
    public void GroupGains_MultiplyDownTheTree()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var drums = mixer.AddGroup("Drums", music);
        mixer.master.volumeDecibels = -6.0206f;
        music.volumeDecibels = -6.0206f;
        // Master and music each halve the signal and drums adds nothing of its own: 0.5 × 0.5 × 1
        // = 0.25.
        Assert.Equal(0.25f, drums.gain, 3);
        Assert.Same(music, drums.parent);
        // A group added without a parent goes directly under the master.
        Assert.Same(mixer.master, music.parent);
    }

    [Fact]
    public void GroupNames_AreUnique_AndGroupsBelongToTheirMixer()
    {
        var mixer = new AudioMixer();
        mixer.AddGroup("Music");
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
        var other = new AudioMixer();
        // A group from another mixer is refused both as the target of a parameter and as a parent.
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("x", other.master));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Sub", other.master));
        Assert.Null(mixer.FindGroup("Sfx"));
    }
}
