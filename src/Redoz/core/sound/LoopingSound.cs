using Redoz.Engine;

namespace Redoz;

/// <summary>A sound that plays on a loop while something is on (a beam's hum), switched with it.</summary>
public static class LoopingSound
{
    /// <summary>On: loops <paramref name="clip"/> (or the source's own clip when null) from the start; off: stops.</summary>
    public static void SwitchLoop(this AudioSource source, AudioClip? clip, bool on)
    {
        if (!on)
        {
            source.Stop();
            return;
        }
        if (clip != null) source.clip = clip;
        source.loop = true;
        if (source.clip != null) source.Play();
    }
}
