namespace Redoz;

/// <summary>The Professor boss's shot: straight, the base rule.</summary>
public sealed class BulletBossProfessor : BaseBullet
{
    protected override void ReturnToPool() => StoreIn<BulletBossProfessor>(PoolKind.BulletBossProfessor);
}
