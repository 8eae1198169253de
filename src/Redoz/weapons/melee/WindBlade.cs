using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The swing effect of a melee weapon (also used by enemy knife fighters and snipers): <see cref="Active"/>
/// shows it and plays <see cref="animAttack"/> once on track 0 at <see cref="animTimeScale"/>; when that
/// animation completes (and <see cref="isDeactiveCompleteAnimation"/> is set) track 1 is emptied and the
/// effect hides itself.
/// </summary>
public sealed class WindBlade : Component
{
    public float animTimeScale = 1f;
    public SkeletonAnimation? skeletonAnimation;
    public string animAttack = WindBladeRig.Attack;
    public bool isDeactiveCompleteAnimation = true;

    private bool subscribed;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        Subscribe();
    }

    private void Subscribe()
    {
        if (subscribed || skeletonAnimation == null || !skeletonAnimation.isValid) return;
        subscribed = true;
        skeletonAnimation.state.Complete += HandleAnimationCompleted;
    }

    public void Active(bool isActive)
    {
        if (!isActive)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        Subscribe();
        if (skeletonAnimation == null || !skeletonAnimation.isValid) return;
        var entry = skeletonAnimation.state.SetAnimation(0, animAttack, false);
        entry.timeScale = animTimeScale;
    }

    private void HandleAnimationCompleted(TrackEntry entry)
    {
        if (entry.animation.name != animAttack || !isDeactiveCompleteAnimation) return;
        skeletonAnimation?.state.SetEmptyAnimation(1, 0f);
        gameObject.SetActive(false);
    }
}
