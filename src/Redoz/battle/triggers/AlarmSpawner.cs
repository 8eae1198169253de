using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A building that sounds an alarm and sends soldiers out of a sliding door: the lab door and the military base.
/// <list type="number">
/// <item>The soldier touching its sensor raises the alarm (the siren repeats while it lasts) and the door starts to slide.</item>
/// <item>Once the door is open, one soldier comes out at a random spawn point every <see cref="timeBetweenSpawn"/> seconds,
/// running and jumping; a kill brings the next one a second after it instead.</item>
/// <item>After <see cref="totalUnits"/> soldiers the building falls silent and stops.</item>
/// </list>
/// Outside the campaign the door opens and the alarm sounds, but nobody comes out.
/// </summary>
public abstract class AlarmSpawner : MapSpawner
{
    public const string METHOD_SPAWN_UNIT = nameof(SpawnUnit);
    public const float ALARM_PAUSE_SECONDS = 1f;
    public const float RESPAWN_AFTER_KILL_SECONDS = 1f;

    public int totalUnits = 5;
    public int minLevel = 1;
    public int maxLevel = 3;
    public float timeBetweenSpawn = 3f;
    public float doorMoveSpeed = 2f;
    public List<Transform> spawnPoints = new();
    public AudioClip? soundAlarm;

    public float delayAlarm;
    public string methodNameSpawn = METHOD_SPAWN_UNIT;
    public int unitSpawned;
    public int bountyPerUnit;
    public bool isAlarm;
    public bool isOpeningDoor;
    public readonly Dictionary<GameObject, BaseEnemy> activeUnits = new();
    /// <summary>Every soldier released so far, in order (reused).</summary>
    public readonly List<BaseEnemy> released = new();
    /// <summary>How many times the siren has started.</summary>
    public int AlarmsSounded { get; private set; }

    private WaitForSeconds? alarmWait;
    private bool listening;

    /// <summary>The object that slides open.</summary>
    protected abstract Transform? Door { get; }
    /// <summary>Where the door slides to.</summary>
    protected abstract Vector2 DoorDestination { get; }
    /// <summary>The building's sensor is used up once the alarm is raised.</summary>
    protected abstract void SwitchSensorOff();
    /// <summary>Each released soldier, after activation and before he is registered.</summary>
    protected virtual void OnReleased(BaseEnemy enemy) { }
    /// <summary>Each frame while the door slides.</summary>
    protected virtual void OnDoorMoved(Transform door) { }

    protected override void Start()
    {
        soundAlarm ??= SoundManager.Instance?.GetAudioClip(SoundNames.SFX_MILITARY_ALARM);
        delayAlarm = (soundAlarm?.length ?? 0f) + ALARM_PAUSE_SECONDS;
        alarmWait = new WaitForSeconds(delayAlarm);
        bountyPerUnit = SpawnerLevels.BountyPerUnit(totalUnits);
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData data) OnUnitDie(data); });
    }

    public void OnAlarm()
    {
        if (isAlarm || !enabled) return;
        isAlarm = true;
        isOpeningDoor = true;
        StartCoroutine(SoundAlarm());
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_DOOR_OPEN);
        SwitchSensorOff();
    }

    private IEnumerator SoundAlarm()
    {
        while (isAlarm)
        {
            AlarmsSounded++;
            SoundManager.Instance?.PlaySfx(soundAlarm);
            yield return alarmWait;
        }
    }

    protected override void Update()
    {
        var door = Door;
        if (!isOpeningDoor || door == null) return;
        var to = DoorDestination;
        bool arrived = TriggerOpenTransportDoor.Slide(door, to, doorMoveSpeed * Time.deltaTime);
        OnDoorMoved(door);
        if (!arrived) return;
        isOpeningDoor = false;
        SpawnUnit();
    }

    public void SpawnUnit()
    {
        if (unitSpawned >= totalUnits) return;
        var point = spawnPoints.Count > 0 ? spawnPoints[Rng.Range(0, spawnPoints.Count)] : transform;
        if (!SpawnerLevels.IsCampaign) return;
        int level = Rng.Range(SpawnerLevels.MIN_LEVEL, SpawnerLevels.StageLevel() + 1);
        var enemy = TakeRandomEnemy(out int id);
        if (enemy != null)
        {
            enemy.isInvisibleWhenActive = true;
            enemy.Active(id, level, Flat(point.position));
            enemy.canMove = true;
            enemy.canJump = true;
            enemy.isRunPassArea = true;
            enemy.bounty = bountyPerUnit;
            OnReleased(enemy);
            GameController.Current?.AddUnit(enemy.gameObject, enemy);
            activeUnits[enemy.gameObject] = enemy;
            released.Add(enemy);
        }
        unitSpawned++;
        if (unitSpawned >= totalUnits)
        {
            StopBuilding();
            return;
        }
        Invoke(methodNameSpawn, timeBetweenSpawn);
    }

    private void StopBuilding()
    {
        isAlarm = false;
        StopAllCoroutines();
        CancelInvoke();
        enabled = false;
    }

    private void OnUnitDie(UnitDieData data)
    {
        if (data.unit == null || !activeUnits.Remove(data.unit.gameObject)) return;
        CancelInvoke(methodNameSpawn);
        if (unitSpawned < totalUnits) Invoke(methodNameSpawn, RESPAWN_AFTER_KILL_SECONDS);
    }
}
