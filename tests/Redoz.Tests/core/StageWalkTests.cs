/*
 * Plays the opening of stage 1.1 without a screen, from loading the gameplay scene to landing,
 * running and jumping. Input is faked by setting keys on the host and stepping frames, and the
 * results are read from the soldier's position. The bounds are loose on purpose, because they
 * check that map, physics and controls work together and not exact speeds.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

/// <summary>The stand-in battle scene: a launcher stage loads its map and the soldier can walk it.</summary>
[Collection("GameData")]
public class StageWalkTests
{
    [Fact]
    public void Stage11_TheSoldierLandsOnTheMap_AndRunsRightAlongIt()
    {
        // Profile and game data are static, so both are emptied before the new game is installed.
        ProfileManager.Close();
        GameData.Clear();
        using var host = new HeadlessHost(seed: 5, settings: new MemoryKeyValueStore());
        host.context.batchMode = true;
        RedozGame.Install(host.context);
        // Mode and stage must be set before the load, since the gameplay scene takes its stage
        // from them.
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        // Gives the soldier time to drop onto the ground before his position is read.
        host.RunFrames(90);

        var soldier = (Redoz)GameController.Current!.Player!;
        Assert.True(soldier.isGrounded, $"the soldier should know he stands on the ground, at {soldier.transform.position}");
        float startX = soldier.transform.position.X, startY = soldier.transform.position.Y;
        Assert.True(startY > -1f && startY < 1f, $"the soldier should stand on the map's ground at 0, is at {startY}");

        host.input.SetKey(KeyCode.D, true);
        host.RunFrames(120);
        host.input.SetKey(KeyCode.D, false);
        Assert.True(soldier.transform.position.X > startX + 3f, $"the soldier only got from {startX} to {soldier.transform.position.X}");
        Assert.True(soldier.transform.position.Y > -1f, "the soldier fell while running");

        float beforeJump = soldier.transform.position.Y;
        // The key is down for a single frame, a tap; 15 frames later he must still be at least 0.8
        // above his starting height.
        host.input.SetKey(KeyCode.K, true);
        host.RunFrame();
        host.input.SetKey(KeyCode.K, false);
        host.RunFrames(15);
        Assert.True(soldier.transform.position.Y > beforeJump + 0.8f, "the soldier should jump off the map's ground");
        GameData.Clear();
        ProfileManager.Close();
    }
}
