namespace Redoz.Tests.battle;

/// <summary>A pause screen that counts its openings and pauses the mode as the real one does.</summary>
internal sealed class RecordingPauseScreen : IPauseScreen
{
    private readonly BaseModeController? mode;
    public int opened;

    public RecordingPauseScreen(BaseModeController? mode) => this.mode = mode;

    public void Open()
    {
        opened++;
        mode?.PauseGame();
    }
}
