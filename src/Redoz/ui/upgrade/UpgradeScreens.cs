using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The three upgrade screens and the coin shop of one menu canvas, and the way between them: the
/// weapon and soldier screens go back to the page under them, the skill tree back to the soldier.
/// Each screen is a focus screen whose back key (Escape, pad B) does what its back button does; a
/// notice asking something is above them and takes that key first.
/// </summary>
public sealed class UpgradeScreens : Component
{
    public UpgradeWeaponScreen weapon = null!;
    public UpgradeSoldierScreen soldier = null!;
    public UpgradeSkillScreen skill = null!;
    public ExchangePanel exchange = null!;

    public bool IsShowingAny => weapon.gameObject.activeSelf || soldier.gameObject.activeSelf || skill.gameObject.activeSelf;

    public void ShowWeapon() => Show(weapon.gameObject);

    public void ShowSoldiers() => Show(soldier.gameObject);

    public void ShowSkillTree()
    {
        UpgradeSkillController.redozId = soldier.controller.SelectingRedozId;
        Show(skill.gameObject);
        if (GameData.isShowingTutorial) this.PostEvent(EventID.SubStepEnterSkillTree);
    }

    public void ShowExchange()
    {
        SoundManager.Instance?.PlaySfxClick();
        exchange.Show();
    }

    /// <summary>Back from the skill tree is the soldier screen; from the others, the page below.</summary>
    public void Back()
    {
        if (exchange.IsShowing)
        {
            exchange.Hide();
            return;
        }
        if (skill.gameObject.activeSelf)
        {
            ShowSoldiers();
            return;
        }
        SoundManager.Instance?.PlaySfxClick();
        HideAll();
    }

    public void HideAll()
    {
        weapon.gameObject.SetActive(false);
        soldier.gameObject.SetActive(false);
        skill.gameObject.SetActive(false);
    }

    private void Show(GameObject screen)
    {
        SoundManager.Instance?.PlaySfxClick();
        weapon.gameObject.SetActive(screen == weapon.gameObject);
        soldier.gameObject.SetActive(screen == soldier.gameObject);
        skill.gameObject.SetActive(screen == skill.gameObject);
    }
}
