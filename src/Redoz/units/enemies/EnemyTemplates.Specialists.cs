namespace Redoz;

public static partial class EnemyTemplates
{
    public const int ID_SNIPER = 4;
    public const int ID_FIRE = 5;

    static partial void AddSpecialistKinds()
    {
        Add<EnemySniper>(ID_SNIPER, PoolKind.EnemySniper, EnemySniperTemplate.Build);
        Add<EnemyFire>(ID_FIRE, PoolKind.EnemyFire, EnemyFireTemplate.Build);
    }
}
