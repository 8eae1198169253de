using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Defeat the boss within a time of its appearance. Only a death that followed a recorded appearance
/// counts: a battle that never saw the boss start, or whose boss never died, has not won it.
/// </summary>
public sealed class QuestKillFinalBossInTime : BaseQuest
{
    public const string EVENT_KILL_BOSS_TIME = "N_KillBossTime";
    public const int NO_BOSS = -1;

    public float timeRequirement;
    public float timeStartBoss;
    public float timeBossDie;
    public int bossId = NO_BOSS;
    public bool hasBossStarted;

    /// <summary>The game clock; the engine's unless a test replaces it.</summary>
    public Func<float> clock = static () => Time.time;

    public override string Key => "kill_final_boss_in_time";

    protected override void RegisterListeners()
    {
        this.RegisterListener(EventID.FinalBossStart, (_, _) => OnBossStart());
        this.RegisterListener(EventID.FinalBossDie, (_, payload) => OnBossDie(payload is int id ? id : NO_BOSS));
    }

    public void OnBossStart()
    {
        if (hasBossStarted) return;
        hasBossStarted = true;
        timeStartBoss = clock();
    }

    public void OnBossDie(int id)
    {
        if (!hasBossStarted || bossId != NO_BOSS) return;
        timeBossDie = clock();
        bossId = id;
    }

    public override string GetDescription() => Formatted(timeRequirement);

    public override bool IsCompleted()
    {
        float elapsed = timeBossDie - timeStartBoss;
        isCompleted = hasBossStarted && bossId != NO_BOSS && elapsed <= timeRequirement;
        if (!isCompleted) return false;
        FirebaseAnalyticsHelper.LogEvent(EVENT_KILL_BOSS_TIME, "BossID=" + bossId, "Time=" + elapsed.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public override int ProgressStamp => bossId != NO_BOSS ? 1 : 0;
}
