/*
 * Checks how progress between two animation keys, from 0 to 1, is turned into eased progress. The
 * named curves are tested for their ends and direction, Bezier curves against a slower and more
 * exact solution computed here, and the stepped ease both alone and through a built rotate
 * timeline.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.Skeletons;

public sealed class KeyEaseTests
{
    public static TheoryData<string> Curves => new() { "In", "Out", "InOut", "Linear" };

    /// <summary>
    /// Any name but the first three gives Linear, so a curve added to Curves needs its own arm
    /// here.
    /// </summary>
    private static KeyEase Named(string n) => n switch { "In" => KeyEase.In, "Out" => KeyEase.Out, "InOut" => KeyEase.InOut, _ => KeyEase.Linear };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Curves_start_at_0_end_at_1_and_never_go_back(string name)
    {
        var e = Named(name);
        Assert.Equal(0f, e.Evaluate(0f));
        Assert.Equal(1f, e.Evaluate(1f));
        float last = 0f;
        for (int i = 1; i <= 50; i++)
        {
            float v = e.Evaluate(i / 50f);
            // The small allowance lets rounding noise pass where the curve is nearly flat.
            Assert.True(v >= last - 1e-4f, $"{name} went back at {i / 50f}");
            last = v;
        }
    }

    /// <summary>
    /// The X controls stay within 0 to 1, so the curve crosses each progress once. The Y controls
    /// may leave that range, as 1.6 does, and the eased value can then overshoot.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 0.5f, 1f)]
    [InlineData(0.45f, 0f, 0.55f, 1f)]
    [InlineData(0.3f, 1.6f, 0.6f, 1f)]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void A_bezier_curve_reads_the_height_where_the_curve_crosses_the_progress(float cx1, float cy1, float cx2, float cy2)
    {
        var e = KeyEase.Bezier(cx1, cy1, cx2, cy2);
        for (int i = 1; i < 40; i++)
        {
            float p = i / 40f;
            // Reference: the curve's own point found by fine halving in double precision.
            double lo = 0, hi = 1;
            // Halving works because X rises with the curve parameter. Sixty rounds shrink the
            // interval as far as a double can resolve.
            for (int k = 0; k < 60; k++)
            {
                double mid = (lo + hi) / 2;
                if (Cubic(mid, cx1, cx2) < p) lo = mid; else hi = mid;
            }
            float expected = (float)Cubic((lo + hi) / 2, cy1, cy2);
            Assert.True(MathF.Abs(e.Evaluate(p) - expected) < 2e-3f, $"at {p}: {e.Evaluate(p)}, the curve is at {expected}");
        }
    }

    /// <summary>
    /// One coordinate of a cubic Bezier whose ends are fixed at 0 and 1, so the first end adds no
    /// term. With controls 0 and 1, s = 0.5 gives 0.375 + 0.125 = 0.5.
    /// </summary>
    private static double Cubic(double s, double c1, double c2) => 3 * (1 - s) * (1 - s) * s * c1 + 3 * (1 - s) * s * s * c2 + s * s * s;

    [Fact]
    public void Ease_in_starts_slow_ease_out_starts_fast_and_stepped_holds()
    {
        Assert.True(KeyEase.In.Evaluate(0.25f) < 0.2f);
        Assert.True(KeyEase.Out.Evaluate(0.25f) > 0.3f);
        Assert.Equal(0.5f, KeyEase.InOut.Evaluate(0.5f), 2);
        Assert.Equal(0f, KeyEase.Stepped.Evaluate(0.99f));
    }

    [Fact]
    public void A_stepped_timeline_holds_each_key_until_the_next()
    {
        var d = TestRig.Build();
        // Keys are pairs of time and angle: 10° at 0 and 20° at 0.5. The last one also holds after
        // its time, as the check at 0.75 shows.
        new AnimationBuilder(d, "tick", 1f) { ease = KeyEase.Stepped }.Rotate("arm", 0f, 10f, 0.5f, 20f).Build();
        var s = new Skeleton(d);
        var t = (RotateTimeline)d.FindAnimation("tick")!.timelines[0];
        Assert.Equal(10f, t.ValueAt(0.49f));
        Assert.Equal(20f, t.ValueAt(0.5f));
        t.Apply(s, 0.75f, 1f);
        Assert.Equal(20f, s.FindBone("arm")!.rotation);
    }
}
