using Redoz.Engine;

namespace Redoz;

/// <summary>The ring around a house that opens it when the soldier comes near; it is gone once used.</summary>
public sealed class HouseSpawnEnemySensor : Component
{
    public CircleCollider2D? sensor;
    public HouseSpawnEnemy? house;

    protected override void Awake()
    {
        sensor ??= GetComponent<CircleCollider2D>();
        house ??= transform.parent?.gameObject.GetComponent<HouseSpawnEnemy>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!MapSpawner.IsPlayer(other)) return;
        house?.Open();
        gameObject.SetActive(false);
    }
}
