namespace Redoz;

/// <summary>What the bot does with the controls this frame: the stick, the fire button held or not, and taps.</summary>
public struct AutoPilotCommand
{
    public float horizontal;
    public float vertical;
    public bool fire;
    public bool jump;
    public bool grenade;
    /// <summary>Press the HUD's health-booster button (the Med Kit picked on the booster screen).</summary>
    public bool medKit;
}
