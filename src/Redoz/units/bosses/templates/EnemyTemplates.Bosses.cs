/*
 * Ties each boss id to a template and hands out units from them. TakeBoss is the way in: it sends
 * the minion's id to a pool and looks up the others through GetBoss before instantiating. A new
 * boss needs a template field and an entry in BossIds, Bosses and GetBoss alike.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The bosses, registered by path like every enemy ("Enemy/enemy_1001"). A boss is made new for each fight
/// (bosses are not pooled); the Monkey's minions have a pool of their own.
/// </summary>
public static partial class EnemyTemplates
{
    private static int[] BossIds => new[] { (int)BossType.Megatank, (int)BossType.Monkey, (int)BossType.Venom, (int)BossType.Professor, (int)BossType.Megatron, (int)BossType.Submarine, BossMonkeyMinion.ID };

    /// <summary>
    /// Build is passed as a method and not called in this expression.
    /// </summary>
    public static readonly Template MegatankBoss = Kind((int)BossType.Megatank, BossMegatankTemplate.Build);
    public static readonly Template MonkeyBoss = Kind((int)BossType.Monkey, BossMonkeyTemplate.Build);
    public static readonly Template VenomBoss = Kind((int)BossType.Venom, BossVenomTemplate.Build);
    public static readonly Template ProfessorBoss = Kind((int)BossType.Professor, BossProfessorTemplate.Build);
    public static readonly Template MegatronBoss = Kind((int)BossType.Megatron, BossMegatronTemplate.Build);
    public static readonly Template SubmarineBoss = Kind((int)BossType.Submarine, BossSubmarineTemplate.Build);
    public static readonly Template MonkeyMinion = Kind(global::Redoz.BossMonkeyMinion.ID, BossMonkeyMinionTemplate.Build);

    /// <summary>
    /// Makes a new array on each read, so it must be read after the template fields are initialised
    /// or it would hold nulls.
    /// </summary>
    private static IEnumerable<Template> Bosses => new[] { MegatankBoss, MonkeyBoss, VenomBoss, ProfessorBoss, MegatronBoss, SubmarineBoss, MonkeyMinion };

    /// <summary>
    /// Unknown ids give null instead of throwing. Two equal ids among the cases would not compile.
    /// </summary>
    private static Template? GetBoss(int id) => id switch
    {
        (int)BossType.Megatank => MegatankBoss,
        (int)BossType.Monkey => MonkeyBoss,
        (int)BossType.Venom => VenomBoss,
        (int)BossType.Professor => ProfessorBoss,
        (int)BossType.Megatron => MegatronBoss,
        (int)BossType.Submarine => SubmarineBoss,
        global::Redoz.BossMonkeyMinion.ID => MonkeyMinion,
        _ => null,
    };

    private static BaseEnemy? TakeBoss(int id)
    {
        // Must come before GetBoss, which also knows this id and would lead to a new instance
        // instead of a pooled one.
        if (id == global::Redoz.BossMonkeyMinion.ID) return Take<BossMonkeyMinion>(PoolKind.BossMonkeyMinion, MonkeyMinion);
        var template = GetBoss(id);
        if (template == null) return null;
        var boss = EngineObject.Instantiate<BaseBoss>(template);
        // Kept hidden until BaseUnit.Active has set its id, level, place and stats and shows it.
        boss?.gameObject.SetActive(false);
        return boss;
    }
}
