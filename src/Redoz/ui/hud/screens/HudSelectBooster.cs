/*
 * Draws the pre-battle screen from GameData and the user profile, and sells the ammunition refill.
 * Open registers the listeners once, then loads each section from the current records. The
 * BoosterButton tiles do their own buying and picking and report by events; the handlers here
 * update the description, marks, coins and grenade count in answer. BuyFullAmmo recalculates its
 * price through LoadAmmoInfo before charging. ClosePowerUpAndStartGame spends the picks from
 * GameData.selectingBoosters and only then announces that the selection is done.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The booster selection that opens a campaign stage: the stage and its difficulty, the wallet, the
/// soldier's level and grenades, the special gun's ammunition with a full-refill purchase, and the row
/// of boosters. Start spends one of each picked booster and posts <see cref="EventID.SelectBoosterDone"/>.
/// </summary>
public sealed class HudSelectBooster : Component
{
    public const string SFX_START_MISSION = "sfx_start_mission";
    public const string SFX_PURCHASE_SUCCESS = "sfx_purchase_success";
    public const string FORMAT_STAGE = "STAGE {0}";
    public const string STAGE_FIRST = "1.1";

    public UIPopup popup = null!;
    public UIButton btnStart = null!;
    public RectTransform rectTransBoosters = null!;
    /// <summary>Where the booster row sits beside the ammunition panel.</summary>
    public float boosterRowX;
    /// <summary>The booster's description under the row, kept centred under it.</summary>
    public RectTransform rectTransDescription = null!;
    public SpentAmountText? changeTextPrefab;
    public UIText textCoin = null!;
    public UIText textGem = null!;
    public UIText textBoosterName = null!;
    public UIText textBoosterDescription = null!;
    public UIText textIntroduce = null!;
    public UIText textStageNameId = null!;
    public UIText textDifficulty = null!;
    public Color colorDifficultyNormal = HudPalette.difficultyNormal;
    public Color colorDifficultyHard = HudPalette.difficultyHard;
    public Color colorDifficultyCrazy = HudPalette.difficultyCrazy;
    public UIImage imgGun = null!;
    public UIText textPriceAmmo = null!;
    public UIText textCurrentAmmo = null!;
    public UIText textMaxAmmo = null!;
    public UIButton btnBuyFullAmmo = null!;
    public GameObject labelNoSpecialGun = null!;
    /// <summary>The panel of the gun's picture and counts (beside the no-gun label).</summary>
    public GameObject gunInfo = null!;
    public Color colorFullAmmo = HudPalette.fullAmmo;
    /// <summary>
    /// Coins for a full refill, written by LoadAmmoInfo and set to 0 after a purchase; 0 also when
    /// no special gun is equipped.
    /// </summary>
    public int costBuyFullAmmo;
    public int maxAmmoCount;
    public UIText textRedozLevel = null!;
    public UIText textGrenadeQuantity = null!;
    /// <summary>One mark per booster type, each named by the type's number.</summary>
    public readonly List<GameObject> selectedBoosters = new();
    public readonly List<BoosterButton> boosterButtons = new();

    private bool listening;

    public bool IsOpen => popup.isOpen;

    /// <summary>
    /// Read from the profile on each use, so a changed gun is seen at the next load. Before the
    /// profile is initialised it counts as no gun.
    /// </summary>
    private static int SpecialGunId => ProfileManager.IsInitialised ? ProfileManager.UserProfile.gunSpecialId : StaticValue.GUN_ID_NONE;

    private static int Coins => GameData.playerResources?.coin ?? 0;

    /// <summary>
    /// Can be called repeatedly; each call reloads every section and puts the introduction back in
    /// place of the last booster description.
    /// </summary>
    public void Open()
    {
        Listen();
        popup.Open();
        LoadLayout();
        LoadWallet();
        LoadPlayerInfo();
        LoadAmmoInfo();
        LoadSelectedBoosters();
        ShowGuide(true);
        bool campaign = GameData.mode == GameMode.Campaign;
        textStageNameId.gameObject.SetActive(campaign);
        textDifficulty.gameObject.SetActive(campaign);
        // Outside a campaign the stage labels stay hidden, and the booster lesson below is not
        // offered either.
        if (!campaign) return;
        var stage = GameData.currentStage;
        textStageNameId.text = string.Format(CultureInfo.InvariantCulture, FORMAT_STAGE, stage?.id ?? "");
        var difficulty = stage?.difficulty ?? Difficulty.Normal;
        textDifficulty.text = difficulty.ToString();
        textDifficulty.color = difficulty switch
        {
            Difficulty.Hard => colorDifficultyHard,
            Difficulty.Crazy => colorDifficultyCrazy,
            _ => colorDifficultyNormal,
        };
        // The lesson is offered only without a special gun, when LoadLayout has moved the booster
        // row to x = 0. The gun is tested first, so Offer is not called at all when one is
        // equipped.
        if (SpecialGunId == StaticValue.GUN_ID_NONE && TutorialOpeners.Offer(TutorialType.Booster, TutorialOpeners.CanTeachBooster()))
            UIController.Current?.tutorialGamePlay?.ShowTutorialBooster();
    }

    public void Close() => popup.Close();

    private void Listen()
    {
        // Open runs this every time; registering again would run each handler twice for one event,
        // showing a spent amount twice, for example.
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.SelectBooster, (_, p) => { if (p is StaticBoosterData d) OnSelectBooster(d); });
        this.RegisterListener(EventID.BuyBooster, (_, p) => { if (p is BoosterType t) OnBuyBooster(t); });
        // A payload that is not an int becomes 0: the coin total is still redrawn, but no spent
        // amount is shown.
        this.RegisterListener(EventID.ConsumeCoin, (_, p) => OnConsumeCoin(p is int n ? n : 0));
    }

    /// <summary>
    /// Without a special gun the ammunition panel is hidden and the booster row and its description
    /// move to x = 0; with one they sit at boosterRowX. Both use the same x so the text stays under
    /// the row, and each keeps its own y.
    /// </summary>
    private void LoadLayout()
    {
        bool noGun = SpecialGunId == StaticValue.GUN_ID_NONE;
        float rowX = noGun ? 0f : boosterRowX;
        rectTransBoosters.anchoredPosition = new Vector2(rowX, rectTransBoosters.anchoredPosition.Y);
        rectTransDescription.anchoredPosition = new Vector2(rowX, rectTransDescription.anchoredPosition.Y);
        labelNoSpecialGun.transform.parent!.gameObject.SetActive(!noGun);
    }

    private void LoadWallet()
    {
        textCoin.text = HudNumberText.N0(Coins);
        textGem.text = HudNumberText.N0(GameData.playerResources?.gem ?? 0);
    }

    private void LoadPlayerInfo()
    {
        // Both stay 0 when the profile is not initialised; the level also does when the selected
        // soldier has no record.
        int level = 0, grenades = 0;
        if (ProfileManager.IsInitialised)
        {
            var profile = ProfileManager.UserProfile;
            if (GameData.playerRedozs != null && GameData.playerRedozs.TryGetValue(profile.redozId, out var soldier)) level = soldier.level;
            grenades = GameData.playerGrenades?.GetQuantityHave(profile.grenadeId) ?? 0;
        }
        textRedozLevel.text = string.Format(CultureInfo.InvariantCulture, UIController.FORMAT_LEVEL, level);
        textGrenadeQuantity.text = HudNumberText.Times(grenades);
    }

    /// <summary>The special gun's picture, counts and refill price, from the records as they are now.</summary>
    public void LoadAmmoInfo()
    {
        int id = SpecialGunId;
        bool noGun = id == StaticValue.GUN_ID_NONE;
        labelNoSpecialGun.SetActive(noGun);
        gunInfo.SetActive(!noGun);
        // Cleared before the early return, so a price or maximum from a gun equipped earlier
        // cannot remain when there is none now.
        costBuyFullAmmo = 0;
        maxAmmoCount = 0;
        if (noGun) return;
        UpgradeArt.Show(imgGun, GameResourcesUtils.GetGunImage(id));
        // The magazine size depends on the gun's level, so the maximum is looked up for that
        // level; without gun records, level 1 is used.
        int level = GameData.playerGuns?.GetGunLevel(id) ?? 1;
        maxAmmoCount = Math.Max(0, GameData.staticGunData?.GetBaseStats(id, level)?.Ammo ?? 0);
        // A stored count above the maximum (an older, bigger magazine) costs nothing rather than paying back.
        int current = Math.Clamp(GameData.playerGuns?.GetGunAmmo(id) ?? 0, 0, maxAmmoCount);
        int pricePerRound = Math.Max(0, GameData.staticGunData?.GetData(id)?.ammoPrice ?? 0);
        // Price per round times missing rounds: at 3 coins with 40 of 100 rounds left, 3 * 60 =
        // 180. The product is taken as a long and capped at int.MaxValue, because an int overflow
        // could turn a huge price negative and make it look affordable.
        costBuyFullAmmo = (int)Math.Min((long)pricePerRound * (maxAmmoCount - current), int.MaxValue);
        textMaxAmmo.text = HudNumberText.N0(maxAmmoCount);
        textCurrentAmmo.text = HudNumberText.N0(current);
        textCurrentAmmo.color = current >= maxAmmoCount ? colorFullAmmo : StaticValue.color32NotEnoughMoney;
        int coins = Coins;
        textPriceAmmo.text = HudNumberText.N0(costBuyFullAmmo);
        textPriceAmmo.color = coins >= costBuyFullAmmo ? UITheme.text : StaticValue.colorNotEnoughMoney;
        // A full gun costs 0, so the button stays pressable and BuyFullAmmo answers with a
        // message.
        btnBuyFullAmmo.interactable = costBuyFullAmmo <= coins;
    }

    /// <summary>
    /// Matches each mark to its booster by the type number UIController.TypeOf gets from the
    /// object, so the order of the list does not matter. With no selection all marks are off.
    /// </summary>
    private void LoadSelectedBoosters()
    {
        var selection = GameData.selectingBoosters;
        for (int i = 0; i < selectedBoosters.Count; i++)
            selectedBoosters[i].SetActive(selection != null && selection.Contains((BoosterType)UIController.TypeOf(selectedBoosters[i])));
    }

    /// <summary>
    /// The introduction and the booster's name and description are shown in turn: true shows the
    /// first, false the other two.
    /// </summary>
    private void ShowGuide(bool isOn)
    {
        textIntroduce.gameObject.SetActive(isOn);
        textBoosterName.gameObject.SetActive(!isOn);
        textBoosterDescription.gameObject.SetActive(!isOn);
    }

    private void OnSelectBooster(StaticBoosterData data)
    {
        ShowGuide(false);
        textBoosterName.text = data.boosterName;
        textBoosterDescription.text = data.description;
        LoadSelectedBoosters();
    }

    /// <summary>
    /// Runs after the tile has added the stock and the pick, so the counts and marks read here
    /// already include the purchase.
    /// </summary>
    private void OnBuyBooster(BoosterType type)
    {
        // The tile sells the F1 grenade, while this label counts the equipped one; with another
        // grenade equipped the number has not changed.
        if (type == BoosterType.Grenade && ProfileManager.IsInitialised && ProfileManager.UserProfile.grenadeId == StaticValue.GRENADE_ID_F1)
            textGrenadeQuantity.text = HudNumberText.Times(GameData.playerGrenades?.GetQuantityHave(StaticValue.GRENADE_ID_F1) ?? 0);
        var data = GameData.staticBoosterData?.GetData(type);
        if (data != null)
        {
            ShowGuide(false);
            textBoosterName.text = data.boosterName;
            textBoosterDescription.text = data.description;
        }
        LoadSelectedBoosters();
    }

    private void OnConsumeCoin(int amount)
    {
        textCoin.text = HudNumberText.N0(Coins);
        // The total above is redrawn even while the popup is closed, but the spent amount appears
        // only on an open screen and for a positive sum.
        if (changeTextPrefab != null && popup.isOpen && amount > 0) changeTextPrefab.Show(amount);
    }

    /// <summary>
    /// Refills the special gun. The price and the wallet are read again now, not as they stood when the
    /// screen opened: coins spent on boosters meanwhile must not let the refill through unpaid.
    /// </summary>
    public void BuyFullAmmo()
    {
        LoadAmmoInfo();
        // Covers a full gun and no gun at all, since LoadAmmoInfo leaves the cost at 0 for both.
        // The wallet is not touched.
        if (costBuyFullAmmo < 1)
        {
            Popup.Instance.ShowToastMessage(UpgradeTexts.GUN_HAS_MAX_AMMO.ToUpperInvariant());
            return;
        }
        var wallet = GameData.playerResources;
        if (wallet == null || wallet.coin < costBuyFullAmmo)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_COINS.ToUpperInvariant());
            return;
        }
        int cost = costBuyFullAmmo;
        wallet.ConsumeCoin(cost);
        GameData.playerGuns?.SetGunAmmo(SpecialGunId, maxAmmoCount);
        UpgradeFeedback.Play(SFX_PURCHASE_SUCCESS);
        // The labels are set directly to the full state: current equals maximum and the next
        // refill costs 0.
        textCurrentAmmo.text = HudNumberText.N0(maxAmmoCount);
        textCurrentAmmo.color = colorFullAmmo;
        costBuyFullAmmo = 0;
        textPriceAmmo.text = "0";
        textPriceAmmo.color = UITheme.text;
        this.PostEvent(EventID.BuyAmmo);
    }

    /// <summary>
    /// Boosters are consumed before SelectBoosterDone is posted, so its listeners find the counts
    /// already reduced. A missing selection skips the spending, and the battle still starts.
    /// </summary>
    public void ClosePowerUpAndStartGame()
    {
        popup.Close();
        var selection = GameData.selectingBoosters;
        if (selection != null)
        {
            // One of each picked type is used. The entries are not removed here, so the picks are
            // saved as they stand and can be offered again; BoosterButton.Load drops a type once
            // none are left.
            for (int i = 0; i < selection.Count; i++) GameData.playerBoosters?.Consume(selection[i], 1);
            selection.Save();
        }
        SoundManager.Instance?.PlaySfx(SFX_START_MISSION);
        this.PostEvent(EventID.SelectBoosterDone);
        // The booster lesson is completed by starting the battle, but only while a tutorial is
        // showing and on stage 1.1.
        if (GameData.isShowingTutorial && GameData.currentStage?.id == STAGE_FIRST) this.PostEvent(EventID.CompleteStep, TutorialType.Booster);
    }

    public void Home() => UIController.Current?.BackToMainMenu();
}
