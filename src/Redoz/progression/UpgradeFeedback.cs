namespace Redoz;

/// <summary>How the upgrade rules answer the player: a refusal is a toast with the click sound; a success plays its sound.</summary>
public static class UpgradeFeedback
{
    public const string SFX_PURCHASE_SUCCESS = "sfx_purchase_success";
    public const string SFX_UPGRADE_SUCCESS = "sfx_upgrade_success";
    public const string SFX_EQUIP_WEAPON = "sfx_equip_weapon";

    /// <summary>Toasts the text and clicks. Nothing else: a refusal changes nothing.</summary>
    public static void Refuse(string toast)
    {
        Popup.Instance.ShowToastMessage(toast, 0);
        SoundManager.Instance?.PlaySfxClick();
    }

    /// <summary>A refusal the player has no text for (a button that is not on screen): only the click.</summary>
    public static void RefuseSilently() => SoundManager.Instance?.PlaySfxClick();

    /// <summary>A success's sound, once what it paid for is on disk: a crash after the sound cannot take the purchase back.</summary>
    public static void Play(string sfx)
    {
        ProfileManager.SaveAllBeforeAnnouncing();
        SoundManager.Instance?.PlaySfx(sfx);
    }
}
