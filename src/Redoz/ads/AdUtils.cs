namespace Redoz;

/// <summary>Static doors onto the ad controller for screens that do not hold it.</summary>
public static class AdUtils
{
    public static void ShowRewardedAds(Action<ShowResult>? callback) => AdmobController.GetOrCreate().ShowRewardedVideoAd(callback);

    public static void ShowVideoAds() => AdmobController.GetOrCreate().rewardedAdsCallback = null;

    public static void ShowInterstitialAds() => AdmobController.GetOrCreate();
}
