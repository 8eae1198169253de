namespace Redoz;

/// <summary>Counts battles fought with the coin magnet.</summary>
public sealed class AVM_UseBoosterCoinMagnet : BaseAchievement
{
    public AVM_UseBoosterCoinMagnet() : base(AchievementType.USE_BOOSTER_COIN_MAGNET) { }

    protected override EventID CountedEvent => EventID.UseBoosterCoinMagnet;
}
