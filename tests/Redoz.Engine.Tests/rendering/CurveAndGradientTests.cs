/*
 * Checks that curves and colour gradients sort their keys, blend linearly between them and hold
 * the end values outside them.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class CurveAndGradientTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.75f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void Curve_BlendsBetweenKeys_GivenInAnyOrder(float t, float expected)
    {
        // The keys are given out of order on purpose. At 0.25, halfway from 0 to the peak of 2,
        // the result is 1.
        var curve = new FloatCurve((1f, 0f), (0f, 0f), (0.5f, 2f));
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void Gradient_BlendsColoursAndAlpha()
    {
        var g = new ColorGradient((1f, Color.blue.WithAlpha(0)), (0f, Color.red));
        var mid = g.Evaluate(0.5f);
        Assert.Equal(0.5f, mid.r, 4);
        Assert.Equal(0.5f, mid.b, 4);
        Assert.Equal(0.5f, mid.a, 4);
        Assert.Equal(Color.red, g.Evaluate(-2));
        Assert.Equal(0f, g.Evaluate(2).a);
    }
}
