using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY skeleton: the enemy templates by unit id, and instances taken from each kind's pool.
/// The enemies work fills it in; the modes already go through it.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>The template of the enemy kind with this unit id, or null.</summary>
    public static Template? Get(int id) => null;

    /// <summary>An inactive instance of the kind with this unit id (from its pool, else a new one), or null.</summary>
    public static BaseEnemy? Take(int id) => null;
}
