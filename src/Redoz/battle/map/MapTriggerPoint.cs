using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A trigger collider of the map. The soldier walking in enters the zone it belongs to, closes the
/// current zone, or has the game mode place the next enemy pack. The first touch of anything uses it up.
/// </summary>
public sealed class MapTriggerPoint : Component
{
    public MapTriggerPointType triggerType;
    /// <summary>The zone on the trigger's parent (enter and lock kinds).</summary>
    public Zone? mainZone;
    /// <summary>The pack number a pack trigger loads, read from the object's own name.</summary>
    public int nextZoneId;

    protected override void Start()
    {
        if (triggerType == MapTriggerPointType.LoadNextEnemyPack)
            nextZoneId = int.TryParse(gameObject.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int pack) ? pack : 0;
        else
            mainZone = transform.parent?.gameObject.GetComponent<Zone>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf) return;
        if (other.transform.root.gameObject.CompareTag(BattleTags.PLAYER)) Fire();
        gameObject.SetActive(false);
    }

    private void Fire()
    {
        switch (triggerType)
        {
            case MapTriggerPointType.EnterZone:
                if (mainZone != null) EventDispatcher.Instance.PostEvent(EventID.EnterZone, this, mainZone.id);
                break;
            case MapTriggerPointType.LockZone:
                GetComponentInParent<Map>()?.LockCurrentZone();
                break;
            case MapTriggerPointType.LoadNextEnemyPack:
                if (GameController.Current?.modeController is IEnemyPackSpawner spawner) spawner.CreateEnemyInZone(nextZoneId);
                break;
        }
    }
}
