using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>Run code later on a component; the routine belongs to it and dies quietly with its object.</summary>
public static class Extensions
{
    /// <summary>Calls <paramref name="callback"/> once after <paramref name="time"/> seconds of game time.</summary>
    public static Coroutine StartDelayAction(this Component mono, Action callback, float time) =>
        mono.StartCoroutine(Delay(callback, time));

    /// <summary>Calls <paramref name="callback"/> once at the end of the current frame.</summary>
    public static Coroutine StartActionEndOfFrame(this Component mono, Action callback) =>
        mono.StartCoroutine(EndOfFrame(callback));

    private static IEnumerator Delay(Action callback, float time)
    {
        yield return new WaitForSeconds(time);
        callback();
    }

    private static IEnumerator EndOfFrame(Action callback)
    {
        yield return WaitForEndOfFrame.instance;
        callback();
    }
}
