/*
 * Turns an achievement type into the component that follows it, attached to the holder object the
 * caller passes in. Most of the components count events from the bus, while the gun ownership and
 * rank ones read a value from the player's records. Each component hands its own type to its base
 * constructor, so the type in a switch arm and the one in that class have to agree: KILL_ENEMY_AIR
 * makes AVM_KillEnemyFlying, which in turn passes KILL_ENEMY_AIR. A new achievement class
 * therefore needs an arm here before it can be made through this switch.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The achievement kind of each achievement type: the tracker's pool of kinds. The map completion types have none.</summary>
public static class AchievementKinds
{
    /// <summary>
    /// Returns null for a type without an arm, and the holder then gets no component, so the caller
    /// has to handle null and may be left with an empty holder. Nothing is remembered between
    /// calls: asking twice for the same type calls AddComponent twice, and keeping to one component
    /// per type is up to the caller. Arms match on the exact type, so a Hard mode kill type gives
    /// only AVM_KillEnemyHardMode; the general KILL_ENEMY counter has to be created by a call of
    /// its own.
    /// </summary>
    public static BaseAchievement? Create(AchievementType type, GameObject holder) => type switch
    {
        AchievementType.KILL_ENEMY => holder.AddComponent<AVM_KillEnemy>(),
        AchievementType.KILL_ENEMY_HARD_MODE => holder.AddComponent<AVM_KillEnemyHardMode>(),
        AchievementType.KILL_ENEMY_CRAZY_MODE => holder.AddComponent<AVM_KillEnemyCrazyMode>(),
        AchievementType.KILL_ENEMY_AIR => holder.AddComponent<AVM_KillEnemyFlying>(),
        AchievementType.KILL_ENEMY_TANK => holder.AddComponent<AVM_KillEnemyTank>(),
        AchievementType.KILL_ENEMY_BY_GRENADE => holder.AddComponent<AVM_KillEnemyByGrenade>(),
        AchievementType.KILL_ENEMY_BY_MELEE_WEAPON => holder.AddComponent<AVM_KillEnemyByMeleeWeapon>(),
        AchievementType.KILL_ENEMY_RIFLE => holder.AddComponent<AVM_KillEnemyRifle>(),
        AchievementType.KILL_ENEMY_GENERAL => holder.AddComponent<AVM_KillEnemyGeneral>(),
        AchievementType.KILL_ENEMY_KNIFE => holder.AddComponent<AVM_KillEnemyKnife>(),
        AchievementType.KILL_ENEMY_FIRE => holder.AddComponent<AVM_KillEnemyFire>(),
        AchievementType.KILL_ENEMY_GRENADE => holder.AddComponent<AVM_KillEnemyGrenade>(),
        AchievementType.KILL_ENEMY_SNIPER => holder.AddComponent<AVM_KillEnemySniper>(),
        AchievementType.KILL_3_ENEMIES_BY_GRENADE_AT_ONCE => holder.AddComponent<AVM_UseGrenadeKillEnemyAtOnce>(),
        AchievementType.PLAY_STAGE => holder.AddComponent<AVM_PlayStage>(),
        AchievementType.WIN_STAGE => holder.AddComponent<AVM_WinStage>(),
        AchievementType.WIN_STAGE_WITHOUT_REVIVING => holder.AddComponent<AVM_WinStageWithoutReviving>(),
        AchievementType.WIN_STAGE_HARD_MODE => holder.AddComponent<AVM_WinStageHardMode>(),
        AchievementType.WIN_STAGE_CRAZY_MODE => holder.AddComponent<AVM_WinStageCrazyMode>(),
        AchievementType.COMPLETE_ALL_DAILY_QUESTS => holder.AddComponent<AVM_CompleteAllDailyQuests>(),
        AchievementType.KILL_FINAL_BOSS => holder.AddComponent<AVM_KillFinalBoss>(),
        AchievementType.KILL_FINAL_BOSS_HARD_MODE => holder.AddComponent<AVM_KillFinalBossHardMode>(),
        AchievementType.KILL_FINAL_BOSS_CRAZY_MODE => holder.AddComponent<AVM_KillFinalBossCrazyMode>(),
        AchievementType.USE_BOOSTER_DAMAGE => holder.AddComponent<AVM_UseBoosterDamage>(),
        AchievementType.USE_BOOSTER_SPEED => holder.AddComponent<AVM_UseBoosterSpeed>(),
        AchievementType.USE_BOOSTER_CRITICAL => holder.AddComponent<AVM_UseBoosterCritical>(),
        AchievementType.USE_BOOSTER_HP => holder.AddComponent<AVM_UseBoosterHP>(),
        AchievementType.USE_BOOSTER_COIN_MAGNET => holder.AddComponent<AVM_UseBoosterCoinMagnet>(),
        AchievementType.VIEW_ADS_X2_REWARD => holder.AddComponent<AVM_ViewAdsX2Reward>(),
        AchievementType.GET_FREE_COIN => holder.AddComponent<AVM_GetFreeCoin>(),
        AchievementType.KILL_ENEMY_BY_GUN_M4 => holder.AddComponent<AVM_KillEnemyByGunM4>(),
        AchievementType.KILL_ENEMY_BY_GUN_SCAR_H => holder.AddComponent<AVM_KillEnemyByGunScarH>(),
        AchievementType.KILL_ENEMY_BY_GUN_AWP => holder.AddComponent<AVM_KillEnemyByGunAWP>(),
        AchievementType.KILL_ENEMY_BY_GUN_FAMAS => holder.AddComponent<AVM_KillEnemyByGunFamas>(),
        AchievementType.KILL_ENEMY_BY_GUN_SPREAD => holder.AddComponent<AVM_KillEnemyByGunSpread>(),
        AchievementType.KILL_ENEMY_BY_GUN_LASER => holder.AddComponent<AVM_KillEnemyByGunLaser>(),
        AchievementType.KILL_ENEMY_BY_GUN_ROCKET_CHASER => holder.AddComponent<AVM_KillEnemyByGunRocketChaser>(),
        AchievementType.OWN_NORMAL_GUN => holder.AddComponent<AVM_OwnNormalGun>(),
        AchievementType.OWN_SPECIAL_GUN => holder.AddComponent<AVM_OwnSpecialGun>(),
        AchievementType.RANK_REACH_LEVEL => holder.AddComponent<AVM_GetRankLevel>(),
        _ => null,
    };
}
