using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds one survival support button: a rounded plate with the item's picture, a green "FREE" ribbon
/// across its foot, and below it a price pill with the currency and the amount. The survival HUD places
/// four of these (restore HP, grenades, bomb, booster) and calls <see cref="BaseSupportItem.Init"/>.
/// </summary>
public static class SupportItemButtonBuilder
{
    public const float ICON_SIZE = 96f;
    public const float PICTURE_SIZE = 74f;
    public const float PRICE_HEIGHT = 30f;
    public const float PRICE_GAP = 6f;
    public const float WIDTH = ICON_SIZE;
    public const float HEIGHT = ICON_SIZE + PRICE_GAP + PRICE_HEIGHT;
    public const string TEXT_FREE = "FREE";
    public static readonly Color plateColor = new(0.16f, 0.22f, 0.36f, 0.95f);
    public static readonly Color ribbonColor = new(0.22f, 0.72f, 0.24f, 1f);
    public static readonly Color pillColor = new(0.04f, 0.05f, 0.1f, 0.78f);

    private static readonly string[] inputs = { InputNames.Support1, InputNames.Support2, InputNames.Support3, InputNames.Support4 };

    /// <summary>The four buttons side by side from the parent's top-left, <paramref name="spacing"/> apart, in the HUD's order, each pressed by its key 1–4 too.</summary>
    public static BaseSupportItem[] CreateRow(Transform parent, float spacing)
    {
        var items = new BaseSupportItem[] { CreateRestoreHp(parent), CreateGrenades(parent), CreateBomb(parent), CreateBooster(parent) };
        for (int i = 0; i < items.Length; i++)
        {
            UpgradeLayout.At(items[i], i * spacing, 0f, WIDTH, HEIGHT);
            HudLayout.BattleKey(items[i].icon, inputs[i]);
        }
        return items;
    }

    public static SupportRestoreHp CreateRestoreHp(Transform parent) =>
        Create<SupportRestoreHp>(parent, "Support Restore HP", GameResourcesUtils.GetRewardImage(RewardType.BoosterHp));

    public static SupportGrenades CreateGrenades(Transform parent) =>
        Create<SupportGrenades>(parent, "Support Grenades", GameResourcesUtils.GetGrenadeImage(StaticValue.GRENADE_ID_F1));

    public static SupportBomb CreateBomb(Transform parent) =>
        Create<SupportBomb>(parent, "Support Bomb", Resources.Load<Sprite>(BombArt.Path));

    /// <summary>The booster button draws its picture on each new booster.</summary>
    public static SupportBooster CreateBooster(Transform parent)
    {
        var booster = Create<SupportBooster>(parent, "Support Booster", GameResourcesUtils.GetRewardImage(RewardType.BoosterDamage));
        booster.boosterImage = booster.icon.transform.Find("Picture")?.gameObject.GetComponent<UIImage>();
        return booster;
    }

    /// <summary>One button of kind <typeparamref name="T"/> showing <paramref name="picture"/>, <see cref="WIDTH"/> × <see cref="HEIGHT"/>, its top-left at the parent's.</summary>
    public static T Create<T>(Transform parent, string name, Sprite? picture) where T : BaseSupportItem, new()
    {
        var root = UIFactory.CreateRect(parent, name, new Vector2(WIDTH, HEIGHT));
        var item = root.gameObject.AddComponent<T>();

        var plate = UIFactory.CreateImage(root.transform, "Icon", new Vector2(ICON_SIZE, ICON_SIZE), plateColor);
        plate.look = UITheme.buttonLook with { cornerRadius = 22f };
        UpgradeLayout.At(plate, 0f, 0f, ICON_SIZE, ICON_SIZE);
        item.icon = plate.gameObject.AddComponent<UIButton>();

        var shown = UIFactory.CreateImage(plate.transform, "Picture", new Vector2(PICTURE_SIZE, PICTURE_SIZE), Color.white);
        shown.raycastTarget = false;
        UpgradeLayout.At(shown, (ICON_SIZE - PICTURE_SIZE) * 0.5f, (ICON_SIZE - PICTURE_SIZE) * 0.5f - 4f, PICTURE_SIZE, PICTURE_SIZE);
        UpgradeArt.Show(shown, picture);

        item.groupFree = FreeRibbon(plate.transform);
        item.groupPrice = PricePill(root.transform, item.PriceCurrency, out var price);
        item.textPrice = price;
        item.groupPrice.SetActive(false);
        return item;
    }

    private static GameObject FreeRibbon(Transform parent)
    {
        const float height = 26f;
        var ribbon = UIFactory.CreateImage(parent, "Group Free", new Vector2(ICON_SIZE - 8f, height), ribbonColor);
        ribbon.look = new UIPanelLook(cornerRadius: 8f, shade: 0.35f, borderWidth: 2f, borderColor: UITheme.rim, gloss: 0.4f);
        ribbon.raycastTarget = false;
        UpgradeLayout.At(ribbon, 4f, ICON_SIZE - height - 4f, ICON_SIZE - 8f, height);
        var label = UIFactory.CreateText(ribbon.transform, TEXT_FREE, UITheme.smallSize);
        label.shrinkToFit = true;
        return ribbon.gameObject;
    }

    private static GameObject PricePill(Transform parent, Currency currency, out UIText price)
    {
        var pill = UIFactory.CreateImage(parent, "Group Price", new Vector2(WIDTH, PRICE_HEIGHT), pillColor);
        pill.look = new UIPanelLook(cornerRadius: PRICE_HEIGHT * 0.5f);
        pill.raycastTarget = false;
        UpgradeLayout.At(pill, 0f, ICON_SIZE + PRICE_GAP, WIDTH, PRICE_HEIGHT);
        float coin = PRICE_HEIGHT - 6f;
        var icon = CurrencyIcon.Create(pill.transform, currency, coin);
        UpgradeLayout.At(icon, 5f, 3f, coin, coin);
        price = UpgradeLayout.Label(pill.transform, "0", UITheme.smallSize, coin + 8f, 0f, WIDTH - coin - 14f, PRICE_HEIGHT, TextAlignment.MiddleCenter, "Price");
        return pill.gameObject;
    }
}
