using Redoz.Engine;

namespace Redoz;

/// <summary>The specialist kinds: the sniper, the flamethrower soldier, the spider, the monkey and the marine.</summary>
public static partial class EnemyTemplates
{
    /// <summary>A property, not a field: the other part's id list reads it while the class is being set up.</summary>
    private static int[] SpecialistIds => new[] { EnemySniper.ID, EnemyFire.ID };

    public static readonly Template Sniper = Kind(EnemySniper.ID, EnemySniperTemplate.Build);
    public static readonly Template Fire = Kind(EnemyFire.ID, EnemyFireTemplate.Build);

    private static IEnumerable<Template> Specialists => new[] { Sniper, Fire };

    private static Template? GetSpecialist(int id) => id switch
    {
        EnemySniper.ID => Sniper,
        EnemyFire.ID => Fire,
        _ => null,
    };

    private static BaseEnemy? TakeSpecialist(int id) => id switch
    {
        EnemySniper.ID => Take<EnemySniper>(PoolKind.EnemySniper, Sniper),
        EnemyFire.ID => Take<EnemyFire>(PoolKind.EnemyFire, Fire),
        _ => null,
    };
}
