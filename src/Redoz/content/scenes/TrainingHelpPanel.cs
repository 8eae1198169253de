using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The training scene's corner panel: what the soldier carries now, and the keys and pad buttons that change it.</summary>
public sealed class TrainingHelpPanel : Component
{
    public const float WIDTH = 560f;
    public const float HEIGHT = 118f;
    public const string KEYS =
        "<color=#ffd23a>1</color>/LB GUN   <color=#ffd23a>2</color>/RB SPECIAL   <color=#ffd23a>3</color>/L3 MELEE   <color=#ffd23a>4</color>/R3 GRENADE\n" +
        "<color=#ffd23a>J</color>/X FIRE   <color=#ffd23a>L</color>/B THROW   <color=#ffd23a>I</color>/Y SWITCH   <color=#ffd23a>F</color>/BACK AUTO";

    public UIText carried = null!;
    private object? shownGun, shownMelee, shownGrenade;
    private int shownGrenades = -1;

    public static TrainingHelpPanel Build(Transform canvas)
    {
        var panel = UIFactory.CreatePanel(canvas, "Training Help", new Vector2(WIDTH, HEIGHT));
        panel.rectTransform.SetAnchor(Vector2.Zero, new Vector2(14, 12), new Vector2(WIDTH, HEIGHT));
        // Keeps the panel background from catching pointer hits.
        panel.raycastTarget = false;
        var self = panel.AddComponent<TrainingHelpPanel>();
        self.carried = UIFactory.CreateText(panel.transform, "", UITheme.bodySize - 2, TextAlignment.MiddleLeft, "Carried");
        self.carried.rectTransform.SetAnchor(Vector2.Zero, new Vector2(18, 8), new Vector2(WIDTH - 30, 40));
        self.carried.color = UITheme.gold;
        var keys = UIFactory.CreateText(panel.transform, KEYS, UITheme.smallSize, TextAlignment.MiddleLeft, "Keys");
        keys.rectTransform.SetAnchor(Vector2.Zero, new Vector2(18, 50), new Vector2(WIDTH - 30, 60));
        return self;
    }

    /// <summary>Names the gun in hand (or the normal gun during a swing), the melee weapon and the grenades left.</summary>
    public void Show(Redoz soldier)
    {
        var gun = soldier.currentWeaponType == WeaponType.MeleeWeapon || soldier.currentWeapon == null ? soldier.normalGun : soldier.currentWeapon;
        string gunName = gun != null ? GameData.staticGunData?.GetData(gun.Id)?.gunName ?? "GUN " + gun.Id : "-";
        var melee = soldier.meleeWeapon;
        string meleeName = melee != null ? GameData.staticMeleeWeaponData?.GetData(melee.Id)?.weaponName ?? "MELEE " + melee.Id : "-";
        var grenade = soldier.grenadePrefab;
        // Each swing swaps the gun for the melee weapon and back: the line is only made again when what it names changed.
        if (gun == shownGun && melee == shownMelee && grenade == shownGrenade && soldier.numberOfGrenade == shownGrenades) return;
        shownGun = gun;
        shownMelee = melee;
        shownGrenade = grenade;
        shownGrenades = soldier.numberOfGrenade;
        string grenadeName = grenade != null ? GameData.staticGrenadeData?.GetData(grenade.Id)?.grenadeName ?? "GRENADE " + grenade.Id : "-";
        carried.text = (gunName + "   " + meleeName + "   " + grenadeName + " x" + soldier.numberOfGrenade).ToUpperInvariant();
    }
}
