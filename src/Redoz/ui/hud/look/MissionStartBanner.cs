using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The "MISSION START" banner: slides in across the middle, holds, and fades out on game time.</summary>
public sealed class MissionStartBanner : Component
{
    public const float SECONDS = 2.2f;
    public const float SLIDE_SECONDS = 0.3f;
    public const float SLIDE_DISTANCE = 260f;

    public UIGroup group = null!;
    public RectTransform body = null!;
    private float elapsed;

    public bool IsShowing => gameObject.activeSelf;

    public void Play()
    {
        elapsed = 0f;
        gameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (elapsed >= SECONDS)
        {
            gameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float slide = Math.Clamp(elapsed / SLIDE_SECONDS, 0f, 1f);
        float eased = 1f - (1f - slide) * (1f - slide) * (1f - slide);
        body.anchoredPosition = new Vector2(-SLIDE_DISTANCE * (1f - eased), body.anchoredPosition.Y);
        group.alpha = MathF.Min(slide, Math.Clamp((SECONDS - elapsed) / SLIDE_SECONDS, 0f, 1f));
    }
}
