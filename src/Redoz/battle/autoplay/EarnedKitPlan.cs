namespace Redoz;

/// <summary>
/// What a player owns on reaching a stage, worked out by <see cref="EarnedKit.Plan"/>: the coins he had and spent,
/// the levels his guns and soldier were bought up to, the Med Kits he bought and the stage rewards he was given.
/// </summary>
public sealed class EarnedKitPlan
{
    /// <summary>The coins the profile started with plus every coin the earlier stages paid.</summary>
    public int coinsOwned;
    public int coinsSpent;
    /// <summary>The normal gun he fights with: the newest one the stages gave, or the starting gun.</summary>
    public int handGunId;
    /// <summary>Every gun owned, by id, at the level it ends at (the starting guns too).</summary>
    public readonly SortedDictionary<int, int> gunLevels = new();
    public int soldierLevel;
    public int medKitsBought;
    /// <summary>The first-win rewards that are items (guns, melee weapons, grenades, boosters), in the order won.</summary>
    public readonly List<RewardData> itemRewards = new();
    /// <summary>The stages counted, in campaign order.</summary>
    public readonly List<string> stagesWon = new();
}
