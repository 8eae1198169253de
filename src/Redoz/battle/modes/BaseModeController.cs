using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One way to play a battle (campaign stages, survival waves). The battle controller enables the
/// chosen mode and calls <see cref="InitMode"/> when the scene starts; the mode then runs the battle.
/// Only pausing and resuming have a behaviour of their own here: they stop and restart game time.
/// </summary>
public abstract class BaseModeController : Component
{
    public abstract void InitMode();
    public abstract void StartGame();
    public abstract void QuitGame();
    public abstract void EndGame(bool isWin);
    public abstract void ReplayGame();
    public abstract void OnPlayerRevive();
    public abstract void OnPlayerDie();

    /// <summary>The enemy template with this unit id, or null when the mode has none.</summary>
    public abstract Template? GetEnemyPrefab(int id);

    public virtual void PauseGame() => Time.timeScale = 0f;
    public virtual void ResumeGame() => Time.timeScale = 1f;
}
