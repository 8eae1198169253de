/*
 * Checks that snipers and flamethrowers placed from a stage's own records come to rest on its
 * terrain and can fight there. The nested Stage loads the map and activates the wanted records,
 * keeping each record beside its enemy so that tests can compare the planned place with the real
 * one. A soldier is added later through SoldierAt, once the enemies have settled.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.enemies;

/// <summary>Map 1's snipers and flamethrowers placed from the stage records on the stage's own terrain.</summary>
[Collection("GameData")]
public sealed class StageSpecialistTests
{
    private const int FRAMES_PER_SECOND = 60;

    private sealed class Stage : IDisposable
    {
        public readonly BattleWorld world;
        public readonly List<(EnemySpawnData record, BaseEnemy enemy)> placed = new();

        /// <summary>
        /// The map is initialised and stepped one frame before enemies are added, so they arrive on
        /// terrain that is already there. Records whose id is not in ids are skipped.
        /// </summary>
        public Stage(string stageId, params int[] ids)
        {
            world = BattleWorld.Start(withPlayerData: true);
            RedozTemplate.Register();
            var map = MapLoader.Load(stageId)!;
            GameData.currentStage = new StageData(stageId, Difficulty.Normal);
            map.Init();
            world.host.RunFrame();
            foreach (var record in map.mapData!.enemyData)
            {
                if (Array.IndexOf(ids, record.id) < 0) continue;
                var enemy = EnemyTemplates.Take(record.id)!;
                enemy.Active(record, 1);
                world.controller.AddUnit(enemy.gameObject, enemy);
                placed.Add((record, enemy));
            }
        }

        public Redoz SoldierAt(Vector2 at)
        {
            var soldier = (Redoz)world.controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, at, null)!;
            world.controller.IsGameStarted = true;
            world.controller.IsPaused = false;
            // The zone it stands in is open: the camera follows the soldier there, so shots stay on screen.
            var camera = CameraFollow.Current!;
            camera.SetMarginLeft(-1000f);
            camera.SetMarginRight(1000f);
            return soldier;
        }

        public void Dispose() => world.Dispose();
    }

    [Theory]
    [InlineData("1.5", true, false)]
    [InlineData("1.6", true, true)]
    [InlineData("1.8", false, true)]
    public void Every_sniper_and_flamethrower_of_the_stage_settles_on_its_ground(string stageId, bool hasSnipers, bool hasFlamethrowers)
    {
        using var stage = new Stage(stageId, EnemySniper.ID, EnemyFire.ID);
        // Pins which kinds the stage holds: 1.5 has snipers but no flamethrowers. Without this, an
        // empty list would let the loop below pass unchecked.
        Assert.Equal(hasSnipers, stage.placed.Any(p => p.enemy is EnemySniper));
        Assert.Equal(hasFlamethrowers, stage.placed.Any(p => p.enemy is EnemyFire));
        stage.world.host.RunSeconds(3f);
        foreach (var (record, enemy) in stage.placed)
        {
            var at = enemy.transform.position;
            var where = $"{enemy.name} of record {record.index} at ({record.position.x}, {record.position.y}) is at ({at.X:F2}, {at.Y:F2})";
            Assert.False(enemy.isDead, where);
            // An enemy may drop from its recorded height by up to MAX_STAND_HEIGHT but end no more
            // than 0.1 above it.
            Assert.InRange(at.Y, record.position.y - MapChecker.MAX_STAND_HEIGHT, record.position.y + 0.1f);
            // The ray starts 0.2 above the enemy's position and reaches 0.5 down, so it finds
            // ground up to 0.3 below that position.
            var ground = Physics2D.Raycast(new Vector2(at.X, at.Y + 0.2f), -Vector2.UnitY, 0.5f, BattleLayers.GroundMask);
            Assert.True(ground.collider != null, where + " with no ground under its feet");
        }
    }

    [Theory]
    [InlineData(EnemySniper.ID, -6f)]
    [InlineData(EnemyFire.ID, -3.5f)]
    public void A_stage_specialist_fights_the_soldier_who_comes_up_to_it(int id, float dx)
    {
        using var stage = new Stage("1.6", id);
        stage.world.host.RunSeconds(1f);
        var (record, enemy) = stage.placed[0];
        // Placed relative to where the enemy stands after its first second, not to the record, so
        // dx is the real starting gap.
        var soldier = stage.SoldierAt(new Vector2(enemy.transform.position.X + dx, enemy.transform.position.Y + 0.3f));
        float hp = soldier.stats.hp;
        Assert.True(stage.world.host.RunUntil(() => soldier.stats.hp < hp, 8 * FRAMES_PER_SECOND),
            $"{enemy.name} of record {record.index} (target {enemy.target?.name ?? "none"}, sight {enemy.isAllowAttackTarget}) never hurt the soldier");
    }
}
