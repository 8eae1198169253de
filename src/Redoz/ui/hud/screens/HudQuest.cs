using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The stage's quests during the battle: the stage title, and per quest its description, its progress
/// and a star once it is met. Lines are redrawn a few times a second and only when a quest changed,
/// so a steady frame writes no text.
/// </summary>
public sealed class HudQuest : Component
{
    public const float REFRESH_SECONDS = 0.25f;
    public const string FORMAT_TITLE = "Stage {0} - {1}";

    public UIText title = null!;
    public readonly List<UIText> descriptions = new();
    public readonly List<UIText> progresses = new();
    public readonly List<HudGlyph> ticks = new();
    public QuestController? quests;

    private readonly int[] shownStamps = new int[QuestController.STAR_COUNT];
    private readonly bool[] shownDone = new bool[QuestController.STAR_COUNT];
    private float untilRefresh;

    /// <summary>Shows the quests of a stage; lines without a quest are hidden.</summary>
    public void Show(QuestController controller, StageData stage)
    {
        quests = controller;
        title.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_TITLE, stage.id, stage.difficulty).ToUpperInvariant();
        for (int i = 0; i < descriptions.Count; i++)
        {
            bool has = i < controller.Count;
            descriptions[i].gameObject.SetActive(has);
            progresses[i].gameObject.SetActive(has);
            ticks[i].gameObject.SetActive(has);
            if (has) descriptions[i].text = controller.GetDescription(i);
            shownStamps[i] = int.MinValue;
        }
        gameObject.SetActive(true);
        LoadQuestProgress();
    }

    protected override void Update()
    {
        untilRefresh -= Time.unscaledDeltaTime;
        if (untilRefresh > 0f) return;
        untilRefresh = REFRESH_SECONDS;
        LoadQuestProgress();
    }

    /// <summary>Redraws the lines whose quest changed since last time.</summary>
    public void LoadQuestProgress()
    {
        if (quests == null) return;
        int count = Math.Min(quests.Count, progresses.Count);
        for (int i = 0; i < count; i++)
        {
            var quest = quests.listQuest[i];
            bool done = quest.IsCompleted();
            int stamp = quest.ProgressStamp;
            if (stamp == shownStamps[i] && done == shownDone[i]) continue;
            shownStamps[i] = stamp;
            shownDone[i] = done;
            progresses[i].text = quest.GetCurrentProgress();
            ticks[i].color = done ? HudPalette.starOn : HudPalette.starOff;
            descriptions[i].color = done ? UITheme.text : UITheme.textMuted;
        }
    }
}
