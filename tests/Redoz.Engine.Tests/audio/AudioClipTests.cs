/*
 * Checks how clips store, convert and encode their samples: clamped copies, 16-bit PCM, rendering
 * on first use and the WAV byte layout. The tests build clips from a handful of samples, so the
 * expected numbers can be worked out by hand. No engine host is created, and the tests share no
 * state.
 */
using System.Buffers.Binary;
using Redoz.Engine;

namespace Redoz.Engine.Tests.audio;

public class AudioClipTests
{
    [Fact]
    public void AClip_CopiesItsSamples_ClampingAndClearingNaN()
    {
        var source = new[] { 0.5f, 2f, -3f, float.NaN };
        var clip = AudioClip.Create("c", source, 8000);
        source[0] = 0f;
        Assert.Equal(new[] { 0.5f, 1f, -1f, 0f }, clip.samples.ToArray());
        // Four samples at 8000 per second last 4 / 8000 = 0.0005 s.
        Assert.Equal(0.0005f, clip.length, 6);
    }

    [Fact]
    public void SixteenBitSamples_RoundTrip()
    {
        // The two ends of the 16-bit range are not symmetric: -32768 has no positive counterpart,
        // yet it must come back unchanged.
        short[] pcm = { 0, 32767, -32768, 1000, -1000 };
        var clip = AudioClip.Create("pcm", pcm, 22050);
        Assert.Equal(-1f, clip.samples[2]);
        Assert.Equal(pcm, clip.GetPcm16().ToArray());
    }

    [Fact]
    public void ADeferredClip_RendersOnFirstUse_Once_AndChecksItsRate()
    {
        // Counts the render callback's runs: still 0 after creation, and 1 after samples, count
        // and PCM have been read.
        int renders = 0;
        var clip = AudioClip.Deferred("later", 8000, () => { renders++; return AudioClip.Create("x", new[] { 0.25f, 3f }, 8000); });
        Assert.False(clip.isMade);
        Assert.Equal(0, renders);
        Assert.Equal(8000, clip.sampleRate);
        Assert.Equal(new[] { 0.25f, 1f }, clip.samples.ToArray());
        Assert.Equal(2, clip.sampleCount);
        Assert.Equal(new short[] { 8192, 32767 }, clip.GetPcm16().ToArray());
        Assert.True(clip.isMade);
        Assert.Equal(1, renders);

        // The callback's rate is unknown until it runs, so the mismatch surfaces in Make and not
        // in Deferred.
        var wrongRate = AudioClip.Deferred("wrong", 8000, () => AudioClip.Create("x", new[] { 0f }, 22050));
        Assert.Throws<InvalidOperationException>(() => wrongRate.Make());
    }

    [Fact]
    public void AWav_HasTheHeaderAndSamplesAudioLibrariesRead()
    {
        var clip = AudioClip.Create("w", new[] { 0f, 0.5f, -1f }, 44100);
        var bytes = WavEncoder.Encode(clip);
        // Three mono 16-bit samples take 6 bytes after the header.
        Assert.Equal(WavEncoder.HeaderBytes + 6, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
        // Full negative scale is written as -32767, mirroring the positive maximum.
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(48)));
    }
}
