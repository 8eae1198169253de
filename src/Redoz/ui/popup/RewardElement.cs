using Redoz.Engine;

namespace Redoz;

/// <summary>One reward of a reward list: its picture (or a drawn badge naming it) and the amount.</summary>
public sealed class RewardElement : Component
{
    public UIImage? icon;
    public UIImage? badge;
    public UIText? badgeLabel;
    public UIText? amount;

    public void Fill(RewardData reward) =>
        Show(GameResourcesUtils.GetRewardImage(reward.type), RewardLook.GetColor(reward.type), RewardLook.GetKindName(reward.type), RewardLook.GetCaption(reward));

    /// <summary>A gun given as itself (not one of the reward kinds): its picture and its name.</summary>
    public void FillGun(int gunId) =>
        Show(GameResourcesUtils.GetGunImage(gunId), RewardLook.itemColor, RewardLook.KIND_GUN, RewardLook.GetGunName(gunId));

    private void Show(Sprite? picture, Color badgeColor, string kindName, string caption)
    {
        if (icon != null)
        {
            icon.image = picture?.image;
            icon.sourceRect = picture?.rect;
            icon.enabled = picture != null;
        }
        if (badge != null)
        {
            badge.enabled = picture == null;
            badge.color = badgeColor;
        }
        if (badgeLabel != null)
        {
            badgeLabel.enabled = picture == null;
            badgeLabel.text = kindName;
        }
        if (amount != null) amount.text = caption;
    }
}
