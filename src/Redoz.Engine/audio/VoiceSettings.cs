namespace Redoz.Engine;

/// <summary>How one playing voice sounds: volume 0..1, pitch (1 = as recorded, also the speed), pan -1 (left) .. 1 (right).</summary>
public readonly record struct VoiceSettings(float volume, float pitch, float pan)
{
    public static readonly VoiceSettings Default = new(1f, 1f, 0f);

    /// <summary>The same settings pulled into the ranges every device accepts.</summary>
    public VoiceSettings Clamped() => new(
        float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f),
        float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, AudioSource.MinPitch, AudioSource.MaxPitch),
        float.IsNaN(pan) ? 0f : Math.Clamp(pan, -1f, 1f));
}
