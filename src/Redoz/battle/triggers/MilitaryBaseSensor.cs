using Redoz.Engine;

namespace Redoz;

/// <summary>The ring in front of a military base that raises its alarm when the soldier comes near.</summary>
public sealed class MilitaryBaseSensor : Component
{
    public CircleCollider2D? sensor;
    public MilitaryBase? office;

    protected override void Awake()
    {
        sensor ??= GetComponent<CircleCollider2D>();
        office ??= transform.parent?.gameObject.GetComponent<MilitaryBase>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (MapSpawner.IsPlayer(other)) office?.OnAlarm();
    }
}
