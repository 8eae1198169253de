/*
 * Assembles one small ape on the specialist body builder instead of the boss builder, then
 * overrides the size, skins and sounds. The body is first built with small placeholder-like
 * figures and gets its real measurements from Resize.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A brood ape: the war ape in its brown desert coat on every map, a little smaller, throwing with an overhead heave.</summary>
public static class BossMonkeyMinionTemplate
{
    public const float RIG_SCALE = 1.15f;
    public const float BODY_WIDTH = 0.62f;
    public const float BODY_BOTTOM = 0.28f;
    /// <summary>
    /// From 0.28 to 1.35 the body is 1.07 tall with its middle at 0.815; BODY_CENTER_Y is set apart
    /// from that, slightly lower. None of these follow RIG_SCALE.
    /// </summary>
    public const float BODY_TOP = 1.35f;
    public const float BODY_CENTER_Y = 0.78f;

    public static GameObject Build()
    {
        var minion = SpecialistBodyBuilder.Build<BossMonkeyMinion>("Boss Monkey Minion", RigLibrary.EnemyMonkey, EnemyMonkeyRig.IdleNormal, 0.1f, 0.1f);
        minion.skeletonAnimation!.transform.localScale = new Vector3(RIG_SCALE, RIG_SCALE, 1f);
        SpecialistBodyBuilder.Resize(minion, BODY_WIDTH, BODY_BOTTOM, BODY_TOP, BODY_CENTER_Y);
        minion.aimBoneName = null;
        minion.idle = EnemyMonkeyRig.IdleNormal;
        minion.dieAnimationNames = EnemyMonkeyRig.DieAnimations;
        // One skin fills all four fields, so the choice of map makes no difference to the coat.
        minion.defaultSkin = minion.skinMap1 = minion.skinMap2 = minion.skinMap3 = FootSoldierRig.SkinMap1;
        minion.stoneStartPoint = BossBodyBuilder.Point(minion.transform, "Stone Start Point", minion.stoneStartLocal);
        minion.soundAppear = WeaponKit.Clip(SoundNames.SFX_HIT_FLESH);
        minion.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_FLESH) };
        return minion.gameObject;
    }
}
