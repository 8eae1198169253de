/*
 * Open fills in the gun's picture and name, halts the battle and shows the popup; Close undoes the
 * halt, so the two must be paired or the units stay inactive.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The popup that presents a dropped gun; while it is up the soldier and every unit stand still.</summary>
public sealed class HudGunDrop : Component
{
    public const string SFX_SHOW_DIALOG = "sfx_show_dialog";

    public UIPopup popup = null!;
    public UIText gunName = null!;
    public UIImage gunImage = null!;

    public bool IsOpen => popup.isOpen;

    public void Init() { }

    public void Open(int gunId)
    {
        UpgradeArt.Show(gunImage, GameResourcesUtils.GetGunImage(gunId));
        gunName.text = GameData.staticGunData?.GetData(gunId)?.gunName.ToUpperInvariant() ?? "";
        SetBattleRunning(false);
        popup.Open();
        SoundManager.Instance?.PlaySfx(SFX_SHOW_DIALOG);
    }

    public void Close()
    {
        popup.Close();
        SetBattleRunning(true);
    }

    private static void SetBattleRunning(bool running)
    {
        var battle = GameController.Current;
        if (battle == null) return;
        // A dead soldier's component is left as it is, so closing the popup does not switch it
        // back on. The units are toggled either way.
        if (battle.Player.IsAlive()) battle.Player!.enabled = running;
        battle.SetActiveAllUnits(running);
    }
}
