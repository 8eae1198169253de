/*
 * Checks each posted unit death and marks the goal won once a campaign death matches both the
 * grenade weapon and the boss id.
 */
namespace Redoz;

/// <summary>Finish the jungle boss with a grenade, in the campaign.</summary>
public sealed class QuestKillBossMonkeyByGrenade : BaseQuest
{
    public const int BOSS_MONKEY_ID = 1005;

    public override string Key => "kill_boss_monkey_by_grenade";

    protected override void RegisterListeners() =>
        this.RegisterListener(EventID.UnitDie, (_, payload) => { if (payload is UnitDieData death) OnUnitDie(death); });

    private void OnUnitDie(UnitDieData death)
    {
        // Deaths lacking attack data or a unit are dropped here, because the next check reads
        // both.
        if (GameData.mode != GameMode.Campaign || death.attackData == null || death.unit == null) return;
        if (death.attackData.weapon == WeaponType.Grenade && death.unit.id == BOSS_MONKEY_ID) isCompleted = true;
    }
}
