using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The scripted player. It starts the stage from the booster screen, then drives the soldier only through
/// the controls a player has: the "Horizontal" and "Vertical" axes of the input map and the battle
/// buttons' bus events (jump, fire held or released, grenade). <see cref="AutoPilot"/> decides; this
/// component applies, keeps the score (enemy kills, coins picked up, game seconds from the start of
/// play) and records the <see cref="Result"/> when the battle ends, the soldier stays dead, or time runs out.
/// A campaign win is recorded once the win screen is announced, which is after its save reached the disk,
/// so a run's reported win is never one a crash could still take back.
/// In survival (<see cref="isSurvival"/>) it starts the run from the survival guide, holds the arena's middle
/// between waves, and reports the run's own record.
/// On a boss arena (<see cref="bossArena"/>) there is no stage to end: the run is won once the boss is dead and
/// its death has played, lost when the soldier stays dead or time runs out.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Frames the booster screen gets to open before the bot presses its start button.</summary>
    public const int BOOSTER_SCREEN_FRAMES = 10;
    /// <summary>Frames after pressing start before the bot starts the stage itself (a screen with no button, or none at all).</summary>
    public const int START_FALLBACK_FRAMES = 5;
    public const string START_BUTTON_NAME = "Start";
    public const string BRIEFING_FIGHT_BUTTON_NAME = "Fight";
    /// <summary>A run that has not ended after this much time (from the bot's arrival, any time scale) is a loss.</summary>
    public const float TIME_LIMIT_SECONDS = 15f * 60f;
    /// <summary>Dead and waiting for a revive this long with no end of battle: the bot declines and loses.</summary>
    public const float REVIVE_WAIT_SECONDS = 15f;

    /// <summary>On a survival arena every enemy in view is worth a shot.</summary>
    public const float SURVIVAL_FIRE_RANGE_X = 12f;
    /// <summary>… up to the top of its view: the arena's camera shows 2 × <see cref="SurvivalModeController.CAMERA_SIZE"/> from bottom to top.</summary>
    public const float SURVIVAL_FIRE_RANGE_Y = 2f * SurvivalModeController.CAMERA_SIZE;
    /// <summary>Frames from a survival run's end to the bot's finish: the result screen opens and settles.</summary>
    public const int RESULT_SCREEN_FRAMES = 90;
    /// <summary>Frames from a boss's death to the bot's finish: its chain of blasts plays out.</summary>
    public const int BOSS_DEATH_FRAMES = 120;
    /// <summary>A boss fight that has not ended in this much time is a loss.</summary>
    public const float BOSS_ARENA_TIME_LIMIT_SECONDS = 5f * 60f;
    /// <summary>The bomb carpet is called on a crowd at least this large.</summary>
    public const int BOMB_CROWD = 4;

    private static readonly object boxedTrue = true;
    private static readonly object boxedFalse = false;

    /// <summary>The stage and difficulty the result reports.</summary>
    public string stageId = "";
    public Difficulty difficulty;
    public float timeLimitSeconds = TIME_LIMIT_SECONDS;
    /// <summary>The bot plays a survival run rather than a stage.</summary>
    public bool isSurvival;
    /// <summary>The boss arena the bot fights in, or null on a stage or in survival.</summary>
    public BossArenaControls? bossArena;

    public readonly AutoPilot pilot = new();
    public AutoPilotCommand lastCommand;

    public int Kills { get; private set; }
    public int Coins { get; private set; }
    public int Jumps { get; private set; }
    public int GrenadesThrown { get; private set; }
    public int MedKitsUsed { get; private set; }
    /// <summary>Hit points the soldier lost since the start, each drop counted once and heals not taken off.</summary>
    public float DamageTaken { get; private set; }
    /// <summary>Presses of survival support buttons.</summary>
    public int SupportItemsUsed { get; private set; }
    /// <summary>True when the bot picked an owned Med Kit on the booster screen.</summary>
    public bool MedKitPicked { get; private set; }
    /// <summary>True from the start of play (the GameStart event, or the battle controller in control).</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>True when the bot found the booster screen's start button and pressed it.</summary>
    public bool StartPressed { get; private set; }
    public AutoPlayResult? Result { get; private set; }
    public bool IsFinished => Result != null;

    private int frames;
    private int finishAtFrame = -1;
    private int startPressedFrame = -1;
    private bool boosterDone;
    private float startTime;
    private float elapsed;
    private float deadTime;
    private float lastHp = float.NaN;
    private bool firing;
    private bool winAwaitingAnnouncement;
    private Redoz? soldier;
    private Map? map;
    private readonly List<UIButton> buttons = new();
    private readonly List<BaseSupportItem> supportItems = new();

    protected override void Start()
    {
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => boosterDone = true);
        this.RegisterListener(EventID.StartFirstWave, (_, _) => boosterDone = true);
        if (isSurvival)
        {
            pilot.holdX = SurvivalArenaBuilder.PLAYER_START_X;
            pilot.fireRangeX = SURVIVAL_FIRE_RANGE_X;
            pilot.fireRangeY = SURVIVAL_FIRE_RANGE_Y;
        }
        if (bossArena != null)
        {
            // The whole arena is in view and there is nowhere to advance to.
            pilot.holdX = BossArenaScene.SOLDIER_START.X;
            pilot.fireRangeX = 2f * BossArenaScene.HALF_WIDTH;
            timeLimitSeconds = MathF.Min(timeLimitSeconds, BOSS_ARENA_TIME_LIMIT_SECONDS);
        }
        this.RegisterListener(EventID.GameStart, (_, _) => BeginPlay());
        this.RegisterListener(EventID.GameEnd, (_, p) => OnGameEnd(p is true));
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData { unit: BaseEnemy }) Kills++; });
        this.RegisterListener(EventID.GetItemDrop, (_, p) => { if (p is ItemDropData { type: ItemDropType.Coin } coin) Coins += (int)MathF.Round(coin.value); });
        map = FindObjectOfType<Map>();
    }

    protected override void Update()
    {
        if (IsFinished) return;
        if (winAwaitingAnnouncement)
        {
            if (IsWinAnnounced()) Finish(true);
            return;
        }
        frames++;
        if (finishAtFrame >= 0)
        {
            ReleaseControls();
            if (frames >= finishAtFrame) Finish(true);
            return;
        }
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= timeLimitSeconds)
        {
            Finish(false);
            return;
        }
        var controller = GameController.Current;
        if (!IsPlaying)
        {
            if (controller != null && controller.IsGameStarted) BeginPlay();
            else
            {
                StartTheStage();
                return;
            }
        }
        if (controller == null)
        {
            ReleaseControls();
            return;
        }
        // On a racing stage the battle's player is the boat; the bot plays its rider.
        var current = controller.Player as Redoz ?? (controller.Player as Vehicle)?.Player as Redoz;
        if (!ReferenceEquals(current, soldier))
        {
            soldier = current;
            firing = false;
            lastHp = float.NaN;
            pilot.Reset();
        }
        if (soldier != null) TrackDamage(soldier);
        if (soldier == null || !soldier.IsAlive() || soldier.isVictory)
        {
            ReleaseControls();
            return;
        }
        if (soldier.isDead)
        {
            // A revive leaves the fire button up; press it again from scratch.
            firing = false;
            ReleaseControls();
            deadTime += Time.unscaledDeltaTime;
            if (deadTime >= REVIVE_WAIT_SECONDS) Finish(false);
            return;
        }
        deadTime = 0f;
        if (PressBriefingFight()) return;
        if (bossArena?.current is { isDead: true } && finishAtFrame < 0)
        {
            finishAtFrame = frames + BOSS_DEATH_FRAMES;
            return;
        }
        var drops = ItemDropController.Exists() ? ItemDropController.Instance.transform : null;
        lastCommand = pilot.Decide(soldier, controller, map, Time.deltaTime, MedKitButton() != null, drops);
        Apply(lastCommand);
        if (isSurvival) UseSupportItems(soldier);
    }

    protected override void OnDestroy() => ReleaseControls();

    /// <summary>Hit points are read once a frame: every drop is damage, every rise a heal or a revive.</summary>
    private void TrackDamage(Redoz soldier)
    {
        // A killing blow counts down to nothing, not its overkill.
        float hp = MathF.Max(0f, soldier.stats.hp);
        if (!float.IsNaN(lastHp) && hp < lastHp) DamageTaken += lastHp - hp;
        lastHp = hp;
    }

    /// <summary>A boss briefing holds the fight until its fight button is pressed; the bot presses it as a player would.</summary>
    private bool PressBriefingFight()
    {
        var briefing = UIController.Current?.hudBoss?.infoBossMegatron;
        if (briefing == null || !briefing.activeInHierarchy) return false;
        ReleaseControls();
        briefing.GetComponentsInChildren(buttons);
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.gameObject.name != BRIEFING_FIGHT_BUTTON_NAME || !button.IsInteractable()) continue;
            button.onClick.Invoke();
            break;
        }
        buttons.Clear();
        return true;
    }

    // ---- the start ----

    /// <summary>What a player does on the booster screen: press start. Without a screen, the bot says it is done itself.</summary>
    private void StartTheStage()
    {
        if (boosterDone) return;
        if (startPressedFrame < 0 && frames >= BOOSTER_SCREEN_FRAMES)
        {
            startPressedFrame = frames;
            PressStartButton();
        }
        else if (startPressedFrame >= 0 && frames - startPressedFrame >= START_FALLBACK_FRAMES)
        {
            boosterDone = true;
            EventDispatcher.Instance.PostEvent(isSurvival ? EventID.StartFirstWave : EventID.SelectBoosterDone, this, null);
        }
    }

    private void PressStartButton()
    {
        var hud = UIController.Current;
        var popup = isSurvival ? hud?.hudSurvivalGuide?.popup : hud?.hudSelectBooster?.popup;
        if (popup == null || !popup.isOpen) return;
        if (!isSurvival) PickOwnedMedKit(popup);
        popup.GetComponentsInChildren(buttons);
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.gameObject.name != START_BUTTON_NAME || !button.IsInteractable()) continue;
            StartPressed = true;
            button.onClick.Invoke();
            break;
        }
        buttons.Clear();
    }

    /// <summary>A player takes the Med Kit he owns into a fight (none is bought: the coins are his upgrades).</summary>
    private void PickOwnedMedKit(UIPopup popup)
    {
        if ((GameData.playerBoosters?.GetQuantityHave(BoosterType.Hp) ?? 0) <= 0) return;
        var boosters = new List<BoosterButton>();
        popup.GetComponentsInChildren(boosters);
        for (int i = 0; i < boosters.Count; i++)
        {
            var booster = boosters[i];
            if (booster.type != BoosterType.Hp) continue;
            if (!booster.IsSelected) booster.selectButton.onClick.Invoke();
            MedKitPicked = booster.IsSelected;
            break;
        }
    }

    private void BeginPlay()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        startTime = Time.time;
        if (!map.IsAlive()) map = FindObjectOfType<Map>();
    }

    // ---- the controls ----

    private void Apply(AutoPilotCommand command)
    {
        InputMap.SetVirtualAxis(InputNames.Horizontal, command.horizontal);
        InputMap.SetVirtualAxis(InputNames.Vertical, command.vertical);
        var bus = EventDispatcher.Instance;
        if (command.fire != firing)
        {
            firing = command.fire;
            bus.PostEvent(EventID.ClickButtonShoot, this, firing ? boxedTrue : boxedFalse);
        }
        if (command.jump)
        {
            Jumps++;
            bus.PostEvent(EventID.ClickButtonJump, this, null);
        }
        if (command.grenade)
        {
            GrenadesThrown++;
            bus.PostEvent(EventID.ClickButtonThrowGrenade, this, null);
        }
        if (command.medKit && MedKitButton() is { } medKit)
        {
            MedKitsUsed++;
            medKit.button.onClick.Invoke();
        }
    }

    /// <summary>
    /// What a thrifty player does with the survival support buttons: health when low (paid too, while the gems
    /// last), and only the free uses of the others: the bomb carpet on a crowd, the booster as soon as it is offered.
    /// </summary>
    private void UseSupportItems(Redoz soldier)
    {
        var group = UIController.Current?.modeSurvivalUI?.groupSupportItems;
        if (group == null || !group.activeInHierarchy) return;
        group.GetComponentsInChildren(supportItems);
        for (int i = 0; i < supportItems.Count; i++)
        {
            var item = supportItems[i];
            if ((item.priceUse > 0 && item is not SupportRestoreHp) || item.priceUse > item.Balance || item.icon == null || !item.icon.IsInteractable()) continue;
            bool wanted = item switch
            {
                SupportRestoreHp => soldier.HpPercent < AutoPilot.MED_KIT_HP_SHARE,
                SupportBomb => pilot.Enemies.Count >= BOMB_CROWD,
                SupportBooster => pilot.Enemies.Count > 0,
                _ => false,
            };
            if (!wanted) continue;
            SupportItemsUsed++;
            item.icon.onClick.Invoke();
        }
        supportItems.Clear();
    }

    /// <summary>The HUD's health-booster button while it can be pressed (a Med Kit was picked and not used yet), else null.</summary>
    private static ButtonActionIngame? MedKitButton()
    {
        var button = UIController.Current?.buttonUseBoosterHP;
        return button != null && !button.isDisabled && button.gameObject.activeInHierarchy ? button : null;
    }

    private void ReleaseControls()
    {
        lastCommand = default;
        if (!EngineContext.HasCurrent) return;
        InputMap.SetVirtualAxis(InputNames.Horizontal, 0f);
        InputMap.SetVirtualAxis(InputNames.Vertical, 0f);
        if (!firing) return;
        firing = false;
        if (!EventDispatcher.IsNull) EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, this, boxedFalse);
    }

    // ---- the end ----


    private static bool IsWinAnnounced() => GameController.Current?.modeController is not CampaignModeController campaign || campaign.IsWinAnnounced;

    /// <summary>Ends the run as a loss now (the window closed, the frames ran out).</summary>
    public void GiveUp() => Finish(false);

    /// <summary>
    /// A stage's loss is its result at once and its win once announced (after its save is on disk); a survival
    /// run's end waits until the result screen is up, so a picture of the end shows it.
    /// </summary>
    private void OnGameEnd(bool isWin)
    {
        // An arena has no stage to win: the boss's own death decides (see Update).
        if (bossArena != null) return;
        if (isSurvival)
        {
            if (finishAtFrame < 0) finishAtFrame = frames + RESULT_SCREEN_FRAMES;
            return;
        }
        if (!isWin || IsWinAnnounced())
        {
            Finish(isWin);
            return;
        }
        winAwaitingAnnouncement = true;
        ReleaseControls();
    }

    private void Finish(bool isWin)
    {
        if (IsFinished) return;
        float seconds = IsPlaying ? Time.time - startTime : 0f;
        var survival = isSurvival ? FindObjectOfType<SurvivalModeController>() : null;
        if (survival != null) Result = new AutoPlayResult(survival.Result ?? survival.BuildResult(), survival.IsEnded, Coins);
        else Result = new AutoPlayResult(stageId, difficulty, isWin, seconds, Kills, Coins, DamageTaken);
        ReleaseControls();
    }
}
