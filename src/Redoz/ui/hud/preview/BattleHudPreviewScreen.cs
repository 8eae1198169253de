namespace Redoz;

/// <summary>What the HUD preview opens on its first frames.</summary>
public enum BattleHudPreviewScreen
{
    None,
    /// <summary>The in-battle HUD of a survival run.</summary>
    Survival,
    /// <summary>The in-battle HUD with a special gun in hand and a grenade cooling down.</summary>
    Armed,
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
    MissionStart,
}
