/*
 * Says which benefit the integer in a RankBenefitData entry applies to.
 */
namespace Redoz;

public enum RankBenefitType
{
    MaxHpPackIngame = 0,
    BonusCoin = 1,
    BonusExp = 2,
}
