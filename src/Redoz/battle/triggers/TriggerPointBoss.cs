using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A boss arena. The soldier walking in locks it (walls up, the camera held between them and under the top
/// point, when there is one) and the HUD shows the boss warning; the boss comes when that warning ends, not
/// on any other warning's end, and only while the arena object is still active. The boss is made from the
/// template of <see cref="bossId"/> (<see cref="bossTemplateOf"/>); until the game has that boss the arena says
/// so in the log and stays locked. Arenas of bosses with extra points (<see cref="TriggerPointBossMonkey"/>,
/// <see cref="TriggerPointBossProfessor"/>, <see cref="TriggerPointBossVenom"/>) set them in <see cref="ConfigureBoss"/>.
/// In the campaign the music fades out and the boss theme starts.
/// </summary>
public class TriggerPointBoss : Component
{

    public int bossId;
    /// <summary>How a boss id becomes its template; the shared enemy templates unless replaced.</summary>
    public Func<int, Template?> bossTemplateOf = EnemyTemplates.Get;
    public int levelInNormal = 1;
    public GameObject? lockWallLeft;
    public GameObject? lockWallRight;
    public Transform? lockPointTop;
    public Transform? playerStandPosition;
    public Transform? spawnPosition;
    public Transform? basePosition;
    /// <summary>Side spawns while the boss fights (campaign).</summary>
    public bool isAutoSpawnEnemy;
    public Collider2D? sensor;

    /// <summary>The boss made, or null before (or when the game has no such boss yet).</summary>
    public BaseEnemy? boss;
    /// <summary>Between this arena's warning and its end.</summary>
    public bool IsAwaitingWarning { get; private set; }

    private readonly WaitForSeconds fadeTick = new(MusicFade.TICK_SECONDS);
    private bool listening;

    protected override void Awake() => sensor ??= GetComponent<Collider2D>();

    protected override void OnEnable() => ActiveSensor(true);

    protected override void Start()
    {
        ShowWalls(false);
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.WarningBossDone, (_, _) => OnWarningBossDone());
    }

    public void ActiveSensor(bool isActive)
    {
        if (sensor != null) sensor.enabled = isActive;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (sensor == null || !sensor.enabled || !MapSpawner.IsPlayer(other)) return;
        ActiveSensor(false);
        Lock();
        if (GameController.Current?.modeController is CampaignModeController campaign) campaign.IsAllowSpawnSideEnemy = isAutoSpawnEnemy;
        var hudBoss = UIController.Current?.hudBoss;
        IsAwaitingWarning = true;
        if (hudBoss != null) hudBoss.WarningBoss();
        else OnWarningBossDone();
    }

    public virtual void Lock()
    {
        ShowWalls(true);
        var camera = CameraFollow.Current;
        if (camera == null) return;
        if (lockWallLeft != null) camera.SetMarginLeft(lockWallLeft.transform.position.X);
        if (lockWallRight != null) camera.SetMarginRight(lockWallRight.transform.position.X);
        if (lockPointTop != null) camera.SetMarginTop(lockPointTop.position.Y);
    }

    private void OnWarningBossDone()
    {
        if (!IsAwaitingWarning || !gameObject.activeInHierarchy) return;
        IsAwaitingWarning = false;
        SpawnBoss();
    }

    private void SpawnBoss()
    {
        var template = bossTemplateOf(bossId);
        var made = template != null ? Instantiate(template) : null;
        boss = made?.GetComponent<BaseEnemy>();
        if (boss == null)
        {
            if (made != null) Destroy(made);
            Log.Warning($"{gameObject.name}: the game has no boss of id {bossId} yet; the arena stays locked with no boss");
            return;
        }
        if (boss is BaseBoss realBoss)
        {
            // A boss of the game's own fights from its base, which is where it comes in when the arena names none.
            var arena = Arena();
            realBoss.basePosition = arena.basePosition;
            realBoss.SetArena(arena);
        }
        else if (basePosition != null) boss.basePosition = Point(basePosition);
        ConfigureBoss(boss);
        boss.Active(bossId, SpawnerLevels.ByDifficulty(levelInNormal), spawnPosition != null ? Point(spawnPosition) : Point(transform));
        var player = MapSpawner.Player;
        if (player != null) boss.SetTarget(player);
        GameController.Current?.AddUnit(boss.gameObject, boss);
        UIController.Current?.hudBoss?.UpdateHP(1f);
        if (SpawnerLevels.IsCampaign) StartCoroutine(FadeToBossMusic());
    }

    /// <summary>The arena a boss fights in: where it comes in and its base, and whatever more the arena's kind knows (<see cref="FillArena"/>).</summary>
    private BossArena Arena()
    {
        var spawn = spawnPosition != null ? Point(spawnPosition) : Point(transform);
        var arena = new BossArena { spawnPosition = spawn, basePosition = basePosition != null ? Point(basePosition) : spawn };
        FillArena(arena);
        return arena;
    }

    /// <summary>The points of this arena's kind (minions, laser, spike trap) for a boss of the game's own.</summary>
    protected virtual void FillArena(BossArena arena) { }

    /// <summary>The hook for arenas of bosses that need more of the arena's points, called before activation.</summary>
    protected virtual void ConfigureBoss(BaseEnemy made) { }

    private IEnumerator FadeToBossMusic()
    {
        var sound = SoundManager.Instance;
        if (sound == null) yield break;
        yield return MusicFade.Out(sound, fadeTick);
        sound.PlayMusic(SoundNames.MUSIC_BOSS);
    }

    private void ShowWalls(bool isShown)
    {
        lockWallLeft?.SetActive(isShown);
        lockWallRight?.SetActive(isShown);
    }

    protected static Vector2 Point(Transform t) => new(t.position.X, t.position.Y);
}
