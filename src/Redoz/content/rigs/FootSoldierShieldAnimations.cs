using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;

namespace Redoz;

/// <summary>
/// The knife fighter's stances. Bare-handed: knife low and forward, the far fist up to guard. The riot-shield
/// set: the far arm holds the shield up before the chest instead; every animation of that set shows the shield
/// and draws it over the body, under the knife arm.
/// </summary>
internal static class FootSoldierShieldAnimations
{
    /// <summary>Knife low and forward, the far hand on the shield's grip.</summary>
    private static Pose Guard => HumanoidMotions.Swing(new Vector2(0.2f, -0.1f), 5f, new Vector2(0.19f, -0.02f), 0f);

    /// <summary>Knife low and forward, the far fist raised before the chin.</summary>
    private static Pose KnifeGuard => HumanoidMotions.Swing(new Vector2(0.2f, -0.1f), 5f, new Vector2(0.14f, 0.06f), 0f);

    private static void WithShield(AnimationBuilder b) =>
        b.Attachment(FootSoldierRig.ShieldSlot, (0f, FootSoldierRig.ShieldLook))
            .DrawOrder(0f, (FootSoldierRig.ShieldSlot, HeadgearSlot));

    public static void Add(SkeletonData d)
    {
        var knife = KnifeGuard;
        HumanoidMotions.Idle(d, FootSoldierRig.IdleKnife, knife.Clone().Rotate(Head, -6f), 1.4f, 30f);
        HumanoidMotions.Locomotion(d, FootSoldierRig.MoveKnife, 0.9f, new GaitCycle { stride = 0.65f, lift = 0.45f, bob = 0.45f }, knife, -6f, FootSoldierRig.EventFootstep);
        HumanoidMotions.Locomotion(d, FootSoldierRig.RunKnife, 0.56f, new GaitCycle { stride = 1f, lift = 0.95f }, knife, -14f, FootSoldierRig.EventFootstep);

        var guard = Guard;
        HumanoidMotions.Idle(d, FootSoldierRig.IdleShield, guard.Clone().Rotate(Head, -6f), 1.6f, 30f, WithShield);
        HumanoidMotions.Locomotion(d, FootSoldierRig.WalkShield, 0.95f, new GaitCycle { stride = 0.55f, lift = 0.4f, bob = 0.35f }, guard, -6f, FootSoldierRig.EventFootstep, WithShield);
        HumanoidMotions.Locomotion(d, FootSoldierRig.RunShield, 0.62f, new GaitCycle { stride = 0.85f, lift = 0.8f }, guard, -12f, FootSoldierRig.EventFootstep, WithShield);
        HumanoidMotions.KnifeSlash(d, FootSoldierRig.MeleeAttackShield, FootSoldierRig.EventMeleeAttack, 0.5f, WithShield);
        HumanoidMotions.DieBackward(d, FootSoldierRig.DieShield, guard, WithShield);
        // Falling on his front he would bury the shield: it slides round onto his back as he goes down.
        HumanoidMotions.DieForward(d, FootSoldierRig.DieShieldForward, guard, b =>
        {
            WithShield(b);
            b.Translate(FootSoldierRig.ShieldBone, 0f, 0f, 0f, 0.28f, 0f, 0f, 0.5f, -0.38f, 0.02f);
        });
    }
}
