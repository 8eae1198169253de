/*
 * Drives a previewed battle HUD with made-up readings. Start launches SetUp, which waits a frame,
 * dismisses the opening screens unless one of them is wanted, fills the readings and opens the
 * chosen screen. Update stays idle until SetUp sets the running flag, then listens for the screen
 * keys and keeps the map progress, combo and arrow going. Both the first screen and the key
 * presses go through Open.
 */
using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Fills the previewed HUD with a battle's worth of readings (clock, coins, progress, boosters, a running
/// combo, a skill cooling down) and opens screens: the chosen one at once, any one with F1–F10.
/// </summary>
public sealed class BattleHudPreview : Component
{
    public const float COMBO_EVERY = 1.4f;
    public const float ARROW_EVERY = 3.5f;
    public const float MAP_PROGRESS = 0.45f;

    /// <summary>
    /// Must be set before SetUp resumes: it is used without a null check, while the screens hanging
    /// from it may be missing and are then skipped.
    /// </summary>
    public UIController ui = null!;
    /// <summary>
    /// Read only in SetUp, a frame after Start, so a later change opens nothing.
    /// </summary>
    public BattleHudPreviewScreen screen;
    /// <summary>
    /// Both timers start at zero, so the first combo and the first arrow come on the first running
    /// frame.
    /// </summary>
    private float comboTimer;
    private float arrowTimer;
    private int combo = 4;
    private bool running;

    // F3 is the desktop's collider view, so the screens skip it.
    private static readonly (KeyCode key, BattleHudPreviewScreen screen)[] keys =
    {
        (KeyCode.F1, BattleHudPreviewScreen.Booster), (KeyCode.F2, BattleHudPreviewScreen.Pause), (KeyCode.F4, BattleHudPreviewScreen.SaveMe),
        (KeyCode.F5, BattleHudPreviewScreen.Win), (KeyCode.F6, BattleHudPreviewScreen.Lose), (KeyCode.F7, BattleHudPreviewScreen.Result),
        (KeyCode.F8, BattleHudPreviewScreen.GunDrop), (KeyCode.F9, BattleHudPreviewScreen.Guide), (KeyCode.F10, BattleHudPreviewScreen.Boss),
        (KeyCode.F11, BattleHudPreviewScreen.Megatron),
    };

    protected override void Start() => StartCoroutine(SetUp());

    // One frame late: the HUD and the training range wake first (the HUD opens its first screen then).
    private IEnumerator SetUp()
    {
        yield return null;
        // The booster and guide choices need these screens left open, so for them GameStart is not
        // posted here either.
        if (screen is not (BattleHudPreviewScreen.Booster or BattleHudPreviewScreen.BoosterWithGun or BattleHudPreviewScreen.Guide))
        {
            ui.hudSelectBooster?.Close();
            ui.hudSurvivalGuide?.Close();
            this.PostEvent(EventID.GameStart);
        }
        var selection = GameData.selectingBoosters;
        // Fills only an empty selection, so boosters already picked are kept, and leaves it alone
        // when the booster screen itself is previewed. It comes before ActiveBoosters so that call
        // runs with the selection in place.
        if (screen is not (BattleHudPreviewScreen.Booster or BattleHudPreviewScreen.BoosterWithGun) && selection != null && selection.Count == 0)
        {
            selection.Add(BoosterType.Hp);
            selection.Add(BoosterType.Damage);
            selection.Add(BoosterType.Speed);
        }
        ui.ActiveBoosters();
        ui.UpdateGameTime(2, 17);
        ui.UpdateCoinCollectedText(1250);
        ShowSkillCoolingDown();
        ui.modeSurvivalUI?.SetTextWave(4);
        ui.modeSurvivalUI?.SetScoreText(18450);
        if (screen == BattleHudPreviewScreen.Survival) ui.modeSurvivalUI?.ShowNotice("BOSS INCOMING");
        running = true;
        // Skipped when there is no player yet or it is of another type.
        if (screen == BattleHudPreviewScreen.Armed && GameController.Current?.Player is Redoz soldier)
        {
            soldier.SwitchWeapon(WeaponType.SpecialGun);
            soldier.TryThrowGrenade();
        }
        Open(screen);
    }

    /// <summary>
    /// Takes the icon of the first active skill in the list; with no data or no such skill the icon
    /// is left as it was. The cooldown readings are fixed, as Update never moves them.
    /// </summary>
    private void ShowSkillCoolingDown()
    {
        ui.ActiveSkillButton(true);
        var skills = GameData.staticRedozSkillData;
        if (skills != null)
            for (int i = 0; i < skills.Count; i++)
                if (skills[i].type == SkillType.Active)
                {
                    ui.SetSkillIcon(skills[i].id);
                    break;
                }
        ui.EnableSkill(false);
        ui.SetCooldownSkill(0.4f);
        ui.SetTextCooldownSkill(36);
    }

    protected override void Update()
    {
        if (!running) return;
        // No early exit: two keys pressed in the same frame open both screens, in table order.
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i].key)) Open(keys[i].screen);
        ui.UpdateMapProgress(MAP_PROGRESS);
        comboTimer -= Time.deltaTime;
        if (comboTimer <= 0f)
        {
            comboTimer = COMBO_EVERY;
            // Runs 5 to 9 from the starting 4, then drops to 3 and cycles 3 to 9, seven steps of
            // 1.4 seconds.
            combo = combo >= 9 ? 3 : combo + 1;
            ui.hudComboKill?.UpdateComboKills(combo);
        }
        arrowTimer -= Time.deltaTime;
        if (arrowTimer <= 0f)
        {
            arrowTimer = ARROW_EVERY;
            ui.ShowArrowGo(true);
        }
    }

    /// <summary>
    /// Opens on top of whatever is showing, since nothing is closed first. Values without a case,
    /// such as Armed and Survival, do nothing here; their extras are played in SetUp.
    /// </summary>
    public void Open(BattleHudPreviewScreen which)
    {
        switch (which)
        {
            case BattleHudPreviewScreen.Booster:
            case BattleHudPreviewScreen.BoosterWithGun:
                ui.hudSelectBooster?.Open();
                break;
            case BattleHudPreviewScreen.Pause: ui.hudPause?.Open(); break;
            case BattleHudPreviewScreen.SaveMe: ui.hudSaveMe?.Open(0.62f); break;
            case BattleHudPreviewScreen.Win:
                ui.hudWin?.Open(new List<RewardData> { new(RewardType.Coin, 1500), new(RewardType.Exp, 120), new(RewardType.Gem, 5), new(RewardType.BoosterDamage, 1) }, 2);
                break;
            case BattleHudPreviewScreen.Lose: ui.hudLose?.Open(); break;
            case BattleHudPreviewScreen.Result:
                // The total is typed in, not computed: 8600 + 4500 + 5000 + 1200 = 19300, so
                // change it along with any part.
                ui.hudSurvivalResult?.Open(new SurvivalResultData
                {
                    numberWave = 7, soldierKill = 86, soldierScore = 8600, vehicleKill = 9, vehicleScore = 4500, bossKill = 1,
                    bossScore = 5000, highestComboKill = 14, timeScore = 1200, totalScore = 19300,
                });
                break;
            case BattleHudPreviewScreen.GunDrop: ui.hudGunDrop?.Open(StaticValue.GUN_ID_LASER); break;
            case BattleHudPreviewScreen.Guide: ui.hudSurvivalGuide?.Open(); break;
            case BattleHudPreviewScreen.Boss:
                ui.hudBoss?.SetIconBoss(1000);
                ui.hudBoss?.UpdateHP(0.7f);
                ui.hudBoss?.WarningBoss();
                break;
            // Goes through an event rather than a call on the UI, so something must be listening
            // for it to show.
            case BattleHudPreviewScreen.Megatron: this.PostEvent(EventID.ShowInfoBossMegatron); break;
            case BattleHudPreviewScreen.MissionStart: ui.ShowMissionStart(); break;
        }
    }
}
