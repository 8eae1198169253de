/*
 * Assembles the tank boss in one static call and returns its GameObject. Build lets the shared
 * boss builder make and dress the body, then fills in the tank's own fields: muzzles worked out
 * from the rig's measurements, the wheel trigger and the sounds. Each fire point is derived from
 * the same local vector that the tank keeps, so the two agree.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The tank boss's object: its hull as the hit box, the cannon's and plasma gun's fire points, and the charge's wheel trigger over its bow.</summary>
public static class BossMegatankTemplate
{
    public static readonly Vector2 BODY_SIZE = new(3.9f, 1.9f);
    public const float BODY_BOTTOM = 0.1f;
    /// <summary>
    /// With WHEEL_SIZE this covers x 1.0 to 2.4 and y 0.1 to 1.3, its lower edge level with
    /// BODY_BOTTOM.
    /// </summary>
    public static readonly Vector2 WHEEL_CENTER = new(1.7f, 0.7f);
    public static readonly Vector2 WHEEL_SIZE = new(1.4f, 1.2f);

    public static GameObject Build()
    {
        var tank = BossBodyBuilder.Build<BossMegatank>("Boss Megatank", RigLibrary.BossMegatank, BossMegatankRig.Idle, BODY_SIZE, BODY_BOTTOM);
        BossBodyBuilder.Dress(tank, BossNames.MEGATANK, BossMegatankRig.Idle, BossMegatankRig.Move, BossMegatankRig.DieAnimations, BossMegatankRig.RageSlot, BossMegatankRig.RageAttachment);
        var points = tank.groupTransformPoints!;
        // CannonRaised is in degrees, while Cos and Sin take radians. At 0 degrees the tip lies
        // CannonLength to the right of the pivot, at 90 straight above it.
        var cannonTip = BossMegatankRig.TurretAt + BossMegatankRig.CannonPivot
            + new Vector2(MathF.Cos(BossMegatankRig.CannonRaised * MathF.PI / 180f), MathF.Sin(BossMegatankRig.CannonRaised * MathF.PI / 180f)) * BossMegatankRig.CannonLength;
        tank.cannonMuzzleLocal = cannonTip;
        tank.firePointCannon = BossBodyBuilder.Point(tank.transform, "Fire Point Cannon", cannonTip);
        // HullY is added to the height only; the muzzle then lies level with this pivot.
        tank.plasmaPivotLocal = new Vector2(BossMegatankRig.PlasmaPivot.X, BossMegatankRig.HullY + BossMegatankRig.PlasmaPivot.Y);
        tank.firePointPlasma = BossBodyBuilder.Point(tank.transform, "Fire Point Plasma", tank.plasmaPivotLocal + new Vector2(BossMegatankRig.PlasmaLength, 0f));
        tank.colWheel = BossBodyBuilder.Hitter<BossMegatankColliderWheel>(points, "Collider Wheel", WHEEL_CENTER, WHEEL_SIZE);
        tank.soundCannon = WeaponKit.Clip(SoundNames.SFX_BOSS_CANNON);
        tank.soundPlasma = WeaponKit.Clip(SoundNames.SFX_BOSS_PLASMA);
        tank.soundPregore = WeaponKit.Clip(SoundNames.SFX_BOSS_ENGINE_REV);
        tank.soundGore = WeaponKit.Clip(SoundNames.SFX_BOSS_SLAM);
        tank.soundRage = WeaponKit.Clip(SoundNames.SFX_BOSS_ENGINE_REV);
        return tank.gameObject;
    }
}
