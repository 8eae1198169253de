/*
 * Runs a house encounter from the door opening to the closing stage event. Open starts a door
 * timer that Update advances, and when the timer runs out Update starts the Release coroutine.
 * Release puts out one enemy per interval and hands each to a HouseWalker, which Update then steps
 * until its walk is over. UnitDie events and enemies that could not be obtained both lower
 * remainingUnits, and Finish runs when it reaches zero. Start has to run before Release, since it
 * builds the wait and the bounty used there.
 */
using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A house that pours out soldiers. When the soldier comes near (<see cref="HouseSpawnEnemySensor"/>) the camera's
/// top comes down to the house's lock point and the door rises; then one soldier at a time steps out at
/// <see cref="timeDelaySpawn"/> intervals and walks, immune, to a random spot in front of the house, where he
/// takes his post. When the last of them dies the camera's top is the map's again; a final house then ends the
/// stage with the slow motion.
/// </summary>
public sealed class HouseSpawnEnemy : MapSpawner
{
    public const float DOOR_RISE = 1.4f;
    public const float DOOR_OPEN_SECONDS = 1.5f;

    public bool isFinalHouse;
    public Transform? lockPointTop;
    public Transform? spawnPoint;
    public Transform? mostLeftPoint;
    public Transform? mostRightPoint;
    public Transform? door;
    public int totalUnits = 5;
    public int levelUnit = 3;
    public float timeDelaySpawn = 1f;

    public bool isActive;
    /// <summary>
    /// Counts soldiers still to be released as well as those alive, so killing everyone outside
    /// early does not finish the house. With 5 in total and 2 released and killed, it stands at 3.
    /// </summary>
    public int remainingUnits;
    public int bountyPerUnit;
    public readonly Dictionary<GameObject, BaseEnemy> activeUnits = new();
    /// <summary>Every soldier released so far, in order (reused).</summary>
    public readonly List<BaseEnemy> released = new();
    public bool IsOpened { get; private set; }
    public bool IsDone { get; private set; }

    private readonly List<HouseWalker> walkers = new();
    private WaitForSeconds? releaseWait;
    /// <summary>
    /// Seconds the door has been moving, or negative while it is still.
    /// </summary>
    private float doorTimer = -1f;
    private Vector3 doorClosed;
    private bool listening;

    protected override void Start()
    {
        releaseWait = new WaitForSeconds(timeDelaySpawn);
        bountyPerUnit = SpawnerLevels.BountyPerUnit(totalUnits);
        // A repeated Start refreshes the wait and the bounty but registers the listener only once.
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData data) OnUnitDie(data); });
    }

    public void Open()
    {
        if (IsOpened) return;
        IsOpened = true;
        var camera = CameraFollow.Current;
        if (camera != null && lockPointTop != null) camera.SetMarginTop(lockPointTop.position.Y);
        // The rise is measured from where the door stands at opening, so Update sets an absolute
        // position and adds up no error.
        if (door != null) doorClosed = door.localPosition;
        doorTimer = 0f;
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_DOOR_OPEN);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (doorTimer >= 0f)
        {
            // The clamp makes the door end exactly DOOR_RISE above its closed place; halfway, at
            // 0.75 s, it is 0.7 up.
            doorTimer = MathF.Min(doorTimer + dt, DOOR_OPEN_SECONDS);
            if (door != null) door.localPosition = doorClosed + new Vector3(0f, DOOR_RISE * doorTimer / DOOR_OPEN_SECONDS, 0f);
            if (doorTimer >= DOOR_OPEN_SECONDS)
            {
                // Going negative again keeps later frames from starting a second Release.
                doorTimer = -1f;
                isActive = true;
                StartCoroutine(Release());
            }
        }
        // Runs backwards so that RemoveAt does not shift walkers still to be stepped.
        for (int i = walkers.Count - 1; i >= 0; i--)
        {
            var walker = walkers[i];
            if (walker.Step(dt)) walkers.RemoveAt(i);
            else walkers[i] = walker;
        }
    }

    private IEnumerator Release()
    {
        remainingUnits = totalUnits;
        int level = SpawnerLevels.IsCampaign ? SpawnerLevels.StageLevel() : levelUnit;
        for (int i = 0; i < totalUnits; i++)
        {
            var enemy = TakeRandomEnemy(out int id);
            // A missing enemy gives up its place in the count, as no death will ever be reported
            // for it.
            if (enemy == null) remainingUnits--;
            else ReleaseOne(enemy, id, level);
            // Needed when the last place yields no enemy and the others are already dead, because
            // no further death would call Finish.
            if (remainingUnits <= 0) Finish();
            yield return releaseWait;
        }
    }

    private void ReleaseOne(BaseEnemy enemy, int id, int level)
    {
        enemy.isInvisibleWhenActive = true;
        var from = spawnPoint != null ? Flat(spawnPoint.position) : Flat(transform.position);
        enemy.Active(id, level, from);
        enemy.canMove = false;
        enemy.zoneId = Map.NO_ZONE_ID;
        enemy.ActiveSensor(false);
        enemy.bounty = bountyPerUnit;
        float left = mostLeftPoint != null ? mostLeftPoint.position.X : from.X;
        float right = mostRightPoint != null ? mostRightPoint.position.X : from.X;
        float groundY = mostLeftPoint != null ? mostLeftPoint.position.Y : from.Y;
        // Min and Max let the two markers stand in either order; the height comes from the left
        // one.
        var to = new Vector2(Rng.Range(MathF.Min(left, right), MathF.Max(left, right)), groundY);
        float speed = enemy.baseStats?.MoveSpeed ?? 0f;
        // A distance of 6 at speed 2 gives 3 seconds; without a positive speed the time is 0,
        // which avoids dividing by zero.
        float seconds = speed > 0f ? Vector2.Distance(Flat(transform.position), to) / speed : 0f;
        walkers.Add(HouseWalker.Begin(enemy, from, to, seconds));
        GameController.Current?.AddUnit(enemy.gameObject, enemy);
        activeUnits[enemy.gameObject] = enemy;
        released.Add(enemy);
    }

    private void OnUnitDie(UnitDieData data)
    {
        // Remove ignores deaths of units from elsewhere and counts each of this house's soldiers
        // once.
        if (!isActive || data.unit == null || !activeUnits.Remove(data.unit.gameObject)) return;
        remainingUnits--;
        if (remainingUnits <= 0) Finish();
    }

    private void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        isActive = false;
        var map = GetComponentInParent<Map>();
        var camera = CameraFollow.Current;
        if (camera != null && map?.marginTop != null) camera.SetMarginTop(map.marginTop.position.Y);
        if (!isFinalHouse) return;
        var slowMotion = camera?.slowMotion;
        // The event is posted through the slow motion's callback, or directly if there is none, so
        // the stage can still end.
        if (slowMotion != null) slowMotion.Show(Map.SLOW_MOTION_STAGE_CLEAR, PostFinishStage);
        else PostFinishStage();
    }

    private void PostFinishStage() => EventDispatcher.Instance.PostEvent(EventID.FinishStage, this, Map.FINISH_STAGE_DELAY);
}
