namespace Redoz;

/// <summary>One player rank level.</summary>
public sealed class StaticRankData
{
    public int level;
    /// <summary>Total experience at which the level is reached.</summary>
    public int exp;
    /// <summary>Listed in the rank-up pop-up.</summary>
    public List<RewardData> rewards = new();
    /// <summary>Carried in the data; nothing applies them.</summary>
    public List<RankBenefitData> benefits = new();
}
