/*
 * Covers the ad requests as the game sees them: a rewarded request answers Finished during the
 * call itself, and one controller survives scene changes. Tests reach the controller either
 * directly or through AdUtils, and a fresh HeadlessHost surrounds each one.
 */
using Redoz.Engine;

namespace Redoz.Tests.ads;

/// <summary>
/// Sharing a collection keeps xUnit from running these classes in parallel, which matters because
/// they use static state such as AdmobController.Instance.
/// </summary>
[Collection("GameData")]
public class AdTests
{
    [Fact]
    public void RewardedRequest_CallsBackOnceBeforeReturning_WithFinished()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject(AdmobController.OBJECT_NAME).AddComponent<AdmobController>();
        var results = new List<ShowResult>();
        controller.ShowRewardedVideoAd(r => results.Add(r));
        // No frame has run, so the result must have arrived inside the call; comparing whole lists
        // also rules out a second callback.
        Assert.Equal(new[] { ShowResult.Finished }, results);
    }

    [Fact]
    public void RewardedRequestWithoutCallback_LeavesNoCallback_AndTheNextRequestReplacesIt()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject(AdmobController.OBJECT_NAME).AddComponent<AdmobController>();
        controller.ShowRewardedVideoAd(null);
        Assert.Null(controller.rewardedAdsCallback);

        int first = 0, second = 0;
        Action<ShowResult> a = _ => first++, b = _ => second++;
        AdUtils.ShowRewardedAds(a);
        AdUtils.ShowRewardedAds(b);
        // The callback stays stored after it has been invoked, until another request overwrites
        // it.
        Assert.Same(b, controller.rewardedAdsCallback);
        // The first counter staying at 1 shows that the second request did not call the replaced
        // callback again.
        Assert.Equal((1, 1), (first, second));

        AdUtils.ShowVideoAds();
        // A plain video request clears the rewarded callback left by the earlier one.
        Assert.Null(controller.rewardedAdsCallback);
        AdUtils.ShowInterstitialAds();
        controller.ShowInterstitialAd();
    }

    [Fact]
    public void ASecondSceneWithItsOwnController_LeavesExactlyOne()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("WithAds", () =>
        {
            new GameObject(AdmobController.OBJECT_NAME).AddComponent<AdmobController>();
            new GameObject(ConsentManager.OBJECT_NAME).AddComponent<ConsentManager>();
        });
        SceneManager.LoadScene("WithAds");
        var first = AdmobController.Instance;
        SceneManager.LoadScene("WithAds");
        host.RunFrame();

        var controllers = new List<AdmobController>();
        EngineObject.FindObjectsOfType(controllers);
        var consents = new List<ConsentManager>();
        EngineObject.FindObjectsOfType(consents);
        Assert.Single(controllers);
        Assert.Single(consents);
        // The survivor has to be the controller from the first load, so the newcomer is the one
        // that gives way.
        Assert.Same(first, controllers[0]);
        Assert.Equal(AdmobController.INSTANCE_NAME, first!.gameObject.name);
    }

    [Fact]
    public void AdUtils_WorkEvenWhenNoSceneBroughtAController()
    {
        using var host = new HeadlessHost();
        ShowResult? got = null;
        AdUtils.ShowRewardedAds(r => got = r);
        Assert.Equal(ShowResult.Finished, got);
    }
}
