namespace Redoz;

/// <summary>The recommended gun of each stage of one difficulty, keyed by stage id.</summary>
public sealed class StaticRecommendGunData : Dictionary<string, SimpleGunData>
{
}
