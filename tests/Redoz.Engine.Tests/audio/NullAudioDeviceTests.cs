/*
 * Drives NullAudioDevice directly, without a host or an AudioSource, so the rules for voices are
 * tested apart from the engine. Each test makes its own device, starts voices with Play, advances
 * time by calling Update with seconds, and asks for state or settings by the returned handle. A
 * voice that has ended, or was displaced by another, reports VoiceState.None.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.audio;

public class NullAudioDeviceTests
{
    private static AudioClip Clip(float seconds) => AudioClip.Create("c", new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The 0.5 s clip lasts 0.5 / pitch: 0.5 s at pitch 1, 0.25 s at 2 and 1 s at 0.5. Each pair of
    /// rows checks shortly before and shortly after that end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, true)]
    [InlineData(1f, 0.55f, false)]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, 0.3f, false)]
    [InlineData(0.5f, 0.9f, true)]
    [InlineData(0.5f, 1.1f, false)]
    public void AVoiceLasts_TheClipsLengthOverItsPitch(float pitch, float seconds, bool playing)
    {
        using var device = new NullAudioDevice();
        int voice = device.Play(Clip(0.5f), new VoiceSettings(1f, pitch, 0f), false);
        device.Update(seconds);
        Assert.Equal(playing ? VoiceState.Playing : VoiceState.None, device.GetState(voice));
    }

    [Fact]
    public void AStaleHandle_NeverReachesTheVoiceThatReusedItsSlot()
    {
        // With room for one voice, the second Play has to reuse the slot of the first, which ended
        // during the 0.2 s update.
        using var device = new NullAudioDevice(1);
        int first = device.Play(Clip(0.1f), VoiceSettings.Default, false);
        device.Update(0.2f);
        int second = device.Play(Clip(0.1f), VoiceSettings.Default, false);
        Assert.NotEqual(first, second);
        Assert.Equal(VoiceState.None, device.GetState(first));
        // Stopping through the old handle must leave the new voice in that slot alone.
        device.Stop(first);
        Assert.Equal(VoiceState.Playing, device.GetState(second));
    }

    [Fact]
    public void WhenAllVoicesAreBusy_TheOldestOneShotMakesRoom_AndLoopsAreKept()
    {
        using var device = new NullAudioDevice(3);
        int loop = device.Play(Clip(1f), VoiceSettings.Default, true);
        int oldShot = device.Play(Clip(1f), VoiceSettings.Default, false);
        int newShot = device.Play(Clip(1f), VoiceSettings.Default, false);
        // The device is full with three voices. The loop is the oldest of them, yet the older of
        // the two one-shots gives way.
        int latest = device.Play(Clip(1f), VoiceSettings.Default, false);

        Assert.Equal(VoiceState.Playing, device.GetState(loop));
        Assert.Equal(VoiceState.None, device.GetState(oldShot));
        Assert.Equal(VoiceState.Playing, device.GetState(newShot));
        Assert.Equal(VoiceState.Playing, device.GetState(latest));
        Assert.Equal(3, device.activeVoiceCount);
    }

    [Fact]
    public void Settings_AreKeptInRange()
    {
        using var device = new NullAudioDevice();
        int voice = device.Play(Clip(1f), new VoiceSettings(3f, 100f, -9f), false);
        device.TryGetVoice(voice, out _, out var s, out _, out _);
        // Out-of-range values move to the nearest limit: volume 3 to 1, pitch 100 to MaxPitch, pan
        // -9 to -1. NaN has no nearest limit and becomes 0 for volume and pan, but 1 for pitch.
        Assert.Equal(new VoiceSettings(1f, AudioSource.MaxPitch, -1f), s);
        device.Set(voice, new VoiceSettings(float.NaN, float.NaN, float.NaN));
        device.TryGetVoice(voice, out _, out s, out _, out _);
        Assert.Equal(new VoiceSettings(0f, 1f, 0f), s);
    }

    [Fact]
    public void ALoopWrapsItsPosition_AndAPausedVoiceStaysPut()
    {
        using var device = new NullAudioDevice();
        int voice = device.Play(Clip(0.5f), VoiceSettings.Default, true);
        // 0.7 s into a 0.5 s loop is one full pass plus 0.2 s.
        device.Update(0.7f);
        device.TryGetVoice(voice, out _, out _, out _, out float position);
        Assert.Equal(0.2f, position, 3);

        device.Pause(voice);
        device.Update(10f);
        Assert.Equal(VoiceState.Paused, device.GetState(voice));
        device.TryGetVoice(voice, out _, out _, out _, out position);
        Assert.Equal(0.2f, position, 3);
    }
}
