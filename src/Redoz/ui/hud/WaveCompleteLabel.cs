using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The "WAVE COMPLETE!" label's show: shown, it shakes the camera, stays a moment, hides itself and posts
/// <see cref="EventID.LabelWaveAnimateComplete"/>, which starts the next wave's countdown.
/// </summary>
public sealed class WaveCompleteLabel : Component
{
    public const float SHAKE_AMOUNT = 1.5f;
    public const float SHAKE_SECONDS = 0.5f;
    public const float SHOW_SECONDS = 2f;

    private readonly WaitForSeconds showWait = new(SHOW_SECONDS);

    protected override void OnEnable()
    {
        CameraFollow.Current?.AddShake(SHAKE_AMOUNT, SHAKE_SECONDS);
        StartCoroutine(Show());
    }

    private IEnumerator Show()
    {
        yield return showWait;
        this.PostEvent(EventID.LabelWaveAnimateComplete);
        gameObject.SetActive(false);
    }
}
