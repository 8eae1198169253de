/*
 * Each member's name doubles as a lookup key: EffectController passes its ToString() to
 * EffectRecipes.Build, so renaming a member changes which recipe is asked for.
 */
namespace Redoz;

/// <summary>The battle's particle effects, asked for by name.</summary>
public enum EffectObjectName
{
    None = 0,
    BulletImpactNormal = 1,
    BulletImpactExplodeSmall = 2,
    BulletImpactExplodeMedium = 3,
    ExplosionBomb = 4,
    ExplosionGas = 5,
    WoodBoxBroken = 6,
    BulletImpactExplodeLarge = 7,
    ExplosionC4 = 8,
    ExplosionMultiple = 9,
    StoneRainExplosion = 10,
    StoneBrokenSmall = 11,
    StoneBrokenMedium = 12,
    GroundSmoke = 13,
    BulletImpactSplitGun = 14,
    BulletImpactTeslaMini = 15,
}
