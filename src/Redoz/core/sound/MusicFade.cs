using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>The music fading out in steps before the next piece (a stage's end, a boss's arrival): the volume drops by a step per tick until silent, then is put back for what plays next.</summary>
public static class MusicFade
{
    public const float STEP = 0.2f;
    public const float TICK_SECONDS = 0.2f;

    /// <summary>Yields <paramref name="tick"/> between steps; does nothing without a sound manager.</summary>
    public static IEnumerator Out(SoundManager? sound, WaitForSeconds tick)
    {
        if (sound == null) yield break;
        var music = sound.audioMusic;
        float volume = music.volume;
        while (music.volume > 0f)
        {
            music.volume -= STEP;
            yield return tick;
        }
        music.volume = volume;
    }
}
