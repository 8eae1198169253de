/*
 * Exercises AudioSource through a running engine: a HeadlessHost supplies the frames and a
 * NullAudioDevice stands at the far end, where the results can be read. The constructor installs
 * the device into the host's context, so a source made afterwards plays on it. A test then changes
 * the source, steps the host by whole frames, and compares the source's isPlaying with the
 * device's play counts and live voices. xUnit builds a new instance of the class for each test, so
 * host, device and counters start fresh.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.audio;

/// <summary>Sources on the silent device: what plays, for how long, and at which volume. Frames are 0.1 s.</summary>
public class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.1f);
    private readonly NullAudioDevice device = new();
    private readonly AudioClip quarter = Clip("quarter", 0.25f);
    private readonly AudioClip half = Clip("half", 0.5f);

    /// <summary>
    /// Has to happen before a test adds its sources, since the assertions read the counters of this
    /// very device.
    /// </summary>
    public AudioSourceTests() => AudioSystem.Install(host.context, device);

    /// <summary>
    /// The host goes first, so the device it was given still exists while the host shuts down.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        device.Dispose();
    }

    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds: 0.25 s gives 250
    /// samples. The samples stay zero, because only timing and settings are tested, not sound.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1000);

    private AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>
    /// Fails on no voice as well as on several, so a test cannot read the settings of a leftover
    /// voice by mistake.
    /// </summary>
    private VoiceSettings OnlyVoice()
    {
        var volumes = LiveVoices();
        Assert.Single(volumes);
        return volumes[0];
    }

    /// <summary>
    /// Collects the handles first and then looks each one up. The lookup has to succeed, so a
    /// device that lists a handle it no longer knows fails the test here.
    /// </summary>
    private List<VoiceSettings> LiveVoices()
    {
        var handles = new List<int>();
        device.CollectVoices(handles);
        var list = new List<VoiceSettings>();
        foreach (int id in handles)
        {
            Assert.True(device.TryGetVoice(id, out _, out var s, out _, out _));
            list.Add(s);
        }
        return list;
    }

    [Fact]
    public void Play_PlaysTheClipOnceForItsLength()
    {
        var source = Source(quarter);
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(1, device.PlayCountOf("quarter"));

        // Time moves only in 0.1 s frames, so the end of a 0.25 s clip shows at the first frame
        // past it: still playing at 0.2 s, over at 0.3 s.
        host.RunFrames(2);
        Assert.True(source.isPlaying, "0.2 s into a 0.25 s clip it still plays");
        host.RunFrame();
        Assert.False(source.isPlaying, "0.3 s into a 0.25 s clip it has ended");
        Assert.Equal(0, device.activeVoiceCount);
    }

    [Fact]
    public void Loop_KeepsPlayingPastTheEnd_UntilStopped()
    {
        var source = Source(quarter);
        source.loop = true;
        source.Play();
        // Ten frames are 1 s, four lengths of the clip, so only looping can explain a source that
        // still plays.
        host.RunFrames(10);
        Assert.True(source.isPlaying);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, device.activeVoiceCount);
    }

    [Fact]
    public void Play_WhilePlaying_RestartsOnOneVoice()
    {
        var source = Source(half);
        source.Play();
        // Stops short of the clip's 0.5 s, so the second Play meets a live voice. The play count
        // rises to 2 while the voice count stays at 1, which tells a restart from an overlap.
        host.RunFrames(4);
        source.Play();
        Assert.Equal(2, device.PlayCountOf("half"));
        Assert.Equal(1, device.activeVoiceCount);

        host.RunFrames(4);
        Assert.True(source.isPlaying, "restarted at 0.4 s, so at 0.8 s the 0.5 s clip still plays");
    }

    [Fact]
    public void OneShots_OverlapTheClipAndEachOther_AndEndOnTheirOwn()
    {
        var source = Source(half);
        source.Play();
        source.PlayOneShot(quarter);
        source.PlayOneShot(quarter);
        source.PlayOneShot(half);
        Assert.Equal(4, device.activeVoiceCount);

        // At 0.3 s the two 0.25 s one-shots are over, leaving the source's own clip and the 0.5 s
        // one-shot. Three more frames reach 0.6 s, past the end of both.
        host.RunFrames(3);
        Assert.Equal(2, device.activeVoiceCount);
        Assert.True(source.isPlaying);

        host.RunFrames(3);
        Assert.Equal(0, device.activeVoiceCount);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShots_BeyondTheLimit_TakeThePlaceOfTheOldest()
    {
        var source = Source();
        // No frame runs inside the loop, so no voice can end by itself and the last five calls
        // must displace earlier ones. The play count still includes all of them, which shows that
        // the extra requests were started and not dropped.
        for (int i = 0; i < AudioSource.MaxOneShots + 5; i++) source.PlayOneShot(half);
        Assert.Equal(AudioSource.MaxOneShots, device.activeVoiceCount);
        Assert.Equal(AudioSource.MaxOneShots + 5, device.PlayCountOf("half"));
    }

    [Fact]
    public void Stop_StopsTheClipAndEveryOneShot()
    {
        var source = Source(half);
        source.loop = true;
        source.Play();
        source.PlayOneShot(half);
        source.PlayOneShot(quarter);
        // Checked without running a frame: the looping clip and both one-shots must be gone as
        // soon as Stop returns.
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, device.activeVoiceCount);
    }

    [Fact]
    public void Voices_GetVolumePitchAndPan_AndOneShotsTheirScale()
    {
        var source = Source(half);
        source.volume = 0.8f;
        source.pitch = 1.5f;
        source.panStereo = -0.25f;
        source.Play();
        Assert.Equal(new VoiceSettings(0.8f, 1.5f, -0.25f), OnlyVoice());

        // Clears the clip's voice, so that OnlyVoice finds just the one-shot. Its volume is the
        // source's times its own scale: 0.8 * 0.5 = 0.4.
        source.Stop();
        source.PlayOneShot(quarter, 0.5f);
        Assert.Equal(0.4f, OnlyVoice().volume, 5);
    }

    /// <summary>
    /// Decibels become a factor of 10^(dB / 20): -6.0206 dB is 0.5, and -20 dB is 0.1, which turns
    /// a volume of 0.5 into 0.05. At -80 dB the factor is 0.0001, which counts as 0 at the three
    /// decimals compared.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f, 0f, 0.6f)]
    [InlineData(true, 0.6f, 0f, 0f)]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 1f, -6.0206f, 0.5f)]
    [InlineData(false, 0.5f, -20f, 0.05f)]
    [InlineData(false, 1f, -80f, 0f)]
    public void HeardVolume_IsVolumeTimesGroupGain_AndMuteSilences(bool mute, float volume, float groupDecibels, float heard)
    {
        var mixer = new AudioMixer();
        var group = mixer.AddGroup("Sfx");
        mixer.ExposeVolume("sfxVolume", group);
        // Reaches the group through the name it was exposed under, and takes decibels, not a
        // linear factor.
        mixer.SetFloat("sfxVolume", groupDecibels);
        var source = Source(half);
        source.outputAudioMixerGroup = group;
        source.mute = mute;
        source.volume = volume;
        source.Play();
        Assert.Equal(heard, OnlyVoice().volume, 3);
        Assert.True(source.isPlaying, "a muted or silent source still plays on, so unmuting resumes in place");
    }

    [Fact]
    public void Changes_ReachVoicesAlreadyPlaying_FromTheNextFrame()
    {
        var mixer = new AudioMixer();
        mixer.ExposeVolume("musicVolume", mixer.AddGroup("Music"));
        var source = Source(half);
        source.loop = true;
        source.outputAudioMixerGroup = mixer.FindGroup("Music");
        source.Play();
        source.PlayOneShot(quarter, 0.5f);

        source.mute = true;
        // Settings changed on the source or mixer are carried to live voices by the frame, so each
        // change is followed by one before the volumes are read.
        host.RunFrame();
        Assert.All(LiveVolumes(), v => Assert.Equal(0f, v));

        source.mute = false;
        mixer.SetFloat("musicVolume", -6.0206f);
        // This is the second frame, 0.2 s in, so the 0.25 s one-shot is still alive to be
        // measured.
        host.RunFrame();
        // With the group at half gain the clip is heard at 0.5 and the one-shot, scaled by 0.5
        // again, at 0.25. Sorting keeps the test independent of the order in which the device
        // lists its voices.
        Assert.Equal(new[] { 0.25f, 0.5f }, LiveVolumes().Order().Select(v => MathF.Round(v, 3)));
    }

    private List<float> LiveVolumes() => LiveVoices().Select(v => v.volume).ToList();

    [Fact]
    public void Pause_HoldsPlace_UnPauseGoesOn()
    {
        var source = Source(quarter);
        source.Play();
        host.RunFrame();
        source.Pause();
        Assert.False(source.isPlaying);
        // A whole second passes while paused, four times the clip's length. The voice stays
        // allocated on the device although isPlaying is false.
        host.RunFrames(10);
        Assert.Equal(1, device.activeVoiceCount);

        source.UnPause();
        Assert.True(source.isPlaying);
        host.RunFrame();
        Assert.True(source.isPlaying, "0.2 s played of 0.25 s");
        // Only unpaused frames count: one before the pause and two after it make 0.3 s, past the
        // clip's end.
        host.RunFrame();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void InactiveSources_PlayNothing_AndDisablingOrDestroyingStopsThem()
    {
        var disabled = Source(half);
        disabled.enabled = false;
        disabled.Play();
        disabled.PlayOneShot(half);
        Assert.Equal(0, device.playCount);

        var switchedOff = Source(half);
        switchedOff.Play();
        // Deactivating the object silences the source at once, with no frame in between; the
        // destroyed source further down is checked after a frame.
        switchedOff.gameObject.SetActive(false);
        Assert.Equal(0, device.activeVoiceCount);

        var destroyed = Source(half);
        destroyed.loop = true;
        destroyed.Play();
        EngineObject.Destroy(destroyed.gameObject);
        host.RunFrame();
        Assert.Equal(0, device.activeVoiceCount);
        // The disabled and the switched-off source remain registered, and only the destroyed one
        // has left the count.
        Assert.Equal(2, AudioSystem.Of(host.context).sourceCount);
    }

    [Fact]
    public void AnotherClip_StopsTheOnePlaying_WhileTheSameClipGoesOn()
    {
        var source = Source(half);
        source.Play();
        // Assigning the clip that is already set must not interrupt it, whereas a different clip
        // stops the voice without starting a new one.
        source.clip = half;
        Assert.True(source.isPlaying);
        source.clip = quarter;
        Assert.False(source.isPlaying);
        source.clip = null;
        // Playing without a clip starts nothing, so the count stays at the 1 from the first Play.
        source.Play();
        Assert.Equal(1, device.playCount);
    }

    [Fact]
    public void PlayOnAwake_PlaysWhenTheSourceIsEnabled()
    {
        var go = new GameObject("jingle");
        // The object is inactive while the component is added and set up, so clip and playOnAwake
        // are both in place when SetActive(true) first enables the source. No Play call follows.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = quarter;
        source.playOnAwake = true;
        go.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void InstallingAnotherDevice_StopsVoicesOnTheOldOne()
    {
        var source = Source(half);
        source.loop = true;
        source.Play();
        using var next = new NullAudioDevice();
        AudioSystem.Install(host.context, next);
        // Install itself must stop the looping voice, as no frame runs before this check. The same
        // source can then play again and lands on the new device.
        Assert.Equal(0, device.activeVoiceCount);
        Assert.False(source.isPlaying);

        source.Play();
        Assert.Equal(1, next.activeVoiceCount);
    }

    [Fact]
    public void AnEngineWithoutInstall_GetsASilentDevice()
    {
        using var other = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = quarter;
        source.Play();
        // Nothing was installed in this second context, so the device found here was supplied by
        // the audio system. Its play count of 1 shows that the source above really played through
        // it.
        var fallback = Assert.IsType<NullAudioDevice>(AudioSystem.Of(other.context).device);
        Assert.False(fallback.isAudible);
        Assert.Equal(1, fallback.playCount);
    }
}
