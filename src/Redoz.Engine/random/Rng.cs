/*
 * Forwards to the current engine context's random source, looked up on every access, so all
 * callers there advance one shared sequence.
 */
namespace Redoz.Engine;

/// <summary>The current engine's <see cref="RandomSource"/>.</summary>
public static class Rng
{
    public static RandomSource source => EngineContext.Current.random;
    public static int Range(int min, int max) => source.Range(min, max);
    public static float Range(float min, float max) => source.Range(min, max);
    public static float value => source.value;
    public static bool Chance(float chance) => source.Chance(chance);
}
