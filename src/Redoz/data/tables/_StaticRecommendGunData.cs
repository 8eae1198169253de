namespace Redoz;

/// <summary>Recommended guns per difficulty and stage. Loaded with the other tables; no screen shows it yet.</summary>
public sealed class _StaticRecommendGunData : Dictionary<Difficulty, StaticRecommendGunData>
{
}
