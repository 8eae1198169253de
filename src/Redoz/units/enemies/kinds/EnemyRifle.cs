using Redoz.Engine;

namespace Redoz;

/// <summary>The rifle soldier, the model gun kind: approaches, raises the rifle and shoots while it sees the player.</summary>
public class EnemyRifle : BaseEnemy
{
    public const int ID = 0;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Rifle/enemy_rifle_lv{0}";

    /// <summary>Placed in bushes by the map (drawn behind the foliage).</summary>
    public bool isHideOnBush;

    protected override bool AimsAtTarget => true;
    protected override EventID? DeathEvent => EventID.KillEnemyRifle;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    protected override void ReturnToPool() => StoreIn<EnemyRifle>(PoolKind.EnemyRifle);
}
