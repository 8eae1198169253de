using Redoz.Engine;

namespace Redoz;

/// <summary>Presses the booster selection's start button on the first frame, for previews and screenshots of a running stage.</summary>
public sealed class BattleQuickStart : Component
{
    protected override void Update()
    {
        var booster = UIController.Current?.hudSelectBooster;
        if (booster == null) return;
        booster.ClosePowerUpAndStartGame();
        Destroy(gameObject);
    }
}
