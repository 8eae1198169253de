/*
 * Creates one instance of each skill and offers it in two ways: by a typed field and through the
 * inherited skills array. Both refer to the same objects, so state changed through one is seen
 * through the other. Field initializers run before the constructor body, so the skills exist when
 * the array is filled.
 */
namespace Redoz;

/// <summary>The tree of soldier 0: eighteen skills, each under the name the soldier reads it by.</summary>
public sealed class SkillTreeRedoz_0 : BaseSkillTree
{
    public readonly S_IncreaseMeleeWeaponDamage increaseMeleeWeaponDamage = new();
    public readonly S_IncreaseNormalGunDamage increaseNormalGunDamage = new();
    public readonly S_IncreaseSpecialGunDamage increaseSpecialGunDamage = new();
    public readonly S_GrenadeStun grenadeStun = new();
    public readonly S_IncreaseDamageToUnitMuchHP increaseDamageUnitMuchHP = new();
    public readonly S_ActiveBomb activeBomb = new();
    public readonly S_IncreaseImmortalDuration increaseImmortalDuration = new();
    public readonly S_IncreaseHP increaseHP = new();
    public readonly S_Evade evade = new();
    public readonly S_ReduceTakenDamage reduceDamageTaken = new();
    public readonly S_RecoverAtLowHP recoverAtLowHP = new();
    public readonly S_CreateReflectShield createReflectShield = new();
    public readonly S_BonusCoinCollect bonusCoin = new();
    public readonly S_BonusExp bonusExp = new();
    public readonly S_IncreaseSpeed increaseSpeed = new();
    public readonly S_BonusItemHealthValue bonusItemHealthValue = new();
    public readonly S_DecreaseCooldownGrenade decreaseCooldownGrenade = new();
    public readonly S_Rage rage = new();

    public SkillTreeRedoz_0()
    {
        // Positions follow the skill IDs: melee damage (0) comes first, speed (14) is at index 14
        // and rage (17) at 17. Keep that order when editing.
        skills = new BaseSkill[]
        {
            increaseMeleeWeaponDamage, increaseNormalGunDamage, increaseSpecialGunDamage, grenadeStun, increaseDamageUnitMuchHP,
            activeBomb, increaseImmortalDuration, increaseHP, evade, reduceDamageTaken, recoverAtLowHP, createReflectShield,
            bonusCoin, bonusExp, increaseSpeed, bonusItemHealthValue, decreaseCooldownGrenade, rage,
        };
    }
}
