namespace Redoz;

/// <summary>What the HUD preview opens on its first frames.</summary>
public enum BattleHudPreviewScreen
{
    None,
    Booster,
    /// <summary>The booster selection with a special gun equipped, half empty.</summary>
    BoosterWithGun,
    Pause,
    SaveMe,
    Win,
    Lose,
    Result,
    GunDrop,
    Guide,
    Boss,
    Megatron,
}
