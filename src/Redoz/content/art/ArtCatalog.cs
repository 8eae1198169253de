using Redoz.Engine;

namespace Redoz;

/// <summary>The list of every picture the game draws at start, and the paths that share a picture.</summary>
public static class ArtCatalog
{
    public static List<ArtJob> Jobs()
    {
        // The big backdrops go first so the parallel drawing does not end waiting on one of them.
        var jobs = new List<ArtJob>(BackdropArt.Jobs());
        foreach (int id in GunArt.Ids)
        {
            int gun = id;
            jobs.Add(new ArtJob(ArtPaths.GunPath(gun), () => GunArt.WorldSprite(gun)));
        }
        foreach (int id in ArtPaths.GrenadeIds)
        {
            int grenade = id;
            jobs.Add(new ArtJob(ArtPaths.GrenadePath(grenade), () => GrenadeArt.WorldSprite(grenade)));
        }
        foreach (int id in ArtPaths.MeleeWeaponIds)
        {
            int melee = id;
            jobs.Add(new ArtJob(ArtPaths.MeleeWeaponPath(melee), () => MeleeWeaponArt.WorldSprite(melee)));
        }
        jobs.AddRange(IconArt.Jobs());
        jobs.AddRange(GradeArt.Jobs());
        jobs.AddRange(RankArt.Jobs());
        jobs.AddRange(SkillArt.Jobs());
        jobs.AddRange(EnemyIconArt.Jobs());
        jobs.AddRange(WorldMapArt.Jobs());
        jobs.AddRange(ItemArt.Jobs());
        jobs.AddRange(BombArt.Jobs());
        jobs.AddRange(EffectArt.Jobs());
        jobs.AddRange(UiArt.Jobs());
        jobs.AddRange(TutorialArt.Jobs());
        return jobs;
    }

    /// <summary>(alias, source) pairs: a second path for an already drawn picture.</summary>
    public static IEnumerable<(string alias, string source)> Aliases()
    {
        foreach (var pair in IconArt.Aliases()) yield return pair;
        foreach (var pair in EnemyIconArt.Aliases()) yield return pair;
        foreach (var pair in ItemArt.Aliases()) yield return pair;
    }
}
