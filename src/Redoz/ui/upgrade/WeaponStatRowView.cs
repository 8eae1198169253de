using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>One stat line on screen: name, the figure now with its grade, and the figure at the maximum level with its grade.</summary>
public sealed class WeaponStatRowView : Component
{
    public UIText label = null!;
    public UIText now = null!;
    public UIText max = null!;
    public GradeBadge nowGrade = null!;
    public GradeBadge maxGrade = null!;

    public void Show(WeaponStatRow row)
    {
        gameObject.SetActive(true);
        label.text = row.label;
        now.text = Format(row.current, row.isPercent);
        max.text = Format(row.max, row.isPercent);
        max.color = UpgradePalette.maxLevel;
        if (row.hasGrade)
        {
            nowGrade.Show(row.currentGrade);
            maxGrade.Show(row.maxGrade);
        }
        else
        {
            nowGrade.Hide();
            maxGrade.Hide();
        }
    }

    private static string Format(int value, bool percent)
    {
        string number = value.ToString("N0", CultureInfo.InvariantCulture);
        return percent ? string.Format(CultureInfo.InvariantCulture, UpgradeTexts.FORMAT_PERCENT, number) : number;
    }
}
