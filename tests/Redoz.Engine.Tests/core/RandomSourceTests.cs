/*
 * Checks that RandomSource repeats its sequence for a seed and respects its bounds, by drawing
 * many values and comparing the results as sequences, sets or ranges.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

public class RandomSourceTests
{
    [Fact]
    public void SameSeed_SameSequence_DifferentSeed_DifferentSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var sb = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        var sc = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray();
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    public void IntegerRange_ExcludesTheUpperBound_AndReachesEveryOtherValue(int min, int max)
    {
        var r = new RandomSource(1);
        var seen = new HashSet<int>();
        // With at most ten possible values, 2000 draws leave little chance of missing one, and the
        // fixed seed makes the outcome repeatable.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(min, max));
        // Set equality checks both sides: for 0 and 3 it demands 0, 1 and 2, and rejects 3.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void EmptyIntegerRange_ReturnsMin_AndFloatsStayInsideTheirRange()
    {
        var r = new RandomSource(9);
        Assert.Equal(4, r.Range(4, 4));
        // A reversed range counts as empty and also gives min.
        Assert.Equal(4, r.Range(4, 2));
        for (int i = 0; i < 1000; i++) Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
    }
}
