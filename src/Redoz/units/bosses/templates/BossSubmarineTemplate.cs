using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The submarine boss's object: its hull and tower above the water as the hit box, the rocket pod's and the
/// torpedo tube's fire points, and the ram's trigger over its bow. The rig is drawn under the water's surface,
/// so the river covers its keel.
/// </summary>
public static class BossSubmarineTemplate
{
    public static readonly Vector2 BODY_SIZE = new(7.6f, 2.4f);
    public const float BODY_BOTTOM = -0.6f;
    public static readonly Vector2 GORE_CENTER = new(BossSubmarineRig.HalfLength + 0.2f, 0.3f);
    public static readonly Vector2 GORE_SIZE = new(1.2f, 1.4f);

    public static GameObject Build()
    {
        var sub = BossBodyBuilder.Build<BossSubmarine>("Boss Submarine", RigLibrary.BossSubmarine, BossSubmarineRig.Idle, BODY_SIZE, BODY_BOTTOM);
        BossBodyBuilder.Dress(sub, BossNames.SUBMARINE, BossSubmarineRig.Idle, BossSubmarineRig.Idle, BossSubmarineRig.DieAnimations, BossSubmarineRig.RageSlot, BossSubmarineRig.RageAttachment);
        sub.rageAuraColor = new Color(1f, 0.35f, 0.15f, 1f);
        sub.skeletonAnimation!.sortingOrder = WaterStrip.SORTING_ORDER - 1;
        float r = BossSubmarineRig.LauncherRaised * MathF.PI / 180f;
        sub.rocketMuzzleLocal = BossSubmarineRig.LauncherPivot + new Vector2(MathF.Cos(r), MathF.Sin(r)) * (BossSubmarineRig.LauncherLength + 0.2f);
        sub.rocketFirePoint = BossBodyBuilder.Point(sub.transform, "Rocket Fire Point", sub.rocketMuzzleLocal);
        sub.torpedoMuzzleLocal = BossSubmarineRig.TubeAt + new Vector2(0.4f, 0f);
        sub.torpedoFirePoint = BossBodyBuilder.Point(sub.transform, "Torpedo Fire Point", sub.torpedoMuzzleLocal);
        sub.colliderGore = BossBodyBuilder.Hitter<BossSubmarineColliderGore>(sub.groupTransformPoints!, "Collider Gore", GORE_CENTER, GORE_SIZE);
        sub.soundOpenDoor = WeaponKit.Clip(SoundNames.SFX_DOOR_OPEN);
        sub.soundShootRocket = WeaponKit.Clip(SoundNames.SFX_ROCKET_LAUNCH);
        sub.soundShootTorpedo = WeaponKit.Clip(SoundNames.SFX_BOSS_CANNON);
        sub.soundPreGore = WeaponKit.Clip(SoundNames.SFX_BOSS_ENGINE_REV);
        sub.soundMarineAppear = new[] { WeaponKit.Clip(SoundNames.SFX_TRIGGER_WATER), WeaponKit.Clip(SoundNames.SFX_JUMP) };
        sub.soundRage = WeaponKit.Clip(SoundNames.SFX_BOSS_ROAR);
        return sub.gameObject;
    }
}
