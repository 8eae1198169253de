/*
 * Numbers the tournament ranks from Ducky at 0 to Legend at 6.
 */
namespace Redoz;

public enum TournamentRank
{
    Ducky = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
    Diamond = 5,
    Legend = 6,
}
