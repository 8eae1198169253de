/*
 * Stands in for a real game mode and appends each operation's name to one list, so tests can check
 * both which calls came and their order.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>A mode that records which of its operations the battle called.</summary>
public sealed class TestMode : BaseModeController
{
    public readonly List<string> calls = new();

    public override void InitMode() => calls.Add(nameof(InitMode));
    public override void StartGame() => calls.Add(nameof(StartGame));
    public override void QuitGame() => calls.Add(nameof(QuitGame));
    public override void EndGame(bool isWin) => calls.Add(nameof(EndGame));
    public override void ReplayGame() => calls.Add(nameof(ReplayGame));
    public override void OnPlayerRevive() => calls.Add(nameof(OnPlayerRevive));
    public override void OnPlayerDie() => calls.Add(nameof(OnPlayerDie));
    public override Template? GetEnemyPrefab(int id) => id == TestEnemy.ID ? TestEnemy.template : null;

    /// <summary>
    /// Unlike the other overrides this one also runs the base, so a test battle really pauses; the
    /// call is logged first.
    /// </summary>
    public override void PauseGame()
    {
        calls.Add(nameof(PauseGame));
        base.PauseGame();
    }
}
