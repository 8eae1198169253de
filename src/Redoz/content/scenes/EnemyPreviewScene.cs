using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene EnemyPreview: the soldier on a flat range among one enemy of each foot-soldier kind, which sense him
/// and fight. The map's skins change every <see cref="EnemyPreviewControls.MAP_SECONDS"/> seconds (or with 1–3);
/// the soldier is kept alive, and a fallen kind comes back from its pool. The soldier's controls are the
/// training scene's (F toggles auto-fire).
/// </summary>
public static class EnemyPreviewScene
{
    public const string NAME = "EnemyPreview";
    public const float FLOOR_HALF_LENGTH = 16f;
    public static readonly Vector2 SOLDIER_START = new(-0.5f, 0.1f);

    /// <summary>Where each kind stands (the parachutist comes down from the sky).</summary>
    public static readonly (int id, Vector2 at)[] PLACES =
    {
        (EnemyRifle.ID, new Vector2(-5.2f, 0.1f)),
        (EnemyGeneral.ID, new Vector2(-3.4f, 0.1f)),
        (EnemyKnife.ID, new Vector2(2.4f, 0.1f)),
        (EnemyGrenade.ID, new Vector2(4.2f, 0.1f)),
        (EnemyBazooka.ID, new Vector2(5.9f, 0.1f)),
        (EnemyParachutist.ID, new Vector2(1.2f, 5.5f)),
        // The specialists, further out.
        (EnemySniper.ID, new Vector2(-7.5f, 0.1f)),
        (EnemyFire.ID, new Vector2(7.5f, 0.1f)),
        (EnemySpider.ID, new Vector2(-9.8f, 0.1f)),
        (EnemyMonkey.ID, new Vector2(9.8f, 0.1f)),
        (EnemyMarine.ID, new Vector2(-11.5f, 0.1f)),
    };

    public static void Build()
    {
        PreviewRange.PrepareBattle();

        PreviewRange.Build(FLOOR_HALF_LENGTH);

        new GameObject("Game Controller").AddComponent<GameController>();
        var controls = new GameObject("Enemy Preview Controls");
        controls.AddComponent<BattleInputBridge>();
        controls.AddComponent<EnemyPreviewControls>();
    }
}
