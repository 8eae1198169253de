using Redoz.Engine;

namespace Redoz;

/// <summary>The enemy machines: the attack helicopter, the bomber and the two tanks.</summary>
public static partial class EnemyTemplates
{
    /// <summary>A property, not a field: the other part's id list reads it while the class is being set up.</summary>
    private static int[] MachineIds => new[] { EnemyHelicopter.ID, EnemyBomber.ID, EnemyTank.ID, EnemyTankCannon.ID };

    public static readonly Template Helicopter = Kind(EnemyHelicopter.ID, EnemyHelicopterTemplate.Build);
    public static readonly Template Bomber = Kind(EnemyBomber.ID, EnemyBomberTemplate.Build);
    public static readonly Template Tank = Kind(EnemyTank.ID, EnemyTankTemplate.BuildGun);
    public static readonly Template TankCannon = Kind(EnemyTankCannon.ID, EnemyTankTemplate.BuildCannon);

    private static IEnumerable<Template> Machines => new[] { Helicopter, Bomber, Tank, TankCannon };

    private static Template? GetMachine(int id) => id switch
    {
        EnemyHelicopter.ID => Helicopter,
        EnemyBomber.ID => Bomber,
        EnemyTank.ID => Tank,
        EnemyTankCannon.ID => TankCannon,
        _ => null,
    };

    private static BaseEnemy? TakeMachine(int id) => id switch
    {
        EnemyHelicopter.ID => Take<EnemyHelicopter>(PoolKind.EnemyHelicopter, Helicopter),
        EnemyBomber.ID => Take<EnemyBomber>(PoolKind.EnemyBomber, Bomber),
        EnemyTank.ID => Take<EnemyTank>(PoolKind.EnemyTank, Tank),
        EnemyTankCannon.ID => Take<EnemyTankCannon>(PoolKind.EnemyTankCannon, TankCannon),
        _ => null,
    };
}
