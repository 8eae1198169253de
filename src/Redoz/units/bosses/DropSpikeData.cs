namespace Redoz;

/// <summary>What a ground slam asks of the spike trap: how many spikes, how hard and fast they fall, and how far apart.</summary>
public sealed class DropSpikeData
{
    public BaseUnit? boss;
    public int numberSpikes;
    public float spikeDamage;
    public float spikeDropSpeed;
    public float spikeDelay;

    public DropSpikeData Set(BaseUnit boss, int numberSpikes, float spikeDamage, float spikeDropSpeed, float spikeDelay)
    {
        this.boss = boss;
        this.numberSpikes = numberSpikes;
        this.spikeDamage = spikeDamage;
        this.spikeDropSpeed = spikeDropSpeed;
        this.spikeDelay = spikeDelay;
        return this;
    }
}
