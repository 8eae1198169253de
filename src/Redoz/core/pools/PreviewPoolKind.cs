namespace Redoz;

/// <summary>The pooled kinds of the weapon preview on the upgrade screens: each gun's preview bullet, the preview grenade and the damage numbers.</summary>
public enum PreviewPoolKind
{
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
    BulletFireBall,
    BulletKamePower,
    Grenade,
    TextDamage,
}
