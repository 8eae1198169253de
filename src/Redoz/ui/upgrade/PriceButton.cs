using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A buy button: a caption above and the price beside its currency, the price in the not-enough colour when
/// the wallet holds less. Like every button that spends, it is armed: it takes no press for
/// <see cref="ARMING_SECONDS"/> after it shows.
/// </summary>
public sealed class PriceButton : Component
{
    /// <summary>Real seconds a button that spends gems, coins or an advertisement waits after it shows before a press counts.</summary>
    public const float ARMING_SECONDS = 0.6f;

    public UIButton button = null!;
    public UIText caption = null!;
    public UIText price = null!;

    /// <summary>
    /// A balance equal to the amount counts as enough. Only the colour changes: the button stays
    /// clickable, so the click handler has to deal with a short balance.
    /// </summary>
    public void Show(int amount, int balance)
    {
        gameObject.SetActive(true);
        price.text = amount.ToString("N0", CultureInfo.InvariantCulture);
        price.color = balance >= amount ? UITheme.text : UpgradePalette.notEnoughMoney;
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Makes a button that spends wait <see cref="ARMING_SECONDS"/> after it shows, so a stray key or touch never buys.</summary>
    public static UIButton Arm(UIButton button)
    {
        button.armingSeconds = ARMING_SECONDS;
        return button;
    }

    public static PriceButton Create(Transform parent, string name, string captionText, Currency currency, float x, float y, float width, float height, Color color, Action onClick)
    {
        var button = Arm(UpgradeLayout.Button(parent, name, "", x, y, width, height, color, onClick));
        var self = button.gameObject.AddComponent<PriceButton>();
        self.button = button;
        var label = button.transform.Find("Label")?.gameObject.GetComponent<UIText>();
        if (label != null) label.enabled = false;
        self.caption = UpgradeLayout.Label(button.transform, captionText, UITheme.smallSize, 4, 5, width - 8, height * 0.4f, TextAlignment.MiddleCenter, "Caption");
        // The price sits on a dark plate, so the not-enough colour reads on any button colour.
        float plateHeight = height * 0.44f, plateWidth = MathF.Min(width - 16f, 190f);
        var plate = UIFactory.CreateImage(button.transform, "Plate", new Vector2(plateWidth, plateHeight), new Color(0.04f, 0.05f, 0.1f, 0.55f));
        plate.look = new UIPanelLook(cornerRadius: plateHeight * 0.5f);
        plate.raycastTarget = false;
        UpgradeLayout.At(plate, (width - plateWidth) * 0.5f, height * 0.46f, plateWidth, plateHeight);
        float icon = plateHeight - 8f;
        var coin = CurrencyIcon.Create(plate.transform, currency, icon);
        UpgradeLayout.At(coin, 5, 4, icon, icon);
        self.price = UpgradeLayout.Label(plate.transform, "0", UITheme.bodySize - 2, icon + 10, 0, plateWidth - icon - 18, plateHeight, TextAlignment.MiddleCenter, "Price");
        return self;
    }
}
