namespace Redoz;

/// <summary>Draw order of the battle's effects above the units.</summary>
public static class EffectSorting
{
    public const int PARTICLES = 800;
    public const int TEXTS = 900;
}
