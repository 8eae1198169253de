using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>Stage 1.1 teaches the controls on signboards that show the keys and pad buttons the bindings really use.</summary>
[Collection("GameData")]
public class MapHintSignTests
{
    [Fact]
    public void Stage1_1_StandsABoardForShootingJumpingAndThrowing_WithTheBoundKeys()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var map = MapLoader.Load("1.1")!;
        world.host.RunFrame();

        var signs = new List<MapHintSign>();
        map.gameObject.GetComponentsInChildren(signs);
        Assert.Equal(new[] { "SHOOT", "JUMP", "GRENADE" }, signs.Select(s => s.titleText!.text));
        foreach (var (sign, input) in signs.Zip(new[] { InputNames.Fire, InputNames.Jump, InputNames.Grenade }))
        {
            var binding = InputMap.GetBinding(input)!;
            string expected = KeyNames.Short(binding.keys[0]) + " / " + KeyNames.Short(binding.gamepadButtons[0]);
            Assert.Equal(expected, sign.keysText!.text);
        }
        // Each board stands on the ground the soldier walks.
        var template = MapUtils.GetMapPrefab("1.1")!;
        foreach (var sign in template.signs) Assert.True(MapChecker.StandsOnGround(template, sign.position, 0.1f), $"{sign.text} floats at {sign.position}");
    }
}
