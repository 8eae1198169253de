/*
 * Turns a stage id into a new game object that carries a QuestController and the stage's quest
 * components. Create adds the win quest first, lets the switch append the stage's own two, then
 * hands the finished list to the controller as an array. The small helpers each add one quest
 * component to the same holder, write its requirement and return it for the list. The position in
 * the list is the star order, so moving an Add call changes which star a quest stands for. The
 * caller still has to initialise the controller.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The three quests of every campaign stage and their requirements, in star order: the first is always
/// the win; the other two ask a little more of the player as the map goes on.
/// </summary>
public static class StageQuestSetup
{
    public const string HOLDER_NAME = "Quest Controller";

    /// <summary>A quest controller holding the stage's quests, not yet initialised; a stage without a set-up gets only the win.</summary>
    public static QuestController Create(string stageId)
    {
        // Makes a new holder on each call and looks for no existing one, so a second call leaves
        // two controllers.
        var holder = new GameObject(HOLDER_NAME);
        var controller = holder.AddComponent<QuestController>();
        // The win is put in before the switch, which keeps it at index 0 whatever the stage adds.
        var quests = new List<BaseQuest> { holder.AddComponent<QuestFinishStage>() };
        // There is no default case: an unlisted or null id falls through and leaves an array of
        // one quest, so readers of listQuest must not count on three.
        switch (stageId)
        {
            case "1.1":
                quests.Add(InTime(holder, 180));
                quests.Add(Hp(holder, 50));
                break;
            case "1.2":
                quests.Add(Count<QuestKillEnemyByGrenade>(holder, 2));
                // Has no number to set, so it is added directly instead of through a helper.
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
            case "1.3":
                quests.Add(Combo(holder, 5));
                quests.Add(InTime(holder, 300));
                break;
            case "1.4":
                quests.Add(Count<QuestUseGrenade>(holder, 5));
                quests.Add(Hp(holder, 40));
                break;
            case "1.5":
                quests.Add(Count<QuestKillEnemyByKnife>(holder, 2));
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
            case "1.6":
                quests.Add(Combo(holder, 8));
                quests.Add(InTime(holder, 360));
                break;
            case "1.7":
                quests.Add(Count<QuestKillEnemyBySpecialGun>(holder, 10));
                quests.Add(Hp(holder, 60));
                break;
            case "1.8":
                quests.Add(Count<QuestKillEnemyByGrenade>(holder, 5));
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
            case "2.1":
                quests.Add(InTime(holder, 200));
                quests.Add(Hp(holder, 50));
                break;
            case "2.2":
                quests.Add(Count<QuestKillEnemyByKnife>(holder, 3));
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
            case "2.3":
                quests.Add(Combo(holder, 6));
                quests.Add(Count<QuestUseGrenade>(holder, 6));
                break;
            case "2.4":
                // Uses a different quest class from InTime: this limit of 120 s belongs to the
                // final boss quest, not to the finish-stage one.
                quests.Add(BossInTime(holder, 120));
                quests.Add(Hp(holder, 40));
                break;
            case "2.5":
                quests.Add(Count<QuestKillEnemyByKnife>(holder, 4));
                quests.Add(Hp(holder, 40));
                break;
            case "2.6":
                quests.Add(Count<QuestKillTankByGrenade>(holder, 1));
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
            case "2.7":
                quests.Add(Combo(holder, 6));
                quests.Add(InTime(holder, 300));
                break;
            case "2.8":
                quests.Add(BossInTime(holder, 150));
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
            case "3.1":
                quests.Add(Count<QuestKillEnemyByGrenade>(holder, 3));
                quests.Add(Hp(holder, 40));
                break;
            case "3.2":
                quests.Add(Combo(holder, 6));
                quests.Add(InTime(holder, 360));
                break;
            case "3.4":
                quests.Add(Count<QuestKillEnemyByGrenade>(holder, 4));
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
            case "3.3":
                quests.Add(holder.AddComponent<QuestKillBossMonkeyByGrenade>());
                quests.Add(BossInTime(holder, 120));
                break;
            case "3.6":
                quests.Add(Combo(holder, 6));
                quests.Add(Hp(holder, 40));
                break;
            case "3.7":
                quests.Add(Count<QuestKillEnemyByGrenade>(holder, 4));
                quests.Add(InTime(holder, 420));
                break;
            case "3.8":
                quests.Add(BossInTime(holder, 150));
                quests.Add(holder.AddComponent<QuestFinishStageWithoutRevive>());
                break;
        }
        // Copies the list, so it has to follow the switch; a quest added to the list later would
        // sit on the holder but be missing from the controller.
        controller.listQuest = quests.ToArray();
        return controller;
    }

    /// <summary>
    /// The requirement is written after AddComponent returns, here and in the other helpers, so
    /// code that runs while the component is being added still sees the field's default.
    /// </summary>
    private static BaseQuest InTime(GameObject holder, int seconds)
    {
        var quest = holder.AddComponent<QuestFinishStageInTime>();
        quest.timeRequirement = seconds;
        return quest;
    }

    private static BaseQuest BossInTime(GameObject holder, int seconds)
    {
        var quest = holder.AddComponent<QuestKillFinalBossInTime>();
        quest.timeRequirement = seconds;
        return quest;
    }

    /// <summary>
    /// Takes a percentage on a scale of 100, not a fraction: stage 1.1 passes 50 for half, where
    /// 0.5 would ask for only half a percent.
    /// </summary>
    private static BaseQuest Hp(GameObject holder, float percent)
    {
        var quest = holder.AddComponent<QuestRemainingHp>();
        quest.hpPercentRequirement = percent;
        return quest;
    }

    private static BaseQuest Combo(GameObject holder, int kills)
    {
        var quest = holder.AddComponent<QuestComboKill>();
        quest.comboKillRequirement = kills;
        return quest;
    }

    /// <summary>
    /// The CountQuest constraint is what gives access to the requirement field, so one helper
    /// serves the grenade, knife, special gun and tank quests. Count&lt;QuestUseGrenade&gt;(holder,
    /// 5), for example, adds that component and sets its requirement to 5. A new counting quest
    /// needs only to derive from CountQuest and keep a public parameterless constructor.
    /// </summary>
    private static BaseQuest Count<T>(GameObject holder, int requirement) where T : CountQuest, new()
    {
        var quest = holder.AddComponent<T>();
        quest.requirement = requirement;
        return quest;
    }
}
