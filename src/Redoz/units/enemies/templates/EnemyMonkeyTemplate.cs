/*
 * Assembles the ape by having the shared builder make a foot soldier's body on its rig, then
 * enlarging the drawing and refitting the hit box. It then hangs a separate fist trigger on the
 * body and links both ways: the ape switches the trigger through its arm field, and the trigger
 * reports hits to its owner.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The war ape: a third bigger than a man, its fist a trigger that rides on its near hand and is off between swings.</summary>
public static class EnemyMonkeyTemplate
{
    /// <summary>
    /// Scales the drawing only; the BODY_ measures are separate numbers, so changing one means
    /// retuning the others by hand.
    /// </summary>
    public const float RIG_SCALE = 1.3f;
    public const float FAR_RADIUS = 6f;
    public const float ARM_RADIUS = 0.4f;
    public const float BODY_WIDTH = 0.7f;
    public const float BODY_BOTTOM = 0.3f;
    public const float BODY_TOP = 1.5f;
    public const float BODY_CENTER_Y = 0.85f;

    public static GameObject Build()
    {
        var monkey = SpecialistBodyBuilder.Build<EnemyMonkey>("Enemy Monkey", RigLibrary.EnemyMonkey, EnemyMonkeyRig.IdleNormal, FAR_RADIUS, EnemyMonkey.MAX_CLOSE_RANGE_MONKEY);
        monkey.skeletonAnimation!.transform.localScale = new Vector3(RIG_SCALE, RIG_SCALE, 1f);
        // Box height is 1.5 - 0.3 = 1.2, centred at 0.9, while the sensors centre on 0.85.
        SpecialistBodyBuilder.Resize(monkey, BODY_WIDTH, BODY_BOTTOM, BODY_TOP, BODY_CENTER_Y);
        monkey.aimBoneName = null;
        monkey.idle = EnemyMonkeyRig.IdleNormal;
        monkey.dieAnimationNames = EnemyMonkeyRig.DieAnimations;
        monkey.knifeBone = HumanoidRig.HandFront;
        monkey.moveForce = new Vector2(0.5f, 0f);

        var fist = new GameObject("Arm") { layer = BattleLayers.BULLET_ENEMY, tag = BattleTags.BULLET_ENEMY };
        fist.transform.SetParent(monkey.transform, false);
        fist.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var circle = fist.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = ARM_RADIUS;
        // Starts off, since EnemyMonkeyColliderArm ignores contacts until SetOn(true) enables this
        // circle.
        circle.enabled = false;
        var arm = fist.AddComponent<EnemyMonkeyColliderArm>();
        arm.col = circle;
        arm.owner = monkey;
        monkey.arm = arm;
        monkey.soundAttack = WeaponKit.Clip(SoundNames.SFX_KNIFE_SWING);
        monkey.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_FLESH) };
        return monkey.gameObject;
    }
}
