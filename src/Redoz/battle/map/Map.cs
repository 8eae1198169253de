using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A campaign stage's map: its zones in play order, the points where the soldier arrives, the
/// camera limits of the whole map, and the stage's enemy data. It keeps count of the live main
/// enemies of the current zone; the last one's death clears the zone, which opens the exit and
/// glides the camera on, or, for the final zone, finishes the stage.
/// </summary>
public sealed class Map : Component
{
    public const int FIRST_ZONE_ID = 1;
    /// <summary>Side spawns belong to no zone.</summary>
    public const int NO_ZONE_ID = -1;
    /// <summary>Share of the enemy records that carry coins.</summary>
    public const float COIN_CARRIER_SHARE = 0.7f;
    public const float SLOW_MOTION_STAGE_CLEAR = 3.5f;
    public const float FINISH_STAGE_DELAY = 0.5f;
    public const string PATH_TRIGGER_POINT_BOMBER = "Objects/trigger_point_bomber";
    public const string PATH_TRIGGER_POINT_HELICOPTER = "Objects/trigger_point_helicopter";
    public const string NAME_BOMBER_TRIGGER_POINTS = "Bomber Trigger Points";
    public const string NAME_HELICOPTER_TRIGGER_POINTS = "Helicopter Trigger Points";

    public string stageNameId = "";
    public ControllerType controllerType = ControllerType.Redoz;
    /// <summary>On a racing-boat map: the boat moves forward by itself from the start.</summary>
    public bool isBoatAutoMoveFirst = true;
    /// <summary>The boat rides inside a map on foot, in map order.</summary>
    public List<CustomMapTranportBoat> boatSections = new();
    public List<Zone> mainZones = new();
    public bool isRedozStartOnJet;
    public Transform? jetStartPoint;
    public Transform? jetDestination;
    public Transform? playerSpawnPoint;
    public bool isAutoSpawnEnemy = true;
    public int enemyPerSpawn = 1;
    /// <summary>Unit ids of the enemy templates the map places (the game mode resolves them).</summary>
    public List<int> enemyPrefabs = new();
    public List<int> enemyAutoSpawnPrefabs = new();
    public Transform? marginLeft;
    public Transform? marginTop;
    public Transform? marginRight;
    public Transform? marginBottom;
    public Transform? mapEndPoint;
    /// <summary>How far down the terrain's body reaches: below it there is nothing to stand on.</summary>
    public float groundBottom;
    public Transform? cameraInitialPoint;
    /// <summary>The HUD the map points and hides; absent until the battle HUD exists.</summary>
    public IMapHud? hud;
    /// <summary>The random draw of coin carriers (exclusive upper bound); the engine's generator unless replaced.</summary>
    public Func<int, int> randomIndex = max => Rng.Range(0, max);

    public int CurrentZoneId { get; private set; }
    public int previousZoneId = FIRST_ZONE_ID;
    public int remainingMainUnit;
    public readonly Dictionary<int, int> mainEnemies = new();
    public readonly List<int> passedZones = new();
    public MapData? mapData;
    public int CoinCompleteStage { get; private set; }

    private readonly List<BaseUnit> unitBuffer = new();
    private readonly List<BaseUnit> leavingBuffer = new();
    private readonly List<int> candidates = new();
    private bool listening;

    // ---- set-up ----

    public void Init()
    {
        SetDefaultMapMargin();
        LoadMapData();
        SetCoinDrop();
        CreateTriggerPoints();
        InitFirstZone();
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.UnitDie, (_, param) => { if (param is UnitDieData data) OnUnitDie(data); });
        this.RegisterListener(EventID.EnterZone, (_, param) => { if (param is int zoneId) OnEnterZone(zoneId); });
    }

    public void SetDefaultMapMargin()
    {
        var camera = CameraFollow.Current;
        if (camera == null) return;
        if (marginLeft != null) camera.SetMarginLeft(marginLeft.position.X);
        if (marginRight != null) camera.SetMarginRight(marginRight.position.X);
        if (marginTop != null) camera.SetMarginTop(marginTop.position.Y);
        if (marginBottom != null) camera.SetMarginBottom(marginBottom.position.Y);
    }

    /// <summary>This battle's own copy of the stage's cached data: the coin distribution writes bounties into it, and a later battle must start from the file's values.</summary>
    public void LoadMapData()
    {
        mapData = MapUtils.GetMapData(stageNameId)?.Copy();
        mainEnemies.Clear();
        if (mapData == null) return;
        foreach (var record in mapData.enemyData)
            if (record.isMainUnit) mainEnemies[record.zoneId] = mainEnemies.GetValueOrDefault(record.zoneId) + 1;
    }

    /// <summary>
    /// Spreads the stage's coin drop over about 70 % of the enemy records: every main enemy carries
    /// coins, the rest of the share is drawn at random. Records not chosen keep the file's bounty.
    /// </summary>
    public void SetCoinDrop()
    {
        var stage = GameData.currentStage;
        var stages = GameData.staticCampaignStageData;
        if (stage == null || stages == null || mapData == null) return;
        CoinCompleteStage = stages.GetCoinCompleteStage(stage.id, stage.difficulty);
        int total = stages.GetCoinDrop(stage.id, stage.difficulty);
        var records = mapData.enemyData;
        int k = (int)MathF.Round(records.Count * COIN_CARRIER_SHARE, MidpointRounding.ToEven);
        int per = k == 0 ? 0 : (int)MathF.Round((float)total / k, MidpointRounding.ToEven);
        int bounty = Math.Max(per, 1);

        candidates.Clear();
        foreach (var record in records) candidates.Add(record.index);
        foreach (var record in records)
        {
            if (!record.isMainUnit) continue;
            record.bounty = bounty;
            candidates.Remove(record.index);
            k--;
        }
        while (k >= 1 && candidates.Count > 0)
        {
            int at = randomIndex(candidates.Count);
            int index = candidates[at];
            if (index >= 0 && index < records.Count) records[index].bounty = bounty;
            candidates.RemoveAt(at);
            k--;
        }
    }

    /// <summary>Bomber and helicopter trigger points from the enemy data; skipped while their templates do not exist.</summary>
    public void CreateTriggerPoints()
    {
        if (mapData == null) return;
        if (mapData.bomberData.Count > 0 && Resources.Load<Template>(PATH_TRIGGER_POINT_BOMBER) is { } bomber)
        {
            var holder = MakeHolder(NAME_BOMBER_TRIGGER_POINTS);
            foreach (var point in mapData.bomberData) Place(bomber, holder, point.position);
        }
        if (mapData.helicopterData.Count > 0 && Resources.Load<Template>(PATH_TRIGGER_POINT_HELICOPTER) is { } helicopter)
        {
            var holder = MakeHolder(NAME_HELICOPTER_TRIGGER_POINTS);
            foreach (var point in mapData.helicopterData) Place(helicopter, holder, point.position);
        }
    }

    private Transform MakeHolder(string holderName)
    {
        var holder = new GameObject(holderName).transform;
        holder.SetParent(transform, false);
        return holder;
    }

    private static void Place(Template template, Transform holder, MapPoint at)
    {
        var obj = Instantiate(template);
        if (obj == null) return;
        obj.transform.SetParent(holder, false);
        obj.transform.position = new Vector3(at.ToVector2(), 0f);
    }

    public void InitFirstZone()
    {
        CurrentZoneId = FIRST_ZONE_ID;
        CalculateMainUnits();
        LockCurrentZone();
    }

    // ---- zones ----

    public Zone? GetCurrentZone() => GetZone(CurrentZoneId);

    public Zone? GetZone(int zoneId)
    {
        for (int i = 0; i < mainZones.Count; i++)
            if (mainZones[i] != null && mainZones[i].id == zoneId) return mainZones[i];
        return null;
    }

    public int GetZoneIndex(int zoneId)
    {
        for (int i = 0; i < mainZones.Count; i++)
            if (mainZones[i] != null && mainZones[i].id == zoneId) return i;
        return -1;
    }

    public void CalculateMainUnits() => remainingMainUnit = mainEnemies.GetValueOrDefault(CurrentZoneId);

    /// <summary>Closes the current zone while it has main enemies; an empty zone instead opens its exit under the map's own limits.</summary>
    public void LockCurrentZone()
    {
        var zone = GetCurrentZone();
        if (zone == null) return;
        if (remainingMainUnit > 0) zone.Lock();
        else
        {
            SetDefaultMapMargin();
            zone.OpenWallEnd();
        }
    }

    /// <summary>One more main enemy in the current zone (a helicopter brought in by a trigger).</summary>
    public void AddMainUnitToCurrentZone()
    {
        mainEnemies[CurrentZoneId] = mainEnemies.GetValueOrDefault(CurrentZoneId) + 1;
        remainingMainUnit++;
    }

    public void OnEnterZone(int zoneId)
    {
        previousZoneId = CurrentZoneId;
        CurrentZoneId = zoneId;
        CalculateMainUnits();
        if (remainingMainUnit <= 0) OnCurrentZoneClear(null);
        passedZones.Add(previousZoneId);
        ClearUnitPreviousZones();
    }

    public void OnUnitDie(UnitDieData data)
    {
        if (data.unit is not BaseEnemy || data.unit is not IZoneMember member || !member.IsMainUnit) return;
        if (mainEnemies.TryGetValue(member.ZoneId, out int live)) mainEnemies[member.ZoneId] = live - 1;
        if (member.ZoneId != CurrentZoneId) return;
        remainingMainUnit--;
        if (remainingMainUnit <= 0) OnCurrentZoneClear(data.unit);
    }

    public void OnCurrentZoneClear(BaseUnit? lastEnemy)
    {
        remainingMainUnit = 0;
        var zone = GetCurrentZone();
        if (zone == null) return;
        zone.ShowObjects(true);
        if (!zone.isLockWallEndWhenClear) SetDefaultMapMargin();

        if (zone.isFinalZone)
        {
            GetZone(previousZoneId)?.OpenWallEnd();
            zone.Lock();
            hud?.ActiveIngameUI(false);
            var slowMotion = CameraFollow.Current?.slowMotion;
            if (lastEnemy != null && slowMotion != null) slowMotion.Show(SLOW_MOTION_STAGE_CLEAR, PostFinishStage);
            else PostFinishStage();
            return;
        }

        if (zone.isLockWallEndWhenClear) return;
        zone.OpenWallEnd();
        EventDispatcher.Instance.PostEvent(EventID.MoveCameraToNewZone, this, CurrentZoneId);
        if (zone.wallEndLockDir == CameraLockDirection.Left) hud?.ShowArrowGo(false);
        else if (zone.wallEndLockDir == CameraLockDirection.Right) hud?.ShowArrowGo(true);
    }

    private void PostFinishStage() => EventDispatcher.Instance.PostEvent(EventID.FinishStage, this, FINISH_STAGE_DELAY);

    /// <summary>Enemies of zones left behind (and side spawns) that are off screen are put away.</summary>
    public void ClearUnitPreviousZones()
    {
        var controller = GameController.Current;
        if (controller == null) return;
        controller.GetUnits(unitBuffer);
        leavingBuffer.Clear();
        foreach (var unit in unitBuffer)
        {
            if (unit is not BaseEnemy || unit is not IZoneMember member) continue;
            if ((member.ZoneId == NO_ZONE_ID || passedZones.Contains(member.ZoneId)) && unit.IsOutOfScreen()) leavingBuffer.Add(unit);
        }
        foreach (var unit in leavingBuffer) unit.Deactive();
        unitBuffer.Clear();
        leavingBuffer.Clear();
    }
}
