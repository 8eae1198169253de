/*
 * Assembles the walking boss in one static call and returns its GameObject. The shared builder
 * makes and dresses the body first, because the later steps hang objects on the transforms it
 * leaves on the walker. Head and foot are then built by hand, each with its own collider, while
 * the two triggers come from the builder's Hitter. Every part is stored in a field of the walker,
 * and the foot also points back to it.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The walking machine's object: its cockpit as the hit box, a head box, feet that take hits of their own, the hammer's and the underside's triggers and the cannon's muzzle.</summary>
public static class BossMegatronTemplate
{
    public static readonly Vector2 BODY_SIZE = new(2f, 1.6f);
    /// <summary>
    /// The body box runs from 1.75 up to 1.75 + 1.6 = 3.35. The head box starts at 3.7 - 0.3 = 3.4,
    /// so the two do not overlap.
    /// </summary>
    public const float BODY_BOTTOM = 1.75f;
    public static readonly Vector2 HEAD_CENTER = new(0.4f, 3.7f);
    public static readonly Vector2 HEAD_SIZE = new(0.9f, 0.6f);
    public static readonly Vector2 FOOT_CENTER = new(0f, 0.5f);
    public static readonly Vector2 FOOT_SIZE = new(1.6f, 1f);
    public static readonly Vector2 HAMMER_CENTER = new(1.7f, 0.9f);
    public static readonly Vector2 HAMMER_SIZE = new(1.8f, 1.8f);
    /// <summary>
    /// With UNDERSIDE_SIZE this covers x -1.3 to 1.3 and y 0 to 1.2, which takes in the whole foot
    /// box (x -0.8 to 0.8, y 0 to 1).
    /// </summary>
    public static readonly Vector2 UNDERSIDE_CENTER = new(0f, 0.6f);
    public static readonly Vector2 UNDERSIDE_SIZE = new(2.6f, 1.2f);

    public static GameObject Build()
    {
        var walker = BossBodyBuilder.Build<BossMegatron>("Boss Megatron", RigLibrary.BossMegatron, BossMegatronRig.Idle, BODY_SIZE, BODY_BOTTOM);
        BossBodyBuilder.Dress(walker, BossNames.MEGATRON, BossMegatronRig.Idle, BossMegatronRig.Move, BossMegatronRig.DieAnimations, BossMegatronRig.RageSlot, BossMegatronRig.RageAttachment);
        walker.deathBlastExtent = new Vector2(1.1f, 1.6f);
        // Set by hand a little below the middle of the body box, which is at 1.75 + 0.8 = 2.55; it
        // does not follow BODY_SIZE or BODY_BOTTOM.
        walker.bodyCenterPoint!.localPosition = new Vector3(0f, 2.4f, 0f);
        walker.muzzleLocal = BossMegatronRig.MuzzleAt;
        walker.muzzlePoint = BossBodyBuilder.Point(walker.transform, "Muzzle Point", BossMegatronRig.MuzzleAt);

        var points = walker.groupTransformPoints!;
        var head = new GameObject("Head") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        head.transform.SetParent(points, false);
        head.transform.localPosition = new Vector3(HEAD_CENTER, 0f);
        var headBox = head.AddComponent<BoxCollider2D>();
        headBox.size = HEAD_SIZE;
        walker.head = headBox;

        var footObject = new GameObject("Foot") { tag = BattleTags.ENEMY_BODY_PART, layer = BattleLayers.ENEMY_BODY };
        footObject.transform.SetParent(walker.transform, false);
        footObject.transform.localPosition = new Vector3(FOOT_CENTER, 0f);
        // With a body of its own the foot's collider belongs to the foot and not to a body higher
        // up. Kinematic keeps gravity and forces from moving it away from the walker.
        footObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var footBox = footObject.AddComponent<BoxCollider2D>();
        footBox.size = FOOT_SIZE;
        var foot = footObject.AddComponent<BossMegatronFoot>();
        // The link runs both ways: the foot gets its boss here, and the walker gets the foot
        // below.
        foot.boss = walker;
        foot.col = footBox;
        foot.bodyCenterPoint = footObject.transform;
        walker.foot = foot;

        walker.hammer = BossBodyBuilder.Hitter<BossMegatronWeapon>(points, "Weapon", HAMMER_CENTER, HAMMER_SIZE);
        walker.colliderCheckGround = BossBodyBuilder.Hitter<BossMegatronColliderGround>(walker.transform, "Collider Check Ground", UNDERSIDE_CENTER, UNDERSIDE_SIZE);
        walker.soundAppear = WeaponKit.Clip(SoundNames.SFX_BOSS_ENGINE_REV);
        walker.soundShoot = WeaponKit.Clip(SoundNames.SFX_BOSS_CANNON);
        walker.soundPreSmash = WeaponKit.Clip(SoundNames.SFX_BOSS_ENGINE_REV);
        walker.soundSmash = WeaponKit.Clip(SoundNames.SFX_BOSS_SLAM);
        walker.soundJump = WeaponKit.Clip(SoundNames.SFX_ROCKET_LAUNCH);
        walker.soundGrounded = WeaponKit.Clip(SoundNames.SFX_BOSS_SLAM);
        walker.soundRage = WeaponKit.Clip(SoundNames.SFX_BOSS_ENGINE_REV);
        return walker.gameObject;
    }
}
