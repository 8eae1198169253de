namespace Redoz;

/// <summary>
/// Every kind of pooled battle object, one pool each. The comment names the component type the pool
/// holds (the kind's own class unless said otherwise). Grouped in the order of the holder they go under.
/// </summary>
public enum PoolKind
{
    // The soldier's bullets.
    BulletUzi,
    BulletMachineGunM4,
    BulletScarHGun,
    BulletAWP,
    BulletShotgun,
    BulletP100,
    BulletBullpup,
    BulletSniperRifle,
    BulletTeslaMini,
    BulletSpreadGun,
    BulletRocketChaser,
    BulletFamasGun,
    BulletSplitGun,
    /// <summary>Holds <c>FireBall</c>.</summary>
    BulletFireBall,
    BulletKamePower,

    // Support bombs.
    BombSupportSkill,
    BombSupportSurvival,

    // Enemy and boss projectiles.
    BulletRifle,
    BulletPistol,
    BulletSniper,
    BulletTank,
    BulletTankCannon,
    /// <summary>Holds <c>Bomb</c>.</summary>
    BulletBomb,
    HomingMissile,
    BulletPlasma,
    Torpedo,
    BulletSpider,
    BulletBazooka,
    BulletBossMegatron,
    RocketBossMegatank,
    RocketBossSubmarine,
    BulletPoisonBossVenom,
    BulletBossProfessor,
    StoneBossMonkey,
    StoneBossMonkeyMinion,

    // Grenades.
    BaseGrenade,
    BaseGrenadeEnemy,

    // Enemies.
    EnemyRifle,
    EnemyGeneral,
    EnemyGrenade,
    EnemyKnife,
    EnemyHelicopter,
    EnemyTank,
    EnemyTankCannon,
    EnemyBomber,
    EnemySniper,
    EnemyFire,
    EnemyMarine,
    EnemyParachutist,
    EnemyBazooka,
    EnemyMonkey,
    EnemySpider,
    BossMonkeyMinion,

    // Floating texts and labels.
    /// <summary>Holds <see cref="TextDamage"/>.</summary>
    TextDamageTMP,
    TextBANG,
    /// <summary>Holds <see cref="EffectTextCRIT"/>.</summary>
    TextCRIT,
    TextWHAM,

    // Dropped items.
    ItemDropHealth,
    ItemDropCoin,
    ItemDropGun,

    // Hazards.
    PoisonTrap,
    Spike,
}
