using Redoz.Engine;

namespace Redoz;

/// <summary>The specialist kinds: the sniper, the flamethrower soldier, the spider, the monkey and the marine.</summary>
public static partial class EnemyTemplates
{
    /// <summary>A property, not a field: the other part's id list reads it while the class is being set up.</summary>
    private static int[] SpecialistIds => new[] { EnemySniper.ID, EnemyFire.ID, EnemySpider.ID, EnemyMonkey.ID, EnemyMarine.ID };

    public static readonly Template Sniper = Kind(EnemySniper.ID, EnemySniperTemplate.Build);
    public static readonly Template Fire = Kind(EnemyFire.ID, EnemyFireTemplate.Build);
    public static readonly Template Spider = Kind(EnemySpider.ID, EnemySpiderTemplate.Build);
    public static readonly Template Monkey = Kind(EnemyMonkey.ID, EnemyMonkeyTemplate.Build);
    public static readonly Template Marine = Kind(EnemyMarine.ID, EnemyMarineTemplate.Build);

    private static IEnumerable<Template> Specialists => new[] { Sniper, Fire, Spider, Monkey, Marine };

    private static Template? GetSpecialist(int id) => id switch
    {
        EnemySniper.ID => Sniper,
        EnemyFire.ID => Fire,
        EnemySpider.ID => Spider,
        EnemyMonkey.ID => Monkey,
        EnemyMarine.ID => Marine,
        _ => null,
    };

    private static BaseEnemy? TakeSpecialist(int id) => id switch
    {
        EnemySniper.ID => Take<EnemySniper>(PoolKind.EnemySniper, Sniper),
        EnemyFire.ID => Take<EnemyFire>(PoolKind.EnemyFire, Fire),
        EnemySpider.ID => Take<EnemySpider>(PoolKind.EnemySpider, Spider),
        EnemyMonkey.ID => Take<EnemyMonkey>(PoolKind.EnemyMonkey, Monkey),
        EnemyMarine.ID => Take<EnemyMarine>(PoolKind.EnemyMarine, Marine),
        _ => null,
    };
}
