using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What an enemy holds. The object follows a bone of the enemy's rig (its fire and muzzle points ride
/// along); the look is one of the rig's own weapon-slot pictures, so it is drawn in the hand between the
/// arms. After any reset of the rig to its set-up pose the enemy calls <see cref="ApplyLook"/> again.
/// </summary>
public abstract class BaseEnemyWeapon : Component
{
    /// <summary>The rig's weapon-slot picture shown while the weapon is in hand (null: nothing).</summary>
    public string? spr;
    public string slotName = FootSoldierRig.WeaponSlot;
    public BoneFollower? bone;
    protected BaseEnemy? owner;
    protected SkeletonAnimation? skeletonAnimation;
    private bool isShown;

    public bool IsShown => isShown;

    /// <summary>The bone of <paramref name="enemy"/>'s rig this kind of weapon sits on.</summary>
    protected virtual string BoneOf(BaseEnemy enemy) => enemy.gunBone;

    public virtual void Bind(BaseEnemy enemy, SkeletonAnimation skeleton)
    {
        owner = enemy;
        skeletonAnimation = skeleton;
        bone ??= GetComponent<BoneFollower>() ?? AddComponent<BoneFollower>();
        bone.SetBone(skeleton, BoneOf(enemy));
    }

    public virtual void SetShown(bool shown)
    {
        isShown = shown;
        gameObject.SetActive(shown);
        ApplyLook();
    }

    /// <summary>Puts the weapon's picture in the rig's slot (or empties the slot while hidden).</summary>
    public void ApplyLook()
    {
        if (skeletonAnimation == null || !skeletonAnimation.isValid) return;
        var skeleton = skeletonAnimation.skeleton;
        if (skeleton.FindSlot(slotName) == null) return;
        string? look = isShown ? spr : null;
        if (look != null && skeleton.GetAttachment(slotName, look) == null) return;
        skeleton.SetAttachment(slotName, look);
    }

    /// <summary>Effects of the weapon draw just over the enemy's rig.</summary>
    public virtual void SetSortingOrder(int rigOrder) { }
}
