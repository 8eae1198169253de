/*
 * Provides stateless measurements over spans of samples, plus a sine generator for feeding
 * filters. The tests use them to turn a rendered buffer into a few numbers that can be compared
 * with limits. Sums are kept in double, so that adding up tens of thousands of small floats loses
 * little precision.
 */
namespace Redoz.Engine.Tests.audio.synth;

/// <summary>Measurements the synthesiser tests make on rendered samples.</summary>
internal static class Signal
{
    /// <summary>
    /// The largest distance from zero at either sign; an empty span gives 0.
    /// </summary>
    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (float x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        // The divisor is at least 1, so an empty span gives 0 and not NaN.
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    public static float Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x;
        return (float)(sum / Math.Max(1, s.Length));
    }

    /// <summary>Upward crossings of 0: cycles of a periodic wave.</summary>
    public static int RisingCrossings(ReadOnlySpan<float> s)
    {
        // Counts only a step from below zero to zero or above, so a sample of exactly 0 on the way
        // up counts once. A wave that starts at 0 gets no count for its first sample.
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    public static bool AllFinite(ReadOnlySpan<float> s)
    {
        foreach (float x in s)
            if (!float.IsFinite(x)) return false;
        return true;
    }

    public static float MeanStep(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += MathF.Abs(s[i] - s[i - 1]);
        // n samples have n - 1 steps between them. Spans of no or one sample have none and give 0.
        return (float)(sum / Math.Max(1, s.Length - 1));
    }

    /// <summary>The step from the last sample back to the first, and the given quantile of all steps inside.</summary>
    public static (float seam, float quantile) SeamAndStepQuantile(ReadOnlySpan<float> s, double q)
    {
        // Needs at least two samples, since the quantile is picked from the steps between them.
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // Takes q from 0 to 1 as a position in the sorted steps, rounded down: with 101 steps,
        // 0.99 picks index 99.
        return (MathF.Abs(s[0] - s[^1]), steps[(int)(q * (steps.Length - 1))]);
    }

    public static float[] Sine(float frequency, int sampleRate, float seconds)
    {
        // The length is cut to whole samples, so the wave may end partway through a cycle.
        var s = new float[(int)(seconds * sampleRate)];
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Sin(2f * MathF.PI * frequency * i / sampleRate);
        return s;
    }
}
