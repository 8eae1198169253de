namespace Redoz;

/// <summary>Counts enemies killed by one gun: a recorded killing shot whose weapon id is that gun's.</summary>
public abstract class GunKillAchievement : BaseAchievement
{
    protected GunKillAchievement(AchievementType type) : base(type) { }

    protected abstract int GunId { get; }

    protected override EventID CountedEvent => EventID.UnitDie;

    protected override bool Counts(object? payload)
    {
        if (payload is not UnitDieData { attackData: { } attack } || attack.weaponId == StaticValue.GUN_ID_NONE) return false;
        return GameData.staticGunData?.GetData(attack.weaponId) is { } gun && gun.id == GunId;
    }
}
