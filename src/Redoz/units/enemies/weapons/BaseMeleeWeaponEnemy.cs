using Redoz.Engine;

namespace Redoz;

/// <summary>An enemy's blade: it sits on the rig's knife bone and shows its swing effect at the wind bone.</summary>
public class BaseMeleeWeaponEnemy : BaseEnemyWeapon
{
    public string windBone = FootSoldierRig.WindBone;
    public WindBlade? windEffect;

    protected override string BoneOf(BaseEnemy enemy) => enemy.knifeBone;

    public override void Bind(BaseEnemy enemy, SkeletonAnimation skeleton)
    {
        base.Bind(enemy, skeleton);
        if (windEffect == null) return;
        var follower = windEffect.GetComponent<BoneFollower>() ?? windEffect.AddComponent<BoneFollower>();
        follower.SetBone(skeleton, windBone);
    }

    public void ShowSwing() => windEffect?.Active(true);

    public void HideSwing() => windEffect?.Active(false);
}
