/*
 * Supplies RANK_REACH_LEVEL with the level held in the player profile, or 0 while there is no
 * profile.
 */
namespace Redoz;

/// <summary>Reads the rank level reached.</summary>
public sealed class AVM_GetRankLevel : StateAchievement
{
    public AVM_GetRankLevel() : base(AchievementType.RANK_REACH_LEVEL) { }

    protected override int StateValue() => GameData.playerProfile?.level ?? 0;
}
