namespace Redoz;

/// <summary>
/// One shooter's shot records, each handed out again once no projectile holds it (a projectile holds its
/// shot's record from its activation to its deactivation, and the projectiles of one shot share it), so
/// shooting allocates nothing once there are as many as the shots that can be in flight at once.
/// </summary>
public sealed class ShotRecords
{
    private readonly List<AttackData> records = new(16);

    /// <summary>A record no projectile holds, made when all are in flight; the caller fills every field.</summary>
    public AttackData Free(BaseUnit owner)
    {
        for (int i = 0; i < records.Count; i++)
            if (records[i].holders == 0) return records[i];
        var record = new AttackData(owner, 0f);
        records.Add(record);
        return record;
    }

    /// <summary>Records made so far.</summary>
    public int Count => records.Count;
}
