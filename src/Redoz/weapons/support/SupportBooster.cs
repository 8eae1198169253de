using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A booster for the rest of the wave, drawn at random among damage, critical and speed and shown on the
/// button: free once, then 20 gems, five times per battle and at most once per wave (the button rests
/// until the wave ends).
/// </summary>
public sealed class SupportBooster : BaseSupportItem
{
    public const int PRICE = 20;
    public const int LIMIT = 5;

    /// <summary>The picture on the button, showing the booster the next use gives.</summary>
    public UIImage? boosterImage;
    public BoosterType type = BoosterType.Damage;
    public bool isUsedCurrentWave;

    private static readonly BoosterType[] drawable = { BoosterType.Damage, BoosterType.Critical, BoosterType.Speed };

    public override int FirstPrice => 0;
    public override int LaterPrice => PRICE;
    public override int UseLimit => LIMIT;
    public override string AnalyticsName => "Booster";

    public override void Init()
    {
        base.Init();
        isUsedCurrentWave = false;
        DrawType();
    }

    protected override bool CanUseNow() => !isUsedCurrentWave;

    protected override void ApplyEffect()
    {
        isUsedCurrentWave = true;
        if (icon != null) icon.interactable = false;
        this.PostEvent(EventID.UseSupportItemBooster, type);
    }

    public override void OnCompleteWave()
    {
        isUsedCurrentWave = false;
        if (countUsed >= UseLimit) return;
        Active(true);
        DrawType();
    }

    /// <summary>A new booster for the next use, and its icon on the button.</summary>
    public void DrawType()
    {
        type = drawable[Rng.Range(0, drawable.Length)];
        var picture = boosterImage;
        if (picture == null) return;
        var sprite = GameResourcesUtils.GetRewardImage(IconOf(type));
        picture.image = sprite?.image;
        picture.sourceRect = sprite?.rect;
        picture.preserveAspect = true;
    }

    public static RewardType IconOf(BoosterType type) => type switch
    {
        BoosterType.Critical => RewardType.BoosterCritical,
        BoosterType.Speed => RewardType.BoosterSpeed,
        _ => RewardType.BoosterDamage,
    };
}
