namespace Redoz;

/// <summary>The walking machine's hammer: it lands on the player while a smash swings.</summary>
public sealed class BossMegatronWeapon : BossMegatronContact
{
    protected override void OnPlayer(BossMegatron boss, BaseUnit unit) => boss.OnWeaponHit(unit);
}
