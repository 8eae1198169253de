namespace Redoz;

/// <summary>
/// A plain hit record handed out again and again (an enemy's shots and blows), so fighting allocates nothing.
/// A victim may rewrite a record's damage, so every hand-out sets all of it afresh; shots still in flight share
/// the record, and all of them carry the same values anyway.
/// </summary>
public sealed class ReusableHit
{
    private AttackData? record;

    public AttackData Plain(BaseUnit attacker, float damage)
    {
        record ??= new AttackData(attacker, damage);
        record.attacker = attacker;
        record.damage = damage;
        record.radiusDealDamage = 0f;
        record.isCritical = false;
        record.weapon = WeaponType.NormalGun;
        record.weaponId = AttackData.NO_WEAPON_ID;
        record.debuffs = null;
        return record;
    }
}
