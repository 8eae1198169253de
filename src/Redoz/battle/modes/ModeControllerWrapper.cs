namespace Redoz;

/// <summary>The two mode objects a battle scene carries; the battle controller keeps the one <see cref="GameData.mode"/> asks for.</summary>
public sealed class ModeControllerWrapper
{
    public BaseModeController? campaignModeController;
    public BaseModeController? survivalModeController;
}
