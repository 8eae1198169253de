using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene BossArena.&lt;Name&gt;: the soldier against one boss in a small walled arena built in code, with the battle
/// HUD and its boss bar. "BossArena" alone starts with the Megatank; 1–5 switch boss, R brings the boss to rage,
/// K finishes it, F toggles auto-fire. A ".Rage" or ".Death" suffix (BossArena.Monkey.Rage) starts the boss in
/// rage or lets it die right after its entrance, for screenshots. The scripted player fights in the same arena
/// (<see cref="AutoPlaySession.BeginBossArena"/>), started <see cref="BossArenaStart.Scripted"/>.
/// </summary>
public static class BossArenaScene
{
    public const string NAME = "BossArena";
    public const string RAGE_SUFFIX = ".Rage";
    public const string DEATH_SUFFIX = ".Death";
    public const float HALF_WIDTH = 7.5f;
    public const float WALL_HEIGHT = 12f;
    public static readonly Vector2 SOLDIER_START = new(-4.5f, 0.1f);
    public static readonly BossType[] BOSSES = { BossType.Megatank, BossType.Monkey, BossType.Venom, BossType.Professor, BossType.Megatron };

    /// <summary>Every arena scene: by boss, each plain, in rage and dying.</summary>
    public static IEnumerable<(string name, Action build)> Scenes()
    {
        yield return (NAME, () => Build(BossType.Megatank, BossArenaStart.Fight));
        foreach (var boss in BOSSES)
        {
            string name = NameOf(boss);
            yield return (name, () => Build(boss, BossArenaStart.Fight));
            yield return (name + RAGE_SUFFIX, () => Build(boss, BossArenaStart.Rage));
            yield return (name + DEATH_SUFFIX, () => Build(boss, BossArenaStart.Death));
        }
    }

    /// <summary>The boss of an arena name ("BossArena.Megatank", any case); false for anything else, plain "BossArena" included.</summary>
    public static bool TryParseBoss(string name, out BossType boss)
    {
        boss = BossType.None;
        if (!name.StartsWith(NAME + ".", StringComparison.OrdinalIgnoreCase)) return false;
        string kind = name[(NAME.Length + 1)..];
        foreach (var candidate in BOSSES)
        {
            if (!string.Equals(candidate.ToString(), kind, StringComparison.OrdinalIgnoreCase)) continue;
            boss = candidate;
            return true;
        }
        return false;
    }

    /// <summary>The arena's name for <paramref name="boss"/>, as the scene list and the scripted player's result give it.</summary>
    public static string NameOf(BossType boss) => NAME + "." + boss;

    public static void Build(BossType boss, BossArenaStart start)
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(MapUtils.StageId(1, 1), Difficulty.Normal);

        PreviewRange.Build(HALF_WIDTH);
        TrainingGround.Create("Wall Left", new Vector2(-HALF_WIDTH - 0.5f, WALL_HEIGHT / 2f), new Vector2(1f, WALL_HEIGHT));
        TrainingGround.Create("Wall Right", new Vector2(HALF_WIDTH + 0.5f, WALL_HEIGHT / 2f), new Vector2(1f, WALL_HEIGHT));

        new GameObject("Game Controller").AddComponent<GameController>();
        BattleHudBuilder.Build();
        var controls = new GameObject("Boss Arena Controls");
        controls.AddComponent<BattleInputBridge>();
        var arena = controls.AddComponent<BossArenaControls>();
        arena.boss = boss;
        arena.start = start;
    }

    /// <summary>The arena of <paramref name="boss"/>: where it comes in and stands, its minions' points, its laser's span and, for the ape, a spike trap over the floor.</summary>
    public static BossArena ArenaFor(BossType boss, float floorY = PreviewRange.FLOOR_TOP)
    {
        var arena = new BossArena();
        switch (boss)
        {
            case BossType.Monkey:
                arena.spawnPosition = new Vector2(3.4f, floorY + 7f);
                arena.basePosition = new Vector2(3.4f, floorY);
                arena.minionSpawnPoint = new Vector2(6.5f, floorY + 0.1f);
                arena.minionMostLeftPoint = new Vector2(1f, floorY + 0.1f);
                arena.minionMostRightPoint = new Vector2(6.5f, floorY + 0.1f);
                arena.spikeTrap = BossMonkeySpikeTrap.Create(new Vector2(-7f, floorY + 4.8f), new Vector2(5.5f, floorY + 4.8f));
                break;
            case BossType.Venom:
                arena.spawnPosition = new Vector2(3.6f, floorY);
                arena.basePosition = new Vector2(3.6f, floorY);
                arena.furthestLaserPoint = new Vector2(-7f, floorY);
                arena.nearestLaserPoint = new Vector2(1.5f, floorY);
                break;
            case BossType.Megatron:
                arena.spawnPosition = new Vector2(3.4f, floorY + 9f);
                arena.basePosition = new Vector2(3.4f, floorY);
                break;
            case BossType.Professor:
                arena.spawnPosition = new Vector2(1f, floorY + 9f);
                arena.basePosition = new Vector2(0.5f, floorY + 3.4f);
                arena.minionSpawnLeftPoint = new Vector2(-7f, floorY + 0.1f);
                arena.minionSpawnRightPoint = new Vector2(7f, floorY + 0.1f);
                break;
            default:
                arena.spawnPosition = new Vector2(12f, floorY);
                arena.basePosition = new Vector2(3.6f, floorY);
                break;
        }
        return arena;
    }
}
