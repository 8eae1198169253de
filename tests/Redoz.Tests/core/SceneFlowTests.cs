/*
 * Checks scene changes and overlays by stepping a headless host and reading their state between
 * steps. NewHost registers two small scenes and loads A, so a test can tell from the active
 * scene's name whether a load has happened. The fade is driven directly, while the loading screen
 * and waiting overlay are reached through Popup.Instance once BootServices has made the persistent
 * objects.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

/// <summary>The fade, the loading screen and the waiting overlay on their own.</summary>
[Collection("GameData")]
public class SceneFlowTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        SceneManager.Register("A", () => new GameObject("in-a"));
        SceneManager.Register("B", () => new GameObject("in-b"));
        SceneManager.LoadScene("A");
        return host;
    }

    [Fact]
    public void Fade_MovesAlphaAtItsRatePerSecond_WithoutOvershoot_AndIgnoresRequestsWhileFading()
    {
        using var host = NewHost();
        var fade = new GameObject("fade").AddComponent<SceneFading>();
        int done = 0;
        fade.FadeAlphaTo(FadeAlpha.Black, 2.0f, false, () => done++);
        // Arrives while the first fade runs and is dropped along with its callback; had it run,
        // done would be raised by 100.
        fade.FadeAlphaTo(FadeAlpha.Transparent, 2.0f, false, () => done += 100);
        // At 2.0 alpha per second, 15 frames of 1/60 s give 0.5. The 16 frames that follow would
        // reach about 1.03, so the exact 1 shows the clamp.
        host.RunFrames(15);
        Assert.Equal(0.5f, fade.fadeImg.a, 2);
        Assert.True(fade.isFading);
        host.RunFrames(16);
        Assert.Equal(1f, fade.fadeImg.a);
        Assert.Equal(1, done);
        Assert.False(fade.isFading);
    }

    [Fact]
    public void PingPong_LoadsAtBlack_AndEndsTransparent()
    {
        using var host = NewHost();
        var fade = new GameObject("fade").AddComponent<SceneFading>();
        fade.FadeOutAndLoadScene("B", false, 2.0f);
        // Black takes 30 frames at this rate: after 20 the old scene is still active, after 34 the
        // new one is. The last 40 frames leave time to fade back.
        host.RunFrames(20);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        host.RunFrames(14);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        host.RunFrames(40);
        Assert.Equal(0f, fade.fadeImg.a);
        Assert.True(fade.IsAlive(), "the fade lives across the load it made");
    }

    [Fact]
    public void SecondFadeObject_RemovesItself()
    {
        using var host = NewHost();
        var first = new GameObject("fade").AddComponent<SceneFading>();
        // The first fade has to survive this load for the one made in B to find it and remove
        // itself.
        SceneManager.LoadScene("B");
        var second = new GameObject("fade 2").AddComponent<SceneFading>();
        host.RunFrame();
        Assert.Same(first, SceneFading.Instance);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void LoadingScreen_WaitsThreeSecondsEvenWhenTheSceneIsReadyEarlier()
    {
        using var host = NewHost();
        BootServices.EnsurePersistentObjects();
        Loading.nextScene = "B";
        Popup.Instance.loading.Show();
        host.RunSeconds(2.9f);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        // Loading has finished, yet the scene is held back until three seconds have passed.
        Assert.Equal(1f, Popup.Instance.loading.progress);
        host.RunSeconds(0.2f);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void InstantLoading_CountsDownInRealSeconds_AndHidesItself()
    {
        using var host = NewHost();
        BootServices.EnsurePersistentObjects();
        // Game time stands still, so the countdown can only move on real time.
        Time.timeScale = 0f;
        Popup.Instance.ShowInstantLoading(3);
        Assert.True(Popup.Instance.IsInstantLoading);
        // Of 3 seconds, 2.05 have passed and the label reads 1; one more second passes the end and
        // hides the overlay.
        host.RunSeconds(2.05f);
        Assert.Equal("1", Popup.Instance.instantLoading.labelTimeout);
        host.RunSeconds(1.0f);
        Assert.False(Popup.Instance.IsInstantLoading);

        Popup.Instance.ShowInstantLoading(15);
        Popup.Instance.HideInstantLoading();
        Assert.False(Popup.Instance.IsInstantLoading);
    }
}
