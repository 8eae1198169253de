/*
 * Builds a clip's whole WAV image in memory, a 44-byte header followed by little-endian samples;
 * the array overload sizes the buffer for the span overload, and the file writer saves its result.
 */
using System.Buffers.Binary;

namespace Redoz.Engine;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, the format every audio library reads.</summary>
public static class WavEncoder
{
    public const int HeaderBytes = 44;

    public static int EncodedLength(AudioClip clip) => HeaderBytes + clip.sampleCount * 2;

    /// <summary>Fills <paramref name="target"/> (at least <see cref="EncodedLength"/> bytes) with the file.</summary>
    public static void Encode(AudioClip clip, Span<byte> target)
    {
        int dataBytes = clip.sampleCount * 2;
        // Checked before the first write, so a target that is too short is left untouched.
        if (target.Length < HeaderBytes + dataBytes) throw new ArgumentException("the target is too small for the clip", nameof(target));
        "RIFF"u8.CopyTo(target);
        // Counts the bytes after this field, the file less 8: 100 samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(target[8..]);
        "fmt "u8.CopyTo(target[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.sampleRate);
        // Bytes per second, at 2 bytes per mono sample: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataBytes);
        var pcm = clip.GetPcm16();
        var body = target[HeaderBytes..];
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], pcm[i]);
    }

    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[EncodedLength(clip)];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>
    /// Encoding finishes before the file is opened, so a clip that fails to encode leaves an
    /// existing file as it was.
    /// </summary>
    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
