/*
 * Builds the screen for choosing boosters before a battle. Build adds the HudSelectBooster
 * component to the holder, creates the popup and lets private methods fill its panel, handing
 * every control the component needs to its fields. Their order matters: BuildTop sets the coin
 * text that the spent-coins label is hung beside, and BuildRow sets the row's position and size,
 * which BuildDescription reads. Cards come from Cell, one for each entry in ArtPaths.BoosterNames.
 * Clicks go to methods of the screen or of the card's own BoosterButton, so no game logic is kept
 * here.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the booster selection: the stage and wallet on top, the special gun's ammunition on the left,
/// the six boosters (picture, owned count, on/off, price) beside it, what the picked booster does, and
/// home and start at the bottom.
/// </summary>
public static class HudBoosterScreenBuilder
{
    /// <summary>
    /// The right-hand controls and the row's centring are worked out from this width, but the left
    /// part of the top line uses fixed numbers and does not follow a change.
    /// </summary>
    public const float WIDTH = 1060f;
    public const float HEIGHT = 620f;
    /// <summary>
    /// With six boosters the row is 6 * 108 + 5 * 10 = 698 wide. The space right of the ammunition
    /// panel is 1060 - 314 = 746, so 24 stays free on both sides.
    /// </summary>
    public const float CELL_WIDTH = 108f;
    public const float CELL_GAP = 10f;
    /// <summary>
    /// Shared top edge of the ammunition panel and the booster row; the description is placed
    /// relative to it too.
    /// </summary>
    public const float ROW_TOP = 150f;
    public const float AMMO_LEFT = 28f;
    public const float AMMO_WIDTH = 286f;

    /// <summary>
    /// The component is added first because the buttons are bound to its methods while they are
    /// being created.
    /// </summary>
    public static HudSelectBooster Build(Transform canvas, GameObject holder)
    {
        var screen = holder.AddComponent<HudSelectBooster>();
        screen.popup = HudLayout.Screen(canvas, "Booster Selection", WIDTH, HEIGHT, "BOOSTERS", UITheme.orange, out var panel);
        // Keep these four in order: the description is sized from the row, and the code after them
        // needs the coin text created here.
        BuildTop(panel, screen);
        BuildAmmo(panel, screen);
        BuildRow(panel, screen);
        BuildDescription(panel, screen);
        HudLayout.IconButton(panel, "Home", "HOME", HudGlyphKind.ArrowLeft, 28, HEIGHT - 86, 180, 64, UITheme.steel, screen.Home);
        // The button ends at 1060 - 268 + 240 = 1032, which leaves 28 on the right, the same
        // margin as the home button has on the left.
        var start = screen.btnStart = HudLayout.IconButton(panel, "Start", "START", HudGlyphKind.Play, WIDTH - 268, HEIGHT - 92, 240, 72, UITheme.green, screen.ClosePowerUpAndStartGame);
        // Start is the main choice, and going back does the same as the home button.
        HudLayout.MainAndBack(screen.popup, start, screen.Home);

        // Over the coin counter, which it rises from.
        var spent = UIFactory.CreateRect(screen.textCoin.transform.parent!, "Spent Coins", new Vector2(150, 34));
        // The label is 34 high and starts 30 above the counter box, so it overlaps the box by 4.
        UpgradeLayout.At(spent, 40, -30, 150, 34);
        var label = UIFactory.CreateText(spent.transform, "", 26f, TextAlignment.MiddleRight, "Text");
        var change = spent.gameObject.AddComponent<SpentAmountText>();
        change.label = label;
        change.body = spent;
        // Hidden until coins are spent. The screen holds it through changeTextPrefab, though it is
        // a live object in this popup and not a loaded asset.
        spent.gameObject.SetActive(false);
        screen.changeTextPrefab = change;
        return screen;
    }

    /// <summary>
    /// The texts set here are placeholders for the screen to overwrite through the references it is
    /// given.
    /// </summary>
    private static void BuildTop(Transform panel, HudSelectBooster screen)
    {
        screen.textStageNameId = HudLayout.Label(panel, "STAGE 1.1", 34f, 28, 66, 190, 46, TextAlignment.MiddleLeft, "Stage Name Id");
        screen.textStageNameId.color = UITheme.gold;
        screen.textDifficulty = HudLayout.Label(panel, "Normal", 30f, 214, 66, 130, 46, TextAlignment.MiddleLeft, "Difficulty");
        // Shown in capitals whatever the case of the text assigned, so callers can pass "Normal"
        // as it is.
        screen.textDifficulty.upperCase = true;
        // Both counters are 196 wide: coins cover 636 to 832 and gems 844 to 1040, with a gap of
        // 12 between them and 20 to the edge.
        screen.textCoin = Counter(panel, Currency.Coin, WIDTH - 424, RewardLook.coinColor);
        screen.textGem = Counter(panel, Currency.Gem, WIDTH - 216, RewardLook.gemColor);

        var info = UIFactory.CreateInset(panel, "Player Info", new Vector2(260, 48));
        UpgradeLayout.At(info, 356, 64, 260, 48);
        screen.textRedozLevel = HudLayout.Label(info.transform, "Lv: 1", 24f, 14, 4, 110, 40, TextAlignment.MiddleLeft, "Redoz Level");
        screen.textRedozLevel.color = UITheme.gold;
        var grenade = UIFactory.CreateImage(info.transform, "Grenade Icon", new Vector2(34, 34), Color.white);
        grenade.raycastTarget = false;
        UpgradeLayout.At(grenade, 140, 7, 34, 34);
        // The picture is fixed to this one grenade id when the screen is built; only the quantity
        // beside it has a reference on the screen.
        UpgradeArt.Show(grenade, Resources.Load<Sprite>(ArtPaths.GrenadePath(StaticValue.GRENADE_ID_F1)));
        screen.textGrenadeQuantity = HudLayout.Label(info.transform, "x0", 24f, 178, 4, 74, 40, TextAlignment.MiddleLeft, "Grenade Quantity");
    }

    /// <summary>
    /// Returns just the number's text. Its parent is the counter box, and Build relies on that to
    /// place the spent-coins label.
    /// </summary>
    private static UIText Counter(Transform panel, Currency currency, float x, Color color)
    {
        const float width = 196;
        var box = UIFactory.CreateInset(panel, currency + " Counter", new Vector2(width, 48));
        UpgradeLayout.At(box, x, 64, width, 48);
        var icon = CurrencyIcon.Create(box.transform, currency, 34);
        UpgradeLayout.At(icon, 8, 7, 34, 34);
        // The number runs from 48 to 184 in a box 196 wide: it clears the icon, stops 12 short of
        // the edge and grows leftwards.
        var value = HudLayout.Label(box.transform, "0", UITheme.bodySize, 48, 4, width - 60, 40, TextAlignment.MiddleRight, currency + " Value");
        value.color = color;
        return value;
    }

    /// <summary>
    /// Builds two contents for one panel, the "no gun" message and the gun details, and hands both
    /// objects to the screen. Neither is hidden here, and they share the same area, so the screen
    /// has to show one and hide the other.
    /// </summary>
    private static void BuildAmmo(Transform panel, HudSelectBooster screen)
    {
        var box = UIFactory.CreateInset(panel, "Ammo Panel", new Vector2(AMMO_WIDTH, 330));
        UpgradeLayout.At(box, AMMO_LEFT, ROW_TOP, AMMO_WIDTH, 330);
        var t = box.transform;
        var title = HudLayout.Label(t, "SPECIAL GUN", 22f, 0, 8, AMMO_WIDTH, 30, name: "Title");
        title.color = UITheme.textMuted;
        var none = HudLayout.Label(t, "NO SPECIAL GUN EQUIPPED", 22f, 14, 120, AMMO_WIDTH - 28, 60, name: "No Special Gun");
        none.wrap = true;
        none.color = UITheme.textMuted;
        screen.labelNoSpecialGun = none.gameObject;

        // Groups what belongs to the gun so that it can be switched as one object. It starts at
        // 40, below the title, and its 290 reach the panel's bottom at 330.
        var info = UIFactory.CreateRect(t, "Gun Info", new Vector2(AMMO_WIDTH, 290));
        UpgradeLayout.At(info, 0, 40, AMMO_WIDTH, 290);
        screen.gunInfo = info.gameObject;
        var i = info.transform;
        var plate = UIFactory.CreateImage(i, "Gun Plate", new Vector2(AMMO_WIDTH - 28, 110), new Color(0.16f, 0.2f, 0.3f, 0.9f));
        plate.look = new UIPanelLook(cornerRadius: 12f, shade: -0.2f);
        plate.raycastTarget = false;
        UpgradeLayout.At(plate, 14, 0, AMMO_WIDTH - 28, 110);
        screen.imgGun = UIFactory.CreateImage(plate.transform, "Gun", Vector2.Zero, Color.white);
        // The margins replace the zero size given above, so the gun picture follows the size of
        // its plate.
        screen.imgGun.rectTransform.Stretch(10, 8, 10, 8);
        screen.imgGun.raycastTarget = false;
        var ammoLabel = HudLayout.Label(i, "AMMO", 20f, 14, 122, 90, 40, TextAlignment.MiddleLeft, "Ammo Label");
        ammoLabel.color = UITheme.textMuted;
        // Right-aligned against the slash while the maximum is left-aligned after it, so both
        // numbers grow away from the slash. The three boxes join at 174 and 194.
        screen.textCurrentAmmo = HudLayout.Label(i, "0", 30f, 96, 120, 78, 44, TextAlignment.MiddleRight, "Current Ammo");
        var slash = HudLayout.Label(i, "/", 30f, 174, 120, 20, 44, name: "Slash");
        slash.color = UITheme.textMuted;
        screen.textMaxAmmo = HudLayout.Label(i, "0", 30f, 194, 120, 78, 44, TextAlignment.MiddleLeft, "Max Ammo");
        // The button and its price text come back together; the price is kept so that the screen
        // can write the current cost.
        var buy = PriceButton.Create(i, "Buy Full Ammo", "FULL AMMO", Currency.Coin, 28, 180, AMMO_WIDTH - 56, 86, UITheme.orange, screen.BuyFullAmmo);
        screen.btnBuyFullAmmo = buy.button;
        screen.textPriceAmmo = buy.price;
    }

    /// <summary>
    /// Leaves three results on the screen for later use: the row, its horizontal offset and the two
    /// lists of cards and marks.
    /// </summary>
    private static void BuildRow(Transform panel, HudSelectBooster screen)
    {
        int count = ArtPaths.BoosterNames.Length;
        // There is one gap fewer than there are cards, so the last card ends exactly at the row's
        // edge.
        float rowWidth = count * CELL_WIDTH + (count - 1) * CELL_GAP;
        var row = UIFactory.CreateRect(panel, "Boosters", new Vector2(rowWidth, 270));
        // Beside the ammunition panel: centred in the space to its right.
        float besideCentre = AMMO_LEFT + AMMO_WIDTH + (WIDTH - AMMO_LEFT - AMMO_WIDTH) * 0.5f;
        // Place measures from the panel's middle, so half the width is taken off: the free space
        // is centred on 314 + 373 = 687, and 687 - 530 = 157.
        screen.boosterRowX = besideCentre - WIDTH * 0.5f;
        HudLayout.Place(row, HudLayout.TopCentre, screen.boosterRowX, ROW_TOP, rowWidth, 270);
        screen.rectTransBoosters = row;
        for (int i = 0; i < count; i++)
        {
            // The loop index becomes the booster type, so the order of ArtPaths.BoosterNames has
            // to match the numbers of BoosterType.
            var cell = Cell(row.transform, (BoosterType)i, i * (CELL_WIDTH + CELL_GAP));
            screen.boosterButtons.Add(cell);
            // Added in step with boosterButtons, so one index finds both a card and its mark.
            screen.selectedBoosters.Add(cell.highlight);
        }
    }

    /// <summary>
    /// Lays out one column of 270: the card takes the top 180, then a gap of 12, then the buy
    /// button of 76. The type is set on the component before the button listeners are attached.
    /// </summary>
    private static BoosterButton Cell(Transform row, BoosterType type, float x)
    {
        var root = UIFactory.CreateRect(row, "Booster " + type, new Vector2(CELL_WIDTH, 270));
        UpgradeLayout.At(root, x, 0, CELL_WIDTH, 270);
        var t = root.transform;
        var booster = root.gameObject.AddComponent<BoosterButton>();
        booster.type = type;

        // The glow behind a picked card; named by the type's number, as the screen's marks are.
        var glow = HudLayout.Shape(t, ((int)type).ToString(CultureInfo.InvariantCulture), -5, -5, CELL_WIDTH + 10, 190, UITheme.gold, 18f);
        // The glow reaches 5 beyond the card on every side and is created before it, so it shows
        // as a rim behind the card. It is not hidden here.
        booster.highlight = glow.gameObject;

        var card = UIFactory.CreateImage(t, "Card", new Vector2(CELL_WIDTH, 180), new Color(0.2f, 0.26f, 0.4f));
        // The with expression makes a changed copy, so the theme's shared button look keeps its
        // own corners and gloss.
        card.look = UITheme.buttonLook with { cornerRadius = 14f, gloss = 0.2f };
        UpgradeLayout.At(card, 0, 0, CELL_WIDTH, 180);
        // The click area is the card and not the whole column, so pressing the buy button below it
        // does not also pick the booster.
        var select = card.gameObject.AddComponent<UIButton>();
        select.pressedScale = 0.95f;
        select.onClick.AddListener(booster.Select);
        booster.selectButton = select;
        var picture = UIFactory.CreateImage(card.transform, "Picture", new Vector2(76, 76), Color.white);
        // The picture takes no pointer hits, so a click on it counts for the card underneath.
        picture.raycastTarget = false;
        // Half of what the card has left over: (108 - 76) / 2 = 16 on both sides.
        UpgradeLayout.At(picture, (CELL_WIDTH - 76) * 0.5f, 36, 76, 76);
        UpgradeArt.Show(picture, Resources.Load<Sprite>(ArtPaths.BoosterPath(ArtPaths.BoosterNames[(int)type])));
        var name = HudLayout.Label(card.transform, BoosterLabel(type), 16f, 4, 116, CELL_WIDTH - 8, 24, name: "Name");
        name.color = UITheme.textMuted;
        booster.textRemaining = HudLayout.Label(card.transform, "", 24f, 4, 140, CELL_WIDTH - 8, 32, name: "Remaining");

        var equip = UIFactory.CreateRect(card.transform, "Equip", new Vector2(64, 26));
        UpgradeLayout.At(equip, (CELL_WIDTH - 64) * 0.5f, 6, 64, 26);
        var pill = UIFactory.CreateImage(equip.transform, "Label Equip", new Vector2(64, 26), UITheme.steel);
        pill.look = new UIPanelLook(cornerRadius: 13f, shade: 0.3f, borderWidth: 2f, borderColor: UITheme.rim, gloss: 0.35f);
        pill.raycastTarget = false;
        pill.rectTransform.Stretch();
        booster.labelEquip = pill;
        // Starts as "OFF". The pill and its text are kept separately, so colour and wording can
        // both change when the booster is switched.
        booster.labelEquipText = UIFactory.CreateText(pill.transform, "OFF", 16f, name: "Text");

        var buy = PriceButton.Create(t, "Buy", "BUY", Currency.Coin, 0, 192, CELL_WIDTH, 76, UITheme.orange, booster.Buy);
        booster.buyButton = buy.button;
        booster.textPrice = buy.price;
        return booster;
    }

    /// <summary>The short name on a booster's card (the full name shows below when picked).</summary>
    public static string BoosterLabel(BoosterType type) => type switch
    {
        BoosterType.Hp => "HEALTH",
        BoosterType.Grenade => "GRENADE",
        BoosterType.Damage => "DAMAGE",
        BoosterType.CoinMagnet => "MAGNET",
        BoosterType.Speed => "SPEED",
        BoosterType.Critical => "CRITICAL",
        _ => "",
    };

    /// <summary>
    /// Has to run after BuildRow, which supplies both the width and the offset read here.
    /// </summary>
    private static void BuildDescription(Transform panel, HudSelectBooster screen)
    {
        // Under the booster row and as wide: it moves with the row when there is no ammunition panel.
        float width = screen.rectTransBoosters.size.X;
        var box = UIFactory.CreateInset(panel, "Description", new Vector2(width, 84));
        // The row is 270 high, so 282 leaves a gap of 12 under it. With ROW_TOP at 150 the box
        // covers 432 to 516, above the buttons at the bottom.
        HudLayout.Place(box, HudLayout.TopCentre, screen.boosterRowX, ROW_TOP + 282, width, 84);
        screen.rectTransDescription = box.rectTransform;
        var t = box.transform;
        // This hint fills the same area as the booster's name and description below. Those two
        // start empty, so the hint alone is seen until a booster is shown.
        screen.textIntroduce = HudLayout.Label(t, "Pick boosters for this battle: click or press a card to take it along, buy more with coins.", 21f, 16, 8, width - 32, 68, name: "Introduce");
        screen.textIntroduce.wrap = true;
        screen.textIntroduce.color = UITheme.textMuted;
        screen.textBoosterName = HudLayout.Label(t, "", 24f, 16, 6, width - 32, 30, TextAlignment.MiddleLeft, "Booster Name");
        screen.textBoosterName.color = UITheme.gold;
        screen.textBoosterName.upperCase = true;
        screen.textBoosterDescription = HudLayout.Label(t, "", 20f, 16, 38, width - 32, 40, TextAlignment.MiddleLeft, "Booster Description");
        screen.textBoosterDescription.wrap = true;
    }
}
