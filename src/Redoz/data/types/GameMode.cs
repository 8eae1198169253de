/*
 * Tells campaign play from survival play; Campaign is the default value.
 */
namespace Redoz;

public enum GameMode
{
    Campaign = 0,
    Survival = 1,
}
