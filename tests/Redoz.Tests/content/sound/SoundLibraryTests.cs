/*
 * Checks that SoundLibrary puts a clip for each recipe and a mixer into an engine's resources, and
 * that the clips are made once and shared while mixers are not. RegisterAll works on the current
 * engine, or on the context it is given, so a host must exist first. The last test follows a clip
 * through source, mixer group and audio device.
 */
using Redoz.Engine;

namespace Redoz.Tests.content.sound;

public class SoundLibraryTests
{
    [Fact]
    public void RegisterAll_PutsEveryClipAndAMixerIntoTheEnginesResources()
    {
        using var host = new HeadlessHost();
        SoundLibrary.RegisterAll();
        foreach (var recipe in SoundRecipes.all)
        {
            var clip = Resources.Load<AudioClip>("Audio/" + recipe.name);
            Assert.NotNull(clip);
            Assert.Equal(recipe.name, clip.name);
            Assert.Equal(recipe.sampleRate, clip.sampleRate);
        }
        var clips = new List<AudioClip>();
        Resources.LoadAll("Audio", clips);
        // Equal counts show that nothing beyond the recipes is registered under "Audio".
        Assert.Equal(SoundRecipes.all.Count, clips.Count);

        var mixer = Resources.Load<AudioMixer>(SoundLibrary.MixerPath);
        Assert.NotNull(mixer);
        // SetFloat returns true only for a parameter the mixer knows; the group volumes below then
        // show that each parameter drives its own group.
        Assert.True(mixer.SetFloat(GameMixer.MUSIC_PARAMETER, -10f));
        Assert.True(mixer.SetFloat(GameMixer.SFX_PARAMETER, -3f));
        Assert.Equal(-10f, mixer.FindGroup(GameMixer.MUSIC_GROUP)!.volumeDecibels);
        Assert.Equal(-3f, mixer.FindGroup(GameMixer.SFX_GROUP)!.volumeDecibels);
    }

    [Fact]
    public async Task EveryEngine_SharesTheClipsMadeOnce_ButGetsItsOwnMixer()
    {
        AudioClip? first;
        AudioMixer? firstMixer;
        using (var a = new HeadlessHost())
        {
            SoundLibrary.RegisterAll(a.context);
            first = a.context.resources.Load<AudioClip>("Audio/" + SoundNames.MUSIC_MENU);
            firstMixer = a.context.resources.Load<AudioMixer>(SoundLibrary.MixerPath);
        }
        // Closed before the wait: the test may go on on another thread, and an engine is current on the thread that made it.
        using (var b = new HeadlessHost())
        {
            SoundLibrary.RegisterAll(b.context);
            Assert.Same(first, b.context.resources.Load<AudioClip>("Audio/" + SoundNames.MUSIC_MENU));
            // A mixer carries volume settings, so sharing one would let one engine's volume
            // changes reach another.
            Assert.NotSame(firstMixer, b.context.resources.Load<AudioMixer>(SoundLibrary.MixerPath));
        }
        await SoundLibrary.BeginSynthesis();
        Assert.True(SoundLibrary.synthesisMilliseconds > 0);
        Assert.True(SoundLibrary.isSynthesised);
        Assert.False(SoundLibrary.isSynthesisRunning);
        // The clip was handed out by an engine since closed, possibly before its samples were
        // ready; once synthesis ends, that same object must be filled.
        Assert.True(first!.isMade);
    }

    [Fact]
    public void AClipOfTheLibrary_PlaysThroughASourceInTheMusicGroup()
    {
        // Half-second frames make the 20 seconds below only 40 steps.
        using var host = new HeadlessHost(frameSeconds: 0.5f);
        using var device = new NullAudioDevice();
        AudioSystem.Install(host.context, device);
        SoundLibrary.RegisterAll();
        var mixer = Resources.Load<AudioMixer>(SoundLibrary.MixerPath)!;
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.outputAudioMixerGroup = mixer.FindGroup(GameMixer.MUSIC_GROUP);
        music.clip = Resources.Load<AudioClip>("Audio/" + SoundNames.MUSIC_WIN);
        music.loop = true;
        music.Play();
        host.RunSeconds(20f);
        Assert.True(music.isPlaying, "music loops past its 8 s");
        mixer.SetFloat(GameMixer.MUSIC_PARAMETER, -80f);
        // The new volume reaches the device's voice on the next frame, so one has to run before
        // the voice is read.
        host.RunFrame();
        var handles = new List<int>();
        device.CollectVoices(handles);
        device.TryGetVoice(Assert.Single(handles), out var clip, out var settings, out bool loop, out _);
        Assert.Equal(SoundNames.MUSIC_WIN, clip.name);
        Assert.True(loop);
        // As a plain amplitude, -80 dB would be 0.0001; an exact 0 shows that this level is
        // treated as silence.
        Assert.Equal(0f, settings.volume);
    }
}
