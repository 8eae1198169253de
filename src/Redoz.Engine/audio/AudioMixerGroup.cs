namespace Redoz.Engine;

/// <summary>A bus of an <see cref="AudioMixer"/>: its own volume in decibels times its parent's.</summary>
public sealed class AudioMixerGroup
{
    private float decibels;
    private float ownGain = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
    }

    public string name { get; }
    public AudioMixer audioMixer { get; }
    public AudioMixerGroup? parent { get; }

    public float volumeDecibels
    {
        get => decibels;
        set
        {
            decibels = Math.Clamp(value, AudioMixer.MinDecibels, AudioMixer.MaxDecibels);
            // Kept linear so the per-frame mix needs no powers.
            ownGain = AudioMixer.DecibelsToGain(decibels);
        }
    }

    /// <summary>Linear gain of this group and all groups above it.</summary>
    public float gain
    {
        get
        {
            float g = ownGain;
            for (var p = parent; p != null; p = p.parent) g *= p.ownGain;
            return g;
        }
    }

    public override string ToString() => $"{audioMixer.name}/{name}";
}
