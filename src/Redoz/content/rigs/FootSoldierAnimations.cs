using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;

namespace Redoz;

/// <summary>
/// The enemy foot soldier's animations: a slouched low-ready stance, a patrol walk and a run, raising the
/// rifle to aim (once, so the code knows when it is ready), shots, a throw, a knife slash, two deaths and a parachute drop.
/// </summary>
internal static class FootSoldierAnimations
{
    /// <summary>Rifle held low across the body.</summary>
    private static Pose LowReady => HumanoidPoses.RifleHold(new Vector2(0.1f, -0.14f), -28f).AimOff();

    public static Pose Setup => HumanoidPoses.Stand().With(LowReady).Rotate(Tail, 30f);

    public static void Add(SkeletonData d)
    {
        var rifle = HumanoidPoses.RifleHold();
        var low = LowReady;

        HumanoidMotions.Idle(d, FootSoldierRig.Idle, low.Clone().Rotate(Head, -4f), 1.8f, 30f);
        HumanoidMotions.Locomotion(d, FootSoldierRig.Move, 0.9f, new GaitCycle { stride = 0.65f, lift = 0.45f, bob = 0.45f }, low, -4f, FootSoldierRig.EventFootstep);
        HumanoidMotions.Locomotion(d, FootSoldierRig.MoveFast, 0.6f, new GaitCycle { stride = 0.95f, lift = 0.9f }, low, -10f, FootSoldierRig.EventFootstep);
        RaiseAim(d, rifle, low);
        HumanoidMotions.Shoot(d, FootSoldierRig.Shoot, rifle.Clone().Aim(AimConstraintName, 1f).Aim(LookConstraintName, 0.3f), 9f, 0.04f, FootSoldierRig.EventShoot, 0.3f);
        HumanoidMotions.Throw(d, FootSoldierRig.ThrowGrenade, low, FootSoldierRig.EventThrowGrenade, 0.8f);
        HumanoidMotions.KnifeSlash(d, FootSoldierRig.MeleeAttack, FootSoldierRig.EventMeleeAttack, 0.5f);
        HumanoidMotions.DieBackward(d, FootSoldierRig.Die, low);
        HumanoidMotions.DieForward(d, FootSoldierRig.DieForward, low);
        HumanoidMotions.Parachute(d, FootSoldierRig.Parachute);
    }

    /// <summary>From low-ready up to the shoulder, turning toward the aim bone as the rifle comes up; holds there.</summary>
    private static void RaiseAim(SkeletonData d, Pose rifle, Pose low)
    {
        var up = rifle.Clone().Aim(AimConstraintName, 1f).Aim(LookConstraintName, 0.3f).Rotate(Head, 0f);
        new PoseSequence(d, FootSoldierRig.Aim, 0.3f)
            .Key(0f, low.Clone().Aim(AimConstraintName, 0f), KeyEase.Out)
            .Key(0.3f, up)
            .Build();
    }
}
