/*
 * Supplies OWN_SPECIAL_GUN with the special gun count taken from the player's gun records, or 0
 * without them.
 */
namespace Redoz;

/// <summary>Reads special guns owned.</summary>
public sealed class AVM_OwnSpecialGun : StateAchievement
{
    public AVM_OwnSpecialGun() : base(AchievementType.OWN_SPECIAL_GUN) { }

    protected override int StateValue() => GameData.playerGuns?.GetNumberOfSpecialGun() ?? 0;
}
