using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene Training: a short flat range with platforms and target dummies, where the soldier can try every
/// move and weapon with the keyboard or a gamepad (see <see cref="TrainingControls"/>).
/// </summary>
public static class TrainingScene
{
    public const string NAME = "Training";
    public const float FLOOR_HALF_LENGTH = 14f;
    /// <summary>Two ledges to jump on, by the top-left of each and its width.</summary>
    public static readonly (string name, Vector2 topLeft, float width)[] PLATFORMS =
    {
        ("Platform Low", new Vector2(-2.2f, 1.75f), 2.4f),
        ("Platform High", new Vector2(1.4f, 3.15f), 2.4f),
    };
    public static readonly Vector2 SOLDIER_START = new(-4f, 0.1f);
    public static readonly float[] DUMMY_X = { 1f, 3.5f, 6f };
    public const int SOLDIER_LEVEL = 1;
    public const int STARTING_GRENADES = 5;

    /// <summary>Set before loading the scene to watch one weapon at work (see <see cref="TrainingControls"/>); the program's --training-weapon.</summary>
    public static int ShowcaseWeaponId { get; set; } = TrainingControls.NO_SHOWCASE;

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        Resources.Register(string.Format(TrainingDummy.STATS_PATH, 1), new SO_BaseUnitStats { _hp = TrainingDummy.HP, _moveSpeed = 1f, _attackTimePerSecond = 1f });
        Resources.Register(TrainingDummy.template);
        RedozTemplate.Register();

        PreviewRange.Build(FLOOR_HALF_LENGTH, PLATFORMS);

        new GameObject("Game Controller").AddComponent<GameController>();
        var controls = new GameObject("Training Controls");
        controls.AddComponent<BattleInputBridge>();
        var tools = controls.AddComponent<TrainingControls>();
        tools.showcaseWeaponId = ShowcaseWeaponId;
        var canvas = new GameObject("Training Canvas");
        canvas.AddComponent<Canvas>();
        tools.help = TrainingHelpPanel.Build(canvas.transform);
    }

    /// <summary>
    /// Brings the soldier and the dummies to life. Runs once the scene is awake (from the controls' Start):
    /// units made while the scene is still being built would not be awake yet to turn their bodies on.
    /// </summary>
    public static Redoz? Populate(GameController controller)
    {
        var soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, SOLDIER_LEVEL, SOLDIER_START, null) as Redoz;
        soldier?.OnUseSupportGrenade(STARTING_GRENADES);
        for (int i = 0; i < DUMMY_X.Length; i++)
        {
            var dummy = EngineObject.Instantiate<TrainingDummy>(TrainingDummy.template)!;
            dummy.Active(TrainingDummy.ID, 1, new Vector2(DUMMY_X[i], PreviewRange.FLOOR_TOP));
            controller.AddUnit(dummy.gameObject, dummy);
        }
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        return soldier;
    }
}
