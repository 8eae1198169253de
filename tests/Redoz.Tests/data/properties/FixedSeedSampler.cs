using CsCheck;

namespace Redoz.Tests;

/// <summary>
/// Runs a property over a fixed number of CsCheck samples drawn from one fixed seed, on the test's own
/// thread: the same cases every run, and process-wide game state is never shared between threads.
/// </summary>
internal static class FixedSeedSampler
{
    public static void Check<T>(Gen<T> gen, int iterations, ulong seed, Action<T> property)
    {
        var pcg = new PCG(1, seed);
        for (int i = 0; i < iterations; i++)
        {
            T value = gen.Generate(pcg, null!, out _);
            try
            {
                property(value);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"sample {i} (seed {seed}) failed for {Describe(value)}:\n{e}");
            }
        }
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string text => text,
        System.Runtime.CompilerServices.ITuple tuple => string.Join(" | ", Enumerable.Range(0, tuple.Length).Select(i => Describe(tuple[i]))),
        System.Collections.IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        _ => value.ToString() ?? "",
    };
}
