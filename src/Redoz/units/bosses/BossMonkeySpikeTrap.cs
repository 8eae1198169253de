using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The ceiling over the ape's arena. On <see cref="EventID.BossMonkeySpikeTrapStart"/> from its boss it drops the
/// asked number of spikes one by one, each at a random x between its two points (at the left point's height), each
/// hanging a moment before it falls (the tell). When the last of its spikes has ended it posts
/// <see cref="EventID.BossMonkeySpikeTrapEnd"/>. A new start stops a drop still running.
/// </summary>
public sealed class BossMonkeySpikeTrap : Component
{
    public Transform? mostLeftPoint;
    public Transform? mostRightPoint;
    public Template spikePrefab = ProjectileTemplates.Spike;
    /// <summary>The boss whose slams it answers (the boss claims its arena's trap); a trap with no boss answers none.</summary>
    public BaseUnit? boss;
    public int totalSpikes;
    public int activeSpikes;
    public float spikeDamage;
    public float spikeDropSpeed;
    public float waitDelaySpike;

    /// <summary>Spikes dropped so far in this drop, and how many the last drops dropped in all.</summary>
    public int droppedSpikes;
    public int spikesDroppedInAll;

    private bool isDropping;
    private float dropTimer;
    private readonly List<Spike> liveSpikes = new(16);
    private readonly ReusableHit hit = new();

    public bool IsDropping => isDropping;

    protected override void Start()
    {
        this.RegisterListener(EventID.BossMonkeySpikeTrapStart, (_, param) => { if (param is DropSpikeData data) Begin(data); });
        this.RegisterListener(EventID.BossMonkeySpikeDeactive, (sender, _) => OnSpikeEnded(sender as Spike));
    }

    public void Begin(DropSpikeData data)
    {
        if (boss == null || data.boss != boss) return;
        totalSpikes = data.numberSpikes;
        spikeDamage = data.spikeDamage;
        spikeDropSpeed = data.spikeDropSpeed;
        waitDelaySpike = data.spikeDelay;
        activeSpikes = totalSpikes;
        droppedSpikes = 0;
        dropTimer = 0f;
        // Spikes of an earlier drop still falling no longer count.
        liveSpikes.Clear();
        isDropping = true;
        if (totalSpikes <= 0) Finish();
    }

    protected override void Update()
    {
        if (!isDropping || droppedSpikes >= totalSpikes) return;
        dropTimer -= Time.deltaTime;
        if (dropTimer > 0f) return;
        dropTimer = waitDelaySpike;
        DropOne();
    }

    private void DropOne()
    {
        droppedSpikes++;
        spikesDroppedInAll++;
        if (boss == null || mostLeftPoint == null || mostRightPoint == null)
        {
            if (--activeSpikes <= 0) Finish();
            return;
        }
        var spike = PoolingController.Instance.Take<Spike>(PoolKind.Spike, spikePrefab);
        liveSpikes.Add(spike);
        var left = mostLeftPoint.position;
        float x = Rng.Range(left.X, mostRightPoint.position.X);
        spike.Active(hit.Plain(boss, spikeDamage), x, left.Y, spikeDropSpeed, null);
    }

    private void OnSpikeEnded(Spike? spike)
    {
        if (spike == null || !liveSpikes.Remove(spike)) return;
        activeSpikes--;
        if (activeSpikes <= 0 && isDropping) Finish();
    }

    private void Finish()
    {
        isDropping = false;
        activeSpikes = 0;
        EventDispatcher.Instance.PostEvent(EventID.BossMonkeySpikeTrapEnd, this, null);
    }

    /// <summary>A trap object standing in the scene, spanning <paramref name="left"/> to <paramref name="right"/> at their height.</summary>
    public static BossMonkeySpikeTrap Create(System.Numerics.Vector2 left, System.Numerics.Vector2 right)
    {
        var go = new GameObject("Boss Monkey Spike Trap");
        var trap = go.AddComponent<BossMonkeySpikeTrap>();
        trap.mostLeftPoint = BossBodyBuilder.Point(go.transform, "Most Left Point", left);
        trap.mostRightPoint = BossBodyBuilder.Point(go.transform, "Most Right Point", right);
        return trap;
    }
}
