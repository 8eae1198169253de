using Redoz.Engine;

namespace Redoz;

/// <summary>One star box: a chest drawn closed, glowing when ready, open once claimed; its star requirement; its claim button.</summary>
public sealed class StarBoxView : Component
{
    public const string FORMAT_REQUIRE = "{0} STARS";
    public const string LABEL_READY = "OPEN";
    /// <summary>A box not yet earned says so on its button, so a grey "OPEN" never reads as an offer.</summary>
    public const string LABEL_LOCKED = "LOCKED";
    public const float WIDTH = 136f;
    public const float HEIGHT = 270f;

    public int index;
    public UIImage body = null!;
    public UIImage lid = null!;
    public UIText requirement = null!;
    public UIButton claim = null!;
    public UIText? claimLabel;
    public UIText opened = null!;
    public System.Numerics.Vector2 lidClosed;
    public System.Numerics.Vector2 lidOpen;

    /// <summary>A box of the star boxes of a map at (x, y) of its parent; its button claims box <paramref name="index"/>.</summary>
    public static StarBoxView Create(Transform parent, int index, float x, float y, Action<int> claim)
    {
        var back = UIFactory.CreateInset(parent, "Box " + index, new System.Numerics.Vector2(WIDTH, HEIGHT));
        UpgradeLayout.At(back, x, y, WIDTH, HEIGHT);
        var box = back.gameObject.AddComponent<StarBoxView>();
        box.index = index;
        var bt = back.transform;
        box.body = HudLayout.Shape(bt, "Body", 24, 90, WIDTH - 48, 70, QuestPalette.boxClosed, 8f, 3f);
        HudLayout.Shape(box.body.transform, "Band", (WIDTH - 48) * 0.5f - 8, 0, 16, 70, QuestPalette.boxBand, 3f);
        box.lid = HudLayout.Shape(bt, "Lid", 18, 62, WIDTH - 36, 32, QuestPalette.boxClosed, 10f, 3f);
        box.lidClosed = box.lid.rectTransform.anchoredPosition;
        box.lidOpen = box.lidClosed + new System.Numerics.Vector2(0, -22);
        box.requirement = UpgradeLayout.Label(bt, "", UITheme.smallSize, 0, 170, WIDTH, 30, TextAlignment.MiddleCenter, "Requirement");
        box.requirement.color = UITheme.textMuted;
        box.claim = UpgradeLayout.Button(bt, "Claim", LABEL_READY, 10, 212, WIDTH - 20, 50, UITheme.green, () => claim(index));
        box.claimLabel = box.claim.GetComponentInChildren<UIText>();
        box.opened = UpgradeLayout.Label(bt, "OPENED", UITheme.bodySize, 0, 212, WIDTH, 50, TextAlignment.MiddleCenter, "Opened");
        box.opened.color = QuestPalette.achieved;
        return box;
    }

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
        if (claimLabel != null) claimLabel.text = state == CampaignBoxes.State.Ready ? LABEL_READY : LABEL_LOCKED;
        opened.gameObject.SetActive(state == CampaignBoxes.State.Opened);
    }
}
