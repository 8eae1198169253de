/*
 * Assembles the plant boss and its beam, and returns the GameObject. Build makes and dresses the
 * body, sets the mouth and sac positions, then has BuildLaser create a LaserBossVenom on a child
 * object with its lines and burn. That component reads the plant's mouth and aim point each late
 * frame, so it needs its boss reference. The beam and the sight line start hidden and are switched
 * separately.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The poison plant's object: its head as the only hit box, its laser (core, glow, thread, sight line and burn) and its three sacs' fire points.</summary>
public static class BossVenomTemplate
{
    public static readonly Vector2 HEAD_SIZE = new(1.6f, 1.3f);
    public const float HEAD_BOTTOM = 0.85f;
    public const float LASER_CORE_WIDTH = 0.16f;
    public const float LASER_GLOW_WIDTH = 0.5f;
    public const float LASER_THREAD_WIDTH = 0.03f;
    public const float SIGHT_WIDTH = 0.03f;
    private static readonly Color LaserGreen = new(0.55f, 1f, 0.3f, 1f);

    public static GameObject Build()
    {
        var plant = BossBodyBuilder.Build<BossVenom>("Boss Venom", RigLibrary.BossVenom, BossVenomRig.Idle, HEAD_SIZE, HEAD_BOTTOM);
        BossBodyBuilder.Dress(plant, BossNames.VENOM, BossVenomRig.Idle, BossVenomRig.Idle, BossVenomRig.DieAnimations, BossVenomRig.RageSlot, BossVenomRig.RageAttachment);
        plant.rageAuraColor = new Color(0.6f, 1f, 0.2f, 1f);
        plant.deathBlastExtent = new Vector2(0.9f, 1.4f);
        // The middle of the head box: 0.85 + 1.3 / 2 = 1.5. It follows the constants when they
        // change.
        plant.bodyCenterPoint!.localPosition = new Vector3(0f, HEAD_BOTTOM + HEAD_SIZE.Y / 2f, 0f);
        plant.mouthLocal = BossVenomRig.MouthAt;
        plant.poisonFireLocals = BossVenomRig.PodsAt;
        // Sized from PodsAt, so entry i here and entry i of poisonFireLocals describe the same
        // sac.
        plant.poisonFirePoints = new Transform[BossVenomRig.PodsAt.Length];
        for (int i = 0; i < plant.poisonFirePoints.Length; i++)
            plant.poisonFirePoints[i] = BossBodyBuilder.Point(plant.transform, "Poison Fire Point " + i, BossVenomRig.PodsAt[i]);
        plant.laser = BuildLaser(plant);
        plant.soundChangeState1 = WeaponKit.Clip(SoundNames.SFX_BOSS_ROAR);
        plant.soundChangeState2 = WeaponKit.Clip(SoundNames.SFX_BOSS_SPIT);
        plant.soundShootPoison = WeaponKit.Clip(SoundNames.SFX_BOSS_SPIT);
        plant.soundLaser = WeaponKit.Clip(SoundNames.SFX_BOSS_LASER);
        plant.soundRage = WeaponKit.Clip(SoundNames.SFX_BOSS_ROAR);
        return plant.gameObject;
    }

    private static LaserBossVenom BuildLaser(BossVenom plant)
    {
        var go = WeaponKit.Child(plant.transform, "Laser", Vector2.Zero);
        var laser = go.AddComponent<LaserBossVenom>();
        // LateUpdate returns at once without a boss, so neither beam nor sight line would be
        // drawn.
        laser.boss = plant;
        laser.laserGlow = WeaponKit.Line(WeaponKit.Child(go.transform, "Glow", Vector2.Zero), LASER_GLOW_WIDTH, LaserGreen.WithAlpha(0.35f), LaserGreen.WithAlpha(0.15f), 0, roundCaps: true);
        laser.laserRender = WeaponKit.Line(WeaponKit.Child(go.transform, "Core", Vector2.Zero), LASER_CORE_WIDTH, Color.white, LaserGreen, 2, roundCaps: true);
        // Its points are not set here: the laser's Awake sizes an array of noiseCount + 1 points,
        // 11 by default, and Draw fills it while the beam is on.
        laser.laserNoise = WeaponKit.Line(WeaponKit.Child(go.transform, "Thread", Vector2.Zero), LASER_THREAD_WIDTH, LaserGreen, LaserGreen, 1);
        laser.sight = WeaponKit.Line(WeaponKit.Child(go.transform, "Sight", Vector2.Zero), SIGHT_WIDTH, new Color(1f, 0.25f, 0.2f, 0.8f), new Color(1f, 0.25f, 0.2f, 0.3f), 1);
        var burn = WeaponKit.Child(go.transform, "Burn", Vector2.Zero);
        WeaponKit.Picture(burn, WeaponKit.Fx("glow"), SortingLayers.Effects, 3, LaserGreen, 0.9f);
        WeaponKit.HitSparks(burn, LaserGreen, 30f);
        laser.hitEffect = burn.transform;
        // Comes after the lines and burn are assigned, because SetOn skips null fields and would
        // leave them showing. It hides only those children; the Laser object stays active, so
        // LateUpdate can still draw the sight line while the beam is off.
        laser.SetOn(false);
        // SetOn does not touch the sight line, so it needs its own call.
        laser.ShowSight(false);
        return laser;
    }
}
