/*
 * Covers the launch-speed and plane-projection maths and the delayed actions that components can
 * start. The maths is checked against known formulas or by flying the throw again, and the timers
 * by stepping a host with frames of 0.1 s, so that delays come out as whole numbers of frames.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.core;

public class UtilitiesTests
{
    private sealed class Holder : Component { }

    [Fact]
    public void LaunchSpeed_OfTheLevelFortyFiveDegreeThrow()
    {
        // On level ground v² = g·d / sin(2·angle); at 45° the sine is 1, so v is the root of 98.1,
        // about 9.90.
        Assert.Equal(MathF.Sqrt(9.81f * 10f), MathUtils.CalculateLaunchSpeed(10, 0, 9.81f, MathF.PI / 4), 4);
        Assert.Equal(9.90f, MathUtils.CalculateLaunchSpeed(10, 0, 9.81f, MathF.PI / 4), 2);
    }

    /// <summary>
    /// Solving for speed divides by distance·tan(angle) + yOffset and takes a root. The first row
    /// makes that about 2.03 - 20, a negative number, which would give NaN; the second and third
    /// make it zero; the last has a cosine close to zero.
    /// </summary>
    [Theory]
    [InlineData(10f, -20f, 9.81f, 0.2f)]  // target far above a shallow throw
    [InlineData(5f, -5f, 9.81f, 0.785398f)] // exactly on the 45° line: zero denominator
    [InlineData(10f, 0f, 9.81f, 0f)]      // flat throw on level ground never lands at distance
    [InlineData(10f, 0f, 9.81f, 1.5707964f)]
    public void LaunchSpeed_OfAnUnreachableTarget_IsFiniteAndPositive(float distance, float yOffset, float gravity, float angle)
    {
        float speed = MathUtils.CalculateLaunchSpeed(distance, yOffset, gravity, angle);
        Assert.True(float.IsFinite(speed) && speed > 0, $"got {speed}");
    }

    [Fact]
    public void LaunchSpeed_ReallyLandsOnAReachableTarget()
    {
        float angle = 0.6f, g = 9.81f, distance = 8f, yOffset = 2f; // target 2 units lower
        float v = MathUtils.CalculateLaunchSpeed(distance, yOffset, g, angle);
        // Horizontal speed is constant, so this is the time needed to cover the distance. The drop
        // at that moment must equal yOffset, which counts downwards.
        float t = distance / (v * MathF.Cos(angle));
        float drop = -(v * MathF.Sin(angle) * t - 0.5f * g * t * t);
        Assert.Equal(yOffset, drop, 3);
    }

    [Fact]
    public void ProjectOnPlane_RemovesTheNormalPart()
    {
        // The plane's normal is Y, so only the 4 is removed.
        Assert.Equal(new Vector3(3, 0, 5), MathUtils.ProjectVectorOnPlane(Vector3.UnitY, new Vector3(3, 4, 5)));
    }

    [Fact]
    public void DelayedActions_RunOnceOnTime_AndNeverWhenTheirObjectIsDeactivatedFirst()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var keeper = new GameObject("keeper").AddComponent<Holder>();
        var quitter = new GameObject("quitter").AddComponent<Holder>();
        int kept = 0, quit = 0, endOfFrame = 0;
        keeper.StartDelayAction(() => kept++, 0.5f);
        quitter.StartDelayAction(() => quit++, 0.5f);
        keeper.StartActionEndOfFrame(() => endOfFrame++);

        host.RunFrames(2);
        Assert.Equal(1, endOfFrame);
        // Switched off at 0.2 s, before its action is due at 0.5 s.
        quitter.gameObject.SetActive(false);
        host.RunFrames(2);
        Assert.Equal(0, kept);
        // The fifth frame brings the total to 0.5 s, when the keeper's action is due.
        host.RunFrame();
        Assert.Equal(1, kept);
        // Switching the object back on must not revive the cancelled action, so quit is still 0
        // ten frames later.
        quitter.gameObject.SetActive(true);
        host.RunFrames(10);
        Assert.Equal((1, 0), (kept, quit));
    }

    [Fact]
    public void DelayedAction_WaitsForGameTime()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var h = new GameObject("h").AddComponent<Holder>();
        int ran = 0;
        Time.timeScale = 0.5f;
        h.StartDelayAction(() => ran++, 0.5f);
        // At half speed 8 frames are only 0.4 s of game time; 3 more make 0.55 s and pass the
        // delay.
        host.RunFrames(8);
        Assert.Equal(0, ran);
        host.RunFrames(3);
        Assert.Equal(1, ran);
    }
}
