using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle HUD's centre: the touch buttons' handlers (each posts its bus event), the running displays
/// the battle writes (hit points, clock, coins, stage progress, ammunition, grenades, skill), and the
/// screens that open over the battle. It holds no battle rules. On its first frame it listens to the bus,
/// becomes the battle's pause screen and opens the booster selection (campaign) or the survival guide.
/// Every field may be null: a scene that builds only part of the HUD still runs.
/// </summary>
public sealed class UIController : Singleton<UIController>, IMapHud
{
    public const float MAP_PROGRESS_WIDTH = 180f;
    /// <summary>Pixels per second the stage-progress icon may move.</summary>
    public const float MAP_PROGRESS_SPEED = 200f;
    public const float ARROW_GO_SECONDS = 3f;
    public const float FADING_TIME = 2f;
    public const string FORMAT_LEVEL = "Lv: {0}";

    // ---- screens ----
    public UIModeSurvival? modeSurvivalUI;
    public GameObject? modeCampaignUI;
    public HudComboKill? hudComboKill;
    public HudPause? hudPause;
    /// <summary>The stage quests panel.</summary>
    public HudQuest? hudQuest;
    public HudBoss? hudBoss;
    public HudWin? hudWin;
    public HudLose? hudLose;
    public HudSelectBooster? hudSelectBooster;
    public TutorialGamePlayController? tutorialGamePlay;
    public HudSaveMe? hudSaveMe;
    public HudGunDrop? hudGunDrop;
    public HudSurvivalResult? hudSurvivalResult;
    public HudSurvivalGuide? hudSurvivalGuide;
    public MissionStartBanner? missionStart;

    // ---- controls ----
    public ButtonActionIngame? buttonSwitchGun;
    public ButtonActionIngame? buttonThrowGrenade;
    public ButtonActionIngame? buttonUseBoosterHP;
    public GameObject? btnFire;
    public UIButton? btnAutoFire;
    /// <summary>The auto-fire button's looks, off and on (drawn colours rather than pictures).</summary>
    public Color sprAutoFireOff = HudPalette.autoFireOff;
    public Color sprAutoFireOn = HudPalette.autoFireOn;
    public UIButton? btnActiveSkill;
    public UIImage? imgSkillBackground;
    /// <summary>The skill's picture on the button (the button's own image carries the cooldown sweep).</summary>
    public UIImage? imgSkillIcon;

    // ---- displays ----
    public UIText? textSpecialGunAmmo;
    public GameObject? infinityAmmoSymbol;
    public UIText? textNumberOfGrenade;
    public UIText? textCooldownGrenade;
    public UIImage? imageCooldownGrenade;
    public UIText? textRemainingBoosterHP;
    /// <summary>One per booster type, each named by the type's number.</summary>
    public readonly List<GameObject> activeBoosters = new();
    public UIText? textCooldownSkill;
    public UIText? textLevelRedoz;
    public UIText? textGameTime;
    public UIText? textCoinCollected;
    public UIImage? hpPlayer;
    public UIImage? arrowGoRight;
    public UIImage? arrowGoLeft;
    public RectTransform? iconRedozMapProgress;
    public GameObject? panelIngameUI;
    public GameObject? alarmRedScreen;
    public HudFlash? takeDamageScreen;

    public int totalBoosterHP;

    private bool isAutoFireOn;
    private float mapProgressTarget;
    private int shownCoins = int.MinValue;
    private int shownGrenades = int.MinValue;
    private int shownGrenadeTenths = int.MinValue;
    private int shownSkillSeconds = int.MinValue;
    private int shownAmmo = int.MinValue;
    private Coroutine? arrowRoutine;
    private Action<bool, int>? gunTextBinding;

    /// <summary>The battle scene's HUD, or null outside a battle (never makes one).</summary>
    public static UIController? Current => Exists() || FindObjectOfType<UIController>() != null ? Instance : null;

    /// <summary>Stages last a few minutes; an hour of clock readings covers any run without a string a second.</summary>
    public const int CLOCK_WARM_MINUTES = 60;
    /// <summary>A stage's coins come to a few hundred; this many counter readings covers any run with combo bonuses.</summary>
    public const int COINS_WARM = 5000;

    protected override void Awake()
    {
        gunTextBinding = UpdateGunTypeText;
        BaseGun.updateGunTypeText = gunTextBinding;
        HudNumberText.WarmClock(CLOCK_WARM_MINUTES);
        HudNumberText.WarmTenths();
        HudNumberText.WarmGrouped(COINS_WARM);
    }

    protected override void OnDestroy()
    {
        if (BaseGun.updateGunTypeText == gunTextBinding) BaseGun.updateGunTypeText = null;
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => ActiveBoosters());
        this.RegisterListener(EventID.ToggleAutoFire, (_, _) => OnToggleAutoFire());
        this.RegisterListener(EventID.GameStart, (_, _) => OnGameStart());
        this.RegisterListener(EventID.ReviveByGem, (_, _) => ActiveIngameUI(true));
        this.RegisterListener(EventID.ReviveByAds, (_, _) => ActiveIngameUI(true));
        hudComboKill?.Init();
        hudBoss?.Init();
        hudGunDrop?.Init();
        var battle = GameController.Current;
        if (battle != null && hudPause != null) battle.pauseScreen = hudPause;

        bool isSurvival = GameData.mode == GameMode.Survival;
        modeCampaignUI?.SetActive(!isSurvival);
        modeSurvivalUI?.gameObject.SetActive(isSurvival);
        if (isSurvival)
        {
            modeSurvivalUI?.Init();
            hudSurvivalGuide?.Open();
        }
        else hudSelectBooster?.Open();
    }

    // ---- buttons ----

    public void Jump() => this.PostEvent(EventID.ClickButtonJump);

    public void Shoot(bool isHold) => this.PostEvent(EventID.ClickButtonShoot, isHold);

    public void ThrowGrenade() => this.PostEvent(EventID.ClickButtonThrowGrenade);

    public void ToggleSwitchGun() => this.PostEvent(EventID.ToggleSwitchGun);

    public void ToggleAutoFire() => this.PostEvent(EventID.ToggleAutoFire);

    public void ActiveSkill() => this.PostEvent(EventID.RedozActiveSkill);

    public void UseBoosterHP()
    {
        totalBoosterHP--;
        if (textRemainingBoosterHP != null) textRemainingBoosterHP.text = totalBoosterHP >= 1 ? HudNumberText.Times(totalBoosterHP) : "";
        if (totalBoosterHP <= 0) buttonUseBoosterHP?.Disable();
        this.PostEvent(EventID.UseBoosterHP);
    }

    public void InstantEndGame(bool isWin) => this.PostEvent(EventID.GameEnd, isWin);

    /// <summary>
    /// Opens the pause screen while the battle runs (the pause key; the application sent away goes through the
    /// battle controller). Never over another screen: the win, lose and revive screens end or hold the battle
    /// themselves, and a pause on top of them could only be left into a battle that is over.
    /// </summary>
    public void RequestPause()
    {
        var battle = GameController.Current;
        if (hudPause == null || battle == null || !battle.IsGameStarted || battle.IsPaused) return;
        if (hudPause.IsOpen) hudPause.Resume();
        else hudPause.Open();
    }

    // ---- displays ----

    public void UpdatePlayerHpBar(float percent)
    {
        if (hpPlayer == null) return;
        hpPlayer.fillAmount = percent;
        hpPlayer.color = percent < global::Redoz.Redoz.LOW_HP_PERCENT ? HudPalette.hpLow : HudPalette.hp;
    }

    public void UpdateGunTypeText(bool isUsingNormalGun, int ammo)
    {
        infinityAmmoSymbol?.SetActive(isUsingNormalGun);
        if (textSpecialGunAmmo == null) return;
        textSpecialGunAmmo.gameObject.SetActive(!isUsingNormalGun);
        if (isUsingNormalGun || ammo == shownAmmo) return;
        shownAmmo = ammo;
        textSpecialGunAmmo.text = HudNumberText.Times(ammo);
    }

    public void UpdateGrenadeText(int count)
    {
        if (textNumberOfGrenade == null || count == shownGrenades) return;
        shownGrenades = count;
        textNumberOfGrenade.text = HudNumberText.Times(count);
    }

    public void SetCooldownButtonGrenade(bool isDone)
    {
        if (isDone) buttonThrowGrenade?.Enable();
        else buttonThrowGrenade?.Disable();
        imageCooldownGrenade?.gameObject.SetActive(!isDone);
        textCooldownGrenade?.gameObject.SetActive(!isDone);
        shownGrenadeTenths = int.MinValue;
    }

    /// <summary>The grenade cooldown's sweep (share still to wait) and its seconds with one decimal; the text changes only when the tenth does.</summary>
    public void UpdateCooldownGrenade(float remainingShare, float remainingSeconds)
    {
        if (imageCooldownGrenade != null) imageCooldownGrenade.fillAmount = remainingShare;
        if (textCooldownGrenade == null) return;
        int tenths = (int)MathF.Ceiling(MathF.Max(0f, remainingSeconds) * 10f);
        if (tenths == shownGrenadeTenths) return;
        shownGrenadeTenths = tenths;
        textCooldownGrenade.text = HudNumberText.Tenths(tenths);
    }

    public void ActiveButtonGrenade(bool isActive)
    {
        if (isActive) buttonThrowGrenade?.Enable();
        else buttonThrowGrenade?.Disable();
    }

    public void UpdateCoinCollectedText(int coins)
    {
        if (textCoinCollected == null || coins == shownCoins) return;
        shownCoins = coins;
        textCoinCollected.text = HudNumberText.N0(coins);
    }

    public void UpdateGameTime(int minutes, int seconds)
    {
        if (textGameTime != null) textGameTime.text = HudNumberText.Clock(minutes, seconds);
    }

    /// <summary>Called every frame: the icon glides toward p × the bar's length, never faster than its speed.</summary>
    public void UpdateMapProgress(float progress)
    {
        mapProgressTarget = Math.Clamp(progress * MAP_PROGRESS_WIDTH, 0f, MAP_PROGRESS_WIDTH);
        if (float.IsNaN(mapProgressTarget)) mapProgressTarget = 0f;
        if (iconRedozMapProgress == null) return;
        var at = iconRedozMapProgress.anchoredPosition;
        float step = MAP_PROGRESS_SPEED * Time.deltaTime;
        float x = at.X + Math.Clamp(mapProgressTarget - at.X, -step, step);
        iconRedozMapProgress.anchoredPosition = new Vector2(x, at.Y);
    }

    /// <summary>Where the stage-progress icon is heading, 0..180.</summary>
    public float MapProgressTarget => mapProgressTarget;

    public void ShowArrowGo(bool isRight)
    {
        arrowGoRight?.gameObject.SetActive(isRight);
        arrowGoLeft?.gameObject.SetActive(!isRight);
        if (arrowRoutine != null) StopCoroutine(arrowRoutine);
        arrowRoutine = StartCoroutine(HideArrowsLater());
    }

    private IEnumerator HideArrowsLater()
    {
        yield return new WaitForSeconds(ARROW_GO_SECONDS);
        arrowGoRight?.gameObject.SetActive(false);
        arrowGoLeft?.gameObject.SetActive(false);
        arrowRoutine = null;
    }

    public void SetSkillIcon(int skillId)
    {
        var picture = GameResourcesUtils.GetSkillUnlockImage(skillId);
        if (picture == null) return;
        if (imgSkillIcon != null) UpgradeArt.Show(imgSkillIcon, picture);
        else if (btnActiveSkill?.targetGraphic is UIImage skill) UpgradeArt.Show(skill, picture);
    }

    public void EnableSkill(bool isEnabled)
    {
        if (btnActiveSkill == null) return;
        btnActiveSkill.interactable = isEnabled;
        if (btnActiveSkill.targetGraphic is UIImage image)
        {
            image.raycastTarget = isEnabled;
            if (isEnabled) image.fillAmount = 1f;
        }
        textCooldownSkill?.gameObject.SetActive(!isEnabled);
    }

    /// <summary>The skill button and its background shown or hidden (a soldier without an active skill has none).</summary>
    public void ActiveSkillButton(bool isActive)
    {
        btnActiveSkill?.gameObject.SetActive(isActive);
        imgSkillBackground?.gameObject.SetActive(isActive);
    }

    public void SetCooldownSkill(float fill)
    {
        if (btnActiveSkill?.targetGraphic is UIImage image) image.fillAmount = fill;
    }

    /// <summary>The seconds left, as a whole number (the skill's cooldown counts whole seconds).</summary>
    public void SetTextCooldownSkill(float seconds)
    {
        if (textCooldownSkill == null) return;
        int whole = (int)MathF.Ceiling(seconds);
        if (whole == shownSkillSeconds && whole == seconds) return;
        shownSkillSeconds = whole;
        textCooldownSkill.text = whole == seconds ? HudNumberText.Plain(whole) : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ActiveIngameUI(bool isActive) => panelIngameUI?.SetActive(isActive);

    /// <summary>The soldier was hurt: the red overlay flashes.</summary>
    public void PlayTakeDamage() => takeDamageScreen?.Play();

    /// <summary>The low-HP warning around the screen, on while the soldier's alarm sounds.</summary>
    public void ActiveAlarmRedScreen(bool isActive)
    {
        if (alarmRedScreen != null && alarmRedScreen.activeSelf != isActive) alarmRedScreen.SetActive(isActive);
    }

    public void ShowMissionStart() => missionStart?.Play();

    public void ActiveBoosters()
    {
        var selection = GameData.selectingBoosters;
        if (GameData.mode == GameMode.Survival)
        {
            buttonUseBoosterHP?.gameObject.SetActive(false);
            for (int i = 0; i < activeBoosters.Count; i++)
                activeBoosters[i].SetActive(TypeOf(activeBoosters[i]) == (int)GameData.survivalUsingBooster);
            return;
        }
        buttonUseBoosterHP?.gameObject.SetActive(true);
        for (int i = 0; i < activeBoosters.Count; i++)
            activeBoosters[i].SetActive(selection != null && selection.Contains((BoosterType)TypeOf(activeBoosters[i])));
        if (selection != null && selection.Contains(BoosterType.Hp))
        {
            totalBoosterHP = 1;
            buttonUseBoosterHP?.Enable();
            if (textRemainingBoosterHP != null) textRemainingBoosterHP.text = totalBoosterHP >= 2 ? HudNumberText.Times(totalBoosterHP) : "";
        }
        else
        {
            totalBoosterHP = 0;
            if (textRemainingBoosterHP != null) textRemainingBoosterHP.text = "";
            buttonUseBoosterHP?.Disable();
        }
    }

    /// <summary>The booster type an object stands for: its name read as a number (−1 when it is not one).</summary>
    public static int TypeOf(GameObject obj) => int.TryParse(obj.name, out int n) ? n : -1;

    // ---- scene changes ----

    public void BackToMainMenu() => Leave(StaticValue.SCENE_MENU);

    public void Retry() => Leave(StaticValue.SCENE_GAME_PLAY);

    private static void Leave(string scene)
    {
        Time.timeScale = 1f;
        GameController.Current?.SetActiveAllUnits(false);
        SceneFading.Instance?.FadeOutAndLoadScene(scene, true, FADING_TIME);
    }

    // ---- listeners ----

    private void OnToggleAutoFire()
    {
        isAutoFireOn = !isAutoFireOn;
        if (btnAutoFire?.targetGraphic is UIImage image) image.color = isAutoFireOn ? sprAutoFireOn : sprAutoFireOff;
    }

    public bool IsAutoFireShownOn => isAutoFireOn;

    private void OnGameStart()
    {
        ActiveIngameUI(true);
        if (textLevelRedoz != null)
        {
            int level = 0;
            var records = GameData.playerRedozs;
            if (records != null && ProfileManager.IsInitialised && records.TryGetValue(ProfileManager.UserProfile.redozId, out var soldier)) level = soldier.level;
            textLevelRedoz.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_LEVEL, level);
        }
        if (hpPlayer != null) hpPlayer.fillAmount = 1f;
    }
}
