/*
 * Pins down the shape of the Easing.Evaluate curves through direct calls, with no host and no
 * tween involved. Two theories sweep every Ease value for the rules all curves share: exact ends,
 * values held outside 0 to 1, and no jump close to either end. The others name single curves row
 * by row and check known points, overshoot or steady growth.
 */
namespace Redoz.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum itself means a newly added Ease is covered by both sweeping theories
        // without a new row.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Outside the range the ends hold, so an overshooting clock cannot push a value past its end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_its_ends(Ease ease)
    {
        // A jump at either end would show as a pop on the first or last frame of a tween.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        // The band reaches past 1 because back and elastic curves may leave the 0 to 1 range even
        // this close to an end.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    /// <summary>
    /// The rows follow from the formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and at 0.75
    /// the mirrored 1 - 0.125 = 0.875. InBounce at 0.5 is 1 minus OutBounce there, 1 - 0.765625 =
    /// 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void Eases_take_their_textbook_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.InBack, 0.3f)]
    [InlineData(Ease.InOutBack, 0.15f)]
    [InlineData(Ease.InElastic, 0.9f)]
    public void Back_and_elastic_in_eases_dip_below_the_start(Ease ease, float t)
    {
        Assert.True(Easing.Evaluate(ease, t) < 0f, $"{ease} at {t} should pull back below 0, got {Easing.Evaluate(ease, t)}");
    }

    /// <summary>
    /// The times mirror those of the dip test (0.3 and 0.7, 0.15 and 0.85, 0.9 and 0.1), since an
    /// out curve is its in curve turned round.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, 0.7f)]
    [InlineData(Ease.InOutBack, 0.85f)]
    [InlineData(Ease.OutElastic, 0.1f)]
    public void Back_and_elastic_out_eases_overshoot_the_end(Ease ease, float t)
    {
        Assert.True(Easing.Evaluate(ease, t) > 1f, $"{ease} at {t} should overshoot 1, got {Easing.Evaluate(ease, t)}");
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    public void Plain_eases_never_go_back(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float v = Easing.Evaluate(ease, i / 200f);
            // Equal neighbours pass, so a flat stretch is allowed; with previous starting at 0, a
            // negative first sample fails.
            Assert.True(v >= previous, $"{ease} went back at t = {i / 200f}: {v} < {previous}");
            previous = v;
        }
    }
}
