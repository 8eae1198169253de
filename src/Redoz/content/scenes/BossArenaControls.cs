using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Runs a boss arena: makes the soldier, closes the booster screen, brings in the boss through
/// <see cref="BossSpawner"/>, keeps the soldier alive, brings the boss back a while after it has gone, and
/// answers the keys (1–5 boss, R rage, K finish). Started <see cref="BossArenaStart.Scripted"/> it only sets the
/// fight up: one boss at the level of the chosen difficulty, and the soldier lives or dies by his own play.
/// </summary>
public sealed class BossArenaControls : Component
{
    public const int BOSS_LEVEL = 1;
    public const float RESPAWN_SECONDS = 3f;
    /// <summary>The share of hit points "rage" leaves the boss with.</summary>
    public const float RAGE_HP_PERCENT = 0.45f;
    public const float DEATH_DELAY_SECONDS = 1f;
    /// <summary>The walking machine's briefing closes by itself after this, so the arena runs on without a key.</summary>
    public const float BRIEFING_SECONDS = 2.5f;

    public BossType boss = BossType.Megatank;
    public BossArenaStart start;
    public Redoz? soldier;
    public BaseBoss? current;
    public BossArena? arena;
    private float respawnTimer;
    private float deathTimer = -1f;
    private float briefingTimer;
    /// <summary>Game seconds since the fight began, shown whole on the HUD's clock as on a stage.</summary>
    private float fightSeconds;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller == null) return;
        soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, BossArenaScene.SOLDIER_START, null) as Redoz;
        UIController.Current?.hudSelectBooster?.Close();
        // No booster is picked here: its lesson waits, untaken, for the first real stage.
        UIController.Current?.tutorialGamePlay?.HideAll();
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        if (soldier != null && !soldier.isAutoFire && !IsScripted) soldier.OnToggleAutoFire();
        // The arena is watched and played from the keys: its on-screen buttons would cover the boss. A click brings them back.
        // The scripted player presses those buttons, so they stay for it.
        if (!IsScripted) FindObjectOfType<HudControlsFade>(true)?.HideForKeys();
        UIController.Current?.UpdateGameTime(0, 0);
        Spawn(boss);
    }

    public bool IsScripted => start == BossArenaStart.Scripted;

    protected override void Update()
    {
        RunClock();
        if (IsScripted)
        {
            CloseBriefingInTime();
            return;
        }
        if (soldier != null && !soldier.isDead) soldier.stats.hp = soldier.stats.maxHp;
        CloseBriefingInTime();
        if (Input.GetKeyDown(KeyCode.Alpha1)) Spawn(BossType.Megatank);
        else if (Input.GetKeyDown(KeyCode.Alpha2)) Spawn(BossType.Monkey);
        else if (Input.GetKeyDown(KeyCode.Alpha3)) Spawn(BossType.Venom);
        else if (Input.GetKeyDown(KeyCode.Alpha4)) Spawn(BossType.Professor);
        else if (Input.GetKeyDown(KeyCode.Alpha5)) Spawn(BossType.Megatron);
        if (current != null && !current.isDead)
        {
            if (Input.GetKeyDown(KeyCode.R)) Enrage(current);
            if (Input.GetKeyDown(KeyCode.K)) Finish(current);
            if (deathTimer >= 0f && current.isEntranceDone && (deathTimer -= Time.deltaTime) < 0f) Finish(current);
        }
        if (current == null || current.IsDeactivated || !current.IsAlive())
        {
            respawnTimer -= Time.deltaTime;
            if (respawnTimer <= 0f) Spawn(boss);
        }
    }

    public void Spawn(BossType type)
    {
        boss = type;
        if (current != null && current.IsAlive())
        {
            GameController.Current?.RemoveUnit(current.gameObject);
            Destroy(current.gameObject);
        }
        if (arena?.spikeTrap != null) Destroy(arena.spikeTrap.gameObject);
        Time.timeScale = 1f;
        UIController.Current?.ActiveIngameUI(true);
        arena = BossArenaScene.ArenaFor(type);
        current = BossSpawner.Spawn(type, IsScripted ? SpawnerLevels.ByDifficulty(BOSS_LEVEL) : BOSS_LEVEL, arena);
        respawnTimer = RESPAWN_SECONDS;
        deathTimer = start == BossArenaStart.Death ? DEATH_DELAY_SECONDS : -1f;
        if (current != null && start == BossArenaStart.Rage) Enrage(current);
    }

    private void RunClock()
    {
        var controller = GameController.Current;
        if (controller == null || controller.IsPaused) return;
        fightSeconds += Time.deltaTime;
        int whole = (int)fightSeconds;
        if (whole == controller.PlayTime) return;
        controller.PlayTime = whole;
        UIController.Current?.UpdateGameTime(whole / 60, whole % 60);
    }

    private void CloseBriefingInTime()
    {
        var hud = UIController.Current?.hudBoss;
        if (hud?.infoBossMegatron == null || !hud.infoBossMegatron.activeSelf)
        {
            briefingTimer = 0f;
            return;
        }
        briefingTimer += Time.unscaledDeltaTime;
        if (briefingTimer >= BRIEFING_SECONDS) hud.StartFightingBoss();
    }

    /// <summary>Brings the boss down at once (the professor's drones first, since they shield it).</summary>
    private void Finish(BaseBoss boss)
    {
        if (soldier == null) return;
        if (boss is BossProfessor professor)
            foreach (var drone in professor.satellites) drone.TakeDamage(new AttackData(soldier, drone.hp + 1f));
        boss.TakeDamage(new AttackData(soldier, boss.stats.hp + 1f));
    }

    private static void Enrage(BaseBoss boss)
    {
        boss.stats.hp = MathF.Min(boss.stats.hp, boss.stats.maxHp * RAGE_HP_PERCENT);
        boss.UpdateHealthBar(false);
    }
}
