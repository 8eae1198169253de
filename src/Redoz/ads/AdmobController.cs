using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The one ad controller of the program. No advertisement is ever shown: a rewarded request reports
/// <see cref="ShowResult.Finished"/> at once, so every reward path works end to end; interstitials do nothing.
/// </summary>
public sealed class AdmobController : Component
{
    public const string OBJECT_NAME = "AdmobController";
    public const string INSTANCE_NAME = "AdmobControllerInstance";

    public static AdmobController? Instance { get; private set; }

    /// <summary>The callback of the latest rewarded request (each request replaces it).</summary>
    public Action<ShowResult>? rewardedAdsCallback;

    protected override void Awake()
    {
        if (!PersistentNamedInstance.Claim(this, INSTANCE_NAME)) return;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowRewardedVideoAd(Action<ShowResult>? callback)
    {
        rewardedAdsCallback = callback;
        callback?.Invoke(ShowResult.Finished);
    }

    public void ShowInterstitialAd()
    {
    }

    /// <summary>The live controller, made (and kept across loads) when the first scene did not bring one.</summary>
    internal static AdmobController GetOrCreate()
    {
        if (Instance.IsAlive()) return Instance;
        var controller = new GameObject(OBJECT_NAME).AddComponent<AdmobController>();
        return Instance.IsAlive() ? Instance : controller;
    }
}
