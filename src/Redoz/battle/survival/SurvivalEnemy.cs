namespace Redoz;

/// <summary>The unit ids survival fields: below 100 foot soldiers, 100 to 999 vehicles, 1000 and above bosses.</summary>
public enum SurvivalEnemy
{
    Rifle = 0,
    General = 1,
    Grenade = 2,
    Knife = 3,
    Sniper = 4,
    Fire = 5,
    Parachutist = 7,
    Monkey = 8,
    Bazooka = 11,
    Helicopter = 100,
    Bomber = 101,
    Tank = 102,
    TankCannon = 103,
    BossMegatron = 1000,
    BossMegatank = 1001,
    BossVenom = 1002,
    BossProfessor = 1004,
    BossMonkey = 1005,
}
