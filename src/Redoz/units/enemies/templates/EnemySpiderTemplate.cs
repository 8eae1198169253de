/*
 * Fits the shared foot soldier body to a low creature: the builder supplies rig and sensor sizes,
 * Resize then lowers the box and everything placed by it, and the remaining lines replace the
 * soldier's animations and bones with the spider's.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The spider: low and long, its hit box and sensors at its own height, its spit from the mouth.</summary>
public static class EnemySpiderTemplate
{
    public const float FAR_RADIUS = 6.5f;
    public const float NEAR_RADIUS = 2.5f;
    public const float BODY_WIDTH = 0.8f;
    public const float BODY_BOTTOM = 0.18f;
    public const float BODY_TOP = 0.62f;
    public const float BODY_CENTER_Y = 0.38f;

    public static GameObject Build()
    {
        var spider = SpecialistBodyBuilder.Build<EnemySpider>("Enemy Spider", RigLibrary.EnemySpider, EnemySpiderRig.Idle, FAR_RADIUS, NEAR_RADIUS);
        // Box height is 0.62 - 0.18 = 0.44, centred at 0.40; damage numbers move to 0.62 + 0.15 =
        // 0.77.
        SpecialistBodyBuilder.Resize(spider, BODY_WIDTH, BODY_BOTTOM, BODY_TOP, BODY_CENTER_Y);
        spider.aimBoneName = null;
        // Build used this clip only to start the skeleton, so the field is set separately.
        spider.idle = EnemySpiderRig.Idle;
        spider.move = EnemySpiderRig.Move;
        spider.moveFast = EnemySpiderRig.MoveFast;
        spider.shoot = EnemySpiderRig.Shoot;
        spider.dieAnimationNames = EnemySpiderRig.DieAnimations;
        spider.firePointBone = EnemySpiderRig.Mouth;
        spider.gunBone = EnemySpiderRig.Mouth;
        spider.knifeBone = EnemySpiderRig.Mouth;
        spider.bulletPrefab = ProjectileTemplates.BulletSpider;
        // Created at the spider's own origin; the mouth is named separately in firePointBone.
        spider.firePoint = WeaponKit.Child(spider.transform, "Fire Point", System.Numerics.Vector2.Zero).transform;
        spider.soundAttack = WeaponKit.Clip(SoundNames.SFX_THROW_GRENADE);
        spider.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_FLESH) };
        return spider.gameObject;
    }
}
