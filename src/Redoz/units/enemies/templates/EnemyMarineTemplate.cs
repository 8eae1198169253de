using Redoz.Engine;

namespace Redoz;

/// <summary>The frogman: a knife fighter whose near circle is small enough that he stops within his reach.</summary>
public static class EnemyMarineTemplate
{
    public const float FAR_RADIUS = 6f;
    /// <summary>Under the 1.5 floor of the shared close-range rule, so it stays this size: stopped at it, the target is within reach.</summary>
    public const float NEAR_RADIUS = 0.8f;

    public static GameObject Build()
    {
        var marine = SpecialistBodyBuilder.Build<EnemyMarine>("Enemy Marine", RigLibrary.EnemyMarine, FootSoldierRig.Idle, FAR_RADIUS, NEAR_RADIUS);
        marine.aimBoneName = null;
        marine.moveForce = new System.Numerics.Vector2(0.45f, 0f);
        marine.soundAttack = WeaponKit.Clip(SoundNames.SFX_KNIFE_SWING);
        marine.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_FLESH) };
        return marine.gameObject;
    }
}
