/*
 * Supplies OWN_NORMAL_GUN with the normal gun count taken from the player's gun records, or 0
 * without them.
 */
namespace Redoz;

/// <summary>Reads normal guns owned.</summary>
public sealed class AVM_OwnNormalGun : StateAchievement
{
    public AVM_OwnNormalGun() : base(AchievementType.OWN_NORMAL_GUN) { }

    protected override int StateValue() => GameData.playerGuns?.GetNumberOfNormalGun() ?? 0;
}
