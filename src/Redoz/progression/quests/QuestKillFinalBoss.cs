/*
 * Unfinished until the boss's death event, whose payload is ignored, sets the flag the inherited
 * IsCompleted returns.
 */
namespace Redoz;

/// <summary>Defeat the stage's boss.</summary>
public sealed class QuestKillFinalBoss : BaseQuest
{
    public override string Key => "kill_final_boss";

    protected override void RegisterListeners() => this.RegisterListener(EventID.FinalBossDie, (_, _) => isCompleted = true);
}
