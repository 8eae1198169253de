using System.Numerics;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// What the bot does beyond shooting, as a player would: it climbs onto the platform an enemy stands on
/// (shots from below only meet the platform), and walks back for a health pack when hurt.
/// </summary>
[Collection("GameData")]
public class AutoPlayerRecoveryTests
{
    private const float ENEMY_X = 12f;
    /// <summary>As high over the ground as the platforms of map 1 (2.2 above the ground under them), and as wide.</summary>
    private static readonly MapPlatformData Ledge = new() { position = new MapPoint(10f, 2.2f), width = 4f };

    private static MapPoint[][] FlatGround => new[] { AutoPlayGround.Flat(-10f, 60f) };

    [Fact]
    public void An_enemy_on_a_platform_is_fought_from_on_top_of_it()
    {
        using var stage = new AutoPlayGround(FlatGround, new[] { Ledge }, new[] { ENEMY_X });
        var enemy = stage.enemies[0];
        AutoPlayGround.StandOn(enemy, Ledge, ENEMY_X);
        bool climbed = false, stoodOnTop = false;
        bool killed = stage.host.RunUntil(() =>
        {
            climbed |= stage.bot.pilot.intent == AutoPilotIntent.Climb;
            stoodOnTop |= stage.soldier.isGrounded && stage.SoldierY > Ledge.position.y - 0.1f;
            return enemy.isDead;
        }, 60 * 30);

        Assert.True(climbed, "the bot never set about climbing to the enemy on the platform");
        Assert.True(stoodOnTop, $"the soldier never stood on the platform (he is at {stage.SoldierX:0.00}, {stage.SoldierY:0.00})");
        Assert.True(killed, $"the enemy on the platform kept {enemy.stats.hp} hit points; the soldier is at ({stage.SoldierX:0.00}, {stage.SoldierY:0.00})");
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)]
    public void A_hurt_soldier_walks_back_for_a_health_pack_in_his_zone(float hpShare, bool fetches)
    {
        // An enemy far ahead keeps the zone shut and out of range while the pack lies behind him.
        using var stage = new AutoPlayGround(FlatGround, new[] { 22f });
        stage.enemies[0].isImmortal = true;
        Assert.True(stage.host.RunUntil(() => stage.SoldierX > 8f, 600), $"the soldier got only to x {stage.SoldierX:0.00}");
        var soldier = stage.soldier;
        soldier.stats.hp = soldier.stats.maxHp * hpShare;
        float packX = stage.SoldierX - 5f;
        ItemDropController.Instance.Spawn(new List<ItemDropData> { new(ItemDropType.Health, 0f, 100f) }, new Vector2(packX, 1f), null);
        var pack = GameTestHost.Live<ItemDropHealth>().Single(p => p.IsActive);
        float hp = soldier.stats.hp;

        bool picked = stage.host.RunUntil(() => !pack.IsActive, 60 * 5);

        Assert.Equal(fetches, picked);
        if (fetches) Assert.True(soldier.stats.hp > hp, $"the pack picked up left him at {soldier.stats.hp} of {soldier.stats.maxHp}");
        else Assert.True(stage.SoldierX > packX + 3f, $"unhurt, the soldier went back to x {stage.SoldierX:0.00} for a pack he does not need");
    }
}
