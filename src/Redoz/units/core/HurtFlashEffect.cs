using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Flashes a unit's rig solid white a few times (<see cref="flashCount"/> on-off pairs of
/// <see cref="interval"/> each). It may be started from an animation; no unit depends on it.
/// </summary>
public sealed class HurtFlashEffect : Component
{
    public const int DefaultFlashCount = 3;

    public int flashCount = DefaultFlashCount;
    public Color flashColor = new(1f, 1f, 1f, 1f);
    public float interval = 1f / 60f;
    /// <summary>The rig to flash; found on this object or below when not set.</summary>
    public SkeletonAnimation? skeletonAnimation;
    private Coroutine? flashing;

    public void Flash()
    {
        skeletonAnimation ??= GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (skeletonAnimation == null) return;
        StopCoroutine(flashing);
        flashing = StartCoroutine(FlashRoutine(skeletonAnimation));
    }

    private IEnumerator FlashRoutine(SkeletonAnimation rig)
    {
        if (flashCount < 0) flashCount = DefaultFlashCount;
        var wait = new WaitForSeconds(interval);
        for (int i = 0; i < flashCount; i++)
        {
            rig.flashColor = flashColor;
            rig.flashPhase = 1f;
            yield return wait;
            rig.flashPhase = 0f;
            yield return wait;
        }
        flashing = null;
    }
}
