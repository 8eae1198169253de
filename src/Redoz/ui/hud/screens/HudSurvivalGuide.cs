using Redoz.Engine;

namespace Redoz;

/// <summary>The briefing that opens a survival run; its start button starts the first wave.</summary>
public sealed class HudSurvivalGuide : Component
{
    public const string SFX_START_MISSION = "sfx_start_mission";

    public UIPopup popup = null!;

    public bool IsOpen => popup.isOpen;

    public void Open() => popup.Open();

    public void Close() => popup.Close();

    public void StartSurvival()
    {
        Close();
        SoundManager.Instance?.PlaySfx(SFX_START_MISSION);
        this.PostEvent(EventID.StartFirstWave);
    }
}
