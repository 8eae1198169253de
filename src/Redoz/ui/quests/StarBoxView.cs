using Redoz.Engine;

namespace Redoz;

/// <summary>One star box: a chest drawn closed, glowing when ready, open once claimed; its star requirement; its claim button.</summary>
public sealed class StarBoxView : Component
{
    public const string FORMAT_REQUIRE = "{0} STARS";

    public int index;
    public UIImage body = null!;
    public UIImage lid = null!;
    public UIText requirement = null!;
    public UIButton claim = null!;
    public UIText opened = null!;
    public System.Numerics.Vector2 lidClosed;
    public System.Numerics.Vector2 lidOpen;

    public void Draw(MapType map)
    {
        var state = CampaignBoxes.StateOf(map, index);
        requirement.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_REQUIRE, CampaignBoxes.RequireStar(index));
        var colour = state switch
        {
            CampaignBoxes.State.Ready => QuestPalette.boxReady,
            CampaignBoxes.State.Opened => QuestPalette.boxOpened,
            _ => QuestPalette.boxClosed,
        };
        body.color = colour;
        lid.color = colour;
        // An opened chest shows its lid lifted off.
        lid.rectTransform.anchoredPosition = state == CampaignBoxes.State.Opened ? lidOpen : lidClosed;
        claim.gameObject.SetActive(state != CampaignBoxes.State.Opened);
        QuestPalette.SetUsable(claim, state == CampaignBoxes.State.Ready, UITheme.green);
        opened.gameObject.SetActive(state == CampaignBoxes.State.Opened);
    }
}
