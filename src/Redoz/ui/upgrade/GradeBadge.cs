/*
 * Shows a weapon stat's grade on a plate that Create builds and places. Show looks for a sprite
 * for the grade and, without one, falls back to a coloured plate with letters. The same image
 * serves both cases, so Show sets picture, tint and letters together on every call.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The grade of a stat as a small coloured plate with its letters, or the grade's picture when there is one.</summary>
public sealed class GradeBadge : Component
{
    public const string PATH_GRADE_IMAGE = "Sprites/Grade/";

    public UIImage plate = null!;
    public UIText letters = null!;

    public void Show(WeaponStatsGrade grade)
    {
        gameObject.SetActive(true);
        // The enum member's name completes the path, as in "Sprites/Grade/Grade_SS", so renaming a
        // member also changes the picture looked up.
        var picture = Resources.Load<Sprite>(PATH_GRADE_IMAGE + grade);
        plate.image = picture?.image;
        plate.sourceRect = picture?.rect;
        // White leaves a picture's own colours untinted; the grade colour is for the bare plate.
        plate.color = picture != null ? Color.white : UpgradePalette.Grade(grade);
        letters.enabled = picture == null;
        // Set even while the letters are disabled. A grade not listed here reads as "C", matching
        // the fallback colour in UpgradePalette.Grade.
        letters.text = grade switch
        {
            WeaponStatsGrade.Grade_SS => "SS",
            WeaponStatsGrade.Grade_S => "S",
            WeaponStatsGrade.Grade_A => "A",
            WeaponStatsGrade.Grade_B => "B",
            _ => "C",
        };
    }

    public void Hide() => gameObject.SetActive(false);

    public static GradeBadge Create(Transform parent, float x, float y)
    {
        var plate = UIFactory.CreateImage(parent, "Grade", new Vector2(46, 30), Color.white);
        plate.look = new UIPanelLook(cornerRadius: 8f, shade: 0.4f, borderWidth: 2f, borderColor: UITheme.rim, gloss: 0.5f);
        plate.preserveAspect = true;
        plate.raycastTarget = false;
        UpgradeLayout.At(plate, x, y, 46, 30);
        var badge = plate.gameObject.AddComponent<GradeBadge>();
        badge.plate = plate;
        badge.letters = UIFactory.CreateText(plate.transform, "C", UITheme.smallSize, name: "Letters");
        badge.letters.rectTransform.Stretch(2, 0, 2, 3);
        return badge;
    }
}
