using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The main page's way to the quests and gifts screens, one button each beside the survival button, with a
/// count of what is ready to take; the day check runs with them.
/// </summary>
public sealed class QuestsAndGiftsButtons : Component
{
    public const float WIDTH = 200f;
    public const float HEIGHT = 84f;
    public const float FROM_CENTRE = 260f;
    /// <summary>Above the menu and its upgrade screens, below the popup layer.</summary>
    public const int SCREENS_SORTING_ORDER = 50;

    public QuestsScreen quests = null!;
    public GiftsScreen gifts = null!;
    public DailyGiftPopup dailyGift = null!;
    public CountBadge questBadge = null!;
    public CountBadge giftBadge = null!;

    /// <summary>The screens go on <paramref name="canvas"/>, the two buttons on <paramref name="buttonParent"/> (the canvas when none).</summary>
    public static QuestsAndGiftsButtons Build(Transform canvas, Transform? buttonParent = null)
    {
        var row = buttonParent ?? canvas;
        var holder = UIFactory.CreateStretched(canvas, "Quests And Gifts");
        // The screens are a layer of their own over the menu: shown, they are the topmost screen and take the keys.
        holder.gameObject.AddComponent<Canvas>().sortingOrder = SCREENS_SORTING_ORDER;
        holder.gameObject.AddComponent<DailyChecker>();
        var buttons = holder.gameObject.AddComponent<QuestsAndGiftsButtons>();
        buttons.quests = QuestsScreenBuilder.Build(holder.transform);
        buttons.gifts = GiftsScreenBuilder.Build(holder.transform);
        buttons.dailyGift = DailyGiftPopupBuilder.Build(holder.transform);
        var questButton = Button(row, "Quests", "QUESTS", -FROM_CENTRE, UITheme.blue, buttons.quests.Open);
        buttons.questBadge = CountBadge.Create(questButton.transform, WIDTH - 26, -10);
        var giftButton = Button(row, "Gifts", "GIFTS", FROM_CENTRE, UITheme.orange, buttons.gifts.Open);
        buttons.giftBadge = CountBadge.Create(giftButton.transform, WIDTH - 26, -10);
        return buttons;
    }

    private static UIButton Button(Transform row, string name, string label, float x, Color color, Action open)
    {
        var button = UIFactory.CreateButton(row, name, label, new Vector2(WIDTH, HEIGHT), color);
        button.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(x, -26), new Vector2(WIDTH, HEIGHT));
        button.onClick.AddListener(open);
        return button;
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.CheckTimeNewDayDone, (_, _) => Recount());
        this.RegisterListener(EventID.ClaimDailyQuestReward, (_, _) => Recount());
        this.RegisterListener(EventID.ClaimAchievementReward, (_, _) => Recount());
        this.RegisterListener(EventID.ClaimDailyGift, (_, _) => Recount());
        this.RegisterListener(EventID.NewDay, (_, _) => Recount());
        this.RegisterListener(EventID.ViewAdsGetFreeCoin, (_, _) => Recount());
        Recount();
    }

    public void Recount()
    {
        if (!ProfileManager.IsInitialised) return;
        quests.RecountBadges();
        questBadge.Show((GameData.playerDailyQuests?.GetNumberReadyQuest() ?? 0) + AchievementRewards.ReadyCount());
        giftBadge.Show(ReadyGifts());
    }


    private static int ReadyGifts()
    {
        int ready = DailyGift.CanCollect ? 1 : 0;
        if (FreeGifts.TakenToday < FreeGifts.Count) ready++;
        for (int i = 0; i < _PlayerCampaignRewardProgressData.BOXES_PER_MAP; i++)
            if (CampaignBoxes.StateOf(GiftsScreen.BOX_MAP, i) == CampaignBoxes.State.Ready) ready++;
        return ready;
    }
}
