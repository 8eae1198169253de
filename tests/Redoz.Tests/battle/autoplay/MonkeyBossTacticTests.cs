using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.units.bosses;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// The bot's judgement against the ape, one frame at a time: where a lobbed stone or a hanging spike will come
/// down decides which way he steps, and what comes down away from him moves him not at all.
/// </summary>
[Collection("GameData")]
public sealed class MonkeyBossTacticTests
{
    private const float WALL = BossArenaScene.HALF_WIDTH;

    public static TheoryData<string, float, float, float, int> Falls => new()
    {
        // what, soldier x, where it is released (x), where it is aimed or hangs (x), the step
        { "a stone from the ape's side, far from it: under the arc, towards the thrower", -3f, 3f, -3f, 1 },
        { "a stone from the ape's side, close to it: away, out of its reach", 0.5f, 5f, 0.5f, -1 },
        { "a stone from behind him: under the arc, back towards its thrower", -2f, -6.5f, -2f, -1 },
        { "a stone aimed well to his side", -3f, 3f, 1.5f, 0 },
        { "a spike hanging just ahead of him: back from it", -3f, -2.5f, -2.5f, -1 },
        { "a spike hanging just behind him: forward from it", -3f, -3.6f, -3.6f, 1 },
        { "a spike hanging far from him", -3f, 2f, 2f, 0 },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void He_steps_out_from_under_what_comes_down_on_him(string what, float soldierX, float fromX, float atX, int step)
    {
        using var w = new BossWorld();
        var ape = w.Spawn<BossMonkey>(BossType.Monkey);
        Assert.True(w.RunUntil(() => ape.isEntranceDone, 6f), "the ape makes its entrance");
        var floor = w.soldier.transform.position.Y;
        var feet = new Vector2(soldierX, floor);
        if (what.StartsWith("a spike", StringComparison.Ordinal)) HangSpike(w, new Vector2(atX, floor + 4.8f));
        else LobStone(w, new Vector2(fromX, floor + 2.6f), new Vector2(atX, floor + MonkeyBossTactic.BODY_MIDDLE));
        Physics2D.SyncTransforms();

        var tactic = new MonkeyBossTactic();
        tactic.Begin(ape);
        var fight = new BossFight { soldier = w.soldier, boss = ape, feet = feet, leftWall = -WALL, rightWall = WALL, deltaTime = 1f / BossWorld.FRAMES_PER_SECOND, canJump = true };
        var command = new AutoPilotCommand();
        tactic.Steer(fight, ref command);
        Assert.True(step == (int)command.horizontal, $"{what}: stepped {command.horizontal}, not {step}");
    }

    private static void LobStone(BossWorld w, Vector2 from, Vector2 aim)
    {
        var release = new GameObject("Release").transform;
        release.position = new Vector3(from, 0f);
        release.rotation = WeaponMath.Angle(new Vector2(aim.X < from.X ? -0.5f : 0.5f, 0.87f));
        var stone = PoolingController.Instance.Take<StoneBossMonkey>(PoolKind.StoneBossMonkey, ProjectileTemplates.StoneBossMonkey);
        stone.Active(new AttackData(w.boss, 1f), release, new Vector3(aim, 0f), null);
    }

    private static void HangSpike(BossWorld w, Vector2 at)
    {
        var spike = PoolingController.Instance.Take<Spike>(PoolKind.Spike, ProjectileTemplates.Spike);
        spike.Active(new AttackData(w.boss, 1f), at.X, at.Y, 1f, null);
    }
}
