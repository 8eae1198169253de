/*
 * Drives SoundManager by clip name against a NullAudioDevice, which makes no sound but counts
 * plays in all and per name. Start brings up the host, the profile and the manager and returns
 * them together; the test owns the host and disposes it. Requests are followed by a frame before
 * plays are counted. The last test takes another way in: it registers silent clips itself and then
 * builds the manager on them.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

/// <summary>Music and effects by name on the silent device, which counts what was played.</summary>
[Collection("GameData")]
public class SoundManagerTests
{
    /// <summary>
    /// The order matters: the host carries the device, the profile needs the host, and the volume
    /// is set before Build so that the manager has it from its first track.
    /// </summary>
    private static (HeadlessHost host, NullAudioDevice device, SoundManager sound) Start(float musicVolume = 1f)
    {
        var device = new NullAudioDevice();
        var host = GameTestHost.Start(seed: 0, audio: device);
        BootServices.OpenProfile();
        ProfileManager.UserProfile.musicVolume.Set(musicVolume);
        var sound = SoundManagerBuilder.Build();
        return (host, device, sound);
    }

    [Fact]
    public void PlayMusic_OfTheTrackAlreadyPlaying_DoesNotRestartIt_ButFromTheBeginningDoes()
    {
        var (host, device, sound) = Start();
        using (host)
        {
            sound.PlayMusic("music_menu");
            // Lets the track get well under way, so that the repeated request meets music that is
            // really playing.
            host.RunFrames(30);
            sound.PlayMusic("music_menu");
            host.RunFrame();
            Assert.Equal(1, device.PlayCountOf("music_menu"));
            Assert.True(sound.IsPlayingMusic("music_menu"));

            sound.PlayMusicFromBeginning("music_menu");
            host.RunFrame();
            Assert.Equal(2, device.PlayCountOf("music_menu"));

            sound.PlayMusic("music_boss");
            host.RunFrame();
            Assert.True(sound.IsPlayingMusic("music_boss"));
            // Music has a single channel: the new track takes the place of the old one.
            Assert.False(sound.IsPlayingMusic("music_menu"));
        }
    }

    [Fact]
    public void StopMusic_ThenTheTrackIsNotPlaying()
    {
        var (host, _, sound) = Start();
        using (host)
        {
            sound.PlayMusic("music_map_1");
            host.RunFrame();
            // No frame follows, so the stop must show at once.
            sound.StopMusic();
            Assert.False(sound.IsPlayingMusic("music_map_1"));
        }
    }

    [Fact]
    public void UnknownNames_PlayNothing_AndThrowNothing()
    {
        var (host, device, sound) = Start();
        using (host)
        {
            sound.PlaySfx("sfx_no_such_sound");
            sound.PlayMusic("music_no_such_track");
            // The cast picks the overload that takes a clip; a bare null would fit the one that
            // takes a name as well.
            sound.PlaySfx((AudioClip?)null);
            host.RunFrame();
            // The total over all names, so a substitute sound would be caught too.
            Assert.Equal(0, device.playCount);
            Assert.Null(sound.GetAudioClip("sfx_no_such_sound"));
        }
    }

    [Fact]
    public void Effects_Overlap_OnTheEffectsChannel()
    {
        var (host, device, sound) = Start();
        using (host)
        {
            sound.PlaySfx("sfx_explosive");
            sound.PlaySfx("sfx_explosive");
            host.RunFrame();
            // Both requests fall in the same frame and must still count as two plays, neither
            // merged nor cut off.
            Assert.Equal(2, device.PlayCountOf("sfx_explosive"));
            Assert.NotNull(sound.GetAudioClip("sfx_explosive"));
        }
    }

    [Fact]
    public void ProfileMusicVolumeZero_SilencesTheFirstTrack()
    {
        var (host, _, sound) = Start(musicVolume: 0f);
        using (host)
        {
            sound.PlayMusic("music_menu");
            host.RunFrame();
            Assert.Equal(0f, sound.audioMusic.volume);
            Assert.Equal(0f, sound.audioMusic.effectiveVolume);
            // The music volume must not spill over: effects keep their full level.
            Assert.Equal(1f, sound.audioSfx.volume);
        }
    }

    [Fact]
    public void SecondManager_DestroysItself_AndTheFirstStaysInCharge()
    {
        var (host, _, first) = Start();
        using (host)
        {
            var second = SoundManagerBuilder.Build();
            // The surplus manager is gone only after a frame, while Instance must go on giving the
            // first.
            host.RunFrame();
            Assert.Same(first, SoundManager.Instance);
            Assert.False(second.IsAlive());
        }
    }

    [Fact]
    public void ASilentRun_RegistersEveryNameWithAnEmptyClip_AndTheSoundManagerUsesThem()
    {
        using var host = GameTestHost.Start(seed: 0);
        // Has to run before Build, because the manager takes the clips that are registered by
        // then.
        SoundLibrary.RegisterSilent(host.context);
        foreach (var recipe in SoundRecipes.all)
        {
            var clip = Resources.Load<AudioClip>(SoundLibrary.PathOf(recipe.name))!;
            Assert.Equal(recipe.name, clip.name);
            Assert.Equal(0, clip.sampleCount);
            // The silent clip bears the same name as the library's rendered one but must be a
            // separate object, or the real sound would have been loaded after all.
            Assert.NotSame(SoundLibrary.Get(recipe.name), clip);
        }
        var manager = SoundManagerBuilder.Build();
        // Music and effects together must make up the whole recipe table, so a name that landed in
        // neither list would show here.
        Assert.Equal(SoundRecipes.all.Count, manager.musicClips.Count + manager.sfxClips.Count);
        Assert.All(manager.musicClips, c => Assert.Equal(0, c!.sampleCount));
        Assert.Equal(0, manager.sfxButtonClick!.sampleCount);
    }
}
