namespace Redoz;

/// <summary>
/// The five tiers of the wave generator, weakest first. A wave draws each enemy's tier by weight (half of
/// them from the first) and then a kind of that tier evenly. Vehicles and bosses sit in the top tiers; until
/// their templates exist, foot soldiers stand in for them.
/// </summary>
public static class SurvivalEnemyTiers
{
    public static readonly SurvivalEnemy[] Tier1 = { SurvivalEnemy.Rifle, SurvivalEnemy.Knife, SurvivalEnemy.Grenade };
    public static readonly SurvivalEnemy[] Tier2 = { SurvivalEnemy.General, SurvivalEnemy.Fire, SurvivalEnemy.Parachutist, SurvivalEnemy.Monkey };
    public static readonly SurvivalEnemy[] Tier3 = { SurvivalEnemy.Sniper, SurvivalEnemy.Bazooka };
    public static readonly SurvivalEnemy[] Tier4 = { SurvivalEnemy.Helicopter, SurvivalEnemy.Bomber, SurvivalEnemy.Tank, SurvivalEnemy.TankCannon };
    public static readonly SurvivalEnemy[] Tier5 =
        { SurvivalEnemy.BossMegatank, SurvivalEnemy.BossMonkey, SurvivalEnemy.BossVenom, SurvivalEnemy.BossProfessor, SurvivalEnemy.BossMegatron };
}
