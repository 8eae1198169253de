/*
 * Assembles the ape boss in one static call: the shared builder makes the body, the rig is
 * enlarged, and Dress and the field assignments finish it. Idle and move animations come from the
 * foot soldier's rig, death and rage from the ape's own.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The ape boss's object: the war ape's bones scaled to a giant, a tall hit box and the point its boulders leave from.</summary>
public static class BossMonkeyTemplate
{
    /// <summary>
    /// Scales the rig's transform only; the sizes below are separate numbers and need retuning when
    /// this changes.
    /// </summary>
    public const float RIG_SCALE = 2.6f;
    public static readonly Vector2 BODY_SIZE = new(1.7f, 2.5f);
    public const float BODY_BOTTOM = 0.35f;
    /// <summary>
    /// The hit box ends at 0.35 + 2.5 = 2.85, so a boulder starts 0.25 above it.
    /// </summary>
    public static readonly Vector2 STONE_START = new(0.2f, 3.1f);

    public static GameObject Build()
    {
        var ape = BossBodyBuilder.Build<BossMonkey>("Boss Monkey", RigLibrary.BossMonkey, FootSoldierRig.Idle, BODY_SIZE, BODY_BOTTOM);
        ape.skeletonAnimation!.transform.localScale = new Vector3(RIG_SCALE, RIG_SCALE, 1f);
        BossBodyBuilder.Dress(ape, BossNames.MONKEY, FootSoldierRig.Idle, FootSoldierRig.Move, BossMonkeyRig.DieAnimations, BossMonkeyRig.RageSlot, BossMonkeyRig.RageAttachment);
        ape.stoneStartLocal = STONE_START;
        ape.stoneStartPoint = BossBodyBuilder.Point(ape.transform, "Stone Start Point", STONE_START);
        ape.soundAppear = WeaponKit.Clip(SoundNames.SFX_BOSS_ROAR);
        ape.soundSpawn = WeaponKit.Clip(SoundNames.SFX_BOSS_ROAR);
        ape.soundThrowStone = WeaponKit.Clip(SoundNames.SFX_THROW_GRENADE);
        ape.soundSlam = WeaponKit.Clip(SoundNames.SFX_BOSS_SLAM);
        ape.soundRage = WeaponKit.Clip(SoundNames.SFX_BOSS_ROAR);
        return ape.gameObject;
    }
}
