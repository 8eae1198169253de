using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A red round count on a button's corner: shown with the number when it is 1 or more, hidden at 0.</summary>
public sealed class CountBadge : Component
{
    public const float SIZE = 36f;

    public UIText count = null!;

    public static CountBadge Create(Transform button, float x, float y)
    {
        var back = UIFactory.CreateImage(button, "Badge", new Vector2(SIZE, SIZE), QuestPalette.badge);
        back.look = UITheme.RoundLook(SIZE);
        back.raycastTarget = false;
        UpgradeLayout.At(back, x, y, SIZE, SIZE);
        var badge = back.gameObject.AddComponent<CountBadge>();
        badge.count = UIFactory.CreateText(back.transform, "0", UITheme.smallSize, name: "Count");
        badge.count.rectTransform.Stretch(0, 0, 0, 3);
        back.gameObject.SetActive(false);
        return badge;
    }

    public void Show(int n)
    {
        gameObject.SetActive(n >= 1);
        if (n >= 1) count.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
