/*
 * Assembles the popup layer in code as one tree of game objects under a single root, with a Popup
 * component at its centre. Build makes the root, its canvas and the Popup first, then hands them
 * to a helper for each screen. Some helpers return a component for Build to store, while others
 * write their labels and buttons straight into Popup's fields, so Popup must exist before them.
 * Screens, banner and reward box are wired while hidden or closed and shown later by other code.
 * Positions are offsets from an anchor with y growing downward, so bottom-anchored items use
 * negative y.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the popup layer kept across scene loads: the loading screen, the waiting overlay, the privacy question, the notice and the toast.</summary>
public static class PopupLayerBuilder
{
    private static readonly Color backdrop = new(0.05f, 0.07f, 0.13f);
    private static readonly Color badgeColor = new(0.95f, 0.66f, 0.16f);
    private static readonly Vector2 noticeSize = new(760, 470);
    private static readonly Vector2 saveWarningSize = new(600, 40);
    /// <summary>
    /// Taken from the same metrics that RewardCellBuilder gets below, so the height of the notice's
    /// cell row follows the cells if their size changes.
    /// </summary>
    private static readonly Vector2 rewardCellSize = RewardCellMetrics.popup.cellSize;
    /// <summary>
    /// Five popup cells fill the 700-wide row exactly: 5 * 132 plus 4 gaps of 10. A higher count,
    /// or larger cells, needs a wider row and box in BuildNotice. RewardCellBuilder.FillRow shows
    /// no more rewards than there are cells.
    /// </summary>
    public const int REWARD_CELLS = 5;

    public static Popup Build()
    {
        var root = new GameObject("Popup");
        root.AddComponent<DontDestroyOnloadObject>();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayer = OverlayOrder.POPUP_LAYER;
        // Added before the helpers run because they bind button listeners to this instance's
        // methods and fill its fields.
        var popup = root.AddComponent<Popup>();
        popup.loading = BuildLoading(root.transform);
        popup.instantLoading = BuildInstantLoading(root.transform);
        popup.privacy = BuildPrivacy(root.transform, popup);
        BuildNotice(root.transform, popup);
        BuildToast(root.transform, popup);
        // Takes the root object rather than its transform, because the SaveWarning component is
        // attached to the root itself.
        BuildSaveWarning(root);
        return popup;
    }

    private static Loading BuildLoading(Transform parent)
    {
        var screen = UIFactory.CreateStretched(parent, "Loading");
        var back = screen.gameObject.AddComponent<UIImage>();
        back.color = backdrop;
        back.look = new UIPanelLook(shade: -0.5f);
        var loading = screen.gameObject.AddComponent<Loading>();
        // While it shows, no key reaches the scene being left.
        screen.gameObject.AddComponent<UIFocusScope>();

        var title = UIFactory.CreateText(screen.transform, "LOADING", 44f, name: "Title");
        title.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(600, 60));
        UITheme.StyleLabel(title, 3f);
        title.color = UITheme.gold;

        // The guides go into the list in this order, and BuildGuide returns each one hidden, so
        // whoever shows the loading screen has to activate the one it wants.
        loading.sprGuides.Add(BuildGuide(screen.transform, "CONTROLS", new[]
        {
            ("A  D", "run left and right"), ("W  S", "aim up, crouch and aim down"), ("K", "jump"),
            ("J", "fire (hold to keep firing)"), ("L", "throw a grenade"), ("I", "switch guns"),
        }));
        loading.sprGuides.Add(BuildGuide(screen.transform, "COMBO KILLS", new[]
        {
            ("x2", "kill enemies one after another"), ("x5", "keep the chain going for bonus coins"),
            ("x10", "special guns build their own combo"), ("$", "coins from drops count toward the stage"),
        }));
        loading.sprGuides.Add(BuildGuide(screen.transform, "GET STRONGER", new[]
        {
            ("GUN", "upgrade guns with coins, gems and medals"), ("LV", "level your soldier for more health"),
            ("SKL", "train skills on the skill tree"), ("BST", "pick boosters before a stage"),
        }));

        var tip = UIFactory.CreateText(screen.transform, "", UITheme.smallSize, name: "Tip");
        tip.rectTransform.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -96), new Vector2(1000, 30));
        tip.color = UITheme.textMuted;
        loading.tipLabel = tip;

        var fill = UIFactory.CreateBar(screen.transform, "Progress", new Vector2(820, 30), UITheme.orange);
        // CreateBar returns the inner fill, not the frame around it. The anchor is set on the
        // fill's parent so that the whole bar moves; setting it on the fill would shift the fill
        // inside its frame.
        fill.transform.parent!.gameObject.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -46), new Vector2(820, 30));
        loading.progressFill = fill;
        var percent = UIFactory.CreateText(screen.transform, "0%", UITheme.bodySize, TextAlignment.MiddleLeft, "Percent");
        // The bar is 820 wide and centred, so its right edge is 410 from the middle. A 100-wide
        // label centred at 480 starts at 430, which leaves 20 between them, and left alignment
        // keeps that start fixed as the number gains digits.
        percent.rectTransform.SetAnchor(new Vector2(0.5f, 1f), new Vector2(480, -46), new Vector2(100, 34));
        loading.percentLabel = percent;

        // Hidden only after all the children are attached; the Loading component is returned ready
        // to be shown.
        screen.gameObject.SetActive(false);
        return loading;
    }

    /// <summary>
    /// Makes one card with a heading and a row for each key and text pair. The card's height grows
    /// with the rows: six rows give 120 + 6 * 56 = 456, four give 344.
    /// </summary>
    private static GameObject BuildGuide(Transform parent, string heading, (string key, string text)[] rows)
    {
        const float rowHeight = 56f;
        var size = new Vector2(780, 120 + rows.Length * rowHeight);
        var card = UIFactory.CreatePanel(parent, "Guide " + heading, size);
        card.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0, -20), size);
        var head = UIFactory.CreateText(card.transform, heading, UITheme.titleSize, name: "Heading");
        head.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(700, 52));
        head.color = UITheme.gold;
        const float top = 92;
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows start 92 down, below the heading, and step by 56. With six rows the last starts
            // at 92 + 5 * 56 = 372 and is 46 tall, ending at 418 and leaving 38 under it; that
            // margin is the same for any number of rows.
            float y = top + i * rowHeight;
            var badge = UIFactory.CreateImage(card.transform, "Key", new Vector2(110, rowHeight - 10), badgeColor);
            badge.look = UITheme.buttonLook;
            badge.rectTransform.SetAnchor(Vector2.Zero, new Vector2(60, y), new Vector2(110, rowHeight - 10));
            var key = UIFactory.CreateText(badge.transform, rows[i].key, UITheme.bodySize, name: "Label");
            // Key names differ in length, from "J" to "A  D" or "GUN", while the badge width is
            // fixed, so the label shrinks instead of spilling over.
            key.shrinkToFit = true;
            var text = UIFactory.CreateText(card.transform, rows[i].text.ToUpperInvariant(), UITheme.smallSize + 2, TextAlignment.MiddleLeft, "Text");
            text.rectTransform.SetAnchor(Vector2.Zero, new Vector2(196, y), new Vector2(540, rowHeight - 10));
        }
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    private static InstantLoading BuildInstantLoading(Transform parent)
    {
        var overlay = UIFactory.CreateStretched(parent, "InstantLoading");
        var dim = overlay.gameObject.AddComponent<UIImage>();
        dim.color = new Color(0, 0, 0, 0.6f);
        var instant = overlay.gameObject.AddComponent<InstantLoading>();
        // Works as on the loading screen: while the overlay is up, keys stay away from what lies
        // beneath it.
        overlay.gameObject.AddComponent<UIFocusScope>();
        var panel = UIFactory.CreatePanel(overlay.transform, "Panel", new Vector2(360, 170));
        panel.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 170));
        var wait = UIFactory.CreateText(panel.transform, "PLEASE WAIT", UITheme.bodySize, name: "Wait");
        wait.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(320, 40));
        var count = UIFactory.CreateText(panel.transform, "15", 52f, name: "Count");
        count.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(200, 70));
        count.color = UITheme.gold;
        instant.label = count;
        overlay.gameObject.SetActive(false);
        return instant;
    }

    /// <summary>
    /// Both answers go to Popup through the button listeners; this method only lays out the
    /// question. The buttons are 250 wide at -150 and 150, which leaves 50 between them.
    /// </summary>
    private static UIPopup BuildPrivacy(Transform parent, Popup popup)
    {
        var privacy = UIFactory.CreatePopup(parent, "Privacy", new Vector2(760, 430), out var panel);
        var title = UIFactory.CreateText(panel.transform, "YOUR PRIVACY", UITheme.titleSize, name: "Title");
        title.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(680, 56));
        title.color = UITheme.gold;
        var body = UIFactory.CreateText(panel.transform,
            "Redoz keeps your progress and settings on this computer. Offers that reward you for watching an ad may be personalised. Do you agree to personalised offers?",
            UITheme.bodySize - 2, name: "Body");
        body.wrap = true;
        body.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(660, 170));
        var agree = UIFactory.CreateButton(panel.transform, "Agree", "AGREE", new Vector2(250, 74), UITheme.green);
        agree.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(-150, -40), new Vector2(250, 74));
        agree.onClick.AddListener(popup.AgreePrivacy);
        var decline = UIFactory.CreateButton(panel.transform, "Decline", "NO, THANKS", new Vector2(250, 74), UITheme.steel);
        decline.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(150, -40), new Vector2(250, 74));
        decline.onClick.AddListener(popup.DeclinePrivacy);
        // Sets which button holds the focus when the question opens, so it can be answered from
        // the keyboard.
        privacy.focusScope.firstSelected = agree;
        return privacy;
    }

    /// <summary>
    /// Builds one notice that serves plain messages, questions and reward lists alike. It returns
    /// nothing: the parts Popup has to change are stored in its fields, and the texts start empty
    /// for Popup to fill.
    /// </summary>
    private static void BuildNotice(Transform parent, Popup popup)
    {
        var notice = UIFactory.CreatePopup(parent, "Notice", noticeSize, out var panel);
        popup.noticePopup = notice;
        var title = UIFactory.CreateText(panel.transform, "", UITheme.titleSize, name: "Title");
        title.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(680, 56));
        title.color = UITheme.gold;
        title.upperCase = true;
        title.shrinkToFit = true;
        popup.textTitle = title;

        var content = UIFactory.CreateText(panel.transform, "", UITheme.bodySize, name: "Content");
        content.wrap = true;
        content.upperCase = true;
        content.shrinkToFit = true;
        content.rectTransform.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(660, 220));
        popup.textContent = content;

        // The reward box spans 88 to 338 down the panel and the plain content 100 to 320, so they
        // occupy the same space and are meant to be shown one at a time. The box therefore starts
        // hidden.
        var box = UIFactory.CreateRect(panel.transform, "Rewards", new Vector2(700, 250));
        box.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 88), new Vector2(700, 250));
        popup.rewardPopup = box.gameObject;
        var line = UIFactory.CreateText(box.transform, "", UITheme.bodySize, name: "Line");
        line.rectTransform.SetAnchor(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(680, 70));
        line.wrap = true;
        line.shrinkToFit = true;
        popup.textRewardContent = line;
        var row = UIFactory.CreateRect(box.transform, "Cells", new Vector2(700, rewardCellSize.Y));
        row.SetAnchor(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(700, rewardCellSize.Y));
        // Each cell is placed for a full row of five, the first at (0 - 2) * 142 = -284 from the
        // middle. RewardCellBuilder.CentreShown can line them up again when fewer are shown.
        for (int i = 0; i < REWARD_CELLS; i++) popup.rewardCells.Add(RewardCellBuilder.Build(row.transform, i, REWARD_CELLS, RewardCellMetrics.popup));
        box.gameObject.SetActive(false);

        popup.btnYes = NoticeButton(panel.transform, "Yes", "YES", UITheme.green, -150, popup.Yes);
        popup.btnNo = NoticeButton(panel.transform, "No", "NO", UITheme.red, 150, popup.No);
        // Ok sits in the middle, overlapping the inner ends of Yes and No, so it has to replace
        // that pair and not join it. It calls popup.Yes, so confirming takes the same path for
        // both kinds of notice.
        popup.btnOk = NoticeButton(panel.transform, "Ok", "OK", UITheme.green, 0, popup.Yes);
        // Cancelling through the focus scope goes to Popup.Cancel, separate from the No button, so
        // Popup can decide what it means for the notice on show.
        notice.focusScope.onCancel.AddListener(popup.Cancel);
    }

    private static UIButton NoticeButton(Transform panel, string name, string label, Color color, float x, Action onClick)
    {
        var button = UIFactory.CreateButton(panel, name, label, new Vector2(240, 72), color);
        button.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(x, -34), new Vector2(240, 72));
        button.onClick.AddListener(onClick);
        return button;
    }

    private static void BuildToast(Transform parent, Popup popup)
    {
        var layer = UIFactory.CreateStretched(parent, "Toast");
        var group = layer.gameObject.AddComponent<UIGroup>();
        // The toast layer stretches over the whole screen, so without this it would take touches
        // meant for the scene beneath. The body image turns off its own raycast target as well.
        group.blocksRaycasts = false;
        var toast = layer.gameObject.AddComponent<ToastMessage>();
        toast.group = group;
        var body = UIFactory.CreateImage(layer.transform, "Body", new Vector2(720, 66), new Color(0.04f, 0.05f, 0.1f, 0.88f));
        body.look = new UIPanelLook(cornerRadius: 33f, borderWidth: 2.5f, borderColor: UITheme.gold.WithAlpha(0.8f), shadowColor: new Color(0f, 0f, 0f, 0.45f), shadowOffset: new Vector2(0f, 5f));
        body.raycastTarget = false;
        // Must be set before the first toast plays: ToastMessage.Play records this position once
        // as the resting place and rises toward it on every later run.
        body.rectTransform.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(720, 66));
        toast.body = body.rectTransform;
        var text = UIFactory.CreateText(body.transform, "", UITheme.bodySize, name: "Text");
        text.rectTransform.Stretch(24, 4, 24, 4);
        text.upperCase = true;
        text.shrinkToFit = true;
        toast.label = text;
        // Popup and the toast hold the same label, so text written through either one shows in
        // both.
        popup.textToastContent = text;
        layer.gameObject.SetActive(false);
        popup.toastAnim = toast;
    }

    private static void BuildSaveWarning(GameObject root)
    {
        // The component lives on the root, not on the banner, because its Update has to keep
        // running while the banner is hidden in order to show it again.
        var warning = root.AddComponent<SaveWarning>();
        // Low in the middle: between the stick and the battle buttons, under the title's and the menus' own texts.
        var body = UIFactory.CreateImage(root.transform, "Save Warning", saveWarningSize, UITheme.red.WithAlpha(0.92f));
        // A radius of 20 is half the banner's height of 40, which makes its ends fully round.
        // Change the two together.
        body.look = new UIPanelLook(cornerRadius: 20f, borderWidth: 2f, borderColor: UITheme.rim);
        body.raycastTarget = false;
        body.rectTransform.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -28), saveWarningSize);
        var text = UIFactory.CreateText(body.transform, SaveWarning.TEXT, UITheme.bodySize, name: "Text");
        text.rectTransform.Stretch(18, 2, 18, 2);
        text.shrinkToFit = true;
        // Starts hidden; SaveWarning's first Update checks the save state at once and shows the
        // banner if saving is failing.
        body.gameObject.SetActive(false);
        warning.banner = body.gameObject;
    }
}
