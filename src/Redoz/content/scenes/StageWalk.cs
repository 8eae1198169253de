using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY: brings the stage to life once the scene is awake (see <see cref="GamePlayScene"/>): the map
/// starts, the soldier appears at the spawn point and the battle clock runs. Replaced by the campaign mode.
/// </summary>
public sealed class StageWalk : Component
{
    public Map? map;
    public Redoz? soldier;

    protected override void Start()
    {
        var controller = GameController.Current;
        if (controller == null || map == null) return;
        map.Init();
        var spawn = map.playerSpawnPoint != null ? new Vector2(map.playerSpawnPoint.position.X, map.playerSpawnPoint.position.Y) : Vector2.Zero;
        soldier = controller.CreatePlayer(spawn, null) as Redoz;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        SoundManager.Instance?.PlayMusic("music_map_1");
    }
}
