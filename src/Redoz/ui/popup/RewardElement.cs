/*
 * Shows a reward in an already built cell, using its picture when GameResourcesUtils has one and
 * otherwise a coloured badge with the kind's name from RewardLook.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>One reward of a reward list: its picture (or a drawn badge naming it) and the amount.</summary>
public sealed class RewardElement : Component
{
    public UIImage? icon;
    public UIImage? badge;
    public UIText? badgeLabel;
    public UIText? amount;

    public void Fill(RewardData reward)
    {
        var picture = GameResourcesUtils.GetRewardImage(reward.type);
        if (icon != null)
        {
            icon.image = picture?.image;
            icon.sourceRect = picture?.rect;
            // Icon and badge are switched in opposite ways on each call, so a reused cell shows no
            // leftover from its previous reward.
            icon.enabled = picture != null;
        }
        if (badge != null)
        {
            badge.enabled = picture == null;
            badge.color = RewardLook.GetColor(reward.type);
        }
        if (badgeLabel != null)
        {
            badgeLabel.enabled = picture == null;
            badgeLabel.text = RewardLook.GetKindName(reward.type);
        }
        if (amount != null) amount.text = RewardLook.GetCaption(reward);
    }
}
