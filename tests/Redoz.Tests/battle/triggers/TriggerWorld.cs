using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.triggers;

/// <summary>
/// The preview range (<see cref="HazardPreviewMap"/>) built into a headless battle with the real soldier on it,
/// in the campaign on a stage whose enemy level and coin drop the test chooses. The soldier is put where a test
/// wants him; the map's own bodies, sensors and devices do the rest.
/// </summary>
internal sealed class TriggerWorld : IDisposable
{
    public const string SCENE = "Trigger Test Range";
    public const int STAGE_LEVEL = 15;
    public const int STAGE_COINS = 120;

    public readonly HeadlessHost host;
    public Map map = null!;
    public Redoz soldier = null!;
    public CameraFollow camera = null!;
    private readonly StaticCampaignStageData stageRecord;

    public TriggerWorld(Difficulty difficulty = Difficulty.Normal, GameMode mode = GameMode.Campaign, Action<MapTemplate>? edit = null)
    {
        host = GameTestHost.Start(seed: 5);
        var (template, data) = HazardPreviewMap.Make();
        edit?.Invoke(template);
        SceneManager.Register(SCENE, () => Build(template, data));
        SceneManager.LoadScene(SCENE);
        GameData.mode = mode;
        GameData.currentStage = new StageData(template.stageNameId, difficulty);
        GameData.campaignStageLevelData![template.stageNameId] = STAGE_LEVEL;
        stageRecord = new StaticCampaignStageData { stageNameId = template.stageNameId };
        stageRecord.rewards[difficulty] = new List<RewardData> { new(RewardType.Coin, STAGE_COINS) };
        GameData.staticCampaignStageData!.Add(stageRecord);
        host.RunFrame();
        map.Init();
        soldier = TestRange.StartWithSoldier(new Vector2(0f, 0.1f))!;
        host.RunFrames(10);
    }

    private void Build(MapTemplate template, MapData data)
    {
        MapUtils.mapDatas[template.stageNameId] = data;
        camera = TestRange.BuildBasics();
        map = MapLoader.Build(template);
    }

    public T Find<T>() where T : Component
    {
        var found = new List<T>();
        map.GetComponentsInChildren(found, includeInactive: true);
        return found.Single();
    }

    public void Put(float x, float y = 0.1f)
    {
        var p = new Vector2(x, y);
        soldier.transform.position = new Vector3(p, 0f);
        soldier.Rigid!.position = p;
        soldier.Rigid.velocity = Vector2.Zero;
    }

    /// <summary>Keeps the soldier alive through a long watch.</summary>
    public void Heal() => soldier.stats.hp = soldier.stats.maxHp;

    public static void Kill(BaseEnemy enemy) => enemy.TakeDamage(enemy.stats.maxHp * 10f);

    public void Dispose()
    {
        GameData.staticCampaignStageData?.Remove(stageRecord);
        GameData.campaignStageLevelData?.Remove(HazardPreviewMap.STAGE);
        MapUtils.mapDatas.Remove(HazardPreviewMap.STAGE);
        GameTestHost.Stop(host);
    }
}
