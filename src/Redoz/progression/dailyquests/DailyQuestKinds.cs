using Redoz.Engine;

namespace Redoz;

/// <summary>The quest kind of each daily quest type: the tracker's pool of kinds.</summary>
public static class DailyQuestKinds
{
    /// <summary>A live quest of the type on <paramref name="holder"/>, or null when the type has no kind.</summary>
    public static BaseDailyQuest? Create(DailyQuestType type, GameObject holder) => type switch
    {
        DailyQuestType.PLAY_TOURNAMENT => holder.AddComponent<DQ_PlayTournament>(),
        DailyQuestType.COMPLETE_ALL_QUEST => holder.AddComponent<DQ_CompleteAllQuests>(),
        DailyQuestType.KILL_ENEMY => holder.AddComponent<DQ_KillEnemy>(),
        DailyQuestType.KILL_ENEMY_RIFLE => holder.AddComponent<DQ_KillEnemyRifle>(),
        DailyQuestType.KILL_ENEMY_KNIFE => holder.AddComponent<DQ_KillEnemyKnife>(),
        DailyQuestType.KILL_ENEMY_GRENADE => holder.AddComponent<DQ_KillEnemyGrenade>(),
        DailyQuestType.KILL_ENEMY_GENERAL => holder.AddComponent<DQ_KillEnemyGeneral>(),
        DailyQuestType.KILL_ENEMY_BY_MELEE_WEAPON => holder.AddComponent<DQ_KillEnemyByMeleeWeapon>(),
        DailyQuestType.KILL_ENEMY_BY_GRENADE => holder.AddComponent<DQ_KillEnemyByGrenade>(),
        DailyQuestType.SHARE_FACEBOOK => holder.AddComponent<DQ_ShareFacebook>(),
        DailyQuestType.GET_FREE_COIN => holder.AddComponent<DQ_GetFreeCoin>(),
        DailyQuestType.VIEW_ADS_X2_REWARD => holder.AddComponent<DQ_ViewAdsX2Reward>(),
        DailyQuestType.COMPLETE_STAGE => holder.AddComponent<DQ_CompleteStage>(),
        DailyQuestType.COMPLETE_STAGE_WITH_3_STARS => holder.AddComponent<DQ_CompleteStageWith3Stars>(),
        DailyQuestType.KILL_ENEMY_TANK => holder.AddComponent<DQ_KillEnemyTank>(),
        DailyQuestType.KILL_FINAL_BOSS => holder.AddComponent<DQ_KillFinalBoss>(),
        DailyQuestType.GET_CRITICAL_HIT => holder.AddComponent<DQ_GetCriticalHit>(),
        DailyQuestType.USE_BOOSTER_DAMAGE => holder.AddComponent<DQ_UseBoosterDamage>(),
        DailyQuestType.USE_BOOSTER_SPEED => holder.AddComponent<DQ_UseBoosterSpeed>(),
        DailyQuestType.USE_BOOSTER_HP => holder.AddComponent<DQ_UseBoosterHP>(),
        DailyQuestType.USE_BOOSTER_CRITICAL => holder.AddComponent<DQ_UseBoosterCritical>(),
        DailyQuestType.USE_BOOSTER_COIN_MAGNET => holder.AddComponent<DQ_UseBoosterCoinMagnet>(),
        DailyQuestType.BUY_BOOSTER_DAMAGE => holder.AddComponent<DQ_BuyBoosterDamage>(),
        DailyQuestType.BUY_BOOSTER_SPEED => holder.AddComponent<DQ_BuyBoosterSpeed>(),
        DailyQuestType.BUY_BOOSTER_HP => holder.AddComponent<DQ_BuyBoosterHP>(),
        DailyQuestType.BUY_BOOSTER_CRITICAL => holder.AddComponent<DQ_BuyBoosterCritical>(),
        DailyQuestType.BUY_BOOSTER_COIN_MAGNET => holder.AddComponent<DQ_BuyBoosterCoinMagnet>(),
        DailyQuestType.BUY_AMMO => holder.AddComponent<DQ_BuyAmmo>(),
        DailyQuestType.BUY_GRENADE => holder.AddComponent<DQ_BuyGrenade>(),
        DailyQuestType.PASS_SURVIVAL_WAVE_5 => holder.AddComponent<DQ_PassSurvivalWave5>(),
        DailyQuestType.USE_BOOSTER => holder.AddComponent<DQ_UseBooster>(),
        _ => null,
    };
}
