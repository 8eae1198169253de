/*
 * Tests the collision table between battle layers by letting the physics run. One solid block per
 * layer is stacked on a single spot, a trigger probe on the layer under test is put on top, and
 * after a few frames TouchLog tells which blocks it met.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>Which battle layers meet: a bullet left lying across one collider of each layer reports what it touched.</summary>
[Collection("GameData")]
public class BattleLayerTests
{
    /// <summary>
    /// Records the layer name of each collider that enters the probe's trigger; repeats are kept
    /// and removed by the test.
    /// </summary>
    private sealed class TouchLog : Component
    {
        public readonly List<string> touched = new();
        protected override void OnTriggerEnter2D(Collider2D other) => touched.Add(LayerMask.LayerToName(other.gameObject.layer));
    }

    private static readonly int[] everyLayer =
    {
        BattleLayers.DEFAULT, BattleLayers.REDOZ, BattleLayers.ENEMY_BODY, BattleLayers.ENEMY_FOOT, BattleLayers.VEHICLE_ENEMY,
        BattleLayers.BULLET_REDOZ, BattleLayers.BULLET_ENEMY, BattleLayers.GROUND, BattleLayers.CAMERA_EDGE,
        BattleLayers.ITEM_DROP, BattleLayers.MAP_TRIGGER, BattleLayers.ENEMY_SENSOR,
    };

    [Theory]
    [InlineData(BattleLayers.BULLET_REDOZ, "Default,Enemy Body,Ground,Vehicle Enemy")]
    [InlineData(BattleLayers.BULLET_ENEMY, "Default,Ground,Redoz")]
    [InlineData(BattleLayers.ENEMY_FOOT, "Default,Ground")]
    [InlineData(BattleLayers.MAP_TRIGGER, "Default,Redoz")]
    [InlineData(BattleLayers.ITEM_DROP, "Default,Ground,Redoz")]
    [InlineData(BattleLayers.ENEMY_SENSOR, "Default,Redoz")]
    public void EachSide_MeetsOnlyWhatItShould(int layer, string expected)
    {
        using var world = BattleWorld.Start();
        // All blocks share this point, away from the origin, so the probe overlaps them together
        // and only the layers decide what is reported.
        var far = new Vector2(200f, 200f);
        foreach (int other in everyLayer)
        {
            var block = new GameObject(LayerMask.LayerToName(other)) { layer = other };
            block.transform.position = new Vector3(far, 0f);
            // Kinematic bodies are not pushed apart or pulled down, so the stack stays in place
            // while the frames run.
            block.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            block.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        }
        var probe = new GameObject("Probe") { layer = layer };
        probe.transform.position = new Vector3(far, 0f);
        var body = probe.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        probe.AddComponent<CircleCollider2D>().isTrigger = true;
        var log = probe.AddComponent<TouchLog>();

        world.host.RunFrames(5);

        // Contacts can arrive in varying order and more than once, so names are made distinct and
        // sorted; expected strings must therefore be in sorted order too.
        Assert.Equal(expected, string.Join(",", log.touched.Distinct().Order()));
    }
}
