using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The quests of the stage being played, in star order, and the three star flags of a win: the first
/// star is the win itself, the second and third are the second and third quests. A stage with fewer
/// quests simply has fewer stars to earn.
/// </summary>
public sealed class QuestController : Component
{
    public const int STAR_COUNT = 3;

    public BaseQuest[] listQuest = Array.Empty<BaseQuest>();
    public readonly List<bool> result = new() { false, false, false };

    public void Init()
    {
        for (int i = 0; i < STAR_COUNT; i++) result[i] = false;
        foreach (var quest in listQuest) quest.Init();
    }

    public int Count => listQuest.Length;

    public BaseQuest? QuestAt(int index) => index >= 0 && index < listQuest.Length ? listQuest[index] : null;

    public string GetDescription(int index) => QuestAt(index)?.GetDescription() ?? "";

    public string GetProgress(int index) => QuestAt(index)?.GetCurrentProgress() ?? "";

    public bool IsAlreadyCompleted(int index) => QuestAt(index)?.IsCompleted() ?? false;

    /// <summary>The win is the first star; the quests at 1 and 2, where the stage has them, the others.</summary>
    public void LoadQuestProgressWhenWin()
    {
        result[0] = true;
        for (int i = 1; i < STAR_COUNT; i++) result[i] = IsAlreadyCompleted(i);
    }

    public int GetStar()
    {
        int stars = 0;
        foreach (bool flag in result)
            if (flag) stars++;
        return stars;
    }
}
