namespace Redoz;

/// <summary>Counts grenades that killed three enemies or more at once.</summary>
public sealed class AVM_UseGrenadeKillEnemyAtOnce : BaseAchievement
{
    public const int AT_ONCE_MORE_THAN = 2;

    public AVM_UseGrenadeKillEnemyAtOnce() : base(AchievementType.KILL_3_ENEMIES_BY_GRENADE_AT_ONCE) { }

    protected override EventID CountedEvent => EventID.GrenadeKillEnemyAtOnce;

    protected override bool Counts(object? payload) => payload is int killed && killed > AT_ONCE_MORE_THAN;
}
