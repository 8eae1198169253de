using Redoz.Engine;

namespace Redoz;

/// <summary>A bomber run: the soldier walking in sends one bomber across the screen from the chosen side. It fires once.</summary>
public sealed class TriggerPointBomber : MapSpawner
{
    /// <summary>The bomber's unit id.</summary>
    public const int BOMBER_ID = EnemyBomber.ID;

    public int bomberId = BOMBER_ID;
    public int levelInNormal = 1;
    public bool isFromLeft;
    public Collider2D? sensor;

    /// <summary>The bomber sent, or null before the run (or when no bomber can be made).</summary>
    public BaseEnemy? bomber;

    protected override void Awake() => sensor ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (sensor == null || !sensor.enabled || !IsPlayer(other)) return;
        sensor.enabled = false;
        var camera = CameraFollow.Current;
        var entry = camera == null ? transform.position : isFromLeft ? camera.pointAirSpawnLeft.position : camera.pointAirSpawnRight.position;
        var enemy = TakeEnemy(bomberId);
        if (enemy == null) return;
        (enemy as IBomberRun)?.SetFromLeft(isFromLeft);
        int level = SpawnerLevels.IsCampaign ? SpawnerLevels.StageLevel() : levelInNormal;
        ActivateAndRegister(enemy, bomberId, level, Flat(entry));
        bomber = enemy;
    }
}
