using Redoz.Engine;

namespace Redoz;

/// <summary>The switch for side spawns: the soldier walking through turns the campaign's side spawning on or off, and the switch is gone.</summary>
public sealed class TriggerPointActiveAutoSpawn : Component
{
    public bool isActiveAutoSpawn = true;
    public Collider2D? sensor;

    protected override void Awake() => sensor ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!MapSpawner.IsPlayer(other)) return;
        if (GameController.Current?.modeController is CampaignModeController campaign) campaign.IsAllowSpawnSideEnemy = isActiveAutoSpawn;
        else Log.Error($"{gameObject.name}: a side-spawn switch outside a campaign stage has nothing to switch");
        gameObject.SetActive(false);
    }
}
