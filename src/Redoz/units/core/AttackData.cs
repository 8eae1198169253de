using System.Diagnostics.CodeAnalysis;

namespace Redoz;

/// <summary>
/// One hit, built by the attacker and handed to the victim's <see cref="BaseUnit.TakeDamage(AttackData)"/>.
/// The victim may rewrite <see cref="damage"/> while it applies debuffs. <see cref="attacker"/> is
/// always set; <see cref="debuffs"/> may be null.
/// </summary>
public sealed class AttackData
{
    public const int NO_WEAPON_ID = -1;

    public BaseUnit attacker;
    public WeaponType weapon;
    public List<DebuffData>? debuffs;
    public float damage;
    /// <summary>Explosion radius of an area hit; 0 for a single hit.</summary>
    public float radiusDealDamage;
    public bool isCritical;
    /// <summary>The firing gun's id, <see cref="NO_WEAPON_ID"/> when the hit did not come from a gun.</summary>
    public int weaponId;

    public AttackData(BaseUnit attacker, float damage, float radiusDealDamage = 0f, bool isCritical = false,
        WeaponType weapon = WeaponType.NormalGun, int weaponId = NO_WEAPON_ID, List<DebuffData>? debuffs = null) =>
        Set(attacker, damage, radiusDealDamage, isCritical, weapon, weaponId, debuffs);

    /// <summary>Stands for damage that no weapon dealt (hazards, scripted damage): the victim counts as its own attacker.</summary>
    public static AttackData BareDamage(BaseUnit victim, float damage) =>
        new(victim, damage, 0f, false, WeaponType.None, NO_WEAPON_ID, null) { IsBareDamage = true };

    /// <summary>True for a record made by <see cref="BareDamage"/>.</summary>
    public bool IsBareDamage { get; private set; }

    /// <summary>Projectiles in flight with this record; a held record is not handed out again (see <see cref="ShotRecords"/>).</summary>
    public int holders { get; private set; }

    public void Hold() => holders++;

    public void Release()
    {
        if (holders > 0) holders--;
    }

    /// <summary>Sets every field afresh, so a record handed out again carries nothing of its last hit.</summary>
    [MemberNotNull(nameof(attacker))]
    public AttackData Set(BaseUnit attacker, float damage, float radiusDealDamage, bool isCritical, WeaponType weapon, int weaponId, List<DebuffData>? debuffs)
    {
        this.attacker = attacker;
        this.damage = damage;
        this.radiusDealDamage = radiusDealDamage;
        this.isCritical = isCritical;
        this.weapon = weapon;
        this.weaponId = weaponId;
        this.debuffs = debuffs;
        IsBareDamage = false;
        return this;
    }
}
