/*
 * Runs the enemy preview scene without a display and watches one full map period, then the change
 * to the second map. The loop counts deaths through the event bus and hits through the soldier's
 * health, and the final checks look at how many enemies are attacking and which skin they wear.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.enemies;

/// <summary>The enemy preview scene running headless: a fight that goes on, kinds that come back, maps that change.</summary>
[Collection("GameData")]
public sealed class EnemyPreviewSceneTests
{
    [Fact]
    public void The_preview_keeps_one_of_each_kind_fighting_and_changes_the_map_on_time()
    {
        using var host = GameTestHost.Start(seed: 9);
        SceneManager.LoadScene(EnemyPreviewScene.NAME);
        host.RunFrames(30);
        var controls = EngineObject.FindObjectOfType<EnemyPreviewControls>()!;
        // Compares ids in order, so a missing, extra or swapped enemy fails here.
        Assert.Equal(EnemyPreviewScene.PLACES.Select(p => p.id), controls.enemies.Select(e => e!.id));
        Assert.All(controls.enemies, e => Assert.Equal(FootSoldierRig.SkinMap1, e!.SkinName));

        int deaths = 0, hitsTaken = 0;
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData d && d.unit is BaseEnemy) deaths++; });
        float hp = controls.soldier!.stats.hp;
        // Stops one second short of the map change. With the 30 frames already run, the 1.5
        // seconds after the loop end about one second past it.
        for (int f = 0; f < (EnemyPreviewControls.MAP_SECONDS - 1f) * 60f; f++)
        {
            host.RunFrame();
            // The preview heals him each frame; a hit after that shows until the next.
            if (controls.soldier.stats.hp < hp) hitsTaken++;
            Assert.False(controls.soldier.isDead);
        }

        Assert.False(controls.soldier!.isDead);
        Assert.True(deaths > 0, "nobody fell in nine seconds of fighting");
        Assert.True(hitsTaken > 0, "the enemies never hurt the soldier");
        Assert.True(controls.enemies.Count(e => e != null && e.state == EnemyState.Attack) >= 3, "the enemies are not fighting");
        host.RunSeconds(1.5f);
        Assert.Equal(2, controls.map);
        Assert.All(controls.enemies, e => Assert.Equal(FootSoldierRig.SkinMap2, e!.SkinName));
        ProfileManager.Close();
        GameData.Clear();
    }
}
