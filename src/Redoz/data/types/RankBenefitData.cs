namespace Redoz;

/// <summary>A benefit of a rank level; carried in the data, not applied anywhere.</summary>
public sealed class RankBenefitData
{
    public RankBenefitType type;
    public int value;
}
