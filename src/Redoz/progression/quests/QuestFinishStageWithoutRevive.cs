/*
 * Counts as won from the base Init on, until a revive by gem or by advertisement calls Fail, which
 * later Init calls do not undo.
 */
namespace Redoz;

/// <summary>Win without reviving: any revive loses it.</summary>
public sealed class QuestFinishStageWithoutRevive : OnceFailedQuest
{
    public override string Key => "finish_stage_without_revive";

    protected override void RegisterListeners()
    {
        this.RegisterListener(EventID.ReviveByGem, (_, _) => Fail());
        this.RegisterListener(EventID.ReviveByAds, (_, _) => Fail());
    }
}
