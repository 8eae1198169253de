/*
 * Loads a real campaign stage, spawns an enemy for each record of its map data that has a
 * template, and lets the scene run for three seconds. Each enemy is kept beside the record that
 * placed it, so its final position can be compared with where it was meant to stand.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.enemies;

/// <summary>The enemies of a real stage, placed from its enemy data on its loaded map.</summary>
[Collection("GameData")]
public sealed class EnemyOnMapTests
{
    [Theory]
    [InlineData("1.1")]
    [InlineData("1.4")]
    [InlineData("1.8")]
    public void The_stages_foot_soldiers_stand_on_its_ground(string stageId)
    {
        using var host = GameTestHost.Start(seed: 5);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, Difficulty.Normal);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        host.RunFrames(60);
        var controller = GameController.Current!;
        // The booster selection holds the soldier back, so nobody fights: the test is about standing.
        Assert.Null(controller.Player);
        var placed = new List<(BaseEnemy enemy, EnemySpawnData record)>();
        foreach (var record in MapUtils.GetMapData(stageId)!.enemyData)
        {
            // A parachutist sinks slowly from its placed height and could still be in the air when
            // the three seconds end.
            if (!EnemyTemplates.Has(record.id) || record.id == EnemyParachutist.ID) continue;
            var enemy = EnemyTemplates.Take(record.id)!;
            enemy.Active(record, 1);
            controller.AddUnit(enemy.gameObject, enemy);
            placed.Add((enemy, record));
        }
        Assert.NotEmpty(placed);

        host.RunSeconds(3f);

        foreach (var (enemy, record) in placed)
        {
            var p = enemy.transform.position;
            // Catches an enemy that dropped through the map, which a ground check alone would miss
            // if it landed on something lower.
            Assert.True(p.Y > record.position.y - MapChecker.MAX_STAND_HEIGHT - 0.5f, $"{stageId}: enemy {record.id} placed at {record.position} fell to {p}");
            var feet = new Vector2(p.X, p.Y);
            // The line runs from 0.1 above the feet to 0.25 below them, so a body resting slightly
            // in or over the surface still counts as standing.
            bool standing = Physics2D.Linecast(feet + new Vector2(0f, 0.1f), feet - new Vector2(0f, 0.25f), BattleLayers.GroundMask).collider != null;
            Assert.True(standing, $"{stageId}: enemy {record.id} placed at {record.position} is not on the ground at {p}");
        }
        GameData.Clear();
        ProfileManager.Close();
    }
}
