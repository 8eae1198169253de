namespace Redoz;

/// <summary>The walking machine's underside as it comes down from a leap: it crushes the player under it.</summary>
public sealed class BossMegatronColliderGround : BossMegatronContact
{
    protected override void OnPlayer(BossMegatron boss, BaseUnit unit) => boss.OnLandingHit(unit);
}
